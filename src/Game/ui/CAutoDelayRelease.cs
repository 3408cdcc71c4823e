using Engine;

/// <summary>Destroys its object <see cref="sec"/> seconds after it first runs.</summary>
public class CAutoDelayRelease : Component
{
    public float sec = 1f;

    public CSequenceMgrEx? sm;

    protected override void OnCreate() => sm = CSequenceMgrEx.Create(this);

    protected override void OnStart() => sm?.GetSeq(1).AppendInterval(sec).AppendCallback(() => SceneObject.Destroy(SceneObject));
}
