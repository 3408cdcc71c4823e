/*
 * Checks the pictures painted from a name, a kind and a quality: that they are repeatable, tell
 * names apart, and carry the marks a player reads, such as frames, ticks and arrow heads. Paint is
 * used where the pixels matter and GetSprite where the cache does, since it must hand back the
 * same instance for the same request. The picture tests probe single pixels at fractions of the
 * size, so they depend on where a shape lies but not on an exact resolution. The cache is static
 * and outlives a test, which is why the warming test uses names of its own.
 */
using Engine.Art;
using Engine.Rendering;

namespace Engine.Tests.Art;

public class PlaceholderArtTests
{
    /// <summary>
    /// The rows come from the enum itself, so a new kind is tested without being listed here.
    /// </summary>
    public static TheoryData<ArtKind> Kinds()
    {
        var data = new TheoryData<ArtKind>();
        foreach (var k in Enum.GetValues<ArtKind>())
        {
            data.Add(k);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_paints_a_picture_with_visible_pixels_and_some_variety(ArtKind kind)
    {
        var sprite = PlaceholderArt.Paint("ui3_sample_" + kind, kind, 3);
        var t = sprite.Texture;
        var opaque = 0;
        var colours = new HashSet<int>();
        for (var i = 0; i < t.Pixels.Length; i += 4)
        {
            if (t.Pixels[i + 3] > 200)
            {
                opaque++;
                // Keeps five bits per channel, so tiny differences in shade don't count as
                // variety: 200 and 207 both become 25, while 208 becomes 26.
                colours.Add((t.Pixels[i] >> 3) | ((t.Pixels[i + 1] >> 3) << 5) | ((t.Pixels[i + 2] >> 3) << 10));
            }
        }
        // More than a tenth of the picture must be nearly opaque; fainter pixels count neither
        // here nor as colours.
        Assert.True(opaque > t.Width * t.Height / 10, $"{kind}: {opaque} opaque pixels");
        Assert.True(colours.Count >= 2, $"{kind}: {colours.Count} colours");
    }

    [Fact]
    public void The_same_name_paints_the_same_pixels_and_other_names_differ()
    {
        foreach (var kind in Enum.GetValues<ArtKind>())
        {
            var a = PlaceholderArt.Paint("火球术", kind, 2).Texture.Pixels;
            var b = PlaceholderArt.Paint("火球术", kind, 2).Texture.Pixels;
            // xUnit compares arrays by content, so this holds for two separate paintings with
            // equal bytes.
            Assert.Equal(a, b);
        }
        Assert.NotEqual(PlaceholderArt.Paint("火球术", ArtKind.Skill, 0).Texture.Pixels, PlaceholderArt.Paint("冰箭", ArtKind.Skill, 0).Texture.Pixels);
        // Here the name stays and only the quality changes, which must be enough to change the
        // picture.
        Assert.NotEqual(PlaceholderArt.Paint("item_a", ArtKind.Item, 1).Texture.Pixels, PlaceholderArt.Paint("item_a", ArtKind.Item, 5).Texture.Pixels);
    }

    [Fact]
    public void Skill_icons_of_many_names_are_all_distinct()
    {
        var seen = new HashSet<string>();
        for (var i = 0; i < 60; i++)
        {
            var px = PlaceholderArt.Paint("skill_" + i, ArtKind.Skill, 0).Texture.Pixels;
            // Add returns false for a hash already seen, so the message names the first icon that
            // repeats an earlier one.
            Assert.True(seen.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(px))), "skill_" + i);
        }
    }

