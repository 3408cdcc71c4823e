using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

/// <summary>
/// A design-data sandbox that also empties the skill, tree, attribute and job helpers on entry and exit,
/// with short ways to write the skill tables of a fixture.
/// </summary>
internal sealed class SkillTables : IDisposable
{
    private SkillTables(DesignDataSandbox box)
    {
        Box = box;
        ResetHelpers();
    }

    public DesignDataSandbox Box { get; }

    public static SkillTables Empty() => new(DesignDataSandbox.Empty());

    /// <summary>The shipped data set, loaded, processed and indexed as start-up does it.</summary>
    public static SkillTables RealData()
    {
        var t = new SkillTables(DesignDataSandbox.RealData());
        CDesignData.LoadDesignData();
        CDesignData.ProcessDesignData();
        CsAttrValueConfHelper.Init();
        SSkillTreeConfigHelper.Init();
        return t;
    }

    public static void ResetHelpers()
    {
        SSkillConfigHelper.ResetForTests();
        SSkillTreeConfigHelper.ResetForTests();
        CsAttrValueConfHelper.ResetForTests();
        SJobConfigHelper.ResetForTests();
    }

    public void Write(string file, IReadOnlyList<string> headers, params string[] rows) => Box.WriteTable(file, DesignDataSandbox.TableText(headers, rows));

    public static string Skill(string key, params (string Column, string Value)[] cells) => DesignDataSandbox.Row(CSkillsDesignData.arrayColumnHeader, key, cells);

    /// <summary>skills, skill_effect and skill_param from the given rows, loaded.</summary>
    public void Skills(string[] skills, (string Key, string Effects)[] effects, (string Key, string Power)[] parameters)
    {
        Write("skills", CSkillsDesignData.arrayColumnHeader, skills);
        Write("skill_effect", CSkillEffectDesignData.arrayColumnHeader, [.. effects.Select(e => e.Key + "," + e.Effects)]);
        Write("skill_param", CSkillParamDesignData.arrayColumnHeader, [.. parameters.Select(p => p.Key + "," + p.Power)]);
        CSkillsDesignData.LoadData();
        CSkillEffectDesignData.LoadData();
        CSkillParamDesignData.LoadData();
    }

    public void Dispose()
    {
        ResetHelpers();
        Box.Dispose();
    }
}
