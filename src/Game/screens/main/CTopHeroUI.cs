using System.Globalization;
using System.Numerics;
using arpg2;
using Engine;
using Engine.UI;

/// <summary>
/// The hero strip of the main scene (layer 0, top left): the battle HUD's status panel (portrait with the level,
/// experience, HP, MP and stamina; a tap on the portrait opens the bag) and a buff bar with the advertisement buff.
/// </summary>
public class CTopHeroUI : CPanel
{
    public const string AdBuffSkillId = "sp_ui_2";

    public UIBattlePlayerHpMp? uIBattlePlayerHpMp;

    public UIBattleBuffBar? uIBattleBuffBar;

    /// <summary>The frame-rate read-out, a root object of its own that goes with the strip.</summary>
    public Coms.FPSCanvas? fPSCanvas;

    [CTemplate("CTopHeroUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CShellBuild.AnchoredRoot("CTopHeroUI", new Vector2(0f, 1f), new Vector2(24f, -16f), new Vector2(720f, 290f));
        root.SceneObject.AddComponent<CanvasGroup>();
        root.SceneObject.AddComponent<CTopHeroUI>();
        return root.SceneObject;
    }

    /// <summary>Level and experience within the level.</summary>
    public void UpdatePlayerStatusLevelAndExpUI()
    {
        if (CMain.playerData is { } player)
        {
            uIBattlePlayerHpMp?.SetLevelAndExp(player.GetHeroLevel(), player.GetHeroExp());
        }
    }

    /// <summary>"生命" and "魔法" of the hero's attributes, each as its own maximum, so both bars show full.</summary>
    public void UpdatePlayerStatusHpAndMpUI()
    {
        if (CMain.playerData is not { } player || uIBattlePlayerHpMp is null)
        {
            return;
        }
        var attrs = player.GetAllAttrList(false);
        var hp = attrs.TryGetValue("生命", out var h) ? h : 0f;
        var mp = attrs.TryGetValue("魔法", out var m) ? m : 0f;
        uIBattlePlayerHpMp.SetHp(hp, hp);
        uIBattlePlayerHpMp.SetMp(mp, mp);
    }

    public void UpdatePlayerStatusVP()
    {
        if (CMain.playerData is { } player)
        {
            uIBattlePlayerHpMp?.ShowVP(true, player.GetVP());
        }
    }

    /// <summary>The advertisement buff's icon, with its tip, whose border pulses between full and 0.2 alpha every 1.5 s.</summary>
    public void UpdatePlayerBuffList()
    {
        if (uIBattleBuffBar is not { } bar)
        {
            return;
        }
        bar.RemoveAllBuffIcon();
        if (CMain.playerData is not { } player || player.GetAdBuff() <= 0)
        {
            return;
        }
        if (CSkillTreeDesignData.GetData(AdBuffSkillId) is not { } row)
        {
            return;
        }
        var buff = new StBattleCharBuff
        {
            buffType = BuffType.Buff,
            buffTime = UIBattleBuffBarIcon.Endless,
            buffCount = 1,
            buffValue = 100f,
            skillName = row.Skill,
            startTick = CssTimeCenter.timeSinceStartup,
        };
        var level = (int)MathF.Ceiling(player.GetHeroLevel() / 10f);
        if (bar.CreateBuffBarIcon(buff, BuffType.Buff) is not { } icon)
        {
            return;
        }
        icon.SetPercent(0f);
        icon.strTips = GetSkillBuffTips(row.Skill, level);
        if (icon.imageBoder is not null)
        {
            var fader = icon.SceneObject.AddComponent<Coms.CmUISequenceFader>();
            fader.spr = icon.imageBoder;
            fader.AddPoint(Vector3.One);
            fader.AddPoint(new Vector3(0.2f, 0.2f, 0.2f), 1.5f);
            fader.AddPoint(Vector3.One, 1.5f);
            fader.repeat = true;
        }
        bar.buffBarIcons.Add(icon);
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

    protected override void OnCreate()
    {
        base.OnCreate();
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
        var v = CMain.isPlatformPC ? "PC" : "M";
        uIBattlePlayerHpMp = CUI.Create<UIBattlePlayerHpMp>("UIBattlePlayerHpMp" + v, Transform);
        if (CMain.playerData is { } player)
        {
            uIBattlePlayerHpMp.SetIcon(player.GetHeroJobId());
        }
        uIBattlePlayerHpMp.SetClickOpenBag();
        UpdatePlayerStatusVP();
        UpdatePlayerStatusLevelAndExpUI();
        UpdatePlayerStatusHpAndMpUI();
        uIBattleBuffBar = CUI.Create<UIBattleBuffBar>("UIBattleBufflBar" + v, Transform);
        if (uIBattleBuffBar.Transform is RectTransform rt)
        {
            rt.AnchoredPosition = new Vector2(212f, -200f);
        }
        uIBattleBuffBar.bPlayerBuffBar = true;
        UpdatePlayerBuffList();
    }
}
