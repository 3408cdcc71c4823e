/*
 * Checks the link between an owner and its overlays, which is held at both ends: the owner's
 * manager lists them in smalls, and each overlay's manager points back through big. Tests attach
 * through a controller, destroy or expire one side, step the host so the destruction takes effect,
 * and then look at what is left. Destroying an owner takes its overlays along, while destroying an
 * overlay only shortens the list. The same link carries pictures, name plates, speech bubbles and
 * lair and mine titles; grid alignment, map roads, captions and the background are checked on
 * their own.
 */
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
        // Held before the destruction, so the very list the owner used can be checked for being
        // emptied.
        var list = owner.attachMgr!.smalls;
        Assert.Equal(pics.Select(p => p.attachMgr), list);
        Assert.All(pics, p => Assert.Same(owner.attachMgr, p.attachMgr!.big));

        SceneObject.Destroy(owner.SceneObject);
        scope.Host.Step(2, 0.05f);

        Assert.All(pics, p => Assert.False(p.SceneObject));
        // The manager objects can still be read after their scene objects are gone, which lets the
        // test see that the back link was cut too.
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
        // Two overlays share this name, and the lookup answers with the one attached first.
        // FindChildNamed gives the attach manager, Get the image.
        Assert.Same(first.attachMgr, owner.FindChildNamed("same"));
        Assert.Same(first.image, owner.Get("same"));

        // Removes one match only, so the later overlay of the same name stays and becomes the
        // answer.
        owner.Remove("same");
        scope.Host.Step(1, 0.05f);
        Assert.Equal([middle.attachMgr!, second.attachMgr!], owner.attachMgr!.smalls);
        Assert.Same(second.attachMgr, owner.FindChildNamed("same"));

        SceneObject.Destroy(middle.SceneObject);
        scope.Host.Step(1, 0.05f);
        Assert.Equal([second.attachMgr!], owner.attachMgr.smalls);
        Assert.Null(owner.Get("missing"));
        // Losing overlays by either route leaves the owner alive.
        Assert.True(owner.SceneObject);
    }

    [Fact]
    public void Subclassed_owners_attach_on_follow_and_release_on_destroy()
    {
        using var scope = new CoreScope();
        var big = new SceneObject("big").AddComponent<CMonoBig3D>();
        var smalls = Enumerable.Range(0, 2).Select(i => new SceneObject("s" + i).AddComponent<CMonoSmall2D>()).ToList();
        // Following is what attaches: each call adds that overlay to the big side's list, in call
        // order.
        smalls.ForEach(big.OnCreateFollowOK);
        Assert.Equal(smalls.Select(s => s.attachSmall), big.attachBig!.smalls);

        SceneObject.Destroy(smalls[0].SceneObject);
        scope.Host.Step(1, 0.05f);
        Assert.Equal([smalls[1].attachSmall!], big.attachBig.smalls);

        // Only the second overlay is still attached here, and it goes with its owner.
        SceneObject.Destroy(big.SceneObject);
        scope.Host.Step(1, 0.05f);
        Assert.False(smalls[1].SceneObject);
    }

    /// <summary>
    /// A level is appended as "Lv.12" only when it is above zero. The name 飞空艇 is left off the
    /// plate, but its level still shows: level 0 gives an empty text, level 3 gives "Lv.3".
    /// </summary>
    [Theory]
    [InlineData("阿福", 0, "阿福")]
    [InlineData("阿福", 12, "阿福Lv.12")]
    [InlineData("飞空艇", 0, "")]
    [InlineData("飞空艇", 3, "Lv.3")]
    public void The_plate_shows_the_name_and_a_level_above_zero(string name, int level, string shown)
    {
        using var scope = new CoreScope();
        var ctl = new SceneObject("npc").AddComponent<CSceneCharNameController>();
        ctl.charName = name;
        ctl.charLevel = level;
        scope.Host.Step(1, 0.05f);
        Assert.Equal("NamePlate", ctl.npcNamePlate!.SceneObject.Name);
        Assert.Equal(shown, ctl.npcNamePlate.txt!.Content);
        Assert.Equal([ctl.npcNamePlate.attachMgr!], ctl.namePlateMgr!.smalls);
    }

    [Fact]
    public void Names_set_after_a_level_drop_it_and_icons_wait_for_the_start()
    {
        using var scope = new CoreScope();
        var ctl = new SceneObject("npc").AddComponent<CSceneCharNameController>();
        // Asked for before the first frame, when there is no plate to put it on. The name is
        // remembered, GetHeadImageName answers from it, and the image appears once the plate is
        // built.
        ctl.CreateHeadImage("task_icon");
        Assert.Null(ctl.npcNamePlate);
        Assert.Equal("task_icon", ctl.GetHeadImageName());
        ctl.SetCharLevel(5);
        scope.Host.Step(1, 0.05f);
        Assert.NotNull(ctl.npcNamePlate!.headImage);
        // No name was set, so the default 无名 stands in front of the level.
        Assert.Equal("无名Lv.5", ctl.npcNamePlate.txt!.Content);

        // Setting a name rewrites the text without the level, so "Lv.5" disappears. The next
        // SetCharLevel writes name and level together again.
        ctl.SetCharName("老王");
        Assert.Equal("老王", ctl.npcNamePlate.txt.Content);
        ctl.SetCharLevel(6);
        Assert.Equal("老王Lv.6", ctl.npcNamePlate.txt.Content);

        ctl.RemoveHeadImage();
        Assert.Null(ctl.npcNamePlate.headImage);
        Assert.Null(ctl.GetHeadImageName());

        var plate = ctl.npcNamePlate;
        SceneObject.Destroy(ctl.SceneObject);
        scope.Host.Step(1, 0.05f);
        Assert.False(plate.SceneObject);
    }

    /// <summary>
    /// The grid step is 1.5 and the quotient loses its fraction: -2.0 / 1.5 = -1.33 becomes -1,
    /// giving -1.5, where rounding down would give -3. 2.9 / 1.5 = 1.93 becomes 1, giving 1.5. An
    /// exact multiple such as 3.0 stays put, and -0.4 falls to 0.
    /// </summary>
    [Theory]
    [InlineData(-2.0f, -1.5f)]
    [InlineData(2.9f, 1.5f)]
    [InlineData(3.0f, 3.0f)]
    [InlineData(-0.4f, 0f)]
    public void Grid_alignment_truncates_towards_zero(float x, float snapped)
    {
        using var scope = new CoreScope();
        var align = new SceneObject("a").AddComponent<CAutoAlignXZ>();
        align.Transform.LocalPosition = new System.Numerics.Vector3(x, 7f, x);
        var child = new SceneObject("c");
        child.Transform.SetParent(align.Transform, false);
        child.Transform.LocalPosition = new System.Numerics.Vector3(4f, 2f, 4f);
        align.Align();
        Assert.Equal(new System.Numerics.Vector3(snapped, 7f, snapped), align.Transform.LocalPosition);
        // Children are pulled to the parent's centre on X and Z and, like the parent, keep their
        // height.
        Assert.Equal(new System.Numerics.Vector3(0f, 2f, 0f), child.Transform.LocalPosition);
    }

    [Fact]
    public void A_map_takes_its_roads_once()
    {
        // The road table is static and outlives a test, so it is emptied at both ends.
        CMapLink.mapRoadGridIds.Clear();
        CMapLink.AddRoadGridIds("town1", ["r1", "r2"]);
        // A map already in the table keeps its first roads: r3 is ignored, not merged. An unknown
        // map gives null.
        CMapLink.AddRoadGridIds("town1", ["r3"]);
        Assert.Equal(["r1", "r2"], CMapLink.GetLink("town1"));
        Assert.Null(CMapLink.GetLink("town2"));
        CMapLink.mapRoadGridIds.Clear();
    }

    [Fact]
    public void Bubbles_show_their_text_and_leave_the_list_when_they_expire()
    {
        using var scope = new CoreScope();
        var say = new SceneObject("npc").AddComponent<CSceneCharSayController>();
        var quick = say.CreatePopo("别", 0.5f)!;
        var slow = say.CreatePopo("点", 3f)!;
        scope.Host.Step(1, 0.05f);
        Assert.Equal("别", quick.txt!.Content);
        Assert.Equal([quick.attachMgr!, slow.attachMgr!], say.popoMgr!.smalls);

        // The clock is now at 21 frames, 1.05 s: past the first bubble's 0.5 s but short of the
        // second's 3 s.
        scope.Host.Step(20, 0.05f);
        Assert.False(quick.SceneObject);
        Assert.Equal([slow.attachMgr!], say.popoMgr.smalls);

        // 81 frames make 4.05 s, which outlasts the second bubble as well.
        scope.Host.Step(60, 0.05f);
        Assert.False(slow.SceneObject);
        Assert.Empty(say.popoMgr.smalls);
    }

    [Fact]
    public void The_default_click_makes_a_talker_say_three_bubbles()
    {
        using var scope = new CoreScope();
        // Talker and click controller sit on one object; the click's default action makes that
        // talker speak.
        var go = new SceneObject("npc");
        var say = go.AddComponent<CSceneCharSayController>();
        var click = go.AddComponent<CSceneCharClickController>();
        Assert.Equal(new System.Numerics.Vector2(0f, 1f), click.boxc!.Offset);
        scope.Host.Step(1, 0.05f);
        // Called directly, without a pointer. The test never assigns it, so this is the default
        // the controller came with.
        click.funcOnClick!();
        scope.Host.Step(1, 0.05f);
        Assert.Equal(["别", "点", "我"], say.popoMgr!.smalls.Select(m => m.SceneObject.GetComponent<CPopoTalk>()!.str));

        click.RemoveBoxColliderForever();
        scope.Host.Step(1, 0.05f);
        Assert.Null(go.GetComponent<Engine.World.BoxCollider>());
    }

    [Fact]
    public void Lairs_and_mines_place_their_title_once_and_take_it_with_them()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var lair = new SceneObject("lair").AddComponent<CLair3DO>();
        var mine = new SceneObject("mine").AddComponent<CMine3DO>();
        scope.Host.Step(1, 0.05f);
        // Single also proves that exactly one title was attached.
        var lairTitle = lair.attach3D!.smalls.Single().GetComponent<CLair2DTitle>();
        var mineTitle = mine.attach3D!.smalls.Single().GetComponent<CMine2DTitle>();
        Assert.NotNull(lairTitle);
        Assert.NotNull(mineTitle);
        // The title hangs in the scene UI layer, not under the lair, so only the attach link ties
        // their lifetimes together.
        Assert.Same(CUI.GetLayer(CUI.LAYER_SCENE_UI), lairTitle.Transform.Parent);
        var placed = lairTitle.Transform.LocalPosition;

        // Placed once: moving the owner leaves the title where it was.
        lair.Transform.Position = new System.Numerics.Vector3(5f, 0f, 0f);
        scope.Host.Step(2, 0.05f);
        Assert.Equal(placed, lairTitle.Transform.LocalPosition);

        // Both directions in one frame: the lair goes and takes its title, while the mine loses
        // its title and only its list empties.
        SceneObject.Destroy(lair.SceneObject);
        SceneObject.Destroy(mineTitle.SceneObject);
        scope.Host.Step(1, 0.05f);
        Assert.False(lairTitle);
        Assert.Empty(mine.attach3D.smalls);
    }

    [Fact]
    public void A_mine_item_turns_its_click_box_into_a_tip_and_captions_show_their_text()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var go = new SceneObject("item");
        var click = go.AddComponent<CSceneCharClickController>();
        // Goes onto an object that already has a click controller and replaces what its click
        // does.
        go.AddComponent<CMineItem3DO>();
        scope.Host.Step(1, 0.05f);
        click.funcOnClick!();
        scope.Host.Step(1, 0.05f);
        Assert.Contains(CUI.GetUI<CPopupTipsContainer3>(CUI.LAYER_TIPS)!.SceneObject.GetComponentsInChildren<CPopupTips>(), t => t.ttxt!.Content == CMineItem3DO.TapTip);

        var caption = CSceneText.BuildingTitle(new SceneObject("house").Transform, "铁匠铺")!.SceneObject.GetComponent<CSceneText>()!;
        scope.Host.Step(1, 0.05f);
        // The caption is parented to the canvas and not to the house it names.
        Assert.Same(CUI.canvas!.Transform, caption.Transform.Parent);
        Assert.Equal("铁匠铺", caption.text2d!.GetComponentInChildren<Engine.UI.Text>()!.Content);
        caption.DestroyAll();
        scope.Host.Step(1, 0.05f);
        Assert.False(caption);

        var bg = new SceneObject("bg").AddComponent<CSceneBackground>();
        // With nothing configured, only the town background is present; the hero and battle ones
        // stay null.
        Assert.NotNull(bg.townBg);
        Assert.Null(bg.heroUIBg);
        Assert.Null(bg.battleBg);
    }
}
