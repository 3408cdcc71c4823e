namespace arpg2;

/// <summary>The hook through which equipment words could change a skill; no word does yet.</summary>
public static class SWordApplyToSkill
{
    public enum ApplyResult
    {
        OK = 0,
        BREAK_NOW = 1,
    }

    public static ApplyResult Apply(StUnit unit, StSkill skill) => ApplyResult.OK;
}
