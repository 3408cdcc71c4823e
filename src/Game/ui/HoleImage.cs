using Engine.Rendering;
using Engine.UI;

/// <summary>A coloured rectangle with a clear hole (local units); pointer hits in the hole pass through to what lies below.</summary>
public class HoleImage : Graphic
{
    /// <summary>The hole in the rectangle's local space; an empty hole covers everything.</summary>
    public Rect holeRect;

    public override bool IsRaycastLocationValid(System.Numerics.Vector2 screenPoint) =>
        holeRect.Width <= 0f || holeRect.Height <= 0f || !RectTransform.ScreenPointToLocalPoint(screenPoint, out var p) || !holeRect.Contains(p);

    protected override void OnDraw(UiDrawContext context)
    {
        var color = FinalColor(context, Color);
        var r = RectTransform.Rect;
        var h = holeRect.Intersect(r);
        if (h.Width <= 0f || h.Height <= 0f)
        {
            DrawLocalQuad(context, null, default, r, color);
            return;
        }
        // Four bands around the hole: below, above, left and right of it.
        DrawLocalQuad(context, null, default, new Rect(r.XMin, r.YMin, r.Width, h.YMin - r.YMin), color);
        DrawLocalQuad(context, null, default, new Rect(r.XMin, h.YMax, r.Width, r.YMax - h.YMax), color);
        DrawLocalQuad(context, null, default, new Rect(r.XMin, h.YMin, h.XMin - r.XMin, h.Height), color);
        DrawLocalQuad(context, null, default, new Rect(h.XMax, h.YMin, r.XMax - h.XMax, h.Height), color);
    }
}
