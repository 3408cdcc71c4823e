using System.Numerics;
using Engine.MonoGame;
using Engine.Rendering;

namespace Engine.Tests.MonoGame;

/// <summary>The opaque middle of a soft-edged picture hides what was drawn under it, as a wholly opaque picture does.</summary>
[Collection(WindowCollection.Name)]
public sealed class ShownPartOcclusionTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("occlusion-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>A 128 x 128 disc, opaque to radius 48 and fading to clear at 60, coloured across.</summary>
    internal static Texture Disc()
    {
        var t = new Texture("disc", 128, 128);
        for (var y = 0; y < 128; y++)
        {
            for (var x = 0; x < 128; x++)
            {
                var d = MathF.Sqrt(((x - 63.5f) * (x - 63.5f)) + ((y - 63.5f) * (y - 63.5f)));
                var a = d <= 48f ? 1f : Math.Clamp((60f - d) / 12f, 0f, 1f);
                t.SetPixel(x, y, a <= 0f ? new Color(0f, 0f, 0f, 0f) : new Color(x / 128f, 0.4f, y / 128f, a));
            }
        }
        return t;
    }

    /// <summary>Stripes that would show through wherever something under the disc were left out wrongly.</summary>
    private static Texture Under()
    {
        var t = new Texture("under", 16, 16);
        for (var i = 0; i < 256; i++)
        {
            t.SetPixel(i % 16, i / 16, (i % 16) / 2 % 2 == 0 ? new Color(1f, 1f, 0.2f, 0.8f) : new Color(0.1f, 0.1f, 0.9f, 1f));
        }
        return t;
    }

    // Each disc over a striped square: large and upright, mirrored, and with a half-clear tint (which hides nothing).
    private static readonly (Vector2 Bl, Vector2 Tr, float Alpha, Vector2 UnderBl, Vector2 UnderTr)[] Discs =
    [
        (new(10, 10), new(266, 266), 1f, new(96, 96), new(180, 180)),
        (new(428, 20), new(300, 148), 1f, new(330, 50), new(398, 118)),
        (new(420, 190), new(548, 318), 0.5f, new(450, 220), new(518, 288)),
    ];

    private static (string Png, long Shaded) Draw(string png, bool discsAsMeshes)
    {
        var disc = Disc();
        var under = Under();
        long shaded = -1;
        Snapshot.Capture(560, 340, host => host.AddDrawPass(0, r =>
        {
            if (Time.FrameCount == 3)
            {
                shaded = FrameStats.PixelsShaded;
            }
            r.FillRect(new Rect(0, 0, 560, 340), Color.FromBytes(40, 90, 60));
            foreach (var d in Discs)
            {
                r.DrawQuad(under, new Rect(0, 0, 16, 16), d.UnderBl, new(d.UnderBl.X, d.UnderTr.Y), d.UnderTr, new(d.UnderTr.X, d.UnderBl.Y), Color.White);
                var tint = new Color(1f, 1f, 1f, d.Alpha);
                var (bl, tl, tr, br) = (d.Bl, new Vector2(d.Bl.X, d.Tr.Y), d.Tr, new Vector2(d.Tr.X, d.Bl.Y));
                if (discsAsMeshes)
                {
                    // A mesh never hides what is under it: the picture the quads must give.
                    r.DrawMesh(disc, [new(bl, new(0, 1), tint), new(tl, new(0, 0), tint), new(tr, new(1, 0), tint), new(br, new(1, 1), tint)], [0, 1, 2, 0, 2, 3]);
                }
                else
                {
                    r.DrawQuad(disc, new Rect(0, 0, 128, 128), bl, tl, tr, br, tint);
                }
            }
        }), frames: 3, png);
        return (png, shaded);
    }

    [Fact]
    public void What_lies_under_the_opaque_middle_of_a_soft_edged_picture_is_left_out_and_the_picture_stays_the_same()
    {
        var (cutPng, cut) = Draw(Path.Combine(dir, "cut.png"), discsAsMeshes: false);
        var (wholePng, whole) = Draw(Path.Combine(dir, "whole.png"), discsAsMeshes: true);

        var a = PngImage.Load(cutPng);
        var b = PngImage.Load(wholePng);
        var differ = a.AssertAlike(b, 2);
        // Rounding of cut corners' texture coordinates may move a colour by a step here and there, no more.
        Assert.InRange(differ, 0, a.Width * a.Height / 500);
        // The half-clear disc lets its stripes through: yellow and blue columns differ in blue by far across its middle.
        var blues = Enumerable.Range(470, 30).Select(x => (int)a.At(x, 254).B).ToArray();
        Assert.True(blues.Max() - blues.Min() > 40, "the stripes under the half-clear disc");
        // The ground and stripes under the large disc's middle (radius 96 on screen) are not filled: thousands of pixels.
        Assert.True(cut < whole - 15000, $"{cut} pixels shaded cut against {whole} whole");
    }
}
