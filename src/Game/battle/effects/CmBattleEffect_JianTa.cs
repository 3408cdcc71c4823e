/*
 * Holds half opacity for 0.1 s and fades over 0.2 s, while a spawned ring of the same radius
 * shrinks.
 */
namespace Coms;

/// <summary>An arrow stomp with a shrinking ring.</summary>
public class CmBattleEffect_JianTa : CmBattleEffectMember
{
    protected override float Life => 0.8f;

    protected override void PlayParts()
    {
        Fader(false, 0.5f, (0.5f, 0.1f), (0f, 0.2f));
        if (Spawn("CmBattleEffect_JianTaRing") is { } ring)
        {
            ring.radius = radius;
        }
    }
}
