using System.Numerics;
using Engine;

/// <summary>The detail popup of an equipment piece; the worn piece of a comparison is marked.</summary>
public class CEquipDetailUI : CPanel
{
    public CEquipData? equipData;

    public bool bEquiped;

    [CTemplate("CEquipDetailUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipDetailUI");
        root.SizeDelta = new Vector2(520f, 760f);
        CUIBuild.Image(root, CUIBuild.PanelColor, "ui3_win_frame_bg");
        CUIBuild.Text(CUIBuild.Place("txtName", root, new Vector2(0f, 330f), new Vector2(460f, 56f)), string.Empty, 32, CUIBuild.TextColor);
        root.SceneObject.AddComponent<CEquipDetailUI>();
        root.SceneObject.AddComponent<CCloseOnRelease>();
        return root.SceneObject;
    }

    /// <summary>Marks the popup as showing the piece the hero wears.</summary>
    public void SetEquiped(bool flag) => bEquiped = flag;
}
