/*
 * Covers three small helpers: cell ids with a text form, a rate limiter driven by the scope's
 * clock, and the gate that blocks world input. The first needs no scope. The gate test needs a
 * canvas and presses through UiTestDriver, because the gate reads the state of the UI as well as
 * its own manual switch.
 */
using Engine.UI;

namespace Game.Tests.core;

[Collection(StaticStateCollection.Name)]
public class CSmallPartsTests
{
    [Fact]
    public void Cell_ids_compare_without_their_user_data_and_survive_their_text_form()
    {
        var a = new CStringId((int)CEnum.ITEMTYPE.GEM, "gem_1", "3", new object());
        var b = new CStringId((int)CEnum.ITEMTYPE.GEM, "gem_1", "3", "other");

        Assert.True(a.Equals(b));
        Assert.False(a.Equals(new CStringId((int)CEnum.ITEMTYPE.GEM, "gem_1", "4", null)));
        Assert.False(a.Equals(null));

        // Null user data becomes an empty last field and returns as an empty string. The ids still
        // compare equal, since user data takes no part in Equals.
        var bare = new CStringId(6, "gem_1", "3", null);
        Assert.Equal("6#gem_1#3#", bare.ToUIName());
        var back = new CStringId();
        Assert.True(back.FromUIName(bare.ToUIName()));
        Assert.Equal((6, "gem_1", "3", (object?)string.Empty), (back.typeId, back.designId, back.runtimeId, back.userdata));
        Assert.True(back.Equals(bare));
        Assert.Same(a.userdata, a.Clone().userdata);
    }

    [Fact]
    public void The_rate_limiter_says_yes_only_after_strictly_more_than_its_spacing()
    {
        using var scope = new CoreScope();
        var spacing = new CTimeSpacing();
        var answers = new List<bool>();

        // With spacing 1, 1.5 is accepted and becomes lastTime. 2.5 is exactly 1 later and
        // refused, and a refusal leaves lastTime alone, so 2.6 is measured from 1.5 and passes.
        foreach (var t in new[] { 0.5, 1.5, 2.5, 2.6 })
        {
            scope.Clock.Seconds = t;
            answers.Add(spacing.Ok(1f));
        }

        Assert.Equal([false, true, false, true], answers);
        Assert.Equal(2.6f, spacing.lastTime);
    }

    [Fact]
    public void The_world_input_gate_closes_while_a_button_is_held_or_a_screen_is_open()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var layer0 = CUI.canvas!.GetLayer(CUI.LAYER_ENTRY_LAYER)!;
        var button = CUIBuild.Button("Button", layer0, System.Numerics.Vector2.Zero, new(200f, 80f), out _);
        var centre = UiTestDriver.CenterOf(button.RectTransform());
        Assert.True(CGlobalRaycastHit.IsEnabled());

        UiTestDriver.Press(scope.Host, centre);
        Assert.True(CGlobalRaycastHit.IsDisabled());
        UiTestDriver.Release(scope.Host);
        Assert.True(CGlobalRaycastHit.IsEnabled());

        CUI.Create("CConfirmDialog", CUI.LAYER_UI_LAYER1);
        Assert.True(CGlobalRaycastHit.IsDisabled());
        // The manual switch outlasts the screen: with the canvas emptied the gate stays closed
        // until Enable is called.
        CGlobalRaycastHit.Disable();
        CUI.canvas.CleanCanvasImmediate();
        Assert.True(CGlobalRaycastHit.IsDisabled());
        CGlobalRaycastHit.Enable();
        Assert.True(CGlobalRaycastHit.IsEnabled());
    }
}

internal static class ClickerExtensions
{
    public static RectTransform RectTransform(this CImageClicker clicker) => (RectTransform)clicker.Transform;
}
