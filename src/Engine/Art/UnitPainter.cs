/*
 * Draws heroes and monsters as layered shapes, where each later shape covers the earlier ones, so
 * the order of the calls decides what lies in front. Positions are fractions of the size with y
 * growing downwards, and the local V turns them into pixels while P fills a shape with a gradient
 * and an ink outline. Words in the name give the job, rank and race. Hero varies by job alone;
 * Monster also takes a quality colour from its caller and a horn width from the name's hash.
 */
using System.Numerics;
using Engine.Rendering;
using static Engine.Art.Sdf;

namespace Engine.Art;

/// <summary>Unit pictures on a clear background: heroes as small figures with their job's gear, monsters
/// as horned silhouettes in their race's colour, touched by their quality's, with a mark of their job; an
/// elite wears a silver band and stands in a silver ring, a boss a gold crown in a red blaze, a lord a tall
/// jewelled crown in a violet one.</summary>
internal static class UnitPainter
{
    private static readonly Color Ink = new(0.08f, 0.06f, 0.07f, 0.95f);
    private static readonly Color Skin = Color.FromBytes(250, 214, 180);
    private static readonly Color SteelTop = Color.FromBytes(230, 236, 244);
    private static readonly Color SteelBottom = Color.FromBytes(130, 142, 160);
    private static readonly Color WoodTop = Color.FromBytes(170, 112, 62);
    private static readonly Color WoodBottom = Color.FromBytes(104, 64, 34);

