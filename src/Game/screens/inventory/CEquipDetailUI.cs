using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The detail popup of an equipment piece; the worn piece of a comparison is marked. Until its attribute and word
/// sections are built it shows the piece's name in its quality's colour, the quality and the level.
/// </summary>
public class CEquipDetailUI : CPanel
{
    // Light on the dark frame.
    private static readonly Color InfoColor = Color.FromBytes(225, 225, 235);

    public CEquipData? equipData;

    public bool bEquiped;

    public Text? txtName;

    public Text? txtQuality;

    public Text? txtLevel;

    [CTemplate("CEquipDetailUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipDetailUI");
        root.SizeDelta = new Vector2(520f, 760f);
        CUIBuild.Image(root, CUIBuild.PanelColor, "ui3_win_frame_bg");
        var ui = root.SceneObject.AddComponent<CEquipDetailUI>();
        ui.txtName = CUIBuild.Text(CUIBuild.Place("txtName", root, new Vector2(0f, 330f), new Vector2(460f, 56f)), string.Empty, 32, CUIBuild.TextColor);
        ui.txtQuality = CUIBuild.Text(CUIBuild.Place("txtQuality", root, new Vector2(0f, 270f), new Vector2(460f, 44f)), string.Empty, 28, InfoColor);
        ui.txtLevel = CUIBuild.Text(CUIBuild.Place("txtLevel", root, new Vector2(0f, 226f), new Vector2(460f, 44f)), string.Empty, 28, InfoColor);
        root.SceneObject.AddComponent<CCloseOnRelease>();
        return root.SceneObject;
    }

    /// <summary>Marks the popup as showing the piece the hero wears.</summary>
    public void SetEquiped(bool flag) => bEquiped = flag;

    /// <summary>Writes the piece's name, quality and level.</summary>
    public void ShowBasics()
    {
        if (equipData is not { } piece)
        {
            return;
        }
        SetText(txtName, CEquipDefine.GetEquipNameWithQualityColor(piece));
        SetText(txtQuality, string.Format(CultureInfo.InvariantCulture, "品质 {0}", SCostQiangHuaHelper.GetQualityName(piece.equipQuality)));
        SetText(txtLevel, string.Format(CultureInfo.InvariantCulture, "{0}级", piece.equipLevel));
    }

    protected override void OnStart() => ShowBasics();

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
