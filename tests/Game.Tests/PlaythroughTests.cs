using arpg2;
using Engine;
using Engine.UI;
using Game.Tests.battle.view;
using Game.Tests.core;
using Game.Tests.screens.inventory;
using Game.Tests.screens.main;
using Game.Tests.shell;
using Xunit.Abstractions;

namespace Game.Tests;

/// <summary>
/// The player's road over the real scenes and tables, through the pointer: a character of each job made on the list,
/// the map, floors 1 to 5 of the main story fought, and the character found as it was after a restart.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class PlaythroughTests(ITestOutputHelper output)
{
    private const int Floors = 5;

    private const int RoadSeed = 20260;

    private readonly List<string> losses = [];
    private readonly List<string> pressed = [];
    private readonly List<string> autoFights = [];

    // The battles run at this speed, so the three roads stay short. Above it a hand on the bar falls behind: an
    // order and the logic's answer take their frames, so fewer attacks go out per second of battle than on auto.
    private const float BattleSpeed = 3f;

    // Frames of one round of the scripted player's presses; at the raised speed a round is one and a half seconds of battle.
    private const int SkillRound = 30;

    [Fact]
    public void Each_job_is_made_fights_floors_1_to_5_from_the_dungeon_screen_and_is_found_as_it_was_after_a_restart()
    {
        using var scope = new BattleSceneScope(play: false);
        var shell = scope.Shell;
        var list = shell.Boot();
        foreach (var job in new[] { "1", "2", "3" })
        {
            // The start-up seeds the game's dice from the clock: each job's road is the same one in every run.
            GameRandom.InitState(RoadSeed + int.Parse(job, System.Globalization.CultureInfo.InvariantCulture));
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
            var daily = ClaimTasks(shell, player, 1);
            Assert.NotEmpty(daily);
            // The growth tasks of the floors pay, among others, the drill a piece's first socket needs.
            var growth = ClaimTasks(shell, player, 0);
            output.WriteLine("daily " + string.Join(",", daily) + " growth " + string.Join(",", growth));
            var bestId = BestForgeable(player).equipId!;
            var forged = UpgradeAndSocket(shell, player, bestId);
            var stars = Enumerable.Range(1, Floors).Select(f => player.GetInstanceLevelData(BattleSceneScope.MainStory, f)!.star).ToList();
            var wornIds = player.GetEquipWearList().Select(e => e.equipId).Order().ToList();
            var (level, hero, gold) = (player.GetHeroLevel(), player.GetHeroExp(), player.GetGold());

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
            Assert.Equal((job, level, hero, gold), (again.GetHeroJobId(), again.GetHeroLevel(), again.GetHeroExp(), again.GetGold()));
            Assert.Equal(wornIds, again.GetEquipWearList().Select(e => e.equipId).Order());
            Assert.Equal(forged.Level, again.GetEquip(bestId)!.equipUpgradeLevel);
            if (forged.Gem is var (piece, gem))
            {
                Assert.Equal(gem, Assert.Single(again.GetEquip(piece)!.GetEquipGemList()).itemData!.itemDId);
            }
            Assert.All(daily, d => Assert.True(again.GetDayTaskList().Find(t => t.taskDId == d)?.isTaskReward, d + " is not kept claimed"));
            // A claimed growth task is deleted for good.
            Assert.All(growth, d => Assert.True(again.GetNewCommerTaskList().Find(t => t.taskDId == d) is null or { isTaskReward: true }, d + " is claimable again"));

            // The next character is made on a fresh list.
            shell.Restart();
            list = shell.Boot();
        }
        output.WriteLine("losses: " + string.Join("; ", losses));
        output.WriteLine("the skill bar: " + string.Join("; ", pressed));
        output.WriteLine("won on auto after two losses by hand: " + (autoFights.Count == 0 ? "none" : string.Join("; ", autoFights)));
    }

    /// <summary>
    /// The best worn piece the forge takes (the lowest quality is not upgraded), one with a socket where there is one:
    /// the drill for a first socket comes with a later growth task.
    /// </summary>
    internal static CEquipData BestForgeable(CPlayerData player)
    {
        var forgeable = player.GetEquipWearList().Where(e => player.CheckEquipCanUpgrade(e.equipId!, false) >= 0 && FirstOfItsPart(player, e)).ToList();
        return forgeable.Where(e => e.equipSlotNum > 0).MaxBy(e => e.battlePower) ?? forgeable.MaxBy(e => e.battlePower)!;
    }

    /// <summary>The piece the gem goes into: the upgraded one, or, when it has no socket, the best worn piece that has one.</summary>
    internal static CEquipData? SocketTarget(CPlayerData player, CEquipData upgraded) =>
        upgraded.equipSlotNum > 0 ? upgraded : player.GetEquipWearList().Where(e => e.equipSlotNum > 0 && FirstOfItsPart(player, e)).MaxBy(e => e.battlePower);

    internal static int GemCount(CPlayerData player) => player.GetBagItemList().Where(i => i.ItemType == (int)CEnum.ITEMTYPE.GEM).Sum(i => i.itemCount);

    /// <summary>A piece in the bag the grid marks better than the worn one, if any.</summary>
    internal static string? BetterPiece(CPlayerData player)
    {
        player.GetBagMaxBattlePowerWeaponEquip(out var main, out var second);
        return player.GetBagEquipIdList().FirstOrDefault(id => player.CheckCanEquip(id) >= 0 && player.IsEquipBetterThanWear(id, main, second));
    }

    /// <summary>Whether the piece is the one the bag's worn tab shows for its part (of two rings, the first).</summary>
    private static bool FirstOfItsPart(CPlayerData player, CEquipData piece) => player.GetEquipWearByPartId(piece.confEquipPartId, 0)?.equipId == piece.equipId;

    private static int WornCount(CPlayerData player) => player.GetEquipWearList().Count;

    /// <summary>Opens the bag from the bottom bar, wears, by a right click on its cell, each piece the grid marks better than the worn one; closes it by its back button; how many went on.</summary>
    private static int WearBetterPieces(ShellScope shell, CPlayerData player)
    {
        var bag = InventoryRoad.OpenBag(shell);
        var grid = bag.bagListUI!;
        var worn = 0;
        for (var guard = 0; guard < 40; guard++)
        {
            var better = BetterPiece(player);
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

    private (int Level, (string Piece, string Gem)? Gem) UpgradeAndSocket(ShellScope shell, CPlayerData player, string equipId)
    {
        var piece = player.GetEquip(equipId)!;
        var have = $"gold {player.GetGold()}, stones {player.GetAllItemCount("5", 1)}, punch {player.GetAllItemCount(CEquipExSlotUI.SlotMakerDId, 1)}, gems {string.Join(",", player.GetBagItemList().Where(i => i.ItemType == (int)CEnum.ITEMTYPE.GEM).Select(i => i.itemDId + "x" + i.itemCount.ToString(System.Globalization.CultureInfo.InvariantCulture)))}, check {player.CheckEquipCanUpgrade(equipId, true)}, price {string.Join(" ", player.GetEquipUpgradeMaterial(equipId)?.Select(m => string.Join(":", m)) ?? [])}, piece L{piece.equipLevel} Q{piece.equipQuality}";
        output.WriteLine($"daily+growth claimed; " + have + $", sockets {piece.equipSlotNum}, worn sockets {string.Join(",", player.GetEquipWearList().Select(e => e.equipSlotNum))}");
        var upgrade = InventoryRoad.Forge<CEquipExUpgradeUI>(shell, 9, piece.confEquipPartId);
        Assert.Equal(equipId, upgrade.equipExListUI!.checkEquipListItem!.equipId);
        shell.Click((RectTransform)upgrade.buttons[1].Transform);
        shell.Step(3);
        Assert.True(piece.equipUpgradeLevel == 1, "the upgrade did not take: " + have);
        shell.Click((RectTransform)upgrade.buttons[0].Transform);
        shell.Step(3);
        Assert.True(upgrade.IsDestroyed);

        // The gem goes into the piece, or, when it has no socket, into the best worn piece that has one.
        var socketed = SocketTarget(player, piece);
        if (socketed is null)
        {
            output.WriteLine("no worn piece has a socket and there is no drill: no gem mounted");
            return (piece.equipUpgradeLevel, null);
        }
        var gems = GemCount(player);
        Assert.True(gems > 0, "no gem dropped on floors 1 to 5");
        var slot = InventoryRoad.Forge<CEquipExSlotUI>(shell, 11, socketed.confEquipPartId);
        Assert.Equal(socketed.equipId, slot.equipExListUI!.checkEquipListItem!.equipId);
        shell.Click(slot.Sockets().First(x => !x.IsLocked() && x.gemData is null));
        shell.Step(10);
        shell.Click(slot.bagListUI!.GetScrollViewChild(0, 0, 0)!.SceneObject.GetComponent<CSimpleItemIcon>()!);
        shell.Step(3);
        var gem = Assert.Single(socketed.GetEquipGemList());
        Assert.Equal(gems - 1, GemCount(player));
        shell.Wait(0.5f);
        shell.Click((RectTransform)slot.buttons[0].Transform);
        shell.Step(3);
        Assert.True(slot.IsDestroyed);
        return (piece.equipUpgradeLevel, (socketed.equipId!, gem.itemData!.itemDId));
    }

    /// <summary>
    /// Opens a task list from its left-bar button and claims every finished task by its row's button, closing the
    /// reward screen each time; the claimed tasks' ids.
    /// </summary>
    private static List<string> ClaimTasks(ShellScope shell, CPlayerData player, int leftBarButton)
    {
        var left = CUI.GetUI<CLeftBarUI>(CUI.LAYER_ENTRY_LAYER)!;
        shell.Click((RectTransform)left.buttons[leftBarButton].Transform);
        shell.Step(2);
        var ui = CUI.GetUIs<CTaskUI>(CUI.LAYER_UI_LAYER1).Last();
        shell.Step(ui.OnScrollViewCreated(0, 0).Count + 3);
        var claimed = new List<string>();
        for (var guard = 0; guard < 20 && ui.Rows().FirstOrDefault(r => r.taskData is { isTaskFinish: true, isTaskReward: false }) is { } row; guard++)
        {
            var task = row.taskData!;
            var rewards = player.GetTaskRewards(task.taskId);
            var before = rewards.Select(r => player.GetAllItemCount(r.id!, Math.Max(r.level, 1))).ToList();
            shell.Click((RectTransform)row.goButton!.Transform);
            shell.Step(3);
            Assert.True(task.isTaskReward, "the claim of " + task.taskDId + " was not stored");
            var after = rewards.Select(r => player.GetAllItemCount(r.id!, Math.Max(r.level, 1))).ToList();
            Assert.True(after.Zip(before).All(p => p.First > p.Second), "the rewards of " + task.taskDId + " did not land");
            claimed.Add(task.taskDId);
            // A task dealt no share of the daily pool pays nothing and shows no reward screen.
            if (rewards.Count > 0)
            {
                var reward = CUI.GetUI<CRewardUI>(CUI.LAYER_UI_COVER);
                Assert.True(reward is not null, "no reward screen for " + task.taskDId);
                shell.Wait(0.5f);
                shell.Click((RectTransform)reward.buttons[CRewardUI.ButtonClose].Transform);
                shell.Step(3);
                Assert.True(reward.IsDestroyed, "the reward screen of " + task.taskDId + " stayed");
            }
            // The list refills a row a frame.
            shell.Step(ui.OnScrollViewCreated(0, 0).Count + 3);
        }
        shell.Click((RectTransform)ui.buttons[CTaskUI.ButtonClose].Transform);
        shell.Step();
        Assert.True(ui.IsDestroyed);
        return claimed;
    }

    /// <summary>
    /// From the area view: the town's dungeon screen, Go on the floor it offers, the fight (by the scripted player on
    /// the skill bar, or <paramref name="onAuto"/>) and the result screen's exit.
    /// </summary>
    private (CMapArea View, bool Won) FightFloor(BattleSceneScope scope, CMapArea view, int floor, bool onAuto)
    {
        var shell = scope.Shell;
        var player = CMain.playerData!;
        var screen = WorldMapJourneyTests.OpenMainStoryFromTown(shell, view);
        Assert.Equal((BattleSceneScope.MainStory, floor), (screen.instanceDId, screen.iItemChecked));
        shell.Click((RectTransform)screen.buttons[CInstanceExUI.ButtonGo].Transform);
        Assert.Equal((BattleSceneScope.MainStory, floor), (player.GetCurrInstanceId(), player.GetCurrInstanceLevel()));

        var battle = shell.StepUntil(() => CBattle.GetBattle() is { plBattle: not null, pPlayer: not null } b ? b : null, "the battle of floor " + floor);
        CssTimeCenter.speed = BattleSpeed;
        var job = CMain.playerFileMgr!.GetJobDId(player.GetSaveSlotId());
        if (onAuto)
        {
            // The fallback after two losses by hand: written down, never silent.
            SConfig.OpenPlayerAI = true;
            autoFights.Add($"job {job} floor {floor}");
            for (var i = 0; i < 40000 && battle.nFinishFlag == 0; i++)
            {
                shell.Step();
            }
        }
        else
        {
            SConfig.OpenPlayerAI = false;
            var probe = OrderProbe.Attach(battle);
            var hand = new SkillBarPlayer(PlayerHands.Of(shell.Host), pc: false, 720) { period = SkillRound, pressFrames = 3, attackFrames = 6 };
            for (var i = 0; i < 40000 && battle.nFinishFlag == 0; i++)
            {
                hand.Play(battle);
                shell.Step();
            }
            hand.ReleaseAll();
            shell.Step();
            var skills = probe.Sent.Count(o => o.Skill > 0 && battle.pPlayer!.GetSkill(o.Skill)?.name != "使用血瓶");
            Assert.True(probe.Sent.Any(o => o.Skill == 0) && skills > 0, $"job {job} floor {floor}: the skill bar sent {probe.Sent.Count} orders, {skills} of them skills");
            pressed.Add($"job {job} floor {floor}: {probe.Sent.Count(o => o.Skill == 0)} attacks, {skills} skills ({hand.Drags} dragged), {probe.Sent.Count(o => battle.pPlayer!.GetSkill(o.Skill)?.name == "使用血瓶")} potions");
        }
        Assert.InRange(battle.nFinishFlag, 1, 2);
        var won = battle.nFinishFlag == 1;
        if (!won)
        {
            losses.Add($"job {CMain.playerFileMgr!.GetJobDId(player.GetSaveSlotId())} floor {floor}: hero level {player.GetHeroLevel()}, {battle.plBattle!.statistics.totalDamage:0} damage dealt");
        }
        scope.LeaveByResultScreen();
        scope.StepUntilMainScene();
        Assert.Equal(won ? floor : floor - 1, player.GetInstanceMaxLevel(BattleSceneScope.MainStory));
        if (won)
        {
            Assert.InRange(player.GetInstanceLevelData(BattleSceneScope.MainStory, floor)!.star, 1, 3);
        }
        Assert.Equal(string.Empty, player.GetCurrInstanceId());
        var back = shell.StepUntil(() => CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER) is { mapItems.Count: > 0 } v ? v : null, "the area view after floor " + floor);
        // The fade of the scene change holds the taps a moment.
        shell.Wait(0.6f);
        return (back, won);
    }

    /// <summary>
    /// Fights the floor until it is won, as a player tries again after a loss; two tries by hand, then two on auto.
    /// </summary>
    private CMapArea FightNextFloor(BattleSceneScope scope, CMapArea view, int floor)
    {
        for (var attempt = 1; attempt <= 4; attempt++)
        {
            (view, var won) = FightFloor(scope, view, floor, onAuto: attempt >= 3);
            if (won)
            {
                return view;
            }
        }
        Assert.Fail($"floor {floor} was lost four times: " + string.Join("; ", losses));
        return view;
    }
}
