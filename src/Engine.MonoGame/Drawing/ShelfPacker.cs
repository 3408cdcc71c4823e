namespace Engine.MonoGame.Drawing;

/// <summary>
/// Places rectangles on a page in rows (shelves) of similar height. A freed place is kept and
/// given to the next rectangle of exactly its size (icons come in a few sizes), and a page whose places
/// are all free starts over.
/// </summary>
internal sealed class ShelfPacker(int width, int height)
{
    private readonly List<Shelf> shelves = [];
    private readonly List<(int X, int Y, int W, int H)> free = [];
    private int top;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public int Used { get; private set; }

    /// <summary>The top-left corner of a new place of <paramref name="w"/> x <paramref name="h"/>, or null
    /// when the page has no room for it.</summary>
    public (int X, int Y)? Allocate(int w, int h)
    {
        if (w <= 0 || h <= 0 || w > Width || h > Height)
        {
            return null;
        }
        for (var i = 0; i < free.Count; i++)
        {
            if (free[i].W == w && free[i].H == h)
            {
                var spot = free[i];
                free.RemoveAt(i);
                Used++;
                return (spot.X, spot.Y);
            }
        }
        // A shelf that fits without wasting more than a quarter of its height.
        for (var i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            if (h <= s.Height && h * 4 >= s.Height * 3 && s.X + w <= Width)
            {
                shelves[i] = s with { X = s.X + w };
                Used++;
                return (s.X, s.Y);
            }
        }
        if (top + h > Height)
        {
            return null;
        }
        shelves.Add(new Shelf(top, h, w));
        top += h;
        Used++;
        return (0, top - h);
    }

    public void Release(int x, int y, int w, int h)
    {
        Used--;
        if (Used <= 0)
        {
            Used = 0;
            shelves.Clear();
            free.Clear();
            top = 0;
            return;
        }
        free.Add((x, y, w, h));
    }

    private readonly record struct Shelf(int Y, int Height, int X);
}
