namespace arpg2;

/// <summary>
/// Handed-back messages by exact kind, for the logic to send again. Only a reusable message that has left every
/// queue and is not lying here already is taken in, so nothing is handed out twice. Whoever keeps a message or one
/// of its lists beyond the handling keeps a copy, or does not hand it back.
/// </summary>
public sealed class LBattleMsgPool
{
    private readonly Dictionary<Type, Stack<MsgObject>> shelves = [];

    /// <summary>Messages lying here.</summary>
    public int Count { get; private set; }

    /// <summary>A handed-back message of the kind with every field as new, or a new one.</summary>
    public T Take<T>()
        where T : MsgObject, new()
    {
        if (shelves.TryGetValue(typeof(T), out var shelf) && shelf.TryPop(out var msg))
        {
            Count--;
            msg.inPool = false;
            msg.ClearForReuse();
            return (T)msg;
        }
        return new T();
    }

    /// <summary>Takes the message in; false, keeping nothing, for a kind never reused, one still queued or one here already.</summary>
    public bool Give(MsgObject msg)
    {
        if (!msg.Reusable || msg.queued > 0 || msg.inPool)
        {
            return false;
        }
        var type = msg.GetType();
        if (!shelves.TryGetValue(type, out var shelf))
        {
            shelf = new Stack<MsgObject>();
            shelves[type] = shelf;
        }
        msg.inPool = true;
        shelf.Push(msg);
        Count++;
        return true;
    }
}
