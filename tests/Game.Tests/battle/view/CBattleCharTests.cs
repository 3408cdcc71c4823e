/*
 * Checks the battle view on a battle entered through BattleSceneScope: searches, camera,
 * off-screen pointer, skill orders, attributes and a full fight. Most tests start from Paused,
 * hand Monster spawns straight to DispatchMsgObject, and step the host where a result builds up
 * over frames. The floor test lets the real battle run to its end instead. Some tests set static
 * state (SConfig, CssTimeCenter), so the class belongs to a collection, whose tests xUnit does not
 * run side by side.
 */
using System.Numerics;
using arpg2;
using Game.Tests.core;

namespace Game.Tests.battle.view;

/// <summary>The unit views, the hero's camera, orders and target searches, and a whole floor fought on the real tables.</summary>
[Collection(StaticStateCollection.Name)]
public class CBattleCharTests
{
    /// <summary>
    /// Life is the one attribute the spawn carries, so hp: 0 gives a unit that is on the field but
    /// counts as dead in the searches.
    /// </summary>
    private static MsgSpawn Monster(int rid, Vector3 at, float hp = 100f) => new()
    {
        rid = rid,
        unitType = UnitType.Monster,
        name = "m" + rid,
        bodyRadius = 1f,
        position = new StPosition { pos = at, fdir = Defines.ArpgForward },
        acnClient = new Dictionary<string, float>(StringComparer.Ordinal) { ["生命"] = hp },
    };

    /// <summary>
    /// The caller owns the returned scope and has to dispose it, which each test does with a using
    /// right after the call.
    /// </summary>
    private static (BattleSceneScope Scope, CBattle Battle, CBattlePlayer Hero) Paused()
    {
        var scope = new BattleSceneScope();
        var battle = scope.Enter();
        battle.SetBattlePause(true);
        // Only the scripted monsters below stand on the field.
        foreach (var bc in battle.listChars.Where(c => c != battle.pPlayer).ToList())
        {
            // The loop walks the copy made by ToList, since removing from a list while enumerating
            // it throws. The view is held by rid in the dictionary too, so it must leave both.
            battle.listChars.Remove(bc);
            battle.dictChars.Remove(bc.logicRid);
        }
        // With the hero at the origin, the length of a monster's position is its distance.
        battle.pPlayer!.Transform.LocalPosition = Vector3.Zero;
        return (scope, battle, (CBattlePlayer)battle.pPlayer);
    }

    [Fact]
    public void The_searches_skip_the_dead_and_measure_to_the_hero_and_a_monster_at_exactly_r_is_not_round()
    {
        var (scope, battle, _) = Paused();
        using var _ = scope;
        battle.DispatchMsgObject(Monster(1001, new Vector3(6f, 0f, 0f)));
        battle.DispatchMsgObject(Monster(1002, new Vector3(0f, 3f, 0f)));
        battle.DispatchMsgObject(Monster(1003, new Vector3(0f, -1f, 0f), hp: 0f));
        battle.DispatchMsgObject(Monster(1004, new Vector3(0f, 20f, 0f)));

        // 1003 is nearer at distance 1 but has no life, so 1002 at distance 3 wins.
        Assert.Equal(1002, battle.FindClientNearest()!.logicRid);
        Assert.Equal(1004, battle.FindClientFarest()!.logicRid);
        // 1001 stands at exactly 6, so a radius of 6 leaves it out and 6.01 takes it in; the
        // comparison is strict.
        Assert.Equal([1002], battle.FindClientRound(6f).Select(c => c.logicRid));
        Assert.Equal([1001, 1002], battle.FindClientRound(6.01f).Select(c => c.logicRid));
    }

