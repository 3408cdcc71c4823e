using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The root of a tree of UI objects drawn over the world. Its rectangle covers the screen: canvas units
/// are screen pixels divided by <see cref="ScaleFactor"/>, with the origin at the bottom left and y up;
/// the canvas's world space is screen pixels. The tree is drawn depth-first in sibling order (later
/// siblings on top); several canvases are drawn by <see cref="SortOrder"/>, equal orders in the order
/// they were enabled. A canvas below another canvas is drawn as part of the outer one.
/// Local points of the canvas have their origin at its bottom-left corner; a full-screen child with
/// pivot (0, 0) shares them.
/// </summary>
public sealed class Canvas : UIBehaviour
{
    private float scaleFactor = 1f;
    private int lastWidth = -1;
    private int lastHeight = -1;
    private float appliedScale = -1f;

    internal int Sequence { get; set; }

    public float ScaleFactor
    {
        get => scaleFactor;
        set
        {
            var v = float.IsFinite(value) && value > 0f ? value : 1f;
            if (v == scaleFactor)
            {
                return;
            }
            scaleFactor = v;
            RefreshRoot();
        }
    }

    public int SortOrder { get; set; }

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size => RectTransform.Rect.Size;

    /// <summary>The canvas of the tree <paramref name="t"/> belongs to (the outermost one).</summary>
    public static Canvas? Of(Transform? t)
    {
        Canvas? found = null;
        for (; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is { } c)
            {
                found = c;
            }
        }
        return found;
    }

    internal bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true })
                {
                    return false;
                }
            }
            return true;
        }
    }

    protected internal override void OnCreate()
    {
        if (RectOrNull is null)
        {
            EngineLog.Error("the canvas on " + Name + " needs an object made with a RectTransform; it draws nothing");
            return;
        }
        GetComponent<CanvasScaler>()?.Apply(this);
        RefreshRoot();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UiRuntime.Register(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        UiRuntime.Unregister(this);
    }

    /// <summary>Keeps the root rectangle over the screen; cheap when nothing changed.</summary>
    internal void RefreshRoot()
    {
        if (RectOrNull is not { } rt)
        {
            return;
        }
        if (GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } scaler)
        {
            scaler.Apply(this);
        }
        int w = Screen.Width, h = Screen.Height;
        if (w == lastWidth && h == lastHeight && appliedScale == scaleFactor)
        {
            return;
        }
        lastWidth = w;
        lastHeight = h;
        appliedScale = scaleFactor;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = new Vector2(w / scaleFactor, h / scaleFactor);
        rt.LocalScale = new Vector3(scaleFactor, scaleFactor, 1f);
    }
}
