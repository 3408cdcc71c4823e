/*
 * Clears the template's sprite on creation, then plays its strip once over totalSec. Repeated
 * frame numbers hold a picture longer: 2 stays for three steps.
 */
namespace Coms;

/// <summary>One blade of a whirlwind, keeping its last picture.</summary>
public class CmBattleEffect_XuanFengZhanDaoGuang : CmBattleEffectMember
{
    public string frsPngName = "frs_xuanfengzhan";

    protected override float Life => 999f;

    protected override void OnCreate()
    {
        base.OnCreate();
        ClearSprite();
    }

    protected override void PlayParts() => Frames(frsPngName, totalSec, false, false, 1, 2, 2, 2, 3, 3, 4, 4, 11).noFinishClearPng = true;
}
