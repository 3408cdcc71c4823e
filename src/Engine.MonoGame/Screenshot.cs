namespace Engine.MonoGame;

/// <summary>Pictures of the game window, for people checking screens and for tests.</summary>
public static class Screenshot
{
    /// <summary>Saves the back buffer as a PNG once the current frame has been drawn (or the next one,
    /// when called between frames). Returns false when no game window is open.</summary>
    public static bool SaveBackBuffer(string pngPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(pngPath);
        var game = Backend.Current;
        if (game is null)
        {
            EngineLog.Error("no game window is open; no screenshot is taken");
            return false;
        }
        game.RequestScreenshot(Path.GetFullPath(pngPath));
        return true;
    }
}
