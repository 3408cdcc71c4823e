/*
 * Tests small self-running UI effects: guide arrows, a pulsing text and an object that removes
 * itself. They run on the frames of the host, so a test creates the component, sets its fields
 * before the first step, and then advances a known time. Arrow tests also need the templates
 * registered, because arrows are instantiated by name.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public class CUIAniComponentsTests
{
    /// <summary>
    /// Twenty steps make one second.
    /// </summary>
    private const float Dt = 0.05f;

    [Theory]
    [InlineData("CArrow", 10f, 0f)]
    [InlineData("CArrowDown", 0f, 5f)]
    public void A_guide_arrow_bobs_out_and_back_every_second(string template, float dx, float dy)
    {
        using var scope = new CoreScope();
        CTemplateRegistry.RegisterAll();
        var arrow = Templates.Instantiate(template)!.GetComponent<CArrow>()!;
        var image = arrow.imageArrow!.Transform;
        var at = image.LocalPosition;

        // Ten steps are half a second, when the arrow is furthest out. Ten more bring it back, and
        // another ten show that the movement repeats.
        scope.Host.Step(10, Dt);
        Assert.True(Vector3.Distance(at + new Vector3(dx, dy, 0f), image.LocalPosition) < 1e-3f, image.LocalPosition.ToString());
        scope.Host.Step(10, Dt);
        Assert.True(Vector3.Distance(at, image.LocalPosition) < 1e-3f);
        scope.Host.Step(10, Dt);

        Assert.True(Vector3.Distance(at + new Vector3(dx, dy, 0f), image.LocalPosition) < 1e-3f);
        Assert.Same(arrow.juGuangQuan, arrow.Transform.Find("juGuangQuan"));
    }

    [Fact]
    public void An_arrow_fades_in_when_asked()
    {
        using var scope = new CoreScope();
        CTemplateRegistry.RegisterAll();
        var arrow = Templates.Instantiate("CArrow")!.GetComponent<CArrow>()!;
        // Set before the first step, since the arrow decides about fading when it starts.
        arrow.bDoFade = true;

        scope.Host.Step();
        Assert.InRange(arrow.imageArrow!.Color.A, 0f, 0.3f);
        scope.Host.Step(10, Dt);

        Assert.Equal(1f, arrow.imageArrow.Color.A, 3);
    }

    [Fact]
    public void An_arrow_follows_its_target_and_hides_while_the_target_leaves_the_list()
    {
        using var scope = new CoreScope();
        CTemplateRegistry.RegisterAll();
        var list = RectTransform.Create("list");
        list.SizeDelta = new Vector2(400f, 400f);
        list.Position = new Vector3(500f, 500f, 0f);
        var item = RectTransform.Create("item", list);
        item.SizeDelta = new Vector2(100f, 100f);
        var arrow = Templates.Instantiate("CArrow", list)!.GetComponent<CArrow>()!;
        // The arrow is placed at the target plus this offset: 500 - 80 = 420.
        arrow.FollowTarget(item, true, new Vector3(-80f, 0f, 0f));

        scope.Host.Step();
        Assert.Equal(new Vector3(420f, 500f, 0f), arrow.Transform.Position);
        Assert.True(arrow.imageArrow!.SceneObject.ActiveSelf);

        // The list is 400 high around y 500 and so ends at 700. An item 100 high at 680 reaches
        // 730 and sticks out, which hides the arrow's images, though its position still follows.
        // At 650 the item ends exactly at 700 and counts as inside.
        item.Position = new Vector3(500f, 680f, 0f);
        scope.Host.Step();
        Assert.False(arrow.imageArrow.SceneObject.ActiveSelf);
        Assert.False(arrow.juGuangQuan!.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(420f, 680f, 0f), arrow.Transform.Position);

        item.Position = new Vector3(500f, 650f, 0f);
        scope.Host.Step();
        Assert.True(arrow.imageArrow.SceneObject.ActiveSelf);
        Assert.True(arrow.juGuangQuan.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_pulsing_text_swings_between_its_two_alphas_and_an_object_without_text_does_nothing()
    {
        using var scope = new CoreScope();
        var text = RectTransform.Create("label").SceneObject.AddComponent<Text>();
        var fade = text.SceneObject.AddComponent<CFadeText>();
        fade.minAlpha = 0.2f;
        fade.maxAlpha = 0.9f;
        // This object has no Text, so its component must start no sequence and raise no error.
        var bare = new SceneObject("bare").AddComponent<CFadeText>();

        // The alpha is at its low end after 1 s, near its high end after 1.95 s, and low again
        // after 3 s.
        scope.Host.Step(20, Dt);
        Assert.Equal(0.2f, text.Color.A, 2);
        scope.Host.Step(19, Dt);
        Assert.Equal(0.9f, text.Color.A, 2);
        scope.Host.Step(21, Dt);

        Assert.Equal(0.2f, text.Color.A, 2);
        Assert.Equal(0, bare.seqMgr!.SeqCount());
    }

    [Fact]
    public void A_self_release_destroys_its_object_after_its_time()
    {
        using var scope = new CoreScope();
        var go = new SceneObject("effect");
        go.AddComponent<CAutoDelayRelease>().sec = 0.5f;

        scope.Host.Step(9, Dt);
        // The reference itself is never null here; the conversion to bool tells whether the object
        // still lives. Nine steps are 0.45 s, just short of the limit, and eleven are 0.55 s, just
        // past it.
        Assert.True(go);
        scope.Host.Step(2, Dt);

        Assert.False(go);
    }
}
