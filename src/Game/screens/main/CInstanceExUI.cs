/*
 * Shows the floors of the dungeon in instanceDId, keeps one of them selected and starts a battle
 * on it. OnStart fills two scroll lists, and creating the row of the highest floor open to the
 * player selects it through _SetCheckItemB, which refreshes the left side through _UpdateLeftInfo.
 * That refresh also stores instanceLevel, the level that Go checks and ConfirmGo joins. Floors are
 * known both by row key and by level, so LevelOfKey and KeyOfLevel must be used when crossing from
 * one to the other. OnUpdate runs apart from this flow: it follows the row that holds a chest,
 * drives the two pointers and performs one delayed scroll to it.
 */
using System.Globalization;
using System.Numerics;
using arpg2;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The dungeon screen, from which every battle starts: the floors of one dungeon with their stars and locks, the
/// selected floor's information and expected drops, the optional key that raises them, and the go button that
/// joins the floor through the player and starts the switch to the battle scene. Rules stay with the player.
/// </summary>
public class CInstanceExUI : CPanel
{
    public const string TemplateName = "CInstanceExUI";

    /// <summary>
    /// The button and list constants are positions in buttons and scrollViewContainers, so they
    /// hold only while BuildTemplate adds close before go and the information list before the floor
    /// list.
    /// </summary>
    public const int ButtonClose = 0;

    public const int ButtonGo = 1;

    public const int InfoList = 0;

    public const int FloorList = 1;

    public const string TipsNew = "新解锁";

    public const string TipsLocked = "未解锁";

    public const string TipsLast = "最近挑战";

    /// <summary>
    /// {0} takes the level from AdvisedLevel; Go shows this text when the hero is below it.
    /// </summary>
    public const string AdviceText = "\n副本难度较大, 是否进入?\n<color=#6666dd>(建议挑战等级:{0})</color>\n\n";

    /// <summary>
    /// OnStart and the list callbacks read this id, so it must be set before OnStart runs; changing
    /// it later does not by itself rebuild rows that already exist.
    /// </summary>
    public string instanceDId = "主线副本";

    /// <summary>
    /// Level of the selected floor, not its row key. _UpdateLeftInfo writes it on selection, and
    /// the join uses it.
    /// </summary>
    public int instanceLevel;

    public Image? _dunEntranceImage;

    public RectTransform? _dungeonImageAndNameAndLvLayout;

    public RectTransform? _buttonPanel;

    public SceneObject? _goButton;

    public Text? _dunName;

    public Text? _dunKey;

    public Image? _dunBgEasy;

    public Image? _dunBgHard;

    public Transform? _dunNeedYs;

    public Image? _dunYsImage;

    public Text? _dunYsText;

    public Image? _chestPanel;

    public Image? _chestYiLingQu;

    public Transform? _tmpChestEffing;

    public Transform? _tmpChestImageShowing;

    public Transform? origTranEffect;

    public Transform? origImageReward;

    public RectTransform? scrollViewContainer;

    public Image? locationPointerUp;

    public Image? locationPointerDown;

    public Image? _useKeyCheckBox;

    public Image? _useKeyCheckBoxGou;

    /// <summary>
    /// Whether the key is to be spent on the selected floor. It starts from the player's stored
    /// choice for this dungeon and turns false whenever KeyCost returns null.
    /// </summary>
    public bool _useKeyFlag;

    /// <summary>
    /// The scroll content child at the chest floor's position. It may not carry a list item yet,
    /// and it may be destroyed, so it is tested for null and for being alive.
    /// </summary>
    public SceneObject? ziXuanChestInWhich;

    /// <summary>
    /// Row key of the chest floor, or -1 until it is known.
    /// </summary>
    public int ziXuanChestIndex = -1;

    /// <summary>
    /// The row already marked with the chest. Once it is set, CreateFloorRow no longer acts on a
    /// waiting selection request.
    /// </summary>
    public CInstanceExUI_DunListItem? ziXuanChestListItem;

    /// <summary>
    /// Row key to select as soon as its row is created, or -1 for no request. _ScrollToChestItem
    /// sets it when the chest position has no list item, and MarkChestRow clears it.
    /// </summary>
    public int ziXuanWantSetCheckItemIndex = -1;

    /// <summary>
    /// A value above 0 asks for one automatic scroll to the chest row; _AutoScrollToChest sets it
    /// back to 0.
    /// </summary>
    public int ziXuanAutoScroll;

    /// <summary>
    /// Row key of the selected floor, or -1 before the first selection. _UpdateLeftInfo ignores
    /// values of 0 and below.
    /// </summary>
    public int iItemChecked = -1;

    public CInstanceExUI_DunListItem? itemBChecked;

    /// <summary>
    /// Information rows by their full label, including a leading "!". _UpdateLeftInfo finds its
    /// rows here by literal label, so the labels in the design data must match those strings
    /// exactly.
    /// </summary>
    public Dictionary<string, CInstanceExUI_DunInfoPairItem> infoItems = new(StringComparer.Ordinal);

    /// <summary>
    /// Together with autoScrollAt this is a one-shot timer: UpdateChestPointers arms it and
    /// OnUpdate fires it.
    /// </summary>
    private bool autoScrollScheduled;

    private float autoScrollAt;

    /// <summary>
    /// Set once a join succeeds. It keeps the go button off even if a floor is selected afterwards,
    /// so the same screen does not offer a second join.
    /// </summary>
    private bool joined;

    // The info panel's picture has the frame's body: see-through tinted over the frame it shows the frame times the
    // tint mixed with white, so drawn opaque with that tint it looks the same and the frame under it is left out.
    private static Color OnFrameTint(Color tint) =>
        new(1f - tint.A + (tint.R * tint.A), 1f - tint.A + (tint.G * tint.A), 1f - tint.A + (tint.B * tint.A));

    /// <summary>
    /// Builds the whole screen and wires its parts to the component's fields; texts and pictures
    /// that depend on the dungeon stay empty here and are filled after OnStart.
    /// </summary>
    [CTemplate(TemplateName)]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root(TemplateName);
        root.SizeDelta = new Vector2(1760f, 960f);
        CUIBuild.Image(root, Color.White, "ui3_win_frame_bg").Type = ImageType.Sliced;
        var ui = root.SceneObject.AddComponent<CInstanceExUI>();
        ui.buttons.Add(CUIBuild.PanelButton("close", root, new Vector2(810f, 420f), new Vector2(110f, 76f), "关闭", "ui3_button1").SceneObject);

