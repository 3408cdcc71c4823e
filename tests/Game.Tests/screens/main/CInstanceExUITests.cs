/*
 * Checks the dungeon screen in a booted game by comparing its rows, panel and dialogs with the
 * player's data. The usual path is to play into an area, prepare the player, call Open and then
 * read or click the screen. Progress has to run before Open, because the screen chooses its
 * selected floor while it opens. Info turns a panel row into one comparable string and Press
 * answers a dialog. Player and screens are reached through the static CMain and CUI, so each test
 * boots its own scope and the class sits in the static-state collection.
 */
using Engine;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.shell;

namespace Game.Tests.screens.main;

/// <summary>The dungeon screen on a played warrior: the floor list, the information panel, the key and the go checks.</summary>
[Collection(StaticStateCollection.Name)]
public class CInstanceExUITests
{
    /// <summary>
    /// Marks floors 1 to cleared as done with the same number of stars, and leaves maxLevel at the
    /// last of them. Floor numbers are translated to levels through the dungeon's table. The last
    /// argument is already a level, not a floor number, and 0 stands for no floor challenged yet.
    /// </summary>
    private static CInstanceData Progress(string did, int cleared, int stars, int last = 0)
    {
        var player = CMain.playerData!;
        // Writes the key setting back with its own value, which changes nothing in the setting
        // itself. The record is dereferenced on the next line, so it has to exist by then.
        player.SetInstanceUseKeyConfig(did, player.GetInstanceUseKeyConfig(did));
        var data = player.GetInstance(did)!;
        var floors = CDungeonStageTable.ByDungeonId(did)!;
        for (var key = 1; key <= cleared; key++)
        {
            var level = floors.ParseLevel(floors.GetFloorByIndex(key)!);
            data.levelData[level] = new CInstanceLevelData { star = stars };
            data.maxLevel = level;
        }
        data.lastChallageLevel = last;
        return data;
    }

    /// <summary>The screen of a dungeon opened through the router, once its rows in view are made and it has slid in.</summary>
    private static CInstanceExUI Open(ShellScope scope, int sys)
    {
        CUIHelper.CreateFuncUI(sys, "Building_ZhuXian");
        // A screen that exists is not enough: itemBChecked is null until a row has been selected,
        // and tests read the selection straight after this method.
        var ui = scope.StepUntil(() => CUI.GetUI<CInstanceExUI>(CUI.LAYER_UI_LAYER1) is { itemBChecked: not null } s ? s : null, "the dungeon screen");
        scope.Wait(0.4f);
        return ui;
    }

    /// <summary>
    /// The button is found by its child name under the dialog's button panel, so the string must be
    /// exactly "OK" or "Cancel" as in the callers.
    /// </summary>
    private static void Press(ShellScope scope, CConfirmDialog dialog, string button)
    {
        scope.Wait(0.3f);
        scope.Click((RectTransform)CUtil.GetTransformInChildren(dialog.Transform, "contentPanel.buttonPanel." + button)!);
        scope.Step(2);
    }

    /// <summary>
    /// Gives "head|text" for a visible row. A row with an empty head starts with "|", and a row
    /// that is missing or inactive gives "hidden", so a check against "hidden" covers both cases.
    /// </summary>
    private static string Info(CInstanceExUI ui, string label) =>
        ui.infoItems.TryGetValue(label, out var row) && row.SceneObject.ActiveSelf ? row.HeadText() + "|" + row.ShownText() : "hidden";

