/*
 * Checks the guide marker that bobs over a target in the scene, and the bar that shows progress
 * towards a combine. The marker is followed frame by frame with a fixed time step, so its looping
 * animation can be compared with exact times. The bar is checked through the anchors and width of
 * its mask.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public class CGuideTipsTests
{
    /// <summary>
    /// A hundredth of a second makes frame numbers readable as times: frame 75 is at 0.75 seconds.
    /// </summary>
    private const float Dt = 0.01f;

    [Fact]
    public void The_ring_plays_its_four_frames_from_three_quarters_of_each_second_and_the_marker_bobs()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var target = new SceneObject("Monster").Transform;

        var tips = CGuideTips.PopupGuideTips(target);
        var ring = tips.imageRound!;
        Assert.False(ring.SceneObject.ActiveSelf);
        Assert.Equal(0f, tips.Transform.LocalPosition.Z);
        var y = tips.Transform.LocalPosition.Y;
        var seen = new List<string>();
        for (var frame = 1; frame <= 200; frame++)
        {
            scope.Host.Step(1, Dt);
            // Records the last character of the sprite's name while the ring is visible and a dash
            // while it is hidden.
            seen.Add(ring.SceneObject.ActiveSelf ? ring.Sprite!.Name[^1..] : "-");
            // Half a second in, the marker is 15 units up; after two full seconds it must be back
            // at its starting height.
            if (frame == 50)
            {
                Assert.Equal(y + 15f, tips.Transform.LocalPosition.Y, 1);
            }
        }

        // Frame f is at time f / 100 s (the first step starts the sequences).
        string Within(int from, int to) => string.Concat(seen.Skip(from).Take(to - from).Distinct());
        // Distinct keeps the order of first appearance, so "1234" proves both the four frames and
        // their sequence. The ranges leave out the frames around 0.75 and 1 second, where rounding
        // could put a change one frame to either side.
        Assert.Equal("-", Within(0, 74));
        Assert.Equal("1234", Within(76, 94));
        Assert.Equal("-", Within(96, 174));
        Assert.Equal("1234", Within(176, 194));
        Assert.Equal(y, tips.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void Clearing_removes_every_guide_tip_and_interface_elements_get_none()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        CGuideTips.PopupGuideTips(new SceneObject("A").Transform);
        CGuideTips.PopupGuideTips(new SceneObject("B").Transform);
        // A RectTransform target gets no marker, so three calls leave two tips.
        CGuideTips.PopupGuideTips(RectTransform.Create("Button", CUI.canvas!.GetLayer(8)));
        Assert.Equal(2, CUI.GetUIs<CGuideTips>(CUI.LAYER_SCENE_EFFECT).Length);

        CGuideTips.ClearGuideTips();
        scope.Host.Step();

        Assert.Empty(CUI.GetUIs<CGuideTips>(CUI.LAYER_SCENE_EFFECT));
    }

    /// <summary>
    /// The fraction is current divided by total, so 3 of 4 gives 0.75 and a width of 300 out of
    /// 400. A total of 0 gives an empty bar instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0.75f)]
    [InlineData(0, 4, 0f)]
    [InlineData(4, 4, 1f)]
    [InlineData(2, 0, 0f)]
    public void The_combine_bar_fills_the_done_fraction(int current, int total, float fraction)
    {
        using var scope = new CoreScope();
        var bar = CUIBuild.Place("Bar", RectTransform.Create("Root"), Vector2.Zero, new Vector2(400f, 30f));
        var mask = RectTransform.Create("Mask", bar);
        var combine = bar.SceneObject.AddComponent<CCombineBar>();
        combine.progressMask = mask;

        combine.SetProgress(current, total, "3/4");

        // The mask starts at the left edge and its right anchor is the fraction, so the fill
        // follows the bar's width.
        Assert.Equal((Vector2.Zero, new Vector2(fraction, 1f)), (mask.AnchorMin, mask.AnchorMax));
        Assert.Equal(400f * fraction, mask.Rect.Width, 3);
    }
}
