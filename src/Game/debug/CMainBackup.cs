using Engine;

/// <summary>
/// The older root: it brings its own services up, hides the scene's editing groups, shows the loading screen and
/// then the slot list, and loads a slot into a fresh player facade. Kept apart from <see cref="CMain"/>; nothing on
/// the game's road uses it.
/// </summary>
public class CMainBackup : Component
{
    public const string RunningName = "CMainBackup(running)";
    public const string EnterBattleText = "进入战斗";

    public static readonly string[] EditingGroups = ["====动画编辑====", "====场景编辑====", "====UI编辑===="];

    public static CMainBackup? instance;

    // Its services, apart from those of the live root.
    public static CResources? resources;
    public static CAudio? audios;
    public static CPlayerFileMgr? playerFileMgr;

    /// <summary>Switches scenes itself and keeps its object across loads.</summary>
    public static bool switchSceneMode;

    private bool repeatOnly;

    public static CMainBackup? GetInstance() => instance;

    public static void InitInstance(CMainBackup? com) => instance = com;

    /// <summary>The design tables; a table that does not load is logged and leaves the older root without data.</summary>
    public static bool InitData()
    {
        try
        {
            CDesignData.LoadDesignData();
            CDesignData.ProcessDesignData();
            return true;
        }
        catch (CDesignDataException e)
        {
            CDebug.LogError("CMainBackup InitData: " + e.Message);
            return false;
        }
    }

    public static void InitMonoObject() => resources = new SceneObject("CResources").AddComponent<CResources>();

    public static void InitMaths() => GameRandom.InitState(unchecked((int)DateTime.Now.Ticks));

    public static void InitAudio()
    {
        audios = new SceneObject("CAudio").AddComponent<CAudio>();
        CSettingHelper.UpdateMusic();
        CSettingHelper.UpdateSound();
    }

    public static void InitPlayerFileMgr() => playerFileMgr = new CPlayerFileMgr();

    /// <summary>Reads the slot index and shows the slot list either way.</summary>
    public static void LoadFileData()
    {
        if (playerFileMgr?.LoadData() == true)
        {
            CDebug.Log("PlayerFileMgr LoadData Succeed!");
        }
        CUI.Create("CPlayerFileUI", CUI.LAYER_ENTRY_LAYER);
    }

    /// <summary>
    /// Loads the slot into a new facade: 0 and the scene finished on success; the negative load result, no facade and
    /// nothing else set up on failure (a broken slot must not go on as an empty hero).
    /// </summary>
    public static int LoadData(int saveSlotId)
    {
        CMain.ClearData();
        var player = CPlayerData.GetInstance();
        var result = player.LoadData(saveSlotId);
        if (result < 0)
        {
            CDebug.LogErrorFormat("CMainBackup LoadData {0} 失败: {1}", saveSlotId, result);
            CMain.ClearData();
            return result;
        }
        OnLoadDataFinish();
        return result;
    }

    public static void OnLoadDataFinish()
    {
        CUtil.DefaultCamera();
        CSunLight.GetInstance();
        CUI.Create("CTopBarUI", 0);
        CAudioHelper.PlayMainBGMusic();
        CMain.playerData?.InitData();
    }

    public static ScreenOrientation GetScreenOrientation() => Screen.Orientation;

    public static void SwitchToMainScene()
    {
        if (switchSceneMode)
        {
            SceneManager.LoadScene("MainScene");
        }
    }

    public static void SwitchToBattleScene()
    {
        if (switchSceneMode)
        {
            SceneManager.LoadScene("BattleScene");
        }
    }

    protected override void OnCreate()
    {
        foreach (var name in EditingGroups)
        {
            FindRoot(name)?.SetActive(false);
        }
        if (switchSceneMode)
        {
            if (FindRoot(RunningName) is { } running && running != SceneObject)
            {
                // Entered again: the running root repeats its loading finish.
                repeatOnly = true;
                SceneObject.Destroy(SceneObject);
                CUI.InitCUI();
                running.GetComponent<CMainBackup>()?.OnLoadingFinish();
                return;
            }
            SceneObject.Name = RunningName;
            SceneManager.MarkPersistent(SceneObject);
        }
        instance = this;
        InitMaths();
        InitMonoObject();
        CUI.InitCUI();
        CUIObjectPool.CreateUIObjectPool();
        InitAudio();
        InitData();
        InitPlayerFileMgr();
    }

    protected override void OnStart()
    {
        if (repeatOnly)
        {
            return;
        }
        CSettingHelper.UpdateFrameRate();
        Screen.NeverSleep = true;
        if (CUI.StartLoadingUI() is { } loading)
        {
            loading.cbFinish = OnLoadServerTime;
            loading.AppendHardWork(static () => { });
        }
        if (switchSceneMode)
        {
            KeepAcrossLoads(audios);
            KeepAcrossLoads(resources);
        }
        AddBattleButton();
    }

    /// <summary>Asks for the game time; without it the root stays on its loading screen with a toast.</summary>
    public void OnLoadServerTime() =>
        CServerTime.InitServerTime(_ => OnLoadingFinish(), _ => CUI.PopupTips(ArpgLoadScene.NetworkFailedText), null);

    public void OnLoadingFinish()
    {
        LoadFileData();
        // An old hook with nothing left to do.
        CSequenceMgrEx.Create(SceneObject).Auto().AppendInterval(0.5f).AppendCallback(static () => { });
    }

    protected override void OnUpdate()
    {
        if (repeatOnly)
        {
            return;
        }
        CMain.playerData?.Update();
        playerFileMgr?.TrySaveData();
    }

    protected override void OnPause(bool paused)
    {
        if (paused && CMain.playerData is not null)
        {
            CDebug.LogFormat("CMainBackup OnApplicationPause {0}", paused ? "True" : "False");
            Save();
        }
    }

    protected override void OnQuit()
    {
        if (CMain.playerData is not null)
        {
            CDebug.Log("CMainBackup OnApplicationQuit");
            Save();
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private static void Save()
    {
        if (CMain.playerData is not { } player)
        {
            return;
        }
        player.TrySaveModuleData();
        playerFileMgr?.SavePlayerFile(player.GetSaveSlotId(), true);
    }

    /// <summary>A live root object of that name, in the scene or among the kept ones.</summary>
    private static SceneObject? FindRoot(string name) =>
        SceneManager.ActiveScene.GetRootObjects().Concat(SceneManager.PersistentScene.GetRootObjects())
            .FirstOrDefault(r => !r.IsDestroyed && r.Name == name);

    private static void KeepAcrossLoads(Component? service)
    {
        if (service)
        {
            SceneManager.MarkPersistent(service!.SceneObject);
        }
    }

    /// <summary>The "进入战斗" button, top left of the debug layer: it loads the older battle scene.</summary>
    private static void AddBattleButton()
    {
        if (CUI.GetLayer(CUI.LAYER_DEBUG_INFO) is not { } layer)
        {
            return;
        }
        var rt = CUIBuild.Place("CMainBackupBattle", layer, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(150f, 40f));
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new System.Numerics.Vector2(0f, 1f);
        rt.AnchoredPosition = System.Numerics.Vector2.Zero;
        CUIBuild.Image(rt, Engine.Rendering.Color.FromBytes(40, 40, 48, 220));
        var label = CUIBuild.Stretch("Text", rt);
        CUIBuild.Text(label, EnterBattleText, 22, Engine.Rendering.Color.White);
        var clicker = rt.SceneObject.AddComponent<CImageClicker>();
        clicker.SetCallback((_, _) => SceneManager.LoadScene("CBattleScene"), null);
    }
}
