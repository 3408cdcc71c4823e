/*
 * Describes shapes as trees of objects that answer two questions: how far a point is from the
 * edge, and which box holds the shape. The factory methods make the basic shapes, while Union,
 * Minus, Intersect and Grow wrap existing ones without changing them, so one shape can serve in
 * several trees. Distance on the outermost shape calls down through its parts. Boxes are worked
 * out on first use and kept, and unions consult them to avoid measuring distant parts.
 */
using System.Numerics;

namespace Engine.Art;

/// <summary>
/// Shapes as signed distance functions in pixels (negative inside), which gives anti-aliased edges and
/// outlines for free. Each shape knows a bounding box so that painting touches only the pixels near it.
/// </summary>
internal static class Sdf
{
    public abstract class Shape
    {
        /// <summary>
        /// Null until Bounds is first read. It cannot be filled in this base constructor, as
        /// PolygonShape sets its box only in its own constructor, which runs later.
        /// </summary>
        private (float X0, float Y0, float X1, float Y1)? bounds;

        /// <summary>Pixel box (min x, min y, max x, max y) outside which the distance is positive.</summary>
        public (float X0, float Y0, float X1, float Y1) Bounds => bounds ??= ComputeBounds();

        public abstract float Distance(Vector2 p);

        /// <summary>The square of a lower bound of the distance from <paramref name="p"/> to the shape, from its box alone.</summary>
        public float BoxDistanceSquared(Vector2 p)
        {
            var (x0, y0, x1, y1) = Bounds;
            // The gap on each axis is zero between the box's sides. For a box from 10 to 20 on
            // both axes, the point (23, 24) has gaps 3 and 4 and gives 25; leaving it squared
            // saves a root.
            var dx = MathF.Max(MathF.Max(x0 - p.X, p.X - x1), 0f);
            var dy = MathF.Max(MathF.Max(y0 - p.Y, p.Y - y1), 0f);
            return (dx * dx) + (dy * dy);
        }

        /// <summary>
        /// The box may be larger than the shape, which only costs time; one that is too small makes
        /// unions skip parts that are in fact near.
        /// </summary>
        protected abstract (float X0, float Y0, float X1, float Y1) ComputeBounds();

        /// <summary>
        /// The number selects the branch in Combined: 0 union, 1 minus, 2 intersection. This shape
        /// is measured first, and the other may then be skipped.
        /// </summary>
        public Shape Union(Shape other) => new Combined(this, other, 0);

        public Shape Minus(Shape other) => new Combined(this, other, 1);

        public Shape Intersect(Shape other) => new Combined(this, other, 2);

        /// <summary>The shape grown (or, negative, shrunk) by <paramref name="by"/> pixels.</summary>
        public Shape Grow(float by) => new Grown(this, by);
    }

    public static Shape Circle(Vector2 c, float r) => new CircleShape(c, r);

    /// <summary>
    /// The radius runs along the middle of the band: radius 42 with thickness 9 covers 37.5 to 46.5
    /// from the centre.
    /// </summary>
    public static Shape Ring(Vector2 c, float r, float thickness) => new RingShape(c, r, thickness * 0.5f);

    /// <summary>A box of half size <paramref name="half"/> with rounded corners, turned by <paramref name="angle"/> radians.</summary>
    public static Shape Box(Vector2 c, Vector2 half, float radius = 0f, float angle = 0f) => new BoxShape(c, half, radius, angle);

