/*
 * Each bar is a frame, a window (mask) and a fill, with the rest positions of the last two saved
 * in OnCreate; the setters turn values into a ratio and DrawBar places the parts from those
 * positions. Drawing therefore has to come after OnCreate, and a subclass that overrides it must
 * call the base. The clicks are separate: a screen calls only the methods for those it wants.
 * Missing parts are skipped, so a template may leave some out.
 */
using System.Globalization;
using System.Numerics;
using Coms;
using Engine;
using Engine.UI;

/// <summary>
/// The hero's status panel: portrait, level, HP, MP and experience bars and the stamina counter. Serves the battle
/// HUD and the main scene's hero strip. A bar is drawn without scaling: its window slides left and the fill inside it
/// slides back right, so only the left part of the fill shows.
/// </summary>
public class UIBattlePlayerHpMp : Component
{
    public const string VpTips = "每15分钟恢复1点活力";

    public Image? imageIcon;
    public Text? txtLevel;
    public RectTransform? rectHp;
    public RectTransform? rectHpMask;
    public RectTransform? rectHpImage;
    public Text? txtHp;
    public RectTransform? rectMp;
    public RectTransform? rectMpMask;
    public RectTransform? rectMpImage;
    public Text? txtMp;
    public Image? imageMp;
    public RectTransform? rectExp;
    public RectTransform? rectExpMask;
    public RectTransform? rectExpImage;
    public RectTransform? hpContainer;
    public RectTransform? mpContainer;
    public RectTransform? expContainer;
    public Image? blackRing;
    public Image? changeButton;
    public RectTransform? tranVP;
    public Text? txtVP;
    /// <summary>
    /// Rest positions of the windows and fills, as laid out in the template, for a full bar.
    /// </summary>
    public Vector3 hpMaskPos;
    public Vector3 hpImagePos;
    public Vector3 mpMaskPos;
    public Vector3 mpImagePos;
    public Vector3 expMaskPos;
    public Vector3 expImagePos;

    /// <summary>
    /// Also serves as the mark that the stamina click is already set up.
    /// </summary>
    private CImageClicker? vpClicker;

    /// <summary>The fill ratio of a bar as drawn: hp below 0 as 0, and never past the frame.</summary>
    public static float BarRatio(float value, float max) => Math.Clamp(value / max, 0f, 1f);

    /// <summary>Slides the window of a bar left by the missing part and its fill back right.</summary>
    public static void DrawBar(RectTransform? frame, RectTransform? mask, RectTransform? fill, Vector3 maskPos, Vector3 fillPos, float r)
    {
        if (frame is null || mask is null || fill is null)
        {
            return;
        }
        // With a frame 200 wide and r at 0.25 the shift is 150: the window moves 150 left and the
        // fill 150 right inside it, leaving 50 visible. At r = 1 both are at rest.
        // UIBattleMonsterHp draws its bar here too.
        var shift = (1f - r) * frame.Rect.Width;
        mask.LocalPosition = maskPos - new Vector3(shift, 0f, 0f);
        fill.LocalPosition = fillPos + new Vector3(shift, 0f, 0f);
    }

    public void SetIcon(string jobDId)
    {
        // An unknown job is logged and leaves both the portrait and the MP picture unchanged.
        if (CHeroImageDesignData.GetData(CHeroDefine.GetJobCodeEn(jobDId)) is not { } row)
        {
            CDebug.LogErrorFormat("ERROR: 非法jobDId [{0}]", jobDId);
            return;
        }
        if (imageIcon is not null)
        {
            imageIcon.Sprite = SAdapter.LoadSprite(string.Empty, row.Image);
        }
        // The bar picture follows the job's resource: mana, rage or energy. Any other answer gives
        // null and keeps the picture already there.
        var mp = CHeroDefine.GetHeroEngryCatalog(jobDId) switch
        {
            "魔法" => "ui3_batui_mp",
            "怒气" => "ui3_batui_mp_nuqi",
            "能量" => "ui3_batui_mp_engry",
            _ => null,
        };
        if (mp is not null && imageMp is not null)
        {
            imageMp.Sprite = SAdapter.LoadSprite(SAdapter.ATLAS1, mp);
        }
    }

