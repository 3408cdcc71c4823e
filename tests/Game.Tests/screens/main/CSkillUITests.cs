/*
 * Plays the skill screen as a user would: a ShellScope hosts the game, a new hero enters the main
 * scene, button 2 of the bottom bar opens the screen, and clicks and drags land on live widget
 * rectangles. Outcomes are read twice where it matters, from the player data through Slots and
 * GetSkillLevel, and from the bar, nodes and card held by the CSkillTree. Player, flags and UI
 * layers are reached through statics on CMain and CUI, which is why the class belongs to the
 * static-state collection and scopes are disposed with each test. A tree reference belongs to one
 * opening of the screen, so after Reopen the returned tree must be used. A few tests call the text
 * splitter or the layout function directly, without a screen.
 */
using Engine;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.shell;

namespace Game.Tests.screens.main;

/// <summary>The skill screen of a new warrior, opened from the bottom bar and played through the pointer.</summary>
[Collection(StaticStateCollection.Name)]
public class CSkillUITests
{
    /// <summary>A shell in the phone layout, or the desktop one.</summary>
    private static ShellScope InLayout(bool desktop)
    {
        var scope = new ShellScope();
        if (desktop)
        {
            // Must be written before the caller boots the game, since the tests expect the flag in
            // CMain.isPlatformPC once the screen is open. With no config written, the phone layout
            // is what comes up.
            scope.WriteGameConfig("""{ "IsPlatformPC": true }""");
        }
        // Ownership passes to the caller, which has to dispose the scope.
        return scope;
    }

    /// <summary>
    /// Boots with the helper of the scene-change tests, which leaves the main scene and its bottom
    /// bar in place, then taps button 2. The three frames let the screen appear before it is looked
    /// up; if the bar or the screen is missing, the dereference throws here and the test ends at
    /// the opening instead of at a later check.
    /// </summary>
    private static CSkillTree Open(ShellScope scope)
    {
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var bottom = CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!;
        scope.Click((RectTransform)bottom.buttons[2].Transform);
        scope.Step(3);
        var ui = CUI.GetUI<CSkillUI>(CUI.LAYER_UI_LAYER1)!;
        return ui.skillTree!;
    }

    /// <summary>A new hero of the job ("1" warrior, "2" hunter, "3" mage) in the main scene, with 技能 tapped on the bottom bar.</summary>
    private static CSkillTree OpenAs(ShellScope scope, string job)
    {
        scope.Boot();
        // The asserts do the work as well as check it: the file is created and then loaded from
        // the slot it was given. Both must succeed before the main UI is built, because that UI
        // shows the loaded player.
        Assert.True(CMain.playerFileMgr!.CreatePlayerFile(job, out var slot));
        Assert.Equal(0, CMain.LoadData(slot));
        // This path builds the main UI directly instead of playing through BootAndPlay, so it sets
        // the scene-change flag itself first.
        CMain.isChangeScene = false;
        ArpgMainScene.GetScene()!.CreateMainUI(true);
        scope.Step();
        return Reopen(scope);
    }

    /// <summary>Taps 技能 on the bottom bar (after leaving the skill screen when it is open) and returns the new tree.</summary>
    private static CSkillTree Reopen(ShellScope scope)
    {
        // No match means that the screen is not open and the tap below is its first opening. An
        // open screen is left first, so that the tree handed back is built afresh from the
        // player's present skills, including those a test wrote straight into the save data.
        if (CUI.GetUI<CSkillUI>(CUI.LAYER_UI_LAYER1) is { } open)
        {
            scope.Click((RectTransform)open.buttons[CSkillUI.ButtonBack].Transform);
            scope.Step(3);
        }
        scope.Click((RectTransform)CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!.buttons[2].Transform);
        scope.Step(3);
        return CUI.GetUI<CSkillUI>(CUI.LAYER_UI_LAYER1)!.skillTree!;
    }

    /// <summary>
    /// Gives enough gold and 500 each of items 26, 27 and 28, so that upgrades in the tests are not
    /// refused for want of means. The adding happens inside the assert, so an item that cannot be
    /// added stops the test here and not later as a puzzling refusal.
    /// </summary>
    private static void Rich(CPlayerData player)
    {
        player.SetGold(10_000_000);
        foreach (var book in new[] { "26", "27", "28" })
        {
            Assert.True(player.AddBagItemNotLimit(book, 1, 500));
        }
    }

    /// <summary>
    /// The cast throws for a component whose transform is not a RectTransform, so a wrong widget
    /// fails at this point and not in a later geometry check.
    /// </summary>
    private static RectTransform Rt(Component c) => (RectTransform)c.Transform;

    /// <summary>
    /// Reads the player data, not the widgets, and keeps only keys 2 to 5, the slots shown on the
    /// bar. An empty slot has no entry at all, so comparing the whole dictionary also proves the
    /// other slots empty: { [4] = "ws_1" } says that 2, 3 and 5 hold nothing.
    /// </summary>
    private static Dictionary<int, string> Slots(CPlayerData player) =>
        player.GetSkillEquipedList().Where(p => p.Key is >= 2 and <= 5).ToDictionary(p => p.Key, p => p.Value.skillDId!);

