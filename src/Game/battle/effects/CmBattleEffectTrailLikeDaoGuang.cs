using System.Numerics;
using Engine;
using Engine.World;

namespace Coms;

/// <summary>A blade flash drawn by a trail: its point swings half a turn about the centre over the effect's time.</summary>
public class CmBattleEffectTrailLikeDaoGuang : CmBattleEffectObject
{
    public Transform? center;
    public Transform? point;
    public TrailRenderer? trail;
    public CmSequenceRotater? rotater;

    protected override void OnStart()
    {
        center ??= Transform.Find("center");
        point ??= center?.Find("point");
        trail ??= SceneObject.GetComponentInChildren<TrailRenderer>(true);
        trail?.WidthMultiplier = radius;
        if (center is null)
        {
            return;
        }
        rotater = center.SceneObject.AddComponent<CmSequenceRotater>();
        rotater.AddPoint(new Vector3(0f, 0f, -90f));
        rotater.AddPoint(new Vector3(0f, 0f, 90f), MathF.Max(totalSec, 0.001f));
    }

    protected override void OnUpdate()
    {
    }
}
