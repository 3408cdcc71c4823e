/*
 * Draws the forging screens offscreen, one picture per case, and fails when a picture comes out
 * nearly flat. A test hands Draw a way to open its screen and, where needed, a change to the
 * player; Draw stocks the player, applies that change, and leaves opening and rendering to
 * InventoryPictureTests. Steps that need a finished screen are queued with Later from inside the
 * opening action and run while the frames pass. The assertions look at the image as a whole, so
 * whether the right details are shown has to be judged by eye.
 */
using Game.Tests.core;

namespace Game.Tests.screens.inventory;

/// <summary>The forging screens of a loaded player drawn offscreen; kept in the pictures folder when one is set.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ForgePictureTests : IDisposable
{
    /// <summary>
    /// A new folder for each test, since xunit builds a new instance per test; Dispose deletes it
    /// with the pictures inside.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("forge-pictures-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>A hero wearing a weapon, a helmet and a ring, with money, materials, slot makers and gems.</summary>
    private static void Stock(CPlayerData player)
    {
        // The loaded player's own gear goes first, so that First and Last on the worn list, and
        // the first bag piece, refer to the pieces added below.
        player.RemoveAllEquipWear();
        foreach (var id in player.GetBagEquipIdList())
        {
            player.RemoveBagEquip(id);
        }
        // Level, type and quality of the weapon, the helmet and the ring, in that order. The ring
        // is put on last, and the forge list test relies on finding it at the end of the worn
        // list.
        foreach (var (level, type, quality) in new[] { (12, 1, 4), (10, 21, 3), (8, 53, 5) })
        {
            var piece = CEquipDefine.MakeEquipData(level, type, quality, true, 0, 1f);
            player.AddBagEquip(piece);
            player.EquipBagEquip(piece.equipId!, out _, 0);
        }
        // This second weapon is not put on. It stays in the bag, where the merge test takes it as
        // the partner.
        player.AddBagEquip(CEquipDefine.MakeEquipData(15, 1, 4, false, 0, 1f));
        player.SetGold(250_000);
        foreach (var item in new[] { "5", "9", "10", "61" })
        {
            player.AddBagItem(item, 1, 30);
        }
        player.AddBagItem("15", 1, 3);
        player.AddBagItem("16", 1, 2);
    }

    /// <summary>Runs the step after the screen has settled, as a later tap would.</summary>
    private static void Later(float seconds, Action step) =>
        CSequenceMgrEx.Create(new Engine.SceneObject("Later")).Auto().AppendInterval(seconds).AppendCallback(() => step());

    private string Draw(string name, Action open, Action<CPlayerData>? more = null, int frames = 120)
    {
        // The test's own change runs after Stock, so it can undo or alter the standard outfit, and
        // before the screen opens, so the screen is built from the changed player.
        var png = InventoryPictureTests.Draw(dir, name, p =>
        {
            Stock(p);
            more?.Invoke(p);
        }, open, frames);
        // A count of exactly 300 still fails. The check catches a blank or barely drawn screen,
        // not a wrong one.
        Assert.True(InventoryPictures.Distinct(png) > 300, "the picture is nearly flat");
        return png;
    }

    [Fact]
    public void The_upgrade_screen_shows_the_picked_piece_its_preview_and_its_price() =>
        Draw("upgrade.png", () => CUIHelper.CreateEquipExUpgradeUI(null));

    // Nothing worn: the icon block waits with its add hint. The weapon at +10 (no more upgrades) or of the lowest quality
    // (no words to change): the screen shows the piece and why, without the preview.
    [Theory]
    [InlineData("upgrade-waiting.png", false, false)]
    [InlineData("upgrade-cannot.png", false, true)]
    [InlineData("change-word-waiting.png", true, false)]
    [InlineData("change-word-cannot.png", true, true)]
    public void A_forge_screen_keeps_its_piece_on_its_box_while_waiting_and_when_the_piece_cannot_be_forged(string name, bool changeWord, bool worn) =>
        Draw(name, () =>
        {
            if (changeWord)
            {
                CUIHelper.CreateEquipExChangeWordUI(null);
            }
            else
            {
                CUIHelper.CreateEquipExUpgradeUI(null);
            }
        }, p =>
        {
            if (!worn)
            {
                // Leaves before the weapon lookup below, because First throws when nothing is
                // worn.
                p.RemoveAllEquipWear();
                return;
            }
            var weapon = p.GetEquipWearList().First(e => e.confEquipPartId == (int)CEnum.EP.WEAPON);
            if (changeWord)
            {
                weapon.equipQuality = 1;
            }
            else
            {
                weapon.equipUpgradeLevel = 10;
            }
        });

    [Fact]
    public void The_forge_list_shows_every_part_with_the_worn_pieces_and_the_pick() =>
        Draw("forge-list.png", () =>
        {
            // The player change written after this action runs before it, inside Draw, so the last
            // worn piece already has quality 1 here.
            var list = CUI.Create<CEquipExListUI>("CEquipExListUI", CUI.LAYER_UI_LAYER1);
            // The list is opened by itself, without a forging screen around it, so the test
            // supplies the callbacks. Without a player, this one answers -1.
            list.equipEnableCallback = id => CMain.playerData?.CheckEquipConfigCanUpgrade(id as string ?? string.Empty) ?? -1;
            // Gives 0 for the first worn piece and -1 for the other worn ones, so the picture has
            // both kinds of row.
            list.equipRedPointCallback = id => CMain.playerData?.GetEquipWearList().FirstOrDefault()?.equipId == id as string ? 0 : -1;
            // The poor ring lies below the fold: the list scrolls to it and shows it greyed.
            list.initEquipId = CMain.playerData?.GetEquipWearList().Last().equipId ?? string.Empty;
        }, p => p.GetEquipWearList().Last().equipQuality = 1);

    [Fact]
    public void The_change_word_screen_shows_the_words_of_the_picked_piece_with_one_picked() =>
        Draw("change-word.png", () =>
        {
            CUIHelper.CreateEquipExChangeWordUI(null);
            Later(1.5f, () =>
            {
                // The pattern needs at least two word rows. With fewer, the pick is skipped
                // silently and the picture shows the screen as it opened.
                if (CUI.GetUI<CEquipExChangeWordUI>(CUI.LAYER_UI_LAYER1) is { } ui && ui.WordRows() is [_, var second, ..])
                {
                    ui.SetCheckEquipWordAttrItem(second);
                    ui.equipExDescItem2?.SetText(string.Empty);
                }
            });
        });

    [Fact]
    public void The_socket_screen_shows_a_gem_an_empty_socket_the_locks_and_the_gems_of_the_bag() =>
        Draw("socket.png", () => CUIHelper.CreateEquipExSlotUI(null), p =>
        {
            var weapon = p.GetEquipWearList().First(e => e.confEquipPartId == (int)CEnum.EP.WEAPON);
            // Two sockets are open and one gem is mounted, which leaves one open socket empty and
            // the rest locked.
            weapon.equipSlotNum = 2;
            p.MountBagGemToEquip(weapon.equipId!, "15", 1);
        });

    // A two-handed weapon has six sockets, the most of any piece.
    [Fact]
    public void The_socket_screen_fits_the_six_sockets_of_a_two_handed_weapon() =>
        Draw("socket-two-hand.png", () => CUIHelper.CreateEquipExSlotUI(null), p =>
        {
            var weapon = CEquipDefine.MakeEquipData(12, 2, 4, true, 0, 1f);
            p.AddBagEquip(weapon);
            p.EquipBagEquip(weapon.equipId!, out _, 0);
            // Three of the six sockets are opened before the gems go in. The first gem is mounted
            // without naming a socket, the second at index 2.
            weapon.equipSlotNum = 3;
            p.MountBagGemToEquip(weapon.equipId!, "15", 1);
            p.MountBagGemToEquip(weapon.equipId!, 2, "16", 1);
        });

    [Fact]
    public void The_merge_screen_shows_the_first_piece_its_partner_and_the_preview() =>
        Draw("merge.png", () =>
        {
            CUIHelper.CreateEquipExMergeUI();
            Later(1.5f, () =>
            {
                // If the screen, the player, a bag piece or the first icon is missing, the whole
                // step is skipped without an error, and the picture lacks the partner and the
                // preview.
                if (CUI.GetUI<CEquipExMergeUI>(CUI.LAYER_UI_LAYER1) is { } ui && CMain.playerData is { } player
                    && player.GetBagEquipList().FirstOrDefault() is { } partner && ui.equipItemIcon1?.sid?.runtimeId is { } first)
                {
                    ui.CreateEquipItemIcon2(CEquipDefine.GetIconStringId(partner));
                    if (player.GetMergeEquip(first, partner.equipId!) is { } preview)
                    {
                        ui.CreateEquipItemIcon3(CEquipDefine.GetIconStringId(preview));
                    }
                    // The partner was set by direct calls and not by a tap, so the costs and the
                    // buttons are refreshed by hand.
                    ui.UpdateCostItems();
                    ui.UpdateButtonStatus();
                }
            });
        }, frames: 150);

    [Fact]
    public void The_rebuild_screen_shows_the_picked_piece_and_its_price() =>
        Draw("rebuild.png", () => CUIHelper.CreateEquipExRebuildUI());

    [Fact]
    public void The_up_quality_screen_shows_the_picked_piece_and_its_price() =>
        Draw("up-quality.png", () => CUIHelper.CreateEquipExUpQualityUI());
}
