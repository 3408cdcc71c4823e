using arpg2;
using Engine;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.view;

/// <summary>
/// Floors 1 to 3 of the main story fought in the real window with the skill bar, desktop and phone: a scripted player
/// moves the mouse and presses buttons and keys on the virtual screen, as a person would, holding the normal
/// attack, using skill 1 and drinking a potion when low, at four times the battle speed. With pictures of the
/// battle and its skill bar.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class SkillBarWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    private readonly string dir = Directory.CreateTempSubdirectory("skillbar-window-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Desktop: the normal-attack key held, skill 1 aimed at the mouse with its key and confirmed by the click.
    /// Phone: the mouse as one finger on the normal-attack button, skill 1 and the potion.
    /// </summary>
    [Theory]
    [InlineData(true, "battle-skillbar.png")]
    [InlineData(false, "battle-skillbar-phone.png")]
    public void A_scripted_player_wins_floors_1_to_3_with_the_skill_bar(bool pc, string picture)
    {
        var player = Play(pc, floors: 3);

        Assert.Equal([1, 1, 1], player.floorResults);
        Assert.True(player.sawSkillBar, "the variant's skill bar was on the HUD");
        Assert.Contains(player.AllSent, s => s.Skill == 0);
        Assert.Contains(player.AllSent, s => s.Skill == 1 && s.Aim is not null);
        Assert.True(File.Exists(player.picture), "the battle was pictured");
        PictureFolder.Keep(player.picture, picture);
    }

    private ScriptedPlayer Play(bool pc, int floors = 1)
    {
        Assert.True(XTestInput.Available(), "the test runs on a virtual screen");
        using var scope = new BattleSceneScope(join: false);
        scope.Player.TrySaveModuleData();
        var slot = scope.Player.GetSaveSlotId();
        var player = new ScriptedPlayer { pc = pc, floors = floors };
        var png = Path.Combine(dir, "skillbar.png");
        player.picture = Path.Combine(dir, "battle.png");
        scope.Shell.RunInWindow(
            host =>
            {
                player.host = host;
                player.finalPicture = png;
                StepScript.Start(
                    () => CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER) is not null,
                    () =>
                    {
                        // The variant, as the game configuration's platform flag gives it at boot.
                        CMain.isPlatformPC = pc;
                        return CMain.LoadData(slot) == 0;
                    },
                    () =>
                    {
                        ArpgMainScene.GetScene()!.CreateMainUI(true);
                        return true;
                    },
                    // Floor 1 as a person enters it: the town on the area map, then the dungeon screen's go button.
                    () => CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER) is { mapItems.Count: > 0 },
                    StepScript.Frames(40),
                    () => player.OpenMainStory(),
                    () => player.ReleaseClick(),
                    () => CUI.GetUI<CInstanceExUI>(CUI.LAYER_UI_LAYER1) is { itemBChecked: not null },
                    // The slide-in ends before the buttons take taps.
                    StepScript.Frames(40),
                    () => player.Click((RectTransform)CUI.GetUI<CInstanceExUI>(CUI.LAYER_UI_LAYER1)!.buttons[CInstanceExUI.ButtonGo].Transform),
                    () => player.ReleaseClick(),
                    () => (player.battle = CBattle.GetBattle()) is { pPlayer: not null },
                    () =>
                    {
                        player.probe = OrderProbe.Attach(player.battle!);
                        CssTimeCenter.speed = 4f;
                        return true;
                    },
                    () => player.Fight(),
                    () => player.ReleaseAll());
                CSceneNames.RegisterAll();
                SceneManager.LoadScene(CSceneNames.LoadScene);
            },
            12000,
            png);
        return player;
    }

    /// <summary>
    /// The floors entered and left as a person does, each fought by the shared <see cref="SkillBarPlayer"/> with real
    /// events on the virtual screen.
    /// </summary>
    private sealed class ScriptedPlayer
    {
        public bool pc;
        public int floors = 1;
        public List<int> floorResults = [];
        public List<(int Frame, int Skill, StPosition? Aim, int Item)> earlier = [];
        private bool nextFloorEntered;
        private bool leftResult;
        private int resultSeen;

        public IEnumerable<(int Frame, int Skill, StPosition? Aim, int Item)> AllSent => earlier.Concat(probe?.Sent ?? []);
        private bool entering;
        private SkillBarPlayer? fighter;
        public CBattle? battle;
        public OrderProbe? probe;
        public bool sawSkillBar;
        public int frames;
        public string picture = string.Empty;
        public string finalPicture = string.Empty;
        public EngineHost? host;
        private bool pictured;

        public bool Click(RectTransform target)
        {
            var at = UiTestDriver.CenterOf(target);
            XTestInput.MoveTo(at.X, at.Y, Height);
            XTestInput.Button(1, true);
            return true;
        }

        /// <summary>
        /// The phone taps the town on the area map. On the desktop window the town's centre lies under the task
        /// buttons of the left column, so its dungeon screen is opened through the route the town's tap takes.
        /// </summary>
        public bool OpenMainStory()
        {
            if (pc)
            {
                CUIHelper.CreateFuncUI((int)CEnum.SYS.MAINDUN, "Building_ZhuXian");
                return true;
            }
            return Click((RectTransform)CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER)!.mapItems.Find(i => i.mapItemKey == "Building_ZhuXian")!.Transform);
        }

        public bool ReleaseClick()
        {
            XTestInput.Button(1, false);
            return true;
        }

        public bool Fight()
        {
            frames++;
            if (nextFloorEntered)
            {
                return NextFloor();
            }
            if (battle is null || !battle || battle.pPlayer is not CBattlePlayer hero || !hero)
            {
                return true;
            }
            var bar = CUI.GetUI<UIBattleSkillBar>(CUI.LAYER_SCENE_UI);
            sawSkillBar |= bar is not null && (bar is UIBattleSkillBarPC) == pc;
            if (battle.nFinishFlag != 0)
            {
                floorResults.Add(battle.nFinishFlag);
                if (battle.nFinishFlag == 1 && floorResults.Count < floors)
                {
                    ReleaseAll();
                    nextFloorEntered = true;
                    battle = null;
                    return false;
                }
                // The window's run ends here with its last frame, not after the frame budget.
                Engine.MonoGame.Screenshot.SaveBackBuffer(finalPicture);
                host?.RequestQuit();
                return true;
            }
            fighter ??= new SkillBarPlayer(PlayerHands.OnScreen(Height), pc, Height);
            fighter.Play(battle);
            TakePicture(battle);
            return false;
        }

        /// <summary>
        /// The won battle is left through its result screen's exit; back in the main scene the next floor is entered
        /// (the dungeon screen's way in), then fought.
        /// </summary>
        private bool NextFloor()
        {
            if (!leftResult)
            {
                LeaveResult();
                return false;
            }
            if (!entering)
            {
                if (SceneManager.ActiveScene.Name == CSceneNames.MainScene && CUI.GetUI<CMainUI>(CUI.LAYER_ENTRY_LAYER) is not null)
                {
                    earlier.AddRange(probe?.Sent ?? []);
                    entering = SArpgBattle.EnterFloor(SArpgBattle.MainStoryDungeonId()!, floorResults.Count + 1) == 0;
                }
                return false;
            }
            if (CBattle.GetBattle() is not { pPlayer: not null } next || SceneManager.ActiveScene.Name != CSceneNames.BattleScene)
            {
                return false;
            }
            battle = next;
            probe = OrderProbe.Attach(next);
            CssTimeCenter.speed = 4f;
            entering = false;
            leftResult = false;
            resultSeen = 0;
            nextFloorEntered = false;
            return false;
        }

        /// <summary>Waits for the result screen, lets its entrance play, then clicks its exit as a person would.</summary>
        private void LeaveResult()
        {
            if (CUI.GetUI<UIBattleResult>(CUI.LAYER_UI_COVER) is not { } result)
            {
                return;
            }
            resultSeen++;
            if (resultSeen == 90)
            {
                Click((RectTransform)result.buttons[UIBattleResult.ButtonExit].Transform);
            }
            else if (resultSeen == 92)
            {
                ReleaseClick();
                leftResult = true;
            }
        }

        private void TakePicture(CBattle battle)
        {
            if (!pictured && floorResults.Count == 0 && frames > 120 && battle.listChars.Exists(c => c.unitType == UnitType.Monster && !c.dying))
            {
                pictured = Engine.MonoGame.Screenshot.SaveBackBuffer(picture);
            }
        }

        public bool ReleaseAll()
        {
            fighter?.ReleaseAll();
            return false;
        }
    }
}
