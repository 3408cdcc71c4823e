/*
 * Walks from the world map through an area, a town and the dungeon screen into a battle and back
 * to the main scene. The first test steps the scenes itself and clicks through the pointer; the
 * second runs the same road in the window with a step script that calls the screens' methods.
 * FreshOverview, OpenArea and OpenMainStoryFromTown are the legs of the road, each waiting until
 * the next one can be used. Both tests decide the battle by pushing a result message and then read
 * the stored stars.
 */
using arpg2;
using Engine;
using Engine.UI;
using Game.Tests.battle.view;
using Game.Tests.core;
using Game.Tests.TestSupport;

namespace Game.Tests.screens.main;

/// <summary>The player's whole road into a battle and back, on the real scenes and through the pointer.</summary>
[Collection(StaticStateCollection.Name)]
public class WorldMapJourneyTests
{
    /// <summary>The main view built again for a hero with no area stored, so the map opens on its overview.</summary>
    internal static CMapUI FreshOverview(Game.Tests.shell.ShellScope shell)
    {
        // Cleared before the new main view is created, because the map picks the area to open from
        // it.
        CMain.playerData!.GetHero()!.areaId = string.Empty;
        // The boot of the tests plays the slot directly: the character list would still lie over the map.
        if (CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER) is { } list)
        {
            SceneObject.DestroyImmediate(list.SceneObject);
        }
        var old = CUI.GetUI<CMainUI>(CUI.LAYER_ENTRY_LAYER)!;
        // Destroyed at once and not at the end of the frame, so the lookups below cannot find the
        // old view.
        SceneObject.DestroyImmediate(old.SceneObject);
        var main = CUI.Create<CMainUI>("CMainUI", CUI.LAYER_ENTRY_LAYER);
        // A new child is drawn over its siblings. Moved to the front of the order, the view lies
        // behind the bars again.
        main.Transform.SetAsFirstSibling();
        shell.Step(2);
        Assert.Null(CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER));
        return CUI.GetUI<CMapUI>(CUI.LAYER_ENTRY_LAYER)!;
    }

    /// <summary>
    /// Waits for the area's items and not just for the view, since callers look up a town in
    /// mapItems straight away.
    /// </summary>
    internal static CMapArea OpenArea(Game.Tests.shell.ShellScope shell, string areaId)
    {
        var map = shell.StepUntil(() => CUI.GetUI<CMapUI>(CUI.LAYER_ENTRY_LAYER), "the world map");
        shell.Step();
        shell.Click((RectTransform)map.FindArea(areaId)!.Transform);
        return shell.StepUntil(() => CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER) is { mapItems.Count: > 0 } v ? v : null, "the area view of " + areaId);
    }

    /// <summary>
    /// Needs a view whose items are already there. It waits for a checked floor because the button
    /// into the battle acts on that choice.
    /// </summary>
    internal static CInstanceExUI OpenMainStoryFromTown(Game.Tests.shell.ShellScope shell, CMapArea view, string node = "Building_ZhuXian")
    {
        var town = view.mapItems.Find(i => i.mapItemKey == node)!;
        shell.Click((RectTransform)town.Transform);
        var screen = shell.StepUntil(() => CUI.GetUI<CInstanceExUI>(CUI.LAYER_UI_LAYER1) is { itemBChecked: not null } s ? s : null, "the dungeon screen with a floor selected");
        // The slide-in ends before the buttons take taps.
        shell.Wait(0.4f);
        return screen;
    }

    [Fact]
    public void Main_scene_to_map_area_town_dungeon_floor_1_battle_result_and_back_with_the_stars_and_rewards_stored()
    {
        // With join false the battle is not entered by the scope, so the test can start on the map
        // and go in by itself.
        using var scope = new BattleSceneScope(join: false);
        var shell = scope.Shell;
        var player = scope.Player;
        // A new hero starts in the first area; from the overview here, as after leaving it.
        Assert.Equal("Area1", shell.StepUntil(() => CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER), "the stored area").areaId);
        FreshOverview(shell);

        var view = OpenArea(shell, "Area1");
        Assert.Equal("Area1", player.GetHeroAreaId());
        var screen = OpenMainStoryFromTown(shell, view);
        Assert.Equal(BattleSceneScope.MainStory, screen.instanceDId);
        Assert.Equal("Building_ZhuXian", screen.BuildingImage);
        Assert.Equal((1, 1), (screen.iItemChecked, screen.instanceLevel));
        Assert.True(screen.IsGoEnabled());
        // The bars are hidden behind the screen.
        Assert.Equal(0f, CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER)!.SceneObject.GetComponent<CanvasGroup>()!.Alpha);

        shell.Click((RectTransform)screen.buttons[CInstanceExUI.ButtonGo].Transform);
        // The press alone stores where the hero is going, before the battle scene is up. On the
        // way back the id is emptied and bSlowSave is switched off again.
        Assert.Equal((BattleSceneScope.MainStory, 1), (player.GetCurrInstanceId(), player.GetCurrInstanceLevel()));
        Assert.True(player.bSlowSave);
        // The button is off after the first press, so a second tap cannot start the battle again.
        Assert.False(screen.IsGoEnabled());

        var battle = shell.StepUntil(() => CBattle.GetBattle() is { plBattle: not null, pPlayer: not null } b ? b : null, "the battle");
        Assert.Equal(CSceneNames.BattleScene, SceneManager.ActiveScene.Name);
        // Read once the battle is up and before the win, so the 250 coins of the result are the
        // whole difference checked later.
        var gold = player.GetGold();
        // The scripted win, through the logic's queue as a fought one arrives.
        battle.plBattle!.renderMsgDeque.PushMsg(new MsgBattleResult { tickB = 0f, flag = 1, starScore = 3, starScoreRewards = [new CRewardData((int)CEnum.ITEMTYPE.COIN, "1", 250, 0, 1)] });
        // With tickB at 0 the message is already due, so this call handles it without letting the
        // battle run on.
        battle.DispatchDueMessages();
        Assert.Equal(1, battle.nFinishFlag);

        // The result screen waits for its exit tap.
        scope.LeaveByResultScreen();
        scope.StepUntilMainScene();
        Assert.Equal(3, player.GetInstanceLevelData(BattleSceneScope.MainStory, 1)!.star);
        Assert.Equal(1, player.GetInstanceMaxLevel(BattleSceneScope.MainStory));
        Assert.Equal(gold + 250, player.GetGold());
        Assert.Equal(string.Empty, player.GetCurrInstanceId());
        Assert.False(player.bSlowSave);
        // The main scene reopens in the area last entered, and its dungeon screen now offers floor 2.
        var back = shell.StepUntil(() => CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER) is { mapItems.Count: > 0 } v ? v : null, "the area view again");
        Assert.Equal("Area1", back.areaId);
        // The fade of the scene change holds the taps a moment.
        shell.Wait(0.6f);
        var again = OpenMainStoryFromTown(shell, back);
        // Floor 1 is won with three stars, so the screen now checks floor 2, while the row at
        // index 1 carries floor 1's stars.
        Assert.Equal(2, again.iItemChecked);
        Assert.Equal(3, again.FloorRows()[1].StarsShown());
    }

    [Fact]
    public void The_same_road_runs_in_the_window_and_the_floors_stars_are_kept()
    {
        using var scope = new BattleSceneScope(join: false);
        // The window run loads the slot again from storage, so the player has to be saved before
        // it starts.
        scope.Player.TrySaveModuleData();
        var slot = scope.Player.GetSaveSlotId();
        var png = Path.Combine(Path.GetTempPath(), "journey-" + Guid.NewGuid().ToString("N") + ".png");
        CInstanceExUI? screen = null;
        CBattle? battle = null;
        // The starting values match no good result. If the script stops halfway, the last
        // assertion fails instead of passing on leftovers.
        var stars = -1;
        var backInArea = string.Empty;
        try
        {
            scope.Shell.RunInWindow(
                _ =>
                {
                    // Each step waits for the one before it. The screen and the battle are kept in
                    // outer variables because a later step uses what an earlier one found.
                    StepScript.Start(
                        () => CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER) is not null,
                        () => CMain.LoadData(slot) == 0,
                        () =>
                        {
                            ArpgMainScene.GetScene()!.CreateMainUI(true);
                            return true;
                        },
                        () => CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER) is { mapItems.Count: > 0 },
                        StepScript.Frames(3),
                        () =>
                        {
                            // The town's tap, as its click squash ends.
                            var view = CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER)!;
                            // ShowMenu works on the checked item, so the town has to be checked
                            // first.
                            view.SetCheckMapItem(view.mapItems.Find(i => i.mapItemKey == "Building_ZhuXian"));
                            view.ShowMenu();
                            return true;
                        },
                        () => (screen = CUI.GetUI<CInstanceExUI>(CUI.LAYER_UI_LAYER1)) is { itemBChecked: not null },
                        StepScript.Frames(30),
                        () =>
                        {
                            screen!.OnClickButton(CInstanceExUI.ButtonGo);
                            return true;
                        },
                        () => (battle = CBattle.GetBattle()) is { plBattle: not null, pPlayer: not null },
                        () =>
                        {
                            // Two stars and no rewards set this result apart from the three of the
                            // other test; only the stars and the area are checked here.
                            battle!.plBattle!.renderMsgDeque.PushMsg(new MsgBattleResult { tickB = 0f, flag = 1, starScore = 2 });
                            battle.DispatchDueMessages();
                            return true;
                        },
                        () => CUI.GetUI<UIBattleResult>(CUI.LAYER_UI_COVER) is { } result && result.buttons.Count > UIBattleResult.ButtonExit,
                        () =>
                        {
                            // The step before waits until there are more buttons than this index,
                            // so the exit button exists by now.
                            CUI.GetUI<UIBattleResult>(CUI.LAYER_UI_COVER)!.OnClickButton(UIBattleResult.ButtonExit);
                            return true;
                        },
                        () => SceneManager.ActiveScene.Name == CSceneNames.MainScene && CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER) is not null,
                        () =>
                        {
                            // A missing record gives 0, which tells a result that was not stored
                            // from a script that never got here and left -1.
                            stars = CMain.playerData!.GetInstanceLevelData(BattleSceneScope.MainStory, 1)?.star ?? 0;
                            backInArea = CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER)!.areaId;
                            return true;
                        });
                    // The scenes are registered before the first one is loaded by name.
                    CSceneNames.RegisterAll();
                    SceneManager.LoadScene(CSceneNames.LoadScene);
                },
                1200,
                png);
        }
        finally
        {
            // Runs on failure as well. Deleting a file that was never written does not throw, so
            // an early failure keeps its own message.
            File.Delete(png);
        }

        Assert.Equal((2, "Area1"), (stars, backInArea));
    }
}
