using Engine.Rendering;

namespace Engine.World;

/// <summary>
/// Something the world pass draws. Renderers are drawn back to front by sorting layer
/// (<see cref="SortingLayers"/>), then order in layer, then the order in which they were created; what lies
/// outside the main camera's view is skipped.
/// </summary>
public abstract class WorldRenderer : Component
{
    internal long sequence;
    private int sortingLayer;

    private protected WorldRenderer()
    {
    }

    /// <summary>Index into <see cref="SortingLayers.Names"/>.</summary>
    public int SortingLayer
    {
        get => sortingLayer;
        set => sortingLayer = value >= 0 && value < SortingLayers.Names.Count ? value : 0;
    }

    /// <summary>The layer by name; an unknown name is logged and falls back to "Default".</summary>
    public string SortingLayerName
    {
        get => SortingLayers.NameOf(sortingLayer);
        set
        {
            var i = SortingLayers.IndexOf(value);
            if (i < 0)
            {
                EngineLog.Warning("unknown sorting layer '" + value + "' on " + Name + "; using Default");
                i = 0;
            }
            sortingLayer = i;
        }
    }

    public int SortingOrder { get; set; }

    /// <summary>The shading (tint, flash, blending, a texture for meshes and trails); none is the default material.</summary>
    public Material? Material { get; set; }

    internal Material EffectiveMaterial => Material ?? Material.Default;

    /// <summary>Whether the last world pass drew it (false when culled or not drawn).</summary>
    public bool WasVisible { get; internal set; }

    /// <summary>Draws itself; false when it was outside the view or had nothing to draw.</summary>
    internal abstract bool Draw(IRenderer renderer, in WorldView view);

    protected internal override void OnCreate() => sequence = WorldRegistry.NextSequence();

    protected internal override void OnEnable() => WorldRegistry.Add(this);

    protected internal override void OnDisable()
    {
        WasVisible = false;
        WorldRegistry.Remove(this);
    }
}
