/*
 * Builds a panel of GM controls and ties each one to the current player's data. BuildTemplate lays
 * out the sub-panels, and _Init fills their displays from the player and binds their buttons. A
 * level, quality or upgrade click changes the player data and runs _Init again, so the displays
 * follow what the data now holds. Gem and word buttons open a picker instead, and a choice is
 * applied through OnChangeEquipGem or OnChangeEquipWord, which pass it to the helpers for the
 * button's part group.
 */
using System.Globalization;
using System.Numerics;
using arpg2;
using Engine;

/// <summary>
/// The GM job cheat panel: hero level, skill level, a fresh full set of one quality, and the upgrade level, gems,
/// gem level, words and word quality of everything worn. Every display is read back from the player data; the
/// gems and words it sets fit the pieces' sockets and the words their parts may carry.
/// </summary>
public partial class CDebugJobUI : CDebugPanel
{
    /// <summary>
    /// Shown on a gem or word button that holds nothing, and also tested as a marker: a gem change
    /// to this text is not applied, and word labels equal to it are dropped before the words are
    /// set.
    /// </summary>
    public const string NoneText = "无";

    public const string UnknownWordError = "无法找到词条 {0} 的did";

    public const string ConfirmWipeText = "将清空背包、仓库和全部装备，确定吗？";

    /// <summary>The group's part id range and the part whose worn piece labels its buttons.</summary>
    public static readonly (int From, int To, int Label)[] PartGroups = [(1, 2, 1), (3, 9, 3), (10, 11, 10)];

    /// <summary>
    /// Entry i belongs to button i + 1, so the order must match the step captions in BuildTemplate.
    /// </summary>
    public static readonly int[] Steps = [-10, -5, -1, 1, 5, 10];

    /// <summary>
    /// The parts of a full set in the design's order (weapon, off-hand, head, chest, legs, shoulders, belt, gloves,
    /// boots, necklace, ring); their names are read from the code dictionary, which names the parts in full.
    /// </summary>
    public static readonly CEnum.EP[] SetParts =
    [
        CEnum.EP.WEAPON, CEnum.EP.SECONDWEAPON, CEnum.EP.HEAD, CEnum.EP.CLOTHES, CEnum.EP.TROUSERS, CEnum.EP.SHOULDER, CEnum.EP.BELT,
        CEnum.EP.GLOVE, CEnum.EP.SHOES, CEnum.EP.NECKLACE, CEnum.EP.RING,
    ];

    /// <summary>
    /// The panels are assigned in BuildTemplate. The Init methods look up their buttons by number
    /// from 1, and binding on a missing panel or button does nothing.
    /// </summary>
    public Transform? levelPanel;
    public Transform? skillLevelPanel;
    public Transform? equipQualityPanel;
    public Transform? equipUpgradePanel;
    public Transform? equipGemPanel;
    public Transform? equipGemLvPanel;
    public Transform? equipXiLianPanel;
    public Transform? equipXiLianLvPanel;
    public Transform? otherPanel;

    public static void CreateDebugUI()
    {
        if (CDebugControls.InGmMode("CDebugJobUI"))
        {
            CUI.Create<CDebugJobUI>("CDebugJobUI", CUI.LAYER_UI_LAYER1);
        }
    }

