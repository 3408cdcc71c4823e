using System.Numerics;
using Engine.Rendering;
using static Engine.Art.Sdf;

namespace Engine.Art;

/// <summary>Item and equipment icons: a framed tile in the quality colour with a pictogram on it.
/// Coordinates are fractions of the icon's size, y down.</summary>
internal sealed class IconPainter
{
    private static readonly Color Ink = new(0.08f, 0.06f, 0.07f, 0.95f);
    private static readonly (Color Top, Color Bottom) Steel = (C(232, 238, 245), C(138, 150, 168));
    private static readonly (Color Top, Color Bottom) Wood = (C(170, 112, 62), C(104, 64, 34));
    private static readonly (Color Top, Color Bottom) Gold = (C(255, 226, 110), C(205, 138, 34));
    private static readonly (Color Top, Color Bottom) Leather = (C(160, 102, 58), C(98, 60, 32));

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(int, Color), float[]> Frames = new();

    private readonly ArtCanvas canvas;
    private readonly float s;
    private readonly float line;
    private ArtNames.Rng rng;

    public IconPainter(ArtCanvas canvas, uint seed)
    {
        this.canvas = canvas;
        s = canvas.Width;
        line = MathF.Max(1.5f, s * 0.022f);
        rng = new ArtNames.Rng(seed);
    }

    public static Color C(byte r, byte g, byte b, byte a = 255) => Color.FromBytes(r, g, b, a);

    /// <summary>The tile and frame of an icon in a quality colour; painted once per size and colour.</summary>
    public void Frame(Color quality)
    {
        var key = (canvas.Width, quality);
        if (Frames.TryGetValue(key, out var layer))
        {
            canvas.Load(layer);
            return;
        }
        PaintFrame(quality);
        Frames.TryAdd(key, canvas.Snapshot());
    }

    private void PaintFrame(Color quality)
    {
        var r = s * 0.14f;
        canvas.Fill(Rect(0f, 0f, s, s, r), ArtNames.Shade(quality, 0.42f), ArtNames.Shade(quality, 0.16f), V(0f, 0f), V(0f, 1f));
        canvas.Glow(Circle(V(0.5f, 0.48f), s * 0.18f), ArtNames.Tint(quality, 0.2f).WithAlpha(0.45f), s * 0.2f);
        var b = s * 0.055f;
        var frame = Rect(1f, 1f, s - 1f, s - 1f, r).Minus(Rect(b, b, s - b, s - b, r - (b * 0.6f)));
        canvas.Fill(frame, ArtNames.Tint(quality, 0.35f), ArtNames.Shade(quality, 0.7f), V(0f, 0f), V(0f, 1f));
        canvas.Fill(Rect(b, b, s - b, s - b, r - (b * 0.6f)).Minus(Rect(b + 1.5f, b + 1.5f, s - b - 1.5f, s - b - 1.5f, r - b)), Ink.WithAlpha(0.6f));
        canvas.Fill(Capsule(V(0.2f, 0.03f), V(0.8f, 0.03f), s * 0.012f), new Color(1f, 1f, 1f, 0.45f));
    }

    public void Draw(Pictogram p, string name)
    {
        switch (p)
        {
            case Pictogram.Sword: Blade(V(0.26f, 0.74f), V(0.8f, 0.2f), 0.1f, 0.26f, true); break;
            case Pictogram.Dagger: Blade(V(0.32f, 0.68f), V(0.7f, 0.3f), 0.13f, 0.2f, false); break;
            case Pictogram.Axe: Axe(); break;
            case Pictogram.Bow: Bow(); break;
            case Pictogram.Staff: Staff(name); break;
            case Pictogram.Shield: Shield(name); break;
            case Pictogram.Helmet: Helmet(); break;
            case Pictogram.Armour: Armour(name); break;
            case Pictogram.Gloves: Gloves(); break;
            case Pictogram.Boots: Boots(); break;
            case Pictogram.Belt: Belt(); break;
            case Pictogram.Ring: FingerRing(name); break;
            case Pictogram.Necklace: Necklace(name); break;
            case Pictogram.Quiver: Quiver(); break;
            case Pictogram.Orb: Orb(name); break;
            case Pictogram.Shoulder: Shoulder(); break;
            case Pictogram.LegGuard: LegGuard(name); break;
            case Pictogram.Badge: Badge(name); break;
            case Pictogram.Gem: Gem(GemColor(name)); break;
            case Pictogram.Potion: Potion(name); break;
            case Pictogram.Book: Book(name); break;
            case Pictogram.Scroll: Scroll(); break;
            case Pictogram.Key: Key(); break;
            case Pictogram.Chest: Chest(); break;
            case Pictogram.Coin: Coin(); break;
            case Pictogram.Diamond: Diamond(); break;
            case Pictogram.Crystal: Crystal(name); break;
            case Pictogram.Stone: Stone(); break;
            case Pictogram.Energy: Energy(); break;
            case Pictogram.Experience: Experience(); break;
            default: SoulStone(); break;
        }
    }

