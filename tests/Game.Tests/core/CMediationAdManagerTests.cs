/*
 * Drives CMediationAdManager with a fake SDK, from the request for a reward video to its reward,
 * close or failure. A request loads first; once the SDK reports the video cached and a frame has
 * passed, the show listener exists and the later events go through it. The fake raises its events
 * on another thread, and the manager holds them until the next Host.Step, so each test alternates
 * OffThread with a step and then compares what was heard.
 */
using Engine.Ads;

namespace Game.Tests.core;

[Collection(StaticStateCollection.Name)]
public class CMediationAdManagerTests
{
    /// <summary>
    /// The unverified case copies this record and turns off Verify, so the two differ in nothing
    /// but that flag.
    /// </summary>
    private static readonly RewardVerifyInfo Verified = new("task", 0, "trade-1", true, false, "net", 0, 0, string.Empty, 0, 0f);

    /// <summary>An initialised manager with its slot; each callback writes its name (and the reward's parameters) to <paramref name="heard"/>.</summary>
    private static CMediationAdManager Manager(List<string> heard, List<int> threads, string userParam = "task7", bool init = true)
    {
        var mgr = new CMediationAdManager();
        mgr.InitRewardAd();
        // Leaving InitSDK out is the one difference in the test of a request made too early; the
        // request below is issued either way.
        if (init)
        {
            mgr.InitSDK();
        }
        // Keeps the thread of each callback beside its name, so a test can tell not only what was
        // reported but where.
        void Note(string what)
        {
            heard.Add(what);
            threads.Add(Environment.CurrentManagedThreadId);
        }
        mgr.ShowRewardAdH(userParam, (p, n) => Note("reward:" + p + ":" + n), () => Note("loaded"), () => Note("failed"), () => Note("show"), () => Note("close"));
        return mgr;
    }

    [Fact]
    public void A_watched_video_reports_load_show_reward_and_close_on_the_main_thread()
    {
        using var scope = new CoreScope();
        var sdk = new FakeRewardVideoSdk();
        RewardVideo.Sdk = sdk;
        var heard = new List<string>();
        var threads = new List<int>();
        var mgr = Manager(heard, threads);
        // Of the slot's values only "task7" comes from the test; the others are the manager's own,
        // and the load is asked for by the request itself, before any frame.
        Assert.Equal(new RewardVideoSlot(string.Empty, "task7", 0, "user123", "1233211223"), sdk.Loads.Single());

        FakeRewardVideoSdk.OffThread(() => sdk.LoadListener!.OnRewardVideoCached());
        // This frame delivers the cached event and brings on the show, without which ShowListener
        // would still be null.
        scope.Host.Step();
        FakeRewardVideoSdk.OffThread(() =>
        {
            sdk.ShowListener!.OnAdShow();
            // The SDK reports one reward through two overloads, first the plain flag and then the
            // full record; the list below must hold a single reward.
            sdk.ShowListener.OnRewardVerify(true);
            sdk.ShowListener.OnRewardVerify(true, Verified);
            sdk.ShowListener.OnAdClose();
        });
        // "loaded" came with the step before and is skipped; the four events just raised must stay
        // unheard until the next step.
        Assert.Empty(heard.Skip(1));
        scope.Host.Step();

        Assert.Equal(["loaded", "show", "reward:task7:0", "close"], heard);
        Assert.All(threads, t => Assert.Equal(Environment.CurrentManagedThreadId, t));
        // Once closed, the ad forgets its parameter and its loaded flag, so nothing of this
        // request is left for the next one.
        Assert.Equal(string.Empty, mgr.mediationRewardAd!.userParam);
        Assert.False(mgr.mediationRewardAd.rewardVideoAdLoadSuccess);
    }

    [Fact]
    public void Without_a_verified_reward_there_is_no_reward()
    {
        using var scope = new CoreScope();
        var sdk = new FakeRewardVideoSdk();
        RewardVideo.Sdk = sdk;
        var heard = new List<string>();
        Manager(heard, []);
        FakeRewardVideoSdk.OffThread(() => sdk.LoadListener!.OnRewardVideoCached());
        scope.Host.Step();

        FakeRewardVideoSdk.OffThread(() =>
        {
            sdk.ShowListener!.OnAdShow();
            // Both the flag and the record say no here, and the close that follows must still be
            // reported, or the caller would not learn that the ad is over.
            sdk.ShowListener.OnRewardVerify(false, Verified with { Verify = false });
            sdk.ShowListener.OnSkippedVideo();
            sdk.ShowListener.OnAdClose();
        });
        scope.Host.Step();

        Assert.Equal(["loaded", "show", "close"], heard);
    }

