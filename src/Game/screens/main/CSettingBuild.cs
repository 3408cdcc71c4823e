using System.Numerics;
using Engine.Rendering;
using Engine.UI;

/// <summary>The parts the settings templates share: a row with its name, a labelled toggle, a key field.</summary>
internal static class CSettingBuild
{
    public static readonly Color Light = Color.FromBytes(225, 225, 235);

    public static RectTransform Row(string name, out Text textName)
    {
        var root = CUIBuild.Root(name);
        root.SizeDelta = new Vector2(1080f, 100f);
        textName = Label(root, "textName", new Vector2(-400f, 0f), new Vector2(260f, 60f), 32, CUIBuild.DialogTitleColor);
        // The longest names ("显示目标血量百分比") are drawn smaller rather than wrapping under the row.
        textName.ShrinkToFit(22);
        return root;
    }

    public static Text Label(RectTransform parent, string name, Vector2 pos, Vector2 size, int fontSize, Color color, TextAnchor anchor = TextAnchor.MiddleLeft)
    {
        var text = CUIBuild.Text(CUIBuild.Place(name, parent, pos, size), string.Empty, fontSize, color, anchor);
        text.RaycastTarget = false;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        return text;
    }

    /// <summary>A radio-style toggle: a box whose check mark shows while on, and its label.</summary>
    public static Toggle Toggle(RectTransform parent, string name, Vector2 pos, string label, out Text text)
    {
        var rt = CUIBuild.Place(name, parent, pos, new Vector2(200f, 70f));
        CUIBuild.Image(rt, new Color(1f, 1f, 1f, 0f));
        var box = CUIBuild.Place("box", rt, new Vector2(-70f, 0f), new Vector2(50f, 50f));
        CUIBuild.Image(box, Color.FromBytes(40, 40, 55)).RaycastTarget = false;
        var mark = CUIBuild.Image(CUIBuild.Place("mark", box, Vector2.Zero, new Vector2(32f, 32f)), Color.FromBytes(120, 220, 90));
        mark.RaycastTarget = false;
        text = Label(rt, "label", new Vector2(30f, 0f), new Vector2(140f, 60f), 28, Light);
        text.Content = label;
        var toggle = rt.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = mark;
        return toggle;
    }
}
