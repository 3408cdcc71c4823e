using Game.Tests.player;

namespace Game.Tests.core;

/// <summary>The root's saves when the application pauses, resumes and quits.</summary>
[Collection(StaticStateCollection.Name)]
public class CMainTests
{
    private static long GoldOnDisk()
    {
        Assert.True(SerializeHelper.FileToObject<CCharSaveData>("sav000/char.dat", out var record));
        return record.charData.gold;
    }

    private static CPlayerFileData IndexEntryOnDisk()
    {
        Assert.True(SerializeHelper.FileToObject<CPlayerFileSaveData>("playerfile.dat", out var index));
        return Assert.Single(index.playerFiles);
    }

    [Fact]
    public void A_pause_writes_the_changed_modules_and_the_index_at_once_and_the_paused_time_is_not_play_time()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot(jobDId: "1");
        scope.Host.Step(2);
        // In a dungeon the modules are written only every 300th frame.
        player.SetSlowSave(true);
        Assert.True(player.ModifyGold(250));
        scope.Host.Step(5);
        Assert.Equal(0L, GoldOnDisk());

        scope.Clock.Advance(30.5);
        scope.Host.Pause(true);

        Assert.Equal(250L, GoldOnDisk());
        var entry = IndexEntryOnDisk();
        Assert.Equal((0, "1", 31), (entry.saveSlotId, entry.jobDId, entry.playTime));
        Assert.Equal(3, CMain.playerFileMgr!.GetEquipShortCutData(0)!.Count);

        // An hour in the background, then five seconds of play before the quit.
        scope.Clock.Advance(3600);
        scope.Host.Pause(false);
        scope.Clock.Advance(4.5);
        Assert.True(player.ModifyGold(-50));
        scope.Host.Quit();

        Assert.Equal(200L, GoldOnDisk());
        Assert.Equal(36, IndexEntryOnDisk().playTime);
    }

}
