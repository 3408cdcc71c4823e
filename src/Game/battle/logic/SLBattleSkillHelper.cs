namespace arpg2;

/// <summary>Cooldown queries of skills.</summary>
public static partial class SLBattleSkillHelper
{
    /// <summary>The skill's cooldown has not ended yet.</summary>
    public static bool IsSkillCD(LBattle bat, StSkill skill) => CssTimeCenter.timeSinceStartup < skill.cdTickE;
}
