using Engine;
using Engine.Rendering;

/// <summary>The title over a monster lair on the canvas; it goes with its owner.</summary>
public class CLair2DTitle : Component
{
    public const string Template = "CLair2DTitle";

    public C23DAttachMgr? attach2D;

    protected override void OnCreate() => attach2D = SceneObject.GetOrAddComponent<C23DAttachMgr>();

    protected override void OnDestroy() => attach2D?.SmallOnDestroy();

    [CTemplate(Template)]
    private static SceneObject BuildTemplate()
    {
        var root = CSceneText.BuildTitle(Template, "巢穴", Color.FromBytes(220, 90, 80, 255));
        root.SceneObject.AddComponent<CLair2DTitle>();
        return root.SceneObject;
    }
}
