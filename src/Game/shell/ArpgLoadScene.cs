using Engine;
using Engine.IO;

/// <summary>
/// The boot scene's component. At its creation it brings every process-wide service up once, under the persistent
/// root; before the scene's first frame it makes the canvas and opens the loading screen; when the loading is done and
/// the game clock is set it loads the main scene. A fatal error in the design data stops start-up on an error screen
/// that names the table, the row and the column.
/// </summary>
public class ArpgLoadScene : Component
{
    public const string NetworkFailedText = "网络连接失败,请检查网络";

    private CDesignDataException? dataError;
    private CLoadingUI? loadingUI;
    private bool waitingServerTime;

    /// <summary>The boot scene's component among the active scene's roots; null outside the boot scene.</summary>
    public static ArpgLoadScene? GetScene() => CUtil.FindRootObject<ArpgLoadScene>();

    /// <summary>The design-data error that stopped start-up, or null.</summary>
    public CDesignDataException? GetDataError() => dataError;

    protected override void OnCreate()
    {
        if (CMain.instance is { } existing && existing)
        {
            // Entered again: the services are up already.
            return;
        }
        // The configuration first: the clock's mode and servers and the platform flag.
        CGameConfig.Load(DataFolder.Path).Apply();
        CTemplateRegistry.RegisterAll();
        var rootObject = Templates.Instantiate("CMain")!;
        rootObject.Name = "CMain";
        SceneManager.MarkPersistent(rootObject);
        var root = rootObject.Transform;

        GameRandom.InitState(unchecked((int)DateTime.Now.Ticks));

        CMain.resources = CUtil.NewT<CResources>("CResources", root);
        Templates.Instantiate("CTweenSafer", root);

        CUIObjectPool.CreateUIObjectPool();

        try
        {
            CBootDesignData.EnsureBuilt();
        }
        catch (CDesignDataException e)
        {
            // Everything after this reads the tables: start-up ends on the error screen.
            dataError = e;
            return;
        }

        DetectNotch();

        CMain.audios = CUtil.NewT<CAudio>("CAudio", root);
        CSettingHelper.UpdateMusic();
        CSettingHelper.UpdateSound();

        CMain.mediationAdManager = new CMediationAdManager();
        CMain.mediationAdManager.InitRewardAd();

        // A read-only data folder fails every save: the player hears it once.
        CSaveFailures.SavingBlocked -= TellSavingBlocked;
        CSaveFailures.SavingBlocked += TellSavingBlocked;

        CPlayerFileMgr.InitPlayerFileMgr();
    }

    private static void TellSavingBlocked() => MainThread.Post(static () => CUI.PopupTips(CSaveFailures.BlockedText));

    protected override void OnStart()
    {
        EngineLog.Info("ArpgLoadScene Start");
        var canvas = Templates.Instantiate("CCanvas");
        if (canvas is not null)
        {
            canvas.Name = "CCanvas";
        }
        EngineLog.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "QualityLevel:{0}, vSyncCount:{1}", QualitySettings.Level, Time.VSyncCount));
        if (dataError is not null)
        {
            // The loading screen that preloads every screen never runs on broken tables.
            CMain.resources?.LoadResource<ObjectTemplate>(nameof(CDataErrorUI), nameof(CDataErrorUI));
            CDataErrorUI.Show(dataError);
            return;
        }
        CSettingHelper.UpdateFrameRate();
        CSettingHelper.UpdateQualityLevel(true);
        Screen.NeverSleep = true;

        CMain.mediationAdManager?.InitSDK();
        loadingUI = CUI.StartLoadingUI();
        if (loadingUI is null)
        {
            CDebug.LogError("CLoadingUI 无法创建");
            return;
        }
        loadingUI.cbFinish = OnLoadServerTime;
        // The loading screen calls back only from the frame that ran its last work item.
        loadingUI.AppendHardWork(static () => { });
    }

    /// <summary>Asks for the game clock; a request still under way is not asked again.</summary>
    public void OnLoadServerTime()
    {
        if (waitingServerTime)
        {
            return;
        }
        waitingServerTime = true;
        loadingUI?.HideNetworkFailed();
        CServerTime.InitServerTime(OnLoadServerTimeSucceed, OnLoadServerTimeFailed, null);
    }

    public void OnLoadServerTimeSucceed(object? userParam)
    {
        waitingServerTime = false;
        OnLoadingFinish();
    }

    public void OnLoadingFinish() => CMain.SwitchToMainScene();

    /// <summary>The toast, and the loading screen offers to ask again.</summary>
    public void OnLoadServerTimeFailed(object? userParam)
    {
        waitingServerTime = false;
        CUI.PopupTips(NetworkFailedText);
        if (loadingUI is { } ui && ui)
        {
            ui.ShowNetworkFailed(NetworkFailedText, OnLoadServerTime);
        }
    }

    /// <summary>A notch makes the safe area smaller than the screen across the orientation's long side; the desktop has none.</summary>
    private static void DetectNotch()
    {
        if (CMain.isPlatformPC)
        {
            return;
        }
        var safe = Screen.SafeArea;
        CMain.isNotchScreen = Screen.Orientation switch
        {
            ScreenOrientation.Portrait => safe.YMax - safe.YMin < Screen.Height,
            ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight => safe.Width < Screen.Width,
            _ => false,
        };
    }
}
