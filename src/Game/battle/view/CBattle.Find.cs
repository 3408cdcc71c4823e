using System.Numerics;

namespace arpg2;

/// <summary>The target searches over the living monster views, measured between local positions.</summary>
public partial class CBattle
{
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

    /// <summary>The target a skill would be aimed at: the player for a self skill, a random one in reach, or the nearest inside its shape.</summary>
    public CBattleChar? FindClientNearestBySkillScope(int skillIndex)
    {
        if (pPlayer is not { } player || !player || skillIndex < 0 || skillIndex >= player.skillList.Count)
        {
            return null;
        }
        var scope = player.skillList[skillIndex].scope;
        if (scope.scopeType == ScopeType.Self)
        {
            return player;
        }
        if (scope.scopeType == ScopeType.RandPoint)
        {
            var round = FindClientRound(scope.radius);
            return round.Count == 0 ? null : round[Engine.GameRandom.Range(0, round.Count)];
        }
        if (FindClientNearest() is not { } nearest)
        {
            return null;
        }
        var at = player.Transform.LocalPosition;
        var dir = SMath.CalcDir(at, nearest.Transform.LocalPosition);
        CBattleChar? found = null;
        var best = FarLimit;
        foreach (var bc in listChars)
        {
            if (!IsLivingMonster(bc))
            {
                continue;
            }
            var p = bc.Transform.LocalPosition;
            var d = Vector3.Distance(at, p);
            var inside = scope.scopeType switch
            {
                ScopeType.Round or ScopeType.Point or ScopeType.GroundLocation => d <= bc.bodyRadius + scope.radius,
                ScopeType.Sector => SMath.IntersectSectorRound(at, scope.radius, dir, scope.angle, p, bc.bodyRadius),
                ScopeType.Line => SMath.IntersectRectRound(at, dir, scope.angle, scope.radius, p, bc.bodyRadius),
                _ => false,
            };
            if (inside && d < best)
            {
                best = d;
                found = bc;
            }
        }
        return found;
    }

    public static bool IsGhost(UnitType unitType) => unitType is UnitType.PlayerGhost or UnitType.MonsterGhost;

    private static bool IsLivingMonster(CBattleChar bc) =>
        bc && !bc.dying && bc.unitType == UnitType.Monster && bc.GetAttrFloat("生命") > 0f;
}
