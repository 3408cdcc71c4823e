/*
 * Gives each child an angle from its index and places it at that angle around centerOffSet, at
 * distance radius. The layout passes and OnStart all run CalculateRadial, which derives a start
 * angle and a step from the fields, and SetLayout then applies them in RectChildren order. Nothing
 * is cached, so each run works from the current fields and children.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Places its children on a circle, or on an arc spread evenly or at a fixed angular step.</summary>
public class CSectorLayoutGroup : LayoutGroup
{
    private const float DegToRad = 0.017453292f;

    public bool isFaceToCenter;

    public float radius;

    public float initAngle;

    public Vector3 centerOffSet;

    public bool isCircle;

    public bool isSectorAlignCenter;

    public bool isSectorClockwise;

    public float sectorAngle;

    /// <summary>A fixed step between children in degrees; 0 spreads them over the sector.</summary>
    public float oneSectorAngle;

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalculateRadial();
    }

    public override void CalculateLayoutInputVertical() => CalculateRadial();

    public override void SetLayoutHorizontal() => CalculateRadial();

    public override void SetLayoutVertical() => CalculateRadial();

    protected override void OnStart() => CalculateRadial();

    private void CalculateRadial()
    {
        if (Transform.ChildCount == 0)
        {
            return;
        }
        var n = RectChildren.Count;
        if (n == 0)
        {
            return;
        }
        if (isCircle)
        {
            // Divides by n, not n - 1, because a full turn ends where the first child sits.
            SetLayout(initAngle * DegToRad, 6.2831855f / n);
            return;
        }
        var a = sectorAngle * DegToRad;
        var start = initAngle * DegToRad;
        float step;
        if (oneSectorAngle != 0f)
        {
            step = oneSectorAngle * DegToRad;
            if (isSectorAlignCenter)
            {
                // Centres the run of children in the sector: for 90 degrees, a step of 20 and 3
                // children the shift is 45 - 20 = 25, so they sit 25, 45 and 65 from initAngle.
                start += ((a * 0.5f) - (step * (n - 1) * 0.5f)) * (isSectorClockwise ? 1f : -1f);
            }
        }
        else
        {
            // The first and last child take the sector's two ends, so 4 children over 90 degrees
            // stand 30 apart. A single child stays at the start, with no division by zero.
            step = n == 1 ? 0f : a / (n - 1);
        }
        SetLayout(start, isSectorClockwise ? step : -step);
    }

    private void SetLayout(float initRad, float perRad)
    {
        var children = RectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // Read before the anchors change, then written back so a stretched child keeps its
            // size.
            var size = child.Rect.Size;
            var half = new Vector2(0.5f, 0.5f);
            child.Pivot = half;
            child.AnchorMin = half;
            child.AnchorMax = half;
            child.SizeDelta = size;
            var theta = (i * perRad) + initRad;
            var pos = new Vector3(centerOffSet.X + (radius * MathF.Cos(theta)), centerOffSet.Y + (radius * MathF.Sin(theta)), child.LocalPosition.Z);
            child.LocalPosition = pos;
            if (isFaceToCenter)
            {
                var away = new Vector2(pos.X - centerOffSet.X, pos.Y - centerOffSet.Y);
                // The child's top points away from the centre: directly above it 90 becomes 0,
                // directly right 0 becomes -90.
                var deg = (MathF.Atan2(away.Y, away.X) / DegToRad) - 90f;
                child.LocalEulerAngles = new Vector3(0f, 0f, deg);
            }
            else
            {
                child.LocalRotation = Quaternion.Identity;
            }
        }
    }
}
