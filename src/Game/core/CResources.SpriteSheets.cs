using Engine.Art;
using Engine.Rendering;

/// <summary>Pictures the game loads as a list of sprites at once (every sprite of one resource, in its order).</summary>
public partial class CResources
{
    /// <summary>The damage numbers' glyph sheet: sprite i is the glyph of character i of <see cref="DamageGlyphs.Characters"/>.</summary>
    public const string DamageTextSheet = DamageGlyphs.SheetName;

    /// <summary>All sprites of a sheet resource, in order; empty (and logged) for a name that is no sheet.</summary>
    public static IReadOnlyList<Sprite> LoadAllSprites(string path)
    {
        if (path == DamageTextSheet)
        {
            return DamageGlyphs.Sheet();
        }
        CDebug.LogErrorFormat("资源 {0} 不是图片列表", path);
        return [];
    }
}
