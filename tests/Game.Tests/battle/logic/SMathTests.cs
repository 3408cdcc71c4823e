/*
 * Checks the plane geometry of battles: whether shapes hit round bodies, how directions turn, how
 * distances collapse, and how a fan of shots is ordered. The hit and turn cases sit in
 * dictionaries that pair an expected result with a delegate. The theories receive only the keys,
 * so each case is listed under a readable name, and the test body looks the delegate up and runs
 * it. Everything lies in the plane z = 0, with y as the forward direction.
 */
using System.Numerics;
using arpg2;

namespace Game.Tests.battle.logic;

public sealed class SMathTests
{
    private static readonly Vector3 Up = new(0f, 1f, 0f);
    /// <summary>
    /// Turning about minus z makes positive angles clockwise when x points right and y up: Up
    /// turned by 90 degrees gives (1, 0).
    /// </summary>
    private static readonly Vector3 Axis = new(0f, 0f, -1f);

    private static Vector3 V(float x, float y) => new(x, y, 0f);

    // Corners of a 4 x 2 rectangle from the origin, counterclockwise.
    private static readonly Vector3[] Rect = [V(0f, 0f), V(4f, 0f), V(4f, 2f), V(0f, 2f)];

    /// <summary>
    /// Most misses sit close to a hit, so the numbers matter. The line of width 2 reaches 1 to each
    /// side, which leaves a body at x = 1.5 a gap of 0.5: radius 0.6 hits and 0.4 misses. The
    /// centre (12, 0.5) is only 0.5 from the endless line but about 2.06 from the segment's end,
    /// more than its radius 1.5. The body at (3, 3) lies 15 degrees outside the 60 degree sector,
    /// about 1.1 from its edge, so radius 1.2 touches.
    /// </summary>
    private static readonly Dictionary<string, (bool Expected, Func<bool> Test)> HitCases = new()
    {
        ["circles touching count"] = (true, () => SMath.IntersectRoundRound(V(0f, 0f), 2f, V(3f, 0f), 1f)),
        ["circles apart"] = (false, () => SMath.IntersectRoundRound(V(0f, 0f), 2f, V(3.01f, 0f), 1f)),
        ["segment end touched exactly"] = (true, () => SMath.IntersectLineRound(V(0f, 0f), V(10f, 0f), V(13f, 0f), 3f)),
        ["segment beside the centre"] = (true, () => SMath.IntersectLineRound(V(0f, 0f), V(10f, 0f), V(5f, 1f), 1f)),
        ["centre beyond the end, close to the line"] = (false, () => SMath.IntersectLineRound(V(0f, 0f), V(10f, 0f), V(12f, 0.5f), 1.5f)),
        ["point strictly inside"] = (true, () => SMath.IntersectPointRect(V(2f, 1f), Rect[0], Rect[1], Rect[2], Rect[3])),
        ["point on an edge"] = (false, () => SMath.IntersectPointRect(V(4f, 1f), Rect[0], Rect[1], Rect[2], Rect[3])),
        ["corners clockwise"] = (false, () => SMath.IntersectPointRect(V(2f, 1f), Rect[3], Rect[2], Rect[1], Rect[0])),
        ["circle centred on an edge"] = (true, () => SMath.IntersectRectRound(Rect[0], Rect[1], Rect[2], Rect[3], V(4f, 1f), 0.1f)),
        ["small circle inside"] = (true, () => SMath.IntersectRectRound(Rect[0], Rect[1], Rect[2], Rect[3], V(2f, 1f), 0.1f)),
        ["line reaches a wide body at the side"] = (true, () => SMath.IntersectRectRound(V(0f, 0f), Up, 2f, 10f, V(1.5f, 9f), 0.6f)),
        ["line misses a slim body at the side"] = (false, () => SMath.IntersectRectRound(V(0f, 0f), Up, 2f, 10f, V(1.5f, 9f), 0.4f)),
        ["line does not reach behind"] = (false, () => SMath.IntersectRectRound(V(0f, 0f), Up, 2f, 10f, V(0f, -1.5f), 1f)),
        ["sector ahead"] = (true, () => SMath.IntersectSectorRound(V(0f, 0f), 5f, Up, 60f, V(0f, 4f), 0.5f)),
        ["sector body sticking out over the arc"] = (true, () => SMath.IntersectSectorRound(V(0f, 0f), 5f, Up, 60f, V(0f, 5.5f), 1f)),
        ["sector out of reach"] = (false, () => SMath.IntersectSectorRound(V(0f, 0f), 5f, Up, 60f, V(0f, 6.6f), 1f)),
        ["sector close behind"] = (false, () => SMath.IntersectSectorRound(V(0f, 0f), 5f, Up, 60f, V(0f, -2f), 1f)),
        ["sector body touching an edge"] = (true, () => SMath.IntersectSectorRound(V(0f, 0f), 5f, Up, 60f, V(3f, 3f), 1.2f)),
        ["wide sector to the side"] = (true, () => SMath.IntersectSectorRound(V(0f, 0f), 5f, Up, 270f, V(3f, 0f), 0.5f)),
        ["wide sector far to the side"] = (true, () => SMath.IntersectSectorRound(V(0f, 0f), 5f, Up, 270f, V(-4f, -1f), 0.2f)),
        ["wide sector straight behind"] = (false, () => SMath.IntersectSectorRound(V(0f, 0f), 5f, Up, 270f, V(0f, -3f), 0.5f)),
        ["full circle behind"] = (true, () => SMath.IntersectSectorRound(V(0f, 0f), 5f, Up, 360f, V(2f, -3f), 0.5f)),
        ["sector of 0 degrees on its line"] = (true, () => SMath.IntersectSectorRound(V(0f, 0f), 5f, Up, 0f, V(0.5f, 3f), 0.6f)),
        ["sector of 0 degrees beside its line"] = (false, () => SMath.IntersectSectorRound(V(0f, 0f), 5f, Up, 0f, V(1f, 3f), 0.6f)),
    };

