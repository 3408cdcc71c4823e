using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Coms;

/// <summary>The frame-rate read-out at the top left of the screen, shown while the setting "显示游戏帧数" was on when it started.</summary>
public class FPSCanvas : ArpgCanvas
{
    public const string Prefix = "                 FPS:";

    public Text2D? fpsText;
    public bool bIsShowFPS;
    private int shownFps = -1;
    private int shownTarget = int.MinValue;

    /// <summary>The read-out's text for a rate, with the target rate in GM super mode.</summary>
    public static string Format(float fps, bool gm, int targetFrameRate)
    {
        var text = Prefix + ((int)fps).ToString(CultureInfo.InvariantCulture);
        if (gm)
        {
            text += targetFrameRate > 0 ? "/" + targetFrameRate.ToString(CultureInfo.InvariantCulture) : "/∞";
        }
        return text;
    }

    protected override void OnStart()
    {
        fpsText = Helper.CreateText2D();
        if (fpsText?.text is { } t)
        {
            fpsText.Transform.SetParent(Transform, false);
            t.FontSize = 32;
            t.Alignment = TextAnchor.UpperLeft;
            ((RectTransform)fpsText.Transform).SizeDelta = new Vector2(400f, 50f);
            AlignTopLeft(fpsText.SceneObject);
            // Added while the text is inactive, so the notch fix is set up once, at its start, not when added.
            fpsText.SceneObject.SetActive(false);
            var notch = fpsText.SceneObject.AddComponent<CNotchScreen>();
            notch.fixSide = CNotchScreen.FixSide.Left;
            notch.bAwakeInit = false;
            fpsText.SceneObject.SetActive(true);
        }
        bIsShowFPS = CSettingHelper.IsShowFPS();
    }

    protected override void OnUpdate()
    {
        if (fpsText?.text is not { } t)
        {
            return;
        }
        if (!bIsShowFPS)
        {
            if (t.Content.Length > 0)
            {
                t.Content = string.Empty;
                shownFps = -1;
            }
            return;
        }
        var fps = (int)SBattleFPS.GetFPSinUpdate();
        var target = CMain.GMSuperMode ? Time.TargetFrameRate : int.MinValue;
        // The text is made again only when a number changes.
        if (fps != shownFps || target != shownTarget)
        {
            shownFps = fps;
            shownTarget = target;
            t.Content = Format(fps, CMain.GMSuperMode, Time.TargetFrameRate);
        }
    }
}