    [Theory]
    [InlineData(20)]
    [InlineData(22)]
    [InlineData(23)]
    [InlineData(28)]
    [InlineData(29)]
    [InlineData(30)]
    public void Every_tip_of_the_information_panel_is_shown_whole(int sys)
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var ui = Open(scope, sys);
        var texts = ui.infoItems.Values.SelectMany(r => r.texts).ToList();
        // Without this the check below would pass on a panel that has no texts at all.
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            // Measured as shown: the rows are not all in view at once.
            text.SceneObject.SetActive(true);
        }
        // Compares the contents of the texts that do not fit, so a failure names them.
        Assert.Empty(texts.Where(t => !t.FitsRect).Select(t => t.Content));
    }

    [Fact]
    public void A_new_player_sees_floor_1_selected_and_new_floor_2_locked_and_the_panel_filled_at_the_first_selection()
    {
        using var scope = new ShellScope();
        WorldMapTests.PlayInArea(scope);
        var ui = Open(scope, (int)CEnum.SYS.MAINDUN);
        var rows = ui.FloorRows();

        // A new player gets the one open floor and the locked one after it, not the whole table.
        Assert.Equal([1, 2], rows.Keys.Order());
        Assert.Equal(2, ui.OnScrollViewCreated(CInstanceExUI.FloorList, 0).Count);
        Assert.Equal((1, 1), (ui.iItemChecked, ui.instanceLevel));
        Assert.True(rows[1].isChecked);
        Assert.Equal((CInstanceExUI.TipsNew, true), (rows[1].Tips(), rows[1].IsBlinking));
        Assert.Equal((CInstanceExUI.TipsLocked, true), (rows[2].Tips(), rows[2].isDisabled));
        Assert.True(ui.IsGoEnabled());
        Assert.Equal(("主线副本", "1"), (ui._dunName!.Content, ui._dunKey!.Content));
        Assert.Equal("Building_ZhuXian", ui.BuildingImage);
        // The introduction rows: the known ones filled, "!" rows without a label, the plain drop label cut at ":".
        Assert.Equal("通关时间|0分0秒", Info(ui, "通关时间"));
        Assert.Equal("首领|1", Info(ui, "首领"));
        Assert.Equal("精英怪|0%", Info(ui, "精英怪"));
        Assert.StartsWith("掉落|", Info(ui, "掉落:低品质装备"), StringComparison.Ordinal);
        Assert.StartsWith("|", Info(ui, "!掉落:高品质装备"), StringComparison.Ordinal);
        Assert.Equal("|击败全部敌人", Info(ui, "!通关星级2"));
        Assert.Equal("|关卡中怪物的等级与关卡等级相同。", Info(ui, "!Tips:1"));
        Assert.NotEqual("hidden", Info(ui, "!Tips:3"));
        // No key for the main story: the box is hidden.
        Assert.False(ui.IsKeyBoxShown());

        // A tap on the locked row does nothing.
        scope.Click((RectTransform)rows[2].Transform);
        scope.Step();
        Assert.Equal(1, ui.iItemChecked);

        scope.Click((RectTransform)ui.buttons[CInstanceExUI.ButtonClose].Transform);
        scope.Step();
        Assert.True(ui.IsDestroyed);
        // Closing the screen must leave the top bar fully opaque again.
        Assert.Equal(1f, CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER)!.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
    }

    /// <summary>
    /// With 1 star on floor 3 the selection stays at 3 and the list ends at locked floor 4. With 2
    /// stars floor 4 opens and is selected, so the list ends at 5. In the last two rows the last
    /// challenged floor is first 3, which leaves floor 4 marked as new, and then 4 itself, where
    /// the "last" tip takes the place of the "new" one.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 3, 3, "", "")]
    [InlineData(3, 2, 4, 4, "", "新解锁")]
    [InlineData(3, 2, 3, 4, "最近挑战", "新解锁")]
    [InlineData(3, 2, 4, 4, "最近挑战", "最近挑战")]
    public void The_list_ends_one_floor_past_the_highest_open_and_the_tips_mark_the_new_and_the_last_floors(int cleared, int stars, int lastKey, int selected, string lastTips, string selectedTips)
    {
        using var scope = new ShellScope();
        WorldMapTests.PlayInArea(scope);
        var floors = CDungeonStageTable.MainStory;
        // An empty lastTips means that no last floor is stored, and lastKey then plays no part.
        var last = lastTips.Length == 0 ? 0 : floors.ParseLevel(floors.GetFloorByIndex(lastKey)!);
        Progress("20", cleared, stars, last);
        var ui = Open(scope, (int)CEnum.SYS.MAINDUN);
        var rows = ui.FloorRows();

        Assert.Equal(selected, ui.iItemChecked);
        Assert.Equal(selected + 1, rows.Keys.Max());
        Assert.Equal(CInstanceExUI.TipsLocked, rows[selected + 1].Tips());
        Assert.Equal(stars, rows[1].StarsShown());
        if (lastTips.Length > 0)
        {
            Assert.Equal(lastTips, rows[lastKey].Tips());
        }
        Assert.Equal(selectedTips, rows[selected].Tips());
        // A floor both new and last challenged says so and does not blink.
        Assert.Equal(selectedTips == CInstanceExUI.TipsNew, rows[selected].IsBlinking);
    }

    [Fact]
    public void The_training_dummies_open_every_floor_without_tips()
    {
        using var scope = new ShellScope();
        WorldMapTests.PlayInArea(scope);
        var ui = Open(scope, (int)CEnum.SYS.DPSDUN);
        var rows = ui.FloorRows();
        Assert.Equal(1, ui.iItemChecked);
        // Unlike the main story, no row here is locked as a preview of the next floor, so no row
        // carries a tip or is disabled.
        Assert.All(rows.Values, r => Assert.Equal((string.Empty, false), (r.Tips(), r.isDisabled)));
    }

    [Fact]
    public void Without_stamina_the_floor_says_why_takes_nothing_and_offers_the_stamina_task()
    {
        using var scope = new ShellScope();
        WorldMapTests.PlayInArea(scope);
        var player = CMain.playerData!;
        // A new player's first new-day refresh (50 stamina) comes within its first frames; it is over before the
        // stamina is spent, else it would refill it under the test.
        player.DayUpdate();
        // Takes away exactly what the player has, which leaves 0, and the call must accept that.
        Assert.True(player.ModifyVP(-player.GetVP()));
        var ui = Open(scope, (int)CEnum.SYS.MAINDUN);

        scope.Click((RectTransform)ui.buttons[CInstanceExUI.ButtonGo].Transform);
        scope.Step(2);

        Assert.Equal(["活力不足"], WorldMapTests.Toasts());
        // The refusal comes before anything is recorded: stamina stays at 0 rather than going
        // negative, no dungeon is current and no last level is stored.
        Assert.Equal((0, string.Empty, 0), (player.GetVP(), player.GetCurrInstanceId(), player.GetInstanceLastChallageLevel("20")));
        Assert.False(player.bSlowSave);
        // The scene change overlay lives on the tips layer; its absence shows that no switch
        // began.
        Assert.Null(CUI.GetUI<CChangeSceneUI2>(CUI.LAYER_TIPS));
        var dialog = CUI.GetUI<CConfirmDialog>(CUI.LAYER_UI_COVER)!;
        Assert.Equal(("前往", "取消"), (dialog.txtOk!.Content, dialog.txtCancel!.Content));
        Assert.True(ui.IsGoEnabled());

        Press(scope, dialog, "OK");
        scope.StepUntil(() => CUI.GetUI<CTaskUI>(CUI.LAYER_UI_LAYER1), "the daily tasks");
        // Accepting the offer replaces the dungeon screen with the task screen, opened on group 1
        // with the stamina flag.
        Assert.True(ui.IsDestroyed);
        Assert.Equal((1, "TASK_VP"), (CUI.GetUI<CTaskUI>(CUI.LAYER_UI_LAYER1)!.taskGroupType, CUI.GetUI<CTaskUI>(CUI.LAYER_UI_LAYER1)!.adFlag));
    }

    [Fact]
    public void A_refused_go_keeps_the_screen_and_a_second_join_within_a_second_is_refused_with_code_53()
    {
        using var scope = new ShellScope();
        WorldMapTests.PlayInArea(scope);
        var player = CMain.playerData!;
        var ui = Open(scope, (int)CEnum.SYS.MAINDUN);
        var vp = player.GetVP();

        // ConfirmGo is called directly because the first join disables the go button, so a second
        // tap could not reach the check on repeated joins. A result of 0 means the join was
        // accepted, and it costs 1 stamina.
        Assert.Equal(0, ui.ConfirmGo());
        Assert.False(ui.IsGoEnabled());
        Assert.Equal(vp - 1, player.GetVP());
        // The overlay of the first is running: no second switch starts, nothing more is taken.
        Assert.Equal(CTipsCode.ErrorCode(CEnum.TIPS.INSTANCE_JOIN_TOO_MORE), ui.ConfirmGo());
        Assert.Equal(vp - 1, player.GetVP());
        // One frame has to pass before the toast is looked for.
        scope.Step();
        // The rule is about a second between joins: there is no daily limit to speak of.
        Assert.Contains("进入过于频繁，请稍后再试", WorldMapTests.Toasts());
    }

    [Fact]
    public void The_key_box_shows_with_enough_keys_its_tick_switches_the_drop_texts_and_is_stored_and_a_join_spends_a_key()
    {
        using var scope = new ShellScope();
        WorldMapTests.PlayInArea(scope);
        var player = CMain.playerData!;
        var ui = Open(scope, (int)CEnum.SYS.BIGDUN);
        Assert.False(ui.IsKeyBoxShown());
        // The screen is closed and opened again around the gift of keys, so the box is judged on a
        // fresh opening: hidden with none, shown and ticked with 2.
        ui.Exit();
        scope.Step();

        Assert.True(player.AddBagItemNotLimit("42", 1, 2));
        ui = Open(scope, (int)CEnum.SYS.BIGDUN);
        Assert.True(ui.IsKeyBoxShown());
        Assert.True(ui.IsKeyTicked());
        Assert.Equal("1", ui._dunYsText!.Content);
        // The same drop row is kept as text for both states of the tick. It must differ when
        // unticked and return to exactly this text when ticked again.
        var withKey = Info(ui, "掉落:低品质装备");

        scope.Click((RectTransform)ui._useKeyCheckBox!.Transform);
        scope.Step();
        Assert.False(ui.IsKeyTicked());
        // The tick is stored on the player under the dungeon's id, apart from the screen's own
        // _useKeyFlag, so both are checked.
        Assert.False(player.GetInstanceUseKeyConfig("28"));
        var withoutKey = Info(ui, "掉落:低品质装备");
        Assert.NotEqual(withKey, withoutKey);
        Assert.False(ui._useKeyFlag);

        scope.Click((RectTransform)ui._useKeyCheckBox!.Transform);
        scope.Step();
        Assert.Equal(withKey, Info(ui, "掉落:低品质装备"));
        Assert.True(player.GetInstanceUseKeyConfig("28"));

        // Below the advised level: the advice first; its OK joins and spends one key.
        scope.Click((RectTransform)ui.buttons[CInstanceExUI.ButtonGo].Transform);
        scope.Step(2);
        var advice = CUI.GetUI<CConfirmDialog>(CUI.LAYER_UI_COVER)!;
        // The dialog may spread its message over several texts, so their plain contents are joined
        // before the search.
        var said = string.Concat(advice.SceneObject.GetComponentsInChildren<Text>().Select(t => t.PlainText));
        Assert.Contains("建议挑战等级:" + CInstanceExUI.AdvisedLevel("28"), said, StringComparison.Ordinal);
        // Showing the advice must not join yet; the current dungeon is set only after OK.
        Assert.Equal(string.Empty, player.GetCurrInstanceId());
        Press(scope, advice, "OK");
        Assert.Equal("28", player.GetCurrInstanceId());
        // Of the 2 keys added above, the join took 1.
        Assert.Equal(1, player.GetAllItemCount("42"));
    }

    [Fact]
    public void The_advice_is_cancelled_without_a_join()
    {
        using var scope = new ShellScope();
        WorldMapTests.PlayInArea(scope);
        var player = CMain.playerData!;
        // A new player is below this dungeon's advised level too, so the go button brings up the
        // advice instead of joining.
        var ui = Open(scope, (int)CEnum.SYS.YISHOUDUN);
        scope.Click((RectTransform)ui.buttons[CInstanceExUI.ButtonGo].Transform);
        scope.Step(2);
        var advice = CUI.GetUI<CConfirmDialog>(CUI.LAYER_UI_COVER)!;
        Press(scope, advice, "Cancel");
        Assert.Equal(string.Empty, player.GetCurrInstanceId());
        Assert.False(ui.IsDestroyed);
        // After a cancel the player can try again: the screen is still there and its go button
        // works.
        Assert.True(ui.IsGoEnabled());
    }

    [Fact]
    public void The_key_toast_names_the_key_in_the_colour_of_quality_8()
    {
        using var scope = new ShellScope();
        WorldMapTests.PlayInArea(scope);
        // The expected colour comes from the game's own helper, so the test fixes the quality, 8,
        // and not a particular hex value.
        var hex = CUtil.ColorHex(CUtil.GetItemNameColor(8));
        Assert.Equal("<color=#" + hex + ">副本钥匙</color>不足", CInstanceExUI.KeyTips("28"));
    }

    // A chest row far above the view is still the list's stand-in for a row: the pointer shows for it too.
    [Theory]
    [InlineData(12, 1)]
    [InlineData(34, 16)]
    [InlineData(59, 30)]
    public void A_chest_floor_above_the_view_raises_the_upper_pointer_whose_tap_selects_it_with_its_chest(int cleared, int chest)
    {
        using var scope = new ShellScope();
        WorldMapTests.PlayInArea(scope);
        var data = Progress("20", cleared, 3);
        // rewardLevel holds a level, so the floor number goes through the table first. It has to
        // be set before Open for the screen to see it.
        data.rewardLevel = CDungeonStageTable.MainStory.ParseLevel(CDungeonStageTable.MainStory.GetFloorByIndex(chest)!);
        var ui = Open(scope, (int)CEnum.SYS.MAINDUN);
        scope.Step(10);

        // Three stars on every cleared floor open the next one: with 12 cleared, floor 13 is
        // selected and the chest on floor 1 lies above the view.
        Assert.Equal(cleared + 1, ui.iItemChecked);
        Assert.True(ui.IsPointerUpShown());
        Assert.False(ui.IsPointerDownShown());
        scope.Click((RectTransform)ui.locationPointerUp!.Transform);
        // Leaves a second's worth of frames for the list to scroll to the chest floor.
        scope.Step(60);

        Assert.Equal(chest, ui.iItemChecked);
        Assert.True(ui.FloorRows()[chest].IsChestShown());
        // The chest floor is long cleared and was not the last challenged, so it carries neither
        // tip.
        Assert.Equal(string.Empty, ui.FloorRows()[chest].Tips());
        scope.Step(10);
        Assert.False(ui.IsPointerUpShown());
    }

    [Fact]
    public void The_chest_icon_shows_fresh_copies_beside_its_templates_the_glow_turning_every_8_s_and_the_chest_wobbling_every_1_7_s()
    {
        using var scope = new ShellScope();
        WorldMapTests.PlayInArea(scope);
        var ui = Open(scope, (int)CEnum.SYS.MAINDUN);
        // Brings an angle into the range from -180 up to, but not including, 180, so that rocking
        // to either side can be compared by size. 350 becomes 890, then 170, then -10, while 10
        // stays 10. Half a turn comes out as -180, which is why the glow is compared by absolute
        // value.
        static float Z(Transform t) => ((t.LocalEulerAngles.Z % 360f) + 540f) % 360f - 180f;

        ui._ShowChestIcon(true);
        var glow = ui._tmpChestEffing!;
        var chest = ui._tmpChestImageShowing!;
        Assert.All((Transform[])[glow, chest], t => Assert.True(t.SceneObject.ActiveSelf));
        Assert.False(ui.origImageReward!.SceneObject.ActiveSelf);
        // The copy sits directly after its hidden template, so it is drawn at the same depth among
        // its siblings.
        Assert.Equal(ui.origImageReward.GetSiblingIndex() + 1, chest.GetSiblingIndex());
        Assert.Equal(ui.origImageReward.SceneObject.GetComponent<Image>()!.Sprite, chest.SceneObject.GetComponent<Image>()!.Sprite);
        Assert.Equal(((RectTransform)ui.origTranEffect!).SizeDelta, ((RectTransform)glow).SizeDelta);

        // The wobble: 0.4 s of rocking to ±10°, then 1.3 s still, again.
        var rocking = new List<float>();
        // Four seconds at 60 frames a second, long enough for the starts of three wobbles, at 0,
        // 1.7 and 3.4 s.
        for (var f = 1; f <= 4 * 60; f++)
        {
            scope.Step();
            // Angles up to 1° count as still, so a frame near the middle of a swing is left out
            // and only clear rocking is recorded.
            if (MathF.Abs(Z(chest)) > 1f)
            {
                rocking.Add(f / 60f);
            }
        }
        // The windows follow from the 1.7 s period (0.4 + 1.3) with a frame or so of slack: up to
        // 0.4 s, 1.7 to 2.1 s, and from 3.4 s.
        Assert.All(rocking, t => Assert.True(t <= 0.42f || (t >= 1.69f && t <= 2.12f) || t >= 3.39f, "rocks at " + t));
        // The check above would also pass for a chest that never moves, so the second and third
        // wobbles must each be seen.
        Assert.Contains(rocking, t => t >= 1.69f && t <= 2.12f);
        Assert.Contains(rocking, t => t >= 3.39f);
        // Half a turn in 4 s.
        Assert.Equal(180f, MathF.Abs(Z(glow)), 2f);

        ui._ShowChestIcon(false);
        scope.Step();
        Assert.True(glow.IsDestroyed && chest.IsDestroyed);
        Assert.Null(ui._tmpChestEffing);
        // The field now holds another chest, since the wobbling one was destroyed. It is looked at
        // after 0.3 s, a time at which a wobbling chest would still be rocking.
        var still = ui._tmpChestImageShowing!;
        scope.Wait(0.3f);
        Assert.Equal(0f, Z(still), 3);
    }
}
