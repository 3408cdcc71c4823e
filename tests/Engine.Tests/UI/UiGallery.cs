/*
 * Builds one dense, fixed screen out of the toolkit's widgets, which the gallery tests draw,
 * click, scroll and measure. Build makes the canvas and hands its root to one builder per region,
 * and these share the small helpers at the end for placing rectangles and adding images and
 * labels. Coordinates are canvas units with the origin at the bottom left of a 1920 by 1080 area.
 * An engine host must be running before Build is called. Object names, texts, colours and
 * positions are looked up by the tests, so a change here may need one there.
 */
using System.Numerics;
using Engine.Art;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>One screen with every widget, for pictures of the toolkit and for frame benchmarks: tabs, a
/// scrolling list of item icons with a scroll bar, a dialog with rich text (a link and a sprite), bars, a
/// grid of icons, a slider, a toggle, an input field, a dropdown, fills, grey and faded widgets. Its art
/// is the placeholder art.</summary>
public static class UiGallery
{
    /// <summary>
    /// Far more rows than fit: 60 rows of 76, 59 gaps of 8 and padding of 12 ask for 5044 units,
    /// against a viewport 808 high. The scrolling test relies on that surplus.
    /// </summary>
    public const int ListItems = 60;

    /// <summary>
    /// Indexed by quality minus one, so its eight entries must cover the qualities 1 to 8 that
    /// BuildList computes.
    /// </summary>
    private static readonly string[] QualityNames = ["普通", "优秀", "精良", "史诗", "传说", "神话", "远古", "不朽"];

    /// <summary>
    /// Pairs the art name given to PlaceholderArt with the name shown in the row. BuildList wraps
    /// round it by remainder, so entries can be added or removed freely.
    /// </summary>
    private static readonly (string Art, string Name)[] Gear =
    [
        ("sword", "长剑"), ("helm", "头盔"), ("armour", "胸甲"), ("boots", "战靴"), ("ring", "戒指"), ("necklace", "项链"),
        ("bow", "长弓"), ("staff", "法杖"), ("shield", "盾牌"), ("gloves", "手套"), ("belt", "腰带"), ("dagger", "匕首"),
    ];

    /// <summary>
    /// Art names for the bag. With ten names for twelve cells, the last two cells show potion and
    /// gem again.
    /// </summary>
    private static readonly string[] Goods = ["potion", "gem", "key", "book", "scroll", "chest", "coin", "stone", "crystal", "soul"];

    /// <summary>Builds the screen on a new canvas scaled to the reference resolution and returns the canvas.</summary>
    public static Canvas Build()
    {
        var root = RectTransform.Create("GalleryCanvas");
        root.SceneObject.AddComponent<CanvasScaler>();
        var canvas = root.SceneObject.AddComponent<Canvas>();

        // Created ahead of the other regions so that it lies behind them.
        var background = Stretch("Background", root);
        Img(background, Color.FromBytes(34, 38, 48));

        BuildTopBar(root);
        BuildList(root);
        BuildBars(root);
        BuildDialog(root);
        BuildGrid(root);
        BuildControls(root);
        return canvas;
    }

    /// <summary>
    /// Fills the strip from y 990 to 1080 with four tabs on the left and two currency slots on the
    /// right.
    /// </summary>
    private static void BuildTopBar(RectTransform root)
    {
        var bar = Place("TopBar", root, 0f, 990f, 1920f, 90f);
        Img(bar, Color.FromBytes(24, 27, 35));
        var tabs = Place("Tabs", bar, 60f, 12f, 720f, 66f);
        // The group lays the tabs out side by side, which is why they are created without a
        // position. An even split of 720 units less three gaps of 12 gives each tab 171.
        var row = tabs.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12f;
        var group = tabs.SceneObject.AddComponent<ToggleGroup>();
        foreach (var name in (string[])["背包", "仓库", "锻造", "任务"])
        {
            var tab = RectTransform.Create("Tab" + name, tabs);
            var bg = Img(tab, Color.White);
            bg.Sprite = Art("ui3_button_tab", ArtKind.Button);
            bg.Type = ImageType.Sliced;
            // The negative y hangs the 8 unit high mark below the tab, from -10 to -2. As the
            // toggle's Graphic it shows on the selected tab.
            var mark = Img(Place("Mark", tab, 12f, -10f, 146f, 8f), Color.FromBytes(250, 210, 90));
            mark.RaycastTarget = false;
            var toggle = tab.SceneObject.AddComponent<Toggle>();
            toggle.TargetGraphic = bg;
            toggle.Graphic = mark;
            toggle.Group = group;
            // Exactly one name matches, so the group starts with a single tab on. The toggle has
            // already joined the group and received its mark at this point.
            toggle.IsOn = name == "背包";
            Label(Stretch("Label", tab), name, 30, Color.White).Alignment = TextAnchor.MiddleCenter;
        }
        Currency(bar, "Gold", 1380f, "coin", "12,345");
        Currency(bar, "Gems", 1640f, "diamond", "680");
    }

