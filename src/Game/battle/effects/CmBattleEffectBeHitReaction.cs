using Engine;

namespace Coms;

/// <summary>Replays its keyframe players when the player's unit is hit.</summary>
public class CmBattleEffectBeHitReaction : Component
{
    public List<CmTweener> tweeners = [];

    public void Reaction()
    {
        foreach (var t in tweeners)
        {
            if (t)
            {
                t.Restart();
            }
        }
    }
}
