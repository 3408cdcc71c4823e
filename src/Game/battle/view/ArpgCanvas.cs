using System.Numerics;
using Engine;
using Engine.UI;

namespace Coms;

/// <summary>A screen-space canvas scaled from the 1920 × 1080 design so that the whole design area stays visible.</summary>
public class ArpgCanvas : Component
{
    public static int DESIGN_WIDTH = 1920;
    public static int DESIGN_HEIGHT = 1080;
    public static int MATCH_WIDTH_OR_HEIGHT = 1;

    public Canvas? canvas;
    public CanvasScaler? canvasScaler;

    public static ArpgCanvas Create() => Helper.CreateWithoutPrefab<ArpgCanvas>("ArpgCanvas");

    /// <summary>Pins a rectangle to the canvas's top-left corner, keeping its size.</summary>
    public static void AlignTopLeft(SceneObject go)
    {
        if (go.Transform is not RectTransform rt)
        {
            return;
        }
        var size = rt.Rect.Size;
        rt.Pivot = new Vector2(0f, 1f);
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(0f, 1f);
        rt.OffsetMin = new Vector2(0f, -size.Y);
        rt.OffsetMax = new Vector2(size.X, 0f);
    }

    protected override void OnCreate()
    {
        canvas = SceneObject.GetOrAddComponent<Canvas>();
        canvasScaler = SceneObject.GetOrAddComponent<CanvasScaler>();
        canvasScaler.ReferenceResolution = new Vector2(DESIGN_WIDTH, DESIGN_HEIGHT);
    }
}
