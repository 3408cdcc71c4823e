/*
 * The picture is instantiated as a child at start, so Play is empty and no inherited play step
 * runs. OnCreate makes three timers that a subclass can arm from AfterBaseStart, as they exist by
 * then.
 */
using System.Numerics;
using Engine;

namespace Coms;

/// <summary>A rotating slash: its turning picture is the template "CmBattleEffect_XuanZhuanAni".</summary>
public class CmBattleEffect_XuanZhuanDaoGuang : CmBattleEffectMember
{
    public Timer? timer1;
    public Timer? timer2;
    public Timer? timer3;

    protected override void OnCreate()
    {
        base.OnCreate();
        bFixPosition = true;
        timer1 = SceneObject.AddComponent<Timer>();
        timer2 = SceneObject.AddComponent<Timer>();
        timer3 = SceneObject.AddComponent<Timer>();
    }

    protected override void AfterBaseStart()
    {
        if (CUtil.SafeInstantiateResource("CmBattleEffect_XuanZhuanAni", Transform) is { } ani)
        {
            ani.Transform.LocalScale = new Vector3(0.99f);
        }
    }

    public override void Play()
    {
    }
}