    private Vector2 V(float x, float y) => new(x * s, y * s);

    private void Paint(Shape shape, (Color Top, Color Bottom) paint) => canvas.Outlined(shape, paint.Top, paint.Bottom, Ink, line);

    private void Paint(Shape shape, Color top, Color bottom) => canvas.Outlined(shape, top, bottom, Ink, line);

    private void Shine(Vector2 a, Vector2 b, float width, float alpha = 0.55f) =>
        canvas.Fill(Capsule(a, b, width), new Color(1f, 1f, 1f, alpha));

    private Color GemColor(string name) => ArtNames.ColorOf(name) ?? ArtNames.Hsv(ArtNames.Hash(name) % 360, 0.75f, 0.95f);

    // A blade from the grip end to the tip, with a cross guard and a pommel.
    private void Blade(Vector2 hilt, Vector2 tip, float width, float guard, bool ridge)
    {
        var dir = Vector2.Normalize(tip - hilt);
        var n = new Vector2(-dir.Y, dir.X);
        var w = width * s / 2f;
        var baseP = hilt + (dir * s * 0.06f);
        var shoulder = tip - (dir * w * 1.8f);
        Paint(Polygon(baseP + (n * w), shoulder + (n * w), tip, shoulder - (n * w), baseP - (n * w)), Steel);
        if (ridge)
        {
            canvas.Fill(Capsule(baseP, shoulder, s * 0.012f), new Color(1f, 1f, 1f, 0.7f));
        }
        else
        {
            Shine(baseP + (n * w * 0.4f), shoulder + (n * w * 0.4f), s * 0.014f);
        }
        var grip = hilt - (dir * s * 0.12f);
        Paint(Capsule(hilt, grip, s * 0.065f), Leather);
        Paint(Capsule(hilt + (n * guard * s / 2f), hilt - (n * guard * s / 2f), s * 0.06f), Gold);
        Paint(Circle(grip - (dir * s * 0.035f), s * 0.045f), Gold);
    }

    private void Axe()
    {
        Paint(Capsule(V(0.3f, 0.86f), V(0.6f, 0.18f), s * 0.075f), Wood);
        var head = Polygon(V(0.5f, 0.3f), V(0.64f, 0.14f), V(0.84f, 0.22f), V(0.88f, 0.42f), V(0.78f, 0.58f), V(0.58f, 0.46f))
            .Union(Circle(V(0.74f, 0.36f), s * 0.17f).Intersect(HalfPlane(V(0.64f, 0.14f), V(0.78f, 0.58f), s)));
        Paint(head, Steel);
        canvas.Fill(Capsule(V(0.8f, 0.22f), V(0.86f, 0.48f), s * 0.022f), new Color(1f, 1f, 1f, 0.75f));
        Paint(Box(V(0.56f, 0.33f), new Vector2(s * 0.05f, s * 0.07f), s * 0.02f, 0.42f), Gold);
    }

    private void Bow()
    {
        var c = V(0.62f, 0.5f);
        var limb = Ring(c, s * 0.36f, s * 0.07f).Intersect(Rect(0f, s * 0.12f, s * 0.62f, s * 0.88f));
        canvas.Fill(Capsule(V(0.62f, 0.15f), V(0.62f, 0.85f), s * 0.018f), C(240, 236, 220));
        Paint(limb, Wood);
        Paint(Rect(s * 0.22f, s * 0.44f, s * 0.3f, s * 0.56f, s * 0.02f), Leather);
        Paint(Capsule(V(0.2f, 0.5f), V(0.84f, 0.5f), s * 0.03f), Steel);
        Paint(Polygon(V(0.92f, 0.5f), V(0.8f, 0.43f), V(0.8f, 0.57f)), Steel);
        Paint(Polygon(V(0.16f, 0.42f), V(0.26f, 0.47f), V(0.26f, 0.53f), V(0.16f, 0.58f)), C(220, 60, 50), C(150, 30, 30));
    }

    private void Staff(string name)
    {
        var orb = ArtNames.ColorOf(name) ?? C(90, 200, 255);
        Paint(Capsule(V(0.28f, 0.88f), V(0.6f, 0.34f), s * 0.07f), Wood);
        Paint(Ring(V(0.64f, 0.28f), s * 0.15f, s * 0.05f).Minus(Rect(s * 0.5f, 0f, s * 0.78f, s * 0.2f)), Gold);
        canvas.Glow(Circle(V(0.64f, 0.26f), s * 0.1f), orb.WithAlpha(0.7f), s * 0.1f);
        Paint(Circle(V(0.64f, 0.26f), s * 0.1f), ArtNames.Tint(orb, 0.5f), ArtNames.Shade(orb, 0.7f));
        canvas.Fill(Circle(V(0.61f, 0.22f), s * 0.03f), new Color(1f, 1f, 1f, 0.8f));
    }

