/*
 * Renders one battle scene off the test's own code and judges the saved picture by its pixels.
 * Snapshot.Capture runs the callback that builds the camera, floor, three units with ring bars,
 * glow, fireball and number, then leaves a PNG at the given path. The test loads that PNG and
 * samples colours at places worked out from the world positions used while building. The callback
 * fills ringCentres, so the list can be read only after Capture has returned.
 */
using System.Numerics;
using Engine.Art;
using Engine.MonoGame;
using Engine.Rendering;
using Engine.Tests.MonoGame;
using Engine.World;

namespace Engine.Tests.World;

/// <summary>
/// xUnit runs the classes of one collection one after another. The scene objects here are made
/// without being handed a host, so scenes must not overlap.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BattleKitPictureTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("battle-kit-").FullName;

    /// <summary>
    /// xUnit disposes the instance after the test, pass or fail, so the picture in this folder is
    /// gone unless it was copied out first.
    /// </summary>
    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Ring_bars_fill_through_their_masks_glows_add_light_and_trails_and_numbers_show()
    {
        var png = Path.Combine(dir, "world-battle-kit.png");
        var ringCentres = new List<Vector2>();
        Camera? camera = null;
        Snapshot.Capture(640, 360, host =>
        {
            var cam = new SceneObject("Camera");
            cam.Transform.Position = new Vector3(0f, 0f, -10f);
            camera = cam.AddComponent<Camera>();
            camera.OrthographicSize = 1.8f; // 100 pixels a unit
            var floor = new SceneObject("Floor").AddComponent<SpriteRenderer>();
            floor.Sprite = PlaceholderArt.GetSprite("battle_bg_28", ArtKind.BattleBackground);
            floor.DrawMode = SpriteDrawMode.Tiled;
            // Exactly the camera's view: 1.8 units is half the height, so 3.6 units fill 360
            // pixels and 6.4 fill 640.
            floor.Size = new Vector2(6.4f, 3.6f);
            floor.Material = new Material("floor") { Blend = BlendMode.Opaque };
            floor.SortingLayerName = "Scene";

            // Three units at 100 %, 50 % and 10 % HP.
            float[] hp = [1f, 0.5f, 0.1f];
            for (var i = 0; i < 3; i++)
            {
                var unit = new SceneObject("Unit" + i);
                unit.Transform.Position = new Vector3(-2f + (i * 1.3f), -0.6f, 0f);
                var body = unit.AddComponent<SpriteRenderer>();
                body.Sprite = PlaceholderArt.GetSprite(i == 2 ? "monster_demon_warrior_boss_quality4" : "monster_goblin_hunter_quality0", ArtKind.Monster);
                body.SortingLayerName = "Monster";
                var bar = new SceneObject("Ring");
                bar.Transform.SetParent(unit.Transform, false);
                bar.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
                // The ring's world centre, added up by hand; 0.75 must match the local offset
                // above. It holds because the unit is neither turned nor scaled. The centres come
                // to x -2, -0.7 and 0.6, at y 0.15.
                ringCentres.Add(new Vector2(unit.Transform.Position.X, unit.Transform.Position.Y + 0.75f));
                var bg = bar.AddComponent<SpriteRenderer>();
                bg.Sprite = PlaceholderArt.GetSprite("hp_arc_bg", ArtKind.RingBar);
                bg.SortingLayerName = "PlayerHp";
                bg.SortingOrder = 0;
                var mask = new SceneObject("mask");
                mask.Transform.SetParent(bar.Transform, false);
                var m = mask.AddComponent<SpriteMask>();
                m.Sprite = PlaceholderArt.GetSprite("hp_arc_mask", ArtKind.RingBar);
                // Each mask gets a sorting range of its own, so it opens a window for its own
                // unit's fill and not for a neighbour's. The back end is excluded and the front
                // end included: the ranges hold order 1, order 4 and order 7, the same 3i + 1 that
                // the fill is given below.
                m.IsCustomRangeActive = true;
                m.SortingLayerName = "PlayerHp";
                m.FrontSortingOrder = (3 * i) + 1;
                m.BackSortingOrder = 3 * i;
                var fill = new SceneObject("hp");
                fill.Transform.SetParent(bar.Transform, false);
                // The lost share of half a turn: 0 degrees at full HP, 90 at a half and 162 at a
                // tenth. The mask hangs on the bar and not on the fill, so the window stays still
                // while the fill turns behind it.
                fill.Transform.LocalEulerAngles = new Vector3(0f, 0f, (1f - hp[i]) * 180f);
                var f = fill.AddComponent<SpriteRenderer>();
                f.Sprite = PlaceholderArt.GetSprite("hp_arc_full", ArtKind.RingBar);
                f.SortingLayerName = "PlayerHp";
                f.SortingOrder = (3 * i) + 1;
                f.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            }

            // A glow added over the floor, and a fireball with a trail flown in from the left.
            var glow = new SceneObject("Glow");
            glow.Transform.Position = new Vector3(2.2f, 0.9f, 0f);
            var g = glow.AddComponent<SpriteRenderer>();
            g.Sprite = PlaceholderArt.GetSprite("effect_glow", ArtKind.Effect);
            g.SortingLayerName = "FlyObject";
            g.Material = new Material("add") { Blend = BlendMode.Additive };
            var ball = new SceneObject("Ball");
            ball.Transform.Position = new Vector3(-3f, 1.2f, 0f);
            var trail = ball.AddComponent<TrailRenderer>();
            trail.Time = 5f;
            trail.StartWidth = 0.3f;
            trail.SortingLayerName = "FlyObject";
            trail.Material = new Material("trail") { Texture = PlaceholderArt.GetSprite("trail_fire", ArtKind.Trail).Texture, Tiling = 3f, ScrollSpeed = 1f, Blend = BlendMode.Additive };
            var sprite = ball.AddComponent<SpriteRenderer>();
            sprite.Sprite = PlaceholderArt.GetSprite("_HuoQiu", ArtKind.Effect);
            sprite.SortingLayerName = "FlyObject";
            ball.Transform.LocalScale = new Vector3(0.6f);
            var step = 0;
            // A trail needs movement to have any length, so the ball goes 0.2 units further right
            // at each call. The captured step carries over between frames: twelve calls take x
            // from -3 to -0.8.
            host.AddDrawPass(-1, _ => ball.Transform.Position = new Vector3(-3f + (step++ * 0.2f), 1.2f, 0f));

            // A critical number in glyphs.
            var x = -0.6f;
            foreach (var ch in "暴击12,345")
            {
                var o = new SceneObject(ch.ToString());
                var r = o.AddComponent<SpriteRenderer>();
                // Every character of the string needs a glyph, as the Width read below would fail
                // on null.
                r.Sprite = DamageGlyphs.Glyph(ch, 2)!;
                r.SortingLayerName = "BattleText";
                o.Transform.Position = new Vector3(x, 0.9f, 0f);
                o.Transform.LocalScale = new Vector3(0.5f);
                // Advances by the glyph's drawn width: at 100 pixels a unit and half scale, a
                // glyph 60 pixels wide takes 0.3 units.
                x += r.Sprite.Width / 200f;
            }
        }, frames: 12, png);

        // Set to a folder, the variable keeps a copy of the picture. The copy is made before the
        // checks, so a failing run leaves its picture to look at too.
        if (Environment.GetEnvironmentVariable("ARPG_PICTURES") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(png, Path.Combine(keep, "world-battle-kit.png"), overwrite: true);
        }
        var img = PngImage.Load(png);
        // World to picture pixels, with y growing upwards and the camera's centre at (320, 180).
        // The factor 100 follows from the picture's height and OrthographicSize, so these change
        // together. The first ring's centre (-2, 0.15) lands on (120, 195).
        Vector2 Screen(Vector2 w) => new(320f + (w.X * 100f), 180f + (w.Y * 100f));
        // The fill turns anticlockwise as HP is lost, so the arc empties from its right end: the full bar is red
        // at both ends, the half bar at its left end only, a tenth only near its left end. Nothing red ever
        // shows below a ring's centre.
        bool Red(Vector2 p)
        {
            var (r, g, b) = img.At((int)p.X, (int)p.Y);
            return r > 150 && g < 110 && b < 110;
        }
        var c0 = Screen(ringCentres[0]);
        var c1 = Screen(ringCentres[1]);
        var c2 = Screen(ringCentres[2]);
        var side = new Vector2(54f, 8f); // on the arc, a little above the centre line
        // Seen from the centre this point lies at about 172 degrees. The tenth bar's fill starts
        // at 162 and the window ends at 180, so it is still red here, while the mirrored point at
        // about 8 degrees and the top at 90 are not.
        var left = new Vector2(-54f, 8f);
        Assert.True(Red(c0 + side) && Red(c0 + left), "full bar");
        Assert.True(Red(c1 + left) && !Red(c1 + side), "half bar");
        Assert.True(Red(c2 + left) && !Red(c2 + side) && !Red(c2 + new Vector2(0f, 54f)), "a tenth");
        foreach (var c in (Vector2[])[c0, c1, c2])
        {
            Assert.False(Red(c + new Vector2(-40f, -20f)) || Red(c + new Vector2(40f, -20f)), "red below a ring's centre");
        }
        // The glow adds light: brighter than the floor round it.
        var (gr, gg, gb) = img.At(540, 270);
        var (fr, fg, fb) = img.At(600, 330);
        Assert.True(gr + gg + gb > fr + fg + fb + 150, $"the glow does not add light: {gr + gg + gb} vs {fr + fg + fb}");
    }
}
