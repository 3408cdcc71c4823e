/*
 * Runs whole requests through CAsyncRequestMgr and compares the order of their callbacks, the log
 * and the number still running. Manager puts a queue on a scene object, Watch records what a
 * request reports, and StepUntil steps frames while the transfers go on elsewhere. A request
 * reports its removal first and its outcome second, so the tests wait for two entries. Outcomes
 * arrive with the frames, which is why Watch may be attached after the request was started but
 * must be in place before the next step.
 */
using System.Diagnostics;
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.core;

/// <summary>The request queue against servers on 127.0.0.1 only.</summary>
[Collection(StaticStateCollection.Name)]
public class CAsyncRequestMgrTests
{
    /// <summary>What a request reported, in order: "remove", "success" or "fail".</summary>
    private static List<string> Watch(CAsyncHttpRequest request, CAsyncRequestMgr mgr)
    {
        var heard = new List<string>();
        // Assigning cbRemove replaces whatever handler was there, so this one has to hand the
        // request back to the manager itself; the tests that expect RunningCount to fall to 0
        // depend on it.
        request.cbRemove = r =>
        {
            heard.Add("remove");
            mgr.RemoveHttpRequst(r);
        };
        request.SetSucceedCallback((CAsyncHttpRequest.AsyncHttpRequestCallbackFunc)(_ => heard.Add("success")))
            .SetFailedCallback((CAsyncHttpRequest.AsyncHttpRequestCallbackFunc)(_ => heard.Add("fail")));
        return heard;
    }

    /// <summary>Steps frames until <paramref name="done"/> holds; the transfers themselves run on other threads.</summary>
    private static void StepUntil(CoreScope scope, Func<bool> done)
    {
        var deadline = Stopwatch.StartNew();
        // The limit is real time, not the scope's clock, so a request that never ends fails the
        // test after 20 seconds instead of hanging it. The short sleep leaves the transfer threads
        // time to work between frames.
        while (!done() && deadline.Elapsed < TimeSpan.FromSeconds(20))
        {
            scope.Host.Step();
            Thread.Sleep(5);
        }
        // Asked once more, because the condition may have come true in the very step that ran past
        // the deadline.
        Assert.True(done(), "the request did not end");
    }

    private static CAsyncRequestMgr Manager(float timeOut = 10f)
    {
        var mgr = CAsyncRequestMgr.Create(new SceneObject("Http"));
        mgr.timeOut = timeOut;
        return mgr;
    }

    [Fact]
    public void A_sequential_get_moves_past_a_time_out_to_the_server_that_answers_within_the_managers_limit()
    {
        using var scope = new CoreScope(logLevel: 3);
        using var silent = LoopbackHttpServer.Silent();
        using var good = LoopbackHttpServer.Answering(200, "hello");
        // Longer than the wait below: only the first attempt's own limit lets the request end in time.
        var mgr = Manager(timeOut: 60f);

        var request = mgr.HttpSeqGet([silent.Url, good.Url]).SetTimeOut(0.3f);
        var heard = Watch(request, mgr);
        StepUntil(scope, () => heard.Count == 2);

        Assert.Equal(["remove", "success"], heard);
        // The server sends its own Url in this header, so the check tells whose response was kept;
        // the name is looked up here in mixed case.
        Assert.Equal(good.Url, request.GetHeaderData("x-TEST"));
        Assert.Equal("hello", request.GetContentData());
        // The timed-out attempt leaves one error, though the request as a whole succeeds; the two
        // send lines below stand for the two servers tried.
        Assert.Single(scope.Log.Errors, l => l.StartsWith("http request error:", StringComparison.Ordinal));
        Assert.Equal(2, scope.Log.Infos.Count(l => l.StartsWith("SeqSendRequest, url:", StringComparison.Ordinal)));
        Assert.Equal(0, mgr.RunningCount);
    }

    [Fact]
    public void A_sequential_get_where_every_server_fails_calls_back_once_after_the_last()
    {
        using var scope = new CoreScope();
        using var missing = LoopbackHttpServer.Answering(404);
        using var empty = LoopbackHttpServer.Answering(204);
        var mgr = Manager();

        var request = mgr.HttpSeqGet([missing.Url, empty.Url]);
        var heard = Watch(request, mgr);
        StepUntil(scope, () => heard.Count == 2);

        Assert.Equal(["remove", "fail"], heard);
        // One hit on each server: a failed one is not asked again, and the failure of the first
        // only moves the request on to the next.
        Assert.Equal((1, 1), (missing.Requests.Count, empty.Requests.Count));
        // 204 is a success code in HTTP, yet it is logged as an error here because only 200
        // counts.
        Assert.Contains(scope.Log.Errors, l => l == "http request error: responseCode=204");
        Assert.False(request.isSucceed);
    }

