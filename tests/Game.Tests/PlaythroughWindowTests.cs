/*
 * Plays the game in its real window with a scripted mouse, then starts it again to check that the
 * progress was saved. Road plays the first run and writes what it leaves into a Kept object; Again
 * reads that object in the second, so their order matters. Both are iterators in which one yield
 * is one frame and the string names the step. Run advances them by one MoveNext per frame and
 * turns an exception into a failure that names the step. The smaller iterators do nothing unless
 * they are enumerated, so callers loop over them and pass their yields on.
 */
using System.Numerics;
using arpg2;
using Engine;
using Engine.UI;
using Game.Tests.battle.view;
using Game.Tests.core;
using Game.Tests.screens.inventory;
using Game.Tests.shell;
using Game.Tests.TestSupport;
using Xunit.Abstractions;

namespace Game.Tests;

/// <summary>
/// The player's road in the real window on the virtual screen, by real mouse events the window backend reads: a
/// warrior made, floors 1 to 5 fought on the skill bar, the loot worn, a piece upgraded and a gem socketed, the
/// finished tasks claimed; then the game quits and a second run on the same data folder finds it all as it was.
/// The road is written as frames: each step yields once a frame while it waits, so a failure names its step.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class PlaythroughWindowTests(ITestOutputHelper output)
{
    private const int Floors = 5;
    /// <summary>
    /// Given to both the mouse hands and the skill-bar player, so that they work from the same
    /// screen height.
    /// </summary>
    private const int Height = 720;

    // The window's frames cost more than headless ones: the battles run faster than on the headless road, which the
    // warrior's hand on the bar wins (the other jobs fall behind on the bar above three).
    private const float FrameTime = UiTestDriver.FrameTime;
    private const float BattleSpeed = 8f;

    /// <summary>
    /// Another value gives other dice, and the checks that depend on loot, such as a better piece
    /// worn or a gem in the bag, may then fail.
    /// </summary>
    private const int RoadSeed = 1;

    /// <summary>
    /// One pointer serves the taps and the fights, so a button must be released before the other
    /// use begins.
    /// </summary>
    private readonly PlayerHands hands = PlayerHands.OnScreen(Height);
    private readonly List<string> notes = [];
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    /// <summary>
    /// The name the road yielded last. It still says "boot" when the failure comes before the first
    /// yield.
    /// </summary>
    private string step = "boot";
    /// <summary>
    /// Frames spent per step name, with digits replaced so that the floors share one entry.
    /// </summary>
    private readonly Dictionary<string, int> tally = [];
    /// <summary>
    /// Summed over the whole road in a field, because an iterator can neither return a count nor
    /// take a ref parameter.
    /// </summary>
    private int wornByClick;

    [Fact]
    public void In_the_window_a_warrior_fights_floors_1_to_5_on_the_skill_bar_wears_forges_claims_and_is_found_as_it_was_after_a_restart()
    {
        // Mouse events go to the display itself, so there is nothing to play on without one.
        Assert.True(XTestInput.Available(), "the test runs on a virtual screen");
        using var scope = new BattleSceneScope(play: false);
        var kept = new Kept();
        Run(scope, Road(kept), 40000);
        // Uses the same scope as the first run and so finds its save. It only loads and compares,
        // hence the much smaller frame limit.
        Run(scope, Again(kept), 4000);
        output.WriteLine(string.Join("\n", notes));
        output.WriteLine("frames by step: " + string.Join("; ", tally.OrderByDescending(p => p.Value).Take(8).Select(p => p.Key + "=" + p.Value)));
    }

    /// <summary>What the first run leaves, for the second to find.</summary>
    private sealed class Kept
    {
        /// <summary>
        /// Stays -1 until the new character's card is shown. The second run finds the character by
        /// this number.
        /// </summary>
        public int slot = -1;
        /// <summary>
        /// In floor order, so index 0 is floor 1.
        /// </summary>
        public List<int> stars = [];
        public List<string?> worn = [];
        public (int Level, long Exp, long Gold) hero;
        public (string Id, int Level) upgraded = (string.Empty, 0);
        /// <summary>
        /// Null when no worn piece had a socket; the second run then skips the gem check.
        /// </summary>
        public (string Piece, string Gem)? gem;
        public List<string> daily = [];
        public List<string> growth = [];
    }

    /// <summary>Runs a road in a window until it ends (the game is then quit by the window's close event) or fails.</summary>
    private void Run(BattleSceneScope scope, IEnumerable<string> road, int maxFrames)
    {
        // An exception is kept here and reported after the window loop has returned, instead of
        // being thrown through the loop.
        Exception? failure = null;
        var ended = false;
        // Runs nothing of the road yet: its body starts with the first MoveNext, inside the
        // running window.
        var frames = road.GetEnumerator();
        var finished = scope.Shell.RunInWindowUntilQuit(
            _ =>
            {
                // The script returns false while the road has more frames to play and true when it
                // is over.
                StepScript.Start(() =>
                {
                    // A call after the end must neither advance the road nor quit a second time.
                    if (ended)
                    {
                        return true;
                    }
                    try
                    {
                        // Runs the road's code up to its next yield, so checks and clicks between
                        // two yields happen within one frame.
                        if (frames.MoveNext())
                        {
                            step = frames.Current;
                            // "go to floor 3" and "go to floor 4" both count as "go to floor #".
                            var key = System.Text.RegularExpressions.Regex.Replace(step, "[0-9]", "#");
                            tally[key] = tally.GetValueOrDefault(key) + 1;
                            return false;
                        }
                    }
                    catch (Exception e)
                    {
                        // The step keeps its last yielded name, which is how the message can say
                        // where the road stopped.
                        failure = e;
                    }
                    // Reached both at the road's end and after a failure. The button is let go
                    // before the quit, so no press stays held for the second run, which uses the
                    // same hands.
                    ended = true;
                    hands.Button(false);
                    Engine.Tests.MonoGame.SdlEvents.Quit();
                    return true;
                });
                // The names are registered before a scene is loaded by name.
                CSceneNames.RegisterAll();
                SceneManager.LoadScene(CSceneNames.LoadScene);
            },
            maxFrames);
        frames.Dispose();
        // Looked at before the frame limit, since an exception says more than a road that merely
        // did not finish.
        if (failure is not null)
        {
            Assert.Fail($"the road failed at \"{step}\": {failure.Message}\n{string.Join("\n", notes)}\n{failure.StackTrace}");
        }
        Assert.True(finished, $"the road ran out of frames at \"{step}\"\n" + string.Join("\n", notes));
    }

    private IEnumerable<string> Road(Kept kept)
    {
        // The conditions given to Until both store the panel and test it, so the local is set once
        // the loop below has ended. The later waits for panels work the same way.
        CPlayerFileUI? list = null;
        foreach (var f in Until(() => (list = CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER)) is not null, "the character list"))
        {
            yield return f;
        }
        // The start-up seeds the game's dice from the clock: the road is the same one in every run.
        GameRandom.InitState(RoadSeed);
        foreach (var f in Wait(0.1f, "the cards"))
        {
            yield return f;
        }
        // The new-character card is the last one in the list.
        foreach (var f in Tap(() => (RectTransform)CPlayerFileUITests.Cards(list!).Last().Transform, "the new-character card"))
        {
            yield return f;
        }
        CPlayerFileCreateUI? picker = null;
        foreach (var f in Until(() => (picker = CPlayerFileUITests.InRightPanel<CPlayerFileCreateUI>(list!)) is not null, "the job picker"))
        {
            yield return f;
        }
        foreach (var f in Wait(0.35f, "the picker's slide-in"))
        {
            yield return f;
        }
        // A lazy query: it is evaluated when Tap asks for its target, after the picker has slid
        // in.
        var jobs = Enumerable.Range(0, picker!.GetScrollViewChildCount(0, 0)).Select(i => picker.GetScrollViewChild(0, 0, i)!);
        foreach (var f in Tap(() => (RectTransform)jobs.First(c => c.SceneObject.GetComponent<CPlayerFileCreateItem>()!.jobDId == "1"), "the warrior's card"))
        {
            yield return f;
        }
        foreach (var f in Tap(() => (RectTransform)picker.buttons[0].Transform, "create"))
        {
            yield return f;
        }
        // Both are needed next: the checked item gives the slot number and the info panel has the
        // play button.
        foreach (var f in Until(() => list!.checkItem is not null && CPlayerFileUITests.InRightPanel<CPlayerFileInfoUI>(list) is not null, "the new character's card"))
        {
            yield return f;
        }
        foreach (var f in Wait(0.7f, "the new card"))
        {
            yield return f;
        }
        kept.slot = list!.checkItem!.saveSlotId;
        foreach (var f in Tap(() => (RectTransform)CPlayerFileUITests.InRightPanel<CPlayerFileInfoUI>(list)!.buttons[0].Transform, "play"))
        {
            yield return f;
        }
        CMapArea? view = null;
        foreach (var f in Until(() => (view = CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER)) is { mapItems.Count: > 0 }, "the area view"))
        {
            yield return f;
        }
        var player = CMain.playerData!;
        Check(player.GetSaveSlotId() == kept.slot && CMain.playerFileMgr!.GetJobDId(kept.slot) == "1", "the warrior was made and played");
        foreach (var f in Wait(0.7f, "the main panels' fade"))
        {
            yield return f;
        }

        for (var floor = 1; floor <= Floors; floor++)
        {
            // Counts bag and worn pieces together, since wearing one only moves it between the
            // two. A higher sum after the floor therefore means new loot.
            var pieces = player.GetBagEquipIdList().Count + player.GetEquipWearList().Count;
            var won = false;
            // Tries 1 and 2 are by hand, 3 and 4 on auto. The result comes back through a
            // callback, as an iterator has no return value or out parameter.
            for (var attempt = 1; attempt <= 4 && !won; attempt++)
            {
                foreach (var f in FightFloor(floor, attempt >= 3, w => won = w))
                {
                    yield return f;
                }
            }
            Check(won, $"floor {floor} was won in four tries (two by hand, two on auto)");
            Check(player.GetBagEquipIdList().Count + player.GetEquipWearList().Count > pieces, $"floor {floor} left a piece in the bag");
            // The better loot goes on every second floor, which keeps the window's road short.
            if (floor % 2 == 0)
            {
                // Happens after floors 2 and 4; loot from floor 5 is not put on.
                foreach (var f in WearBetterPieces(player))
                {
                    yield return f;
                }
            }
        }
        Check(wornByClick > 0, "a better piece from the floors was worn");
        kept.stars = [.. Enumerable.Range(1, Floors).Select(f => player.GetInstanceLevelData(BattleSceneScope.MainStory, f)!.star)];

        // Button 1 opens the daily tasks and button 0 the growth tasks. Both are claimed before
        // the forge, so their rewards can be spent there.
        foreach (var f in ClaimTasks(player, 1, kept.daily))
        {
            yield return f;
        }
        Check(kept.daily.Count > 0, "a daily task was claimed");
        foreach (var f in ClaimTasks(player, 0, kept.growth))
        {
            yield return f;
        }

        // Prefers a worn piece with a socket, so that the upgrade and the gem can go into the same
        // piece where possible.
        var piece = PlaythroughTests.BestForgeable(player);
        CEquipExUpgradeUI? upgrade = null;
        // 9 is the popup button that leads to the upgrade screen; 11, further down, leads to the
        // socket screen.
        foreach (var f in Forge<CEquipExUpgradeUI>(9, piece.confEquipPartId, ui => upgrade = ui))
        {
            yield return f;
        }
        Check(upgrade!.equipExListUI!.checkEquipListItem!.equipId == piece.equipId, "the upgrade screen shows the piece");
        foreach (var f in Tap(() => (RectTransform)upgrade.buttons[1].Transform, "upgrade"))
        {
            yield return f;
        }
        // One tap must give exactly level 1, which also requires that the piece was not upgraded
        // before.
        Check(piece.equipUpgradeLevel == 1, $"the upgrade took (gold {player.GetGold()}, stones {player.GetAllItemCount("5", 1)})");
        foreach (var f in Close(upgrade, 0, "the upgrade screen"))
        {
            yield return f;
        }
        kept.upgraded = (piece.equipId!, piece.equipUpgradeLevel);

        // Gives the upgraded piece if it has a socket, else the strongest worn piece that has one,
        // else null. Null is an accepted outcome and only leaves a note.
        if (PlaythroughTests.SocketTarget(player, piece) is not { } socketed)
        {
            notes.Add("no worn piece has a socket and there is no drill: no gem mounted");
        }
        else
        {
            // Taken before mounting, so that the check below can require exactly one gem less.
            var gems = PlaythroughTests.GemCount(player);
            Check(gems > 0, "a gem dropped on floors 1 to 5");
            CEquipExSlotUI? slot = null;
            foreach (var f in Forge<CEquipExSlotUI>(11, socketed.confEquipPartId, ui => slot = ui))
            {
                yield return f;
            }
            Check(slot!.equipExListUI!.checkEquipListItem!.equipId == socketed.equipId, "the socket screen shows the piece");
            // The lookup throws if no socket is both unlocked and empty, which ends the road with
            // this step's name.
            foreach (var f in Tap(() => (RectTransform)slot.Sockets().First(x => !x.IsLocked() && x.gemData is null).Transform, "an empty socket"))
            {
                yield return f;
            }
            foreach (var f in Wait(0.2f, "the gem list"))
            {
                yield return f;
            }
            foreach (var f in Tap(() => (RectTransform)slot.bagListUI!.GetScrollViewChild(0, 0, 0)!.Transform, "the first gem"))
            {
                yield return f;
            }
            // Exactly one gem is expected, so the piece must have had none mounted before.
            var mounted = socketed.GetEquipGemList();
            Check(mounted.Count == 1 && PlaythroughTests.GemCount(player) == gems - 1, "the gem went into the socket and out of the bag");
            kept.gem = (socketed.equipId!, mounted[0].itemData!.itemDId);
            foreach (var f in Close(slot, 0, "the socket screen"))
            {
                yield return f;
            }
        }
        // Sorted, so that the comparison after the restart does not depend on the order in which
        // the game lists the pieces.
        kept.worn = [.. player.GetEquipWearList().Select(e => e.equipId).Order()];
        // Read after the rewards and the forge, so that it is the final state the second run
        // should load.
        kept.hero = (player.GetHeroLevel(), player.GetHeroExp(), player.GetGold());
        notes.Add($"frame {Time.FrameCount}, {clock.Elapsed.TotalSeconds:0.0} s: daily {string.Join(",", kept.daily)}, growth {string.Join(",", kept.growth)}, upgraded {kept.upgraded}, gem {kept.gem}");
    }

    /// <summary>The second run: the character's card tapped and played; everything the first run left is there.</summary>
    private IEnumerable<string> Again(Kept kept)
    {
        CPlayerFileUI? list = null;
        foreach (var f in Until(() => (list = CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER)) is not null, "the character list again"))
        {
            yield return f;
        }
        foreach (var f in Wait(0.1f, "the cards"))
        {
            yield return f;
        }
        // Single fails if the slot is missing from the list and also if it appears twice.
        foreach (var f in Tap(() => (RectTransform)CPlayerFileUITests.Cards(list!).Single(c => c.saveSlotId == kept.slot).Transform, "the warrior's card"))
        {
            yield return f;
        }
        foreach (var f in Wait(0.5f, "the card's details"))
        {
            yield return f;
        }
        foreach (var f in Tap(() => (RectTransform)CPlayerFileUITests.InRightPanel<CPlayerFileInfoUI>(list!)!.buttons[0].Transform, "play"))
        {
            yield return f;
        }
        // Waits for the right character as well as the view. While no player is loaded the
        // comparison is against null and stays false.
        foreach (var f in Until(() => CMain.playerData?.GetSaveSlotId() == kept.slot && CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER) is { mapItems.Count: > 0 }, "the warrior's area view"))
        {
            yield return f;
        }
        var again = CMain.playerData!;
        Check(again.GetInstanceMaxLevel(BattleSceneScope.MainStory) == Floors, "the floors are kept");
        // Compared floor by floor, so stars that moved from one floor to another would fail as
        // well.
        Check(kept.stars.SequenceEqual(Enumerable.Range(1, Floors).Select(f => again.GetInstanceLevelData(BattleSceneScope.MainStory, f)!.star)), "the stars are kept");
        Check((again.GetHeroLevel(), again.GetHeroExp(), again.GetGold()) == kept.hero, $"the level, experience and gold are kept: {kept.hero}");
        Check(kept.worn.SequenceEqual(again.GetEquipWearList().Select(e => e.equipId).Order()), "the worn pieces are kept");
        // A piece that is gone gives null here, which fails the check with its message instead of
        // a null reference.
        Check(again.GetEquip(kept.upgraded.Id)?.equipUpgradeLevel == kept.upgraded.Level, "the upgrade is kept");
        if (kept.gem is var (piece, gem))
        {
            // The pattern matches a list of exactly one gem, so a lost gem and a doubled one both
            // fail.
            Check(again.GetEquip(piece)!.GetEquipGemList() is [{ } one] && one.itemData!.itemDId == gem, "the gem is kept");
        }
        // The two lists differ on a missing task: a daily one must still be there and marked
        // claimed, while a growth one may be gone.
        Check(kept.daily.All(d => again.GetDayTaskList().Find(t => t.taskDId == d)?.isTaskReward == true), "the claimed daily tasks stay claimed");
        Check(kept.growth.All(d => again.GetNewCommerTaskList().Find(t => t.taskDId == d) is null or { isTaskReward: true }), "the claimed growth tasks are not claimable again");
        notes.Add($"found again: frame {Time.FrameCount}, {clock.Elapsed.TotalSeconds:0.0} s");
        yield return "checked";
    }

    /// <summary>
    /// From the area view: the town, Go on the floor the dungeon screen offers, the fight (by the scripted player on
    /// the skill bar, or on auto as the written-down fallback after two losses by hand), the result screen's exit and the area view again.
    /// </summary>
    private IEnumerable<string> FightFloor(int floor, bool onAuto, Action<bool> won)
    {
        var player = CMain.playerData!;
        foreach (var f in Tap(() => (RectTransform)CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER)!.mapItems.Find(i => i.mapItemKey == "Building_ZhuXian")!.Transform, "the town"))
        {
            yield return f;
        }
        CInstanceExUI? screen = null;
        // The panel alone is not enough: the check below reads the selected floor, so a selection
        // must exist first.
        foreach (var f in Until(() => (screen = CUI.GetUI<CInstanceExUI>(CUI.LAYER_UI_LAYER1)) is { itemBChecked: not null }, "the dungeon screen"))
        {
            yield return f;
        }
        // After a loss the screen has to offer the same floor again, so this holds for each new
        // try too.
        Check((screen!.instanceDId, screen.iItemChecked) == (BattleSceneScope.MainStory, floor), $"the dungeon screen offers floor {floor}");
        // The slide-in ends before the buttons take taps.
        foreach (var f in Wait(0.5f, "the dungeon screen's slide-in"))
        {
            yield return f;
        }
        foreach (var f in Tap(() => (RectTransform)screen.buttons[CInstanceExUI.ButtonGo].Transform, $"go to floor {floor}"))
        {
            yield return f;
        }
        CBattle? battle = null;
        foreach (var f in Until(() => (battle = CBattle.GetBattle()) is { plBattle: not null, pPlayer: not null }, $"the battle of floor {floor}"))
        {
            yield return f;
        }
        // Both settings are static and outlive the fight, so they are set anew each time;
        // otherwise a fight by hand could inherit the auto play of an earlier one.
        CssTimeCenter.speed = BattleSpeed;
        SConfig.OpenPlayerAI = onAuto;
        // Attached before the first frame of play, so that the counts below include the opening
        // orders.
        var probe = OrderProbe.Attach(battle!);
        var hand = new SkillBarPlayer(hands, pc: false, Height);
        // The flag is 0 while the fight runs, 1 when won and 2 when lost. If 20000 frames pass
        // first it is still 0, and the check after the loop fails.
        for (var i = 0; i < 20000 && battle!.nFinishFlag == 0; i++)
        {
            if (!onAuto)
            {
                hand.Play(battle);
            }
            yield return $"the fight of floor {floor}";
        }
        // The same pointer taps the result screen next, and a button still held from the fight
        // would spoil that click.
        hand.ReleaseAll();
        var flag = battle!.nFinishFlag;
        Check(flag is 1 or 2, $"the fight of floor {floor} ended");
        // Order 0 is the plain attack and higher numbers are skills. The potion is also sent as a
        // skill, so it is left out by its name.
        var skills = probe.Sent.Count(o => o.Skill > 0 && battle.pPlayer!.GetSkill(o.Skill)?.name != "使用血瓶");
        notes.Add($"floor {floor}{(onAuto ? " on auto after two losses by hand" : string.Empty)}: {(flag == 1 ? "won" : "lost")} at hero level {player.GetHeroLevel()}, {probe.Sent.Count(o => o.Skill == 0)} attacks and {skills} skills ({hand.Drags} dragged) sent; frame {Time.FrameCount}, {clock.Elapsed.TotalSeconds:0.0} s");
        // Asked only of fights by hand, where it shows that the presses on the bar reached the
        // battle as orders.
        Check(onAuto || (probe.Sent.Any(o => o.Skill == 0) && skills > 0), $"the skill bar sent attacks and skills on floor {floor}");
        UIBattleResult? result = null;
        foreach (var f in Until(() => (result = CUI.GetUI<UIBattleResult>(CUI.LAYER_UI_COVER)) is not null, "the result screen"))
        {
            yield return f;
        }
        foreach (var f in Wait(0.5f, "the result screen's entrance"))
        {
            yield return f;
        }
        foreach (var f in Tap(() => (RectTransform)result!.buttons[UIBattleResult.ButtonExit].Transform, "the result screen's exit"))
        {
            yield return f;
        }
        foreach (var f in Until(() => SceneManager.ActiveScene.Name == CSceneNames.MainScene && CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER) is { mapItems.Count: > 0 }, $"the area view after floor {floor}"))
        {
            yield return f;
        }
        // Winning floor 3 must store 3 as the highest floor; losing it must leave 2.
        Check(player.GetInstanceMaxLevel(BattleSceneScope.MainStory) == (flag == 1 ? floor : floor - 1), $"floor {floor}'s result is stored");
        Check(flag != 1 || player.GetInstanceLevelData(BattleSceneScope.MainStory, floor)!.star is >= 1 and <= 3, $"floor {floor}'s stars are stored");
        Check(CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER)!.areaId == "Area1", "the area view is Area1's");
        // The fade of the scene change holds the taps a moment.
        foreach (var f in Wait(0.7f, "the scene's fade"))
        {
            yield return f;
        }
        // Reported last, once the area view is back. If a step before it throws, the caller's
        // value stays false.
        won(flag == 1);
    }

    /// <summary>The bag from the bottom bar; each piece the grid marks better is worn by a right click; the bag's back button.</summary>
    private IEnumerable<string> WearBetterPieces(CPlayerData player)
    {
        CBagUI? bag = null;
        foreach (var f in OpenBag(b => bag = b))
        {
            yield return f;
        }
        // Asks again after each piece, because wearing one changes what counts as better. The
        // limit of 40 ends the loop if the answer never runs out.
        for (var guard = 0; guard < 40 && PlaythroughTests.BetterPiece(player) is { } better; guard++)
        {
            foreach (var f in Wait(0.25f, "the bag's grid"))
            {
                yield return f;
            }
            // The cell is looked up only when the tap begins, after the wait, so it is found in
            // the grid as it then stands.
            foreach (var f in Tap(() => WorkshopScreens.Cell(bag!.bagListUI!, WorkshopScreens.Find(bag.bagListUI!, better)), "a better piece", right: true))
            {
                yield return f;
            }
            Check(player.IsEquipWear(better), "the right click wore " + better);
            wornByClick++;
        }
        foreach (var f in Wait(0.25f, "the bag"))
        {
            yield return f;
        }
        foreach (var f in Close(bag!, 0, "the bag"))
        {
            yield return f;
        }
    }

    /// <summary>
    /// Hands the panel over through a callback once it has slid in, so a caller can tap inside it
    /// right away.
    /// </summary>
    private IEnumerable<string> OpenBag(Action<CBagUI> opened)
    {
        foreach (var f in Tap(() => (RectTransform)CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!.buttons[3].Transform, "the bag button"))
        {
            yield return f;
        }
        CBagUI? bag = null;
        foreach (var f in Until(() => (bag = CUI.GetUI<CBagUI>(CUI.LAYER_UI_LAYER1)) is not null, "the bag screen"))
        {
            yield return f;
        }
        foreach (var f in Wait(0.7f, "the bag's slide-in"))
        {
            yield return f;
        }
        opened(bag!);
    }

    /// <summary>The bag, the worn piece of a part tapped, its popup's "更多" and one of its forge jumps; the forge screen.</summary>
    private IEnumerable<string> Forge<T>(int jump, int part, Action<T> opened)
        where T : CPanel
    {
        CBagUI? bag = null;
        foreach (var f in OpenBag(b => bag = b))
        {
            yield return f;
        }
        // Throws when the cell's transform is not a RectTransform, so the tap stops with a message
        // instead of aiming at null.
        foreach (var f in Tap(() => bag!.CenterView<CEquipListUI>()!.FindCell(part)!.Transform as RectTransform ?? throw new InvalidOperationException("no cell"), "the worn piece"))
        {
            yield return f;
        }
        // Fetched only after the tap above has ended; its closing frames give the popup time to
        // open.
        var popup = InventoryRoad.Popup(true);
        // Button 8 comes first, as the forge jumps are tapped from what it opens.
        foreach (var f in Tap(() => (RectTransform)popup.goButtons[8].Transform, "更多"))
        {
            yield return f;
        }
        foreach (var f in Tap(() => (RectTransform)popup.goButtons[jump].Transform, "the forge jump " + jump))
        {
            yield return f;
        }
        T? ui = null;
        foreach (var f in Until(() => (ui = CUI.GetUI<T>(CUI.LAYER_UI_LAYER1)) is not null, typeof(T).Name))
        {
            yield return f;
        }
        foreach (var f in Wait(0.7f, typeof(T).Name + "'s slide-in"))
        {
            yield return f;
        }
        // Tests the panel as a truth value and not for null, because the local still holds the
        // reference after the bag has closed.
        Check(!bag!, "the bag closed for the forge screen");
        opened(ui!);
    }

    /// <summary>A task list from its left-bar button; every finished task claimed by its row's button, each reward screen closed.</summary>
    private IEnumerable<string> ClaimTasks(CPlayerData player, int leftBarButton, List<string> claimed)
    {
        foreach (var f in Tap(() => (RectTransform)CUI.GetUI<CLeftBarUI>(CUI.LAYER_ENTRY_LAYER)!.buttons[leftBarButton].Transform, "the task button " + leftBarButton))
        {
            yield return f;
        }
        CTaskUI? ui = null;
        // Takes the last one when the layer holds several task lists.
        foreach (var f in Until(() => (ui = CUI.GetUIs<CTaskUI>(CUI.LAYER_UI_LAYER1).LastOrDefault()) is not null, "the task list"))
        {
            yield return f;
        }
        // Waits a frame for each row the list reports, plus some spare, so that the rows exist
        // before they are searched.
        foreach (var f in Frames(ui!.OnScrollViewCreated(0, 0).Count + 15, "the task rows"))
        {
            yield return f;
        }
        // Searches the rows afresh each round, since the list refills after a claim. At most 20
        // tasks are claimed.
        for (var guard = 0; guard < 20 && ui.Rows().FirstOrDefault(r => r.taskData is { isTaskFinish: true, isTaskReward: false }) is { } row; guard++)
        {
            var task = row.taskData!;
            var rewards = player.GetTaskRewards(task.taskId);
            // Counts each reward before the click, in the order of the reward list, so that Zip
            // below can pair the numbers. A level below 1 is looked up as 1.
            var before = rewards.Select(r => player.GetAllItemCount(r.id!, Math.Max(r.level, 1))).ToList();
            foreach (var f in Tap(() => (RectTransform)row.goButton!.Transform, "claim " + task.taskDId))
            {
                yield return f;
            }
            Check(task.isTaskReward, "the claim of " + task.taskDId + " was stored");
            var after = rewards.Select(r => player.GetAllItemCount(r.id!, Math.Max(r.level, 1))).ToList();
            // Each reward must have grown. With no rewards there is nothing to compare and the
            // check passes.
            Check(after.Zip(before).All(p => p.First > p.Second), "the rewards of " + task.taskDId + " landed");
            claimed.Add(task.taskDId);
            // A task without rewards opens no reward screen, and waiting for one would run into
            // the time limit.
            if (rewards.Count > 0)
            {
                CRewardUI? reward = null;
                foreach (var f in Until(() => (reward = CUI.GetUI<CRewardUI>(CUI.LAYER_UI_COVER)) is not null, "the reward screen of " + task.taskDId))
                {
                    yield return f;
                }
                foreach (var f in Wait(0.5f, "the reward screen's entrance"))
                {
                    yield return f;
                }
                foreach (var f in Close(reward!, CRewardUI.ButtonClose, "the reward screen of " + task.taskDId))
                {
                    yield return f;
                }
            }
            foreach (var f in Frames(ui.OnScrollViewCreated(0, 0).Count + 5, "the task rows refill"))
            {
                yield return f;
            }
        }
        foreach (var f in Close(ui, CTaskUI.ButtonClose, "the task list"))
        {
            yield return f;
        }
    }

    /// <summary>A screen's button tapped; the screen must be gone after.</summary>
    private IEnumerable<string> Close(CPanel panel, int button, string what)
    {
        foreach (var f in Tap(() => (RectTransform)panel.buttons[button].Transform, "close " + what))
        {
            yield return f;
        }
        // 30 frames are allowed here instead of the default ten seconds, so a button that does not
        // close its screen shows up quickly.
        foreach (var f in Until(() => panel.IsDestroyed, what + " closes", 30))
        {
            yield return f;
        }
    }

    /// <summary>
    /// A click of the mouse on the middle of a widget: the pointer moves there, then the button goes down and up; each
    /// waits until the game's input has seen it, so a slow display does not split or merge clicks.
    /// </summary>
    private IEnumerable<string> Tap(Func<RectTransform> target, string what, bool right = false)
    {
        // Worked out once, before the pointer moves. A widget that is still sliding would be
        // missed, which is why callers wait for slide-ins first.
        var at = UiTestDriver.CenterOf(target());
        var button = right ? Engine.Input.KeyCode.Mouse1 : Engine.Input.KeyCode.Mouse0;
        hands.MoveTo(at);
        // A distance below 1.5 pixels is enough, as the position the window reports may be
        // rounded.
        foreach (var f in Until(() => Vector2.Distance(Engine.Input.Input.PointerPosition, at) < 1.5f, "the pointer on " + what, 120))
        {
            yield return f;
        }
        hands.Button(true, right);
        foreach (var f in Until(() => Engine.Input.Input.GetKey(button), "the press on " + what, 120))
        {
            yield return f;
        }
        // Holds the button for one more frame before it is let go.
        yield return what;
        hands.Button(false, right);
        foreach (var f in Until(() => !Engine.Input.Input.GetKey(button), "the release on " + what, 120))
        {
            yield return f;
        }
        // Two further frames let the game react to the click, because callers often check its
        // effect straight after the tap.
        yield return what;
        yield return what;
    }

    /// <summary>
    /// Yields nothing for zero or a negative count.
    /// </summary>
    private static IEnumerable<string> Frames(int n, string what)
    {
        for (var i = 0; i < n; i++)
        {
            yield return what;
        }
    }

    /// <summary>Frames for <paramref name="seconds"/> of game time, at least one.</summary>
    private static IEnumerable<string> Wait(float seconds, string what)
    {
        // The small subtraction absorbs float error: with frames of 1/60 s, 0.5 s could come out a
        // hair above 30, and rounding up would then give 31. Zero seconds still takes one frame.
        for (var i = 0; i < Math.Max(1, (int)MathF.Ceiling((seconds / FrameTime) - 1e-4f)); i++)
        {
            yield return what;
        }
    }

    /// <summary>Frames until the condition holds; fails after <paramref name="frames"/> (ten seconds of game time by default).</summary>
    private static IEnumerable<string> Until(Func<bool> done, string what, int frames = (int)(10f / FrameTime))
    {
        // The condition is tested before the first yield, so one that already holds costs no
        // frame. It is tested once more after the last allowed frame, and only then does the wait
        // fail.
        for (var i = 0; !done(); i++)
        {
            if (i >= frames)
            {
                throw new InvalidOperationException(what + " did not come");
            }
            yield return what;
        }
    }

    /// <summary>
    /// Throws from inside the road, so Run catches it and reports it with the step and the notes so
    /// far.
    /// </summary>
    private static void Check(bool ok, string what)
    {
        if (!ok)
        {
            throw new InvalidOperationException("not so: " + what);
        }
    }
}
