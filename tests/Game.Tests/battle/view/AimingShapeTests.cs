/*
 * Checks that the aiming pictures agree with the areas the battle logic tests, and that the aiming
 * layer follows the finger. The first tests cover one ScopeRender3D, which picks and scales a
 * sprite for a shape, and then compare the painted pixels with the same angle and distance rules.
 * The rest drive a UseSkillLayer3D built by Layer: shapes are set per slot first, OnShowSkillScope
 * then selects a slot and creates its pictures, and FixShadeAndRenders moves them to the aimed
 * point. Each test opens its own ViewScope before creating scene objects.
 */
using System.Numerics;
using arpg2;
using Coms;
using Engine;
using Engine.Art;
using Engine.Rendering;
using Game.Tests.core;

namespace Game.Tests.battle.view;

[Collection(StaticStateCollection.Name)]
public sealed class AimingShapeTests
{
    /// <summary>
    /// The player stands away from the origin, so a mix-up of world positions and offsets from the
    /// player shows up in the results.
    /// </summary>
    private static readonly Vector3 Player = new(1f, 2f, 0f);

    /// <summary>
    /// The scale is the wanted size over the painted size. Round and sector pictures span 5 units,
    /// so radius 10 needs 20 / 5 = 4. The rectangle spans 2.5 units, so width 2 gives 0.8 and
    /// length 10 gives 4. The angle 90.7 still selects the 90 degree picture.
    /// </summary>
    [Theory]
    [InlineData(ShapeType.Round, 5f, 0f, 0f, "scope_round", 2f, 2f)]
    [InlineData(ShapeType.GroundLocation, 2.5f, 0f, 0f, "scope_round", 1f, 1f)]
    [InlineData(ShapeType.Sector, 10f, 90.7f, 0f, "scope_sector_90", 4f, 4f)]
    [InlineData(ShapeType.Sector, 5f, 120f, 0f, "scope_sector_120", 2f, 2f)]
    [InlineData(ShapeType.Line, 10f, 2f, 2f, "scope_rect", 0.8f, 4f)]
    public void A_shape_picture_is_scaled_to_cover_what_the_logic_tests(ShapeType type, float radius, float angle, float width, string sprite, float sx, float sy)
    {
        using var v = new ViewScope();
        var loader = new CsSpriteLoader();
        loader.AddSprite(PlaceholderArt.MissingName, PlaceholderArt.Missing);
        loader.AddSprite(sprite, new Sprite(sprite, new Texture(sprite, 8, 8)));
        var render = ScopeRender3D.Create();
        render.spriteLoader = loader;

        render.SetShape(new StShape { shapeType = type, radius = radius, angle = angle, width = width });

        Assert.Equal(sprite, render.spr!.Sprite!.Name);
        Assert.Equal((sx, sy), (render.spr.Transform.LocalScale.X, render.spr.Transform.LocalScale.Y));
        Assert.Equal(Defines.SORT_LAYER_PLAYER_SCOPE, render.spr.SortingLayerName);
    }

    [Theory]
    [InlineData(ShapeType.Sector, 75f, true)]
    [InlineData(ShapeType.Full, 0f, false)]
    [InlineData(ShapeType.Self, 0f, false)]
    public void A_shape_without_a_picture_shows_nothing_and_an_unknown_sector_is_reported(ShapeType type, float angle, bool reported)
    {
        using var v = new ViewScope();
        var render = ScopeRender3D.Create();
        // A picture is shown first, so the null sprite below proves that the second call cleared
        // it and not merely that nothing was ever set.
        render.SetShape(new StShape { shapeType = ShapeType.Round, radius = 1f });
        render.SetShape(new StShape { shapeType = type, radius = 3f, angle = angle });

        Assert.Null(render.spr!.Sprite);
        Assert.Equal(reported, v.Log.Errors.Contains("不支持的范围图片 75 3"));
    }

