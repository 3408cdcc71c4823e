using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The equipment row of the forging screens' lists, kept in the UI object pool; a checked row is tinted.</summary>
public class CEquipExListItem : Component
{
    public static readonly Color CheckedTint = Color.FromBytes(255, 255, 128, 255);

    /// <summary>The row's background picture.</summary>
    public Image? imgBg;

    public Transform? tranIcon;

    public Text? txtName;

    public void SetCheck(bool flag)
    {
        if (imgBg is not null)
        {
            imgBg.Color = flag ? CheckedTint : Color.White;
        }
    }

    [CTemplate("CEquipExListItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipExListItem");
        root.SizeDelta = new Vector2(520f, 130f);
        root.SceneObject.AddComponent<CanvasGroup>();
        var row = root.SceneObject.AddComponent<CEquipExListItem>();
        row.imgBg = CUIBuild.Image(root, Color.White, "ui3_list_item_bg");
        var icon = RectTransform.Create("tranIcon", root);
        icon.AnchorMin = new Vector2(0f, 0.5f);
        icon.AnchorMax = new Vector2(0f, 0.5f);
        icon.Pivot = new Vector2(0f, 0.5f);
        icon.AnchoredPosition = new Vector2(10f, 0f);
        icon.SizeDelta = new Vector2(110f, 110f);
        row.tranIcon = icon;
        var name = RectTransform.Create("txtName", root);
        name.AnchorMin = new Vector2(0f, 0f);
        name.AnchorMax = new Vector2(1f, 1f);
        name.OffsetMin = new Vector2(135f, 10f);
        name.OffsetMax = new Vector2(-10f, -10f);
        row.txtName = CUIBuild.Text(name, string.Empty, 30, CUIBuild.TextColor, TextAnchor.MiddleLeft);
        row.txtName.RichText = true;
        return root.SceneObject;
    }
}