    /// <summary>
    /// Builds one currency slot: a bar background, an icon and a right-aligned amount. The amount's
    /// box ends at 64 + 150 = 214 of 230 units, which keeps the digits clear of the slot's right
    /// end.
    /// </summary>
    private static void Currency(RectTransform bar, string name, float x, string art, string amount)
    {
        var slot = Place(name, bar, x, 17f, 230f, 56f);
        var bg = Img(slot, Color.White);
        bg.Sprite = Art("ui3_bar_bg", ArtKind.BarBackground);
        bg.Type = ImageType.Sliced;
        // The 64 unit icon is larger than the 56 unit slot on purpose of layout: it sticks out 4
        // units above and below and 8 to the left.
        Img(Place("Icon", slot, -8f, -4f, 64f, 64f), Color.White).Sprite = Art(art, ArtKind.Item, 5);
        var t = Label(Place("Amount", slot, 64f, 0f, 150f, 56f), amount, 28, Color.FromBytes(250, 230, 160));
        t.Alignment = TextAnchor.MiddleRight;
    }

    /// <summary>
    /// Nests view, viewport and content for the scroll rectangle, fills the content with rows and
    /// then wires up a scroll bar. The content's height comes from its rows, so changing their
    /// number or height needs no other edit here.
    /// </summary>
    private static void BuildList(RectTransform root)
    {
        var view = Place("List", root, 60f, 120f, 520f, 840f);
        var bg = Img(view, Color.White);
        bg.Sprite = Art("ui3_win_panel", ArtKind.Panel);
        bg.Type = ImageType.Sliced;
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var viewport = Stretch("Viewport", view);
        // The offsets leave 16 units on the left, top and bottom and 40 on the right. The viewport
        // thus spans x 16 to 480 of the view, and the scroll bar at 488 to 504 stands beside it.
        viewport.OffsetMin = new Vector2(16f, 16f);
        viewport.OffsetMax = new Vector2(-40f, -16f);
        scroll.Viewport = viewport;
        var content = RectTransform.Create("Content", viewport);
        // Anchored along the viewport's top edge with the pivot at the top, the content keeps its
        // upper edge in place and grows downwards. The zero size delta makes it as wide as the
        // viewport, while the fitter below sets the height.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8f;
        column.Padding = new RectOffset(6, 6, 6, 6);
        // Rows keep the preferred height from their LayoutElement instead of being stretched to
        // share spare height.
        column.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        for (var i = 1; i <= ListItems; i++)
        {
            // Row numbers start at 1, so the first row shows Gear[1], the helmet, and row 12 wraps
            // to Gear[0], the sword.
            var (art, name) = Gear[i % Gear.Length];
            // Gives 1 to 8. Because 5 and 8 share no factor, any eight consecutive rows show all
            // eight qualities: rows 1, 2 and 3 get 6, 3 and 8.
            var quality = 1 + (i * 5 % 8);
            var item = RectTransform.Create("Item" + i, content);
            item.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 76f;
            var img = Img(item, i % 2 == 0 ? Color.FromBytes(70, 78, 96) : Color.FromBytes(62, 70, 88));
            var button = item.SceneObject.AddComponent<Button>();
            button.TargetGraphic = img;
            var icon = Img(Place("Icon", item, 6f, 6f, 64f, 64f), Color.White);
            icon.Sprite = Art(art, ArtKind.Equipment, quality);
            // The icon lies over the row's button graphic; without this it would be the target of
            // a press instead of the row. Label does the same for the texts.
            icon.RaycastTarget = false;
            var label = Label(Place("Label", item, 84f, 34f, 380f, 40f), $"第{i}件装备 · 强化 +{i % 10}", 26, Color.White);
            label.Alignment = TextAnchor.MiddleLeft;
            var hex = PlaceholderArt.QualityColor(quality);
            // The quality name is coloured by a rich text tag inside the label, while the item
            // name after it keeps the label's own grey.
            var sub = Label(Place("Quality", item, 84f, 4f, 380f, 34f), $"<color=#{Hex(hex)}>{QualityNames[quality - 1]}</color> {name}", 22, Color.FromBytes(180, 186, 200));
            sub.Alignment = TextAnchor.MiddleLeft;
        }

        // As high as the viewport: 840 less the two margins of 16 is 808.
        var track = Place("Scrollbar", view, 488f, 16f, 16f, 808f);
        Img(track, Color.FromBytes(20, 22, 28));
        var handle = Stretch("Handle", Stretch("Sliding Area", track));
        var handleImg = Img(handle, Color.FromBytes(150, 160, 180));
        var bar = track.SceneObject.AddComponent<Scrollbar>();
        // With this direction the handle is at the top when the normalised position is 1, which is
        // the start of the list.
        bar.Direction = SliderDirection.BottomToTop;
        bar.HandleRect = handle;
        bar.TargetGraphic = handleImg;
        scroll.VerticalScrollbar = bar;
    }

