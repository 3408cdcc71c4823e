using Engine;

/// <summary>
/// The main scene's component. At the scene's start it shows the character list, or, when a slot is loaded (back from a
/// battle), the main panels. It builds the main panels, runs the work queued for the next scene change, hides and shows
/// the main panels for full screens, and goes back to the character list.
/// </summary>
public class ArpgMainScene : Component
{
    /// <summary>The main scene's component among the active scene's roots; null outside the main scene.</summary>
    public static ArpgMainScene? GetScene() => CUtil.FindRootObject<ArpgMainScene>();

    /// <summary>The character list on layer 0, preselecting <paramref name="initSaveSlotId"/> (-1 none).</summary>
    public static CPlayerFileUI OpenPlayerFileUI(int initSaveSlotId)
    {
        var ui = CUI.Create<CPlayerFileUI>("CPlayerFileUI", CUI.LAYER_ENTRY_LAYER);
        ui.initSaveSlotId = initSaveSlotId;
        return ui;
    }

    /// <summary>The main panels, in this order: the main view, the top bar, the left bar, the bottom bar, the hero strip.</summary>
    public void CreateMainUI(bool bInit)
    {
        CMain.playerData?.SetSlowSave(false);
        if (CMain.isChangeScene)
        {
            CUI.Create("CChangeSceneFinishUI", CUI.LAYER_TIPS);
        }
        CUI.Create<CMainUI>("CMainUI", CUI.LAYER_ENTRY_LAYER);
        CUI.Create<CTopBarUI>("CTopBarUI", CUI.LAYER_ENTRY_LAYER);
        CUI.Create<CLeftBarUI>("CLeftBarUI", CUI.LAYER_ENTRY_LAYER);
        CUI.Create<CBottomBarUI>("CBottomBarUI", CUI.LAYER_UI_COVER);
        CUI.Create<CTopHeroUI>("CTopHeroUI", CUI.LAYER_ENTRY_LAYER);
        CMain.isChangeScene = true;
        CAudioHelper.PlayMainBGMusic();
        CUtil.CheckSystemOpen();
        if (bInit)
        {
            CMain.playerData?.InitRedPointData();
        }
        // Work queued while these run waits for the next build.
        var queued = CMain.changeSceneCallbacks;
        CMain.changeSceneCallbacks = [];
        foreach (var cb in queued)
        {
            cb();
        }
        // The inventory screens' first opening is paid for on idle frames, not at the player's tap.
        CInventoryWarmUp.Begin();
    }

    /// <summary>Shows or hides the main panels that exist, through their canvas groups.</summary>
    public void ShowMainUI(bool flag)
    {
        // The town menu goes with the bars: left in reach under a screen, its buttons opened a second screen.
        CUI.GetUI<CMapMenuUI>(CUI.LAYER_ENTRY_LAYER)?.ShowCanvasGroup(flag);
        CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER)?.ShowCanvasGroup(flag);
        CUI.GetUI<CLeftBarUI>(CUI.LAYER_ENTRY_LAYER)?.ShowCanvasGroup(flag);
        if (CUI.GetUI<CTopHeroUI>(CUI.LAYER_ENTRY_LAYER) is { } hero)
        {
            hero.ShowCanvasGroup(flag);
            hero.ShowFPS(flag);
        }
        ShowBottomBarUI(flag);
    }

    public void ShowBottomBarUI(bool flag) => CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)?.ShowCanvasGroup(flag);

    public void SetBottomBarButtonStatus(int buttonType) => CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)?.SetBottomBarButtonStatus(buttonType);

    /// <summary>Saves everything at once, drops the player and shows the character list with the played slot selected.</summary>
    public void BackToCharListUI()
    {
        if (CMain.playerData is not { } player)
        {
            return;
        }
        var slot = player.GetSaveSlotId();
        player.TrySaveModuleData();
        CMain.playerFileMgr?.SavePlayerFile(slot, true);
        CMain.ClearData();
        CUI.canvas?.CleanCanvasImmediate();
        OpenPlayerFileUI(slot);
    }

    protected override void OnStart()
    {
        EngineLog.Info("ArpgMainScene Start");
        if (CMain.instance is not { } root || !root)
        {
            CDebug.LogError("请在ArpgLoadScene启动程序");
            return;
        }
        CUI.CreateCanvas();
        CAudioHelper.PlayMainBGMusic();
        if (CMain.playerData is not null)
        {
            CreateMainUI(false);
            return;
        }
        var index = CMain.playerFileMgr;
        var list = index?.GetPlayerFileDataList() ?? [];
        if (index is null || list.Count == 0)
        {
            OpenPlayerFileUI(-1);
            return;
        }
        var slot = index.GetLastPlay();
        if (slot < 0 || index.GetPlayerFileData(slot) is null)
        {
            slot = list[0].saveSlotId;
            index.SetLastPlay(slot);
        }
        OpenPlayerFileUI(slot);
    }
}