    /// <summary>Learns, through the card's upgrade button, the first nodes that may be learned, until <paramref name="n"/> are.</summary>
    private static List<CSkillTreeItem> Learn(ShellScope scope, CSkillTree tree, int n)
    {
        var player = CMain.playerData!;
        var learned = new List<CSkillTreeItem>();
        // ToList picks the candidates before the first click, because the upgrades change
        // skillLevel, which the filter reads. Each candidate is judged once, at its turn; one
        // passed over is not tried again even if a later skill unlocks it.
        foreach (var node in tree.Nodes.Where(x => !x.IsPassive && x.skillLevel == 0).ToList())
        {
            if (learned.Count == n)
            {
                break;
            }
            // Zero means the upgrade is allowed, and any other code is a reason for refusal.
            if (player.CheckCanUpgradeSkill(node.skillDId) != 0)
            {
                continue;
            }
            // The node has to be selected first: the upgrade button belongs to the card and acts
            // on the skill the card shows.
            scope.Click(Rt(node));
            scope.Click((RectTransform)tree.skillDetailUI!.buttons[CSkillDetailUI.ButtonUpgrade].Transform);
            Assert.Equal(1, node.skillLevel);
            learned.Add(node);
        }
        // Fails when too few nodes could be learned, for example without gold and books, so
        // callers may index the result up to n - 1.
        Assert.Equal(n, learned.Count);
        return learned;
    }

