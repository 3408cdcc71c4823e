/*
 * Builds a world-space text template and, on creation, puts the text in the battle text layer at
 * order 1000.
 */
using arpg2;
using Engine;
using Engine.World;

namespace Coms;

/// <summary>A floating status word over a unit (template "PiaoZiEffect3D"), drawn above every number.</summary>
public class PiaoZiEffect3D : Component
{
    public WorldText? shoutText;

    [CTemplate("PiaoZiEffect3D")]
    private static SceneObject BuildTemplate()
    {
        var go = new SceneObject("PiaoZiEffect3D");
        var t = go.AddComponent<WorldText>();
        t.FontSize = 0.5f;
        go.AddComponent<PiaoZiEffect3D>().shoutText = t;
        return go;
    }

    protected override void OnCreate()
    {
        // A reference that is already set is kept; otherwise the same object is searched, and
        // without a WorldText the sorting is skipped.
        shoutText ??= GetComponent<WorldText>();
        if (shoutText is not null)
        {
            shoutText.SortingLayerName = Defines.SORT_LAYER_BATTLE_TEXT;
            shoutText.SortingOrder = 1000;
        }
    }
}
