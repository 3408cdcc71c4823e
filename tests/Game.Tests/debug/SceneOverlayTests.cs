using Engine;
using Game.Tests.core;

namespace Game.Tests.debug;

/// <summary>Owners and their overlays: the attach lists, and who goes with whom.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SceneOverlayTests
{
    [Fact]
    public void An_owner_destroyed_with_three_overlays_takes_all_three()
    {
        using var scope = new CoreScope();
        var owner = new SceneObject("npc").AddComponent<CSceneCharPicture2DController>();
        var pics = new[] { owner.CreateImageF3D("a")!, owner.CreateImageF3D("b")!, owner.CreateImageF3D("c")! };
        var list = owner.attachMgr!.smalls;
        Assert.Equal(pics.Select(p => p.attachMgr), list);
        Assert.All(pics, p => Assert.Same(owner.attachMgr, p.attachMgr!.big));

        SceneObject.Destroy(owner.SceneObject);
        scope.Host.Step(2, 0.05f);

        Assert.All(pics, p => Assert.False(p.SceneObject));
        Assert.All(pics, p => Assert.Null(p.attachMgr!.big));
        Assert.Empty(list);
    }

    [Fact]
    public void An_overlay_destroyed_first_leaves_its_owner_list_and_names_find_the_first_attached()
    {
        using var scope = new CoreScope();
        var owner = new SceneObject("npc").AddComponent<CSceneCharPicture2DController>();
        var first = owner.CreateImageF3D("same")!;
        var middle = owner.CreateImageF3D("other")!;
        var second = owner.CreateImageF3D("same")!;
        Assert.Same(first.attachMgr, owner.FindChildNamed("same"));
        Assert.Same(first.image, owner.Get("same"));

        owner.Remove("same");
        scope.Host.Step(1, 0.05f);
        Assert.Equal([middle.attachMgr!, second.attachMgr!], owner.attachMgr!.smalls);
        Assert.Same(second.attachMgr, owner.FindChildNamed("same"));

        SceneObject.Destroy(middle.SceneObject);
        scope.Host.Step(1, 0.05f);
        Assert.Equal([second.attachMgr!], owner.attachMgr.smalls);
        Assert.Null(owner.Get("missing"));
        Assert.True(owner.SceneObject);
    }

    [Fact]
    public void Subclassed_owners_attach_on_follow_and_release_on_destroy()
    {
        using var scope = new CoreScope();
        var big = new SceneObject("big").AddComponent<CMonoBig3D>();
        var smalls = Enumerable.Range(0, 2).Select(i => new SceneObject("s" + i).AddComponent<CMonoSmall2D>()).ToList();
        smalls.ForEach(big.OnCreateFollowOK);
        Assert.Equal(smalls.Select(s => s.attachSmall), big.attachBig!.smalls);

        SceneObject.Destroy(smalls[0].SceneObject);
        scope.Host.Step(1, 0.05f);
        Assert.Equal([smalls[1].attachSmall!], big.attachBig.smalls);

        SceneObject.Destroy(big.SceneObject);
        scope.Host.Step(1, 0.05f);
        Assert.False(smalls[1].SceneObject);
    }
}
