/*
 * Tests the block figure's attack cycle, its weapons, head and trails. An attack goes from
 * StatNone to StatQianYao (wind-up), to StatHouYao (recovery) when the shot is fired, and back to
 * StatNone when it finishes or is cut; the owner hears of each point through one callback.
 * VoxelAnimatorTests builds a figure from bare named templates and calls the animator's methods by
 * hand, without frames. CubemanClipTests registers the game's own templates and lets host frames
 * play the clip, so the same points arrive by time.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Game.Tests.core;

namespace Game.Tests.debug;

/// <summary>The block-figure animator: its attack phases and the counter points that cut them off, and its rig parts.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class VoxelAnimatorTests
{
    /// <summary>
    /// Bundles a figure with what its callback reported, in order. Clip is looked up on each read,
    /// so it follows the animator.
    /// </summary>
    private sealed class Rig
    {
        public required CAnimation Ani { get; init; }

        public List<string> Events { get; } = [];

        public string? Clip => Ani.anitor!.CurrentClip?.Name;
    }

    private static Rig Build()
    {
        foreach (var name in (string[])["cubeman", "hat_1001", "hat_2", "jian_0", "shield_1001", "gong_1", "gong_arrow"])
        {
            // Registered before the figure is created, because dressing it looks the parts up by
            // name. Bare objects are enough: the tests recognise a part by its name.
            Templates.Register(name, () => new SceneObject(name));
        }
        Templates.Register("DefaultTrailStick", arpg2.CmBattleEffectTemplates.BuildDefaultTrailStick);
        var root = CAnimation.EditorCreateCubeman("hero", null);
        var ani = root.SceneObject.GetComponent<CAnimation>()!;
        var controller = new AnimatorController("cubeman_warrior");
        foreach (var action in (string[])["stay", "walk", "hit", "attack"])
        {
            // Clip names join the figure, job and action; the tests expect the animator to ask for
            // exactly these.
            controller.Add(new AnimationClip("cubeman_warrior_" + action, 1f, action is "stay" or "walk"));
        }
        ani.anitor!.Controller = controller;
        var rig = new Rig { Ani = ani };
        // Set last, so anything raised while the figure is being built stays out of Events.
        ani.SetCallback((kind, _) => rig.Events.Add((string)kind!), null);
        return rig;
    }

    [Fact]
    public void The_rig_is_bound_and_dressed_from_the_fields()
    {
        using var scope = new CoreScope();
        var rig = Build().Ani;
        Assert.Equal(["cubeman", "Addi"], rig.tranB!.Children.Select(c => c.SceneObject.Name));
        Assert.Equal(new Vector3(0f, 0f, -0.01f), rig.tranB.Find("Addi")!.LocalPosition);
        Assert.Equal("jian_0", rig.tranD!.GetChild(0).SceneObject.Name);
        Assert.Equal("shield_1001", rig.tranC!.GetChild(0).SceneObject.Name);
        Assert.Equal(new Vector3(1f, 0.75f, 0.25f), rig.tranC.Parent!.LocalPosition);
        // No action was called, so a new figure already counts as standing.
        Assert.Equal("stay", rig.GetLastActionString());
    }

    [Fact]
    public void A_bow_always_gets_the_arrow_and_heads_follow_the_body_rules()
    {
        using var scope = new CoreScope();
        var rig = Build().Ani;
        rig.ChangeWeapon1("gong_1");
        // Requested after the bow, and still overruled: while weapon 1 is a bow, weapon 2 is the
        // arrow, and the shield never reaches the hand.
        rig.ChangeWeapon2("shield_1001");
        Assert.Equal("gong_arrow", rig.weapon2);
        Assert.Equal(["gong_arrow"], rig.tranC!.Children.Select(c => c.SceneObject.Name));

        // A head placed by position and rotation keeps its template's name, so the Addi lookup misses it.
        rig.ChangeHead("hat_2", new Vector3(1, 2, 3), Vector3.Zero);
        // The body and the new hat: the old Addi head was replaced, not joined by a second one.
        Assert.Equal(2, rig.tranB!.ChildCount);
        rig.ChangeHeadPosRot(Vector3.One, Vector3.Zero);
        Assert.Equal(new Vector3(1, 2, 3), rig.tranB.GetChild(1).LocalPosition);

        // Takes the body away as well. Without a body, ChangeHead adds nothing.
        CUtil.RemoveAllChildrenImmediate(rig.tranB);
        rig.ChangeHead("hat_1001");
        Assert.Equal(0, rig.tranB.ChildCount);
    }

    /// <summary>
    /// Columns are the phase, the cut and the events in order. A cut in the wind-up means no shot
    /// was fired, so only OnCounterPoint1 is heard; in the recovery, OnShootPoint has already gone
    /// out. "finish" is not an action but selects OnAttackFinish in the test.
    /// </summary>
    public static TheoryData<string, string, string[]> Cuts => new()
    {
        // What cuts an attack in each phase, the phase after, and what the owner hears.
        { "wind-up", "stay", ["OnCounterPoint1"] },
        { "wind-up", "hit", ["OnCounterPoint1"] },
        { "wind-up", "walk", ["OnCounterPoint1"] },
        { "recovery", "stay", ["OnShootPoint", "OnCounterPoint2"] },
        { "recovery", "hit", ["OnShootPoint", "OnCounterPoint2"] },
        { "recovery", "finish", ["OnShootPoint", "OnAttackFinish"] },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void Cutting_an_attack_raises_the_counter_point_of_its_phase(string phase, string cut, string[] heard)
    {
        using var scope = new CoreScope();
        var rig = Build();
        rig.Ani.DoActionAttack(new Vector3(5, 0, 0), "fx");
        Assert.Equal((CAnimation.StatQianYao, "cubeman_warrior_attack"), (rig.Ani.attackStat, rig.Clip));
        if (phase == "recovery")
        {
            // Called by hand in place of the clip's timing; this is the step from wind-up to
            // recovery.
            rig.Ani.OnAttackDoShoot();
            Assert.Equal(CAnimation.StatHouYao, rig.Ani.attackStat);
        }
        if (cut == "finish")
        {
            rig.Ani.OnAttackFinish();
        }
        else
        {
            rig.Ani.DoActionByString(cut);
        }
        Assert.Equal(heard, rig.Events);
        Assert.Equal(CAnimation.StatNone, rig.Ani.attackStat);
        // A hit does not cut the attack clip itself.
        Assert.Equal(cut == "hit" ? "cubeman_warrior_attack" : "cubeman_warrior_" + (cut == "finish" ? "stay" : cut), rig.Clip);
    }

    [Fact]
    public void Repeats_inside_a_phase_change_nothing_but_the_last_action()
    {
        using var scope = new CoreScope();
        var rig = Build();
        rig.Ani.DoActionWalk();
        rig.Ani.anitor!.Advance(0.5f);
        rig.Ani.DoActionWalk();
        // A restarted clip would read 0 here.
        Assert.Equal(0.5f, rig.Ani.anitor.Time, 3);

        rig.Ani.DoActionAttack(new Vector3(1, 0, 0), "a");
        // The hit ends the wind-up, so the next attack is accepted as a new one. Its counter point
        // is cleared from the list to leave only what follows.
        rig.Ani.DoActionHit();
        rig.Events.Clear();
        rig.Ani.DoActionAttack(new Vector3(1, 0, 0), "a");
        // Arrives during the wind-up and is ignored: the target and effect of "a" stay cached.
        rig.Ani.DoActionAttack(new Vector3(9, 0, 0), "b");
        Assert.Equal((new Vector3(1, 0, 0), "a", "attack"), (rig.Ani.cacheDestPosition, rig.Ani.cacheStrEffectPrepare, rig.Ani.lastAction));

        // The first weapon's shoot only counts in the wind-up; the second's always moves to the recovery.
        rig.Ani.OnAttackDoShoot();
        rig.Ani.OnAttackDoShoot();
        rig.Ani.OnAttackDoShoot2();
        // Three calls, two events: the first shot fires and enters the recovery, the second is
        // dropped there, and OnAttackDoShoot2 still reports.
        Assert.Equal(["OnShootPoint", "OnShootPoint"], rig.Events);
        Assert.DoesNotContain(rig.Ani.tranD!.Children, c => c.SceneObject.Name == "DefaultTrailStick");
    }

    [Fact]
    public void Trails_are_made_once_placed_by_job_and_switched_off_by_a_stay()
    {
        using var scope = new CoreScope();
        var rig = Build().Ani;
        rig.OnWeaponTrailStart();
        var trail = rig.trail1!;
        Assert.Equal(new Vector3(0f, 0f, -2.8f), trail.Transform.LocalPosition);
        Assert.Equal(4f, rig.trail1MaxLength);
        Assert.Equal(4f, trail.maxLength);
        // Standing switches the trail off without destroying it, so the next start enables the
        // same object.
        rig.DoActionStay();
        Assert.False(trail.IsEnable());
        rig.OnWeaponTrailStart();
        Assert.Same(trail, rig.trail1);
        Assert.True(trail.IsEnable());

        // The style decides a trail's place and length: this one gives z -2 and length 0.5, where
        // the default figure's first trail has -2.8 and 4.
        rig.style = "monster_cube";
        rig.OnWeaponTrailStart2();
        Assert.Equal(new Vector3(0f, 0f, -2f), rig.trail2!.Transform.LocalPosition);
        Assert.Equal(0.5f, rig.trail2MaxLength);
    }
}

/// <summary>The block figure on its own states: the controller it loads and the attack's timing points.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CubemanClipTests
{
    [Fact]
    public void A_figure_without_a_controller_plays_the_attack_states_and_reports_their_points_in_time()
    {
        using var scope = new CoreScope();
        CTemplateRegistry.RegisterAll();
        var ani = CAnimation.EditorCreateCubeman("hero", null).SceneObject.GetComponent<CAnimation>()!;
        var events = new List<(string Kind, float At)>();
        var t = 0f;
        ani.SetCallback((kind, _) => events.Add(((string)kind!, t)), null);
        // No controller is assigned here, yet the standing clip already plays, so the figure
        // brought its own.
        Assert.Equal("cubeman_warrior_stay", ani.anitor!.CurrentClip?.Name);
        Assert.All(CCubemanClips.Jobs, job => Assert.True(ani.anitor.HasClip("cubeman_" + job + "_attack")));

        ani.DoActionAttack(Vector3.Zero, string.Empty);
        Assert.Equal("cubeman_warrior_attack", ani.anitor.CurrentClip?.Name);
        for (var i = 0; i < 50; i++)
        {
            // Advanced before the step, so an event raised inside the step is stamped with the
            // time at that frame's end.
            t += 1f / 60f;
            scope.Host.Step(1, 1f / 60f);
        }
        Assert.Equal(["OnShootPoint", "OnAttackFinish"], events.Select(e => e.Kind));
        // A point may be reported up to two frames late because time moves in whole frames, but
        // never before its time. The 50 frames, about 0.83 s, must cover the entire attack.
        Assert.InRange(events[0].At, CCubemanClips.ShootTime, CCubemanClips.ShootTime + (2f / 60f));
        Assert.InRange(events[1].At, CCubemanClips.AttackLength, CCubemanClips.AttackLength + (2f / 60f));
        Assert.Equal("cubeman_warrior_stay", ani.anitor.CurrentClip?.Name);
        // The body and the sword came from the figure's own templates, and the swing switched its trail on and off.
        Assert.Equal("cubeman", ani.tranB!.GetChild(0).SceneObject.Name);
        Assert.NotNull(ani.trail1);
    }
}
