/*
 * Plays short scripted battles in a real window and stops each at the moment a skill's effect is
 * on screen, so that the window's last frame becomes a picture of it. Each test hands a list of
 * steps to the step script, registers the scenes and loads the first one; a step is tried again
 * until it returns true, and only then does the next one run. Locals captured by the steps carry
 * the battle and what was seen back to the assertions, which run once the window has closed.
 */
using System.Numerics;
using arpg2;
using Coms;
using Engine;
using Game.Tests.core;
using Game.Tests.TestSupport;
using StbImageSharp;

namespace Game.Tests.battle.view;

/// <summary>
/// Skills whose look is more than a flash, pictured in a real battle in the window: the hero fights on auto with the
/// one skill on the bar, and the battle is held a few frames after its effect first shows. Set ARPG_PICTURES to keep them.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class SkillCastPictureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every data row writes into its own
    /// folder. Dispose deletes it, which is why a picture has to go through PictureFolder.Keep
    /// before the test ends.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("skill-cast-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// The number in each row is how many frames the effect plays on after it is first found: the
    /// whirlwind row pauses 20 frames later, the multishot row 6.
    /// </summary>
    [Theory]
    [InlineData("1", "ws_2", "CmBattleEffect_XuanZhuanDaoGuangForever", 20, "battle-skill-whirlwind.png")]
    [InlineData("2", "lr_1", "CmBattleEffect_SanShe", 6, "battle-skill-multishot.png")]
    [InlineData("2", "lr_3", "CmBattleEffect_ShanXian", 8, "battle-skill-backjump.png")]
    public void A_skill_is_drawn_in_the_battle_as_it_is_cast(string job, string skillId, string watched, int framesAfter, string picture)
    {
        using var scope = new BattleSceneScope(play: false);
        var png = Path.Combine(dir, picture);
        CBattle? battle = null;
        // Stays false if the effect never appears: the script then waits on that step until the
        // 1500 frames are used up, and the assertion below names the missing effect.
        var seen = false;
        scope.Shell.RunInWindow(
            _ =>
            {
                // Started before any scene is loaded; the first step just waits until the player
                // file screen exists.
                StepScript.Start(
                    () => CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER) is not null,
                    () => CMain.playerFileMgr!.CreatePlayerFile(job, out var slot) && CMain.LoadData(slot) == 0,
                    () =>
                    {
                        ArpgMainScene.GetScene()!.CreateMainUI(true);
                        var p = CMain.playerData!;
                        p.SetHeroLevelAndexp(40, 0);
                        // The skill is added before it is equipped, and the equip result decides
                        // whether the script moves on.
                        p.skillMgr.AddSkill(skillId, 8);
                        return p.skillMgr.EquipSkill(2, skillId);
                    },
                    StepScript.Frames(5),
                    () => SArpgBattle.EnterFloor(BattleSceneScope.MainStory, 3, true) == 0,
                    () => (battle = CBattle.GetBattle()) is { pPlayer: not null },
                    () => SConfig.OpenPlayerAI = true,
                    () => seen = battle!.SceneObject.GetComponentsInChildren<CmBattleEffectObject>(true).Any(e => e.SceneObject.Name == watched),
                    StepScript.Frames(framesAfter),
                    () =>
                    {
                        // The run goes on until its frame budget is spent, so without the pause
                        // the last frame would show a later moment of the fight.
                        battle!.SetBattlePause(true);
                        return true;
                    });
                CSceneNames.RegisterAll();
                SceneManager.LoadScene(CSceneNames.LoadScene);
            },
            1500,
            png);
        var img = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1280, 720), (img.Width, img.Height));
        // Checked before the picture is kept, so one without the effect is not.
        Assert.True(seen, watched + " was never shown");
        PictureFolder.Keep(png, picture);
    }

    /// <summary>The boss's fire rain: its summon carries the ring of flames that marks where the rain falls.</summary>
    [Fact]
    public void The_fire_rain_summon_is_drawn_with_its_ring_round_it()
    {
        using var scope = new BattleSceneScope(join: false);
        // Saved before the window opens, because the steps load this slot from inside it.
        scope.Player.TrySaveModuleData();
        var png = Path.Combine(dir, "battle-fire-rain.png");
        var slot = scope.Player.GetSaveSlotId();
        CBattle? battle = null;
        CBattleChar? rain = null;
        scope.Shell.RunInWindow(
            _ =>
            {
                StepScript.Start(
                [
                    .. BattleSceneScope.IntoMainScene(slot),
                    () => SArpgBattle.EnterFloor(BattleSceneScope.MainStory, 1) == 0,
                    () => (battle = CBattle.GetBattle()) is { pPlayer: not null },
                    StepScript.Frames(30),
                    () =>
                    {
                        // A summon of the boss's, as the logic spawns it, beside the hero; the real fight goes on.
                        var at = battle!.pPlayer!.Transform.LocalPosition + new Vector3(3f, 0.5f, 0f);
                        // The id 990001 ties the spawn, the lookup and the skill order together.
                        battle.DispatchMsgObject(new MsgSpawn
                        {
                            rid = 990001,
                            unitType = UnitType.MonsterGhost,
                            name = "火雨SP",
                            bodyRadius = 2.2f,
                            position = new StPosition { pos = at, fdir = Defines.ArpgForward },
                            acnClient = new Dictionary<string, float>(StringComparer.Ordinal) { ["生命"] = 1f, ["最大生命值"] = 1f },
                            shotcutSkills = [new StSkill { name = "火雨SPA", level = 1 }],
                        });
                        // Looked up straight after the dispatch, so the spawn must be handled
                        // within that call; otherwise this stays null and the test fails.
                        rain = battle.GetChar(990001);
                        battle.DispatchMsgObject(new MsgUseSkill { srcRid = 990001, index = 0, dstRids = [] });
                        return true;
                    },
                    StepScript.Frames(24),
                    () =>
                    {
                        battle!.SetBattlePause(true);
                        return true;
                    }
                ]);
                CSceneNames.RegisterAll();
                SceneManager.LoadScene(CSceneNames.LoadScene);
            },
            700,
            png);
        // Also fails when the script did not reach the spawn step within its 700 frames.
        Assert.NotNull(rain);
        PictureFolder.Keep(png, "battle-fire-rain.png");
    }
}
