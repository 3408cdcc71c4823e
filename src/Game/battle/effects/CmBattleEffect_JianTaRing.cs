namespace Coms;

/// <summary>The ring of an arrow stomp.</summary>
public class CmBattleEffect_JianTaRing : CmBattleEffectMember
{
    protected override bool NoRadius => true;

    protected override float Life => 0.2f;

    protected override void PlayParts() => Scaler(V(1f), (V(0f), 0.2f));
}
