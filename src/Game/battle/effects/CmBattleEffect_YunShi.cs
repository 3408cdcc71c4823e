/*
 * Only shrinks the template, to 0.35 of its size.
 */
namespace Coms;

/// <summary>A falling meteor.</summary>
public class CmBattleEffect_YunShi : CmBattleEffectMember
{
    protected override float ScaleFactor => 0.35f;
}
