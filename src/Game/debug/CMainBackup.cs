using Engine;

/// <summary>
/// The older root: loads a slot into a fresh player facade and finishes the scene set-up around it. Kept apart from
/// <see cref="CMain"/>; nothing on the game's road uses it.
/// </summary>
public class CMainBackup : Component
{
    public static CMainBackup? instance;

    /// <summary>Switches scenes itself and keeps its object across loads.</summary>
    public static bool switchSceneMode;

    public static CMainBackup? GetInstance() => instance;

    public static void InitInstance(CMainBackup? com) => instance = com;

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
}
