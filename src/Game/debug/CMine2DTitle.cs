using Engine;
using Engine.Rendering;

/// <summary>The title over a mine on the canvas; it goes with its owner.</summary>
public class CMine2DTitle : Component
{
    public const string Template = "CMine2DTitle";

    public C23DAttachMgr? attach2D;

    protected override void OnCreate() => attach2D = SceneObject.GetOrAddComponent<C23DAttachMgr>();

    protected override void OnDestroy() => attach2D?.SmallOnDestroy();

    [CTemplate(Template)]
    private static SceneObject BuildTemplate()
    {
        var root = CSceneText.BuildTitle(Template, "矿洞", Color.FromBytes(120, 190, 230, 255));
        root.SceneObject.AddComponent<CMine2DTitle>();
        return root.SceneObject;
    }
}
