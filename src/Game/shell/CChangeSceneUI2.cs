using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The overlay of layer 14 through which the player goes between the main and the battle scene: the mask fades in
/// over 0.35 s while the target scene loads with its activation held, and the scene is activated 0.35 s after the
/// load is ready. One overlay serves one switch; it goes with the scene it was made in.
/// </summary>
public class CChangeSceneUI2 : Component
{
    public const float FadeSeconds = 0.35f;

    public const float ActivateDelay = 0.35f;

    public Image? imageMask;

    public CSequenceMgrEx? seqMgr;

    public CLoadSceneAsyncMgr? loadSceneAsyncMgr;

    [CTemplate("CChangeSceneUI2")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CChangeSceneUI2");
        root.StretchToParent();
        var mask = CUIBuild.Stretch("imageMask", root);
        // Starts clear: it fades to opaque.
        CUIBuild.Image(mask, Color.FromBytes(0, 0, 0, 0));
        var ui = root.SceneObject.AddComponent<CChangeSceneUI2>();
        ui.imageMask = mask.SceneObject.GetComponent<Image>();
        return root.SceneObject;
    }

    public void SwitchToMainScene() => Switch(CSceneNames.MainScene);

    public void SwitchToBattleScene() => Switch(CSceneNames.BattleScene);

    public void OnLoadSceneFinish(object? type, List<object?> userdata) =>
        seqMgr?.Auto().AppendInterval(ActivateDelay).AppendCallback(() => loadSceneAsyncMgr?.SetSceneActive());

    protected override void OnCreate() => seqMgr = CSequenceMgrEx.Create(this);

    protected override void OnStart()
    {
        if (imageMask is not null)
        {
            seqMgr?.Auto().Append(CTweenSafe.SafeDOFade(imageMask, 1f, FadeSeconds));
        }
    }

    private void Switch(string sceneName)
    {
        if (loadSceneAsyncMgr is not null)
        {
            return;
        }
        loadSceneAsyncMgr = CLoadSceneAsyncMgr.Create();
        loadSceneAsyncMgr.SwitchToSceneAsync(sceneName, false);
        loadSceneAsyncMgr.SetCallback(OnLoadSceneFinish, null);
    }
}
