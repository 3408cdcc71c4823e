/*
 * Visible before Play, with a long life so its flight decides the end.
 */
namespace Coms;

/// <summary>A knock-back shot.</summary>
public class CmBattleEffect_JiTuiSheJi : CmBattleEffectMember
{
    protected override float ScaleFactor => 1.2f;

    protected override bool HiddenUntilPlay => false;

    protected override float Life => 999f;
}
