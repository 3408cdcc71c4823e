/*
 * Pins the colours of CColorConf and the quality lookups in CUtil that read them. Reflection
 * collects the public static fields and compares their names, order and values with a table of hex
 * texts, and a second pass checks which ones have an alpha below full. The lookups are then tried
 * inside and just outside their range. Hex turns each colour into the table's text form, so all
 * comparisons of colour values are made on 8-bit channels.
 */
using System.Globalization;
using System.Reflection;
using Engine.Rendering;

namespace Game.Tests.ui;

public class CColorConfTests
{
    // The palette in declaration order, as RRGGBBAA.
    private static readonly (string Name, string Hex)[] Palette =
    [
        ("gray", "808080FF"),
        ("white", "FFFFFFFF"),
        ("yellow", "FFFF00FF"),
        ("yellowOrange", "FFC000FF"),
        ("yellowRed", "FF8000FF"),
        ("green", "00FF00FF"),
        ("red", "FF0000FF"),
        ("blue", "0000FFFF"),
        ("black", "000000FF"),
        ("lightRed", "FF9B9BFF"),
        ("grayWhite", "C0C0C0FF"),
        ("npcNameColor", "BCBCFFFF"),
        ("montserNameColor", "FF0000FF"),
        ("colorQuality1", "A6A6A6FF"),
        ("colorQuality2", "41AF3EFF"),
        ("colorQuality3", "6863FFFF"),
        ("colorQuality4", "9330D9FF"),
        ("colorQuality5", "FFA500FF"),
        ("colorQuality6", "D53030FF"),
        ("buttonYellow", "F1C300FF"),
        ("buttonBlue", "58A3FFFF"),
        ("lightlightBlue", "A3C0FFFF"),
        ("lightBlue", "7B8EFFFF"),
        ("softYellow", "DDE187FF"),
        ("buffColor", "6AD4FEFF"),
        ("debuffColor", "F03E52FF"),
        ("growColorS", "FDA529FF"),
        ("growColorA", "FFEB00FF"),
        ("growColorB", "FF00EBFF"),
        ("growColorC", "00FFEBFF"),
        ("growColorD", "69BE52FF"),
        ("qualityColorS", "FDA529FF"),
        ("qualityColorA", "E8E131FF"),
        ("qualityColorB", "BD69E9FF"),
        ("qualityColorC", "A0ADFAFF"),
        ("qualityColorD", "69BE52FF"),
        ("itemFrameColor1", "A6A6A6FF"),
        ("itemFrameColor2", "78CE4FFF"),
        ("itemFrameColor3", "0087FFFF"),
        ("itemFrameColor4", "C03FBEFF"),
        ("itemFrameColor5", "FFF01EFF"),
        ("itemFrameColor6", "FF001EFF"),
        ("itemFrameColor7", "C8001EFF"),
        ("itemFrameColor8", "F0990CFF"),
        ("itemNameColor1", "A6A6A6FF"),
        ("itemNameColor2", "1ED000FF"),
        ("itemNameColor3", "0081FFFF"),
        ("itemNameColor4", "C61EFFFF"),
        ("itemNameColor5", "FFFF1EFF"),
        ("itemNameColor6", "FF1E1EFF"),
        ("itemNameColor7", "C80000FF"),
        ("itemNameColor8", "FF8000FF"),
        ("itemBGColor1", "505050FF"),
        ("itemBGColor2", "1B4924FF"),
        ("itemBGColor3", "21354DFF"),
        ("itemBGColor4", "4E265BFF"),
        ("itemBGColor5", "544827FF"),
        ("itemBGColor6", "542925FF"),
        ("itemBGColor7", "A00000FF"),
        ("itemBGColor8", "FF8000FF"),
        ("passiveSkillColor", "CA9667FF"),
        ("activeSkillColor", "68A6FFFF"),
        ("skillRangeColor", "00FFB464"),
        ("skillCancelRangeColor", "FF000064"),
    ];

    /// <summary>
    /// A colour that is added, renamed or moved in CColorConf must be changed at the same place in
    /// the table, or this test fails.
    /// </summary>
    [Fact]
    public void The_palette_holds_its_sixty_four_colours_in_order()
    {
        // Keeps only fields of type Color, so a public constant of another type would not count as
        // a palette entry.
        var fields = typeof(CColorConf).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(Color)).ToList();

        // Comparing the full name lists comes first because it also proves equal length. Zip below
        // stops at the shorter list and would pass over missing entries.
        Assert.Equal(Palette.Select(p => p.Name), fields.Select(f => f.Name));
        Assert.All(fields.Zip(Palette), pair => Assert.Equal(pair.Second.Hex, Hex((Color)pair.First.GetValue(null)!)));
    }

    /// <summary>
    /// Guards against an alpha slipping into an ordinary colour, as well as against the two ranges
    /// becoming opaque.
    /// </summary>
    [Fact]
    public void Only_the_skill_ranges_are_translucent()
    {
        // There is no type filter here: each public static field is unboxed as a Color, so a field
        // of another type in that class would throw.
        var translucent = typeof(CColorConf).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => ((Color)f.GetValue(null)!).A8 != 255)
            .Select(f => (f.Name, ((Color)f.GetValue(null)!).A8));

        // 100 is hex 64, the last pair of the two range entries in the table. The byte casts give
        // the expected tuples the type of A8.
        Assert.Equal([("skillRangeColor", (byte)100), ("skillCancelRangeColor", (byte)100)], translucent);
    }

    /// <summary>
    /// Quality n reads itemFrameColor, itemNameColor and itemBGColor with the number n; for 3 these
    /// are 0087FF, 0081FF and 21354D. 1 and 8 are the ends of the range, and 0 and 9 lie one step
    /// beyond, where the answer is opaque white and not an exception.
    /// </summary>
    [Theory]
    [InlineData(1, "A6A6A6FF", "A6A6A6FF", "505050FF")]
    [InlineData(3, "0087FFFF", "0081FFFF", "21354DFF")]
    [InlineData(8, "F0990CFF", "FF8000FF", "FF8000FF")]
    [InlineData(0, "FFFFFFFF", "FFFFFFFF", "FFFFFFFF")]
    [InlineData(9, "FFFFFFFF", "FFFFFFFF", "FFFFFFFF")]
    public void The_quality_lookups_read_the_palette_and_give_white_outside_one_to_eight(int quality, string frame, string name, string bg)
    {
        Assert.Equal(frame, Hex(CUtil.GetItemFrameColor(quality)));
        Assert.Equal(name, Hex(CUtil.GetItemNameColor(quality)));
        Assert.Equal(bg, Hex(CUtil.GetItemBGColor(quality)));
    }

    /// <summary>
    /// Writes two uppercase digits for each channel with alpha last, so 0, 255, 180, 100 becomes
    /// "00FFB464". The padding keeps small values at two digits, which the table's fixed width
    /// needs.
    /// </summary>
    private static string Hex(Color c) => string.Create(CultureInfo.InvariantCulture, $"{c.R8:X2}{c.G8:X2}{c.B8:X2}{c.A8:X2}");
}
