/*
 * Plays through the potion button of the battle skill bar, once as desktop and once as phone. The
 * test builds a save with two potion kinds, enters the battle, switches the button through the
 * chooser and taps it, while an OrderProbe records which item the resulting order carries.
 */
using arpg2;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.battle.view;

/// <summary>The potion chooser of the skill bar, opened and used by taps in the real battle scene.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PotionChooserTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_two_potion_kinds_a_tap_opens_the_chooser_and_a_tap_on_a_kind_switches_the_button_to_it(bool pc)
    {
        // The scope is told not to start play itself, since the potions must be in the bag before
        // the battle is entered.
        using var scope = new BattleSceneScope(play: false);
        scope.Shell.Boot();
        Assert.True(CMain.playerFileMgr!.CreatePlayerFile("3", out var slot));
        Assert.Equal(0, CMain.LoadData(slot));
        CMain.isChangeScene = false;
        ArpgMainScene.GetScene()!.CreateMainUI(true);
        scope.Shell.Step();
        var player = CMain.playerData!;
        Assert.Equal(0, player.JoinInstance(BattleSceneScope.MainStory, 1, false));
        Assert.True(player.AddBagItem("30", 1, 3));
        Assert.True(player.AddBagItem("35", 1, 2));
        CMain.isPlatformPC = pc;
        var battle = scope.Enter();
        scope.StepUntilFadedIn();
        var probe = OrderProbe.Attach(battle);
        var potion = CUI.GetUI<UIBattleSkillBar>(CUI.LAYER_SCENE_UI)!.itemSkilBarIcon!;
        Assert.Equal("30", potion.itemData!.itemDId);
        Assert.True(potion.tranChangePanel!.SceneObject.ActiveInHierarchy);

        // The release of the tap that opens the chooser is not the release that closes it.
        scope.Shell.Click((RectTransform)potion.tranChangePanel.Transform);
        // Frames must pass between the taps, so the opening tap is fully handled before the
        // chooser is searched for and tapped.
        scope.Shell.Step(2);
        var chooser = potion.tranItemPanel!.SceneObject.GetComponentInChildren<UIBattleItemBar>();
        Assert.NotNull(chooser);
        scope.Shell.Click((RectTransform)chooser.tranItemPanel!.GetChild(0));
        scope.Shell.Step(2);

        Assert.Equal("35", potion.itemData!.itemDId);
        Assert.Null(potion.tranItemPanel.SceneObject.GetComponentInChildren<UIBattleItemBar>());
        // Remembering the count limits the check to orders queued by the next tap.
        var before = probe.Sent.Count;
        scope.Shell.Click((RectTransform)potion.Transform);
        scope.Shell.Step(2);
        Assert.Contains(probe.Sent.Skip(before), s => s.Item == 35);
    }
}
