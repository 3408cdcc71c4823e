/*
 * Checks that colour tweeners change only their own channels and report a missing target. Make
 * picks the tweener type by name and passes On the lambdas that aim it and read or write its
 * target's colour, so one theory covers sprites, world texts, images and UI texts alike. A tweener
 * takes its start value from the target in its first frame, which is why the tests set the colours
 * first and then run a frame of 0 s. Later frames advance time, and the results are compared with
 * hand-computed halfway values.
 */
using System.Numerics;
using Coms;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Engine.World;
using Game.Tests.core;

namespace Game.Tests.battle.view;

/// <summary>The colourers and faders of both clocks: which channels a keyframe drives, and what an unset target logs.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CmColorTweenerTests
{
    /// <summary>
    /// The four channels differ, so a swapped or wrongly driven channel shows up in the comparison.
    /// </summary>
    private static readonly Color Start = new(0.2f, 0.4f, 0.6f, 0.8f);

    /// <summary>Makes the tweener on a new object; with a target, returns a read of the target's colour.</summary>
    private static (CmTweener Tweener, Func<Color>? Read) Make(string kind, bool withTarget) => kind switch
    {
        nameof(CmSequenceColorer) => On<CmSequenceColorer, SpriteRenderer>(withTarget, (t, s) => t.spr = s, s => s.Color, (s, c) => s.Color = c),
        nameof(CmSequenceTmpTextColorer) => On<CmSequenceTmpTextColorer, WorldText>(withTarget, (t, s) => t.ttxt = s, s => s.Color, (s, c) => s.Color = c),
        nameof(CmSequenceTmpTextFader) => On<CmSequenceTmpTextFader, WorldText>(withTarget, (t, s) => t.ttxt = s, s => s.Color, (s, c) => s.Color = c),
        nameof(CmUISequenceColorer) => On<CmUISequenceColorer, Image>(withTarget, (t, s) => t.spr = s, s => s.Color, (s, c) => s.Color = c),
        nameof(CmUISequenceFader) => On<CmUISequenceFader, Image>(withTarget, (t, s) => t.spr = s, s => s.Color, (s, c) => s.Color = c),
        nameof(CmUISequenceTmpTextColorer) => On<CmUISequenceTmpTextColorer, Text>(withTarget, (t, s) => t.ttxt = s, s => s.Color, (s, c) => s.Color = c),
        nameof(CmUISequenceTmpTextFader) => On<CmUISequenceTmpTextFader, Text>(withTarget, (t, s) => t.ttxt = s, s => s.Color, (s, c) => s.Color = c),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>
    /// Builds the pair on one object and hides the concrete types from the theories. Target and
    /// tweener are joined through delegates because the field differs by type, spr or ttxt. Without
    /// a target the returned reader is null, so only callers that asked for a target may invoke it.
    /// </summary>
    private static (CmTweener, Func<Color>?) On<TTweener, TTarget>(bool withTarget, Action<TTweener, TTarget?> aim,
        Func<TTarget, Color> get, Action<TTarget, Color> set)
        where TTweener : CmTweener, new()
        where TTarget : Component, new()
    {
        var go = new SceneObject(typeof(TTweener).Name);
        var tweener = go.AddComponent<TTweener>();
        if (!withTarget)
        {
            aim(tweener, null);
            return (tweener, null);
        }
        var target = go.AddComponent<TTarget>();
        set(target, Start);
        // The colour is already in place when the tweener is aimed, and no frame has run yet, so
        // the start read later is the known one.
        aim(tweener, target);
        return (tweener, () => get(target));
    }

    /// <summary>
    /// The only keyframe added is zero after 1 s, so at 0.5 s half of the start remains. A colourer
    /// goes from (0.2, 0.4, 0.6) to (0.1, 0.2, 0.3) and leaves alpha at 0.8; a fader takes alpha
    /// from 0.8 to 0.4 and leaves the rest.
    /// </summary>
    [Theory]
    [InlineData(nameof(CmSequenceColorer), false)]
    [InlineData(nameof(CmSequenceTmpTextColorer), false)]
    [InlineData(nameof(CmSequenceTmpTextFader), true)]
    [InlineData(nameof(CmUISequenceColorer), false)]
    [InlineData(nameof(CmUISequenceFader), true)]
    [InlineData(nameof(CmUISequenceTmpTextColorer), false)]
    [InlineData(nameof(CmUISequenceTmpTextFader), true)]
    public void Halfway_a_colourer_drives_red_green_and_blue_and_a_fader_only_alpha(string kind, bool fader)
    {
        using var v = new ViewScope();
        var (tw, read) = Make(kind, withTarget: true);
        // The start is read from the target: (r, g, b) for a colourer, (a, a, a) for a fader.
        tw.AddPoint(Vector3.Zero, 1f);
        // A frame of 0 s starts the tweener without using up any of its time.
        v.Frame(0f);
        v.Run(0.5f, 0.05f);

        var c = read!();
        var expected = fader ? Start with { A = 0.4f } : Start with { R = 0.1f, G = 0.2f, B = 0.3f };
        Assert.Equal(expected.R, c.R, 3);
        Assert.Equal(expected.G, c.G, 3);
        Assert.Equal(expected.B, c.B, 3);
        Assert.Equal(expected.A, c.A, 3);
    }

    /// <summary>
    /// The wording differs between the types, so the expected line is given per row and matched
    /// exactly.
    /// </summary>
    [Theory]
    [InlineData(nameof(CmSequenceColorer), "忘记设置spr")]
    [InlineData(nameof(CmSequenceTmpTextColorer), "忘记设置WorldText")]
    [InlineData(nameof(CmSequenceTmpTextFader), "忘记设置spr")]
    [InlineData(nameof(CmUISequenceColorer), "忘记设置spr")]
    [InlineData(nameof(CmUISequenceFader), "忘记设置spr")]
    [InlineData(nameof(CmUISequenceTmpTextColorer), "忘记设置Text")]
    [InlineData(nameof(CmUISequenceTmpTextFader), "忘记设置spr")]
    public void An_unset_target_is_logged_and_its_start_value_is_zero(string kind, string line)
    {
        using var v = new ViewScope();
        var (tw, _) = Make(kind, withTarget: false);
        // The keyframe is one and not zero, so a zero found at index 0 can only be the start value
        // put in front of it.
        tw.AddPoint(Vector3.One, 1f);
        v.Frame(0f);

        Assert.Equal(Vector3.Zero, tw.points[0]);
        Assert.Contains(line, v.Log.Errors);
    }

    /// <summary>
    /// Both sprites get the value computed from the first: 0.8 halves to 0.4. If the second faded
    /// from its own alpha of 0.1, it would stand at 0.05. A filled list also counts as a target, so
    /// no error is logged.
    /// </summary>
    [Fact]
    public void A_fader_without_its_sprite_fades_every_sprite_of_its_list_from_the_first_ones_alpha()
    {
        using var v = new ViewScope();
        var fader = new SceneObject("Fade").AddComponent<CmSequenceFader>();
        var first = new SceneObject("A").AddComponent<SpriteRenderer>();
        var second = new SceneObject("B").AddComponent<SpriteRenderer>();
        first.Color = Start;
        second.Color = Start with { A = 0.1f };
        fader.sprs = [first, second];
        fader.AddPoint(Vector3.Zero, 1f);
        v.Frame(0f);
        v.Run(0.5f, 0.05f);

        Assert.Equal(0.4f, first.Color.A, 3);
        Assert.Equal(0.4f, second.Color.A, 3);
        Assert.Equal(Start.R, second.Color.R, 3);
        Assert.Empty(v.Log.Errors);
    }
}