    private void Shield(string name)
    {
        var face = ArtNames.ColorOf(name) ?? ArtNames.Hsv(ArtNames.Hash(name) % 360, 0.6f, 0.75f);
        var pts = new List<Vector2> { V(0.2f, 0.18f), V(0.8f, 0.18f) };
        for (var i = 0; i <= 6; i++)
        {
            var t = i / 6f;
            pts.Add(V(0.8f - (0.3f * t * t), 0.18f + (0.36f * t) + (0.32f * MathF.Sin(t * MathF.PI / 2f))));
        }
        for (var i = 5; i >= 0; i--)
        {
            var t = i / 6f;
            pts.Add(V(0.2f + (0.3f * t * t), 0.18f + (0.36f * t) + (0.32f * MathF.Sin(t * MathF.PI / 2f))));
        }
        var shield = Polygon([.. pts]);
        Paint(shield, Steel);
        Paint(shield.Grow(-s * 0.06f), ArtNames.Tint(face, 0.15f), ArtNames.Shade(face, 0.65f));
        Paint(Capsule(V(0.5f, 0.26f), V(0.5f, 0.72f), s * 0.07f).Union(Capsule(V(0.3f, 0.4f), V(0.7f, 0.4f), s * 0.07f)), Gold);
        Shine(V(0.28f, 0.24f), V(0.42f, 0.24f), s * 0.025f, 0.5f);
    }

    private void Helmet()
    {
        var dome = Circle(V(0.5f, 0.52f), s * 0.3f).Intersect(Rect(0f, 0f, s, s * 0.56f)).Union(Rect(s * 0.2f, s * 0.5f, s * 0.8f, s * 0.76f, s * 0.05f));
        Paint(Capsule(V(0.5f, 0.16f), V(0.5f, 0.3f), s * 0.07f), C(220, 50, 50), C(150, 30, 30));
        Paint(dome, Steel);
        canvas.Fill(Rect(s * 0.27f, s * 0.5f, s * 0.73f, s * 0.58f, s * 0.03f), Ink);
        Paint(Rect(s * 0.46f, s * 0.46f, s * 0.54f, s * 0.74f, s * 0.02f), Steel);
        Paint(Rect(s * 0.18f, s * 0.74f, s * 0.82f, s * 0.82f, s * 0.03f), Gold);
        Shine(V(0.34f, 0.32f), V(0.42f, 0.27f), s * 0.03f);
    }

    private void Armour(string name)
    {
        var cloth = ArtNames.ColorOf(name) ?? C(180, 50, 46);
        var body = Polygon(V(0.2f, 0.26f), V(0.38f, 0.18f), V(0.5f, 0.26f), V(0.62f, 0.18f), V(0.8f, 0.26f), V(0.84f, 0.46f), V(0.72f, 0.48f),
            V(0.7f, 0.84f), V(0.3f, 0.84f), V(0.28f, 0.48f), V(0.16f, 0.46f));
        Paint(body, Steel);
        Paint(Polygon(V(0.38f, 0.3f), V(0.5f, 0.36f), V(0.62f, 0.3f), V(0.6f, 0.66f), V(0.4f, 0.66f)), ArtNames.Tint(cloth, 0.1f), ArtNames.Shade(cloth, 0.6f));
        Paint(Rect(s * 0.3f, s * 0.66f, s * 0.7f, s * 0.73f, s * 0.02f), Gold);
        Shine(V(0.24f, 0.3f), V(0.34f, 0.24f), s * 0.03f);
    }

    private void Gloves()
    {
        Paint(Rect(s * 0.32f, s * 0.66f, s * 0.66f, s * 0.84f, s * 0.03f), Gold);
        var fingers = Capsule(V(0.38f, 0.48f), V(0.38f, 0.26f), s * 0.09f)
            .Union(Capsule(V(0.47f, 0.46f), V(0.47f, 0.19f), s * 0.09f))
            .Union(Capsule(V(0.56f, 0.46f), V(0.56f, 0.21f), s * 0.09f))
            .Union(Capsule(V(0.64f, 0.5f), V(0.65f, 0.3f), s * 0.085f))
            .Union(Capsule(V(0.33f, 0.6f), V(0.21f, 0.44f), s * 0.09f))
            .Union(Rect(s * 0.32f, s * 0.4f, s * 0.68f, s * 0.7f, s * 0.08f));
        Paint(fingers, Leather);
        Paint(Rect(s * 0.36f, s * 0.5f, s * 0.64f, s * 0.6f, s * 0.03f), Steel);
    }

    private void Boots()
    {
        var boot = Rect(s * 0.3f, s * 0.16f, s * 0.6f, s * 0.7f, s * 0.05f).Union(Rect(s * 0.3f, s * 0.54f, s * 0.84f, s * 0.78f, s * 0.09f));
        Paint(boot, Leather);
        Paint(Rect(s * 0.27f, s * 0.14f, s * 0.63f, s * 0.26f, s * 0.03f), Gold);
        canvas.Fill(Rect(s * 0.3f, s * 0.74f, s * 0.84f, s * 0.8f, s * 0.02f), Ink.WithAlpha(0.8f));
        Shine(V(0.36f, 0.32f), V(0.36f, 0.5f), s * 0.03f, 0.35f);
    }

