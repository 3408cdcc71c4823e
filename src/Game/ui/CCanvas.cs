/*
 * Holds the scene's canvas and gives access to its numbered layers. OnCreate runs ManualAwake
 * unless canvasCom is already set, then registers this component in CUI.canvas, and OnDestroy
 * withdraws it. ManualAwake fills the layer list, and the methods that check, clean, show or hide
 * layers reach it through GetLayer, so they depend on that call having been made.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The scene's canvas: the toolkit canvas with its 17 layer objects "layer0" to "layer16", drawn in number order.</summary>
public class CCanvas : Component
{
    public Canvas? canvasCom;

    /// <summary>The canvas's scale factor as found at creation, before the desktop correction.</summary>
    public float scaleFactor = 1f;

    public float pcCanvasScale = 0.8f;

    /// <summary>Entry n is the child "layer" + n, or null when the template lacks it.</summary>
    public List<Transform?> layers = [];

    [CTemplate("CCanvas")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CCanvas");
        root.SceneObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1920f, 1080f);
        root.SceneObject.AddComponent<Canvas>();
        for (var i = 0; i < CUI.MAX_LAYER_COUNT; i++)
        {
            // These names must match the ones ManualAwake searches for; a layer with another name
            // would end up as null in the list.
            CUIBuild.Stretch("layer" + i.ToString(CultureInfo.InvariantCulture), root);
        }
        // Added after the canvas and the layers, so that they exist by the time ManualAwake looks
        // for them.
        root.SceneObject.AddComponent<CCanvas>();
        return root.SceneObject;
    }

    public void ManualAwake()
    {
        canvasCom = GetComponent<Canvas>();
        scaleFactor = canvasCom?.ScaleFactor ?? 1f;
        if (CMain.isPlatformPC && canvasCom is not null)
        {
            // Scales the current factor in place: 1 becomes 0.8, and a second call would make it
            // 0.64. OnCreate avoids that by skipping ManualAwake once canvasCom is set.
            canvasCom.ScaleFactor *= pcCanvasScale;
        }
        layers.Clear();
        for (var n = 0; n < CUI.MAX_LAYER_COUNT; n++)
        {
            // A missing layer is added as null rather than skipped, which keeps list index and
            // layer number equal.
            layers.Add(Transform.Find("layer" + n.ToString(CultureInfo.InvariantCulture)));
        }
    }

    /// <summary>
    /// Gives null both for an index out of range and for a missing layer, so callers have one case
    /// to handle.
    /// </summary>
    public Transform? GetLayer(int layerIndex) => layerIndex >= 0 && layerIndex < layers.Count ? layers[layerIndex] : null;

    /// <summary>True when none of the layers 6 to 12 holds anything (inactive objects count).</summary>
    public bool IsNoUI()
    {
        for (var i = CUI.LAYER_SCENE_DYNAMIC_UI; i <= CUI.LAYER_MSG_BOX; i++)
        {
            if (GetLayer(i) is { ChildCount: > 0 })
            {
                return false;
            }
        }
        return true;
    }

    public void CleanLayer(int layerIndex) => CUtil.RemoveAllChildren(GetLayer(layerIndex));

    public void CleanCanvas()
    {
        for (var i = 0; i < CUI.MAX_LAYER_COUNT; i++)
        {
            CUtil.RemoveAllChildren(GetLayer(i));
        }
    }

    /// <summary>
    /// Does the same as CleanCanvas; CleanCanvasImmediate is the variant that removes the children
    /// at once.
    /// </summary>
    public void CleanCanvasNoImmediate() => CleanCanvas();

    /// <summary>Removes the full screens and their sub-screens (layers 8 and 9) at the end of the frame.</summary>
    public void CleanUILayers()
    {
        CleanLayer(CUI.LAYER_UI_LAYER1);
        CleanLayer(CUI.LAYER_UI_LAYER2);
    }

    public void CleanUILayersWithout(Transform? tran)
    {
        CleanUILayersWithout(tran, CUI.LAYER_UI_LAYER1);
        CleanUILayersWithout(tran, CUI.LAYER_UI_LAYER2);
    }

    /// <summary>
    /// Clears one layer but spares the given transform; a missing layer is passed over.
    /// </summary>
    public void CleanUILayersWithout(Transform? tran, int layerIndex)
    {
        if (GetLayer(layerIndex) is { } layer)
        {
            CUtil.RemoveAllChildrenWithout(layer, tran);
        }
    }

    public void ShowLayer(int layerIndex)
    {
        if (GetLayer(layerIndex) is { } layer)
        {
            CUI.FakeShowTransform(layer);
        }
    }

    public void HideLayer(int layerIndex)
    {
        if (GetLayer(layerIndex) is { } layer)
        {
            CUI.FakeHideTransform(layer);
        }
    }

    public void CleanCanvasImmediate()
    {
        for (var i = 0; i < CUI.MAX_LAYER_COUNT; i++)
        {
            if (GetLayer(i) is { } layer)
            {
                CUtil.RemoveAllChildrenImmediate(layer);
            }
        }
    }

    protected override void OnCreate()
    {
        if (canvasCom is null)
        {
            ManualAwake();
        }
        CUI.canvas = this;
    }

    protected override void OnDestroy()
    {
        // If another canvas has registered itself in the meantime, its registration must survive
        // the destruction of this one.
        if (CUI.canvas == this)
        {
            CUI.canvas = null;
        }
    }
}
