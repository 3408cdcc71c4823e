/*
 * Opens one of four screens in the booted game after a stretch of idle time, then measures the
 * icons found under it. An icon that kept a wrong scale from the pool would show as too wide in
 * world units.
 */
using Engine.UI;
using Game.Tests.core;
using Game.Tests.shell;

namespace Game.Tests.screens.inventory;

/// <summary>
/// The icons of the worn-slot grid and the forge list keep their holder's size when they come from the icon pool,
/// which the main scene's idle warm-up fills early in every session.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class PooledIconSizeTests
{
    [Theory]
    [InlineData("hero")]
    [InlineData("equip")]
    [InlineData("bag")]
    [InlineData("upgrade")]
    public void Icons_from_the_pool_are_drawn_at_their_holders_size(string screen)
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        Assert.True(CMain.playerData!.AddBagEquip(CEquipDefine.MakeEquipData(10, 1, 3, true, -1, 1f)));
        // Leaves the main scene idle before a screen opens, which gives the warm-up time to put
        // icons in the pool.
        scope.Wait(3f);
        var bar = CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!;
        CPanel? ui = null;
        switch (screen)
        {
            case "upgrade":
                // This screen is opened by its route; the others are reached through bottom bar
                // buttons 0, 1 and 3.
                CUIHelper.CreateEquipExUpgradeUI(null);
                scope.Wait(1.5f);
                ui = CUI.GetUI<CEquipExUpgradeUI>(CUI.LAYER_UI_LAYER1);
                break;
            default:
                scope.Click((RectTransform)bar.buttons[screen switch { "hero" => 0, "equip" => 1, _ => 3 }].Transform);
                scope.Wait(1.5f);
                ui = screen switch
                {
                    "hero" => CUI.GetUI<CHeroUI>(CUI.LAYER_UI_LAYER1),
                    "equip" => CUI.GetUI<CEquipUI>(CUI.LAYER_UI_LAYER1),
                    _ => CUI.GetUI<CBagUI>(CUI.LAYER_UI_LAYER1),
                };
                break;
        }

        var icons = ui!.SceneObject.GetComponentsInChildren<CSimpleItemIcon>().Select(i => (RectTransform)i.Transform).ToList();
        // Without this check a screen with no icons would pass the size test below.
        Assert.NotEmpty(icons);
        // Oversized icons are turned into text with holder, scale and width, so a failing
        // Assert.Empty names the culprits.
        var big = icons.Where(rt => rt.WorldRect.Width > 200f).Select(rt => $"{rt.Parent?.SceneObject.Name}: scale {rt.LocalScale.X}, width {rt.WorldRect.Width:0}").ToList();
        Assert.Empty(big);
    }
}
