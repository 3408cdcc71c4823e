/*
 * Checks that a Chinese font lacking digits is paired with a Latin font that supplies them. The
 * constructor builds a small font tree under a temporary root, and both tests search only that
 * tree, so the fonts installed on the machine don't change which one is found. One test compares
 * measured widths with the drawing font's own, the other runs the real backend and counts lit
 * pixels in its screenshot. Dispose removes the tree after each test.
 */
using Engine.MonoGame;
using Engine.MonoGame.Fonts;
using Engine.Rendering;

namespace Engine.Tests.MonoGame;

[Collection(WindowCollection.Name)]
public sealed class FontFallbackTests : IDisposable
{
    /// <summary>
    /// Relative on purpose: Path.Combine drops the root when its second part starts with a slash,
    /// and Place would then write to the real system path.
    /// </summary>
    private const string Droid = "usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";
    private const string DejaVu = "usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private readonly string root = Directory.CreateTempSubdirectory("fallback-").FullName;

    public FontFallbackTests()
    {
        // The Chinese font stands under the Droid name because the locator finds fonts by path;
        // its bytes come from Noto with the digits left out of the character map.
        Place(Droid, FontFixtures.ChineseOnly());
        Place(DejaVu, File.ReadAllBytes(FontFixtures.DejaVuSans));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_chinese_font_without_digits_takes_them_from_the_latin_font_and_measures_as_it_draws()
    {
        var cjk = FontLocator.Find(null, root)!;
        Assert.Equal(Path.Combine(root, Droid), cjk.Path);
        var latin = FontLocator.FindLatin(cjk, root);
        Assert.Equal(Path.Combine(root, DejaVu), latin?.Path);
        // A font with its own digits needs no second font in memory.
        Assert.Null(FontLocator.FindLatin(FontLocator.TryLoad(new(FontFixtures.NotoRegular, FontLocator.NotoSimplifiedChineseFace))!, root));

        using var font = new CjkFont(cjk, null, latin);
        const float size = 24f;
        // A digit has to be wider than a space, which shows that a real glyph was measured.
        Assert.True(font.Advance('1', size) > font.Advance(' ', size));
        Assert.True(font.Advance('+', size) > font.Advance(' ', size));
        Assert.Equal(size, font.Advance('中', size), 1f);
        foreach (var text in new[] { "Lv.12 攻击力+25%", "0123456789", "等级 300" })
        {
            // Layout uses MeasureLine while drawing uses the sprite font, so mixed text has to
            // agree within half a pixel or it would drift from its measured box.
            Assert.Equal(font.SpriteFont(size, false).MeasureString(text).X, font.MeasureLine(text, size), 0.5f);
        }
    }

    [Fact]
    public void Digits_and_plus_are_drawn_with_a_chinese_font_that_has_none()
    {
        var png = Path.Combine(root, "digits.png");
        var host = EngineHost.Start(new EngineHostOptions { ScreenWidth = 200, ScreenHeight = 60 });
        try
        {
            var code = Backend.Run(host, new BackendOptions
            {
                Width = 200,
                Height = 60,
                FixedDeltaTime = 1 / 60f,
                ScreenshotAfterFrames = 2,
                ScreenshotPath = png,
                Audio = false,
                FontSearchRoot = root,
                Setup = h => h.AddDrawPass(0, r =>
                {
                    r.Clear(Color.Black);
                    r.DrawText("12+34", new(10, 50), 32f, Color.White);
                }),
            });
            Assert.Equal(Backend.ExitOk, code);
        }
        finally
        {
            host.Dispose();
        }
        var img = PngImage.Load(png);
        var ink = 0;
        for (var y = 0; y < img.Height; y++)
        {
            for (var x = 0; x < img.Width; x++)
            {
                // Red alone is enough to tell white text from the black ground; above 128 leaves
                // out the faint edge pixels.
                ink += img.At(x, y).R > 128 ? 1 : 0;
            }
        }
        Assert.True(ink > 150, $"only {ink} lit pixels: the digits are missing");
    }

    private void Place(string relative, byte[] bytes)
    {
        var p = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(p)!);
        File.WriteAllBytes(p, bytes);
    }
}
