namespace arpg2;

/// <summary>A time-stamped record between logic and view; due once the battle clock reaches <see cref="tickB"/>.</summary>
public class MsgObject : StObject
{
    public float tickB;

    // How many queues hold the message now, and whether it lies handed back in a pool: in either case it must
    // not be handed out again.
    internal int queued;
    internal bool inPool;

    /// <summary>
    /// Kinds sent many times a step say yes: the view hands them back after handling them and the logic sends
    /// them again, each field cleared by <see cref="ClearForReuse"/> first.
    /// </summary>
    internal virtual bool Reusable => false;

    /// <summary>Back to the fields of a new message of the kind; lists are emptied, not replaced.</summary>
    internal virtual void ClearForReuse() => tickB = 0f;
}
