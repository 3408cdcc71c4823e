/*
 * Fights in the window until two goblins are close to the hero, then pauses the battle and sends
 * it the messages that raise a stun mark, buff words and a spawn mark, and hangs a ring bar on the
 * second goblin by hand. Script steps run in order and repeat until they return true. They hand
 * the battle, the two goblins and the spawn mark to the asserts through captured variables. The
 * last step stops time, so that what is drawn and what is asserted are the same state.
 */
using System.Numerics;
using arpg2;
using Engine;
using Game.Tests.core;
using Game.Tests.TestSupport;
using StbImageSharp;

namespace Game.Tests.battle.view;

/// <summary>A fight drawn in the window with the units' marks: a stunned goblin, stacked buff words, a ring HP bar, a spawn mark.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BattleUnitMarksPictureTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("unit-marks-").FullName;

    public void Dispose()
    {
        // The script's last step leaves the time scale at 0, and it is static, so without this the
        // tests that follow would run with time stopped.
        Time.TimeScale = 1f;
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void A_fight_shows_the_stun_mark_the_buff_words_a_ring_bar_and_a_spawn_mark()
    {
        using var scope = new BattleSceneScope(join: false);
        scope.Player.TrySaveModuleData();
        var png = Path.Combine(dir, "battle-unit-marks.png");
        CBattle? battle = null;
        // Filled anew on each try of the search step, nearest first; index 0 gets the stun and the
        // words, index 1 the ring bar.
        List<CBattleChar> near = [];
        CmBattleEffectSpawn? spawnMark = null;

        var slot = scope.Player.GetSaveSlotId();
        scope.Shell.RunInWindow(
            _ =>
            {
                StepScript.Start(
                [
                    .. BattleSceneScope.IntoMainScene(slot),
                    () =>
                    {
                        SArpgBattle.EnterFloor(BattleSceneScope.MainStory, 1);
                        return true;
                    },
                    () => CBattle.GetBattle() is { pPlayer: not null },
                    () =>
                    {
                        battle = CBattle.GetBattle();
                        SConfig.OpenPlayerAI = true;
                        return true;
                    },
                    () =>
                    {
                        var at = battle!.pPlayer!.Transform.LocalPosition;
                        near = [.. battle.listChars.Where(c => c.unitType == UnitType.Monster && !c.dying).OrderBy(c => Vector3.Distance(c.Transform.LocalPosition, at)).Take(2)];
                        // The list is sorted by distance, so when the second goblin is within 6
                        // units the first is too. Returning false makes the script try again.
                        if (near.Count < 2 || Vector3.Distance(near[1].Transform.LocalPosition, at) >= 6f)
                        {
                            return false;
                        }
                        // The hero fights on for the frames below; these two must still stand when it pauses.
                        foreach (var c in near)
                        {
                            // The hit points are raised on the logic unit, found by the view's
                            // logicRid, because the fight is decided there and not in the view.
                            var unit = SLBattle.GetUnit(battle.plBattle!, c.logicRid)!;
                            SLAttr.SetFloat(unit, "最大生命值", 1e12f, -1f);
                            SLAttr.SetFloat(unit, "生命", 1e12f, -1f);
                        }
                        return true;
                    },
                    StepScript.Frames(30),
                    () =>
                    {
                        // From here the fight adds nothing of its own, and the marks come from the
                        // messages below.
                        battle!.SetBattlePause(true);
                        var stunned = near[0];
                        battle.DispatchMsgObject(new MsgUnderControl { rid = stunned.logicRid, sec = 10f });
                        foreach (var buff in new[] { "流血伤害", "火属性易伤", "伤害减免" })
                        {
                            // A buff's full name is skill, buff and cast joined by underscores,
                            // for example 斩击_流血伤害_5. The three buffs share the cast 5.
                            battle.DispatchMsgObject(new MsgBuff { rid = stunned.logicRid, buffName = "斩击_" + buff + "_5", srcSkillName = "斩击", opt = BuffOpt.New, sec = 5f, cnt = 1 });
                        }
                        var ringed = near[1];
                        var go = new SceneObject("hpBar");
                        go.Transform.SetParent(ringed.Transform, false);
                        go.Transform.LocalScale = new Vector3(ringed.bodyRadius * 1.6f, ringed.bodyRadius * 1.6f, 1f);
                        // The bar is assigned before the hit points are set below, because setting
                        // that attribute on the view is what moves the bar.
                        ringed.hpBar = go.AddComponent<CBattleRingHpBar>();
                        ringed.hpBar.SetSortLayer(Defines.SORT_LAYER_MONSTER);
                        ringed.hpBar.SetSortingOrder(500);
                        // Leaves 0.6 of the maximum, the share the bar is checked for at the end.
                        ringed.SetAttrFloat("生命", ringed.GetAttrFloat("最大生命值") * 0.6f);
                        var hero = battle.pPlayer!.Transform.LocalPosition;
                        battle.DispatchMsgObject(new MsgBeforeSpawnPosition { pos = hero + new Vector3(-3f, 2f, 0f), bodyRadius = 1.5f });
                        // The search covers the whole battle, where earlier spawns may have left
                        // marks, so the last one found is taken.
                        spawnMark = battle.SceneObject.GetComponentsInChildren<CmBattleEffectSpawn>().LastOrDefault();
                        return true;
                    },
                    StepScript.Frames(3),
                    () =>
                    {
                        // Stops the marks from running out before the picture is taken and the
                        // asserts look for them.
                        Time.TimeScale = 0f;
                        return true;
                    }
                ]);
                CSceneNames.RegisterAll();
                SceneManager.LoadScene(CSceneNames.LoadScene);
            },
            900,
            png);

        var img = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1280, 720), (img.Width, img.Height));
        Assert.True(battle is not null, "no battle");
        // Names how many goblins the last try found, which tells a fight that never came close
        // from a mark that failed to show. The battle is checked first because this message reads
        // its list.
        Assert.True(near.Count >= 2, "two goblins near the hero: " + near.Count + " of " + battle!.listChars.Count);
        Assert.NotNull(spawnMark);
        Assert.NotEmpty(near[0].SceneObject.GetComponentsInChildren<Coms.CmBattleEffect_Stun>());
        // One floating word for each of the three buffs sent.
        Assert.Equal(3, near[0].SceneObject.GetComponentsInChildren<Coms.PiaoZiEffect3D>().Count);
        Assert.Equal(0.6f, near[1].hpBar!.Percent, 3);
        PictureFolder.Keep(png, "battle-unit-marks.png");
    }
}