    private void Belt()
    {
        Paint(Rect(s * 0.1f, s * 0.42f, s * 0.9f, s * 0.6f, s * 0.04f), Leather);
        for (var i = 0; i < 3; i++)
        {
            canvas.Fill(Circle(V(0.68f + (i * 0.07f), 0.51f), s * 0.018f), Ink);
        }
        Paint(Rect(s * 0.34f, s * 0.34f, s * 0.56f, s * 0.68f, s * 0.04f).Minus(Rect(s * 0.39f, s * 0.41f, s * 0.51f, s * 0.61f, s * 0.02f)), Gold);
        Paint(Capsule(V(0.45f, 0.51f), V(0.56f, 0.51f), s * 0.03f), Steel);
    }

    private void FingerRing(string name)
    {
        Paint(Ring(V(0.5f, 0.6f), s * 0.22f, s * 0.07f), Gold);
        var gem = GemColor(name);
        Paint(Polygon(V(0.5f, 0.2f), V(0.62f, 0.32f), V(0.5f, 0.46f), V(0.38f, 0.32f)), ArtNames.Tint(gem, 0.4f), ArtNames.Shade(gem, 0.7f));
        Shine(V(0.46f, 0.28f), V(0.5f, 0.25f), s * 0.025f, 0.8f);
        Shine(V(0.36f, 0.52f), V(0.32f, 0.62f), s * 0.025f, 0.5f);
    }

    private void Necklace(string name)
    {
        var chain = Ring(V(0.5f, 0.28f), s * 0.3f, s * 0.035f).Intersect(Rect(0f, s * 0.28f, s, s));
        Paint(chain, Gold);
        for (var i = 1; i < 8; i++)
        {
            var a = MathF.PI * i / 8f;
            canvas.Fill(Circle(V(0.5f + (0.3f * MathF.Cos(a)), 0.28f + (0.3f * MathF.Sin(a))), s * 0.012f), Ink.WithAlpha(0.6f));
        }
        var gem = GemColor(name);
        Paint(Polygon(V(0.5f, 0.54f), V(0.62f, 0.64f), V(0.5f, 0.86f), V(0.38f, 0.64f)), ArtNames.Tint(gem, 0.35f), ArtNames.Shade(gem, 0.6f));
        Shine(V(0.46f, 0.62f), V(0.5f, 0.59f), s * 0.025f, 0.8f);
    }

    // A tube of arrows slung at a slant, fletchings out of its mouth.
    private void Quiver()
    {
        var dir = Vector2.Normalize(new Vector2(0.34f, -0.62f));
        var n = new Vector2(-dir.Y, dir.X);
        var bottom = V(0.36f, 0.86f);
        var mouth = V(0.6f, 0.36f);
        for (var i = -1; i <= 1; i++)
        {
            var foot = mouth + (n * s * 0.08f * i);
            var nock = foot + (dir * s * (0.24f + (0.05f * (1 - Math.Abs(i))))) + (n * s * 0.04f * i);
            canvas.Fill(Capsule(foot, nock, s * 0.03f), Ink);
            canvas.Fill(Capsule(foot, nock, s * 0.014f), Wood.Top);
            var back = nock - (dir * s * 0.13f);
            Paint(Polygon(nock + (dir * s * 0.02f), back + (n * s * 0.06f), back - (dir * s * 0.04f), back - (n * s * 0.06f)),
                i == 0 ? C(240, 236, 220) : C(220, 60, 50), i == 0 ? C(190, 184, 168) : C(150, 30, 30));
        }
        var mid = (bottom + mouth) / 2f;
        var half = new Vector2(s * 0.13f, (Vector2.Distance(bottom, mouth) / 2f) + (s * 0.04f));
        var angle = MathF.Atan2(dir.Y, dir.X) + (MathF.PI / 2f);
        Paint(Box(mid, half, s * 0.05f, angle), Leather);
        Paint(Box(mouth + (dir * s * 0.02f), new Vector2(s * 0.135f, s * 0.04f), s * 0.02f, angle), Gold);
        Paint(Box(bottom - (dir * s * 0.01f), new Vector2(s * 0.125f, s * 0.035f), s * 0.02f, angle), Gold);
        canvas.Fill(Capsule(mid + (n * s * 0.12f) - (dir * s * 0.16f), mid + (n * s * 0.12f) + (dir * s * 0.12f), s * 0.03f), Ink.WithAlpha(0.7f));
        Shine(mid - (n * s * 0.06f) - (dir * s * 0.14f), mid - (n * s * 0.06f) + (dir * s * 0.12f), s * 0.025f, 0.35f);
    }

