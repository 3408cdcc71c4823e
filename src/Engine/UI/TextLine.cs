namespace Engine.UI;

/// <summary>One laid-out line: its segments, its size and its top measured down from the first line's top.</summary>
internal struct TextLine
{
    public int FirstSegment;
    public int SegmentCount;
    public float Width;
    public float Height;
    public float Ascent;
    public float Top;
}
