using Engine;
using Engine.Tweening;
using Game.Tests.core;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public class CSequenceMgrExTests
{
    private const float Dt = 0.1f;

    private static (SceneObject Go, CSequenceMgrEx Mgr) Owner()
    {
        var go = new SceneObject("owner");
        return (go, CSequenceMgrEx.Create(go));
    }

    private static CTweenEx MoveX(Transform t, float x, float sec) => CTweenSafe.SafeDOLocalMoveX(t, x, sec).SetEase(CTweenSafe.EASE_LINEAR);

    private static CTweenEx MoveY(Transform t, float y, float sec) => CTweenSafe.SafeDOLocalMoveY(t, y, sec).SetEase(CTweenSafe.EASE_LINEAR);

    [Fact]
    public void Appended_joined_interval_and_callback_steps_keep_their_places_on_the_timeline()
    {
        using var scope = new CoreScope();
        var (go, mgr) = Owner();
        var t = go.Transform;
        var calls = new List<float>();

        mgr.Seq(0)
            .Append(MoveX(t, 1f, 0.5f))
            .Join(MoveY(t, 2f, 1f))
            .AppendInterval(0.5f)
            .AppendCallback(() => calls.Add(t.LocalPosition.X + t.LocalPosition.Y))
            .Append(MoveX(t, 0f, 0.2f));
        Assert.Equal(0f, t.LocalPosition.X);

        scope.Host.Step(3, Dt);
        Assert.Equal((0.6f, 0.6f), (MathF.Round(t.LocalPosition.X, 3), MathF.Round(t.LocalPosition.Y, 3)));
        scope.Host.Step(12, Dt);
        Assert.Equal([3f], calls);
        Assert.Equal((1f, 2f), (MathF.Round(t.LocalPosition.X, 3), MathF.Round(t.LocalPosition.Y, 3)));
        scope.Host.Step(2, Dt);

        Assert.Equal(0f, t.LocalPosition.X, 3);
        Assert.True(mgr.GetSeq(0) is var fresh && fresh.IsActive() && !fresh.IsComplete());
        Assert.Single(calls);
    }

    [Fact]
    public void Loops_repeat_the_callbacks_and_an_endless_yoyo_swings_back()
    {
        using var scope = new CoreScope();
        var (go, mgr) = Owner();
        var calls = 0;
        var counted = mgr.Seq(0).AppendCallback(() => calls++).AppendInterval(0.5f).SetLoops(3, 0);
        var swing = mgr.Seq(1).Append(MoveX(go.Transform, 10f, 1f)).SetLoops(-1, CTweenSafe.LOOPTYPE_YOYO);

        scope.Host.Step(15, Dt);

        Assert.Equal(3, calls);
        Assert.True(counted.IsComplete());
        Assert.Equal(5f, go.Transform.LocalPosition.X, 2);
        Assert.True(swing.IsPlaying());
        scope.Host.Step(3, Dt);
        Assert.Equal(2f, go.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void Kill_stops_at_once_and_the_callbacks_ahead_never_run()
    {
        using var scope = new CoreScope();
        var (go, mgr) = Owner();
        var calls = 0;
        var seq = mgr.Seq(0).Append(MoveX(go.Transform, 1f, 1f)).AppendCallback(() => calls++);
        scope.Host.Step(3, Dt);

        seq.Kill();
        scope.Host.Step(20, Dt);

        Assert.Equal(0, calls);
        Assert.Equal(0.3f, go.Transform.LocalPosition.X, 3);
        Assert.False(seq.IsActive());
        Assert.False(seq.IsComplete());
        Assert.False(seq.IsPlaying());
    }

    [Fact]
    public void Seq_under_an_id_kills_the_loop_running_there_and_its_new_steps_run_from_the_next_advance()
    {
        using var scope = new CoreScope();
        var (go, mgr) = Owner();
        var loopCalls = 0;
        var loop = mgr.Seq(1).AppendCallback(() => loopCalls++).AppendInterval(0.2f).SetLoops(-1, 0);
        scope.Host.Step(3, Dt);
        Assert.Equal(2, loopCalls);

        var fresh = mgr.Seq(1);
        Assert.NotSame(loop, fresh);
        Assert.False(loop.IsActive());
        Assert.Same(fresh, mgr.dictSeq[1]);
        fresh.Append(MoveX(go.Transform, 1f, 0.5f));
        Assert.Equal(0f, go.Transform.LocalPosition.X);
        scope.Host.Step(1, Dt);

        Assert.Equal(0.2f, go.Transform.LocalPosition.X, 3);
        Assert.Equal(2, loopCalls);
        Assert.Equal(1, mgr.SeqCount());
    }

    [Fact]
    public void GetSeq_keeps_a_running_sequence_and_replaces_a_completed_or_killed_one()
    {
        using var scope = new CoreScope();
        var (_, mgr) = Owner();

        var first = mgr.GetSeq(3);
        Assert.Same(first, mgr.GetSeq(3));
        first.AppendInterval(0.2f);
        scope.Host.Step(3, Dt);
        Assert.True(first.IsComplete());

        var second = mgr.GetSeq(3);
        Assert.NotSame(first, second);
        Assert.Same(second, mgr.dictSeq[3]);
        Assert.Equal(0, second.seq!.StepCount);
        second.Kill();
        var third = mgr.GetSeq(3);

        // A killed sequence refuses new steps, so the caller gets one that plays.
        Assert.NotSame(second, third);
        Assert.True(third.IsActive());
        Assert.Equal(1, mgr.SeqCount());
    }

    [Fact]
    public void Auto_draws_free_ids_in_its_range_after_dropping_finished_sequences()
    {
        using var scope = new CoreScope();
        var (_, mgr) = Owner();
        GameRandom.InitState(11);
        var firstDraw = GameRandom.Range(CSequenceMgrEx.AutoIdMin, CSequenceMgrEx.AutoIdMax);
        GameRandom.InitState(11);
        var held = mgr.GetSeq(firstDraw).AppendInterval(5f);

        var auto = mgr.Auto();

        var autoId = mgr.dictSeq.Single(p => ReferenceEquals(p.Value, auto)).Key;
        Assert.NotEqual(firstDraw, autoId);
        Assert.InRange(autoId, 900000, 999999);
        Assert.Same(held, mgr.dictSeq[firstDraw]);
        Assert.True(held.IsActive());

        var ids = Enumerable.Range(0, 200).Select(_ => mgr.Auto().AppendInterval(1f)).ToList();
        Assert.Equal(202, mgr.SeqCount());
        Assert.All(mgr.dictSeq.Keys, k => Assert.InRange(k, 900000, 999999));
        held.Kill();
        mgr.GetSeq(1).Kill();
        scope.Host.Step(11, Dt);
        mgr.Auto();

        // Killed, completed and the empty sequence from before are gone; only the new one is left.
        Assert.Equal(1, mgr.SeqCount());
    }

    [Fact]
    public void A_paused_sequence_is_killed_when_it_is_dropped_so_nothing_outlives_the_table()
    {
        using var scope = new CoreScope();
        var (go, mgr) = Owner();
        var target = new SceneObject("target").Transform;
        var calls = 0;
        var paused = mgr.Seq(0).Append(MoveX(target, 1f, 0.5f)).AppendCallback(() => calls++);
        scope.Host.Step(1, Dt);
        paused.Pause();
        Assert.True(mgr.IsIdle());
        Assert.True(paused.IsActive());

        mgr.Auto();
        SceneObject.Destroy(go);
        scope.Host.Step(1, Dt);
        paused.Play();
        scope.Host.Step(10, Dt);

        Assert.False(paused.IsActive());
        Assert.Equal(0, calls);
        Assert.Equal(0.2f, target.LocalPosition.X, 3);
    }

    [Fact]
    public void Destroying_the_owner_kills_its_sequences_and_their_callbacks_never_run()
    {
        using var scope = new CoreScope();
        var (go, mgr) = Owner();
        var other = new SceneObject("target").Transform;
        var calls = 0;
        var looping = mgr.Seq(1).Append(MoveX(other, 1f, 0.5f)).AppendCallback(() => calls++).SetLoops(-1, 0);
        var finished = mgr.Seq(2).AppendInterval(0.05f);
        scope.Host.Step(2, Dt);
        Assert.True(finished.IsComplete());

        SceneObject.Destroy(go);
        scope.Host.Step(1, Dt);
        var x = other.LocalPosition.X;
        scope.Host.Step(10, Dt);

        Assert.False(looping.IsActive());
        Assert.Equal(0, calls);
        Assert.Equal(x, other.LocalPosition.X);
        Assert.Equal(0, mgr.SeqCount());
    }

    [Fact]
    public void Busy_means_some_sequence_is_active_and_playing()
    {
        using var scope = new CoreScope(logLevel: 1);
        var (go, mgr) = Owner();
        Assert.False(mgr.IsBusy());
        Assert.Equal(0, mgr.BusyWhat());

        var seq = mgr.Seq(7).AppendInterval(1f);
        Assert.True(mgr.IsBusy());
        Assert.Equal(7, mgr.BusyWhat());
        seq.Pause();
        Assert.False(mgr.IsBusy());
        Assert.Contains("BusyWhat函数纯粹拿来调试的,用完记得删除咯", scope.Log.Errors);

        // The shortcut plays one tween on the object's own manager.
        var shortcut = CSequenceMgrEx.SafeSlowTween(go, MoveX(go.Transform, 1f, 0.1f));
        Assert.Same(mgr, CSequenceMgrEx.SafeSlowGetSequenceMgr(go));
        Assert.Contains(shortcut, mgr.dictSeq.Values);
        scope.Host.Step(1, Dt);
        Assert.Equal(1f, go.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_wait_queue_runs_one_step_per_idle_frame_front_first()
    {
        using var scope = new CoreScope();
        var (go, mgr) = Owner();
        var queue = CSequenceWaitDequeEx.Create(go, mgr);
        var ran = new List<string>();
        queue.Push(() =>
        {
            ran.Add("a");
            mgr.Auto().AppendInterval(0.25f);
        });
        queue.Push(() => ran.Add("b"));
        queue.InsertFirst(() => ran.Add("first"));
        var busy = mgr.Seq(0).AppendInterval(0.15f);

        scope.Host.Step(2, Dt);
        Assert.Empty(ran);
        scope.Host.Step(1, Dt);
        Assert.Equal(["first"], ran);
        scope.Host.Step(1, Dt);
        Assert.Equal(["first", "a"], ran);
        // The step's own sequence of 0.25 s holds the next one back.
        scope.Host.Step(2, Dt);
        Assert.Equal(["first", "a"], ran);
        scope.Host.Step(1, Dt);
        Assert.Equal(["first", "a", "b"], ran);
        Assert.Empty(queue.funcs);
        Assert.True(busy.IsComplete());
    }

    [Fact]
    public void The_older_manager_keeps_bare_sequences_by_the_same_rules()
    {
        using var scope = new CoreScope();
        var go = new SceneObject("old");
        var mgr = CSequenceMgr.Create(go);
        var calls = 0;
        var loop = mgr.Seq(1).AppendCallback(() => calls++).AppendInterval(0.2f).SetLoops(-1);
        var paused = mgr.Seq(2).AppendInterval(1f);
        paused.Pause();
        scope.Host.Step(1, Dt);
        mgr.Auto();
        Assert.False(paused.IsActive);
        Assert.Equal(2, mgr.SeqCount());

        var fresh = mgr.Seq(1);
        Assert.False(loop.IsActive);
        fresh.AppendInterval(5f);
        var queue = CSequenceWaitDeque.Create(go, mgr);
        var ran = 0;
        queue.Push(() => ran++);
        scope.Host.Step(2, Dt);
        Assert.Equal(0, ran);
        SceneObject.Destroy(go);
        scope.Host.Step(1, Dt);

        Assert.False(fresh.IsActive);
        Assert.Equal(1, calls);
    }
}
