/*
 * Tests how game time is kept: the day and week rollovers, the parsing of date headers, and the
 * choice between engine clock and device clock. Game time is a synchronised start plus the
 * engine's real time passed since then, both of which PlayerScope.SetGameTime writes. Tests
 * therefore open a PlayerScope first and only then set clocks or create the manager. The last
 * tests replace CServerTime.deviceUtcNow inside the scope, which puts the previous delegate back
 * on dispose.
 */
using Game.Tests.core;

namespace Game.Tests.player;

[Collection(StaticStateCollection.Name)]
public class CTimeUpdateMgrTests
{
    /// <summary>
    /// The columns are last update, now, and whether a new day is expected. Ten seconds before
    /// midnight to ten seconds after counts, while a clock set back from 5 to 4 March does not.
    /// DateTime.MinValue stands for a day that was never recorded, so it counts as new.
    /// </summary>
    public static TheoryData<DateTime, DateTime, bool> DayCases => new()
    {
        { new DateTime(2026, 3, 4, 23, 59, 50), new DateTime(2026, 3, 5, 0, 0, 10), true },
        { new DateTime(2026, 3, 5, 0, 0, 10), new DateTime(2026, 3, 5, 23, 59, 59), false },
        { new DateTime(2026, 3, 5, 8, 0, 0), new DateTime(2026, 3, 4, 8, 0, 0), false },
        { DateTime.MinValue, new DateTime(2026, 3, 5, 8, 0, 0), true },
    };

    // 2026-03-08 is a Sunday.
    public static TheoryData<DateTime, DateTime, bool> WeekCases => new()
    {
        { new DateTime(2026, 3, 8, 10, 0, 0), new DateTime(2026, 3, 9, 0, 0, 1), true },
        { new DateTime(2026, 3, 8, 10, 0, 0), new DateTime(2026, 3, 8, 23, 0, 0), false },
        { new DateTime(2026, 3, 2, 0, 0, 0), new DateTime(2026, 3, 8, 23, 59, 59), false },
        { new DateTime(2026, 3, 9, 10, 0, 0), new DateTime(2026, 3, 8, 10, 0, 0), true },
    };

    [Theory]
    [MemberData(nameof(DayCases))]
    public void A_new_day_begins_at_local_midnight_and_only_forward(DateTime last, DateTime now, bool newDay)
    {
        using var scope = new PlayerScope();
        var mgr = new CTimeUpdateMgr(CPlayerData.GetInstance());
        mgr.timeUpdateSaveData.timeUpdateData.lastDayUpdateTime = last;
        PlayerScope.SetGameTime(now);

        Assert.Equal(newDay, mgr.UpdateDayTime());
        // The stamp moves to now only on a new day. With a clock set back it stays at the later
        // date, so replaying the earlier day cannot trigger another update.
        Assert.Equal(newDay ? now : last, mgr.timeUpdateSaveData.timeUpdateData.lastDayUpdateTime);
        Assert.Equal(newDay, mgr.IsSaveMarked());
    }

    [Theory]
    [MemberData(nameof(WeekCases))]
    public void A_new_week_begins_on_monday(DateTime last, DateTime now, bool newWeek)
    {
        using var scope = new PlayerScope();
        var mgr = new CTimeUpdateMgr(CPlayerData.GetInstance());
        mgr.timeUpdateSaveData.timeUpdateData.lastWeekUpdateTime = last;
        PlayerScope.SetGameTime(now);

        // Unlike the day check, a step back into the previous week also counts: from Monday 9
        // March to Sunday 8 March gives true. Monday 2 to Sunday 8 March is one week and gives
        // false.
        Assert.Equal(newWeek, mgr.UpdateWeekTime());
    }

    [Fact]
    public void Game_time_moves_with_the_real_time_since_synchronisation()
    {
        using var scope = new PlayerScope();
        scope.Clock.Advance(100.5);

        Assert.Equal(PlayerScope.Start.AddSeconds(100.5), CServerTime.GetServerTime());
    }