    /// <summary>
    /// Shows two ways to draw a partly full bar: the health bar shortens the fill's rectangle, and
    /// the mana bar keeps the full rectangle and draws part of the image.
    /// </summary>
    private static void BuildBars(RectTransform root)
    {
        var hp = Place("HpBar", root, 660f, 900f, 600f, 44f);
        var hpBg = Img(hp, Color.White);
        hpBg.Sprite = Art("ui3_bar_bg", ArtKind.BarBackground);
        hpBg.Type = ImageType.Sliced;
        var fill = Stretch("Fill", hp);
        // Moving the right anchor to 0.82 makes the fill 492 of 600 units wide, matching the 820 /
        // 1000 in the label. The two are set by hand and must be changed together.
        fill.AnchorMax = new Vector2(0.82f, 1f);
        var hpFill = Img(fill, Color.White);
        hpFill.Sprite = Art("ui3_batui_hp_red", ArtKind.BarFill);
        hpFill.Type = ImageType.Sliced;
        Label(Stretch("Value", hp), "生命 820 / 1000", 26, Color.White).Alignment = TextAnchor.MiddleCenter;

        var mp = Place("MpBar", root, 660f, 862f, 600f, 28f);
        var mpBg = Img(mp, Color.White);
        mpBg.Sprite = Art("ui3_bar_bg", ArtKind.BarBackground);
        mpBg.Type = ImageType.Sliced;
        var mpFill = Img(Stretch("Fill", mp), Color.White);
        mpFill.Sprite = Art("ui3_batui_mp_blue", ArtKind.BarFill);
        // A filled image is cut off rather than resized: an amount of 0.45 shows 270 of the 600
        // units, with the rectangle left at full size.
        mpFill.Type = ImageType.Filled;
        mpFill.FillMethod = FillMethod.Horizontal;
        mpFill.FillAmount = 0.45f;
    }

    /// <summary>
    /// Builds a message box whose text mixes colour, bold, size, a sprite and a link.
    /// UiGalleryTests expects the message to hold exactly one link with this address, and it clicks
    /// the button named Ok.
    /// </summary>
    private static void BuildDialog(RectTransform root)
    {
        var dialog = Place("Dialog", root, 660f, 420f, 600f, 420f);
        var bg = Img(dialog, Color.White);
        bg.Sprite = Art("ui3_win_panel", ArtKind.Panel);
        bg.Type = ImageType.Sliced;
        var title = Label(Place("Title", dialog, 0f, 340f, 600f, 60f), "提示", 36, Color.FromBytes(250, 220, 150));
        title.Alignment = TextAnchor.MiddleCenter;
        title.Bold = true;
        var message = Label(Place("Message", dialog, 44f, 130f, 512f, 200f),
            "是否花费<sprite=0><color=#F0C040>500</color>金币强化<b>龙鳞胸甲</b>？\n<size=-6>失败不会降级，详见</size><color=#70B0FF><a href=\"https://example.invalid/help\">帮助</a></color>", 30, Color.FromBytes(230, 230, 236));
        // The sprite tag in the text refers to this list by index, so the coin must stay at index
        // 0.
        message.Sprites = [Art("coin", ArtKind.Item, 5)];
        message.LineSpacing = 1.2f;
        // The buttons span x 60 to 260 and 340 to 540 of the 600 unit dialog, leaving equal
        // margins of 60 and a gap of 80.
        AddButton(Place("Cancel", dialog, 60f, 34f, 200f, 72f), "取消", "ui3_button_gray");
        AddButton(Place("Ok", dialog, 340f, 34f, 200f, 72f), "确定", "ui3_button_green");
    }

