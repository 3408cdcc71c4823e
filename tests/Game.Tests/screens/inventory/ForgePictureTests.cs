using Game.Tests.core;

namespace Game.Tests.screens.inventory;

/// <summary>The forging screens of a loaded player drawn offscreen; kept in the pictures folder when one is set.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ForgePictureTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("forge-pictures-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>A hero wearing a weapon, a helmet and a ring, with money, materials, slot makers and gems.</summary>
    private static void Stock(CPlayerData player)
    {
        player.RemoveAllEquipWear();
        foreach (var id in player.GetBagEquipIdList())
        {
            player.RemoveBagEquip(id);
        }
        foreach (var (level, type, quality) in new[] { (12, 1, 4), (10, 21, 3), (8, 53, 5) })
        {
            var piece = CEquipDefine.MakeEquipData(level, type, quality, false, 0, 1f);
            player.AddBagEquip(piece);
            player.EquipBagEquip(piece.equipId!, out _, 0);
        }
        player.AddBagEquip(CEquipDefine.MakeEquipData(15, 1, 4, false, 0, 1f));
        player.SetGold(250_000);
        foreach (var item in new[] { "5", "9", "10", "61" })
        {
            player.AddBagItem(item, 1, 30);
        }
        player.AddBagItem("15", 1, 3);
        player.AddBagItem("16", 1, 2);
    }

    private string Draw(string name, Action open, Action<CPlayerData>? more = null, int frames = 120)
    {
        var png = InventoryPictureTests.Draw(dir, name, p =>
        {
            Stock(p);
            more?.Invoke(p);
        }, open, frames);
        Assert.True(InventoryPictures.Distinct(png) > 300, "the picture is nearly flat");
        return png;
    }

    [Fact]
    public void The_upgrade_screen_shows_the_picked_piece_its_preview_and_its_price() =>
        Draw("upgrade.png", () => CUIHelper.CreateEquipExUpgradeUI(null));
}
