/*
 * Builds the object trees that effects are created from, one private builder per template name.
 * Most builders only pass the effect type, a picture name and optional callbacks to Build; the
 * callbacks either set fields on the typed effect component or add named children below the root.
 * The small helpers in the second half make those children, pictures and trails. Child names are a
 * contract with the effect classes, some of which look their parts up by name at start, so a
 * rename has to be made on both sides.
 */
using System.Numerics;
using Coms;
using Engine;
using Engine.Rendering;
using Engine.World;

namespace arpg2;

/// <summary>The templates of the members no shipped skill names yet, and their sub-objects.</summary>
public static partial class CmBattleEffectTemplates
{
    /// <summary>
    /// The attribute and the first argument carry the same string in each builder here; keep them
    /// equal when adding or renaming a template.
    /// </summary>
    [CTemplate("CmBattleEffect_PoKongZhan")]
    private static SceneObject Build_PoKongZhan() => Build<CmBattleEffect_PoKongZhan>("CmBattleEffect_PoKongZhan", "_PoKongZhan");

    [CTemplate("CmBattleEffect_SiYao")]
    private static SceneObject Build_SiYao() => Build<CmBattleEffect_SiYao>("CmBattleEffect_SiYao", "_SiYao");

    [CTemplate("CmBattleEffect_TestA")]
    private static SceneObject Build_TestA() => Build<CmBattleEffect_TestA>("CmBattleEffect_TestA", "_TestA");

    [CTemplate("CmBattleEffect_HuoYanZhan")]
    private static SceneObject Build_HuoYanZhan() => Build<CmBattleEffect_HuoYanZhan>("CmBattleEffect_HuoYanZhan", "_HuoYanZhan");

    [CTemplate("CmBattleEffect_JianRenXuanFeng")]
    private static SceneObject Build_JianRenXuanFeng() => Build<CmBattleEffect_JianRenXuanFeng>("CmBattleEffect_JianRenXuanFeng", "_JianRenXuanFeng");

    [CTemplate("CmBattleEffect_ShanDianBoom")]
    private static SceneObject Build_ShanDianBoom() => Build<CmBattleEffect_ShanDianBoom>("CmBattleEffect_ShanDianBoom", "_ShanDianBoom");

    [CTemplate("CmBattleEffect_FeiDun")]
    private static SceneObject Build_FeiDun() => Build<CmBattleEffect_FeiDun>("CmBattleEffect_FeiDun", "_FeiDun");

    [CTemplate("CmBattleEffect_JianYu")]
    private static SceneObject Build_JianYu() => Build<CmBattleEffect_JianYu>("CmBattleEffect_JianYu", "_JianYu");

    [CTemplate("CmBattleEffect_JiSuSheJi")]
    private static SceneObject Build_JiSuSheJi() => Build<CmBattleEffect_JiSuSheJi>("CmBattleEffect_JiSuSheJi", "_JiSuSheJi");

    [CTemplate("CmBattleEffect_RuoDianSheJi")]
    private static SceneObject Build_RuoDianSheJi() => Build<CmBattleEffect_RuoDianSheJi>("CmBattleEffect_RuoDianSheJi", "_RuoDianSheJi");

    [CTemplate("CmBattleEffect_XuRuoSheJi")]
    private static SceneObject Build_XuRuoSheJi() => Build<CmBattleEffect_XuRuoSheJi>("CmBattleEffect_XuRuoSheJi", "_XuRuoSheJi");

    [CTemplate("CmBattleEffect_DianCiXuanWo")]
    private static SceneObject Build_DianCiXuanWo() => Build<CmBattleEffect_DianCiXuanWo>("CmBattleEffect_DianCiXuanWo", "_DianCiXuanWo");

    [CTemplate("CmBattleEffect_HuoYanBaoDan")]
    private static SceneObject Build_HuoYanBaoDan() => Build<CmBattleEffect_HuoYanBaoDan>("CmBattleEffect_HuoYanBaoDan", "_HuoYanBaoDan");

    [CTemplate("CmBattleEffect_ShanDianDun")]
    private static SceneObject Build_ShanDianDun() => Build<CmBattleEffect_ShanDianDun>("CmBattleEffect_ShanDianDun", "_ShanDianDun");

    [CTemplate("CmBattleEffect_ShanDianYuPre")]
    private static SceneObject Build_ShanDianYuPre() => Build<CmBattleEffect_ShanDianYuPre>("CmBattleEffect_ShanDianYuPre", "_ShanDianYuPre");

