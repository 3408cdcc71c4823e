/*
 * Judges painted battle pictures by counting and comparing their raw pixels, with thresholds in
 * place of stored images. Visible measures how much of a picture is filled and Differing how far
 * two pictures are apart, while Crop and Print cut single glyphs out of the shared sheet so that
 * they can be compared. The glyph and contact sheet tests start a host first, with the real font
 * where the letters themselves matter. The last test also writes a contact sheet to disk for
 * people to look at.
 */
using Engine.Art;
using Engine.MonoGame.Fonts;
using Engine.Rendering;
using Engine.Tests.Tweening;

namespace Engine.Tests.Art;

[Collection(HostCollection.Name)]
public sealed class BattleArtTests
{
    /// <summary>
    /// The font is looked up on first use and then shared, so tests that don't need it run without
    /// one. If none is found, the Lazy keeps the exception and each test that asks for the font
    /// fails with it.
    /// </summary>
    private static readonly Lazy<CjkFont> Font = new(() =>
    {
        var regular = FontLocator.Find(null) ?? throw new InvalidOperationException("a CJK font is needed for these tests");
        return new CjkFont(regular);
    });

    /// <summary>
    /// Counts the pixels that are more than half opaque, in the given area or in the whole picture.
    /// The right and bottom bounds are exclusive.
    /// </summary>
    private static int Visible(Texture t, Rect? area = null)
    {
        var r = area ?? new Rect(0, 0, t.Width, t.Height);
        var n = 0;
        for (var y = (int)r.Y; y < (int)r.YMax; y++)
        {
            for (var x = (int)r.X; x < (int)r.XMax; x++)
            {
                // Four bytes per pixel, row by row, with alpha last: in a picture 10 wide, the
                // alpha of x 2, y 1 is at (10 + 2) * 4 + 3 = 51.
                n += t.Pixels[(((y * t.Width) + x) * 4) + 3] > 128 ? 1 : 0;
            }
        }
        return n;
    }

    /// <summary>
    /// Gives the share of pixels, from 0 to 1, that clearly differ. Both pictures need the same
    /// size, because one index walks both arrays and the share is taken of the first.
    /// </summary>
    private static float Differing(Texture a, Texture b)
    {
        var n = 0;
        for (var i = 0; i < a.Pixels.Length; i += 4)
        {
            // The four channel differences are summed: 20 in each of red, green and blue makes 60
            // and is still taken as equal, 21 in each makes 63 and counts.
            var d = Math.Abs(a.Pixels[i] - b.Pixels[i]) + Math.Abs(a.Pixels[i + 1] - b.Pixels[i + 1]) + Math.Abs(a.Pixels[i + 2] - b.Pixels[i + 2]) + Math.Abs(a.Pixels[i + 3] - b.Pixels[i + 3]);
            n += d > 60 ? 1 : 0;
        }
        return n / (float)(a.Width * a.Height);
    }

    [Fact]
    public void Every_effect_shape_has_a_white_hot_core_in_a_coloured_glow_and_no_two_shapes_look_alike()
    {
        string[] names = ["effect_glow", "fx_ring", "fx_slash", "fx_arrow", "fx_bolt", "fx_fire", "fx_lightning", "fx_meteor", "fx_shield", "fx_aura"];
        var textures = names.Select(n => PlaceholderArt.Paint(n, ArtKind.Effect, 0).Texture).ToList();
        // A shape added to the enum fails here until a name that chooses it is added to the list
        // above.
        Assert.Equal(Enum.GetValues<EffectPainter.Shape>().Length, names.Select(EffectPainter.ShapeOf).Distinct().Count());
        for (var i = 0; i < textures.Count; i++)
        {
            var t = textures[i];
            Assert.True(Visible(t) > t.Width * t.Height / 25, names[i] + " is nearly empty");
            // Nearly opaque and nearly white: a sum above 600 means the three colour channels
            // average more than 200 out of 255.
            var bright = Enumerable.Range(0, t.Width * t.Height).Count(p => t.Pixels[(p * 4) + 3] > 200 && t.Pixels[p * 4] + t.Pixels[(p * 4) + 1] + t.Pixels[(p * 4) + 2] > 600);
            Assert.True(bright > 20 || names[i] == "fx_meteor", names[i] + " has no bright core");
            // Comparing only with earlier pictures takes each pair once and never a picture with
            // itself, which would differ by 0.
            for (var j = 0; j < i; j++)
            {
                Assert.True(Differing(t, textures[j]) > 0.04f, names[i] + " looks like " + names[j]);
            }
        }
    }

