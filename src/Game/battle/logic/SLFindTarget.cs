using System.Numerics;
using Engine;

namespace arpg2;

/// <summary>
/// Which units a skill may hit: hostile and allied lists, the nearest unit, the one target a cast needs
/// before it starts, the targets at the cast, and the units inside a scope or around a unit. Every query
/// that takes a cast line passes its candidates through the line's same-target filter first.
/// </summary>
public static class SLFindTarget
{
    /// <summary>An unlimited search distance.</summary>
    public const float Unlimited = 999999f;

    /// <summary>Monsters for the player's side, players for the monsters' side; null for a unit on neither.</summary>
    public static List<StUnit>? GetHostileUnitList(LBattle bat, StUnit unit, StSkillLO? skillLO)
    {
        var list = SLBattle.IsBlueSide(unit) ? bat.monsters : SLBattle.IsRedSide(unit) ? bat.players : null;
        return StSkillLO.FilterTargetWithSkillLO(bat, unit, list, skillLO);
    }

    public static List<StUnit>? GetAllianceUnitList(LBattle bat, StUnit unit, StSkillLO? skillLO)
    {
        var list = SLBattle.IsBlueSide(unit) ? bat.players : SLBattle.IsRedSide(unit) ? bat.monsters : null;
        return StSkillLO.FilterTargetWithSkillLO(bat, unit, list, skillLO);
    }

    /// <summary>
    /// The member nearest to the unit, the unit itself left out; the earliest of equal distances wins.
    /// Null when there is none or the nearest is farther than the limit (a distance equal to it counts).
    /// </summary>
    public static StUnit? PopupNearestOne(LBattle bat, StUnit unit, List<StUnit>? targets, float maxDistanceLimit) =>
        targets is not null && Nearest(bat, unit.position.pos, targets, unit, false, out var distance) is { } best && distance <= maxDistanceLimit
            ? best
            : null;

    /// <summary>The member nearest to a point; no member is left out.</summary>
    public static StUnit? PopupNearestOne(LBattle bat, Vector3 pos, List<StUnit>? targets) =>
        targets is null ? null : Nearest(bat, pos, targets, null, false, out _);

    /// <summary>As the nearest unit, with magic attackers counted 100 units nearer than they are.</summary>
    public static StUnit? PopupNearestOne_MagFirst(LBattle bat, StUnit unit, List<StUnit>? targets) =>
        targets is null ? null : Nearest(bat, unit.position.pos, targets, unit, true, out _);

    // The one pick behind the nearest-unit queries: the member nearest to pos (magic attackers 100 nearer
    // when asked), skip left out, the earliest of equal distances winning.
    private static StUnit? Nearest(LBattle bat, Vector3 pos, List<StUnit> targets, StUnit? skip, bool magicFirst, out float bestDistance)
    {
        StUnit? best = null;
        bestDistance = float.MaxValue;
        foreach (var t in targets)
        {
            if (skip is not null && ReferenceEquals(t, skip))
            {
                continue;
            }
            var d = SMath.CalcDistance(pos, t.position.pos);
            if (magicFirst && SLJob.GetJobPhyOrMagCn(bat, t) == "魔攻")
            {
                d -= 100f;
                SLog.LogCastDistanceInfo("发现魔攻目标 {0} 权值-100(更优先的意思)", t.name);
            }
            if (best is null || d < bestDistance)
            {
                best = t;
                bestDistance = d;
            }
        }
        return best;
    }

    public static StUnit? FindNearestHostileTarget(LBattle bat, StUnit unit, Vector3 pos) =>
        PopupNearestOne(bat, pos, GetHostileUnitList(bat, unit, null));

    public static StUnit? FindNearestHostileTarget(LBattle bat, StUnit unit, StSkillLO? skillLO, Vector3 pos) =>
        PopupNearestOne(bat, pos, GetHostileUnitList(bat, unit, skillLO));

    public static StUnit? FindNearestHostileTarget(LBattle bat, StUnit unit, StSkillLO? skillLO) =>
        PopupNearestOne(bat, unit, GetHostileUnitList(bat, unit, skillLO), Unlimited);

    public static StUnit? FindNearestHostileTarget_MagFirst(LBattle bat, StUnit unit, StSkill skill, StSkillLO? skillLO) =>
        PopupNearestOne_MagFirst(bat, unit, GetHostileUnitList(bat, unit, skillLO));

    public static StUnit? FindNearestAllianceTarget(LBattle bat, StUnit unit, StSkillLO? skillLO, float maxDistanceLimit) =>
        PopupNearestOne(bat, unit, GetAllianceUnitList(bat, unit, skillLO), maxDistanceLimit);

    /// <summary>The one target a cast needs before it may start, by the skill's cast-target text; null for none.</summary>
    public static StUnit? FindTargetBeforeCast(LBattle bat, StUnit unit, StSkill skill, StSkillLO? skillLO)
    {
        switch (skill.castTargetString)
        {
            case null or "":
            case "覆盖范围内随机单一目标":
                return FindNearestHostileTarget(bat, unit, skillLO);
            case "自己":
                return unit;
            case "碰撞目标":
                {
                    var t = FindNearestHostileTarget(bat, unit, skillLO);
                    return t is not null && IsTargetInScopeRound(bat, unit, skill, t) ? t : null;
                }
            case "允许无目标":
                return null;
            default:
                SLog.LogDesignLost("BeforeCast时 发现 未定义的 @@skills $Cast目标 : {0}", skill.castTargetString);
                return null;
        }
    }

    /// <summary>Centre distance within the skill's reach plus the target's body radius.</summary>
    public static bool IsTargetInScopeRound(LBattle bat, StUnit unit, StSkill skill, StUnit? target) =>
        target is not null && SMath.IntersectRoundRound(unit.position.pos, skill.scope.radius, target.position.pos, target.bodyRadius);

