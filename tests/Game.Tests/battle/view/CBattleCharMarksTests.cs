/*
 * Checks the marks a battle hangs on its units or on the ground by sending messages to a paused
 * battle and inspecting the scene objects they leave. Most tests take their battle from Paused,
 * and those about lifetimes move the battle clock by hand with Pass, so each age is an exact sum
 * of the passed seconds. Marks are found by searching under the unit's view or under the battle,
 * since what they hang from decides whether they move, scale and vanish with the unit. An object
 * tested as a bool reads false once it is destroyed.
 */
using System.Numerics;
using arpg2;
using Coms;
using Engine;
using Engine.World;
using Game.Tests.core;

namespace Game.Tests.battle.view;

/// <summary>What the views show besides their body: floating words, ring bars, stun and spawn marks, the debug point.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CBattleCharMarksTests
{
    /// <summary>
    /// The runtime id of the first spawned unit; further units in a test count up from it.
    /// </summary>
    private const int Goblin = 3001;

    /// <summary>
    /// Hit points and their maximum start equal, so a spawned unit is at full health.
    /// </summary>
    private static MsgSpawn Spawn(int rid, Vector3 at, UnitType type = UnitType.Monster, float bodyRadius = 1f, float hp = 1000f) => new()
    {
        rid = rid,
        unitType = type,
        name = "m" + rid,
        bodyRadius = bodyRadius,
        position = new StPosition { pos = at, fdir = Defines.ArpgForward },
        acnClient = new Dictionary<string, float>(StringComparer.Ordinal) { ["生命"] = hp, ["最大生命值"] = hp },
    };

    private static MsgBuff Buff(int rid, string buff, string cast = "7") =>
        new() { rid = rid, buffName = "斩击_" + buff + "_" + cast, srcSkillName = "斩击", opt = BuffOpt.New, sec = 5f, cnt = 1, buffType = BuffType.Buff };

    /// <summary>
    /// The caller owns the scope and must dispose it, which the tests do with a using on the
    /// returned value.
    /// </summary>
    private static (BattleSceneScope Scope, CBattle Battle) Paused()
    {
        var scope = new BattleSceneScope();
        var battle = scope.Enter();
        battle.SetBattlePause(true);
        return (scope, battle);
    }

    /// <summary>Battle time passes while the battle is paused, so only the script's objects move on.</summary>
    private static void Pass(BattleSceneScope scope, float sec)
    {
        // The clock is moved before the frame, so the objects updated in that frame already see
        // the new time.
        CssTimeCenter.timeSinceStartup += sec;
        scope.Host.Step();
    }

    /// <summary>
    /// Keeps only words whose direct parent is the given transform; a word handed over to the
    /// battle no longer counts as the unit's.
    /// </summary>
    private static List<PiaoZiEffect3D> Words(Transform t) =>
        t.SceneObject.GetComponentsInChildren<PiaoZiEffect3D>().Where(w => w.SceneObject.Transform.Parent == t).ToList();

    /// <summary>
    /// The words come at 0, 0.4 and 0.9 seconds. Each gap is under a second, so each word stands
    /// 0.65 above the last: 0, 0.65 and 1.3.
    /// </summary>
    [Fact]
    public void Buff_words_within_a_second_stack_by_065_a_quiet_second_starts_again_at_the_unit_and_words_go_after_115_s()
    {
        var (scope, battle) = Paused();
        using var _ = scope;
        battle.DispatchMsgObject(Spawn(Goblin, new Vector3(3f, 0f, 0f)));
        var view = battle.GetChar(Goblin)!.Transform;

        battle.DispatchMsgObject(Buff(Goblin, "伤害减免"));
        Pass(scope, 0.4f);
        battle.DispatchMsgObject(Buff(Goblin, "攻速加成"));
        Pass(scope, 0.5f);
        battle.DispatchMsgObject(Buff(Goblin, "流血伤害"));
        var words = Words(view);
        // The words shown are not the buff names: 攻速加成 shows as 急速 and 流血伤害 as 流血.
        Assert.Equal(["伤害减免", "急速", "流血"], words.Select(w => w.shoutText!.Text));
        Assert.Equal([0f, 0.65f, 1.3f], words.Select(w => MathF.Round(w.Transform.LocalPosition.Y, 4)));
        Assert.All(words, w => Assert.Equal(Vector3.One, w.Transform.LocalScale));

        // 1 s after the third word the next one stands at the unit again; the first has gone by then.
        Pass(scope, 1f);
        battle.DispatchMsgObject(Buff(Goblin, "火属性易伤"));
        // By now the first word is 1.9 seconds old and the third 1 second, so the first is past
        // its 1.15 seconds and the third is not.
        scope.Host.Step();
        var fourth = Words(view).Single(w => w.shoutText!.Text == "灼烧");
        Assert.Equal(0f, fourth.Transform.LocalPosition.Y);
        Assert.DoesNotContain(Words(view), w => w.shoutText!.Text == "伤害减免");
        // A buff without a word shows none.
        var before = Words(view).Count;
        // Counted before and after instead of expecting none, because earlier words are still up.
        battle.DispatchMsgObject(Buff(Goblin, "no such buff"));
        Assert.Equal(before, Words(view).Count);
    }

    /// <summary>
    /// The second word comes at 0.5 seconds and the unit dies at once. The word is still there 1.1
    /// seconds after it appeared (0.3 and 0.8) and gone at 1.2, so death neither shortens nor
    /// restarts its life.
    /// </summary>
    [Fact]
    public void A_dying_units_words_are_left_at_its_place_unscaled_and_go_115_s_later_and_it_shows_no_new_word()
    {
        var (scope, battle) = Paused();
        using var _ = scope;
        battle.DispatchMsgObject(Spawn(Goblin, new Vector3(3f, 0f, 0f)));
        var bc = battle.GetChar(Goblin)!;
        battle.DispatchMsgObject(Buff(Goblin, "伤害减免"));
        Pass(scope, 0.5f);
        battle.DispatchMsgObject(Buff(Goblin, "攻速加成"));
        var second = Words(bc.Transform)[1];
        // The world position is kept because the parent changes on death, and a local position
        // would then mean another place.
        var at = second.Transform.Position;

        battle.DispatchMsgObject(new MsgDead { rid = Goblin });
        Assert.Same(battle.Transform, second.Transform.Parent);
        Assert.Equal(at, second.Transform.Position);
        Pass(scope, 0.3f);
        // The view's fade scales it up 2.5 times; the word no longer under it keeps its size.
        Assert.Contains(bc.SceneObject.GetComponents<CmSequenceScaler>(), c => c.points[^1] == bc.Transform.LocalScale * 2.5f);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
        // A new cast on the dying unit, so that no word appears even for a buff it did not have.
        battle.DispatchMsgObject(Buff(Goblin, "流血伤害", "8"));
        Assert.Empty(Words(bc.Transform));

        Pass(scope, 0.8f);
        Assert.True(second);
        Pass(scope, 0.1f);
        scope.Host.Step();
        Assert.False(second);
    }

    /// <summary>
    /// The angle is the lost share times 180: a quarter left means 0.75 lost, so 135 degrees.
    /// Shares above 1 read as full and those below 0 as empty; a value that is not a number also
    /// reads as empty.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 90f)]
    [InlineData(0.25f, 135f)]
    [InlineData(0f, 180f)]
    [InlineData(1.5f, 0f)]
    [InlineData(-1f, 180f)]
    [InlineData(float.NaN, 180f)]
    public void A_ring_bar_turns_its_arc_by_the_lost_share_of_half_a_turn(float percent, float degrees)
    {
        var go = new SceneObject("ring");
        try
        {
            var bar = go.AddComponent<CBattleRingHpBar>();
            Assert.Equal(0f, bar.hpImage!.Transform.LocalEulerAngles.Z, 3);
            bar.SetHpPercent(percent);
            // Brings the angle into 0 to 360, since the same turn may be given as a negative
            // number; -180 becomes 180.
            var z = ((bar.hpImage.Transform.LocalEulerAngles.Z % 360f) + 360f) % 360f;
            Assert.Equal(degrees, z, 2);
        }
        finally
        {
            SceneObject.DestroyImmediate(go);
        }
    }

    [Fact]
    public void A_ring_bar_masks_its_arc_sorts_below_and_above_and_an_mp_bar_takes_the_mp_pictures()
    {
        var (scope, battle) = Paused();
        using var _ = scope;
        var go = new SceneObject("ring");
        go.Transform.SetParent(battle.Transform, false);
        var bar = go.AddComponent<CBattleRingHpBar>();
        var mask = bar.mask!;
        Assert.Equal("mask", mask.SceneObject.Name);
        Assert.Same(go.Transform, mask.Transform.Parent);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (mask.Transform.LocalPosition, mask.Transform.LocalEulerAngles));
        Assert.Equal(0f, mask.AlphaCutoff);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, bar.hpImage!.MaskInteraction);
        Assert.Equal(SpriteMaskInteraction.None, bar.bg!.MaskInteraction);
        Assert.Equal(["hp_arc_bg", "hp_arc_mask", "hp_arc_full"], new[] { bar.bg.Sprite!.Name, mask.Sprite!.Name, bar.hpImage.Sprite!.Name });

        bar.SetSortingOrder(5);
        bar.SetSortLayer(Defines.SORT_LAYER_MONSTER);
        // The background sits one order below the arc, which keeps it outside the mask's range as
        // well as behind the arc.
        Assert.Equal((5, 5, 4), (mask.FrontSortingOrder, bar.hpImage.SortingOrder, bar.bg.SortingOrder));
        var layer = SortingLayers.IndexOf(Defines.SORT_LAYER_MONSTER);
        // The mask holds its own bar and not the background under it.
        Assert.True(mask.Holds(layer, 5));
        Assert.False(mask.Holds(layer, 4));
        Assert.All(new[] { bar.bg.SortingLayerName, bar.hpImage.SortingLayerName, mask.SortingLayerName }, n => Assert.Equal(Defines.SORT_LAYER_MONSTER, n));

        var mpGo = new SceneObject("mp");
        mpGo.Transform.SetParent(battle.Transform, false);
        var mp = mpGo.AddComponent<CBattleRingMpBar>();
        // The pictures of the mp bar are checked after a frame has run.
        scope.Host.Step();
        Assert.Equal(["mp_arc_bg", "mp_arc_mask", "mp_arc_full"], new[] { mp.bg!.Sprite!.Name, mp.mask!.Sprite!.Name, mp.hpImage!.Sprite!.Name });
    }

    [Fact]
    public void A_ring_bar_on_a_view_follows_its_hp_from_damage_and_heal_messages_and_reads_empty_without_a_maximum()
    {
        var (scope, battle) = Paused();
        using var _ = scope;
        battle.DispatchMsgObject(Spawn(Goblin, new Vector3(3f, 0f, 0f)));
        var bc = battle.GetChar(Goblin)!;
        var go = new SceneObject("hpBar");
        go.Transform.SetParent(bc.Transform, false);
        bc.hpBar = go.AddComponent<CBattleRingHpBar>();

        // 250 off 1000 leaves 0.75, and the lost quarter of 180 degrees turns the arc by 45.
        battle.DispatchMsgObject(new MsgDamage { srcRid = battle.pPlayer!.logicRid, dstRid = Goblin, dmg = 250f, dmgNumType = DamageNumberType.NormalDamage });
        Assert.Equal(0.75f, bc.hpBar.Percent, 4);
        Assert.Equal(45f, bc.hpBar.hpImage!.Transform.LocalEulerAngles.Z, 2);
        // Healing 100 brings the unit to 850 of 1000.
        battle.DispatchMsgObject(new MsgHeal { srcRid = Goblin, dstRid = Goblin, value = 100f, healValue = 100f, healType = HealType.Hp });
        Assert.Equal(0.85f, bc.hpBar.Percent, 4);
        // A change of the maximum moves the bar too: 850 of 2000 is 0.425.
        bc.SetAttrFloat("最大生命值", 2000f);
        Assert.Equal(0.425f, bc.hpBar.Percent, 4);
        // Other attributes leave the bar alone; a maximum of 0 reads as an empty bar, not as no number.
        bc.hpBar.SetHpPercent(1f);
        // The bar was just set to full by hand; writing the same hit points again must work the
        // share out anew from the attributes and bring it back to 0.425.
        bc.SetAttrFloat("生命", bc.GetAttrFloat("生命"));
        Assert.Equal(0.425f, bc.hpBar.Percent, 4);
        bc.SetAttrFloat("最大生命值", 0f);
        Assert.Equal(0f, bc.hpBar.Percent);
    }

    [Fact]
    public void A_stun_marks_the_unit_at_its_feet_sized_by_its_body_until_the_control_time_and_fades_with_a_dying_unit()
    {
        var (scope, battle) = Paused();
        using var _ = scope;
        battle.DispatchMsgObject(Spawn(Goblin, new Vector3(3f, 0f, 0f), bodyRadius: 2f));
        battle.DispatchMsgObject(Spawn(Goblin + 1, new Vector3(-3f, 0f, 0f)));
        var bc = battle.GetChar(Goblin)!;

        // The second message names a unit that does not exist and must be passed over without an
        // error.
        battle.DispatchMsgObject(new MsgUnderControl { rid = Goblin, sec = 0.5f });
        battle.DispatchMsgObject(new MsgUnderControl { rid = 999999, sec = 0.5f });
        scope.Host.Step();
        var stun = Assert.Single(bc.SceneObject.GetComponentsInChildren<CmBattleEffect_Stun>());
        Assert.Same(bc.Transform, stun.Transform.Parent);
        Assert.Equal(Vector3.Zero, stun.Transform.LocalPosition);
        // The scale equals the body radius of 2, and the mark sits at the unit's own origin.
        Assert.Equal(new Vector3(2f, 2f, 2f), stun.Transform.LocalScale);
        Assert.Contains(scope.Shell.Log.Lines, l => l.Message == "TODO: 死亡不要急着删除渲染体,做个死亡动画");

        // The control lasts 0.5 seconds: the mark stands at 0.4 and is gone after 0.6.
        Pass(scope, 0.4f);
        Assert.True(stun);
        Pass(scope, 0.2f);
        scope.Host.Step();
        Assert.False(stun);

        // The other unit dies stunned: its mark fades with it.
        var other = battle.GetChar(Goblin + 1)!;
        battle.DispatchMsgObject(new MsgUnderControl { rid = Goblin + 1, sec = 3f });
        var mark = Assert.Single(other.SceneObject.GetComponentsInChildren<CmBattleEffect_Stun>());
        // Needed because the check over all the sprites below would pass on an empty list.
        Assert.NotEmpty(mark.sprs);
        battle.DispatchMsgObject(new MsgDead { rid = Goblin + 1 });
        // Every sprite of the mark needs a fader of its own that points at that sprite; fading
        // only the body would leave the mark at full strength.
        Assert.All(mark.sprs, r => Assert.Contains(r.SceneObject.GetComponents<CmSequenceFader>(), f => f.spr == r));
    }

    [Fact]
    public void A_spawn_mark_lies_under_the_driver_at_the_place_sized_by_the_coming_body_and_goes_after_04_s()
    {
        var (scope, battle) = Paused();
        using var _ = scope;
        battle.DispatchMsgObject(new MsgBeforeSpawnPosition { pos = new Vector3(4f, -2f, 0f), bodyRadius = 2f });
        scope.Host.Step();
        var mark = Assert.Single(battle.SceneObject.GetComponentsInChildren<CmBattleEffectSpawn>());
        // The mark belongs to the battle and not to a unit, since the unit it announces is not
        // there yet.
        Assert.Equal(CmBattleEffectSpawn.TemplateName, mark.SceneObject.Name);
        Assert.Same(battle.Transform, mark.Transform.Parent);
        Assert.Equal(new Vector3(4f, -2f, 0f), mark.Transform.LocalPosition);
        Assert.Equal(2f, mark.radius);
        Assert.Equal(2f, mark.Transform.LocalScale.X, 4);
        Assert.Equal(Defines.SORT_LAYER_GROUND_OBJECT, mark.disc!.SortingLayerName);

        scope.Host.Step();
        // The mark lasts 0.4 seconds, so it is still there at 0.35 and gone after 0.45.
        Pass(scope, 0.35f);
        Assert.True(mark);
        Pass(scope, 0.1f);
        scope.Host.Step();
        Assert.False(mark);
    }

    [Fact]
    public void The_debug_black_point_shows_the_logics_position_only_with_its_switch_and_leaves_with_the_unit()
    {
        var (scope, battle) = Paused();
        using var _ = scope;
        // The scope does not save this switch, so the test has to put it back itself, also when an
        // assert fails.
        var saved = SConfig.OpenBlackPoint;
        try
        {
            battle.DispatchMsgObject(Spawn(Goblin, new Vector3(3f, 0f, 0f)));
            scope.Host.Step();
            var off = battle.GetChar(Goblin)!;
            Assert.Null(off.blackPointImage);
            // With the switch off the unit has no point, and a message to move it must not create
            // one.
            battle.DispatchMsgObject(new MsgMoveForDebugBlackPoint { rid = Goblin, realPos = Vector3.One });
            Assert.Null(battle.Transform.Find("m" + Goblin + "_black_point"));

            SConfig.OpenBlackPoint = true;
            battle.DispatchMsgObject(Spawn(Goblin + 1, new Vector3(2f, 5f, 0f)));
            battle.DispatchMsgObject(Spawn(Goblin + 2, new Vector3(1f, 1f, 0f), UnitType.MonsterGhost));
            scope.Host.Step();
            var bc = battle.GetChar(Goblin + 1)!;
            var point = bc.blackPointImage!;
            Assert.Equal("m" + (Goblin + 1) + "_black_point", point.SceneObject.Name);
            Assert.Same(battle.Transform, point.Transform.Parent);
            Assert.Equal(Defines.SORT_LAYER_BATTLE_TEXT, point.SortingLayerName);
            // Drawn as a small dark dot, not the missing-picture checkerboard.
            Assert.NotEqual(Engine.Art.PlaceholderArt.MissingName, point.Sprite!.Name);
            // Picture width over pixels per unit, times the scale, gives the dot's width in battle
            // units.
            Assert.InRange(point.Sprite.Width / point.Sprite.PixelsPerUnit * point.Transform.LocalScale.X, 0.2f, 0.4f);
            Assert.Equal(new Vector3(2f, 5f, 0f), point.Transform.LocalPosition);
            // The point of a monster's ghost keeps a plain name instead of one built from the
            // unit's.
            Assert.Equal("SpriteRenderer", battle.GetChar(Goblin + 2)!.blackPointImage!.SceneObject.Name);

            // The logic's own position moves the point; the view's does not.
            battle.DispatchMsgObject(new MsgMoveForDebugBlackPoint { rid = Goblin + 1, realPos = new Vector3(7f, 1f, 0f) });
            battle.DispatchMsgObject(new MsgMoveSetPosition { rid = Goblin + 1, curPos = new Vector3(6f, 1f, 0f), curDir = Defines.ArpgForward });
            // The view was moved to x 6 after the point was sent to x 7, so a point that followed
            // the view would show here.
            Assert.Equal(new Vector3(7f, 1f, 0f), point.Transform.LocalPosition);

            battle.DispatchMsgObject(new MsgDead { rid = Goblin + 1 });
            scope.Host.Step();
            // The point hangs from the battle and not from the view, so it has to be removed on
            // its own when the unit dies.
            Assert.False(point);
        }
        finally
        {
            SConfig.OpenBlackPoint = saved;
        }
    }
}