    /// <summary>
    /// Distinct from CmBattleEffectXuanFeng further down: the underscore alone separates the two
    /// template names and their component types.
    /// </summary>
    [CTemplate("CmBattleEffect_XuanFeng")]
    private static SceneObject Build_XuanFeng() => Build<CmBattleEffect_XuanFeng>("CmBattleEffect_XuanFeng", "_XuanFeng");

    [CTemplate("CmBattleEffect_ShanDian2")]
    private static SceneObject Build_ShanDian2() => Build<CmBattleEffect_ShanDian2>("CmBattleEffect_ShanDian2", "_ShanDian2");

    [CTemplate("CmBattleEffect_ShanDianYu")]
    private static SceneObject Build_ShanDianYu() => Build<CmBattleEffect_ShanDianYu>("CmBattleEffect_ShanDianYu", "_ShanDianYu");

    /// <summary>
    /// The visible part gets the name tranVisible here, so code that searches for tranEffectObject,
    /// as BlackCore does, cannot be combined with this template unchanged.
    /// </summary>
    [CTemplate("CmBattleEffect_ProtectRound")]
    private static SceneObject Build_ProtectRound() => Build<CmBattleEffect_ProtectRound>("CmBattleEffect_ProtectRound", "_ProtectRound", partName: "tranVisible");

    [CTemplate("CmBattleEffect_TieBi")]
    private static SceneObject Build_TieBi() => Build<CmBattleEffect_TieBi>("CmBattleEffect_TieBi", "_TieBi", partName: "tranVisible");

    /// <summary>
    /// No picture name is given because Blades creates the tranEffectObject part itself and puts
    /// three pictures under it.
    /// </summary>
    [CTemplate("CmBattleEffect_SuiJiDao")]
    private static SceneObject Build_SuiJiDao() => Build<CmBattleEffect_SuiJiDao>("CmBattleEffect_SuiJiDao", null, parts: root => Blades(root, "_SuiJiDao"));

    /// <summary>
    /// The chained assignment gives playing time and life the same 0.3 seconds; change them
    /// together, or the effect is removed before or after its motion ends.
    /// </summary>
    [CTemplate("CmBattleEffect_DaoGuang")]
    private static SceneObject Build_DaoGuang() => Build<CmBattleEffect_DaoGuang>("CmBattleEffect_DaoGuang", "_DaoGuang", e => e.autoReleaseSec = e.totalSec = 0.3f);

    [CTemplate("CmBattleEffect_DaoGuangD")]
    private static SceneObject Build_DaoGuangD() => Build<CmBattleEffect_DaoGuangD>("CmBattleEffect_DaoGuangD", "_DaoGuangD", e => e.autoReleaseSec = e.totalSec = 0.45f);

    [CTemplate("CmBattleEffect_HuoQiang")]
    private static SceneObject Build_HuoQiang() => Build<CmBattleEffect_HuoQiang>("CmBattleEffect_HuoQiang", null);

    /// <summary>
    /// BlackCore looks up the tranEffectObject child, so it depends on that part existing by the
    /// time the callback runs.
    /// </summary>
    [CTemplate("CmBattleEffect_LeiBao")]
    private static SceneObject Build_LeiBao() => Build<CmBattleEffect_LeiBao>("CmBattleEffect_LeiBao", "_LeiBao", parts: BlackCore);

    /// <summary>
    /// The rotater child is only created here, not stored; the templates whose effect has a rotater
    /// field assign the returned transform to it instead.
    /// </summary>
    [CTemplate("CmBattleEffect_XuanFengZhan")]
    private static SceneObject Build_XuanFengZhan() => Build<CmBattleEffect_XuanFengZhan>("CmBattleEffect_XuanFengZhan", null, parts: root => Child(root, "rotater"));

    [CTemplate("CmBattleEffect_XuanZhuanDaoGuang")]
    private static SceneObject Build_XuanZhuanDaoGuang() => Build<CmBattleEffect_XuanZhuanDaoGuang>("CmBattleEffect_XuanZhuanDaoGuang", null);

    [CTemplate("CmBattleEffect_XuanZhuanDaoGuangForever")]
    private static SceneObject Build_XuanZhuanDaoGuangForever() => Build<CmBattleEffect_XuanZhuanDaoGuangForever>("CmBattleEffect_XuanZhuanDaoGuangForever", null);

    [CTemplate("CmBattleEffect_HuoZhu")]
    private static SceneObject Build_HuoZhu() => Build<CmBattleEffect_HuoZhu>("CmBattleEffect_HuoZhu", null, parts: Pillars);

