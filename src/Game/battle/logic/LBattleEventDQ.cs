namespace arpg2;

/// <summary>A queue of events in insertion order, not sorted by time.</summary>
public class LBattleEventDQ
{
    private readonly TickDeque<EventObject> eventDeque = new(false, static e => e.tickB, static e => e.tickE);

    public void PushEvent(EventObject ev) => eventDeque.Push(ev);

    /// <summary>The first event in insertion order that has begun by matchTick, removed; null when none.</summary>
    public EventObject? PopEventBegan(float matchTick) => eventDeque.PopDue(0, matchTick);

    /// <summary>The first event in insertion order that has ended by matchTick, removed; null when none.</summary>
    public EventObject? PopEventEnded(float matchTick) => eventDeque.PopDue(1, matchTick);

    public int EventCount() => eventDeque.Count;

    /// <summary>The begin time of the first event; -3600 when the queue is empty.</summary>
    public float FirstTickB() => eventDeque.First()?.tickB ?? -3600f;

    /// <summary>Moves every event by dt seconds (a negative dt moves them earlier).</summary>
    public void SubTick(float dt) => eventDeque.ForEach(e =>
    {
        e.tickB += dt;
        e.tickE += dt;
    });

    /// <summary>Visits every event in order; the visitor may change their times.</summary>
    public void ForEachEvent(Action<EventObject> action) => eventDeque.ForEach(action);

    public void Clear() => eventDeque.Clear();
}
