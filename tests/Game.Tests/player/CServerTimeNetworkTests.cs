/*
 * Checks how CServerTime gets the game's time from the Date header of web servers, and when it
 * asks again after the computer has slept. Sync points the clock at a list of local servers and
 * steps frames until a callback reports success or failure; Settle steps until no request is
 * running. SyncThenSleep builds on Sync and then moves only the device clock forward, which
 * GetServerTime notices on its next call. The server list, time-out and device clock are static,
 * so a test sets them after opening its PlayerScope.
 */
using System.Diagnostics;
using Game.Tests.core;
using Game.Tests.TestSupport;

namespace Game.Tests.player;

/// <summary>The network road of the game clock, against servers on 127.0.0.1 only.</summary>
[Collection(StaticStateCollection.Name)]
public class CServerTimeNetworkTests
{
    /// <summary>
    /// The tests' time zone is eight hours ahead of GMT, so 18:10:11 here becomes 02:10:11 on the
    /// following day.
    /// </summary>
    private const string Date = "Thu, 17 Dec 2026 18:10:11 GMT";

    /// <summary>Steps frames until the clock request has called back; the requests themselves run on other threads.</summary>
    private static string Sync(PlayerScope scope, params string[] urls)
    {
        // Local time mode is turned off so that the servers are really asked. This and the list
        // have to be set before InitServerTime starts the request.
        CMain.LocalTimeMode = false;
        CServerTime.urlList = urls;
        string? outcome = null;
        CServerTime.InitServerTime(_ => outcome = "ok", _ => outcome = "failed", null);
        // The limit is in real time. If neither callback comes within 20 seconds the result is
        // "hung", so the test fails with that word and does not block the run.
        var deadline = Stopwatch.StartNew();
        while (outcome is null && deadline.Elapsed < TimeSpan.FromSeconds(20))
        {
            scope.Host.Step();
            // Frames step much faster than a request completes; the pause gives the request
            // threads time to finish.
            Thread.Sleep(5);
        }
        return outcome ?? "hung";
    }

