/*
 * Drives the ground-move layer and the skill-key layer with hand-made input, one frame at a time,
 * and compares the callbacks they fire. ViewScope supplies the clock, and each frame gets a fresh
 * InputState, so a key left out of a frame counts as no longer held. The callbacks write to lists,
 * which makes their order and number part of the check.
 */
using System.Numerics;
using Coms;
using Engine;
using Engine.Input;
using Engine.World;
using Game.Tests.core;

namespace Game.Tests.battle.view;

[Collection(StaticStateCollection.Name)]
public sealed class TouchAndKeyTests
{
    private static InputState Keys(Vector2 pointer, params KeyCode[] held)
    {
        var input = new InputState { PointerPosition = pointer };
        input.Held.UnionWith(held);
        return input;
    }

    [Fact]
    public void The_move_key_reports_its_press_hold_and_release_over_the_slab_only_and_a_forced_point_comes_first()
    {
        using var v = new ViewScope();
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        // The camera looks at the slab from directly before (3, 4), so a pointer in the screen's
        // centre hits <3, 4, 0>.
        cam.Transform.Position = new Vector3(3f, 4f, -10f);
        var hit = TouchHitTestLayer3D.Create();
        var move = TouchMoveLayer3D.Create();
        move.touchHit = hit;
        var calls = new List<string>();
        move.SetKeyDownCallback(p => calls.Add("down " + Round(p)));
        move.SetKeyCallback(p => calls.Add("hold " + Round(p)));
        move.SetKeyUpCallback(p => calls.Add("up " + Round(p)));
        var centre = new Vector2(cam.PixelWidth / 2f, cam.PixelHeight / 2f);
        v.Frame(Keys(centre));

        // Of the three held frames the first reports the forced point and uses it up; the next two
        // report the point under the mouse.
        move.forceMovePosition = new Vector3(7f, 7f, 0f);
        v.Frame(Keys(centre, KeyCode.Mouse1));
        v.Frame(Keys(centre, KeyCode.Mouse1));
        v.Frame(Keys(centre, KeyCode.Mouse1));
        // Something in front of the slab takes the mouse's ray: the release is not over the slab.
        var cover = new SceneObject("Cover").AddComponent<BoxCollider>();
        cover.Transform.Position = new Vector3(3f, 4f, -1f);
        cover.Size = new Vector2(10f, 10f);
        v.Frame(Keys(centre));

        Assert.Equal(["down <7, 7, 0>", "hold <3, 4, 0>", "hold <3, 4, 0>"], calls);
        Assert.Equal(CUtil.HidePosition(), move.forceMovePosition);
        Assert.False(hit.GetTouchPosition(out var none));
        Assert.Equal(Vector3.Zero, none);
    }

    [Fact]
    public void A_held_skill_key_fires_every_turbo_interval_of_battle_time_and_a_hold_cast_skill_once_per_hold()
    {
        using var v = new ViewScope();
        var layer = UseSkillLayer3D.Create();
        var fired = new List<int>();
        layer.SetSkillCallback(0, () => fired.Add(0));
        layer.SetSkillCallback(1, () => fired.Add(1));
        layer.isHoldCast = slot => slot == 1;
        v.Frame(Keys(Vector2.Zero));
        layer.SetKeyCode(0, 0, KeyCode.Q);
        layer.SetKeyCode(1, 0, KeyCode.W);
        layer.SetKeyCode(1, 1, KeyCode.E);
        v.Run(0.1f);

        for (var i = 0; i < 6; i++)
        {
            v.Frame(Keys(Vector2.Zero, KeyCode.Q));
        }
        // Six frames of 1/60 s are 0.1 s of battle time and give three shots, one for every two
        // frames.
        Assert.Equal([0, 0, 0], fired);

        fired.Clear();
        v.Frame(Keys(Vector2.Zero));
        v.Frame(Keys(Vector2.Zero));
        for (var i = 0; i < 6; i++)
        {
            v.Frame(Keys(Vector2.Zero, KeyCode.W));
        }
        Assert.Equal([1], fired);
        Assert.Equal(1, layer.useSkillIndex);

        fired.Clear();
        // Without the hold-cast rule, W and E are both bound to slot 1 and each fires it in the
        // same frame, hence two entries.
        layer.isHoldCast = null;
        v.Frame(Keys(Vector2.Zero));
        v.Frame(Keys(Vector2.Zero));
        v.Frame(Keys(Vector2.Zero, KeyCode.W, KeyCode.E));
        Assert.Equal([1, 1], fired);
        v.Frame(Keys(Vector2.Zero, KeyCode.Mouse0, KeyCode.W));
        Assert.Equal(-1, layer.useSkillIndex);
        // Asking for a slot without a key gives Escape and an error in the log instead of an
        // exception.
        Assert.Equal(KeyCode.Escape, layer.GetKeyCode(12, 0));
        Assert.Contains("没有这个快捷键", v.Log.Errors);
    }

    /// <summary>
    /// Rounding to two decimals absorbs the float error of the ray hit; an argument that is no
    /// Vector3 becomes "?" and fails the comparison.
    /// </summary>
    private static string Round(object? p) => p is Vector3 v ? new Vector3(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2)).ToString() : "?";
}
