/*
 * Checks the tween shortcuts for widgets: fades, colours, size, anchored moves and fill amount.
 * Make turns a name from Shortcuts into a fresh widget, a running tween, a reader for the tweened
 * value and its expected ends, so the same theories can run over every shortcut. Values of
 * different types are packed into a Vector4 to share one comparison. The remaining tests cover how
 * tweens are tied to components and objects, and how a fade reaches the parts of a rich text.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.Tweening;
using Engine.UI;
using Kind = Engine.Rendering.RecordingRenderer.CallKind;

namespace Engine.Tests.Tweening;

[Collection(HostCollection.Name)]
public sealed class UiTweensTests : IDisposable
{
    private const float Dt = 0.1f;
    private readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    private void Frames(int n) => ui.Host.Step(n, Dt);

    /// <summary>
    /// Each name needs a case in Make, which throws for an unknown one. It also becomes the
    /// widget's object name, by which the destroy test finds it again.
    /// </summary>
    public static TheoryData<string> Shortcuts =>
    [
        "fade image", "fade raw image", "fade text", "fade group", "colour image", "colour text",
        "size", "move", "move x", "move y", "fill",
    ];

    /// <summary>Makes the named tween (linear, 1 s) on a fresh widget and says how to read the tweened value.</summary>
    private (Tween Tween, Func<Vector4> Read, Vector4 Start, Vector4 End) Make(string which)
    {
        // The box's position (10, 20) and size (100, 50) are the start values that the move and
        // size cases expect below.
        var rt = UiFixture.Box(which, ui.Root, 10f, 20f, 100f, 50f);
        switch (which)
        {
            case "fade image":
            case "fade raw image":
            case "fade text":
                {
                    Graphic g = which switch
                    {
                        "fade image" => rt.SceneObject.AddComponent<Image>(),
                        "fade raw image" => rt.SceneObject.AddComponent<RawImage>(),
                        _ => rt.SceneObject.AddComponent<Text>(),
                    };
                    // The colour channels differ from one another, so a fade that touched more
                    // than the alpha would show in the comparison.
                    g.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
                    return (UiTweens.Fade(g, 0f, 1f), () => Of(g.Color), Of(g.Color), Of(g.Color with { A = 0f }));
                }
            case "fade group":
                {
                    var group = rt.SceneObject.AddComponent<CanvasGroup>();
                    group.Alpha = 0.2f;
                    // The single alpha fills all four components, so its error counts double in
                    // the distance that AssertNear measures: the tolerance of 0.001 is 0.0005 on
                    // the value itself.
                    return (UiTweens.Fade(group, 1f, 1f), () => new Vector4(group.Alpha), new Vector4(0.2f), Vector4.One);
                }
            case "colour image":
            case "colour text":
                {
                    Graphic g = which == "colour image" ? rt.SceneObject.AddComponent<Image>() : rt.SceneObject.AddComponent<Text>();
                    g.Color = Color.Black;
                    var end = new Color(1f, 0.5f, 0f, 0.5f);
                    return (UiTweens.Color(g, end, 1f), () => Of(g.Color), Of(Color.Black), Of(end));
                }
            case "size":
                return (UiTweens.Size(rt, new Vector2(300f, 150f), 1f), () => Xy(rt.SizeDelta), Xy(new(100f, 50f)), Xy(new(300f, 150f)));
            case "move":
                return (UiTweens.AnchorMove(rt, new Vector2(-90f, 220f), 1f), () => Xy(rt.AnchoredPosition), Xy(new(10f, 20f)), Xy(new(-90f, 220f)));
            case "move x":
                // The expected end keeps y at 20, so the one-axis move must leave the other axis
                // alone. The y case checks the same the other way round.
                return (UiTweens.AnchorMoveX(rt, 110f, 1f), () => Xy(rt.AnchoredPosition), Xy(new(10f, 20f)), Xy(new(110f, 20f)));
            case "move y":
                return (UiTweens.AnchorMoveY(rt, -80f, 1f), () => Xy(rt.AnchoredPosition), Xy(new(10f, 20f)), Xy(new(10f, -80f)));
            case "fill":
                {
                    var img = rt.SceneObject.AddComponent<Image>();
                    img.Type = ImageType.Filled;
                    img.FillAmount = 1f;
                    return (UiTweens.FillAmount(img, 0.25f, 1f), () => new Vector4(img.FillAmount), Vector4.One, new Vector4(0.25f));
                }
            default:
                throw new ArgumentException(which);
        }
    }

    private static Vector4 Of(Color c) => new(c.R, c.G, c.B, c.A);

    private static Vector4 Xy(Vector2 v) => new(v.X, v.Y, 0f, 0f);

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void A_shortcut_moves_its_widget_value_from_where_it_is_to_the_end(string which)
    {
        var (tween, read, start, end) = Make(which);
        tween.SetEase(Ease.Linear);
        // Compared before any frame: making the tween must not write to the widget. The match is
        // exact because nothing has been calculated yet.
        Assert.Equal(start, read());
        Frames(4);
        AssertNear(Vector4.Lerp(start, end, 0.4f), read());
        Frames(6);
        AssertNear(end, read());
        Assert.True(tween.IsComplete);
    }

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void Destroying_the_widget_object_stops_its_tween_without_callbacks(string which)
    {
        var (tween, read, _, _) = Make(which);
        var calls = 0;
        tween.OnUpdate(() => calls++).OnComplete(() => calls++).OnKill(() => calls++);
        Frames(3);
        var seen = calls;
        // The reader's closure keeps the component reachable after its object is destroyed, so a
        // late write by the tween would still be seen.
        var frozen = read();
        SceneObject.DestroyImmediate(ui.Root.FindDeep(which)!.SceneObject);
        // Thirteen frames in all run past the tween's 1 s, so a completion that was still pending
        // would have been reported.
        Frames(10);
        Assert.False(tween.IsActive);
        Assert.Equal(seen, calls);
        Assert.Equal(frozen, read());
        Assert.Equal(0, Tweens.LiveCount);
    }

    [Fact]
    public void Removing_only_the_widget_component_stops_its_tween()
    {
        var rt = UiFixture.Box("icon", ui.Root, 0f, 0f, 10f, 10f);
        var img = rt.SceneObject.AddComponent<Image>();
        var fade = UiTweens.Fade(img, 0f, 1f);
        var move = UiTweens.AnchorMoveX(rt, 100f, 1f);
        Frames(2);
        // The fade is bound to the image and ends with it. The move is bound to the rect
        // transform, which stays, so it runs to its end.
        SceneObject.DestroyImmediate(img);
        Frames(10);
        Assert.False(fade.IsActive);
        Assert.True(move.IsComplete);
        Assert.Equal(100f, rt.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Killing_by_object_stops_the_tweens_of_all_its_widgets()
    {
        var rt = UiFixture.Box("panel", ui.Root, 0f, 0f, 10f, 10f);
        var group = rt.SceneObject.AddComponent<CanvasGroup>();
        var img = rt.SceneObject.AddComponent<Image>();
        UiTweens.Fade(group, 0f, 1f);
        UiTweens.Color(img, Color.Red, 1f);
        UiTweens.Size(rt, Vector2.One, 1f);
        Assert.True(Tweens.IsTweening(rt.SceneObject));
        // The three tweens have three different components as targets; killing by object gathers
        // them all. No frame has run before the kill, so the group's alpha must still be 1
        // afterwards.
        Assert.Equal(3, Tweens.Kill(rt.SceneObject));
        Frames(1);
        Assert.Equal(0, Tweens.LiveCount);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void Fading_a_rich_text_fades_its_coloured_runs_and_sprites_too()
    {
        var rt = UiFixture.Box("rich", ui.Root, 0f, 0f, 600f, 60f);
        var text = rt.SceneObject.AddComponent<Text>();
        text.FontSize = 24;
        text.Content = "获得<color=#FF000080>红色</color><sprite=0>金币";
        text.Sprites = [UiFixture.MakeSprite("coin", 8, 8)];
        UiTweens.Fade(text, 0f, 1f).SetEase(Ease.Linear);
        // Half of a linear fade from alpha 1 to 0 multiplies everything in the text by 0.5,
        // including the run with a colour of its own and the inline sprite.
        Frames(5);
        var calls = ui.Draw().Calls;
        Assert.Equal(0.5f, calls.Single(c => c.Text == "获得").Color.A, 3);
        Assert.Equal(0.5f * 128 / 255, calls.Single(c => c.Text == "红色").Color.A, 3); // its own alpha 0x80, halved
        Assert.Equal(0.5f, calls.Single(c => c.Kind == Kind.Quad && c.Texture?.Name == "coin").Color.A, 3);
        Frames(5);
        // At alpha 0 the text and its sprite are left out of the draw calls altogether, not drawn
        // transparent.
        Assert.DoesNotContain(ui.Draw().Calls, c => c.Kind is Kind.Text or Kind.Quad);
    }

    /// <summary>
    /// Eased values carry float rounding, so vectors are compared by distance and the message shows
    /// both.
    /// </summary>
    private static void AssertNear(Vector4 expected, Vector4 actual)
    {
        Assert.True(Vector4.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
