/*
 * Guards five forging screens against a late animation winning over the latest pick. Open turns a
 * screen name into one common tuple of list, icon block, rest position and price panel, so a
 * single theory can run the same steps on each screen. The theory picks a piece that can be
 * forged, which starts the block sliding up, then at once a blocked one, and expects the block
 * back at rest with no price and no usable button.
 */
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.screens.inventory;

/// <summary>Picks in quick succession on the forging screens whose icon block slides: the piece picked last decides.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ForgeQuickPickTests : IDisposable
{
    private readonly ForgeScreenWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// NeedMat is null for the three screens whose price panel is not checked.
    /// </summary>
    private (CPanel Ui, CEquipExListUI List, RectTransform IconPanel, RectTransform InitPos, RectTransform? NeedMat) Open(string screen)
    {
        switch (screen)
        {
            case "upgrade":
                var up = w.Open<CEquipExUpgradeUI>(() => CUIHelper.CreateEquipExUpgradeUI(null));
                return (up, up.equipExListUI!, up.tranIconPanel!, up.tranInitPos!, up.tranNeedMatPanel);
            case "change-word":
                var cw = w.Open<CEquipExChangeWordUI>(() => CUIHelper.CreateEquipExChangeWordUI(null));
                return (cw, cw.equipExListUI!, cw.tranIconPanel!, cw.tranInitPos!, cw.tranNeedMatPanel);
            case "socket":
                var so = w.Open<CEquipExSlotUI>(() => CUIHelper.CreateEquipExSlotUI(null));
                return (so, so.equipExListUI!, so.tranIconPanel!, so.tranInitPos!, null);
            case "rebuild":
                var rb = w.Open<CEquipExRebuildUI>(CUIHelper.CreateEquipExRebuildUI);
                return (rb, rb.equipExListUI!, rb.tranIconPanel!, rb.tranInitPos!, null);
            // A misspelled screen name lands here too and would test the up-quality screen.
            default:
                var uq = w.Open<CEquipExUpQualityUI>(CUIHelper.CreateEquipExUpQualityUI);
                return (uq, uq.equipExListUI!, uq.tranIconPanel!, uq.tranInitPos!, null);
        }
    }

    /// <summary>
    /// Quality 1 blocks upgrading and word changes; quality 8 blocks the other three.
    /// </summary>
    [Theory]
    [InlineData("upgrade", 1)]
    [InlineData("change-word", 1)]
    [InlineData("up-quality", 8)]
    [InlineData("socket", 8)]
    [InlineData("rebuild", 8)]
    public void A_piece_that_cannot_be_forged_picked_while_the_block_slides_up_keeps_it_waiting_without_a_price(string screen, int blockedQuality)
    {
        var blocked = w.Wear(10, 1, blockedQuality);
        w.Wear(10, 21, 3);
        w.Rich();
        var s = Open(screen);
        UiTestDriver.Step(w.Host, 20);
        Assert.Equal(s.InitPos.LocalPosition, s.IconPanel.LocalPosition);

        // The helmet starts the slide up; the weapon is picked before it ends.
        w.Tap(ForgeScreenWorld.Row(s.List, (int)CEnum.EP.HEAD));
        // Tap steps two frames after its click, so this one falls within the slide. The wait then
        // outlasts the animation, so a late finish would show.
        w.Tap(ForgeScreenWorld.Row(s.List, (int)CEnum.EP.WEAPON));
        UiTestDriver.Wait(w.Host, 0.6f);

        Assert.Equal(blocked, s.List.checkEquipListItem!.equipId);
        Assert.Equal(s.InitPos.LocalPosition, s.IconPanel.LocalPosition);
        // A screen without a price panel gives null and passes here.
        Assert.False(s.NeedMat?.SceneObject.ActiveSelf ?? false, "the helmet's price shows under the weapon");
        Assert.False(CEquipExScreen.IsButtonEnabled(s.Ui, 1));
    }
}
