using System.Numerics;
using Engine;

/// <summary>The detail popup of a buff reward at its level.</summary>
public class CBuffItemDetailUI : CPanel
{
    public int skillLevel;

    [CTemplate("CBuffItemDetailUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CBuffItemDetailUI");
        root.SizeDelta = new Vector2(480f, 420f);
        CUIBuild.Image(root, CUIBuild.PanelColor, "ui3_win_frame_bg");
        CUIBuild.Text(CUIBuild.Place("txtName", root, new Vector2(0f, 160f), new Vector2(420f, 56f)), string.Empty, 32, CUIBuild.TextColor);
        root.SceneObject.AddComponent<CBuffItemDetailUI>();
        root.SceneObject.AddComponent<CCloseOnRelease>();
        return root.SceneObject;
    }
}
