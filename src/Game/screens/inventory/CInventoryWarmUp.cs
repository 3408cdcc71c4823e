using Engine;
using Engine.UI;

/// <summary>
/// Builds the equipment screen and then the warehouse screen once, unseen and untouchable, on the main scene's idle
/// frames, and throws them away as their own exits do (the bag's item cells go back to the pool). The player's first
/// opening then finds the code run, the icons painted and the cells pooled instead of paying for all of it at the tap.
/// It only reads the player's data, waits while any screen or popup is open, and runs once per run of the game.
/// </summary>
public class CInventoryWarmUp : Component
{
    /// <summary>Idle frames before the first build: the main panels' entrance goes first.</summary>
    public const int StartDelayFrames = 30;

    /// <summary>A screen whose grids are not built by then is thrown away all the same.</summary>
    public const int MaxFramesPerScreen = 300;

    public const string HolderName = "CInventoryWarmUp";

    private static readonly string[] ScreenNames = ["CEquipUI", "CWareHouseUI"];

    private static readonly int[] ScreenLayers = [CUI.LAYER_UI_LAYER1, CUI.LAYER_UI_LAYER2, CUI.LAYER_UI_LAYER3, CUI.LAYER_MSG_BOX];

    private readonly List<SceneObject> parts = [];
    private RectTransform? holder;
    private CPanel? screen;
    private int next;
    private int wait = StartDelayFrames;
    private int frames;
    private bool running;

    /// <summary>Both screens were built and thrown away.</summary>
    public bool IsDone { get; private set; }

    /// <summary>
    /// Starts (or resumes) the warm-up for the main scene now showing, once per run: the component lives on the
    /// persistent root and remembers that it is done. Null without a root, a canvas or a loaded character.
    /// </summary>
    public static CInventoryWarmUp? Begin()
    {
        if (CMain.instance is not { } root || !root || CUI.canvas is not { } canvas || !canvas || CMain.playerData is null)
        {
            return null;
        }
        var warmUp = root.SceneObject.GetOrAddComponent<CInventoryWarmUp>();
        if (!warmUp.IsDone)
        {
            warmUp.running = true;
            warmUp.wait = StartDelayFrames;
        }
        return warmUp;
    }

    /// <summary>Whether the screen is one the warm-up builds, under its holder rather than on a layer.</summary>
    public static bool IsUnseen(Component screen) => screen.Transform.Parent is { } parent && parent.SceneObject.Name == HolderName;

    /// <summary>
    /// A screen's grids are built once each view has queued every entry and no cell in its visible range is still a
    /// placeholder (cells out of view are made as they scroll in).
    /// </summary>
    public static bool GridBuilt(CPanel? panel)
    {
        if (panel?.GetScrollViewContainer(0)?.GetScrollView(0) is not { tranScrollContent: { } content } view || view.addWaiting.Count > 0 || content.ChildCount == 0 || view.iLastVisibleItem < 0)
        {
            return false;
        }
        var last = Math.Min(view.iLastVisibleItem, content.ChildCount);
        for (var i = Math.Max(0, view.iFirstVisibleItem); i < last; i++)
        {
            if (content.GetChild(i).SceneObject.GetComponent<CScrollView.CPerpareImage>() is { bFinish: false })
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Both grids of the equipment or warehouse screen are built.</summary>
    public static bool ScreenBuilt(CPanel? screen) => screen is CEquipUI or CWareHouseUI && Grids(screen).All(GridBuilt);

    /// <summary>The screen's two grids: the left pane, then the bag.</summary>
    private static CPanel?[] Grids(CPanel? screen) => screen switch
    {
        CEquipUI e => [e.equipListUI, e.bagListUI],
        CWareHouseUI w => [w.wareHouseListUI, w.bagListUI],
        _ => [],
    };

    protected override void OnUpdate()
    {
        if (IsDone || !running)
        {
            return;
        }
        if (CUI.canvas is not { } canvas || !canvas || CMain.playerData is null || ArpgMainScene.GetScene() is null)
        {
            // The scene changed or the character was put away: the next main scene resumes.
            Abandon();
            return;
        }
        if (PlayerBusy())
        {
            // The player is using the screens: hold still until they are closed.
            holder?.SceneObject.SetActive(false);
            return;
        }
        holder?.SceneObject.SetActive(true);
        if (wait > 0)
        {
            wait--;
            return;
        }
        if (screen is null)
        {
            if (next >= ScreenNames.Length)
            {
                Finish();
                return;
            }
            holder ??= MakeHolder(canvas);
            screen = CUI.Create(ScreenNames[next], holder)?.GetComponent<CPanel>();
            frames = 0;
            if (screen is null)
            {
                next++;
                return;
            }
            // Each grid starts on a frame of its own: together they would make one long frame.
            parts.Clear();
            parts.AddRange(Grids(screen).OfType<CPanel>().Select(g => g.SceneObject));
            foreach (var part in parts)
            {
                part.SetActive(false);
            }
            return;
        }
        if (!screen)
        {
            // Destroyed by someone else (a canvas cleared): the next one.
            screen = null;
            parts.Clear();
            next++;
            return;
        }
        if (parts.Count > 0)
        {
            parts[0].SetActive(true);
            parts.RemoveAt(0);
            return;
        }
        if (ScreenBuilt(screen) || ++frames > MaxFramesPerScreen)
        {
            Discard(screen);
            screen = null;
            next++;
            wait = 1;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Abandon();
    }

    /// <summary>
    /// A screen, a message box or a detail popup is open, or the scene is changing: the warm-up neither builds nor
    /// throws away while the player may be using them (a bag grid's end closes every detail popup).
    /// </summary>
    public static bool PlayerBusy()
    {
        foreach (var layer in ScreenLayers)
        {
            if (CUI.GetLayer(layer) is { ChildCount: > 0 })
            {
                return true;
            }
        }
        return CUIHelper.IsOpenDetailUI() || CUI.GetUI<CChangeSceneUI>(CUI.LAYER_TIPS) is not null;
    }

    /// <summary>Under the canvas, beside its layers: drawn at alpha 0, let through by every pointer hit, found by no layer lookup.</summary>
    private static RectTransform MakeHolder(CCanvas canvas)
    {
        var rt = CUIBuild.Stretch(HolderName, (RectTransform)canvas.Transform);
        rt.SetSiblingIndex(0);
        var group = rt.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        group.IgnoreParentGroups = true;
        return rt;
    }

    /// <summary>As the screen's own exit leaves things, without its call to show the main panels (they show already).</summary>
    private static void Discard(CPanel panel)
    {
        switch (panel)
        {
            case CEquipUI e:
                e.bagListUI?.RecyleObjects();
                break;
            case CWareHouseUI w:
                w.wareHouseListUI?.RecyleObjects();
                w.bagListUI?.RecyleObjects();
                break;
        }
        SceneObject.Destroy(panel.SceneObject);
    }

    private void Finish()
    {
        IsDone = true;
        running = false;
        DropHolder();
    }

    private void Abandon()
    {
        running = false;
        if (screen is { } s && s)
        {
            Discard(s);
        }
        screen = null;
        parts.Clear();
        next = 0;
        DropHolder();
    }

    private void DropHolder()
    {
        if (holder is { } h && h)
        {
            SceneObject.Destroy(h.SceneObject);
        }
        holder = null;
    }
}
