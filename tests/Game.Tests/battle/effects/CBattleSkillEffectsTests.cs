using System.Numerics;
using arpg2;
using Engine;
using Game.Tests.core;

namespace Game.Tests.battle.effects;

[Collection(StaticStateCollection.Name)]
public sealed class CBattleSkillEffectsTests
{
    [Fact]
    public void The_drivers_calls_make_effects_under_the_battle_and_a_missing_link_source_falls_back_to_the_caster()
    {
        using var s = new EffectScope();
        EffectScope.Render("技", ("PlayEffect", "Probe"), ("ShootEffect", "Probe"), ("BuffEffect", "Probe"));
        EffectScope.Skill("技", radius: "1", flySpeed: "10");
        var battle = new SceneObject("CBattle").AddComponent<CBattle>();
        var link = CBattleSkillEffects.Install(battle);
        Assert.Same(link, battle.effects);
        var caster = new SceneObject("Caster").AddComponent<CBattleChar>();
        var target = new SceneObject("Target").AddComponent<CBattleChar>();
        caster.Transform.SetParent(battle.Transform, false);
        target.Transform.SetParent(battle.Transform, false);
        target.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        battle.dictChars[7] = target;

        battle.effects.PlayEffect("技", 1, new Vector3(0f, 1f, 0f), caster, Vector3.Zero, 0f, [7], 0);
        var made = battle.Transform.Children.Where(c => c.SceneObject.Name == "CmBattleEffectProbe").ToList();
        Assert.Equal(2, made.Count);
        battle.effects.PlayBuffEffect(target, "技");
        Assert.True(CBattleEffects.IsExistEffect(CBattleCharEffectUnit.Of(target).sprImage, "Probe"));
        battle.effects.ClearBuffEffect(target, "技");
        Assert.False(CBattleEffects.IsExistEffect(CBattleCharEffectUnit.Of(target).sprImage, "Probe"));
        SceneObject.DestroyImmediate(battle.SceneObject);
    }
}
