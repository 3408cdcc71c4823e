using Engine.Tweening;

/// <summary>One sequence of the tween library: tweens, pauses and callback steps in order; the calls chain.</summary>
public class CSequenceEx
{
    public string info = string.Empty;

    public Sequence? seq;

    public CSequenceEx Create()
    {
        seq = Tweens.Sequence();
        return this;
    }

    public CSequenceEx Append(CTweenEx tw)
    {
        seq?.Append(tw.tw);
        return this;
    }

    /// <summary>Runs with the last appended step, starting when it starts.</summary>
    public CSequenceEx Join(CTweenEx tw)
    {
        seq?.Join(tw.tw);
        return this;
    }

    public CSequenceEx Join(CSequenceEx seq2)
    {
        if (seq2.seq is not null)
        {
            seq?.Join(seq2.seq);
        }
        return this;
    }

    public CSequenceEx AppendInterval(float sec)
    {
        seq?.AppendInterval(sec);
        return this;
    }

    public CSequenceEx AppendCallback(CTweenSafe.CTweenCallback callback)
    {
        seq?.AppendCallback(() => callback());
        return this;
    }

    /// <summary>iLoop -1 loops for ever; iLoopType 0 restarts each loop, 1 plays back and forth.</summary>
    public CSequenceEx SetLoops(int iLoop, int iLoopType)
    {
        if (seq is not null)
        {
            if (iLoopType == 0)
            {
                seq.SetLoops(iLoop);
            }
            else
            {
                seq.SetLoops(iLoop, (LoopType)iLoopType);
            }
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

    /// <summary>Stops at once; steps and callbacks still ahead never run.</summary>
    public void Kill() => seq?.Kill();

    public bool IsActive() => seq is { IsActive: true };

    public bool IsPlaying() => seq is { IsPlaying: true };

    public bool IsComplete() => seq is { IsComplete: true };
}
