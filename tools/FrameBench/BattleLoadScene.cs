/*
 * Builds a synthetic battle picture for measuring frames, with no game logic behind it. Build
 * creates everything once, in the order floor, units with ring bars, effects, damage texts and UI,
 * and totals the sprites in SpriteCount. After that the components attached to the objects do the
 * work each frame: HpSwing and Orbit compute their state from the game time, while FloatingNumber
 * adds up its own age. The loop index picks art, sorting order and phase, and GameRandom spreads
 * the positions over the view.
 */
using System.Numerics;
using Engine;
using Engine.Art;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.World;

namespace FrameBench;

/// <summary>
/// A battle's load: a floor of the dungeon, 200 wandering units each with a masked ring bar whose fill turns,
/// 60 additive effect sprites with scrolling trails flying round, and 100 floating damage numbers of glyph
/// sprites rising and starting again, under the HUD-sized UI gallery.
/// </summary>
internal static class BattleLoadScene
{
    public const int Units = 200;
    public const int Effects = 60;
    public const int Texts = 100;

    private const float ViewHalfHeight = 6f;

    /// <summary>
    /// Taken in turn by unit index, so 200 units use the first two names 34 times and the others 33
    /// times.
    /// </summary>
    private static readonly string[] Monsters =
    [
        "monster_goblin_warrior_quality0", "monster_orc_hunter_elite_quality2", "monster_demon_mage_boss_quality4",
        "monster_beast_warrior_quality0", "monster_element_hunter_quality0", "monster_ancient_warrior_lord_quality5",
    ];

    private static readonly string[] EffectNames = ["_HuoQiu", "_ShanDian", "_RedArrow", "_HuoHuan", "_YunShi", "_HengSao"];

    /// <summary>
    /// Characters for which DamageGlyphs has no glyph are left out when a word is built, so a
    /// word's length is not its sprite count.
    /// </summary>
    private static readonly string[] Words = ["12,345", "-886", "暴击9527", "闪避", "+1200", "格挡", "吸收", "反伤36"];

    /// <summary>
    /// Zero until Build has finished. Counts the floor, three sprites per unit, one per effect and
    /// the glyphs of the texts, so 661 plus glyphs; masks, trails and the UI are not in it.
    /// </summary>
    public static int SpriteCount { get; private set; }

