/*
 * Walks the canvas tree recursively, passing accumulated alpha and clip down as arguments so
 * siblings cannot affect each other. Draw first fills the static renderer and screen rectangle
 * that DrawNode reads, so one draw must finish before another starts. Each node draws its own
 * graphic before its children.
 */
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Draws a canvas depth-first in sibling order, applying canvas groups and rect masks.</summary>
internal static class CanvasDrawer
{
    private static readonly UiDrawContext Context = new();
    private static Rect screen;

    public static void Draw(Canvas canvas, IRenderer renderer)
    {
        if (canvas.Transform is not RectTransform root)
        {
            return;
        }
        Context.Renderer = renderer;
        screen = new Rect(0f, 0f, renderer.Width, renderer.Height);
        DrawNode(root, 1f, null);
        Context.Clip = null;
        Context.Alpha = 1f;
    }

    private static void DrawNode(RectTransform rt, float alpha, Rect? clip)
    {
        if (rt.owner is not { ActiveInHierarchy: true })
        {
            return;
        }
        if (rt.CachedCanvasGroup is { IsActiveAndEnabled: true } group)
        {
            // Groups at 0.5 and 0.5 give 0.25; if the inner one ignores its parents, it gives 0.5.
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }
        // Zero alpha skips only this graphic, since a group further down may ignore its parents
        // and be visible.
        if (alpha > 0f && rt.CachedGraphic is { IsActiveAndEnabled: true, created: true } graphic)
        {
            // Graphics off the screen (hidden by moving them aside) or clipped away are skipped.
            var bounds = rt.WorldRect;
            if (!graphic.StaysInsideRect || (screen.Overlaps(bounds) && (clip is not { } c || c.Overlaps(bounds))))
            {
                Context.Alpha = alpha;
                Context.Clip = clip;
                graphic.DrawTo(Context);
            }
        }
        var children = rt.children;
        if (children.Count == 0)
        {
            return;
        }
        var pushed = false;
        if (rt.CachedRectMask is { IsActiveAndEnabled: true })
        {
            var own = rt.WorldRect;
            // Narrowed after the node's own graphic is drawn, so a mask clips only its
            // descendants.
            clip = clip is { } outer ? outer.Intersect(own) : own;
            if (clip.Value.Width <= 0f || clip.Value.Height <= 0f)
            {
                return;
            }
            // The empty-clip return comes before this push, so it leaves no push without its pop.
            Context.Renderer.PushClip(own);
            pushed = true;
        }
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
            {
                DrawNode(child, alpha, clip);
            }
        }
        if (pushed)
        {
            Context.Renderer.PopClip();
        }
    }
}
