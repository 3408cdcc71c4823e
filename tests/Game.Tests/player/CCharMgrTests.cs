/*
 * Checks the character's gold, diamonds and stamina, the history totals and the record of opened
 * systems. Each test opens a PlayerScope, which fixes the clock at a known start, and builds the
 * manager on a new player facade. Starting values are written straight into the save data, past
 * the rules, so the save mark read afterwards reflects only the call being tested.
 */
using Game.Tests.core;

namespace Game.Tests.player;

[Collection(StaticStateCollection.Name)]
public class CCharMgrTests
{
    /// <summary>Gold and diamonds alike; near the cap the room is checked before the sum, which would wrap.</summary>
    [Theory]
    [InlineData(false, 99, -100, false, 99)]
    [InlineData(false, 100, -100, true, 0)]
    [InlineData(false, long.MaxValue - 500, 1000, true, long.MaxValue)]
    [InlineData(false, long.MaxValue, 1, true, long.MaxValue)]
    [InlineData(false, 0, 0, true, 0)]
    [InlineData(true, 99, -100, false, 99)]
    [InlineData(true, 100, -100, true, 0)]
    [InlineData(true, long.MaxValue - 5, 100, true, long.MaxValue)]
    [InlineData(true, long.MaxValue, 1, true, long.MaxValue)]
    public void Gold_and_diamonds_never_go_below_zero_nor_above_the_cap(bool diamonds, long have, int change, bool ok, long after)
    {
        using var scope = new PlayerScope();
        var mgr = new CCharMgr(CPlayerData.GetInstance());
        if (diamonds)
        {
            mgr.charSaveData.charData.diamond = have;
        }
        else
        {
            mgr.charSaveData.charData.gold = have;
        }

        Assert.Equal(ok, diamonds ? mgr.ModifyDiamond(change) : mgr.ModifyGold(change));
        Assert.Equal(after, diamonds ? mgr.GetDiamond() : mgr.GetGold());
        // Mark and flag follow success, not movement: a change of 0 sets them, and so does a gain
        // at the cap that adds nothing. A refused payment leaves both unset.
        Assert.Equal(ok, mgr.IsSaveMarked());
        Assert.Equal(ok, mgr.GetCoinChangeFlag());
    }

    /// <summary>
    /// A cost larger than the stamina is refused and takes nothing. A gain is cut instead: 90+30
    /// stops at 100, and 100+50 still returns true.
    /// </summary>
    [Theory]
    [InlineData(0, -1, false, 0)]
    [InlineData(90, 30, true, 100)]
    [InlineData(5, -5, true, 0)]
    [InlineData(100, 50, true, 100)]
    public void Stamina_changes_fail_whole_below_zero_and_stop_at_100(int vp, int change, bool ok, int after)
    {
        using var scope = new PlayerScope();
        var mgr = new CCharMgr(CPlayerData.GetInstance());
        mgr.charSaveData.charData.vp = vp;

        Assert.Equal(ok, mgr.ModifyVP(change));
        Assert.Equal(after, mgr.GetVP());
    }

    /// <summary>
    /// Whole periods count: 1727 seconds hold one of 864, and 10000 hold eleven. At this rate 100
    /// points take 86400 seconds, a full day. In the row with -5 the last update lies in the
    /// future, and nothing changes.
    /// </summary>
    [Theory]
    [InlineData(863, 0, false)]
    [InlineData(864, 1, true)]
    [InlineData(1727, 1, true)]
    [InlineData(10000, 11, true)]
    [InlineData(-5, 0, false)]
    public void Stamina_regenerates_one_point_per_864_seconds_and_drops_the_remainder(int seconds, int gained, bool regenerated)
    {
        using var scope = new PlayerScope();
        var mgr = new CCharMgr(CPlayerData.GetInstance());
        var last = PlayerScope.Start.AddSeconds(-seconds);
        mgr.charSaveData.charData.lastVPUpdateTime = last;
        mgr.charSaveData.charData.vp = 20;

        Assert.Equal(regenerated, mgr.UpdateVP());
        Assert.Equal(20 + gained, mgr.GetVP());
        // Without a gained point the old time stays, so short waits add up to a period. With one,
        // the time moves to now.
        Assert.Equal(regenerated ? PlayerScope.Start : last, mgr.GetVPUpdateTime());
        if (regenerated)
        {
            // The remainder is gone: the next point needs a whole period from now.
            scope.Clock.Advance(863);
            Assert.False(mgr.UpdateVP());
        }
    }

    /// <summary>
    /// At least one period lies between a new character's stored time and the scope's start, so the
    /// first update succeeds, and the result is 100, the upper limit.
    /// </summary>
    [Fact]
    public void A_new_character_regenerates_to_full_at_once_and_restarts_the_period()
    {
        using var scope = new PlayerScope();
        var mgr = new CCharMgr(CPlayerData.GetInstance());

        Assert.True(mgr.UpdateVP());
        Assert.Equal(100, mgr.GetVP());
        Assert.Equal(PlayerScope.Start, mgr.GetVPUpdateTime());
    }

    [Fact]
    public void The_advertisement_red_point_marks_the_module_only_when_it_changes()
    {
        using var scope = new PlayerScope();
        var mgr = new CCharMgr(CPlayerData.GetInstance());

        // Setting true changes nothing, so a new character already has the red point on; only
        // switching it off asks for a save.
        mgr.UpdateShowAdRedPoint(true);
        Assert.False(mgr.IsSaveMarked());
        mgr.UpdateShowAdRedPoint(false);
        Assert.True(mgr.IsSaveMarked());
    }

    /// <summary>
    /// Adding 100 to a total 7 below the long limit would wrap to a negative number, so it stops at
    /// the limit; the advertisement count does the same at the int limit. Below the limits the
    /// amounts simply add up, 100 twice giving 200.
    /// </summary>
    [Fact]
    public void History_totals_saturate_at_their_largest_values()
    {
        using var scope = new PlayerScope();
        var mgr = new CCharHistoryMgr(CPlayerData.GetInstance());
        mgr.charHistorySaveData.charHistoryData.totalGetGold = long.MaxValue - 7;
        mgr.charHistorySaveData.charHistoryData.totalPlayAdCount = int.MaxValue - 1;

        mgr.UpdateHistoryTotalGetGold(100);
        mgr.UpdateHistoryTotalPlayAdCount(5);
        mgr.UpdateHistoryTotalUseGold(100);
        mgr.UpdateHistoryTotalUseGold(100);

        Assert.Equal(long.MaxValue, mgr.GetHistoryTotalGetGold());
        Assert.Equal(int.MaxValue, mgr.GetHistoryTotalPlayAdCount());
        Assert.Equal(200, mgr.GetHistoryTotalUseGold());
        mgr.ClearHistoryData();
        Assert.Equal((0L, 0L, 0), (mgr.GetHistoryTotalGetGold(), mgr.GetHistoryTotalUseGold(), mgr.GetHistoryTotalPlayAdCount()));
    }

    /// <summary>
    /// The second call with 3 adds no duplicate. Recording a system does not mark the module for
    /// saving, and CheckSystemOpen returns an empty list, not null.
    /// </summary>
    [Fact]
    public void A_system_is_recorded_once_and_no_rule_opens_one()
    {
        using var scope = new PlayerScope();
        var mgr = new CSystemOpenMgr(CPlayerData.GetInstance());

        mgr.AddSystemOpen(3);
        mgr.AddSystemOpen(3);
        Assert.Equal([3], mgr.sysOpenSaveData.openSystems);
        Assert.Empty(mgr.CheckSystemOpen());
        Assert.False(mgr.IsSaveMarked());
    }
}
