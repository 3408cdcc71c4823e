namespace Coms;

/// <summary>A longer blade flash that holds its last frames; not sped up by the attack speed.</summary>
public class CmBattleEffect_DaoGuangD : CmBattleEffect_DaoGuang
{
    protected override float Life => totalSec;

    protected override void PlayParts() => Frames(frsPngName, totalSec, false, false, 1, 2, 2, 2, 3, 3, 4, 5, 6, 7, 7);
}