    public static TheoryData<string> HitCaseNames => [.. HitCases.Keys];

    [Theory]
    [MemberData(nameof(HitCaseNames))]
    public void Shapes_hit_bodies_as_drawn(string name)
    {
        var (expected, test) = HitCases[name];
        Assert.Equal(expected, test());
    }

    /// <summary>
    /// Euler angles are measured from straight up and grow counterclockwise, the opposite sense to
    /// RotateDir about Axis. That is why right is -90 here while a turn of +90 leads to the right.
    /// </summary>
    private static readonly Dictionary<string, (Vector3 Expected, Func<Vector3> Test)> TurnCases = new()
    {
        ["a positive angle turns clockwise"] = (V(1f, 0f), () => SMath.RotateDir(Axis, Up, 90f)),
        ["a negative angle turns counterclockwise"] = (V(-1f, 0f), () => SMath.RotateDir(Axis, Up, -90f)),
        ["left is a positive z angle"] = (new Vector3(0f, 0f, 90f), () => SMath.DirToEulerAngle(V(-1f, 0f))),
        ["right is a negative z angle"] = (new Vector3(0f, 0f, -90f), () => SMath.DirToEulerAngle(V(1f, 0f))),
        ["straight down is 180"] = (new Vector3(0f, 0f, 180f), () => SMath.DirToEulerAngle(V(0f, -1f))),
        ["a z angle turns counterclockwise"] = (V(-1f, 0f), () => SMath.EulerAngleToDir(new Vector3(0f, 0f, 90f))),
        ["and back"] = (V(1f, 0f), () => SMath.EulerAngleToDir(SMath.DirToEulerAngle(V(1f, 0f)))),
        ["points a millionth apart are one point"] = (Vector3.Zero, () => SMath.CalcDir(V(1f, 1f), V(1f, 1.000001f))),
        ["a destination along a direction of any length"] = (V(0f, 3f), () => SMath.CalcDstPoint(Vector3.Zero, V(0f, 7f), 3f)),
    };

    public static TheoryData<string> TurnCaseNames => [.. TurnCases.Keys];

    [Theory]
    [MemberData(nameof(TurnCaseNames))]
    public void Turns_and_directions_follow_the_battle_plane(string name)
    {
        var (expected, test) = TurnCases[name];
        var actual = test();
        // A small distance is allowed because the trigonometry rounds. Euler results are compared
        // as plain vectors too, so -180 in place of 180 would fail although it means the same
        // direction.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, name + ": " + actual);
    }

    [Fact]
    public void Distances_and_angles_treat_near_points_and_zero_vectors_as_nothing()
    {
        // The two points differ by about a millionth, yet the result must be exactly 0, with no
        // tolerance.
        Assert.Equal(0f, SMath.CalcDistance(V(1f, 1f), V(1f, 1.000001f)));
        Assert.Equal(0f, SMath.CalcTwoDirAngle(Vector3.Zero, Up));
        Assert.Equal(90f, SMath.CalcTwoDirAngle(V(3f, 0f), Up), 3);
        // A ray without a direction falls back to the distance from its start, here 5 for the
        // offset (3, 4). With a direction only the sideways offset counts, so (50, 2) is 2 away
        // from the x axis.
        Assert.Equal(5f, SMath.CalcPointToRayDistance(V(0f, 0f), V(0f, 0f), V(3f, 4f)), 4);
        Assert.Equal(2f, SMath.CalcPointToRayDistance(V(0f, 0f), V(1f, 0f), V(50f, 2f)), 4);
    }

    /// <summary>
    /// Each order array gives, for position i of the fan, the slot counted from the
    /// counterclockwise edge. For 4 directions the slots lie at -30, -10, 10 and 30 degrees, and
    /// the order 2, 1, 3, 0 yields 10, -10, 30, -30. An even count has no middle slot and starts
    /// just right of it.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { 1, 0 })]
    [InlineData(4, new[] { 2, 1, 3, 0 })]
    [InlineData(5, new[] { 2, 3, 1, 4, 0 })]
    public void A_fan_starts_in_the_middle_and_spreads_out(int count, int[] order)
    {
        var fan = SMath.SplitAngleInSector(60f, Up, count);
        Assert.Equal(count, fan.Count);
        for (var i = 0; i < count; i++)
        {
            // Direction k of the fan is turned from the counterclockwise edge: k * 60 / (count - 1) - 30 degrees.
            var angle = count < 2 ? 0f : (60f / (count - 1) * order[i]) - 30f;
            Assert.True(Vector3.Distance(SMath.RotateDir(Axis, Up, angle), fan[i]) < 1e-4f, $"{count}:{i}");
        }
    }

    [Fact]
    public void Three_directions_over_60_degrees_are_ahead_then_right_then_left()
    {
        // The expected values are plain coordinates, the sine and cosine of 30 degrees, so this
        // test does not lean on RotateDir as the theory above does.
        var fan = SMath.SplitAngleInSector(60f, Up, 3);
        Assert.True(Vector3.Distance(Up, fan[0]) < 1e-5f);
        Assert.True(Vector3.Distance(V(0.5f, 0.8660254f), fan[1]) < 1e-5f);
        Assert.True(Vector3.Distance(V(-0.5f, 0.8660254f), fan[2]) < 1e-5f);
    }
}
