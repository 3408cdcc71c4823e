/*
 * Answers size queries by scanning an object's components for live layout elements and taking the
 * usable value with the highest LayoutPriority. The getters by axis pick width for 0 and height
 * for any other number, and all end in GetProperty. Values are read as they stand, so in a rebuild
 * the calculate calls must have run first.
 */
namespace Engine.UI;

/// <summary>The sizes an object offers to layouts, gathered from its layout elements (an object with
/// none offers 0 minimum, 0 preferred and no flexibility).</summary>
public static class LayoutUtility
{
    private static readonly Func<ILayoutElement, float> MinW = static e => e.MinWidth;
    private static readonly Func<ILayoutElement, float> MinH = static e => e.MinHeight;
    private static readonly Func<ILayoutElement, float> PrefW = static e => e.PreferredWidth;
    private static readonly Func<ILayoutElement, float> PrefH = static e => e.PreferredHeight;
    private static readonly Func<ILayoutElement, float> FlexW = static e => e.FlexibleWidth;
    private static readonly Func<ILayoutElement, float> FlexH = static e => e.FlexibleHeight;

    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => GetProperty(rect, MinW, 0f);

    public static float GetMinHeight(RectTransform rect) => GetProperty(rect, MinH, 0f);

    /// <summary>The preferred width, never below the minimum.</summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        MathF.Max(GetProperty(rect, MinW, 0f), GetProperty(rect, PrefW, 0f));

    /// <summary>
    /// Minimum and preferred are resolved separately and may come from different components: a
    /// minimum of 50 and a preferred 30 give 50.
    /// </summary>
    public static float GetPreferredHeight(RectTransform rect) =>
        MathF.Max(GetProperty(rect, MinH, 0f), GetProperty(rect, PrefH, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => GetProperty(rect, FlexW, 0f);

    public static float GetFlexibleHeight(RectTransform rect) => GetProperty(rect, FlexH, 0f);

    public static float GetProperty(RectTransform rect, Func<ILayoutElement, float> property, float defaultValue)
    {
        if (rect.owner is not { } obj)
        {
            return defaultValue;
        }
        var best = defaultValue;
        // Starts at the lowest int, so a usable value of any higher priority replaces the default,
        // even with a smaller number.
        var bestPriority = int.MinValue;
        var list = obj.components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not ILayoutElement e || !IsLive(list[i]))
            {
                continue;
            }
            var priority = e.LayoutPriority;
            if (priority < bestPriority)
            {
                continue;
            }
            var v = property(e);
            // Skipped before its priority is recorded, so an unset or non-finite value does not
            // block lower ones: -1 at priority 1 and 120 at priority 0 give 120.
            if (v < 0f || !float.IsFinite(v))
            {
                continue;
            }
            // Priority beats size, and a tie keeps the larger value: 120 at priority 0, then 80
            // and 90 at priority 1, give 90.
            if (priority > bestPriority)
            {
                best = v;
                bestPriority = priority;
            }
            else if (v > best)
            {
                best = v;
            }
        }
        return best;
    }

    /// <summary>
    /// LayoutRebuilder and LayoutGroup use this test too, so measuring and placing agree on which
    /// components count.
    /// </summary>
    internal static bool IsLive(Component c) => c.created && c.IsActiveAndEnabled;
}