    // A glowing sphere held in a gold cradle on a foot.
    private void Orb(string name)
    {
        var glow = ArtNames.ColorOf(name) ?? C(120, 150, 255);
        Paint(Polygon(V(0.3f, 0.86f), V(0.36f, 0.74f), V(0.64f, 0.74f), V(0.7f, 0.86f)), Gold);
        canvas.Glow(Circle(V(0.5f, 0.44f), s * 0.24f), glow.WithAlpha(0.7f), s * 0.12f);
        Paint(Circle(V(0.5f, 0.44f), s * 0.25f), ArtNames.Tint(glow, 0.55f), ArtNames.Shade(glow, 0.55f));
        canvas.Fill(Circle(V(0.5f, 0.44f), s * 0.25f).Intersect(Circle(V(0.42f, 0.36f), s * 0.15f)), new Color(1f, 1f, 1f, 0.25f));
        canvas.Fill(Circle(V(0.41f, 0.34f), s * 0.045f), new Color(1f, 1f, 1f, 0.85f));
        var cradle = Ring(V(0.5f, 0.44f), s * 0.26f, s * 0.07f).Intersect(Rect(0f, s * 0.5f, s, s))
            .Union(Capsule(V(0.5f, 0.7f), V(0.5f, 0.76f), s * 0.1f));
        Paint(cradle, Gold);
    }

    // A plated shoulder guard: a domed cap over a fan of lames that widen downwards, trimmed and riveted.
    private void Shoulder()
    {
        var c = V(0.5f, 0.18f);
        for (var i = 2; i >= 0; i--)
        {
            var lame = Ring(c, s * (0.4f + (0.11f * i)), s * 0.12f).Intersect(Rect(s * 0.12f, s * 0.42f, s * 0.88f, s * 0.9f));
            Paint(lame, i == 2 ? Gold : Steel);
        }
        var dome = Circle(V(0.5f, 0.54f), s * 0.3f).Intersect(Rect(0f, 0f, s, s * 0.56f));
        Paint(dome, Steel);
        Paint(Ring(V(0.5f, 0.54f), s * 0.3f, s * 0.06f).Intersect(Rect(0f, 0f, s, s * 0.56f)), Gold);
        foreach (var x in (ReadOnlySpan<float>)[0.3f, 0.5f, 0.7f])
        {
            canvas.Fill(Circle(V(x, 0.64f - (MathF.Abs(x - 0.5f) * 0.5f)), s * 0.02f), Ink.WithAlpha(0.8f));
        }
        Shine(V(0.32f, 0.44f), V(0.42f, 0.33f), s * 0.035f);
    }

    // Legs under a waistband, with a plate over each knee.
    private void LegGuard(string name)
    {
        var cloth = ArtNames.ColorOf(name) ?? C(70, 96, 150);
        var legs = Polygon(V(0.26f, 0.2f), V(0.74f, 0.2f), V(0.8f, 0.86f), V(0.56f, 0.86f), V(0.5f, 0.42f), V(0.44f, 0.86f), V(0.2f, 0.86f));
        Paint(legs, ArtNames.Tint(cloth, 0.15f), ArtNames.Shade(cloth, 0.6f));
        Paint(Rect(s * 0.24f, s * 0.14f, s * 0.76f, s * 0.26f, s * 0.03f), Leather);
        Paint(Rect(s * 0.45f, s * 0.15f, s * 0.55f, s * 0.25f, s * 0.02f), Gold);
        Paint(Ellipse(V(0.33f, 0.6f), new Vector2(s * 0.1f, s * 0.08f)), Steel);
        Paint(Ellipse(V(0.67f, 0.6f), new Vector2(s * 0.1f, s * 0.08f)), Steel);
        canvas.Fill(Capsule(V(0.5f, 0.28f), V(0.5f, 0.4f), s * 0.015f), Ink.WithAlpha(0.6f));
        Shine(V(0.3f, 0.3f), V(0.26f, 0.78f), s * 0.025f, 0.35f);
    }

