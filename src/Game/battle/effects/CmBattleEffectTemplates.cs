/*
 * Builds the object trees behind the battle effects' template names. The effect methods hand the
 * generic Build a component type, a root name and a sprite name, and Build puts the tree together
 * in a fixed order: root, optional scaler level, sprite part, extra sub-objects, component, then
 * the extra callback. That callback gets the component already sitting on its root, so it can set
 * template values or hang more children there, as SecondRing, Rotater and Flash do. The weapon
 * trail stick is put together by hand, without Build. No state is kept here between calls, and
 * each call returns a new tree.
 */
using System.Numerics;
using Coms;
using Engine;
using Engine.World;

namespace arpg2;

/// <summary>
/// The effect templates: the effect's component on a root named after the template, its visible part
/// "tranEffectObject" showing the effect's picture on the "FlyObject" layer, and the few sub-objects a member reads.
/// </summary>
public static partial class CmBattleEffectTemplates
{
    /// <summary>
    /// The name in the attribute and the root name given to Build are the same string, and the
    /// sprite name is its ending with the underscore. The compiler checks none of these strings, so
    /// a rename has to change them together.
    /// </summary>
    [CTemplate("CmBattleEffect_BladeHit")]
    private static SceneObject Build_BladeHit() => Build<CmBattleEffect_BladeHit>("CmBattleEffect_BladeHit", "_BladeHit");

    [CTemplate("CmBattleEffect_ChongFeng")]
    private static SceneObject Build_ChongFeng() => Build<CmBattleEffect_ChongFeng>("CmBattleEffect_ChongFeng", "_ChongFeng");

    [CTemplate("CmBattleEffect_ChongJiBo")]
    private static SceneObject Build_ChongJiBo() => Build<CmBattleEffect_ChongJiBo>("CmBattleEffect_ChongJiBo", "_ChongJiBo");

    [CTemplate("CmBattleEffect_DianJi")]
    private static SceneObject Build_DianJi() => Build<CmBattleEffect_DianJi>("CmBattleEffect_DianJi", "_DianJi");

    [CTemplate("CmBattleEffect_DunFan")]
    private static SceneObject Build_DunFan() => Build<CmBattleEffect_DunFan>("CmBattleEffect_DunFan", "_DunFan");

    [CTemplate("CmBattleEffect_FSPuGong")]
    private static SceneObject Build_FSPuGong() => Build<CmBattleEffect_FSPuGong>("CmBattleEffect_FSPuGong", "_FSPuGong");

    /// <summary>
    /// The lambda assigns from right to left, so totalSec and autoReleaseSec both become 0.4, and
    /// the sweep's frames then get totalSec / speedUp as their time. The manual scaler adds the
    /// "tranManualScaler" level that CmBattleEffect_HengSao looks up in OnCreate and moves to y
    /// -0.15 after its start; without that level the shift is skipped.
    /// </summary>
    [CTemplate("CmBattleEffect_HengSao")]
    private static SceneObject Build_HengSao() => Build<CmBattleEffect_HengSao>("CmBattleEffect_HengSao", "_HengSao", e => e.autoReleaseSec = e.totalSec = 0.4f, manualScaler: true);

    [CTemplate("CmBattleEffect_HouCheSheJi")]
    private static SceneObject Build_HouCheSheJi() => Build<CmBattleEffect_HouCheSheJi>("CmBattleEffect_HouCheSheJi", "_HouCheSheJi");

    [CTemplate("CmBattleEffect_HuoBoom")]
    private static SceneObject Build_HuoBoom() => Build<CmBattleEffect_HuoBoom>("CmBattleEffect_HuoBoom", "_HuoBoom");

    [CTemplate("CmBattleEffect_HuoHuan")]
    private static SceneObject Build_HuoHuan() => Build<CmBattleEffect_HuoHuan>("CmBattleEffect_HuoHuan", "_HuoHuan");

    /// <summary>
    /// CmBattleEffect_HuoHuan and CmBattleEffect_HuoQiang spawn this template by its name, so the
    /// string must match theirs. They pass over a flame that does not spawn, so a mismatch would
    /// show only as missing flames.
    /// </summary>
    [CTemplate("CmBattleEffect_HuoQiangHuo")]
    private static SceneObject Build_HuoQiangHuo() => Build<CmBattleEffect_HuoQiangHuo>("CmBattleEffect_HuoQiangHuo", "_HuoQiangHuo");

    [CTemplate("CmBattleEffect_HuoQiu")]
    private static SceneObject Build_HuoQiu() => Build<CmBattleEffect_HuoQiu>("CmBattleEffect_HuoQiu", "_HuoQiu");

