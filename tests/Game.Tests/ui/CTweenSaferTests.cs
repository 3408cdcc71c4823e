/*
 * Tests the tween helpers in CTweenSafe together with their driver, CTweenSafer. The factories
 * wrap an engine tween in a CTweenEx and, for some kinds, register it with the driver found in
 * CMain.tweenSafer. The driver keeps the registered tweens and sequences, counts them and drops
 * them once they end. Tests that need it call RegisterAll, then AddDriver, and only then make
 * tweens; two groups of tests run without a driver, since the tweens also play without one.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

/// <summary>
/// The driver sits in a static field, so these tests must not overlap with others that use it.
/// xUnit does not run tests of the same collection in parallel.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class CTweenSaferTests
{
    /// <summary>
    /// Ten steps make one second, the length of most tweens here.
    /// </summary>
    private const float Dt = 0.1f;

    /// <summary>
    /// Needs CTemplateRegistry.RegisterAll first, because the driver is instantiated from its
    /// template by name. The new driver puts itself into CMain.tweenSafer, so callers need not
    /// attach it.
    /// </summary>
    private static CTweenSafer AddDriver()
    {
        var go = Templates.Instantiate("CTweenSafer")!;
        return go.GetComponent<CTweenSafer>()!;
    }

    [Fact]
    public void The_driver_template_stores_itself_in_the_root_and_leaves_it_when_destroyed()
    {
        using var scope = new CoreScope();
        CTemplateRegistry.RegisterAll();

        var safer = AddDriver();

        Assert.Same(safer, CMain.tweenSafer);
        Assert.Contains("CTweenSafer", CTemplateRegistry.Names);
        // Destroyed at once rather than at the end of a frame, so the static field can be checked
        // without a step.
        SceneObject.DestroyImmediate(safer.SceneObject);
        Assert.Null(CMain.tweenSafer);
    }

    /// <summary>
    /// The flag tells whether the factory registers its tween. It does not follow from the name:
    /// DOMove is registered, but DOMoveY and DOLocalMove are not.
    /// </summary>
    public static TheoryData<string, bool> Factories() => new()
    {
        { "DOMove", true },
        { "DOMoveY", false },
        { "DOLocalMove", false },
        { "DOLocalMoveX", false },
        { "DOLocalMoveY", false },
        { "DOShakePosition", false },
        { "DORotate", false },
        { "DOLocalRotate", false },
        { "DOLocalRotateQuaternion", false },
        { "DOScale", true },
        { "DOScaleX", true },
        { "DOScaleY", true },
        { "DOFade", true },
        { "DOColor", true },
        { "DOJump", true },
        { "DOLookAt", true },
        { "DOSizeDelta", true },
    };

    [Theory]
    [MemberData(nameof(Factories))]
    public void Each_factory_labels_its_wrapper_and_only_some_kinds_are_registered(string label, bool registered)
    {
        using var scope = new CoreScope();
        CTemplateRegistry.RegisterAll();
        var safer = AddDriver();
        var rt = RectTransform.Create("w");
        var image = rt.SceneObject.AddComponent<Image>();
        var t = rt;

        // The last arm stands for DOSizeDelta but catches unknown labels too. A new row without
        // its own arm would therefore make a size tween and fail on the label check.
        var tw = label switch
        {
            "DOMove" => CTweenSafe.SafeDOMove(t, Vector3.One, 1f),
            "DOMoveY" => CTweenSafe.SafeDOMoveY(t, 1f, 1f),
            "DOLocalMove" => CTweenSafe.SafeDOLocalMove(t, Vector3.One, 1f),
            "DOLocalMoveX" => CTweenSafe.SafeDOLocalMoveX(t, 1f, 1f),
            "DOLocalMoveY" => CTweenSafe.SafeDOLocalMoveY(t, 1f, 1f),
            "DOShakePosition" => CTweenSafe.SafeDOShakePosition(t, 1f, Vector3.One, 10, 90f, false, true),
            "DORotate" => CTweenSafe.SafeDORotate(t, new Vector3(0f, 0f, 90f), 1f, CTweenSafe.ROTATE_MODE_FAST),
            "DOLocalRotate" => CTweenSafe.SafeDOLocalRotate(t, new Vector3(0f, 0f, 90f), 1f, CTweenSafe.ROTATE_MODE_FAST),
            "DOLocalRotateQuaternion" => CTweenSafe.SafeDOLocalRotateQuaternion(t, Quaternion.Identity, 1f),
            "DOScale" => CTweenSafe.SafeDOScale(t, 2f, 1f),
            "DOScaleX" => CTweenSafe.SafeDOScaleX(t, 2f, 1f),
            "DOScaleY" => CTweenSafe.SafeDOScaleY(t, 2f, 1f),
            "DOFade" => CTweenSafe.SafeDOFade(image, 0f, 1f),
            "DOColor" => CTweenSafe.SafeDOColor(image, Engine.Rendering.Color.Red, 1f),
            "DOJump" => CTweenSafe.SafeDOJump(t, Vector3.One, 1f, 2, 1f),
            "DOLookAt" => CTweenSafe.SafeDOLookAt(t, Vector3.UnitX, 1f),
            _ => CTweenSafe.SafeDOSizeDelta(rt, Vector2.One, 1f),
        };

        Assert.Equal(label, tw.info);
        // The registry is keyed by the inner tween and must hold this very wrapper. The count
        // below also rules out a stray entry when nothing should be registered.
        Assert.Equal(registered, safer.safeStoreTweens.TryGetValue(tw.tw, out var stored) && ReferenceEquals(stored, tw));
        Assert.Equal(registered ? 1 : 0, safer.tweenCount);
    }

    [Fact]
    public void Fades_of_every_target_kind_are_registered_and_play_from_the_next_advance()
    {
        using var scope = new CoreScope();
        CTemplateRegistry.RegisterAll();
        var safer = AddDriver();
        var rt = RectTransform.Create("w");
        var group = rt.SceneObject.AddComponent<CanvasGroup>();
        var text = RectTransform.Create("t").SceneObject.AddComponent<Text>();
        var sprite = new SceneObject("s").AddComponent<Engine.World.SpriteRenderer>();

        CTweenSafe.SafeDOFade(group, 0f, 1f).SetEase(CTweenSafe.EASE_LINEAR);
        CTweenSafe.SafeDOFade(text, 0f, 1f).SetEase(CTweenSafe.EASE_LINEAR);
        CTweenSafe.SafeDOFade(sprite, 0f, 1f).SetEase(CTweenSafe.EASE_LINEAR);
        Assert.Equal(3, safer.tweenCount);
        // Making the tween must not change the target; the first change comes with the next
        // advance.
        Assert.Equal(1f, group.Alpha);

        // Five steps are 0.5 s of a linear fade from 1 to 0, which leaves 0.5. If the driver
        // advanced the tweens as well, they would already be at 0.
        scope.Host.Step(5, Dt);

        // Moved once per frame: the driver does not advance them a second time.
        Assert.Equal(0.5f, group.Alpha, 3);
        Assert.Equal(0.5f, text.Color.A, 3);
        Assert.Equal(0.5f, sprite.Color.A, 3);
    }

    [Fact]
    public void Finished_tweens_leave_the_registry_while_the_high_water_mark_stays()
    {
        using var scope = new CoreScope();
        CTemplateRegistry.RegisterAll();
        var safer = AddDriver();
        var t = new SceneObject("o").Transform;
        // ToList is needed: Select is lazy, and without it no tween would exist when the counts
        // are checked.
        var tweens = Enumerable.Range(0, 10).Select(i => CTweenSafe.SafeDOScale(t, i, 0.3f)).ToList();
        Assert.Equal((10, 10), (safer.tweenCount, safer.historyMaxTweenCount));

        // A killed tween leaves the registry with the next step, not at the moment of the kill.
        // The other nine last 0.3 s and are gone after five steps, while the highest count stays
        // at 10.
        tweens[0].tw.Kill();
        scope.Host.Step(1, Dt);
        Assert.Equal(9, safer.tweenCount);

        scope.Host.Step(4, Dt);

        Assert.Empty(safer.safeStoreTweens);
        Assert.Equal((0, 10), (safer.tweenCount, safer.historyMaxTweenCount));
    }

    [Fact]
    public void Registering_twice_is_logged_and_unregistering_checks_the_owner()
    {
        using var scope = new CoreScope(logLevel: 3);
        CTemplateRegistry.RegisterAll();
        var safer = AddDriver();
        var t = new SceneObject("o").Transform;
        var tw = CTweenSafe.SafeDOScale(t, 2f, 1f);

        // Registering the same wrapper again only writes a log line; the count stays at 1.
        CTweenSafe.Reg(tw);
        Assert.Contains(scope.Log.Infos, l => l.StartsWith("[???]Tween重用: ", StringComparison.Ordinal) && l.EndsWith("active:True complete:False", StringComparison.Ordinal));
        Assert.Equal(1, safer.tweenCount);

        // The impostor wraps the same inner tween, so its lookup finds the entry of the real
        // owner. The error names both, and the entry is removed all the same. That is why the real
        // owner's own Unreg below finds nothing and logs a second error.
        var impostor = new CTweenEx(tw.tw, "impostor");
        CTweenSafe.Unreg(impostor);
        Assert.Contains(scope.Log.Errors, l => l.Contains("impostor", StringComparison.Ordinal) && l.Contains("DOScale", StringComparison.Ordinal));
        Assert.Equal(0, safer.tweenCount);

        CTweenSafe.Unreg(tw);
        Assert.Contains("无法注销CTweenEx:DOScale", scope.Log.Errors);
    }

    [Fact]
    public void The_sequence_registry_counts_and_drops_like_the_tween_registry()
    {
        using var scope = new CoreScope(logLevel: 3);
        CTemplateRegistry.RegisterAll();
        var safer = AddDriver();
        // The interval lasts 0.2 s, so the four steps below, 0.4 s, outlast it. The sequence is
        // then dropped by itself, and unregistering it by hand can only log an error.
        var seq = CTweenSafe.Reg(new CSequenceEx { info = "s1" }.Create().AppendInterval(0.2f));
        CTweenSafe.Reg(seq);

        Assert.Contains(scope.Log.Infos, l => l.StartsWith("[???]Sequence重用: ", StringComparison.Ordinal));
        Assert.Equal((1, 1), (safer.sequenceCount, safer.historyMaxSequenceCount));
        scope.Host.Step(4, Dt);
        Assert.Equal((0, 1), (safer.sequenceCount, safer.historyMaxSequenceCount));
        CTweenSafe.Unreg(seq);
        Assert.Contains("无法注销CSequenceEx:s1", scope.Log.Errors);
    }

    [Fact]
    public void Without_a_driver_the_factory_still_makes_playing_tweens()
    {
        using var scope = new CoreScope();
        var t = new SceneObject("o").Transform;

        // No driver has been added here, so there is nowhere to register the tween; it must still
        // reach its end value after one second.
        CTweenSafe.SafeDOScale(t, 3f, 1f).SetEase(CTweenSafe.EASE_LINEAR);
        scope.Host.Step(10, Dt);

        Assert.Equal(new Vector3(3f), t.LocalScale);
    }

    [Fact]
    public void Ease_numbers_pass_through_so_12_is_the_quartic_ease_out()
    {
        using var scope = new CoreScope();
        var t = new SceneObject("o").Transform;
        // The constant's name does not describe the curve: its number is handed to the engine
        // unchanged and means OutQuart there. Halfway through, that gives 1 - 0.5^4 = 0.9375,
        // whereas a cubic ease-in would give 0.125.
        var tw = CTweenSafe.SafeDOLocalMoveX(t, 1f, 1f).SetEase(CTweenSafe.EASE_INCUBIC);

        scope.Host.Step(5, Dt);

        Assert.Equal(Ease.OutQuart, tw.tw.Ease);
        Assert.Equal(1f - MathF.Pow(0.5f, 4f), t.LocalPosition.X, 3);
    }

    // 0.9 s into each of three loops: near the end going forward, near the start coming back.
    [Theory]
    [InlineData(0, new[] { 9f, 9f, 9f })]
    [InlineData(1, new[] { 9f, 1f, 9f })]
    public void Endless_loops_restart_or_go_back_and_forth(int loopType, float[] ends)
    {
        using var scope = new CoreScope();
        var t = new SceneObject("o").Transform;
        var tw = CTweenSafe.SafeDOLocalMoveX(t, 10f, 1f).SetEase(CTweenSafe.EASE_LINEAR).SetLoops(-1, loopType);
        var seen = new List<float>();

        for (var loop = 0; loop < 3; loop++)
        {
            scope.Host.Step(9, Dt);
            // Rounding removes the small errors of adding up 0.1 s steps, so the lists can be
            // compared exactly.
            seen.Add(MathF.Round(t.LocalPosition.X, 2));
            // The tenth step ends the loop, so the next round starts again at a loop boundary.
            // With loop type 1 the second loop runs from 10 back to 0 and stands at 1 after 0.9 s.
            scope.Host.Step(1, Dt);
        }

        Assert.Equal(ends, seen);
        Assert.True(tw.tw.IsActive);
        Assert.Equal(-1, tw.tw.Loops);
    }
}
