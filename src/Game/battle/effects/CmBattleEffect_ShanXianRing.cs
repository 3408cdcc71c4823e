namespace Coms;

/// <summary>The ring a blink leaves on the player.</summary>
public class CmBattleEffect_ShanXianRing : CmBattleEffectMember
{
    protected override float ScaleFactor => 2f;

    protected override float Life => 0.2f;

    protected override void PlayParts()
    {
        Scaler(V(0.5f), (V(1.3f), 0.1f));
        Fader(false, 1f, (1f, 0.1f), (0f, 0.05f));
    }
}