    [Theory]
    [InlineData("scope_round", 360f)]
    [InlineData("scope_sector_60", 60f)]
    [InlineData("scope_sector_90", 90f)]
    [InlineData("scope_sector_120", 120f)]
    public void The_painted_circle_and_sectors_span_five_units_and_cover_what_the_logic_tests(string name, float angle)
    {
        var sprite = SBattleViewArt.Get(name)!;
        Assert.Equal((5f, 5f), (sprite.Width / sprite.PixelsPerUnit, sprite.Height / sprite.PixelsPerUnit));
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        var wrong = 0;
        // The grid runs 0.1 past the radius of 2.5 on each side, so paint outside the circle is
        // caught as well as gaps within it.
        for (var y = -2.6f; y <= 2.6f; y += 0.1f)
        {
            for (var x = -2.6f; x <= 2.6f; x += 0.1f)
            {
                var p = new Vector3(x, y, 0f);
                var r = p.Length();
                var off = SMath.CalcTwoDirAngle(Vector3.UnitY, p);
                // Points on a border are left out, because smoothed pixels there may fall either
                // way: 0.05 units around the arc, 2 degrees around the straight edges, and the
                // centre, where the direction is undefined. A full circle has no straight edges,
                // so the angle check is skipped for it.
                var rim = MathF.Abs(r - 2.5f) < 0.05f || (angle < 360f && MathF.Abs(off - (angle / 2f)) < 2f) || r < 0.05f;
                // A point counts as wrong when the logic and the paint disagree, in either
                // direction.
                if (!rim && (r <= 2.5f && off <= angle / 2f) != (Alpha(sprite, x, y) > 0.1f))
                {
                    wrong++;
                }
            }
        }
        Assert.Equal(0, wrong);
    }

    [Fact]
    public void The_painted_rectangle_stands_on_the_middle_of_its_near_edge_and_spans_two_and_a_half_units()
    {
        var sprite = SBattleViewArt.Get("scope_rect")!;
        Assert.Equal((2.5f, 2.5f), (sprite.Width / sprite.PixelsPerUnit, sprite.Height / sprite.PixelsPerUnit));
        Assert.Equal(new Vector2(0.5f, 0f), sprite.Pivot);
        Assert.True(Alpha(sprite, 0f, 1.25f) > 0.1f);
        // This point is just inside the far right corner, which lies at (1.25, 2.5) from the
        // pivot.
        Assert.True(Alpha(sprite, 1.2f, 2.45f) > 0.1f);
    }

    // The alpha of the picture at a point in units from its pivot.
    private static float Alpha(Sprite s, float x, float y)
    {
        var px = (int)((x * s.PixelsPerUnit) + (s.Pivot.X * s.Width));
        var py = (int)((y * s.PixelsPerUnit) + (s.Pivot.Y * s.Height));
        if (px < 0 || py < 0 || px >= s.Width || py >= s.Height)
        {
            return 0f;
        }
        // Pixel rows are stored from the top down while y grows upwards, so the row is flipped.
        // Each pixel takes four bytes with alpha last, hence the + 3 below.
        var row = (int)s.Height - 1 - py;
        return s.Texture.Pixels[(((row * (int)s.Width) + px) * 4) + 3] / 255f;
    }

    /// <summary>The aiming layer under a player unit, slot 0 a ground-aimed skill with a limit of <paramref name="limit"/>, slot 1 a line.</summary>
    private static UseSkillLayer3D Layer(float limit)
    {
        var unit = new SceneObject("Player");
        unit.Transform.LocalPosition = Player;
        var layer = UseSkillLayer3D.Create();
        layer.Transform.SetParent(unit.Transform, false);
        layer.SetRangeShape(0, new StShape { shapeType = ShapeType.Round, radius = limit });
        layer.SetLimitShape(0, new StShape { shapeType = ShapeType.Round, radius = limit });
        layer.SetSkillShape(0, new StShape { shapeType = ShapeType.Round, radius = 2f });
        // Slot 1 gets no limit shape, and that is what makes it a direction-only aim in the tests
        // below.
        layer.SetRangeShape(1, new StShape { shapeType = ShapeType.Round, radius = 10f });
        layer.SetSkillShape(1, new StShape { shapeType = ShapeType.Line, radius = 10f, width = 2f });
        return layer;
    }

    [Fact]
    public void A_ground_aim_beyond_the_limit_is_pulled_back_onto_the_limit_circle_unless_free()
    {
        using var v = new ViewScope();
        var layer = Layer(6f);
        layer.OnShowSkillScope(0);

        // The finger is 10 units away and the limit is 6, so the aim keeps its direction and stops
        // at 6. The picture, the remembered touch point and the shape's centre must all agree on
        // that world position.
        layer.FixShadeAndRenders(Player + new Vector3(10f, 0f, 0f));
        AssertNear(Player + new Vector3(6f, 0f, 0f), layer.ing.showingScopeRender!.Transform.Position);
        AssertNear(Player + new Vector3(6f, 0f, 0f), layer.lastTouchPosition);
        AssertNear(Vector3.UnitX, layer.lastTouchDir);
        AssertNear(Player + new Vector3(6f, 0f, 0f), layer.GetSkillShape(0)!.center);

        layer.FixShadeAndRenders(Player + new Vector3(0f, 3f, 0f));
        AssertNear(Player + new Vector3(0f, 3f, 0f), layer.lastTouchPosition);
        // The free variant skips the limit, so the point stays 10 units away.
        layer.FixShadeAndRendersFree(Player + new Vector3(0f, -10f, 0f));
        AssertNear(Player + new Vector3(0f, -10f, 0f), layer.lastTouchPosition);
    }