    // A crest on two ribbon tails, the job's mark on its face: a sword, an arrow or a star.
    private void Badge(string name)
    {
        var job = ArtNames.JobOf(name);
        var face = ArtNames.ColorOf(name) ?? (job == 0 ? C(200, 52, 46) : job == 1 ? C(60, 150, 70) : C(70, 100, 220));
        Paint(Polygon(V(0.34f, 0.56f), V(0.46f, 0.6f), V(0.4f, 0.9f), V(0.33f, 0.82f), V(0.26f, 0.88f)), ArtNames.Tint(face, 0.1f), ArtNames.Shade(face, 0.6f));
        Paint(Polygon(V(0.66f, 0.56f), V(0.54f, 0.6f), V(0.6f, 0.9f), V(0.67f, 0.82f), V(0.74f, 0.88f)), ArtNames.Tint(face, 0.1f), ArtNames.Shade(face, 0.6f));
        var pts = new Vector2[8];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = (MathF.PI * 2f * i / pts.Length) + (MathF.PI / 8f);
            pts[i] = V(0.5f + (0.3f * MathF.Cos(a)), 0.44f + (0.3f * MathF.Sin(a)));
        }
        var crest = Polygon(pts);
        Paint(crest, Gold);
        Paint(crest.Grow(-s * 0.06f), ArtNames.Tint(face, 0.2f), ArtNames.Shade(face, 0.6f));
        var mark = job switch
        {
            0 => Polygon(V(0.5f, 0.24f), V(0.54f, 0.3f), V(0.54f, 0.52f), V(0.46f, 0.52f), V(0.46f, 0.3f))
                .Union(Capsule(V(0.4f, 0.54f), V(0.6f, 0.54f), s * 0.05f)).Union(Capsule(V(0.5f, 0.56f), V(0.5f, 0.64f), s * 0.05f)),
            1 => Capsule(V(0.36f, 0.58f), V(0.6f, 0.34f), s * 0.04f).Union(Polygon(V(0.68f, 0.26f), V(0.54f, 0.32f), V(0.62f, 0.4f)))
                .Union(Polygon(V(0.34f, 0.6f), V(0.32f, 0.5f), V(0.38f, 0.52f), V(0.4f, 0.56f), V(0.42f, 0.62f), V(0.32f, 0.62f))),
            _ => Polygon(V(0.5f, 0.24f), V(0.55f, 0.39f), V(0.7f, 0.44f), V(0.55f, 0.49f), V(0.5f, 0.64f), V(0.45f, 0.49f), V(0.3f, 0.44f), V(0.45f, 0.39f)),
        };
        Paint(mark, C(250, 244, 225), C(200, 192, 170));
        Shine(V(0.32f, 0.3f), V(0.4f, 0.22f), s * 0.025f, 0.6f);
    }

    private void Gem(Color gem)
    {
        var outline = Polygon(V(0.32f, 0.26f), V(0.68f, 0.26f), V(0.84f, 0.42f), V(0.5f, 0.84f), V(0.16f, 0.42f));
        Paint(outline, ArtNames.Tint(gem, 0.3f), ArtNames.Shade(gem, 0.55f));
        canvas.Fill(Polygon(V(0.32f, 0.26f), V(0.68f, 0.26f), V(0.6f, 0.42f), V(0.4f, 0.42f)), ArtNames.Tint(gem, 0.55f));
        canvas.Fill(Polygon(V(0.16f, 0.42f), V(0.4f, 0.42f), V(0.5f, 0.84f)), ArtNames.Shade(gem, 0.8f));
        canvas.Fill(Polygon(V(0.6f, 0.42f), V(0.84f, 0.42f), V(0.5f, 0.84f)), ArtNames.Shade(gem, 0.6f));
        Shine(V(0.36f, 0.3f), V(0.46f, 0.3f), s * 0.03f, 0.85f);
    }

    private void Potion(string name)
    {
        var liquid = ArtNames.ColorOf(name) ?? (ArtNames.Hash(name) % 2 == 0 ? C(230, 50, 60) : C(60, 120, 240));
        var flask = Circle(V(0.5f, 0.62f), s * 0.23f).Union(Rect(s * 0.42f, s * 0.22f, s * 0.58f, s * 0.5f, s * 0.02f));
        canvas.Fill(flask.Grow(line), Ink);
        canvas.Fill(flask, new Color(0.85f, 0.92f, 1f, 0.35f));
        canvas.Fill(Circle(V(0.5f, 0.62f), s * 0.2f).Intersect(Rect(0f, s * 0.55f, s, s)), ArtNames.Tint(liquid, 0.2f), ArtNames.Shade(liquid, 0.6f), V(0f, 0.55f), V(0f, 0.82f));
        canvas.Fill(Ellipse(V(0.5f, 0.56f), new Vector2(s * 0.19f, s * 0.03f)), ArtNames.Tint(liquid, 0.45f));
        Paint(Rect(s * 0.4f, s * 0.14f, s * 0.6f, s * 0.24f, s * 0.03f), Wood);
        Shine(V(0.38f, 0.56f), V(0.36f, 0.7f), s * 0.035f, 0.7f);
    }

    private void Book(string name)
    {
        var cover = ArtNames.ColorOf(name) ?? ArtNames.Hsv(ArtNames.Hash(name) % 360, 0.65f, 0.7f);
        Paint(Rect(s * 0.26f, s * 0.2f, s * 0.8f, s * 0.84f, s * 0.03f), C(245, 238, 215), C(205, 195, 170));
        Paint(Rect(s * 0.2f, s * 0.16f, s * 0.74f, s * 0.8f, s * 0.04f), ArtNames.Tint(cover, 0.1f), ArtNames.Shade(cover, 0.6f));
        canvas.Fill(Rect(s * 0.2f, s * 0.16f, s * 0.28f, s * 0.8f, s * 0.03f), ArtNames.Shade(cover, 0.45f));
        Paint(Circle(V(0.51f, 0.46f), s * 0.11f).Minus(Circle(V(0.51f, 0.46f), s * 0.05f)), Gold);
        Paint(Rect(s * 0.36f, s * 0.64f, s * 0.66f, s * 0.68f), Gold);
    }

    private void Scroll()
    {
        Paint(Rect(s * 0.26f, s * 0.24f, s * 0.74f, s * 0.76f, s * 0.02f), C(248, 236, 200), C(220, 196, 148));
        for (var i = 0; i < 4; i++)
        {
            var y = 0.36f + (i * 0.1f);
            canvas.Fill(Capsule(V(0.34f, y), V(i == 3 ? 0.52f : 0.66f, y), s * 0.022f), C(150, 110, 70, 200));
        }
        Paint(Capsule(V(0.2f, 0.24f), V(0.8f, 0.24f), s * 0.1f), Wood);
        Paint(Capsule(V(0.2f, 0.76f), V(0.8f, 0.76f), s * 0.1f), Wood);
        Paint(Circle(V(0.62f, 0.62f), s * 0.06f), C(220, 50, 50), C(150, 25, 25));
    }

    private void Key()
    {
        var key = Ring(V(0.3f, 0.42f), s * 0.13f, s * 0.08f)
            .Union(Capsule(V(0.42f, 0.5f), V(0.82f, 0.72f), s * 0.08f))
            .Union(Box(V(0.7f, 0.74f), new Vector2(s * 0.03f, s * 0.07f), s * 0.01f, -1.07f + (MathF.PI / 2f)))
            .Union(Box(V(0.78f, 0.8f), new Vector2(s * 0.03f, s * 0.06f), s * 0.01f, -1.07f + (MathF.PI / 2f)));
        Paint(key, Gold);
        Shine(V(0.22f, 0.36f), V(0.28f, 0.31f), s * 0.025f);
    }

    private void Chest()
    {
        Paint(Rect(s * 0.16f, s * 0.44f, s * 0.84f, s * 0.82f, s * 0.03f), Wood);
        Paint(Rect(s * 0.16f, s * 0.24f, s * 0.84f, s * 0.46f, s * 0.1f), ArtNames.Tint(Wood.Top, 0.1f), Wood.Bottom);
        foreach (var x in (ReadOnlySpan<float>)[0.28f, 0.72f])
        {
            Paint(Rect(s * (x - 0.04f), s * 0.25f, s * (x + 0.04f), s * 0.81f), Gold);
        }
        Paint(Rect(s * 0.43f, s * 0.4f, s * 0.57f, s * 0.58f, s * 0.03f), Gold);
        canvas.Fill(Capsule(V(0.5f, 0.47f), V(0.5f, 0.53f), s * 0.03f), Ink);
    }

    private void Coin()
    {
        Paint(Circle(V(0.56f, 0.56f), s * 0.26f), Gold.Bottom, ArtNames.Shade(Gold.Bottom, 0.7f));
        Paint(Circle(V(0.46f, 0.46f), s * 0.28f), Gold);
        canvas.Fill(Ring(V(0.46f, 0.46f), s * 0.21f, s * 0.025f), ArtNames.Shade(Gold.Bottom, 0.8f));
        Paint(Rect(s * 0.4f, s * 0.4f, s * 0.52f, s * 0.52f, s * 0.01f), ArtNames.Shade(Gold.Bottom, 0.6f), ArtNames.Shade(Gold.Bottom, 0.5f));
        Shine(V(0.3f, 0.38f), V(0.36f, 0.28f), s * 0.04f, 0.6f);
    }

    private void Diamond()
    {
        var ice = C(150, 225, 255);
        Paint(Polygon(V(0.22f, 0.38f), V(0.36f, 0.22f), V(0.64f, 0.22f), V(0.78f, 0.38f), V(0.5f, 0.82f)), ArtNames.Tint(ice, 0.5f), ArtNames.Shade(ice, 0.7f));
        canvas.Fill(Polygon(V(0.22f, 0.38f), V(0.78f, 0.38f), V(0.5f, 0.82f)), ArtNames.Shade(ice, 0.85f).WithAlpha(0.6f));
        canvas.Fill(Polygon(V(0.36f, 0.38f), V(0.64f, 0.38f), V(0.5f, 0.82f)), ArtNames.Tint(ice, 0.4f).WithAlpha(0.7f));
        canvas.Fill(Polygon(V(0.36f, 0.22f), V(0.5f, 0.38f), V(0.64f, 0.22f)), new Color(1f, 1f, 1f, 0.5f));
        Shine(V(0.3f, 0.34f), V(0.38f, 0.26f), s * 0.025f, 0.9f);
    }

    private void Crystal(string name)
    {
        var c = ArtNames.ColorOf(name) ?? C(180, 110, 240);
        Paint(Polygon(V(0.3f, 0.8f), V(0.2f, 0.48f), V(0.3f, 0.36f), V(0.4f, 0.5f), V(0.42f, 0.8f)), ArtNames.Tint(c, 0.2f), ArtNames.Shade(c, 0.6f));
        Paint(Polygon(V(0.6f, 0.8f), V(0.62f, 0.44f), V(0.72f, 0.32f), V(0.82f, 0.46f), V(0.74f, 0.8f)), ArtNames.Tint(c, 0.2f), ArtNames.Shade(c, 0.6f));
        Paint(Polygon(V(0.38f, 0.82f), V(0.38f, 0.32f), V(0.5f, 0.14f), V(0.62f, 0.32f), V(0.62f, 0.82f)), ArtNames.Tint(c, 0.45f), ArtNames.Shade(c, 0.7f));
        canvas.Fill(Polygon(V(0.5f, 0.14f), V(0.62f, 0.32f), V(0.62f, 0.82f), V(0.5f, 0.82f)), ArtNames.Shade(c, 0.75f).WithAlpha(0.55f));
        Shine(V(0.44f, 0.34f), V(0.44f, 0.66f), s * 0.025f, 0.7f);
        canvas.Fill(Rect(s * 0.16f, s * 0.8f, s * 0.84f, s * 0.86f, s * 0.03f), Ink.WithAlpha(0.5f));
    }

    private void Stone()
    {
        var pts = new Vector2[9];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = (MathF.PI * 2f * i / pts.Length) + 0.3f;
            var r = rng.Range(0.26f, 0.33f);
            pts[i] = V(0.5f + (r * MathF.Cos(a)), 0.54f + (r * 0.85f * MathF.Sin(a)));
        }
        var rock = Polygon(pts);
        Paint(rock, C(178, 174, 168), C(100, 96, 92));
        canvas.Fill(rock.Intersect(Circle(V(0.4f, 0.42f), s * 0.2f)), new Color(1f, 1f, 1f, 0.18f));
        canvas.Fill(Capsule(V(0.46f, 0.4f), V(0.54f, 0.54f), s * 0.018f).Union(Capsule(V(0.54f, 0.54f), V(0.64f, 0.6f), s * 0.018f)), Ink.WithAlpha(0.6f));
    }

    private void SoulStone()
    {
        var soul = C(160, 90, 255);
        canvas.Glow(Circle(V(0.5f, 0.54f), s * 0.2f), soul.WithAlpha(0.8f), s * 0.14f);
        var drop = Circle(V(0.5f, 0.58f), s * 0.22f).Union(Polygon(V(0.5f, 0.16f), V(0.69f, 0.48f), V(0.31f, 0.48f)));
        Paint(drop, ArtNames.Tint(soul, 0.35f), ArtNames.Shade(soul, 0.5f));
        canvas.Fill(Ring(V(0.5f, 0.6f), s * 0.11f, s * 0.03f).Intersect(Rect(0f, 0f, s * 0.5f, s)), new Color(1f, 1f, 1f, 0.7f));
        canvas.Fill(Ring(V(0.5f, 0.56f), s * 0.06f, s * 0.025f).Intersect(Rect(s * 0.5f, 0f, s, s)), new Color(1f, 1f, 1f, 0.7f));
        canvas.Fill(Circle(V(0.5f, 0.58f), s * 0.03f), new Color(1f, 1f, 1f, 0.9f));
    }

    private void Energy()
    {
        var spark = C(150, 235, 90);
        canvas.Glow(Circle(V(0.5f, 0.5f), s * 0.2f), spark.WithAlpha(0.6f), s * 0.16f);
        var bolt = Polygon(V(0.58f, 0.12f), V(0.26f, 0.56f), V(0.46f, 0.56f), V(0.38f, 0.88f), V(0.74f, 0.42f), V(0.54f, 0.42f), V(0.64f, 0.12f));
        Paint(bolt, ArtNames.Tint(spark, 0.45f), ArtNames.Shade(spark, 0.55f));
        Shine(V(0.55f, 0.2f), V(0.42f, 0.4f), s * 0.02f, 0.75f);
    }

    private void Experience()
    {
        var star = C(120, 180, 255);
        canvas.Glow(Circle(V(0.5f, 0.52f), s * 0.2f), star.WithAlpha(0.6f), s * 0.16f);
        var pts = new Vector2[10];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = (MathF.PI * 2f * i / pts.Length) - (MathF.PI / 2f);
            var r = i % 2 == 0 ? 0.36f : 0.16f;
            pts[i] = V(0.5f + (r * MathF.Cos(a)), 0.54f + (r * MathF.Sin(a)));
        }
        Paint(Polygon(pts), ArtNames.Tint(star, 0.5f), ArtNames.Shade(star, 0.6f));
        canvas.Fill(Circle(V(0.5f, 0.54f), s * 0.06f), new Color(1f, 1f, 1f, 0.55f));
    }
}