    /// <summary>
    /// The resource strip stands clear of the back button on every screen shape: on a wide phone screen its book
    /// counter went under the button, so the books a skill asks for could not be read.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, false)]
    [InlineData(2400, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(2560, 1080, true)]
    public void The_resource_counters_stay_clear_of_the_back_button_and_on_screen(int width, int height, bool desktop)
    {
        // InLayout takes no screen size, so the scope is made here. The desktop config is still
        // written before Open boots the game.
        using var scope = new ShellScope(width: width, height: height);
        if (desktop)
        {
            scope.WriteGameConfig("""{ "IsPlatformPC": true }""");
        }
        var tree = Open(scope);
        scope.Step(3);
        var back = ((RectTransform)CUI.GetUI<CSkillUI>(CUI.LAYER_UI_LAYER1)!.buttons[CSkillUI.ButtonBack].Transform).WorldRect;
        // Hidden counters are left out, since they have rectangles too but cannot be covered by
        // anything a player sees.
        var counters = tree.topResourceBar!.Transform.Children.Where(c => c.SceneObject.ActiveInHierarchy).Select(c => (c.SceneObject.Name, ((RectTransform)c).WorldRect)).ToList();
        // Without this the loop below would pass on an empty or half-built strip.
        Assert.True(counters.Count >= 7, "counters shown: " + counters.Count);
        // World rectangles are compared with the pixel size of the screen, so the check relies on
        // one world unit of the UI being one pixel.
        var screen = new Engine.Rendering.Rect(0f, 0f, width, height);
        foreach (var (name, rect) in counters)
        {
            Assert.False(rect.Overlaps(back), $"{name} at {rect} under the back button at {back}");
            Assert.True(rect.XMin >= screen.XMin && rect.XMax <= screen.XMax && rect.YMin >= screen.YMin && rect.YMax <= screen.YMax, $"{name} at {rect} off the screen");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cards_level_descriptions_start_below_their_titles(bool desktop)
    {
        using var scope = InLayout(desktop);
        var tree = Open(scope);
        scope.Step(3);
        // Proves that the config took effect; otherwise the desktop case would quietly measure the
        // phone layout a second time.
        Assert.Equal(desktop, CMain.isPlatformPC);
        var card = tree.skillDetailUI!;
        foreach (var (title, desc) in new[] { (card.tranCurrLevelTitlePanel!, card.txtCurrLevelDesc!), (card.tranNextLevelTitlePanel!, card.txtNextLevelDesc!) })
        {
            // Y grows upwards, so the text is below the band when its top does not exceed the
            // band's bottom. Half a unit is allowed for rounding: with the band's bottom at 400, a
            // text top of 400.5 still passes and 401 fails.
            var band = ((RectTransform)title.FindDeep("band")!).WorldRect;
            var text = Rt(desc).WorldRect;
            Assert.True(text.YMax <= band.YMin + 0.5f, $"{title.SceneObject.Name}: text top {text.YMax} above the band's bottom {band.YMin}");
        }
    }

    /// <summary>
    /// A new warrior already has ws_1 at level 1 and in a slot. That is why its card offers upgrade
    /// and unequip but not equip, and other tests build on the same starting state.
    /// </summary>
    [Fact]
    public void Opening_selects_the_first_skill_and_shows_its_card_and_the_slot_bar()
    {
        using var scope = new ShellScope();
        var tree = Open(scope);
        var player = CMain.playerData!;

        Assert.Equal("ws_1", tree.checkSkillTreeItem!.skillDId);
        Assert.True(tree.checkSkillTreeItem.IsChecked());
        var card = tree.skillDetailUI!;
        Assert.Equal(1f, card.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(CSkillTreeDesignData.GetData("ws_1")!.Skill, card.txtName!.Content);
        Assert.Equal("Lv.1", card.txtLevel!.Content);
        Assert.True(card.IsButtonShown(CSkillDetailUI.ButtonUpgrade));
        Assert.True(card.IsButtonShown(CSkillDetailUI.ButtonUnEquip));
        Assert.False(card.IsButtonShown(CSkillDetailUI.ButtonEquip));
        // Fixes the mapping the other tests use: the item at index i stands for slot i + 2, so
        // skillListItems[2] is slot 4.
        Assert.Equal([2, 3, 4, 5], tree.skillListUI!.skillListItems.Select(s => s.skillNo));
        // For an empty slot the widget holds an empty string while the player data has no entry,
        // hence the default on the expected side.
        Assert.Equal(Slots(player).GetValueOrDefault(2, string.Empty), tree.skillListUI.skillListItems[0].skillDId);
        Assert.DoesNotContain(scope.Log.Warnings, l => l.EndsWith("is not built yet", StringComparison.Ordinal));
    }

    [Fact]
    public void A_refused_upgrade_shows_the_tip_and_changes_nothing_and_learning_puts_the_skill_in_a_free_slot()
    {
        using var scope = new ShellScope();
        var tree = Open(scope);
        var player = CMain.playerData!;
        var card = tree.skillDetailUI!;
        var node = tree.checkSkillTreeItem!;
        // No gold: the button is grey yet answers with the reason.
        player.SetGold(0);
        // The card was drawn before the gold was taken, so it is shown again to bring the button
        // up to date.
        tree.ShowSkillDetailUI(node);
        Assert.True(card.IsButtonGray(CSkillDetailUI.ButtonUpgrade));
        scope.Click((RectTransform)card.buttons[CSkillDetailUI.ButtonUpgrade].Transform);
        scope.Step();
        Assert.Equal(1, player.GetSkillLevel(node.skillDId));
        var toasts = CUI.GetUI<CPopupTipsContainer3>(CUI.LAYER_TIPS)!.SceneObject.GetComponentsInChildren<CPopupTips>();
        // The expected text comes from the code the player data gives at this moment, so the check
        // holds whichever missing means is reported first.
        Assert.Contains(toasts, t => t.ttxt!.Content == CTipsCode.GetTipsMsg(player.CheckCanUpgradeSkill(node.skillDId)));

        Rich(player);
        // Taken before learning, so that the slot the skill ends up in can be shown to have been
        // free.
        var before = Slots(player);
        var learned = Learn(scope, tree, 1)[0];

        Assert.Equal(1, player.GetSkillLevel(learned.skillDId));
        var slot = player.GetEquipSkillNo(learned.skillDId);
        // Checked before the slot is used as an index below: a result outside 2 to 5, such as that
        // of an unequipped skill, would leave the bar's range.
        Assert.True(slot is >= 2 and <= 5);
        Assert.False(before.ContainsKey(slot));
        Assert.Equal(learned.skillDId, tree.skillListUI!.skillListItems[slot - 2].skillDId);
        Assert.True(learned.tranLevel!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The slots go through four states. Learning gives {2: first, 3: second}; dragging 2 onto the
    /// empty 5 gives {3: second, 5: first}; dragging 3 onto 5 swaps them to {3: first, 5: second};
    /// dropping 5 off the bar leaves {3: first}.
    /// </summary>
    [Fact]
    public void Dragging_a_slot_moves_it_to_an_empty_slot_swaps_with_an_occupied_one_and_unequips_off_the_bar()
    {
        using var scope = new ShellScope();
        var tree = Open(scope);
        var player = CMain.playerData!;
        Rich(player);
        var second = Learn(scope, tree, 1)[0].skillDId;
        var bar = tree.skillListUI!;
        // Looks the item up at each call, so a drag uses the item the bar holds at that moment and
        // not one remembered from the start.
        RectTransform Slot(int no) => Rt(bar.skillListItems[no - 2]);
        var first = Slots(player)[2];
        // Learning has already put the new skill into slot 3, the first free one, without the
        // equip button.
        Assert.Equal(second, Slots(player)[3]);

        UiTestDriver.Drag(scope.Host, UiTestDriver.CenterOf(Slot(2)), UiTestDriver.CenterOf(Slot(5)));
        scope.Step();
        Assert.Equal(new Dictionary<int, string> { [3] = second, [5] = first }, Slots(player));
        // A drop must end the drag completely: the bar forgets the item it was dragging, and no
        // CSkillListItem2 stays behind in the cover layer above the screen.
        Assert.Null(bar.dragSkillListItem);
        Assert.Empty(CUI.GetUIs<CSkillListItem2>(CUI.LAYER_UI_COVER));

        UiTestDriver.Drag(scope.Host, UiTestDriver.CenterOf(Slot(3)), UiTestDriver.CenterOf(Slot(5)));
        scope.Step();
        Assert.Equal(new Dictionary<int, string> { [3] = first, [5] = second }, Slots(player));

        // The last tree node is just a place off the bar here; being dropped on a node means
        // unequip, whatever node it is.
        UiTestDriver.Drag(scope.Host, UiTestDriver.CenterOf(Slot(5)), UiTestDriver.CenterOf(Rt(tree.Nodes.Last())));
        scope.Step();
        Assert.Equal(new Dictionary<int, string> { [3] = first }, Slots(player));
        // The widgets must agree with the player data: index 1 is slot 3, the one slot still
        // filled.
        Assert.Equal(["", first, "", ""], bar.skillListItems.Select(s => s.skillDId));
    }

    [Fact]
    public void A_learned_node_dragged_onto_a_slot_is_equipped_there_and_an_unlearned_one_does_nothing()
    {
        using var scope = new ShellScope();
        var tree = Open(scope);
        var player = CMain.playerData!;
        var bar = tree.skillListUI!;
        var unlearned = tree.Nodes.First(n => n.skillLevel == 0);
        var before = Slots(player);

        // A level-zero node can be dragged by the pointer, but its drop on slot 4 must leave the
        // slots as they were.
        UiTestDriver.Drag(scope.Host, UiTestDriver.CenterOf(Rt(unlearned)), UiTestDriver.CenterOf(Rt(bar.skillListItems[2])));
        scope.Step();
        Assert.Equal(before, Slots(player));

        var first = tree.Node("ws_1")!;
        UiTestDriver.Drag(scope.Host, UiTestDriver.CenterOf(Rt(first)), UiTestDriver.CenterOf(Rt(bar.skillListItems[2])));
        scope.Step();
        // ws_1 started in slot 2. A skill occupies one slot at a time, so equipping it in slot 4
        // also empties slot 2.
        Assert.Equal(new Dictionary<int, string> { [4] = "ws_1" }, Slots(player));
        Assert.Empty(CUI.GetUIs<CSkillListItem2>(CUI.LAYER_UI_COVER));
    }

    [Fact]
    public void After_a_node_is_dropped_on_a_slot_the_free_slots_still_blink_for_the_skills_left_out()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var player = CMain.playerData!;
        // Writing into the save data makes the skills learned without the automatic placing in a
        // slot that learning through the card brings. It has to happen before Reopen, so that the
        // tree is built with them.
        player.skillMgr.skillSaveData.skills["ws_2"] = new CSkillData("ws_2", 2);
        player.skillMgr.skillSaveData.skills["ws_3"] = new CSkillData("ws_3", 2);
        var tree = Reopen(scope);
        var bar = tree.skillListUI!;
        // Slot 2 holds ws_1 and stays still; slots 3, 4 and 5 are free and blink because ws_2 and
        // ws_3 are learned but in no slot.
        Assert.Equal([false, true, true, true], bar.skillListItems.Select(s => s.bIsBlinking));

        UiTestDriver.Drag(scope.Host, UiTestDriver.CenterOf(Rt(tree.Node("ws_2")!)), UiTestDriver.CenterOf(Rt(bar.skillListItems[1])));
        scope.Step();

        Assert.Equal("ws_2", player.skillMgr.GetSkillDId(3));
        // ws_3 is still in no slot: slots 4 and 5 go on inviting it, as after the card's equip button.
        Assert.Equal([false, false, true, true], bar.skillListItems.Select(s => s.bIsBlinking));
    }

    [Fact]
    public void The_equip_button_fills_the_first_free_slot_as_the_bar_stands_when_pressed_and_slot_5_when_all_are_full()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var player = CMain.playerData!;
        player.skillMgr.skillSaveData.skills["ws_2"] = new CSkillData("ws_2", 2);
        foreach (var id in new[] { "ws_3", "ws_4", "ws_5" })
        {
            player.skillMgr.skillSaveData.skills[id] = new CSkillData(id, 2);
        }
        // Fills slot 3 before the card for ws_3 is shown, so slot 4 is the first free one at that
        // time. After the drag below it is slot 3. A slot remembered from the drawing of the card
        // would be 4, and ws_3 would push out ws_2.
        Assert.True(player.EquipSkill(3, "ws_2"));
        var tree = Reopen(scope);
        var bar = tree.skillListUI!;
        var card = tree.skillDetailUI!;
        scope.Click(Rt(tree.Node("ws_3")!));
        // ws_3 is learned and in no slot, the condition under which the card offers equip. The
        // press further down depends on it.
        Assert.True(card.IsButtonShown(CSkillDetailUI.ButtonEquip));

        // With the card up, ws_2 moves from slot 3 to slot 4: slot 3 is the first free one now.
        UiTestDriver.Drag(scope.Host, UiTestDriver.CenterOf(Rt(bar.skillListItems[1])), UiTestDriver.CenterOf(Rt(bar.skillListItems[2])));
        scope.Step();
        Assert.Equal(new Dictionary<int, string> { [2] = "ws_1", [4] = "ws_2" }, Slots(player));
        scope.Click((RectTransform)card.buttons[CSkillDetailUI.ButtonEquip].Transform);

        Assert.Equal(new Dictionary<int, string> { [2] = "ws_1", [3] = "ws_3", [4] = "ws_2" }, Slots(player));

        // All four full: the button puts the skill into slot 5 in place of its skill.
        UiTestDriver.Drag(scope.Host, UiTestDriver.CenterOf(Rt(tree.Node("ws_4")!)), UiTestDriver.CenterOf(Rt(bar.skillListItems[3])));
        scope.Step();
        scope.Click(Rt(tree.Node("ws_5")!));
        scope.Click((RectTransform)card.buttons[CSkillDetailUI.ButtonEquip].Transform);
        // ws_4 has lost slot 5 to ws_5 and is now in no slot, while slots 2 to 4 keep their
        // skills.
        Assert.Equal(new Dictionary<int, string> { [2] = "ws_1", [3] = "ws_3", [4] = "ws_2", [5] = "ws_5" }, Slots(player));
    }

    [Fact]
    public void A_selected_slot_makes_the_candidates_blink_a_tap_on_one_equips_it_and_the_background_leaves_edit_mode()
    {
        using var scope = new ShellScope();
        var tree = Open(scope);
        var player = CMain.playerData!;
        var bar = tree.skillListUI!;
        var empty = bar.skillListItems[2];
        // This changes only the player data, so the bar is told to refresh itself afterwards. ws_1
        // is now learned but in no slot, which makes it the candidate for the slot tapped next.
        player.UnEquipSkill(2);
        bar.UpdateList();

        scope.Click(Rt(empty));
        Assert.True(tree.IsEditMode());
        // Edit mode remembers the slot number, not the index: the item at index 2 is slot 4.
        Assert.Equal(4, tree.selectSkillNo);
        Assert.True(empty.IsChecked());
        var candidate = tree.Node("ws_1")!;
        Assert.True(candidate.bIsBlinking);
        Assert.False(candidate.IsMasked());
        // The candidate's level stays readable: its plate is drawn over the blinking frame.
        Assert.True(candidate.tranLevel!.GetSiblingIndex() > candidate.tranBlink!.GetSiblingIndex());
        // An unlearned skill cannot go into a slot, so it is masked instead of blinking while a
        // slot is selected.
        var other = tree.Nodes.First(n => n.skillLevel == 0);
        Assert.True(other.IsMasked());
        Assert.False(other.bIsBlinking);

        // The background, then the same slot again, then a node: the last one equips.
        UiTestDriver.Click(scope.Host, new System.Numerics.Vector2(1272f, 712f));
        Assert.False(tree.IsEditMode());
        Assert.False(other.IsMasked());
        scope.Click(Rt(empty));
        // The second tap on the selected slot cancels the selection; nothing is equipped or
        // removed.
        scope.Click(Rt(empty));
        Assert.False(tree.IsEditMode());
        scope.Click(Rt(empty));
        scope.Click(Rt(candidate));

        Assert.False(tree.IsEditMode());
        Assert.Equal(new Dictionary<int, string> { [4] = "ws_1" }, Slots(player));
        Assert.Equal("ws_1", empty.skillDId);
        // Equipping ends the invitation too: the node must stop blinking along with edit mode.
        Assert.False(candidate.bIsBlinking);
    }

    [Fact]
    public void The_unequip_button_of_a_selected_slot_empties_it_and_leave_shows_the_main_view_again()
    {
        using var scope = new ShellScope();
        var tree = Open(scope);
        var player = CMain.playerData!;
        var slot = tree.skillListUI!.skillListItems[0];
        // The starting skill must be in slot 2, or the unequip steps below would prove nothing.
        Assert.False(slot.IsEmpty);

        scope.Click(Rt(slot));
        Assert.True(slot.IsUnEquipShown());
        scope.Click((RectTransform)slot.tranUnEquip!);

        Assert.Empty(Slots(player));
        Assert.True(slot.IsEmpty);
        Assert.False(tree.IsEditMode());
        // The reference is kept from before the click, because the screen is destroyed on leaving
        // and its IsDestroyed flag is read afterwards.
        var ui = CUI.GetUI<CSkillUI>(CUI.LAYER_UI_LAYER1)!;
        scope.Click((RectTransform)ui.buttons[CSkillUI.ButtonBack].Transform);
        scope.Step();
        Assert.True(ui.IsDestroyed);
        // Leaving has to bring the top bar back to full opacity and clear the bottom bar's
        // selection; -1 stands for no selected button.
        Assert.Equal(1f, CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER)!.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(-1, CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!.selectButtonIndex);
    }

    [Fact]
    public void A_card_for_an_unlearned_skill_says_so_and_describes_level_one_and_lists_its_materials()
    {
        using var scope = new ShellScope();
        var tree = Open(scope);
        var player = CMain.playerData!;
        // With no gold, the first material, item 1, cannot be covered, which is what makes its
        // count red further down.
        player.SetGold(0);
        var node = tree.Nodes.First(n => n.skillLevel == 0 && !n.IsPassive);
        scope.Click(Rt(node));
        var card = tree.skillDetailUI!;

        Assert.Equal("<color=red>未学习</color>", card.txtLevel!.Content);
        // Level 0 has no effect to describe, so the current-level panel is hidden and only the
        // next level, level 1, is shown.
        Assert.False(card.tranCurrLevelPanel!.SceneObject.ActiveSelf);
        Assert.True(card.tranNextLevelPanel!.SceneObject.ActiveSelf);
        // A brace left in the text would mean that a placeholder was not replaced by its value.
        Assert.DoesNotContain("{", card.txtNextLevelDesc!.Content, StringComparison.Ordinal);
        var mats = card.tranMatPanel!.SceneObject.GetComponentsInChildren<CSkillUpgradeMatItem>();
        Assert.NotEmpty(mats);
        Assert.Equal("1", mats[0].itemDId);
        // The count is read only after another frame has run.
        scope.Step();
        Assert.StartsWith("<color=red>", mats[0].txtCount!.Content, StringComparison.Ordinal);
        // One direction only is required: a refused upgrade must have a grey button. If the
        // upgrade is allowed, the check passes whatever the button looks like.
        Assert.True(card.IsButtonGray(CSkillDetailUI.ButtonUpgrade) || player.CheckCanUpgradeSkill(node.skillDId) == 0);
    }

    /// <summary>
    /// Blanks inside the braces are dropped from both results, so "{ a x b }" gives the placeholder
    /// "{axb}" and the key "axb". Text without braces gives an empty list, not null.
    /// </summary>
    [Theory]
    [InlineData("伤害{a}点,持续{ a x b }秒", new[] { "{a}", "{axb}" }, new[] { "a", "axb" })]
    [InlineData("没有参数", new string[0], new string[0])]
    public void Placeholders_are_listed_in_order_without_blanks(string text, string[] placeholders, string[] keys)
    {
        var found = CSkillDetailUI.SplitDescString(text);
        Assert.Equal(placeholders, found.Select(f => f.Placeholder));
        Assert.Equal(keys, found.Select(f => f.Key));
    }

    /// <summary>
    /// The nodes and the card also work outside the skill screen. Here the card is created in the
    /// cover layer with bPopUp set, and is not the one held by a tree.
    /// </summary>
    [Fact]
    public void The_character_list_shows_skill_nodes_and_a_tap_opens_one_card_at_a_time()
    {
        using var scope = new ShellScope();
        var list = scope.Boot();
        CPlayerFileUITests.Create(scope, list, "1");
        // Lets the new hero's info panel fill before its nodes are collected, since
        // GetComponentsInChildren sees only what exists at the time of the call.
        scope.Wait(1f);
        var info = CPlayerFileUITests.InRightPanel<CPlayerFileInfoUI>(list)!;
        var nodes = info.tranSkillPanel!.SceneObject.GetComponentsInChildren<CSkillTreeItem>();
        Assert.NotEmpty(nodes);

        scope.Click(Rt(nodes[0]));
        scope.Step();
        var card = Assert.Single(CUI.GetUIs<CSkillDetailUI>(CUI.LAYER_UI_COVER));
        Assert.True(card.bPopUp);
        Assert.Equal(nodes[0].skillDId, card.skillDId);
        Assert.DoesNotContain(scope.Log.Warnings, l => l.EndsWith("is not built yet", StringComparison.Ordinal));
    }

    [Fact]
    public void At_the_maximum_level_the_upgrade_button_reads_full_looks_grey_and_a_click_tells_why()
    {
        using var scope = new ShellScope();
        var tree = Open(scope);
        var player = CMain.playerData!;
        var max = CSkillDefine.GetMaxSkillLevel("ws_1");
        // Raises ws_1 through the player data to one below the maximum, leaving the last level to
        // the button. These upgrades run before Rich and must still return 0; a refusal fails the
        // assert instead of looping forever.
        while (player.GetSkillLevel("ws_1") < max - 1)
        {
            Assert.Equal(0, player.UpgradeSkill("ws_1", false, false));
        }
        // The first tree was drawn before these upgrades and goes away with its screen, so the
        // variable is replaced by the new one.
        tree = Reopen(scope);
        Rich(player);
        var card = tree.skillDetailUI!;
        Assert.Equal("ws_1", card.skillDId);
        Assert.Equal("升级", card.txtUpgrade!.Content);

        // The last level through the button: the card is shown again at the maximum.
        scope.Click((RectTransform)card.buttons[CSkillDetailUI.ButtonUpgrade].Transform);
        scope.Step();
        Assert.Equal(max, player.GetSkillLevel("ws_1"));
        Assert.Equal("已满级", card.txtUpgrade.Content);
        Assert.True(card.IsButtonGray(CSkillDetailUI.ButtonUpgrade));
        Assert.False(card.upgradeGuideArrow!.SceneObject.ActiveSelf);

        // Another node and back: the same; a click on the grey button says why and changes nothing.
        scope.Click(Rt(tree.Node("ws_2")!));
        Assert.Equal("升级", card.txtUpgrade.Content);
        scope.Click(Rt(tree.Node("ws_1")!));
        Assert.Equal("已满级", card.txtUpgrade.Content);
        // Noted before the click, so that level and gold can be compared together: a refused click
        // must neither raise the one nor spend the other.
        var gold = player.GetGold();
        scope.Click((RectTransform)card.buttons[CSkillDetailUI.ButtonUpgrade].Transform);
        scope.Step();
        Assert.Equal((max, gold), (player.GetSkillLevel("ws_1"), player.GetGold()));
        var toasts = CUI.GetUI<CPopupTipsContainer3>(CUI.LAYER_TIPS)!.SceneObject.GetComponentsInChildren<CPopupTips>();
        Assert.Contains(toasts, t => t.ttxt!.Content == "技能已达最高等级");
    }

    /// <summary>Over the shipped tables of every job: each shown arrow leads, across the gap under its node, into the node that needs that skill, and every such node has one.</summary>
    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("3")]
    public void Each_arrow_leads_from_a_prerequisite_into_the_node_that_needs_it(string job)
    {
        using var scope = new ShellScope();
        var tree = OpenAs(scope, job);
        var nodes = tree.Nodes.ToList();
        // Needed because PreCondition names a skill by its display name, the Skill field, and not
        // by its id.
        var rows = nodes.ToDictionary(n => n, n => CSkillTreeDesignData.GetData(n.skillDId)!);
        // Faults are gathered instead of asserted one by one, so a single run reports the wrong
        // arrows of a whole job.
        var wrong = new List<string>();
        var ledInto = new List<string>();
        foreach (var pre in nodes.Where(n => n.imageArrow!.SceneObject.ActiveInHierarchy))
        {
            var arrow = Rt(pre.imageArrow!).WorldRect;
            var from = Rt(pre).WorldRect;
            // Finds by geometry what the arrow points at: nodes whose width contains the arrow's
            // centre and whose top is not above its lower end, then the highest of them, which is
            // the nearest. For an arrow ending at 320 above nodes with tops at 300 and 150, the
            // node at 300 is taken.
            var into = nodes.Where(n => n != pre && Rt(n).WorldRect.XMin < arrow.Center.X && Rt(n).WorldRect.XMax > arrow.Center.X && Rt(n).WorldRect.YMax <= arrow.YMin)
                .OrderByDescending(n => Rt(n).WorldRect.YMax).FirstOrDefault();
            if (into is null || rows[into].PreCondition != rows[pre].Skill)
            {
                wrong.Add($"{pre.skillDId} ({rows[pre].Skill}) leads into {into?.skillDId ?? "nothing"}");
                continue;
            }
            var to = Rt(into).WorldRect;
            // Within the gap, reaching across most of it.
            if (arrow.YMax > from.YMin + 0.5f || arrow.YMin < to.YMax - 0.5f || arrow.Height < (from.YMin - to.YMax) / 2f)
            {
                wrong.Add($"{pre.skillDId}: arrow {arrow} not across the gap {to.YMax}..{from.YMin}");
            }
            // An arrow with a wrong extent is still recorded here, so the comparison below speaks
            // only of nodes without an arrow or with too many.
            ledInto.Add(into.skillDId);
        }
        var names = rows.Values.Select(r => r.Skill).ToHashSet();
        // Only prerequisites found in this tree count. A node that needs nothing, or a skill of
        // another tree, is not expected to have an arrow.
        var needing = nodes.Where(n => names.Contains(rows[n].PreCondition)).Select(n => n.skillDId).Order().ToList();
        Assert.NotEmpty(needing);
        Assert.Empty(wrong);
        // Sorted lists are compared, not sets, so a node led into by two arrows fails just like
        // one with none.
        Assert.Equal(needing, ledInto.Order());
        // The layout keeps every node whole inside the panel and apart from the others.
        var panel = Rt(tree.tranContentPanel!).WorldRect;
        foreach (var n in nodes)
        {
            var r = Rt(n).WorldRect;
            Assert.True(r.XMin >= panel.XMin && r.XMax <= panel.XMax && r.YMin >= panel.YMin && r.YMax <= panel.YMax, $"{n.skillDId} {r} outside {panel}");
            Assert.DoesNotContain(nodes, o => o != n && Rt(o).WorldRect.Overlaps(r));
        }
    }

    /// <summary>
    /// Builds a row whose condition refers to the other row by display name, as the tables do:
    /// Row("b", "a") has the name 技b and the condition 技a. Without a prerequisite the condition
    /// stays empty, not a bare 技 that would name no skill.
    /// </summary>
    private static CSkillTreeDesignDataDetail Row(string id, string pre = "") => new() { _Key = id, Skill = "技" + id, PreCondition = pre == "" ? "" : "技" + pre };

    [Fact]
    public void The_layout_puts_a_chain_down_one_column_and_gives_a_second_dependant_and_a_loop_cells_of_their_own()
    {
        // b and c need a, d needs b; e and f need each other; g needs a skill of another tree; h fills the row.
        var rows = new[] { Row("a"), Row("b", "a"), Row("c", "a"), Row("d", "b"), Row("e", "f"), Row("f", "e"), Row("g", "x"), Row("h"), Row("i"), Row("j") };
        var cells = CSkillTree.LayOut(rows);

        // Together with the next two checks this states the rule for any input: each row gets
        // exactly one cell, no cell is shared, and no cell lies outside the columns.
        Assert.Equal(rows.Select(r => r._Key).Order(), cells.Keys.Order());
        Assert.Equal(cells.Count, cells.Values.Distinct().Count());
        Assert.All(cells.Values, c => Assert.InRange(c.Col, 0, CSkillTree.Columns - 1));
        (int, int) Under(string id) => (cells[id].Col, cells[id].Row + 1);
        // The first dependant continues the column: a at (0, 0), b at (0, 1), d at (0, 2). The
        // second one, c, is held only to the general rule of having a cell of its own.
        Assert.Equal(Under("a"), cells["b"]);
        Assert.Equal(Under("b"), cells["d"]);
        // In a loop each needs the other, but only one can stand below, so either order is
        // accepted.
        Assert.True(Under("e") == cells["f"] || Under("f") == cells["e"]);
        Assert.Equal((0, 0), cells["a"]);
    }

    /// <summary>The card stands clear of the resource strip's counters (the skill books it asks for) and, on the desktop, of the bottom bar.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_card_leaves_the_resource_counters_and_the_bottom_bar_uncovered(bool desktop)
    {
        using var scope = InLayout(desktop);
        var tree = Open(scope);
        scope.Step(3);
        Assert.Equal(desktop, CMain.isPlatformPC);
        var card = Rt(tree.skillDetailUI!).WorldRect;
        var strip = tree.topResourceBar!.Transform;
        var counters = Enumerable.Range(0, strip.ChildCount).Select(i => strip.GetChild(i)).OfType<RectTransform>().Where(c => c.SceneObject.ActiveInHierarchy).ToList();
        Assert.True(counters.Count >= 4);
        // Overlaps are turned into text before the assert, so a failure prints the counters and
        // rectangles concerned.
        Assert.Empty(counters.Where(c => c.WorldRect.Overlaps(card)).Select(c => $"{c.SceneObject.Name} {c.WorldRect} under the card {card}"));
        if (desktop)
        {
            var bottom = CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!;
            // The bar has to be visible for the overlap check to mean anything; this part is run
            // for the desktop layout only.
            Assert.True(bottom.SceneObject.ActiveInHierarchy);
            Assert.Empty(bottom.buttons.Select(b => (RectTransform)b.Transform).Where(b => b.WorldRect.Overlaps(card)).Select(b => $"{b.SceneObject.Name} {b.WorldRect}"));
        }
    }

    /// <summary>Every node of every job, unlearned and one below the maximum: the counts under the material pictures stay clear of the card's buttons.</summary>
    [Theory]
    [InlineData("1", false)]
    [InlineData("2", false)]
    [InlineData("3", false)]
    [InlineData("1", true)]
    [InlineData("2", true)]
    [InlineData("3", true)]
    public void The_material_counts_stay_clear_of_the_cards_buttons(string job, bool desktop)
    {
        using var scope = InLayout(desktop);
        var tree = OpenAs(scope, job);
        var card = tree.skillDetailUI!;
        var wrong = new List<string>();
        foreach (var node in tree.Nodes.ToList())
        {
            // These are the two ends of the levels from which a next one exists, and so a list of
            // materials. With a maximum of 10 they would be 0 and 9.
            foreach (var level in new[] { 0, CSkillDefine.GetMaxSkillLevel(node.skillDId) - 1 })
            {
                // The level is set on the node alone and the player data stays as it is, so the
                // card can be measured at levels the hero has not reached.
                node.skillLevel = level;
                tree.ShowSkillDetailUI(node);
                scope.Step();
                var mats = card.tranMatPanel!.SceneObject.GetComponentsInChildren<CSkillUpgradeMatItem>();
                Assert.NotEmpty(mats);
                var cardRect = Rt(card).WorldRect;
                foreach (var count in mats.Select(m => Rt(m.txtCount!).WorldRect))
                {
                    // A count fails if it touches a visible button or hangs below the card's lower
                    // edge; hidden buttons are ignored.
                    if (card.buttons.Where(b => b.ActiveInHierarchy).Any(b => ((RectTransform)b.Transform).WorldRect.Overlaps(count)) || count.YMin < cardRect.YMin)
                    {
                        wrong.Add($"{node.skillDId} L{level}: count {count}");
                    }
                }
            }
        }
        Assert.Empty(wrong);
    }
}
