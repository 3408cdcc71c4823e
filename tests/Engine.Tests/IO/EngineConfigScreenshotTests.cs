/*
 * Checks how EngineConfig.Load treats good and bad values in the JSON settings file. Each case
 * writes its text into a temporary folder, loads it and compares the result, so bad input has to
 * end in a default and not in an exception.
 */
using Engine.IO;

namespace Engine.Tests.IO;

public sealed class EngineConfigScreenshotTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("config-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData("""{ "ScreenshotAfterFrames": 30, "ScreenshotPath": "shots/boot.png" }""", 30, "shots/boot.png")]
    [InlineData("""{ "ScreenshotAfterFrames": -4, "ScreenshotPath": 7 }""", 0, null)]
    [InlineData("""{ "ScreenshotAfterFrames": "30", "WindowWidth": "wide" }""", 0, null)]
    [InlineData("""{ not json""", 0, null)]
    public void The_screenshot_request_is_read_and_values_of_the_wrong_kind_are_ignored(string json, int frames, string? path)
    {
        File.WriteAllText(Path.Combine(dir, EngineConfig.FileName), json);
        using var log = EngineLog.Capture();
        var cfg = EngineConfig.Load(dir);
        // A negative count becomes 0, the text "30" is not converted to a number, and a path that
        // is a number reads as null. Broken JSON gives the same defaults.
        Assert.Equal((frames, path), (cfg.ScreenshotAfterFrames, cfg.ScreenshotPath));
    }

    [Theory]
    [InlineData("""{ "WindowWidth": 100, "WindowHeight": 50 }""", 1280, 720, 2)]
    [InlineData("""{ "WindowWidth": 8000, "WindowHeight": 6000 }""", 1280, 720, 2)]
    [InlineData("""{ "WindowWidth": "1920", "WindowHeight": 1080.5 }""", 1280, 720, 2)]
    [InlineData("""{ "WindowWidth": 1920, "WindowHeight": 1080 }""", 1920, 1080, 0)]
    [InlineData("""{ "WindowWidht": 1920, "FontPath": 3 }""", 1280, 720, 2)]
    public void A_value_of_the_wrong_kind_or_out_of_bounds_is_warned_about_and_the_default_kept(string json, int width, int height, int warnings)
    {
        File.WriteAllText(Path.Combine(dir, EngineConfig.FileName), json);
        using var log = EngineLog.Capture();
        var cfg = EngineConfig.Load(dir);
        Assert.Equal((width, height), (cfg.WindowWidth, cfg.WindowHeight));
        // Counts the warnings that name both the file and the default. Width and height are judged
        // apart, so two bad sizes give 2; in the last row the misspelt key and the numeric
        // FontPath add one each. A fraction such as 1080.5 is not taken as a size.
        Assert.Equal(warnings, log.Warnings.Count(l => l.Contains(EngineConfig.FileName, StringComparison.Ordinal) && l.Contains("default", StringComparison.Ordinal)));
    }
}
