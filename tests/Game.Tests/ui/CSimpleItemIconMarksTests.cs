/*
 * Measures the laid-out icon rather than its fields: world rectangles, sprites and pixels are read
 * after a few frames in an inventory world. Two tests share the Icon helper, which builds a piece
 * with four gem slots and one gem. The arrow test builds its own piece without slots, since it
 * needs an upgrade level instead.
 */
using Engine.UI;
using Game.Tests.core;
using Game.Tests.screens.inventory;

namespace Game.Tests.ui;

/// <summary>The marks of an equipment icon keep clear of its texts, and its slot row tells filled slots from empty ones.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CSimpleItemIconMarksTests
{
    /// <summary>
    /// The piece goes into the player's bag before the icon is set, because the icon receives only
    /// a string id made from it. The three frames come last so that callers measure rectangles
    /// after the texts and marks are in place.
    /// </summary>
    private static CSimpleItemIcon Icon(InventoryScreenWorld screen)
    {
        var piece = CEquipDefine.MakeEquipData(12, 1, 3, false, 4, 1f);
        // The gem sits at slot index 1, so slots[1] is the filled one and slots[0] an empty one.
        piece.equipGemList = [new CEquipGem(new CItemData("15", 2, 1), 1)];
        Assert.True(screen.Player.AddBagEquip(piece));
        var icon = CUI.Create<CSimpleItemIcon>("CSimpleItemIcon", CUI.LAYER_UI_LAYER1);
        icon.SetIcon(CEquipDefine.GetIconStringId(piece));
        icon.SetBottomRightText("12级");
        UiTestDriver.Step(screen.Host, 3);
        return icon;
    }

    [Fact]
    public void The_gem_slot_row_does_not_cover_the_level_text()
    {
        using var screen = new InventoryScreenWorld();
        var icon = Icon(screen);
        var row = ((RectTransform)icon.tranGemPanel!).WorldRect;
        var level = ((RectTransform)icon.txtBottomRight!.Transform).WorldRect;
        var slots = icon.tranGemPanel!.SceneObject.GetComponentsInChildren<Image>();
        Assert.Equal(4, slots.Count);
        // The slot images span the row from its left edge; the level text is drawn in the same bottom band.
        var slotsRight = slots.Max(s => ((RectTransform)s.Transform).WorldRect.XMax);
        // The text's rectangle may be wider than its glyphs. Taking the preferred width back from
        // the right edge gives the left end of the drawn, right-aligned text.
        var textLeft = level.XMax - icon.txtBottomRight!.PreferredWidth;
        // Any one of three conditions is enough: the row lies below the text, above it, or ends to
        // its left.
        Assert.True(row.YMax <= level.YMin || row.YMin >= level.YMax || slotsRight <= textLeft,
            $"slot row x..{slotsRight} y {row.YMin}..{row.YMax} covers the level text from x {textLeft}, y {level.YMin}..{level.YMax}");
    }

    [Fact]
    public void A_slot_with_a_gem_looks_different_from_an_empty_slot()
    {
        using var screen = new InventoryScreenWorld();
        var icon = Icon(screen);
        var slots = icon.tranGemPanel!.SceneObject.GetComponentsInChildren<Image>();
        var filled = slots[1].Sprite!;
        var empty = slots[0].Sprite!;
        Assert.NotEqual(empty.Name, filled.Name);
        // Different sprite names could still lead to the same picture, so the pixels are compared
        // too.
        Assert.False(filled.Texture.Pixels.AsSpan().SequenceEqual(empty.Texture.Pixels), "the filled slot is drawn exactly like an empty one");
    }

    [Fact]
    public void The_better_arrow_does_not_cover_the_upgrade_level()
    {
        using var screen = new InventoryScreenWorld();
        var piece = CEquipDefine.MakeEquipData(12, 1, 3, false, 0, 1f);
        piece.equipUpgradeLevel = 7;
        Assert.True(screen.Player.AddBagEquip(piece));
        var icon = CUI.Create<CSimpleItemIcon>("CSimpleItemIcon", CUI.LAYER_UI_LAYER1);
        icon.SetIcon(CEquipDefine.GetIconStringId(piece));
        icon.SetUp(true);
        UiTestDriver.Step(screen.Host, 3);
        // Both marks must be showing first; otherwise the overlap check would pass without proving
        // anything.
        Assert.True(icon.imageTopLeftBg1!.SceneObject.ActiveInHierarchy && icon.imgUp!.SceneObject.ActiveInHierarchy);
        var plate = ((RectTransform)icon.imageTopLeftBg1.Transform).WorldRect;
        var arrow = ((RectTransform)icon.imgUp.Transform).WorldRect;
        Assert.False(plate.Overlaps(arrow), $"arrow {arrow} lies on the upgrade plate {plate} (\"{icon.txtTopLeft1!.Content}\")");
    }
}
