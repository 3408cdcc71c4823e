namespace Engine.Tests.Tweening;

/// <summary>A headless host on a manual clock with a fixed seed; frames are stepped by hand.</summary>
internal static class TestHost
{
    public static EngineHost Start(int width = 1280, int height = 720)
    {
        EngineLog.WriteToStandardError = false;
        return EngineHost.Start(new EngineHostOptions
        {
            Clock = new ManualClock(),
            RethrowExceptions = true,
            Seed = 7,
            ScreenWidth = width,
            ScreenHeight = height,
        });
    }
}