    [CTemplate("CmBattleEffect_JiTuiSheJi")]
    private static SceneObject Build_JiTuiSheJi() => Build<CmBattleEffect_JiTuiSheJi>("CmBattleEffect_JiTuiSheJi", "_JiTuiSheJi");

    [CTemplate("CmBattleEffect_JianBoom")]
    private static SceneObject Build_JianBoom() => Build<CmBattleEffect_JianBoom>("CmBattleEffect_JianBoom", "_JianBoom");

    [CTemplate("CmBattleEffect_JianTa")]
    private static SceneObject Build_JianTa() => Build<CmBattleEffect_JianTa>("CmBattleEffect_JianTa", "_JianTa");

    [CTemplate("CmBattleEffect_JianTaRing")]
    private static SceneObject Build_JianTaRing() => Build<CmBattleEffect_JianTaRing>("CmBattleEffect_JianTaRing", "_JianTaRing");

    [CTemplate("CmBattleEffect_KuangNu")]
    private static SceneObject Build_KuangNu() => Build<CmBattleEffect_KuangNu>("CmBattleEffect_KuangNu", "_KuangNu");

    [CTemplate("CmBattleEffect_KuangNuStyle2")]
    private static SceneObject Build_KuangNuStyle2() => Build<CmBattleEffect_KuangNuStyle2>("CmBattleEffect_KuangNuStyle2", "_KuangNuStyle2");

    [CTemplate("CmBattleEffect_LRPuGong")]
    private static SceneObject Build_LRPuGong() => Build<CmBattleEffect_LRPuGong>("CmBattleEffect_LRPuGong", "_LRPuGong");

    /// <summary>
    /// The hunter's arrows ride on small summons, under a direction ring scaled to a body of 0.5; the template's size
    /// brings them to the size of a shot of the battle layer.
    /// </summary>
    private const float SummonArrowRadius = 2.5f;

    /// <summary>
    /// The radius is set on the template's component after it has been added. SanShe uses the same
    /// constant, so a change to it resizes both kinds of arrow.
    /// </summary>
    [CTemplate("CmBattleEffect_LianShe")]
    private static SceneObject Build_LianShe() => Build<CmBattleEffect_LianShe>("CmBattleEffect_LianShe", "_LianShe", e => e.radius = SummonArrowRadius);

    [CTemplate("CmBattleEffect_MiaoZhunSheJi")]
    private static SceneObject Build_MiaoZhunSheJi() => Build<CmBattleEffect_MiaoZhunSheJi>("CmBattleEffect_MiaoZhunSheJi", "_MiaoZhunSheJi");

    /// <summary>
    /// SecondRing adds a second, larger "_NuHou" picture beside the one Build makes, so this effect
    /// shows the same picture at two sizes.
    /// </summary>
    [CTemplate("CmBattleEffect_NuHou")]
    private static SceneObject Build_NuHou() => Build<CmBattleEffect_NuHou>("CmBattleEffect_NuHou", "_NuHou", SecondRing);

    [CTemplate("CmBattleEffect_PiZhan")]
    private static SceneObject Build_PiZhan() => Build<CmBattleEffect_PiZhan>("CmBattleEffect_PiZhan", "_PiZhan");

    [CTemplate("CmBattleEffect_PoHuai")]
    private static SceneObject Build_PoHuai() => Build<CmBattleEffect_PoHuai>("CmBattleEffect_PoHuai", "_PoHuai");

    [CTemplate("CmBattleEffect_PoHuai2")]
    private static SceneObject Build_PoHuai2() => Build<CmBattleEffect_PoHuai2>("CmBattleEffect_PoHuai2", "_PoHuai2");

    [CTemplate("CmBattleEffect_PoJiaSheJi")]
    private static SceneObject Build_PoJiaSheJi() => Build<CmBattleEffect_PoJiaSheJi>("CmBattleEffect_PoJiaSheJi", "_PoJiaSheJi");

    [CTemplate("CmBattleEffect_QiuRotSelf")]
    private static SceneObject Build_QiuRotSelf() => Build<CmBattleEffect_QiuRotSelf>("CmBattleEffect_QiuRotSelf", "_QiuRotSelf");

    [CTemplate("CmBattleEffect_RedArrow")]
    private static SceneObject Build_RedArrow() => Build<CmBattleEffect_RedArrow>("CmBattleEffect_RedArrow", "_RedArrow");

    [CTemplate("CmBattleEffect_SanShe")]
    private static SceneObject Build_SanShe() => Build<CmBattleEffect_SanShe>("CmBattleEffect_SanShe", "_SanShe", e => e.radius = SummonArrowRadius);