    /// <summary>
    /// The names mix pinyin and English words in several spellings. Some hold more than one telling
    /// word: "Equip_Plate_Head" must be decided by the head and not by the plate.
    /// </summary>
    [Theory]
    [InlineData("ui3_ei_jian", ArtKind.Equipment, Pictogram.Sword)]
    [InlineData("ui3_ii_suijibaoshi", ArtKind.Item, Pictogram.Gem)]
    [InlineData("hp_potion", ArtKind.Item, Pictogram.Potion)]
    [InlineData("ui3_ei_yaodai", ArtKind.Equipment, Pictogram.Belt)]
    [InlineData("linghunshi", ArtKind.Item, Pictogram.SoulStone)]
    [InlineData("Shield_Iron", ArtKind.Equipment, Pictogram.Shield)]
    [InlineData("ui_townsys_SkillSys", ArtKind.Item, Pictogram.Book)]
    [InlineData("ui_townsys_WarehouseSys", ArtKind.Item, Pictogram.Chest)]
    [InlineData("ui_townsys_EquipSys", ArtKind.Item, Pictogram.Armour)]
    [InlineData("Equip_Ring", ArtKind.Equipment, Pictogram.Ring)]
    [InlineData("Equip_Plate_Head", ArtKind.Equipment, Pictogram.Helmet)]
    public void Names_choose_their_pictogram(string name, ArtKind kind, Pictogram expected) =>
        Assert.Equal(expected, PlaceholderArt.PictogramOf(name, kind));

    /// <summary>
    /// The last two rows lie outside the range: 0 takes the colour of 1, and 9 takes that of 8.
    /// </summary>
    [Theory]
    [InlineData(1, 166, 166, 166)]
    [InlineData(3, 0, 135, 255)]
    [InlineData(8, 240, 153, 12)]
    [InlineData(0, 166, 166, 166)]
    [InlineData(9, 240, 153, 12)]
    public void Quality_colours(int quality, byte r, byte g, byte b) =>
        Assert.Equal(Color.FromBytes(r, g, b), PlaceholderArt.QualityColor(quality));

    [Fact]
    public void An_icon_frame_carries_its_quality_colour_and_nine_slice_kinds_carry_borders()
    {
        var icon = PlaceholderArt.Paint("sword", ArtKind.Equipment, 5).Texture;
        // The middle of the top frame edge.
        var frame = icon.GetPixel(icon.Width / 2, 4);
        Assert.True(frame.R > 0.9f && frame.G > 0.85f && frame.B < 0.6f, frame.ToString());
        // The digit in a frame's name counts from zero, so "quality4" must paint the same frame as
        // quality 5. The name "x" has no digit and leaves the choice to the argument.
        Assert.Equal(PlaceholderArt.GetSprite("ui3_item_frame_quality4", ArtKind.QualityFrame).Texture.Pixels, PlaceholderArt.Paint("x", ArtKind.QualityFrame, 5).Texture.Pixels);
        foreach (var kind in (ArtKind[])[ArtKind.Button, ArtKind.Panel, ArtKind.BarBackground, ArtKind.BarFill, ArtKind.QualityFrame])
        {
            var s = PlaceholderArt.GetSprite("b", kind);
            Assert.True(s.HasBorder);
            // X and Z are taken from the width, Y and W from the height; what remains is the
            // middle part that stretches, and it must not be empty.
            Assert.True(s.Border.X + s.Border.Z < s.Width && s.Border.Y + s.Border.W < s.Height, kind.ToString());
        }
    }

    [Fact]
    public void Ground_tiles_repeat_without_seams()
    {
        var t = PlaceholderArt.Paint("ground_grass", ArtKind.Ground, 0).Texture;
        var worst = 0f;
        // One index serves both directions, as the row for the left and right columns and as the
        // column for the top and bottom rows, which relies on a square tile.
        for (var i = 0; i < t.Height; i++)
        {
            worst = MathF.Max(worst, Diff(t.GetPixel(0, i), t.GetPixel(t.Width - 1, i)));
            worst = MathF.Max(worst, Diff(t.GetPixel(i, 0), t.GetPixel(i, t.Height - 1)));
        }
        Assert.True(worst < 0.35f, "edge difference " + worst);
        // A ground tile must be opaque all over, or whatever lies behind it would show through.
        Assert.All(Enumerable.Range(0, t.Width * t.Height), i => Assert.Equal(255, t.Pixels[(i * 4) + 3]));
    }

