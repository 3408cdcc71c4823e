/*
 * Checks which effects CBattleEffects makes from the render and skill tables, and where, how large
 * and for how long they show. Each test opens its own EffectScope, writes the rows it needs,
 * places units by id and calls PlayEffect, PlayBeHitEffect or PlayBuffEffect. It then looks at the
 * effects that s.Free lists or at the children of a unit's images. A cell such as "Probe" names
 * the template "CmBattleEffectProbe", with parameters in brackets after it. Tests of movement and
 * lifetime advance the battle with s.V.Run; without it, effects of an earlier cast still count in
 * the next assertion.
 */
using System.Numerics;
using arpg2;
using Coms;
using Engine;
using Game.Tests.core;

namespace Game.Tests.battle.effects;

/// <summary>
/// Table rows and templates are written through static calls, so these tests share a collection and
/// do not run in parallel with the others in it.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class CBattleEffectsTests
{
    /// <summary>
    /// The cast direction handed to PlayEffect. Targets in the facing test lie on the X axis, so a
    /// turn away from +Y is easy to see.
    /// </summary>
    private static readonly Vector3 Up = new(0f, 1f, 0f);

    /// <summary>
    /// With a body radius of 1.5, a cell of "2" gives 3. An empty cell in an existing row counts as
    /// 0, while a missing row leaves the body radius as it is, a factor of 1.
    /// </summary>
    [Theory]
    [InlineData("2", true, 3f)]
    [InlineData("", true, 0f)]
    [InlineData("", false, 1.5f)]
    public void The_cast_effect_is_sized_by_body_radius_times_the_skills_radius_cell(string radiusCell, bool withSkillRow, float expected)
    {
        using var s = new EffectScope();
        EffectScope.Render("技", ("PlayEffect", "Probe"));
        if (withSkillRow)
        {
            EffectScope.Skill("技", radius: radiusCell);
        }
        var caster = s.Unit(1, new Vector3(2f, 3f, 0f), body: 1.5f);
        // Differs from 1 so that the assertion below shows the attack speed reaching the effect's
        // speedUp.
        caster.attackSpeed = 1.25f;
        s.Effects.PlayEffect("技", 1, Up, caster, Vector3.Zero, 0f, [], -1);
        var e = Assert.Single(s.Free());
        Assert.Equal((expected, 1.25f), (e.radius, e.speedUp));
        Assert.Equal(new Vector3(2f, 3f, 0f), e.Transform.LocalPosition);
    }

    /// <summary>
    /// The second case differs from the keyword only by a trailing space and the third only begins
    /// with it, so trimming or prefix matching in the lookup would fail here.
    /// </summary>
    [Theory]
    [InlineData("朝向敌人", true)]
    [InlineData("朝向敌人 ", false)]
    [InlineData("朝向敌人直线", false)]
    public void Only_a_cell_that_is_exactly_the_facing_keyword_turns_the_cast_effect_to_the_first_target(string path, bool faces)
    {
        using var s = new EffectScope();
        EffectScope.Render("技", ("PlayEffect", "Probe"), ("ShootPath", path));
        EffectScope.Skill("技", radius: "1");
        var caster = s.Unit(1, Vector3.Zero);
        s.Unit(2, new Vector3(4f, 0f, 0f));
        s.Effects.PlayEffect("技", 1, Up, caster, Vector3.Zero, 0f, [2], -1);
        var e = Assert.Single(s.Free());
        var dir = SMath.EulerAngleToDir(e.Transform.LocalEulerAngles);
        // The target stands at (4, 0, 0): a turned effect points to (1, 0), an unturned one keeps
        // the cast direction (0, 1).
        Assert.Equal(faces ? 1f : 0f, dir.X, 3);
        Assert.Equal(faces ? 0f : 1f, dir.Y, 3);
    }

    [Fact]
    public void A_template_that_fails_to_build_is_logged_once_and_the_other_columns_still_show()
    {
        using var s = new EffectScope();
        EffectScope.Render("技", ("PlayEffect", "Throws"), ("PlayTargetEffect", "NoScript"), ("AreaTargetPlayEffect", "Probe"));
        EffectScope.Skill("技", radius: "1");
        var caster = s.Unit(1, Vector3.Zero);
        s.Unit(2, new Vector3(1f, 0f, 0f));
        s.Effects.PlayEffect("技", 1, Up, caster, Vector3.Zero, 0f, [2], -1);
        // The same cast again: the working column shows a second effect, but the two broken
        // templates must not log again.
        s.Effects.PlayEffect("技", 1, Up, caster, Vector3.Zero, 0f, [2], -1);

        // One working column times two casts. The errors below are also two, but one for each
        // broken template.
        Assert.Equal(2, s.Free().Count);
        var errors = s.V.Log.Errors.Where(l => l.Contains("读取 预制体 失败", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Single(errors, l => l.Contains("CmBattleEffectThrows", StringComparison.Ordinal));
        Assert.Single(errors, l => l.Contains("CmBattleEffectNoScript", StringComparison.Ordinal));
        // An object that was built but lacks the effect script must not stay in the layer; one
        // already waiting to be destroyed is allowed.
        Assert.DoesNotContain(s.Layer.Children, c => c.SceneObject.Name == "CmBattleEffectNoScript" && !c.SceneObject.IsDestroyPending);
    }

    [Fact]
    public void Targets_that_no_longer_exist_are_skipped_and_a_gone_link_source_shows_no_shot()
    {
        using var s = new EffectScope();
        EffectScope.Render("技", ("PlayTargetEffect", "Probe"), ("ShootEffect", "Shot"));
        EffectScope.Skill("技", radius: "1", flySpeed: "10");
        Templates.Register("CmBattleEffectShot", () => new SceneObject("CmBattleEffectShot").AddComponent<CmBattleEffectObject>().SceneObject);
        var caster = s.Unit(1, Vector3.Zero);
        var gone = s.Unit(2, new Vector3(1f, 0f, 0f));
        s.Unit(3, new Vector3(0f, 5f, 0f));
        // Destroyed at once, so id 2 is already gone when the cast looks it up; id 9 was never
        // made.
        SceneObject.DestroyImmediate(gone.gameObject);

        s.Effects.PlayEffect("技", 1, Up, caster, Vector3.Zero, 0f, [2, 3, 9], -1);
        // Of the ids 2, 3 and 9 only unit 3 exists, so there is one target effect, at its
        // position, and one shot.
        Assert.Equal(new Vector3(0f, 5f, 0f), Assert.Single(s.Free()).Transform.LocalPosition);
        Assert.Single(s.Free("Shot"));

        // The last argument names the gone unit 2 as the link source. The count of shots stays at
        // the one from the first cast, though target 3 exists.
        s.Effects.PlayEffect("技", 1, Up, caster, Vector3.Zero, 0f, [3], 2);
        Assert.Single(s.Free("Shot"));
    }

    /// <summary>
    /// The skill row has neither fly speed nor fly time, so the shot gets no path: it appears
    /// neither at the caster's X of 3 nor at the target's 6.
    /// </summary>
    [Fact]
    public void A_shot_without_a_fly_speed_is_made_but_stays_at_the_origin_and_goes_after_its_own_life()
    {
        using var s = new EffectScope();
        EffectScope.Render("技", ("ShootEffect", "Probe"));
        EffectScope.Skill("技", radius: "1");
        var caster = s.Unit(1, new Vector3(3f, 0f, 0f));
        s.Unit(2, new Vector3(6f, 0f, 0f));
        s.Effects.PlayEffect("技", 1, Up, caster, Vector3.Zero, 0f, [2], -1);
        var e = Assert.Single(s.Free());
        s.V.Run(0.5f, 0.1f);
        Assert.Equal(Vector3.Zero, e.Transform.LocalPosition);
        s.V.Run(0.8f, 0.1f);
        // After 1.3 seconds in all the effect has ended by itself; a destroyed scene object
        // converts to false.
        Assert.False(e.SceneObject);
    }

    [Fact]
    public void A_straight_setup_at_speed_zero_stands_at_the_caster_and_at_a_positive_speed_moves_the_caster()
    {
        using var s = new EffectScope();
        EffectScope.Render("技", ("SetupEffect", "Probe"), ("ShootPath", "直线"));
        EffectScope.Skill("技", radius: "2");
        var caster = s.Unit(1, new Vector3(1f, 1f, 0f));
        // The sixth argument is the speed. At 0 the target point (9, 1, 0) is not used and the
        // effect stands where the caster is.
        s.Effects.PlayEffect("技", 1, Up, caster, new Vector3(9f, 1f, 0f), 0f, [], -1);
        var e = Assert.Single(s.Free());
        Assert.Equal((new Vector3(1f, 1f, 0f), 2f), (e.Transform.LocalPosition, e.radius));

        s.Effects.PlayEffect("技", 1, Up, caster, new Vector3(9f, 1f, 0f), 4f, [], -1);
        Assert.Single(caster.dirImage.Children);
        // From X 1 to 9 at speed 4 takes 2 seconds. The extra 0.2 also shows that the caster stops
        // at the point instead of running past it.
        s.V.Run(2.2f, 0.1f);
        Assert.Equal(9f, caster.gameObject.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_held_cast_setup_is_handed_to_the_unit_and_a_charge_effect_is_attached_only_once()
    {
        using var s = new EffectScope();
        EffectScope.Render("持", ("SetupEffect", "Probe"), ("ShootPath", "持续"));
        EffectScope.Skill("持", radius: "3", holdCast: "Y");
        EffectScope.Render("冲", ("SetupEffect", "Probe"), ("ShootPath", "冲锋专用"));
        var caster = s.Unit(1, Vector3.Zero, body: 0.5f);
        s.Effects.PlayEffect("持", 1, Up, caster, Vector3.Zero, 0f, [], -1);
        // Body radius 0.5 times the cell's 3. The effect is found in the unit's held list, which
        // is where a held cast hands it over.
        Assert.Equal(1.5f, Assert.Single(caster.held).radius);

        // A second unit keeps the count of charge effects apart from the held cast above.
        var other = s.Unit(2, Vector3.Zero);
        s.Effects.PlayEffect("冲", 1, Up, other, Vector3.Zero, 0f, [], -1);
        s.Effects.PlayEffect("冲", 1, Up, other, Vector3.Zero, 0f, [], -1);
        Assert.Single(other.sprImage.Children);
    }

    /// <summary>
    /// In "Probe(2,6,5)" the 2 and 6 give the start offset for one fly time and the 5 is the number
    /// of shots. Landing points are random, so the test checks their quadrant and range, not exact
    /// places.
    /// </summary>
    [Fact]
    public void Random_shots_cycle_the_quadrants_and_land_later_than_the_flight_time_by_their_delay()
    {
        using var s = new EffectScope();
        EffectScope.Render("雨", ("AreaRandomShootEffect", "Probe(2,6,5)"));
        EffectScope.Skill("雨", radius: "2", flyTime: "1");
        var caster = s.Unit(1, new Vector3(10f, 10f, 0f));
        s.Effects.PlayEffect("雨", 1, Up, caster, Vector3.Zero, 0f, [], -1);
        var shots = s.Free();
        Assert.Equal(5, shots.Count);
        var lands = shots.Select(e => e.GetComponent<CmSequenceMover>()!.points[^1] - caster.gameObject.Transform.LocalPosition).ToList();
        // The quadrants run counterclockwise from the upper right, and the fifth shot starts the
        // round again.
        int[][] signs = [[1, 1], [-1, 1], [-1, -1], [1, -1], [1, 1]];
        for (var i = 0; i < 5; i++)
        {
            // The "| 1" turns a sign of 0 into 1 and leaves 1 and -1 alone, so a landing point on
            // an axis counts as positive.
            Assert.Equal((signs[i][0], signs[i][1]), (MathF.Sign(lands[i].X) | 1, MathF.Sign(lands[i].Y) | 1));
            Assert.InRange(lands[i].Length(), 0f, 1.6f);
            // The fly time of 1 plus a delay of up to half a second.
            Assert.InRange(shots[i].totalSec, 1f, 1.5f);
            // Every shot flies at the same speed: its start offset grows with its delay.
            var offset = shots[i].GetComponent<CmSequenceMover>()!.points[0] - shots[i].GetComponent<CmSequenceMover>()!.points[^1];
            // The offset (2, 6) is about 6.32 long, flown in one second. A shot that takes 1.5
            // seconds must therefore start about 9.49 away.
            Assert.Equal(offset.Length() / shots[i].totalSec, new Vector3(2f, 6f, 0f).Length(), 3);
        }

        EffectScope.Render("零", ("AreaRandomShootEffect", "Probe(2,6,0)"));
        EffectScope.Skill("零", radius: "2", flyTime: "1");
        s.Effects.PlayEffect("零", 1, Up, caster, Vector3.Zero, 0f, [], -1);
        // A count of 0 adds no shots. The five from the first cast are still there because no time
        // has run.
        Assert.Equal(5, s.Free().Count);
    }

    [Theory]
    [InlineData("Probe", false)]
    [InlineData("Probe(2)", false)]
    [InlineData("Probe(1)", true)]
    public void Only_the_parameter_one_rolls_the_be_hit_angle(string cell, bool rolls)
    {
        using var s = new EffectScope();
        EffectScope.Render("技", ("BeHitEffect", cell));
        var attacker = s.Unit(1, Vector3.Zero, body: 2f);
        var hit = s.Unit(2, new Vector3(1f, 0f, 0f), type: UnitType.Player);
        var rolled = false;
        // A single roll could land on the given 10 degrees by chance, so eight hits are tried and
        // one differing angle is enough. Where nothing rolls, all eight must keep the angle.
        for (var i = 0; i < 8; i++)
        {
            s.Effects.PlayBeHitEffect("技", 1, attacker, hit, new Vector3(0f, 0f, 10f));
            var e = s.Free()[^1];
            // The radius stays 1 although the attacker's body is 2, so the attacker's size does
            // not enter here.
            Assert.Equal(1f, e.radius);
            rolled |= MathF.Abs(e.Transform.LocalEulerAngles.Z - 10f) > 0.01f;
        }
        Assert.Equal(rolls, rolled);

        // Registers the template only where it is missing, so one that is already there is kept.
        if (!Templates.Exists("CmBattleEffectNormalHit"))
        {
            Templates.Register("CmBattleEffectNormalHit", () => new SceneObject("CmBattleEffectNormalHit").AddComponent<CmBattleEffectObject>().SceneObject);
        }
        // No render row is written for this skill, so the hit falls back to the NormalHit effect,
        // attached to the unit that was hit.
        s.Effects.PlayBeHitEffect("无", 1, attacker, hit, Vector3.Zero);
        Assert.Single(hit.gameObject.Transform.Children, c => c.SceneObject.Name == "CmBattleEffectNormalHit");
    }

    [Fact]
    public void The_same_buff_twice_shows_one_effect_sized_as_one_with_an_empty_radius_and_removing_it_removes_one()
    {
        using var s = new EffectScope();
        EffectScope.Render("盾", ("BuffEffect", "Probe"));
        EffectScope.Skill("盾", radius: "");
        var unit = s.Unit(1, Vector3.Zero, body: 2f);
        unit.sprImage.LocalScale = new Vector3(4f, 4f, 1f);
        s.Effects.PlayBuffEffect("盾", 1, unit);
        s.Effects.PlayBuffEffect("盾", 1, unit);
        var e = Assert.Single(unit.sprImage.Children).SceneObject.GetComponent<CmBattleEffectObject>()!;
        // An empty radius cell counts as 1 for a buff, unlike the 0 of a cast effect. Body radius
        // 2 times 1, divided by the image's scale of 4, gives 0.5, which offsets the scale the
        // effect inherits from its parent.
        Assert.Equal(0.5f, e.radius);
        Assert.True(CBattleEffects.IsExistEffect(unit.sprImage, "Probe"));
        // One removal is enough after two plays, because the second play added nothing.
        s.Effects.ClearBuffEffect("盾", 1, unit);
        Assert.False(CBattleEffects.IsExistEffect(unit.sprImage, "Probe"));
    }

    [Fact]
    public void An_area_flight_lands_on_the_caster_and_its_arrival_effect_waits_for_the_landing()
    {
        using var s = new EffectScope();
        EffectScope.Render("陨", ("AreaEffect", "Probe(0,4)"), ("ArriveEffect", "Boom"), ("ShakeFlag", "Y"));
        EffectScope.Skill("陨", radius: "2", flyTime: "0.5");
        Templates.Register("CmBattleEffectBoom", () => new SceneObject("CmBattleEffectBoom").AddComponent<CmBattleEffectObject>().SceneObject);
        var caster = s.Unit(1, new Vector3(1f, 1f, 0f));
        s.Effects.PlayEffect("陨", 1, Up, caster, Vector3.Zero, 0f, [], -1);
        var fly = Assert.Single(s.Free());
        // The parameters (0, 4) are the start offset from the caster: (1, 1) plus (0, 4) is (1,
        // 5).
        Assert.Equal((2f, new Vector3(1f, 5f, 0f)), (fly.radius, fly.Transform.LocalPosition));
        var boom = Assert.Single(s.Free("Boom"));
        // The arrival effect is made in the same call as the flight, so its delay has to equal the
        // fly time of 0.5 to show at the landing.
        Assert.Equal(0.5f, boom.delaySec);
        Assert.Equal(1, caster.shakes);
        // 0.6 seconds is just past the fly time, so the flight has come down from Y 5 to the
        // caster's Y 1.
        s.V.Run(0.6f, 0.1f);
        Assert.Equal(1f, fly.Transform.LocalPosition.Y, 3);
    }
}
