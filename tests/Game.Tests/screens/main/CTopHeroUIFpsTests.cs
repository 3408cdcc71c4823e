/*
 * Checks that the frame-rate read-out, a scene root rather than a child of the hero strip, still
 * follows the strip when it is hidden, shown or destroyed.
 */
using Coms;
using Game.Tests.core;
using Game.Tests.shell;

namespace Game.Tests.screens.main;

[Collection(StaticStateCollection.Name)]
public sealed class CTopHeroUIFpsTests
{
    [Fact]
    public void The_hero_strip_owns_a_frame_rate_read_out_that_it_hides_shows_and_takes_with_it()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var hero = CUI.GetUI<CTopHeroUI>(CUI.LAYER_ENTRY_LAYER)!;
        var fps = hero.fPSCanvas!;
        Assert.Equal("UI.canvasFPS", fps.SceneObject.Name);
        Assert.Null(fps.Transform.Parent);

        hero.ShowFPS(false);
        Assert.False(fps.SceneObject.ActiveSelf);
        // The flag is preset so that, with the stored setting off, the equality below holds just
        // when ShowFPS(true) has reloaded it.
        fps.bIsShowFPS = true;
        hero.ShowFPS(true);
        Assert.True(fps.SceneObject.ActiveSelf);
        Assert.Equal(CSettingHelper.IsShowFPS(), fps.bIsShowFPS);

        fps.bIsShowFPS = true;
        scope.Host.Step(100);
        Assert.StartsWith(FPSCanvas.Prefix, fps.fpsText!.text!.Content, StringComparison.Ordinal);

        Engine.SceneObject.Destroy(hero.SceneObject);
        scope.Host.Step();
        // The reference itself is not null; the engine's bool conversion turns false once the
        // object is destroyed.
        Assert.False(fps);
    }
}