    /// <summary>
    /// Header times in GMT are shifted to the scope's UTC+8 zone: 18:10:11 on the 17th becomes
    /// 02:10:11 on the 18th. Text without a zone is kept as it stands. A failed parse, such as hour
    /// 25 or null, returns false and leaves the default DateTime.
    /// </summary>
    [Theory]
    [InlineData("Thu, 17 Dec 2026 18:10:11 GMT", true, "2026-12-18 02:10:11")]
    [InlineData("Thu, 17 Dec 2026 18:10:11 +00:00", true, "2026-12-18 02:10:11")]
    [InlineData("Thu, 17 Dec 2026 18:10:11 GMT+00:00", true, "2026-12-18 02:10:11")]
    [InlineData("Thu, 17 Dec 2026 25:10:11 GMT", false, "0001-01-01 00:00:00")]
    [InlineData("2026-12-17 18:10:11", true, "2026-12-17 18:10:11")]
    [InlineData("not a date", false, "0001-01-01 00:00:00")]
    [InlineData(null, false, "0001-01-01 00:00:00")]
    public void A_date_header_becomes_local_time(string? header, bool ok, string local)
    {
        using var scope = new PlayerScope();

        Assert.Equal(ok, CServerTime.GetDateTimeFromGMT(header, out var time));
        Assert.Equal(local, time.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Local_time_mode_takes_the_device_clock_at_once()
    {
        using var scope = new PlayerScope();
        CMain.LocalTimeMode = true;
        CMain.startServerTime = DateTime.MinValue;
        // The engine clock is three seconds in, yet the expected time is exactly Start, so
        // initialising must anchor the device time to the current engine time and not to zero.
        scope.Clock.Advance(3);
        object? got = null;

        CServerTime.InitServerTime(p => got = p, _ => Assert.Fail("failed"), "ok");
        Assert.Equal("ok", got);
        Assert.Equal(PlayerScope.Start, CServerTime.GetServerTime());
    }

    /// <summary>
    /// A lead of 36000 seconds is followed, but 30 seconds is too little to count, and a device a
    /// day behind is ignored. Outside local time mode even the large lead has no effect.
    /// </summary>
    [Theory]
    [InlineData(true, 36000.0, 36000.0)]
    [InlineData(true, 30.0, 0.0)]
    [InlineData(true, -86400.0, 0.0)]
    [InlineData(false, 36000.0, 0.0)]
    public void In_local_time_mode_a_device_clock_that_ran_ahead_is_followed_and_one_set_back_is_not(bool local, double deviceAhead, double followed)
    {
        using var scope = new PlayerScope();
        CMain.LocalTimeMode = local;
        // The engine's clock stands still, as it does while the computer sleeps; the device's moves.
        CServerTime.deviceUtcNow = () => TimeZoneInfo.ConvertTimeToUtc(PlayerScope.Start.AddSeconds(deviceAhead), PlayerScope.Zone);

        Assert.Equal(PlayerScope.Start.AddSeconds(followed), CServerTime.GetServerTime());
        // The device delegate is frozen, so these two seconds come from the engine clock alone: a
        // followed lead of 36000 becomes 36002 and is not pulled back to the device.
        scope.Clock.Advance(2);
        Assert.Equal(PlayerScope.Start.AddSeconds(followed + 2), CServerTime.GetServerTime());
    }

    [Fact]
    public void After_a_night_of_sleep_with_the_game_open_the_stamina_and_the_day_follow_the_device_clock()
    {
        // Tables are loaded before the scope and, being declared first, are disposed after it.
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var evening = new DateTime(2026, 3, 4, 22, 0, 0);
        CServerTime.deviceUtcNow = () => TimeZoneInfo.ConvertTimeToUtc(evening, PlayerScope.Zone);
        CMain.LocalTimeMode = true;
        CServerTime.InitServerTime(null, null, null);
        var player = scope.LoadSlot();
        scope.Host.Step(60);
        // Spending 60 leaves room for the refill; without it, the full 100 checked at the end
        // would prove nothing.
        Assert.True(player.ModifyVP(-60));
        var dailyIds = player.GetDayTaskList().Select(t => t.taskId).ToList();

        // Only the device clock jumps, from 22:00 to 08:00 the next day. The stepped frames have
        // to notice it and run the regeneration and the day change.
        CServerTime.deviceUtcNow = () => TimeZoneInfo.ConvertTimeToUtc(evening.AddHours(10), PlayerScope.Zone);
        scope.Host.Step(120);

        Assert.Equal(evening.AddHours(10).Date, CServerTime.GetServerTime().Date);
        // Ten hours of regeneration and the new day's gift: full again, and the day's tasks are new.
        Assert.Equal(100, player.GetVP());
        Assert.DoesNotContain(player.GetDayTaskList()[0].taskId, dailyIds);
    }
}
