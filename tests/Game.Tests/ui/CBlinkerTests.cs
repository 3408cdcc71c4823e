/*
 * Checks the blinking frame that CBlinker puts on an icon: its size and place, its alpha over time
 * and its removal. Each test builds an icon in a CoreScope, adds blinkers and steps the host by
 * hand, so the timing is exact. At least one frame has to run before the frame's image is read,
 * and the delay and animation settings are changed before that frame.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters here because the UI keeps
/// state in statics.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class CBlinkerTests
{
    private const float Dt = 0.05f;

    private static RectTransform Icon(Vector2 pivot)
    {
        var icon = RectTransform.Create("icon");
        icon.SizeDelta = new Vector2(100f, 100f);
        icon.Pivot = pivot;
        icon.Position = new Vector3(500f, 300f, 0f);
        // Gives the icon a child of its own, so the tests can see that a blinker is added after it
        // and can nest one inside it.
        RectTransform.Create("picture", icon);
        return icon;
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0.25f)]
    public void The_frame_takes_the_spaces_off_the_parent_size_and_shares_its_pivot_point(float px, float py)
    {
        using var scope = new CoreScope();
        var icon = Icon(new Vector2(px, py));

        // The spaces are subtracted from the parent's size, so a negative one makes the frame
        // larger: 100 - (-5) = 105.
        var blinker = CBlinker.AddBlinker(icon, "rect", -5f, -5f, CColorConf.white);
        scope.Host.Step();

        var shape = blinker.imageShape!.RectTransform;
        Assert.Same(blinker.Transform, icon.Children[^1]);
        Assert.Equal("blinker", blinker.Name);
        Assert.Equal("blink_shape", shape.Name);
        Assert.Equal(new Vector2(105f, 105f), shape.Rect.Size);
        Assert.Equal(icon.Pivot, shape.Pivot);
        Assert.Equal(icon.Position, shape.Position);
        Assert.Equal(ImageType.Sliced, blinker.imageShape.Type);
        Assert.False(blinker.imageShape.RaycastTarget);
    }

    [Fact]
    public void A_steady_frame_is_opaque_at_once_whatever_its_delay()
    {
        using var scope = new CoreScope();
        var blinker = CBlinker.AddBlinker(Icon(new Vector2(0.5f, 0.5f)), "rect_bold", -10f, -10f, CColorConf.yellow);
        blinker.isAni = false;
        blinker.delayShowTime = 3f;

        scope.Host.Step();

        Assert.Equal(CColorConf.yellow, blinker.imageShape!.Color);
        // 40 steps of 0.05 s are 2 s, still inside the 3 s delay, so the colour seen here did not
        // wait for it.
        scope.Host.Step(40, Dt);
        Assert.Equal(CColorConf.yellow, blinker.imageShape.Color);
    }

    [Fact]
    public void A_blinking_frame_waits_its_delay_shows_then_blinks_once_a_second()
    {
        using var scope = new CoreScope();
        var blinker = CBlinker.AddBlinker(Icon(new Vector2(0.5f, 0.5f)), "round", -13f, -13f, CColorConf.yellow);
        blinker.delayShowTime = 0.5f;
        var alphas = new List<float>();

        // Sampled every 0.1 s from the frame the blinker starts.
        for (var i = 0; i < 30; i++)
        {
            // Two steps of 0.05 s make one sample, so alphas[i] is taken at about (i + 1) * 0.1 s:
            // index 4 is 0.5 s, index 9 is 1.0 s and index 16 is 1.7 s.
            scope.Host.Step(2, Dt);
            alphas.Add(MathF.Round(blinker.imageShape!.Color.A, 2));
        }

        Assert.Equal((1f, 1f, 0f), (blinker.imageShape!.Color.R, blinker.imageShape.Color.G, blinker.imageShape.Color.B));
        Assert.All(alphas.Take(4), a => Assert.Equal(0f, a));
        // Shown at 0.5 s, steady for 0.2 s, then down in 0.3 s, clear for 0.1 s and up in 0.6 s, again and again.
        Assert.Equal([1f, 1f, 1f], alphas.Skip(4).Take(3));
        Assert.Equal(0f, alphas[9]);
        Assert.Equal(0f, alphas[10]);
        Assert.Equal(1f, alphas[16]);
        // Fall, pause and rise take 0.3 + 0.1 + 0.6 = 1 s, which is ten samples, so two runs of
        // ten must match.
        Assert.Equal(alphas.Skip(10).Take(10), alphas.Skip(20).Take(10));
        Assert.Equal(3, blinker.seqMgr!.SeqCount());
    }

    [Fact]
    public void Removing_the_blinkers_takes_the_active_ones_and_leaves_those_on_hidden_objects()
    {
        using var scope = new CoreScope();
        var icon = Icon(new Vector2(0.5f, 0.5f));
        var hidden = RectTransform.Create("hidden", icon);
        var a = CBlinker.AddBlinker(icon, "rect", -5f, -5f, CColorConf.white);
        // This one sits on the icon's child, so the removal has to reach below the icon itself.
        var b = CBlinker.AddBlinker(icon.Children[0], "rect", -5f, -5f, CColorConf.white);
        var kept = CBlinker.AddBlinker(hidden, "rect", -5f, -5f, CColorConf.white);
        hidden.SceneObject.SetActive(false);
        scope.Host.Step();

        CBlinker.RemoveAllBlinker(icon);
        scope.Host.Step();

        Assert.False(a);
        Assert.False(b);
        Assert.True(kept);
    }
}
