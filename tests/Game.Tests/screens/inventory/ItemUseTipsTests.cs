/*
 * Drives the chest tip through the pointer in the booted game. Each test boots its own scope and
 * opens the tip through one helper, then steps a few frames after each click so that destroyed
 * panels and newly opened dialogs can be observed. The cases differ in what surrounds the tip:
 * chests in the bag, no chests given, or a reward screen already open.
 */
using Engine.UI;
using Game.Tests.core;
using Game.Tests.shell;

namespace Game.Tests.screens.inventory;

/// <summary>The free-choice chest tip: its icon, when it closes, and the use path through the choose dialog into the bag.</summary>
[Collection(StaticStateCollection.Name)]
public class ItemUseTipsTests
{
    /// <summary>
    /// The count goes only into the tip's reward data. Nothing is added to the bag here, so a test
    /// that needs usable chests must add them itself.
    /// </summary>
    private static CItemUseTipsUI Open(ShellScope scope, int count)
    {
        var tip = CUI.Create<CItemUseTipsUI>("CItemUseTipsUI", CUI.LAYER_UI_COVER);
        tip.rewardData = new CRewardData((int)CEnum.ITEMTYPE.ITEMCHEST, CUIHelper.ChooseChestDId, count, 0, 1);
        scope.Step(30);
        return tip;
    }

    [Fact]
    public void Use_opens_the_choose_dialog_for_the_chests_in_the_bag_and_ok_opens_them_into_the_reward_screen()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var player = CMain.playerData!;
        // Three chests in the bag against a tip for two: the slider maximum of 3 below shows that
        // the dialog counts the bag and not the tip's reward.
        Assert.True(player.AddBagItemNotLimit(CUIHelper.ChooseChestDId, 1, 3));
        var tip = Open(scope, 2);
        var shown = tip.iconPanel!.SceneObject.GetComponentInChildren<CRewardItem>()!;
        Assert.True(tip.iconPanel.SceneObject.ActiveSelf);
        Assert.Same(tip.rewardData, shown.rewardData);
        Assert.False(shown.playItemAni);

        scope.Click((RectTransform)tip.buttons[CItemUseTipsUI.ButtonUse].Transform);
        scope.Step(3);

        Assert.True(tip.IsDestroyed);
        var dialog = CUI.GetUI<CChooseItemDialog>(CUI.LAYER_UI_COVER)!;
        Assert.Equal(3f, dialog.slider!.MaxValue);
        var choice = dialog.iconPanel2!.SceneObject.GetComponentsInChildren<CRewardItem>()[0];
        dialog.SetCheckReward(choice.rewardData);
        // Opening two of the three chests leaves one in the bag.
        dialog.slider.Value = 2f;
        scope.Click((RectTransform)dialog.buttons[1].Transform);
        scope.Step(3);

        Assert.Equal(1, player.GetBagItemCount(CUIHelper.ChooseChestDId, 1));
        var rewards = CUI.GetUI<CRewardUI>(CUI.LAYER_UI_COVER)!;
        Assert.Contains(rewards.rewards, r => r.rewardType == choice.rewardData!.rewardType && r.id == choice.rewardData.id);
    }

    [Fact]
    public void Use_without_chests_in_the_bag_only_closes_the_tip()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var tip = Open(scope, 1);

        scope.Click((RectTransform)tip.buttons[CItemUseTipsUI.ButtonUse].Transform);
        scope.Step(2);

        Assert.True(tip.IsDestroyed);
        Assert.Null(CUI.GetUI<CChooseItemDialog>(CUI.LAYER_UI_COVER));
    }

    [Fact]
    public void The_tip_stays_while_the_reward_screen_is_open_and_closes_on_the_first_release_after_it_is_gone()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var rewards = CUtil.ShowRewardUI([new((int)CEnum.ITEMTYPE.COIN, "1", 10, 0, 1)]);
        var tip = Open(scope, 1);
        var corner = new System.Numerics.Vector2(20f, 20f);

        // This release lands while the reward screen is open, so it must not count towards closing
        // the tip.
        UiTestDriver.Click(scope.Host, corner);
        scope.Step(2);
        Assert.False(tip.IsDestroyed);

        rewards.DestroySelf();
        // Frames alone, after the reward screen is gone, must not close the tip either; it takes
        // the new release below.
        scope.Step(2);
        Assert.False(tip.IsDestroyed);
        UiTestDriver.Click(scope.Host, corner);
        scope.Step(2);
        Assert.True(tip.IsDestroyed);

        // A second tip checks the close button, since the first was closed by a click in the
        // corner.
        var second = Open(scope, 1);
        scope.Click((RectTransform)second.buttons[CItemUseTipsUI.ButtonClose].Transform);
        scope.Step(2);
        Assert.True(second.IsDestroyed);
    }
}
