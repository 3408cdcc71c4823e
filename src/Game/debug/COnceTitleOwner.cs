using System.Numerics;
using Engine;

/// <summary>A 3-D owner whose title overlay is made and placed once when it starts, and goes with it.</summary>
public abstract class COnceTitleOwner : Component
{
    public static readonly Vector3 kOffset = new(0f, 2f, 0f);

    public C23DAttachMgr? attach3D;

    /// <summary>The title's template.</summary>
    protected abstract string TitleTemplate { get; }

    protected override void OnCreate()
    {
        attach3D = SceneObject.AddComponent<C23DAttachMgr>();
        attach3D.BigSetBig(attach3D);
    }

    protected override void OnStart() => Create2DUI();

    protected override void OnDestroy() => attach3D?.BigOnDestroy();

    public SceneObject? Create2DUI() => attach3D?.AttachOnce(TitleTemplate, CUI.LAYER_SCENE_UI, kOffset);
}
