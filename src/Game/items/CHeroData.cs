using Engine.Serialization;

/// <summary>The hero of a slot: job, level and experience, area, advertisement buff.</summary>
[SaveRecord]
public class CHeroData
{
    /// <summary>No job until the hero is set up.</summary>
    public string? jobDId;

    public int level;

    /// <summary>Experience gathered within the current level.</summary>
    public int exp;

    /// <summary>Retired.</summary>
    public int jobLevel;

    /// <summary>Retired.</summary>
    public int jobExp;

    /// <summary>The first-start setup of the slot has finished.</summary>
    public bool isInit;

    public string areaId = "Area1";

    /// <summary>In the order of opening, each once.</summary>
    public List<string> openAreas = [];

    /// <summary>Level of the active advertisement buff; 0 for none.</summary>
    public int adBuff;

    public OrderedDictionary<string, float> GetHeroAttrList()
    {
        var list = new OrderedDictionary<string, float>(StringComparer.Ordinal);
        FillHeroAttrList(list);
        return list;
    }

    /// <summary>The job's base attributes at the hero's level, reported to the special sums as the source "职业".</summary>
    public void FillHeroAttrList(OrderedDictionary<string, float> attrList)
    {
        if (CHeroDefine.GetHeroBaseAttrData(jobDId ?? string.Empty, level) is not { } attrs)
        {
            return;
        }
        foreach (var (name, value) in attrs.GetAttrList())
        {
            SAttrSpecialSum.Sum("职业", name, value);
            CPlayerDefine.AddAttrValue(attrList, name, value);
        }
    }
}
