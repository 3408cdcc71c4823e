namespace arpg2;

/// <summary>
/// A queue of messages in insertion order, not sorted by time; a message keeps the time it was pushed with.
/// The taker of a message may hand it back (<see cref="ReturnMsg"/>) once it has handled it and keeps nothing
/// of it; the sender then takes it again (<see cref="TakeMsg{T}"/>) instead of making a new one.
/// </summary>
public class LBattleMsgDQ
{
    private readonly TickDeque<MsgObject> msgDeque = new(true, static m => m.tickB);
    private readonly LBattleMsgPool pool = new();

    public virtual void PushMsg(MsgObject msg)
    {
        msg.queued++;
        msgDeque.Push(msg);
    }

    /// <summary>The first message in insertion order whose time has come, removed; null when none is due.</summary>
    public MsgObject? PopMsgBegan(float matchTick) => Left(msgDeque.PopDue(0, matchTick));

    /// <summary>The first message whatever its time, removed; null when empty.</summary>
    public MsgObject? PopMsg() => Left(msgDeque.PopFirst());

    public int MsgCount() => msgDeque.Count;

    /// <summary>A message of the kind to fill and push: a handed-back one with every field as new, or a new one.</summary>
    public T TakeMsg<T>()
        where T : MsgObject, new() => pool.Take<T>();

    /// <summary>
    /// Hands a handled message back for reuse. False, and nothing kept, for a kind that is never reused, a message
    /// still queued, or one handed back already.
    /// </summary>
    public bool ReturnMsg(MsgObject msg) => pool.Give(msg);

    /// <summary>Handed-back messages waiting to be taken again.</summary>
    public int ReturnedCount => pool.Count;

    private static MsgObject? Left(MsgObject? msg)
    {
        if (msg is not null)
        {
            msg.queued--;
        }
        return msg;
    }
}
