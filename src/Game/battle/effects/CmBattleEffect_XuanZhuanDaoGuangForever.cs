/*
 * Replaces the parent's single picture with three timers that all call Slash, which fills eos up
 * to three parts and then reuses them in turn.
 */
using System.Numerics;
using Engine;

namespace Coms;

/// <summary>Three rotating slashes a third of a turn apart, started a third of a second apart.</summary>
public class CmBattleEffect_XuanZhuanDaoGuangForever : CmBattleEffect_XuanZhuanDaoGuang
{
    public Vector3 angleAddAdd;
    public int luanHuan;
    public List<Transform> eos = [];

    protected override void AfterBaseStart()
    {
        timer1?.SetTimer(0f, Slash);
        timer2?.SetTimer(0.3333f, Slash);
        timer3?.SetTimer(0.6666f, Slash);
    }

    private void Slash()
    {
        if (luanHuan >= eos.Count)
        {
            // A failed load returns before the index and angle advance, so the next call retries
            // the same slot.
            if (CUtil.SafeInstantiateResource("CmBattleEffect_XuanZhuanAni", Transform) is not { } ani)
            {
                return;
            }
            eos.Add(ani.Transform);
        }
        var part = eos[luanHuan];
        part.LocalScale = new Vector3(0.99f);
        part.LocalEulerAngles = angleAddAdd;
        // Successive slashes stand at 0, 120 and 240 degrees when the angle starts at zero.
        angleAddAdd += new Vector3(0f, 0f, 120f);
        luanHuan = (luanHuan + 1) % 3;
    }
}