    [CTemplate("CmBattleEffect_ShanDian")]
    private static SceneObject Build_ShanDian() => Build<CmBattleEffect_ShanDian>("CmBattleEffect_ShanDian", "_ShanDian");

    [CTemplate("CmBattleEffect_ShanDianJian")]
    private static SceneObject Build_ShanDianJian() => Build<CmBattleEffect_ShanDianJian>("CmBattleEffect_ShanDianJian", "_ShanDianJian");

    [CTemplate("CmBattleEffect_ShanXian")]
    private static SceneObject Build_ShanXian() => Build<CmBattleEffect_ShanXian>("CmBattleEffect_ShanXian", "_ShanXian");

    [CTemplate("CmBattleEffect_ShanXianRing")]
    private static SceneObject Build_ShanXianRing() => Build<CmBattleEffect_ShanXianRing>("CmBattleEffect_ShanXianRing", "_ShanXianRing");

    [CTemplate("CmBattleEffect_SiLie")]
    private static SceneObject Build_SiLie() => Build<CmBattleEffect_SiLie>("CmBattleEffect_SiLie", "_SiLie");

    [CTemplate("CmBattleEffect_Stun")]
    private static SceneObject Build_Stun() => Build<CmBattleEffect_Stun>("CmBattleEffect_Stun", "_Stun");

    /// <summary>
    /// Rotater hangs its spinning child on the root, as a sibling of "tranEffectObject" and not
    /// above it.
    /// </summary>
    [CTemplate("CmBattleEffect_XuanFengZhan2")]
    private static SceneObject Build_XuanFengZhan2() => Build<CmBattleEffect_XuanFengZhan2>("CmBattleEffect_XuanFengZhan2", "_XuanFengZhan2", Rotater);

    [CTemplate("CmBattleEffect_XuanFengZhanDaoGuang")]
    private static SceneObject Build_XuanFengZhanDaoGuang() => Build<CmBattleEffect_XuanFengZhanDaoGuang>("CmBattleEffect_XuanFengZhanDaoGuang", "_XuanFengZhanDaoGuang");

    [CTemplate("CmBattleEffect_YunShi")]
    private static SceneObject Build_YunShi() => Build<CmBattleEffect_YunShi>("CmBattleEffect_YunShi", "_YunShi");

    [CTemplate("CmBattleEffect_YunShiBoom")]
    private static SceneObject Build_YunShiBoom() => Build<CmBattleEffect_YunShiBoom>("CmBattleEffect_YunShiBoom", "_YunShiBoom");

    [CTemplate("CmBattleEffect_YunShiPreBoom")]
    private static SceneObject Build_YunShiPreBoom() => Build<CmBattleEffect_YunShiPreBoom>("CmBattleEffect_YunShiPreBoom", "_YunShiPreBoom");

    /// <summary>
    /// Flash looks up the part Build has just made, so this template must pass a sprite name: with
    /// null there would be no "tranEffectObject" and the build would throw.
    /// </summary>
    [CTemplate("CmBattleEffect_ZSPuGong")]
    private static SceneObject Build_ZSPuGong() => Build<CmBattleEffect_ZSPuGong>("CmBattleEffect_ZSPuGong", "_ZSPuGong", Flash);

    /// <summary>
    /// The main part shows "_ZhanDouNuHou", but the ring added by SecondRing shows "_NuHou",
    /// because that name is fixed inside the helper.
    /// </summary>
    [CTemplate("CmBattleEffect_ZhanDouNuHou")]
    private static SceneObject Build_ZhanDouNuHou() => Build<CmBattleEffect_ZhanDouNuHou>("CmBattleEffect_ZhanDouNuHou", "_ZhanDouNuHou", SecondRing);

    [CTemplate("CmBattleEffect_ZhiMingDaJi")]
    private static SceneObject Build_ZhiMingDaJi() => Build<CmBattleEffect_ZhiMingDaJi>("CmBattleEffect_ZhiMingDaJi", "_ZhiMingDaJi");

    /// <summary>
    /// The sprite name starts with "fx_" here and for the normal hit, so it cannot be worked out
    /// from the template name by the underscore rule of the other effects.
    /// </summary>
    [CTemplate("CmBattleEffectLevelUp")]
    private static SceneObject BuildLevelUp() => Build<CmBattleEffectLevelUp>("CmBattleEffectLevelUp", "fx_LevelUp");

    [CTemplate("CmBattleEffectNormalHit")]
    private static SceneObject BuildNormalHit() => Build<CmBattleEffectNormalHit>("CmBattleEffectNormalHit", "fx_NormalHit");