    public static void Build()
    {
        var (half, floor) = BenchScene.CameraAndFloor(ViewHalfHeight, PlaceholderArt.GetSprite("battle_bg_20", ArtKind.BattleBackground));
        // Opaque: the floor covers everything under it.
        floor.Material = new Material("floor") { Blend = BlendMode.Opaque };
        // Starts at one for the floor.
        var sprites = 1;

        var ringBg = PlaceholderArt.GetSprite("hp_arc_bg", ArtKind.RingBar);
        var ringMask = PlaceholderArt.GetSprite("hp_arc_mask", ArtKind.RingBar);
        var ringFull = PlaceholderArt.GetSprite("hp_arc_full", ArtKind.RingBar);
        for (var i = 0; i < Units; i++)
        {
            var unit = new SceneObject("Unit" + i);
            unit.Transform.Position = new Vector3(GameRandom.Range(-half.X, half.X), GameRandom.Range(-half.Y, half.Y), 0f);
            var r = unit.AddComponent<SpriteRenderer>();
            r.Sprite = PlaceholderArt.GetSprite(Monsters[i % Monsters.Length], ArtKind.Monster);
            // Every tenth unit goes to the "Player" layer, 20 of the 200, so the load covers both
            // layers.
            r.SortingLayerName = i % 10 == 0 ? "Player" : "Monster";
            unit.Transform.LocalScale = new Vector3(0.6f);
            var w = unit.AddComponent<Wanderer>();
            var angle = GameRandom.Range(0f, MathF.Tau);
            // Cosine and sine of one angle give a vector of length 1: directions differ, the speed
            // is the same.
            w.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            w.HalfExtent = half;
            w.Renderer = r;

            // The ring bar over the head: background, the mask over the upper half, the fill turned by the HP lost.
            var bar = new SceneObject("Ring");
            bar.Transform.SetParent(unit.Transform, false);
            bar.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
            var bg = bar.AddComponent<SpriteRenderer>();
            bg.Sprite = ringBg;
            bg.SortingLayerName = "PlayerHp";
            // Each unit owns a pair of sorting orders: unit 3 has its background at 5 and its fill
            // at 6, and its mask covers the range 5 to 6. Keep the three in step, or one unit's
            // mask would act on the fill of another whose bar overlaps it.
            bg.SortingOrder = (2 * i) - 1;
            var maskObj = new SceneObject("mask");
            maskObj.Transform.SetParent(bar.Transform, false);
            var mask = maskObj.AddComponent<SpriteMask>();
            mask.Sprite = ringMask;
            mask.IsCustomRangeActive = true;
            mask.SortingLayerName = "PlayerHp";
            mask.FrontSortingOrder = 2 * i;
            mask.BackSortingOrder = (2 * i) - 1;
            var fillObj = new SceneObject("hp");
            fillObj.Transform.SetParent(bar.Transform, false);
            var fill = fillObj.AddComponent<SpriteRenderer>();
            fill.Sprite = ringFull;
            fill.SortingLayerName = "PlayerHp";
            fill.SortingOrder = 2 * i;
            fill.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            // Shifts each bar's swing by 0.37 radians from the one before, so the fills do not
            // turn in unison.
            fillObj.AddComponent<HpSwing>().Phase = i * 0.37f;
            // Body, ring background and fill; the mask is not counted.
            sprites += 3;
        }

        var additive = new Material("bench additive") { Blend = BlendMode.Additive };
        for (var i = 0; i < Effects; i++)
        {
            var fx = new SceneObject("Effect" + i);
            var name = EffectNames[i % EffectNames.Length];
            var r = fx.AddComponent<SpriteRenderer>();
            r.Sprite = PlaceholderArt.GetSprite(name, ArtKind.Effect);
            r.SortingLayerName = "FlyObject";
            r.Material = additive;
            fx.Transform.LocalScale = new Vector3(0.5f);
            var trail = fx.AddComponent<TrailRenderer>();
            // With radius 1 to 3 and speed 2 to 5 an effect covers 2 to 15 units a second, so 0.3
            // seconds leave a trail of about 0.6 to 4.5 units.
            trail.Time = 0.3f;
            trail.StartWidth = 0.3f;
            trail.EndWidth = 0f;
            trail.MinVertexDistance = 0.05f;
            trail.SortingLayerName = "FlyObject";
            trail.StartColor = Color.White;
            trail.EndColor = Color.White.WithAlpha(0f);
            trail.Material = new Material("trail") { Texture = PlaceholderArt.GetSprite("trail_" + name, ArtKind.Trail).Texture, Blend = BlendMode.Additive, ScrollSpeed = 2f, Tiling = 2f };
            var orbit = fx.AddComponent<Orbit>();
            orbit.Centre = new Vector2(GameRandom.Range(-half.X * 0.8f, half.X * 0.8f), GameRandom.Range(-half.Y * 0.8f, half.Y * 0.8f));
            orbit.Radius = GameRandom.Range(1f, 3f);
            // Even effects circle one way and odd ones the other.
            orbit.Speed = GameRandom.Range(2f, 5f) * (i % 2 == 0 ? 1f : -1f);
            sprites++;
        }

        for (var i = 0; i < Texts; i++)
        {
            var text = new SceneObject("Text" + i);
            var riser = text.AddComponent<FloatingNumber>();
            // Styles run from 1 to StyleCount, hence the added 1. Build has to come before Glyphs
            // is read below, since it fills the list.
            riser.Build(Words[i % Words.Length], 1 + (i % DamageGlyphs.StyleCount), i);
            riser.Home = new Vector2(GameRandom.Range(-half.X, half.X), GameRandom.Range(-half.Y, half.Y));
            // A random starting age spreads the texts over their rise, so they do not all restart
            // on the same frame.
            riser.Age = GameRandom.Range(0f, FloatingNumber.Life);
            sprites += riser.Glyphs;
        }
        SpriteCount = sprites;

        var canvas = UiGallery.Build();
        // Hides the gallery's own backdrop so that it does not cover the battle. The lookup must
        // succeed: without an object of that name this line throws.
        canvas.Transform.FindDeep("Background")!.SceneObject.SetActive(false);
    }

