using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>A row of picture pieces on a centred grid, all tinted alike: the base of the older digit and art-word widgets.</summary>
public abstract class CGlyphRowWidget : Component
{
    public int fontSize = 64;
    public GridLayoutGroup? gridLayoutGroup;
    public Color col = Color.White;

    /// <summary>The name of every piece the widget adds, by which it finds them again.</summary>
    protected abstract string PieceName { get; }

    /// <summary>A grid cell and the spacing between cells at the current font size.</summary>
    protected abstract (Vector2 Cell, Vector2 Spacing) Grid { get; }

    public void SetColor(Color color)
    {
        col = color;
        foreach (var image in SceneObject.GetComponentsInChildren<Image>())
        {
            if (image.SceneObject.Name == PieceName)
            {
                image.Color = color;
            }
        }
    }

    public void SetFontSize(int size)
    {
        fontSize = size;
        Layout();
    }

    public float GetWidth() => Transform is RectTransform rt ? rt.SizeDelta.X : 0f;

    protected void EnsureGrid()
    {
        if (gridLayoutGroup is null || !gridLayoutGroup)
        {
            gridLayoutGroup = SceneObject.GetComponent<GridLayoutGroup>() ?? SceneObject.AddComponent<GridLayoutGroup>();
            gridLayoutGroup.ChildAlignment = TextAnchor.MiddleCenter;
        }
        Layout();
    }

    protected void Layout()
    {
        if (gridLayoutGroup is not null)
        {
            var (cell, spacing) = Grid;
            gridLayoutGroup.CellSize = cell;
            gridLayoutGroup.Spacing = spacing;
        }
    }

    /// <summary>A piece showing the sprite in the widget's tint.</summary>
    protected void AddPiece(Sprite sprite)
    {
        var image = RectTransform.Create(PieceName, Transform).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = col;
    }

    /// <summary>Widens the widget to at least the size given, never narrower than it is.</summary>
    protected void GrowTo(Vector2 current, Vector2 wanted)
    {
        if (Transform is RectTransform rt)
        {
            rt.SizeDelta = new Vector2(MathF.Max(current.X, wanted.X), MathF.Max(current.Y, wanted.Y));
        }
    }
}
