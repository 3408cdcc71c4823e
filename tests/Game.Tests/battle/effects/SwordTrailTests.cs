/*
 * Checks the sword trails in two ways: built directly through CmBattleEffectTrails, and switched
 * on and off by animation events on a cube-man rig. Both tests run inside a ViewScope, whose Run
 * and Frame calls move time on in small steps, so lengths, angles and left-over pieces are read at
 * known moments. The steps within a test build on each other: the trail count, the rotater and the
 * stick carry over from one block to the next.
 */
using System.Numerics;
using Coms;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Game.Tests.battle.view;
using Game.Tests.core;

namespace Game.Tests.battle.effects;

/// <summary>The sword-trail builder and the weapon trails the clip player's events switch.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SwordTrailTests
{
    [Fact]
    public void The_builder_stacks_white_trails_along_the_blade_and_the_manual_set_needs_five()
    {
        using var v = new ViewScope();
        var b = CmBattleEffectTrails.CreateBattleEffectTrails();
        Assert.Equal("Trails", b.SceneObject.Name);
        Assert.Equal(["mover", "roter"], b.Transform.Children.Select(c => c.SceneObject.Name));
        Assert.Empty(b.trails!);

        b.CreateSwordTrails(4);
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f], b.trails!.Select(t => MathF.Round(t.Transform.LocalPosition.Y, 3)));
        Assert.All(b.trails!, t =>
        {
            Assert.Same(b.roter, t.Transform.Parent);
            Assert.Equal((0.2f, 0.1f, 0f, "FlyObject"), (t.Time, t.StartWidth, t.EndWidth, t.SortingLayerName));
            Assert.Equal((Color.FromBytes(255, 255, 255, 200), Color.FromBytes(255, 255, 255, 0)), (t.StartColor, t.EndColor));
            Assert.Same(CmBattleEffectTrails.GetWhiteMaterial(), t.Material);
        });
        // With only four trails the manual set leaves them as they were: all active, the first
        // still at 0.1.
        b.ManualModifySwordTrails();
        Assert.All(b.trails!, t => Assert.True(t.SceneObject.ActiveSelf));
        Assert.Equal(0.1f, b.trails![0].Transform.LocalPosition.Y, 4);

        // One more trail is added to the four, making the five that the manual set needs; it then
        // keeps three on and turns two off.
        b.CreateSwordTrails(1);
        b.TestSwordTrails();
        Assert.Equal([true, true, true, false, false], b.trails!.Select(t => t.SceneObject.ActiveSelf));
        Assert.Equal((0.75f, 0.4f, 0.4f), (b.trails![0].Transform.LocalPosition.Y, b.trails![0].StartWidth, b.trails![0].EndWidth));
        Assert.Equal((0.975f, 1f), (b.trails![1].Transform.LocalPosition.Y, b.trails![1].EndColor.A));
        var swing = Assert.Single(b.roter!.SceneObject.GetComponents<CmSequenceRotater>());
        b.TestSwordTrails();
        // A second call replaces the running swing instead of adding another: still one rotater,
        // but a different object.
        Assert.NotSame(swing, Assert.Single(b.roter.SceneObject.GetComponents<CmSequenceRotater>()));
        // The swing starts with the next frame.
        v.Run(0.11f, 0.01f);
        Assert.Equal(60f, b.roter.LocalEulerAngles.Z, 0);
        v.Run(0.15f, 0.01f);
        // 300 degrees is the same heading as -60, so the swing has gone from one side through zero
        // to the other.
        Assert.Equal(300f, b.roter.LocalEulerAngles.Z, 0);

        b.Clear();
        Assert.Null(b.trails);
        Assert.Null(b.mover);
        // Clear drops the references at once; the child object is looked for only after a frame
        // has run.
        v.Frame(0.01f);
        Assert.DoesNotContain(b.Transform.Children, c => c.SceneObject.Name == "mover");
    }

    [Fact]
    public void The_clip_events_switch_a_weapon_trail_that_grows_to_the_rig_length_and_leaves_pieces_only_while_on()
    {
        using var v = new ViewScope();
        // Other tests put a bare stand-in under this name.
        Templates.Register("DefaultTrailStick", arpg2.CmBattleEffectTemplates.BuildDefaultTrailStick);
        var rig = CAnimation.EditorCreateCubeman("Hero", null).GetComponent<CAnimation>()!;
        rig.OnAnimationEvent(new AnimationEvent(0f, "OnWeaponTrailStart"));
        var stick = rig.trail1!;
        Assert.Equal(4f, stick.maxLength);
        Assert.Same(rig.tranD, stick.Transform.Parent);
        v.Run(0.2f, 0.02f);
        // After 0.2 s the tip has reached its full reach, maxLength times its initial offset.
        Assert.Equal(stick.initPosT2 * 4f, stick.t2!.Transform.LocalPosition);

        // Counts trail pieces among the scene's root objects, leaving out those already due to be
        // destroyed.
        static int Pieces() => SceneManager.ActiveScene.GetRootObjects().Count(o => !o.IsDestroyPending && o.GetComponent<CMeshTrialFull>() is not null);
        for (var i = 0; i < 3; i++)
        {
            // Turning the blade's parent 20 degrees a frame gives the trail movement to leave
            // pieces behind.
            rig.tranD!.Parent!.LocalEulerAngles += new Vector3(0f, 0f, 20f);
            v.Frame(0.02f);
        }
        Assert.True(Pieces() >= 2);
        rig.OnAnimationEvent(new AnimationEvent(0f, "OnWeapontTrailEnd"));
        Assert.False(stick.IsEnable());
        // Time for the earlier pieces to vanish, so the zero below also shows that turning with
        // the trail off makes no new ones.
        v.Run(0.3f, 0.02f);
        for (var i = 0; i < 3; i++)
        {
            rig.tranD!.Parent!.LocalEulerAngles += new Vector3(0f, 0f, 20f);
            v.Frame(0.02f);
        }
        Assert.Equal(0, Pieces());
        rig.OnAnimationEvent(new AnimationEvent(0f, "OnWeaponTrailStart"));
        Assert.Same(stick, rig.trail1);
        Assert.True(stick.IsEnable());
        // Switching on again reuses the same stick, but its tip starts from zero length.
        Assert.Equal(Vector3.Zero, stick.t2!.Transform.LocalPosition);
    }
}
