namespace Engine;

/// <summary>
/// Scenes by name. Loading a scene destroys every object of the active scene except those marked
/// persistent, then builds the new scene with the builder registered under its name.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);
    private static readonly List<SceneLoadOperation> Pending = [];
    private static string? pendingImmediate;

    public static Scene ActiveScene { get; private set; } = new("Untitled");

    /// <summary>Holds the roots that survive scene loads.</summary>
    public static Scene PersistentScene { get; private set; } = new("Persistent");

    public static event Action<Scene>? SceneLoaded;

    public static void Register(string name, Action<Scene> builder) => Builders[name] = builder;

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    /// <summary>Loads a scene without a background phase. Inside a frame the switch happens at the end
    /// of that frame, so the caller finishes its own work first; outside a frame it happens now.</summary>
    public static void LoadScene(string name)
    {
        RequireRegistered(name);
        if (EngineHost.Current is { InFrame: true })
        {
            pendingImmediate = name;
            return;
        }
        Switch(name);
    }

    public static SceneLoadOperation LoadSceneAsync(string name)
    {
        RequireRegistered(name);
        var op = new SceneLoadOperation(name);
        Pending.Add(op);
        return op;
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void MarkPersistent(SceneObject obj)
    {
        if (obj.Transform.Parent is not null)
        {
            EngineLog.Warning("only a root object can survive scene loads: " + obj.Name);
            return;
        }
        if (obj.Scene == PersistentScene)
        {
            return;
        }
        obj.Scene.RemoveRoot(obj);
        PersistentScene.AddRoot(obj);
        SetSceneDeep(obj, PersistentScene);
    }

    /// <summary>The first component of the kind among the roots of the active scene.</summary>
    public static T? FindInActiveRoots<T>()
        where T : class => ActiveScene.FindInRoots<T>();

    internal static void EndOfFrame()
    {
        if (pendingImmediate is { } name)
        {
            pendingImmediate = null;
            Switch(name);
        }
        for (var i = 0; i < Pending.Count; i++)
        {
            var op = Pending[i];
            if (!op.Ready)
            {
                // Ready one frame after the request; activation waits until it is allowed.
                op.Ready = true;
                op.Progress = 0.9f;
                continue;
            }
            if (op.AllowSceneActivation)
            {
                Pending.RemoveAt(i);
                Switch(op.SceneName);
                op.Progress = 1f;
                op.IsDone = true;
                op.RaiseCompleted();
                return;
            }
        }
    }

    internal static void Reset()
    {
        Pending.Clear();
        pendingImmediate = null;
        ActiveScene = new Scene("Untitled");
        PersistentScene = new Scene("Persistent");
        SceneLoaded = null;
    }

    private static void Switch(string name)
    {
        var old = ActiveScene;
        foreach (var root in old.TakeRoots())
        {
            SceneObject.DestroyImmediate(root);
        }
        old.IsLoaded = false;
        var scene = new Scene(name);
        ActiveScene = scene;
        using (Lifecycle.BeginBatch())
        {
            Builders[name](scene);
        }
        SceneLoaded?.Invoke(scene);
    }

    private static void RequireRegistered(string name)
    {
        if (!Builders.ContainsKey(name))
        {
            throw new ArgumentException("no scene is registered under the name " + name, nameof(name));
        }
    }

    private static void SetSceneDeep(SceneObject o, Scene s)
    {
        o.Scene = s;
        foreach (var c in o.Transform.children)
        {
            SetSceneDeep(c.SceneObject, s);
        }
    }
}
