using System.Numerics;
using Engine;
using Engine.UI;
using Engine.World;
using Game.Tests.core;
using Game.Tests.player;

namespace Game.Tests.debug;

/// <summary>The older root's slot load, the light presets by hour and the older scene-change bar.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class OlderSceneComponentTests
{
    [Theory]
    [InlineData(25, 10f, -10f, 0f)]
    [InlineData(-3, 10f, -10f, 0f)]
    [InlineData(5, 10f, -10f, 0f)]
    [InlineData(6, 45f, -45f, 1f)]
    [InlineData(15, 45f, -45f, 1f)]
    [InlineData(16, 30f, 65f, 1f)]
    [InlineData(19, 30f, 65f, 1f)]
    [InlineData(20, 10f, -10f, 0f)]
    public void The_sun_follows_the_hour(int hour, float rx, float ry, float intensity)
    {
        using var scope = new CoreScope();
        var sun = CSunLight.GetInstance();
        Assert.True(CSunLight.IsValidInstance());
        sun.ShootNothing();
        sun.SetSun(hour);
        Assert.Equal(hour % 24, sun.hour);
        Assert.Equal(intensity, sun.intensity);
        var e = sun.Transform.LocalEulerAngles;
        Assert.Equal(rx, e.X, 2);
        Assert.Equal(ry, e.Y > 180f ? e.Y - 360f : e.Y, 2);
        // The hour leaves the light switched as it was.
        Assert.False(sun.isLightOn);
        CSunLight.DestroySunLight();
        Assert.Same(sun, CSunLight.GetInstance());
    }

    [Theory]
    [InlineData(0, 0, "0%", 0f)]
    [InlineData(37, 100, "37%", 74f)]
    [InlineData(10, 10, "100%", 200f)]
    public void The_bar_shows_a_whole_percentage(int value, int total, string text, float width)
    {
        using var scope = new CoreScope();
        var ui = RectTransform.Create("cs").SceneObject.AddComponent<CChangeSceneUI>();
        ui.percentText = RectTransform.Create("t").SceneObject.AddComponent<Text>();
        ui.progress100 = RectTransform.Create("b").SceneObject.AddComponent<Image>();
        ui.progress100.RectTransform.SizeDelta = new Vector2(200f, 20f);
        ui.progress = RectTransform.Create("p").SceneObject.AddComponent<Image>();
        ui.imageIcon = RectTransform.Create("h").SceneObject.AddComponent<Image>();
        ui.imagePos = new Vector3(-100f, 5f, 0f);
        ui.SetPercent(value, total);
        Assert.Equal(text, ui.percentText.Content);
        Assert.Equal(new Vector2(width, 20f), ui.progress.RectTransform.SizeDelta);
        Assert.Equal(new Vector3(-100f + width, 5f, 0f), ui.imageIcon.RectTransform.LocalPosition);
    }

    [Fact]
    public void The_older_root_stops_on_a_slot_that_does_not_load()
    {
        using var scope = new PlayerScope();
        scope.LoadSlot(initData: false).SaveModuleDataImmediate();
        var camera = new SceneObject("cam").AddComponent<Camera>();
        var away = new Vector3(1f, 2f, 3f);
        camera.Transform.Position = away;

        // A slot that loads gets the finish: the camera takes its default place.
        Assert.Equal(0, CMainBackup.LoadData(0));
        Assert.NotNull(CMain.playerData);
        Assert.NotEqual(away, camera.Transform.Position);

        camera.Transform.Position = away;
        File.WriteAllBytes(scope.PathOf("sav000/char.dat"), [1, 2, 3]);
        scope.Log.Clear();
        Assert.True(CMainBackup.LoadData(0) < 0);

        // No facade, and the scene set-up of a loaded slot did not run.
        Assert.Null(CMain.playerData);
        Assert.Equal(away, camera.Transform.Position);
        Assert.Contains(scope.Log.Errors, l => l.StartsWith("CMainBackup LoadData 0 失败", StringComparison.Ordinal));
    }
}