    [Fact]
    public void Missing_is_the_cached_checkerboard()
    {
        var m = PlaceholderArt.Missing;
        Assert.Same(m, PlaceholderArt.GetSprite(PlaceholderArt.MissingName, ArtKind.Missing));
        Assert.Equal("miss_texture", m.Name);
        // The squares are 8 pixels wide: one step sideways changes the colour, and one step
        // sideways and down brings it back.
        Assert.NotEqual(m.Texture.GetPixel(0, 0), m.Texture.GetPixel(8, 0));
        Assert.Equal(m.Texture.GetPixel(0, 0), m.Texture.GetPixel(8, 8));
        // The same name, kind and quality must give the same instance, not just equal pixels.
        Assert.Same(PlaceholderArt.GetSprite("a", ArtKind.Item, 2), PlaceholderArt.GetSprite("a", ArtKind.Item, 2));
    }

    [Fact]
    public void A_ticked_box_shows_its_tick_and_the_empty_box_none_inside_the_same_box()
    {
        var on = PlaceholderArt.Paint("tick", ArtKind.TickBox, 0).Texture;
        var off = PlaceholderArt.Paint("tick", ArtKind.EmptyTickBox, 0).Texture;
        Assert.Equal((on.Width, on.Height), (off.Width, off.Height));
        Assert.NotEqual(on.Pixels, off.Pixels);
        // The tick's corner is green on the ticked box; the empty box is dark there, and both share the rim.
        var (x, y) = ((int)(on.Width * 0.44f), (int)(on.Height * 0.7f));
        var tick = on.GetPixel(x, y);
        var empty = off.GetPixel(x, y);
        Assert.True(tick.G > 0.5f && tick.G > tick.R + 0.2f, $"tick colour {tick}");
        // The high alpha matters: the empty box must be painted dark at this point, not have a
        // hole there.
        Assert.True(empty.G < 0.3f && empty.A > 0.9f, $"empty box colour {empty}");
        Assert.Equal(on.GetPixel(on.Width / 2, (int)(on.Height * 0.12f)), off.GetPixel(on.Width / 2, (int)(on.Height * 0.12f)));
    }

    [Fact]
    public void The_guide_ring_is_an_outline_with_a_clear_centre_and_the_guide_arrow_points_right()
    {
        var ring = PlaceholderArt.Paint("ring", ArtKind.GuideRing, 0).Texture;
        var n = ring.Width;
        // Walks a cross through the middle, a quarter of the width to each side in steps of 4, and
        // wants full transparency at each point.
        for (var d = -n / 4; d <= n / 4; d += 4)
        {
            Assert.Equal(0f, ring.GetPixel((n / 2) + d, n / 2).A);
            Assert.Equal(0f, ring.GetPixel(n / 2, (n / 2) + d).A);
        }
        Assert.True(ring.GetPixel((int)(n * 0.92f), n / 2).A > 0.9f, "the ring's edge is solid");
        Assert.Equal(0f, ring.GetPixel(1, 1).A);

        var arrow = PlaceholderArt.Paint("arrow", ArtKind.GuideArrow, 0).Texture;
        var m = arrow.Width;
        // Its head is tall near the right end, its shaft thin at the left: the tip is to the right.
        Assert.True(arrow.GetPixel((int)(m * 0.55f), (int)(m * 0.25f)).A > 0.9f, "the head");
        // At the same height as the head sample but further left, nothing is painted, so the shape
        // is tall only towards the right.
        Assert.Equal(0f, arrow.GetPixel((int)(m * 0.2f), (int)(m * 0.25f)).A);
        Assert.True(arrow.GetPixel((int)(m * 0.85f), m / 2).A > 0.9f, "the tip");
        Assert.True(arrow.GetPixel((int)(m * 0.15f), m / 2).A > 0.9f, "the shaft");
    }

