/*
 * Covers pooled item icons, equipment rows and the older CIcon, using the real design tables. The
 * constructor loads the tables, opens a UI scope and creates the object pool, and Dispose takes
 * this down for each test. Most tests take an icon from the pool, feed it a type and id, and
 * compare the sprites, colours and texts it shows with what the tables and CEquipDefine give.
 * Others return objects to the pool and check what comes back, or advance frames to see parts that
 * are created or moved later.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.designdata;
using Game.Tests.TestSupport;

namespace Game.Tests.ui;

/// <summary>Item icons drawn from the shipped tables.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CSimpleItemIconTests : IDisposable
{
    /// <summary>
    /// The border counts as absent when its colour is fully transparent; the border image itself
    /// still exists.
    /// </summary>
    private static readonly Color Clear = Color.FromBytes(0, 0, 0, 0);

    private readonly DesignDataSandbox box = DesignDataSandbox.RealData();
    private readonly UiScope ui;

    /// <summary>
    /// The order matters. The data sandbox is set up by its field initializer, so the tables can be
    /// loaded and processed before any icon asks for them. The lookups are reset after loading so
    /// that entries from an earlier test do not answer for these tables. The pool comes last
    /// because its holder object hangs under the UI root.
    /// </summary>
    public CSimpleItemIconTests()
    {
        CDesignData.LoadDesignData();
        CDesignData.ProcessDesignData();
        ItemTableFixture.ResetLookups();
        ui = new UiScope();
        CUIObjectPool.CreateUIObjectPool();
    }

    /// <summary>
    /// Goes backwards through the setup: the UI goes first, while the tables it was drawn from
    /// still exist, and the sandbox goes last.
    /// </summary>
    public void Dispose()
    {
        ui.Dispose();
        ItemTableFixture.ResetLookups();
        box.Dispose();
    }

    private CSimpleItemIcon Icon() => CUIObjectPool.CreateSimpleItemIcon(ui.Layer(CUI.LAYER_UI_LAYER1));

    private static string ItemPicture(string id) => CItemsDesignData.GetData(id)!.Image;

    public static TheoryData<CEnum.ITEMTYPE, string> PlainKinds => new()
    {
        { CEnum.ITEMTYPE.COIN, "1" },
        { CEnum.ITEMTYPE.METAL, "5" },
        { CEnum.ITEMTYPE.CRYSTAL, "10" },
        { CEnum.ITEMTYPE.STONE, "22" },
        { CEnum.ITEMTYPE.POTION, "25" },
        { CEnum.ITEMTYPE.BOOK, "26" },
        { CEnum.ITEMTYPE.ITEMRANDOMGEM, "41" },
        { CEnum.ITEMTYPE.ITEMKEY, "42" },
        { CEnum.ITEMTYPE.ITEMCHEST, "44" },
        { CEnum.ITEMTYPE.ITEMOTHERS, "62" },
        { CEnum.ITEMTYPE.GEM, "15" },
    };

    /// <summary>
    /// These kinds are set by type and table id alone, without a runtime id or equipment data, so
    /// the picture can come only from the item table.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlainKinds))]
    public void Items_show_their_table_picture_on_the_plain_background_without_a_frame(CEnum.ITEMTYPE kind, string id)
    {
        var icon = Icon();

        icon.SetIcon((int)kind, id);

        Assert.Equal("ui3_item_gramebg", icon.imgBg!.Sprite!.Name);
        Assert.Equal(ItemPicture(id), icon.imgContent2!.Sprite!.Name);
        Assert.Equal(Clear, icon.imgBorder!.Color);
        Assert.False(icon.imageTopLeftBg2!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_generated_piece_shows_its_type_picture_quality_frame_upgrade_and_gem_slots_leaving_out_an_unmounted_gem()
    {
        var icon = Icon();
        // In the id 10_3_5 the middle part selects the picture, type 3, and the last part the
        // frame colour, quality 5. Three slots are drawn, numbered from 0. The gem at index 1
        // fills the middle one, the gem at -1 is not mounted, and the gem at 9 lies beyond the
        // last slot, so both of those are left out.
        var equip = new CEquipData("10_3_5")
        {
            equipUpgradeLevel = 2,
            equipSlotNum = 3,
            equipGemList = [new CEquipGem(new CItemData("15"), 1), new CEquipGem(new CItemData("16"), -1), new CEquipGem(new CItemData("17"), 9)],
        };

        icon.SetIcon(new CStringId((int)CEnum.ITEMTYPE.EQUIPMENT, "10_3_5", "e1", equip));

        Assert.Equal("ui3_item_gramebg0", icon.imgBg!.Sprite!.Name);
        Assert.Equal(CEquipDefine.GetEquipImageName(3), icon.imgContent2!.Sprite!.Name);
        Assert.Equal("ui3_item_frame_quality0", icon.imgBorder!.Sprite!.Name);
        Assert.Equal(CUtil.GetItemFrameColor(5), icon.imgBorder.Color);
        Assert.Equal("<size=+4>+</size>2", icon.txtTopLeft1!.Content);
        Assert.True(icon.imageTopLeftBg1!.SceneObject.ActiveSelf);
        var slots = icon.tranGemPanel!.Children.Select(c => c.SceneObject.GetComponent<Image>()!.Sprite!.Name).ToList();
        Assert.Equal(["ui3_small_gem_slot_empty", "ui3_small_gem_slot", "ui3_small_gem_slot_empty"], slots);

        // The slot number is still 3 here. An empty gem list alone is enough to clear the row, and
        // setting the same id again must remove the slots made the first time.
        equip.equipGemList = [];
        icon.SetIcon(new CStringId((int)CEnum.ITEMTYPE.EQUIPMENT, "10_3_5", "e1", equip));
        Assert.Equal(0, icon.tranGemPanel.ChildCount);
    }

    /// <summary>
    /// The third part of the runtime id is the quality: 20_1_7 gives 7 and 20_1_4 gives 4. When
    /// that part is missing, as in 20_1_ or an empty runtime id, quality 1 is used. Equipment 1001
    /// has no generated data and takes the same frame as quality 7. A tintQuality of 0 is this
    /// table's own mark for a white, untinted frame.
    /// </summary>
    [Theory]
    [InlineData(CEnum.ITEMTYPE.EQUIPMENT, "1001", "", "ui3_item_frame_quality7", 0)]
    [InlineData(CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT, "40", "20_1_7", "ui3_item_frame_quality7", 0)]
    [InlineData(CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT, "40", "20_1_", "ui3_item_frame_quality0", 1)]
    [InlineData(CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT, "40", "20_1_4", "ui3_item_frame_quality0", 4)]
    [InlineData(CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT, "40", "", "ui3_item_frame_quality0", 1)]
    public void Artifacts_and_quality_7_get_their_own_white_frame_other_qualities_the_tinted_common_one(CEnum.ITEMTYPE kind, string id, string runtimeId, string frame, int tintQuality)
    {
        var icon = Icon();

        icon.SetIcon(new CStringId((int)kind, id, runtimeId, null));

        Assert.Equal("ui3_item_gramebg0", icon.imgBg!.Sprite!.Name);
        Assert.Equal(frame, icon.imgBorder!.Sprite!.Name);
        Assert.Equal(tintQuality == 0 ? Color.White : CUtil.GetItemFrameColor(tintQuality), icon.imgBorder.Color);
        // Equipment finds its picture by its own id, while a random-equipment item shows the
        // picture of its item row, here 40, whatever its runtime id says.
        var picture = kind == CEnum.ITEMTYPE.EQUIPMENT ? CEquipDefine.GetEquipImageName(id) : ItemPicture(id);
        Assert.Equal(picture, icon.imgContent2!.Sprite!.Name);
    }

    [Fact]
    public void A_gem_shows_its_level_an_unknown_kind_changes_only_the_identity_and_reset_keeps_the_top_text()
    {
        var icon = Icon();
        // The level is the last part of the runtime id, so 301_4 shows level 4.
        icon.SetIcon(new CStringId((int)CEnum.ITEMTYPE.GEM, "15", "301_4", null));
        Assert.Equal("4级", icon.txtTopLeft2!.Content);
        Assert.True(icon.imageTopLeftBg2!.SceneObject.ActiveSelf);

        var picture = icon.imgContent2!.Sprite;
        // No case draws type 77. The icon still takes over the new id, but keeps the gem's
        // picture, so the id and the picture can disagree after such a call.
        icon.SetIcon(new CStringId(77, "1", string.Empty, null));
        Assert.Equal(77, icon.sid!.typeId);
        Assert.Same(picture, icon.imgContent2.Sprite);

        icon.SetTopText("顶");
        icon.SetBottomRightText("12");
        icon.SetCheck(true);
        icon.SetEnable(false);
        // Reset clears the bottom right text, the check mark, the enable image and the gem level
        // plate. The top text survives it, so a caller who reuses an icon must set or empty that
        // text itself.
        icon.Reset();
        Assert.Equal("顶", icon.txtTop!.Content);
        Assert.Equal(string.Empty, icon.txtBottomRight!.Content);
        Assert.False(icon.imgCheck!.SceneObject.ActiveSelf);
        Assert.False(icon.imgEnable!.SceneObject.ActiveSelf);
        Assert.False(icon.imageTopLeftBg2.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_returned_icon_comes_back_fresh_under_its_new_parent_newest_first()
    {
        var a = Icon();
        var b = Icon();
        // The icon is put out of its normal state in several ways before it goes back: scale,
        // alpha, two added click components, check mark and blinking. The assertions at the end go
        // through these one by one.
        a.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        a.GetComponent<CanvasGroup>()!.Alpha = 0f;
        CUI.AddScrollViewClicker(a.SceneObject, 0.95f, null);
        a.SceneObject.AddComponent<CImageClickerDrager>();
        a.SetCheck(true);
        a.StartBlink(0f);
        // Starting to blink again must not add a second blinker.
        a.StartBlink(0f);
        Assert.Single(a.SceneObject.GetComponentsInChildren<CBlinker>());

        // The pool hands out the last one returned first: a goes in before b, so b comes out
        // before a.
        CUIObjectPool.DeleteSimpleItemIcon(a.SceneObject);
        CUIObjectPool.DeleteSimpleItemIcon(b.SceneObject);
        ui.Step();
        var parent = RectTransform.Create("Cell", ui.Layer(CUI.LAYER_UI_LAYER1));
        var first = CUIObjectPool.CreateSimpleItemIcon(parent);
        var second = CUIObjectPool.CreateSimpleItemIcon(parent);

        Assert.Same(b, first);
        Assert.Same(a, second);
        var rt = (RectTransform)a.Transform;
        // Anchors from 0 to 1 with zero offsets make the icon fill its new parent, whatever size
        // it had before.
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), (rt.AnchorMin, rt.AnchorMax, rt.OffsetMin, rt.OffsetMax));
        Assert.Equal(Vector3.One, a.Transform.LocalScale);
        Assert.Equal(1f, a.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Null(a.GetComponent<CScrollViewClicker>());
        Assert.Null(a.GetComponent<CImageClicker>());
        Assert.False(a.imgCheck!.SceneObject.ActiveSelf);
        Assert.Empty(a.SceneObject.GetComponentsInChildren<CBlinker>());
    }

    [Fact]
    public void The_pool_keeps_500_of_a_kind_is_made_once_and_leaves_other_objects_where_they_are()
    {
        var pool = CUIObjectPool.objectPool!;
        // A second call must keep the existing pool; replacing it would lose the objects already
        // stored.
        CUIObjectPool.CreateUIObjectPool();
        Assert.Same(pool, CUIObjectPool.objectPool);
        var holder = RectTransform.Create("Holder", ui.Layer(0));
        // The pool is new for this test, so 500 objects fill this kind exactly to its limit. The
        // next one recycled is destroyed instead of stored, and the count stays at 500.
        for (var i = 0; i < 500; i++)
        {
            CUIObjectPool.RecycleUIObject(CUIObjectPool.SimpleItemIconName, RectTransform.Create("x" + i, holder).SceneObject);
        }
        var extra = RectTransform.Create("extra", holder).SceneObject;
        CUIObjectPool.RecycleUIObject(CUIObjectPool.SimpleItemIconName, extra);
        ui.Step();
        Assert.True(extra.IsDestroyed);
        Assert.Equal(500, pool.pool[CUIObjectPool.SimpleItemIconName].Count);
        Assert.Same(ui.Root.Transform, pool.goObjectPool.Transform.Parent);

        var stranger = RectTransform.Create("Stranger", holder).SceneObject;
        // The stranger carries no CSimpleItemIcon, so the delete call must neither pool it nor
        // move it from its holder.
        CUIObjectPool.DeleteSimpleItemIcon(stranger);
        Assert.Same(holder, stranger.Transform.Parent);
    }

    /// <summary>
    /// The checked state is visible only as a tint on the background, so the colour must be white
    /// again when the same row is handed out.
    /// </summary>
    [Fact]
    public void An_equipment_row_returned_to_the_pool_is_unchecked()
    {
        var row = CUIObjectPool.CreateEquipExListItem(ui.Layer(CUI.LAYER_UI_LAYER1));
        row.SetCheck(true);
        Assert.Equal(CEquipExListItem.CheckedTint, row.imgBg!.Color);

        CUIObjectPool.DeleteEquipExListItem(row.SceneObject);
        var again = CUIObjectPool.CreateEquipExListItem(ui.Layer(CUI.LAYER_UI_LAYER1));

        Assert.Same(row, again);
        Assert.Equal(Color.White, again.imgBg!.Color);
    }

    [Fact]
    public void The_older_icon_shows_a_red_point_asked_for_before_its_first_frame_and_parts_made_on_first_use()
    {
        var icon = CUI.Create<CIcon>("CImage", ui.Layer(CUI.LAYER_UI_LAYER1));
        // The request comes before the icon has had a frame. It is only remembered at this point,
        // which is why the image is still null, and the first step creates the red point.
        icon.SetRedPoint(true);
        Assert.Null(icon.imageRedPoint);
        icon.SetCheck(false);
        Assert.False(icon.IsCheck());

        ui.Step();
        Assert.NotNull(icon.imageRedPoint);
        icon.SetBackground("ui3_item_gramebg0");
        icon.SetCheck(true);
        icon.SetBottomText("x");
        // The background is made after the red point, yet it must be the first child so that it
        // lies behind the other parts.
        Assert.Same(icon.imageBackground!.Transform, icon.Transform.GetChild(0));
        Assert.Equal("icon_item_check", icon.imageCheck!.Sprite!.Name);
        Assert.Equal("x", icon.textBottom!.Content);
    }

    [Fact]
    public void A_guide_arrow_in_a_list_hangs_under_the_list_and_follows_the_icon()
    {
        var holder = RectTransform.Create("List", ui.Layer(CUI.LAYER_UI_LAYER1));
        holder.SizeDelta = new Vector2(600f, 600f);
        var container = holder.SceneObject.AddComponent<CScrollViewContainer>();
        var icon = CUIObjectPool.CreateSimpleItemIcon(container.scrollViews[0].tranScrollContent!);

        // The arrow is not a child of the icon but of the list container, so it does not move
        // along by itself. Its distance to the icon is taken after one frame, the icon is shifted
        // by 10, and the next frame must restore that distance to within 0.05.
        icon.ShowGuideArrow(true);
        ui.Step();
        var arrow = icon.upgradeGuideArrow!;
        Assert.Same(container.Transform, arrow.Transform.Parent);
        var offset = arrow.Transform.Position - icon.Transform.Position;
        icon.Transform.Position += new Vector3(10f, 0f, 0f);
        ui.Step();
        Assert.True(Vector3.Distance(offset, arrow.Transform.Position - icon.Transform.Position) < 0.05f);

        icon.ShowGuideArrow(false);
        Assert.False(arrow.SceneObject.ActiveSelf);
    }
}
