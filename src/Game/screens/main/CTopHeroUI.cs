using System.Globalization;
using System.Numerics;
using arpg2;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The hero strip of the main scene (layer 0, top left): the portrait with the level, experience, HP, MP and stamina,
/// and the advertisement buff. A tap on the portrait opens the bag. Until the battle HUD's status widget and buff bar
/// exist, the strip draws its own.
/// </summary>
public class CTopHeroUI : CPanel
{
    public const string AdBuffSkillId = "sp_ui_2";

    public Image? imgHead;

    public Text? txtLevel;

    public Text? txtJob;

    public CProgressBar? hpBar;

    public CProgressBar? mpBar;

    public CProgressBar? expBar;

    public Text? txtVP;

    public RectTransform? tranBuffPanel;

    public CSequenceMgrEx? seqMgr;

    /// <summary>The frame-rate read-out, a root object of its own that goes with the strip.</summary>
    public Coms.FPSCanvas? fPSCanvas;

    [CTemplate("CTopHeroUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CShellBuild.AnchoredRoot("CTopHeroUI", new Vector2(0f, 1f), new Vector2(24f, -16f), new Vector2(720f, 230f));
        root.SceneObject.AddComponent<CanvasGroup>();
        var ui = root.SceneObject.AddComponent<CTopHeroUI>();
        var plate = CShellBuild.Anchored("plate", root, new Vector2(0f, 1f), new Vector2(90f, -20f), new Vector2(600f, 160f));
        CUIBuild.Image(plate, Color.FromBytes(24, 22, 30, 200), "ui3_bar_plate").RaycastTarget = false;

        var head = CShellBuild.Anchored("head", root, new Vector2(0f, 1f), Vector2.Zero, new Vector2(190f, 190f));
        CUIBuild.Image(head, Color.FromBytes(60, 54, 70), "ui3_round_button_bg");
        ui.imgHead = CShellBuild.Picture(CUIBuild.Place("imgHead", head, new Vector2(0f, 4f), new Vector2(168f, 168f)), "ui3_job_head_warrior");
        ui.buttons.Add(head.SceneObject);
        var badge = CShellBuild.Anchored("levelBadge", head, new Vector2(0.5f, 0f), new Vector2(0f, -14f), new Vector2(120f, 44f));
        CUIBuild.Image(badge, Color.FromBytes(130, 90, 40), "ui3_button_level").RaycastTarget = false;
        ui.txtLevel = CUIBuild.Text(CUIBuild.Stretch("txtLevel", badge), string.Empty, 28, Color.White);
        ui.txtLevel.Bold = true;
        ui.txtLevel.VerticalOverflow = VerticalWrapMode.Overflow;

        ui.txtJob = CShellBuild.Label(root, "txtJob", new Vector2(-60f, 80f), new Vector2(300f, 44f), string.Empty, 32, CShellBuild.Gold, TextAnchor.MiddleLeft);
        ui.txtJob.Bold = true;
        ui.txtVP = CShellBuild.Label(root, "txtVP", new Vector2(230f, 80f), new Vector2(220f, 44f), string.Empty, 28, Color.White, TextAnchor.MiddleRight);
        ui.hpBar = Bar(root, "hpBar", new Vector2(110f, 32f), 400f, 34f, Color.FromBytes(210, 50, 50), "ui3_batui_hp_fill");
        ui.mpBar = Bar(root, "mpBar", new Vector2(110f, -10f), 400f, 30f, Color.FromBytes(60, 120, 230), "ui3_batui_mp_fill");
        ui.expBar = Bar(root, "expBar", new Vector2(110f, -44f), 400f, 18f, Color.FromBytes(230, 190, 60), "ui3_exp_fill");
        ui.expBar.bShowText = false;

        var buffs = CShellBuild.Anchored("tranBuffPanel", root, new Vector2(0f, 0f), new Vector2(200f, 0f), new Vector2(400f, 56f));
        var row = buffs.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        ui.tranBuffPanel = buffs;
        return root.SceneObject;
    }

    private static CProgressBar Bar(RectTransform parent, string name, Vector2 at, float width, float height, Color fill, string fillSprite)
    {
        var bar = CUIBuild.Place(name, parent, at, new Vector2(width, height));
        CShellBuild.Picture(bar, "ui3_progress_bar_bg");
        var mask = CShellBuild.Anchored("colorMask", bar, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, height));
        var maskImage = mask.SceneObject.AddComponent<Image>();
        maskImage.Color = Color.White.WithAlpha(0f);
        maskImage.RaycastTarget = false;
        mask.SceneObject.AddComponent<RectMask>();
        var colour = CShellBuild.Anchored("colorImage", mask, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(width, height));
        var progress = bar.SceneObject.AddComponent<CProgressBar>();
        progress.colorContainer = bar;
        progress.colorMask = maskImage;
        progress.colorImage = CShellBuild.Picture(colour, fillSprite, fill);
        progress.txtPercent = CUIBuild.Text(CUIBuild.Stretch("txtPercent", bar), string.Empty, (int)MathF.Min(26f, height - 4f), Color.White);
        progress.txtPercent.VerticalOverflow = VerticalWrapMode.Overflow;
        return progress;
    }

