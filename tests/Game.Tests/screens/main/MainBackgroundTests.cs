/*
 * Boots the main scene in the phone and the desktop layout and checks that the bounding box of the
 * ground's child tiles reaches every edge of the window.
 */
using Engine;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.shell;

namespace Game.Tests.screens.main;

[Collection(StaticStateCollection.Name)]
public sealed class MainBackgroundTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ground_covers_the_whole_window_in_both_layouts(bool desktop)
    {
        using var scope = new ShellScope();
        // Written before the boot, so that the layout flag asserted below comes from this config.
        scope.WriteGameConfig(desktop ? """{ "IsPlatformPC": true }""" : "{}");
        CChangeSceneUI2Tests.BootAndPlay(scope);
        scope.Step(2);
        Assert.Equal(desktop, CMain.isPlatformPC);
        var ground = CUI.GetUI<CMainUI>(CUI.LAYER_ENTRY_LAYER)!.Transform.Find("ground")!;
        // The extremes start inverted so that the first corner replaces all four; with no tile the
        // final check fails, as float.MaxValue is above 0.
        var (minX, minY, maxX, maxY) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (var i = 0; i < ground.ChildCount; i++)
        {
            foreach (var c in ((RectTransform)ground.GetChild(i)).GetWorldCorners())
            {
                (minX, minY, maxX, maxY) = (MathF.Min(minX, c.X), MathF.Min(minY, c.Y), MathF.Max(maxX, c.X), MathF.Max(maxY, c.Y));
            }
        }
        Assert.True(minX <= 0f && maxX >= Screen.Width && minY <= 0f && maxY >= Screen.Height, $"the tiles cover {minX}..{maxX} x {minY}..{maxY} of {Screen.Width} x {Screen.Height}");
    }
}
