/*
 * Checks that each effect name used by the real render table builds its own class, then pins down
 * the timing and look of a few single effects. The table test passes names to
 * CmsBattlePlayEffect.PlayPrefab; the other tests build one effect with Make, step time through a
 * ViewScope and read the scene objects that result. The template registry, the render table and
 * the slash flip flag are static, so the class runs in the static-state collection and each test
 * sets up what it needs before the first effect is made.
 */
using System.Numerics;
using arpg2;
using Coms;
using Engine;
using Engine.World;
using Game.Tests.core;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.effects;

[Collection(StaticStateCollection.Name)]
public sealed class EffectFamilyTests
{
    /// <summary>
    /// Field names read by reflection from each render row. A name without a matching public field
    /// fails the table test with a null reference, and a column left out of this list goes
    /// unchecked.
    /// </summary>
    private static readonly string[] EffectColumns =
    [
        "PlayEffect", "PlayTargetEffect", "SetupEffect", "ShootEffect", "LinkEffect", "AreaEffect", "AreaTargetEffect",
        "AreaTargetPlayEffect", "AreaRandomShootEffect", "AreaRandomPlayEffect", "ArriveEffect", "HitEffect", "BeHitEffect", "BuffEffect",
    ];

    [Fact]
    public void Every_effect_name_of_the_shipped_render_table_and_the_fixed_names_build_an_effect_of_their_own_member()
    {
        using var v = new Game.Tests.battle.view.ViewScope();
        using var box = DesignDataSandbox.RealData();
        CSkillRenderDesignData.ClearData();
        CSkillRenderDesignData.ReadXml();
        CTemplateRegistry.RegisterAll();
        CmsBattlePlayEffect.ResetForTests();
        // These three are seeded by hand, so they are checked even if no row mentions them. The
        // set drops duplicates, so a name used by many rows is played once.
        var names = new SortedSet<string>(StringComparer.Ordinal) { "NormalHit", "LevelUp", "_Stun" };
        foreach (var row in CSkillRenderDesignData.GetList().Values)
        {
            foreach (var c in EffectColumns)
            {
                var cell = (string)typeof(CSkillRenderDesignDataDetail).GetField(c)!.GetValue(row)!;
                // A cell can hold more than the effect name, so only the name part is kept; a cell
                // that gives an empty name adds nothing.
                SLSkill.SplitAdditionalEffectString(cell, out var name, out _);
                if (name.Length > 0)
                {
                    names.Add(name);
                }
            }
        }
        // Without this floor, a table that loaded few or no rows would leave little more than the
        // seeded names to check, and the test would still pass.
        Assert.True(CSkillRenderDesignData.GetList().Count >= 42);
        Assert.DoesNotContain("直线", names);
        Assert.DoesNotContain("冲锋专用", names);

        var layer = new SceneObject("BattleLayer").Transform;
        foreach (var name in names)
        {
            var e = CmsBattlePlayEffect.PlayPrefab(layer, name, null);
            Assert.True(e is not null, name);
            // Comparing the exact type name catches a name that builds some other effect class:
            // "LevelUp" has to give CmBattleEffectLevelUp and "_Stun" CmBattleEffect_Stun.
            Assert.Equal("CmBattleEffect" + name, e!.GetType().Name);
        }
        // Building is not enough: the effects also run together for 1.5 s, so that errors logged
        // by their frame code show up in the next check.
        v.Run(1.5f, 0.05f);
        Assert.Empty(v.Log.Errors);
        CSkillRenderDesignData.ClearData();
    }

    private static T Make<T>(string name, Transform layer, float radius = 1f)
        where T : CmBattleEffectObject
    {
        CTemplateRegistry.RegisterAll();
        var e = (T)CmsBattlePlayEffect.Create("CmBattleEffect" + name, layer)!;
        // The radius is assigned after Create has returned, so code that runs during creation
        // cannot see it. Callers step at least one frame before they check a size that depends on
        // it.
        e.radius = radius;
        return e;
    }

    [Fact]
    public void A_member_hides_its_picture_during_the_delay_and_shows_it_when_it_plays()
    {
        using var v = new Game.Tests.battle.view.ViewScope();
        var layer = new SceneObject("BattleLayer").Transform;
        var e = Make<CmBattleEffect_HuoQiu>("_HuoQiu", layer, radius: 2f);
        e.delaySec = 0.5f;
        v.Frame(0.1f);
        Assert.False(e.tranEffectObject!.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(2f), e.Transform.LocalScale);
        // The frame above ended at 0.1 s, inside the 0.5 s delay; this run ends at about 0.7 s,
        // past it.
        v.Run(0.6f, 0.1f);
        Assert.True(e.tranEffectObject.SceneObject.ActiveSelf);
        // The fireball's own life is 999: it lasts until its flight ends it.
        v.Run(3f, 0.5f);
        Assert.True(e.SceneObject);
    }

