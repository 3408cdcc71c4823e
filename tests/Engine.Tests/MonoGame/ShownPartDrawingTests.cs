using System.Numerics;
using Engine.MonoGame;
using Engine.Rendering;

namespace Engine.Tests.MonoGame;

[Collection(WindowCollection.Name)]
public sealed class ShownPartDrawingTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("shown-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>A soft ring of colour in a 64 x 64 picture, clear in its middle and corners.</summary>
    private static Texture Ring()
    {
        var t = new Texture("ring", 64, 64);
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                var d = MathF.Abs(MathF.Sqrt(((x - 31.5f) * (x - 31.5f)) + ((y - 33.5f) * (y - 33.5f))) - 20f);
                var a = Math.Clamp(1f - (d / 5f), 0f, 1f);
                t.SetPixel(x, y, a <= 0f ? new Color(0f, 0f, 0f, 0f) : new Color(x / 64f, 0.8f, y / 64f, a));
            }
        }
        return t;
    }

    private static Texture Ground()
    {
        var t = new Texture("ground", 8, 8);
        for (var i = 0; i < 64; i++)
        {
            t.SetPixel(i % 8, i / 8, (i % 8) + (i / 8) % 2 == 0 ? Color.FromBytes(90, 60, 30) : Color.FromBytes(30, 60, 90));
        }
        return t;
    }

    // Upright and large (drawn in pieces), mirrored, turned (drawn as its box), added light, a part of the picture.
    private static readonly (Vector2 Bl, Vector2 Tl, Vector2 Tr, Vector2 Br, bool Add, Rect Source)[] Quads =
    [
        (new(10, 10), new(10, 202), new(202, 202), new(202, 10), false, new Rect(0, 0, 64, 64)),
        (new(380, 20), new(380, 148), new(252, 148), new(252, 20), false, new Rect(0, 0, 64, 64)),
        (new(300, 160), new(236.0f, 270.85f), new(346.85f, 334.85f), new(410.85f, 224f), false, new Rect(0, 0, 64, 64)),
        (new(40, 150), new(40, 278), new(168, 278), new(168, 150), true, new Rect(0, 0, 64, 64)),
        (new(420, 40), new(420, 232), new(516, 232), new(516, 40), false, new Rect(8.5f, 0, 30, 64)),
    ];

    private static (string Png, long Shaded) Draw(string png, bool asMeshes)
    {
        var ring = Ring();
        var ground = Ground();
        long shaded = -1;
        Snapshot.Capture(540, 340, host => host.AddDrawPass(0, r =>
        {
            if (Time.FrameCount == 3)
            {
                shaded = FrameStats.PixelsShaded;
            }
            r.DrawQuad(ground, new Rect(0, 0, 8, 8), new(0, 0), new(0, 340), new(540, 340), new(540, 0), Color.White);
            var blend = (IBlendRenderer)r;
            foreach (var q in Quads)
            {
                blend.Blend = q.Add ? BlendMode.Additive : BlendMode.Alpha;
                if (asMeshes)
                {
                    // Meshes are drawn whole: the same picture the quads gave before they were cut to what shows.
                    var (u0, u1, v0, v1) = (q.Source.XMin / 64f, q.Source.XMax / 64f, q.Source.YMin / 64f, q.Source.YMax / 64f);
                    r.DrawMesh(ring, [new(q.Bl, new(u0, v1), Color.White), new(q.Tl, new(u0, v0), Color.White), new(q.Tr, new(u1, v0), Color.White), new(q.Br, new(u1, v1), Color.White)], [0, 1, 2, 0, 2, 3]);
                }
                else
                {
                    r.DrawQuad(ring, q.Source, q.Bl, q.Tl, q.Tr, q.Br, Color.White);
                }
            }
            blend.Blend = BlendMode.Alpha;
        }), frames: 3, png);
        return (png, shaded);
    }

    [Fact]
    public void Quads_cut_to_what_shows_of_their_picture_draw_the_same_picture_with_fewer_pixels()
    {
        var (cutPng, cut) = Draw(Path.Combine(dir, "cut.png"), asMeshes: false);
        var (wholePng, whole) = Draw(Path.Combine(dir, "whole.png"), asMeshes: true);

        var a = PngImage.Load(cutPng);
        var b = PngImage.Load(wholePng);
        var differ = a.AssertAlike(b, 2);
        // Rounding of the cut corners' texture coordinates may move a colour by a step here and there, no more.
        Assert.InRange(differ, 0, a.Width * a.Height / 500);
        // The upright ring is there: its green line 60 pixels right of its middle.
        Assert.InRange(a.At(164, 101).G, 150, 255);
        // The ground's 540 x 340 and five whole quads before; the cut frame leaves out much of the quads.
        Assert.True(cut < whole - 20000, $"{cut} pixels shaded cut against {whole} whole");
        Assert.True(cut >= 540 * 340, $"{cut} pixels shaded");
    }
}
