namespace arpg2;

/// <summary>Questions about a unit's job.</summary>
public static class SLJob
{
    public static bool IsJobCn(LBattle bat, StUnit unit, string cn) => cn == CCodeDictProcessData.EnToCn(unit.job);

    /// <summary>The display name of the job's attack mode; null without a job row.</summary>
    public static string? GetJobAttackModeCn(LBattle bat, StUnit unit) =>
        CJobSeriesDesignData.GetData(unit.job) is { } row ? CCodeDictProcessData.EnToCn(row.AttackMode) : null;

    /// <summary>"魔攻" for a magic attacker, as the job row says; null without a job row.</summary>
    public static string? GetJobPhyOrMagCn(LBattle bat, StUnit unit) => CJobSeriesDesignData.GetData(unit.job)?.PhyOrMagic;
}
