/*
 * Builds skills and shots in memory for the damage tests. Skill makes new configuration rows on
 * each call, so a test can change one skill without touching another, and Shoot joins such a skill
 * to an attacker, a target and a newly created cast line.
 */
using System.Globalization;
using arpg2;

namespace Game.Tests.battle.logic;

/// <summary>Skill records with a configuration of their own, for the damage rules.</summary>
internal static class DamageFixture
{
    /// <summary>A level-1 skill of the given element code ("Phy", "Fire", "Lighting", "Ice") and power in percent.</summary>
    public static StSkill Skill(string element = "Phy", float power = 100f, string range = "近战", string catalog = "主动技", string name = "劈砍", bool mustHit = false)
    {
        // The power is written with the invariant culture, so 12.5 becomes "12.5" even where the
        // machine's locale uses a decimal comma.
        var conf = new CsSkillConfig
        {
            detail = new CSkillsDesignDataDetail { _Key = name, ElementType = element, AttackCatalog = catalog },
            effectDetail = new CSkillEffectDesignDataDetail { _Key = name },
            powerDetail = new CSkillParamDesignDataDetail { _Key = name + ":Power", Power = ["0", power.ToString(CultureInfo.InvariantCulture)] },
        };
        if (mustHit)
        {
            conf.additionalEffectConfigs.Add(new CsAdditionalEffectConfig("必中"));
        }
        // Whatever is not "Phy" counts as magic, and a code outside the four takes the ice label
        // through the default arm.
        var isPhy = element == "Phy";
        return new StSkill
        {
            name = name,
            level = 1,
            attackCatalog = catalog,
            isPhy = isPhy,
            isMag = !isPhy,
            elementCn = element switch { "Phy" => "物理", "Fire" => "火焰", "Lighting" => "雷电", _ => "冰霜" },
            rangeCn = range,
            elementGroupCn = isPhy ? "物理" : "法术",
            skillConf = conf,
        };
    }

    public static StShoot Shoot(StSkill skill, StUnit a, StUnit d) => new() { skill = skill, srcUnit = a, dstUnit = d, skillLO = StSkillLO.Create() };
}
