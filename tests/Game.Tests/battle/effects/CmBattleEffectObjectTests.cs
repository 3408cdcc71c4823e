/*
 * Checks the life cycle of CmBattleEffectObject: scaling by radius, playing after a delay, and
 * release after delay plus life, counted in battle time. Make builds a Probe whose Play only
 * records the call, and the tests then advance frames through ViewScope and compare what was
 * recorded. The last test covers CmBattleEffectExec, which runs delayed callbacks for a host
 * object.
 */
using System.Numerics;
using arpg2;
using Coms;
using Engine;
using Game.Tests.battle.view;
using Game.Tests.core;

namespace Game.Tests.battle.effects;

[Collection(StaticStateCollection.Name)]
public sealed class CmBattleEffectObjectTests
{
    private sealed class Probe : CmBattleEffectObject
    {
        /// <summary>
        /// Counts calls, so a second Play would show up as 2 and not pass unnoticed.
        /// </summary>
        public int plays;
        public float playedAt = -1f;

        public override void Play()
        {
            plays++;
            playedAt = CssTimeCenter.timeSinceStartup;
        }
    }

    /// <summary>
    /// The fields are set before the first frame runs, because the effect reads its delay, life and
    /// radius when it starts.
    /// </summary>
    private static Probe Make(float delay, float life, float radius = 2f, bool doRadius = true, Transform? parent = null)
    {
        var go = new SceneObject("CmBattleEffectProbe");
        if (parent is not null)
        {
            go.Transform.SetParent(parent, false);
        }
        var e = go.AddComponent<Probe>();
        (e.delaySec, e.autoReleaseSec, e.radius, e.bDoRadius) = (delay, life, radius, doRadius);
        return e;
    }

    /// <summary>
    /// With delay 0.5 and life 1 the object is due to go at 1.5: it is checked alive at 0.1 + 1.3 =
    /// 1.4 s and gone at 1.7 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(0.5f, 1f, 0.5f, 1.5f)]
    public void Play_waits_for_the_delay_and_the_object_goes_after_delay_plus_life(float delay, float life, float playAt, float goneAt)
    {
        using var v = new ViewScope();
        var e = Make(delay, life);
        var go = e.SceneObject;
        v.Frame(0.1f);
        Assert.Equal(delay == 0f ? 1 : 0, e.plays);
        // The radius is applied on the first frame, even while Play is still waiting for its
        // delay.
        Assert.Equal(new Vector3(2f), go.Transform.LocalScale);

        v.Run(goneAt - 0.2f, 0.1f);
        Assert.True(go);
        Assert.Equal(1, e.plays);
        // Play can only happen on a frame, so it may come up to one 0.1 s step late, plus a little
        // for rounding.
        Assert.InRange(e.playedAt, playAt, playAt + 0.11f);
        v.Run(0.3f, 0.1f);
        Assert.False(go);
    }

    [Fact]
    public void A_paused_battle_holds_back_play_and_release_by_the_pause()
    {
        using var v = new ViewScope();
        var e = Make(0.5f, 1f);
        var go = e.SceneObject;
        v.Frame(0.1f);
        // Speed 0 stops battle time while frames go on. The 3 s spent here must not count, so play
        // comes after 0.1 + 0.5 s of battle time and release between 1.4 and 1.7 s.
        CssTimeCenter.speed = 0f;
        v.Run(3f, 0.1f);
        Assert.Equal(0, e.plays);
        CssTimeCenter.speed = 1f;
        v.Run(0.5f, 0.1f);
        Assert.Equal(1, e.plays);
        v.Run(0.8f, 0.1f);
        Assert.True(go);
        v.Run(0.3f, 0.1f);
        Assert.False(go);
    }

    [Fact]
    public void Without_radius_scaling_the_template_scale_stays_and_a_late_life_change_is_ignored()
    {
        using var v = new ViewScope();
        var e = Make(0f, 1f, radius: 5f, doRadius: false);
        e.Transform.LocalScale = new Vector3(0.5f);
        v.Frame(0.1f);
        Assert.Equal(new Vector3(0.5f), e.Transform.LocalScale);
        v.Frame(0.1f);
        // The life was fixed at 1 s when the effect started, so neither the new value of 10 nor a
        // second DoEffect keeps it past 1.4 s.
        e.SetAutoReleaseTime(10f);
        e.DoEffect();
        v.Run(1.2f, 0.1f);
        Assert.False(e.SceneObject);
    }

    [Fact]
    public void An_effect_whose_owner_dies_during_its_delay_never_plays_and_nothing_fails()
    {
        using var v = new ViewScope();
        var owner = new SceneObject("Unit");
        var e = Make(0.5f, 1f, parent: owner.Transform);
        v.Frame(0.1f);
        // The owner goes at 0.1 s, before the 0.5 s delay is over, and takes its child effect
        // along.
        SceneObject.Destroy(owner);
        v.Run(2f, 0.1f);
        Assert.Equal(0, e.plays);
        Assert.False(e.SceneObject);
        Assert.Empty(v.Log.Errors);
    }

    [Fact]
    public void Sub_steps_run_after_their_delays_with_their_parameters_and_go_with_the_effect()
    {
        using var v = new ViewScope();
        var host = new SceneObject("Effect");
        var exec = CmBattleEffectExec.Create(host.Transform);
        var got = new List<(float, object?)>();
        // Queued with the longer delay first, so the order in got shows that the delay decides and
        // not the order of adding: null comes first, then the array holding a.
        exec.AppendCallback(0.3f, p => got.Add((CssTimeCenter.timeSinceStartup, p)), ["a"]);
        exec.AppendCallback(0.1f, p => got.Add((CssTimeCenter.timeSinceStartup, p)), null);
        var late = 0;
        exec.AppendCallback(5f, _ => late++, null);
        v.Run(0.5f, 0.1f);
        Assert.Equal(2, got.Count);
        Assert.Null(got[0].Item2);
        Assert.Equal(["a"], (object?[])got[1].Item2!);
        Assert.True(got[0].Item1 < got[1].Item1);
        // The 5 s step is still waiting when its host is destroyed; 6 s later it must not have
        // run.
        SceneObject.Destroy(host);
        v.Run(6f, 0.5f);
        Assert.Equal(0, late);
    }
}