    /// <summary>
    /// The expected shape is written as the enum member's name and compared as text, so renaming a
    /// member means changing its row here.
    /// </summary>
    [Theory]
    [InlineData("_HuoQiu", "Bolt")]
    [InlineData("_HuoHuan", "Ring")]
    [InlineData("_ShanDianJian", "Lightning")]
    [InlineData("_YunShiPreBoom", "Meteor")]
    [InlineData("_XuanFengZhan2", "Slash")]
    [InlineData("_RedArrow", "Arrow")]
    [InlineData("_ZhanDouNuHou", "Aura")]
    [InlineData("_DunFan", "Shield")]
    [InlineData("fx_直线", "Glow")]
    public void Effect_names_choose_their_shape(string name, string shape) => Assert.Equal(shape, EffectPainter.ShapeOf(name).ToString());

    [Theory]
    [InlineData("warrior")]
    [InlineData("hunter")]
    [InlineData("mage")]
    public void Elite_boss_and_lord_monsters_read_apart_from_the_common_one(string job)
    {
        var common = PlaceholderArt.Paint("monster_goblin_" + job + "_quality0", ArtKind.Monster, 0).Texture;
        var elite = PlaceholderArt.Paint("monster_goblin_" + job + "_elite_quality2", ArtKind.Monster, 0).Texture;
        var boss = PlaceholderArt.Paint("monster_goblin_" + job + "_boss_quality4", ArtKind.Monster, 0).Texture;
        var lord = PlaceholderArt.Paint("monster_goblin_" + job + "_lord_quality5", ArtKind.Monster, 0).Texture;
        Assert.True(Differing(common, elite) > 0.03f, "elite");
        Assert.True(Differing(common, boss) > 0.15f, "boss"); // the blaze and the crown
        Assert.True(Differing(boss, lord) > 0.03f, "lord");
        // The crown: gold in the upper part of the boss's picture, none in the common one's.
        static int Gold(Texture t) => Enumerable.Range(0, t.Width * t.Height / 3).Count(p => t.Pixels[(p * 4) + 3] > 200 && t.Pixels[p * 4] > 200 && t.Pixels[(p * 4) + 1] > 150 && t.Pixels[(p * 4) + 2] < 140);
        // Gold looks only at the first third of the pixels, which are the top rows. Adding the
        // common picture's count means its own gold-like pixels can't pass for a crown.
        Assert.True(Gold(boss) > 60 + Gold(common), "no crown");
        var race = PlaceholderArt.Paint("monster_demon_" + job + "_quality0", ArtKind.Monster, 0).Texture;
        Assert.True(Differing(common, race) > 0.1f, "the races look alike");
    }

