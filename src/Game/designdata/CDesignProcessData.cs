/// <summary>Kept for the design's class list; nothing uses it.</summary>
public class CDesignProcessData
{
}
