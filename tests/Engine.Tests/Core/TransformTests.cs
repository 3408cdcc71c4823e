/*
 * Checks how Transform combines position, rotation and scale through a chain of parents, and how
 * it converts between local and world values. Make builds a scene object from local values, the
 * tests link such objects with SetParent, and Near and SameRotation compare results within a
 * tolerance. Expected numbers are worked out by hand for turns of 90 or 180 degrees, which fixes
 * the sense of rotation as well as the order of the steps. Each test case runs with a TestEngine
 * of its own, disposed afterwards.
 */
using System.Numerics;

namespace Engine.Tests.Core;

/// <summary>
/// xUnit runs the classes of one collection one after another. TestEngine needs that, as its
/// constructor clears a static journal and sets a static log switch.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class TransformTests : IDisposable
{
    private const float Eps = 1e-4f;

    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    private static Vector3 V(float[] a) => new(a[0], a[1], a[2]);

    private static void Near(Vector3 expected, Vector3 actual, float eps = Eps) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// q and -q are the same rotation, so the sign of the dot product is dropped; for unit
    /// quaternions a value near 1 means equal.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1f - 1e-5f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Scale is nullable because the default of Vector3 is zero, which would flatten the object;
    /// null becomes one on each axis.
    /// </summary>
    private static SceneObject Make(string name, Vector3 position = default, Vector3 euler = default, Vector3? scale = null)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = euler;
        o.Transform.LocalScale = scale ?? Vector3.One;
        return o;
    }

    // parent position, parent Euler angles, parent scale, child local position -> child world position
    public static TheoryData<float[], float[], float[], float[], float[]> WorldPositions => new()
    {
        { [0, 0, 0], [0, 0, 0], [1, 1, 1], [1, 2, 3], [1, 2, 3] },
        { [10, 0, 0], [0, 0, 0], [1, 1, 1], [1, 0, 0], [11, 0, 0] },
        { [0, 0, 0], [0, 0, 90], [1, 1, 1], [1, 0, 0], [0, 1, 0] },
        { [0, 0, 0], [0, 90, 0], [1, 1, 1], [0, 0, 1], [1, 0, 0] },
        { [0, 0, 0], [90, 0, 0], [1, 1, 1], [0, 0, 1], [0, -1, 0] },
        { [5, 5, 0], [0, 0, 90], [2, 2, 2], [1, 0, 0], [5, 7, 0] },
        { [0, 0, 0], [0, 0, 0], [2, 3, 1], [1, 1, 0], [2, 3, 0] },
        { [1, 2, 3], [0, 180, 0], [1, 1, 1], [1, 0, 1], [0, 2, 2] },
    };

    /// <summary>
    /// The order is scale, rotate, then move. In the sixth row the child at (1, 0, 0) is scaled by
    /// 2 to (2, 0, 0), turned 90 degrees about z to (0, 2, 0) and moved by (5, 5, 0) to (5, 7, 0).
    /// </summary>
    [Theory]
    [MemberData(nameof(WorldPositions))]
    public void A_child_world_position_applies_its_parent_scale_rotation_and_position(float[] pPos, float[] pEuler, float[] pScale, float[] local, float[] world)
    {
        var parent = Make("parent", V(pPos), V(pEuler), V(pScale));
        var child = Make("child");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = V(local);

        // The same placement is read in three ways: through the child, through the parent's point
        // conversion, and back from world to local.
        Near(V(world), child.Transform.Position);
        Near(V(world), parent.Transform.TransformPoint(V(local)));
        Near(V(local), parent.Transform.InverseTransformPoint(V(world)));

        // Setting the world position writes the matching local one.
        child.Transform.Position = V(world) + Vector3.UnitX;
        Near(parent.Transform.InverseTransformPoint(V(world) + Vector3.UnitX), child.Transform.LocalPosition);
    }

    [Fact]
    public void Moving_a_grandparent_moves_every_descendant()
    {
        var top = Make("top");
        var mid = Make("mid", new Vector3(1, 0, 0));
        var leaf = Make("leaf", new Vector3(0, 1, 0));
        mid.Transform.SetParent(top.Transform, false);
        leaf.Transform.SetParent(mid.Transform, false);
        Near(new Vector3(1, 1, 0), leaf.Transform.Position);

        top.Transform.Position = new Vector3(0, 0, 5);
        top.Transform.EulerAngles = new Vector3(0, 0, 90);
        // The leaf's offset from the top is (1, 1, 0); 90 degrees about z makes it (-1, 1, 0), and
        // the top's position adds 5 on z.
        Near(new Vector3(-1, 1, 5), leaf.Transform.Position);
        top.Transform.LocalScale = new Vector3(3, 3, 3);
        // Scaling the top stretches the offsets below it to (-3, 3, 0) but leaves its own
        // position, so z stays 5.
        Near(new Vector3(-3, 3, 5), leaf.Transform.Position);
        Near(new Vector3(3, 3, 3), leaf.Transform.LossyScale);
    }

    // Euler angles in, the angles read back (degrees in [0, 360))
    [Theory]
    [InlineData(30, 45, 60, 30, 45, 60)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(-30, 0, 0, 330, 0, 0)]
    [InlineData(0, 370, -10, 0, 10, 350)]
    [InlineData(120, 0, 0, 60, 180, 180)]
    [InlineData(90, 30, 0, 90, 30, 0)]
    [InlineData(-90, 0, 45, 270, 45, 0)]
    [InlineData(90, 0, 45, 90, 315, 0)]
    public void Euler_angles_read_back_in_a_normal_form_of_the_same_rotation(float x, float y, float z, float ex, float ey, float ez)
    {
        var o = Make("o", euler: new Vector3(x, y, z));
        var back = o.Transform.LocalEulerAngles;
        // Several angle triples can describe one rotation, so the rotation is compared first and
        // the exact triple after it. For example (120, 0, 0) comes back as (60, 180, 180).
        SameRotation(Transform.FromEuler(new Vector3(x, y, z)), Transform.FromEuler(back));
        // With x at 90 or 270 the y and z turns share an axis, so z reads as 0 and y takes up the
        // whole turn: (90, 0, 45) gives y = -45, that is 315. The tolerance is in degrees and
        // wider than Eps.
        Near(new Vector3(ex, ey, ez), back, 2e-2f);
    }

    // Euler angles, a direction -> where the rotation takes it: z, then x, then y
    [Theory]
    [InlineData(90, 90, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 90, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(90, 0, 90, 1, 0, 0, 0, 0, 1)]
    [InlineData(0, -90, 0, 0, 0, 1, -1, 0, 0)]
    public void Euler_angles_turn_about_z_then_x_then_y(float x, float y, float z, float dx, float dy, float dz, float rx, float ry, float rz)
    {
        // The rows are chosen so that another order gives another answer. For (90, 90, 0) the x
        // turn takes +z to (0, -1, 0), which the y turn leaves alone; with y first the result
        // would be (1, 0, 0).
        var q = Transform.FromEuler(new Vector3(x, y, z));
        Near(new Vector3(rx, ry, rz), Vector3.Transform(new Vector3(dx, dy, dz), q));
    }

    [Fact]
    public void World_rotation_and_local_rotation_convert_through_the_parent()
    {
        var parent = Make("parent", euler: new Vector3(0, 90, 0));
        var child = Make("child");
        child.Transform.SetParent(parent.Transform, false);

        // To face along world z under a parent turned 90 degrees about y, the child needs a local
        // turn of -90, which reads back as 270.
        child.Transform.Rotation = Quaternion.Identity;
        Near(new Vector3(0, 270, 0), child.Transform.LocalEulerAngles);
        Near(Vector3.UnitZ, child.Transform.Forward);

        // Now the local turn is set, and the parent's 90 degrees come on top to give 180 in the
        // world.
        child.Transform.LocalRotation = Transform.FromEuler(new Vector3(0, 90, 0));
        Near(new Vector3(0, 180, 0), child.Transform.EulerAngles);
        Near(-Vector3.UnitZ, child.Transform.Forward);
        // World -z is the child's own forward, so its local z must be 1. Only that component is
        // checked, carried on the x axis to fit Near.
        Near(Vector3.UnitX, child.Transform.InverseTransformDirection(-Vector3.UnitZ).Z * Vector3.UnitX);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_or_the_local_one_as_asked()
    {
        var parent = Make("parent", new Vector3(10, 0, 0), new Vector3(0, 0, 90), new Vector3(2, 2, 2));
        var kept = Make("kept", new Vector3(1, 1, 0), new Vector3(0, 30, 0));
        var moved = Make("moved", new Vector3(1, 1, 0), new Vector3(0, 30, 0));

        // Both children start with the same local values, so the flag alone accounts for the
        // different results.
        kept.Transform.SetParent(parent.Transform, worldPositionStays: true);
        moved.Transform.SetParent(parent.Transform, worldPositionStays: false);

        Near(new Vector3(1, 1, 0), kept.Transform.Position);
        SameRotation(Transform.FromEuler(new Vector3(0, 30, 0)), kept.Transform.Rotation);
        Near(Vector3.One, kept.Transform.LossyScale);
        // The parent doubles sizes, so a world scale of 1 needs a local scale of one half.
        Near(new Vector3(0.5f, 0.5f, 0.5f), kept.Transform.LocalScale);

        Near(new Vector3(1, 1, 0), moved.Transform.LocalPosition);
        // The kept local (1, 1, 0) is doubled to (2, 2, 0), turned to (-2, 2, 0) and moved by 10
        // on x, giving (8, 2, 0).
        Near(new Vector3(8, 2, 0), moved.Transform.Position);
        Near(new Vector3(2, 2, 2), moved.Transform.LossyScale);

        // Assigning Parent keeps the world placement too, so without a parent the local values
        // equal the former world ones.
        kept.Transform.Parent = null;
        Near(new Vector3(1, 1, 0), kept.Transform.LocalPosition);
        Near(Vector3.One, kept.Transform.LocalScale);
    }

    /// <summary>
    /// Pairs of a viewer position and a target, both in world space. The last two look straight up
    /// and straight down, where a level up direction cannot be derived from the view.
    /// </summary>
    public static TheoryData<float[], float[]> LookTargets => new()
    {
        { [0, 0, 0], [0, 0, 5] },
        { [0, 0, 0], [3, 0, 0] },
        { [1, 1, 1], [-4, 1, 1] },
        { [0, 0, 0], [1, 2, 3] },
        { [0, 0, 0], [0, 5, 0] },
        { [2, 0, 0], [2, -7, 0] },
    };

    [Theory]
    [MemberData(nameof(LookTargets))]
    public void LookAt_points_forward_at_the_target_and_keeps_up_as_upright_as_it_can(float[] from, float[] target)
    {
        // The tilted parent makes sure that LookAt works in world space; writing the world
        // rotation as a local one would fail here.
        var parent = Make("parent", new Vector3(0, 0, 3), new Vector3(10, 20, 30));
        var o = Make("o");
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.Position = V(from);

        o.Transform.LookAt(V(target));

        var dir = Vector3.Normalize(V(target) - V(from));
        Near(dir, o.Transform.Forward);
        // Ties the three axes together: right must be up cross forward, as x is y cross z.
        Near(Vector3.Cross(o.Transform.Up, o.Transform.Forward), o.Transform.Right);
        // For a vertical view no up axis can stay upright, so the level checks are left out there.
        if (MathF.Abs(dir.Y) < 0.99f)
        {
            Assert.True(MathF.Abs(o.Transform.Right.Y) < Eps, "right stays level");
            Assert.True(o.Transform.Up.Y > 0f, "up stays up");
        }
    }

    [Fact]
    public void LookAt_its_own_position_changes_nothing()
    {
        // The distance to the target is zero and gives no direction, so the old turn of 45 degrees
        // must remain.
        var o = Make("o", new Vector3(1, 2, 3), new Vector3(0, 45, 0));
        o.Transform.LookAt(new Vector3(1, 2, 3));
        Near(new Vector3(0, 45, 0), o.Transform.EulerAngles);
    }
}
