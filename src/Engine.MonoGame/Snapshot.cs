namespace Engine.MonoGame;

/// <summary>
/// Draws a scene with the real backend and keeps the picture: a window on the current X display,
/// or SDL's offscreen video driver where there is none.
/// </summary>
public static class Snapshot
{
    /// <summary>
    /// Starts a host and a <paramref name="width"/> x <paramref name="height"/> window, lets
    /// <paramref name="setup"/> build a scene, runs <paramref name="frames"/> frames of
    /// <paramref name="dt"/> seconds each, saves the last one drawn to <paramref name="pngPath"/> and
    /// closes everything (quit callbacks included). Sound stays off.
    /// </summary>
    /// <exception cref="InvalidOperationException">No window could be opened, no font was found or the picture was not written.</exception>
    public static void Capture(int width, int height, Action<EngineHost> setup, int frames, string pngPath, float dt = 1 / 60f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        ArgumentNullException.ThrowIfNull(setup);
        ArgumentException.ThrowIfNullOrEmpty(pngPath);
        var path = Path.GetFullPath(pngPath);
        if (File.Exists(path))
        {
            File.Delete(path); // an old picture must not pass for a new one
        }
        var host = EngineHost.Start(new EngineHostOptions { ScreenWidth = width, ScreenHeight = height });
        try
        {
            var code = Backend.Run(host, new BackendOptions
            {
                Title = "Snapshot",
                Width = width,
                Height = height,
                FixedDeltaTime = dt,
                ScreenshotAfterFrames = frames,
                ScreenshotPath = path,
                Audio = false,
                Setup = setup,
            });
            if (code != Backend.ExitOk || Backend.LastError is not null || !File.Exists(path))
            {
                throw new InvalidOperationException("the snapshot was not taken: " + (Backend.LastError ?? "no picture was written"));
            }
        }
        finally
        {
            host.Dispose();
        }
    }
}
