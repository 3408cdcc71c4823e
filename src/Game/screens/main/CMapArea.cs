/*
 * Runs one area view from opening to removal. OnStart needs areaId set beforehand, then builds in
 * a fixed order: Init creates the area panel, InitArea sorts its direct children by name prefix
 * into mapItems and mapTrees and wires their taps, and InitWind starts the wind pass. OnUpdate
 * then walks those two lists for the idle pulse and the sway. A tap on a node makes it
 * checkMapItem, plays its bounce, and the bounce's callback opens the menu if that node is still
 * the selected one. The menu is created on a CUI layer instead of under this view, so both ways of
 * removing the view destroy it explicitly.
 */
using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The view of one area (template "CMapArea"), beside the map under the main view: the area template with its
/// towns, buildings, dungeon entrances, trees and road flags. Nodes pulse in turn, trees sway as the wind front
/// passes, a tapped node opens the town menu and a road flag leads to the next area.
/// </summary>
public class CMapArea : Component
{
    public const string TemplateName = "CMapArea";

    public const string FallbackArea = "Area0";

    public const float IdleInterval = 2f;

    public Transform? tranAreaPanel;

    public Image? imageWind;

    public RectTransform? tranBg;

    /// <summary>
    /// Screen size of the last successful background fit. It stays 0 until one succeeds, so
    /// OnUpdate keeps retrying.
    /// </summary>
    private int fittedWidth;

    private int fittedHeight;

    public string areaId = string.Empty;

    /// <summary>
    /// Node to mark. AddNode compares it while the view is being built; RemindMapItem sets it and
    /// also searches nodes already present.
    /// </summary>
    public string remindMapItemKey = string.Empty;

    /// <summary>
    /// Invoked by QuitArea; CloseArea removes the view without it.
    /// </summary>
    public CUtil.NormalCallbackFunc? cbQuiteArea;

    public CSequenceMgrEx? seqMgr;

    public List<CMapItem> mapItems = [];

    public List<CMapTree> mapTrees = [];

    /// <summary>
    /// Next entry of mapItems to pulse; a value equal to the count means the coming beat only
    /// rewinds.
    /// </summary>
    public int itemIndex;

    public float interValTime;

    public CMapItem? checkMapItem;

    /// <summary>
    /// Wind front, compared directly with the trees' world X. It runs from 0 to the screen width,
    /// so at 300 units per second a 1920 wide screen takes 6.4 seconds.
    /// </summary>
    public float windX;

    public float windSpeed = 300f;

    /// <summary>The open town menu, when there is one.</summary>
    public CMapMenuUI? mapMenu;

