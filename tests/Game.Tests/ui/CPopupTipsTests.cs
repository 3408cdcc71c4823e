/*
 * Checks the short messages that rise on the screen: the toast column behind CUI.PopupTips, two
 * older column types, and the floating texts of CUIPopTextMgr. A toast call only queues its line
 * in the current column; stepping the host then starts toasts one by one, lifts older ones above
 * newer ones, and removes each toast and finally the column. The tests step at 60 frames per
 * second and compare start times, heights and lifetimes in game time, allowing about a frame where
 * an event can fall only on a frame. Static settings that a test changes are put back in a finally
 * block.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public class CPopupTipsTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Looks the column up anew at each call and gives null once it is gone, which is how the tests
    /// see its removal.
    /// </summary>
    private static CPopupTipsContainer3? Column() => CUI.GetUI<CPopupTipsContainer3>(CUI.LAYER_TIPS);

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Five_toasts_start_one_by_one_rise_and_time_out_then_the_column_goes(float timeScale)
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        // At 0.5 each frame adds only half as much game time, which proves that gaps and lifetimes
        // follow game time and not frames.
        Time.TimeScale = timeScale;
        try
        {
            for (var i = 0; i < 5; i++)
            {
                CUI.PopupTips("提示" + i);
            }
            var column = Column()!;
            var starts = new Dictionary<CPopupTips, double>();
            var ends = new Dictionary<CPopupTips, double>();
            var columnGone = -1.0;
            // The limit stops the loop if the column never goes; columnGone then stays at -1 and a
            // later check fails. Even at half speed, 600 frames give 5 s of game time, while five
            // toasts need about 4 * 0.3 + 1.8 = 3 s.
            for (var frame = 0; frame < 600 && columnGone < 0; frame++)
            {
                scope.Host.Step(1, Dt);
                var now = Time.GameTime;
                // The variable keeps its reference after the column is destroyed, so the object's
                // own truth test decides whether there are still toasts to read.
                var live = column ? column.SceneObject.GetComponentsInChildren<CPopupTips>() : [];
                foreach (var t in live.Where(t => !starts.ContainsKey(t)))
                {
                    starts[t] = now;
                    Assert.Equal((float)now, t.spawnTime, 4);
                }
                foreach (var t in starts.Keys.Where(t => !live.Contains(t) && !ends.ContainsKey(t)).ToList())
                {
                    ends[t] = now;
                }
                // The pattern rules out null, and the second test rules out a toast that has been
                // destroyed but is still referenced.
                if (column.theLastTips is { } newest && newest)
                {
                    var age = (float)(now - newest.spawnTime);
                    // The newest toast rises evenly by 60 units in 0.3 s and then stays: at an age
                    // of 0.15 s it is at 30, at 1 s still at 60. Only the newest is checked,
                    // because older ones are also pushed up.
                    Assert.Equal(60f * MathF.Min(0.3f, age) / 0.3f, newest.Transform.LocalPosition.Y, 3);
                }
                if (!column)
                {
                    columnGone = now;
                }
            }

            var order = starts.OrderBy(p => p.Value).Select(p => p.Value).ToList();
            Assert.Equal(5, order.Count);
            // The game time of one frame, 1/60 s at full speed and 1/120 s at half, is the most by
            // which an event can be late.
            var step = Dt * timeScale;
            for (var i = 1; i < order.Count; i++)
            {
                // The first frame at least 0.3 s of game time after the previous start.
                Assert.InRange(order[i] - order[i - 1], 0.3 - 1e-4, 0.3 + step);
            }
            foreach (var (tips, start) in starts)
            {
                Assert.InRange(ends[tips] - start, 1.8 - 1e-4, 1.8 + step);
            }
            // The column must go in the same frame as its last toast, neither earlier nor later.
            Assert.Equal(ends.Values.Max(), columnGone);
            Assert.Null(Column());
        }
        finally
        {
            Time.TimeScale = 1f;
        }
    }

    [Fact]
    public void A_tap_on_a_button_under_a_rising_toast_reaches_the_button()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var button = RectTransform.Create("button", CUI.GetLayer(CUI.LAYER_UI_LAYER1));
        // Ten frames lift the toast by about 60 * 0.167 / 0.3 = 33 units, so the button is made
        // large enough to still lie under it.
        button.SizeDelta = new Vector2(900f, 300f);
        button.SceneObject.AddComponent<Image>();
        var taps = 0;
        button.SceneObject.AddComponent<CImageClicker>().SetCallback((_, _) => taps++, null);
        CUI.PopupTips("提示");
        scope.Host.Step(10, Dt);
        var toast = Column()!.SceneObject.GetComponentInChildren<CPopupTips>()!;
        Assert.True(toast.SceneObject.ActiveInHierarchy);
        // The click is aimed at the toast itself, so a toast that caught the pointer would leave
        // taps at 0.
        UiTestDriver.Click(scope.Host, (RectTransform)toast.Transform);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void Older_toasts_climb_at_most_six_a_frame_and_settle_stacked_on_the_newer()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        CUI.PopupTips("第一行");
        CUI.PopupTips("第二行");
        CUI.PopupTips("第三行");
        var column = Column()!;
        // Starts come about 0.3 s apart, so by 0.65 s the third toast is there. The 40 frames that
        // follow end near 1.32 s, before the first one's 1.8 s are over.
        scope.Host.StepSeconds(0.65f, Dt);
        var toasts = column.SceneObject.GetComponentsInChildren<CPopupTips>().OrderBy(t => t.spawnTime).ToList();
        Assert.Equal(3, toasts.Count);
        // Each toast points to the next newer one, the one it rests on.
        Assert.Same(toasts[1], toasts[0].next);
        Assert.Same(toasts[2], toasts[1].next);

        var before = toasts.ConvertAll(t => t.Transform.LocalPosition.Y);
        for (var frame = 0; frame < 40; frame++)
        {
            scope.Host.Step(1, Dt);
            // The newest toast is left out because it follows its own rise and not the climb
            // limited to 6 units a frame.
            for (var i = 0; i < 2; i++)
            {
                var y = toasts[i].Transform.LocalPosition.Y;
                Assert.True(y - before[i] <= 6f + 1e-3f, $"toast {i} climbed {y - before[i]} in one frame");
                before[i] = y;
            }
        }

        Assert.Equal(60f, toasts[2].Transform.LocalPosition.Y, 3);
        for (var i = 0; i < 2; i++)
        {
            var h = ((RectTransform)toasts[i].Transform).Rect.Height;
            var hNext = ((RectTransform)toasts[i + 1].Transform).Rect.Height;
            // Without a real height the stacking check below would also pass for toasts lying on
            // top of each other.
            Assert.True(h > 20f, "the toast has no height");
            // Positions are centres, so touching edges means a distance of half of each height.
            Assert.Equal(toasts[i + 1].Transform.LocalPosition.Y + (h / 2f) + (hNext / 2f), toasts[i].Transform.LocalPosition.Y, 3);
        }
    }

    [Fact]
    public void A_toast_raised_after_the_gap_starts_at_the_next_step_and_clearing_drops_the_waiting_ones()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        CUI.PopupTips("一");
        // One second is longer than the 0.3 s gap but shorter than the 1.8 s lifetime, so the
        // second toast starts at once while the first is still showing.
        scope.Host.StepSeconds(1f, Dt);
        CUI.PopupTips("二");
        scope.Host.Step(1, Dt);
        Assert.Equal(2, Column()!.SceneObject.GetComponentsInChildren<CPopupTips>().Count);

        CUI.PopupTips("三");
        CUI.PopupTips("四");
        CUI.ClearTips();
        scope.Host.Step(1, Dt);
        Assert.Null(Column());
        // Lines left in a queue would start within this second, so the checks after it prove that
        // they were dropped and not just delayed.
        scope.Host.StepSeconds(1f, Dt);

        Assert.Null(Column());
        Assert.Empty(CUI.canvas!.GetLayer(CUI.LAYER_TIPS)!.SceneObject.GetComponentsInChildren<CPopupTips>());
    }

    /// <summary>
    /// With rich text on, an image tag selects richText and a line with only a colour tag selects
    /// ttxt. With it off, even the image line goes to txt, its tag unparsed.
    /// </summary>
    [Theory]
    [InlineData(true, "获得 [img:Item_Gold] 100", "richText")]
    [InlineData(true, "<color=#FF0000>金币不足</color>", "ttxt")]
    [InlineData(false, "获得 [img:Item_Gold] 100", "txt")]
    public void A_toast_shows_its_line_through_exactly_one_text(bool rich, string line, string shown)
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        // The switch is static, so its earlier value is saved and restored even if a check fails.
        var previous = CPopupTips.useRichText;
        CPopupTips.useRichText = rich;
        try
        {
            var column = CUI.Create<CPopupTipsContainer3>("CPopupTipsContainer", CUI.LAYER_TIPS);
            // Making the toast directly skips the queue, so no step is needed before reading it.
            var tips = column.CreateTipsTransform(line, 12f);

            var active = new[] { "txt", "ttxt", "richText" }.Where(n => tips.Transform.Find(n)!.SceneObject.ActiveSelf).ToList();
            Assert.Equal([shown], active);
            if (shown == "richText")
            {
                Assert.Equal(12f, tips.richText!.imageRelativeSize);
            }
            else
            {
                Assert.Equal(line, tips.Transform.Find(shown)!.SceneObject.GetComponent<Text>()!.Content);
            }
        }
        finally
        {
            CPopupTips.useRichText = previous;
        }
    }

    [Fact]
    public void A_floating_text_takes_its_parents_units_rises_fades_and_goes()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var parent = CUIBuild.Place("Parent", CUI.canvas!.GetLayer(CUI.LAYER_UI_COVER)!, Vector2.Zero, new Vector2(400f, 400f));
        var mgr = CUIPopTextMgr.GetUIPopTextMgr(parent);
        mgr.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // A parent has one manager, and later calls find it again, so the scale set above also
        // applies to the texts below.
        Assert.Same(mgr, CUIPopTextMgr.GetUIPopTextMgr(parent));

        var text = CUIPopTextMgr.PopupTipsText("+1", new Vector3(100f, 0f, 0f), 36, 0f, null, parent)!;
        var holder = text.Transform.Parent!;
        var group = holder.SceneObject.GetComponent<CanvasGroup>()!;

        // The manager is scaled by 0.5, so sizes and offsets given in the parent's units are
        // doubled inside it: font 36 / 0.5 = 72 and x 100 / 0.5 = 200.
        Assert.Equal(72, text.FontSize);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), text.Color);
        Assert.Equal(200f, holder.LocalPosition.X);
        Assert.Equal(10f, holder.LocalPosition.Y);
        // The waits add up: opaque at 0.55 s, alpha near 0.2 at 1.02 s, removed by 1.14 s.
        scope.Host.StepSeconds(0.55f, Dt);
        Assert.True(holder.SceneObject.ActiveSelf);
        Assert.InRange(holder.LocalPosition.Y, 30f, 110f);
        Assert.Equal(1f, group.Alpha);
        scope.Host.StepSeconds(0.47f, Dt);
        Assert.Equal(0.2f, group.Alpha, 2);
        scope.Host.StepSeconds(0.12f, Dt);
        Assert.True(holder.SceneObject.IsDestroyed);

        var still = CUIPopTextMgr.Popup("原地", "停", 30f, Color.White, Vector3.Zero, Vector3.Zero, 0f, null, parent)!;
        // Three seconds is far beyond the 1.14 s by which the rising text is gone, so this text
        // has no such end.
        scope.Host.StepSeconds(3f, Dt);
        Assert.True(still.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_second_older_column_raises_one_toast_at_a_time_pushing_the_older_up_and_drops_each_after_two_seconds()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var column = RectTransform.Create("Column2", CUI.canvas!.GetLayer(CUI.LAYER_TIPS)).SceneObject.AddComponent<CPopupTipsContainer2>();
        column.PopupTips("一", 0f);
        column.PopupTips("二", 0f);

        scope.Host.Step(1, Dt);
        // The entry is kept in a variable because it is still needed after the column has dropped
        // its toast.
        var first = column.tipss[0];
        Assert.Single(column.tipss);
        // The toast starts below 0 and reaches 0 within half a second; the second line has to wait
        // for that rise.
        Assert.True(first.initY < 0f);
        scope.Host.StepSeconds(0.5f, Dt);
        Assert.Equal(0f, first.pTips!.Transform.LocalPosition.Y, 3);
        scope.Host.StepSeconds(0.1f, Dt);
        Assert.Equal(2, column.tipss.Count);
        scope.Host.StepSeconds(0.6f, Dt);
        var second = column.tipss[1];
        var h = ((RectTransform)first.pTips.Transform).Rect.Height;
        var h2 = ((RectTransform)second.pTips!.Transform).Rect.Height;
        Assert.Equal(second.pTips.Transform.LocalPosition.Y + (h / 2f) + (h2 / 2f), first.pTips.Transform.LocalPosition.Y, 3);
        // About 2.2 s have now passed, so the first toast is past its two seconds. The second
        // began near 0.6 s and is due before 3 s, after which the empty column removes itself.
        scope.Host.StepSeconds(1.0f, Dt);
        Assert.True(first.pTips.SceneObject.IsDestroyed);
        scope.Host.StepSeconds(0.8f, Dt);

        Assert.True(column.IsDestroyed);
    }

    [Fact]
    public void The_first_older_column_shows_a_toast_at_once_and_queues_the_next_for_its_wait()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var column = RectTransform.Create("Column", CUI.canvas!.GetLayer(CUI.LAYER_TIPS)).SceneObject.AddComponent<CPopupTipsContainer>();
        column.fadeSec = 0.2f;

        column.PopupTips("一");
        column.PopupTips("二");
        // No step has run yet: the first line is shown inside the call itself, while the second
        // only enters the queue.
        Assert.Single(column.SceneObject.GetComponentsInChildren<CPopupTips>());
        Assert.Equal(["二"], column.deque);
        var tips = column.SceneObject.GetComponentsInChildren<CPopupTips>()[0];
        Assert.Equal("一", tips.txt!.Content);
        // After just over a second the queued line has been shown, and the first toast is still
        // there beside it; by 2.55 s in all the first is gone.
        scope.Host.StepSeconds(1.05f, Dt);
        Assert.Empty(column.deque);
        Assert.Equal(2, column.SceneObject.GetComponentsInChildren<CPopupTips>().Count);
        scope.Host.StepSeconds(1.5f, Dt);

        Assert.True(tips.SceneObject.IsDestroyed);
    }
}
