using Engine.World;

/// <summary>
/// Screen capture. The engine layer the game runs on offers no capture of the screen (only the window backend
/// can read its back buffer), so these say so in the log and write nothing.
/// </summary>
public static class CCutScreen
{
    public static void CaptureFullScreen(string filePath) => CDebug.LogWarningFormat("截屏不可用: {0}", filePath);

    public static void CaptureMultiCamera(string filePath, Camera[] cameras)
    {
    }

    public static void DoIt(Camera cam, string filePath)
    {
    }
}
