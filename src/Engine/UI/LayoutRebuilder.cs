/*
 * Keeps a static set of layout roots waiting for a rebuild, which RebuildAll empties in passes.
 * MarkLayoutForRebuild climbs from a changed rectangle to the root that must be redone and queues
 * it. Rebuild walks the root's subtree four times: Calculate and Control for widths, then both
 * again for heights. The state is shared and unlocked, so calls must come from one thread.
 */
namespace Engine.UI;

/// <summary>
/// Rebuilds layouts lazily: a change marks the outermost layout around it, and every marked layout is
/// rebuilt once before the next hit test and before drawing. A rebuild gathers sizes children first
/// and sets them parents first, widths before heights (a text's height depends on its width).
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>
    /// Bounds RebuildAll when layouts keep marking each other; roots still queued after the last
    /// pass wait in Dirty for the next call.
    /// </summary>
    private const int MaxPasses = 8;
    private static readonly HashSet<RectTransform> Dirty = [];
    private static readonly List<RectTransform> Work = [];
    /// <summary>
    /// The root being laid out now, or null outside a rebuild.
    /// </summary>
    private static RectTransform? rebuilding;

    public static bool HasPendingRebuilds => Dirty.Count > 0;

    /// <summary>Marks the layout that <paramref name="rect"/> belongs to for the next rebuild.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        if (rect.IsDestroyed || rect.owner is null)
        {
            return;
        }
        var root = rect;
        // Climbs only through an unbroken chain of live groups. For a text in group B in group A,
        // A is queued; with a plain object between A and B, the climb stops at B.
        for (var p = rect.ParentRect; p is not null && HasLayoutGroup(p); p = p.ParentRect)
        {
            root = p;
        }
        // Placing children can raise marks that lead back to the root in progress; queuing it
        // again would repeat the work pass after pass. A root without a live controller has
        // nothing to place.
        if (root == rebuilding || !HasController(root))
        {
            return;
        }
        UiRuntime.EnsureBound();
        Dirty.Add(root);
    }

    /// <summary>Lays <paramref name="rect"/> and its subtree out now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        // Taken off the queue first so the next RebuildAll does not repeat it. The rectangle is
        // used as given, with no climb to an outer layout.
        Dirty.Remove(rect);
        Rebuild(rect);
    }

    internal static void RebuildAll()
    {
        // A rebuild can resize nested layouts that are roots of their own; a few passes settle them.
        for (var pass = 0; pass < MaxPasses && Dirty.Count > 0; pass++)
        {
            Work.Clear();
            // The roots are copied out and the set cleared before any rebuild, because a rebuild
            // may add to Dirty, and adding during enumeration would throw. New marks land in the
            // next pass.
            foreach (var r in Dirty)
            {
                Work.Add(r);
            }
            Dirty.Clear();
            // Shallow roots go first, so an outer layout has sized a nested root before that one
            // places its own children.
            SortByDepth(Work);
            for (var i = 0; i < Work.Count; i++)
            {
                if (!Work[i].IsDestroyed)
                {
                    Rebuild(Work[i]);
                }
            }
        }
        // Drops the references, so the static list does not keep scene objects alive between
        // calls.
        Work.Clear();
    }

    internal static void Reset()
    {
        Dirty.Clear();
        Work.Clear();
        rebuilding = null;
    }

    private static void Rebuild(RectTransform root)
    {
        if (root.owner is not { ActiveInHierarchy: true })
        {
            return;
        }
        // Saved and put back because a layout callback may call ForceRebuildLayoutImmediate, which
        // nests one rebuild in another.
        var previous = rebuilding;
        rebuilding = root;
        try
        {
            // The order matters: LayoutGroup gathers its children in the horizontal calculate, and
            // heights are calculated only once final widths are set.
            Calculate(root, true);
            Control(root, true);
            Calculate(root, false);
            Control(root, false);
        }
        finally
        {
            rebuilding = previous;
        }
    }

    private static void Calculate(RectTransform rect, bool horizontal)
    {
        var obj = rect.owner;
        if (obj is not { ActiveInHierarchy: true })
        {
            return;
        }
        var comps = obj.components;
        var any = false;
        for (var i = 0; i < comps.Count && !any; i++)
        {
            // The type pattern covers both interfaces before the && applies, so a component of
            // either kind must also be live.
            any = comps[i] is ILayoutElement or ILayoutGroup && LayoutUtility.IsLive(comps[i]);
        }
        // Objects with nothing to offer end the walk: layouts deeper down are roots of their own.
        if (!any)
        {
            return;
        }
        // Children come before this object's own elements, so a group that sums its children reads
        // fresh sizes.
        var children = rect.children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
            {
                Calculate(child, horizontal);
            }
        }
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || !LayoutUtility.IsLive(comps[i]))
            {
                continue;
            }
            try
            {
                if (horizontal)
                {
                    e.CalculateLayoutInputHorizontal();
                }
                else
                {
                    e.CalculateLayoutInputVertical();
                }
            }
            catch (Exception ex) when (!Lifecycle.RethrowExceptions)
            {
                Report(comps[i], ex);
            }
        }
    }

    private static void Control(RectTransform rect, bool horizontal)
    {
        var obj = rect.owner;
        if (obj is not { ActiveInHierarchy: true })
        {
            return;
        }
        var comps = obj.components;
        var any = false;
        // Controllers of their own size first, then the groups that place children inside that size.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < comps.Count; i++)
            {
                // The last test skips a controller whose kind does not match the pass: self
                // controllers run in pass 0, the others in pass 1.
                if (comps[i] is not ILayoutController c || !LayoutUtility.IsLive(comps[i]) || (c is ILayoutSelfController) != (pass == 0))
                {
                    continue;
                }
                any = true;
                try
                {
                    if (horizontal)
                    {
                        c.SetLayoutHorizontal();
                    }
                    else
                    {
                        c.SetLayoutVertical();
                    }
                }
                catch (Exception ex) when (!Lifecycle.RethrowExceptions)
                {
                    Report(comps[i], ex);
                }
            }
        }
        // Without a live controller here the walk ends, and this root places nothing further down.
        if (!any)
        {
            return;
        }
        // Children follow their parent, since their own layouts work inside the size it has just
        // given them.
        var children = rect.children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
            {
                Control(child, horizontal);
            }
        }
    }

    private static bool HasLayoutGroup(RectTransform rect)
    {
        var comps = rect.owner!.components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is ILayoutGroup && LayoutUtility.IsLive(comps[i]))
            {
                return true;
            }
        }
        return false;
    }

    private static bool HasController(RectTransform rect)
    {
        var comps = rect.owner!.components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is ILayoutController && LayoutUtility.IsLive(comps[i]))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Stable insertion sort in place: depths 3, 1, 2 become 1, 3, 2 and then 1, 2, 3. Depth climbs
    /// the parents again for each comparison, so long lists get costly.
    /// </summary>
    private static void SortByDepth(List<RectTransform> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var d = Depth(item);
            var j = i - 1;
            while (j >= 0 && Depth(list[j]) > d)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    /// <summary>
    /// Counts the ancestors, so an object without a parent has depth 0.
    /// </summary>
    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            d++;
        }
        return d;
    }

    private static void Report(Component c, Exception e) =>
        EngineLog.Error(c.GetType().Name + " on " + c.Name + " failed in a layout rebuild: " + e);
}
