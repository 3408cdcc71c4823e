using System.Numerics;
using Engine;

namespace Coms;

/// <summary>A sweeping slash; successive sweeps alternate their direction.</summary>
public class CmBattleEffect_HengSao : CmBattleEffectMember
{
    /// <summary>Shared by every sweep in the process, so one sweep goes one way and the next the other.</summary>
    public static int hengsaoDir;

    public string frsPngName = "frs_hengsao";
    public Transform? tranManualScaler;

    protected override bool LifeRefresh => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        bFixPosition = true;
        ClearSprite();
        tranManualScaler ??= Transform.FindDeep("tranManualScaler");
    }

    protected override void AfterBaseStart()
    {
        if (bFixPosition && tranManualScaler is not null)
        {
            var p = tranManualScaler.LocalPosition;
            tranManualScaler.LocalPosition = new Vector3(p.X, -0.15f, p.Z);
        }
    }

    protected override void PlayParts()
    {
        Frames(frsPngName, totalSec / speedUp, false, false, 1, 2, 2, 2, 3, 4, 5, 6);
        hengsaoDir++;
        if (hengsaoDir % 2 == 1)
        {
            var s = Part.LocalScale;
            Part.LocalScale = new Vector3(-s.X, s.Y, s.Z);
        }
        Part.LocalEulerAngles += new Vector3(0f, 0f, GameRandom.Range(-12f, 12f));
    }
}
