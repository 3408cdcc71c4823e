/*
 * Plays reward animations frame by frame and measures in game time when things happen. The first
 * two tests drive CRewardEffect, which takes icons, moves them to a target, and then calls back;
 * the third follows a reward tip until it is gone. Events are noticed by polling after each step,
 * so a time is known to about one frame, and the assertions allow a margin for that.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public class CRewardEffectTests
{
    /// <summary>
    /// Length of a frame in seconds. The margin of 0.025 used for the times below is two and a half
    /// of these.
    /// </summary>
    private const float Dt = 0.01f;

    private static RectTransform At(string name, Vector3 position)
    {
        var rt = RectTransform.Create(name, CUI.canvas!.GetLayer(CUI.LAYER_UI_LAYER1));
        rt.Position = position;
        return rt;
    }

    /// <summary>
    /// The expected times fit a speed of 1000 units a second and a start 0.15 s later for each icon
    /// counted back from the last. Icon 2 needs 0.25 s from 0, icon 1 needs 1 s from 0.15, and icon
    /// 0 needs 0.5 s from 0.30, giving 0.25, 1.15 and 0.80.
    /// </summary>
    [Fact]
    public void Icons_fly_from_the_last_added_on_at_their_distances_pace_and_the_callback_follows_the_last_pulse()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var target = At("Bag", new Vector3(100f, 100f, 0f));
        var icons = new[] { 500f, 1000f, 250f }.Select((d, i) => At("Icon" + i, new Vector3(100f + d, 100f, 0f))).ToList();
        var done = new List<double>();

        var effect = CRewardEffect.CreateRewardEffect();
        icons.ForEach(i => effect.AddRewardObject(i));
        // A null entry must not take a turn: as the last one added it would start first and delay
        // the others by 0.15 s, outside the margins.
        effect.AddRewardObject(null);
        effect.MoveTo(target);
        effect.SetCompleteCallback(() => done.Add(Time.GameTime));
        // MoveTo changes the parent at once but must keep the world position, so the first icon is
        // still at 100 + 500.
        Assert.All(icons, i => Assert.Same(CUI.canvas!.GetLayer(CUI.LAYER_TOP), i.Parent));
        Assert.Equal(600f, icons[0].Position.X);

        var start = Time.GameTime;
        var arrived = new double[3];
        var peak = 1f;
        // The limit of 200 frames, 2 s, makes a missing callback fail at done.Single() instead of
        // looping forever.
        for (var frame = 0; frame < 200 && done.Count == 0; frame++)
        {
            scope.Host.Step(1, Dt);
            for (var i = 0; i < 3; i++)
            {
                // The single bar binds tighter than &&, so this reads as not yet recorded and gone
                // in either form. A 0 in arrived means still flying, which keeps the first
                // sighting.
                if (arrived[i] == 0 && icons[i].SceneObject.IsDestroyPending | icons[i].SceneObject.IsDestroyed)
                {
                    arrived[i] = Time.GameTime - start;
                }
            }
            // The pulse is over by the end, so its height has to be caught while it runs; the
            // target must finish back at scale 1.
            peak = MathF.Max(peak, target.LocalScale.X);
        }

        Assert.InRange(arrived[0], 0.80 - 0.025, 0.80 + 0.025);
        Assert.InRange(arrived[1], 1.15 - 0.025, 1.15 + 0.025);
        Assert.InRange(arrived[2], 0.25 - 0.025, 0.25 + 0.025);
        Assert.InRange(done.Single() - start, 1.28, 1.33);
        Assert.True(peak > 1.2f);
        Assert.Equal(1f, target.LocalScale.X, 3);
        Assert.True(effect.SceneObject.IsDestroyPending || effect.SceneObject.IsDestroyed);
    }

    [Fact]
    public void An_effect_without_objects_goes_without_calling_back_and_an_icon_on_the_target_arrives_at_once()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var target = At("Bag", new Vector3(100f, 100f, 0f));
        var calls = 0;
        var empty = CRewardEffect.CreateRewardEffect();
        empty.MoveTo(target);
        empty.SetCompleteCallback(() => calls++);
        // A distance of 0 means a flight of no length, which must still end with the icon
        // destroyed within two frames.
        var onTarget = At("Icon", target.Position);
        var near = CRewardEffect.CreateRewardEffect();
        near.AddRewardObject(onTarget);
        near.MoveTo(target);

        scope.Host.Step(1, Dt);
        scope.Host.Step(1, Dt);

        Assert.True(empty.IsDestroyed);
        Assert.Equal(0, calls);
        Assert.True(onTarget.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_reward_tip_pops_up_hides_its_icon_at_1_85_s_and_is_gone_after_2_15_s()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var tip = CUI.Create<CRewardTipsSharpOnceInUI>("CRewardTipsSharpOnceInUI", CUI.LAYER_UI_LAYER1);
        var icon = tip.tranImageIcon!;

        // One frame passes before the clock is read, so the times count from the tip's first step
        // and not from its creation.
        scope.Host.Step(1, Dt);
        var start = Time.GameTime;
        double hidden = 0, gone = 0;
        var iconPeak = 0f;
        // After 3 s the loop gives up, and a time still at 0 then fails its range check.
        while (gone == 0 && Time.GameTime - start < 3)
        {
            scope.Host.Step(1, Dt);
            iconPeak = MathF.Max(iconPeak, icon.LocalScale.X);
            if (hidden == 0 && !icon.SceneObject.ActiveSelf)
            {
                hidden = Time.GameTime - start;
            }
            if (tip.SceneObject.IsDestroyPending || tip.IsDestroyed)
            {
                gone = Time.GameTime - start;
            }
        }

        Assert.InRange(hidden, 1.85 - 0.025, 1.85 + 0.025);
        Assert.InRange(gone, 2.15 - 0.025, 2.15 + 0.025);
        Assert.True(iconPeak > 1.4f);
    }
}