    /// <summary>
    /// Lays twelve icons out in two rows of six inside a panel, with one grey cell and some stack
    /// counts.
    /// </summary>
    private static void BuildGrid(RectTransform root)
    {
        var panel = Place("Bag", root, 660f, 120f, 600f, 270f);
        var bg = Img(panel, Color.White);
        bg.Sprite = Art("ui3_win_panel", ArtKind.Panel);
        bg.Type = ImageType.Sliced;
        var cells = Stretch("Cells", panel);
        var grid = cells.SceneObject.AddComponent<GridLayoutGroup>();
        // The sizes are chosen to fit the panel: six cells of 80, five gaps of 12 and padding of
        // 56 take 596 of 600 units across; two rows, one gap of 14 and padding of 80 take 254 of
        // 270 down. A larger cell or another row would overflow it.
        grid.CellSize = new Vector2(80f, 80f);
        grid.Spacing = new Vector2(12f, 14f);
        grid.Padding = new RectOffset(28, 28, 40, 40);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 6;
        for (var i = 0; i < 12; i++)
        {
            var cell = RectTransform.Create("Cell" + i, cells);
            var icon = Img(cell, Color.White);
            // The quality runs from 1 to 8 and starts over at the ninth cell.
            icon.Sprite = Art(Goods[i % Goods.Length], ArtKind.Item, 1 + (i % 8));
            icon.Grey = i == 11;
            // Cells 0, 3, 6 and 9 get a count, reading x3, x6, x9 and x12.
            if (i % 3 == 0)
            {
                var count = Label(Place("Count", cell, 0f, 2f, 74f, 34f), "x" + (i + 3), 22, Color.White);
                count.Alignment = TextAnchor.LowerRight;
            }
        }
    }

