using Engine;

/// <summary>
/// One background scene load, on its own root object of the scene that starts it. The new scene's activation is
/// held until it is allowed; once the load is ready the callback is made once, with an empty kind.
/// </summary>
public class CLoadSceneAsyncMgr : CCallbacker
{
    /// <summary>The progress a held load reports when it is ready.</summary>
    public const float ReadyProgress = 0.9f;

    public SceneLoadOperation? asyncOperation;

    public bool bLoadFinish;

    /// <summary>A new "CLoadSceneAsyncMgr" root object of the active scene with the component.</summary>
    public static CLoadSceneAsyncMgr Create() => new SceneObject("CLoadSceneAsyncMgr").AddComponent<CLoadSceneAsyncMgr>();

    public void SwitchToSceneAsync(string sceneName, bool isAutoActive)
    {
        asyncOperation = SceneManager.LoadSceneAsync(sceneName);
        asyncOperation.AllowSceneActivation = isAutoActive;
    }

    public void SwitchToMainSceneAsync(bool isAutoActive) => SwitchToSceneAsync(CSceneNames.MainScene, isAutoActive);

    public void SwitchToBattleSceneAsync(bool isAutoActive) => SwitchToSceneAsync(CSceneNames.BattleScene, isAutoActive);

    public void SetSceneActive()
    {
        if (asyncOperation is not null)
        {
            asyncOperation.AllowSceneActivation = true;
        }
    }

    public bool IsLoadFinish() => bLoadFinish;

    protected override void OnUpdate()
    {
        if (asyncOperation is null || bLoadFinish || asyncOperation.Progress < ReadyProgress)
        {
            return;
        }
        bLoadFinish = true;
        CallCallback(string.Empty);
    }
}
