/*
 * Checks the equipment list of the forging upgrade screen: which rows it makes, which row it picks
 * without a tap, and what a tap changes. The tests that need gear dress the player through
 * ForgeScreenWorld before they call Open, since the rows and the first pick are made from what is
 * worn at that time. They then compare the list's picked row with the icon block beside it,
 * because both must name the same piece. A fresh world is built for each test and disposed after
 * it.
 */
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.screens.inventory;

/// <summary>The forge list inside a real forging screen, driven through the pointer.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ForgeListTests : IDisposable
{
    private readonly ForgeScreenWorld w = new();

    public void Dispose() => w.Dispose();

    private CEquipExUpgradeUI Open(string? initEquipId = null)
    {
        // The wanted id goes in through the creation callback because w.Open steps 60 frames
        // before it returns, and the list has made its first pick by then.
        var ui = w.Open<CEquipExUpgradeUI>(() => CUIHelper.CreateEquipExUpgradeUI(s =>
        {
            var screen = (CEquipExUpgradeUI)s!;
            if (initEquipId is not null)
            {
                screen.equipExListUI!.initEquipId = initEquipId;
            }
        }));
        UiTestDriver.Step(w.Host, 20);
        return ui;
    }

    [Fact]
    public void Every_part_has_a_row_in_table_order_and_empty_rows_show_the_part_name()
    {
        var ui = Open();
        // Rows are made as they come into view: those made are the first parts, in order.
        var rows = ui.equipExListUI!.GetScrollViewContainer(0)!.GetScrollView(0)!.tranScrollContent!.SceneObject.GetComponentsInChildren<CEquipExListItem>()
            .OrderBy(r => -r.Transform.Position.Y)
            .ToList();
        Assert.True(rows.Count >= 5, "the visible rows are made");
        // Five visible rows must give parts 1 to 5, so index 2 below is part 3.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => r.equipPartId));
        Assert.All(rows, r => Assert.True(r.IsEmpty()));
        Assert.Equal(CEquipDefine.GetEquipPartShowName(3), rows[2].txtName!.Content);
        Assert.Null(ui.equipExListUI.checkEquipListItem);
    }

    [Fact]
    public void A_two_handed_weapon_fills_both_weapon_rows_and_the_off_hand_row_ends_picked()
    {
        var sword = w.Wear(10, 2, 3);
        var ui = Open();
        var list = ui.equipExListUI!;
        Assert.Equal(sword, ForgeScreenWorld.Row(list, (int)CEnum.EP.WEAPON).equipId);
        Assert.Equal(sword, ForgeScreenWorld.Row(list, (int)CEnum.EP.SECONDWEAPON).equipId);
        // Both weapon rows carry the same piece id, so the pick can be told apart by row identity
        // alone.
        Assert.Same(ForgeScreenWorld.Row(list, (int)CEnum.EP.SECONDWEAPON), list.checkEquipListItem);
        Assert.Equal(sword, ui.equipItemIcon!.sid!.runtimeId);
    }

    [Fact]
    public void A_wanted_ring_below_the_fold_is_picked_and_a_greyed_row_can_still_be_tapped()
    {
        var poor = w.Wear(10, 1, 1);
        var ring = w.Wear(10, 53, 3);
        var ui = Open(ring);
        var list = ui.equipExListUI!;
        Assert.Equal(ring, list.checkEquipListItem!.equipId);
        // The wanted id is spent by the first pick and left empty.
        Assert.Equal(string.Empty, list.initEquipId);

        // The list has scrolled down to the ring, so it goes back to the top to bring the weapon
        // row under the pointer.
        list.GetScrollViewContainer(0)!.GetScrollView(0)!.GoScrollTop();
        UiTestDriver.Step(w.Host, 30);
        var weaponRow = ForgeScreenWorld.Row(list, (int)CEnum.EP.WEAPON);
        Assert.False(weaponRow.IsEnable());
        w.Tap(weaponRow);

        Assert.Same(weaponRow, list.checkEquipListItem);
        Assert.Equal(poor, ui.equipItemIcon!.sid!.runtimeId);
        Assert.Equal(CEquipExListItem.CheckedTint, weaponRow.imgBg!.Color);
        Assert.Equal(Engine.Rendering.Color.White, ForgeScreenWorld.Row(list, (int)CEnum.EP.RING).imgBg!.Color);
    }
}
