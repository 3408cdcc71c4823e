using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>A plain picture: the item a panel's default list hook makes, and the base of the older icon.</summary>
public class CImage : Component
{
    public const string MissingItemSprite = "item_miss";

    public Image? image;

    /// <summary>The named sprite; "item_miss" when the image is still without one.</summary>
    public void SetImage(string spriteName)
    {
        if (image is null)
        {
            return;
        }
        image.Sprite = CUI.GetSprite(spriteName);
        if (image.Sprite is null)
        {
            image.Sprite = CUI.GetSprite(MissingItemSprite);
        }
    }

    public void SetAlpha(float a)
    {
        if (image is not null)
        {
            image.Color = Color.White.WithAlpha(a);
        }
    }

    [CTemplate("CImage")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CImage");
        root.SizeDelta = new Vector2(120f, 120f);
        var img = CUIBuild.Image(root, Color.White, "ui3_item_gramebg");
        root.SceneObject.AddComponent<CanvasGroup>();
        root.SceneObject.AddComponent<CImage>().image = img;
        return root.SceneObject;
    }

    protected override void OnCreate() => image ??= GetComponent<Image>();
}
