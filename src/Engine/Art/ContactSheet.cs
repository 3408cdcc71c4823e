/*
 * Builds lists of sample sprite requests and lays finished sprites out on one texture. Sample and
 * BattleSample return names, kinds and qualities, which a caller has to turn into sprites before
 * Compose, ComposeWithStrips or Write can use them. Compose paints a checkerboard and blits one
 * sprite into each cell; ComposeWithStrips copies that grid onto a larger texture and adds
 * unscaled rows beneath; Write hands Compose's result to PngWriter. Both Blit overloads end in one
 * pixel loop that reads the sheet back to blend, so the background must be painted first. No state
 * is kept between calls.
 */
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
            // Compares enum values, so the split depends on the declaration order of Pictogram: a
            // member placed after Badge is sampled as an item.
            var kind = p <= Pictogram.Badge ? ArtKind.Equipment : ArtKind.Item;
            // Quality cycles through 1 to 8: the first pictogram gets 1, the eighth 8 and the
            // ninth 1 again.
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
            // The job repeats every three entries while the quality steps by three modulo 8, so
            // the six monsters get qualities 1, 4, 7, 2, 5 and 8 and no two look for the same
            // pair.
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
        list.Add(("ui3_gou2", ArtKind.TickBox, 0));
        list.Add(("ui3_gou3", ArtKind.EmptyTickBox, 0));
        list.Add(("ui_guide_arrow", ArtKind.GuideArrow, 0));
        list.Add(("ui_guide_ring", ArtKind.GuideRing, 0));
        list.Add((PlaceholderArt.MissingName, ArtKind.Missing, 0));
        return list;
    }

    /// <summary>A sample of the battle, map and effect kinds: every effect shape, frames of the effect strips, trails, ring bars, buffs, the
    /// map's pieces, battle floors and monsters of each job at each rank.</summary>
    public static IReadOnlyList<(string Name, ArtKind Kind, int Quality)> BattleSample()
    {
        var list = new List<(string, ArtKind, int)>();
        // EffectPainter.ShapeOf reads a different shape from each of these ten names, so a new
        // shape there needs a name here to be seen.
        foreach (var fx in (string[])["effect_glow", "_HuoHuan", "_HengSao", "_RedArrow", "_HuoQiu", "effect_fire", "_ShanDian", "_YunShi", "_DunFan", "_ZhanDouNuHou"])
        {
            list.Add((fx, ArtKind.Effect, 0));
        }
        foreach (var frame in (string[])["frs_daoguang1", "frs_daoguang2", "frs_daoguang4", "frs_daoguang6", "frs_dian1", "frs_huoqiang2", "frs_xuanfeng1", "frs_stun_star1"])
        {
            list.Add((frame, ArtKind.EffectFrame, 0));
        }
        foreach (var trail in (string[])["trail_white", "trail_fire", "trail_ice", "trail_poison"])
        {
            list.Add((trail, ArtKind.Trail, 0));
        }
        // The names reach the background, fill and mask branches of EffectPainter.RingArc, and the
        // last one its second fill colour.
        foreach (var arc in (string[])["hp_arc_bg", "hp_arc_full", "hp_arc_mask", "mp_arc_full"])
        {
            list.Add((arc, ArtKind.RingBar, 0));
        }
        // Between them these names reach each pictogram branch of EffectPainter.Buff and both of
        // its badge colour ranges.
        foreach (var buff in (string[])["ui3_bi_shanghaizengqiang", "ui3_bi_shanghaijianmian", "ui3_bi_shengminghuifu", "ui3_bi_yisutisheng", "ui3_bi_zhongdu", "ui3_bi_gongjijianshao"])
        {
            list.Add((buff, ArtKind.Buff, 0));
        }
        list.Add(("worldmap_bg", ArtKind.WorldMap, 0));
        foreach (var area in (string[])["worldmap_area_Area1", "worldmap_area_Area2", "worldmap_area_Area3", "worldmap_area_Area4"])
        {
            list.Add((area, ArtKind.MapArea, 0));
        }
        list.Add(("worldmap_areaview_Area2", ArtKind.MapAreaView, 0));
        list.Add(("worldmap_tree", ArtKind.MapTree, 0));
        list.Add(("worldmap_road", ArtKind.Road, 0));
        list.Add(("Town_ChenXi", ArtKind.TownNode, 0));
        list.Add(("Town_LvZhou", ArtKind.TownNode, 0));
        foreach (var b in (string[])["Building_TieJiangPu", "Building_ZaHuoPu", "Building_GongGaoLan", "Building_LianWuChang", "Building_MiJing"])
        {
            list.Add((b, ArtKind.Building, 0));
        }
        foreach (var d in (string[])["battle_bg_20", "battle_bg_21", "battle_bg_22", "battle_bg_23", "battle_bg_28", "battle_bg_29", "battle_bg_30"])
        {
            list.Add((d, ArtKind.BattleBackground, 0));
        }
        foreach (var job in (string[])["warrior", "hunter", "mage"])
        {
            // For monsters the rank and quality are written in the name; the quality of the tuple
            // stays 0.
            list.Add(("monster_goblin_" + job + "_quality0", ArtKind.Monster, 0));
            list.Add(("monster_demon_" + job + "_elite_quality2", ArtKind.Monster, 0));
            list.Add(("monster_beast_" + job + "_boss_quality4", ArtKind.Monster, 0));
        }
        list.Add(("monster_ancient_warrior_lord_quality5", ArtKind.Monster, 0));
        return list;
    }

    /// <summary>A grid of cells as <see cref="Compose"/> does, then one strip per row of sprites at their own
    /// size (glyph sheets), each left-aligned under the last.</summary>
    public static Texture ComposeWithStrips(IEnumerable<Sprite> cells, IEnumerable<IReadOnlyList<Sprite>> strips, int columns = 8, int cell = 136)
    {
        var grid = Compose(cells, columns, cell);
        // Listed once because the rows are walked several times below, and a lazy sequence could
        // be costly or differ on a second pass.
        var rows = strips.ToList();
        // Each strip is as high as its tallest sprite plus 8 pixels, so a tallest sprite of 72
        // gives 80. An empty row takes no height, which also spares Max from an empty sequence.
        var stripHeights = rows.Select(r => r.Count == 0 ? 0 : (int)MathF.Ceiling(r.Max(s => s.Height)) + 8).ToList();
        var height = grid.Height + stripHeights.Sum();
        // Three sprites 40 wide need 3 * 42 + 8 = 134 pixels. The drawing loop below advances by
        // truncated widths, so it cannot run past this sum.
        var width = Math.Max(grid.Width, rows.Count == 0 ? 0 : rows.Max(r => (int)r.Sum(s => s.Width + 2f)) + 8);
        var sheet = new Texture("contact sheet", width, height);
        var bg = Color.FromBytes(40, 42, 48);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Copies the finished grid and fills what lies to its right and below with the
                // plain background, giving the strips something to blend over.
                sheet.SetPixel(x, y, x < grid.Width && y < grid.Height ? grid.GetPixel(x, y) : bg);
            }
        }
        // Half of the 8 spare pixels goes above each strip, the rest below.
        var oy = grid.Height + 4;
        for (var i = 0; i < rows.Count; i++)
        {
            var ox = 4;
            foreach (var s in rows[i])
            {
                Blit(s, sheet, ox, oy, (int)s.Width, (int)s.Height, 1f);
                ox += (int)s.Width + 2;
            }
            oy += stripHeights[i];
        }
        return sheet;
    }

    /// <summary>The sheet as a texture: one cell of <paramref name="cell"/> pixels per sprite, each sprite
    /// scaled down to fit and centred.</summary>
    public static Texture Compose(IEnumerable<Sprite> sprites, int columns = 8, int cell = 136)
    {
        var list = sprites.ToList();
        columns = Math.Max(1, columns);
        // Rounds up, so 17 sprites in 8 columns take 3 rows. An empty list still gives one row of
        // bare cells, so the texture has a height.
        var rows = Math.Max(1, (list.Count + columns - 1) / columns);
        var sheet = new Texture("contact sheet", columns * cell, rows * cell);
        var bg = Color.FromBytes(40, 42, 48);
        var alt = Color.FromBytes(48, 50, 57);
        for (var y = 0; y < sheet.Height; y++)
        {
            for (var x = 0; x < sheet.Width; x++)
            {
                // Neighbouring cells differ in shade, so the bounds of a sprite with clear edges
                // can be made out.
                sheet.SetPixel(x, y, ((x / cell) + (y / cell)) % 2 == 0 ? bg : alt);
            }
        }
        for (var i = 0; i < list.Count; i++)
        {
            // Fills row by row: with 8 columns of 136 pixels, sprite 10 starts at x 272, y 136.
            Blit(list[i], sheet, (i % columns) * cell, i / columns * cell, cell);
        }
        return sheet;
    }

    public static void Write(string path, IEnumerable<Sprite> sprites, int columns = 8) => PngWriter.Write(path, Compose(sprites, columns));

    // Nearest-pixel copy, shrunk to fit the cell (less a margin), blended over the background.
    private static void Blit(Sprite sprite, Texture sheet, int ox, int oy, int cell)
    {
        var r = sprite.Region;
        var fit = cell - 8f;
        // The cap at 1 means small sprites are never enlarged. A 256 by 128 region in a 136 cell
        // has 128 pixels to fit, so k is 0.5 and it lands as 128 by 64, offset by 4 and 36. A cell
        // of 8 or less draws nothing.
        var k = MathF.Min(1f, MathF.Min(fit / r.Width, fit / r.Height));
        var w = (int)(r.Width * k);
        var h = (int)(r.Height * k);
        Blit(sprite, sheet, ox + ((cell - w) / 2), oy + ((cell - h) / 2), w, h, k);
    }

    /// <summary>
    /// Draws w by h sheet pixels from the sprite's region, where k is sheet pixels per source
    /// pixel. Only the right and bottom are clipped, so x0 and y0 must not be negative.
    /// </summary>
    private static void Blit(Sprite sprite, Texture sheet, int x0, int y0, int w, int h, float k)
    {
        var src = sprite.Texture;
        var r = sprite.Region;
        w = Math.Min(w, sheet.Width - x0);
        h = Math.Min(h, sheet.Height - y0);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // Dividing by k maps back to the source: at k 0.5 each step skips a source pixel.
                // The Min calls below keep the read inside the texture.
                var sx = (int)(r.X + (x / k));
                var sy = (int)(r.Y + (y / k));
                var c = src.GetPixel(Math.Min(sx, src.Width - 1), Math.Min(sy, src.Height - 1));
                var under = sheet.GetPixel(x0 + x, y0 + y);
                // The source alpha becomes the blend weight and the source is made opaque first,
                // so an opaque sheet stays opaque.
                sheet.SetPixel(x0 + x, y0 + y, Color.Lerp(under, c with { A = 1f }, c.A));
            }
        }
    }
}
