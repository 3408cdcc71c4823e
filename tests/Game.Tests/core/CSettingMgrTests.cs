/*
 * Round-trips a numbered setting through the slot file: one CSettingMgr saves it, and a second one
 * on the same player loads it back, so the values cannot come from the first one's memory.
 */
using Game.Tests.player;

namespace Game.Tests.core;

[Collection(StaticStateCollection.Name)]
public class CSettingMgrTests
{
    [Fact]
    public void Numbered_settings_are_kept_in_the_slot_file_and_read_back()
    {
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        var mgr = player.GetSettingMgr();
        Assert.Null(mgr.GetSettingData(3));

        Assert.True(mgr.SaveSettingData(3, ["a", "b"]));
        Assert.True(mgr.TrySaveData());
        var again = new CSettingMgr(player);
        // missing comes back false because the file was written just above.
        Assert.True(again.LoadData(out var missing));

        Assert.False(missing);
        Assert.Equal(["a", "b"], again.GetSettingData(3)!);
        Assert.Equal(-1, again.GetSaveUnqueId());
        Assert.Equal("setting.dat", again.settingSaveData.saveFileName);
    }
}