    [Theory]
    [InlineData("load")]
    [InlineData("render")]
    [InlineData("video")]
    [InlineData("waterfall")]
    [InlineData("show")]
    public void Every_failure_ends_the_request_in_its_failure_callback(string failure)
    {
        using var scope = new CoreScope();
        var sdk = new FakeRewardVideoSdk();
        RewardVideo.Sdk = sdk;
        var heard = new List<string>();
        Manager(heard, []);
        // Except for a load error, the failures come through the show listener, so the video has
        // to be cached and shown first. Clearing the list drops what that reported and leaves only
        // the failure to compare.
        if (failure != "load")
        {
            FakeRewardVideoSdk.OffThread(() => sdk.LoadListener!.OnRewardVideoCached());
            scope.Host.Step();
            heard.Clear();
        }

        FakeRewardVideoSdk.OffThread(() =>
        {
            switch (failure)
            {
                case "load":
                    sdk.LoadListener!.OnError(40001, "no fill");
                    break;
                case "render":
                    sdk.ShowListener!.OnAdRenderFail(1, "x");
                    break;
                case "video":
                    sdk.ShowListener!.OnVideoError(2, "x");
                    break;
                case "waterfall":
                    sdk.ShowListener!.OnWaterfallFillFail("x");
                    break;
                default:
                    sdk.ShowListener!.OnAdShowFailed(3, "x");
                    break;
            }
        });
        scope.Host.Step();

        // Exactly one entry: a failure is not followed by a close or a second failure.
        Assert.Equal(["failed"], heard);
    }

    [Fact]
    public void A_request_before_the_sdk_is_initialised_logs_and_fails_on_the_next_frame()
    {
        using var scope = new CoreScope();
        RewardVideo.Sdk = new FakeRewardVideoSdk();
        var heard = new List<string>();

        Manager(heard, [], init: false);
        // The failure waits for a frame, so a caller is not called back while still inside its own
        // request.
        Assert.Empty(heard);
        scope.Host.Step();

        Assert.Equal(["failed"], heard);
        Assert.Contains("请先初始化MediationSDK", scope.Log.Errors);
    }

    [Fact]
    public void A_second_request_while_the_first_loads_takes_over_its_callbacks()
    {
        using var scope = new CoreScope();
        var sdk = new FakeRewardVideoSdk();
        RewardVideo.Sdk = sdk;
        var first = new List<string>();
        var mgr = Manager(first, []);
        var second = new List<string>();
        // Made before the cached event, so it meets a load already under way; its callbacks and
        // its parameter both replace those of the first request.
        mgr.ShowRewardAdH("task8", (p, _) => second.Add("reward:" + p), () => second.Add("loaded"), () => second.Add("failed"),
            () => second.Add("show"), () => second.Add("close"));

        FakeRewardVideoSdk.OffThread(() => sdk.LoadListener!.OnRewardVideoCached());
        scope.Host.Step();
        FakeRewardVideoSdk.OffThread(() => sdk.ShowListener!.OnRewardVerify(true, Verified));
        scope.Host.Step();

        // The first caller hears nothing at all, not even a failure, and the reward carries
        // "task8" although the load began for "task7".
        Assert.Empty(first);
        Assert.Equal(["loaded", "reward:task8"], second);
    }

    [Fact]
    public void On_the_desktop_every_request_fails_on_the_next_frame()
    {
        using var scope = new CoreScope();
        // The manager is initialised as usual here; it is the SDK that offers no ads, and the
        // caller sees the same delayed failure as for a request made too early.
        RewardVideo.Sdk = UnavailableRewardVideoSdk.Instance;
        Assert.False(CMediationAdManager.IsAvailable);
        var heard = new List<string>();

        Manager(heard, []);
        Assert.Empty(heard);
        scope.Host.Step();

        Assert.Equal(["failed"], heard);
    }
}