    /// <summary>
    /// Stacks seven rows in the right-hand panel: heading, slider, toggle, input field, dropdown,
    /// skill icons and shop buttons. The row heights sum to 472 and the six gaps to 156, so 628 of
    /// the 768 units inside the padding are used and 140 remain for further rows.
    /// </summary>
    private static void BuildControls(RectTransform root)
    {
        var panel = Place("Controls", root, 1320f, 120f, 540f, 840f);
        var panelBg = Img(panel, Color.White);
        panelBg.Sprite = Art("ui3_win_panel", ArtKind.Panel);
        panelBg.Type = ImageType.Sliced;
        var rows = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        rows.Padding = new RectOffset(36, 36, 36, 36);
        rows.Spacing = 26f;
        rows.ChildForceExpandHeight = false;

        Label(Row(panel, "Heading", 52f), "设置", 34, Color.FromBytes(250, 220, 150)).Bold = true;

        var sliderRow = Row(panel, "SliderRow", 44f);
        var slider = sliderRow.SceneObject.AddComponent<Slider>();
        var track = Img(Stretch("Background", sliderRow), Color.White);
        track.Sprite = Art("ui3_bar_bg", ArtKind.BarBackground);
        track.Type = ImageType.Sliced;
        var fillArea = Stretch("Fill Area", sliderRow);
        // Stops the fill 14 units short of the right end, where the handle's centre comes to rest.
        fillArea.OffsetMax = new Vector2(-14f, 0f);
        var fill = Stretch("Fill", fillArea);
        var fillImg = Img(fill, Color.White);
        fillImg.Sprite = Art("ui3_bar_fill_blue", ArtKind.BarFill);
        fillImg.Type = ImageType.Sliced;
        var handleArea = Stretch("Handle Area", sliderRow);
        // The handle's centre travels within this area. An inset of 14, half the handle's width of
        // 28, keeps the handle inside the track at both ends.
        handleArea.OffsetMin = new Vector2(14f, 0f);
        handleArea.OffsetMax = new Vector2(-14f, 0f);
        var handle = Stretch("Handle", handleArea);
        // The slider places the handle along its axis by anchors, so 28 is the handle's width;
        // across the axis it stays stretched, so 16 is added to the row's 44 and it stands 60
        // high.
        handle.SizeDelta = new Vector2(28f, 16f);
        var handleImg = Img(handle, Color.White);
        handleImg.Sprite = Art("ui3_button_knob_white", ArtKind.Button);
        handleImg.Type = ImageType.Sliced;
        slider.TargetGraphic = handleImg;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // The bounds are set before the value because the slider clamps to them. A value of 40 in
        // 1 to 99 puts the handle at 39 / 98, about 0.4 of its travel.
        slider.MinValue = 1f;
        slider.MaxValue = 99f;
        slider.WholeNumbers = true;
        slider.Value = 40f;

        var toggleRow = Row(panel, "ToggleRow", 56f);
        var box = Place("Box", toggleRow, 0f, 3f, 50f, 50f);
        var boxImg = Img(box, Color.White);
        boxImg.Sprite = Art("ui3_item_frame_quality0", ArtKind.QualityFrame);
        boxImg.Type = ImageType.Sliced;
        var mark = Img(Place("Mark", box, 12f, 12f, 26f, 26f), Color.FromBytes(110, 210, 120));
        mark.RaycastTarget = false;
        // The toggle sits on the row, not on the box, and takes the box as the graphic to tint and
        // the mark as the one to show or hide.
        var toggle = toggleRow.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = boxImg;
        toggle.Graphic = mark;
        toggle.IsOn = true;
        Label(Place("Label", toggleRow, 70f, 0f, 400f, 56f), "自动使用药水", 28, Color.White).Alignment = TextAnchor.MiddleLeft;

        var inputRow = Row(panel, "InputRow", 64f);
        Img(inputRow, Color.FromBytes(245, 242, 232));
        var input = inputRow.SceneObject.AddComponent<InputField>();
        // This label and the placeholder come from the same helper, so both are named Text and
        // cover the same rectangle. The picture test looks up that name and counts the
        // placeholder's grey, which shows because the field starts empty.
        var inputText = Label(Inset(inputRow), string.Empty, 28, Color.Black);
        inputText.Alignment = TextAnchor.MiddleLeft;
        var placeholder = Label(Inset(inputRow), "输入角色名", 28, Color.FromBytes(140, 140, 140));
        placeholder.Alignment = TextAnchor.MiddleLeft;
        input.TextComponent = inputText;
        input.Placeholder = placeholder;
        input.CharacterLimit = 8;

        var dropdownRow = Row(panel, "DropdownRow", 64f);
        var dropBg = Img(dropdownRow, Color.White);
        dropBg.Sprite = Art("ui3_button_blue", ArtKind.Button);
        dropBg.Type = ImageType.Sliced;
        var dropdown = dropdownRow.SceneObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = dropBg;
        // Starts empty since the dropdown writes the selected option into it: index 1 below gives
        // the middle option, which UiGalleryTests looks for among the drawn texts.
        var caption = Label(Inset(dropdownRow), string.Empty, 28, Color.White);
        caption.Alignment = TextAnchor.MiddleLeft;
        Label(Inset(dropdownRow), "▼", 24, Color.White).Alignment = TextAnchor.MiddleRight;
        dropdown.CaptionText = caption;
        dropdown.AddOptions(["画质：低", "画质：中", "画质：高"]);
        dropdown.Value = 1;

        var skills = Row(panel, "Skills", 120f);
        var fire = Img(Place("Skill", skills, 0f, 0f, 120f, 120f), Color.White);
        fire.Sprite = Art("火球术", ArtKind.Skill);
        // A translucent black image covers the icon and is drawn over 0.65 of a full turn, so part
        // of the icon stays bright. The radial shape is drawn as a mesh, which UiGalleryTests
        // checks for.
        var cd = Img(Place("Cooldown", fire.RectTransform, 0f, 0f, 120f, 120f), new Color(0f, 0f, 0f, 0.6f));
        cd.Type = ImageType.Filled;
        cd.FillMethod = FillMethod.Radial360;
        cd.FillOrigin = 2;
        cd.FillAmount = 0.65f;
        Label(Stretch("Seconds", fire.RectTransform), "3.2", 34, Color.White).Alignment = TextAnchor.MiddleCenter;
        var locked = Img(Place("Locked", skills, 150f, 0f, 120f, 120f), Color.White);
        locked.Sprite = Art("冰箭", ArtKind.Skill);
        locked.Grey = true;
        Label(Place("Lock", locked.RectTransform, 0f, 0f, 120f, 36f), "未解锁", 22, Color.White).Alignment = TextAnchor.MiddleCenter;
        var portrait = Place("Portrait", skills, 300f, 0f, 120f, 120f);
        Img(portrait, Color.FromBytes(24, 27, 35));
        var hero = Stretch("Hero", portrait).SceneObject.AddComponent<RawImage>();
        // RawImage takes a texture rather than a sprite, hence the step through the sprite's
        // Texture.
        hero.Texture = Art("ui3_hero_mage", ArtKind.Hero).Texture;

        var shop = Row(panel, "Shop", 72f);
        AddButton(Place("Buy", shop, 0f, 0f, 200f, 72f), "购买", "ui3_button_green");
        var soldOut = Place("SoldOut", shop, 230f, 0f, 200f, 72f);
        // A group on the button's own object fades its image and label together and blocks the
        // button, without touching the button's own Interactable flag.
        var faded = soldOut.SceneObject.AddComponent<CanvasGroup>();
        faded.Alpha = 0.45f;
        faded.Interactable = false;
        AddButton(soldOut, "已售罄", "ui3_button_red");
    }

