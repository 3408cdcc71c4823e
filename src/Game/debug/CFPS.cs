using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Engine.UI;

/// <summary>
/// The diagnostics overlay: the version line, and every 1.5 s of real time the frame rate of the last closed
/// window of 1.5 s, the tween driver's step times and the game clock. Its windows are its own, so an overlay made
/// late reads 0 until its first window closes. The battle's own read-out is <see cref="Coms.FPSCanvas"/>.
/// </summary>
public class CFPS : Component
{
    public Text? showVersionText;

    public Text? debugText;

    public CTimeSpacing calcSpacing = new();

    public float fpsByDeltatime = 1.5f;

    public float passedTime;

    public int frameCount;

    public float realtimeFPS;

    public float sumTweenRunCount;

    public float sumTweenUseSec;

    public float topTweenUseSec;

    private readonly StringBuilder lines = new();

    [CTemplate("CFPS")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CFPS");
        root.StretchToParent();
        var fps = root.SceneObject.AddComponent<CFPS>();
        var version = RectTransform.Create("showVersionText", root);
        version.AnchorMin = version.AnchorMax = version.Pivot = new Vector2(1f, 0f);
        version.AnchoredPosition = new Vector2(-16f, 10f);
        version.SizeDelta = new Vector2(420f, 40f);
        fps.showVersionText = CUIBuild.Text(version, string.Empty, 24, Engine.Rendering.Color.White, TextAnchor.LowerRight);
        var debug = RectTransform.Create("debugText", root);
        // Top middle, where neither the hero bar nor the top bar's buttons are.
        debug.AnchorMin = debug.AnchorMax = debug.Pivot = new Vector2(0.5f, 1f);
        debug.AnchoredPosition = new Vector2(120f, -12f);
        debug.SizeDelta = new Vector2(520f, 130f);
        fps.debugText = CUIBuild.Text(debug, string.Empty, 26, Engine.Rendering.Color.FromBytes(140, 255, 140), TextAnchor.UpperLeft);
        fps.debugText.RichText = true;
        return root.SceneObject;
    }

    protected override void OnStart()
    {
        if (showVersionText is not null)
        {
            showVersionText.RaycastTarget = false;
            showVersionText.Content = "开启中";
        }
        debugText?.Content = "...";
    }

    protected override void OnUpdate()
    {
        Measure(Time.UnscaledDeltaTime);
        if (calcSpacing.Ok(fpsByDeltatime))
        {
            Display();
        }
    }

    /// <summary>Counts one frame of <paramref name="frameTime"/>; a window closes when its time reaches the window length.</summary>
    public void Measure(float frameTime)
    {
        frameCount++;
        passedTime += frameTime;
        if (passedTime >= fpsByDeltatime)
        {
            realtimeFPS = frameCount / passedTime;
            showVersionText?.Content = "Version: " + CGameVersion.Version;
            passedTime = 0f;
            frameCount = 0;
        }
    }

    /// <summary>Books one step of the tween driver into the current display's counters.</summary>
    public void BookTweenStep(float seconds)
    {
        sumTweenRunCount++;
        sumTweenUseSec += seconds;
        topTweenUseSec = Math.Max(topTweenUseSec, seconds);
    }

    /// <summary>The three lines: frame rate, tween step average and peak in milliseconds, game time.</summary>
    public void Display()
    {
        var average = sumTweenRunCount > 0f ? (int)(sumTweenUseSec / sumTweenRunCount * 100000f) / 100f : 0f;
        var top = (int)(topTweenUseSec * 100000f) / 100f;
        lines.Clear();
        lines.Append("FPS: ").Append(((int)realtimeFPS).ToString(CultureInfo.InvariantCulture)).Append('\n');
        lines.Append("DG: ").Append(average.ToString(CultureInfo.InvariantCulture)).Append('/').Append(top.ToString(CultureInfo.InvariantCulture)).Append('\n');
        lines.Append(CServerTime.GetServerTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)).Append(CMain.LocalTimeMode ? "(L)" : "(S)").Append('\n');
        sumTweenRunCount = 0f;
        sumTweenUseSec = 0f;
        topTweenUseSec = 0f;
        debugText?.Content = lines.ToString();
    }
}
