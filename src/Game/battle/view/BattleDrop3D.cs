using System.Numerics;
using arpg2;
using Engine;

namespace Coms;

/// <summary>
/// The battle's loot on the ground: icons jump out of a dead monster, land around it in 0.25 s of battle time, may be
/// picked 0.2 s later, and fly into the player when picked, the reward being granted at once.
/// </summary>
public class BattleDrop3D : Component
{
    public const float LandedPickDelay = 0.2f;

    public List<BattleDropItem> listDropItems = [];

    public static BattleDrop3D Create() => new SceneObject("[Coms]BattleDrop3D").AddComponent<BattleDrop3D>();

    /// <summary>The icon's scale at a height: a quarter more per unit, never under its own size.</summary>
    public static object? DropScale(object? z)
    {
        var d = z is float f ? f : 0f;
        return new Vector3(MathF.Max(((d + 1f) * 0.25f) + 0.75f, 1f));
    }

    public BattleDropItem DropItem(Vector3 pos, CRewardData? rewardData)
    {
        var item = CUtil.NewT<BattleDropItem>("BattleDropItem", Transform);
        item.Transform.LocalPosition = pos;
        item.rewardData = rewardData;
        var rx = GameRandom.Range(-3f, 3f);
        var ry = GameRandom.Range(-2f, 2f);
        var s = 4f * MathF.Sqrt((rx * rx) + (ry * ry));
        var mover = item.SceneObject.AddComponent<CPhysicalCom3D_G_XY>();
        mover.disableLookAt = true;
        mover.xySpeed = s;
        mover.g = 30f * s;
        mover.srcPosition = pos;
        mover.dstPosition = pos + new Vector3(rx, ry, 0f);
        mover.zScaleFunc = DropScale;
        mover.finishCb = () =>
        {
            var timer = item.SceneObject.AddComponent<Timer>();
            timer.SetTimer(LandedPickDelay, () => item.bCanPick = true);
        };
        listDropItems.Add(item);
        return item;
    }

    /// <summary>Picks the newest pickable icon within reach of <paramref name="go"/>, if any.</summary>
    public void PickItems(SceneObject go, float pickDistance, CUtil.NormalCallbackFuncOneParam? pickItemCB) => Pick(go, pickDistance, pickItemCB, false);

    /// <summary>Picks every pickable icon within reach at once.</summary>
    public void PickAllItemsInOneFrame(SceneObject go, float pickDistance, CUtil.NormalCallbackFuncOneParam? pickItemCB) => Pick(go, pickDistance, pickItemCB, true);

    public void PickItem(SceneObject go, BattleDropItem item, CUtil.NormalCallbackFuncOneParam? pickItemCB)
    {
        var track = item.SceneObject.AddComponent<ShootTrack3D>();
        track.bRot = false;
        track.Init(go.Transform, 25f);
        item.bCanPick = false;
        listDropItems.Remove(item);
        if (item.rewardData is { } reward)
        {
            CMain.playerData?.SendRewardsNotLimit([reward]);
            pickItemCB?.Invoke(reward);
        }
    }

    private void Pick(SceneObject go, float pickDistance, CUtil.NormalCallbackFuncOneParam? cb, bool all)
    {
        // Icons that went with their object (a scene change) are dropped from the list.
        listDropItems.RemoveAll(static i => !i);
        for (var i = listDropItems.Count - 1; i >= 0; i--)
        {
            var item = listDropItems[i];
            if (!item.bCanPick || SMath.CalcDistance(item.Transform.LocalPosition, go.Transform.LocalPosition) > pickDistance)
            {
                continue;
            }
            PickItem(go, item, cb);
            if (!all)
            {
                return;
            }
        }
    }
}
