/*
 * Plays skill effects through the link that CBattleSkillEffects.Install sets as battle.effects,
 * and checks which effect objects appear, where they hang and how big they are. Two tests set up a
 * made-up skill with EffectScope and call the link directly; the third plays the blink with the
 * real design data and reads it before and after a frame. Units are parented, placed and
 * registered before the effect call, because the results depend on their positions, radii and ids.
 */
using System.Numerics;
using arpg2;
using Coms;
using Engine;
using Game.Tests.battle.view;
using Game.Tests.core;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.effects;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters here because
/// static state such as CTemplateRegistry and CmsBattlePlayEffect is shared.
/// </summary>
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
        // Only id 7 is in dictChars, so looking up the 0 that ends the PlayEffect call finds no
        // unit; two probes are still expected as direct children of the battle.
        battle.dictChars[7] = target;

        battle.effects.PlayEffect("技", 1, new Vector3(0f, 1f, 0f), caster, Vector3.Zero, 0f, [7], 0);
        var made = battle.Transform.Children.Where(c => c.SceneObject.Name == "CmBattleEffectProbe").ToList();
        Assert.Equal(2, made.Count);
        battle.effects.PlayBuffEffect(target, "技");
        // The buff effect is looked up on the target's body picture under the render row's name,
        // Probe, without the CmBattleEffect prefix that the scene object's name carries.
        Assert.True(CBattleEffects.IsExistEffect(CBattleCharEffectUnit.Of(target).sprImage, "Probe"));
        battle.effects.ClearBuffEffect(target, "技");
        Assert.False(CBattleEffects.IsExistEffect(CBattleCharEffectUnit.Of(target).sprImage, "Probe"));
        SceneObject.DestroyImmediate(battle.SceneObject);
    }

    [Fact]
    public void A_damaged_unit_gets_its_skills_be_hit_effect_sized_by_the_attacker_and_the_default_spark_without_one()
    {
        using var s = new EffectScope();
        // The default spark is the game's own template, which a test run alone has not registered yet.
        CTemplateRegistry.RegisterAll();
        EffectScope.Render("技", ("BeHitEffect", "Probe"));
        var battle = new SceneObject("CBattle").AddComponent<CBattle>();
        var link = CBattleSkillEffects.Install(battle);
        var attacker = new SceneObject("Attacker").AddComponent<CBattleChar>();
        var target = new SceneObject("Target").AddComponent<CBattleChar>();
        (attacker.bodyRadius, target.bodyRadius) = (2f, 0.5f);
        attacker.Transform.SetParent(battle.Transform, false);
        target.Transform.SetParent(battle.Transform, false);
        target.Transform.LocalPosition = new Vector3(3f, 1f, 0f);

        // Queried afresh at each call, so effects made since the last look are included; only
        // direct children of the battle count.
        List<Coms.CmBattleEffectObject> Probes() =>
            [.. battle.Transform.Children.Select(c => c.SceneObject).Where(o => o.Name == "CmBattleEffectProbe").Select(o => o.GetComponent<Coms.CmBattleEffectObject>()!)];
        // The probe takes the attacker's radius of 2, stands at the target's position (3, 1, 0)
        // and turns by the 30 degrees passed in.
        link.PlayBeHitEffect("技", 1, attacker, target, new Vector3(0f, 0f, 30f));
        var probe = Assert.Single(Probes());
        Assert.Equal((2f, new Vector3(3f, 1f, 0f)), (probe.radius, probe.Transform.LocalPosition));
        Assert.Equal(30f, probe.Transform.LocalEulerAngles.Z, 3);

        // Struck by one already gone: sized by the unit that was hit.
        SceneObject.DestroyImmediate(attacker.SceneObject);
        link.PlayBeHitEffect("技", 1, attacker, target, Vector3.Zero);
        // Contains rather than Single, because the first probe, of radius 2, may still stand
        // beside the new one.
        Assert.Contains(Probes(), e => e.radius == 0.5f);

        link.PlayBeHitEffect(null, 1, null, target, Vector3.Zero);
        link.PlayBeHitEffect("无", 1, null, target, Vector3.Zero);
        // A null skill and the name 无 each give one default spark, found below the target and not
        // beside it; the argument true also counts inactive ones.
        Assert.Equal(2, target.SceneObject.GetComponentsInChildren<Coms.CmBattleEffectNormalHit>(true).Count);
        Assert.Empty(s.V.Log.Errors);
        SceneObject.DestroyImmediate(battle.SceneObject);
    }

    /// <summary>
    /// A filled imageIndex names the picture itself; with an empty one, job 1 leads to
    /// ui3_job_main_warrior.
    /// </summary>
    [Theory]
    [InlineData("hero_hunter", "1", "hero_hunter")]
    [InlineData("", "1", "ui3_job_main_warrior")]
    public void The_blink_shows_the_players_own_battle_picture_as_big_as_the_body_and_the_jobs_hero_picture_without_one(string imageIndex, string job, string named)
    {
        using var v = new ViewScope();
        using var box = DesignDataSandbox.RealData();
        CDesignData.LoadDesignData();
        CTemplateRegistry.RegisterAll();
        CmsBattlePlayEffect.ResetForTests();
        // The driver only answers who the player is: kept inactive, it never starts a battle of its own.
        var battle = new SceneObject("CBattle").AddComponent<CBattle>();
        battle.SceneObject.SetActive(false);
        CBattleSkillEffects.Install(battle);
        // A root apart from the battle object, because children of an inactive object are inactive
        // too and the blink is expected to be active in the hierarchy.
        var layer = new SceneObject("BattleLayer").Transform;
        var player = new SceneObject("Player").AddComponent<CBattleChar>();
        player.Transform.SetParent(layer, false);
        (player.imageIndex, player.job, player.unitType) = (imageIndex, job, UnitType.Player);
        battle.pPlayer = player;
        v.Frame();
        Assert.Equal(named, player.BattlePicture);
        var picture = SAdapter.LoadBattleSprite(named).Name;
        Assert.Equal(picture, player.sprImage!.Sprite!.Name);

        var blink = (CmBattleEffect_ShanXian)CmsBattlePlayEffect.PlayPrefab(layer, "_ShanXian", CBattleCharEffectUnit.Of(player))!;
        // Read before the next frame, while the blink still shows its template's sprite; after one
        // frame it must have taken over the player's.
        var own = blink.srEffect!.Sprite!.Name;
        v.Frame();

        Assert.NotEqual(picture, own);
        Assert.Equal(picture, blink.srEffect.Sprite!.Name);
        // As big as the body is drawn, not the template's size times the blink's own factor.
        Assert.Equal(player.sprImage.Transform.LossyScale.X, blink.srEffect.Transform.LossyScale.X, 3);
        Assert.Equal(player.sprImage.Transform.LossyScale.Y, blink.srEffect.Transform.LossyScale.Y, 3);
        Assert.True(blink.tranEffectObject!.SceneObject.ActiveInHierarchy);
        // The ring hangs below the player's body picture, not below the blink object.
        Assert.Single(player.sprImage.SceneObject.GetComponentsInChildren<CmBattleEffect_ShanXianRing>());
        Assert.Empty(v.Log.Errors);
        SceneObject.DestroyImmediate(layer.SceneObject);
        SceneObject.DestroyImmediate(battle.SceneObject);
    }
}
