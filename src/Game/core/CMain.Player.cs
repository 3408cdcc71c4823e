using Engine;

/// <summary>The root's part in the player data: the slot index, the loaded slot, the per-frame tick and the saves on pause and quit.</summary>
public partial class CMain
{
    /// <summary>The slot index, from start-up to the end of the run.</summary>
    public static CPlayerFileMgr? playerFileMgr;

    /// <summary>The loaded slot's facade; null while the character list is shown.</summary>
    public static CPlayerData? playerData;

    /// <summary>Loads a slot into a new facade: 0 on success, or the negative load result (the facade is then dropped).</summary>
    public static int LoadData(int saveSlotId)
    {
        ClearData();
        var player = CPlayerData.GetInstance();
        var result = player.LoadData(saveSlotId);
        if (result < 0)
        {
            ClearData();
            return result;
        }
        player.InitData();
        return result;
    }

    public static void ClearData() => playerData?.ClearData();

    protected override void OnUpdate()
    {
        playerData?.Update();
        if (playerFileMgr is not null && Time.FrameCount % 300 == 0)
        {
            playerFileMgr.TrySaveData();
        }
    }

    protected override void OnPause(bool paused)
    {
        CDebug.LogFormat("CMain OnPause, pauseStatus:{0}", paused);
        if (paused)
        {
            SaveNow();
        }
        else
        {
            playerData?.SetPlayerEnterTime(Time.RealTimeSinceStartup);
        }
    }

    protected override void OnQuit()
    {
        CDebug.Log("CMain OnQuit");
        SaveNow();
    }

    /// <summary>Writes the changed modules and the slot index at once, whatever the pause and slow-save flags say.</summary>
    public static void SaveNow()
    {
        if (playerData is { } player)
        {
            player.TrySaveModuleData();
            playerFileMgr?.SavePlayerFile(player.GetSaveSlotId(), true);
        }
        // An index change that could not be written yet (also from the character list) is not left to the timer.
        playerFileMgr?.TrySaveData();
    }
}
