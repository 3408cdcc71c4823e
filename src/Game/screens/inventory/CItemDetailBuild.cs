using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The shared template of the item, gem and buff popups: header, description and a row of hidden buttons.</summary>
internal static class CItemDetailBuild
{
    private static readonly Color InfoColor = Color.FromBytes(225, 225, 235);

    public const float DescTop = 160f;

    public const float ButtonRowHeight = 84f;

    public sealed record Parts(RectTransform Root, Text Name, Text Level, Text Type, Text Count, Text Desc, Text PartDesc, RectTransform ButtonPanel, CSimpleItemIcon Icon);

    public static Parts Build(string name, string[] buttonLabels, List<SceneObject> buttons)
    {
        var root = CUIBuild.Root(name);
        root.SizeDelta = new Vector2(500f, 520f);
        CUIBuild.Image(root, Color.FromBytes(34, 30, 40), "ui3_win_frame_bg");
        var icon = CUIObjectPool.CreateSimpleItemIcon(Top(root, "tranIcon", 20f, 20f, 120f, 120f));
        var txtName = Line(root, "txtName", 160f, 14f, 320f, 56f, 30);
        var txtLevel = Line(root, "txtLevel", 160f, 64f, 150f, 42f, 24);
        var txtType = Line(root, "txtType", 160f, 102f, 150f, 42f, 24);
        var txtCount = Line(root, "txtCount", 310f, 102f, 180f, 42f, 24);
        var txtDesc = Line(root, "txtDesc", 24f, 160f, 452f, 150f, 24);
        txtDesc.Alignment = TextAnchor.UpperLeft;
        var txtPartDesc = Line(root, "txtPartDesc", 24f, 310f, 452f, 120f, 22);
        txtPartDesc.Alignment = TextAnchor.UpperLeft;
        var panel = RectTransform.Create("tranButtonPanel", root);
        panel.AnchorMin = new Vector2(0f, 0f);
        panel.AnchorMax = new Vector2(1f, 0f);
        panel.Pivot = new Vector2(0.5f, 0f);
        panel.OffsetMin = new Vector2(10f, 12f);
        panel.OffsetMax = new Vector2(-10f, 76f);
        var row = panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 6f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        for (var i = 0; i < buttonLabels.Length; i++)
        {
            var b = CUIBuild.PanelButton("Button" + i.ToString(CultureInfo.InvariantCulture), panel, Vector2.Zero, new Vector2(110f, 60f), buttonLabels[i]);
            b.Find("Text")!.SceneObject.GetComponent<Text>()!.FontSize = 24;
            buttons.Add(b.SceneObject);
        }
        root.SceneObject.AddComponent<CCloseOnRelease>();
        // The font fix shrinks the texts on the desktop, then the popup lays itself out once.
        root.SceneObject.AddComponent<CPlatformFixSize>();
        return new Parts(root, txtName, txtLevel, txtType, txtCount, txtDesc, txtPartDesc, panel, icon);
    }

    /// <summary>Hides the row and every button: the opener shows what it offers.</summary>
    public static void HideButtons(Transform? panel, List<SceneObject> buttons)
    {
        panel?.SceneObject.SetActive(false);
        buttons.ForEach(b => b.SetActive(false));
    }

    public static void Show(Transform? panel, List<SceneObject> buttons, int index)
    {
        panel?.SceneObject.SetActive(true);
        if (index >= 0 && index < buttons.Count)
        {
            buttons[index].SetActive(true);
        }
    }

    public static void SetButtonImage(List<SceneObject> buttons, int index, string sprite, Color color)
    {
        if (index >= 0 && index < buttons.Count && buttons[index].GetComponent<Image>() is { } image)
        {
            image.Sprite = CUI.GetSprite(sprite);
            image.Color = color;
        }
    }

    /// <summary>Puts a wrapped text at <paramref name="top"/> as tall as it needs; returns where the next one starts.</summary>
    public static float Fit(Text? text, float top)
    {
        if (text?.Transform is not RectTransform rt)
        {
            return top;
        }
        var h = text.Content.Length == 0 ? 0f : MathF.Ceiling(text.PreferredHeight) + 8f;
        rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, -top);
        rt.SizeDelta = new Vector2(rt.SizeDelta.X, h);
        return top + h;
    }

    /// <summary>A hidden second column beside <paramref name="left"/>, in its right half.</summary>
    public static Text PartColumn(RectTransform root, Text left, string name)
    {
        var lrt = (RectTransform)left.Transform;
        var text = Line(root, name, lrt.AnchoredPosition.X + ColumnWidth(lrt) + ColumnGap, -lrt.AnchoredPosition.Y, ColumnWidth(lrt), lrt.SizeDelta.Y, left.FontSize);
        text.Alignment = left.Alignment;
        text.SceneObject.SetActive(false);
        return text;
    }

    /// <summary>
    /// All the lines in <paramref name="left"/> at its full width when <paramref name="split"/> is 0, else the lines
    /// before it in <paramref name="left"/> and the rest in <paramref name="right"/>, each half as wide.
    /// </summary>
    public static void SetColumns(Text? left, Text? right, string content, int split)
    {
        if (left?.Transform is not RectTransform lrt)
        {
            return;
        }
        var full = FullWidth(lrt, right);
        var lines = content.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (split <= 0 || split >= lines.Length || right is null)
        {
            lrt.SizeDelta = new Vector2(full, lrt.SizeDelta.Y);
            left.Content = content;
            right?.SceneObject.SetActive(false);
            return;
        }
        var half = (full - ColumnGap) / 2f;
        lrt.SizeDelta = new Vector2(half, lrt.SizeDelta.Y);
        left.Content = string.Join('\n', lines[..split]) + "\n";
        right.Content = string.Join('\n', lines[split..]) + "\n";
        right.SceneObject.SetActive(true);
    }

    private const float ColumnGap = 8f;

    private static float ColumnWidth(RectTransform left) => (left.SizeDelta.X - ColumnGap) / 2f;

    /// <summary>The left column's width as built: up to the right column's right edge.</summary>
    private static float FullWidth(RectTransform left, Text? right) =>
        right?.Transform is RectTransform rrt ? rrt.AnchoredPosition.X + rrt.SizeDelta.X - left.AnchoredPosition.X : left.SizeDelta.X;

    /// <summary>The item group row of the kind when the opener asked for the group's picture and description.</summary>
    public static CItemGroupImageDesignDataDetail? GroupOf(bool useItemGroupConfig, int kind) =>
        useItemGroupConfig ? CItemGroupImageDesignData.GetData(kind.ToString(CultureInfo.InvariantCulture)) : null;

    public static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }

    private static RectTransform Top(RectTransform parent, string name, float x, float y, float w, float h)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 1f);
        rt.Pivot = new Vector2(0f, 1f);
        rt.AnchoredPosition = new Vector2(x, -y);
        rt.SizeDelta = new Vector2(w, h);
        return rt;
    }

    private static Text Line(RectTransform parent, string name, float x, float y, float w, float h, int size)
    {
        var text = CUIBuild.Text(Top(parent, name, x, y, w, h), string.Empty, size, InfoColor, TextAnchor.MiddleLeft);
        text.RichText = true;
        return text;
    }
}
