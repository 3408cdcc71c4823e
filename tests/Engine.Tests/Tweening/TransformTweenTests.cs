/*
 * Checks the tween shortcuts that move, turn and scale a scene object by stepping a headless host
 * and reading the transform back. xUnit builds a new instance for each test, so each starts with
 * its own host and a fresh object, and Dispose ends that host. A test creates its tweens, steps a
 * counted number of 0.1 s frames and compares, so ten frames are one second of tween time.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

[Collection(HostCollection.Name)]
public sealed class TransformTweenTests : IDisposable
{
    private const float Dt = 0.1f;
    /// <summary>
    /// Field initializers run in textual order, so the host is up before the subject object is
    /// created.
    /// </summary>
    private readonly EngineHost host = TestHost.Start();
    private readonly Transform t = new SceneObject("subject").Transform;

    public void Dispose() => host.Dispose();

    private void Frames(int n) => host.Step(n, Dt);

    // Start at z = 350 degrees; one second to the given angles; z sampled half-way and at the end.
    [Theory]
    [InlineData(RotateMode.Fast, 20f, 5f, 20f)]
    [InlineData(RotateMode.FastBeyond360, 20f, 185f, 20f)]
    [InlineData(RotateMode.WorldAxisAdd, 360f, 170f, 350f)]
    [InlineData(RotateMode.LocalAxisAdd, -40f, 330f, 310f)]
    public void Rotate_modes(RotateMode mode, float z, float half, float end)
    {
        // Five frames are half the turn. Fast takes the short way, 350 to 380, so half-way is 365,
        // read as 5. FastBeyond360 runs through the plain numbers, (350 + 20) / 2 = 185. The add
        // modes take z as an offset: 350 + 180 = 530 reads as 170, and 350 - 20 = 330.
        t.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        Tweens.LocalRotate(t, new Vector3(0f, 0f, z), 1f, mode).SetEase(Ease.Linear);
        Frames(5);
        Assert.Equal(half, t.LocalEulerAngles.Z, 1);
        Frames(5);
        Assert.Equal(end, t.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void World_axis_and_local_axis_adds_differ_on_a_tilted_object()
    {
        var other = new SceneObject("other").Transform;
        t.LocalEulerAngles = other.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Tweens.LocalRotate(t, new Vector3(0f, 0f, 90f), 0.1f, RotateMode.WorldAxisAdd);
        Tweens.LocalRotate(other, new Vector3(0f, 0f, 90f), 0.1f, RotateMode.LocalAxisAdd);
        Frames(1);
        // In a System.Numerics product the right factor is applied first, so this is the tilt
        // followed by a turn about the world z axis.
        AssertSameRotation(Transform.FromEuler(new Vector3(0f, 0f, 90f)) * Transform.FromEuler(new Vector3(90f, 0f, 0f)), t.LocalRotation);
        AssertSameRotation(Transform.FromEuler(new Vector3(90f, 0f, 90f)), other.LocalRotation);
        Assert.True(MathF.Abs(Quaternion.Dot(t.LocalRotation, other.LocalRotation)) < 0.99f);
    }

    [Fact]
    public void Endless_turns_restart_seamlessly()
    {
        Tweens.LocalRotate(t, new Vector3(0f, 0f, 360f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);
        // 2.5 s is the middle of the third loop. Angles 360 and 0 are the same orientation, so the
        // jump back at each restart does not show.
        Frames(25);
        Assert.Equal(180f, t.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void Moves_and_scales_reach_their_ends_in_world_and_local_space()
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        t.SetParent(parent, false);
        // Move has its own z end of 0, so the expected z of 2 relies on LocalMoveZ, made later,
        // having the last word. The world x of 0 is a local x of -10 under the parent at 10.
        Tweens.Move(t, new Vector3(0f, 4f, 0f), 0.5f);
        Tweens.LocalMoveZ(t, 2f, 0.5f);
        Tweens.Scale(t, 3f, 0.5f);
        // The delay keeps the parent's scale at 1 until the child's world position has been
        // checked.
        Tweens.ScaleY(parent, 2f, 0.5f).SetDelay(0.5f);
        Frames(5);
        Assert.Equal(new Vector3(-10f, 4f, 2f), t.LocalPosition);
        Assert.Equal(new Vector3(0f, 4f, 2f), t.Position);
        Assert.Equal(new Vector3(3f), t.LocalScale);
        Frames(5);
        Assert.Equal(2f, parent.LocalScale.Y);
    }

    [Fact]
    public void A_jump_hops_and_lands_on_its_end()
    {
        Tweens.Jump(t, new Vector3(4f, 0f, 0f), 2f, 2, 1f).SetEase(Ease.Linear);
        Frames(2);
        // 0.2 s: 0.4 of the first hop, 4 * 0.4 * 0.6 * 2 high.
        Assert.Equal(new Vector3(0.8f, 1.92f, 0f), Round(t.Position));
        // 0.5 s is the end of the first of two hops, so the object is back on the ground half-way
        // along.
        Frames(3);
        Assert.Equal(new Vector3(2f, 0f, 0f), Round(t.Position));
        Frames(5);
        Assert.Equal(new Vector3(4f, 0f, 0f), Round(t.Position));
    }

    [Fact]
    public void Shakes_stay_within_their_strength_and_return_to_rest()
    {
        t.LocalPosition = new Vector3(1f, 1f, 0f);
        Tweens.ShakePosition(t, 1f, new Vector3(0.5f, 0.25f, 0f), 20);
        // Nine frames stay inside the running shake; the tenth ends it and must restore the
        // position exactly. The extra 0.0001 allows for float rounding.
        for (var i = 0; i < 9; i++)
        {
            Frames(1);
            var off = t.LocalPosition - new Vector3(1f, 1f, 0f);
            Assert.InRange(MathF.Abs(off.X), 0f, 0.5001f);
            Assert.InRange(MathF.Abs(off.Y), 0f, 0.2501f);
        }
        Frames(1);
        Assert.Equal(new Vector3(1f, 1f, 0f), t.LocalPosition);
    }

    [Fact]
    public void A_shake_is_the_same_under_the_same_seed()
    {
        Vector3 Sample()
        {
            using var h = TestHost.Start();
            var x = new SceneObject("x").Transform;
            Tweens.ShakeRotation(x, 1f, new Vector3(0f, 0f, 30f));
            // Stops at 0.3 s of 1 s, so the samples are compared in mid-shake and not at rest.
            h.Step(3, Dt);
            return x.LocalEulerAngles;
        }
        Assert.Equal(Sample(), Sample());
    }

    [Fact]
    public void A_punch_swings_toward_its_vector_first_and_settles()
    {
        Tweens.PunchScale(t, new Vector3(0.5f, 0.5f, 0f), 1f, vibrato: 2, elasticity: 0.5f);
        // The swing is sampled on both sides of the resting scale of 1: above it at 0.2 s, below
        // it at 0.7 s.
        Frames(2);
        Assert.True(t.LocalScale.X > 1.2f);
        Frames(5);
        Assert.True(t.LocalScale.X < 1f);
        Frames(3);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void Look_at_turns_forward_toward_the_point()
    {
        Tweens.LookAt(t, new Vector3(5f, 0f, 0f), 0.3f);
        Frames(3);
        var fwd = t.Forward;
        Assert.Equal(1f, fwd.X, 4);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, so the dot product is compared by its
    /// absolute value.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"{expected} != {actual}");

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
