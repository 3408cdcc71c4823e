using Engine.Art;
using Engine.Rendering;

namespace Coms;

/// <summary>Picks the source of a picture by atlas name, so the battle's display parts do not care where an asset lives.</summary>
public static class SAdapter
{
    public static string ATLAS1 = "Atlass/UIBattleAtlas";
    public static string ATLAS2 = "Atlass/BattleAtlas";

    /// <summary>A picture of the battle atlas, of the battle HUD atlas, or of the general lookup (with the "miss_texture" fallback).</summary>
    public static Sprite LoadSprite(string atlasName, string pngName)
    {
        if (atlasName == ATLAS2)
        {
            return LoadBattleSprite(pngName);
        }
        if (atlasName == ATLAS1)
        {
            return LoadUIBattleSprite(pngName);
        }
        return CResources.SafeGetSprite(pngName);
    }

    // Both battle atlases are loaded by the battle scene; until it has them the general lookup answers.
    public static Sprite LoadBattleSprite(string pngName) => CResources.SafeGetSprite(pngName);

    public static Sprite LoadUIBattleSprite(string pngName) => CResources.SafeGetSprite(pngName);

    /// <summary>The picture at a path; null when there is none, where the general lookup would give the missing picture.</summary>
    public static Sprite? SlowLoadSprite(string pngPathName)
    {
        var name = pngPathName[(pngPathName.LastIndexOf('/') + 1)..];
        var sprite = CResources.SafeGetSprite(name);
        return sprite.Name == PlaceholderArt.MissingName && name != PlaceholderArt.MissingName ? null : sprite;
    }

    /// <summary>
    /// Every picture of a sheet, in the sheet's order, from the loader. The number sheet "Pngs/image_text" also comes in
    /// the coloured styles 2 to 5, named "Pngs/image_text#2" to "#5", which the loader does not list.
    /// </summary>
    public static List<Sprite> LoadAllSprites(string sheetPath)
    {
        var hash = sheetPath.IndexOf('#', StringComparison.Ordinal);
        if (hash >= 0 && sheetPath[..hash] == CResources.DamageTextSheet)
        {
            var ok = int.TryParse(sheetPath[(hash + 1)..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var style);
            return ok && style is >= 1 and <= DamageGlyphs.StyleCount ? [.. DamageGlyphs.Sheet(style)] : [];
        }
        return [.. CResources.LoadAllSprites(sheetPath)];
    }

    public static Sprite? LoadAtlasGetSprite(string atlasName, string pngName)
    {
        var atlas = CMain.resources?.GetCachedAsset<SpriteAtlas>(atlasName);
        if (atlas is null)
        {
            CDebug.LogErrorFormat("atlas == null ({0})({1})", atlasName, pngName);
            return null;
        }
        return atlas.GetSprite(pngName);
    }

    public static T? SlowInstPrefab<T>(string name)
        where T : class => Helper.InstPrefab<T>(name);

    public static void PopupTips(string tips) => CUI.PopupTips(tips);
}
