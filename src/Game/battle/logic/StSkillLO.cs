namespace arpg2;

/// <summary>
/// One cast line: its runtime id and the hit counters that keep its shots, bounces and summons from
/// counting the same target more often than their limits allow.
/// </summary>
public class StSkillLO : StObject
{
    public int rid;

    /// <summary>Attacker key (0 for the whole line, a summon's runtime id for that summon) to target runtime id to count.</summary>
    public Dictionary<int, Dictionary<int, int>> dictDict => counts ??= [];

    /// <summary>Most counts of one target per summon of this line; 0 or less is no limit.</summary>
    public int sameGhostHitSameTargetLimit;

    /// <summary>Most counts of one target for the whole line; 0 or less is no limit.</summary>
    public int sameSkillHitSameTargetLimit;

    public int ejectionCount;

    /// <summary>The last damage computed for this cast was critical.</summary>
    public bool isCriMade;

    // Most lines never count a target, so the map is made at the first count.
    private Dictionary<int, Dictionary<int, int>>? counts;

    public static StSkillLO Create() => new() { rid = SLBattleRuntimeId.GenRuntimeId() };

    /// <summary>Counts one more for the pair; <paramref name="cnt"/> is not used.</summary>
    public static void _AddCount(StSkillLO skillLO, int arid, int drid, int cnt)
    {
        if (!skillLO.dictDict.TryGetValue(arid, out var inner))
        {
            inner = [];
            skillLO.dictDict.Add(arid, inner);
        }
        inner[drid] = inner.GetValueOrDefault(drid) + 1;
    }

    public static int _GetCount(StSkillLO skillLO, int arid, int drid) =>
        skillLO.counts is { } counts && counts.TryGetValue(arid, out var inner) ? inner.GetValueOrDefault(drid) : 0;

    public static void AddSkillShootSameTargetCount(LBattle bat, List<StUnit> targets, StSkillLO skillLO)
    {
        if (skillLO.sameSkillHitSameTargetLimit == 0)
        {
            return;
        }
        foreach (var t in targets)
        {
            _AddCount(skillLO, 0, t.rid, 1);
        }
    }

    public static void AddGhostShootSameTargetCount(LBattle bat, StUnit unit, List<StUnit> targets, StSkillLO skillLO)
    {
        if (skillLO.sameGhostHitSameTargetLimit == 0)
        {
            return;
        }
        foreach (var t in targets)
        {
            _AddCount(skillLO, unit.rid, t.rid, 1);
        }
    }

    public static int GetSkillShootSameTargetCount(LBattle bat, StUnit unit, StUnit target, StSkillLO skillLO) =>
        skillLO.sameSkillHitSameTargetLimit == 0 ? 0 : _GetCount(skillLO, 0, target.rid);

    public static int GetGhostShootSameTargetCount(LBattle bat, StUnit unit, StUnit target, StSkillLO skillLO) =>
        skillLO.sameGhostHitSameTargetLimit == 0 ? 0 : _GetCount(skillLO, unit.rid, target.rid);

    public static bool IsSkillCanShootTarget(LBattle bat, StUnit unit, StUnit target, StSkillLO skillLO)
    {
        var n = GetSkillShootSameTargetCount(bat, unit, target, skillLO);
        return n == 0 || n < skillLO.sameSkillHitSameTargetLimit;
    }

    public static bool IsGhostCanShootTarget(LBattle bat, StUnit unit, StUnit target, StSkillLO skillLO)
    {
        var n = GetGhostShootSameTargetCount(bat, unit, target, skillLO);
        return n == 0 || n < skillLO.sameGhostHitSameTargetLimit;
    }

    /// <summary>
    /// The members that may still be counted for this line, in order. Without limits the given list itself
    /// comes back (no copy), so the common case costs nothing.
    /// </summary>
    public static List<StUnit>? FilterTargetWithSkillLO(LBattle bat, StUnit unit, List<StUnit>? origList, StSkillLO? skillLO)
    {
        if (origList is null || skillLO is null || (skillLO.sameGhostHitSameTargetLimit <= 0 && skillLO.sameSkillHitSameTargetLimit < 1))
        {
            return origList;
        }
        var result = new List<StUnit>(origList.Count);
        foreach (var t in origList)
        {
            if (IsGhostCanShootTarget(bat, unit, t, skillLO) && IsSkillCanShootTarget(bat, unit, t, skillLO))
            {
                result.Add(t);
            }
        }
        return result;
    }
}
