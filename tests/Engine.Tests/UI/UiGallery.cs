using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>One screen with every widget, for pictures of the toolkit and for frame benchmarks: a
/// scrolling list, a dialog, rich text with a link and a sprite, a slider, a toggle, an input field
/// and a dropdown. Its art is made in code.</summary>
public static class UiGallery
{
    /// <summary>Builds the screen on a new canvas scaled to the reference resolution and returns the canvas.</summary>
    public static Canvas Build()
    {
        var root = RectTransform.Create("GalleryCanvas");
        root.SceneObject.AddComponent<CanvasScaler>();
        var canvas = root.SceneObject.AddComponent<Canvas>();
        var frame = FrameSprite();
        var coin = Solid("coin", 24, 24, Color.FromBytes(240, 200, 60));

        var background = Stretch("Background", root);
        Img(background, Color.FromBytes(34, 38, 48));

        BuildList(root, frame);
        BuildDialog(root, frame, coin);
        BuildControls(root, frame);
        return canvas;
    }

    private static void BuildList(RectTransform root, Sprite frame)
    {
        var view = Place("List", root, 60f, 120f, 520f, 840f);
        var bg = Img(view, Color.FromBytes(52, 58, 72));
        bg.Sprite = frame;
        bg.Type = ImageType.Sliced;
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var viewport = Stretch("Viewport", view);
        viewport.OffsetMin = new Vector2(12f, 12f);
        viewport.OffsetMax = new Vector2(-12f, -12f);
        scroll.Viewport = viewport;
        var content = RectTransform.Create("Content", viewport);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8f;
        column.Padding = new RectOffset(8, 8, 8, 8);
        column.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        for (var i = 1; i <= 30; i++)
        {
            var item = RectTransform.Create("Item" + i, content);
            item.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 72f;
            var img = Img(item, i % 2 == 0 ? Color.FromBytes(70, 78, 96) : Color.FromBytes(62, 70, 88));
            var button = item.SceneObject.AddComponent<Button>();
            button.TargetGraphic = img;
            var label = Label(Stretch("Label", item), $"第{i}件装备 · 强化 +{i % 10}", 28, Color.White);
            label.Alignment = TextAnchor.MiddleLeft;
            label.RectTransform.OffsetMin = new Vector2(20f, 0f);
        }
    }

    private static void BuildDialog(RectTransform root, Sprite frame, Sprite coin)
    {
        var dialog = Place("Dialog", root, 660f, 420f, 600f, 420f);
        var bg = Img(dialog, Color.FromBytes(236, 226, 204));
        bg.Sprite = frame;
        bg.Type = ImageType.Sliced;
        var title = Label(Place("Title", dialog, 0f, 350f, 600f, 60f), "提示", 36, Color.FromBytes(90, 50, 20));
        title.Alignment = TextAnchor.MiddleCenter;
        title.Bold = true;
        var message = Label(Place("Message", dialog, 40f, 130f, 520f, 210f),
            "是否花费<sprite=0><color=#E0A020>500</color>金币强化<b>龙鳞胸甲</b>？<size=-6>详见</size><a href=\"https://example.invalid/help\">帮助</a>", 30, Color.FromBytes(60, 40, 30));
        message.Sprites = [coin];
        message.LineSpacing = 1.2f;
        AddButton(Place("Cancel", dialog, 60f, 30f, 200f, 72f), "取消", Color.FromBytes(150, 150, 150));
        AddButton(Place("Ok", dialog, 340f, 30f, 200f, 72f), "确定", Color.FromBytes(70, 150, 90));
    }