    [Fact]
    public void Successive_sweeps_alternate_their_direction()
    {
        using var v = new Game.Tests.battle.view.ViewScope();
        var layer = new SceneObject("BattleLayer").Transform;
        var a = Make<CmBattleEffect_HengSao>("_HengSao", layer);
        var b = Make<CmBattleEffect_HengSao>("_HengSao", layer);
        v.Frame(0.05f);
        // Only the signs are compared, so it does not matter which way the first sweep goes, and
        // an earlier sweep elsewhere cannot upset the result.
        Assert.Equal(-MathF.Sign(a.tranEffectObject!.LocalScale.X), MathF.Sign(b.tranEffectObject!.LocalScale.X));
    }

    [Fact]
    public void The_shield_flashes_on_a_hit_only_in_its_first_0_8_seconds()
    {
        using var v = new Game.Tests.battle.view.ViewScope();
        var layer = new SceneObject("BattleLayer").Transform;
        var e = Make<CmBattleEffect_DunFan>("_DunFan", layer);
        v.Frame(0.05f);
        e.DoEffect();
        Assert.NotNull(e.effectFader);
        e.DoEffect();
        Assert.Single(e.tranEffectObject!.SceneObject.GetComponents<CmSequenceFader>(), f => f == e.effectFader);
        v.Run(0.9f, 0.05f);
        Assert.False(e.bEnableEffect);
        var before = e.effectFader!.points.Count;
        // Emptying the points makes a late flash visible: had the hit after 0.95 s still counted,
        // it would have added points again. The check on the earlier count proves that the first
        // hits did add some.
        e.effectFader.ClearPoint();
        e.DoEffect();
        Assert.Empty(e.effectFader.points);
        Assert.True(before > 0);
        v.Run(0.4f, 0.05f);
        Assert.False(e.SceneObject);
    }

    [Fact]
    public void The_fire_ring_stands_36_flames_round_half_its_radius_and_the_flash_alternates_its_turn()
    {
        using var v = new Game.Tests.battle.view.ViewScope();
        var layer = new SceneObject("BattleLayer").Transform;
        var ring = Make<CmBattleEffect_HuoHuan>("_HuoHuan", layer, radius: 4f);
        v.Frame(0.05f);
        var flames = ring.SceneObject.GetComponentsInChildren<CmBattleEffect_HuoQiangHuo>(true);
        Assert.Equal(36, flames.Count);
        Assert.All(flames, f => Assert.Equal(2f, f.Transform.LocalPosition.Length(), 3));

        // The flip flag is static and outlives a test, so it is set here to fix the first slash as
        // the positive one; the signs then run plus, minus, plus.
        go_one_daoguang.s_dgLastAngleFlip = false;
        var angles = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            var slash = Make<CmBattleEffect_ZSPuGong>("_ZSPuGong", layer);
            v.Frame(0.05f);
            v.Frame(0.05f);
            var y = slash.goCom!.Transform.LocalEulerAngles.Y;
            // Brings the angle into the range -180 to 180, so a turn to the other side reads as
            // negative: 345 becomes -15, while 15 stays as it is.
            angles.Add(y > 180f ? y - 360f : y);
            Assert.Equal(0.3f, slash.autoReleaseSec);
        }
        Assert.InRange(angles[0], 5f, 25f);
        Assert.InRange(angles[1], -25f, -5f);
        Assert.InRange(angles[2], 5f, 25f);
    }

    [Fact]
    public void The_level_up_glow_shows_from_the_start_and_lasts_a_second()
    {
        using var v = new Game.Tests.battle.view.ViewScope();
        var layer = new SceneObject("BattleLayer").Transform;
        var e = Make<CmBattleEffectLevelUp>("LevelUp", layer, radius: 1.5f);
        // Checked before any frame has run, so the glow cannot depend on a first update to become
        // visible.
        Assert.True(e.tranEffectObject!.SceneObject.ActiveSelf);
        Assert.NotNull(e.tranEffectObject.SceneObject.GetComponent<SpriteRenderer>()!.Sprite);
        v.Frame(0.05f);
        Assert.Equal(1.2f, e.Transform.LocalScale.X, 4);
        v.Run(1.1f, 0.05f);
        Assert.False(e.SceneObject);
    }
}