    [Fact]
    public void The_camera_settles_at_its_start_size_with_no_monster_and_grows_005_a_frame_to_hold_a_far_one_up_to_18()
    {
        var (scope, battle, hero) = Paused();
        using var _ = scope;
        var camera = hero.playerCamera!;
        Assert.Equal(Defines.defaultCameraSizeMIN, hero.orgCameraScale);
        scope.Host.Step(5);
        Assert.Equal(Defines.defaultCameraSizeMIN, camera.OrthographicSize, 4);

        battle.DispatchMsgObject(Monster(1001, new Vector3(30f, 0f, 0f)));
        scope.Host.Step(400);
        // (30 + 1) × 720 / 1280: the size that just holds its body.
        Assert.Equal(17.4375f, camera.OrthographicSize, 3);
        // Holding this one would take (40 + 1) × 720 / 1280 ≈ 23.06, above the maximum. One frame
        // therefore adds just the 0.05 step, 17.4375 to 17.4875, and the later frames stop at the
        // cap.
        battle.GetChar(1001)!.Transform.LocalPosition = new Vector3(40f, 0f, 0f);
        scope.Host.Step();
        Assert.Equal(17.4875f, camera.OrthographicSize, 3);
        scope.Host.Step(400);
        Assert.Equal(Defines.defaultCameraSizeMAX, camera.OrthographicSize, 4);
        // The far monster is off screen: the pointer shows the way.
        Assert.True(battle.monsterPointer3D!.monsterPointer!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(40f, 0f)]
    [InlineData(-40f, 0f)]
    [InlineData(0f, 40f)]
    [InlineData(0f, -40f)]
    [InlineData(30f, 28f)]
    public void A_monster_out_of_sight_is_shown_by_a_pointer_whose_arrow_and_round_stay_on_screen_at_the_edge_toward_it(float dx, float dy)
    {
        var (scope, battle, hero) = Paused();
        using var _ = scope;
        // The hero stands away from the origin, so a pointer placed relative to the world instead
        // of the view would fail.
        hero.Transform.LocalPosition = new Vector3(5f, 3f, 0f);
        battle.DispatchMsgObject(Monster(1001, new Vector3(5f + dx, 3f + dy, 0f)));
        scope.Host.Step(3);
        battle.UpdateMonsterPointer();

        var pointer = battle.monsterPointer3D!.monsterPointer!;
        Assert.Equal(Vector3.One, pointer.Transform.LocalScale);
        Assert.True(hero.GetPlayerCameraViewport(out var c00, out var c01, out var c10, out var c11));
        // c00 shares its left x with c01 and its bottom y with c10, so the view is an upright
        // rectangle and Inside needs only the corners c00 and c11.
        Assert.Equal((c00.X, c00.Y), (c01.X, c10.Y));
        // How far a point lies inside the view (negative: beyond an edge).
        float Inside(Vector3 p) => new[] { p.X - c00.X, c11.X - p.X, p.Y - c00.Y, c11.Y - p.Y }.Min();
        var round = pointer.spr!;
        var arrow = pointer.sprArrow!;

        // The pointer stands on the edge; the whole round and the arrow's middle are on screen, the arrow ahead of
        // the round toward the monster and no further in than its own half size.
        Assert.InRange(Inside(pointer.Transform.Position), -1e-3f, 1e-3f);
        Assert.InRange(Inside(round.Transform.Position), (round.NaturalSize.X / 2f) - 1e-3f, float.MaxValue);
        Assert.InRange(Inside(arrow.Transform.Position), 0.1f, (MathF.Max(arrow.NaturalSize.X, arrow.NaturalSize.Y) / 2f) + 1e-3f);
        Assert.True(Vector3.Dot(arrow.Transform.Position - round.Transform.Position, new Vector3(dx, dy, 0f)) > 0f, "the arrow is ahead of the round");
    }

    [Fact]
    public void With_auto_cast_a_skill_order_for_a_missing_skill_is_not_sent_and_orders_carry_the_heros_rid()
    {
        var (scope, battle, hero) = Paused();
        using var _ = scope;
        battle.SetBattlePause(false);
        SConfig.AutoCast = true;
        var queue = battle.plBattle!.userOrderMsgDQ;

        // The index lies past the end of the skill list. Had this call queued an order, the pop
        // below would return it ahead of the one for skill 0.
        Assert.False(hero.OnUseSkill(hero.skillList.Count + 3, -1, null));
        Assert.True(hero.OnUseSkill(0, -1, new StPosition()));
        var order = Assert.IsType<MsgOrderUseSkill>(queue.PopMsg());
        Assert.Equal((hero.logicRid, 0, -1), (order.rid, order.useSkillIndex, order.useItemEnum));
        // A position was passed in, yet under auto cast the order goes out without one.
        Assert.Null(order.useSkillPosition);
    }

    [Theory]
    [InlineData(0f, false, 5f)]
    [InlineData(20f, false, 6f)]
    [InlineData(20f, true, 30f)]
    public void The_pickup_reach_grows_with_the_attribute_and_five_fold_under_the_ai(float attr, bool ai, float range) =>
        Assert.Equal(range, CBattle.PickRange(attr, ai), 4);

    [Fact]
    public void Attributes_missing_from_the_copy_are_logged_and_left_alone()
    {
        var (scope, battle, _) = Paused();
        using var _ = scope;
        battle.DispatchMsgObject(Monster(1001, Vector3.Zero, hp: 12.7f));
        var bc = battle.GetChar(1001)!;
        Assert.Equal(12, bc.GetAttrInt("生命"));
        bc.SetAttrFloat("生命", -0.5f);
        // Rounding goes down, not toward zero: 12.7 reads as 12, but -0.5 reads as -1.
        Assert.Equal(-1, bc.GetAttrInt("生命"));
        // Adding to an unknown attribute returns 0 and does not create it with the 3.
        Assert.Equal(0f, bc.AddAttr("没有的属性", 3f));
        Assert.Contains(scope.Shell.Log.Lines, l => l.Message == "无效属性: 没有的属性");
    }

    [Fact]
    public void Floor_1_of_the_main_story_is_fought_to_a_result_on_auto_and_the_game_returns_to_the_main_scene()
    {
        using var scope = new BattleSceneScope();
        var battle = scope.Enter();
        SConfig.OpenPlayerAI = true;
        CssTimeCenter.speed = 4f;
        var seen = new Dictionary<int, Vector3>();
        var moved = new HashSet<int>();
        // The frame limit turns a fight that never ends into a failed assertion below instead of
        // an endless loop.
        for (var i = 0; i < 20000 && battle.nFinishFlag == 0; i++)
        {
            scope.Host.Step();
            foreach (var bc in battle.listChars)
            {
                // A unit counts as moved only when an earlier frame recorded another position, so
                // its first appearance is not a move.
                if (seen.TryGetValue(bc.logicRid, out var was) && was != bc.Transform.LocalPosition)
                {
                    moved.Add(bc.logicRid);
                }
                seen[bc.logicRid] = bc.Transform.LocalPosition;
            }
        }

        Assert.InRange(battle.nFinishFlag, 1, 2);
        Assert.Contains(battle.pPlayer!.logicRid, moved);
        Assert.Contains(moved, rid => rid != battle.pPlayer.logicRid);
        Assert.True(battle.plBattle!.statistics.totalDamage > 0f);
        scope.LeaveByResultScreen();
        scope.StepUntilMainScene();
        Assert.Equal(string.Empty, scope.Player.GetCurrInstanceId());
        Assert.False(scope.Player.bSlowSave);
    }
}
