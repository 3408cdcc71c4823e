using arpg2;

namespace Coms;

/// <summary>The charge trail the caster carries, lasting as long as the charge of "冲锋" runs.</summary>
public class CmBattleEffect_ChongFeng : CmBattleEffectMember
{
    protected override void BeforeBaseStart() => bDoRadius = true;

    /// <summary>Distance over speed of the charge's first added effect; unchanged without it or with no speed.</summary>
    protected override float Life
    {
        get
        {
            if (SSkillConfigHelper.GetSkillConfig("冲锋") is not { additionalEffectConfigs.Count: > 0 } conf)
            {
                return Unchanged;
            }
            var eff = conf.GetSpecialEff(0);
            var speed = eff.GetParamFloat(1, 1);
            return speed > 0f ? eff.GetParamFloat(0, 1) / speed : Unchanged;
        }
    }
}
