namespace arpg2;

/// <summary>
/// Entries in insertion order, taken out by "the first whose time has come". Taking one out leaves a hole
/// that later pops skip and a compaction removes. For entries whose times never change after the push,
/// a pop resumes its scan where the last one with the same or a later clock stopped; so a frame that
/// drains thousands of messages stays linear even behind a few that are not yet due.
/// </summary>
internal sealed class TickDeque<T>
    where T : class
{
    private const int MinHolesToCompact = 32;

    private readonly List<T?> items = [];
    private readonly bool fixedTimes;
    private readonly Func<T, float>[] ticks;
    private readonly float[] hintTick;
    private readonly int[] hintIndex;
    private int head;

    public TickDeque(bool fixedTimes, params Func<T, float>[] ticks)
    {
        this.fixedTimes = fixedTimes;
        this.ticks = ticks;
        hintTick = new float[ticks.Length];
        hintIndex = new int[ticks.Length];
        ResetHints();
    }

    public int Count { get; private set; }

    public void Push(T item)
    {
        items.Add(item);
        Count++;
    }

    /// <summary>The first entry, by insertion order, whose time of the given kind is at most matchTick; null when none is.</summary>
    public T? PopDue(int kind, float matchTick)
    {
        var key = ticks[kind];
        // Entries before the hint were not due at a clock at least as late as this one, so they are not due now.
        var start = fixedTimes && matchTick <= hintTick[kind] ? Math.Max(head, hintIndex[kind]) : head;
        for (var i = start; i < items.Count; i++)
        {
            var item = items[i];
            if (item is not null && key(item) <= matchTick)
            {
                hintTick[kind] = matchTick;
                hintIndex[kind] = i;
                Take(i);
                return item;
            }
        }
        hintTick[kind] = matchTick;
        hintIndex[kind] = items.Count;
        return null;
    }

    public T? PopFirst()
    {
        if (Count == 0)
        {
            return null;
        }
        var item = items[head];
        Take(head);
        return item;
    }

    public T? First() => Count == 0 ? null : items[head];

    /// <summary>Visits every entry in order; the caller may change their times.</summary>
    public void ForEach(Action<T> action)
    {
        for (var i = head; i < items.Count; i++)
        {
            if (items[i] is { } item)
            {
                action(item);
            }
        }
        ResetHints();
    }

    public void Clear()
    {
        items.Clear();
        head = 0;
        Count = 0;
        ResetHints();
    }

    private void Take(int index)
    {
        items[index] = null;
        Count--;
        if (Count == 0)
        {
            Clear();
            return;
        }
        while (items[head] is null)
        {
            head++;
        }
        var holes = items.Count - Count;
        if (holes > MinHolesToCompact && holes > Count)
        {
            items.RemoveAll(static i => i is null);
            head = 0;
            ResetHints();
        }
    }

    private void ResetHints()
    {
        Array.Fill(hintTick, float.NegativeInfinity);
        Array.Fill(hintIndex, 0);
    }
}
