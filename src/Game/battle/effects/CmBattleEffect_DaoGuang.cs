namespace Coms;

/// <summary>A blade flash played from its frame strip, faster with the attack speed.</summary>
public class CmBattleEffect_DaoGuang : CmBattleEffectMember
{
    public string frsPngName = "frs_daoguang";

    protected override float Life => Sec;

    // A speed of zero or less would stretch the flash forever; it plays at normal speed instead.
    protected float Sec => speedUp > 0f ? totalSec / speedUp : totalSec;

    protected override void OnCreate()
    {
        base.OnCreate();
        bFixPosition = true;
        ClearSprite();
    }

    protected override void PlayParts() => Frames(frsPngName, Sec, false, false, 1, 2, 2, 2, 3, 4, 5, 6);
}