    private static void BuildControls(RectTransform root, Sprite frame)
    {
        var panel = Place("Controls", root, 1320f, 120f, 540f, 840f);
        Img(panel, Color.FromBytes(46, 52, 64));
        var rows = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        rows.Padding = new RectOffset(30, 30, 30, 30);
        rows.Spacing = 30f;
        rows.ChildForceExpandHeight = false;

        var sliderRow = Row(panel, "SliderRow", 60f);
        var slider = sliderRow.SceneObject.AddComponent<Slider>();
        Img(sliderRow, Color.FromBytes(30, 30, 36));
        var fill = Stretch("Fill", Stretch("Fill Area", sliderRow));
        Img(fill, Color.FromBytes(90, 170, 230));
        var handle = Stretch("Handle", Stretch("Handle Area", sliderRow));
        handle.SizeDelta = new Vector2(30f, 10f);
        Img(handle, Color.White);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = 1f;
        slider.MaxValue = 99f;
        slider.WholeNumbers = true;
        slider.Value = 40f;

        var toggleRow = Row(panel, "ToggleRow", 60f);
        var box = Place("Box", toggleRow, 0f, 5f, 50f, 50f);
        var boxImg = Img(box, Color.White);
        var mark = Img(Place("Mark", box, 10f, 10f, 30f, 30f), Color.FromBytes(70, 150, 90));
        mark.RaycastTarget = false;
        var toggle = toggleRow.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = boxImg;
        toggle.Graphic = mark;
        toggle.IsOn = true;
        Label(Place("Label", toggleRow, 70f, 0f, 400f, 60f), "自动使用药水", 28, Color.White).Alignment = TextAnchor.MiddleLeft;

        var inputRow = Row(panel, "InputRow", 64f);
        var inputBg = Img(inputRow, Color.White);
        inputBg.Sprite = frame;
        inputBg.Type = ImageType.Sliced;
        var input = inputRow.SceneObject.AddComponent<InputField>();
        var inputText = Label(Inset(inputRow), string.Empty, 28, Color.Black);
        inputText.Alignment = TextAnchor.MiddleLeft;
        var placeholder = Label(Inset(inputRow), "输入角色名", 28, Color.Gray);
        placeholder.Alignment = TextAnchor.MiddleLeft;
        input.TextComponent = inputText;
        input.Placeholder = placeholder;
        input.CharacterLimit = 8;

        var dropdownRow = Row(panel, "DropdownRow", 64f);
        Img(dropdownRow, Color.FromBytes(220, 220, 228));
        var dropdown = dropdownRow.SceneObject.AddComponent<Dropdown>();
        var caption = Label(Inset(dropdownRow), string.Empty, 28, Color.Black);
        caption.Alignment = TextAnchor.MiddleLeft;
        dropdown.CaptionText = caption;
        dropdown.AddOptions(["画质：低", "画质：中", "画质：高"]);
        dropdown.Value = 1;

        var bar = Row(panel, "Cooldown", 120f);
        var cd = Img(Place("Icon", bar, 0f, 0f, 120f, 120f), Color.FromBytes(200, 80, 80));
        cd.Type = ImageType.Filled;
        cd.FillMethod = FillMethod.Radial360;
        cd.FillOrigin = 2;
        cd.FillAmount = 0.65f;
        var grey = Img(Place("Locked", bar, 150f, 0f, 120f, 120f), Color.FromBytes(80, 160, 220));
        grey.Sprite = frame;
        grey.Type = ImageType.Sliced;
        grey.Grey = true;
    }

    private static void AddButton(RectTransform rt, string text, Color color)
    {
        var img = Img(rt, color);
        var b = rt.SceneObject.AddComponent<Button>();
        b.TargetGraphic = img;
        Label(Stretch("Label", rt), text, 30, Color.White).Alignment = TextAnchor.MiddleCenter;
    }

    private static RectTransform Row(RectTransform parent, string name, float height)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SceneObject.AddComponent<LayoutElement>().PreferredHeight = height;
        return rt;
    }

    private static RectTransform Place(string name, RectTransform parent, float x, float y, float w, float h)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(w, h));
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    private static RectTransform Stretch(string name, RectTransform parent)
    {
        var rt = RectTransform.Create(name, parent);
        rt.StretchToParent();
        return rt;
    }

    private static RectTransform Inset(RectTransform parent)
    {
        var rt = Stretch("Text", parent);
        rt.OffsetMin = new Vector2(16f, 4f);
        rt.OffsetMax = new Vector2(-16f, -4f);
        return rt;
    }

    private static Image Img(RectTransform rt, Color color)
    {
        var img = rt.SceneObject.AddComponent<Image>();
        img.Color = color;
        return img;
    }

    private static Text Label(RectTransform rt, string content, int size, Color color)
    {
        var t = rt.SceneObject.AddComponent<Text>();
        t.Content = content;
        t.FontSize = size;
        t.Color = color;
        t.RaycastTarget = false;
        return t;
    }

    private static Sprite FrameSprite()
    {
        const int n = 32;
        var tex = new Texture("gallery_frame", n, n);
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                var edge = Math.Min(Math.Min(x, y), Math.Min(n - 1 - x, n - 1 - y));
                tex.SetPixel(x, y, edge < 3 ? Color.FromBytes(120, 100, 70) : Color.White);
            }
        }
        return new Sprite("gallery_frame", tex, border: new Vector4(8f, 8f, 8f, 8f));
    }

    private static Sprite Solid(string name, int w, int h, Color color)
    {
        var tex = new Texture(name, w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                tex.SetPixel(x, y, color);
            }
        }
        return new Sprite(name, tex);
    }
}
