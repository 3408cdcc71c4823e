using Engine;
using Engine.Ads;
using Engine.Audio;

namespace Game.Tests.core;

/// <summary>
/// One test's engine: a headless host on a manual clock (each stepped frame moves it by the frame time), a fresh
/// data folder, and the root's services and the interface's statics cleared on entry and put back on dispose.
/// </summary>
public sealed class CoreScope : IDisposable
{
    private readonly StaticStateScope state;
    private readonly IAudioDevice previousDevice = AudioOutput.Device;
    private readonly IRewardVideoSdk previousSdk = RewardVideo.Sdk;
    private readonly bool previousPc = CMain.isPlatformPC;
    private readonly string previousLang = CMain.lang;

    public CoreScope(int logLevel = 1)
    {
        state = new StaticStateScope(logLevel);
        Clock = new ManualClock();
        Host = EngineHost.Start(new EngineHostOptions { Clock = Clock, DataFolder = state.Folder, Seed = 7, RethrowExceptions = true });
        Clear();
    }

    public ManualClock Clock { get; }

    public EngineHost Host { get; }

    public ThreadLog Log => state.Log;

    public string Folder => state.Folder;

    /// <summary>A loader under a root object, set as the root's loader.</summary>
    public CResources AddResources() => CMain.resources = new SceneObject("CResources").AddComponent<CResources>();

    /// <summary>A loader that has loaded the whole preload list, and the scene's canvas.</summary>
    public CResources PreloadEverything()
    {
        var loader = AddResources();
        loader.PreloadAll();
        Host.Step(50);
        Assert.Empty(loader.cacheKeyToPath);
        return loader;
    }

    public CCanvas AddCanvas() => CUI.CreateCanvas()!;

    public void Dispose()
    {
        Clear();
        AudioOutput.Device = previousDevice;
        RewardVideo.Sdk = previousSdk;
        CMain.isPlatformPC = previousPc;
        CMain.lang = previousLang;
        Host.Dispose();
        state.Dispose();
    }

    private static void Clear()
    {
        CMain.resources = null;
        CMain.tweenSafer = null;
        CMain.audios = null;
        CMain.mediationAdManager = null;
        CMain.playerData = null;
        CMain.GMSuperMode = false;
        CResources.instance = null;
        CUI.canvas = null;
        CAudioHelper.Reset();
        CGlobalRaycastHit.bEnableFlagClicker = true;
        CGlobalRaycastHit.bEnableFlagFunc = true;
    }
}