    /// <summary>
    /// Job 0 gets a helmet, sword and shield, job 1 a bow, hood and quiver, and job 2 a robe, staff
    /// and pointed hat. Other values fall to the blue cloth and the hat, but without robe or staff.
    /// </summary>
    public static Texture Hero(string name, int size)
    {
        var s = (float)size;
        var c = new ArtCanvas(size, size);
        // The outline scales with the picture but stays at least 1.5 pixels, so that it remains
        // visible on small icons: size 64 would give 1.41 and is raised, size 128 gives 2.82.
        var line = MathF.Max(1.5f, s * 0.022f);
        Vector2 V(float x, float y) => new(x * s, y * s);
        void P(Shape shape, Color top, Color bottom) => c.Outlined(shape, top, bottom, Ink, line);

        var job = ArtNames.JobOf(name);
        var cloth = job switch { 0 => Color.FromBytes(200, 56, 48), 1 => Color.FromBytes(70, 150, 70), _ => Color.FromBytes(80, 90, 210) };
        c.Fill(Ellipse(V(0.5f, 0.9f), new Vector2(s * 0.26f, s * 0.05f)), new Color(0f, 0f, 0f, 0.3f));

        if (job == 1)
        {
            // The rectangle keeps the left half of the ring as the bow. The string then joins its
            // ends, as the ring spans 0.32 to 0.80 in height and the string 0.33 to 0.79.
            P(Ring(V(0.28f, 0.56f), s * 0.24f, s * 0.05f).Intersect(Rect(0f, s * 0.3f, s * 0.28f, s * 0.82f)), WoodTop, WoodBottom);
            c.Fill(Capsule(V(0.28f, 0.33f), V(0.28f, 0.79f), s * 0.012f), Color.FromBytes(240, 236, 220));
        }
        if (job == 2)
        {
            P(Capsule(V(0.78f, 0.86f), V(0.74f, 0.3f), s * 0.05f), WoodTop, WoodBottom);
            // The glow comes before the orb, so the halo shows around it and not over it.
            c.Glow(Circle(V(0.74f, 0.26f), s * 0.07f), Color.FromBytes(120, 220, 255, 200), s * 0.07f);
            P(Circle(V(0.74f, 0.26f), s * 0.07f), Color.FromBytes(200, 245, 255), Color.FromBytes(60, 160, 230));
        }

        // The legs start at 0.72, above the lower edge of the body, so the body drawn next hides
        // their tops.
        P(Capsule(V(0.43f, 0.72f), V(0.42f, 0.86f), s * 0.09f).Union(Capsule(V(0.57f, 0.72f), V(0.58f, 0.86f), s * 0.09f)), Color.FromBytes(90, 70, 60), Color.FromBytes(50, 38, 32));
        var body = job == 2
            ? Polygon(V(0.36f, 0.5f), V(0.64f, 0.5f), V(0.7f, 0.82f), V(0.3f, 0.82f))
            : Rect(s * 0.34f, s * 0.5f, s * 0.66f, s * 0.78f, s * 0.07f);
        P(body, ArtNames.Tint(cloth, 0.15f), ArtNames.Shade(cloth, 0.6f));
        P(Rect(s * 0.34f, s * 0.66f, s * 0.66f, s * 0.7f), Color.FromBytes(120, 80, 40), Color.FromBytes(90, 60, 30));
        // The head reaches down to 0.53 and the body starts at 0.5; drawing the head later hides
        // the join without a neck.
        P(Circle(V(0.5f, 0.36f), s * 0.17f), Skin, ArtNames.Shade(Skin, 0.85f));
        c.Fill(Ellipse(V(0.44f, 0.38f), new Vector2(s * 0.02f, s * 0.03f)), Ink);
        c.Fill(Ellipse(V(0.56f, 0.38f), new Vector2(s * 0.02f, s * 0.03f)), Ink);

        switch (job)
        {
            case 0:
                // Cutting the circle at 0.31 leaves a cap above the eyes, which sit at 0.38. The
                // narrow bar below it runs down between them.
                P(Circle(V(0.5f, 0.34f), s * 0.18f).Intersect(Rect(0f, 0f, s, s * 0.31f)), SteelTop, SteelBottom);
                P(Rect(s * 0.485f, s * 0.16f, s * 0.515f, s * 0.42f), SteelTop, SteelBottom);
                P(Polygon(V(0.68f, 0.82f), V(0.74f, 0.82f), V(0.8f, 0.28f), V(0.77f, 0.2f), V(0.72f, 0.28f)), SteelTop, SteelBottom);
                P(Capsule(V(0.64f, 0.74f), V(0.8f, 0.76f), s * 0.04f), Color.FromBytes(255, 220, 100), Color.FromBytes(200, 140, 40));
                P(Rect(s * 0.16f, s * 0.5f, s * 0.36f, s * 0.76f, s * 0.06f), ArtNames.Tint(cloth, 0.25f), ArtNames.Shade(cloth, 0.5f));
                P(Circle(V(0.26f, 0.63f), s * 0.04f), Color.FromBytes(255, 220, 100), Color.FromBytes(200, 140, 40));
                break;
            case 1:
                // The circle taken away is smaller and lower, so the hood is thick on top, from
                // 0.14 to 0.25, and thin at the sides. The cut at 0.46 keeps it off the chest.
                P(Circle(V(0.5f, 0.33f), s * 0.19f).Minus(Circle(V(0.5f, 0.4f), s * 0.15f)).Intersect(Rect(0f, 0f, s, s * 0.46f)), ArtNames.Tint(cloth, 0.1f), ArtNames.Shade(cloth, 0.55f));
                P(Rect(s * 0.62f, s * 0.46f, s * 0.72f, s * 0.66f, s * 0.02f), WoodTop, WoodBottom);
                break;
            default:
                P(Polygon(V(0.5f, 0.02f), V(0.7f, 0.28f), V(0.3f, 0.28f)), ArtNames.Tint(cloth, 0.2f), ArtNames.Shade(cloth, 0.55f));
                // The brim follows the cone to cover its straight lower edge at 0.28.
                P(Ellipse(V(0.5f, 0.27f), new Vector2(s * 0.25f, s * 0.045f)), ArtNames.Tint(cloth, 0.1f), ArtNames.Shade(cloth, 0.5f));
                c.Fill(Circle(V(0.56f, 0.12f), s * 0.025f), Color.FromBytes(255, 230, 120));
                break;
        }
        return c.ToTexture(name);
    }

