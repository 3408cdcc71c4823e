using System.Collections;

namespace Engine;

/// <summary>
/// A step-by-step job owned by a component: it runs up to its first yield when started and one step
/// per frame (after the updates) afterwards, until it ends, is stopped, or its owner is destroyed
/// or deactivated.
/// </summary>
public sealed class Routine : IYield
{
    private readonly Stack<IEnumerator> stack = new();
    private IYield? waiting;

    private Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
        StartFrame = Time.FrameCount;
    }

    /// <summary>The frame it was started in; its first step was taken then, so that frame owes it no other.</summary>
    internal int StartFrame { get; }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    bool IYield.KeepWaiting => IsRunning;

    public void Stop() => IsRunning = false;

    internal static Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (owner.IsDestroyed || owner.owner is null || !owner.owner.ActiveInHierarchy)
        {
            EngineLog.Warning("a routine cannot start on an inactive object: " + owner.Name);
            r.IsRunning = false;
            return r;
        }
        Lifecycle.AddRoutine(r);
        r.Step();
        return r;
    }

    /// <summary>Advances once; false when the routine is over.</summary>
    internal bool Step()
    {
        if (!IsRunning)
        {
            return false;
        }
        if (Owner.IsDestroyed || Owner.owner is null || !Owner.owner.ActiveInHierarchy)
        {
            IsRunning = false;
            return false;
        }
        if (waiting is not null)
        {
            if (waiting.KeepWaiting)
            {
                return true;
            }
            waiting = null;
        }
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e) when (!Lifecycle.RethrowExceptions)
            {
                EngineLog.Error("routine of " + Owner.Name + " failed: " + e);
                IsRunning = false;
                return false;
            }
            if (!IsRunning)
            {
                return false;
            }
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case IYield y:
                    if (y.KeepWaiting)
                    {
                        waiting = y;
                        return true;
                    }
                    continue;
                default:
                    return true;
            }
        }
        IsRunning = false;
        return false;
    }
}
