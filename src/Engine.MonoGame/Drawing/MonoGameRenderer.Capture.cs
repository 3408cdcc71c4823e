using Engine.Rendering;
using Texture = Engine.Rendering.Texture;
using XColor = Microsoft.Xna.Framework.Color;

namespace Engine.MonoGame.Drawing;

/// <summary>Reads back what the frame holds so far, for backdrops that blur it once and keep the copy.</summary>
internal sealed partial class MonoGameRenderer : IScreenCapture
{
    private XColor[] readBack = [];

    public Texture? CaptureScreen(Rect area)
    {
        var x0 = Math.Clamp((int)MathF.Floor(area.XMin), 0, Width);
        var x1 = Math.Clamp((int)MathF.Ceiling(area.XMax), 0, Width);
        var y0 = Math.Clamp((int)MathF.Floor(area.YMin), 0, Height);
        var y1 = Math.Clamp((int)MathF.Ceiling(area.YMax), 0, Height);
        if (x1 <= x0 || y1 <= y0)
        {
            return null;
        }
        SubmitSoFar(); // the calls so far belong to the picture
        if (readBack.Length != Width * Height)
        {
            readBack = new XColor[Width * Height];
        }
        try
        {
            device.GetBackBufferData(readBack);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or NotImplementedException)
        {
            EngineLog.Warning("the screen cannot be read back: " + e.Message);
            return null;
        }
        var w = x1 - x0;
        var h = y1 - y0;
        var pixels = new byte[w * h * 4];
        // The back buffer's rows run down; the area's y runs up.
        var top = Height - y1;
        for (var y = 0; y < h; y++)
        {
            var src = ((top + y) * Width) + x0;
            var dst = y * w * 4;
            for (var x = 0; x < w; x++)
            {
                var c = readBack[src + x];
                pixels[dst++] = c.R;
                pixels[dst++] = c.G;
                pixels[dst++] = c.B;
                pixels[dst++] = 255;
            }
        }
        return new Texture("screen", w, h, pixels);
    }
}
