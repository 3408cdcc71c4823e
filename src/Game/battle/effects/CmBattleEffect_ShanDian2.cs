namespace Coms;

/// <summary>One spark of the thunder burst.</summary>
public class CmBattleEffect_ShanDian2 : CmBattleEffect_ShanDian
{
    protected override string Strip => "frs_leibao";
}
