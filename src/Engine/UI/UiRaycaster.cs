using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Finds the topmost graphic under a screen point: canvases from the highest sort order down, each
/// tree in reverse drawing order. Only raycast targets count; canvas groups that do not block let the
/// point through, and rect masks hide what they clip.
/// </summary>
internal static class UiRaycaster
{
    public static Graphic? Raycast(Vector2 point)
    {
        var list = UiRuntime.SortedCanvases;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled || !c.IsRootCanvas || c.Transform is not RectTransform root)
            {
                continue;
            }
            if (Node(root, point, true) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }

    private static Graphic? Node(RectTransform rt, Vector2 point, bool blocks)
    {
        if (rt.owner is not { ActiveInHierarchy: true })
        {
            return null;
        }
        if (rt.CachedCanvasGroup is { IsActiveAndEnabled: true } group)
        {
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        }
        if (rt.CachedRectMask is { IsActiveAndEnabled: true } && !rt.ContainsScreenPoint(point))
        {
            return null;
        }
        var children = rt.children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] is RectTransform child && Node(child, point, blocks) is { } hit)
            {
                return hit;
            }
        }
        if (blocks && rt.CachedGraphic is { IsActiveAndEnabled: true, created: true, RaycastTarget: true } g
            && rt.ContainsScreenPoint(point) && g.IsRaycastLocationValid(point))
        {
            return g;
        }
        return null;
    }
}
