/*
 * Turns a colour written as a name or as a hex value into a Color. TryParse sends text starting
 * with # to the hex parser and looks up anything else in a fixed table.
 */
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The colour names rich text understands.</summary>
internal static class NamedColors
{
    /// <summary>
    /// Lookup ignores case, so RED and red match. Some entries differ from the CSS colours of the
    /// same name, such as purple and darkblue, so a web colour table is no drop-in replacement.
    /// </summary>
    private static readonly Dictionary<string, Color> Table = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Color.FromBytes(255, 0, 0),
        ["green"] = Color.FromBytes(0, 128, 0),
        ["blue"] = Color.FromBytes(0, 0, 255),
        ["white"] = Color.FromBytes(255, 255, 255),
        ["black"] = Color.FromBytes(0, 0, 0),
        ["yellow"] = Color.FromBytes(255, 255, 0),
        ["orange"] = Color.FromBytes(255, 165, 0),
        ["purple"] = Color.FromBytes(160, 32, 240),
        ["grey"] = Color.FromBytes(128, 128, 128),
        ["gray"] = Color.FromBytes(128, 128, 128),
        ["cyan"] = Color.FromBytes(0, 255, 255),
        ["aqua"] = Color.FromBytes(0, 255, 255),
        ["magenta"] = Color.FromBytes(255, 0, 255),
        ["brown"] = Color.FromBytes(165, 42, 42),
        ["lime"] = Color.FromBytes(0, 255, 0),
        ["navy"] = Color.FromBytes(0, 0, 128),
        ["teal"] = Color.FromBytes(0, 128, 128),
        ["olive"] = Color.FromBytes(128, 128, 0),
        ["maroon"] = Color.FromBytes(128, 0, 0),
        ["silver"] = Color.FromBytes(192, 192, 192),
        ["lightblue"] = Color.FromBytes(173, 216, 230),
        ["darkblue"] = Color.FromBytes(0, 0, 160),
        ["pink"] = Color.FromBytes(255, 192, 203),
    };

    public static bool TryParse(string value, out Color color)
    {
        // The first character alone decides: a bad hex value is not tried as a name.
        if (value.StartsWith('#'))
        {
            return Color.TryParseHex(value, out color);
        }
        // Spaces are not trimmed, so a padded name misses. On a miss the colour is only the type's
        // default, so callers must check the result.
        return Table.TryGetValue(value, out color);
    }
}
