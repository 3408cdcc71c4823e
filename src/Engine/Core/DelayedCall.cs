namespace Engine;

/// <summary>A call scheduled on game time; it dies with its owner.</summary>
public sealed class DelayedCall
{
    private DelayedCall(Component? owner, Action action, double due, float interval)
    {
        Owner = owner;
        Action = action;
        Due = due;
        Interval = interval;
    }

    public Component? Owner { get; }

    public bool IsCancelled { get; private set; }

    internal Action Action { get; }

    internal double Due { get; set; }

    internal float Interval { get; }

    /// <summary>Schedules a call; a null owner lives until it fires or is cancelled.</summary>
    public static DelayedCall Schedule(Component? owner, Action action, float seconds, float interval = 0f)
    {
        var call = new DelayedCall(owner, action, Time.GameTime + Math.Max(0f, seconds), interval);
        Lifecycle.AddDelayedCall(call);
        return call;
    }

    public void Cancel() => IsCancelled = true;
}
