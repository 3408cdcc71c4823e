/*
 * Builds the small objects that the bench scenes ask for by name. The builders are reached through
 * the name in their CTemplate attribute, and nearly all of them hand a name and a sprite to one of
 * two Piece overloads. The plain overload makes a picture on the "FlyObject" layer; the generic
 * one calls it and adds a controller. Place, scale, lifetime and flight are not set here, as the
 * bench adds them to each clone.
 */
using Coms;
using Engine;
using Engine.World;

/// <summary>
/// The effect pieces of the test bench, cloned as "GoPrefabs/" + name: one picture with its controller, and the
/// bench's trail "Prefabs/PrefabTrail1".
/// </summary>
public static class GoPrefabTemplates
{
    /// <summary>
    /// The attribute and the argument carry the same name on purpose: BenchClone looks a template
    /// up by its root object's name, so a mismatch would make it miss this builder or pick another.
    /// </summary>
    [CTemplate("go_chongji_ring")]
    private static SceneObject Build_chongji_ring() => Piece<go_chongji_ring_controller>("go_chongji_ring", "fx_chongji_ring");

    [CTemplate("go_chongjibo")]
    private static SceneObject Build_chongjibo() => Piece<go_chongjibo_controller>("go_chongjibo", "fx_chongjibo");

    [CTemplate("go_daoguang")]
    private static SceneObject Build_daoguang() => Piece<go_daoguang_controller>("go_daoguang", "frs_daoguang4");

    /// <summary>
    /// Shares its picture with "go_daoguang" and several others below; only the controller type and
    /// the name tell these pieces apart, so a change to that sprite shows in all of them.
    /// </summary>
    [CTemplate("go_daoguang2")]
    private static SceneObject Build_daoguang2() => Piece<go_daoguang2_controller>("go_daoguang2", "frs_daoguang4");

    [CTemplate("go_daoguang3")]
    private static SceneObject Build_daoguang3() => Piece<go_daoguang3_controller>("go_daoguang3", "frs_daoguang4");

    [CTemplate("go_daoguang4")]
    private static SceneObject Build_daoguang4() => Piece<go_daoguang4_controller>("go_daoguang4", "frs_daoguang4");

    [CTemplate("go_daoguangheng")]
    private static SceneObject Build_daoguangheng() => Piece<go_daoguangheng_controller>("go_daoguangheng", "frs_daoguang4");

    /// <summary>
    /// The bench's pause button looks for scene objects named "go_dian", "go_dianji" and
    /// "go_diandun" and switches the controller it finds in them. Without the controller type given
    /// here, a piece would be skipped by that button.
    /// </summary>
    [CTemplate("go_dian")]
    private static SceneObject Build_dian() => Piece<go_dian_controller>("go_dian", "frs_dian1");

    [CTemplate("go_diandun")]
    private static SceneObject Build_diandun() => Piece<go_diandun_controller>("go_diandun", "frs_dian1");

    [CTemplate("go_dianji")]
    private static SceneObject Build_dianji() => Piece<go_dianji_controller>("go_dianji", "frs_dian1");

    [CTemplate("go_dianxuanwo")]
    private static SceneObject Build_dianxuanwo() => Piece<go_dianxuanwo_controller>("go_dianxuanwo", "frs_dianxuanwo1");

    [CTemplate("go_dunfan")]
    private static SceneObject Build_dunfan() => Piece<go_dunfan_controller>("go_dunfan", "fx_dunfan");

    /// <summary>
    /// The fire pieces from here to "go_houzhu" that use "frs_huoqiang3" likewise differ by
    /// controller alone.
    /// </summary>
    [CTemplate("go_fire_boom")]
    private static SceneObject Build_fire_boom() => Piece<go_fire_boom_controller>("go_fire_boom", "frs_huoqiang3");

    [CTemplate("go_fire_boom3")]
    private static SceneObject Build_fire_boom3() => Piece<go_fire_boom3_controller>("go_fire_boom3", "frs_huoqiang3");

    [CTemplate("go_fire_burn")]
    private static SceneObject Build_fire_burn() => Piece<go_fire_burn_controller>("go_fire_burn", "frs_huoqiang3");

    [CTemplate("go_hengsao_test")]
    private static SceneObject Build_hengsao_test() => Piece<go_hengsao_test_controller>("go_hengsao_test", "frs_hengsao3");

    [CTemplate("go_houqiu")]
    private static SceneObject Build_houqiu() => Piece<go_houqiu_controller>("go_houqiu", "frs_huoqiang3");

    [CTemplate("go_houqiu2")]
    private static SceneObject Build_houqiu2() => Piece<go_houqiu2_controller>("go_houqiu2", "frs_huoqiang3");

    [CTemplate("go_houyanzhan")]
    private static SceneObject Build_houyanzhan() => Piece<go_houyanzhan_controller>("go_houyanzhan", "frs_huoqiang3");

    [CTemplate("go_houzhu")]
    private static SceneObject Build_houzhu() => Piece<go_houzhu_controller>("go_houzhu", "frs_huoqiang3");

    [CTemplate("go_jianta")]
    private static SceneObject Build_jianta() => Piece<go_jianta_controller>("go_jianta", "fx_jianta");