    /// <summary>The weapon trail the clip player switches on: two ends half and one unit up the blade.</summary>
    [CTemplate("DefaultTrailStick")]
    internal static SceneObject BuildDefaultTrailStick()
    {
        // Both ends are plain children at local y 0.2 and 0.4, so the stretch between them is 0.2
        // long and follows the root as the weapon moves and turns.
        var root = new SceneObject("DefaultTrailStick");
        var t1 = new SceneObject("t1");
        t1.Transform.SetParent(root.Transform, false);
        t1.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var t2 = new SceneObject("t2");
        t2.Transform.SetParent(root.Transform, false);
        t2.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        // The stick gets its ends as direct references once it has been added, so this method does
        // not rely on their names being looked up.
        var stick = root.AddComponent<CMeshTrailStick>();
        (stick.t1, stick.t2) = (t1, t2);
        return root;
    }

    /// <summary>
    /// The effect's root with its visible part <paramref name="partName"/> showing <paramref name="spriteName"/> (none when
    /// null); <paramref name="parts"/> adds sub-objects before the component is added, for members that look them up when
    /// created, and <paramref name="extra"/> sets the component's template values after.
    /// </summary>
    private static SceneObject Build<T>(string templateName, string? spriteName, Action<T>? extra = null, bool manualScaler = false,
        Action<SceneObject>? parts = null, string partName = "tranEffectObject")
        where T : CmBattleEffectObject, new()
    {
        var root = new SceneObject(templateName);
        var holder = root.Transform;
        // The extra level sits between the root and the picture, so the path becomes root,
        // "tranManualScaler", part. A member can then move or scale the picture through that node
        // while leaving the root's own transform alone.
        if (manualScaler)
        {
            holder = new SceneObject("tranManualScaler").Transform;
            holder.SetParent(root.Transform, false);
        }
        // A null name leaves out the whole part and not just its picture, so code that searches
        // for partName must then expect to find nothing.
        if (spriteName is not null)
        {
            var part = new SceneObject(partName);
            part.Transform.SetParent(holder, false);
            var sr = part.AddComponent<SpriteRenderer>();
            sr.Sprite = SAdapter.LoadBattleSprite(spriteName);
            sr.SortingLayerName = "FlyObject";
        }
        parts?.Invoke(root);
        var eff = root.AddComponent<T>();
        // This runs last, so it overwrites values the component gave itself while being added. For
        // the sweep, the 0.4 set here is what the template ends up with.
        extra?.Invoke(eff);
        return root;
    }

    /// <summary>
    /// Adds "tranEffectObject1" under the effect's root, which is eff.Transform because the
    /// component has been added by the time Build calls this. It is generic so that effects of
    /// different types can share it: passed by name as Build's extra, it takes its T from the call.
    /// </summary>
    private static void SecondRing<T>(T eff)
        where T : CmBattleEffectObject, new()
    {
        var part = new SceneObject("tranEffectObject1");
        part.Transform.SetParent(eff.Transform, false);
        // The single value fills x, y and z alike, so the ring keeps its shape and is 1.3 times
        // the size it would have at scale 1.
        part.Transform.LocalScale = new Vector3(1.3f);
        var sr = part.AddComponent<SpriteRenderer>();
        sr.Sprite = SAdapter.LoadBattleSprite("_NuHou");
        sr.SortingLayerName = "FlyObject";
    }

    /// <summary>The whirlwind's rotater child, spinning its blade round.</summary>
    private static void Rotater(CmBattleEffect_XuanFengZhan2 eff)
    {
        var r = new SceneObject("rotater");
        r.Transform.SetParent(eff.Transform, false);
        var spin = r.AddComponent<CmSequenceRotater>();
        spin.repeat = true;
        // The point without a time is the starting angle; the next one gives the target and the
        // time to reach it.
        spin.AddPoint(Vector3.Zero);
        // From 0 to -360 degrees about z in 0.4 s is one full turn, or 2.5 turns a second. Both
        // ends are the same orientation, so the repeat joins up without a visible jump; another
        // end angle would make it jerk.
        spin.AddPoint(new Vector3(0f, 0f, -360f), 0.4f);
    }

    /// <summary>
    /// Puts the flash component on the visible part and links it to the effect. It counts on
    /// Build's order, in which the sprite part is made before extra is called.
    /// </summary>
    private static void Flash(CmBattleEffect_ZSPuGong eff)
    {
        // The member finds its visible part only when it is created, after the whole tree is built.
        var part = eff.Transform.Find("tranEffectObject")!.SceneObject;
        var flash = part.AddComponent<go_one_daoguang>();
        flash.sec = 0.3f;
        // The flash scales the very object it sits on. This template is built without the
        // "tranManualScaler" level, so there is no separate node to give it.
        flash.manualScaler = part;
        eff.goCom = flash;
    }
}
