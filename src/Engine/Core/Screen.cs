using Engine.Rendering;

namespace Engine;

public enum ScreenOrientation
{
    Unknown,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}

/// <summary>The window or screen the game is drawn on, as the backend reports it.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;

    public static int Height { get; set; } = 720;

    /// <summary>The part of the screen not covered by notches, in pixels with y up.</summary>
    public static Rect SafeArea { get; set; } = new(0, 0, 1280, 720);

    public static ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    public static bool NeverSleep { get; set; }

    /// <summary>Rendering quality level chosen by the game; the backend maps it to what it can do.</summary>
    public static int QualityLevel { get; set; } = 3;

    internal static void Reset(int width, int height)
    {
        Width = width;
        Height = height;
        SafeArea = new Rect(0, 0, width, height);
        Orientation = ScreenOrientation.LandscapeLeft;
        NeverSleep = false;
        QualityLevel = 3;
    }
}
