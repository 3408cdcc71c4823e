using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The full-screen mask of a map transition: it fades in and out over a second, then goes.</summary>
public class CMapTransitionUI : Component
{
    public const string TemplateName = "CMapTransitionUI";

    public Image? imageMask;

    public CSequenceMgrEx? seqMgr;

    [CTemplate(TemplateName)]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root(TemplateName);
        root.StretchToParent();
        var ui = root.SceneObject.AddComponent<CMapTransitionUI>();
        var mask = CUIBuild.Stretch("imageMask", root);
        ui.imageMask = CUIBuild.Image(mask, Color.FromBytes(8, 10, 14, 0));
        // The mask only dims; taps go on to the map below.
        ui.imageMask.RaycastTarget = false;
        return root.SceneObject;
    }

    protected override void OnCreate() => seqMgr = CSequenceMgrEx.Create(this);

    protected override void OnStart()
    {
        if (imageMask is null || seqMgr is null)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        var seq = seqMgr.Seq(1);
        seq.Append(CTweenSafe.SafeDOFade(imageMask, 1f, 0.5f));
        seq.Append(CTweenSafe.SafeDOFade(imageMask, 0f, 0.5f));
        seq.AppendCallback(() => SceneObject.Destroy(SceneObject));
    }
}
