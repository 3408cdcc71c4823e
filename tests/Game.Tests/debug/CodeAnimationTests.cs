/*
 * Builds each effect through CodeAnimation, advances the host in fixed steps of a sixtieth of a
 * second, and checks lifetime, callback count, position, scale and transparency at chosen moments.
 * Every test starts with a CoreScope and a canvas, because effects are attached to scene layers or
 * parents. Make turns a short name into an effect and RunToEnd steps it until it is gone, which
 * lets the duration tests share one path. Elapsed time is counted in steps, so results do not
 * depend on how fast the machine runs.
 */
using System.Numerics;
using Coms;
using Engine;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.debug;

/// <summary>The code-built effects: their ends and callbacks, the animation clock, and the shapes the edge cases name.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CodeAnimationTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Expected lifetime in seconds at animation speed 1; "hit", for example, lasts 0.15 s, which
    /// is nine frames.
    /// </summary>
    public static TheoryData<string, float> Ending => new()
    {
        { "popup", 1.2f },
        { "blink", 0.5f },
        { "head", 2f },
        { "hit", 0.15f },
        { "buff", 1f },
        { "round", 0.5f },
        { "support", 1.05f },
    };

    /// <summary>
    /// "hit" and "buff" take no callback, so cb is dropped for them. Any name not listed falls
    /// through to the support effect, so a misspelt kind would not raise an error.
    /// </summary>
    private static SceneObject Make(string kind, Transform parent, CUtil.NormalCallbackFunc? cb) => kind switch
    {
        "popup" => CodeAnimation.CreateAniPopupBattleText("ui2_icon_star", Vector3.Zero, new Vector3(50f, 50f, 0f), cb),
        "blink" => CodeAnimation.CreateAniBlinkGridOnce("ground_grid", parent, cb),
        "head" => CodeAnimation.CreateCharacterHeadText2D("升级", Vector2.Zero, parent, cb),
        "hit" => CodeAnimation.CreateCharacterHitImage(Vector3.Zero, "fx_hit"),
        "buff" => CodeAnimation.CreateCharacterBuffImage(Vector3.Zero, "ui3_bi_1"),
        "round" => CodeAnimation.CreateAniRoundDamage("round_damage", parent, cb),
        _ => CodeAnimation.CreateCharacterSupportImage(Vector3.Zero, "fx_heal", cb),
    };

    /// <summary>Frames until the object is gone (or the limit), and how often the callback ran.</summary>
    private static (float Seconds, int Calls) RunToEnd(CoreScope scope, string kind, bool withCallback)
    {
        var parent = CUI.GetLayer(CUI.LAYER_SCENE_EFFECT)!;
        var calls = 0;
        var go = Make(kind, parent, withCallback ? () => calls++ : null);
        var frames = 0;
        // A destroyed object converts to false, which ends the loop. The limit of 600 frames is 10
        // s, so an effect that never ends fails the range check instead of hanging the run.
        while (go && frames < 600)
        {
            scope.Host.Step(1, Dt);
            frames++;
        }
        return (frames * Dt, calls);
    }

    [Theory]
    [MemberData(nameof(Ending))]
    public void An_ending_effect_removes_itself_on_time_with_or_without_a_callback(string kind, float seconds)
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var withCb = RunToEnd(scope, kind, true);
        // One frame early and three late are allowed; for "popup" that is about 1.183 to 1.25 s.
        Assert.InRange(withCb.Seconds, seconds - Dt, seconds + (3 * Dt));
        // Has to agree with Make: the kinds that drop the callback expect 0 calls, the others
        // exactly 1.
        var takesCallback = kind is not ("hit" or "buff");
        Assert.Equal(takesCallback ? 1 : 0, withCb.Calls);
        // Run again with a null callback, since removal must not depend on having one.
        var without = RunToEnd(scope, kind, false);
        Assert.InRange(without.Seconds, seconds - Dt, seconds + (3 * Dt));
    }

    [Fact]
    public void A_faster_animation_clock_shortens_every_scaled_duration()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        // The speed is static, so the finally block puts 1 back even when an assertion throws; a
        // leftover 2 could halve the durations other tests measure.
        CAniTime.speed = 2f;
        try
        {
            Assert.InRange(RunToEnd(scope, "popup", true).Seconds, 0.6f - Dt, 0.6f + (3 * Dt));
            Assert.InRange(RunToEnd(scope, "head", true).Seconds, 1f - Dt, 1f + (3 * Dt));
        }
        finally
        {
            CAniTime.speed = 1f;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sleep_letters_show_one_by_one_and_only_the_later_two_mirror_to_the_left(bool isLeft)
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var parent = CUI.GetLayer(CUI.LAYER_SCENE_EFFECT)!;
        // Built facing right as the reference: the first letter has to share its X in both cases,
        // and the later two get the opposite sign only when isLeft is true.
        var right = CodeAnimation.CreateCharacterSleepAni(parent, false)!;
        var go = CodeAnimation.CreateCharacterSleepAni(parent, isLeft)!;
        Text T(SceneObject o, string n) => CUtil.GetTextInChildren(o.Transform, n)!;
        Assert.Equal(T(right, "1").Transform.LocalPosition.X, T(go, "1").Transform.LocalPosition.X);
        foreach (var n in new[] { "2", "3" })
        {
            Assert.Equal(isLeft ? -T(right, n).Transform.LocalPosition.X : T(right, n).Transform.LocalPosition.X, T(go, n).Transform.LocalPosition.X);
        }
        // Three frames are 0.05 s: the first letter already shows and the second is still hidden.
        scope.Host.Step(3, Dt);
        Assert.Equal(1f, T(go, "1").Color.A, 2);
        Assert.Equal(0f, T(go, "2").Color.A, 2);
        scope.Host.Step(33, Dt); // 0.6 s
        Assert.Equal(1f, T(go, "2").Color.A, 2);
        scope.Host.Step(60, Dt); // 1.6 s: all hidden, waiting to start again
        Assert.All(new[] { "1", "2", "3" }, n => Assert.Equal(0f, T(go, n).Color.A, 2));
        scope.Host.Step(60, Dt); // 2.6 s: the loop has begun again
        Assert.Equal(1f, T(go, "1").Color.A, 2);
        // The effect loops, so it must still exist after a full round.
        Assert.True(go);
    }

    [Fact]
    public void The_support_effect_always_makes_twelve_images_that_rise()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var go = CodeAnimation.CreateCharacterSupportImage(Vector3.Zero, "fx_heal", null);
        // Picks the images by name, so any other image under the effect is not counted.
        var images = go.GetComponentsInChildren<Image>().Where(i => i.SceneObject.Name == "healImage").ToList();
        Assert.Equal(CodeAnimation.SupportImageCount, images.Count);
        // Each image's own starting height is kept, because the rise is measured per image.
        var starts = images.Select(i => i.Transform.LocalPosition.Y).ToList();
        Assert.All(images, i => Assert.InRange(i.Transform.LocalPosition.X, -60f, 60f));
        // 46 frames are about 0.77 s, inside the effect's 1.05 s life, so the images still exist,
        // and each has to have risen its full 50 by then.
        scope.Host.Step(46, Dt);
        for (var i = 0; i < images.Count; i++)
        {
            Assert.Equal(starts[i] + 50f, images[i].Transform.LocalPosition.Y, 1);
        }
    }

    [Theory]
    [InlineData(true, 90f)]
    [InlineData(false, -90f)]
    public void Buff_and_debuff_images_end_ninety_from_where_they_began(bool buff, float end)
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var go = buff ? CodeAnimation.CreateCharacterBuffImage(Vector3.Zero, "ui3_bi_1") : CodeAnimation.CreateCharacterDebuffImage(Vector3.Zero, "ui3_bi_1");
        var y = go.Transform.LocalPosition.Y;
        // Stops at frame 59 because the buff effect removes itself at 1 s, frame 60. The margin of
        // 3 covers the movement still left at that point.
        scope.Host.Step(59, Dt);
        Assert.InRange(go.Transform.LocalPosition.Y - y, end - 3f, end + 3f);
    }

    [Fact]
    public void Rings_and_the_shield_stay_until_their_parent_goes()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var parent = new SceneObject("hero");
        var foot = CodeAnimation.CreateCharacterFootRing("ground_ring", parent.Transform);
        var scope2 = CodeAnimation.CreateCharacterScopeRing("scope_round", 4f, parent.Transform);
        var shield = CodeAnimation.CreateCharacterShieldAni(parent.Transform);
        // 300 frames are 5 s, well past the longest lifetime listed in Ending.
        scope.Host.Step(300, Dt);
        Assert.True(foot && scope2 && shield);
        Assert.Equal(4f, scope2.Transform.LocalScale.X, 3);
        // The foot ring's scale has to stay between 2.7 and 3; the extra 0.001 allows for float
        // rounding.
        Assert.InRange(foot.Transform.LocalScale.X, 2.7f - 1e-3f, 3f + 1e-3f);
        SceneObject.Destroy(parent);
        scope.Host.Step(1, Dt);
        // False only if all three are gone, so one survivor of the parent's destruction fails the
        // test.
        Assert.False(foot || scope2 || shield);
    }
}
