/*
 * Builds one picture per configured area and switches between the map and an area's view by
 * scaling its own transform. OnStart fits the map to the screen and then reopens the stored area;
 * taps and JumpToAreaItem lead through ZoomIn or ChangeAreaAni to EnterArea, which hands ZoomOut
 * to the new view as its way back. The steps share the local scale, isZoom and tranCheckArea. An
 * area has to be entered with the scale already multiplied by ZoomFactor, because ZoomOut divides
 * by it to find the overview scale again.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The world map's overview (template "CMainMapUI"): one picture per area; a tap zooms in under the transition mask
/// and opens that area's view beside the map. The area last entered is kept in the hero record and reopened.
/// </summary>
public class CMapUI : Component
{
    public const string TemplateName = "CMainMapUI";

    public const int AREA_BLINK_SEQ_INDEX = 1;

    public const float ZoomFactor = 1.5f;

    public const float ZoomSeconds = 0.5f;

    public Transform? tranContentPanel;

    public Transform? tranAreaPanel;

    public RectTransform? tranBg;

    public List<SceneObject> tranAreas = [];

    public float mapSizeW;

    public float mapSizeH;

    public RectTransform? rectMapBg;

    /// <summary>
    /// True from the start of ZoomIn or ZoomOut until its last callback. Both refuse to start
    /// meanwhile, and OnUpdate leaves the scale to the running tween.
    /// </summary>
    public bool isZoom;

    public CSequenceMgrEx? seqMgr;

    /// <summary>
    /// The area last entered, which is also the one that blinks after ZoomOut. StopAreaBlink has to
    /// run before this changes, or the old picture keeps whatever alpha the fade had reached.
    /// </summary>
    public Transform? tranCheckArea;

    /// <summary>
    /// Screen size at the last completed fit; OnUpdate compares against it, so an unchanged window
    /// is not fitted again.
    /// </summary>
    private int fittedWidth;

    private int fittedHeight;

    [CTemplate(TemplateName)]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root(TemplateName);
        root.StretchToParent();
        root.SceneObject.AddComponent<CanvasGroup>();
        var ui = root.SceneObject.AddComponent<CMapUI>();
        var content = CUIBuild.Stretch("tranContentPanel", root);
        ui.tranContentPanel = content;
        var bg = CUIBuild.Place("tranBg", content, Vector2.Zero, new Vector2(1920f, 1080f));
        CUIBuild.Image(bg, Color.White, "worldmap_bg");
        ui.tranBg = bg;
        var areas = CUIBuild.Stretch("tranAreaPanel", content);
        ui.tranAreaPanel = areas;
        foreach (var row in CWorldmapAreaConfDesignData.arrayDesignData.Values)
        {
            var pos = new Vector2(CUtil.FloatParse(row.AreaPositionX, 0f), CUtil.FloatParse(row.AreaPositionY, 0f));
            // The row key becomes the object's name, which FindArea searches for and the zoom
            // callbacks pass on as the area id.
            var area = CUIBuild.Place(row._Key, areas, pos, new Vector2(760f, 428f));
            CUIBuild.Image(area, Color.White, "worldmap_area_" + row._Key);
            ui.tranAreas.Add(area.SceneObject);
        }
        return root.SceneObject;
    }

    protected override void OnCreate()
    {
        if (CMain.isPlatformPC && CUI.canvas is { } canvas && canvas)
        {
            Transform.LocalScale /= canvas.pcCanvasScale;
        }
        seqMgr = CSequenceMgrEx.Create(this);
        rectMapBg = Transform as RectTransform;
        if (rectMapBg is not null)
        {
            mapSizeW = rectMapBg.Rect.Width;
            mapSizeH = rectMapBg.Rect.Height;
        }
    }

    protected override void OnStart()
    {
        foreach (var area in tranAreas)
        {
            var clicker = area.GetOrAddComponent<CImageClicker>();
            clicker.SetScale(1f);
            var target = area.Transform;
            clicker.SetCallback((_, _) => ZoomIn(target, string.Empty), null);
        }
        // The fit has to come before InitArea: it works from the present world scale, so
        // afterwards it would cancel the zoom that ZoomOut counts on.
        FitToScreen();
        InitArea(CMain.playerData?.GetHeroAreaId() ?? string.Empty);
    }

    /// <summary>The map's uniform scale that lets the background cover the screen.</summary>
    public void FitToScreen()
    {
        if (tranBg is null)
        {
            return;
        }
        var world = Transform.LossyScale;
        var bg = tranBg.Rect;
        if (bg.Width <= 0f || bg.Height <= 0f || world.X <= 0f || world.Y <= 0f)
        {
            return;
        }
        // k is relative to the present world scale, so fitting twice changes nothing. The larger
        // ratio wins: a 1920x1080 background at scale 1 on a 2560x1080 screen gives max(1.33, 1) =
        // 1.33, and the height of 1440 runs over the screen instead of leaving bars at the sides.
        var k = MathF.Max(Screen.Width / (bg.Width * world.X), Screen.Height / (bg.Height * world.Y));
        Transform.LocalScale = Scaled(Transform.LocalScale, k);
        (fittedWidth, fittedHeight) = (Screen.Width, Screen.Height);
    }

    /// <summary>A window resized while the map is up: the background covers it again, an area's zoom kept.</summary>
    protected override void OnUpdate()
    {
        if ((Screen.Width == fittedWidth && Screen.Height == fittedHeight) || isZoom || tranBg is null)
        {
            return;
        }
        // The map hides under an open area, zoomed in.
        var zoomed = GetComponent<CanvasGroup>() is { Alpha: 0f };
        FitToScreen();
        // The fit has removed the zoom along with the old size, so the factor is put back for
        // ZoomOut to divide away.
        if (zoomed)
        {
            Transform.LocalScale = Scaled(Transform.LocalScale, ZoomFactor);
        }
    }

    /// <summary>x and y times k; z as it is.</summary>
    public static Vector3 Scaled(Vector3 v, float k) => new(v.X * k, v.Y * k, v.Z);

    public SceneObject? FindArea(string areaId) =>
        string.IsNullOrEmpty(areaId) ? null : tranAreas.Find(a => a && a.Name == areaId);

    /// <summary>The stored area opens at once, already zoomed, without the mask.</summary>
    public void InitArea(string areaId)
    {
        if (FindArea(areaId) is not { } area)
        {
            return;
        }
        // Reaches the scale ZoomIn's tween would end at, so that ZoomOut lands on the fitted size
        // from here too.
        Transform.LocalScale = Scaled(Transform.LocalScale, ZoomFactor);
        tranCheckArea = area.Transform;
        EnterArea(areaId, string.Empty);
    }

    /// <summary>
    /// Hides the map, creates the view under the same parent and stores the id for the next start.
    /// The scale is not touched here; callers have enlarged it before.
    /// </summary>
    public CMapArea? EnterArea(string areaId, string mapItemKey)
    {
        ShowMap(false);
        var view = CUI.Create<CMapArea>(CMapArea.TemplateName, Transform.Parent);
        view.areaId = areaId;
        view.remindMapItemKey = mapItemKey;
        view.cbQuiteArea = ZoomOut;
        CMain.playerData?.SetHeroAreaId(areaId);
        return view;
    }

    /// <summary>
    /// Alpha and raycasts are switched instead of the object's active state, so OnUpdate can still
    /// follow a resize while hidden. Alpha 0 is also what OnUpdate reads as "zoomed in".
    /// </summary>
    private void ShowMap(bool flag)
    {
        if (GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = flag ? 1f : 0f;
            group.BlocksRaycasts = flag;
        }
    }

    /// <summary>
    /// Calls during a running zoom are dropped. The mask is created first, the map grows for
    /// ZoomSeconds, and only then is the view made and the area recorded.
    /// </summary>
    public void ZoomIn(Transform tranArea, string mapItemKey)
    {
        if (isZoom || seqMgr is null)
        {
            return;
        }
        isZoom = true;
        var seq = seqMgr.Auto();
        seq.AppendCallback(CreateTransition);
        seq.Append(CTweenSafe.SafeDOScale(Transform, Scaled(Transform.LocalScale, ZoomFactor), ZoomSeconds));
        seq.AppendCallback(() =>
        {
            isZoom = false;
            StopAreaBlink();
            tranCheckArea = tranArea;
            EnterArea(tranArea.SceneObject.Name, mapItemKey);
        });
    }

    /// <summary>The map comes back under the mask enlarged and shrinks to its overview scale.</summary>
    public void ZoomOut()
    {
        if (isZoom || seqMgr is null)
        {
            return;
        }
        isZoom = true;
        // The map still has its enlarged scale here, so dividing gives the overview scale: fitted
        // at 1.2, zoomed to 1.8, and 1.8 / 1.5 is 1.2 again.
        var target = Scaled(Transform.LocalScale, 1f / ZoomFactor);
        var seq = seqMgr.Auto();
        seq.AppendCallback(CreateTransition);
        seq.AppendInterval(ZoomSeconds);
        seq.AppendCallback(() =>
        {
            Transform.LocalScale = Scaled(target, ZoomFactor);
            ShowMap(true);
        });
        seq.Append(CTweenSafe.SafeDOScale(Transform, target, ZoomSeconds));
        seq.AppendCallback(() =>
        {
            isZoom = false;
            StartAreaBlink();
        });
    }

    /// <summary>
    /// Swaps one area for another without showing the overview in between. The map is already
    /// hidden and enlarged by the area being left, so no scale is tweened, only the mask is waited
    /// for.
    /// </summary>
    public void ChangeAreaAni(Transform tranArea, string mapItemKey)
    {
        if (seqMgr is null)
        {
            return;
        }
        var seq = seqMgr.Auto();
        seq.AppendCallback(CreateTransition);
        seq.AppendInterval(ZoomSeconds);
        seq.AppendCallback(() =>
        {
            StopAreaBlink();
            tranCheckArea = tranArea;
            EnterArea(tranArea.SceneObject.Name, mapItemKey);
        });
    }

    private static void CreateTransition() => CUI.Create<CMapTransitionUI>(CMapTransitionUI.TemplateName, CUI.LAYER_UI_COVER);

    public void StartAreaBlink()
    {
        if (seqMgr is null || tranCheckArea?.SceneObject.GetComponent<Image>() is not { } image)
        {
            return;
        }
        // One cycle takes a second: 0.3 out, 0.1 hidden, 0.6 back in. Its own index keeps the loop
        // apart from the zoom sequences, so StopAreaBlink can renew it alone.
        var seq = seqMgr.Seq(AREA_BLINK_SEQ_INDEX);
        seq.Append(CTweenSafe.SafeDOFade(image, 0f, 0.3f));
        seq.AppendInterval(0.1f);
        seq.Append(CTweenSafe.SafeDOFade(image, 1f, 0.6f));
        seq.SetLoops(-1, 0);
    }

    /// <summary>
    /// Sets the alpha back by hand, because the loop can be cut off at any point of its fade.
    /// </summary>
    public void StopAreaBlink()
    {
        if (tranCheckArea?.SceneObject.GetComponent<Image>() is { } image)
        {
            image.Color = image.Color.WithAlpha(1f);
        }
        seqMgr?.RenewSeq(AREA_BLINK_SEQ_INDEX);
    }

    /// <summary>Leads the player to a node: zooms into its area, marks it in the open view, or changes views.</summary>
    public void JumpToAreaItem(string areaId, string mapItemKey)
    {
        if (FindArea(areaId) is not { } area)
        {
            return;
        }
        // No open view means the map itself is showing, so the normal zoom applies; otherwise the
        // view's areaId decides between marking the node and changing areas.
        var view = CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER);
        if (view is null)
        {
            ZoomIn(area.Transform, mapItemKey);
        }
        else if (view.areaId == areaId)
        {
            view.RemindMapItem(mapItemKey);
        }
        else
        {
            view.CloseArea();
            ChangeAreaAni(area.Transform, mapItemKey);
        }
    }

    /// <summary>
    /// Neither opens nor changes an area: without an open view of exactly this area nothing
    /// happens, and only its town items get an arrow.
    /// </summary>
    public void PointToMapRewardItem(string areaId)
    {
        if (FindArea(areaId) is null || CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER) is not { } view || view.areaId != areaId)
        {
            return;
        }
        foreach (var item in view.mapItems)
        {
            if (item is CMapTown town && town)
            {
                town.AddRewardItemArrow();
            }
        }
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "CMapUI({0})", tranCheckArea?.SceneObject.Name);
}
