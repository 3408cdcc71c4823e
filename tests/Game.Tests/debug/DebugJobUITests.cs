/*
 * Clicks through the job cheat panel in a booted main scene and compares the player's data with
 * what the panel, its pickers and the hero bar show. A test boots with DebugWorld.Play in GM mode
 * and then calls Open, which needs the top bar that Play leaves on screen. ClickButton addresses a
 * button by panel and number, and Shown reads a panel's number back. The long equipment test is
 * one chain: the set made first carries the later upgrades, gems and words, so its steps cannot be
 * reordered. GM mode is a static flag, which is why the class sits in the static-state collection.
 */
using Game.Tests.core;
using Game.Tests.shell;

namespace Game.Tests.debug;

/// <summary>The job cheat panel and its pickers, opened by the top bar's GM button and driven by clicks.</summary>
[Collection(StaticStateCollection.Name)]
public class DebugJobUITests
{
    /// <summary>
    /// Call it after Play with gm true, since it goes through button 6 of the top bar. The
    /// null-forgiving operator checks nothing, so a panel that failed to open shows up as a null
    /// reference in the caller.
    /// </summary>
    private static CDebugJobUI Open(ShellScope scope)
    {
        DebugWorld.TopBar(scope, 6);
        return CUI.GetUI<CDebugJobUI>(CUI.LAYER_UI_LAYER1)!;
    }

    private static int Shown(Engine.Transform panel) => CDebugControls.GetValue(panel);

    /// <summary>
    /// The first two rows hit the limits: button 5 takes 98 to 100 and button 1 takes 3 to 1. The
    /// last two stay inside them: button 3 takes 20 to 19 and button 6 takes 20 to 30.
    /// </summary>
    [Theory]
    [InlineData(98, 5, 100)]
    [InlineData(3, 1, 1)]
    [InlineData(20, 3, 19)]
    [InlineData(20, 6, 30)]
    public void The_level_steps_stay_within_1_and_100_and_the_display_follows(int start, int button, int expected)
    {
        using var scope = new ShellScope();
        var player = DebugWorld.Play(scope, gm: true);
        // Set before the panel opens, so the first display check proves that the panel reads the
        // level on opening.
        player.SetHeroLevelAndexp(start, 0);
        var ui = Open(scope);
        Assert.Equal(start, Shown(ui.levelPanel!));

        DebugWorld.ClickButton(scope, ui.levelPanel, button);

        Assert.Equal(expected, player.GetHeroLevel());
        Assert.Equal(expected, Shown(ui.levelPanel!));
    }

    [Fact]
    public void Skill_level_zero_leaves_every_job_skill_learned_at_zero_and_plus_five_raises_them_all()
    {
        using var scope = new ShellScope();
        var player = DebugWorld.Play(scope, gm: true);
        var ui = Open(scope);

        DebugWorld.ClickButton(scope, ui.skillLevelPanel, 1);
        // Normal skills are filtered out because the expectation covers job skills only. The list
        // must not be empty, or the Assert.All below would pass without checking a skill.
        var learned = player.GetSkillList().Where(s => !CSkillDefine.IsNormalSkill(s.skillDId)).ToList();
        Assert.NotEmpty(learned);
        Assert.All(learned, s => Assert.Equal(0, s.skillLevel));

        DebugWorld.ClickButton(scope, ui.skillLevelPanel, 5);
        // The list is fetched again, so the check holds whether the button changes the entries or
        // replaces them. From level 0, button 5 gives 5.
        Assert.All(player.GetSkillList().Where(s => !CSkillDefine.IsNormalSkill(s.skillDId)), s => Assert.Equal(5, s.skillLevel));
        Assert.Equal(5, Shown(ui.skillLevelPanel!));
    }

