using Coms;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The few steps the templates of the interface are built from.</summary>
internal static class CUIBuild
{
    public static readonly Color PanelColor = Color.FromBytes(236, 226, 204);

    public static readonly Color TextColor = Color.FromBytes(60, 40, 30);

    /// <summary>The dialogs' frame is dark: light text on it.</summary>
    public static readonly Color DialogTextColor = Color.FromBytes(240, 228, 204);

    public static readonly Color DialogTitleColor = Color.FromBytes(250, 220, 150);

    /// <summary>A template built inside another one, straight from the registry: the loader's preload list names only whole screens.</summary>
    public static T Nested<T>(string templateName, Transform parent)
        where T : Component, new()
    {
        CTemplateRegistry.RegisterAll();
        var go = Templates.Instantiate(templateName, parent) ?? RectTransform.Create(templateName, parent).SceneObject;
        go.Name = templateName;
        return go.GetOrAddComponent<T>();
    }

    /// <summary>A root object of a template with a rect transform.</summary>
    public static RectTransform Root(string name) => RectTransform.Create(name);

    /// <summary>A child stretched over its parent.</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rt = RectTransform.Create(name, parent);
        rt.StretchToParent();
        return rt;
    }

    /// <summary>A child of the given size centred at <paramref name="position"/> from the parent's centre.</summary>
    public static RectTransform Place(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = new Vector2(0.5f, 0.5f);
        rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    public static Image Image(RectTransform rt, Color color, string? spriteName = null)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        image.Color = color;
        if (spriteName is not null)
        {
            image.Sprite = CUI.GetSprite(spriteName);
            image.Type = image.Sprite.HasBorder ? ImageType.Sliced : ImageType.Simple;
        }
        return image;
    }

    /// <summary>
    /// A veil of <paramref name="color"/> over all of <paramref name="rt"/>, the dim behind a popup. When it first
    /// shows, the picture under it is kept (sharp) with the veil laid in, so while it stays it is one opaque quad and
    /// nothing under it is drawn; where the picture cannot be read back it is the plain see-through veil.
    /// </summary>
    public static BlurredBackdrop Veil(RectTransform rt, Color color)
    {
        var veil = rt.SceneObject.AddComponent<BlurredBackdrop>();
        veil.Color = color;
        veil.DownSample = 0;
        veil.Iterations = 0;
        return veil;
    }

    public static Text Text(RectTransform rt, string content, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = rt.SceneObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A button: a sliced button picture with a label, a clicker on the picture.</summary>
    public static CImageClicker Button(string name, Transform parent, Vector2 position, Vector2 size, out Text label)
    {
        var rt = Place(name, parent, position, size);
        Image(rt, Color.White, "ui3_button2");
        var clicker = rt.SceneObject.AddComponent<CImageClicker>();
        label = Text(Stretch("Text", rt), string.Empty, 32, Color.White);
        return clicker;
    }

    /// <summary>A button picture with a label and no clicker yet: a panel's button list gets its clickers at creation.</summary>
    public static RectTransform PanelButton(string name, Transform parent, Vector2 position, Vector2 size, string label, string sprite = "ui3_button2")
    {
        var rt = Place(name, parent, position, size);
        Image(rt, Color.White, sprite);
        Text(Stretch("Text", rt), label, 32, Color.White);
        return rt;
    }

    /// <summary>
    /// A message box over a dim full-screen root (the backdrop): "contentPanel" with a title, a plain and a rich
    /// message, the icon row(s), the slider row and the button row. The buttons, in the panel's order: Cancel, OK,
    /// minus, plus, a second Cancel, the single confirm button and the advertisement button. The choose-item form
    /// has no plain message, a second icon row and its single button in the button row.
    /// </summary>
    public static RectTransform Dialog(string name, bool chooseItem, out List<SceneObject> buttons)
    {
        var root = Root(name);
        root.StretchToParent();
        Veil(root, Color.FromBytes(0, 0, 0, 150));
        var content = Place("contentPanel", root, Vector2.Zero, new Vector2(900f, chooseItem ? 700f : 620f));
        var top = chooseItem ? 300f : 260f;
        var bg = Stretch("bgPanel", content);
        Image(bg, PanelColor, "ui3_win_frame_bg");
        Text(Place("textTitle", content, new Vector2(0f, top), new Vector2(760f, 60f)), chooseItem ? string.Empty : "提示", 38, DialogTitleColor).Bold = true;
        var msgY = chooseItem ? top - 80f : top - 120f;
        if (!chooseItem)
        {
            var plain = Text(Place("textMsg", content, new Vector2(0f, msgY), new Vector2(780f, 130f)), string.Empty, 32, DialogTextColor);
            plain.RichText = false;
        }
        var rich = Nested<CustomMultiLineRichText>("CustomMultiLineRichText", content);
        rich.SceneObject.Name = "textRichMsg";
        var richRt = (RectTransform)rich.Transform;
        richRt.AnchoredPosition = new Vector2(0f, msgY);
        richRt.SizeDelta = new Vector2(780f, 44f);
        if (rich.templateLine?.templateContentText is { } look)
        {
            look.Color = DialogTextColor;
        }
        IconRow("iconPanel", content, new Vector2(0f, chooseItem ? top - 170f : top - 250f));
        if (chooseItem)
        {
            IconRow("iconPanel2", content, new Vector2(0f, top - 320f));
        }
        var sliderRow = Place("sliderPanel", content, new Vector2(0f, chooseItem ? top - 450f : top - 370f), new Vector2(760f, 70f));
        sliderRow.SceneObject.SetActive(false);
        var track = Place("Slider", sliderRow, new Vector2(-60f, 0f), new Vector2(380f, 22f));
        Image(track, Color.FromBytes(90, 70, 55));
        var fillArea = Stretch("Fill Area", track);
        var fill = RectTransform.Create("Fill", fillArea);
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.SizeDelta = Vector2.Zero;
        Image(fill, Color.FromBytes(240, 180, 60));
        var handleArea = Stretch("Handle Slide Area", track);
        var handle = RectTransform.Create("Handle", handleArea);
        handle.SizeDelta = new Vector2(40f, 40f);
        Image(handle, Color.FromBytes(250, 240, 220), "ui3_button2");
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        var count = Text(Place("textSlider", sliderRow, new Vector2(300f, 0f), new Vector2(160f, 60f)), string.Empty, 30, DialogTextColor);
        count.RichText = true;
        var buttonRow = Place("buttonPanel", content, new Vector2(0f, -(content.SizeDelta.Y / 2f) + 80f), new Vector2(800f, 100f));
        var panel = new List<RectTransform>
        {
            PanelButton("Cancel", buttonRow, new Vector2(-200f, 0f), new Vector2(260f, 84f), "取消"),
            PanelButton("OK", buttonRow, new Vector2(200f, 0f), new Vector2(260f, 84f), "确定"),
            PanelButton("Minus", sliderRow, new Vector2(-320f, 0f), new Vector2(70f, 64f), "-"),
            PanelButton("Plus", sliderRow, new Vector2(200f, 0f), new Vector2(70f, 64f), "+"),
            chooseItem
                ? PanelButton("Single", buttonRow, Vector2.Zero, new Vector2(260f, 84f), "确定")
                : PanelButton("Close", content, new Vector2(410f, top + 10f), new Vector2(64f, 64f), "X"),
            PanelButton("Confirm", buttonRow, Vector2.Zero, new Vector2(300f, 84f), "确定"),
            PanelButton("Ad", buttonRow, Vector2.Zero, new Vector2(300f, 84f), "看视频领取"),
        };
        panel[4].SceneObject.SetActive(!chooseItem);
        panel[5].SceneObject.SetActive(false);
        panel[6].SceneObject.SetActive(false);
        if (chooseItem)
        {
            panel[4].SceneObject.SetActive(false);
        }
        buttons = panel.ConvertAll(b => b.SceneObject);
        return root;
    }

    private static void IconRow(string name, Transform parent, Vector2 position)
    {
        var row = Place(name, parent, position, new Vector2(780f, 124f));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        row.SceneObject.SetActive(false);
    }
}
