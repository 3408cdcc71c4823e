using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The cover of layer 14 shown while the scene changes.</summary>
public class CChangeSceneUI : CPanel
{
    [CTemplate("CChangeSceneUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CChangeSceneUI");
        root.StretchToParent();
        CUIBuild.Image(root, Color.FromBytes(0, 0, 0, 255));
        root.SceneObject.AddComponent<CanvasGroup>();
        root.SceneObject.AddComponent<CChangeSceneUI>();
        return root.SceneObject;
    }
}
