/*
 * Checks that pausing a CmBattleEffectController stops a mover on its child object and that
 * resuming lets the move finish.
 */
using System.Numerics;
using Coms;
using Engine;
using Game.Tests.battle.view;
using Game.Tests.core;

namespace Game.Tests.battle.effects;

[Collection(StaticStateCollection.Name)]
public sealed class CmBattleEffectControllerTests
{
    [Fact]
    public void Pausing_a_controller_holds_every_keyframe_player_below_it_until_it_resumes()
    {
        using var v = new ViewScope();
        var c = new SceneObject("Piece").AddComponent<CmBattleEffectController>();
        var child = new SceneObject("Child");
        child.Transform.SetParent(c.Transform, false);
        var mover = CmBattleEffectController.NewMover(child);
        mover.AddPoint(Vector3.Zero);
        mover.AddPoint(new Vector3(1f, 0f, 0f), 1f);
        v.Frame(0.1f);
        v.Frame(0.1f);
        c.Pause();
        Assert.True(c.IsPaused());
        var held = child.Transform.LocalPosition;
        // Half a second of frames passes while paused, and the child must not move at all.
        v.Run(0.5f, 0.1f);
        Assert.Equal(held, child.Transform.LocalPosition);
        c.Resume();
        // Two seconds outlast what is left of the one-second move, so the child ends at its last
        // point.
        v.Run(2f, 0.1f);
        Assert.Equal(1f, child.Transform.LocalPosition.X, 3);

        // The random turn may change Z only.
        c.RandomInitRotate();
        Assert.Equal((0f, 0f), (c.Transform.LocalEulerAngles.X, c.Transform.LocalEulerAngles.Y));
    }
}
