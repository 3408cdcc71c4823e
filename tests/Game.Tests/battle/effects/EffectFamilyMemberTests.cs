/*
 * Runs the members of the CmBattleEffectObject family from their templates and checks frames,
 * parts, drawing order, timing and release. Make creates a member under a layer and sets its
 * radius before any frame; tests then set further fields, advance time through ViewScope and
 * gather the living parts with Under. Two tests set CssTimeCenter.speed to 0 to show that new
 * parts follow battle time and not frames. The charge test needs real design data in its first
 * half and must drop the lookups before its second.
 */
using System.Numerics;
using arpg2;
using Coms;
using Engine;
using Engine.Art;
using Engine.Rendering;
using Engine.World;
using Game.Tests.battle.view;
using Game.Tests.core;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.effects;

/// <summary>The members no shipped skill names yet, and the frame strips: their templates, timings and parts.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EffectFamilyMemberTests
{
    /// <summary>
    /// The cast fails at once if the template carries another component type than T. Further fields
    /// can be set until the next frame, when the effect starts and reads them.
    /// </summary>
    private static T Make<T>(string template, Transform layer, float radius = 1f)
        where T : CmBattleEffectObject
    {
        CTemplateRegistry.RegisterAll();
        var e = (T)CmsBattlePlayEffect.Create(template, layer)!;
        e.radius = radius;
        return e;
    }

    /// <summary>
    /// Inactive parts count, but parts destroyed or waiting to be destroyed do not, so the result
    /// is what still lives at this moment.
    /// </summary>
    private static List<T> Under<T>(Component c)
        where T : Component => [.. c.SceneObject.GetComponentsInChildren<T>(true).Where(x => x.SceneObject && !x.SceneObject.IsDestroyPending)];

    [Fact]
    public void Every_member_of_the_family_has_a_template_of_its_own_name_that_lives_its_life_without_an_error()
    {
        using var v = new ViewScope();
        CTemplateRegistry.RegisterAll();
        CmsBattlePlayEffect.ResetForTests();
        // The charge reads its skill's configuration: none cached from another test's tables.
        SSkillConfigHelper.ResetForTests();
        // Collects the concrete classes of the namespace Coms by reflection, so a new member is
        // tested without being listed. It also needs a template of the same name, and the count of
        // 84 below has to be changed with it.
        var members = typeof(CmBattleEffectObject).Assembly.GetTypes()
            .Where(t => t.Namespace == "Coms" && !t.IsAbstract && t != typeof(CmBattleEffectObject) && typeof(CmBattleEffectObject).IsAssignableFrom(t)).Select(t => t.Name).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(84, members.Count);
        var layer = new SceneObject("BattleLayer").Transform;
        foreach (var name in members)
        {
            var e = CmsBattlePlayEffect.Create(name, layer);
            Assert.True(e is not null, name);
            Assert.Equal(name, e!.GetType().Name);
            e.radius = 2f;
            e.totalSec = 0.3f;
        }
        // Two seconds let the short-lived members play and go, so errors on release show up as
        // well.
        v.Run(2f, 0.05f);
        Assert.Empty(v.Log.Errors);
        // A missing sprite is logged as information and not as an error, so the check on errors
        // alone would pass over it.
        Assert.DoesNotContain(v.Log.Infos, l => l.StartsWith("丢失Sprite", StringComparison.Ordinal));
    }

    [Fact]
    public void The_frame_strip_members_show_their_own_frames_in_turn_and_each_frame_is_a_picture_of_its_own()
    {
        using var v = new ViewScope();
        var layer = new SceneObject("BattleLayer").Transform;
        foreach (var (template, strip) in new[]
        {
            ("CmBattleEffect_HengSao", "frs_hengsao"), ("CmBattleEffect_KuangNu", "frs_daoguang"), ("CmBattleEffect_PiZhan", "frs_daoguang"),
            ("CmBattleEffect_ShanDian", "frs_dian"), ("CmBattleEffect_HuoQiangHuo", "frs_huoqiang"), ("CmBattleEffect_XuanFengZhanDaoGuang", "frs_xuanfengzhan"),
            ("CmBattleEffect_ShanDian2", "frs_leibao"), ("CmBattleEffect_DaoGuang", "frs_daoguang"), ("CmBattleEffect_XuanFeng", "frs_xuanfeng"),
        })
        {
            var e = Make<CmBattleEffectMember>(template, layer);
            e.totalSec = 0.4f;
            var seen = new HashSet<string>(StringComparer.Ordinal);
            // Eight frames of 0.02 s cover 0.16 s of a 0.4 s strip, which is enough for at least
            // two different pictures.
            for (var i = 0; i < 8; i++)
            {
                v.Frame(0.02f);
                if (e && e.srEffect!.Sprite is { } s)
                {
                    seen.Add(s.Name);
                }
            }
            Assert.True(seen.Count >= 2, template + ": " + string.Join(",", seen));
            Assert.All(seen, n => Assert.StartsWith(strip, n, StringComparison.Ordinal));
            // Removed at once, so the next template starts on an empty layer.
            SceneObject.DestroyImmediate(e.SceneObject);
        }
        Assert.Empty(v.Log.Errors);
        var frames = Enumerable.Range(1, 6).Select(i => CResources.SafeGetSprite("frs_daoguang" + i)).ToList();
        Assert.All(frames, f => Assert.NotEqual(PlaceholderArt.MissingName, f.Name));
        // Compares the pixels and not the names, so six names that lead to the same picture would
        // fail.
        Assert.Equal(6, frames.Select(f => Checksum(f.Texture)).Distinct().Count());
    }

    /// <summary>
    /// Reads every third pixel in both directions, and multiplying by 31 at each step makes the
    /// order count as well as the values. Only alpha and red enter: an opaque, fully red pixel adds
    /// 255 + 1785 = 2040.
    /// </summary>
    private static long Checksum(Texture t)
    {
        long sum = 0;
        for (var y = 0; y < t.Height; y += 3)
        {
            for (var x = 0; x < t.Width; x += 3)
            {
                var c = t.GetPixel(x, y);
                sum = (sum * 31) + (long)(c.A * 255f) + (long)(c.R * 255f * 7f);
            }
        }
        return sum;
    }

    /// <summary>
    /// The number of pairs is the radius over 1.5, rounded up: 3 gives 2, and 3.1 gives 3. When the
    /// wall is turned by 90 degrees, the two flames of a pair swap their drawing order.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 2, 1, 2)]
    [InlineData(3.1f, 0f, 3, 1, 2)]
    [InlineData(1.5f, 90f, 1, 2, 1)]
    [InlineData(1.5f, 180f, 1, 1, 2)]
    public void The_fire_wall_stands_a_pair_per_one_and_a_half_with_the_nearer_flame_drawn_over(float radius, float turn, int pairs, int left, int right)
    {
        using var v = new ViewScope();
        var layer = new SceneObject("BattleLayer").Transform;
        var wall = Make<CmBattleEffect_HuoQiang>("CmBattleEffect_HuoQiang", layer, radius);
        wall.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        v.Frame(0.02f);
        var flames = Under<CmBattleEffect_HuoQiangHuo>(wall);
        Assert.Equal(2 * pairs, flames.Count);
        // The wall is scaled by its radius, so a flame's own radius is divided by it and comes out
        // at 0.8 in the world whatever the wall's size.
        Assert.All(flames, f => Assert.Equal(0.8f / radius, f.radius, 5));
        // Sorted by Y and then X, the last two are the farthest pair with the left flame first.
        var last = flames.OrderBy(f => f.Transform.LocalPosition.Y).ThenBy(f => f.Transform.LocalPosition.X).TakeLast(2).ToList();
        var i = pairs - 1;
        // Pair i stands 1.5 × i + 0.5 along the wall, divided by the scale: with radius 3 the
        // second pair is at 2 / 3. Its orders are 10 above those of the first, here -989 and -988.
        Assert.Equal(((1.5f * i) + 0.5f) / radius, last[0].Transform.LocalPosition.Y, 4);
        Assert.Equal(-1000 + left + (10 * i), last[0].srEffect!.SortingOrder);
        Assert.Equal(-1000 + right + (10 * i), last[1].srEffect!.SortingOrder);
        // The flames stay upright in the world however the wall is turned.
        Assert.All(flames, f => Assert.Equal(0f, f.Transform.EulerAngles.Z, 3));
    }

    [Fact]
    public void Fire_pillars_rise_one_after_another_and_without_parts_the_effect_lives_a_second_showing_nothing()
    {
        using var v = new ViewScope();
        var layer = new SceneObject("BattleLayer").Transform;
        var pillars = Make<CmBattleEffect_HuoZhu>("CmBattleEffect_HuoZhu", layer);
        Assert.Equal(5, pillars.tranObjects.Count);
        Assert.All(pillars.tranObjects, p => Assert.False(p.SceneObject.ActiveSelf));
        v.Frame(0.01f);
        Assert.Equal(new Vector3(0f, -1f, 0f), pillars.Transform.LocalPosition);
        // The life of 1.5 s is worked out when the effect starts and replaces whatever the
        // template held.
        Assert.Equal(1.5f, pillars.autoReleaseSec, 4);
        var shown = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            // Counted before the frame is advanced, so the first entry is the state after the 0.01
            // s start frame; from then on one pillar joins per 0.1 s until the five are up.
            shown.Add(pillars.tranObjects.Count(p => p.SceneObject.ActiveSelf));
            v.Frame(0.1f);
        }
        Assert.Equal([1, 2, 3, 4, 5, 5], shown);
        v.Run(1.1f, 0.1f);
        Assert.False(pillars.SceneObject);

        // Added by hand and not from a template, so it has no pillars. It is still alive at 0.96 s
        // and gone at 1.11 s.
        var bare = new SceneObject("CmBattleEffect_HuoZhu").AddComponent<CmBattleEffect_HuoZhu>();
        bare.Transform.SetParent(layer, false);
        v.Frame(0.01f);
        Assert.Equal(1f, bare.autoReleaseSec);
        Assert.Empty(Under<SpriteRenderer>(bare));
        v.Run(0.95f, 0.05f);
        Assert.True(bare.SceneObject);
        v.Run(0.15f, 0.05f);
        Assert.False(bare.SceneObject);
    }

    [Fact]
    public void The_thunder_burst_throws_four_sparks_per_fifth_of_a_second_of_battle_time_for_half_a_second_one_per_quadrant()
    {
        using var v = new ViewScope();
        var layer = new SceneObject("BattleLayer").Transform;
        // Lets the battle clock move on before the burst is made, so its batches have to be
        // counted from its own start and not from time zero.
        v.Run(0.5f, 0.05f);
        var burst = Make<CmBattleEffect_LeiBao>("CmBattleEffect_LeiBao", layer, radius: 3f);
        v.Frame(0.05f);
        v.Frame(0.05f);
        var first = Under<CmBattleEffect_ShanDian2>(burst);
        Assert.Equal(4, first.Count);
        // The signs of X and Y name the quadrant; four different pairs mean one spark in each.
        var quadrants = first.Select(s => (MathF.Sign(s.Transform.LocalPosition.X), MathF.Sign(s.Transform.LocalPosition.Y))).ToHashSet();
        Assert.Equal(4, quadrants.Count);
        Assert.All(first, s => Assert.InRange(s.Transform.LocalPosition.Length(), 0.0999f, 0.2001f));

        CssTimeCenter.speed = 0f;
        v.Run(1f, 0.05f);
        // Sparks may end during the pause and drop out of Under, so the ended ones are added back;
        // a total of 4 means no new batch was thrown.
        Assert.Equal(4, Under<CmBattleEffect_ShanDian2>(burst).Count + Destroyed(first));
        CssTimeCenter.speed = 1f;
        var made = 4;
        // Remembers the sparks already met. Looking after every frame catches those that would be
        // gone by the end of the loop, and Add returns true only for a new one.
        var seen = new HashSet<CmBattleEffect_ShanDian2>(first);
        for (var i = 0; i < 16; i++)
        {
            v.Frame(0.05f);
            foreach (var s in Under<CmBattleEffect_ShanDian2>(burst))
            {
                if (seen.Add(s))
                {
                    made++;
                }
            }
        }
        // Batches at 0, 0.2 and 0.4 s after play; none after 0.5 s.
        Assert.Equal(12, made);
        Assert.False(burst.bStart);
    }

    /// <summary>
    /// Counts the entries whose object is gone or about to go; it makes up for what Under leaves
    /// out.
    /// </summary>
    private static int Destroyed<T>(List<T> list)
        where T : Component => list.Count(c => !c.SceneObject || c.SceneObject.IsDestroyPending);

    [Fact]
    public void The_whirlwind_swings_a_pair_of_blades_every_quarter_second_of_battle_time_and_none_while_paused()
    {
        using var v = new ViewScope();
        var layer = new SceneObject("BattleLayer").Transform;
        var wind = Make<CmBattleEffect_XuanFengZhan>("CmBattleEffect_XuanFengZhan", layer);
        v.Frame(0.05f);
        Assert.Equal(2, Under<CmBattleEffect_XuanFengZhanDaoGuang>(wind).Count);
        v.Run(0.5f, 0.05f);
        // One pair at the start and one each 0.25 and 0.5 s later make 6 blades, which live long
        // enough to be counted together.
        Assert.Equal(6, Under<CmBattleEffect_XuanFengZhanDaoGuang>(wind).Count);
        CssTimeCenter.speed = 0f;
        v.Run(1f, 0.05f);
        Assert.Equal(6, Under<CmBattleEffect_XuanFengZhanDaoGuang>(wind).Count);
        CssTimeCenter.speed = 1f;
        v.Frame(0.05f);
        var blades = Under<CmBattleEffect_XuanFengZhanDaoGuang>(wind);
        // The second blade of a pair is turned by half a circle, so the two face opposite ways.
        Assert.Contains(blades, b => MathF.Abs(b.Transform.LocalEulerAngles.Z - 180f) < 0.01f);
        // The swings share one rotater; a new component per pair would leave several on the
        // object.
        Assert.Single(wind.rotater!.SceneObject.GetComponents<CmSequenceRotater>());
    }

    [Fact]
    public void Three_rotating_slashes_stand_a_third_of_a_turn_apart_a_third_of_a_second_apart()
    {
        using var v = new ViewScope();
        var layer = new SceneObject("BattleLayer").Transform;
        var once = Make<CmBattleEffect_XuanZhuanDaoGuang>("CmBattleEffect_XuanZhuanDaoGuang", layer);
        var forever = Make<CmBattleEffect_XuanZhuanDaoGuangForever>("CmBattleEffect_XuanZhuanDaoGuangForever", layer);
        v.Frame(0.05f);
        Assert.Single(once.Transform.Children, c => c.SceneObject.Name == "CmBattleEffect_XuanZhuanAni");
        Assert.Single(forever.eos);
        v.Run(0.3f, 0.05f);
        // After 0.35 s the second slash is not there yet, and by 0.75 s the three stand 120
        // degrees apart.
        Assert.Single(forever.eos);
        v.Run(0.4f, 0.05f);
        Assert.Equal(3, forever.eos.Count);
        Assert.Equal([0f, 120f, 240f], forever.eos.Select(e => MathF.Round(e.LocalEulerAngles.Z)));
        Assert.Equal(0, forever.luanHuan);
        Assert.All(forever.eos, e => Assert.Equal(0.99f, e.LocalScale.X, 4));
    }

    [Fact]
    public void The_multi_frame_player_shows_its_pictures_over_its_time_mirrored_as_listed_and_with_none_never_advances()
    {
        using var v = new ViewScope();
        var layer = new SceneObject("BattleLayer").Transform;
        var player = Make<CmBattleEffectMultiFramePlayer>("CmBattleEffectMultiFramePlayer", layer);
        player.sprites = [.. player.sprites.Take(3)];
        // One entry fewer than there are pictures: the third picture keeps the last listed flip,
        // and so does the empty state after the end.
        player.flipX = [false, true];
        player.totalSec = 0.3f;
        v.Frame(0.01f);
        var names = new List<string?>();
        var flips = new List<bool>();
        // Three pictures over 0.3 s get 0.1 s each, so the fourth reading finds no sprite. The
        // player reports finish, but its object stays.
        for (var i = 0; i < 4; i++)
        {
            names.Add(player.spr!.Sprite?.Name);
            flips.Add(player.spr.FlipX);
            v.Frame(0.1f);
        }
        Assert.Equal(["frs_daoguang1", "frs_daoguang2", "frs_daoguang3", null], names);
        Assert.Equal([false, true, true, true], flips);
        Assert.True(player.finish);
        Assert.True(player.SceneObject);

        // Restart shows the first picture at once, without waiting for a frame, and it still
        // stands 0.05 s later.
        player.Restart();
        Assert.Equal("frs_daoguang1", player.spr!.Sprite?.Name);
        v.Frame(0.05f);
        Assert.Equal("frs_daoguang1", player.spr.Sprite?.Name);

        // With no pictures the player finishes with its index at 0, and it has made its own
        // renderer object because no template gave it one.
        var empty = new SceneObject("Empty").AddComponent<CmBattleEffectMultiFramePlayer>();
        v.Run(0.5f, 0.1f);
        Assert.True(empty.finish);
        Assert.Null(empty.spr!.Sprite);
        Assert.Equal(0, empty.lastFrameIndex);
        Assert.Equal("Spriterenderer", empty.spr.SceneObject.Name);
        Assert.Equal("FlyObject", empty.spr.SortingLayerName);
    }

    [Fact]
    public void Held_circles_show_their_picture_on_play_and_flash_frames_last_their_time_over_the_speed()
    {
        using var v = new ViewScope();
        var layer = new SceneObject("BattleLayer").Transform;
        var round = Make<CmBattleEffect_ProtectRound>("CmBattleEffect_ProtectRound", layer, radius: 2f);
        round.delaySec = 0.2f;
        Assert.False(round.tranVisible!.SceneObject.ActiveSelf);
        // Scale and life are set on the first frame, while the picture stays hidden until the 0.2
        // s delay is over.
        v.Frame(0.1f);
        Assert.Equal(2f, round.Transform.LocalScale.X);
        Assert.Equal(9999f, round.autoReleaseSec);
        Assert.False(round.tranVisible.SceneObject.ActiveSelf);
        v.Run(0.2f, 0.05f);
        Assert.True(round.tranVisible.SceneObject.ActiveSelf);

        var flash = Make<CmBattleEffect_DaoGuang>("CmBattleEffect_DaoGuang", layer);
        (flash.totalSec, flash.speedUp) = (0.4f, 2f);
        var still = Make<CmBattleEffect_DaoGuang>("CmBattleEffect_DaoGuang", layer);
        (still.totalSec, still.speedUp) = (0.4f, 0f);
        v.Frame(0.01f);
        // The time is divided by the speed, 0.4 / 2 = 0.2, for the life and the frame player
        // alike. A speed of 0 leaves the 0.4 s as it is, so at 0.26 s only the flash is gone.
        Assert.Equal(0.2f, flash.autoReleaseSec, 4);
        Assert.Equal(0.2f, flash.tranEffectObject!.SceneObject.GetComponent<CmPngFramePlayer>()!.totalSec, 4);
        Assert.Equal(0.4f, still.autoReleaseSec, 4);
        v.Run(0.25f, 0.05f);
        Assert.False(flash.SceneObject);
        Assert.True(still.SceneObject);
    }

    [Fact]
    public void Members_without_a_life_of_their_own_go_with_their_parent_and_the_returning_slash_swings_its_parts()
    {
        using var v = new ViewScope();
        var layer = new SceneObject("BattleLayer").Transform;
        var zhan = Make<CmBattleEffectZhan>("CmBattleEffectZhan", layer, radius: 3f);
        zhan.delaySec = 0.5f;
        var trail = Make<CmBattleEffectTrailLikeDaoGuang>("CmBattleEffectTrailLikeDaoGuang", layer, radius: 2f);
        trail.totalSec = 0.4f;
        var hui = Make<CmBattleEffectHuiZhan2>("CmBattleEffectHuiZhan2", layer, radius: 2f);
        hui.totalSec = 0.4f;
        v.Frame(0.01f);
        // These three use the radius differently: the slash ignores it and keeps scale 1, the
        // trail takes it as its width, and the returning slash multiplies it into its trails, 0.3
        // × 2 = 0.6.
        Assert.Equal(Vector3.One, zhan.Transform.LocalScale);
        Assert.Equal(2f, trail.trail!.WidthMultiplier);
        Assert.Equal(0.3f, hui.effPart1!.LocalScale.X, 4);
        Assert.All(hui.effPart1.SceneObject.GetComponentsInChildren<TrailRenderer>(true), t => Assert.Equal(0.6f, t.WidthMultiplier, 4));
        v.Run(0.2f, 0.01f);
        // About halfway through its 0.4 s the swing passes near zero; at the end it rests at 90
        // degrees.
        Assert.InRange(Normal(trail.center!.LocalEulerAngles.Z), -10f, 10f);
        v.Run(3f, 0.1f);
        // More than 3 s later the objects still stand, although their delay and play time are long
        // over.
        Assert.True(zhan.SceneObject);
        Assert.True(trail.SceneObject);
        Assert.Equal(90f, Normal(trail.center.LocalEulerAngles.Z), 1);
        Assert.Equal(-60f, Normal(hui.zeroRoter!.LocalEulerAngles.Z), 1);
        Assert.Equal(0.3f, hui.effPart1.LocalPosition.Y, 3);
        Assert.Empty(v.Log.Errors);
    }

    /// <summary>
    /// Brings an angle between 0 and 360 into the range from -180 to 180, so 300 becomes -60 and
    /// can be compared with a signed target.
    /// </summary>
    private static float Normal(float a) => a > 180f ? a - 360f : a;

    [Fact]
    public void The_charge_trail_lasts_the_charges_distance_over_its_speed_and_keeps_its_life_without_the_charge()
    {
        using (var v = new ViewScope())
        using (var box = DesignDataSandbox.RealData())
        {
            CDesignData.LoadDesignData();
            CDesignData.ProcessDesignData();
            Game.Tests.designdata.ItemTableFixture.ResetLookups();
            var charge = SSkillConfigHelper.GetSkillConfig("冲锋")!.GetSpecialEff(0);
            // The first parameter of the skill's first special effect over the second, both read
            // at level 1, gives the life that the trail must take on its first frame.
            var expected = charge.GetParamFloat(0, 1) / charge.GetParamFloat(1, 1);
            var e = Make<CmBattleEffect_ChongFeng>("CmBattleEffect_ChongFeng", new SceneObject("BattleLayer").Transform);
            v.Frame(0.01f);
            // Guards the comparison that follows: a zero, infinite or missing value from the
            // tables would fail here.
            Assert.InRange(expected, 0.01f, 5f);
            Assert.Equal(expected, e.autoReleaseSec, 4);
            // Drops the lookups before the real tables go, so that the second half cannot find the
            // charge skill and the trail keeps the 0.7 s it was given.
            Game.Tests.designdata.ItemTableFixture.ResetLookups();
        }
        using (var s = new EffectScope())
        {
            var e = Make<CmBattleEffect_ChongFeng>("CmBattleEffect_ChongFeng", s.Layer);
            e.autoReleaseSec = 0.7f;
            s.V.Frame(0.01f);
            Assert.Equal(0.7f, e.autoReleaseSec);
        }
    }

    [Fact]
    public void The_stand_alone_stun_marker_shows_a_ring_and_stars_on_the_status_layer()
    {
        using var v = new ViewScope();
        // Made without a template or a parent, so it is a root object and has to be destroyed by
        // hand at the end.
        var stun = EffectStun.Create();
        Assert.Equal("EffectStun", stun.SceneObject.Name);
        v.Frame(0.01f);
        Assert.Equal("sprContainer", stun.sprContainer!.SceneObject.Name);
        Assert.Equal("frs_stun_ring", stun.spr1!.Sprite!.Name);
        Assert.Equal("frs_stun_star", stun.spr2!.Sprite!.Name);
        Assert.All(new[] { stun.spr1, stun.spr2 }, s => Assert.Equal("PlayerStatus", s.SortingLayerName));
        // Only two of the three picture slots are filled, so code using spr3 must allow for null.
        Assert.Null(stun.spr3);
        SceneObject.DestroyImmediate(stun.SceneObject);
    }
}
