/*
 * Drives the item-choosing dialog through simulated taps and checks what its callbacks receive.
 * Each test opens a scope with a canvas, builds the dialog through CUtil or CUIHelper, fills its
 * slider and icon rows, and steps the host so that input and destruction are carried out. Button 1
 * accepts, 0 cancels, 3 raises the slider and 4 is the lone button of the single-button mode.
 * Accepting needs a marked icon; the callback then gets the slider value and the marked reward,
 * and the dialog is destroyed.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

/// <summary>
/// xUnit runs the classes of one collection one after another, which these tests need because they
/// reach the interface through static members such as CUI.GetUI.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class CChooseItemDialogTests
{
    /// <summary>
    /// The order matters, as tests pair icons with these entries by index. The base counts 500, 20
    /// and 1 also give one case where the label stays empty.
    /// </summary>
    private static readonly List<CRewardData> Choices =
    [
        new((int)CEnum.ITEMTYPE.COIN, "1", 500, 0, 1),
        new((int)CEnum.ITEMTYPE.METAL, "5", 20, 0, 1),
        new((int)CEnum.ITEMTYPE.CRYSTAL, "10", 1, 0, 1),
    ];

    /// <summary>
    /// Goes through the host's input rather than calling a handler, so a disabled or covered button
    /// behaves as it would for a player.
    /// </summary>
    private static void Tap(CoreScope scope, CPanel dialog, int index) =>
        UiTestDriver.Click(scope.Host, (RectTransform)dialog.buttons[index].Transform);

    /// <summary>
    /// Looks the icons up afresh on each call, so a list taken before a row is refilled does not
    /// show the new icons.
    /// </summary>
    private static List<CRewardItem> ChoiceIcons(CChooseItemDialog dialog) => dialog.iconPanel2!.SceneObject.GetComponentsInChildren<CRewardItem>();

    [Fact]
    public void Ok_without_a_choice_asks_for_one_and_keeps_the_dialog_and_its_count()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var heard = new List<object?>();
        var dialog = CUtil.MessageBoxChooseItem(string.Empty, (v, _) => heard.Add(v), null);
        // The slider starts at 2, not at its minimum, so the later check can tell a kept count
        // from one reset to 1.
        dialog.ShowSlider(1, 5, 2);
        dialog.ShowItemIconInPanel2(Choices);
        scope.Host.Step();

        Tap(scope, dialog, 1);
        scope.Host.Step();

        Assert.Empty(heard);
        Assert.False(dialog.SceneObject.IsDestroyPending);
        Assert.Equal(2f, dialog.slider!.Value);
        // The refusal shows up as exactly one toast in the tips layer, while the callback list
        // stays empty and the dialog lives on.
        var toast = Assert.Single(CUI.GetUI<CPopupTipsContainer3>(CUI.LAYER_TIPS)!.SceneObject.GetComponentsInChildren<CPopupTips>());
        Assert.Equal("请选择资源", toast.ttxt!.Content);
    }

    [Fact]
    public void The_last_marked_choice_and_the_count_go_to_the_callback_and_counts_follow_the_slider()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var heard = new List<(object? Value, object? Reward)>();
        var dialog = CUtil.MessageBoxChooseItem("选一种", (v, r) => heard.Add((v, r)), null);
        dialog.ShowSlider(1, 5, 1);
        dialog.ShowItemIconInPanel2(Choices);
        scope.Host.Step();
        var icons = ChoiceIcons(dialog);
        // A label is the base count times the slider value. At 1 the third product is 1, which is
        // shown as an empty text instead of a number.
        Assert.Equal(["500", "20", string.Empty], icons.Select(i => i.icon!.txtBottomRight!.Content));

        // Two taps raise the slider from 1 to 3, so the labels become 3 x 500, 3 x 20 and 3 x 1.
        // The last one now has a text because it is above 1.
        Tap(scope, dialog, 3);
        Tap(scope, dialog, 3);
        Assert.Equal(["1500", "60", "3"], icons.Select(i => i.icon!.txtBottomRight!.Content));
        // Marking the second icon must unmark the first, and tapping the marked icon again must
        // leave it marked, so the expected state is false, true, false.
        UiTestDriver.Click(scope.Host, (RectTransform)icons[0].Transform);
        UiTestDriver.Click(scope.Host, (RectTransform)icons[1].Transform);
        UiTestDriver.Click(scope.Host, (RectTransform)icons[1].Transform);
        Assert.Equal([false, true, false], icons.Select(i => i.IsChecked()));
        Tap(scope, dialog, 1);
        scope.Host.Step();

        // The count arrives as a boxed float, so it has to be compared with 3f; a boxed int 3
        // would not be equal.
        Assert.Equal([((object?)3f, (object?)Choices[1])], heard);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void The_chest_flow_hands_a_copy_holding_the_chosen_count()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        // The stack of 5 chests sets the slider's upper bound, with the value starting at 1.
        var chest = new CItemData(CUIHelper.ChooseChestDId, 1, 5);
        var heard = new List<(CItemData Item, CRewardData Reward)>();

        var dialog = CUIHelper.OpenUseChooseConfirmDialog(chest, (item, reward) => heard.Add(((CItemData)item!, (CRewardData)reward!)));
        scope.Host.Step();
        var slider = dialog.slider!;
        Assert.Equal((1f, 5f, 1f), (slider.MinValue, slider.MaxValue, slider.Value));
        Assert.Equal("资源自选箱", dialog.textTitle!.Content);
        // The first panel shows the chest being used with its whole stack of 5, not the count
        // picked on the slider.
        var used = dialog.iconPanel!.SceneObject.GetComponentInChildren<CRewardItem>()!.rewardData!;
        Assert.Equal((CUIHelper.ChooseChestDId, 5, 0, 1), (used.id, used.count, used.quality, used.level));
        Tap(scope, dialog, 3);
        Tap(scope, dialog, 3);
        // Marks the reward from code instead of by a tap on an icon; OK accepts this just as well.
        dialog.SetCheckReward(Choices[2]);
        Tap(scope, dialog, 1);

        var (copy, chosen) = Assert.Single(heard);
        // The callback's item carries the 3 picked on the slider while the caller's chest still
        // holds 5, so the count must be written to a copy.
        Assert.Equal((3, 5), (copy.itemCount, chest.itemCount));
        Assert.Same(Choices[2], chosen);
    }

    [Fact]
    public void One_chest_shows_a_fixed_slider_and_the_single_button_mode_swaps_the_rows()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var dialog = CUtil.MessageBoxChooseItem(string.Empty, null, null);
        dialog.ShowSlider(1, 1, 1);
        scope.Host.Step();

        // Equal bounds of 1 and 1 are shown as a range from 0 to 1 with the value at the top, and
        // the slider is locked.
        Assert.Equal((0f, 1f, 1f, false), (dialog.slider!.MinValue, dialog.slider.MaxValue, dialog.slider.Value, dialog.slider.Interactable));
        Assert.False(dialog.GetButtonClicker(3)!.IsEnabled());
        dialog.ShowConfirmButton(true);
        // The single-button mode hides buttons 0 and 1 and shows 4; turning it off must restore
        // all three states.
        Assert.Equal((false, false, true), (dialog.buttons[0].ActiveSelf, dialog.buttons[1].ActiveSelf, dialog.buttons[4].ActiveSelf));
        dialog.ShowConfirmButton(false);
        Assert.Equal((true, true, false), (dialog.buttons[0].ActiveSelf, dialog.buttons[1].ActiveSelf, dialog.buttons[4].ActiveSelf));
    }

    [Fact]
    public void Showing_a_row_again_replaces_its_icons()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var dialog = CUtil.MessageBoxChooseItem(string.Empty, null, null);

        dialog.ShowItemIcon([Choices[0], Choices[1]]);
        dialog.ShowItemIconInPanel2([Choices[0], Choices[1]]);
        scope.Host.Step();
        dialog.ShowItemIcon([Choices[2]]);
        dialog.ShowItemIconInPanel2([Choices[2]]);
        // Counted before the next step: the two replaced icons must already be out of the search
        // when the row is refilled, not only a frame later.
        Assert.Single(ChoiceIcons(dialog));
        scope.Host.Step();

        Assert.Equal([Choices[2]], dialog.iconPanel!.SceneObject.GetComponentsInChildren<CRewardItem>().Select(i => i.rewardData));
        Assert.Equal([Choices[2]], ChoiceIcons(dialog).Select(i => i.rewardData));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_tap_beside_the_dialog_cancels_only_while_backdrop_taps_are_on(bool clickBlack, bool cancelled)
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var cancels = 0;
        var dialog = CUtil.MessageBoxChooseItem(string.Empty, null, () => cancels++);
        dialog.SetDoClickBlack(clickBlack);
        scope.Host.Step();
        // The backdrop tap is handled by a clicker on the dialog's own object, which exists only
        // while the option is on.
        Assert.Equal(clickBlack, dialog.GetComponent<CImageClicker>() is not null);

        UiTestDriver.Click(scope.Host, new Vector2(5f, 5f));
        scope.Host.Step();

        Assert.Equal(cancelled ? 1 : 0, cancels);
        Assert.Equal(cancelled, dialog.IsDestroyed);
    }

    [Fact]
    public void Ok_and_cancel_lifted_in_one_frame_give_one_callback()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var heard = new List<string>();
        var dialog = CUtil.MessageBoxChooseItem(string.Empty, (v, _) => heard.Add("ok:" + (float)v!), () => heard.Add("cancel"));
        dialog.ShowSlider(1, 5, 2);
        dialog.ShowItemIconInPanel2(Choices);
        scope.Host.Step();
        // Without a marked icon OK would only ask for a choice and keep the dialog open, so it
        // could not compete with cancel.
        UiTestDriver.Click(scope.Host, (RectTransform)ChoiceIcons(dialog)[0].Transform);

        UiTestDriver.TouchDown(scope.Host, 0, UiTestDriver.CenterOf((RectTransform)dialog.buttons[1].Transform));
        UiTestDriver.TouchDown(scope.Host, 1, UiTestDriver.CenterOf((RectTransform)dialog.buttons[0].Transform));
        // Dropping both touches at once makes the next step see two lifts in the same frame. The
        // second step lets the destruction finish before it is checked.
        UiTestDriver.State(scope.Host).Touches.Clear();
        scope.Host.Step();
        scope.Host.Step();

        // Either lift may win, so both texts are accepted, but only one may be heard. The slider
        // value of 2 gives "ok:2".
        Assert.Contains(Assert.Single(heard), (string[])["ok:2", "cancel"]);
        Assert.True(dialog.IsDestroyed);
    }
}