    [Theory]
    [InlineData(200, "success")]
    [InlineData(204, "fail")]
    [InlineData(500, "fail")]
    public void Only_status_200_is_a_success(int status, string outcome)
    {
        using var scope = new CoreScope();
        using var server = LoopbackHttpServer.Answering(status, "x");
        var mgr = Manager();

        var heard = Watch(mgr.HttpGet(server.Url), mgr);
        StepUntil(scope, () => heard.Count == 2);

        // The removal is reported whatever the status; only the second entry depends on it.
        Assert.Equal(["remove", outcome], heard);
    }

    [Fact]
    public void Two_gets_on_one_manager_run_side_by_side_and_each_removes_itself()
    {
        using var scope = new CoreScope(logLevel: 3);
        using var a = LoopbackHttpServer.Answering(200, "a");
        using var b = LoopbackHttpServer.Answering(200, "b");
        var mgr = Manager();

        var ra = mgr.HttpGet(a.Url);
        var rb = mgr.HttpGet(b.Url);
        var ha = Watch(ra, mgr);
        var hb = Watch(rb, mgr);
        // No frame has been stepped yet, so a request counts as running from the call that starts
        // it.
        Assert.Equal(2, mgr.RunningCount);
        StepUntil(scope, () => ha.Count == 2 && hb.Count == 2);

        Assert.Equal(["a", "b"], new[] { ra.GetContentData(), rb.GetContentData() });
        // The logged count already includes the request being started, hence 1 and then 2. These
        // are info lines, which need the scope's log level of 3.
        Assert.Equal(["HttpGet, url=" + a.Url + ", htpp request count=1", "HttpGet, url=" + b.Url + ", htpp request count=2"],
            scope.Log.Infos.Where(l => l.StartsWith("HttpGet", StringComparison.Ordinal)));
        Assert.Equal(0, mgr.RunningCount);
    }

    [Fact]
    public void A_post_sends_its_fields_as_an_url_encoded_form_in_order()
    {
        using var scope = new CoreScope();
        using var echo = LoopbackHttpServer.Answering(200);
        var mgr = Manager();

        var request = mgr.HttpPost(echo.Url, [new("name", "张 三"), new("id", "7&8")]);
        var heard = Watch(request, mgr);
        StepUntil(scope, () => heard.Count == 2);

        Assert.Equal("success", heard[1]);
        Assert.StartsWith("POST", echo.Requests[0], StringComparison.Ordinal);
        // The server sends the posted body back. In form encoding a space becomes "+", 张 becomes
        // its three UTF-8 bytes E5 BC A0, and "&" becomes %26, so "7&8" reads 7%268 and cannot be
        // taken for a field separator.
        Assert.Equal("name=%E5%BC%A0+%E4%B8%89&id=7%268", request.GetContentData());
    }

    [Fact]
    public void An_empty_url_list_fails_on_the_next_frame_after_the_callbacks_are_set()
    {
        using var scope = new CoreScope();
        var mgr = Manager();
        var request = mgr.HttpSeqGet([]);
        // Before there is any response, a header reads as an empty string, not null.
        Assert.Equal(string.Empty, request.GetHeaderData("DATE"));
        var heard = Watch(request, mgr);

        // A single step is enough, as there is no transfer to wait for. Had the failure been
        // reported inside HttpSeqGet, Watch would have come too late to hear it.
        scope.Host.Step();

        Assert.Equal(["remove", "fail"], heard);
    }

    [Fact]
    public void Destroying_the_manager_mid_request_ends_the_request_as_a_failure()
    {
        using var scope = new CoreScope();
        using var silent = LoopbackHttpServer.Silent();
        var mgr = Manager();
        var request = mgr.HttpGet(silent.Url);
        var heard = Watch(request, mgr);
        // Gives the request a frame under way before its manager goes; the silent server makes
        // sure it cannot have finished.
        scope.Host.Step();

        SceneObject.Destroy(mgr.SceneObject);
        // The outcome is read after one more frame, so the test holds whether it is reported by
        // Destroy itself or by the step that follows.
        scope.Host.Step();

        Assert.Equal(["remove", "fail"], heard);
        Assert.Equal(0, mgr.RunningCount);
    }

    [Fact]
    public void A_request_on_an_inactive_manager_waits_and_ends_once_it_is_active_again()
    {
        using var scope = new CoreScope();
        using var good = LoopbackHttpServer.Answering(200);
        var mgr = Manager();
        var heard = Watch(mgr.HttpGet(good.Url), mgr);
        mgr.SceneObject.SetActive(false);
        // The server gets the request although the manager is inactive: sending does not depend on
        // its frames, reporting does.
        StepUntil(scope, () => good.Requests.Count == 1);
        // Five frames with the manager inactive must bring no callback; the outcome is held back,
        // not lost, and comes after SetActive(true).
        scope.Host.Step(5);
        Assert.Empty(heard);

        mgr.SceneObject.SetActive(true);
        StepUntil(scope, () => heard.Count == 2);

        Assert.Equal(["remove", "success"], heard);
    }
}