    [Fact]
    public void A_500_then_a_200_with_a_date_header_gives_that_date_in_local_time()
    {
        using var scope = new PlayerScope();
        using var broken = LoopbackHttpServer.Answering(500, date: Date);
        using var good = LoopbackHttpServer.Answering(200, date: Date);

        Assert.Equal("ok", Sync(scope, broken.Url, good.Url));
        Assert.Equal(new DateTime(2026, 12, 18, 2, 10, 11), CMain.startServerTime);
        // Both servers send the same date, so the time alone does not show who gave it. The counts
        // do: the failing server was asked once, not retried, and then the good one was asked.
        Assert.Equal((1, 1), (broken.Requests.Count, good.Requests.Count));
        Assert.Equal(0, scope.Root.GetComponent<CAsyncRequestMgr>()!.RunningCount);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_and_the_next_is_asked()
    {
        using var scope = new PlayerScope();
        // Short enough that the silent server is given up on well before the 20-second limit in
        // Sync.
        CServerTime.timeOut = 0.3f;
        using var silent = LoopbackHttpServer.Silent();
        using var good = LoopbackHttpServer.Answering(200, date: Date);

        Assert.Equal("ok", Sync(scope, silent.Url, good.Url));
        Assert.Equal(new DateTime(2026, 12, 18, 2, 10, 11), CMain.startServerTime);
    }

    /// <summary>
    /// Each case lacks one half of a usable answer: a success status without a date, and a date
    /// with an error status.
    /// </summary>
    [Theory]
    [InlineData(200, null)]
    [InlineData(404, Date)]
    public void No_usable_answer_fails_and_leaves_the_clock_unset(int status, string? date)
    {
        using var scope = new PlayerScope();
        // A value that no answer could give, so an unwanted write to the clock would show.
        CMain.startServerTime = DateTime.MinValue;
        using var server = LoopbackHttpServer.Answering(status, date: date);

        // The second address is not a web address and gives no time either, so the list runs out
        // and the failure callback is called.
        Assert.Equal("failed", Sync(scope, server.Url, "file:///etc/passwd"));
        Assert.Equal(DateTime.MinValue, CMain.startServerTime);
    }

    /// <summary>
    /// The cases include the last second before 2019 and the first second of 2100, both outside the
    /// accepted range. The year 9999 date could not even be moved eight hours ahead, because
    /// DateTime ends there.
    /// </summary>
    [Theory]
    [InlineData("Thu, 01 Jan 1970 00:00:00 GMT")]
    [InlineData("Mon, 31 Dec 2018 23:59:59 GMT")]
    [InlineData("Fri, 01 Jan 2100 00:00:00 GMT")]
    [InlineData("Fri, 31 Dec 9999 23:59:59 GMT")]
    public void A_date_outside_the_sane_range_is_no_answer_and_the_clock_stays(string date)
    {
        using var scope = new PlayerScope();
        var before = new DateTime(2026, 3, 4, 12, 0, 0);
        CMain.startServerTime = before;
        using var server = LoopbackHttpServer.Answering(200, date: date);

        Assert.Equal("failed", Sync(scope, server.Url));
        Assert.Equal(before, CMain.startServerTime);
    }

    /// <summary>Steps frames until no clock request runs.</summary>
    private static void Settle(PlayerScope scope)
    {
        var deadline = Stopwatch.StartNew();
        // Also ends when the request component does not exist. It gives up silently after 20
        // seconds, so the caller's assertions must show whether the request was completed.
        while (scope.Root.GetComponent<CAsyncRequestMgr>() is { RunningCount: > 0 } && deadline.Elapsed < TimeSpan.FromSeconds(20))
        {
            scope.Host.Step();
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// Synchronises with a server, then lets the computer sleep <paramref name="hours"/>: the engine's clock stands
    /// still and the device's moves on. The servers asked next are <paramref name="after"/>. Returns the synchronised time.
    /// </summary>
    private static DateTime SyncThenSleep(PlayerScope scope, int hours, string after)
    {
        using var evening = LoopbackHttpServer.Answering(200, date: Date);
        Assert.Equal("ok", Sync(scope, evening.Url));
        var synced = CMain.startServerTime;
        // The hook has to return UTC, so the local time is converted back from the tests' zone.
        // The value is fixed: the device clock stands at the synchronised time plus the given
        // hours.
        CServerTime.deviceUtcNow = () => TimeZoneInfo.ConvertTimeToUtc(synced.AddHours(hours), PlayerScope.Zone);
        // The first server is closed when this method returns, so the list must already name the
        // next one.
        CServerTime.urlList = [after];
        return synced;
    }

    [Fact]
    public void After_a_sleep_the_time_servers_are_asked_again_once_and_their_answer_is_taken()
    {
        using var scope = new PlayerScope();
        // Ten hours after the first answer in GMT, to match the sleep of 10 hours.
        using var morning = LoopbackHttpServer.Answering(200, date: "Fri, 18 Dec 2026 04:10:11 GMT");
        var synced = SyncThenSleep(scope, 10, morning.Url);
        // This call notices the jump and starts a request, but still returns the old time because
        // the answer needs later frames. The second call, made while that request is pending, must
        // not start another.
        Assert.Equal(synced, CServerTime.GetServerTime());
        CServerTime.GetServerTime();
        Settle(scope);

        Assert.Single(morning.Requests);
        Assert.Equal(synced.AddHours(10), CMain.startServerTime);
        Assert.Equal(synced.AddHours(10), CServerTime.GetServerTime());
    }

    [Fact]
    public void After_a_sleep_servers_that_do_not_answer_are_asked_once_and_the_clock_goes_on()
    {
        using var scope = new PlayerScope();
        using var down = LoopbackHttpServer.Answering(503);
        var synced = SyncThenSleep(scope, 10, down.Url);
        CServerTime.GetServerTime();
        Settle(scope);
        // Read after the failed request has ended, so the five seconds added next show that the
        // clock still runs on from the old answer.
        var before = CServerTime.GetServerTime();
        scope.Clock.Advance(5);
        // The time since the answer is a single-precision difference: its last bits may round either way.
        Assert.Equal(before.AddSeconds(5), CServerTime.GetServerTime(), TimeSpan.FromMilliseconds(1));
        Settle(scope);
        // The failed request leaves the stored start time alone.
        Assert.Equal(synced, CMain.startServerTime);

        Assert.Single(down.Requests);
        // A device clock that only keeps pace asks nothing; the next jump asks again.
        CServerTime.deviceUtcNow = () => TimeZoneInfo.ConvertTimeToUtc(synced.AddHours(20), PlayerScope.Zone);
        CServerTime.GetServerTime();
        Settle(scope);
        // The device clock jumps from 10 to 20 hours ahead, which brings exactly one more request:
        // two in all.
        Assert.Equal(2, down.Requests.Count);
    }

    [Fact]
    public void An_empty_server_list_fails()
    {
        using var scope = new PlayerScope();

        // With no server to ask, the failure callback must still be called; otherwise Sync would
        // wait out its limit and return "hung".
        Assert.Equal("failed", Sync(scope));
    }
}