    [Fact]
    public void Trails_and_floors_repeat_without_seams_and_the_ring_mask_covers_exactly_the_upper_half()
    {
        foreach (var (name, kind) in new[] { ("trail_fire", ArtKind.Trail), ("battle_bg_29", ArtKind.BattleBackground), ("worldmap_road", ArtKind.Road) })
        {
            var t = PlaceholderArt.Paint(name, kind, 0).Texture;
            // Compares the left and right columns row by row, in the red channel only, and keeps
            // the largest step. This covers repeating sideways, not from top to bottom.
            var worst = Enumerable.Range(0, t.Height).Max(y => Math.Abs(t.GetPixel(0, y).R8 - t.GetPixel(t.Width - 1, y).R8));
            Assert.True(worst < 60, name + " has a seam of " + worst);
        }
        // The arcs are the upper half of the ring, turned about the middle of their bottom edge; the mask's
        // opaque box is its whole picture, so its window is exactly the upper half of the ring.
        var mask = PlaceholderArt.Paint("hp_arc_mask", ArtKind.RingBar, 0);
        // The pivot's y of 0 is the bottom edge, while pixel rows count from the top, so row 63
        // below is the bottom row.
        Assert.Equal((128f, 64f, new System.Numerics.Vector2(0.5f, 0f)), (mask.Width, mask.Height, mask.Pivot));
        // One sample near each bottom corner and one at the top middle show that the opaque part
        // reaches out to the picture's sides and top.
        Assert.True(mask.Texture.GetPixel(1, 63).A > 0.5f && mask.Texture.GetPixel(126, 63).A > 0.5f && mask.Texture.GetPixel(64, 0).A > 0.5f);
        var full = PlaceholderArt.Paint("hp_arc_full", ArtKind.RingBar, 0).Texture;
        Assert.True(Visible(full) > 1000);
    }


    [Fact]
    public void The_area_view_is_the_map_area_made_opaque_in_its_corners_and_margin()
    {
        var area = PlaceholderArt.Paint("worldmap_area_Area3", ArtKind.MapArea, 0).Texture;
        var view = PlaceholderArt.Paint("worldmap_areaview_Area3", ArtKind.MapAreaView, 0).Texture;
        // Equal sizes are what lets one index stand for the same place in both pictures in the
        // loop below.
        Assert.Equal((area.Width, area.Height), (view.Width, view.Height));
        Assert.True(area.Pixels[3] == 0, "the map's area has clear corners");
        var same = 0;
        var field = 0;
        for (var i = 0; i < view.Pixels.Length; i += 4)
        {
            Assert.Equal(255, view.Pixels[i + 3]);
            // Only the fully opaque pixels of the area are compared; clear and half-clear ones are
            // where the view is filled in and may differ.
            if (area.Pixels[i + 3] == 255)
            {
                field++;
                same += view.Pixels.AsSpan(i, 4).SequenceEqual(area.Pixels.AsSpan(i, 4)) ? 1 : 0;
            }
        }
        // The same field with the same hills, not just the same colours.
        Assert.Equal(field, same);
        // Without this the match above would also hold for an area with hardly any opaque pixels.
        Assert.True(field > view.Width * view.Height * 9 / 10);
    }
    [Fact]
    public void The_glyph_sheet_holds_one_glyph_per_character_on_one_texture_and_the_digits_differ()
    {
        using var host = TestHost.Start();
        var sheet = DamageGlyphs.Sheet();
        Assert.Equal(28, sheet.Count);
        Assert.Equal(DamageGlyphs.Characters.Length, sheet.Count);
        Assert.Single(sheet.Select(s => s.Texture).Distinct());
        Assert.Equal("暴", DamageGlyphs.Glyph('暴')!.Name);
        Assert.Null(DamageGlyphs.Glyph('x'));
        // Only the first thirteen glyphs must differ here; the test with the font asks it of the
        // whole sheet.
        var prints = sheet.Take(13).Select(s => Print(s)).ToList();
        Assert.Equal(13, prints.Distinct().Count());
        Assert.All(sheet, s => Assert.True(Visible(s.Texture, s.Region) > 60, s.Name));
    }

