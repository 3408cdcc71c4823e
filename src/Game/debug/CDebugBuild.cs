using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The parts the debug tools' templates are built from: a plain frame, sub-panels of numbered buttons ("Button1",
/// ... each with a "ButtonText") and a "ValueText", drop-down lists and text inputs. Placeholder art only.
/// </summary>
internal static class CDebugBuild
{
    // Opaque, so that what a tool's window covers is not drawn; an area is the colour it shows on a frame.
    public static readonly Color FrameColor = Color.FromBytes(28, 32, 40);

    public static readonly Color AreaColor = Color.FromBytes(50, 55, 67);

    public static readonly Color ButtonColor = Color.FromBytes(70, 110, 160);

    public static readonly Color FieldColor = Color.FromBytes(235, 232, 222);

    public static readonly Color LabelColor = Color.FromBytes(235, 225, 200);

    /// <summary>A root of the given size with a dark frame and a title at its top.</summary>
    public static RectTransform Frame(string name, Vector2 size, string title)
    {
        var root = CUIBuild.Root(name);
        root.SizeDelta = size;
        CUIBuild.Image(root, FrameColor);
        Label(root, "Title", new Vector2(0f, (size.Y / 2f) - 36f), new Vector2(size.X - 40f, 50f), title, 34, TextAnchor.MiddleCenter);
        return root;
    }

    /// <summary>A full-screen root that takes the background taps, with a frame of the given size in its middle.</summary>
    public static RectTransform Sheet(string name, Vector2 size, string title, out RectTransform frame)
    {
        var root = CUIBuild.Root(name);
        root.StretchToParent();
        CUIBuild.Veil(root, Color.FromBytes(0, 0, 0, 110));
        frame = CUIBuild.Place("Frame", root, Vector2.Zero, size);
        CUIBuild.Image(frame, FrameColor);
        Label(frame, "Title", new Vector2(0f, (size.Y / 2f) - 36f), new Vector2(size.X - 40f, 50f), title, 34, TextAnchor.MiddleCenter);
        // The frame swallows its own taps, so only the dim sheet around it closes.
        frame.SceneObject.AddComponent<CImageClicker>().SetScale(1f).clickerSound?.RemoveClickSound();
        return root;
    }

    public static Text Label(RectTransform parent, string name, Vector2 pos, Vector2 size, string content, int fontSize, TextAnchor anchor = TextAnchor.MiddleLeft)
    {
        var text = CUIBuild.Text(CUIBuild.Place(name, parent, pos, size), content, fontSize, LabelColor, anchor);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        return text;
    }

    /// <summary>A button of the panel's own list (the clicker comes at the panel's creation), labelled in "ButtonText".</summary>
    public static RectTransform Button(string name, Transform parent, Vector2 pos, Vector2 size, string label, int fontSize = 26)
    {
        var rt = CUIBuild.Place(name, parent, pos, size);
        CUIBuild.Image(rt, ButtonColor);
        var text = CUIBuild.Text(CUIBuild.Stretch("ButtonText", rt), label, fontSize, Color.White);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return rt;
    }

    /// <summary>
    /// An area titled <paramref name="title"/> with "Button1" to "Button{count}" in rows of <paramref name="columns"/>,
    /// and, when <paramref name="valueText"/>, a "ValueText" at its left showing <paramref name="shown"/>.
    /// </summary>
    public static RectTransform SubPanel(Transform parent, string name, Vector2 pos, Vector2 size, string title, IReadOnlyList<string> labels, int columns,
        bool valueText, string shown = "-", float buttonWidth = 84f)
    {
        var area = CUIBuild.Place(name, parent, pos, size);
        CUIBuild.Image(area, AreaColor);
        var left = (-size.X / 2f) + 12f;
        Label(area, "Title", new Vector2(left + 95f, (size.Y / 2f) - 20f), new Vector2(190f, 34f), title, 22);
        var x0 = left + 210f;
        if (valueText)
        {
            var value = Label(area, "ValueText", new Vector2(left + 95f, (size.Y / 2f) - 58f), new Vector2(190f, 40f), shown, 30);
            value.Color = Color.FromBytes(255, 214, 110);
        }
        var rows = (labels.Count + columns - 1) / Math.Max(1, columns);
        var rowHeight = Math.Min(50f, (size.Y - 12f) / Math.Max(1, rows));
        for (var i = 0; i < labels.Count; i++)
        {
            var col = i % columns;
            var row = i / columns;
            var p = new Vector2(x0 + (col * (buttonWidth + 8f)) + (buttonWidth / 2f), (size.Y / 2f) - 8f - (rowHeight / 2f) - (row * rowHeight));
            Button("Button" + (i + 1).ToString(CultureInfo.InvariantCulture), area, p, new Vector2(buttonWidth, rowHeight - 8f), labels[i], 22);
        }
        return area;
    }

    public static Dropdown Dropdown(RectTransform parent, string name, Vector2 pos, Vector2 size, string title)
    {
        Label(parent, name + "Title", pos + new Vector2(-(size.X / 2f) - 80f, 0f), new Vector2(140f, size.Y), title, 24, TextAnchor.MiddleRight);
        var rt = CUIBuild.Place(name, parent, pos, size);
        var bg = CUIBuild.Image(rt, FieldColor);
        var dropdown = rt.SceneObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = bg;
        var caption = CUIBuild.Text(Inset(rt), string.Empty, 24, Color.Black, TextAnchor.MiddleLeft);
        caption.HorizontalOverflow = HorizontalWrapMode.Overflow;
        CUIBuild.Text(Inset(rt), "▼", 20, Color.FromBytes(60, 60, 60), TextAnchor.MiddleRight);
        dropdown.CaptionText = caption;
        dropdown.ItemHeight = 34f;
        // The caption is dark on the light field; the open list is dark, so its options are light.
        dropdown.ItemTextColor = Color.White;
        return dropdown;
    }

    public static InputField Input(RectTransform parent, string name, Vector2 pos, Vector2 size, string placeholder)
    {
        var rt = CUIBuild.Place(name, parent, pos, size);
        CUIBuild.Image(rt, FieldColor);
        var input = rt.SceneObject.AddComponent<InputField>();
        input.TextComponent = CUIBuild.Text(Inset(rt), string.Empty, 28, Color.Black, TextAnchor.MiddleLeft);
        input.Placeholder = CUIBuild.Text(Inset(rt), placeholder, 28, Color.FromBytes(140, 140, 140), TextAnchor.MiddleLeft);
        return input;
    }

    /// <summary>A container of floor buttons in a grid; each child is a button with a "ButtonText".</summary>
    public static RectTransform ButtonGrid(RectTransform parent, string name, Vector2 pos, Vector2 size, int count, int columns, Vector2 cell)
    {
        var area = CUIBuild.Place(name, parent, pos, size);
        for (var i = 0; i < count; i++)
        {
            var col = i % columns;
            var row = i / columns;
            var p = new Vector2((-size.X / 2f) + (cell.X / 2f) + (col * cell.X), (size.Y / 2f) - (cell.Y / 2f) - (row * cell.Y));
            Button("Floor" + (i + 1).ToString(CultureInfo.InvariantCulture), area, p, cell - new Vector2(8f, 8f), string.Empty, 24);
        }
        return area;
    }

    private static RectTransform Inset(RectTransform rt)
    {
        var inner = CUIBuild.Stretch("Text", rt);
        inner.OffsetMin = new Vector2(10f, 0f);
        inner.OffsetMax = new Vector2(-10f, 0f);
        return inner;
    }
}
