using System.Numerics;
using arpg2;
using Game.Tests.core;

namespace Game.Tests.battle.view;

/// <summary>The target a skill aims at: by its scope, turned toward the nearest monster, the nearest monster inside winning.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CBattleFindBySkillScopeTests
{
    private static MsgSpawn Monster(int rid, Vector3 at, float bodyRadius, float hp = 100f) => new()
    {
        rid = rid,
        unitType = UnitType.Monster,
        name = "m" + rid,
        bodyRadius = bodyRadius,
        position = new StPosition { pos = at, fdir = Defines.ArpgForward },
        acnClient = new Dictionary<string, float>(StringComparer.Ordinal) { ["生命"] = hp },
    };

    /// <summary>
    /// The hero at the origin; the nearest monster 1 at (3, 0) with a small body, 2 at (0, 4) with a big one,
    /// 3 far along +x at (8, 0.8), a dead one at (1, 0).
    /// </summary>
    private static (BattleSceneScope Scope, CBattle Battle, CBattlePlayer Hero) Field()
    {
        var scope = new BattleSceneScope();
        var battle = scope.Enter();
        battle.SetBattlePause(true);
        foreach (var bc in battle.listChars.Where(c => c != battle.pPlayer).ToList())
        {
            battle.listChars.Remove(bc);
            battle.dictChars.Remove(bc.logicRid);
        }
        var hero = (CBattlePlayer)battle.pPlayer!;
        hero.Transform.LocalPosition = Vector3.Zero;
        battle.DispatchMsgObject(Monster(4, new Vector3(1f, 0f, 0f), 0.5f, hp: 0f));
        battle.DispatchMsgObject(Monster(1, new Vector3(3f, 0f, 0f), 0.5f));
        battle.DispatchMsgObject(Monster(2, new Vector3(0f, 4f, 0f), 2f));
        battle.DispatchMsgObject(Monster(3, new Vector3(8f, 0.8f, 0f), 0.5f));
        return (scope, battle, hero);
    }

    [Theory]
    // Round-like: body + radius must reach the distance; the nearest inside wins, not the nearest.
    [InlineData(ScopeType.Round, 2.2f, 0f, 2)]
    [InlineData(ScopeType.Round, 2.5f, 0f, 1)]
    [InlineData(ScopeType.Point, 1.9f, 0f, 0)]
    [InlineData(ScopeType.GroundLocation, 3f, 0f, 1)]
    // Sector and line turn toward the nearest monster (+x): monster 2 straight up is never in them.
    [InlineData(ScopeType.Sector, 2.4f, 60f, 0)]
    [InlineData(ScopeType.Sector, 2.6f, 60f, 1)]
    [InlineData(ScopeType.Sector, 20f, 60f, 1)]
    [InlineData(ScopeType.Line, 10f, 1f, 1)]
    [InlineData(ScopeType.Line, 2f, 1f, 0)]
    [InlineData(ScopeType.Full, 100f, 360f, 0)]
    [InlineData(ScopeType.Self, 1f, 0f, -1)]
    public void A_skill_aims_at_the_nearest_monster_its_scope_meets(ScopeType type, float radius, float angle, int expected)
    {
        var (scope, battle, hero) = Field();
        using var _ = scope;
        hero.skillList = [new StSkill { name = "aim", scope = new StScope { scopeType = type, radius = radius, angle = angle } }];

        var found = battle.FindClientNearestBySkillScope(0);

        Assert.Equal(expected switch { 0 => null, -1 => hero, _ => battle.GetChar(expected) }, found);
    }

    [Fact]
    public void A_random_point_skill_picks_any_living_monster_in_reach_and_no_skill_or_no_monster_finds_nothing()
    {
        var (scope, battle, hero) = Field();
        using var _ = scope;
        hero.skillList = [new StSkill { name = "rain", scope = new StScope { scopeType = ScopeType.RandPoint, radius = 4.5f } },
            new StSkill { name = "drop", scope = new StScope { scopeType = ScopeType.RandPoint, radius = 2f } },
            new StSkill { name = "ring", scope = new StScope { scopeType = ScopeType.Round, radius = 50f } }];

        var picks = Enumerable.Range(0, 60).Select(_ => battle.FindClientNearestBySkillScope(0)?.logicRid).ToHashSet();
        Assert.Equal([1, 2], picks.Order());
        Assert.Null(battle.FindClientNearestBySkillScope(1));
        Assert.Null(battle.FindClientNearestBySkillScope(-1));
        Assert.Null(battle.FindClientNearestBySkillScope(3));

        foreach (var rid in new[] { 1, 2, 3 })
        {
            battle.GetChar(rid)!.SetAttrFloat("生命", 0f);
        }
        Assert.Null(battle.FindClientNearestBySkillScope(2));
    }
}
