/*
 * Opens CUtil's message boxes and reward panels on a headless host, taps them, and checks what
 * closes and which callbacks run; the last tests check item colours and the reading of task
 * conditions. A dialog test first makes a CoreScope, then adds the canvas, because the dialogs
 * hang on the canvas's layers. It then opens a dialog, taps it through ClickButton and steps the
 * host before it looks at the outcome. The colour and condition tests need no scope.
 */
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.core;

/// <summary>
/// The scope changes statics such as CUI.canvas and CMain.resources. xUnit does not run the tests
/// of one collection in parallel with each other, which keeps them from changing these under one
/// another.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class CUtilUITests
{
    /// <summary>
    /// Clicks the middle of the child at the path; the backdrop "bg" is tapped in a corner, beside the panel. The dialog
    /// runs a frame first: its backdrop takes taps from its first run on.
    /// </summary>
    private static void ClickButton(CoreScope scope, Engine.Component dialog, string path)
    {
        scope.Host.Step();
        if (path == "bg")
        {
            UiTestDriver.Click(scope.Host, new System.Numerics.Vector2(5f, 5f));
            return;
        }
        UiTestDriver.Click(scope.Host, (RectTransform)CUtil.GetTransformInChildren(dialog.Transform, path)!);
    }

    [Theory]
    [InlineData("contentPanel.buttonPanel.OK", "ok:0")]
    [InlineData("contentPanel.buttonPanel.Cancel", "cancel")]
    [InlineData("bg", "cancel")]
    [InlineData("contentPanel.textTitle", "")]
    public void A_message_box_closes_itself_and_then_calls_back(string button, string expected)
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var heard = new List<string>();
        // The cast unboxes, so it succeeds only if the box passes a boxed float; a boxed int would
        // throw. A float 0 prints as "0", hence "ok:0".
        var dialog = CUtil.MessageBox("确认出售?", p => heard.Add("ok:" + (float)p!), () => heard.Add("cancel"));
        Assert.Same(CUI.canvas!.GetLayer(CUI.LAYER_UI_COVER), dialog.Transform.Parent);
        // The dialog has two text fields. The plain box fills textMsg and hides the rich one;
        // MessageBoxR does the reverse.
        Assert.Equal(("确认出售?", false), (dialog.textMsg!.Content, dialog.textRichMsg!.SceneObject.ActiveSelf));

        ClickButton(scope, dialog, button);
        scope.Host.Step();

        // A tap on the panel itself is no tap on the backdrop.
        Assert.Equal(expected.Length == 0 ? [] : [expected], heard);
        // An empty expectation stands for a tap that does nothing: no callback is heard and the
        // box stays open.
        Assert.Equal(expected.Length > 0, dialog.IsDestroyed);
    }

    [Fact]
    public void A_message_box_without_callbacks_opens_and_closes_calling_nothing()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();

        var rich = CUtil.MessageBoxR("<color=#FF0000>红</color>", null, null);
        Assert.Equal((true, false), (rich.textRichMsg!.SceneObject.ActiveSelf, rich.textMsg!.SceneObject.ActiveSelf));
        ClickButton(scope, rich, "contentPanel.buttonPanel.OK");
        var plain = CUtil.MessageBox("x", null, null);
        // With this switched off a tap on the backdrop no longer closes the box, but its Cancel
        // button still does.
        plain.SetDoClickBlack(false);
        ClickButton(scope, plain, "bg");
        Assert.False(plain.IsDestroyed);
        ClickButton(scope, plain, "contentPanel.buttonPanel.Cancel");
        scope.Host.Step();

        Assert.True(rich.IsDestroyed && plain.IsDestroyed);
    }

    [Fact]
    public void The_choose_item_dialog_wants_a_choice_before_it_confirms()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var heard = new List<(object? Value, object? Reward)>();
        var dialog = CUtil.MessageBoxChooseItem(string.Empty, (v, r) => heard.Add((v, r)), null);
        Assert.False(dialog.textRichMsg!.SceneObject.ActiveSelf);

        // Confirming with nothing chosen neither calls back nor closes the dialog. The player gets
        // a tip on the tips layer instead.
        ClickButton(scope, dialog, "contentPanel.buttonPanel.OK");
        Assert.Empty(heard);
        Assert.False(dialog.SceneObject.IsDestroyPending);
        Assert.NotNull(CUI.GetUI<CPopupTipsContainer3>(CUI.LAYER_TIPS));

        var reward = new CRewardData((int)CEnum.ITEMTYPE.COIN, "1", 500, 0, 1);
        dialog.SetCheckReward(reward);
        ClickButton(scope, dialog, "contentPanel.buttonPanel.OK");

        // The value arrives as a boxed float 0, which an int 0 would not equal. The list holds one
        // entry, so the refused tap before the choice left nothing behind.
        Assert.Equal([((object?)0f, (object?)reward)], heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_reward_panel_opens_on_layer_11_with_its_own_copies_of_the_lists(bool force)
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var rewards = new List<CRewardData> { new((int)CEnum.ITEMTYPE.COIN, "1", 10, 0, 1) };

        var ui = CUtil.ShowRewardUI(rewards, force);
        // Emptying the caller's list after opening shows that the panel copied it: the panel still
        // holds one reward below.
        rewards.Clear();

        Assert.Same(ui, CUI.GetUI<CRewardUI>(CUI.LAYER_UI_COVER));
        Assert.Single(ui.rewards);
        // In the overload with three lists, the second one ends up in upBackRewards.
        var both = CUtil.ShowRewardUI([], [new((int)CEnum.ITEMTYPE.STONE, "5", 1, 0, 1)], []);
        Assert.Single(both.upBackRewards);
    }

    [Fact]
    public void The_reward_panel_over_a_backdrop_opens_once_the_backdrop_is_ready()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();

        CUtil.ShowRewardUIWithBlurLayer([]);
        // The panel does not exist yet right after the call; it takes a frame of the host before
        // it appears.
        Assert.Null(CUI.GetUI<CRewardUI>(CUI.LAYER_UI_COVER));
        scope.Host.Step();

        var layer = CUI.canvas!.GetLayer(CUI.LAYER_UI_COVER)!;
        // The order matters: the blur layer is the first child and the panel comes after it, on
        // the same layer.
        Assert.Equal(["CGaussianBlurLayer", "CRewardUI"], layer.Children.Select(c => c.SceneObject.Name));
    }

    /// <summary>
    /// Qualities 1 to 8 have colours of their own. The neighbours 0 and 9 and the negative -1 give
    /// white instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, 255, 255, 255)]
    [InlineData(9, 255, 255, 255)]
    [InlineData(-1, 255, 255, 255)]
    [InlineData(3, 0, 129, 255)]
    [InlineData(8, 255, 128, 0)]
    public void Name_colours_by_quality_and_opaque_white_outside_1_to_8(int quality, byte r, byte g, byte b) =>
        Assert.Equal(Color.FromBytes(r, g, b), CUtil.GetItemNameColor(quality));

    [Fact]
    public void Frame_and_background_colours_and_their_hex_form()
    {
        Assert.Equal(CColorConf.itemFrameColor3, CUtil.GetItemFrameColor(3));
        Assert.Equal(Color.FromBytes(0, 135, 255), CUtil.GetItemFrameColor(3));
        Assert.Equal(CColorConf.itemBGColor7, CUtil.GetItemBGColor(7));
        Assert.Equal(Color.White, CUtil.GetItemBGColor(0));
        // The hex form is upper case, two digits a channel, without alpha: 0, 135, 255 becomes 00,
        // 87, FF. The overload on the next line goes the other way, from a number to an opaque
        // colour.
        Assert.Equal("0087FF", CUtil.ColorHex(CUtil.GetItemFrameColor(3)));
        Assert.Equal(Color.FromBytes(0x12, 0x34, 0x56), CUtil.ColorHex(0x123456));
        // Alpha is given on the byte scale of 0 to 255, not as a fraction.
        Assert.Equal(100, CUtil.ColorAlpha(CColorConf.red, 100).A8);
        Assert.Equal(100, CColorConf.skillRangeColor.A8);
    }

    /// <summary>
    /// The number is read between the first colon and the next one or the end, with spaces and a
    /// plus sign allowed. A missing number, one that is not made of digits, or a condition of
    /// another name gives 0.
    /// </summary>
    [Theory]
    [InlineData("EquipQuality:5", 5)]
    [InlineData("EquipQuality:5:extra", 5)]
    [InlineData("EquipQuality: 5", 5)]
    [InlineData("EquipQuality:+3 ", 3)]
    [InlineData("EquipQuality:", 0)]
    [InlineData("EquipQuality:五", 0)]
    [InlineData("Level:5", 0)]
    public void Task_conditions_read_the_equipment_quality(string cond, int quality) => Assert.Equal(quality, CUtil.TranslateTaskCondParamToInt(cond));
}
