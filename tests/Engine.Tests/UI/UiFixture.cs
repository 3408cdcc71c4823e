/*
 * Starts a headless engine host and puts one canvas in it, so that a UI test can place widgets by
 * plain coordinates and drive them through the host. The constructor starts the host before it
 * creates the canvas root, and Dispose shuts that host down, so tests hold the fixture in a using.
 * Box and ImageOn build the scene, and Draw returns the calls of one drawing as a record to assert
 * on.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless host with one canvas at scale 1, so that canvas units are screen pixels.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1280, int height = 720, bool scaler = false)
    {
        EngineLog.WriteToStandardError = false;
        Host = EngineHost.Start(new EngineHostOptions { ScreenWidth = width, ScreenHeight = height, RethrowExceptions = true, Clock = new ManualClock() });
        Root = RectTransform.Create("Canvas");
        if (scaler)
        {
            // Added before the Canvas component, the same order UiGallery.Build uses.
            Root.SceneObject.AddComponent<CanvasScaler>();
        }
        Canvas = Root.SceneObject.AddComponent<Canvas>();
    }

    public EngineHost Host { get; }

    public Canvas Canvas { get; }

    public RectTransform Root { get; }

    /// <summary>A rectangle anchored at the parent's bottom-left corner at (x, y) with size (w, h).</summary>
    public static RectTransform Box(string name, RectTransform parent, float x, float y, float w, float h)
    {
        // With anchors and pivot all at zero, the anchored position is the offset between the two
        // bottom-left corners, so tests can work out world rectangles by adding x and y.
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    public RectTransform Box(string name, float x, float y, float w, float h) => Box(name, Root, x, y, w, h);

    public static Image ImageOn(RectTransform rt, Color? color = null)
    {
        var img = rt.SceneObject.AddComponent<Image>();
        img.Color = color ?? Color.White;
        return img;
    }

    public static Sprite MakeSprite(string name, int w, int h, Vector4 border = default, Color? fill = null)
    {
        var tex = new Texture(name, w, h);
        var c = fill ?? Color.White;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                tex.SetPixel(x, y, c);
            }
        }
        return new Sprite(name, tex, border: border);
    }

    public RecordingRenderer Draw()
    {
        // Draws the current state without advancing a frame; step the host first if a change needs
        // one to take effect.
        var r = new RecordingRenderer(Screen.Width, Screen.Height);
        Host.Draw(r);
        return r;
    }

    public void Dispose() => Host.Dispose();
}
