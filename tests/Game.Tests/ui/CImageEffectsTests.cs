/*
 * Checks three effects attached to images or frames: the pulsing glow of CImageGrowCom, the shadow
 * of CImageShadowCom and the star burst of UIEffect_SharpRect. Picture makes an image on the cover
 * layer and Glow attaches a configured glow to it. The tests then step the host so that the effect
 * builds its objects, and compare sizes, colours and positions at chosen moments of game time. The
 * burst test builds its own frame and steps in milliseconds, because its gaps are shorter than a
 * few ordinary frames.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public class CImageEffectsTests
{
    private static Image Picture(UiScope ui, Vector2 size)
    {
        var rt = RectTransform.Create("Pic", ui.Layer(CUI.LAYER_UI_COVER));
        rt.SizeDelta = size;
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = CUI.GetSprite("Item_Gold");
        return image;
    }

    /// <summary>
    /// Width and colour are set before the caller's first step, and growImg is read only after that
    /// step.
    /// </summary>
    private static CImageGrowCom Glow(Image image, CImageGrowCom.GROW_WIDTH width, Color color)
    {
        var grow = image.SceneObject.AddComponent<CImageGrowCom>();
        grow.growWidth = width;
        grow.growColor = color;
        return grow;
    }

    [Fact]
    public void The_narrowest_glow_frames_the_image_and_pulses_to_half_and_back_every_half_second()
    {
        using var ui = new UiScope();
        var grow = Glow(Picture(ui, new Vector2(100f, 100f)), CImageGrowCom.GROW_WIDTH.GROW8, CColorConf.yellow);
        ui.Step();
        var glow = grow.growImg!;

        // The frame is 82 units larger than the image on both axes: 100 + 82 = 182.
        Assert.Equal(new Vector2(182f, 182f), glow.RectTransform.SizeDelta);
        Assert.Equal("rect_grow8", glow.Sprite!.Name);
        Assert.Equal(CColorConf.yellow.R, glow.Color.R);
        // The step above already used one frame of the pulse, so this wait is a frame shorter and
        // ends at 0.5 s, where alpha is at its lowest. Another full 0.5 s brings it back to 1.
        UiTestDriver.Wait(ui.Host, 0.5f - UiTestDriver.FrameTime);
        Assert.Equal(0.5f, glow.Color.A, 2);
        UiTestDriver.Wait(ui.Host, 0.5f);
        Assert.Equal(1f, glow.Color.A, 2);
    }

    [Fact]
    public void The_widest_glow_turns_a_quarter_and_swaps_its_sides_every_tenth_of_a_second()
    {
        using var ui = new UiScope();
        var grow = Glow(Picture(ui, new Vector2(100f, 50f)), CImageGrowCom.GROW_WIDTH.GROW40, Color.White);
        ui.Step();
        var glow = grow.growImg!;
        Assert.Equal(new Vector2(182f, 132f), glow.RectTransform.SizeDelta);

        UiTestDriver.Wait(ui.Host, 0.1f);
        // The swap makes up for the turn: a frame 132 wide and 182 high, turned by 90 degrees,
        // again covers 182 by 132 around the 100 by 50 image.
        Assert.Equal(new Vector2(132f, 182f), glow.RectTransform.SizeDelta);
        Assert.Equal(90f, glow.Transform.LocalEulerAngles.Z, 1);
        UiTestDriver.Wait(ui.Host, 0.1f);
        Assert.Equal(new Vector2(182f, 132f), glow.RectTransform.SizeDelta);
    }

    [Fact]
    public void Removing_the_glow_removes_the_frame_and_its_pulse()
    {
        using var ui = new UiScope();
        var image = Picture(ui, new Vector2(100f, 100f));
        var grow = Glow(image, CImageGrowCom.GROW_WIDTH.GROW16, Color.White);
        ui.Step();
        var glow = grow.growImg!;

        // Only the glow component is destroyed, not the image. The frame was fetched beforehand
        // because it is checked after its component has gone, and the step lets the frame's
        // removal take effect.
        SceneObject.DestroyImmediate(grow);
        ui.Step();

        Assert.True(glow.IsDestroyed);
        Assert.Equal(0, image.Transform.ChildCount);
        Assert.False(Engine.Tweening.Tweens.IsTweening(glow));
    }

    [Fact]
    public void A_shadow_is_the_image_itself_darkened_and_moved_under_the_picture_which_stays_in_place()
    {
        using var ui = new UiScope();
        var image = Picture(ui, new Vector2(100f, 100f));
        image.Transform.LocalPosition = new Vector3(10f, 20f, 0f);
        image.SceneObject.AddComponent<CImageShadowCom>();
        ui.Step();

        var picture = image.Transform.GetChild(0).SceneObject.GetComponent<Image>()!;
        // The image's own object becomes the shadow and drops by 4, from 20 to 16. The visible
        // picture is now its child and would drop with it, so the child has to sit 4 higher to
        // stay at (10, 20) in the space of the image's parent.
        Assert.Equal(new Vector3(10f, 16f, 0f), image.Transform.LocalPosition);
        Assert.Equal(new Vector3(10f, 20f, 0f), image.Transform.Parent!.InverseTransformPoint(picture.Transform.Position), new Vector3Comparer());
        Assert.Equal("Item_Gold", picture.Sprite!.Name);
        Assert.Equal(new Color(0f, 0f, 0f, 0.2f), image.Color);
    }

    [Fact]
    public void A_burst_sends_15_stars_each_gap_85_percent_of_the_last_the_last_one_a_fifteenth_of_full_size()
    {
        using var ui = new UiScope();
        var rt = RectTransform.Create("Frame", ui.Layer(CUI.LAYER_UI_COVER));
        rt.SizeDelta = new Vector2(200f, 100f);
        // The frame stays inactive until the burst has its template, so the effect cannot begin
        // without a star to copy.
        rt.SceneObject.SetActive(false);
        var star = RectTransform.Create("Star", rt).SceneObject.AddComponent<Image>();
        var burst = rt.SceneObject.AddComponent<UIEffect_SharpRect>();
        burst.templateLittleStar = star;
        rt.SceneObject.SetActive(true);
        var sentAt = new List<double>();
        var start = Time.GameTime;
        // With gaps that shrink by 15 percent, the 15 stars are out after roughly 0.15 s plus step
        // rounding, so 0.6 s would also show a sixteenth.
        while (Time.GameTime - start < 0.6)
        {
            var before = burst.shooted;
            // Steps of 1 ms pin each send to within a millisecond, which is the margin the gap
            // checks below allow.
            UiTestDriver.Step(ui.Host, 1, 0.001f);
            if (burst.shooted > before)
            {
                sentAt.Add(Time.GameTime);
            }
        }

        Assert.Equal(15, sentAt.Count);
        // The first comes at once: more than 0.03 s of game time have passed since 0.
        Assert.Equal(start + 0.001, sentAt[0], 4);
        // The first gap is 0.03 * 0.85 = 0.0255 s and the second 0.0255 * 0.85 = 0.021675 s. Each
        // may come out up to one step longer, because a star is sent only on a step.
        Assert.InRange(sentAt[1] - sentAt[0], 0.0255, 0.0266);
        Assert.InRange(sentAt[2] - sentAt[1], 0.02167, 0.0227);
        var stars = rt.Children.Where(c => c.SceneObject.Name == "LittleStar").ToList();
        Assert.Equal(15, stars.Count);
        // The scale goes from 15/15 for the first star down to 1/15 for the fifteenth, and the
        // children are read in the order they were sent.
        Assert.Equal(1f, stars[0].LocalScale.X, 3);
        Assert.Equal(1f / 15f, stars[14].LocalScale.X, 3);
        Assert.NotNull(stars[0].SceneObject.GetComponent<Coms.CmUISequenceMover>());
        Assert.False(star.SceneObject.ActiveSelf);
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 0.01f;

        /// <summary>
        /// Vectors that differ slightly can count as equal here, so the hash has to be the same for
        /// all of them.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
