using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The overlay of layer 14 that fades the mask out in the new scene: 0.05 s, then 0.35 s to clear, then it removes itself.</summary>
public class CChangeSceneFinishUI : Component
{
    public const float WaitSeconds = 0.05f;

    public const float FadeSeconds = 0.35f;

    public Image? imageMask;

    public CSequenceMgrEx? seqMgr;

    [CTemplate("CChangeSceneFinishUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CChangeSceneFinishUI");
        root.StretchToParent();
        var mask = CUIBuild.Stretch("imageMask", root);
        // Starts opaque: it fades to clear.
        CUIBuild.Image(mask, Color.FromBytes(0, 0, 0, 255));
        var ui = root.SceneObject.AddComponent<CChangeSceneFinishUI>();
        ui.imageMask = mask.SceneObject.GetComponent<Image>();
        return root.SceneObject;
    }

    protected override void OnCreate() => seqMgr = CSequenceMgrEx.Create(this);

    protected override void OnStart()
    {
        var seq = seqMgr!.Auto().AppendInterval(WaitSeconds);
        if (imageMask is not null)
        {
            seq.Append(CTweenSafe.SafeDOFade(imageMask, 0f, FadeSeconds));
        }
        seq.AppendCallback(() => SceneObject.Destroy(SceneObject));
    }
}
