using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The loading screen of layer 14: a full-screen cover with a line of text.</summary>
public class CLoadingUI : CPanel
{
    public Text? txtTips;

    [CTemplate("CLoadingUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CLoadingUI");
        root.StretchToParent();
        CUIBuild.Image(root, Color.FromBytes(18, 20, 26));
        var ui = root.SceneObject.AddComponent<CLoadingUI>();
        ui.txtTips = CUIBuild.Text(CUIBuild.Place("txtTips", root, new Vector2(0f, -360f), new Vector2(1200f, 60f)), string.Empty, 32, Color.White);
        return root.SceneObject;
    }

    public void SetTips(string str)
    {
        if (txtTips is not null)
        {
            txtTips.Content = str ?? string.Empty;
        }
    }
}
