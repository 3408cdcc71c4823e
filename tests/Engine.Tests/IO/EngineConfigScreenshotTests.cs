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
        Assert.Equal((frames, path), (cfg.ScreenshotAfterFrames, cfg.ScreenshotPath));
    }
}
