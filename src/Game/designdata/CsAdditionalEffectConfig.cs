using System.Globalization;

namespace arpg2;

/// <summary>
/// One additional effect of a skill: its keyword and its parameters as written. A parameter is either
/// the key of a skill_param row, read at a skill level, or plain text that the caller uses as it is.
/// </summary>
public class CsAdditionalEffectConfig
{
    public string aeKeyword;
    public List<string> paramKeyword = [];

    public CsAdditionalEffectConfig(string aeKeyword)
    {
        this.aeKeyword = aeKeyword;
    }

    public int GetParamCount() => paramKeyword.Count;

    public string GetParamConfStr(int paramIndex) => paramKeyword[paramIndex];

    /// <summary>The entry at <paramref name="level"/> of the parameter's skill_param row, as a float (empty gives 0).</summary>
    public float GetParamFloat(int paramIndex, int level) => CUtil.FloatParse(GetParamString(paramIndex, level), 0f);

    /// <summary>The same entry as an integer (empty gives 0).</summary>
    public int GetParamInt(int paramIndex, int level) => CUtil.IntParse(GetParamString(paramIndex, level), 0);

    /// <summary>
    /// The same entry, unconverted. A parameter that names no row is a design error: it is logged and the
    /// read stops with a <see cref="CDesignDataException"/> rather than going on with an invented value.
    /// </summary>
    public string GetParamString(int paramIndex, int level)
    {
        var key = GetParamConfStr(paramIndex);
        var row = CSkillParamDesignData.GetData(key);
        if (row is null)
        {
            CDebug.LogErrorFormat("没有表格的 Key 叫 {0}", key);
            throw new CDesignDataException(CSkillParamDesignData.strFileName, "没有表格的 Key 叫 " + key, rowKey: key);
        }
        return PowerAt(row, level);
    }

    /// <summary>"table" for a skill_param key (it holds ":"), "string" for a text that is no plain number, else "float".</summary>
    public string GetParamType(int paramIndex)
    {
        var p = GetParamConfStr(paramIndex);
        if (p.Contains(':', StringComparison.Ordinal))
        {
            return "table";
        }
        return CUtil.SafeFloatParse(p, -8888f) == -8888f ? "string" : "float";
    }

    /// <summary>Entry <paramref name="level"/> of a row's Power list; a level the row has no entry for is a design error.</summary>
    internal static string PowerAt(CSkillParamDesignDataDetail row, int level)
    {
        if (level < 0 || level >= row.Power.Count)
        {
            var reason = string.Format(CultureInfo.InvariantCulture, "{0} 没有第{1}级的数值 (只有{2}个)", row._Key, level, row.Power.Count);
            CDebug.LogError(reason);
            throw new CDesignDataException(CSkillParamDesignData.strFileName, reason, rowKey: row._Key, column: "Power:list");
        }
        return row.Power[level];
    }
}
