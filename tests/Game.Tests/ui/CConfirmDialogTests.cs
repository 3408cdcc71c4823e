/*
 * Exercises the confirm dialog made by CUtil.MessageBox: which button calls back what, how the
 * slider limits the amount, and which buttons each mode shows. Open builds the dialog, applies a
 * test's setup and runs one frame; the test then taps buttons by index and reads the list of
 * callback texts. Buttons 0 and 4 cancel, 1, 5 and 6 accept, and 2 and 3 lower and raise the
 * slider. An accepting button passes the slider value, or 0 without a slider, and the dialog is
 * already being destroyed when the callback runs.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public class CConfirmDialogTests
{
    /// <summary>
    /// Returns the dialog together with the list its two callbacks write to. A callback that runs
    /// too early adds " (still open)" to its text, so plain comparisons such as "ok:0" also check
    /// the order of closing and calling back.
    /// </summary>
    private static (CConfirmDialog Dialog, List<string> Heard) Open(CoreScope scope, Action<CConfirmDialog>? setup = null)
    {
        scope.AddCanvas();
        var heard = new List<string>();
        // Declared before the call because both callbacks capture it; they run only on a later
        // tap, when it has been assigned.
        CConfirmDialog? dialog = null;
        dialog = CUtil.MessageBox("确认购买?", p =>
        {
            // The dialog is gone before its callback runs, so the callback may open the next one.
            heard.Add("ok:" + (float)p! + (dialog!.SceneObject.IsDestroyPending ? "" : " (still open)"));
        }, () => heard.Add("cancel" + (dialog!.SceneObject.IsDestroyPending ? "" : " (still open)")));
        // The setup runs before the first frame, so a test sees the dialog as a caller would who
        // configures it right after opening.
        setup?.Invoke(dialog);
        scope.Host.Step();
        return (dialog, heard);
    }

    private static void Tap(CoreScope scope, CPanel dialog, int index) =>
        UiTestDriver.Click(scope.Host, (RectTransform)dialog.buttons[index].Transform);

    /// <summary>
    /// Asks the clicker whether it takes taps. This is separate from the grey look, which leaves a
    /// button usable.
    /// </summary>
    private static bool Enabled(CPanel dialog, int index) => dialog.GetButtonClicker(index)!.IsEnabled();

    /// <summary>
    /// Uses the state in the hierarchy, so a button that is active itself but sits under a hidden
    /// parent is left out.
    /// </summary>
    private static int[] Shown(CPanel dialog) => [.. Enumerable.Range(0, dialog.buttons.Count).Where(i => dialog.buttons[i].ActiveInHierarchy)];

    /// <summary>
    /// Buttons 5 and 6 are hidden until their mode is switched on, hence the setup names. Only the
    /// last case shows a slider, so only there is the value 3 and not 0.
    /// </summary>
    [Theory]
    [InlineData(0, "", "cancel")]
    [InlineData(4, "", "cancel")]
    [InlineData(1, "", "ok:0")]
    [InlineData(5, "confirm", "ok:0")]
    [InlineData(6, "ad", "ok:0")]
    [InlineData(1, "slider", "ok:3")]
    public void Each_closing_button_closes_the_dialog_before_its_callback(int index, string setup, string expected)
    {
        using var scope = new CoreScope();
        var (dialog, heard) = Open(scope, d =>
        {
            if (setup == "confirm")
            {
                d.ShowConfirmButton(true);
            }
            if (setup == "ad")
            {
                d.ShowAdButton(true);
            }
            if (setup == "slider")
            {
                d.ShowSlider(1, 9, 3);
            }
        });

        Tap(scope, dialog, index);
        scope.Host.Step();

        Assert.Equal([expected], heard);
        Assert.True(dialog.IsDestroyed);
        // The cover layer must no longer hand out the dialog, or later code could find one that is
        // gone.
        Assert.Null(CUI.GetUI<CConfirmDialog>(CUI.LAYER_UI_COVER));
    }

    /// <summary>
    /// An index of -1 means the backdrop. The pairs try OK against cancel in both finger orders,
    /// then each of the two against a tap outside.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, -1)]
    [InlineData(-1, 0)]
    public void Two_fingers_lifted_in_one_frame_close_the_dialog_with_one_callback(int first, int second)
    {
        using var scope = new CoreScope();
        var (dialog, heard) = Open(scope);
        Vector2 At(int index) => index < 0 ? new Vector2(5f, 5f) : UiTestDriver.CenterOf((RectTransform)dialog.buttons[index].Transform);

        UiTestDriver.TouchDown(scope.Host, 0, At(first));
        UiTestDriver.TouchDown(scope.Host, 1, At(second));
        // Clearing the list lifts both fingers in the same frame; lifting them one by one would
        // let the first close the dialog before the second counts.
        UiTestDriver.State(scope.Host).Touches.Clear();
        scope.Host.Step();
        scope.Host.Step();

        // Whichever lift is taken first closes the dialog; the other finds it closed.
        Assert.Contains(Assert.Single(heard), (string[])["ok:0", "cancel"]);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void Minus_and_plus_step_the_slider_inside_its_bounds_and_follow_the_value()
    {
        using var scope = new CoreScope();
        var changes = new List<float>();
        var (dialog, heard) = Open(scope, d =>
        {
            // Attached before ShowSlider so that the starting value is reported too; that is why
            // the recorded changes begin with 1.
            d.cbSliderChangeFunc = v => changes.Add((float)v!);
            d.ShowSlider(1, 10, 1);
        });
        Assert.Equal((false, true), (Enabled(dialog, 2), Enabled(dialog, 3)));

        // Minus is disabled at the lower bound, so this tap changes nothing and adds no entry to
        // the changes.
        Tap(scope, dialog, 2);
        Assert.Equal(1f, dialog.slider!.Value);
        // Three taps take the value from 1 to 4, away from both bounds, where both buttons must be
        // usable.
        for (var i = 0; i < 3; i++)
        {
            Tap(scope, dialog, 3);
        }

        Assert.Equal("数量<color=#006704>4</color>", dialog.textSlider!.Content);
        Assert.Equal((true, true), (Enabled(dialog, 2), Enabled(dialog, 3)));
        Assert.Equal([1f, 2f, 3f, 4f], changes);
        // Setting the value from code has to update the buttons as well, not just taps on them.
        dialog.slider.Value = 10f;
        Assert.Equal((true, false), (Enabled(dialog, 2), Enabled(dialog, 3)));
        Tap(scope, dialog, 3);
        Assert.Equal(10f, dialog.slider.Value);
        // Moves off the upper bound so that OK reports the current value, 4, and not the highest
        // one reached.
        dialog.slider.Value = 4f;
        Tap(scope, dialog, 1);
        Assert.Equal(["ok:4"], heard);
    }

    /// <summary>
    /// With equal bounds the lower one is shown as 0, so 5 to 5 becomes 0 to 5 with the value at 5:
    /// a full bar that is locked. With 1 to 20 the bounds stay as given.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0f, 1f, 1f, false)]
    [InlineData(5, 5, 5, 0f, 5f, 5f, false)]
    [InlineData(1, 20, 20, 1f, 20f, 20f, true)]
    public void A_slider_with_equal_bounds_shows_the_full_amount_and_cannot_change(int min, int max, int value, float shownMin, float shownMax, float shownValue, bool live)
    {
        using var scope = new CoreScope();
        var (dialog, heard) = Open(scope, d => d.ShowSlider(min, max, value));
        var slider = dialog.slider!;

        Assert.Equal((shownMin, shownMax, shownValue, live, true), (slider.MinValue, slider.MaxValue, slider.Value, slider.Interactable, slider.WholeNumbers));
        // In the locked cases neither tap does anything. In the live case minus goes from 20 to 19
        // and plus returns to 20, so one expected value fits all three.
        Tap(scope, dialog, 2);
        Tap(scope, dialog, 3);
        Assert.Equal(shownValue, slider.Value);
        Assert.Equal(live && shownValue > shownMin, Enabled(dialog, 2));
        // The value is at the upper bound in all three cases, so plus is off even when the slider
        // is live.
        Assert.False(Enabled(dialog, 3));
        Tap(scope, dialog, 1);
        Assert.Equal(["ok:" + shownValue], heard);
    }

    [Fact]
    public void Showing_the_slider_again_does_not_push_the_message_further_up()
    {
        using var scope = new CoreScope();
        var (dialog, _) = Open(scope);
        // Measured while no slider is shown, as the base for the shift.
        var y = dialog.textMsg!.Transform.Position.Y;

        // The first showing lifts the message by 25 to make room. The second call must only change
        // the value; a second shift would give 50.
        dialog.ShowSlider(1, 10, 2);
        Assert.Equal(y + 25f, dialog.textMsg.Transform.Position.Y, 3);
        dialog.ShowSlider(1, 10, 5);

        Assert.Equal(y + 25f, dialog.textMsg.Transform.Position.Y, 3);
        Assert.Equal(5f, dialog.slider!.Value);
        Assert.True(dialog.sliderPanel!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_backdrop_taps_a_tap_beside_the_dialog_does_nothing()
    {
        using var scope = new CoreScope();
        var (dialog, heard) = Open(scope, d => d.SetDoClickBlack(false));

        UiTestDriver.Click(scope.Host, new Vector2(5f, 5f));
        scope.Host.Step();

        Assert.Empty(heard);
        Assert.False(dialog.SceneObject.IsDestroyPending);
        // A tap on the dialog's own panel, away from its buttons, must not be taken for a cancel
        // either.
        UiTestDriver.Click(scope.Host, UiTestDriver.CenterOf(dialog.contentPanel!));
        Assert.Empty(heard);
    }

    /// <summary>
    /// Confirm mode puts 5 in place of 0 and 1, and ad mode puts 6 there. The slider adds 2 and 3.
    /// Switching confirm mode on and off again brings back 0 and 1 and also shows 6, so it does not
    /// return to the starting row. Button 4 stays in all five cases.
    /// </summary>
    [Theory]
    [InlineData("", false, new[] { 0, 1, 4 })]
    [InlineData("confirm", false, new[] { 4, 5 })]
    [InlineData("confirm", true, new[] { 2, 3, 4, 5 })]
    [InlineData("ad", false, new[] { 4, 6 })]
    [InlineData("confirm,noconfirm", false, new[] { 0, 1, 4, 6 })]
    public void The_button_rows_show_the_buttons_of_their_mode(string modes, bool slider, int[] shown)
    {
        using var scope = new CoreScope();
        var (dialog, _) = Open(scope, d =>
        {
            if (slider)
            {
                d.ShowSlider(1, 3, 1);
            }
            // The modes are applied from left to right, since the result of the last case depends
            // on the order.
            foreach (var mode in modes.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                switch (mode)
                {
                    case "confirm":
                        d.ShowConfirmButton(true);
                        break;
                    case "noconfirm":
                        d.ShowConfirmButton(false);
                        break;
                    case "ad":
                        d.ShowAdButton(true);
                        break;
                }
            }
        });

        Assert.Equal(shown, Shown(dialog));
    }

    [Fact]
    public void Labels_grey_look_and_sounds_are_set_as_asked()
    {
        using var scope = new CoreScope();
        var (dialog, _) = Open(scope, d =>
        {
            d.SetTitle("批量出售");
            d.SetOkButtonText("继续");
            d.SetCancelButtonText("退出");
            d.SetConfirmButtonText("100 金币");
            // An empty text is ignored, so the label set just before must remain.
            d.SetConfirmButtonText(string.Empty);
            // Changes only the look of button 1: its image turns grey, while the clicker stays
            // enabled and the cancel image keeps its colour.
            d.SetOkButtonGray(true);
        });

        Assert.Equal(("批量出售", "继续", "退出", "100 金币"), (dialog.textTitle!.Content, dialog.txtOk!.Content, dialog.txtCancel!.Content, dialog.textConfirmButton!.Content));
        Assert.True(dialog.buttons[1].GetComponent<Image>()!.Grey);
        Assert.False(dialog.buttons[0].GetComponent<Image>()!.Grey);
        Assert.True(Enabled(dialog, 1));
        // The single confirm button is hidden in the template: it gets its sound when shown.
        dialog.ShowConfirmButton(true);
        CClickerSound.ClickSoundType[] sounds = [.. new[] { 0, 1, 4, 5 }.Select(i => dialog.GetButtonClicker(i)!.clickerSound!.GetSoundType())];
        Assert.Equal([CClickerSound.ClickSoundType.Cancel, CClickerSound.ClickSoundType.Confirm, CClickerSound.ClickSoundType.Cancel, CClickerSound.ClickSoundType.Confirm], sounds);
    }

    /// <summary>
    /// Unlike the rows of the choosing dialog, repeated calls add to the row, so three calls leave
    /// three icons in call order.
    /// </summary>
    [Fact]
    public void Item_icons_are_appended_and_open_their_popups_when_tapped()
    {
        using var scope = new CoreScope();
        var (dialog, _) = Open(scope, d =>
        {
            d.ShowItemIcon([new CRewardData((int)CEnum.ITEMTYPE.METAL, "5", 3, 0, 1)]);
            d.ShowItemIcon([new CRewardData((int)CEnum.ITEMTYPE.POTION, "30", 1, 0, 1)]);
            // The string form gives id, level, owned count and needed count. It makes a material
            // icon, whose text shows the owned 1 in red because 4 are needed.
            d.ShowItemIcon([["15", "2", "1", "4"]]);
        });

        var icons = dialog.iconPanel!.Children.ToList();
        Assert.True(dialog.iconPanel.SceneObject.ActiveSelf);
        Assert.Equal(["CRewardItem", "CRewardItem", "CInstanceMatItem"], icons.Select(c => c.SceneObject.Name));
        Assert.Equal("<color=red>1</color>/4", icons[2].SceneObject.GetComponent<CInstanceMatItem>()!.CountText());

        UiTestDriver.Click(scope.Host, (RectTransform)icons[0]);
        var popup = CUI.GetUI<CItemDetailUI>(CUI.LAYER_UI_COVER)!;
        Assert.Equal(("5", 3), (popup.itemData!.itemDId, popup.itemData.itemCount));
        // The first popup is removed and a frame is run before the next tap, so that it cannot
        // cover the third icon.
        CUIHelper.DestroyDetailUI();
        scope.Host.Step();
        UiTestDriver.Click(scope.Host, (RectTransform)icons[2]);
        // The material popup is a direct child of the dialog, so it is searched for there and not
        // in the cover layer.
        var material = dialog.Transform.Children.Select(c => c.SceneObject.GetComponent<CItemDetailUI>()).Single(c => c is not null)!;
        Assert.Equal(("15", 2, 1), (material.itemData!.itemDId, material.itemData.itemLevel, material.itemData.itemCount));
        // The popup's left edge sits 5 units right of the icon's right edge. The gap is scaled
        // because both edges are compared in world positions.
        Assert.Equal(CUtil.GetMaxPosX((RectTransform)icons[2]) + (5f * material.Transform.LossyScale.X), CUtil.GetMinPosX((RectTransform)material.Transform), 2);
    }
}