    /// <summary>Level text and experience within the level.</summary>
    public void UpdatePlayerStatusLevelAndExpUI()
    {
        if (CMain.playerData is not { } player)
        {
            return;
        }
        var level = player.GetHeroLevel();
        if (txtLevel is not null)
        {
            txtLevel.Content = "Lv." + level.ToString(CultureInfo.InvariantCulture);
        }
        if (txtJob is not null)
        {
            txtJob.Content = CHeroDefine.GetJobShowName(player.GetHeroJobId());
        }
        expBar?.SetTimeLine(Math.Max(0, player.GetHeroMgr().GetHeroExp()), CHeroDefine.GetHeroUpgradeConfigExp(level));
    }

    /// <summary>"生命" and "魔法" of the hero's attributes, each as its own maximum, so both bars show full.</summary>
    public void UpdatePlayerStatusHpAndMpUI()
    {
        if (CMain.playerData is not { } player)
        {
            return;
        }
        var attrs = player.GetAllAttrList(false);
        var hp = attrs.TryGetValue("生命", out var h) ? (int)h : 0;
        var mp = attrs.TryGetValue("魔法", out var m) ? (int)m : 0;
        hpBar?.SetTimeLine(hp, hp);
        mpBar?.SetTimeLine(mp, mp);
    }

    public void UpdatePlayerStatusVP()
    {
        if (CMain.playerData is { } player && txtVP is not null)
        {
            txtVP.Content = "<color=#9BE07A>体力</color> " + player.GetVP().ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The advertisement buff's icon, with its tip, whose border pulses between full and 0.2 alpha every 1.5 s.</summary>
    public void UpdatePlayerBuffList()
    {
        if (tranBuffPanel is null)
        {
            return;
        }
        CUtil.RemoveAllChildrenImmediate(tranBuffPanel);
        if (CMain.playerData is not { } player || player.GetHeroMgr().GetAdBuff() <= 0)
        {
            return;
        }
        if (CSkillTreeDesignData.GetData(AdBuffSkillId) is not { } row)
        {
            return;
        }
        var level = (int)MathF.Ceiling(player.GetHeroLevel() / 10f);
        var tips = GetSkillBuffTips(row.Skill, level);
        var icon = RectTransform.Create("buff_" + row.Skill, tranBuffPanel);
        icon.SizeDelta = new Vector2(52f, 52f);
        CUIBuild.Image(icon, Color.White, CUtil.Valid(row.Image) ? row.Image : "ui3_si_" + row.Skill);
        var border = CUIBuild.Stretch("imgBorder", icon);
        var borderImage = CShellBuild.Picture(border, "rect_buff_border", CShellBuild.Gold);
        icon.SceneObject.AddComponent<CImageClicker>().SetCallback((_, _) => CUI.PopupTipsItem(icon.SceneObject, tips), null);
        seqMgr?.Seq(2)
            .Append(CTweenSafe.SafeDOFade(borderImage, 0.2f, 1.5f))
            .Append(CTweenSafe.SafeDOFade(borderImage, 1f, 1.5f))
            .SetLoops(-1, 0);
    }

    /// <summary>The descriptions of the buffs the skill puts on at birth, each followed by a line break when its value is not 0.</summary>
    public static string GetSkillBuffTips(string skillName, int skillLevel)
    {
        if (SSkillConfigHelper.GetSkillConfig(skillName) is not { } config)
        {
            return string.Empty;
        }
        var text = string.Empty;
        foreach (var effect in config.additionalEffectConfigs)
        {
            if (effect.aeKeyword != "出生上BUFF" || effect.GetParamCount() < 3)
            {
                continue;
            }
            var buffName = effect.GetParamConfStr(0);
            var value = effect.GetParamFloat(2, skillLevel);
            if (CNormalBuffListDesignData.GetData(buffName) is not { } buff)
            {
                continue;
            }
            text += value != 0f ? string.Format(CultureInfo.InvariantCulture, buff.Describe, value) + "\n" : buff.Describe;
        }
        return text;
    }

    /// <summary>Hides the frame-rate read-out, or shows it when the setting "显示游戏帧数" is on.</summary>
    public void ShowFPS(bool flag)
    {
        if (fPSCanvas is null || !fPSCanvas)
        {
            return;
        }
        fPSCanvas.SceneObject.SetActive(flag);
        if (flag)
        {
            fPSCanvas.bIsShowFPS = CSettingHelper.IsShowFPS();
        }
    }

    public override void OnClickButton(int index)
    {
        if (index == 0)
        {
            CUIHelper.CreateFuncUI((int)CEnum.SYS.BAGSYS, null);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        seqMgr = CSequenceMgrEx.Create(this);
        fPSCanvas = Coms.Helper.CreateWithoutPrefab<Coms.FPSCanvas>("UI.canvasFPS");
    }

    protected override void OnDestroy()
    {
        if (fPSCanvas is not null && fPSCanvas)
        {
            SceneObject.Destroy(fPSCanvas.SceneObject);
        }
        base.OnDestroy();
    }

    protected override void OnStart()
    {
        if (CMain.playerData is { } player && imgHead is not null)
        {
            imgHead.Sprite = CUI.GetSprite(CHeroDefine.GetHeroHImage(player.GetHeroJobId()));
        }
        UpdatePlayerStatusVP();
        UpdatePlayerStatusLevelAndExpUI();
        UpdatePlayerStatusHpAndMpUI();
        UpdatePlayerBuffList();
    }
}