    [CTemplate("CDebugJobUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CDebugBuild.Frame("CDebugJobUI", new Vector2(1840f, 800f), "职业调试");
        var ui = root.SceneObject.AddComponent<CDebugJobUI>();
        // Close is added first because OnClickButton treats index 0 as the close button.
        ui.buttons.Add(CDebugBuild.Button("Close", root, new Vector2(840f, 364f), new Vector2(120f, 56f), "关闭").SceneObject);
        string[] steps = ["-10", "-5", "-1", "+1", "+5", "+10"];
        // Eleven captions, 0 to 10. They must agree with the count 11 and first value 0 given to
        // BindChoices, where button n + 1 sets the value n.
        string[] zeroToTen = [.. Enumerable.Range(0, 11).Select(i => i.ToString(CultureInfo.InvariantCulture))];
        var left = -455f;
        var right = 455f;
        var size = new Vector2(890f, 110f);
        ui.levelPanel = CDebugBuild.SubPanel(root, "levelPanel", new Vector2(left, 270f), size, "角色等级", steps, 6, true);
        ui.skillLevelPanel = CDebugBuild.SubPanel(root, "skillLevelPanel", new Vector2(right, 270f), size, "技能等级", steps, 6, true);
        ui.equipQualityPanel = CDebugBuild.SubPanel(root, "equipQualityPanel", new Vector2(left, 150f), size, "整套装备品质", ["1", "2", "3", "4", "5", "6"], 6, true);
        ui.equipUpgradePanel = CDebugBuild.SubPanel(root, "equipUpgradePanel", new Vector2(right, 150f), size, "强化等级", zeroToTen, 6, true, buttonWidth: 100f);
        ui.equipGemPanel = CDebugBuild.SubPanel(root, "equipGemPanel", new Vector2(left, 30f), size, "宝石(武/防/饰)", [NoneText, NoneText, NoneText], 3, false, buttonWidth: 200f);
        ui.equipGemLvPanel = CDebugBuild.SubPanel(root, "equipGemLvPanel", new Vector2(right, 30f), size, "宝石等级", zeroToTen, 6, true, buttonWidth: 100f);
        // Twelve buttons in four columns give one row for each part group and four words a row.
        // InitEquipXiLian and OnChangeEquipWord rely on this numbering.
        ui.equipXiLianPanel = CDebugBuild.SubPanel(root, "equipXiLianPanel", new Vector2(0f, -130f), new Vector2(1800f, 170f), "词条(武/防/饰)",
            [.. Enumerable.Repeat(NoneText, 12)], 4, false, buttonWidth: 170f);
        ui.equipXiLianLvPanel = CDebugBuild.SubPanel(root, "equipXiLianLvPanel", new Vector2(left, -290f), size, "词条品质", ["1", "2", "3", "4", "5"], 5, true);
        ui.otherPanel = CDebugBuild.SubPanel(root, "otherPanel", new Vector2(right, -290f), size, "其他", ["清空资源", "零元购", "设备ID", "-"], 4, false, buttonWidth: 150f);
        return root.SceneObject;
    }

    protected override void OnCreateInGm() => _Init();

    protected override void OnStart() => ArpgMainScene.GetScene()?.ShowMainUI(false);

    public override void OnClickButton(int index)
    {
        // Only the close button is handled here; the controls in the sub-panels act through the
        // callbacks that _Init binds.
        if (index == 0)
        {
            // The set, gems, words and upgrades change the hero's hit points and mana, as the equipment screens do.
            CUIHelper.UpdatePlayerStatusHpAndMpUI();
            // Brings back the main UI that OnStart hid.
            ArpgMainScene.GetScene()?.ShowMainUI(true);
            SceneObject.Destroy(SceneObject);
        }
    }

    /// <summary>Shows every value and binds every button again; nothing outside GM mode.</summary>
    public void _Init()
    {
        if (!CMain.GMSuperMode || CMain.playerData is not { } player)
        {
            return;
        }
        // These calls can be repeated after each change because a new binding replaces the
        // button's old callback instead of adding a second one.
        InitLevel(player);
        InitSkillLevel(player);
        InitEquipQuality(player);
        InitEquipUpgrade(player);
        InitEquipGem(player);
        InitEquipGemLv(player);
        InitEquipXiLian(player);
        InitEquipXiLianLv(player);
        InitOther(player);
    }

    private static List<CEquipData> Worn(CPlayerData player) => player.GetEquipWearList();

    /// <summary>
    /// Binds the six step buttons of a panel to add their step to the shown value, keep the result
    /// within min and max, and hand it to apply.
    /// </summary>
    private void BindSteps(Transform? panel, int min, int max, Action<CPlayerData, int> apply)
    {
        for (var i = 0; i < Steps.Length; i++)
        {
            // Copied for each pass because the callback runs after the loop has ended, when the
            // shared i would already be 6 and outside Steps.
            var step = Steps[i];
            CDebugControls.Bind(panel, i + 1, () =>
            {
                // The player is looked up again at click time, so the callback does not hold on to
                // the one _Init saw.
                if (CMain.playerData is not { } p)
                {
                    return;
                }
                // The step starts from the displayed number, and a text that is no integer counts
                // as 0. With the range 1 to 100, 97 + 5 becomes 100 and 3 - 10 becomes 1.
                var value = Math.Clamp(CDebugControls.GetValue(panel) + step, min, max);
                CDebugControls.SetValue(panel, value);
                apply(p, value);
                // Replaces the number just written with the one read from the player data, so the
                // display shows what apply really achieved.
                _Init();
            });
        }
    }

    /// <summary>
    /// Binds buttons 1 to count to fixed values that rise from first. With first 1, button 3 sets
    /// 3; with first 0, button 11 sets 10.
    /// </summary>
    private void BindChoices(Transform? panel, int count, int first, Action<CPlayerData, int> apply)
    {
        for (var i = 0; i < count; i++)
        {
            var value = first + i;
            CDebugControls.Bind(panel, i + 1, () =>
            {
                if (CMain.playerData is not { } p)
                {
                    return;
                }
                CDebugControls.SetValue(panel, value);
                apply(p, value);
                _Init();
            });
        }
    }

    private void InitLevel(CPlayerData player)
    {
        CDebugControls.SetValue(levelPanel, player.GetHeroLevel());
        BindSteps(levelPanel, 1, 100, (p, level) =>
        {
            p.SetHeroLevelAndexp(level, 0);
            CUIHelper.UpdatePlayerStatusHpAndMpUI();
            CUIHelper.UpdatePlayerStatusLevelAndExpUI();
        });
    }

    private void InitSkillLevel(CPlayerData player)
    {
        // One skill stands for the whole display, since a step gives the same level to each skill
        // it adds. Normal skills are passed over here and below, and 0 is shown when no other
        // skill is found.
        var first = player.GetSkillList().Find(s => !CSkillDefine.IsNormalSkill(s.skillDId));
        CDebugControls.SetValue(skillLevelPanel, first?.skillLevel ?? 0);
        BindSteps(skillLevelPanel, 0, 20, (p, level) =>
        {
            // The reset comes before the loop, which then adds the skills from the job's rows in
            // the skill tree table. Skills the hero had not learned are therefore added at the new
            // level too.
            p.ResetAllSkill();
            var job = CHeroDefine.GetJobCodeEn(p.GetHeroJobId());
            foreach (var row in CSkillTreeDesignData.arrayDesignData.Values)
            {
                if (row.Job == job && !CSkillDefine.IsNormalSkill(row._Key))
                {
                    p.skillMgr.AddSkill(row._Key, level);
                }
            }
        });
    }

    private void InitEquipQuality(CPlayerData player)
    {
        // The first worn piece stands for the whole set, even when the others differ; with nothing
        // worn the display is 0.
        CDebugControls.SetValue(equipQualityPanel, Worn(player) is [var first, ..] ? first.equipQuality : 0);
        BindChoices(equipQualityPanel, 6, 1, GiveFullSet);
    }

    /// <summary>Eleven new pieces of the quality at the hero's level, one per part, in place of the worn ones; then everything stored is worn in turn.</summary>
    private void GiveFullSet(CPlayerData p, int quality)
    {
        // A quality of 0 or less would skip the new set and only run the wearing loop below. The
        // bound buttons give 1 to 6.
        if (quality > 0)
        {
            var catalog = CDebugEquipCheats.JobCatalog(p);
            var level = p.GetHeroLevel().ToString(CultureInfo.InvariantCulture);
            var rewards = new List<CRewardData>();
            foreach (var part in SetParts)
            {
                var name = CCodeDictProcessData.EnumToCn(CDesignData.GetEquipPartPrefix(), (int)part);
                // Fills the reward text by replacing its two placeholder words. Quality 5 at hero
                // level 60 for the part 头部 gives 装备(5,1,60,头部,1,4,1.25).
                var text = ("装备(quality,1,level," + name + ",1,4,1.25)").Replace("quality", quality.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
                    .Replace("level", level, StringComparison.Ordinal);
                rewards.AddRange(SRewardManager.SplitStringAsRewardString(text, catalog) ?? []);
            }
            p.RemoveAllEquipWear();
            p.SendRewardsNotLimit(rewards);
            (GetComponent<CSequenceMgrEx>() ?? CSequenceMgrEx.Create(this)).Auto().AppendInterval(0.1f).AppendCallback(CUI.ClearTips);
        }
        // Wearing needs an equipment id, so a piece without one is passed over.
        foreach (var equip in p.equipMgr.GetCanEquipList())
        {
            if (equip.equipId is { } id)
            {
                p.EquipBagEquip(id, out _, 0);
            }
        }
    }

    private void InitEquipUpgrade(CPlayerData player)
    {
        CDebugControls.SetValue(equipUpgradePanel, Worn(player) is [var first, ..] ? first.equipUpgradeLevel : 0);
        BindChoices(equipUpgradePanel, 11, 0, (p, n) =>
        {
            // The level is written straight into the worn pieces, so SaveWorn has to follow to
            // mark their files for saving.
            Worn(p).ForEach(e => e.equipUpgradeLevel = n);
            CDebugEquipCheats.SaveWorn(p);
        });
    }

    private void InitEquipGem(CPlayerData player)
    {
        for (var g = 0; g < PartGroups.Length; g++)
        {
            var labelPart = PartGroups[g].Label;
            // Only the group's label part is searched, for a piece with at least one gem. Gems on
            // other parts of the group, such as part 2 of the first group, do not show on the
            // button.
            var piece = Worn(player).Find(e => e.confEquipPartId == labelPart && e.equipGemList is { Count: > 0 });
            // The gem's id is text and is parsed for the dictionary lookup. An empty name from the
            // dictionary is shown as NoneText.
            var name = piece?.equipGemList![0].itemData is { } gem ? CCodeDictProcessData.EnumToCn("ITEM", CDebugControls.Int(gem.itemDId, 0)) : NoneText;
            CDebugControls.SetButtonText(equipGemPanel, g + 1, string.IsNullOrEmpty(name) ? NoneText : name);
            // A copy for the callback, which would otherwise see g after the loop, when it is 3.
            var button = g + 1;
            CDebugControls.Bind(equipGemPanel, button, () => OpenPicker<CDebugUI_SelectGem>("CDebugUI_SelectGem", button, null));
        }
    }

    private void InitEquipGemLv(CPlayerData player)
    {
        var worn = Worn(player);
        // Reads only the first gem of the first worn piece, so the display is 0 when that piece
        // has none, even if other pieces carry gems.
        CDebugControls.SetValue(equipGemLvPanel, worn is [{ equipGemList: [{ itemData: { } gem }, ..] }, ..] ? gem.itemLevel : 0);
        BindChoices(equipGemLvPanel, 11, 0, (p, n) =>
        {
            foreach (var equip in Worn(p))
            {
                // Level 0 takes the gems out altogether. Choosing a higher level afterwards does
                // not bring them back, because the other branch only changes gems that are still
                // there.
                if (n == 0)
                {
                    equip.equipGemList = [];
                }
                else
                {
                    equip.equipGemList?.ForEach(g => g.itemData?.itemLevel = n);
                }
            }
            CDebugEquipCheats.SaveWorn(p);
        });
    }

    private void InitEquipXiLian(CPlayerData player)
    {
        for (var g = 0; g < PartGroups.Length; g++)
        {
            var labelPart = PartGroups[g].Label;
            // Joins the words of the worn pieces of the label part and keeps the first four; the
            // loop below pads a shorter list, so names[j] exists for j from 0 to 3.
            var names = Worn(player).Where(e => e.confEquipPartId == labelPart)
                .SelectMany(e => e.equipWordList ?? []).Select(w => w.GetConfig()?.Attr ?? NoneText).Take(4).ToList();
            while (names.Count < 4)
            {
                names.Add(NoneText);
            }
            for (var j = 0; j < 4; j++)
            {
                // Group 1 with j = 2 gives button 7; OnChangeEquipWord turns the number back into
                // the group.
                var button = (g * 4) + j + 1;
                CDebugControls.SetButtonText(equipXiLianPanel, button, names[j]);
                var candidates = g switch
                {
                    0 => _WordHelper.AttackWords(),
                    1 => _WordHelper.DefenceWords(),
                    _ => [.. _WordHelper.AttackWords(), .. _WordHelper.OtherWords()],
                };
                CDebugControls.Bind(equipXiLianPanel, button, () => OpenPicker<CDebugUI_SelectWord>("CDebugUI_SelectWord", button, candidates));
            }
        }
    }

    private void InitEquipXiLianLv(CPlayerData player)
    {
        // Takes the first word of the first worn piece that has words, so pieces without words do
        // not turn the display to 0.
        var word = Worn(player).Find(e => e.equipWordList is { Count: > 0 })?.equipWordList![0];
        CDebugControls.SetValue(equipXiLianLvPanel, word?.quality ?? 0);
        BindChoices(equipXiLianLvPanel, 5, 1, (p, q) =>
        {
            Worn(p).ForEach(e => e.equipWordList?.ForEach(w => w.quality = q));
            CDebugEquipCheats.SaveWorn(p);
        });
    }

    private void InitOther(CPlayerData player)
    {
        // The wipe is passed to the message box as a callback and is not run by the click itself.
        CDebugControls.Bind(otherPanel, 1, () => CUtil.MessageBox(ConfirmWipeText, _ => CMain.playerData?.RemoveAllResource(), null));
        CDebugControls.Bind(otherPanel, 2, CDebugUI_SongItem.CreateDebugUI);
        CDebugControls.Bind(otherPanel, 3, () => CUI.PopupTips(CUtil.GetDeviceId()));
        CDebugControls.Bind(otherPanel, 4, () => { });
    }

    private void OpenPicker<T>(string template, int button, List<string>? words)
        where T : CDebugPickerUI, new()
    {
        CUI.Create<T>(template, CUI.LAYER_UI_LAYER2);
        // The picker gets its fields only after Create has returned, so code that runs during its
        // creation can't use them yet. A null word list is passed for gems.
        if (CUI.GetUI<T>(CUI.LAYER_UI_LAYER2) is { } picker)
        {
            picker.pDebugJobUI = this;
            picker.enterButtonIndex = button;
            picker.strList = words;
        }
    }

    /// <summary>Four level-10 gems in the sockets of every worn piece of button <paramref name="buttonIndex"/>'s group, the old gems taken out.</summary>
    public void OnChangeEquipGem(int buttonIndex, string str)
    {
        // The label changes even when the checks below refuse the choice. After NoneText the old
        // gems stay in place, and the next _Init shows the gem's name again.
        CDebugControls.SetButtonText(equipGemPanel, buttonIndex, str);
        if (str == NoneText || CMain.playerData is not { } p || buttonIndex < 1 || buttonIndex > PartGroups.Length)
        {
            return;
        }
        _GemHelper.Apply(p, PartGroups[buttonIndex - 1], str);
        _Init();
    }

    /// <summary>The four labels of the button's group become the words of every worn piece of the group, at quality 5.</summary>
    public void OnChangeEquipWord(int buttonIndex, string str)
    {
        // This must come before the labels are collected below, because the new word reaches the
        // pieces only through the button's text.
        CDebugControls.SetButtonText(equipXiLianPanel, buttonIndex, str);
        if (CMain.playerData is not { } p || buttonIndex < 1 || buttonIndex > 12)
        {
            return;
        }
        // Integer division gives the row: buttons 1 to 4 are group 0, and button 7 gives 6 / 4 =
        // 1, whose labels are on buttons 5 to 8.
        var g = (buttonIndex - 1) / 4;
        var labels = Enumerable.Range((g * 4) + 1, 4).Select(b => CDebugControls.GetButtonText(equipXiLianPanel, b)).ToList();
        // The labels replace the old word lists entirely, so four NoneText labels leave the
        // group's pieces without words.
        _WordHelper.Apply(p, PartGroups[g], labels);
        _Init();
    }
}
