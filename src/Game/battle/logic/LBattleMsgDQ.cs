namespace arpg2;

/// <summary>A queue of messages in insertion order, not sorted by time; a message keeps the time it was pushed with.</summary>
public class LBattleMsgDQ
{
    private readonly TickDeque<MsgObject> msgDeque = new(true, static m => m.tickB);

    public virtual void PushMsg(MsgObject msg) => msgDeque.Push(msg);

    /// <summary>The first message in insertion order whose time has come, removed; null when none is due.</summary>
    public MsgObject? PopMsgBegan(float matchTick) => msgDeque.PopDue(0, matchTick);

    /// <summary>The first message whatever its time, removed; null when empty.</summary>
    public MsgObject? PopMsg() => msgDeque.PopFirst();

    public int MsgCount() => msgDeque.Count;
}