    public static Shape Rect(float x0, float y0, float x1, float y1, float radius = 0f) =>
        new BoxShape(new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f), new Vector2(MathF.Abs(x1 - x0) / 2f, MathF.Abs(y1 - y0) / 2f), radius, 0f);

    /// <summary>A stroke from a to b with round ends.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float thickness) => new CapsuleShape(a, b, thickness * 0.5f);

    public static Shape Polygon(params Vector2[] points) => new PolygonShape(points);

    public static Shape Ellipse(Vector2 c, Vector2 radii) => new EllipseShape(c, radii);

    /// <summary>The union of many parts in one flat pass, cheaper than a chain of unions.</summary>
    public static Shape UnionAll(IReadOnlyList<Shape> parts) => new UnionShape([.. parts]);

    /// <summary>Everything on the left of the line from a to b (y down: "left" when looking from a to b).</summary>
    public static Shape HalfPlane(Vector2 a, Vector2 b, float extent) => new HalfPlaneShape(a, b, extent);

    private sealed class CircleShape(Vector2 c, float r) : Shape
    {
        protected override (float, float, float, float) ComputeBounds() => (c.X - r, c.Y - r, c.X + r, c.Y + r);

        public override float Distance(Vector2 p) => Vector2.Distance(p, c) - r;
    }

    private sealed class RingShape(Vector2 c, float r, float half) : Shape
    {
        protected override (float, float, float, float) ComputeBounds() => (c.X - r - half, c.Y - r - half, c.X + r + half, c.Y + r + half);

        public override float Distance(Vector2 p) => MathF.Abs(Vector2.Distance(p, c) - r) - half;
    }

    private sealed class BoxShape(Vector2 c, Vector2 half, float radius, float angle) : Shape
    {
        private readonly float cos = MathF.Cos(angle);
        private readonly float sin = MathF.Sin(angle);

        protected override (float, float, float, float) ComputeBounds()
        {
            // Half the width and height of the turned box. A half size of (10, 2) at a quarter
            // turn gives about (2, 10). Rounded corners are ignored, so the box can be slightly
            // too large.
            var ex = (MathF.Abs(cos) * half.X) + (MathF.Abs(sin) * half.Y);
            var ey = (MathF.Abs(sin) * half.X) + (MathF.Abs(cos) * half.Y);
            return (c.X - ex, c.Y - ey, c.X + ex, c.Y + ey);
        }

        public override float Distance(Vector2 p)
        {
            var d = p - c;
            // Turns the point back by the angle, so that the rest can treat the box as upright.
            var local = new Vector2((d.X * cos) + (d.Y * sin), (-d.X * sin) + (d.Y * cos));
            // A radius above the shorter half side is cut to it, which gives fully round ends.
            var r = MathF.Min(radius, MathF.Min(half.X, half.Y));
            var q = Vector2.Abs(local) - half + new Vector2(r);
            // The first term measures outside the box inset by r, the second inside it, and taking
            // off r restores the rounding. With half size (10, 5), r 2 and local (13, 0), q is (5,
            // -3) and the result 5 + 0 - 2 = 3.
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        }
    }

    private sealed class CapsuleShape(Vector2 a, Vector2 b, float half) : Shape
    {
        protected override (float, float, float, float) ComputeBounds() =>
            (MathF.Min(a.X, b.X) - half, MathF.Min(a.Y, b.Y) - half, MathF.Max(a.X, b.X) + half, MathF.Max(a.Y, b.Y) + half);

        public override float Distance(Vector2 p) => SegmentDistance(p, a, b) - half;
    }

    private sealed class EllipseShape(Vector2 c, Vector2 radii) : Shape
    {
        protected override (float, float, float, float) ComputeBounds() => (c.X - radii.X, c.Y - radii.Y, c.X + radii.X, c.Y + radii.Y);

        // Scaled-circle distance, corrected by the gradient so that the edge stays one pixel wide.
        public override float Distance(Vector2 p)
        {
            var q = (p - c) / radii;
            var k = q.Length();
            // At the centre the gradient below would divide by zero, so the nearest edge, the
            // smaller radius, is given directly.
            if (k < 1e-6f)
            {
                return -MathF.Min(radii.X, radii.Y);
            }
            var grad = (q / radii).Length() / k;
            return (k - 1f) * k / grad;
        }
    }

    private sealed class PolygonShape : Shape
    {
        private readonly Vector2[] starts;
        private readonly Vector2[] edges;
        /// <summary>
        /// One over the squared length of each edge, which turns a dot product straight into a
        /// position from 0 to 1 along it.
        /// </summary>
        private readonly float[] inverseLengths;
        private readonly (float, float, float, float) box;

        public PolygonShape(Vector2[] points)
        {
            var n = points.Length;
            starts = new Vector2[n];
            edges = new Vector2[n];
            inverseLengths = new float[n];
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            for (var i = 0; i < n; i++)
            {
                var a = points[i];
                // The last point joins the first, so callers need not repeat it.
                var b = points[(i + 1) % n];
                starts[i] = a;
                edges[i] = b - a;
                // The floor keeps two equal neighbouring points from dividing by zero; their edge
                // then acts as a single point.
                inverseLengths[i] = 1f / MathF.Max((b - a).LengthSquared(), 1e-12f);
                x0 = MathF.Min(x0, a.X);
                y0 = MathF.Min(y0, a.Y);
                x1 = MathF.Max(x1, a.X);
                y1 = MathF.Max(y1, a.Y);
            }
            box = (x0, y0, x1, y1);
        }

        protected override (float, float, float, float) ComputeBounds() => box;

        public override float Distance(Vector2 p)
        {
            var d2 = float.MaxValue;
            var inside = false;
            for (var i = 0; i < starts.Length; i++)
            {
                var a = starts[i];
                var ab = edges[i];
                var ap = p - a;
                var t = Math.Clamp(Vector2.Dot(ap, ab) * inverseLengths[i], 0f, 1f);
                d2 = MathF.Min(d2, (ap - (ab * t)).LengthSquared());
                var by = a.Y + ab.Y;
                // Counts the edges crossed by a ray towards +x; an odd count means inside,
                // whichever way the points wind. A level edge fails the first test, so ab.Y is not
                // zero in the division. In the triangle (0,0), (10,0), (0,10), the point (2,2)
                // crosses only the slanted edge, at x = 8.
                if ((a.Y > p.Y) != (by > p.Y) && p.X < (ab.X * (p.Y - a.Y) / ab.Y) + a.X)
                {
                    inside = !inside;
                }
            }
            var d = MathF.Sqrt(d2);
            return inside ? -d : d;
        }
    }

    private sealed class HalfPlaneShape(Vector2 a, Vector2 b, float extent) : Shape
    {
        /// <summary>
        /// Points to the inner side: for a line running towards +x it is (0, -1), so smaller y is
        /// inside. The two points must differ, or there is no direction to normalise.
        /// </summary>
        private readonly Vector2 n = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X));

        /// <summary>
        /// A half plane has no finite box, so the extent sets the region it is taken to cover, from
        /// -extent to twice extent.
        /// </summary>
        protected override (float, float, float, float) ComputeBounds() => (-extent, -extent, extent * 2f, extent * 2f);

        public override float Distance(Vector2 p) => -Vector2.Dot(p - a, n);
    }

    private sealed class UnionShape(Shape[] parts) : Shape
    {
        protected override (float, float, float, float) ComputeBounds()
        {
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            foreach (var part in parts)
            {
                var (a, b, c, d) = part.Bounds;
                (x0, y0, x1, y1) = (MathF.Min(x0, a), MathF.Min(y0, b), MathF.Max(x1, c), MathF.Max(y1, d));
            }
            return (x0, y0, x1, y1);
        }

        public override float Distance(Vector2 p)
        {
            var best = float.MaxValue;
            foreach (var part in parts)
            {
                // The first part is measured in any case. Later ones are skipped once the point is
                // a pixel deep, or when their box is no nearer than the best: at best 3, a box 4
                // away gives 16 against 9. Depth beyond one pixel thus depends on order, as parts
                // at -2 and then -9 return -2.
                if (best < float.MaxValue && (best <= -1f || part.BoxDistanceSquared(p) >= best * best))
                {
                    continue;
                }
                best = MathF.Min(best, part.Distance(p));
            }
            return best;
        }
    }

    private sealed class Combined(Shape a, Shape b, int op) : Shape
    {
        protected override (float, float, float, float) ComputeBounds()
        {
            var (ax0, ay0, ax1, ay1) = a.Bounds;
            if (op == 1)
            {
                // Cutting away cannot reach beyond the first shape, so its box will do.
                return (ax0, ay0, ax1, ay1);
            }
            var (bx0, by0, bx1, by1) = b.Bounds;
            return op == 0
                ? (MathF.Min(ax0, bx0), MathF.Min(ay0, by0), MathF.Max(ax1, bx1), MathF.Max(ay1, by1))
                : (MathF.Max(ax0, bx0), MathF.Max(ay0, by0), MathF.Min(ax1, bx1), MathF.Min(ay1, by1));
        }

        public override float Distance(Vector2 p)
        {
            var da = a.Distance(p);
            switch (op)
            {
                case 0:
                    // Well inside the first part the union is covered whatever the second says (and the
                    // value stays a safe bound); a part whose box is farther than the best so far cannot be nearer.
                    if (da <= -1f || b.BoxDistanceSquared(p) >= da * da)
                    {
                        return da;
                    }
                    return MathF.Min(da, b.Distance(p));
                case 1:
                    // Outside the first shape and outside the second's box, the negated second
                    // distance is below zero and cannot win the maximum, so it is not computed.
                    // Inside the first it must be, as the cut may be the nearer edge.
                    return da > 0f && b.BoxDistanceSquared(p) > 0f ? da : MathF.Max(da, -b.Distance(p));
                default:
                    return MathF.Max(da, b.Distance(p));
            }
        }
    }

    private sealed class Grown(Shape s, float by) : Shape
    {
        protected override (float, float, float, float) ComputeBounds()
        {
            var (x0, y0, x1, y1) = s.Bounds;
            // A shrunk shape still fits the old box, so only growth widens it.
            var g = MathF.Max(0f, by);
            return (x0 - g, y0 - g, x1 + g, y1 + g);
        }

        /// <summary>
        /// Shifting the distance moves the edge: a point 3 outside is 2 inside after growing by 5.
        /// MarkPainter's tick box takes a shrunk copy from its box this way to leave a rim, 3.84
        /// pixels wide at size 64.
        /// </summary>
        public override float Distance(Vector2 p) => s.Distance(p) - by;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        // The nearest position along the segment, held to its ends, which is what rounds a
        // capsule's caps. Equal ends give 0, so the stroke becomes a disc.
        var t = len > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + (ab * t));
    }
}