    public void SetLevelAndExp(int level, int exp)
    {
        var need = CHeroDefine.GetHeroUpgradeConfigExp(level);
        // A level with no experience requirement gets an empty bar, which also avoids dividing by
        // zero; 30 of 120 fills a quarter.
        DrawBar(rectExp, rectExpMask, rectExpImage, expMaskPos, expImagePos, need > 0 ? BarRatio(exp, need) : 0f);
        if (txtLevel is not null)
        {
            txtLevel.Content = level.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetHp(float hp, float maxHp) => SetBar(hp, maxHp, rectHp, rectHpMask, rectHpImage, hpMaskPos, hpImagePos, txtHp);

    public void SetMp(float mp, float maxMp) => SetBar(mp, maxMp, rectMp, rectMpMask, rectMpImage, mpMaskPos, mpImagePos, txtMp);

    private static void SetBar(float v, float max, RectTransform? frame, RectTransform? mask, RectTransform? fill, Vector3 maskPos, Vector3 fillPos, Text? txt)
    {
        // Without a positive maximum there is no ratio, so bar and text keep their last state.
        if (max <= 0f)
        {
            return;
        }
        v = MathF.Max(0f, v);
        // The design let a value above the maximum draw past the frame; the bar stops at full.
        DrawBar(frame, mask, fill, maskPos, fillPos, BarRatio(v, max));
        if (txt is not null)
        {
            // The casts drop fractions, so 99.7 of 100 reads 99/100. The value itself is not
            // capped: 120 of 100 reads 120/100 beside a full bar.
            txt.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", (long)v, (long)max);
        }
    }

    public void ShowVP(bool flag, int vp)
    {
        tranVP?.SceneObject.SetActive(flag);
        // The number is written even when the counter is being hidden, so it is current when shown
        // again.
        SetVP(vp);
        // The clicker is added on the first call only; since AddComponent is used, repeating it
        // would put another clicker on the same object with each call.
        if (tranVP is not null && vpClicker is null)
        {
            vpClicker = tranVP.SceneObject.AddComponent<CImageClicker>();
            vpClicker.SetCallback((_, _) => CUI.PopupTipsItem(tranVP.SceneObject, VpTips), null);
        }
    }

    public void SetVP(int vp)
    {
        if (txtVP is not null)
        {
            txtVP.Content = vp.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The ring opens the bag on its first tab.</summary>
    public void SetClickOpenBag()
    {
        if (blackRing is null)
        {
            return;
        }
        var clicker = blackRing.SceneObject.GetOrAddComponent<CImageClicker>();
        clicker.SetScale(0.9f);
        clicker.SetCallback((_, _) => CUIHelper.CreateFuncUI((int)CEnum.SYS.BAGSYS, 1), null);
    }

    /// <summary>
    /// For a panel without bars: hides the three containers and leaves the ring, made fully opaque,
    /// as the way into the bag. It uses the same clicker as SetClickOpenBag but passes null instead
    /// of tab 1.
    /// </summary>
    public void HideHpMpExp()
    {
        hpContainer?.SceneObject.SetActive(false);
        mpContainer?.SceneObject.SetActive(false);
        expContainer?.SceneObject.SetActive(false);
        if (blackRing is null)
        {
            return;
        }
        blackRing.Color = blackRing.Color with { A = 1f };
        var clicker = blackRing.SceneObject.GetOrAddComponent<CImageClicker>();
        clicker.SetScale(0.9f);
        clicker.SetCallback((_, _) => CUIHelper.CreateFuncUI((int)CEnum.SYS.BAGSYS, null), null);
    }

    public void SetClickOpenChangeCharacter()
    {
        if (changeButton is null)
        {
            return;
        }
        // The button is made visible through its CanvasGroup if it has one; the click is set up
        // either way.
        if (changeButton.SceneObject.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 1f;
        }
        var clicker = changeButton.SceneObject.GetOrAddComponent<CImageClicker>();
        clicker.SetScale(0.85f);
        // The scene is looked up at the click, not now, and without a main scene the click does
        // nothing.
        clicker.SetCallback((_, _) => ArpgMainScene.GetScene()?.BackToCharListUI(), null);
    }

    protected override void OnCreate()
    {
        // Read before anything has moved the parts; taken after a draw, these would include that
        // draw's shift and every later bar would be off.
        hpMaskPos = rectHpMask?.LocalPosition ?? Vector3.Zero;
        hpImagePos = rectHpImage?.LocalPosition ?? Vector3.Zero;
        mpMaskPos = rectMpMask?.LocalPosition ?? Vector3.Zero;
        mpImagePos = rectMpImage?.LocalPosition ?? Vector3.Zero;
        expMaskPos = rectExpMask?.LocalPosition ?? Vector3.Zero;
        expImagePos = rectExpImage?.LocalPosition ?? Vector3.Zero;
        if (txtHp is not null)
        {
            txtHp.Content = string.Empty;
        }
        if (txtMp is not null)
        {
            txtMp.Content = string.Empty;
        }
        // The stamina counter stays hidden until ShowVP turns it on.
        tranVP?.SceneObject.SetActive(false);
    }
}
