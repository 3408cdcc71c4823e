namespace Engine.UI;

/// <summary>A run of one style inside a line (or one inline sprite), with its offset from the line's start.</summary>
internal struct TextSegment
{
    public string Text;
    public int Style;
    public float X;
    public float Width;
    public float Size;
    public bool Bold;
}
