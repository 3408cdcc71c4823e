using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Covers its rectangle with square tiles of one picture. The rectangle is whatever the canvas makes of the
/// window (wider than the reference layout on the desktop, where the canvas is scaled down), so the tiles are
/// laid again whenever its size changes.
/// </summary>
public class CTileFill : Component
{
    public string spriteName = string.Empty;

    public float tile = 256f;

    public Color tint = Color.White;

    /// <summary>A shade laid over the ground, painted into the tiles (see <see cref="CShellBuild.Tiles"/>).</summary>
    public Color? shade;

    private Vector2 covered = new(-1f, -1f);

    // The picture the tiles were first laid with: laying them again for a larger rectangle keeps it, since by then the
    // name may go through a loader that has no atlas for it yet.
    private Sprite? laid;

    /// <summary>Lays the tiles over <paramref name="size"/>, centred on the rectangle.</summary>
    public void Fill(Vector2 size)
    {
        covered = size;
        CUtil.RemoveAllChildrenImmediate(Transform);
        if (tile <= 0f)
        {
            return;
        }
        var columns = (int)MathF.Ceiling(size.X / tile) + 1;
        var rows = (int)MathF.Ceiling(size.Y / tile) + 1;
        var sprite = laid ??= shade is { } s ? CShellBuild.Shaded(CShellBuild.Sprite(spriteName), tint, s) : CShellBuild.Sprite(spriteName);
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                var at = new Vector2((x - ((columns - 1) / 2f)) * tile, (y - ((rows - 1) / 2f)) * tile);
                CShellBuild.Picture(CUIBuild.Place("tile", Transform, at, new Vector2(tile + 1f, tile + 1f)), sprite, tint);
            }
        }
    }

    protected override void OnUpdate()
    {
        if (Transform is RectTransform rt && (rt.Rect.Width > covered.X + 0.5f || rt.Rect.Height > covered.Y + 0.5f))
        {
            Fill(rt.Rect.Size);
        }
    }
}
