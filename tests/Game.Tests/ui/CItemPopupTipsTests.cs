/*
 * Checks the life of the bubble that CUI.PopupTipsItem opens beside an icon: where it is placed,
 * how it pops in, what closes it and how it hides. Each test builds a canvas and an 80 by 80 icon
 * in a CoreScope, opens the bubble and moves time on in steps of 0.01 s, so a step count reads
 * directly as hundredths of a second. Destruction needs further steps to take effect, so the tests
 * step the host before they expect the bubble to be gone.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public class CItemPopupTipsTests
{
    private const float Dt = 0.01f;

    [Fact]
    public void The_bubble_pops_in_right_of_the_element_and_the_next_release_closes_it()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var icon = CUIBuild.Place("Icon", CUI.canvas!.GetLayer(0)!, Vector2.Zero, new Vector2(80f, 80f));
        icon.Position = new Vector3(300f, 400f, 0f);

        var tips = CUI.PopupTipsItem(icon.SceneObject, "每15分钟恢复1点活力");
        tips.goContent!.SizeDelta = new Vector2(200f, 72f);
        // The content is given a fixed size and the bubble is popped again, so its place follows
        // from a known width and not from the measured text.
        tips.PopTips(icon.SceneObject, "每15分钟恢复1点活力");

        var k = CUI.canvas.Transform.LocalScale.X;
        // k converts canvas units to position units, and k * 100 is half the content's width of
        // 200. With k = 1 the sum is 300 + 10 + 100 + 50 = 460.
        Assert.Equal(300f + (k * 10f) + (k * 100f) + 50f, tips.goContent.Position.X, 3);
        Assert.Equal(400f, tips.goContent.Position.Y, 3);
        Assert.Equal((0f, Vector3.Zero), (tips.canvasGroup!.Alpha, tips.goContent.LocalScale));
        // After 0.1 s the bubble is opaque and may be larger than full size; by 0.22 s it has to
        // be back at exactly 1.
        scope.Host.Step(10, Dt);
        Assert.Equal(1f, tips.canvasGroup.Alpha, 3);
        Assert.True(tips.goContent.LocalScale.X >= 1f);
        scope.Host.Step(12, Dt);
        Assert.Equal(1f, tips.goContent.LocalScale.X, 3);
        // While a bubble is open, a second request returns that same bubble with no new one made.
        Assert.Same(tips, CUI.PopupTipsItem(icon.SceneObject, "再来"));

        UiTestDriver.Click(scope.Host, new Vector2(900f, 100f));
        scope.Host.Step();

        Assert.True(tips.IsDestroyed);
    }

    [Fact]
    public void A_finger_lifted_closes_the_bubble_as_a_mouse_release_does()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var icon = CUIBuild.Place("Icon", CUI.canvas!.GetLayer(0)!, Vector2.Zero, new Vector2(80f, 80f));
        var tips = CUI.PopupTipsItem(icon.SceneObject, "每15分钟恢复1点活力");
        scope.Host.Step(3, Dt);

        UiTestDriver.TouchDown(scope.Host, 0, new Vector2(900f, 100f));
        UiTestDriver.Step(scope.Host, 3, Dt);
        // A finger that is only held down must not close the bubble. The pending flag is checked
        // too, because a removal already requested would not yet show in IsDestroyed.
        Assert.False(tips.SceneObject.IsDestroyPending || tips.IsDestroyed);
        UiTestDriver.TouchUp(scope.Host, 0);
        scope.Host.Step();

        Assert.True(tips.IsDestroyed);
    }

    [Fact]
    public void Hiding_pulses_fades_shrinks_and_then_removes_the_bubble()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var icon = CUIBuild.Place("Icon", CUI.canvas!.GetLayer(0)!, Vector2.Zero, new Vector2(80f, 80f));
        var tips = CUI.PopupTipsItem(icon.SceneObject, "提示");
        // 0.25 s outlasts the 0.22 s pop-in, so hiding starts from a settled bubble.
        scope.Host.Step(25, Dt);

        tips.HideTips();
        scope.Host.Step(10, Dt);
        Assert.False(tips.IsDestroyed);
        // 0.1 s into hiding the pulse is over and the scale is back near 1; the fade, shrink and
        // removal are done by 0.22 s.
        Assert.Equal(1f, tips.goContent!.LocalScale.X, 2);
        scope.Host.Step(12, Dt);

        Assert.True(tips.IsDestroyed);
    }
}
