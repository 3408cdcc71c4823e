namespace Engine.UI;

/// <summary>What a text does with lines wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks lines: anywhere next to a CJK character, at spaces between Latin words.</summary>
    Wrap,

    /// <summary>Lets lines run past the edge.</summary>
    Overflow,
}
