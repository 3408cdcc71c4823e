using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The cover of layer 14 shown while the scene changes.</summary>
public class CChangeSceneUI2 : CPanel
{
    [CTemplate("CChangeSceneUI2")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CChangeSceneUI2");
        root.StretchToParent();
        CUIBuild.Image(root, Color.FromBytes(0, 0, 0, 255));
        root.SceneObject.AddComponent<CanvasGroup>();
        root.SceneObject.AddComponent<CChangeSceneUI2>();
        return root.SceneObject;
    }
}