    [CTemplate(TemplateName)]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root(TemplateName);
        root.StretchToParent();
        // Clear but hit: a tap on the empty area closes the menu.
        CUIBuild.Image(root, Color.FromBytes(0, 0, 0, 0));
        var ui = root.SceneObject.AddComponent<CMapArea>();
        var bg = CUIBuild.Place("tranBg", root, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(1920f, 1080f));
        // Not a raycast target, so a tap reaches the root image, which carries the clicker that
        // hides the menu.
        CUIBuild.Image(bg, Color.FromBytes(24, 30, 26)).RaycastTarget = false;
        ui.tranBg = bg;
        var wind = CUIBuild.Stretch("imageWind", root);
        ui.imageWind = CUIBuild.Image(wind, Color.FromBytes(0, 0, 0, 0));
        ui.imageWind.RaycastTarget = false;
        return root.SceneObject;
    }

    protected override void OnCreate()
    {
        if (CMain.isPlatformPC && CUI.canvas is { } canvas && canvas)
        {
            // Done at creation, before FitBackground reads the world scale that this division
            // changes.
            Transform.LocalScale /= canvas.pcCanvasScale;
        }
        seqMgr = CSequenceMgrEx.Create(this);
    }

    protected override void OnStart()
    {
        CMapTree.ResetGmTaps();
        Init();
        InitArea();
        InitWind();
        var clicker = SceneObject.GetOrAddComponent<CImageClicker>();
        clicker.SetScale(1f);
        clicker.clickerSound?.RemoveClickSound();
        clicker.SetCallback((_, _) => HideMenu(), null);
        CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER)?.ShowMapButton(true);
    }

    protected override void OnDestroy() => CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER)?.ShowMapButton(false);

    public void Init()
    {
        CTemplateRegistry.RegisterAll();
        var name = Templates.Exists(areaId) ? areaId : FallbackArea;
        var panel = CUI.Create(name, Transform);
        // Without a panel tranAreaPanel stays null and InitArea adds nothing. The background is
        // still fitted by the first OnUpdate, because the fitted size is 0.
        if (panel?.Transform is not RectTransform rt)
        {
            return;
        }
        tranAreaPanel = rt;
        var r = rt.Rect;
        if (r.Width > 0f && r.Height > 0f)
        {
            // The larger ratio covers 1920 by 1080 on both axes and lets the other overhang: a
            // 1600 by 1080 panel gives max(1.2, 1) = 1.2.
            var k = MathF.Max(1920f / r.Width, 1080f / r.Height);
            rt.LocalScale = CMapUI.Scaled(rt.LocalScale, k);
        }
        FitBackground();
    }

    /// <summary>The background's uniform scale that lets it cover the screen.</summary>
    private void FitBackground()
    {
        if (tranBg is not null && tranBg.Rect.Width > 0f && tranBg.Rect.Height > 0f)
        {
            var world = tranBg.LossyScale;
            // World scale already contains earlier fits, so k is a correction and not an absolute
            // scale. A 1920 by 1080 background at scale 1 on a 2560 by 1080 screen gets 1.333; if
            // the screen then becomes 1920 by 1080, k is 0.75 and brings it back to 1.
            var k = MathF.Max(Screen.Width / (tranBg.Rect.Width * world.X), Screen.Height / (tranBg.Rect.Height * world.Y));
            tranBg.LocalScale = CMapUI.Scaled(tranBg.LocalScale, k);
            (fittedWidth, fittedHeight) = (Screen.Width, Screen.Height);
        }
    }

    public void InitArea()
    {
        if (tranAreaPanel is null)
        {
            return;
        }
        // Iterates over a copy of the child list. Children that are already inactive get no
        // component and no tap.
        foreach (var child in tranAreaPanel.Children.ToList())
        {
            var go = child.SceneObject;
            if (!go.ActiveSelf)
            {
                continue;
            }
            var name = go.Name;
            // Has to come before the prefix tests: outside GM mode the training building is hidden
            // and never enters mapItems.
            if (!CMain.GMSuperMode && name == CMapTown.TrainingBuilding)
            {
                go.SetActive(false);
                continue;
            }
            if (name.StartsWith("Town_", StringComparison.Ordinal) || name.StartsWith("Building_", StringComparison.Ordinal))
            {
                // A component already on the object is kept, so a second one is not added.
                AddNode(go.GetComponent<CMapTown>() ?? go.AddComponent<CMapTown>(), true);
            }
            else if (name.StartsWith("Dun_", StringComparison.Ordinal))
            {
                AddNode(go.GetComponent<CMapDungeon>() ?? go.AddComponent<CMapDungeon>(), true);
            }
            else if (name.StartsWith("Tree", StringComparison.Ordinal))
            {
                var tree = go.GetComponent<CMapTree>() ?? go.AddComponent<CMapTree>();
                tree.mapArea = this;
                // Trees stay out of mapItems: they take no turn in the idle pulse and cannot be
                // selected.
                mapTrees.Add(tree);
                var clicker = go.GetOrAddComponent<CImageClicker>();
                clicker.SetScaleEnabled(false);
                clicker.SetCallback((_, _) => tree.DoShakeAni(), null);
            }
            else if (name.StartsWith("RoadFlag", StringComparison.Ordinal))
            {
                var flag = go.GetComponent<CMapRoadFlag>() ?? go.AddComponent<CMapRoadFlag>();
                flag.mapArea = this;
                // Flags pulse with the other items but bypass AddNode, because their tap changes
                // the area instead of opening a menu.
                mapItems.Add(flag);
                var clicker = go.GetOrAddComponent<CImageClicker>();
                clicker.SetScaleEnabled(false);
                clicker.SetCallback((_, _) => OnRoadFlag(flag), null);
            }
        }
    }

    private void AddNode(CMapItem node, bool opensMenu)
    {
        // Set before the remind check below, since DoRemindAni draws no arrow while mapArea is
        // null.
        node.mapArea = this;
        mapItems.Add(node);
        if (opensMenu)
        {
            var clicker = node.SceneObject.GetOrAddComponent<CImageClicker>();
            clicker.SetScaleEnabled(false);
            clicker.SetCallback((_, _) => OnNodeTap(node), null);
        }
        // Relies on CMapItem.OnCreate having already copied the object's name into mapItemKey.
        if (!string.IsNullOrEmpty(remindMapItemKey) && node.mapItemKey == remindMapItemKey)
        {
            SetCheckRemindMapItem(node);
        }
    }

    private void OnNodeTap(CMapItem node)
    {
        if (node is CMapTown && !CMain.GMSuperMode && node.mapItemKey == CMapTown.TrainingBuilding)
        {
            return;
        }
        // Selection comes before the bounce because the callback compares against it. The callback
        // runs after the first two tweens, 0.16 seconds in, while the rest of the bounce still
        // plays.
        SetCheckMapItem(node);
        DestroyMenu();
        // A node tapped after this one, while this one still bounces, takes the menu. A screen opened during the
        // bounce (a bar button, the node's chest marker) keeps the screen: its function would open over it.
        node.DoClickAni(() =>
        {
            if (checkMapItem == node && !IsScreenOpen())
            {
                ShowMenu();
            }
        });
    }

    /// <summary>A screen, or the backdrop of one about to open, lies on layer 8.</summary>
    private static bool IsScreenOpen() => CUI.GetLayer(CUI.LAYER_UI_LAYER1) is { } layer && layer.Children.Any();

    private void OnRoadFlag(CMapRoadFlag flag)
    {
        SetCheckMapItem(flag);
        DestroyMenu();
        var target = CMapRoadFlag.TargetArea(flag.mapItemKey);
        // An empty target, or no CMapUI on the entry layer, leaves the current area up.
        if (target.Length > 0 && CUI.GetUI<CMapUI>(CUI.LAYER_ENTRY_LAYER) is { } map)
        {
            map.JumpToAreaItem(target, string.Empty);
        }
    }

    public void InitWind()
    {
        windX = 0f;
        foreach (var tree in mapTrees)
        {
            tree.SetInWing(false);
        }
    }

    protected override void OnUpdate()
    {
        // A window resized while the area is up.
        if (Screen.Width != fittedWidth || Screen.Height != fittedHeight)
        {
            FitBackground();
        }
        var dt = Time.DeltaTime;
        windX += windSpeed * dt;
        // Past the right edge the front restarts at 0 and the trees are reset for the next pass.
        if (windX > Screen.Width)
        {
            InitWind();
        }
        foreach (var tree in mapTrees)
        {
            // True on each frame once the front has passed a tree, so DoSwingAni is called
            // repeatedly until the wrap. Destroyed trees are skipped.
            if (tree && tree.Transform.Position.X <= windX)
            {
                tree.DoSwingAni();
            }
        }
        interValTime += dt;
        if (interValTime < IdleInterval)
        {
            return;
        }
        interValTime = 0f;
        // One item per 2 second beat, plus an empty beat for the rewind. Three items pulse at 2, 4
        // and 6 seconds, 8 only resets the index, and the first pulses again at 10.
        if (itemIndex < mapItems.Count)
        {
            mapItems[itemIndex].DoIdleAni();
            itemIndex++;
        }
        else
        {
            itemIndex = 0;
        }
    }

    public void SetCheckMapItem(CMapItem? item)
    {
        // The old item's arrow hangs under this view and only that item refers to it, so it is
        // removed before the reference is replaced. Null just clears the selection.
        checkMapItem?.RemoveSelectAni();
        checkMapItem = item;
    }

    public void SetCheckRemindMapItem(CMapItem item)
    {
        SetCheckMapItem(item);
        item.DoRemindAni();
    }

    public void RemindMapItem(string key)
    {
        remindMapItemKey = key;
        // An unknown key is still stored, but selection and menu stay as they are.
        if (string.IsNullOrEmpty(key) || mapItems.Find(i => i.mapItemKey == key) is not { } item)
        {
            return;
        }
        SetCheckRemindMapItem(item);
        DestroyMenu();
    }

    /// <summary>
    /// A node opens or stays closed by its row's condition: no row or a malformed one closes it silently, a level
    /// condition not met says so; anything else opens.
    /// </summary>
    public static bool CheckOpenCondition(string? condition, bool rowExists)
    {
        if (!rowExists)
        {
            return false;
        }
        if (string.IsNullOrEmpty(condition))
        {
            return true;
        }
        var parts = condition.Split('_');
        // "等级_10" splits into the kind and the number 10: hero level 10 opens, level 9 shows the
        // tip and returns false. "等级" alone has one part and stays closed.
        if (parts.Length < 2)
        {
            return false;
        }
        if (parts[0] != "等级")
        {
            return true;
        }
        // Missing player data counts as level 0.
        var level = CMain.playerData?.GetHeroLevel() ?? 0;
        if (level >= CUtil.IntParse(parts[1], 0))
        {
            return true;
        }
        CUI.PopupTips(string.Format(CultureInfo.InvariantCulture, CTipsCode.GetTipsMsg(CEnum.TIPS.MAP_MENU_LEVEL_NOT_ENOUGH), parts[1]));
        return false;
    }

    public static bool CheckMenuOpen(string key)
    {
        // Can pop up the level tip, so a call is not a silent query.
        var row = CWorldmapTownConfDesignData.GetData(key);
        return CheckOpenCondition(row?.OpenCondition, row is not null);
    }

    /// <summary>The town menu of the selected node, run by its click squash.</summary>
    public void ShowMenu()
    {
        // The open check stands last, so its tip appears only for a live node with a key.
        if (checkMapItem is null || !checkMapItem || string.IsNullOrEmpty(checkMapItem.mapItemKey) || !CheckMenuOpen(checkMapItem.mapItemKey))
        {
            return;
        }
        if (CWorldmapTownConfDesignData.GetData(checkMapItem.mapItemKey) is not { } row)
        {
            return;
        }
        // One menu at a time: one left open could no longer be closed.
        DestroyMenu();
        var menu = CUI.Create<CMapMenuUI>(CMapMenuUI.TemplateName, CUI.LAYER_ENTRY_LAYER);
        mapMenu = menu;
        if (checkMapItem.GetImage() is { } picture && menu.imageCity is not null)
        {
            menu.imageCity.Sprite = picture.Sprite;
            menu.imageCity.Color = picture.Color;
            menu.buildingImageName = picture.Sprite?.Name ?? string.Empty;
        }
        if (menu.txtCityName is not null)
        {
            menu.txtCityName.Content = CTranslateText.GetShowText(row.BuildingName);
        }
        var name = checkMapItem.SceneObject.Name;
        // Uses the same prefixes as InitArea, so a new node kind needs a branch in both places.
        if (name.StartsWith("Town_", StringComparison.Ordinal) || name.StartsWith("Building_", StringComparison.Ordinal))
        {
            menu.ShowEquipButton(row.FunctionString);
        }
        else if (name.StartsWith("Dun_", StringComparison.Ordinal))
        {
            menu.ShowJoinInstanceButton(row.FunctionString);
        }
    }

    public void QuitArea()
    {
        DestroyMenu();
        SceneObject.Destroy(SceneObject);
        cbQuiteArea?.Invoke();
    }

    public void CloseArea()
    {
        DestroyMenu();
        SceneObject.Destroy(SceneObject);
    }

    public void HideMenu()
    {
        // The field is kept after hiding starts; the second test skips a menu that has since been
        // destroyed.
        if (mapMenu is not null && mapMenu)
        {
            mapMenu.DoButtonHideAni();
        }
    }

    public void DestroyMenu()
    {
        if (mapMenu is not null && mapMenu)
        {
            SceneObject.Destroy(mapMenu.SceneObject);
        }
        mapMenu = null;
    }

    /// <summary>
    /// Searches towns and buildings only; a dungeon key, an unknown key or a node without a picture
    /// gives an empty string.
    /// </summary>
    public string GetMapTownImageName(string mapItemKey) =>
        mapItems.Find(i => i is CMapTown && i.mapItemKey == mapItemKey) is CMapTown town ? town.GetImage()?.Sprite?.Name ?? string.Empty : string.Empty;
}