        // Left: the dungeon, the selected floor and its information.
        var easy = CUIBuild.Place("_dunBgEasy", root, new Vector2(-440f, 0f), new Vector2(800f, 900f));
        // The tint is turned into its opaque equal: alpha 120/255 is about 0.47, so red becomes 1
        // - 0.47 + 0.235 * 0.47, about 0.64.
        ui._dunBgEasy = CUIBuild.Image(easy, OnFrameTint(Color.FromBytes(60, 90, 70, 120)), "ui3_dun_info_bg");
        // The backgrounds take no pointer hits, so they cannot swallow taps meant for other
        // controls.
        ui._dunBgEasy.RaycastTarget = false;
        var hard = CUIBuild.Place("_dunBgHard", root, new Vector2(-440f, 0f), new Vector2(800f, 900f));
        ui._dunBgHard = CUIBuild.Image(hard, OnFrameTint(Color.FromBytes(120, 50, 50, 140)), "ui3_dun_info_bg");
        ui._dunBgHard.RaycastTarget = false;
        var head = CUIBuild.Place("_dungeonImageAndNameAndLvLayout", root, new Vector2(-440f, 330f), new Vector2(760f, 200f));
        var headLayout = head.SceneObject.AddComponent<HorizontalLayoutGroup>();
        headLayout.Spacing = 24f;
        headLayout.ChildAlignment = TextAnchor.MiddleCenter;
        // The group places its children but does not size them, so each child needs its own
        // SizeDelta, as the picture and the NamedBox texts have.
        headLayout.ChildControlWidth = false;
        headLayout.ChildControlHeight = false;
        ui._dungeonImageAndNameAndLvLayout = head;
        var building = RectTransform.Create("_dunEntranceImage", head);
        building.SizeDelta = new Vector2(190f, 190f);
        ui._dunEntranceImage = CUIBuild.Image(building, Color.White);
        ui._dunName = CUIBuild.Text(NamedBox("_dunName", head, 300f, 90f), string.Empty, 48, CUIBuild.DialogTitleColor);
        ui._dunName.Bold = true;
        ui._dunKey = CUIBuild.Text(NamedBox("_dunKey", head, 160f, 90f), string.Empty, 48, Color.White);
        ui._dunKey.Bold = true;

        var info = CUIBuild.Place("infoList", root, new Vector2(-440f, -30f), new Vector2(680f, 500f));
        var infoContainer = info.SceneObject.AddComponent<CScrollViewContainer>();
        infoContainer.scrollViewPadding = Vector2.Zero;
        ui.scrollViewContainers.Add(infoContainer);

        var buttonPanel = CUIBuild.Place("_buttonPanel", root, new Vector2(-440f, -370f), new Vector2(760f, 120f));
        var buttonLayout = buttonPanel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        buttonLayout.Spacing = 30f;
        buttonLayout.ChildAlignment = TextAnchor.MiddleCenter;
        buttonLayout.ChildControlWidth = false;
        buttonLayout.ChildControlHeight = false;
        ui._buttonPanel = buttonPanel;
        // The key box and the go button share one centred row, so hiding the key box lets the
        // layout move the go button to the middle.
        var need = NamedBox("_dunNeedYs", buttonPanel, 300f, 100f);
        ui._dunNeedYs = need;
        var box = CUIBuild.Place("_useKeyCheckBox", need, new Vector2(-110f, 0f), new Vector2(64f, 64f));
        ui._useKeyCheckBox = CUIBuild.Image(box, Color.FromBytes(240, 230, 210), "ui3_checkbox_bg");
        var tick = CUIBuild.Place("_useKeyCheckBoxGou", box, Vector2.Zero, new Vector2(56f, 56f));
        ui._useKeyCheckBoxGou = CUIBuild.Image(tick, Color.FromBytes(60, 170, 60), "ui3_checkbox_gou");
        ui._useKeyCheckBoxGou.RaycastTarget = false;
        var ys = CUIBuild.Place("_dunYsImage", need, new Vector2(-20f, 0f), new Vector2(80f, 80f));
        ui._dunYsImage = CUIBuild.Image(ys, Color.White);
        ui._dunYsText = CUIBuild.Text(CUIBuild.Place("_dunYsText", need, new Vector2(90f, 0f), new Vector2(120f, 60f)), string.Empty, 36, Color.White, TextAnchor.MiddleLeft);
        var go = CUIBuild.PanelButton("_goButton", buttonPanel, Vector2.Zero, new Vector2(300f, 110f), "挑战", "ui3_button2");
        ui._goButton = go.SceneObject;
        ui.buttons.Add(go.SceneObject);

        // Right: the floors.
        var list = CUIBuild.Place("scrollViewContainer", root, new Vector2(400f, -20f), new Vector2(920f, 820f));
        var floorContainer = list.SceneObject.AddComponent<CScrollViewContainer>();
        floorContainer.scrollViewPadding = Vector2.Zero;
        ui.scrollViewContainers.Add(floorContainer);
        ui.scrollViewContainer = list;
        var up = CUIBuild.Place("locationPointerUp", root, new Vector2(400f, 420f), new Vector2(90f, 60f));
        ui.locationPointerUp = CUIBuild.Image(up, Color.FromBytes(255, 210, 90), "ui3_pointer_up");
        var down = CUIBuild.Place("locationPointerDown", root, new Vector2(400f, -455f), new Vector2(90f, 60f));
        ui.locationPointerDown = CUIBuild.Image(down, Color.FromBytes(255, 210, 90), "ui3_pointer_down");