    [CTemplate("CmBattleEffectZhan")]
    private static SceneObject BuildZhan() => Build<CmBattleEffectZhan>("CmBattleEffectZhan", "fx_Zhan");

    /// <summary>
    /// FrameList receives the typed component rather than the root object, since it fills the
    /// picture lists and makes no children.
    /// </summary>
    [CTemplate("CmBattleEffectMultiFramePlayer")]
    private static SceneObject BuildMultiFramePlayer() => Build<CmBattleEffectMultiFramePlayer>("CmBattleEffectMultiFramePlayer", null, FrameList);

    [CTemplate("CmBattleEffectTrailLikeDaoGuang")]
    private static SceneObject BuildTrailLikeDaoGuang() => Build<CmBattleEffectTrailLikeDaoGuang>("CmBattleEffectTrailLikeDaoGuang", null, parts: TrailBlade);

    [CTemplate("CmBattleEffectArrow4")]
    private static SceneObject BuildArrow4() => Build<CmBattleEffectArrow4>("CmBattleEffectArrow4", "fx_Arrow4");

    [CTemplate("CmBattleEffectChongFeng")]
    private static SceneObject BuildChongFeng() => Build<CmBattleEffectChongFeng>("CmBattleEffectChongFeng", "fx_ChongFeng");

    /// <summary>
    /// The child is made and stored in one expression, so the effect holds its rotater without a
    /// search by name.
    /// </summary>
    [CTemplate("CmBattleEffectHuiZhan")]
    private static SceneObject BuildHuiZhan() => Build<CmBattleEffectHuiZhan>("CmBattleEffectHuiZhan", "fx_HuiZhan", e => e.rotater = Child(e.SceneObject, "rotater"));

    [CTemplate("CmBattleEffectJianTa")]
    private static SceneObject BuildJianTa() => Build<CmBattleEffectJianTa>("CmBattleEffectJianTa", "fx_JianTa", e => e.rotater = Child(e.SceneObject, "rotater"));

    /// <summary>
    /// Both children sit directly under the root as siblings, so moving one does not carry the
    /// other along.
    /// </summary>
    [CTemplate("CmBattleEffectTuCi")]
    private static SceneObject BuildTuCi() => Build<CmBattleEffectTuCi>("CmBattleEffectTuCi", "fx_TuCi", e => (e.mover, e.scaler) = (Child(e.SceneObject, "mover"), Child(e.SceneObject, "scaler")));

    [CTemplate("CmBattleEffectXuanFeng")]
    private static SceneObject BuildXuanFeng() => Build<CmBattleEffectXuanFeng>("CmBattleEffectXuanFeng", "fx_XuanFeng", e => e.rotater = Child(e.SceneObject, "rotater"));

    [CTemplate("CmBattleEffectHuiZhan2")]
    private static SceneObject BuildHuiZhan2() => Build<CmBattleEffectHuiZhan2>("CmBattleEffectHuiZhan2", null, parts: HuiZhan2Parts);

    /// <summary>The turning slash of the rotating-slash members: a blade picture spinning round the centre.</summary>
    [CTemplate("CmBattleEffect_XuanZhuanAni")]
    private static SceneObject BuildXuanZhuanAni()
    {
        var root = new SceneObject("CmBattleEffect_XuanZhuanAni");
        // The spin is a pivot's under the root, so that the slashes keep the turn their owner gives the root.
        var pivot = Child(root, "pivot").SceneObject;
        // The offset of 0.3 from the pivot makes the slash travel round the centre instead of
        // turning on the spot.
        Picture(pivot, "slash", "frs_daoguang4").Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var spin = pivot.AddComponent<CmSequenceRotater>();
        spin.repeat = true;
        spin.AddPoint(Vector3.Zero);
        // A full turn ends in the same pose it began in, so the repeat shows no jump; at 0.33
        // seconds a turn it makes about three turns a second.
        spin.AddPoint(new Vector3(0f, 0f, -360f), 0.33f);
        return root;
    }

