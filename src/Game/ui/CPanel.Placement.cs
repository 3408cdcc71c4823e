using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Placing a popup beside a point or an object, in world units (screen pixels on the screen canvas).</summary>
public partial class CPanel
{
    public void SetPosition(Vector3 pos) => Transform.Position = pos;

    /// <summary>The position that puts the panel's right edge at posX + offset and its vertical centre at posY.</summary>
    public Vector3 GetLeftPosition(float posX, float posY, float offsetX)
    {
        var (w, h, s, pivot) = Metrics();
        return new Vector3(posX - (w * s.X * (1f - pivot.X)) + (s.X * offsetX), posY - (h * s.Y * (0.5f - pivot.Y)), Transform.Position.Z);
    }

    /// <summary>The position that puts the panel's left edge at posX + offset and its vertical centre at posY.</summary>
    public Vector3 GetRightPosition(float posX, float posY, float offsetX)
    {
        var (w, h, s, pivot) = Metrics();
        return new Vector3(posX + (w * s.X * pivot.X) + (s.X * offsetX), posY - (h * s.Y * (0.5f - pivot.Y)), Transform.Position.Z);
    }

    /// <summary>Left of the point; when that leaves the screen, right of it; when neither fits, right of it, kept on the screen.</summary>
    public void SetLeftPosition(float posX, float posY, float offsetLeftX, float offsetRightX) =>
        Place(true, posX, posY, offsetLeftX, posX, offsetRightX);

    /// <summary>Right of the point; when that leaves the screen, left of it; when neither fits, left of it, kept on the screen.</summary>
    public void SetRightPosition(float posX, float posY, float offsetRightX, float offsetLeftX) =>
        Place(false, posX, posY, offsetRightX, posX, offsetLeftX);

    /// <summary>Left of the object's left edge, or else right of its right edge, at its height.</summary>
    public void SetLeftPosition(Transform tranObj, float offsetLeftX, float offsetRightX)
    {
        if (tranObj is not RectTransform rt)
        {
            SetLeftPosition(tranObj.Position.X, tranObj.Position.Y, offsetLeftX, offsetRightX);
            return;
        }
        Place(true, CUtil.GetMinPosX(rt), rt.Position.Y, offsetLeftX, CUtil.GetMaxPosX(rt), offsetRightX);
    }

    /// <summary>Right of the object's right edge, or else left of its left edge, at its height.</summary>
    public void SetRightPosition(Transform tranObj, float offsetRightX, float offsetLeftX)
    {
        if (tranObj is not RectTransform rt)
        {
            SetRightPosition(tranObj.Position.X, tranObj.Position.Y, offsetRightX, offsetLeftX);
            return;
        }
        Place(false, CUtil.GetMaxPosX(rt), rt.Position.Y, offsetRightX, CUtil.GetMinPosX(rt), offsetLeftX);
    }

    /// <summary>Keeps the panel inside the screen horizontally: a left edge below 0 is moved to 0, else a right edge past the screen back to it.</summary>
    public void FixPosX()
    {
        if (Transform is not RectTransform rt)
        {
            return;
        }
        var (w, _, s, pivot) = Metrics();
        var p = rt.Position;
        if (CUtil.GetMinPosX(rt) < 0f)
        {
            rt.Position = p with { X = w * s.X * pivot.X };
        }
        else if (CUtil.GetMaxPosX(rt) > Screen.Width)
        {
            rt.Position = p with { X = Screen.Width - (w * s.X * (1f - pivot.X)) };
        }
    }

    /// <summary>Keeps the panel inside the screen vertically: a bottom below 0 is raised to 0, else a top above the screen lowered to it.</summary>
    public void FixPosY()
    {
        if (Transform is not RectTransform rt)
        {
            return;
        }
        var (_, h, s, pivot) = Metrics();
        var p = rt.Position;
        if (CUtil.GetMinPosY(rt) < 0f)
        {
            rt.Position = p with { Y = h * s.Y * pivot.Y };
        }
        else if (CUtil.GetMaxPosY(rt) > Screen.Height)
        {
            rt.Position = p with { Y = Screen.Height - (h * s.Y * (1f - pivot.Y)) };
        }
    }

    /// <summary>
    /// The first side when it fits, else the other side (its own anchor and offset, then 0 as the first side's
    /// fallback would hand over); when that does not fit either, the other side moved back onto the screen.
    /// </summary>
    private void Place(bool leftFirst, float firstX, float posY, float firstOffset, float otherX, float otherOffset)
    {
        var (w, _, s, pivot) = Metrics();
        var first = leftFirst ? GetLeftPosition(firstX, posY, firstOffset) : GetRightPosition(firstX, posY, firstOffset);
        if (Fits(leftFirst, first.X))
        {
            SetPosition(first);
            return;
        }
        var other = leftFirst ? GetRightPosition(otherX, posY, otherOffset) : GetLeftPosition(otherX, posY, otherOffset);
        if (!Fits(!leftFirst, other.X))
        {
            var lowest = w * s.X * pivot.X;
            var highest = Screen.Width - (w * s.X * (1f - pivot.X));
            other.X = highest < lowest ? lowest : Math.Clamp(other.X, lowest, highest);
        }
        SetPosition(other);

        // Left of the point the left edge must stay on the screen, right of it the right edge.
        bool Fits(bool left, float x) => left ? x - (w * s.X * pivot.X) > 0f : x + (w * s.X * (1f - pivot.X)) < Screen.Width;
    }

    private (float W, float H, Vector3 Scale, Vector2 Pivot) Metrics()
    {
        var rt = Transform as RectTransform;
        var r = rt?.Rect ?? default;
        return (r.Width, r.Height, Transform.LossyScale, rt?.Pivot ?? new Vector2(0.5f, 0.5f));
    }
}
