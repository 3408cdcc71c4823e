/*
 * Drives component callbacks from static lists that the methods share without locking. Attach or
 * an activation in RefreshActive leads to TryCreate, which registers the component and calls
 * OnCreate, then to Enable, which calls OnEnable and queues the start. EngineHost.Frame calls the
 * Run methods in a fixed order, from RunStarts to RunEndOfFrameDestruction. DestroyNow only marks
 * components in the update lists, and they are compacted at the end of the frame, so loops by
 * index stay valid while callbacks create or destroy.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// The registry behind the component lifecycle: which components exist, which wait for their start,
/// which are updated, and what is destroyed at the end of the frame. See <see cref="Component"/> for
/// the order of the callbacks.
/// </summary>
internal static class Lifecycle
{
    /// <summary>
    /// Caches the reflection result of Inspect per type; it depends on the type alone, so Reset
    /// keeps it.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (bool Update, bool Late)> Overrides = new();
    private static readonly List<Component> Live = [];
    /// <summary>
    /// Holds created components whose type overrides OnUpdate, in creation order; disabled ones
    /// stay listed and are skipped.
    /// </summary>
    private static readonly List<Component> Updaters = [];
    private static readonly List<Component> LateUpdaters = [];
    private static readonly List<Component> PendingStart = [];
    private static readonly List<object> DestroyQueue = [];
    private static readonly List<Routine> Routines = [];
    private static readonly List<DelayedCall> Calls = [];
    private static readonly List<Component> Batched = [];
    private static int batchDepth;
    private static int nextOrder;
    /// <summary>
    /// Set by DestroyNow, so that frames without destruction skip the list scans.
    /// </summary>
    private static bool needsCompaction;

    /// <summary>
    /// When true, the exception filters here do not match, so a failing callback also ends the
    /// phase that called it.
    /// </summary>
    public static bool RethrowExceptions { get; set; }

    public static int LiveCount => Live.Count;

    /// <summary>
    /// Holds back OnCreate so that a whole hierarchy can be attached before its callbacks run.
    /// Scopes nest, and closing the outermost one creates the components; dispose each scope
    /// exactly once, because it only lowers a shared counter.
    /// </summary>
    public static BatchScope BeginBatch()
    {
        batchDepth++;
        return new BatchScope();
    }

    public static void Attach(SceneObject obj, Component c)
    {
        if (obj.destroyed)
        {
            throw new InvalidOperationException("cannot add a component to a destroyed object: " + obj.Name);
        }
        if (c.owner is not null)
        {
            throw new InvalidOperationException("component is already attached");
        }
        c.owner = obj;
        c.order = nextOrder++;
        obj.components.Add(c);
        obj.Transform.OnComponentsChanged();
        if (batchDepth > 0)
        {
            Batched.Add(c);
        }
        else
        {
            // On an inactive object this does nothing, and RefreshActive creates the component at
            // the first activation.
            TryCreate(c);
        }
    }

    public static void RefreshActive(SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        // Reads the parent's stored flag, which is current because the recursion below goes from
        // parent to child.
        var now = obj.ActiveSelf && (parent is null || parent.SceneObject.activeInHierarchy);
        // An unchanged object ends the walk: under a newly activated parent, a child with
        // ActiveSelf false stays inactive and its subtree is not visited.
        if (now == obj.activeInHierarchy)
        {
            return;
        }
        obj.SetActiveInHierarchyFlag(now);
        obj.Transform.OnActiveInHierarchyChanged();
        if (now)
        {
            // Iterates over a copy, because the callbacks may add or remove components.
            foreach (var c in obj.components.ToArray())
            {
                if (c is Transform || c.destroyed)
                {
                    continue;
                }
                if (!c.created)
                {
                    if (batchDepth == 0)
                    {
                        TryCreate(c);
                    }
                }
                else
                {
                    Enable(c);
                }
                // A callback may have deactivated the object again; that nested call has already
                // disabled its components, so going on would enable some on an inactive object.
                if (!obj.activeInHierarchy)
                {
                    return;
                }
            }
        }
        else
        {
            foreach (var c in obj.components.ToArray())
            {
                if (c is Transform)
                {
                    continue;
                }
                // Deactivation ends routines for good, while delayed calls go on, since
                // RunDelayedCalls does not look at activity.
                StopRoutinesOf(c);
                Disable(c);
            }
        }
        foreach (var child in obj.Transform.children.ToArray())
        {
            RefreshActive(child.SceneObject);
        }
    }

    public static void OnComponentEnabled(Component c)
    {
        // A component not yet created gets no callback here; TryCreate reads its enabled state
        // later.
        if (c.created && c.owner!.activeInHierarchy)
        {
            Enable(c);
        }
    }

    public static void OnComponentDisabled(Component c) => Disable(c);

    public static void QueueDestroy(SceneObject obj)
    {
        if (!obj.pendingDestroy)
        {
            obj.pendingDestroy = true;
            DestroyQueue.Add(obj);
        }
    }

    public static void QueueDestroy(Component c)
    {
        if (!c.pendingDestroy)
        {
            c.pendingDestroy = true;
            DestroyQueue.Add(c);
        }
    }

    /// <summary>
    /// Works in passes over the whole subtree: every OnDisable, then every OnDestroy, then the
    /// destroyed flags. Callbacks can thus still reach the other objects of the subtree before they
    /// test as gone.
    /// </summary>
    public static void DestroyNow(SceneObject obj)
    {
        if (obj.destroyed)
        {
            return;
        }
        obj.pendingDestroy = true;
        var all = new List<SceneObject>();
        Collect(obj, all);
        foreach (var o in all)
        {
            foreach (var c in o.components.ToArray())
            {
                if (c is not Transform)
                {
                    StopRoutinesOf(c);
                    Disable(c);
                }
            }
        }
        foreach (var o in all)
        {
            foreach (var c in o.components.ToArray())
            {
                // A component that never got OnCreate, such as one on an object that was never
                // active, gets no OnDestroy either.
                if (c is not Transform && c.created && !c.destroyed)
                {
                    Guard(c, "OnDestroy", static x => x.OnDestroy());
                }
            }
        }
        obj.Transform.DetachForDestroy();
        foreach (var o in all)
        {
            foreach (var c in o.components)
            {
                c.destroyed = true;
            }
            o.destroyed = true;
            o.SetActiveInHierarchyFlag(false);
        }
        // The lists are not touched here, because this may run inside an OnUpdate that RunUpdates
        // is iterating over.
        needsCompaction = true;
    }

    public static void DestroyNow(Component c)
    {
        if (c.destroyed)
        {
            return;
        }
        c.pendingDestroy = true;
        StopRoutinesOf(c);
        Disable(c);
        if (c.created)
        {
            Guard(c, "OnDestroy", static x => x.OnDestroy());
        }
        c.destroyed = true;
        // Leaves the object's component list, but owner stays set, so Name still works for a
        // destroyed component.
        if (c.owner is { } o && o.components.Remove(c))
        {
            o.Transform.OnComponentsChanged();
        }
        needsCompaction = true;
    }

    public static void AddRoutine(Routine r) => Routines.Add(r);

    public static void StopRoutinesOf(Component c)
    {
        foreach (var r in Routines)
        {
            if (r.Owner == c)
            {
                r.Stop();
            }
        }
    }

    public static void AddDelayedCall(DelayedCall call) => Calls.Add(call);

    /// <summary>
    /// Only flags the calls; RunDelayedCalls removes them after its loop, so an action may cancel
    /// calls while that loop runs.
    /// </summary>
    public static void CancelDelayedCallsOf(Component c)
    {
        foreach (var call in Calls)
        {
            if (call.Owner == c)
            {
                call.Cancel();
            }
        }
    }

    /// <summary>Runs the start callbacks that are due, parents' before children's.</summary>
    public static void RunStarts()
    {
        if (PendingStart.Count > 0)
        {
            // Apart, because the sort's closure would otherwise be allocated on every call.
            RunStartBatch();
        }
    }

    private static void RunStartBatch()
    {
        // Copied and cleared first, so a component enabled by one of these OnStart calls waits for
        // the next frame's batch.
        var batch = PendingStart.ToArray();
        PendingStart.Clear();
        var depth = new int[batch.Length];
        for (var i = 0; i < batch.Length; i++)
        {
            depth[i] = Depth(batch[i]);
        }
        // Depths 2, 0, 1 run as indices 1, 2, 0; equal depths follow the order of attachment.
        var idx = Enumerable.Range(0, batch.Length).OrderBy(i => depth[i]).ThenBy(i => batch[i].order).ToArray();
        foreach (var i in idx)
        {
            var c = batch[i];
            c.queuedForStart = false;
            // A component disabled since it was queued is dropped here; with queuedForStart now
            // false, Enable can queue it again.
            if (c.destroyed || c.started || !c.IsActiveAndEnabled)
            {
                continue;
            }
            // Set before the call, so an OnStart that throws is not retried and updates still
            // follow.
            c.started = true;
            Guard(c, "OnStart", static x => x.OnStart());
        }
    }

    public static void RunUpdates()
    {
        // The count is fixed up front, so components created during the loop are first visited in
        // the next frame.
        var n = Updaters.Count;
        for (var i = 0; i < n; i++)
        {
            var c = Updaters[i];
            if (!c.started || c.destroyed || !c.Enabled || !c.owner!.activeInHierarchy)
            {
                continue;
            }
            try
            {
                c.OnUpdate();
            }
            catch (Exception e) when (!RethrowExceptions)
            {
                Report(c, "OnUpdate", e);
            }
        }
    }

    public static void RunRoutines()
    {
        var n = Routines.Count;
        for (var i = 0; i < n; i++)
        {
            var r = Routines[i];
            // A routine started in this frame has already run to its first yield, so it continues
            // in a later one.
            if (r.IsRunning && r.StartFrame != Time.FrameCount)
            {
                r.Step();
            }
        }
        Routines.RemoveAll(static r => !r.IsRunning);
    }

    public static void RunDelayedCalls()
    {
        // A call scheduled by an action, even with zero delay, waits for the next frame.
        var n = Calls.Count;
        var now = Time.GameTime;
        for (var i = 0; i < n; i++)
        {
            var call = Calls[i];
            if (call.IsCancelled)
            {
                continue;
            }
            // A call without an owner passes this test and lives until it fires or is cancelled.
            if (call.Owner is { } o && (o.IsDestroyed || o.owner is null))
            {
                call.Cancel();
                continue;
            }
            if (now + Time.DueTolerance < call.Due)
            {
                continue;
            }
            if (call.Interval > 0f)
            {
                // Counts from the old due time to avoid drift, but not from before now, to avoid a
                // backlog. With due 1.0 and interval 0.5, a frame at 1.2 gives 1.5, while one at
                // 3.0 gives 3.0, so one more call follows in the next frame.
                call.Due = Math.Max(call.Due + call.Interval, now);
            }
            else
            {
                // Cancelled before the action runs, so a one-shot call that throws does not fire
                // again.
                call.Cancel();
            }
            try
            {
                call.Action();
            }
            catch (Exception e) when (!RethrowExceptions)
            {
                EngineLog.Error("delayed call failed: " + e);
            }
        }
        Calls.RemoveAll(static c => c.IsCancelled);
    }

    public static void RunLateUpdates()
    {
        var n = LateUpdaters.Count;
        for (var i = 0; i < n; i++)
        {
            var c = LateUpdaters[i];
            // Checked afresh, so a component that was disabled during OnUpdate gets no
            // OnLateUpdate in the same frame.
            if (!c.started || c.destroyed || !c.Enabled || !c.owner!.activeInHierarchy)
            {
                continue;
            }
            try
            {
                c.OnLateUpdate();
            }
            catch (Exception e) when (!RethrowExceptions)
            {
                Report(c, "OnLateUpdate", e);
            }
        }
    }

    public static void RunEndOfFrameDestruction()
    {
        // A destruction callback may destroy more; keep going until the queue is empty.
        while (DestroyQueue.Count > 0)
        {
            var batch = DestroyQueue.ToArray();
            DestroyQueue.Clear();
            foreach (var item in batch)
            {
                switch (item)
                {
                    case SceneObject o:
                        DestroyNow(o);
                        break;
                    case Component c:
                        DestroyNow(c);
                        break;
                }
            }
        }
        // Runs after the frame's update loops, so removing entries cannot shift the indices they
        // use.
        if (needsCompaction)
        {
            needsCompaction = false;
            Live.RemoveAll(static c => c.destroyed);
            Updaters.RemoveAll(static c => c.destroyed);
            LateUpdaters.RemoveAll(static c => c.destroyed);
        }
    }

    public static void Broadcast(Action<Component> action, string phase)
    {
        // A copy, since callbacks may create components; those destroyed by an earlier callback
        // are skipped.
        foreach (var c in Live.ToArray())
        {
            if (!c.destroyed)
            {
                try
                {
                    action(c);
                }
                catch (Exception e) when (!RethrowExceptions)
                {
                    Report(c, phase, e);
                }
            }
        }
    }

    /// <summary>
    /// Drops everything without calling OnDisable or OnDestroy.
    /// </summary>
    public static void Reset()
    {
        Live.Clear();
        Updaters.Clear();
        LateUpdaters.Clear();
        PendingStart.Clear();
        DestroyQueue.Clear();
        Routines.Clear();
        Calls.Clear();
        Batched.Clear();
        batchDepth = 0;
        needsCompaction = false;
    }

    private static void EndBatch()
    {
        if (--batchDepth > 0)
        {
            return;
        }
        // Emptied before creation starts, because an OnCreate may open a batch of its own.
        var list = Batched.ToArray();
        Batched.Clear();
        foreach (var c in list)
        {
            TryCreate(c);
        }
    }

    private static void TryCreate(Component c)
    {
        // Makes repeated attempts harmless: whichever of Attach, EndBatch or RefreshActive first
        // finds the object active does the creation.
        if (c.created || c.destroyed || c.owner is null || !c.owner.activeInHierarchy)
        {
            return;
        }
        // Set before OnCreate, so that toggling the object's activity inside it cannot create the
        // component twice.
        c.created = true;
        Live.Add(c);
        var (update, late) = Overrides.GetOrAdd(c.GetType(), Inspect);
        if (update)
        {
            Updaters.Add(c);
        }
        if (late)
        {
            LateUpdaters.Add(c);
        }
        Guard(c, "OnCreate", static x => x.OnCreate());
        // OnCreate may have destroyed the component or deactivated its object; in the latter case
        // a later activation enables it.
        if (!c.destroyed && c.owner.activeInHierarchy)
        {
            Enable(c);
        }
    }

    private static void Enable(Component c)
    {
        // The enableCalled flag pairs the callbacks: no second OnEnable comes without an OnDisable
        // between, and Disable relies on it in the same way.
        if (c.enableCalled || !c.Enabled || c.destroyed)
        {
            return;
        }
        c.enableCalled = true;
        Guard(c, "OnEnable", static x => x.OnEnable());
        // Queues the start once; enabling again after OnStart has run adds nothing.
        if (!c.started && !c.queuedForStart && !c.destroyed)
        {
            c.queuedForStart = true;
            PendingStart.Add(c);
        }
    }

    private static void Disable(Component c)
    {
        if (!c.enableCalled)
        {
            return;
        }
        // Cleared before the callback, so disabling again from inside OnDisable does not repeat
        // it.
        c.enableCalled = false;
        Guard(c, "OnDisable", static x => x.OnDisable());
    }

    private static void Guard(Component c, string phase, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e) when (!RethrowExceptions)
        {
            Report(c, phase, e);
        }
    }

    private static void Report(Component c, string phase, Exception e) =>
        EngineLog.Error(c.GetType().Name + " on " + c.Name + " failed in " + phase + ": " + e);

    /// <summary>
    /// Counts ancestors: 0 for a root object, 2 for a grandchild.
    /// </summary>
    private static int Depth(Component c)
    {
        var d = 0;
        for (var t = c.owner?.Transform.Parent; t is not null; t = t.Parent)
        {
            d++;
        }
        return d;
    }

    /// <summary>
    /// Lists a parent before its children, which sets the callback order in DestroyNow.
    /// </summary>
    private static void Collect(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        foreach (var c in o.Transform.children)
        {
            Collect(c.SceneObject, into);
        }
    }

    private static (bool, bool) Inspect(Type t)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Lookup gives the most derived method, so a declaring type of Component means no
        // override, and the component stays out of that update list.
        var u = t.GetMethod(nameof(Component.OnUpdate), flags, Type.EmptyTypes);
        var l = t.GetMethod(nameof(Component.OnLateUpdate), flags, Type.EmptyTypes);
        return (u is not null && u.DeclaringType != typeof(Component), l is not null && l.DeclaringType != typeof(Component));
    }

    public readonly struct BatchScope : IDisposable
    {
        public void Dispose() => EndBatch();
    }
}
