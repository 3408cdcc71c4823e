namespace Engine;

/// <summary>
/// A scene loading in the background. Its progress stops at 0.9 while activation is held back and
/// becomes 1 when the new scene has replaced the old one.
/// </summary>
public sealed class SceneLoadOperation : IYield
{
    internal SceneLoadOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    public string SceneName { get; }

    /// <summary>When false the scene stays ready but inactive; set it true to let it replace the active scene.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    internal bool Ready { get; set; }

    public event Action<SceneLoadOperation>? Completed;

    bool IYield.KeepWaiting => !IsDone;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
