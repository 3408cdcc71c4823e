using System.Globalization;
using arpg2;
using Game.Tests.designdata;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

/// <summary>
/// A battle scope over an empty design-data sandbox, in which a test puts the few parameter, summon and
/// potion rows it needs straight into the tables, and builds skills with a configuration of their own.
/// </summary>
internal sealed class SkillFixture : IDisposable
{
    private readonly DesignDataSandbox box;

    public SkillFixture(int logLevel = 1)
    {
        box = DesignDataSandbox.Empty();
        SkillTables.ResetHelpers();
        S = new BattleScope(logLevel);
    }

    public BattleScope S { get; }

    public LBattle Bat => S.Bat;

    /// <summary>A parameter row whose value at level 1 is the number (level 0 reads 0).</summary>
    public static void Param(string key, float level1) =>
        CSkillParamDesignData.arrayDesignData[key] = new CSkillParamDesignDataDetail { _Key = key, Power = ["0", level1.ToString(CultureInfo.InvariantCulture)] };

    public static void Summon(string name, string spawn = "", string dead = "", string damage = "", string skill = "", string body = "1", string formula = "") =>
        CSkillSummonsDesignData.arrayDesignData[name] = new CSkillSummonsDesignDataDetail
        {
            _Key = name,
            SpawnLogicString = spawn,
            DeadLogicString = dead,
            DamageLogicString = damage,
            Skill = skill,
            BodyRadius = body,
            Formula = formula,
        };

    public static void Potion(string itemId, float hp) =>
        CPotionEffectDesignData.arrayDesignData[itemId] = new CPotionEffectDesignDataDetail { _Key = itemId, 恢复Hp = hp.ToString(CultureInfo.InvariantCulture) };

    /// <summary>
    /// A level-1 skill with the given additional effects; power in percent at level 1 (0: no damage, so no
    /// shots). Element codes as the skills table writes them ("Phy", "Lighting", ...).
    /// </summary>
    public static StSkill Skill(string name = "技", float power = 0f, string element = "Phy", ScopeType scope = ScopeType.Sector, float angle = 60f,
        float radius = 5f, string castTarget = "", string castDir = "无方向", params string[] effects)
    {
        var conf = new CsSkillConfig
        {
            detail = new CSkillsDesignDataDetail { _Key = name, ElementType = element, AttackCatalog = "主动技" },
            effectDetail = new CSkillEffectDesignDataDetail { _Key = name },
            powerDetail = new CSkillParamDesignDataDetail { _Key = name + ":伤害", Power = ["0", power.ToString(CultureInfo.InvariantCulture)] },
        };
        foreach (var e in effects)
        {
            SLSkill.SplitAdditionalEffectString(e, out var keyword, out var parameters);
            var ae = new CsAdditionalEffectConfig(keyword);
            ae.paramKeyword.AddRange(parameters ?? []);
            conf.additionalEffectConfigs.Add(ae);
        }
        var isPhy = element == "Phy";
        return new StSkill
        {
            name = name,
            level = 1,
            attackCatalog = "主动技",
            isPhy = isPhy,
            isMag = !isPhy,
            elementCn = isPhy ? "物理" : "法术",
            rangeCn = "近战",
            elementGroupCn = isPhy ? "物理" : "法术",
            castTargetString = castTarget,
            castDirString = castDir,
            cd = 0f,
            ftime = 0f,
            fspd = 0f,
            multiShootCount = 1,
            scope = new StScope { scopeType = scope, angle = angle, radius = radius },
            skillConf = conf,
        };
    }

    public void Dispose()
    {
        S.Dispose();
        SkillTables.ResetHelpers();
        box.Dispose();
    }
}