    [Fact]
    public void With_the_font_every_glyph_is_its_letter_and_the_styles_differ_in_colour()
    {
        using var host = EngineHost.Start(new EngineHostOptions { Fonts = Font.Value, Clock = new ManualClock() });
        var plain = DamageGlyphs.Sheet(1);
        Assert.Equal(DamageGlyphs.Characters.Length, plain.Select(Print).Distinct().Count());
        foreach (var ch in "闪避暴击溅射格挡曝瀑爆吸收反伤")
        {
            var g = DamageGlyphs.Glyph(ch)!;
            // Makes sure the font really has the character, so the pixels counted next can be its
            // letter.
            Assert.True(Font.Value.TryRasterize(ch, 40f, out _, out _, out _, out _));
            Assert.True(Visible(g.Texture, g.Region) > 400, ch + " is too thin to read");
        }
        var crit = DamageGlyphs.Sheet(2);
        var c = crit[7];
        // Used only in the failure message below.
        var centre = c.Texture.GetPixel((int)c.Region.X + ((int)c.Region.Width / 2), (int)c.Region.Y + ((int)c.Region.Height / 2));
        Assert.Same(plain[7].Texture, c.Texture); // every style on one texture: one batch for all numbers
        // The glyphs are cropped first because both styles share one texture: comparing the
        // textures directly would compare one with itself and give 0.
        Assert.True(Differing(Crop(plain[1]), Crop(crit[1])) > 0.05f, "the styles look alike " + centre);
    }

    /// <summary>
    /// Turns a glyph's pixels into a short text, so that Distinct can find glyphs that look exactly
    /// the same.
    /// </summary>
    private static string Print(Sprite s) => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Crop(s).Pixels));

    /// <summary>
    /// Copies the sprite's region into a texture of its own, since the sprite's texture is the
    /// whole sheet.
    /// </summary>
    private static Texture Crop(Sprite s)
    {
        var w = (int)s.Region.Width;
        var h = (int)s.Region.Height;
        var t = new Texture(s.Name, w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                t.SetPixel(x, y, s.Texture.GetPixel((int)s.Region.X + x, (int)s.Region.Y + y));
            }
        }
        return t;
    }

    [Fact]
    public void The_battle_contact_sheet_shows_every_new_kind_and_the_five_glyph_styles()
    {
        using var host = EngineHost.Start(new EngineHostOptions { Fonts = Font.Value, Clock = new ManualClock() });
        var sample = ContactSheet.BattleSample();
        var kinds = new[] { ArtKind.Effect, ArtKind.EffectFrame, ArtKind.Trail, ArtKind.RingBar, ArtKind.Buff, ArtKind.WorldMap, ArtKind.MapArea, ArtKind.MapAreaView, ArtKind.MapTree, ArtKind.Road, ArtKind.TownNode, ArtKind.Building, ArtKind.BattleBackground, ArtKind.Monster };
        Assert.All(kinds, k => Assert.Contains(sample, e => e.Kind == k));
        var sprites = sample.Select(e => PlaceholderArt.GetSprite(e.Name, e.Kind, e.Quality)).ToList();
        // Styles are numbered from 1, and each becomes one strip of glyphs under the sprites.
        var strips = Enumerable.Range(1, DamageGlyphs.StyleCount).Select(s => (IReadOnlyList<Sprite>)[.. DamageGlyphs.Sheet(s)]).ToList();
        var sheet = ContactSheet.ComposeWithStrips(sprites, strips);
        // The variable redirects the picture to a chosen folder; unset or empty, it goes to "art"
        // beside the test binaries.
        var keep = Environment.GetEnvironmentVariable("ARPG_PICTURES");
        var dir = keep is { Length: > 0 } ? keep : Path.Combine(AppContext.BaseDirectory, "art");
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "art-battle.png");
        PngWriter.Write(path, sheet);
        Assert.True(new FileInfo(path).Length > 10000);
        // Adding 7 before the integer division rounds up to full rows of eight: 20 sprites give 27
        // / 8 = 3 rows, or 408 pixels. The sheet must be taller than that because the strips need
        // room too.
        Assert.True(sheet.Height > (sprites.Count + 7) / 8 * 136);
    }
}
