using arpg2;
using Engine;

/// <summary>
/// The buffs shown for one unit, grouped by the cast (source skill rid) that gave them; the HUD's buff bars walk
/// <see cref="buffs"/> in key order. A newer cast of a skill takes the skill's buffs over from the older cast.
/// </summary>
public class CBattleCharBuffMgr : Component
{
    public SortedDictionary<string, List<StBattleCharBuff>> buffs = new(StringComparer.Ordinal);

    /// <summary>The source rid that holds each skill's buffs.</summary>
    public Dictionary<string, string> skillNameToSkillRId = new(StringComparer.Ordinal);

    public void AddBuff(string useSkillRid, string skillName, string buffName, BuffType buffType, float sec, int cnt, float buffValue)
    {
        if (skillNameToSkillRId.TryGetValue(skillName, out var older) && older != useSkillRid)
        {
            skillNameToSkillRId.Remove(skillName);
            RemoveRecords(older, skillName, buffName);
        }
        skillNameToSkillRId.TryAdd(skillName, useSkillRid);
        if (!buffs.TryGetValue(useSkillRid, out var list))
        {
            buffs[useSkillRid] = list = [];
        }
        // A stack added by the same cast updates its record; a second record would show the buff twice.
        var buff = list.Find(b => b.skillName == skillName && b.buffName == buffName);
        if (buff is null)
        {
            buff = new StBattleCharBuff { useSkillRid = useSkillRid, skillName = skillName, buffName = buffName };
            list.Add(buff);
        }
        buff.buffType = buffType;
        buff.buffTime = sec;
        buff.buffCount = cnt;
        buff.buffValue = buffValue;
        buff.startTick = CssTimeCenter.timeSinceStartup;
        UpdateCombineBuffFlag(useSkillRid);
        CDebug.LogFormat("当前buff数量:{0}", buffs.Count);
    }

    public void RemoveBuff(string useSkillRid, string skillName, string buffName)
    {
        if (!buffs.TryGetValue(useSkillRid, out _))
        {
            return;
        }
        RemoveRecords(useSkillRid, skillName, buffName);
    }

    /// <summary>Every record of the rid's list takes the list's combine rule.</summary>
    public void UpdateCombineBuffFlag(string useSkillRid)
    {
        if (!buffs.TryGetValue(useSkillRid, out var list))
        {
            return;
        }
        var combine = IsCombineBuffIcon(useSkillRid);
        foreach (var b in list)
        {
            b.bCombineBuff = combine;
        }
    }

    /// <summary>Two or more records whose times match their predecessors' (a time of 0 or less before it matches anything).</summary>
    public bool IsCombineBuffIcon(string useSkillRid)
    {
        if (!buffs.TryGetValue(useSkillRid, out var list) || list.Count < 2)
        {
            return false;
        }
        for (var i = 1; i < list.Count; i++)
        {
            if (list[i - 1].buffTime > 0f && list[i].buffTime != list[i - 1].buffTime)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Every record of the skill's buff from the rid's list, from its end; an emptied list leaves with its skill mapping.</summary>
    private void RemoveRecords(string useSkillRid, string skillName, string buffName)
    {
        if (!buffs.TryGetValue(useSkillRid, out var list))
        {
            return;
        }
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].skillName == skillName && list[i].buffName == buffName)
            {
                list.RemoveAt(i);
            }
        }
        if (list.Count == 0)
        {
            buffs.Remove(useSkillRid);
            if (skillNameToSkillRId.TryGetValue(skillName, out var holder) && holder == useSkillRid)
            {
                skillNameToSkillRId.Remove(skillName);
            }
        }
        else
        {
            UpdateCombineBuffFlag(useSkillRid);
        }
    }
}