    /// <summary>
    /// Kept apart from "go_jianta" because the bench places it twice, a tenth of a second apart,
    /// before the main picture appears.
    /// </summary>
    [CTemplate("go_jianta_ring")]
    private static SceneObject Build_jianta_ring() => Piece<go_jianta_ring_controller>("go_jianta_ring", "fx_jianta_ring");

    [CTemplate("go_move")]
    private static SceneObject Build_move() => Piece<go_move_controller>("go_move", "fx_move");

    /// <summary>
    /// The follow-up piece of the slash and monster buttons, which place it a quarter of a second
    /// after their first piece; renaming it means changing those calls too.
    /// </summary>
    [CTemplate("go_normal_hit")]
    private static SceneObject Build_normal_hit() => Piece<go_normal_hit_controller>("go_normal_hit", "fx_normal_hit");

    [CTemplate("go_pohuai")]
    private static SceneObject Build_pohuai() => Piece<go_pohuai_controller>("go_pohuai", "fx_pohuai");

    [CTemplate("go_siyao")]
    private static SceneObject Build_siyao() => Piece<go_siyao_controller>("go_siyao", "frs_daoguang4");

    [CTemplate("go_template")]
    private static SceneObject Build_template() => Piece<go_template_controller>("go_template", "fx_template");

    [CTemplate("go_xuanfeng")]
    private static SceneObject Build_xuanfeng() => Piece<go_xuanfeng_controller>("go_xuanfeng", "frs_xuanfeng1");

    [CTemplate("go_xuanfengzhan")]
    private static SceneObject Build_xuanfengzhan() => Piece<go_xuanfengzhan_controller>("go_xuanfengzhan", "frs_xuanfeng1");

    [CTemplate("go_yunshi")]
    private static SceneObject Build_yunshi() => Piece<go_yunshi_controller>("go_yunshi", "fx_yunshi");

    [CTemplate("go_yunshi_boom")]
    private static SceneObject Build_yunshi_boom() => Piece<go_yunshi_boom_controller>("go_yunshi_boom", "fx_yunshi_boom");

    /// <summary>
    /// Uses the overload without a type argument, so this piece and those after it carry no
    /// controller and stay still pictures unless the caller moves them.
    /// </summary>
    [CTemplate("go_daoguang_silie")]
    private static SceneObject Build_daoguang_silie() => Piece("go_daoguang_silie", "frs_daoguang4");

    [CTemplate("go_feidun")]
    private static SceneObject Build_feidun() => Piece("go_feidun", "fx_feidun");

    /// <summary>
    /// Gets its motion from outside: the bench's Fly adds a mover to the root and turns it toward
    /// the target, so the picture must sit on the root, as Piece puts it.
    /// </summary>
    [CTemplate("go_red_arrow")]
    private static SceneObject Build_red_arrow() => Piece("go_red_arrow", "fx_red_arrow");

    [CTemplate("go_aoshuM")]
    private static SceneObject Build_aoshuM() => Piece("go_aoshuM", "fx_aoshuM");

    [CTemplate("go_yellow_arrow")]
    private static SceneObject Build_yellow_arrow() => Piece("go_yellow_arrow", "fx_yellow_arrow");

    [CTemplate("go_daoguangA")]
    private static SceneObject Build_daoguangA() => Piece("go_daoguangA", "frs_daoguang4");

    [CTemplate("go_daoguangB")]
    private static SceneObject Build_daoguangB() => Piece("go_daoguangB", "frs_daoguang4");

    /// <summary>
    /// Requested as "Prefabs/PrefabTrail1", while the name registered here has no folder part.
    /// </summary>
    [CTemplate("PrefabTrail1")]
    private static SceneObject BuildPrefabTrail1()
    {
        var root = new SceneObject("PrefabTrail1");
        // The renderer has to be on the root, because DesignTrails asks the root for it and skips
        // the object when there is none. That caller also sets the time and both widths.
        var trail = root.AddComponent<TrailRenderer>();
        trail.Material = CResources.LoadMaterial("Pngs/Materials/white");
        trail.SortingLayerName = "FlyObject";
        return root;
    }

    /// <summary>
    /// Common base of the pieces: one object whose only added component is a sprite renderer, with
    /// no parent and its placement untouched.
    /// </summary>
    private static SceneObject Piece(string name, string sprite)
    {
        var root = new SceneObject(name);
        var sr = root.AddComponent<SpriteRenderer>();
        sr.Sprite = SAdapter.LoadBattleSprite(sprite);
        sr.SortingLayerName = "FlyObject";
        return root;
    }

    /// <summary>
    /// T has to be named by the caller, as no argument reveals it, and the constraint keeps it to
    /// controllers, which is what lets the bench find any of them as a CmBattleEffectController.
    /// </summary>
    private static SceneObject Piece<T>(string name, string sprite)
        where T : CmBattleEffectController, new()
    {
        // The picture is made first, so the sprite renderer is already on the root, sprite and
        // layer set, when the controller is added.
        var root = Piece(name, sprite);
        root.AddComponent<T>();
        return root;
    }
}
