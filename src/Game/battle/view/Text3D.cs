using arpg2;
using Engine;
using Engine.World;

namespace Coms;

/// <summary>A text in the battle world (template "Text3D"), over the floating numbers' layer.</summary>
public class Text3D : Component
{
    public WorldText? text;

    /// <summary>The world em size of a label font size (12 under a drop: a third of a unit).</summary>
    public static float FontSizeOf(int size) => size * 0.03f;

    [CTemplate("Text3D")]
    private static SceneObject BuildTemplate()
    {
        var go = new SceneObject("Text3D");
        var t = go.AddComponent<WorldText>();
        t.SortingLayerName = Defines.SORT_LAYER_BATTLE_TEXT;
        t.FontSize = 0.4f;
        // A drop's name stands on the point above its frame and keeps a shadow, to read over the frame's rim and the grass.
        t.Anchor = WorldTextAnchor.LowerCenter;
        t.ShadowColor = new Engine.Rendering.Color(0f, 0f, 0f, 0.85f);
        go.AddComponent<Text3D>().text = t;
        return go;
    }
}
