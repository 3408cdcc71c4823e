/*
 * Draws the chest tip over the real tables to a picture in a temporary directory that belongs to
 * this test instance, and fails when the picture comes out nearly flat, without comparing it to a
 * reference.
 */
using Game.Tests.core;

namespace Game.Tests.screens.inventory;

/// <summary>Draws the free-choice chest tip offscreen; kept in the pictures folder when one is set.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ItemUseTipsPictureTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("item-use-tips-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_tip_is_drawn_with_its_chest_and_buttons()
    {
        var png = InventoryPictures.CaptureWithRealTables(dir, "item-use-tips.png", 40, () =>
        {
            var tip = CUI.Create<CItemUseTipsUI>("CItemUseTipsUI", CUI.LAYER_UI_COVER);
            // Filled in inside the setup callback, so the tip has its chest by the time the
            // picture is taken.
            tip.rewardData = new CRewardData((int)CEnum.ITEMTYPE.ITEMCHEST, CUIHelper.ChooseChestDId, 3, 0, 1);
        });
        Assert.True(InventoryPictures.Distinct(png) > 100, "the picture is nearly flat");
    }
}
