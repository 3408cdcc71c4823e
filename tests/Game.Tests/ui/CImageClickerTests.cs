/*
 * Checks how a CImageClicker turns pointer input on one 200 by 80 button into click kinds, scale
 * changes and the state of the click gate. Button puts the canvas and the button into a CoreScope
 * and returns a list that the click callback fills, so a test drives the pointer through
 * UiTestDriver and then compares the list. The scope has to exist before Button is called and must
 * outlive the pointer steps, since the canvas and the gate are reached through static members.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public class CImageClickerTests
{
    private static (CImageClicker Clicker, List<string> Kinds, Vector2 Centre) Button(CoreScope scope)
    {
        scope.AddCanvas();
        var clicker = CUIBuild.Button("B", CUI.canvas!.GetLayer(0)!, Vector2.Zero, new Vector2(200f, 80f), out _);
        var kinds = new List<string>();
        // Kinds are appended in the order the clicks arrive, so the list also proves the order and
        // that no extra click came.
        clicker.SetCallback((kind, _) => kinds.Add((string)kind!), null);
        return (clicker, kinds, UiTestDriver.CenterOf((RectTransform)clicker.Transform));
    }

    [Theory]
    [InlineData(0.2f, "DClick")]
    [InlineData(0.4f, "Click")]
    public void A_second_click_within_a_third_of_a_second_is_a_double_click(float gap, string second)
    {
        using var scope = new CoreScope();
        var (_, kinds, centre) = Button(scope);

        UiTestDriver.Click(scope.Host, centre);
        // One frame is taken off for the frame the next click itself uses. 0.2 s is below a third
        // of a second and gives DClick, 0.4 s is above it and gives Click.
        UiTestDriver.Wait(scope.Host, gap - UiTestDriver.FrameTime);
        UiTestDriver.Click(scope.Host, centre);

        Assert.Equal(["Click", second], kinds);
    }

    [Fact]
    public void A_right_click_is_told_apart_whatever_the_timing()
    {
        using var scope = new CoreScope();
        var (_, kinds, centre) = Button(scope);

        UiTestDriver.RightClick(scope.Host, centre);
        // The left click follows with no wait and is reported as DClick, so a right click also
        // starts the double-click interval.
        UiTestDriver.Click(scope.Host, centre);

        Assert.Equal(["RClick", "DClick"], kinds);
    }

    [Fact]
    public void A_press_that_leaves_the_button_clicks_nothing_restores_the_scale_and_reopens_the_gate()
    {
        using var scope = new CoreScope();
        var (clicker, kinds, centre) = Button(scope);

        UiTestDriver.Press(scope.Host, centre);
        Assert.Equal(new Vector3(0.9f), clicker.Transform.LocalScale);
        // The release has to come after the pointer has left, otherwise it would complete a click
        // on the button.
        UiTestDriver.MoveTo(scope.Host, new Vector2(5f, 5f));
        UiTestDriver.Release(scope.Host);

        Assert.Empty(kinds);
        Assert.Equal(Vector3.One, clicker.Transform.LocalScale);
        Assert.True(CGlobalRaycastHit.bEnableFlagClicker);
    }

    [Fact]
    public void A_disabled_button_ignores_the_pointer_and_a_button_without_scaling_keeps_its_size()
    {
        using var scope = new CoreScope();
        var (clicker, kinds, centre) = Button(scope);
        clicker.SetEnabled(false);
        UiTestDriver.Click(scope.Host, centre);
        Assert.Empty(kinds);

        clicker.SetEnabled(true);
        clicker.SetScaleEnabled(false);
        // The button is enabled again but no longer scales: the size is read while the pointer is
        // still held, and the release then gives the single click in the list.
        UiTestDriver.Press(scope.Host, centre);
        Assert.Equal(Vector3.One, clicker.Transform.LocalScale);
        UiTestDriver.Release(scope.Host);

        Assert.Equal(["Click"], kinds);
    }
}
