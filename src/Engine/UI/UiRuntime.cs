using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Ties the UI to the running host: the canvases, the pointer phase and the draw pass (order 100, above
/// the world's 0). A new host starts the UI afresh, as it does the rest of the engine.
/// </summary>
internal static class UiRuntime
{
    public const int DrawOrder = 100;

    private static readonly List<Canvas> Canvases = [];
    private static EngineHost? boundHost;
    private static IDisposable? drawPass;
    private static int sequence;

    public static IFontMetrics Fonts => EngineHost.Current?.Fonts ?? ApproxFontMetrics.Instance;

    /// <summary>The enabled canvases, lowest sort order first.</summary>
    public static List<Canvas> SortedCanvases
    {
        get
        {
            EnsureBound();
            // Sort orders may change at any time; an insertion sort of a few canvases allocates nothing.
            for (var i = 1; i < Canvases.Count; i++)
            {
                var c = Canvases[i];
                var j = i - 1;
                while (j >= 0 && Compare(Canvases[j], c) > 0)
                {
                    Canvases[j + 1] = Canvases[j];
                    j--;
                }
                Canvases[j + 1] = c;
            }
            return Canvases;
        }
    }

    public static void EnsureBound()
    {
        var host = EngineHost.Current;
        if (host == boundHost)
        {
            return;
        }
        if (boundHost is not null)
        {
            boundHost.PointerPhase -= OnPointerPhase;
        }
        drawPass?.Dispose();
        drawPass = null;
        Canvases.Clear();
        LayoutRebuilder.Reset();
        EventSystem.Reset();
        boundHost = host;
        if (host is not null)
        {
            host.PointerPhase += OnPointerPhase;
            drawPass = host.AddDrawPass(DrawOrder, DrawAll);
        }
    }

    public static void Register(Canvas canvas)
    {
        EnsureBound();
        if (!Canvases.Contains(canvas))
        {
            canvas.Sequence = sequence++;
            Canvases.Add(canvas);
        }
    }

    public static void Unregister(Canvas canvas) => Canvases.Remove(canvas);

    /// <summary>Canvas rectangles and layouts up to date, as hit tests and drawing need them.</summary>
    public static void Prepare()
    {
        var list = SortedCanvases;
        for (var i = 0; i < list.Count; i++)
        {
            list[i].RefreshRoot();
        }
        LayoutRebuilder.RebuildAll();
    }

    public static void DrawAll(IRenderer renderer)
    {
        Prepare();
        var list = SortedCanvases;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsActiveAndEnabled && c.IsRootCanvas)
            {
                CanvasDrawer.Draw(c, renderer);
            }
        }
    }

    private static void OnPointerPhase()
    {
        Prepare();
        EventSystem.Process();
    }

    private static int Compare(Canvas x, Canvas y) =>
        x.SortOrder != y.SortOrder ? x.SortOrder.CompareTo(y.SortOrder) : x.Sequence.CompareTo(y.Sequence);
}
