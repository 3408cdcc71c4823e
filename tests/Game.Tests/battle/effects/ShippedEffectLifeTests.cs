using System.Globalization;
using System.Numerics;
using arpg2;
using Coms;
using Engine;
using Game.Tests.battle.view;
using Game.Tests.core;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.effects;

/// <summary>
/// Every row of the shipped render table played the way the battle plays it, then left to run: nothing it made may stay.
/// An effect that only a mover or an owner can end stays for the rest of the battle when the row gives it neither.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class ShippedEffectLifeTests
{
    /// <summary>Battle seconds a summon lives in this test before its view is removed, taking its attached effects.</summary>
    private const float SummonLife = 4f;

    private const float Watch = 15f;

    [Fact]
    public void Every_shipped_cast_and_summon_leaves_no_effect_behind_some_seconds_later()
    {
        using var v = new ViewScope();
        using var box = DesignDataSandbox.RealData();
        CSkillRenderDesignData.ClearData();
        CSkillRenderDesignData.ReadXml();
        CSkillsDesignData.ClearData();
        CSkillsDesignData.ReadXml();
        CSkillSummonsDesignData.ClearData();
        CSkillSummonsDesignData.ReadXml();
        CTemplateRegistry.RegisterAll();
        CmsBattlePlayEffect.ResetForTests();
        var previousPlayer = CmBattleEffect_ShanXian.playerView;
        var stuck = new List<string>();
        var made = new Dictionary<string, int>(StringComparer.Ordinal);
        try
        {
            foreach (var key in CSkillRenderDesignData.GetList().Keys.Order(StringComparer.Ordinal))
            {
                var layer = new SceneObject("BattleLayer").Transform;
                var units = new Dictionary<int, FakeUnit>();
                var spawner = new CBattleEffects(layer, id => units.GetValueOrDefault(id));
                FakeUnit Unit(int id, Vector3 at, float body, UnitType type)
                {
                    var u = new FakeUnit(id, at, body, type);
                    u.gameObject.Transform.SetParent(layer, false);
                    return units[id] = u;
                }
                var hero = Unit(1, new Vector3(-2f, 0f, 0f), 0.5f, UnitType.Player);
                var monster = Unit(2, new Vector3(2f, 0f, 0f), 1.25f, UnitType.Monster);
                CmBattleEffect_ShanXian.playerView = () => hero;
                FakeUnit? summon = null;
                if (CSkillSummonsDesignData.GetData(key) is { } row)
                {
                    summon = Unit(3, hero.gameObject.Transform.LocalPosition, CBattleEffects.Num(row.BodyRadius, 1f), UnitType.PlayerGhost);
                    summon.firstSkill = row.Skill;
                    SLSkill.SplitAdditionalEffectString(row.SpawnLogicString, out var spawn, out _);
                    if (spawn == "飞行")
                    {
                        // A flying summon shows itself on its flight, not where it is spawned.
                        spawner.PlayEffect(key, 1, new Vector3(1f, 0f, 0f), summon, monster.gameObject.Transform.LocalPosition, 18f, null, -1);
                    }
                    else
                    {
                        spawner.PlayEffect(key, 1, Vector3.Zero, summon, summon.gameObject.Transform.LocalPosition, 0f, null, -1);
                    }
                }
                else
                {
                    spawner.PlayEffect(key, 1, new Vector3(1f, 0f, 0f), hero, Vector3.Zero, 0f, [monster.Id], -1);
                    var angle = SMath.DirToEulerAngle(new Vector3(-1f, 0f, 0f));
                    spawner.PlayHitEffect(key, 0, monster, angle);
                    spawner.PlayBeHitEffect(key, 1, hero, monster, angle);
                }
                made[key] = Effects(layer).Count;
                v.Run(SummonLife, 0.05f);
                if (summon is not null)
                {
                    // The view's removal: its attached effects go with it.
                    SceneObject.DestroyImmediate(summon.gameObject);
                }
                // A held cast's effects are the driver's to end when the hold stops.
                foreach (var held in hero.held.Where(e => e))
                {
                    SceneObject.DestroyImmediate(held.SceneObject);
                }
                v.Run(Watch - SummonLife, 0.05f);
                var left = Effects(layer);
                if (left.Count > 0)
                {
                    stuck.Add(key + ": " + string.Join(", ", left.GroupBy(e => (e.SceneObject.Name, Under: e.Transform.Parent?.SceneObject.Name, e.autoReleaseSec))
                        .Select(g => g.Count() + " " + g.Key.Name + " under " + g.Key.Under + " (life " + g.Key.autoReleaseSec.ToString(CultureInfo.InvariantCulture) + ")")));
                }
                SceneObject.DestroyImmediate(layer.SceneObject);
            }
        }
        finally
        {
            CmBattleEffect_ShanXian.playerView = previousPlayer;
            CSkillRenderDesignData.ClearData();
            CSkillsDesignData.ClearData();
            CSkillSummonsDesignData.ClearData();
        }
        Assert.True(stuck.Count == 0, "still on the battlefield " + Watch + " s after they were played:\n" + string.Join("\n", stuck));
        // Not an empty sweep: most rows make something, the summons' arrows among them.
        Assert.True(made.Count(m => m.Value > 0) >= made.Count * 3 / 4, "made nothing: " + string.Join(", ", made.Where(m => m.Value == 0).Select(m => m.Key)));
        Assert.True(made["多重射击SP"] > 0 && made["火雨SP"] > 0);
    }

    private static List<CmBattleEffectObject> Effects(Transform layer) =>
        [.. layer.SceneObject.GetComponentsInChildren<CmBattleEffectObject>(true).Where(e => e && !e.SceneObject.IsDestroyPending)];
}
