using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The few steps the templates of the interface are built from.</summary>
internal static class CUIBuild
{
    public static readonly Color PanelColor = Color.FromBytes(236, 226, 204);

    public static readonly Color TextColor = Color.FromBytes(60, 40, 30);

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

    /// <summary>
    /// A dialog: a dim full-screen backdrop "bg" (its own clicker), the panel "contentPanel" with a title, a plain and a
    /// rich message, a hidden slider "sliderPanel", and the buttons "Cancel" (index 0) and "OK" (index 1) in "buttonPanel".
    /// </summary>
    public static RectTransform Dialog(string name, bool withPlainMessage = true)
    {
        var root = Root(name);
        root.StretchToParent();
        var bg = Stretch("bg", root);
        Image(bg, Color.FromBytes(0, 0, 0, 150));
        bg.SceneObject.AddComponent<CImageClicker>().SetScale(1f);
        var content = Place("contentPanel", root, Vector2.Zero, new Vector2(860f, 500f));
        Image(content, PanelColor, "ui3_win_frame_bg");
        Text(Place("textTitle", content, new Vector2(0f, 200f), new Vector2(760f, 60f)), string.Empty, 36, TextColor).Bold = true;
        if (withPlainMessage)
        {
            Text(Place("textMsg", content, new Vector2(0f, 40f), new Vector2(760f, 220f)), string.Empty, 32, TextColor).RichText = false;
        }
        var rich = Text(Place("textRichMsg", content, new Vector2(0f, 40f), new Vector2(760f, 220f)), string.Empty, 32, TextColor);
        rich.RichText = true;
        var sliderPanel = Place("sliderPanel", content, new Vector2(0f, -90f), new Vector2(600f, 40f));
        sliderPanel.SceneObject.AddComponent<Slider>();
        sliderPanel.SceneObject.SetActive(false);
        var buttons = Place("buttonPanel", content, new Vector2(0f, -180f), new Vector2(760f, 90f));
        Button("Cancel", buttons, new Vector2(-180f, 0f), new Vector2(240f, 80f), out var cancel).SetScale(0.95f);
        cancel.Content = "取消";
        Button("OK", buttons, new Vector2(180f, 0f), new Vector2(240f, 80f), out var ok).SetScale(0.95f);
        ok.Content = "确定";
        return root;
    }
}
