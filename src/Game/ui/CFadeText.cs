using Engine;
using Engine.UI;

/// <summary>Pulses the text of its object between <see cref="minAlpha"/> and <see cref="maxAlpha"/>, a second each way, for ever.</summary>
public class CFadeText : Component
{
    public float minAlpha;

    public float maxAlpha = 1f;

    public CSequenceMgrEx? seqMgr;

    protected override void OnCreate() => seqMgr = CSequenceMgrEx.Create(this);

    protected override void OnStart()
    {
        if (GetComponent<Text>() is not { } text || seqMgr is null)
        {
            return;
        }
        seqMgr.Auto()
            .Append(CTweenSafe.SafeDOFade(text, minAlpha, 1f))
            .Append(CTweenSafe.SafeDOFade(text, maxAlpha, 1f))
            .SetLoops(-1, 0);
    }
}
