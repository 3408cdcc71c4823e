namespace Coms;

/// <summary>A whirl of blades, drawn at its own size.</summary>
public class CmBattleEffect_JianRenXuanFeng : CmBattleEffectMember
{
    protected override bool NoRadius => true;
}
