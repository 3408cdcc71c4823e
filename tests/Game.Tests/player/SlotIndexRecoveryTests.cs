/*
 * Removes or damages files under the data folder and checks how the slot index, the device id and
 * the state reported for a slot recover. The tests save real slots first, call CMain.ClearData
 * where the loaded player must be out of the way, change the files, and then build the index anew
 * with InitPlayerFileMgr or ask the present one for a state. The index and the device id are
 * static, so the tests share a collection and each opens its own PlayerScope.
 */
using Engine.IO;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.player;

/// <summary>The slot index and the device id when files go missing: rebuilt from the slots, recovered, and kept up to date.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SlotIndexRecoveryTests
{
    [Fact]
    public void A_rebuilt_index_keeps_each_slots_play_time_and_skills()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot(0, "1");
        player.SaveModuleDataImmediate();
        var index = CMain.playerFileMgr!;
        // A play time far above what the test itself could gather, so the rebuilt value cannot
        // pass by starting again from zero.
        index.GetPlayerFileData(0)!.playTime = 7200;
        index.SavePlayerFile(0, true);
        var kept = index.GetPlayerFileData(0)!;
        Assert.NotEmpty(kept.skills);

        // The player is dropped before the index file is deleted, leaving the slot's own files as
        // the source for the rebuild.
        CMain.ClearData();
        File.Delete(scope.PathOf("playerfile.dat"));
        var rebuilt = CPlayerFileMgr.InitPlayerFileMgr().GetPlayerFileData(0)!;

        Assert.Equal((kept.jobDId, kept.playTime), (rebuilt.jobDId, rebuilt.playTime));
        Assert.Equal(kept.skills, rebuilt.skills);
        Assert.True(rebuilt.playTime >= 7200);
    }

    [Fact]
    public void The_play_time_reaches_the_index_on_disk_within_a_minute_without_a_quit()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        scope.LoadSlot(0, "1");
        CMain.playerFileMgr!.SaveDataImmediate();

        // Steps 61 seconds of game time in quarter seconds, 244 steps, with no save call, so the
        // play time found on disk comes from the running game's own saving.
        UiTestDriver.Wait(scope.Host, 61f, 0.25f);

        // What a killed process leaves: the files as they are now.
        Assert.True(SerializeHelper.FileToObject<CPlayerFileSaveData>("playerfile.dat", out var onDisk));
        Assert.InRange(onDisk.playerFiles.Single().playTime, 60, 62);
    }

    [Fact]
    public void A_lost_device_id_is_taken_back_from_the_slots_and_they_load_again()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        scope.LoadSlot(0, "1").SaveModuleDataImmediate();
        CMain.playerFileMgr!.SaveDataImmediate();
        var id = DeviceId.Value;
        CMain.ClearData();

        File.Delete(Path.Combine(scope.Folder, DeviceId.FileName));
        // Using the folder again after its id file is gone stands for a new start. The index is
        // built next, and the id is checked after that because the slots supply it.
        DataFolder.Use(scope.Folder);
        var index = CPlayerFileMgr.InitPlayerFileMgr();

        Assert.Equal(id, DeviceId.Value);
        Assert.Equal(id, File.ReadAllText(Path.Combine(scope.Folder, DeviceId.FileName)));
        Assert.Equal(CPlayerFileState.Healthy, index.GetPlayerFileState(0));
        Assert.Equal(0, CMain.LoadData(0));
    }

    /// <summary>
    /// With one own slot the count is 1 to 1, so the new id stays and both slots belong to another
    /// device. With two own slots it is 2 to 1, so the old id returns and the own slots are healthy
    /// again.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void With_slots_of_two_devices_the_id_most_of_them_carry_is_taken_back_and_a_tie_keeps_the_new_one(int own, bool takenBack)
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        for (var slot = 0; slot < own; slot++)
        {
            scope.LoadSlot(slot, "1").SaveModuleDataImmediate();
            CMain.ClearData();
        }
        // One character brought over from another device.
        Assert.True(SerializeHelper.ObjectToFile(new CCharSaveData("PC_" + new string('b', 32)), $"sav00{own}/char.dat"));
        var index = CMain.playerFileMgr!;
        // The foreign slot was written as a bare char.dat and never loaded, so its index entry is
        // added by hand.
        index.playerFileSaveData.playerFiles.Add(new CPlayerFileData("2") { saveSlotId = own, level = 3, playTime = 100 });
        index.SaveDataImmediate();
        var id = DeviceId.Value;

        File.Delete(Path.Combine(scope.Folder, DeviceId.FileName));
        DataFolder.Use(scope.Folder);
        index = CPlayerFileMgr.InitPlayerFileMgr();

        Assert.Equal(takenBack, id == DeviceId.Value);
        Assert.NotEqual(new string('b', 32), DeviceId.Value);
        Assert.Equal(CPlayerFileState.OtherDevice, index.GetPlayerFileState(own));
        Assert.All(Enumerable.Range(0, own), slot => Assert.Equal(takenBack ? CPlayerFileState.Healthy : CPlayerFileState.OtherDevice, index.GetPlayerFileState(slot)));
    }

    [Fact]
    public void A_slots_state_is_told_from_its_folder_and_first_records()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        scope.LoadSlot(0, "1").SaveModuleDataImmediate();
        scope.Host.Step(10);
        CMain.playerFileMgr!.SavePlayerFile(0, true);
        CMain.ClearData();
        var index = CMain.playerFileMgr;
        // An entry with level 1 and no play time has no folder yet, which counts as healthy; slot
        // 0, which has been played, is reported missing once its folder is gone.
        index.playerFileSaveData.playerFiles.Add(new CPlayerFileData("2") { saveSlotId = 1, level = 1, playTime = 0 });
        Assert.Equal(CPlayerFileState.Healthy, index.GetPlayerFileState(0));
        // Never played: no files yet, and nothing missing.
        Assert.Equal(CPlayerFileState.Healthy, index.GetPlayerFileState(1));

        // A single missing module loads as its defaults.
        File.Delete(scope.PathOf("sav000/skill.dat"));
        Assert.Equal(CPlayerFileState.Healthy, index.GetPlayerFileState(0));

        // An unreadable file is worse than an absent one: the deleted skill.dat left the slot
        // healthy, this one makes it damaged. The folder is deleted last because the earlier steps
        // need it.
        File.WriteAllText(scope.PathOf("sav000/hero.dat"), "damaged");
        Assert.Equal(CPlayerFileState.Damaged, index.GetPlayerFileState(0));

        Directory.Delete(Path.GetDirectoryName(scope.PathOf("sav000/hero.dat"))!, recursive: true);
        Assert.Equal(CPlayerFileState.Missing, index.GetPlayerFileState(0));
    }
}
