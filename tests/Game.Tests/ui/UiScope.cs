using Engine;
using Engine.Audio;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

/// <summary>
/// One interface test: a headless host with the scene's canvas, the persistent root, an empty UI pool, a recording
/// sound device with the click sounds loaded, and links that are recorded instead of opened. All put back on dispose.
/// </summary>
internal sealed class UiScope : IDisposable
{
    private readonly Action<Uri> previousOpener = CUI.urlOpener;

    public UiScope(int logLevel = 1)
    {
        Core = new CoreScope(logLevel);
        Canvas = Core.AddCanvas();
        CUIObjectPool.objectPool = null;
        Root = new SceneObject("CMain").AddComponent<CMain>();
        ProbePanel.Register();
        Core.PreloadEverything();
        AudioOutput.Device = Sounds;
        CMain.audios = new SceneObject("CAudio").AddComponent<CAudio>();
        CUI.urlOpener = Opened.Add;
    }

    public CoreScope Core { get; }

    public EngineHost Host => Core.Host;

    public CCanvas Canvas { get; }

    public CMain Root { get; }

    public RecordingAudioDevice Sounds { get; } = new();

    public List<Uri> Opened { get; } = [];

    public ThreadLog Log => Core.Log;

    public Transform Layer(int i) => Canvas.GetLayer(i)!;

    /// <summary>The names of the sounds played so far, in order.</summary>
    public List<string> Played => Sounds.Plays.ConvertAll(p => p.Clip);

    public void Step(int frames = 1) => UiTestDriver.Step(Host, frames);

    public void Dispose()
    {
        CUIObjectPool.objectPool = null;
        CMain.instance = null;
        CUI.urlOpener = previousOpener;
        Core.Dispose();
    }
}
