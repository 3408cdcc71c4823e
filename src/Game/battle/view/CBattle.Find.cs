/*
 * Picks monsters for aiming and for the pointer by scanning listChars from the player's position.
 * Every search starts from pPlayer and yields null or an empty list when the player's view is
 * missing or destroyed. IsLivingMonster filters each candidate, because views of dead units stay
 * in the list while they fade. FindClientNearestBySkillScope builds on the other searches: the
 * nearest monster gives the direction, then each body is tested against the skill's shape.
 */
using System.Numerics;
using Engine;

namespace arpg2;

/// <summary>The target searches over the living monster views, measured between local positions.</summary>
public partial class CBattle
{
    /// <summary>
    /// Starting value of the nearest searches: a monster at a distance of 999 or more is never
    /// chosen as nearest.
    /// </summary>
    private const float FarLimit = 999f;

    public CBattleChar? FindClientNearest()
    {
        FindClientNearestAndFarest(out var near, out _);
        return near;
    }

    public CBattleChar? FindClientFarest()
    {
        FindClientNearestAndFarest(out _, out var far);
        return far;
    }

    /// <summary>
    /// With one monster in range both results are that monster. The comparisons are strict, so at
    /// equal distances the one spawned earlier wins.
    /// </summary>
    public void FindClientNearestAndFarest(out CBattleChar? nearTargetChar, out CBattleChar? farTargetChar)
    {
        nearTargetChar = null;
        farTargetChar = null;
        if (pPlayer is not { } player || !player)
        {
            return;
        }
        var at = player.Transform.LocalPosition;
        var near = FarLimit;
        var far = 0f;
        foreach (var bc in listChars)
        {
            if (!IsLivingMonster(bc))
            {
                continue;
            }
            var d = Vector3.Distance(at, bc.Transform.LocalPosition);
            if (d < near)
            {
                near = d;
                nearTargetChar = bc;
            }
            if (d > far)
            {
                far = d;
                farTargetChar = bc;
            }
        }
    }

    /// <summary>Every living monster strictly closer than <paramref name="aroundRadius"/>, in spawn order.</summary>
    public List<CBattleChar> FindClientRound(float aroundRadius)
    {
        var found = new List<CBattleChar>();
        if (pPlayer is not { } player || !player)
        {
            return found;
        }
        var at = player.Transform.LocalPosition;
        foreach (var bc in listChars)
        {
            if (IsLivingMonster(bc) && Vector3.Distance(at, bc.Transform.LocalPosition) < aroundRadius)
            {
                found.Add(bc);
            }
        }
        return found;
    }

    /// <summary>
    /// The monster to aim skill <paramref name="skillIndex"/> at: the player for a self skill, a random one in reach
    /// for a random point, else the nearest monster whose body the scope (turned toward the nearest monster) meets.
    /// </summary>
    public CBattleChar? FindClientNearestBySkillScope(int skillIndex)
    {
        if (pPlayer is not { } player || !player || player.GetSkill(skillIndex) is not { } skill)
        {
            return null;
        }
        var scope = skill.scope;
        switch (scope.scopeType)
        {
            case ScopeType.Self:
                return player;
            case ScopeType.RandPoint:
                var round = FindClientRound(scope.radius);
                return round.Count == 0 ? null : round[GameRandom.Range(0, round.Count)];
            case ScopeType.Full:
                // A full scope needs no aim, so null here does not mean that no monster is alive.
                return null;
        }
        if (FindClientNearest() is not { } nearest)
        {
            return null;
        }
        var at = player.Transform.LocalPosition;
        // Sector and line scopes are turned along this direction; the round ones ignore it.
        var d = SMath.CalcDir(at, nearest.Transform.LocalPosition);
        CBattleChar? found = null;
        var best = FarLimit;
        foreach (var bc in listChars)
        {
            if (!IsLivingMonster(bc))
            {
                continue;
            }
            var m = bc.Transform.LocalPosition;
            var dist = Vector3.Distance(at, m);
            // The body counts, not just the centre: with scope radius 5 and body radius 1, a
            // monster at distance 5.8 is inside, since 5.8 <= 6.
            var inside = scope.scopeType switch
            {
                ScopeType.Round or ScopeType.Point or ScopeType.GroundLocation => dist <= bc.bodyRadius + scope.radius,
                ScopeType.Sector => SMath.IntersectSectorRound(at, scope.radius, d, scope.angle, m, bc.bodyRadius),
                ScopeType.Line => SMath.IntersectRectRound(at, d, scope.angle, scope.radius, m, bc.bodyRadius),
                _ => false,
            };
            // The result may differ from the nearest monster. With scope radius 5, a body of 0.5
            // at distance 6 is missed, while a body of 2 at distance 6.5 is met.
            if (inside && dist < best)
            {
                best = dist;
                found = bc;
            }
        }
        return found;
    }

    public static bool IsGhost(UnitType unitType) => unitType is UnitType.PlayerGhost or UnitType.MonsterGhost;

    /// <summary>
    /// The first test drops destroyed views, and dying drops those still fading out. HP is the
    /// view's own copy, lowered by OnMsgDamage.
    /// </summary>
    private static bool IsLivingMonster(CBattleChar bc) =>
        bc && !bc.dying && bc.unitType == UnitType.Monster && bc.GetAttrFloat("生命") > 0f;
}