        var chest = CUIBuild.Place("_chestPanel", root, new Vector2(-110f, 330f), new Vector2(120f, 120f));
        // The panel picture has alpha 0: it is an invisible holder for the chest parts.
        ui._chestPanel = CUIBuild.Image(chest, Color.FromBytes(0, 0, 0, 0));
        var taken = CUIBuild.Place("_chestYiLingQu", chest, Vector2.Zero, new Vector2(100f, 40f));
        ui._chestYiLingQu = CUIBuild.Image(taken, Color.FromBytes(90, 90, 90, 200));
        var effect = CUIBuild.Place("origTranEffect", chest, Vector2.Zero, new Vector2(140f, 140f));
        CUIBuild.Image(effect, Color.FromBytes(255, 230, 120, 160), "effect_glow").RaycastTarget = false;
        // The glow and the chest picture below are templates. They stay hidden, and _ShowChestIcon
        // shows copies of them. The glow is added first, so it is drawn behind the chest.
        ui.origTranEffect = effect;
        var reward = CUIBuild.Place("origImageReward", chest, Vector2.Zero, new Vector2(100f, 100f));
        CUIBuild.Image(reward, Color.White, "Item_ChestZiXuan").RaycastTarget = false;
        ui.origImageReward = reward;
        return root.SceneObject;
    }

    /// <summary>
    /// Creates a child with a fixed size and no position, for parents whose layout group does the
    /// placing.
    /// </summary>
    private static RectTransform NamedBox(string name, Transform parent, float w, float h)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SizeDelta = new Vector2(w, h);
        return rt;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // These parts have nothing valid to show yet: the backgrounds wait for a selected floor,
        // the building for a sprite name, the key box for an affordable cost, and the chest
        // templates are not shown themselves. Unwired entries are skipped.
        foreach (var t in (Component?[])[_dunEntranceImage, _dunBgEasy, _dunBgHard, origTranEffect, origImageReward, _chestYiLingQu, _chestPanel, _dunNeedYs])
        {
            t?.SceneObject.SetActive(false);
        }
    }

    protected override void OnStart()
    {
        // The stored choice is read before the lists are shown, because creating a floor row can
        // select it and the drop texts then depend on this flag. Without a player it defaults to
        // true.
        _useKeyFlag = CMain.playerData?.GetInstanceUseKeyConfig(instanceDId) ?? true;
        GetButtonClicker(ButtonClose)?.clickerSound?.SetBackSoundType();
        DoAniShow("right", 0f, null, 200f);
        if (GetScrollViewContainer(InfoList) is { } info)
        {
            info.SetGridLayout(650f, 50f, 0f, 0f, 0f, 0f);
            if (info.GetScrollView(0) is { } view)
            {
                view.SetAsyncOptOnceLimit(21);
                view.SetVerticalRow(1);
            }
            // Either list may get its rows first: selecting a floor fills the information rows
            // that exist, and CreateInfoRow fills later ones when a floor is already selected.
            ShowScrollView(InfoList, 0);
        }
        if (GetScrollViewContainer(FloorList) is { } floors)
        {
            floors.SetGridLayout(895f, 132f, 0f, 8f, 0f, 0f);
            if (floors.GetScrollView(0) is { } view)
            {
                view.SetAsyncOptOnceLimit(8);
                view.SetVerticalRow(1);
            }
            ShowScrollView(FloorList, 0);
        }
        InitUI();
        RebuildLayouts();
        // In this mode a tap on the building picture opens the debug screen for the same dungeon.
        if (CMain.GMSuperMode && _dunEntranceImage is not null)
        {
            _dunEntranceImage.SceneObject.GetOrAddComponent<CImageClicker>().SetCallback((_, _) => CUIHelper.CreateInstanceDebugUI(instanceDId), null);
        }
    }

    /// <summary>
    /// Forces both horizontal groups to lay out again after texts have changed or children were
    /// shown or hidden.
    /// </summary>
    private void RebuildLayouts()
    {
        foreach (var rt in (RectTransform?[])[_dungeonImageAndNameAndLvLayout, _buttonPanel])
        {
            if (rt is not null)
            {
                CUtil.ForceRefreshLayout(rt);
            }
        }
    }

    public void SetBuildingImage(string spriteName)
    {
        // An empty name keeps the current picture and its visibility; otherwise the picture is
        // also switched on, since OnCreate hid it.
        if (string.IsNullOrEmpty(spriteName) || _dunEntranceImage is null)
        {
            return;
        }
        _dunEntranceImage.Sprite = CUI.GetSprite(spriteName);
        _dunEntranceImage.SceneObject.SetActive(true);
    }

    /// <summary>The building picture's sprite name; null while it is hidden.</summary>
    public string? BuildingImage => _dunEntranceImage is not null && _dunEntranceImage.SceneObject.ActiveSelf ? _dunEntranceImage.Sprite?.Name : null;

    public void SetAutoScrollToChest(int flag) => ziXuanAutoScroll = flag;

    /// <summary>
    /// Null when there is no stage table for this dungeon; callers then treat it as having no
    /// floors.
    /// </summary>
    private CDungeonStageTable? Floors => CDungeonStageTable.ByDungeonId(instanceDId);

    private bool IsWood => CInstanceDefine.IsWoodStake(instanceDId);

    /// <summary>The level of a row key; 0 without such a row.</summary>
    public int LevelOfKey(int key) => CInstanceDefine.GetDunConfigByIndex(instanceDId, key) is { } row ? CUtil.IntParse(row.Level, 0) : 0;

    /// <summary>The row key of a level; 0 without such a floor.</summary>
    public int KeyOfLevel(int level) => level > 0 && CInstanceDefine.GetDunConfigByLevel(instanceDId, level) is { } row ? CUtil.IntParse(row._Key, 0) : 0;

    /// <summary>
    /// Gives 0 without a player. KeyOfLevel(0) is also 0, so the floor list then reaches no further
    /// than row key 1.
    /// </summary>
    public int MaxLevelCanChallenge() => CMain.playerData?.GetInstanceMaxLevelCanChallenge(instanceDId) ?? 0;

    /// <summary>
    /// No player and no record for the level both count as 0 stars.
    /// </summary>
    private int Stars(int level) => CMain.playerData?.GetInstanceLevelData(instanceDId, level)?.star ?? 0;

    public void InitUI()
    {
        SetGoEnabled(false);
        var k = KeyOfLevel(MaxLevelCanChallenge());
        var n = Floors?.GetFloorCount() ?? 0;
        // The limit is one past the highest open floor, but not past the floor count: with 40
        // floors and key 12 it is 13, and with key 40 it stays 40.
        GetScrollViewContainer(FloorList)?.GetScrollView(0)?.SetLastVisibleItemIndex(Math.Min(n, k + 1));
        locationPointerUp?.SceneObject.SetActive(false);
        locationPointerDown?.SceneObject.SetActive(false);
        if (locationPointerUp is not null)
        {
            // Both pointers lead to the same chest row; they differ only in the direction value
            // they pass.
            locationPointerUp.SceneObject.GetOrAddComponent<CImageClicker>().SetCallback((_, _) => _ScrollToChestItem(1), null);
        }
        if (locationPointerDown is not null)
        {
            locationPointerDown.SceneObject.GetOrAddComponent<CImageClicker>().SetCallback((_, _) => _ScrollToChestItem(2), null);
        }
        if (_useKeyCheckBox is not null)
        {
            _useKeyCheckBox.SceneObject.GetOrAddComponent<CImageClicker>().SetCallback((_, _) =>
            {
                // A tap flips the choice, and without a selected floor it becomes false. The left
                // side is refreshed right after because the key changes the drop multiplier.
                _SetCheckUseKey(iItemChecked >= 0 && !_useKeyFlag);
                _UpdateLeftInfo(iItemChecked);
            }, null);
        }
    }

    private void SetGoEnabled(bool flag)
    {
        if (_goButton is null)
        {
            return;
        }
        // The look and the behaviour are set together: the button's graphics turn grey and its
        // clicker stops reacting, so a disabled button does not look usable.
        foreach (var g in _goButton.GetComponentsInChildren<Graphic>())
        {
            g.Grey = !flag;
        }
        GetButtonClicker(ButtonGo)?.SetEnabled(flag);
    }

    public bool IsGoEnabled() => GetButtonClicker(ButtonGo)?.IsEnabled() ?? false;

    /// <summary>
    /// Returns the entries of a list. Each comes back as p in OnScrollItemCreated, so they must
    /// stay strings: the design-data key for an information row, the row key for a floor.
    /// </summary>
    public override List<object?> OnScrollViewCreated(int iContainer, int iScrollView)
    {
        switch (iContainer)
        {
            case InfoList:
                var name = CDungeonEntranceDesignData.GetData(instanceDId)?.Name;
                // Picks the introduction rows whose 玩法名称 equals this dungeon's Name, in the order
                // in which the table's values are enumerated.
                return [.. CDungeonIntroduceDesignData.arrayDesignData.Values.Where(r => r.玩法名称 == name).Select(r => (object?)r._Key)];
            case FloorList:
                var rows = new List<object?>();
                if (Floors is not { } floors)
                {
                    return rows;
                }
                var k = KeyOfLevel(MaxLevelCanChallenge());
                foreach (var row in floors.GetFloors())
                {
                    var key = CUtil.IntParse(row._Key, 0);
                    // Floors are listed up to one past the highest open one, so the next locked
                    // floor is visible: with k = 12 the list ends at key 13. Leaving the loop at
                    // the first larger key relies on ascending order.
                    if (key > k + 1)
                    {
                        break;
                    }
                    if (CInstanceDefine.GetDunConfigByIndex(instanceDId, key) is null)
                    {
                        CDebug.LogErrorFormat("无法找到副本细节配置 {0} {1}", CDungeonEntranceDesignData.GetData(instanceDId)?.Name ?? instanceDId, row._Key);
                        // A floor without configuration is logged and left out rather than ending
                        // the list.
                        continue;
                    }
                    rows.Add(row._Key);
                }
                return rows;
            default:
                return [];
        }
    }

    /// <summary>
    /// Entries of an unexpected type and unknown list numbers yield null, meaning no row is made.
    /// </summary>
    public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p)
    {
        switch (iContainer)
        {
            case InfoList when p is string entry:
                return CreateInfoRow(tranParent, entry);
            case FloorList when p is string key:
                return CreateFloorRow(tranParent, CUtil.IntParse(key, 0), key);
            default:
                return null;
        }
    }

    /// <summary>
    /// Left empty because rows are changed directly through their components, by _UpdateLeftInfo
    /// and _SetCheckItemB.
    /// </summary>
    public override void OnScrollItemUpdated(SceneObject go, int iContainer, int iScrollView, int iItem, object? p)
    {
    }

    private Transform CreateInfoRow(Transform parent, string entry)
    {
        var row = CUI.Create<CInstanceExUI_DunInfoPairItem>(CInstanceExUI_DunInfoPairItem.TemplateName, parent);
        var data = CDungeonIntroduceDesignData.GetData(entry);
        var label = data?.标签文本 ?? string.Empty;
        // A label starting with "!" is an internal name: the row is filed under it but shows no
        // heading. For example "!通关星级2" can be looked up while its heading stays empty.
        row.SetStaticHeadText(label.StartsWith('!') ? string.Empty : label);
        // Should two entries share a label, the later row takes the place of the earlier one in
        // this lookup.
        infoItems[label] = row;
        foreach (var seg in CUtil.SplitStringAsRichText(data?.内容文本 ?? string.Empty) ?? [])
        {
            // The length test sends an empty "[img:]" to the text branch, as it is exactly 6
            // characters long.
            if (seg.Contains("[img:", StringComparison.Ordinal) && seg.Contains(']', StringComparison.Ordinal) && seg.Length > 6)
            {
                // Drops the 5 characters of "[img:" and the closing bracket, so "[img:abc]" gives
                // "abc". This takes the tag to span the whole segment.
                row.AddDynamicHorImage(seg[5..^1]);
            }
            else
            {
                row.AddDynamicHorText(seg);
            }
        }
        // The row stays hidden until Fetch asks for its label, so entries that no update fills do
        // not appear.
        row.SceneObject.SetActive(false);
        // The floor may already be selected: the new row is filled at once, never shown empty.
        if (iItemChecked > 0)
        {
            _UpdateLeftInfo(iItemChecked);
        }
        return row.Transform;
    }

    /// <summary>
    /// Builds one floor row and sets its state. The steps below run in order and later ones
    /// overwrite earlier tips and selections, so moving them changes which one wins.
    /// </summary>
    private Transform CreateFloorRow(Transform parent, int n, string p)
    {
        var item = CUI.Create<CInstanceExUI_DunListItem>(CInstanceExUI_DunListItem.TemplateName, parent);
        var c = MaxLevelCanChallenge();
        var level = LevelOfKey(n);
        var s = Stars(level);
        var row = CInstanceDefine.GetDunConfigByIndex(instanceDId, n);
        // Just the value "1" marks a hard floor; a missing row counts as easy, the same rule
        // _SetCheckItemB uses for the background.
        item.SetEasy(row?.精英关卡 != "1");
        item.SetLevelText(p);
        item.SetStar(s);
        CScrollViewClicker clicker;
        // A row that already has a clicker gets its callback replaced, otherwise one is added;
        // both ways give the same scale and selection.
        if (item.SceneObject.GetComponent<CScrollViewClicker>() is { } existing)
        {
            clicker = existing.SetScale(0.975f);
            clicker.SetCallback((_, _) => _SetCheckItemB(n, item), null);
        }
        else
        {
            clicker = CUI.AddScrollViewClicker(item.SceneObject, 0.975f, (_, _) => _SetCheckItemB(n, item));
        }
        // Training-stake dungeons select row 1 and skip locks, tips and chests. _SetCheckItemB
        // likewise leaves the go button on for them whatever the level.
        if (IsWood)
        {
            if (n == 1)
            {
                _SetCheckItemB(n, item);
            }
            return item.Transform;
        }
        // Becomes 0 when nothing was challenged yet, which matches no listed floor whose key
        // starts at 1.
        var last = KeyOfLevel(CMain.playerData?.GetInstanceLastChallageLevel(instanceDId) ?? 0);
        // A locked floor is still displayed, but its clicker is off so that it cannot be selected
        // by tapping.
        if (level > c)
        {
            item.SetDisabled(true);
            clicker.SetEnabled(false);
            item.SetTips(TipsLocked);
        }
        // The highest open floor is the default selection. It is announced as new only with 0
        // stars and when it was not the last one challenged, since a failed attempt also leaves 0
        // stars.
        if (n == KeyOfLevel(c))
        {
            _SetCheckItemB(n, item);
            if (s == 0 && n != last)
            {
                item.SetTips(TipsNew);
                item.SetTipsColor(CColorConf.lightlightBlue);
                item.DoTipsBlink();
            }
        }
        // Written after the other tips, so the last challenged floor shows this text in their
        // place.
        if (n == last)
        {
            item.SetTips(TipsLast);
        }
        // Carries out a selection requested before this row existed. It comes after the default
        // selection and so replaces it if this row is created later.
        if (n == ziXuanWantSetCheckItemIndex && ziXuanChestListItem is null)
        {
            MarkChestRow(n, item, true);
        }
        // The floor with a waiting reward gets the chest but is not selected here.
        if (n == KeyOfLevel(CMain.playerData?.GetInstanceRewardLevel(instanceDId) ?? 0))
        {
            MarkChestRow(n, item, false);
        }
        return item.Transform;
    }

    /// <summary>
    /// Remembers the chest row, shows its chest in place of any tip and drops the waiting request.
    /// With select it also makes the row the current floor.
    /// </summary>
    private void MarkChestRow(int n, CInstanceExUI_DunListItem item, bool select)
    {
        ziXuanChestListItem = item;
        ziXuanChestIndex = n;
        if (select)
        {
            _SetCheckItemB(n, item);
        }
        item.ShowChest(true);
        item.SetTips(string.Empty);
        ziXuanWantSetCheckItemIndex = -1;
    }

    /// <summary>
    /// The single path for changing the selected floor, used by taps, default selection and chest
    /// scrolling alike. It keeps the check mark, go button, information and background in step.
    /// </summary>
    public void _SetCheckItemB(int n, CInstanceExUI_DunListItem item)
    {
        // The earlier row may have been destroyed by now, so it is tested for being alive before
        // its mark is removed.
        if (itemBChecked is not null && itemBChecked)
        {
            itemBChecked.SetCheck(false);
        }
        iItemChecked = n;
        itemBChecked = item;
        item.SetCheck(true);
        SetGoEnabled(LevelOfKey(n) <= MaxLevelCanChallenge() || IsWood);
        // Comes after the level test so that a finished join wins over it.
        if (joined)
        {
            SetGoEnabled(false);
        }
        // Must run on every selection, because it also stores the level that the go button will
        // join.
        _UpdateLeftInfo(n);
        var hard = CInstanceDefine.GetDunConfigByIndex(instanceDId, n)?.精英关卡 == "1";
        _dunBgHard?.SceneObject.SetActive(hard);
        _dunBgEasy?.SceneObject.SetActive(!hard);
        // The name, the floor number and the key box may have changed, so the groups are laid out
        // last.
        RebuildLayouts();
    }

    /// <summary>The key cost of the selected floor, when the player owns enough: the key item and its count.</summary>
    public (string ItemDId, int Count)? KeyCost()
    {
        // A null result covers no selection, no configuration and no cost alike, and callers then
        // hide the key box.
        if (iItemChecked <= 0 || CInstanceDefine.GetDunConfigByIndex(instanceDId, iItemChecked) is not { } row || string.IsNullOrEmpty(row.进入消耗))
        {
            return null;
        }
        // Only the first entry of the cost string counts, and it needs an id and a count above 0.
        if (SRewardManager.SplitStringAsRewardString(row.进入消耗, null) is not { Count: > 0 } cost || cost[0] is not { count: > 0, id: { } id } first)
        {
            return null;
        }
        // With a cost of 2, owning 1 gives null and owning 2 gives the pair, so the choice is
        // offered only when it can be paid.
        return (CMain.playerData?.GetAllItemCount(id) ?? 0) >= first.count ? (id, first.count) : null;
    }

    public bool _IsThisDunShowKeyCheckBox() => KeyCost() is not null;

    /// <summary>
    /// Shows the key box with the given tick when the cost is affordable and hides it otherwise.
    /// The flag passed in is ignored in the second case.
    /// </summary>
    public void _SetCheckUseKey(bool flag)
    {
        var player = CMain.playerData;
        if (KeyCost() is { } cost)
        {
            if (_dunYsImage is not null && CItemsDesignData.GetData(cost.ItemDId) is { } item)
            {
                _dunYsImage.Sprite = CUI.GetSprite(item.Image);
                _dunYsImage.Color = Color.White;
                CUIHelper.AddItemClickHandler(_dunYsImage.SceneObject, new CRewardData(CItemDefine.GetItemTypeEnum(cost.ItemDId), cost.ItemDId, cost.Count, 0, 1), "left", false);
            }
            if (_dunYsText is not null)
            {
                _dunYsText.Content = CUtil.FormatNumberToEn(cost.Count, 10000);
                _dunYsText.Color = Color.White;
            }
            _dunNeedYs?.SceneObject.SetActive(true);
            _useKeyCheckBox?.SceneObject.SetActive(true);
            _useKeyCheckBoxGou?.SceneObject.SetActive(flag);
            _useKeyFlag = flag;
            // The choice is stored twice: for the coming battle, and for this dungeon so that
            // OnStart can read it next time.
            player?.SetCurrInstanceUseKey(flag);
            player?.SetInstanceUseKeyConfig(instanceDId, flag);
            return;
        }
        _dunNeedYs?.SceneObject.SetActive(false);
        _useKeyCheckBox?.SceneObject.SetActive(false);
        _useKeyCheckBoxGou?.SceneObject.SetActive(false);
        // The current choice is cleared, but the stored one for the dungeon is not touched, so
        // opening the screen again still starts from the player's own setting.
        _useKeyFlag = false;
        player?.SetCurrInstanceUseKey(false);
    }

    public bool IsKeyBoxShown() => _dunNeedYs is not null && _dunNeedYs.SceneObject.ActiveSelf;

    /// <summary>
    /// Asks for visibility through all parents, so a tick left active inside a hidden key box does
    /// not count.
    /// </summary>
    public bool IsKeyTicked() => _useKeyCheckBoxGou is not null && _useKeyCheckBoxGou.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Finds a live row and switches it on as a side effect. A caller that then has nothing to show
    /// must hide it again, as Drop does.
    /// </summary>
    private CInstanceExUI_DunInfoPairItem? Fetch(string label)
    {
        if (!infoItems.TryGetValue(label, out var row) || !row)
        {
            return null;
        }
        row.SceneObject.SetActive(true);
        return row;
    }

    /// <summary>
    /// Refreshes the left side for row key n. Each part is filled only if its information row
    /// exists, so it can run again while rows are still being added.
    /// </summary>
    public void _UpdateLeftInfo(int n)
    {
        if (n <= 0)
        {
            return;
        }
        var level = LevelOfKey(n);
        instanceLevel = level;
        if (_dunName is not null)
        {
            _dunName.Content = CDungeonEntranceDesignData.GetData(instanceDId)?.Cn ?? string.Empty;
        }
        if (_dunKey is not null)
        {
            _dunKey.Content = n.ToString(CultureInfo.InvariantCulture);
        }
        var s = Stars(level);
        // Must come before the multiplier below: this call turns _useKeyFlag off when the key
        // cannot be paid, and the drop texts would otherwise promise the raised amounts.
        _SetCheckUseKey(_IsThisDunShowKeyCheckBox() && _useKeyFlag);
        // An affordable, ticked key multiplies the expected drops by 1.5, otherwise by 1.
        var m = _useKeyFlag ? 1.5f : 1f;
        var row = CInstanceDefine.GetDunConfigByIndex(instanceDId, n);
        var passed = CMain.playerData?.GetCurrInstancePassedTime() ?? 0;
        if (Fetch("通关时间") is { } time)
        {
            // Splits seconds into minutes and the rest: 125 gives 2 and 5.
            time.SetTextFormat(0, passed / 60, passed % 60);
            time.Show();
        }
        if (Fetch("通关星级") is { } stars)
        {
            for (var i = 0; i < 3; i++)
            {
                // The first s pictures are lit: with 2 stars, pictures 0 and 1 are white and
                // picture 2 is dimmed.
                stars.SetImageColor(i, i < s ? Color.White : CInstanceExUI_DunInfoPairItem.DimColor);
            }
            stars.Show();
        }
        for (var i = 2; i <= 4; i++)
        {
            if (Fetch("!通关星级" + i.ToString(CultureInfo.InvariantCulture)) is { } one)
            {
                // Row i stands for i - 1 stars, so 2 stars light rows 2 and 3 and leave row 4
                // dimmed.
                one.SetImageColor(0, s >= i - 1 ? Color.White : CInstanceExUI_DunInfoPairItem.DimColor);
                one.Show();
            }
        }
        if (Fetch("首领") is { } boss)
        {
            boss.SetTextFormat(0, row?.首领数目 ?? string.Empty);
            boss.Show();
        }
        if (Fetch("精英怪") is { } elite)
        {
            // The table holds a fraction and the row shows a percentage without decimals: 0.25
            // becomes 25. Missing or unreadable values give 0.
            elite.SetTextFormat(0, (int)(CUtil.FloatParse(row?.精英怪, 0f) * 100f));
            elite.Show();
        }
        if (Fetch("怪物战力") is { } power)
        {
            power.SetTextFormat(0, SRewardManager.Calc_NotReward_ButMonsterPower(instanceDId, level));
            power.Show();
        }
        // The two equipment rows stay visible with an empty text, while the other drop rows below
        // are hidden when they have none.
        Drop("掉落:低品质装备", SLDungeonInfoStrings.DropEquipStringCnMinQuality(instanceDId, level, m), true);
        Drop("掉落:高品质装备", SLDungeonInfoStrings.DropEquipStringCnMaxQuality(instanceDId, level, m), true);
        Drop("掉落:钥匙1", SLDungeonInfoStrings.DropDunKeyCn(instanceDId, level, 1, m), false);
        Drop("掉落:钥匙2", SLDungeonInfoStrings.DropDunKeyCn(instanceDId, level, 2, m), false);
        Drop("掉落:经验值", SLDungeonInfoStrings.DropDunExpÇn(instanceDId, level, m), false);
        Drop("掉落:技能书1", SLDungeonInfoStrings.DropDunSkillbookÇn(instanceDId, level, 1, m), false);
        Drop("掉落:技能书2", SLDungeonInfoStrings.DropDunSkillbookÇn(instanceDId, level, 2, m), false);
        Drop("掉落:宝石", SLDungeonInfoStrings.DropDunGemÇn(instanceDId, level, m), false);
        Fetch("Tips")?.Show();
        // Tips are numbered from 1 and the loop ends at the first missing number, so with 1, 2 and
        // 4 the fourth stays hidden. Numbers above 10 are not looked up.
        for (var i = 1; i <= 10; i++)
        {
            if (Fetch("!Tips:" + i.ToString(CultureInfo.InvariantCulture)) is not { } tip)
            {
                break;
            }
            tip.Show();
        }
    }

    /// <summary>A drop row under its label with and without "!"; the plain label shows only the word before ":".</summary>
    private void Drop(string label, string text, bool showEmpty)
    {
        foreach (var name in (string[])[label, "!" + label])
        {
            if (Fetch(name) is not { } row)
            {
                continue;
            }
            row.SetTextFormat(0, text);
            if (!showEmpty && string.IsNullOrEmpty(text))
            {
                // Needed because Fetch has just switched the row on; without it a drop shown for
                // the previous floor would remain as an empty line.
                row.SceneObject.SetActive(false);
                continue;
            }
            row.Show();
            if (!name.StartsWith('!'))
            {
                // Cuts the heading at the colon, so "掉落:经验值" shows "掉落". The label must contain a
                // colon, or the range would be invalid.
                row.SetStaticHeadText(label[..label.IndexOf(':', StringComparison.Ordinal)]);
                row.Show();
            }
        }
    }

    protected override void OnUpdate()
    {
        // Runs before the timer test because this call finds the chest row and arms the timer.
        UpdateChestPointers();
        if (autoScrollScheduled && Time.GameTime >= autoScrollAt)
        {
            autoScrollScheduled = false;
            _AutoScrollToChest();
        }
    }

    /// <summary>
    /// Works in two phases: until the chest row's object is known it looks for it, and from then on
    /// it only updates the pointers. If the object is destroyed, the search starts again.
    /// </summary>
    private void UpdateChestPointers()
    {
        if (ziXuanChestInWhich is not null && ziXuanChestInWhich)
        {
            if (ziXuanChestInWhich.Transform is RectTransform row && scrollViewContainer is not null)
            {
                // Visibility is measured against the scroll view's own window, with the list's
                // rectangle as a fallback.
                var view = GetScrollViewContainer(FloorList)?.GetScrollView(0)?.scrollRect?.ViewRect ?? scrollViewContainer;
                locationPointerUp?.SceneObject.SetActive(CUtil.IsRectOnRectUp(row, view));
                locationPointerDown?.SceneObject.SetActive(CUtil.IsRectOnRectDown(row, view));
            }
            return;
        }
        var x = KeyOfLevel(CMain.playerData?.GetInstanceRewardLevel(instanceDId) ?? 0);
        // No reward floor, no content or too few children all mean waiting for another frame.
        if (x <= 0 || GetScrollViewContainer(FloorList)?.GetScrollView(0)?.tranScrollContent is not { } content || content.ChildCount < x)
        {
            return;
        }
        // Row key x is expected at child x - 1, which needs the listed keys to run from 1 without
        // gaps.
        var child = content.GetChild(x - 1).SceneObject;
        if (child.GetComponent<CScrollView.CPerpareImage>() is not null && ziXuanChestInWhich == child)
        {
            return;
        }
        ziXuanChestInWhich = child;
        ziXuanChestIndex = x;
        if (ziXuanAutoScroll > 0 && !autoScrollScheduled)
        {
            autoScrollScheduled = true;
            // The pointers are not set in this pass, and _AutoScrollToChest picks its direction
            // from them, so the scroll waits 0.12 s of game time to let later frames set them.
            autoScrollAt = (float)Time.GameTime + 0.12f;
        }
    }

    public bool IsPointerUpShown() => locationPointerUp is not null && locationPointerUp.SceneObject.ActiveSelf;

    public bool IsPointerDownShown() => locationPointerDown is not null && locationPointerDown.SceneObject.ActiveSelf;

    public void _AutoScrollToChest()
    {
        if (ziXuanAutoScroll <= 0)
        {
            return;
        }
        // Cleared before acting, so the automatic scroll happens once and does not pull the player
        // back later.
        ziXuanAutoScroll = 0;
        if (IsPointerUpShown())
        {
            _ScrollToChestItem(1);
        }
        else if (IsPointerDownShown())
        {
            _ScrollToChestItem(2);
        }
        else if (ziXuanChestIndex > 0 && ChestItem() is { } item)
        {
            // Neither pointer is shown, so the row is taken to be in view and is selected without
            // scrolling.
            _SetCheckItemB(ziXuanChestIndex, item);
        }
    }

    /// <summary>
    /// Null when the chest position is unknown, destroyed, or has no list item on it.
    /// </summary>
    private CInstanceExUI_DunListItem? ChestItem() =>
        ziXuanChestInWhich is not null && ziXuanChestInWhich ? ziXuanChestInWhich.GetComponent<CInstanceExUI_DunListItem>() : null;

    /// <summary>
    /// Centres the chest row and selects it. Directions 1 and 2 behave the same here; any other
    /// value selects without scrolling.
    /// </summary>
    public void _ScrollToChestItem(int upDown)
    {
        if (ziXuanChestIndex <= 0 || ziXuanChestInWhich is null || !ziXuanChestInWhich)
        {
            return;
        }
        if (upDown is 1 or 2 && GetScrollViewContainer(FloorList)?.GetScrollView(0) is { } view && ziXuanChestInWhich.Transform is RectTransform target)
        {
            view.GoScrollRectChildCenterPosition(target);
        }
        if (ChestItem() is { } item)
        {
            _SetCheckItemB(ziXuanChestIndex, item);
            item.ShowChest(true);
            item.SetTips(string.Empty);
        }
        else
        {
            // The real row does not exist yet, so the selection is left as a request that
            // CreateFloorRow picks up.
            ziXuanWantSetCheckItemIndex = ziXuanChestIndex;
        }
    }

    public override void OnClickButton(int index)
    {
        switch (index)
        {
            case ButtonClose:
                Exit();
                break;
            case ButtonGo:
                Go();
                break;
        }
    }

    public void Exit()
    {
        DestroySelf();
        ArpgMainScene.GetScene()?.ShowMainUI(true);
        // Leaving either of these two dungeons' screens also sets its red point on the town map to
        // 0.
        if (instanceDId is "28" or "29")
        {
            CMain.playerData?.SetRedPointNum(CRedPointType.MapTown, instanceDId, 0, false);
        }
    }

    /// <summary>The key toast: the tips text of 52 naming the key in the colour of quality 8.</summary>
    public static string KeyTips(string instanceDId)
    {
        // The item name is wrapped in a colour tag first and then placed into the tips text, which
        // must have a {0} for it.
        var key = CInstanceDefine.GetInstanceKeyItemDId(instanceDId);
        var name = string.Format(CultureInfo.InvariantCulture, "<color=#{1}>{0}</color>", CItemDefine.GetItemShowName(key, 1, 0), CUtil.ColorHex(CUtil.GetItemNameColor(8)));
        return string.Format(CultureInfo.InvariantCulture, CTipsCode.GetTipsMsg(CEnum.TIPS.INSTANCE_NOT_ENOUGH_KEY), name);
    }

    /// <summary>The advised hero level of the three dungeons that have one; 0 for the others.</summary>
    public static int AdvisedLevel(string instanceDId) => instanceDId switch
    {
        "23" => CUtil.IntParse(CDungeonStageTable.Training.GetFloorByIndex(1)?.Level, 0),
        "28" => CUtil.IntParse(CDungeonStageTable.BigMiJing.GetFloorByIndex(1)?.Level, 0),
        "29" => CUtil.IntParse(CDungeonStageTable.YiShou.GetFloorByIndex(1)?.Level, 0),
        _ => 0,
    };

    /// <summary>
    /// The two refusal codes are computed once, so results from the player can be compared with
    /// them directly.
    /// </summary>
    private static readonly int NoKey = CTipsCode.ErrorCode(CEnum.TIPS.INSTANCE_NOT_ENOUGH_KEY);

    private static readonly int NoVp = CTipsCode.ErrorCode(CEnum.TIPS.INSTTACE_NOT_ENOUGH_VP);

    /// <summary>
    /// Checks first and joins second: refusals end here with a toast, a hero below the advised
    /// level is asked to confirm, and otherwise ConfirmGo runs at once.
    /// </summary>
    public void Go()
    {
        if (CMain.playerData is not { } player)
        {
            return;
        }
        var r = player.CheckCanJoinInstance(instanceDId, instanceLevel, false);
        if (r < 0 && r != NoKey)
        {
            CUI.PopupTips(CTipsCode.GetTipsMsg(r));
            return;
        }
        // A lack of keys stops here only if the dungeon has a key item to name. Without one the
        // flow goes on, and JoinInstance gives the final answer.
        if (r == NoKey && CInstanceDefine.GetInstanceKeyItemDId(instanceDId).Length > 0)
        {
            CUI.PopupTips(KeyTips(instanceDId));
            return;
        }
        var advised = AdvisedLevel(instanceDId);
        // With an advised level of 30, a hero of 29 gets the question and a hero of 30 goes
        // straight in. Dungeons that return 0 never ask.
        if (advised > 0 && player.GetHeroLevel() < advised)
        {
            CUtil.MessageBoxR(string.Format(CultureInfo.InvariantCulture, AdviceText, advised), _ => ConfirmGo(), null);
            return;
        }
        ConfirmGo();
    }

    /// <summary>Joins the floor; the save is written and the battle scene starts loading, or the refusal says why.</summary>
    public int ConfirmGo()
    {
        // Without a player the result is -1; otherwise it is what JoinInstance returned, with
        // negative values meaning refusal.
        if (CMain.playerData is not { } player)
        {
            return -1;
        }
        var r = player.JoinInstance(instanceDId, instanceLevel, false);
        if (r >= 0)
        {
            // Set before the scene switch, because this screen still exists meanwhile and a
            // further selection would otherwise enable the go button again.
            joined = true;
            SetGoEnabled(false);
            // The join is written before saving is slowed down and before the battle scene starts
            // loading.
            player.TrySaveModuleData();
            player.SetSlowSave(true);
            if (CUI.StartChangeSceneUI2() is { } overlay)
            {
                overlay.SwitchToBattleScene();
            }
            return r;
        }
        if (r == NoKey)
        {
            // Without a key item there is no name to show, so the code is returned without a
            // toast.
            if (CInstanceDefine.GetInstanceKeyItemDId(instanceDId).Length > 0)
            {
                CUI.PopupTips(KeyTips(instanceDId));
            }
            return r;
        }
        CUI.PopupTips(CTipsCode.GetTipsMsg(r));
        // This refusal gets a dialog as well as the toast. Confirming it closes this screen and
        // opens the daily tasks with "TASK_VP"; cancelling leaves the screen open.
        if (r == NoVp)
        {
            var box = CUtil.MessageBoxR(string.Format(CultureInfo.InvariantCulture, "\n{0}\n\n", CTipsCode.GetTipsMsg(r)), _ =>
            {
                Exit();
                CUIHelper.CreateFuncUI((int)CEnum.SYS.DAYTASKSYS, "TASK_VP");
            }, null);
            box.SetOkButtonText("前往");
            box.SetCancelButtonText("取消");
        }
        return r;
    }

    /// <summary>
    /// The chest picture anew beside its hidden template and, with the effect, the glow behind it turning once every
    /// 8 s while the chest wobbles. Without the effect no glow is left from an earlier call.
    /// </summary>
    public void _ShowChestIcon(bool withEffect)
    {
        // Copies from an earlier call are destroyed first, so repeated calls do not stack pictures
        // or leave an old glow turning.
        foreach (var old in (Transform?[])[_tmpChestImageShowing, _tmpChestEffing])
        {
            if (old is not null && old)
            {
                SceneObject.Destroy(old.SceneObject);
            }
        }
        _tmpChestImageShowing = null;
        _tmpChestEffing = null;
        if (withEffect && origTranEffect is not null)
        {
            _tmpChestEffing = CopyBeside(origTranEffect);
        }
        if (origImageReward is not null)
        {
            _tmpChestImageShowing = CopyBeside(origImageReward);
        }
        // The motion needs both copies; if one template is missing, whatever was copied stays
        // still.
        if (!withEffect || _tmpChestEffing is null || _tmpChestImageShowing is null)
        {
            return;
        }
        CUIAniHelper.DoRewardBgRotateAni(CSequenceMgrEx.SafeSlowGetSequenceMgr(_tmpChestEffing.SceneObject).Auto(), _tmpChestEffing);
        CUIAniHelper.DoRewardShakeAni(CSequenceMgrEx.SafeSlowGetSequenceMgr(_tmpChestImageShowing.SceneObject).Auto(), _tmpChestImageShowing, true);
    }

    /// <summary>A shown copy of a template part (its placement and picture), right after it under the same parent.</summary>
    private static Transform CopyBeside(Transform template)
    {
        // Only the placement, rotation, scale and picture are carried over; children and other
        // components of the template are not.
        var copy = RectTransform.Create(template.SceneObject.Name + "(Clone)", template.Parent);
        if (template is RectTransform from)
        {
            copy.SetLayout(from.AnchorMin, from.AnchorMax, from.AnchoredPosition, from.SizeDelta);
            copy.Pivot = from.Pivot;
        }
        copy.LocalRotation = template.LocalRotation;
        copy.LocalScale = template.LocalScale;
        if (template.SceneObject.GetComponent<Image>() is { } image)
        {
            var picture = copy.SceneObject.AddComponent<Image>();
            picture.Sprite = image.Sprite;
            picture.Color = image.Color;
            picture.Type = image.Type;
            picture.PreserveAspect = image.PreserveAspect;
            picture.RaycastTarget = image.RaycastTarget;
        }
        // The place right after the template keeps the drawing order: the glow's copy still comes
        // before the chest template and its copy, so it stays behind the chest.
        copy.SetSiblingIndex(template.GetSiblingIndex() + 1);
        copy.SceneObject.SetActive(true);
        return copy;
    }

    /// <summary>The floor rows made so far, by row key.</summary>
    public Dictionary<int, CInstanceExUI_DunListItem> FloorRows()
    {
        var rows = new Dictionary<int, CInstanceExUI_DunListItem>();
        if (GetScrollViewContainer(FloorList)?.GetScrollView(0)?.tranScrollContent is not { } content)
        {
            return rows;
        }
        for (var i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i).SceneObject.GetComponent<CInstanceExUI_DunListItem>() is { } item)
            {
                // The key is taken from the position, so children without a list item are skipped
                // but still counted: the third child is key 3 even if the second has no item.
                rows[i + 1] = item;
            }
        }
        return rows;
    }
}
