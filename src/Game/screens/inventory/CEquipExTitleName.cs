using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The title bar of a picked piece: its name and level over a bar in its quality's colour.</summary>
public class CEquipExTitleName : Component
{
    public Text? txtName;
    public Text? txtLevel;
    public Image? imageBg;

    /// <summary>Fills and shows the bar; the background keeps its own alpha.</summary>
    public void Show(CEquipData equip)
    {
        if (txtName is not null)
        {
            txtName.Content = CEquipDefine.GetEquipName(equip);
        }
        if (txtLevel is not null)
        {
            txtLevel.Content = "Lv." + equip.equipLevel.ToString(CultureInfo.InvariantCulture);
        }
        if (imageBg is not null)
        {
            imageBg.Color = CUtil.GetItemFrameColor(equip.equipQuality).WithAlpha(imageBg.Color.A);
        }
        SceneObject.SetActive(true);
    }

    [CTemplate("CEquipExTitleName")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipExTitleName");
        root.SizeDelta = new Vector2(620f, 60f);
        var title = root.SceneObject.AddComponent<CEquipExTitleName>();
        title.imageBg = CUIBuild.Image(root, Color.White.WithAlpha(0.7f), "ui3_list_item_bg");
        title.imageBg.RaycastTarget = false;
        // Both texts follow the bar's width: hosts size the bar to their column.
        var name = CUIBuild.Stretch("txtName", root);
        name.OffsetMin = new Vector2(16f, 0f);
        name.OffsetMax = new Vector2(-130f, 0f);
        title.txtName = CUIBuild.Text(name, string.Empty, 30, Color.White, TextAnchor.MiddleLeft);
        var level = CUIBuild.Stretch("txtLevel", root);
        level.OffsetMin = new Vector2(16f, 0f);
        level.OffsetMax = new Vector2(-16f, 0f);
        title.txtLevel = CUIBuild.Text(level, string.Empty, 28, Color.White, TextAnchor.MiddleRight);
        return root.SceneObject;
    }
}