    [Fact]
    public void A_share_of_the_limit_along_a_direction_aims_that_far_from_the_player()
    {
        using var v = new ViewScope();
        var layer = Layer(8f);
        layer.OnShowSkillScope(0);

        // In this overload the vector is a direction, not a world point, and the number is a share
        // of the limit: 0.5 of 8 puts the aim 4 units below the player.
        layer.FixShadeAndRenders(new Vector3(0f, -1f, 0f), 0.5f);

        AssertNear(Player + new Vector3(0f, -4f, 0f), layer.lastTouchPosition);
    }

    [Fact]
    public void A_direction_only_aim_keeps_the_point_at_the_player_and_turns_the_area_to_the_finger()
    {
        using var v = new ViewScope();
        var layer = Layer(6f);
        layer.OnShowSkillScope(1);

        layer.FixShadeAndRenders(Player + new Vector3(-5f, 0f, 0f));

        AssertNear(Player, layer.lastTouchPosition);
        AssertNear(-Vector3.UnitX, layer.lastTouchDir);
        AssertNear(-Vector3.UnitX, layer.GetShowingShape()!.dir);
        Assert.Null(layer.ing.limitingScopeRender);
    }

    [Fact]
    public void Aiming_another_slot_removes_the_first_slots_pictures_and_clear_returns_to_no_selection()
    {
        using var v = new ViewScope();
        var layer = Layer(6f);
        layer.OnShowSkillScope(0);
        var first = (layer.ing.rangeingScopeRender!, layer.ing.showingScopeRender!);
        // The reach and the limit of slot 0 are equal circles, and one picture serves as both.
        Assert.Same(layer.ing.rangeingScopeRender, layer.ing.limitingScopeRender);

        layer.OnShowSkillScope(1);
        // A scene object converts to false once it is destroyed, so these checks need the
        // references taken before the switch.
        Assert.False(first.Item1);
        Assert.False(first.Item2);
        Assert.Equal(1, layer.ing.selectingIndex);
        // Only the reach and the area remain, since slot 1 has no limit picture.
        Assert.Equal(2, layer.Transform.ChildCount);

        // Slot 7 has no shapes, so the request is ignored and slot 1 stays selected.
        layer.OnShowSkillScope(7);
        Assert.Equal(1, layer.ing.selectingIndex);
        layer.Clear();
        Assert.Equal((-1, 0), (layer.ing.selectingIndex, layer.Transform.ChildCount));
        Assert.Null(layer.GetShowingShape());
    }

    [Fact]
    public void Over_the_cancel_zone_the_reach_and_area_turn_red()
    {
        using var v = new ViewScope();
        var layer = Layer(6f);
        layer.OnShowSkillScope(0);
        var reach = layer.ing.rangeingScopeRender!.spr!;
        var area = layer.ing.showingScopeRender!.spr!;
        Assert.Equal((CColorConf.skillRangeColor, Color.White), (reach.Color, area.Color));

        layer.SetCancelShadeColor(true);
        // The reach takes the cancel colour with its own alpha, while the area takes the same
        // colour fully opaque.
        Assert.Equal((CColorConf.skillCancelRangeColor, CColorConf.skillCancelRangeColor with { A = 1f }), (reach.Color, area.Color));
        layer.SetCancelShadeColor(false);
        Assert.Equal((CColorConf.skillRangeColor, Color.White), (reach.Color, area.Color));
    }

    [Fact]
    public void A_limited_line_is_drawn_centred_on_the_aimed_point()
    {
        using var v = new ViewScope();
        var layer = Layer(6f);
        layer.SetSkillShape(0, new StShape { shapeType = ShapeType.Line, radius = 8f, width = 2f });
        layer.OnShowSkillScope(0);

        // The rectangle's pivot is on its near edge, so a line of length 8 has to be moved back by
        // half, 4 units, for its middle to lie on the aimed point.
        Assert.Equal(new Vector3(0f, -4f, 0f), layer.ing.showingScopeRender!.spr!.Transform.LocalPosition);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) <= 1e-3f, $"expected {expected}, got {actual}");
}
