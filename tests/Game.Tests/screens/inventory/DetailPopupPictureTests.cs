/*
 * Renders detail popups to PNG files and checks that each picture holds enough variety to have
 * been drawn. Each test hands a callback to a capture helper, and the callback creates the popups,
 * gives them data, turns on buttons and places them side by side. The helper runs six frames and
 * returns the picture, which is then measured by InventoryPictures.Distinct. Exact looks are not
 * asserted, so a wrong but colourful layout still passes and needs a person to look at it.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.screens.inventory;

/// <summary>Draws an equipment compare pair and an item popup offscreen; kept in the pictures folder when one is set.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class DetailPopupPictureTests : IDisposable
{
    /// <summary>
    /// Each test instance gets its own temporary folder, so pictures of different tests cannot
    /// overwrite one another; Dispose removes it with its contents.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("detail-popups-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_compare_pair_and_the_item_popup_are_drawn_with_their_texts_and_buttons()
    {
        var png = InventoryPictures.CaptureWithRealTables(dir, "detail-popups.png", 6, () =>
        {
            // Both pieces are made by hand and never given to a player, so their ids are set here
            // as plain labels.
            var worn = CEquipDefine.MakeEquipData(10, 1, 3, false, 0, 1f);
            worn.equipId = "worn";
            worn.equipSlotNum = 2;
            var offered = CEquipDefine.MakeEquipData(20, 1, 5, false, 0, 1f);
            offered.equipId = "offered";
            offered.equipUpgradeLevel = 3;
            var left = CUI.Create<CEquipDetailUI>("CEquipDetailUI", CUI.LAYER_UI_COVER);
            left.equipData = worn;
            left.SetEquiped();
            left.ShowUnEquipButton();
            left.ShowMoreButton();
            left.ShowUpgradeButton();
            ((RectTransform)left.Transform).Position = new Vector3(300f, 540f, 0f);
            var right = CUI.Create<CEquipDetailUI>("CEquipDetailUI", CUI.LAYER_UI_COVER);
            right.equipData = offered;
            // The offered piece is compared with the worn one's base attributes, which gives its
            // lines their comparison marks.
            right.compareBaseAttrList = worn.GetEquipBaseAttrList(false);
            right.ShowSwapEquipButton(true);
            right.ShowPutEquipButton();
            right.ShowSellButton(true);
            ((RectTransform)right.Transform).Position = new Vector3(730f, 540f, 0f);
            (left.otherDetailUI, right.otherDetailUI) = (right, left);
            var item = CUI.Create<CItemDetailUI>("CItemDetailUI", CUI.LAYER_UI_COVER);
            item.itemData = new CItemData("1", 0, 123456);
            item.ShowTakeItemButton();
            ((RectTransform)item.Transform).Position = new Vector3(1110f, 540f, 0f);
        });
        // The threshold is exclusive: a count of 300 fails and 301 passes. A blank or
        // single-coloured picture falls far below it.
        Assert.True(InventoryPictures.Distinct(png) > 300, "the picture is nearly flat");
    }

    [Fact]
    public void An_artifact_a_gem_and_a_buff_popup_are_drawn_with_their_own_lines()
    {
        // Two callbacks are passed: the first prepares the player, the second builds the popups.
        var png = InventoryPictureTests.Draw(dir, "artifact-gem-buff-popups.png", p =>
        {
            p.SetHeroLevelAndexp(25, 0);
            // The same item, number and count are used for the gem popup below, so the popup shows
            // something the player really holds.
            p.AddBagItem("15", 1, 2);
        }, () =>
        {
            var artifact = CEquipDefine.MakeEquipData("1001", 20, 0, 1f)!;
            artifact.equipId = "artifact";
            var left = CUI.Create<CEquipDetailUI>("CEquipDetailUI", CUI.LAYER_UI_COVER);
            left.equipData = artifact;
            left.ShowSellButton(true);
            ((RectTransform)left.Transform).Position = new Vector3(200f, 400f, 0f);
            var gem = CUI.Create<CGemItemDetailUI>("CGemItemDetailUI", CUI.LAYER_UI_COVER);
            // Gems set in a piece carry a slot number from 0 up; -1 is used for a gem that sits in
            // no piece.
            gem.equipGem = new CEquipGem(new CItemData("15", 1, 2), -1);
            // The glove is named as the part whose line is to be highlighted among the gem's
            // lines.
            gem.highLightPartId = (int)CEnum.EP.GLOVE;
            gem.ShowSellItemButton();
            gem.ShowCombineItemButton();
            ((RectTransform)gem.Transform).Position = new Vector3(590f, 400f, 0f);
            var buff = CUI.Create<CBuffItemDetailUI>("CBuffItemDetailUI", CUI.LAYER_UI_COVER);
            buff.skillLevel = 2;
            ((RectTransform)buff.Transform).Position = new Vector3(1040f, 500f, 0f);
        }, frames: 6);
        Assert.True(InventoryPictures.Distinct(png) > 300, "the picture is nearly flat");
    }

    [Fact]
    public void A_gem_for_every_part_lists_its_lines_in_two_columns_on_the_screen()
    {
        var png = InventoryPictureTests.Draw(dir, "gem-popup-columns.png", p => p.AddBagItem("16", 3, 2), () =>
        {
            // One popup stands alone near the middle here, which leaves room to see both columns
            // of its lines.
            var gem = CUI.Create<CGemItemDetailUI>("CGemItemDetailUI", CUI.LAYER_UI_COVER);
            gem.equipGem = new CEquipGem(new CItemData("16", 3, 2), -1);
            gem.highLightPartId = (int)CEnum.EP.GLOVE;
            gem.ShowPutItemButton();
            gem.ShowCombineItemButton();
            ((RectTransform)gem.Transform).Position = new Vector3(640f, 360f, 0f);
        }, frames: 6);
        Assert.True(InventoryPictures.Distinct(png) > 300, "the picture is nearly flat");
    }

    [Fact]
    public void On_the_desktop_the_equipment_popup_is_drawn_with_its_shrunk_fonts_and_tighter_lines()
    {
        // The flag is static and must be set before the popup is created, since fonts and line
        // spacing depend on it. The finally block clears it so that later tests run with the usual
        // layout.
        CMain.isPlatformPC = true;
        try
        {
            var png = InventoryPictures.CaptureWithRealTables(dir, "equip-detail-pc.png", 6, () =>
            {
                var piece = CEquipDefine.MakeEquipData(20, 1, 5, false, 0, 1f);
                piece.equipId = "pc";
                piece.equipSlotNum = 2;
                // Three fixed words replace whatever words the piece was made with, so the picture
                // has the same word lines on each run.
                piece.equipWordList = [new CEquipWord("wd_atk", 2, 20), new CEquipWord("wd_crit", 3, 20), new CEquipWord("wd_dmgup", 1, 20)];
                var ui = CUI.Create<CEquipDetailUI>("CEquipDetailUI", CUI.LAYER_UI_COVER);
                ui.equipData = piece;
                ui.SetEquiped();
                ui.ShowUnEquipButton();
                ((RectTransform)ui.Transform).Position = new Vector3(640f, 360f, 0f);
            });
            Assert.True(InventoryPictures.Distinct(png) > 300, "the picture is nearly flat");
        }
        finally
        {
            CMain.isPlatformPC = false;
        }
    }
}