    /// <summary>
    /// Returns the transform, so that calls can be nested to build a chain or the result stored in
    /// a field. The false argument keeps the child's own local values instead of preserving its
    /// world pose.
    /// </summary>
    private static Transform Child(SceneObject parent, string name)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go.Transform;
    }

    /// <summary>
    /// The renderer goes on a new child rather than on the parent, which lets a caller shift or
    /// scale one picture without affecting its siblings.
    /// </summary>
    private static SpriteRenderer Picture(SceneObject parent, string name, string sprite)
    {
        var sr = Child(parent, name).SceneObject.AddComponent<SpriteRenderer>();
        sr.Sprite = SAdapter.LoadBattleSprite(sprite);
        sr.SortingLayerName = "FlyObject";
        return sr;
    }

    /// <summary>Three blades side by side; each grows, shrinks and slides on its own.</summary>
    private static void Blades(SceneObject root, string sprite)
    {
        var part = Child(root, "tranEffectObject").SceneObject;
        for (var i = 0; i < 3; i++)
        {
            // Centres the row on the part: indices 0, 1 and 2 give x of -0.35, 0 and 0.35.
            Picture(part, "blade" + i, sprite).Transform.LocalPosition = new Vector3((i - 1) * 0.35f, 0f, 0f);
        }
    }

    /// <summary>The dark core that blinks with the burst.</summary>
    private static void BlackCore(SceneObject root)
    {
        // Reuses the burst's own picture, tinted dark and at half scale. Being a child of the
        // visible part, it is shown, hidden and scaled together with it.
        var black = Picture(root.Transform.Find("tranEffectObject")!.SceneObject, "srEffectBlack", "_LeiBao");
        black.Color = new Color(0.1f, 0.1f, 0.2f, 0.8f);
        black.Transform.LocalScale = new Vector3(0.5f);
    }

    /// <summary>Five fire pillars in a row, each a controller with a flickering picture.</summary>
    private static void Pillars(SceneObject root)
    {
        for (var i = 0; i < 5; i++)
        {
            var sr = Picture(root, "pillar" + i, "_HuoZhu");
            // Subtracting 2 centres the five pillars, giving x of -0.8, -0.4, 0, 0.4 and 0.8; a
            // different count needs a different middle index.
            sr.Transform.LocalPosition = new Vector3((i - 2) * 0.4f, 0.5f, 0f);
            sr.SceneObject.AddComponent<go_houzhu_controller>();
        }
    }

    private static void FrameList(CmBattleEffectMultiFramePlayer e)
    {
        // Picture names are numbered from 1 to 6, so the loop starts at 1. One flip entry is added
        // per picture because the player matches the two lists by index.
        for (var i = 1; i <= 6; i++)
        {
            e.sprites.Add(SAdapter.LoadBattleSprite("frs_daoguang" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            e.flipX.Add(false);
        }
        // The player divides this by the number of pictures when it starts, so six pictures are
        // shown for 0.05 seconds each.
        e.totalSec = 0.3f;
    }

    /// <summary>
    /// Adds the trail to the given object itself, so the line is drawn wherever that object moves.
    /// It tapers to zero width and fades to zero alpha, which lets the tail vanish without a hard
    /// edge.
    /// </summary>
    private static TrailRenderer WhiteTrail(Transform at, float width)
    {
        var trail = at.SceneObject.AddComponent<TrailRenderer>();
        trail.Material = CResources.LoadMaterial("Pngs/Materials/white");
        trail.Time = 0.2f;
        (trail.StartWidth, trail.EndWidth) = (width, 0f);
        trail.StartColor = Color.FromBytes(255, 255, 255, 200);
        trail.EndColor = Color.FromBytes(255, 255, 255, 0);
        trail.SortingLayerName = "FlyObject";
        return trail;
    }

    /// <summary>A centre with a point a unit out that draws the trail.</summary>
    private static void TrailBlade(SceneObject root)
    {
        // The point hangs below the centre, so turning the centre sweeps the point round a circle
        // of radius 1 and the trail draws the arc.
        var point = Child(Child(root, "center").SceneObject, "point");
        point.LocalPosition = new Vector3(0f, 1f, 0f);
        WhiteTrail(point, 0.3f);
    }

    private static void HuiZhan2Parts(SceneObject root)
    {
        // CmBattleEffectHuiZhan2 finds both objects by these exact names at start; if one is
        // missing, it skips the motion that belongs to it without an error.
        var part = Child(Child(root, "zeroRoter").SceneObject, "effPart1");
        for (var i = 0; i < 2; i++)
        {
            var tip = Child(part.SceneObject, "trail" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // The tips lie 1 and 1.5 out from the part, so the two trails draw separate arcs; the
            // effect later scales the part to 0.3, which brings them to 0.3 and 0.45.
            tip.LocalPosition = new Vector3(0f, 1f + (i * 0.5f), 0f);
            WhiteTrail(tip, 0.2f);
        }
    }
}
