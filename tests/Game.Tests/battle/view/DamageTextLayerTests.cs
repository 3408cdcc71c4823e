/*
 * Exercises the floating battle texts of DamageTextLayer3D and, in the last test, the canvas
 * number of ImageText. A test opens a ViewScope, pops up a text, steps time with Frame or Run and
 * reads the glyph members, position, scale and colour of the returned group. Most tests go through
 * Layer, which swaps the real glyphs for ones of known size so positions can be worked out by
 * hand; the sheet test keeps the real ones. Time is cumulative within a scope, so the sequence of
 * Frame calls decides which moment of a text's one-second life an assertion sees.
 */
using System.Globalization;
using System.Numerics;
using arpg2;
using Coms;
using Engine.Art;
using Engine.Rendering;
using Game.Tests.core;

namespace Game.Tests.battle.view;

/// <summary>
/// xUnit runs the classes of one collection one after another. That matters because these tests
/// write static state, such as CssTimeCenter.speed and ImageText.sSprites, which a parallel test
/// could otherwise change midway.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class DamageTextLayerTests
{
    /// <summary>A glyph of its own size in battle units (100 pixels a unit).</summary>
    private static Sprite Glyph(string name, float w = 0.5f, float h = 0.6f) =>
        new(name, new Texture(name, (int)MathF.Round(w * 100f), (int)MathF.Round(h * 100f)));

    /// <summary>A layer whose glyph table holds a glyph of 0.5 × 0.6 for every character of the sheet.</summary>
    private static DamageTextLayer3D Layer()
    {
        var layer = DamageTextLayer3D.Create();
        // The glyphs that Create put in the table go first, so that only sprites of known size and
        // name remain. This touches the default table alone, so texts drawn through styledSprites
        // would still use the real sheets.
        layer.sprites.Clear();
        foreach (var c in DamageTextLayer3D.GlyphText)
        {
            layer.sprites[c] = Glyph("glyph_" + c);
        }
        return layer;
    }

    [Fact]
    public void A_text_is_a_centred_row_of_glyphs_standing_on_its_point_in_its_colour_and_order()
    {
        using var v = new ViewScope();
        var layer = Layer();
        var red = Color.FromBytes(255, 60, 40);

        var group = layer.PopupText(new Vector3(3f, 4f, 0f), "12", red, 0, 1f, 7);

        Assert.Equal("12", group.SceneObject.Name);
        Assert.Equal(new Vector3(3f, 4f, 0f), group.Transform.LocalPosition);
        Assert.Equal(["1", "2"], group.members.Select(m => m.SceneObject.Name));
        // Two glyphs of 0.5 make a row 1.0 wide, running from -0.5 to 0.5, so their centres lie at
        // -0.25 and 0.25. The height of 0.6 puts each centre at 0.3, which leaves the bottom edge
        // on the popup point.
        Assert.Equal(new Vector3(-0.25f, 0.3f, 0f), group.members[0].Transform.LocalPosition);
        Assert.Equal(new Vector3(0.25f, 0.3f, 0f), group.members[1].Transform.LocalPosition);
        Assert.All(group.members, m => Assert.Equal((red, 7, Defines.SORT_LAYER_BATTLE_TEXT), (m.Color, m.SortingOrder, m.SortingLayerName)));
        Assert.Equal(["glyph_1", "glyph_2"], group.members.Select(m => m.Sprite!.Name));
    }

    [Theory]
    [InlineData(1, "-1,254")]
    [InlineData(2, "暴击8730")]
    [InlineData(3, "+360")]
    [InlineData(4, "+120")]
    [InlineData(5, "闪避")]
    public void Each_style_draws_its_glyphs_from_its_sheet_character_by_character_in_the_sheets_order(int style, string text)
    {
        using var v = new ViewScope();
        var layer = DamageTextLayer3D.Create();
        var sheet = DamageGlyphs.Sheet(style);
        Assert.Equal(DamageTextLayer3D.GlyphText.Length, sheet.Count);
        // Style 1 lives in the layer's default table, while the other styles are looked up by
        // number in styledSprites.
        var table = style == 1 ? layer.sprites : layer.styledSprites[style];
        Assert.Equal(DamageTextLayer3D.GlyphText, string.Concat(table.Keys));
        Assert.Equal(sheet, DamageTextLayer3D.GlyphText.Select(c => table[c]));

        var group = layer.PopupText(Vector3.Zero, text, Color.White, style, 1f, 0, style);

        // The expected sprite is found by position: a character's index in GlyphText is also its
        // index in the sheet. Reordering either one alone would draw wrong characters without any
        // error in the log.
        Assert.Equal(text.Select(c => sheet[DamageTextLayer3D.GlyphText.IndexOf(c, StringComparison.Ordinal)]), group.members.Select(m => m.Sprite));
        Assert.Empty(v.Log.Errors);
    }

    [Fact]
    public void A_text_lives_one_second_of_battle_time_and_stays_while_the_battle_is_paused()
    {
        using var v = new ViewScope();
        var layer = Layer();
        // The clock is moved to 10 before the text exists, so a life measured from the start of
        // the scope instead of from the popup would end the text at once.
        v.Frame(10f);
        var group = layer.PopupText(Vector3.Zero, "+5", Color.White, 4, 1f, 0);

        // Three seconds of frames pass at speed 0, three times the life of the text, and none of
        // it may count. After the speed is back at 1, the text still has its whole second: alive
        // at 0.99, gone at 1.00.
        CssTimeCenter.speed = 0f;
        v.Run(3f, 0.5f);
        CssTimeCenter.speed = 1f;
        v.Frame(0.99f);
        Assert.True(group);
        Assert.Single(layer.showings);
        v.Frame(0.01f);
        // The reference itself is not null here; the engine object converts to false once it has
        // been destroyed.
        Assert.False(group);
        Assert.Empty(layer.showings);
        Assert.Equal(0, layer.Transform.ChildCount);
    }

    [Theory]
    [InlineData(3, 0.935f, 1.32f)]
    [InlineData(4, 0.75f, 1f)]
    public void The_rising_animations_keep_their_size_and_fade_out_over_the_last_fifth(int fadeType, float heightAtHalf, float heightAtEnd)
    {
        using var v = new ViewScope();
        var group = Layer().PopupText(Vector3.Zero, "8", Color.White, fadeType, 2f, 0);

        v.Frame(0.5f);
        Assert.Equal(heightAtHalf, group.Transform.Position.Y, 3);
        Assert.Equal(1f, group.members[0].Color.A);
        v.Frame(0.3f);
        // The fade starts at 0.8 of the life. Alpha is still 1 there, 0.5 at 0.9, which is halfway
        // through the last fifth, and close to 0 at 0.9999.
        Assert.Equal(1f, group.members[0].Color.A, 3);
        v.Frame(0.1f);
        Assert.Equal(0.5f, group.members[0].Color.A, 2);
        Assert.Equal(new Vector3(2f), group.Transform.LocalScale);
        v.Frame(0.0999f);
        Assert.Equal(heightAtEnd, group.Transform.Position.Y, 2);
        Assert.True(group.members[0].Color.A < 0.01f);
    }

    [Theory]
    [InlineData(1, 1f, 0.75f)]
    [InlineData(2, 1.5f, 0.625f)]
    [InlineData(5, 1.5f, 0.625f)]
    public void The_falling_and_hopping_animations_keep_their_alpha_and_shrink_with_depth(int fadeType, float depth, float scaleAtEnd)
    {
        using var v = new ViewScope();
        var group = Layer().PopupText(new Vector3(1f, 1f, 0f), "闪避", Color.White, fadeType, 2f, 0);

        // Stops just short of the full second, because at 1.0 the text is destroyed and its end
        // values could no longer be read.
        v.Frame(0.9999f);

        Assert.Equal(depth, group.Transform.Position.Z, 2);
        // The expected factors fit 1 - depth / 4: depth 1 gives 0.75 and depth 1.5 gives 0.625.
        // They multiply the popup's own scale of 2, so the end scales are 1.5 and 1.25.
        Assert.Equal(2f * scaleAtEnd, group.Transform.LocalScale.X, 2);
        Assert.All(group.members, m => Assert.Equal(1f, m.Color.A));
        if (fadeType == 5)
        {
            // Thrown from one unit right of and below its point, 1.15 further right.
            Assert.Equal(3.15f, group.Transform.Position.X, 2);
            Assert.Equal(-1.512f, group.Transform.Position.Y, 2);
        }
    }

    [Fact]
    public void Each_animation_lasts_exactly_the_life_of_its_text()
    {
        using var v = new ViewScope();
        var layer = Layer();
        // One text for each fade type from 1 to 5, all started on the same frame so that two steps
        // can check them together.
        var groups = Enumerable.Range(1, 5).Select(t => layer.PopupText(Vector3.Zero, t.ToString(CultureInfo.InvariantCulture), Color.White, t, 1f, 0)).ToList();
        v.Frame(0.999f);
        Assert.All(groups, g => Assert.False(g.GetComponent<CPhysicalCom3D_G>()!.finished));
        // Brings the total to 1.0001. Together with the check at 0.999 this pins the end of the
        // motion to the end of the text: a shorter animation would already be finished there,
        // leaving its text standing still.
        v.Frame(0.0011f);
        Assert.All(groups, g => Assert.False(g));
    }

    [Fact]
    public void An_empty_text_lives_its_second_and_a_character_without_a_glyph_is_reported_and_drawn_as_nothing()
    {
        using var v = new ViewScope();
        var layer = Layer();
        var empty = layer.PopupText(Vector3.Zero, string.Empty, Color.White, 1, 1f, 0);
        var odd = layer.PopupText(Vector3.Zero, "9%", Color.White, 0, 1f, 0);
        layer.ShoutText(Vector3.Zero, "shout");

        Assert.Empty(empty.members);
        Assert.Null(odd.members[1].Sprite);
        Assert.Contains("无法找到字符 '%' 对应的图片", v.Log.Errors);
        // The two children are the empty text and "9%". The shout therefore adds nothing under the
        // layer, and the missing glyph does not keep its text from being created.
        Assert.Equal(2, layer.Transform.ChildCount);
        v.Frame(0.5f);
        Assert.True(empty);
        v.Frame(0.5f);
        Assert.False(empty);
    }

    [Fact]
    public void An_image_number_is_a_centred_row_of_hundred_unit_cells()
    {
        using var v = new ViewScope();
        // The order of this array is part of the contract, since the sprites carry no character of
        // their own: digits 0 to 9 first, then plus, then minus.
        ImageText.sSprites = [.. "0123456789+-".Select(c => Glyph("digit_" + c))];
        var number = ImageText.Create();
        number.SetText(-12);

        var cells = number.Transform.Children.Select(c => c.SceneObject.GetComponent<Engine.UI.Image>()!).ToList();
        // The digit sprites are 50 pixels wide, yet the cells stand 100 apart, so the spacing does
        // not come from the sprite. Three cells centred on zero give -100, 0 and 100.
        Assert.Equal([-100f, 0f, 100f], cells.Select(c => c.Transform.LocalPosition.X));
        Assert.Equal(["digit_-", "digit_1", "digit_2"], cells.Select(c => c.Sprite!.Name));
    }
}
