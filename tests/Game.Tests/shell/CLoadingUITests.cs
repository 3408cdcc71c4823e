using Engine;
using Game.Tests.core;

namespace Game.Tests.shell;

/// <summary>The loading screen's steps: preload reports, one work item per frame, the finish 0.35 s after the last.</summary>
[Collection(StaticStateCollection.Name)]
public class CLoadingUITests
{
    /// <summary>A loading screen over a loader with <paramref name="preloads"/> keys, each load taking a second of the manual clock.</summary>
    private static (CLoadingUI Ui, List<int> RanAtFrame, List<double> FinishedAt) Open(CoreScope core, int preloads, int works)
    {
        core.AddCanvas();
        new SceneObject("CMain").AddComponent<CMain>();
        var loader = new SceneObject("CResources").AddComponent<ScriptedResources>();
        loader.listText = string.Join("\n", Enumerable.Range(0, preloads).Select(i => $"Txt{i},Txts/t{i}"));
        loader.clock = core.Clock;
        loader.secondsPerEntry = 1d;
        CMain.resources = loader;
        var ui = CUI.Create<CLoadingUI>("CLoadingUI", CUI.LAYER_TIPS);
        var ranAt = new List<int>();
        var finishedAt = new List<double>();
        for (var i = 0; i < works; i++)
        {
            ui.AppendHardWork(() => ranAt.Add(Time.FrameCount));
        }
        ui.cbFinish = () => finishedAt.Add(Time.GameTime);
        return (ui, ranAt, finishedAt);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(1, 3)]
    public void Each_preload_and_each_work_item_add_a_step_and_the_finish_comes_once_after_the_last_item(int preloads, int works)
    {
        using var core = new CoreScope();
        var (ui, ranAt, finishedAt) = Open(core, preloads, works);

        // The screen's first frame counts the steps; the loader's first report comes in the same frame.
        core.Host.Step();
        Assert.Equal(preloads + works, ui.totalCnt);
        Assert.InRange(ui.okCnt, 1, 2);

        var seen = new List<int> { ui.okCnt };
        var lastRunTime = 0d;
        for (var i = 0; i < 200 && finishedAt.Count == 0; i++)
        {
            var before = ranAt.Count;
            core.Host.Step();
            seen.Add(ui.okCnt);
            if (ranAt.Count > before)
            {
                lastRunTime = Time.GameTime;
            }
        }

        // The work items waited for every preload, then ran one per frame, in append order.
        Assert.Equal(works, ranAt.Count);
        Assert.Equal(ranAt.Count, ranAt.Distinct().Count());
        Assert.Equal(preloads + works, ui.okCnt);
        Assert.Equal(seen.Order(), seen);
        Assert.Equal("100%", ui.progressBar!.txtPercent!.Content);
        var finished = Assert.Single(finishedAt);
        // The wait counts from the frame that ran the item (the tweens advance in that frame too).
        Assert.InRange(finished - lastRunTime, CLoadingUI.FinishDelay - (1 / 60d) - 1e-4, CLoadingUI.FinishDelay + 1e-4);
        core.Host.StepSeconds(2f);
        Assert.Single(finishedAt);
    }

    [Fact]
    public void An_empty_preload_list_still_runs_the_work_items()
    {
        using var core = new CoreScope();
        var (ui, ranAt, finishedAt) = Open(core, preloads: 0, works: 1);

        core.Host.StepSeconds(1f);

        Assert.Single(ranAt);
        Assert.Single(finishedAt);
        Assert.Equal((1, 1), (ui.okCnt, ui.totalCnt));
    }

    [Fact]
    public void Without_a_work_item_the_finish_never_comes()
    {
        using var core = new CoreScope();
        var (ui, _, finishedAt) = Open(core, preloads: 2, works: 0);

        core.Host.StepSeconds(2f);

        Assert.Equal(2, ui.okCnt);
        Assert.Empty(finishedAt);
    }
}