    public static Texture Monster(string name, Color quality, int size)
    {
        var s = (float)size;
        var c = new ArtCanvas(size, size);
        var line = MathF.Max(1.5f, s * 0.022f);
        var rng = new ArtNames.Rng(ArtNames.Hash(name));
        Vector2 V(float x, float y) => new(x * s, y * s);
        void P(Shape shape, Color top, Color bottom) => c.Outlined(shape, top, bottom, Ink, line);

        var job = ArtNames.JobOf(name);
        // RankOf tests the highest rank first, so a name with both boss and king words counts as a
        // lord.
        var rank = RankOf(name);
        // A known race keeps 70 percent of its own colour: a red value of 110 with a quality of
        // 210 becomes 140. Without a race the quality colour leads, darkened by a quarter towards
        // a grey violet.
        var skin = RaceColour(name) is { } race ? Color.Lerp(race, quality, 0.3f) : Color.Lerp(quality, Color.FromBytes(60, 56, 70), 0.25f);
        var top = ArtNames.Tint(skin, 0.2f);
        var bottom = ArtNames.Shade(skin, 0.45f);
        // The blaze has to come before the figure, or it would wash over the body.
        if (rank >= 2)
        {
            var blaze = rank == 3 ? Color.FromBytes(170, 80, 255, 230) : Color.FromBytes(255, 50, 30, 230);
            c.Glow(Ellipse(V(0.5f, 0.56f), new Vector2(s * 0.3f, s * 0.32f)), blaze, s * 0.16f);
        }
        c.Fill(Ellipse(V(0.5f, 0.9f), new Vector2(s * 0.3f, s * 0.05f)), new Color(0f, 0f, 0f, 0.3f));
        if (rank == 1)
        {
            // One ellipse minus a smaller one leaves a flat ring on the ground, wide enough to
            // surround the shadow.
            c.Fill(Ellipse(V(0.5f, 0.9f), new Vector2(s * 0.38f, s * 0.07f)).Minus(Ellipse(V(0.5f, 0.9f), new Vector2(s * 0.34f, s * 0.055f))), Color.FromBytes(220, 230, 245));
        }

        // The single random draw. It moves the tips outwards to between 0.1 and 0.02 on the left,
        // mirrored on the right, so a wider range could push them off the picture.
        var horn = rng.Range(0.1f, 0.18f);
        // Both horns go before the body, which then covers their bases.
        P(Polygon(V(0.28f, 0.38f), V(0.2f - horn, 0.12f), V(0.38f, 0.3f)).Union(Polygon(V(0.72f, 0.38f), V(0.8f + horn, 0.12f), V(0.62f, 0.3f))), Color.FromBytes(245, 238, 220), Color.FromBytes(170, 150, 120));
        // The ellipse gives the round top and the rectangle a broad, flat foot; as one shape they
        // get a single outline.
        var body = Ellipse(V(0.5f, 0.58f), new Vector2(s * 0.3f, s * 0.28f)).Union(Rect(s * 0.28f, s * 0.6f, s * 0.72f, s * 0.86f, s * 0.06f));
        P(body, top, bottom);
        P(Capsule(V(0.24f, 0.66f), V(0.14f, 0.8f), s * 0.08f).Union(Capsule(V(0.76f, 0.66f), V(0.86f, 0.8f), s * 0.08f)), top, bottom);
        c.Fill(Ellipse(V(0.5f, 0.7f), new Vector2(s * 0.16f, s * 0.12f)), ArtNames.Tint(skin, 0.35f).WithAlpha(0.6f));

        var eye = Color.FromBytes(255, 236, 90);
        // Each eye is layered as glow, dark rim, yellow and narrow pupil; another order would bury
        // the smaller parts.
        foreach (var x in (ReadOnlySpan<float>)[0.4f, 0.6f])
        {
            c.Glow(Ellipse(V(x, 0.5f), new Vector2(s * 0.045f, s * 0.035f)), eye.WithAlpha(0.6f), s * 0.03f);
            c.Fill(Ellipse(V(x, 0.5f), new Vector2(s * 0.045f, s * 0.035f)).Grow(line * 0.6f), Ink);
            c.Fill(Ellipse(V(x, 0.5f), new Vector2(s * 0.045f, s * 0.035f)), eye);
            c.Fill(Ellipse(V(x, 0.505f), new Vector2(s * 0.012f, s * 0.028f)), Ink);
        }
        c.Fill(Rect(s * 0.4f, s * 0.6f, s * 0.6f, s * 0.64f, s * 0.02f), Ink);
        // The teeth end at 0.65, just below the mouth's lower edge at 0.64, so they stick out of
        // it.
        c.Fill(Polygon(V(0.43f, 0.6f), V(0.46f, 0.6f), V(0.445f, 0.65f)).Union(Polygon(V(0.54f, 0.6f), V(0.57f, 0.6f), V(0.555f, 0.65f))), Color.White);

        // The mark of the job: a club for 0, a crest of three spikes for 1, and a glowing orb
        // above the head for the rest.
        switch (job)
        {
            case 0:
                P(Capsule(V(0.86f, 0.82f), V(0.94f, 0.44f), s * 0.05f), Color.FromBytes(150, 104, 60), Color.FromBytes(90, 60, 30));
                P(Ellipse(V(0.94f, 0.4f), new Vector2(s * 0.06f, s * 0.09f)), Color.FromBytes(150, 104, 60), Color.FromBytes(90, 60, 30));
                break;
            case 1:
                P(Polygon(V(0.36f, 0.32f), V(0.4f, 0.18f), V(0.46f, 0.3f)).Union(Polygon(V(0.46f, 0.3f), V(0.5f, 0.14f), V(0.54f, 0.3f))).Union(Polygon(V(0.54f, 0.3f), V(0.6f, 0.18f), V(0.64f, 0.32f))), top, bottom);
                break;
            default:
                c.Glow(Circle(V(0.5f, 0.12f), s * 0.07f), Color.FromBytes(200, 120, 255, 220), s * 0.08f);
                P(Circle(V(0.5f, 0.12f), s * 0.07f), Color.FromBytes(240, 210, 255), Color.FromBytes(150, 70, 220));
                break;
        }
        var gold = (Color.FromBytes(255, 236, 120), Color.FromBytes(200, 140, 30));
        // Comes after the job mark, so a band or crown covers the parts of a crest or orb that it
        // overlaps. Rank 0 adds nothing.
        switch (rank)
        {
            case 1:
                P(Rect(s * 0.3f, s * 0.36f, s * 0.7f, s * 0.42f, s * 0.02f), Color.FromBytes(240, 244, 250), Color.FromBytes(150, 160, 176));
                P(Polygon(V(0.5f, 0.3f), V(0.53f, 0.36f), V(0.47f, 0.36f)), Color.FromBytes(240, 244, 250), Color.FromBytes(150, 160, 176));
                break;
            case 2:
                P(Polygon(V(0.32f, 0.36f), V(0.34f, 0.2f), V(0.42f, 0.3f), V(0.5f, 0.16f), V(0.58f, 0.3f), V(0.66f, 0.2f), V(0.68f, 0.36f)), gold.Item1, gold.Item2);
                break;
            case 3:
                P(Polygon(V(0.28f, 0.38f), V(0.3f, 0.12f), V(0.4f, 0.26f), V(0.5f, 0.04f), V(0.6f, 0.26f), V(0.7f, 0.12f), V(0.72f, 0.38f)), gold.Item1, gold.Item2);
                // The jewels lie on the crown, so they have to follow it.
                c.Fill(Circle(V(0.5f, 0.3f), s * 0.035f), Color.FromBytes(230, 40, 80));
                c.Fill(Circle(V(0.37f, 0.32f), s * 0.025f).Union(Circle(V(0.63f, 0.32f), s * 0.025f)), Color.FromBytes(60, 160, 255));
                break;
        }
        return c.ToTexture(name);
    }

    /// <summary>0 common, 1 elite, 2 boss, 3 lord.</summary>
    public static int RankOf(string name) =>
        ArtNames.Has(name, "lord", "king", "wang") ? 3 : ArtNames.Has(name, "boss", "shouling") ? 2 : ArtNames.Has(name, "elite", "jingying") ? 1 : 0;

    /// <summary>
    /// The first match wins, so a name with both demon and ancient gets the demon colour. Null
    /// tells Monster to build the skin from the quality instead.
    /// </summary>
    private static Color? RaceColour(string name) =>
        ArtNames.Has(name, "goblin") ? Color.FromBytes(110, 170, 70)
        : ArtNames.Has(name, "orc") ? Color.FromBytes(70, 110, 60)
        : ArtNames.Has(name, "beast") ? Color.FromBytes(150, 100, 60)
        : ArtNames.Has(name, "demon") ? Color.FromBytes(180, 50, 50)
        : ArtNames.Has(name, "element") ? Color.FromBytes(70, 170, 210)
        : ArtNames.Has(name, "ancient") ? Color.FromBytes(170, 160, 120)
        : ArtNames.Has(name, "dummy") ? Color.FromBytes(200, 170, 110)
        : null;
}
