using arpg2;
using Engine.UI;
using Game.Tests.battle.view;
using Game.Tests.core;
using Game.Tests.screens.inventory;
using Game.Tests.screens.main;
using Game.Tests.shell;

namespace Game.Tests;

/// <summary>
/// The player's road over the real scenes and tables, through the pointer: a character of each job made on the list,
/// the map, floors 1 to 5 of the main story fought, and the character found as it was after a restart.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class PlaythroughTests
{
    private const int Floors = 5;

    // The hero fights on auto at this speed, so the three roads stay short.
    private const float BattleSpeed = 8f;

    [Fact]
    public void Each_job_is_made_fights_floors_1_to_5_from_the_dungeon_screen_and_is_found_as_it_was_after_a_restart()
    {
        using var scope = new BattleSceneScope(play: false);
        var shell = scope.Shell;
        var list = shell.Boot();
        foreach (var job in new[] { "1", "2", "3" })
        {
            CPlayerFileUITests.Create(shell, list, job);
            var slot = list.checkItem!.saveSlotId;
            CPlayerFileUITests.TapDetails(shell, list, 0);
            var player = CMain.playerData!;
            Assert.Equal(slot, player.GetSaveSlotId());
            Assert.Equal(job, CMain.playerFileMgr!.GetJobDId(slot));

            var view = shell.StepUntil(() => CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER) is { mapItems.Count: > 0 } v ? v : null, "the area view");
            // The list's slide-out and the main panels' fade hold the taps a moment.
            shell.Wait(0.6f);
            var worn = 0;
            for (var floor = 1; floor <= Floors; floor++)
            {
                var pieces = player.GetBagEquipIdList().Count + WornCount(player);
                view = FightNextFloor(scope, view, floor);
                // What the floor dropped and the hero picked up is in the bag; the better pieces go on, as a player does between floors.
                Assert.True(player.GetBagEquipIdList().Count + WornCount(player) > pieces, $"floor {floor} left no piece in the bag");
                worn += WearBetterPieces(shell, player);
            }
            Assert.True(worn > 0);
            var stars = Enumerable.Range(1, Floors).Select(f => player.GetInstanceLevelData(BattleSceneScope.MainStory, f)!.star).ToList();

            shell.Restart();
            list = shell.Boot();
            var card = CPlayerFileUITests.Cards(list).Single(c => c.saveSlotId == slot);
            shell.Click(card);
            shell.Step(3);
            CPlayerFileUITests.TapDetails(shell, list, 0);
            var again = CMain.playerData!;
            Assert.NotSame(player, again);
            Assert.Equal(Floors, again.GetInstanceMaxLevel(BattleSceneScope.MainStory));
            Assert.Equal(stars, Enumerable.Range(1, Floors).Select(f => again.GetInstanceLevelData(BattleSceneScope.MainStory, f)!.star));

            // The next character is made on a fresh list.
            shell.Restart();
            list = shell.Boot();
        }
    }

    private static int WornCount(CPlayerData player) => player.GetEquipWearList().Count;

    /// <summary>Opens the bag from the bottom bar, wears, by a right click on its cell, each piece the grid marks better than the worn one; closes it by its back button; how many went on.</summary>
    private static int WearBetterPieces(ShellScope shell, CPlayerData player)
    {
        var bar = CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!;
        shell.Click((RectTransform)bar.buttons[3].Transform);
        shell.Step(120);
        var bag = Assert.Single(CUI.GetUIs<CBagUI>(CUI.LAYER_UI_LAYER1));
        var grid = bag.bagListUI!;
        var worn = 0;
        for (var guard = 0; guard < 40; guard++)
        {
            player.GetBagMaxBattlePowerWeaponEquip(out var main, out var second);
            var better = player.GetBagEquipIdList().FirstOrDefault(id => player.CheckCanEquip(id) >= 0 && player.IsEquipBetterThanWear(id, main, second));
            if (better is null)
            {
                break;
            }
            shell.Wait(0.5f);
            UiTestDriver.RightClick(shell.Host, UiTestDriver.CenterOf(WorkshopScreens.Cell(grid, WorkshopScreens.Find(grid, better))));
            shell.Step(3);
            Assert.True(player.IsEquipWear(better), "the right click did not wear " + better);
            worn++;
        }
        shell.Wait(0.5f);
        shell.Click((RectTransform)bag.buttons[0].Transform);
        shell.Step(3);
        Assert.True(bag.IsDestroyed, "the bag did not close by its back button");
        return worn;
    }

    /// <summary>From the area view: the town's dungeon screen, Go on the floor it offers, the fight on auto and the result screen's exit.</summary>
    private static CMapArea FightNextFloor(BattleSceneScope scope, CMapArea view, int floor)
    {
        var shell = scope.Shell;
        var player = CMain.playerData!;
        var screen = WorldMapJourneyTests.OpenMainStoryFromTown(shell, view);
        Assert.Equal((BattleSceneScope.MainStory, floor), (screen.instanceDId, screen.iItemChecked));
        shell.Click((RectTransform)screen.buttons[CInstanceExUI.ButtonGo].Transform);
        Assert.Equal((BattleSceneScope.MainStory, floor), (player.GetCurrInstanceId(), player.GetCurrInstanceLevel()));

        var battle = shell.StepUntil(() => CBattle.GetBattle() is { plBattle: not null, pPlayer: not null } b ? b : null, "the battle of floor " + floor);
        // TODO: press the skill bar once the HUD has it; until then the hero fights on auto.
        SConfig.OpenPlayerAI = true;
        CssTimeCenter.speed = BattleSpeed;
        for (var i = 0; i < 40000 && battle.nFinishFlag == 0; i++)
        {
            shell.Step();
        }
        Assert.True(battle.nFinishFlag == 1, $"floor {floor}: the battle ended with {battle.nFinishFlag} (1 is a win); hero {battle.pPlayer!.GetAttrInt("生命")} hp, level {player.GetHeroLevel()}, monsters left {battle.listChars.Count(c => c.unitType == UnitType.Monster && !c.dying)}, bag {player.GetBagEquipIdList().Count}");
        scope.LeaveByResultScreen();
        scope.StepUntilMainScene();
        Assert.Equal(floor, player.GetInstanceMaxLevel(BattleSceneScope.MainStory));
        Assert.InRange(player.GetInstanceLevelData(BattleSceneScope.MainStory, floor)!.star, 1, 3);
        Assert.Equal(string.Empty, player.GetCurrInstanceId());
        var back = shell.StepUntil(() => CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER) is { mapItems.Count: > 0 } v ? v : null, "the area view after floor " + floor);
        // The fade of the scene change holds the taps a moment.
        shell.Wait(0.6f);
        return back;
    }
}