    /// <summary>Turns a ring bar's fill back and forth, as HP is lost and healed.</summary>
    private sealed class HpSwing : Component
    {
        public float Phase { get; set; }

        protected override void OnUpdate()
        {
            // The sine is brought into the range 0 to 1, one full swing taking about 6.3 seconds.
            // Full HP gives 0 degrees, half gives 90 and none gives 180.
            var hp = 0.5f + (0.5f * MathF.Sin((float)Time.GameTime + Phase));
            Transform.LocalEulerAngles = new Vector3(0f, 0f, (1f - hp) * 180f);
        }
    }

    private sealed class Orbit : Component
    {
        public Vector2 Centre { get; set; }

        public float Radius { get; set; }

        public float Speed { get; set; }

        protected override void OnUpdate()
        {
            // The angle in radians comes from the total game time instead of being added up, so
            // the path does not depend on the frame rate.
            var a = (float)Time.GameTime * Speed;
            Transform.Position = new Vector3(Centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * Radius), 0f);
        }
    }

    /// <summary>A damage number of glyph sprites that rises and fades over a second, then starts again.</summary>
    private sealed class FloatingNumber : Component
    {
        public const float Life = 1f;

        private readonly List<SpriteRenderer> glyphs = [];

        public Vector2 Home { get; set; }

        public float Age { get; set; }

        public int Glyphs => glyphs.Count;

        /// <summary>
        /// Meant to be called once per component: the glyph list is only added to, so a second call
        /// would also shift the glyphs of the first.
        /// </summary>
        public void Build(string word, int style, int order)
        {
            var x = 0f;
            foreach (var ch in word)
            {
                if (DamageGlyphs.Glyph(ch, style) is not { } g)
                {
                    // A skipped character leaves no gap, as x has not moved.
                    continue;
                }
                var o = new SceneObject(ch.ToString());
                o.Transform.SetParent(Transform, false);
                var r = o.AddComponent<SpriteRenderer>();
                r.Sprite = g;
                r.SortingLayerName = "BattleText";
                r.SortingOrder = order;
                o.Transform.LocalPosition = new Vector3(x + (g.Width / g.PixelsPerUnit / 2f), 0f, 0f);
                x += g.Width / g.PixelsPerUnit;
                glyphs.Add(r);
            }
            // A second pass, because the full width is known only now. Two glyphs 1 unit wide
            // stand at 0.5 and 1.5 and move back by 1 to -0.5 and 0.5, which centres the word on
            // its object.
            foreach (var r in glyphs)
            {
                r.Transform.LocalPosition -= new Vector3(x / 2f, 0f, 0f);
            }
            Transform.LocalScale = new Vector3(0.6f);
        }

        protected override void OnUpdate()
        {
            Age += Time.DeltaTime;
            if (Age > Life)
            {
                // Subtracting keeps the part of the frame that ran past the end, where a reset to
                // 0 would lose it.
                Age -= Life;
            }
            var z = Age / Life;
            Transform.Position = new Vector3(Home.X, Home.Y + (z * 1.5f), 0f);
            // Opaque for the first 80% of the rise, then a straight fade: 0.5 at z 0.9 and 0 at z
            // 1.
            var alpha = z < 0.8f ? 1f : (1f - z) / 0.2f;
            foreach (var r in glyphs)
            {
                r.Color = r.Color with { A = alpha };
            }
        }
    }
}
