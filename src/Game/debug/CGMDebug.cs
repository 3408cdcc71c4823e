using System.Globalization;
using System.Numerics;
using arpg2;
using Engine.UI;

/// <summary>
/// The hidden GM console: one text input and a submit button. Its code words come from the game's configuration
/// and are never logged. The preset command works only in GM mode and asks before it wipes the character.
/// </summary>
public class CGMDebug : CPanel
{
    public const string ConfirmPresetText = "将清空背包、仓库和全部装备，确定应用预设吗？";

    public const string NeedGmModeText = "请先开启GM模式";

    public const string NoPresetText = "没有该预设";

    public InputField? inputField;

    public static string GM_CODE => CGmCodeWords.gmCode;

    public static string GM_UPLV => CGmCodeWords.upLevel;

    public static string GM_SERVTIME => CGmCodeWords.serverTime;

    [CTemplate("CGMDebug")]
    private static Engine.SceneObject BuildTemplate()
    {
        var root = CDebugBuild.Sheet("CGMDebug", new Vector2(760f, 300f), "GM", out var frame);
        var ui = root.SceneObject.AddComponent<CGMDebug>();
        ui.inputField = CDebugBuild.Input(frame, "inputField", new Vector2(0f, 10f), new Vector2(640f, 70f), "暗号");
        ui.buttons.Add(CDebugBuild.Button("Submit", frame, new Vector2(0f, -95f), new Vector2(240f, 70f), "确定", 30).SceneObject);
        return root.SceneObject;
    }

    protected override void OnStart() => SetBlackAsBack();

    public override void OnClickButton(int index)
    {
        if (index == 0)
        {
            Submit(inputField?.Text ?? string.Empty);
        }
    }

    /// <summary>The code word road, in the design's order; the typed text is compared untrimmed and case-sensitively.</summary>
    public void Submit(string text)
    {
        if (text.Length == 0)
        {
            CUI.PopupTips("请输入暗号");
            return;
        }
        if (GM_CODE.Length > 0 && text == GM_CODE)
        {
            CUI.PopupTips("GM Super Mode Successed!");
            CMain.GMSuperMode = true;
            DestroySelf();
            return;
        }
        if (GM_UPLV.Length > 0 && text.StartsWith(GM_UPLV, StringComparison.Ordinal) && text.Length > GM_UPLV.Length)
        {
            var key = CDebugControls.Int(text[GM_UPLV.Length..^1], 0);
            AskPreset(key, text[^1..]);
            return;
        }
        if (GM_SERVTIME.Length > 0 && text == GM_SERVTIME)
        {
            CUI.PopupTips(CServerTime.GetServerTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + (CMain.LocalTimeMode ? "(LocalTime)" : "(ServerTime)"));
            return;
        }
        CUI.PopupTips("Wrong Code!");
    }

    /// <summary>Checks what can be checked without changing anything, then asks before the wipe.</summary>
    public void AskPreset(int key, string mode)
    {
        if (!CMain.GMSuperMode)
        {
            CUI.PopupTips(NeedGmModeText);
            return;
        }
        if (!IsMode(mode))
        {
            CUI.PopupTips("ERROR");
            return;
        }
        if (CMain.playerData is null || CDebugConfsDesignData.GetData(key.ToString(CultureInfo.InvariantCulture)) is null)
        {
            CUI.PopupTips(NoPresetText);
            return;
        }
        var box = CUtil.MessageBox(ConfirmPresetText, _ =>
        {
            GmFuncUpLevel(key, mode);
            CUIHelper.UpdatePlayerStatusHpAndMpUI();
            // The preset sets the level without the level-up road, which alone refreshes the bar's level.
            CUIHelper.UpdatePlayerStatusLevelAndExpUI();
        }, null);
        // The console sits on the message-box layer; the question goes above it.
        if (Transform.Parent is { } layer)
        {
            box.Transform.SetParent(layer, false);
        }
    }

    /// <summary>Applies preset <paramref name="key"/> in mode "A" to "D" at once (the question is asked by the submit).</summary>
    public void GmFuncUpLevel(int key, string mode)
    {
        if (!IsMode(mode))
        {
            CUI.PopupTips("ERROR");
            return;
        }
        if (!CMain.GMSuperMode || CMain.playerData is not { } player || CDebugConfsDesignData.GetData(key.ToString(CultureInfo.InvariantCulture)) is not { } row)
        {
            CUI.PopupTips(CMain.GMSuperMode ? NoPresetText : NeedGmModeText);
            return;
        }
        var level = CDebugControls.Int(row.角色等级, 0);
        player.RemoveAllResource();
        player.ResetAllSkill();
        player.SetHeroLevelAndexp(level, 0);
        var catalog = CDebugEquipCheats.JobCatalog(player);
        var rewards = new List<CRewardData>();
        foreach (var text in row.奖励)
        {
            if (SRewardManager.SplitStringAsRewardString(text, catalog) is { } made)
            {
                rewards.AddRange(made);
            }
        }
        player.SendRewardsNotLimit(rewards);
        (GetComponent<CSequenceMgrEx>() ?? CSequenceMgrEx.Create(this)).Auto().AppendInterval(0.1f).AppendCallback(GmFuncForceClearTips);
        var jobCn = SJobConfigHelper.JobDidStringToJobCn(player.GetHeroJobId()) ?? string.Empty;
        CUI.PopupTips("穿上装备");
        var gems = CDebugPluginGemDesignData.GetData(jobCn);
        if (gems is null)
        {
            CDebug.LogErrorFormat("无法获得职业 {0} 的配置", jobCn);
        }
        var words = CDebugXilianWordDesignData.GetData(jobCn);
        foreach (var equip in player.equipMgr.GetCanEquipList())
        {
            if (mode != "A" && gems is not null && GemName(gems, equip.confEquipPartId) is { Length: > 0 } gemName)
            {
                CUI.PopupTips("插入宝石");
                CDebugEquipCheats.MountGems(equip, CDebugEquipCheats.GemDId(gemName), false);
            }
            if (mode is "C" or "D" && words is not null)
            {
                CUI.PopupTips("替换词条");
                string[] names = [words.atkword1, words.atkword2, words.atkword3, words.atkword4, words.defword1, words.defword2, words.defword3, words.defword4];
                CDebugEquipCheats.SetWords(equip, names, CDebugEquipCheats.WordQuality, "无法找到词条 {0} 的did");
            }
            if (mode == "D")
            {
                CUI.PopupTips("强化装备");
                equip.equipUpgradeLevel = 10;
            }
            if (equip.equipId is { } id)
            {
                player.EquipBagEquip(id, out _, 0);
            }
        }
    }

    public void GmFuncForceClearTips() => CUI.ClearTips();

    private static bool IsMode(string mode) => mode is "A" or "B" or "C" or "D";

    /// <summary>The gem of the column part1 .. part11 whose number is the part id; none for any other part.</summary>
    private static string? GemName(CDebugPluginGemDesignDataDetail row, int partId) => partId switch
    {
        1 => row.part1,
        2 => row.part2,
        3 => row.part3,
        4 => row.part4,
        5 => row.part5,
        6 => row.part6,
        7 => row.part7,
        8 => row.part8,
        9 => row.part9,
        10 => row.part10,
        11 => row.part11,
        _ => null,
    };
}
