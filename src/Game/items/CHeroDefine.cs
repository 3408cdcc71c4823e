using System.Globalization;

/// <summary>Questions about jobs, answered from the design tables.</summary>
public static class CHeroDefine
{
    /// <summary>The highest hero level whose reaching still upgrades a skill.</summary>
    public const int heroUpgradeRandomSkillLevel = 15;

    /// <summary>The EN code of a job id ("1" gives "Warrior"); "" for an id that is not a number.</summary>
    public static string GetJobCodeEn(string? jobDId) =>
        int.TryParse(jobDId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var job)
            ? CCodeDictProcessData.GetCodeEn(CDesignData.GetJobPrefix(), job)
            : string.Empty;
}
