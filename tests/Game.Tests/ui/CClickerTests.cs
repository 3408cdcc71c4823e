/*
 * Checks how clickers turn presses, releases and drags into callbacks, sounds and the global input
 * gate. The tests place a button or list cell in a UiScope, feed it pointer input through
 * UiTestDriver and read the kinds that the callback collected. A press closes
 * CGlobalRaycastHit.bEnableFlagClicker, and it has to be open again once the press ends in any of
 * the ways tried here. Sounds are read from the scope's Played list.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

/// <summary>
/// The input gate is a static flag, so these tests must not run beside others that press buttons.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class CClickerTests
{
    /// <summary>
    /// Builds a 200 by 100 button whose callback appends each click kind to the returned list. With
    /// drager set it gets the derived clicker, returned as the base type, so a test that needs the
    /// drag members casts it back.
    /// </summary>
    private static (CImageClicker Clicker, List<string> Kinds, Vector2 Centre) Button(UiScope ui, bool drager = false)
    {
        var rt = RectTransform.Create("B", ui.Layer(0));
        rt.SizeDelta = new Vector2(200f, 100f);
        rt.SceneObject.AddComponent<Image>();
        CImageClicker clicker = drager ? rt.SceneObject.AddComponent<CImageClickerDrager>() : rt.SceneObject.AddComponent<CImageClicker>();
        var kinds = new List<string>();
        clicker.SetCallback((kind, _) => kinds.Add((string)kind!), null);
        return (clicker, kinds, UiTestDriver.CenterOf(rt));
    }

    /// <summary>
    /// The second press must neither add a second click nor leave the cell at its pressed size,
    /// whichever kind of pointer makes it.
    /// </summary>
    [Theory]
    [InlineData("two fingers")]
    [InlineData("left then right button")]
    public void A_list_cell_pressed_a_second_time_while_held_clicks_once_and_keeps_its_size(string how)
    {
        using var ui = new UiScope();
        var list = RectTransform.Create("List", ui.Layer(0));
        list.SizeDelta = new Vector2(400f, 400f);
        list.SceneObject.AddComponent<Image>();
        // The list gets its support component before the cell is made a scroll-view clicker, so
        // the cell is set up inside a list that is ready.
        list.SceneObject.AddComponent<CScrollViewClickerSupport>();
        var cell = RectTransform.Create("Cell", list);
        cell.SizeDelta = new Vector2(200f, 100f);
        cell.SceneObject.AddComponent<Image>();
        var clicker = CUI.AddScrollViewClicker(cell.SceneObject, 0.95f, null);
        var kinds = new List<string>();
        clicker.SetCallback((kind, _) => kinds.Add((string)kind!), null);
        var at = UiTestDriver.CenterOf(cell);
        ui.Step();

        if (how == "two fingers")
        {
            // The second finger lands 5 units beside the first, still on the cell, and lifts
            // first, so the first finger's press outlives it.
            UiTestDriver.TouchDown(ui.Host, 0, at);
            UiTestDriver.TouchDown(ui.Host, 1, at + new Vector2(5f, 0f));
            UiTestDriver.TouchUp(ui.Host, 1);
            UiTestDriver.TouchUp(ui.Host, 0);
        }
        else
        {
            UiTestDriver.Press(ui.Host, at);
            // The same nesting with one mouse: the right button goes down and up while the left is
            // held.
            UiTestDriver.Press(ui.Host, at, PointerButton.Right);
            UiTestDriver.Release(ui.Host, PointerButton.Right);
            UiTestDriver.Release(ui.Host);
        }

        Assert.Single(kinds);
        Assert.Equal(Vector3.One, cell.LocalScale);
    }

    /// <summary>
    /// The gaps are about 0.25, 0.2 and over 0.35 seconds. The third click comes about 0.45 seconds
    /// after the first and still counts as double, so the time runs from the last click, even when
    /// that one was itself a double click.
    /// </summary>
    [Fact]
    public void Clicks_within_a_third_of_a_second_of_the_last_click_are_double_clicks_and_the_sound_follows_each()
    {
        using var ui = new UiScope();
        var (_, kinds, at) = Button(ui);

        UiTestDriver.Click(ui.Host, at);
        // Two frame times come off the wait to make room for the frames that the clicks themselves
        // take.
        UiTestDriver.Wait(ui.Host, 0.25f - (2 * UiTestDriver.FrameTime));
        UiTestDriver.Click(ui.Host, at);
        UiTestDriver.Wait(ui.Host, 0.2f - (2 * UiTestDriver.FrameTime));
        UiTestDriver.Click(ui.Host, at);
        UiTestDriver.Wait(ui.Host, 0.35f);
        UiTestDriver.Click(ui.Host, at);

        Assert.Equal(["Click", "DClick", "DClick", "Click"], kinds);
        Assert.Equal(4, ui.Played.Count(s => s == "sound_click_button"));
    }

    /// <summary>
    /// Three ways for a button to go away, each with the pointer still on it and after it slid off.
    /// </summary>
    public static TheoryData<string, bool> Interruptions => new()
    {
        { "disabled", false }, { "destroyed", false }, { "deactivated", false },
        { "disabled", true }, { "destroyed", true }, { "deactivated", true },
    };

    /// <summary>Also when the press slid off the button first: the gate it closed is still its to open.</summary>
    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_button_that_goes_away_while_held_lets_the_world_have_its_input_again(string how, bool slidOff)
    {
        using var ui = new UiScope();
        var (clicker, kinds, at) = Button(ui);

        UiTestDriver.Press(ui.Host, at);
        if (slidOff)
        {
            UiTestDriver.MoveTo(ui.Host, new Vector2(5f, 5f));
        }
        // The gate stays closed after sliding off too, since the press itself has not ended.
        Assert.False(CGlobalRaycastHit.bEnableFlagClicker);
        switch (how)
        {
            case "disabled":
                CUtil.SetButtonEnabled(clicker.SceneObject, false);
                break;
            case "destroyed":
                SceneObject.Destroy(clicker.SceneObject);
                break;
            default:
                clicker.SceneObject.SetActive(false);
                break;
        }
        // This step runs while the pointer is still down, so the button goes away during the press
        // and not after it.
        ui.Step();
        UiTestDriver.Release(ui.Host);

        Assert.True(CGlobalRaycastHit.bEnableFlagClicker);
        Assert.Empty(kinds);
        Assert.False(clicker.isDown);
        // A destroyed button cannot come back, and after sliding off no click would be due anyway,
        // so only this case can show a stale press.
        if (how == "disabled" && !slidOff)
        {
            // Enabled again, the old press does not come back as a click.
            clicker.SetEnabled(true);
            UiTestDriver.Release(ui.Host);
            Assert.Empty(kinds);
            Assert.Equal(Vector3.One, clicker.Transform.LocalScale);
        }
    }

    [Fact]
    public void A_drager_released_in_place_clicks_and_after_a_drag_reports_only_the_drag_with_its_speed()
    {
        using var ui = new UiScope();
        var (clicker, _, at) = Button(ui, drager: true);
        var drager = (CImageClickerDrager)clicker;
        var heard = new List<string>();
        drager.upCallback = _ => heard.Add("up");
        drager.beginDragCallback = _ => heard.Add("begin");
        drager.endDragCallback = _ => heard.Add("end");
        // The button follows the pointer by each movement, as a dragged control would, so the
        // pointer stays over it until the release.
        drager.dragingCallback = e => drager.Transform.Position += new Vector3(e.Delta, 0f);

        UiTestDriver.Click(ui.Host, at);
        // A release in place gives "up" alone; a press without movement must not start a drag.
        Assert.Equal(["up"], heard);
        Assert.Equal(["sound_click_button"], ui.Played);

        heard.Clear();
        UiTestDriver.Drag(ui.Host, at, at + new Vector2(120f, 0f), steps: 6);

        // After a real drag "up" is missing, and the sound count stays at the one from the earlier
        // click.
        Assert.Equal(["begin", "end"], heard);
        Assert.True(CGlobalRaycastHit.bEnableFlagClicker);
        Assert.Single(ui.Played);
        // 120 units in six steps is 20 units a frame. The bounds allow for one frame more or less
        // in the measured time: 100 units over seven frames up to 130 over five.
        Assert.InRange(drager.GetDragSpeed(), 100f / (7 * UiTestDriver.FrameTime), 130f / (5 * UiTestDriver.FrameTime));
    }

    [Fact]
    public void The_click_sound_follows_its_kind_a_sound_function_replaces_it_and_a_kind_set_before_creation_gives_way_to_click()
    {
        using var ui = new UiScope();
        var (clicker, _, at) = Button(ui);
        var replaced = 0;

        clicker.clickerSound!.SetBackSoundType();
        UiTestDriver.Click(ui.Host, at);
        // Waiting 0.4 seconds goes past the double-click time, so each click here is a plain one.
        UiTestDriver.Wait(ui.Host, 0.4f);
        clicker.clickerSound.SetCancelSoundType();
        UiTestDriver.Click(ui.Host, at);
        UiTestDriver.Wait(ui.Host, 0.4f);
        clicker.clickerSound.SetSoundFunc(() => replaced++);
        UiTestDriver.Click(ui.Host, at);
        // The third click adds nothing to Played, because the sound function ran in place of the
        // sound.
        Assert.Equal(["sound_back_button", "sound_cancel_button"], ui.Played);
        Assert.Equal(1, replaced);

        var go = RectTransform.Create("Templated", ui.Layer(0)).SceneObject;
        // Adding components to an inactive object delays their creation step until it is
        // activated. The back sound is thus set first, and the clicker's own setup then puts the
        // click sound over it.
        go.SetActive(false);
        go.AddComponent<CClickerSound>().SetBackSoundType();
        var later = go.AddComponent<CImageClicker>();
        go.SetActive(true);
        Assert.Equal(CClickerSound.ClickSoundType.Click, later.clickerSound!.GetSoundType());
    }
}
