/*
 * Opens the GM floor pickers in the main scene and checks which clicks enter a floor and which do
 * not. In the story picker a click selects and previews a floor, and a second click on the
 * selected one enters it. The other picker takes a typed row number and enters on its button 0.
 * Successful entries are read from the player's instance manager and then followed into the battle
 * scene; refusals are read from the toast log.
 */
using Engine;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.shell;

namespace Game.Tests.debug;

/// <summary>The GM floor pickers: their labels, the preview-then-enter clicks and the typed floor, on the real tables.</summary>
[Collection(StaticStateCollection.Name)]
public class FloorPickerTests
{
    /// <summary>
    /// StepUntil goes on while the function returns null, so the text "in" only signals arrival.
    /// </summary>
    private static void StepToBattle(ShellScope scope) => scope.StepUntil(() => SceneManager.ActiveScene.Name == CSceneNames.BattleScene ? "in" : null, "the battle scene");

    private static CDebugGkaUI OpenGka(ShellScope scope)
    {
        CUIHelper.CreateDebugGkaUI();
        scope.Step();
        return CUI.GetUI<CDebugGkaUI>(CUI.LAYER_UI_LAYER1)!;
    }

    /// <summary>
    /// Floors come in steps of five and button 0 is not a floor, so floor 10 is button 2 and floor
    /// 245 is button 49. Pass multiples of five: the division drops a remainder, and 12 would click
    /// floor 10.
    /// </summary>
    private static void ClickFloor(ShellScope scope, CDebugGkaUI ui, int floor) => DebugWorld.ClickButton(scope, ui, floor / 5);

    [Fact]
    public void The_main_story_picker_labels_49_floors_and_a_first_click_only_previews_into_the_log()
    {
        using var scope = new ShellScope(logLevel: 3);
        DebugWorld.Play(scope, gm: true);
        var ui = OpenGka(scope);

        Assert.Equal(1 + CDebugGkaUI.Floors, ui.buttons.Count);
        Assert.Equal("5", CDebugControls.ButtonText(ui.buttons[1].Transform)!.Content);
        Assert.Equal("245", CDebugControls.ButtonText(ui.buttons[49].Transform)!.Content);

        // Cleared after opening, so the count of three below covers the three clicks only.
        scope.Log.Clear();
        ClickFloor(scope, ui, 10);
        ClickFloor(scope, ui, 15);
        // Floor 10 was clicked before, but 15 is the selected one by now, so this click previews
        // again instead of entering.
        ClickFloor(scope, ui, 10);

        Assert.Equal(10, ui.gkaSelected);
        Assert.Equal(CSceneNames.MainScene, SceneManager.ActiveScene.Name);
        // The previews are the temporary debug lines (warnings).
        Assert.Contains(scope.Log.Warnings, l => l.Contains("奖励:", StringComparison.Ordinal));
        Assert.Equal(3, scope.Log.Infos.Count(l => l.StartsWith("gka selected:", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_same_main_story_floor_twice_enters_it_with_the_entrance_key_as_the_dungeon()
    {
        using var scope = new ShellScope();
        var player = DebugWorld.Play(scope, gm: true);
        var ui = OpenGka(scope);

        ClickFloor(scope, ui, 10);
        ClickFloor(scope, ui, 10);

        // The entry is recorded on the player before the battle scene is reached, so it can be
        // checked first.
        Assert.Equal((CDebugGkaUI.MainStoryDungeon, 10), (player.instanceMgr.GetCurrInstanceId(), player.instanceMgr.GetCurrInstanceLevel()));
        StepToBattle(scope);
    }

    /// <summary>
    /// One row for each way to fail: nothing typed, text that is not a number, and a number without
    /// a row in the table.
    /// </summary>
    [Theory]
    [InlineData("", "请输入层数")]
    [InlineData("3a", "请输入数字")]
    [InlineData("999", "没有该层数据")]
    public void A_typed_floor_that_names_no_row_is_a_toast_and_the_picker_stays(string typed, string toast)
    {
        using var scope = new ShellScope(logLevel: 2);
        DebugWorld.Play(scope, gm: true);
        var ui = CUIHelper.CreateInstanceDebugUI("23")!;
        scope.Step();

        DebugWorld.Type(scope, ui.inputField!, typed);
        // Cleared after typing, so the exact comparison below sees only what the button caused.
        scope.Log.Clear();
        DebugWorld.ClickButton(scope, ui, 0);

        Assert.Equal([toast], DebugWorld.ToastLog(scope));
        Assert.True(ui);
        Assert.Equal(CSceneNames.MainScene, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_typed_row_number_enters_the_floor_its_level_names_and_a_background_tap_closes()
    {
        using var scope = new ShellScope();
        var player = DebugWorld.Play(scope, gm: true);
        var ui = CUIHelper.CreateInstanceDebugUI("23")!;
        scope.Step(2);
        // A point near the window's corner, outside the dialog, counts as a tap on the background.
        // The closed picker cannot be used again, so a new one is opened for the typed floor.
        UiTestDriver.Click(scope.Host, new System.Numerics.Vector2(30f, 30f));
        scope.Step();
        Assert.False(ui);

        ui = CUIHelper.CreateInstanceDebugUI("23")!;
        scope.Step();
        DebugWorld.Type(scope, ui.inputField!, "3");
        DebugWorld.ClickButton(scope, ui, 0);

        // Row 3 of the training floors is level 15.
        Assert.Equal(("23", 15), (player.instanceMgr.GetCurrInstanceId(), player.instanceMgr.GetCurrInstanceLevel()));
        StepToBattle(scope);
    }

    [Fact]
    public void A_refused_entry_shows_the_reason_and_changes_nothing()
    {
        using var scope = new ShellScope(logLevel: 2);
        var player = DebugWorld.Play(scope, gm: true);
        // Fills the bag one piece at a time until no slot is free, which is the state the entry
        // must refuse. The limit of 500 pieces ends the loop if the free space never reaches zero.
        while (player.GetBagEmptySize() > 0)
        {
            player.SendRewardsNotLimit([new CRewardData((int)CEnum.ITEMTYPE.EQUIPMENT, CEquipDefine.PackMakeEquipId(1, 1, 1, 0, 1f), 1, 1, 1)]);
            if (player.GetBagEmptySize() > 0 && player.GetBagEquipList().Count > 500)
            {
                break;
            }
        }
        var ui = OpenGka(scope);
        scope.Log.Clear();
        ClickFloor(scope, ui, 5);
        // The first click only selects; this one attempts the entry and gets the refusal.
        ClickFloor(scope, ui, 5);

        Assert.Contains(CTipsCode.GetTipsMsg(CEnum.TIPS.INSTANCE_NOT_ENOUGH_BAG_SIZE), DebugWorld.ToastLog(scope));
        Assert.True(ui);
        Assert.Equal(CSceneNames.MainScene, SceneManager.ActiveScene.Name);
    }
}
