using Engine.Rendering;

namespace Engine.UI;

/// <summary>Draws a canvas depth-first in sibling order, applying canvas groups and rect masks.</summary>
internal static class CanvasDrawer
{
    private static readonly UiDrawContext Context = new();

    public static void Draw(Canvas canvas, IRenderer renderer)
    {
        if (canvas.Transform is not RectTransform root)
        {
            return;
        }
        Context.Renderer = renderer;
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
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }
        if (alpha > 0f && rt.CachedGraphic is { IsActiveAndEnabled: true, created: true } graphic)
        {
            if (clip is not { } c || c.Overlaps(rt.WorldRect))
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
            clip = clip is { } outer ? outer.Intersect(own) : own;
            if (clip.Value.Width <= 0f || clip.Value.Height <= 0f)
            {
                return;
            }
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
