/*
 * Advances a timeline by the frame time, then applies its current nodes to one object: "m"
 * contents set the position, "f" contents run a callback once. ManualUpdate picks the contents and
 * hands moves to Move, which interpolates from lastDstPosition and calls Arrive when a move is
 * over. Progress is kept partly in lastDstPosition and partly in flags on the contents, so a
 * player belongs with one timeline and one object.
 */
using System.Numerics;
using Engine;

/// <summary>Applies a timeline's due contents to one object each frame.</summary>
public class CScriptNodeListPlayer
{
    /// <summary>Where moves start from: the object's position at the first frame, then each finished move's target.</summary>
    public Vector3 lastDstPosition = CUtil.InvalidPosition();

    public void ManualUpdate(float deltaTime, Transform tran, CScriptNodeList snl)
    {
        if (snl.IsPause())
        {
            return;
        }
        // The invalid position marks "no start yet". This comes after the pause check, so a
        // timeline paused from the beginning takes the object's position when it first plays.
        if (lastDstPosition == CUtil.InvalidPosition())
        {
            lastDstPosition = tran.Position;
        }
        snl.ManualUpdate(deltaTime);
        var clock = snl.passedSec;
        var nodes = snl.GetNodes();
        if (CScriptNodeList.bDebugLogArrangeInfo && nodes.Count > 1)
        {
            CDebug.LogFormat("当前时间: {0} GetNodes返回了{1}个节点", clock, nodes.Count);
        }
        var called = false;
        foreach (var node in nodes)
        {
            // A callback may have cleared the timeline: what it took away does not play on.
            if (called && !snl.nodeList.Contains(node))
            {
                continue;
            }
            // A callback may add contents to the node it runs in; those wait for the next frame.
            foreach (var c in node.contents.ToArray())
            {
                if (c.opt == "m")
                {
                    Move(c, tran, clock);
                }
                else if (c.opt == "f" && !c._funcExeced)
                {
                    if (CScriptNodeList.bDebugLogArrangeInfo)
                    {
                        CDebug.LogFormat("当前时间: {0} 预定时间: {2} 执行函数: {1}", clock, c._funcName, node.startSec);
                    }
                    // Set before the call, so the function counts as run even when it returns
                    // false.
                    c._funcExeced = true;
                    called = true;
                    // A callback that returns false ends the whole frame: later contents and nodes
                    // are not applied until the next update.
                    if (c._funcCallback is { } func && !func(node))
                    {
                        return;
                    }
                    if (!snl.nodeList.Contains(node))
                    {
                        break;
                    }
                }
            }
        }
    }

    private void Move(CScriptNodeContent c, Transform tran, float clock)
    {
        if (c.sec <= 0f)
        {
            if (!c._moveFinished)
            {
                Arrive(c, tran);
                if (CScriptNodeList.bDebugLogArrangeInfo)
                {
                    CDebug.LogFormat("当前时间: {0} 执行: 瞬间移动{1}", clock, c._moveDstPosition);
                }
            }
            return;
        }
        var percent = c.CalcPercent(clock);
        // Past the end the target is set exactly once; _moveFinished then stops an old move from
        // pulling the object back each frame.
        if (percent >= 1f)
        {
            if (!c._moveFinished)
            {
                Arrive(c, tran);
                if (CScriptNodeList.bDebugLogArrangeInfo)
                {
                    CDebug.LogFormat("当前时间: {0} 执行: 瞬间设置一次终点{1}", clock, c._moveDstPosition);
                }
            }
            return;
        }
        // From X 2 to X 10 at percent 0.25 this gives 2 + 8 * 0.25 = 4.
        tran.Position = lastDstPosition + (c._moveDstPosition - lastDstPosition) * percent;
    }

    private void Arrive(CScriptNodeContent c, Transform tran)
    {
        tran.Position = c._moveDstPosition;
        lastDstPosition = c._moveDstPosition;
        c._moveFinished = true;
    }
}
