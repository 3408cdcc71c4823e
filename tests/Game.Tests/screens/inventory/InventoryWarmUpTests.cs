using Engine;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.shell;
using static Game.Tests.screens.inventory.InventoryRoad;

namespace Game.Tests.screens.inventory;

/// <summary>
/// The inventory screens built unseen on the main scene's idle frames, in the real game on its real scenes: it
/// changes nothing the player owns or sees, lets every tap through, and gives way to a screen the player opens.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class InventoryWarmUpTests
{
    private static CInventoryWarmUp WarmUp() => CMain.instance!.GetComponent<CInventoryWarmUp>()!;

    private static Transform? Holder() => CUI.canvas!.Transform.Find(CInventoryWarmUp.HolderName);

    private static CPlayerData Play(ShellScope scope, int pieces)
    {
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var player = CMain.playerData!;
        player.SetBagSize(pieces + 20);
        for (var i = 0; i < pieces; i++)
        {
            AddToBag(player, 1 + (i % 30), 1 + (i % 9), 1 + (i % 6));
        }
        Assert.True(player.EquipBagEquip(player.GetBagEquipIdList()[0], out _, 0));
        // Two pieces go to the warehouse, so its grid has cells to make too.
        foreach (var id in player.GetBagEquipIdList().Take(2))
        {
            Assert.Equal(0, player.BagEquipToWarehouse(id));
        }
        player.SaveModuleDataImmediate();
        return player;
    }

    private static int Pooled() => CUIObjectPool.objectPool!.pool[CUIObjectPool.SimpleItemIconName].Count;

    private static List<int> RedPoints(CPlayerData player) =>
        [.. new[] { "Main.Bag.All", "Main.Bag.All.Mat", "Main.Bag.All.Gem", "Main.Bag.All.Other" }.Select(player.GetRedPointNum)];

    private static int StepUntilDone(ShellScope scope)
    {
        var frames = 0;
        while (!WarmUp().IsDone && frames < 1000)
        {
            scope.Step();
            frames++;
        }
        Assert.True(WarmUp().IsDone, "the warm-up did not finish");
        return frames;
    }

    [Fact]
    public void On_idle_frames_both_screens_are_built_unseen_and_thrown_away_and_nothing_the_player_owns_changes()
    {
        using var scope = new ShellScope();
        var player = Play(scope, 40);
        var (bag, store, worn) = (player.GetBagEquipIdList(), player.GetWareHouseEquipList().Select(e => e.equipId).ToList(), player.GetEquipWearList().Select(e => e.equipId).ToList());
        var redPoints = RedPoints(player);
        var roots = SceneManager.ActiveScene.GetRootObjects().Count;
        var pooled = Pooled();

        scope.Step(CInventoryWarmUp.StartDelayFrames - 2);
        Assert.Null(Holder());
        var frames = StepUntilDone(scope);
        scope.Step();

        // Both screens were made: the bag's cells of each went back to the pool for the player's opening.
        Assert.InRange(frames, 20, 2 * CInventoryWarmUp.MaxFramesPerScreen);
        Assert.True(Pooled() > pooled + 20, "the bag's cells were not pooled");
        Assert.Null(Holder());
        Assert.Empty(CUI.GetUIs<CPanel>(CUI.LAYER_UI_LAYER1));
        Assert.DoesNotContain(CUI.GetUIs<CPanel>(CUI.LAYER_UI_COVER), p => p is not CBottomBarUI);
        Assert.Equal(roots, SceneManager.ActiveScene.GetRootObjects().Count);
        // Nothing the player owns moved, no red point changed and nothing is marked for saving (every change through
        // the facade marks its module).
        Assert.Equal(bag, player.GetBagEquipIdList());
        Assert.Equal(store, player.GetWareHouseEquipList().Select(e => e.equipId));
        Assert.Equal(worn, player.GetEquipWearList().Select(e => e.equipId));
        Assert.DoesNotContain(player.saveMgrList, m => m.IsSaveMarked());
        Assert.Equal(redPoints, RedPoints(player));
        Assert.Equal(1f, CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER)!.GetComponent<CanvasGroup>()!.Alpha);

        // Done once for the run: the next main panels do not start it again.
        ArpgMainScene.GetScene()!.CreateMainUI(false);
        scope.Step(CInventoryWarmUp.StartDelayFrames + 5);
        Assert.Null(Holder());
    }

    /// <summary>The main scene draws numbers of its own on a manual clock; the same frames with and without the warm-up draw the same ones.</summary>
    [Fact]
    public void The_warm_up_draws_no_number_from_the_global_random_generator()
    {
        (uint, uint, uint, uint) After(bool warmUp)
        {
            using var scope = new ShellScope();
            Play(scope, 40);
            if (!warmUp)
            {
                SceneObject.DestroyImmediate(WarmUp());
            }
            GameRandom.InitState(11);
            scope.Step(CInventoryWarmUp.StartDelayFrames + 120);
            Assert.Equal(warmUp, WarmUp() is { IsDone: true });
            return GameRandom.State;
        }

        Assert.Equal(After(false), After(true));
    }

    [Fact]
    public void A_screen_of_the_warm_up_destroyed_by_someone_else_is_skipped_and_the_next_one_built()
    {
        using var scope = new ShellScope();
        Play(scope, 10);
        scope.Step(CInventoryWarmUp.StartDelayFrames + 3);
        SceneObject.DestroyImmediate(Holder()!.SceneObject.GetComponentInChildren<CEquipUI>()!.SceneObject);

        // The warehouse screen follows soon after; the player's screens are left as they were.
        Assert.InRange(StepUntilDone(scope), 1, CInventoryWarmUp.MaxFramesPerScreen / 2);
        scope.Step();
        Assert.Null(Holder());
        Assert.Empty(CUI.GetUIs<CPanel>(CUI.LAYER_UI_LAYER1));
    }

    [Fact]
    public void A_tap_on_the_unseen_screen_reaches_what_is_under_it_and_a_screen_the_player_opens_holds_the_warm_up()
    {
        using var scope = new ShellScope();
        var player = Play(scope, 40);
        scope.Step(CInventoryWarmUp.StartDelayFrames + 10);
        var hidden = Holder()!.SceneObject.GetComponentInChildren<CEquipUI>();
        Assert.NotNull(hidden);

        // A tap where an unseen bag cell lies opens no popup and wears nothing.
        var cell = (RectTransform)hidden!.bagListUI!.GetScrollViewChild(0, 0, 0)!;
        var worn = player.GetEquipWearList().Count;
        UiTestDriver.DoubleClick(scope.Host, UiTestDriver.CenterOf(cell));
        scope.Step(3);
        Assert.False(CUIHelper.IsOpenDetailUI());
        Assert.Equal(worn, player.GetEquipWearList().Count);

        // The player's own equipment screen from the bottom bar: the warm-up waits, unseen and unchanged, while it is open.
        scope.Click((RectTransform)CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!.buttons[1].Transform);
        scope.Step(60);
        var ui = Assert.Single(CUI.GetUIs<CEquipUI>(CUI.LAYER_UI_LAYER1));
        Assert.False(Holder()!.SceneObject.ActiveSelf);
        Assert.False(WarmUp().IsDone);
        var piece = player.GetBagEquipIdList()[0];
        ClickCell(scope, ui.bagListUI!, piece);
        Assert.Contains(CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER), p => !p.bEquiped && p.equipData?.equipId == piece);
        ui.Back();
        scope.Step(3);
        // A popup left open would also hold it; with the screen closed it goes on to its end.
        CUIHelper.DestroyDetailUI();
        StepUntilDone(scope);
        scope.Step();
        Assert.Null(Holder());
        Assert.Contains(piece, player.GetBagEquipIdList());
    }
    /// <summary>On the desktop the screens show the bottom bar when they start; built unseen they leave it as it is.</summary>
    [Fact]
    public void On_the_desktop_an_unseen_screen_starting_under_a_screen_the_player_just_opened_leaves_the_bottom_bar_hidden()
    {
        using var scope = new ShellScope();
        scope.WriteGameConfig("""{ "IsPlatformPC": true }""");
        Play(scope, 40);
        var bar = CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!;
        for (var i = 0; i < 200 && Holder()?.SceneObject.GetComponentInChildren<CEquipUI>() is null; i++)
        {
            scope.Step();
        }
        Assert.NotNull(Holder()?.SceneObject.GetComponentInChildren<CEquipUI>());

        // The settings in the very next frame, before the unseen screen's first one.
        UiTestDriver.Tap(scope.Host, UiTestDriver.CenterOf((RectTransform)CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER)!.buttons[0].Transform));
        scope.Step(3);
        Assert.NotNull(CUI.GetUI<CSettingUI>(CUI.LAYER_UI_LAYER1));
        var group = bar.GetComponent<CanvasGroup>()!;
        Assert.Equal((0f, false), (group.Alpha, group.BlocksRaycasts));
    }
}
