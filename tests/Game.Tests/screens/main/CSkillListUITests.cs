/*
 * Creates the skill list directly on a UI layer, without the hero screen around it, and checks its
 * entries and the detail card they open. Each test boots a game and equips a skill before creating
 * the list, so that the first build already shows it. Entries are read after three steps, once the
 * scroll view has made them.
 */
using Engine.UI;
using Game.Tests.core;
using Game.Tests.shell;

namespace Game.Tests.screens.main;

/// <summary>The hero screen's equipped-skill list, on its own over a played warrior.</summary>
[Collection(StaticStateCollection.Name)]
public class CSkillListUITests
{
    [Fact]
    public void Four_entries_for_slots_2_to_5_and_a_tap_opens_then_closes_the_card_and_another_moves_it()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var player = CMain.playerData!;
        Assert.True(player.EquipSkill(4, "ws_1"));
        var list = CUI.Create<CSkillListUI>("CSkillListUI", CUI.LAYER_UI_LAYER1);
        var taps = 0;
        // Counts taps through the callback, so closing the card can be seen to report a tap just
        // as opening it does.
        list.skillCheckCallback = () => taps++;
        scope.Step(3);
        var items = Enumerable.Range(0, list.GetScrollViewChildCount(0, 0)).Select(i => list.GetScrollViewChild(0, 0, i)!.SceneObject.GetComponent<CSkillListItem>()!).ToList();
        // The entries start at slot 2, so a slot sits at index slot minus 2: the skill equipped in
        // slot 4 is items[2].
        Assert.Equal([2, 3, 4, 5], items.Select(i => i.skillNo));
        Assert.Equal(["", "", "ws_1", ""], items.Select(i => i.skillDId));
        var entry = (RectTransform)items[2].Transform;

        scope.Click(entry);
        scope.Step();
        var card = Assert.Single(CUI.GetUIs<CSkillDetailUI>(CUI.LAYER_UI_COVER));
        Assert.Equal(("ws_1", true), (card.skillDId, card.bPopUp));
        Assert.True(items[2].IsChecked());
        // A second tap on the same entry works as a toggle, removing the card and the check mark
        // together.
        scope.Click(entry);
        scope.Step();
        Assert.Empty(CUI.GetUIs<CSkillDetailUI>(CUI.LAYER_UI_COVER));
        Assert.False(items[2].IsChecked());
        Assert.Equal(2, taps);
        Assert.Null(list.jumpCallback);
    }

    [Fact]
    public void Every_entry_shows_its_slot_number_clear_of_the_skills_picture()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var player = CMain.playerData!;
        Assert.True(player.EquipSkill(3, "ws_1"));
        var list = CUI.Create<CSkillListUI>("CSkillListUI", CUI.LAYER_UI_LAYER1);
        scope.Step(3);
        var items = Enumerable.Range(0, list.GetScrollViewChildCount(0, 0)).Select(i => list.GetScrollViewChild(0, 0, i)!.SceneObject.GetComponent<CSkillListItem>()!).ToList();
        // At least one picture has to be showing, or the overlap check below would say nothing
        // about a filled slot.
        Assert.Contains(items, i => i.imgIcon!.SceneObject.ActiveInHierarchy);
        foreach (var item in items)
        {
            var no = ((RectTransform)item.txtNo!.Transform).WorldRect;
            var icon = ((RectTransform)item.imgIcon!.Transform).WorldRect;
            var entry = ((RectTransform)item.Transform).WorldRect;
            Assert.Equal(item.skillNo.ToString(System.Globalization.CultureInfo.InvariantCulture), item.txtNo.Content);
            Assert.False(no.Overlaps(icon), $"slot {item.skillNo}: number {no} under the picture {icon}");
            // Being clear of the picture is not enough, as a number pushed outside its entry would
            // pass that check too.
            Assert.True(no.XMin >= entry.XMin && no.XMax <= entry.XMax && no.YMin >= entry.YMin && no.YMax <= entry.YMax, $"slot {item.skillNo}: number {no} outside {entry}");
        }
    }
}
