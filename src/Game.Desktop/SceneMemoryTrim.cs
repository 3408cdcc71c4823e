using Engine;

namespace Game.Desktop;

/// <summary>
/// Half a second after a scene was loaded, once its screens have painted their art, one full collection gives
/// back to the system what the scene before it and the loading left behind. Without it the heap keeps that
/// garbage committed until a full collection happens on its own, which in a quiet menu can be never (about
/// 12 MB on the main scene, 20 MB after a battle). It costs one frame about 20 ms while the new scene comes up.
/// </summary>
public sealed class SceneMemoryTrim : IDisposable
{
    /// <summary>Frames between a scene's load and the collection.</summary>
    public const int FramesAfterLoad = 30;

    private readonly IDisposable pass;
    private int countdown = -1;

    private SceneMemoryTrim(EngineHost host)
    {
        SceneManager.SceneLoaded += OnSceneLoaded;
        pass = host.AddDrawPass(int.MinValue, _ => Tick());
    }

    /// <summary>Collections done so far.</summary>
    public int Collections { get; private set; }

    public static SceneMemoryTrim Attach(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return new SceneMemoryTrim(host);
    }

    public void Dispose()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        pass.Dispose();
    }

    private void OnSceneLoaded(Scene scene) => countdown = FramesAfterLoad;

    private void Tick()
    {
        if (countdown < 0 || --countdown > 0)
        {
            return;
        }
        countdown = -1;
        // Aggressive: compacts, and decommits the regions it empties instead of keeping them for later.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Collections++;
    }
}