    /// <summary>
    /// Turns an already placed rectangle into a button with sliced art and a centred label. Callers
    /// choose the position, so it works for dialog and shop alike.
    /// </summary>
    private static void AddButton(RectTransform rt, string text, string art)
    {
        var img = Img(rt, Color.White);
        img.Sprite = Art(art, ArtKind.Button);
        img.Type = ImageType.Sliced;
        var b = rt.SceneObject.AddComponent<Button>();
        b.TargetGraphic = img;
        Label(Stretch("Label", rt), text, 30, Color.White).Alignment = TextAnchor.MiddleCenter;
    }

    private static Sprite Art(string name, ArtKind kind, int quality = 0) => PlaceholderArt.GetSprite(name, kind, quality);

    /// <summary>
    /// Six digits in red, green, blue order for a rich text colour tag; alpha is left out. The
    /// bytes 255, 128, 0 give FF8000.
    /// </summary>
    private static string Hex(Color c) => $"{c.R8:X2}{c.G8:X2}{c.B8:X2}";

    /// <summary>
    /// Creates a child for a vertical layout group: it states only a preferred height and leaves
    /// position and width to the group.
    /// </summary>
    private static RectTransform Row(RectTransform parent, string name, float height)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SceneObject.AddComponent<LayoutElement>().PreferredHeight = height;
        return rt;
    }

    /// <summary>
    /// Puts a rectangle of fixed size at (x, y) from the parent's bottom-left corner, with y
    /// growing upwards: y 990 and height 90 reach the screen's top at 1080. The pivot is zero so
    /// that the position means the corner and not the centre.
    /// </summary>
    private static RectTransform Place(string name, RectTransform parent, float x, float y, float w, float h)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(w, h));
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>
    /// Makes a child that follows the parent's size. Callers that want margins set OffsetMin and
    /// OffsetMax afterwards.
    /// </summary>
    private static RectTransform Stretch(string name, RectTransform parent)
    {
        var rt = RectTransform.Create(name, parent);
        rt.StretchToParent();
        return rt;
    }

    /// <summary>
    /// A stretched child with margins of 18 at the sides and 4 above and below. OffsetMax is
    /// negative because it moves the top-right corner inwards; in a row 64 high the text gets 56.
    /// </summary>
    private static RectTransform Inset(RectTransform parent)
    {
        var rt = Stretch("Text", parent);
        rt.OffsetMin = new Vector2(18f, 4f);
        rt.OffsetMax = new Vector2(-18f, -4f);
        return rt;
    }

    private static Image Img(RectTransform rt, Color color)
    {
        var img = rt.SceneObject.AddComponent<Image>();
        img.Color = color;
        return img;
    }

    /// <summary>
    /// Adds a text that lets the pointer through, so that a label lying on a button, toggle or
    /// field does not take the press meant for it. Alignment and bold are left to the caller
    /// through the returned component.
    /// </summary>
    private static Text Label(RectTransform rt, string content, int size, Color color)
    {
        var t = rt.SceneObject.AddComponent<Text>();
        t.Content = content;
        t.FontSize = size;
        t.Color = color;
        t.RaycastTarget = false;
        return t;
    }
}