    /// <summary>A ground point, given as an offset from the caster, lies within the skill's reach (no body size added).</summary>
    public static bool IsPositionInScopeRound(LBattle bat, StUnit unit, StSkill skill, StPosition groundPosition)
    {
        var point = unit.position.pos + groundPosition.pos;
        var distance = SMath.CalcDistance(unit.position.pos, point);
        SLog.LogLogicConfirm("groundPosition {2} 技能radius={0},计算距离={1}", skill.scope.radius, distance, groundPosition.pos);
        return distance <= skill.scope.radius;
    }

    /// <summary>The targets at the moment of the cast; null for none.</summary>
    public static List<StUnit>? FindTargetsExecCast(LBattle bat, StUnit unit, StSkill skill, StSkillLO? skillLO) =>
        FindTargetsExecCast(bat, unit, skill, skillLO, null);

    /// <summary>The same, the units in scope gathered into a list the caller lends (emptied first).</summary>
    internal static List<StUnit>? FindTargetsExecCast(LBattle bat, StUnit unit, StSkill skill, StSkillLO? skillLO, List<StUnit>? lent)
    {
        switch (skill.castTargetString)
        {
            case "自己":
                return [unit];
            case null or "" or "碰撞目标" or "允许无目标":
                {
                    var inScope = TargetsInScope(bat, unit, skill, skillLO, lent);
                    return inScope.Count == 0 ? null : inScope;
                }
            case "覆盖范围内随机单一目标":
                {
                    var inScope = TargetsInScope(bat, unit, skill, skillLO, lent);
                    if (inScope.Count == 0)
                    {
                        return null;
                    }
                    var picks = new List<StUnit>(Math.Max(0, skill.multiShootCount));
                    for (var i = 0; i < skill.multiShootCount; i++)
                    {
                        picks.Add(inScope.Count == 1 ? inScope[0] : inScope[GameRandom.Range(0, inScope.Count)]);
                    }
                    return picks;
                }
            default:
                SLog.LogDesignLost("ExecCast时 发现未定义的 @@skills $Cast目标 : {0}", skill.castTargetString);
                return null;
        }
    }

    /// <summary>The enemies inside the skill's scope, in spawn order; a new list, never null.</summary>
    public static List<StUnit> TargetsInScope(LBattle bat, StUnit unit, StSkill skill, StSkillLO? skillLO) =>
        TargetsInScope(bat, unit, skill, skillLO, null);

    private static List<StUnit> TargetsInScope(LBattle bat, StUnit unit, StSkill skill, StSkillLO? skillLO, List<StUnit>? lent)
    {
        var result = lent ?? new List<StUnit>();
        result.Clear();
        var scope = skill.scope;
        switch (scope.scopeType)
        {
            case ScopeType.Point:
                {
                    var t = FindNearestHostileTarget(bat, unit, skillLO);
                    if (t is not null && IsTargetInScopeRound(bat, unit, skill, t))
                    {
                        result.Add(t);
                    }
                    return result;
                }
            case ScopeType.Self:
                SLog.LogLogicError("TargetsInScope 不应该 ScopeType.Self");
                return result;
            case ScopeType.Round or ScopeType.Line or ScopeType.Sector:
                break;
            default:
                return result;
        }
        var hostiles = GetHostileUnitList(bat, unit, skillLO);
        if (hostiles is null)
        {
            return result;
        }
        var pos = unit.position.pos;
        var dir = unit.position.fdir;
        foreach (var t in hostiles)
        {
            var inside = scope.scopeType switch
            {
                ScopeType.Round => SMath.IntersectRoundRound(pos, scope.radius, t.position.pos, t.bodyRadius),
                ScopeType.Line => SMath.IntersectRectRound(pos, dir, scope.angle, scope.radius, t.position.pos, t.bodyRadius),
                _ => SMath.IntersectSectorRound(pos, scope.radius, dir, scope.angle, t.position.pos, t.bodyRadius),
            };
            if (inside)
            {
                result.Add(t);
            }
        }
        return result;
    }

    /// <summary>The other hostile units inside the skill's round reach; null when none.</summary>
    public static List<StUnit>? FindTargetAroundEnemy(LBattle bat, StUnit unit, StSkill skill, StSkillLO? skillLO)
    {
        List<StUnit>? result = null;
        AroundEnemy(bat, unit, skill, skillLO, ref result);
        return result;
    }

    /// <summary>The same units added to into (made when null and there is one), for a caller that uses them at once.</summary>
    internal static void AroundEnemy(LBattle bat, StUnit unit, StSkill skill, StSkillLO? skillLO, ref List<StUnit>? into)
    {
        var hostiles = GetHostileUnitList(bat, unit, skillLO);
        if (hostiles is null)
        {
            return;
        }
        foreach (var t in hostiles)
        {
            if (!ReferenceEquals(t, unit) && IsTargetInScopeRound(bat, unit, skill, t))
            {
                (into ??= []).Add(t);
            }
        }
    }

    /// <summary>The other allied units whose centres are strictly closer than aroundRadius; null when none.</summary>
    public static List<StUnit>? FindTargetAroundFriend(LBattle bat, StUnit unit, float aroundRadius, StSkillLO? skillLO)
    {
        List<StUnit>? result = null;
        var allies = GetAllianceUnitList(bat, unit, skillLO);
        if (allies is null)
        {
            return null;
        }
        foreach (var t in allies)
        {
            if (!ReferenceEquals(t, unit) && SMath.CalcDistance(unit.position.pos, t.position.pos) < aroundRadius)
            {
                (result ??= []).Add(t);
            }
        }
        return result;
    }
}