    [Fact]
    public void Closing_the_panel_after_a_new_set_shows_the_hero_s_new_hit_points_on_the_hero_bar()
    {
        using var scope = new ShellScope();
        var player = DebugWorld.Play(scope, gm: true);
        var bar = CUI.GetUI<CTopHeroUI>(CUI.LAYER_ENTRY_LAYER)!.uIBattlePlayerHpMp!;
        // Kept from before any cheat, so the later inequality proves that the bar's text really
        // changed.
        var before = bar.txtHp!.Content;
        var ui = Open(scope);

        DebugWorld.ClickButton(scope, ui.equipQualityPanel, 6);
        DebugWorld.ClickButton(scope, ui.equipUpgradePanel, 11);
        // Panel button 0 closes the panel, and the bar is read only after that.
        DebugWorld.ClickButton(scope, ui, 0);

        // The cast drops the fraction. The bar's text need only start with this number, and the
        // invariant culture keeps its format independent of the machine.
        var hp = (int)player.GetAllAttrList(false)["生命"];
        Assert.NotEqual(before, bar.txtHp.Content);
        Assert.StartsWith(hp.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.txtHp.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void A_full_set_of_one_quality_then_upgrades_gems_and_words_act_on_what_is_worn_and_every_display_refreshes()
    {
        using var scope = new ShellScope(logLevel: 2);
        var player = DebugWorld.Play(scope, gm: true);
        // New pieces take the hero's level, so 30 here is the equipLevel expected of the set
        // below.
        player.SetHeroLevelAndexp(30, 0);
        var ui = Open(scope);

        DebugWorld.ClickButton(scope, ui.equipQualityPanel, 5);
        var worn = player.GetEquipWearList();
        Assert.True(worn.Count >= 9, worn.Count + " pieces worn");
        Assert.All(worn, e => Assert.Equal((5, 30), (e.equipQuality, e.equipLevel)));
        Assert.Equal(5, Shown(ui.equipQualityPanel!));

        // Button numbers are not values in every row: upgrade button 11 gives 10 and gem level
        // button 8 gives 7, while quality button 5 gives 5.
        DebugWorld.ClickButton(scope, ui.equipUpgradePanel, 11);
        Assert.All(player.GetEquipWearList(), e => Assert.Equal(10, e.equipUpgradeLevel));
        Assert.Equal(10, Shown(ui.equipUpgradePanel!));

        // Armour gems: the picker on layer 9 offers every gem; the choice fills the sockets of parts 3 to 9 only.
        DebugWorld.ClickButton(scope, ui.equipGemPanel, 2);
        var gemPicker = CUI.GetUI<CDebugUI_SelectGem>(CUI.LAYER_UI_LAYER2)!;
        scope.Step();
        // Pairs with child 0 of the picker's container: the test relies on the picker listing the
        // gems in the order of GemNames.
        var gemName = CDebugJobUI._GemHelper.GemNames()[0];
        scope.Click((Engine.UI.RectTransform)gemPicker.buttonContainer!.GetChild(0));
        scope.Step();
        // The variable still holds a reference, so this goes through the object's conversion to
        // bool, which is false once the picker is gone.
        Assert.False(gemPicker);
        foreach (var e in player.GetEquipWearList())
        {
            var gems = e.equipGemList ?? [];
            if (e.confEquipPartId is >= 3 and <= 9)
            {
                // At most four gems go in, and never more than the piece has sockets: 2 sockets
                // give 2 gems, 5 would give 4.
                Assert.Equal(Math.Min(4, e.equipSlotNum), gems.Count);
                Assert.All(gems, g => Assert.Equal((CDebugEquipCheats.GemDId(gemName), 10), (g.itemData!.itemDId, g.itemData.itemLevel)));
            }
        }
        // The button's label is compared only when part 3 took a gem; without one there is no name
        // to expect.
        if (player.GetEquipWearList().Exists(e => e.confEquipPartId == 3 && e.equipGemList is { Count: > 0 }))
        {
            Assert.Equal(gemName, CDebugControls.GetButtonText(ui.equipGemPanel, 2));
        }

        // Level 7 has to be tried before level 0, because button 1 removes the gems and leaves
        // nothing to change.
        DebugWorld.ClickButton(scope, ui.equipGemLvPanel, 8);
        Assert.All(player.GetEquipWearList().SelectMany(e => e.equipGemList ?? []), g => Assert.Equal(7, g.itemData!.itemLevel));
        DebugWorld.ClickButton(scope, ui.equipGemLvPanel, 1);
        Assert.All(player.GetEquipWearList(), e => Assert.Empty(e.equipGemList ?? []));
        Assert.Equal(0, Shown(ui.equipGemLvPanel!));

        // A weapon word: the other three labels are "无", so each weapon ends with that one word, if its part may carry it.
        DebugWorld.ClickButton(scope, ui.equipXiLianPanel, 1);
        var wordPicker = CUI.GetUI<CDebugUI_SelectWord>(CUI.LAYER_UI_LAYER2)!;
        Assert.Equal(CDebugJobUI._WordHelper.AttackWords(), wordPicker.strList);
        // The labels must be cleared before the word is picked, since the choice applies the
        // labels of the whole group.
        for (var b = 2; b <= 4; b++)
        {
            CDebugControls.SetButtonText(ui.equipXiLianPanel, b, CDebugJobUI.NoneText);
        }
        scope.Step();
        scope.Click((Engine.UI.RectTransform)wordPicker.buttonContainer!.GetChild(0));
        scope.Step();
        var word = arpg2.SWordConfigHelper.GetWordConfig(wordPicker.strList![0])!;
        foreach (var e in player.GetEquipWearList().Where(e => e.confEquipPartId is 1 or 2))
        {
            var allowed = CEquipDefine.GetConfigWordList(e.confEquipPartId, e.equipTypeId, e.equipLevel, null, out _);
            // The expected list holds the chosen key if the piece's part, type and level allow it,
            // and is empty otherwise. A null word list counts as empty.
            Assert.Equal(allowed.Contains(word.sKey) ? [word.sKey] : [], (e.equipWordList ?? []).Select(w => w.equipWordDId));
        }

        // The armour and other groups offer the words of their parts too (the head's words, the necklace's).
        foreach (var (button, part) in new[] { (5, "头部"), (9, "项链") })
        {
            DebugWorld.ClickButton(scope, ui.equipXiLianPanel, button);
            var picker = CUI.GetUI<CDebugUI_SelectWord>(CUI.LAYER_UI_LAYER2)!;
            // Keeps the words whose first listed part is the wanted one. The list pattern does not
            // match a null or empty EquipPart, so such rows drop out without an exception.
            var ofPart = CWordListDesignData.arrayDesignData.Values.Where(r => r.EquipPart is [var first, ..] && first == part).Select(r => r.Attr).ToList();
            Assert.NotEmpty(ofPart);
            Assert.Contains(picker.strList!, ofPart.Contains);
            scope.Step();
            scope.Click((Engine.UI.RectTransform)picker.buttonContainer!.GetChild(0));
            scope.Step();
        }

        DebugWorld.ClickButton(scope, ui.equipXiLianLvPanel, 3);
        Assert.All(player.GetEquipWearList().SelectMany(e => e.equipWordList ?? []), w => Assert.Equal(3, w.quality));
        Assert.Equal(3, Shown(ui.equipXiLianLvPanel!));
    }

    [Fact]
    public void The_wipe_asks_first_and_the_zero_gold_giver_opens_from_the_other_actions()
    {
        using var scope = new ShellScope();
        var player = DebugWorld.Play(scope, gm: true);
        var ui = Open(scope);
        // Without something worn at the start, the empty list after the wipe would prove nothing.
        // The cancelled round comes first because the confirmed one removes the equipment.
        Assert.NotEmpty(player.GetEquipWearList());

        DebugWorld.ClickButton(scope, ui.otherPanel, 1);
        DebugWorld.Confirm(scope, ok: false);
        Assert.NotEmpty(player.GetEquipWearList());
        DebugWorld.ClickButton(scope, ui.otherPanel, 1);
        DebugWorld.Confirm(scope, ok: true);
        Assert.Empty(player.GetEquipWearList());

        DebugWorld.ClickButton(scope, ui.otherPanel, 2);
        Assert.NotNull(CUI.GetUI<CDebugUI_SongItem>(CUI.LAYER_UI_LAYER2));
        DebugWorld.ClickButton(scope, ui, 0);
        Assert.Null(CUI.GetUI<CDebugJobUI>(CUI.LAYER_UI_LAYER1));
    }
}
