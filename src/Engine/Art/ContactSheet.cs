using Engine.Rendering;

namespace Engine.Art;

/// <summary>Lays sprites out in a grid on a dark background and writes the sheet as a PNG, for people to
/// look the placeholder art over.</summary>
public static class ContactSheet
{
    /// <summary>A sample of every kind: each pictogram in turn over the qualities, skills, units, surfaces.</summary>
    public static IReadOnlyList<(string Name, ArtKind Kind, int Quality)> Sample()
    {
        var list = new List<(string, ArtKind, int)>();
        var q = 0;
        foreach (var p in Enum.GetValues<Pictogram>())
        {
            var kind = p <= Pictogram.Necklace ? ArtKind.Equipment : ArtKind.Item;
            list.Add((p.ToString().ToLowerInvariant(), kind, (q++ % 8) + 1));
        }
        foreach (var skill in (string[])["火球术", "冰箭", "旋风斩", "治疗", "雷击", "护盾", "冲锋", "毒雾", "多重射击", "陨石"])
        {
            list.Add((skill, ArtKind.Skill, 0));
        }
        foreach (var job in (string[])["warrior", "hunter", "mage"])
        {
            list.Add(("ui3_hero_" + job, ArtKind.Hero, 0));
        }
        for (var i = 0; i < 6; i++)
        {
            list.Add((i % 3 == 0 ? "ui3_hi_m_warrior" : i % 3 == 1 ? "ui3_hi_m_hunter" : "ui3_hi_m_mage", ArtKind.Monster, (i * 3 % 8) + 1));
        }
        foreach (var g in (string[])["ground_grass", "ground_sand", "ground_stone", "ground_snow"])
        {
            list.Add((g, ArtKind.Ground, 0));
        }
        list.Add(("ui3_button1", ArtKind.Button, 0));
        list.Add(("ui3_button2", ArtKind.Button, 0));
        list.Add(("ui3_button5", ArtKind.Button, 0));
        list.Add(("ui3_win_panel", ArtKind.Panel, 0));
        list.Add(("ui3_bar_bg", ArtKind.BarBackground, 0));
        list.Add(("ui3_batui_hp", ArtKind.BarFill, 0));
        list.Add(("ui3_batui_mp", ArtKind.BarFill, 0));
        list.Add(("ui3_batui_mp_nuqi", ArtKind.BarFill, 0));
        list.Add(("ui3_item_frame_quality4", ArtKind.QualityFrame, 0));
        list.Add((PlaceholderArt.MissingName, ArtKind.Missing, 0));
        return list;
    }

    /// <summary>The sheet as a texture: one cell of <paramref name="cell"/> pixels per sprite, each sprite
    /// scaled down to fit and centred.</summary>
    public static Texture Compose(IEnumerable<Sprite> sprites, int columns = 8, int cell = 136)
    {
        var list = sprites.ToList();
        columns = Math.Max(1, columns);
        var rows = Math.Max(1, (list.Count + columns - 1) / columns);
        var sheet = new Texture("contact sheet", columns * cell, rows * cell);
        var bg = Color.FromBytes(40, 42, 48);
        var alt = Color.FromBytes(48, 50, 57);
        for (var y = 0; y < sheet.Height; y++)
        {
            for (var x = 0; x < sheet.Width; x++)
            {
                sheet.SetPixel(x, y, ((x / cell) + (y / cell)) % 2 == 0 ? bg : alt);
            }
        }
        for (var i = 0; i < list.Count; i++)
        {
            Blit(list[i], sheet, (i % columns) * cell, i / columns * cell, cell);
        }
        return sheet;
    }

    public static void Write(string path, IEnumerable<Sprite> sprites, int columns = 8) => PngWriter.Write(path, Compose(sprites, columns));

    // Nearest-pixel copy, shrunk to fit the cell (less a margin), blended over the background.
    private static void Blit(Sprite sprite, Texture sheet, int ox, int oy, int cell)
    {
        var src = sprite.Texture;
        var r = sprite.Region;
        var fit = cell - 8f;
        var k = MathF.Min(1f, MathF.Min(fit / r.Width, fit / r.Height));
        var w = (int)(r.Width * k);
        var h = (int)(r.Height * k);
        var x0 = ox + ((cell - w) / 2);
        var y0 = oy + ((cell - h) / 2);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var sx = (int)(r.X + (x / k));
                var sy = (int)(r.Y + (y / k));
                var c = src.GetPixel(Math.Min(sx, src.Width - 1), Math.Min(sy, src.Height - 1));
                var under = sheet.GetPixel(x0 + x, y0 + y);
                sheet.SetPixel(x0 + x, y0 + y, Color.Lerp(under, c with { A = 1f }, c.A));
            }
        }
    }
}