    [Theory]
    [InlineData(ArtKind.GuideArrowDown, true)]
    [InlineData(ArtKind.GuideArrowUp, false)]
    public void A_vertical_arrow_is_wide_at_its_head_and_thin_at_its_shaft(ArtKind kind, bool down)
    {
        var arrow = PlaceholderArt.Paint("arrow", kind, 0).Texture;
        var m = arrow.Width;
        // Fractions run from the tail to the tip, so one set of checks serves both arrows: the tip
        // at 0.85 is row 0.85 of the size when pointing down and 0.15 when pointing up.
        int Row(float y) => (int)(m * (down ? y : 1f - y));
        Assert.True(arrow.GetPixel((int)(m * 0.25f), Row(0.55f)).A > 0.9f, "the head");
        Assert.Equal(0f, arrow.GetPixel((int)(m * 0.25f), Row(0.2f)).A);
        Assert.True(arrow.GetPixel(m / 2, Row(0.85f)).A > 0.9f, "the tip");
        Assert.True(arrow.GetPixel(m / 2, Row(0.15f)).A > 0.9f, "the shaft");
        Assert.Equal(0f, arrow.GetPixel(1, 1).A);
    }

    [Fact]
    public void A_contact_sheet_is_written_as_a_png_beside_the_tests()
    {
        var sprites = ContactSheet.Sample().Select(e => PlaceholderArt.GetSprite(e.Name, e.Kind, e.Quality)).ToList();
        var path = Path.Combine(AppContext.BaseDirectory, "art", "placeholder-art.png");
        ContactSheet.Write(path, sprites);
        var bytes = File.ReadAllBytes(path);
        // The eight bytes that open every PNG file.
        Assert.Equal([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A], bytes[..8]);
        var sheet = ContactSheet.Compose(sprites);
        // Eight cells of 136 pixels make a fixed width of 1088; only the height grows with the
        // number of sprites, so 9 of them take two rows, or 272.
        Assert.Equal(8 * 136, sheet.Width);
        Assert.Equal((sprites.Count + 7) / 8 * 136, sheet.Height);
    }

    [Fact]
    public void Pictures_warmed_side_by_side_are_those_painted_one_by_one_and_come_from_the_cache()
    {
        // Names of this test alone, so that no other test has painted them; repeats and a single picture are fine.
        var frames = new List<(string, ArtKind)>();
        // Four strips of six frames make 24 different pictures, enough to give the warming real
        // work to share out.
        foreach (var strip in (string[])["frs_warmtest_hengsao", "frs_warmtest_dian", "frs_warmtest_huo", "frs_warmtest_xuanfeng"])
        {
            for (var n = 1; n <= 6; n++)
            {
                frames.Add((strip + n, ArtKind.EffectFrame));
            }
        }
        frames.Add(("_WarmTestBolt", ArtKind.Effect));
        // Repeats the very first frame, so the batch holds the same request twice.
        frames.Add(("frs_warmtest_hengsao1", ArtKind.EffectFrame));
        PlaceholderArt.Warm(frames);
        PlaceholderArt.Warm([("frs_warmtest_star1", ArtKind.EffectFrame)]);
        PlaceholderArt.Warm([]);
        foreach (var (name, kind) in frames.Append(("frs_warmtest_star1", ArtKind.EffectFrame)))
        {
            var cached = PlaceholderArt.GetSprite(name, kind);
            Assert.Same(cached, PlaceholderArt.GetSprite(name, kind));
            Assert.Equal(name, cached.Name);
            // The picture is painted afresh and compared, so warming must not let one painting
            // disturb another. It also shows that leaving out the quality means 0.
            Assert.Equal(PlaceholderArt.Paint(name, kind, 0).Texture.Pixels, cached.Texture.Pixels);
        }
    }

    /// <summary>
    /// Sums the differences of red, green and blue, giving 0 for equal colours and 3 for black
    /// against white. Alpha is left out, so opacity needs a check of its own.
    /// </summary>
    private static float Diff(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
}
