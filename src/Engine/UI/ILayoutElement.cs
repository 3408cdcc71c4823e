namespace Engine.UI;

/// <summary>
/// A component that tells layouts how big its object wants to be. Negative values mean "no opinion";
/// among several components the highest <see cref="LayoutPriority"/> with an opinion wins, and equal
/// priorities take the largest value.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    int LayoutPriority { get; }

    /// <summary>Called children first, before the widths are set.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Called children first, after the widths are set and before the heights are.</summary>
    void CalculateLayoutInputVertical();
}
