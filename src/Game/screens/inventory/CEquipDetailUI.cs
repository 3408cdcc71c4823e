/*
 * Shows one piece of equipment in a popup built in code, and closes it by watching the pointer.
 * BuildTemplate makes the widget tree and keeps its parts in the public fields. OnCreate hides the
 * sections and buttons, so the opener sets equipData and calls SetEquiped and the Show methods
 * after that and before OnStart. OnStart fills the sections and calls RebuildLayout, which stacks
 * what is active and sizes the popup to it. At a pointer release OnUpdate decides whether to stay
 * open, from bClickUI, pressedOnPopup and the twin in otherDetailUI; OnDestroy then reports the
 * piece's id to the opener.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The detail popup of an equipment piece: header, base attributes (with the upgrade bonus and, in a compare pair,
/// better or worse marks), words, gem slots, the requirement line and the opener's action buttons. It holds no rules:
/// every action is a callback of the opener, and it is filled once when it starts.
/// </summary>
public partial class CEquipDetailUI : CPanel
{
    /// <summary>
    /// A button is known only by its index, 0 to 15. The labels in BuildTemplate, the Show methods
    /// and the fold-out member lists use the same numbers, so they must change together with this
    /// count.
    /// </summary>
    public const int ButtonCount = 16;
    public const float LineWidth = 480f;
    public const float LineHeight = 40f;
    private const float Width = 540f;

    // The content stops growing here and scrolls instead. In the popup's own units, as its content is measured: a
    // cap scaled by the window's size cut a short piece's last lines on a small window.
    private const float ViewportCap = 756f;
    /// <summary>
    /// Where the viewport starts when the header keeps its template places: the quality row ends
    /// there at 104 + 42 = 146, which leaves 14 free. The desktop uses the result of LayOutHeader
    /// instead.
    /// </summary>
    private const float ViewportTop = 160f;
    private const float DesktopHeaderSpacing = 6f;
    private const float DesktopSectionSpacing = 5f;
    private const float DesktopSectionTopPadding = -10f;

    private static readonly Color InfoColor = Color.FromBytes(225, 225, 235);
    private static readonly Color NeedRed = Color.FromBytes(221, 0, 0);

    public CEquipData? equipData;

    public Text? txtName;
    public Text? txtLevel;
    public Text? txtPart;
    public Text? txtQuality;
    public Text? txtNeedLevel;
    public Text? txtGengDuo;
    public Text? txtGengDuo2;

    public RectTransform? tranContentPanel;
    public RectTransform? tranBaseAttrTitlePanel;
    public RectTransform? tranBaseAttrPanel;
    public RectTransform? tranWordAttrTitlePanel;
    public RectTransform? tranWordAttrPanel;
    public RectTransform? tranGemAttrTitlePanel;
    public RectTransform? tranGemAttrPanel;
    public RectTransform? tranButtonPanel;
    public RectTransform? tranNeedLevelPanel;
    public RectTransform? tranEquiped;
    public RectTransform? tranMorePanel;
    public RectTransform? tranMore2Panel;
    public RectTransform? tranViewPortPanel;

    /// <summary>
    /// Written by RebuildLayout: true when the content measured taller than ViewportCap, so its end
    /// is reached only by scrolling.
    /// </summary>
    public bool isOverContent;

    public CSimpleItemIcon? simpleItemIcon;

    public CUtil.NormalCallbackFuncOneParam? cbCloseDetailUI;

    public SceneObject[] goButtons = new SceneObject[ButtonCount];

    /// <summary>
    /// Null and empty mean different things to CompareMark: null compares nothing and draws no
    /// marks, while an empty list marks each attribute shown as better.
    /// </summary>
    public OrderedDictionary<string, float>? compareBaseAttrList;

    /// <summary>
    /// The other popup of a compare pair. Each popup reads only its own link, so both must point at
    /// each other, or a tap on one would close the other.
    /// </summary>
    public CEquipDetailUI? otherDetailUI;

    /// <summary>
    /// Raised by the clickers on the popup and its buttons, and lowered again in OnLateUpdate, so
    /// it tells only of a click since the last late update.
    /// </summary>
    public bool bClickUI;

    // The press of the pointer now held (or just let go) went down on this popup or its twin.
    private bool pressedOnPopup;

    private int openedFrame;

    private float openedAt;

    // The worn twin lets taps through while a second tap would still make a double tap.
    private bool tapsPassThrough;

    /// <summary>
    /// The marker's active state is the only record of being worn. OnCreate switches it off, so
    /// SetEquiped has to come later than that, and before OnStart, which reads it for the double
    /// tap case.
    /// </summary>
    public bool bEquiped => tranEquiped?.SceneObject.ActiveSelf == true;

    /// <summary>Shows the worn marker.</summary>
    public void SetEquiped() => tranEquiped?.SceneObject.SetActive(true);

    /// <summary>The button's clicker (added when missing) marks the click on the popup, then runs <paramref name="func"/>.</summary>
    public CImageClicker? SetUIButtonCallback(int index, CallbackFunc? func, List<object?>? paramList)
    {
        if (Button(index) is not { } button)
        {
            return null;
        }
        var clicker = button.GetOrAddComponent<CImageClicker>();
        // The callback gets an empty string instead of the click type, and an empty list when
        // paramList is null, so it need not test for null.
        clicker.SetCallback((type, _) =>
        {
            bClickUI = true;
            func?.Invoke(string.Empty, paramList ?? []);
        }, paramList);
        return clicker;
    }

    public void SetUIButtonText(int index, string str)
    {
        if (Button(index)?.GetComponentInChildren<Text>() is { } text)
        {
            text.Content = str;
        }
    }

    /// <summary>
    /// Counts only direct children of the button row. Buttons 9 to 11 sit in a fold-out, so they
    /// add nothing here and cannot keep the row open by themselves.
    /// </summary>
    public int GetActiveButtonCount()
    {
        if (tranButtonPanel is null)
        {
            return 0;
        }
        var n = 0;
        for (var i = 0; i < tranButtonPanel.ChildCount; i++)
        {
            n += tranButtonPanel.GetChild(i).SceneObject.ActiveSelf ? 1 : 0;
        }
        return n;
    }

    /// <summary>
    /// Without a piece this gives an empty list, not null. Handed to another popup as
    /// compareBaseAttrList, such a list turns its marks to better.
    /// </summary>
    public OrderedDictionary<string, float> GetBaseDataList() => equipData?.GetEquipBaseAttrList(true) ?? [];

    public OrderedDictionary<string, float> GetUpgradeDataList() => equipData?.GetEquipUpgradeAttrList(true) ?? [];

    public SortedDictionary<string, CEquipWord> GetWordDataListWithKey() => equipData?.GetEquipWordListWithKey() ?? new SortedDictionary<string, CEquipWord>(StringComparer.Ordinal);

    /// <summary>
    /// Indexes the gems by slot so that ShowGemAttr can look up each socket. If two gems claim one
    /// slot the later one wins; a piece without gems gives null, not an empty dictionary.
    /// </summary>
    public Dictionary<int, CEquipGem>? GetGemDataList()
    {
        if (equipData?.GetEquipGemList() is not { Count: > 0 } gems)
        {
            return null;
        }
        var bySlot = new Dictionary<int, CEquipGem>();
        foreach (var gem in gems)
        {
            bySlot[gem.slotIndex] = gem;
        }
        return bySlot;
    }

    public void ShowEquipButton(bool bEnable) => ShowGreyable(0, bEnable);

    public void ShowUnEquipButton() => ShowWithPanel(1);

    public void ShowSwapEquipButton(bool bEnable) => ShowGreyable(2, bEnable);

    public void ShowPutEquipButton() => ShowWithPanel(3);

    public void ShowTakeEquipButton() => ShowWithPanel(4);

    public void ShowJumpButton() => ShowWithPanel(5);

    public void ShowJumpDecomposeButton(bool flag) => ShowFlag(6, flag);

    public void ShowSellButton(bool flag) => ShowFlag(7, flag);

    /// <summary>
    /// Shows the button and makes it open and close the column with buttons 9 to 11. Those are
    /// reachable only through it, because OnCreate leaves the column closed.
    /// </summary>
    public void ShowMoreButton()
    {
        ShowWithPanel(8);
        SetToggle(8, tranMorePanel, txtGengDuo);
    }

    /// <summary>
    /// This and the next two methods do not touch the button row, because their buttons lie in the
    /// fold-out: the button is made active there but is seen only once "more" opens the column.
    /// </summary>
    public void ShowUpgradeButton() => Button(9)?.SetActive(true);

    public void ShowChangeWordButton() => Button(10)?.SetActive(true);

    /// <summary>Gems are mounted only on worn pieces, so a piece in the bag or the warehouse gets no socket button.</summary>
    public void ShowSlotButton()
    {
        // Without an equipId or player data the test fails and the button stays hidden, as
        // OnCreate left it.
        if (equipData?.equipId is { } id && CMain.playerData?.IsEquipWear(id) == true)
        {
            Button(11)?.SetActive(true);
        }
    }

    public void ShowJumpSellButton(bool flag) => ShowFlag(12, flag);

    public void ShowPutSellEquipButton() => ShowWithPanel(13);

    public void ShowTakeSellEquipButton() => ShowWithPanel(14);

    public void ShowMore2Button(bool flag)
    {
        if (!flag)
        {
            ShowFlag(15, false);
            return;
        }
        ShowWithPanel(15);
        SetToggle(15, tranMore2Panel, txtGengDuo2);
    }

    /// <summary>Lays the sections out top to bottom, then caps the visible height and keeps the popup on screen.</summary>
    public void RebuildLayout()
    {
        if (tranContentPanel is null || tranViewPortPanel is null)
        {
            return;
        }
        // The header comes first because its height sets where the viewport starts. The font fix
        // and OnStart both run this method, so each position is computed afresh and not added to
        // the old one.
        var viewportTop = CMain.isPlatformPC ? LayOutHeader() : ViewportTop;
        var y = 0f;
        // The order of this array is the order on screen. A section that is missing or was left
        // inactive by the fill methods takes no space, not even the gap after it.
        foreach (var section in new[] { tranBaseAttrTitlePanel, tranBaseAttrPanel, tranWordAttrTitlePanel, tranWordAttrPanel, tranGemAttrTitlePanel, tranGemAttrPanel, tranNeedLevelPanel })
        {
            if (section is null || !section.SceneObject.ActiveSelf)
            {
                continue;
            }
            // The desktop packs the lines of a list section closer: 5 between lines, the first 10 higher.
            var isList = section == tranBaseAttrPanel || section == tranWordAttrPanel || section == tranGemAttrPanel;
            var spacing = isList && CMain.isPlatformPC ? DesktopSectionSpacing : 0f;
            // Starting below zero lifts the first line above the section's top. Three desktop
            // lines of 40 go to offsets +10, -35 and -80 and make h = 120; elsewhere they go to 0,
            // -40 and -80.
            var h = isList && CMain.isPlatformPC ? DesktopSectionTopPadding : 0f;
            var lines = 0;
            for (var i = 0; i < section.ChildCount; i++)
            {
                // Title texts, found by the name "Text", and the requirement text are stretched
                // over their section. They are passed over here because new anchors would break
                // that stretch.
                if (section.GetChild(i) is RectTransform line && line.SceneObject.ActiveSelf && section.ChildCount > 0 && line.SceneObject.Name != "Text" && line != txtNeedLevel?.Transform)
                {
                    h += lines > 0 ? spacing : 0f;
                    line.AnchorMin = line.AnchorMax = new Vector2(0.5f, 1f);
                    line.Pivot = new Vector2(0.5f, 1f);
                    line.AnchoredPosition = new Vector2(0f, -h);
                    h += line.SizeDelta.Y;
                    lines++;
                }
            }
            // A title or the requirement row has one stretched text that the loop passed over, so
            // h is still 0 and the height of 40 from the template is kept. A list with a single
            // line starts with height 0 from Section, so there the measured line decides.
            h = MathF.Max(h, section.SizeDelta.Y > 0f && section.ChildCount == 1 ? section.SizeDelta.Y : h);
            section.AnchorMin = section.AnchorMax = new Vector2(0.5f, 1f);
            section.Pivot = new Vector2(0.5f, 1f);
            section.AnchoredPosition = new Vector2(0f, -y);
            section.SizeDelta = new Vector2(LineWidth, h);
            // A gap of 6 follows each section shown, the last one too. A title of 40, a list of
            // 120 and a requirement row of 40 give 46 + 126 + 46 = 218.
            y += h + 6f;
        }
        tranContentPanel.SizeDelta = new Vector2(LineWidth, y);
        const float cap = ViewportCap;
        // Content of exactly 756 still fits. Above that the viewport stays at the cap while the
        // content panel keeps its full height, and the difference is what the scroll rect can
        // move.
        isOverContent = y > cap;
        tranViewPortPanel.SizeDelta = new Vector2(tranViewPortPanel.SizeDelta.X, isOverContent ? cap : y);
        var rt = (RectTransform)Transform;
        // The row starts 12 above the bottom edge and is 64 tall, so 84 leaves 8 over it. Its
        // active state must be final by now, which is why OnStart sets it before the layout.
        var buttonsHeight = tranButtonPanel?.SceneObject.ActiveSelf == true ? 84f : 0f;
        ((RectTransform)tranViewPortPanel).AnchoredPosition = new Vector2(tranViewPortPanel.AnchoredPosition.X, -viewportTop);
        // Off the desktop, 218 of content gives 160 + 30 + 218 + 84 = 492 with buttons and 408
        // without; capped content gives at most 160 + 30 + 756 + 84 = 1030.
        rt.SizeDelta = new Vector2(Width, viewportTop + 30f + tranViewPortPanel.SizeDelta.Y + buttonsHeight);
        FixPosY();
    }

    /// <summary>
    /// Desktop only: the header rows stack from the top with 6 between them, each as tall as its shrunk font
    /// needs; returns where the viewport starts, below the rows and the icon.
    /// </summary>
    private float LayOutHeader()
    {
        var top = 14f;
        foreach (var row in new[] { new[] { txtName }, [txtLevel, txtPart], [txtQuality] })
        {
            var h = 0f;
            foreach (var text in row)
            {
                // Texts that share a row get the height of the tallest, so level and part stay
                // level with each other. A font size of 26 needs 39, one of 32 needs 48; a missing
                // text counts as 0.
                h = MathF.Max(h, text is null ? 0f : MathF.Ceiling(text.FontSize * 1.5f));
            }
            foreach (var text in row)
            {
                if (text?.Transform is RectTransform trt)
                {
                    trt.AnchoredPosition = new Vector2(trt.AnchoredPosition.X, -top);
                    trt.SizeDelta = new Vector2(trt.SizeDelta.X, h);
                }
            }
            // The worn marker is no text and so is not in the rows; it is moved along with the
            // quality row that it stands beside.
            if (row[0] == txtQuality && tranEquiped is not null)
            {
                tranEquiped.AnchoredPosition = new Vector2(tranEquiped.AnchoredPosition.X, -top);
            }
            top += h + DesktopHeaderSpacing;
        }
        // The loop adds one spacing too many, which is taken off before the margin of 10. With
        // sizes 32, 26 and 26 top ends at 158 and the result is 162. The floor of 150 keeps the
        // viewport 10 below the icon, which ends at 20 + 120 = 140.
        return MathF.Max(top - DesktopHeaderSpacing + 10f, 150f);
    }

    /// <summary>
    /// Builds the tree with fixed places and sizes; the section positions and the popup's height
    /// are provisional until RebuildLayout runs. Names matter where code looks them up, such as
    /// "Text" for a title line or a button label.
    /// </summary>
    [CTemplate("CEquipDetailUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipDetailUI");
        root.SizeDelta = new Vector2(Width, 760f);
        // SetTapsPassThrough switches the hits of the whole popup through this group; without it
        // that method could not let taps through.
        root.SceneObject.AddComponent<CanvasGroup>();
        CUIBuild.Image(root, Color.FromBytes(34, 30, 40), "ui3_win_frame_bg");
        var ui = root.SceneObject.AddComponent<CEquipDetailUI>();
        var icon = Top(root, "tranIcon", 20f, 20f, 120f, 120f);
        ui.simpleItemIcon = CUIObjectPool.CreateSimpleItemIcon(icon);
        ui.txtName = TopText(root, "txtName", 160f, 14f, 360f, 56f, 32);
        ui.txtName.RichText = true;
        ui.txtLevel = TopText(root, "txtLevel", 160f, 66f, 160f, 42f, 26);
        ui.txtPart = TopText(root, "txtPart", 330f, 66f, 190f, 42f, 26);
        ui.txtQuality = TopText(root, "txtQuality", 160f, 104f, 160f, 42f, 26);
        ui.tranEquiped = Top(root, "tranEquiped", 410f, 106f, 110f, 40f);
        CUIBuild.Image(ui.tranEquiped, Color.FromBytes(40, 140, 60));
        CUIBuild.Text(CUIBuild.Stretch("Text", ui.tranEquiped), "已装备", 24, Color.White);

        ui.tranViewPortPanel = Top(root, "tranViewPortPanel", 30f, ViewportTop, LineWidth, 400f);
        ui.tranViewPortPanel.SceneObject.AddComponent<RectMask>();
        // Clear, but it takes hits: the scroll rect needs them to hear the wheel and a drag.
        CUIBuild.Image(ui.tranViewPortPanel, Color.White.WithAlpha(0f));
        var scroll = ui.tranViewPortPanel.SceneObject.AddComponent<ScrollRect>();
        ui.tranContentPanel = Top(ui.tranViewPortPanel, "tranContentPanel", 0f, 0f, LineWidth, 400f);
        scroll.Content = ui.tranContentPanel;
        scroll.Horizontal = false;
        ui.tranBaseAttrTitlePanel = Title(ui.tranContentPanel, "tranBaseAttrTitlePanel", "基础属性");
        ui.tranBaseAttrPanel = Section(ui.tranContentPanel, "tranBaseAttrPanel");
        ui.tranWordAttrTitlePanel = Title(ui.tranContentPanel, "tranWordAttrTitlePanel", "附加属性");
        ui.tranWordAttrPanel = Section(ui.tranContentPanel, "tranWordAttrPanel");
        ui.tranGemAttrTitlePanel = Title(ui.tranContentPanel, "tranGemAttrTitlePanel", "宝石");
        ui.tranGemAttrPanel = Section(ui.tranContentPanel, "tranGemAttrPanel");
        ui.tranNeedLevelPanel = Section(ui.tranContentPanel, "tranNeedLevelPanel");
        ui.tranNeedLevelPanel.SizeDelta = new Vector2(LineWidth, LineHeight);
        ui.txtNeedLevel = LineText(ui.tranNeedLevelPanel, "txtNeedLevel", 0f, LineWidth, TextAnchor.MiddleLeft);

        ui.tranButtonPanel = RectTransform.Create("tranButtonPanel", root);
        // Anchored to the bottom edge across the full width, so the row follows when RebuildLayout
        // changes the popup's height. The offsets make it 64 tall, enough for buttons of 60.
        ui.tranButtonPanel.AnchorMin = new Vector2(0f, 0f);
        ui.tranButtonPanel.AnchorMax = new Vector2(1f, 0f);
        ui.tranButtonPanel.Pivot = new Vector2(0.5f, 0f);
        ui.tranButtonPanel.OffsetMin = new Vector2(10f, 12f);
        ui.tranButtonPanel.OffsetMax = new Vector2(-10f, 76f);
        var row = ui.tranButtonPanel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 6f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        // Position in this array is the button's index, and it needs an entry for each index below
        // ButtonCount.
        string[] labels = ["穿戴", "卸下", "替换", "放入仓库", "取回背包", "去穿戴", "去分解", "出售", "更多<sprite=12>", "强化", "洗练", "镶嵌", "去出售", "出售", "取回", "更多<sprite=12>"];
        for (var i = 0; i < ButtonCount; i++)
        {
            // The upgrade, change-word and socket buttons fold out of the "more" groups.
            var parent = i is 9 or 10 or 11 ? null : ui.tranButtonPanel;
            var button = CUIBuild.PanelButton("Button" + i.ToString(CultureInfo.InvariantCulture), parent ?? root, Vector2.Zero, new Vector2(120f, 60f), labels[i]);
            var label = button.Find("Text")!.SceneObject.GetComponent<Text>()!;
            label.FontSize = 24;
            label.RichText = true;
            ui.goButtons[i] = button.SceneObject;
        }
        ui.txtGengDuo = ui.goButtons[8].GetComponentInChildren<Text>();
        ui.txtGengDuo2 = ui.goButtons[15].GetComponentInChildren<Text>();
        // Must come after the loop, since it moves buttons that were just made from the root into
        // the column.
        ui.tranMorePanel = FoldOut(root, "tranMorePanel", ui.goButtons, [9, 10, 11]);
        ui.tranMore2Panel = FoldOut(root, "tranMore2Panel", ui.goButtons, []);
        // The font fix shrinks the texts on the desktop, then lays the popup out once.
        root.SceneObject.AddComponent<CPlatformFixSize>();
        return root.SceneObject;
    }

    /// <summary>A text line of the popup's widgets, placed from the left edge.</summary>
    internal static Text LineText(RectTransform parent, string name, float x, float width, TextAnchor anchor)
    {
        // Stretched to the parent's height but fixed in width, so a line stays centred vertically
        // whatever height its parent gets.
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = new Vector2(0f, 0f);
        rt.AnchorMax = new Vector2(0f, 1f);
        rt.Pivot = new Vector2(0f, 0.5f);
        rt.OffsetMin = new Vector2(x, 0f);
        rt.OffsetMax = new Vector2(x + width, 0f);
        var text = CUIBuild.Text(rt, string.Empty, 26, InfoColor, anchor);
        text.RichText = true;
        return text;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        openedFrame = Time.FrameCount;
        openedAt = (float)Time.GameTime;
        // Everything starts hidden and is switched on by whoever has something to show. A section
        // without data therefore needs no code to hide it.
        foreach (var hidden in new Transform?[] { tranBaseAttrTitlePanel, tranBaseAttrPanel, tranWordAttrTitlePanel, tranWordAttrPanel, tranGemAttrTitlePanel, tranGemAttrPanel, tranButtonPanel, tranNeedLevelPanel, tranEquiped, tranMorePanel, tranMore2Panel })
        {
            hidden?.SceneObject.SetActive(false);
        }
        foreach (var button in goButtons)
        {
            button?.SetActive(false);
        }
        if (GetComponent<CPlatformFixSize>() is { } fontFix)
        {
            // The font fix calls back when the text sizes are final, because LayOutHeader computes
            // its row heights from them.
            fontFix.cbFinish = RebuildLayout;
        }
        var clicker = SceneObject.GetOrAddComponent<CImageClicker>();
        clicker.SetScale(1f);
        clicker.clickerSound?.RemoveClickSound();
        // Catches clicks on the popup's bare areas, which would otherwise count as clicks outside
        // and close it.
        clicker.SetCallback((_, _) => bClickUI = true, null);
    }

    protected override void OnStart()
    {
        ShowHeader();
        ShowBaseAttr();
        ShowWordAttr();
        ShowGemAttr();
        ShowNeedLevel();
        if (tranButtonPanel is not null)
        {
            // Settles the row by what the opener really left active. This has to come before
            // RebuildLayout, which adds 84 to the height when the row is shown.
            tranButtonPanel.SceneObject.SetActive(GetActiveButtonCount() > 0);
        }
        RebuildLayout();
        // The worn twin of a pair may stand over the grid where the piece was tapped (no room beside it): the
        // second tap of a double tap there belongs to the cell, or a double tap would not wear the piece.
        if (bEquiped && otherDetailUI is not null && ((RectTransform)Transform).WorldRect.Contains(Input.PointerPosition))
        {
            SetTapsPassThrough(true);
        }
    }

    private void SetTapsPassThrough(bool flag)
    {
        tapsPassThrough = flag;
        if (GetComponent<CanvasGroup>() is { } group)
        {
            // While hits are not blocked, the pointer reaches what lies under the popup, and the
            // popup's own buttons get no clicks.
            group.BlocksRaycasts = !flag;
        }
    }

    /// <summary>
    /// A release anywhere but on this popup or its twin closes it; a pair therefore closes together. A press that began
    /// on either of them keeps them on its release too, so scrolling the words by a drag does not close the popup.
    /// </summary>
    protected override void OnUpdate()
    {
        // The pass-through ends by time and not by a tap, so the popup takes clicks again even if
        // no second tap comes.
        if (tapsPassThrough && (float)Time.GameTime - openedAt >= CImageClicker.DoubleClickSeconds)
        {
            SetTapsPassThrough(false);
        }
        if (Input.GetKeyDown(KeyCode.Mouse0))
        {
            // Remembered at the press because by the release a drag may have moved the pointer off
            // the popup.
            pressedOnPopup = IsPartOfPair(EventSystem.HoveredObject);
        }
        // A release in the frame of creation belongs to the tap that opened the popup, and acting
        // on it would close the popup at once.
        if (Time.FrameCount == openedFrame || !Input.GetKeyUp(KeyCode.Mouse0))
        {
            return;
        }
        // The reference can outlast the twin, so the object itself is tested too before its flag
        // is read.
        var twinClicked = otherDetailUI is not null && otherDetailUI && otherDetailUI.bClickUI;
        var keep = bClickUI || twinClicked || pressedOnPopup;
        // Cleared after use, so one press on the popup protects only its own release.
        pressedOnPopup = false;
        if (!keep)
        {
            DestroySelf();
        }
    }

    private bool IsPartOfPair(SceneObject? hit)
    {
        // The hovered object is usually a deep child such as a text or an icon, so the walk goes
        // up through the parents until it meets either popup's root. No hit at all gives false.
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t == Transform || (otherDetailUI is not null && otherDetailUI && t == otherDetailUI.Transform))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Cleared here and not at the end of OnUpdate, so that both popups of a pair can read each
    /// other's flag in the same frame, whichever updates first.
    /// </summary>
    protected override void OnLateUpdate() => bClickUI = false;

    /// <summary>
    /// Runs for any way the popup goes away, not only for a tap outside. The opener hears nothing
    /// when the piece has no equipId.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (equipData?.equipId is { } id && cbCloseDetailUI is not null)
        {
            cbCloseDetailUI(id);
        }
    }

    private void ShowHeader()
    {
        if (equipData is not { } piece)
        {
            return;
        }
        SetText(txtName, CEquipDefine.GetEquipName(piece));
        if (txtName is not null)
        {
            txtName.Color = CUtil.GetItemNameColor(piece.equipQuality);
        }
        SetText(txtLevel, "Lv." + piece.equipLevel.ToString(CultureInfo.InvariantCulture));
        SetText(txtQuality, CEquipDefine.GetEquipQualityShowName(piece.equipQuality));
        var part = piece.confEquipPartId;
        // A weapon names its grip, with 2 for two-handed and 1 for one-handed, where other parts
        // show the name of the part.
        SetText(txtPart, part == (int)CEnum.EP.WEAPON ? CEquipDefine.GetEquipPartTypeShowName(piece.isTwoHand ? 2 : 1) : CEquipDefine.GetEquipPartShowName(part));
        if (simpleItemIcon is not null)
        {
            simpleItemIcon.SetBackgroundU2D("ui3_item_gramebg0");
            // The icon needs an id even for a piece without equipDId; then one is packed from the
            // piece's own data.
            var did = string.IsNullOrEmpty(piece.equipDId) ? CEquipDefine.PackEquipGroupId(piece) : piece.equipDId;
            simpleItemIcon.SetIcon(new CStringId((int)CEnum.ITEMTYPE.EQUIPMENT, did, piece.equipId ?? string.Empty, piece));
            simpleItemIcon.SetBottomRightText(string.Format(CultureInfo.InvariantCulture, "{0}级", piece.equipLevel));
        }
    }

    private void ShowBaseAttr()
    {
        if (equipData is null || tranBaseAttrPanel is null)
        {
            return;
        }
        var values = equipData.GetEquipBaseAttrList(true);
        var lines = SEquipAttrExHelper.SortToShow(values);
        var bonus = SEquipAttrExHelper.ValueToShow(equipData.GetEquipUpgradeAttrList(true));
        // With no lines the method leaves before the end, so title and list stay hidden as
        // OnCreate left them.
        if (lines.Count == 0)
        {
            return;
        }
        foreach (var (attr, valueText) in lines)
        {
            var item = CUI.Create<CEquipAttrItem>("CEquipAttrItem", tranBaseAttrPanel);
            CPlayerDefine.FormatAttrNameAndValue2(attr, valueText, out var name, out _);
            // Spaces are taken out so that a bonus of zero compares equal to "0" below and is left
            // out. An attribute without a bonus gives an empty text.
            var up = (bonus.TryGetValue(attr, out var b) ? b : string.Empty).Replace(" ", string.Empty, StringComparison.Ordinal);
            // The sort table's formats already carry the attribute's name; it is shown once, as the viewer names
            // it (a warrior reads a mage piece's "魔法" as "怒气").
            var shown = valueText;
            // With attr "魔法", name "怒气", value text "魔法+20" and bonus "魔法+5", shown becomes
            // "怒气+20" and up becomes "+5". Name is then emptied, or the line would begin with it
            // twice.
            if (name.Length > 0 && (valueText.StartsWith(name, StringComparison.Ordinal) || valueText.StartsWith(attr, StringComparison.Ordinal)))
            {
                shown = valueText.StartsWith(name, StringComparison.Ordinal) ? valueText : name + valueText[attr.Length..];
                name = string.Empty;
                up = up.StartsWith(attr, StringComparison.Ordinal) ? up[attr.Length..] : up;
            }
            SetText(item.txtName, equipData.equipUpgradeLevel > 0 && up != "0" && up.Length > 0
                ? string.Format(CultureInfo.InvariantCulture, "{0}{1}<color=#24CB13>{2}</color>", name, shown, up)
                : string.Format(CultureInfo.InvariantCulture, "{0}{1}", name, shown));
            // The raw number is compared, not the shown text. It is read by key without a test, so
            // SortToShow may return only attributes that are in values.
            SetText(item.txtValue, CompareMark(attr, values[attr]));
        }
        tranBaseAttrTitlePanel?.SceneObject.SetActive(true);
        tranBaseAttrPanel.SceneObject.SetActive(true);
    }

    /// <summary>Sprite 10 better, 11 worse, nothing when equal or when the compared piece lacks the attribute.</summary>
    private string CompareMark(string attr, float value)
    {
        if (compareBaseAttrList is null)
        {
            return string.Empty;
        }
        if (compareBaseAttrList.Count == 0)
        {
            return "<sprite=10>";
        }
        if (!compareBaseAttrList.TryGetValue(attr, out var other))
        {
            return string.Empty;
        }
        // With 120 here against 100 on the other piece the mark is sprite 10, with 80 it is sprite
        // 11, and with 100 there is none.
        return value > other ? "<sprite=10>" : value < other ? "<sprite=11>" : string.Empty;
    }

    private void ShowGemAttr()
    {
        if (equipData is null || equipData.equipSlotNum <= 0 || tranGemAttrPanel is null)
        {
            return;
        }
        var gems = GetGemDataList();
        // One row per socket, filled or not: three sockets with gems in slots 0 and 2 give a gem,
        // a null and a gem. A gem whose slot is not below equipSlotNum gets no row.
        for (var slot = 0; slot < equipData.equipSlotNum; slot++)
        {
            var item = CUI.Create<CEquipGemAttrItem>("CEquipGemAttrItem", tranGemAttrPanel);
            item.gemData = gems is not null && gems.TryGetValue(slot, out var gem) ? gem : null;
            item.equipPartId = equipData.confEquipPartId;
        }
        tranGemAttrTitlePanel?.SceneObject.SetActive(true);
        tranGemAttrPanel.SceneObject.SetActive(true);
    }

    private void ShowNeedLevel()
    {
        if (equipData is null || txtNeedLevel is null)
        {
            return;
        }
        // The row is shown even if its text stays empty, so it keeps its 40 units in the layout.
        tranNeedLevelPanel?.SceneObject.SetActive(true);
        txtNeedLevel.Content = string.Empty;
        var level = equipData.equipUseLevel;
        var need = CTranslateText.GetShowText("需要等级");
        if (CMain.playerData is { } player)
        {
            // A matching job shows the level, in red only when the hero is below it: for level 30
            // a hero of 25 sees red, one of 30 the normal colour. A level of 0 leaves the text
            // empty.
            if (CEquipWearDefine.IsJobEquip(player.GetHeroJobId(), equipData.equipTypeId))
            {
                if (level > 0)
                {
                    txtNeedLevel.Content = string.Format(CultureInfo.InvariantCulture, "{0} {1}", need, level);
                    if (player.GetHeroLevel() < level)
                    {
                        txtNeedLevel.Color = NeedRed;
                    }
                }
                return;
            }
            // The wrong job outweighs the level: the line lists the jobs that may wear the piece
            // and leaves the level out.
            txtNeedLevel.Color = NeedRed;
            var jobs = (CEquipWearDefine.GetEquipLimitJobList(equipData.equipTypeId) ?? []).ConvertAll(job => CPlayerDefine.GetCodeShowName(CDesignData.GetJobPrefix(), job));
            txtNeedLevel.Content = string.Format(CultureInfo.InvariantCulture, "{0} {1}", CTranslateText.GetShowText("需要职业"), string.Join(",", jobs));
            return;
        }
        // Without player data there is nothing to compare with, so the level is shown in the
        // normal colour.
        if (level > 0)
        {
            txtNeedLevel.Content = string.Format(CultureInfo.InvariantCulture, "{0} {1}", need, level);
        }
    }

    /// <summary>
    /// An index outside 0 to 15 gives null, which the callers pass over, so a wrong index does
    /// nothing instead of throwing.
    /// </summary>
    private SceneObject? Button(int index) => index >= 0 && index < ButtonCount ? goButtons[index] : null;

    /// <summary>
    /// The button lies inside the row, so it can be seen only if the row is active as well.
    /// </summary>
    private void ShowWithPanel(int index)
    {
        tranButtonPanel?.SceneObject.SetActive(true);
        Button(index)?.SetActive(true);
    }

    private void ShowGreyable(int index, bool bEnable)
    {
        ShowWithPanel(index);
        // Greyed but still clickable: the click explains why wearing fails.
        CUtil.SetButtonGray(Button(index), !bEnable);
    }

    private void ShowFlag(int index, bool flag)
    {
        if (flag)
        {
            ShowWithPanel(index);
            return;
        }
        if (GetActiveButtonCount() == 1)
        {
            tranButtonPanel?.SceneObject.SetActive(false);
        }
        Button(index)?.SetActive(false);
    }

    private void SetToggle(int index, RectTransform? group, Text? label)
    {
        if (Button(index) is not { } button)
        {
            return;
        }
        var clicker = button.GetOrAddComponent<CImageClicker>();
        clicker.SetScale(1f);
        clicker.SetCallback((_, _) =>
        {
            // Marks the click before anything else, so opening or closing the column does not
            // close the popup, even if there is no column.
            bClickUI = true;
            if (group is null)
            {
                return;
            }
            var open = !group.SceneObject.ActiveSelf;
            group.SceneObject.SetActive(open);
            // The sprite in the label follows the column: 13 while it is open, 12 while it is
            // closed, the same as in the template's labels.
            SetText(label, open ? "更多<sprite=13>" : "更多<sprite=12>");
        }, null);
    }

    /// <summary>
    /// Takes x and y from the parent's top left corner with y counted downwards, hence the minus
    /// sign on the anchored position.
    /// </summary>
    private static RectTransform Top(RectTransform parent, string name, float x, float y, float w, float h)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 1f);
        rt.Pivot = new Vector2(0f, 1f);
        rt.AnchoredPosition = new Vector2(x, -y);
        rt.SizeDelta = new Vector2(w, h);
        return rt;
    }

    private static Text TopText(RectTransform parent, string name, float x, float y, float w, float h, int size) =>
        CUIBuild.Text(Top(parent, name, x, y, w, h), string.Empty, size, InfoColor, TextAnchor.MiddleLeft);

    /// <summary>
    /// Starts with no height and no useful position; RebuildLayout gives both once the lines are
    /// in.
    /// </summary>
    private static RectTransform Section(RectTransform parent, string name)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SizeDelta = new Vector2(LineWidth, 0f);
        return rt;
    }

    private static RectTransform Title(RectTransform parent, string name, string label)
    {
        var rt = Section(parent, name);
        rt.SizeDelta = new Vector2(LineWidth, LineHeight);
        // The name "Text" is what makes RebuildLayout pass over this line and keep the title's own
        // height.
        var text = LineText(rt, "Text", 0f, LineWidth, TextAnchor.MiddleLeft);
        text.Content = label;
        text.Color = CUIBuild.DialogTitleColor;
        return rt;
    }

    /// <summary>A column above the button row holding the buttons that fold out of a "more" button.</summary>
    private static RectTransform FoldOut(RectTransform root, string name, SceneObject[] buttons, int[] members)
    {
        var rt = RectTransform.Create(name, root);
        rt.AnchorMin = rt.AnchorMax = new Vector2(1f, 0f);
        rt.Pivot = new Vector2(1f, 0f);
        rt.AnchoredPosition = new Vector2(-10f, 84f);
        // Each member takes 66: a button of 60 with 3 above and 3 below. Three members make 198
        // and stand at -3, -69 and -135; an empty list still gets the height of one.
        rt.SizeDelta = new Vector2(130f, 66f * Math.Max(1, members.Length));
        CUIBuild.Image(rt, Color.FromBytes(20, 18, 26, 230));
        for (var i = 0; i < members.Length; i++)
        {
            var b = (RectTransform)buttons[members[i]].Transform;
            // The parent changes first, because the anchors and the position set next are relative
            // to the new column.
            b.SetParent(rt, false);
            b.AnchorMin = b.AnchorMax = new Vector2(0.5f, 1f);
            b.Pivot = new Vector2(0.5f, 1f);
            b.AnchoredPosition = new Vector2(0f, -3f - (66f * i));
        }
        return rt;
    }

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
