using Engine.Tweening;

/// <summary>
/// One sequence of the tween library: tweens, pauses and callback steps in order, looping when asked. It plays by
/// itself from the next tween advance once steps are appended. Every operation returns the wrapper, so calls chain;
/// before <see cref="Create"/> they do nothing.
/// </summary>
public class CSequenceEx
{
    /// <summary>A label for the registry's messages.</summary>
    public string info = string.Empty;

    public Sequence? seq;

    /// <summary>A new, empty sequence in <see cref="seq"/>.</summary>
    public CSequenceEx Create()
    {
        seq = Tweens.Sequence();
        return this;
    }

    /// <summary>The next step, after everything appended so far.</summary>
    public CSequenceEx Append(CTweenEx tw)
    {
        ArgumentNullException.ThrowIfNull(tw);
        seq?.Append(tw.tw);
        return this;
    }

    /// <summary>Runs together with the last appended step, starting when it starts.</summary>
    public CSequenceEx Join(CTweenEx tw)
    {
        ArgumentNullException.ThrowIfNull(tw);
        seq?.Join(tw.tw);
        return this;
    }

    public CSequenceEx Join(CSequenceEx seq2)
    {
        ArgumentNullException.ThrowIfNull(seq2);
        if (seq2.seq is { } inner)
        {
            seq?.Join(inner);
        }
        return this;
    }

    public CSequenceEx AppendInterval(float sec)
    {
        seq?.AppendInterval(sec);
        return this;
    }

    /// <summary>A step that takes no time and calls <paramref name="callback"/> once when the sequence reaches it.</summary>
    public CSequenceEx AppendCallback(CTweenSafe.CTweenCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        seq?.AppendCallback(() => callback());
        return this;
    }

    /// <summary>iLoop repetitions, -1 endless; loop type 0 keeps the default (restart), otherwise the numbered type.</summary>
    public CSequenceEx SetLoops(int iLoop, int iLoopType)
    {
        if (seq is null)
        {
            return this;
        }
        if (iLoopType == 0)
        {
            seq.SetLoops(iLoop);
        }
        else
        {
            seq.SetLoops(iLoop, (LoopType)iLoopType);
        }
        return this;
    }

    public CSequenceEx Pause()
    {
        seq?.Pause();
        return this;
    }

    public CSequenceEx Play()
    {
        seq?.Play();
        return this;
    }

    /// <summary>Stops at once without completing: steps still ahead never run.</summary>
    public void Kill() => seq?.Kill();

    /// <summary>Not yet killed (completing kills it too).</summary>
    public bool IsActive() => seq is { IsActive: true };

    public bool IsPlaying() => seq is { IsPlaying: true };

    public bool IsComplete() => seq is { IsComplete: true };

    public override string ToString() => info;
}
