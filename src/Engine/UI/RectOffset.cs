/*
 * Keeps four integer paddings and their horizontal and vertical sums, with the setters sharing one
 * method that tells a single internal listener when a value really changes.
 */
namespace Engine.UI;

/// <summary>Padding inside a layout group, in canvas units. Changing it re-lays the group out.</summary>
public sealed class RectOffset
{
    private int left;
    private int right;
    private int top;
    private int bottom;

    public RectOffset()
    {
    }

    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    public int Left
    {
        get => left;
        set => Set(ref left, value);
    }

    public int Right
    {
        get => right;
        set => Set(ref right, value);
    }

    public int Top
    {
        get => top;
        set => Set(ref top, value);
    }

    public int Bottom
    {
        get => bottom;
        set => Set(ref bottom, value);
    }

    public int Horizontal => left + right;

    public int Vertical => top + bottom;

    internal Action? Changed { get; set; }

    public override string ToString() => $"(left {left}, right {right}, top {top}, bottom {bottom})";

    /// <summary>
    /// Stores through the reference to the backing field before invoking Changed, so the listener
    /// already reads the new value. Writing 8 over 8 raises nothing, and the constructor assigns
    /// the fields directly, so it raises nothing either.
    /// </summary>
    private void Set(ref int field, int value)
    {
        if (field != value)
        {
            field = value;
            Changed?.Invoke();
        }
    }
}
