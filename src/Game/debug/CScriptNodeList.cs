/*
 * Queues timeline nodes that play one after another, while the contents joined in one node run
 * side by side. The Append methods chain a node to the end of the last one, and the Join methods
 * add to an existing node. ManualUpdate advances the clock and moves finished nodes from nodeList
 * to finishNodeList, from where a loop refills the queue. This class does not carry out moves or
 * callbacks: whoever plays the timeline takes the running nodes from GetNodes and sets the
 * contents' finish flags, without which the queue stays at that node.
 */
using System.Numerics;

/// <summary>The nodes of a script timeline and its clock; finished nodes are kept for a loop.</summary>
public class CScriptNodeList
{
    public static bool bDebugLogArrangeInfo;

    /// <summary>
    /// Clock in seconds, on the same scale as the nodes' startSec; it returns to 0 whenever
    /// ManualUpdate finds the queue empty.
    /// </summary>
    public float passedSec;

    public List<CScriptNode> nodeList = [];

    public List<CScriptNode> finishNodeList = [];

    public bool bLoop;

    public bool bPaused;

    public int runtimeId = CUtil.GenRuntimeId();

    /// <summary>
    /// The cast drops the fraction: 1.2345 s gives 1234 ms.
    /// </summary>
    public static int FloatToMS(float v) => (int)(v * 1000f);

    public static float MSToFloat(int ms) => ms / 1000f;

    public void AppendMove(Vector3 dstPos, float sec) => Add(AppendNodeWithLastNode(), Move(dstPos, sec));

    public void AppendCallback(string funcName, CScriptNodeContent.ScriptNodeDelegate func) => Add(AppendNodeWithLastNode(), Callback(funcName, func));

    public void AppendDelay(float delaySec) => Add(AppendNodeWithLastNode(), Delay(delaySec));

    /// <summary>
    /// Returns the new node so that more can be joined to it, or null when theNode is no longer
    /// queued.
    /// </summary>
    public CScriptNode? AppendMoveAfterNode(CScriptNode theNode, Vector3 dstPos, float sec) => Add(AppendNodeAfterNode(theNode), Move(dstPos, sec));

    public CScriptNode? AppendCallbackAfterNode(CScriptNode theNode, string funcName, CScriptNodeContent.ScriptNodeDelegate func) =>
        Add(AppendNodeAfterNode(theNode), Callback(funcName, func));

    public CScriptNode? AppendDelayAfterNode(CScriptNode theNode, float delaySec) => Add(AppendNodeAfterNode(theNode), Delay(delaySec));

    /// <summary>
    /// Runs beside what the last node already holds, whose length grows to the longest content: a 3
    /// s move joined to a 2 s node makes it 3 s. On an empty queue nothing is added.
    /// </summary>
    public void JoinMove(Vector3 dstPos, float sec) => Add(LastNode(), Move(dstPos, sec));

    public void JoinCallback(string funcName, CScriptNodeContent.ScriptNodeDelegate func) => Add(LastNode(), Callback(funcName, func));

    public void JoinMove(CScriptNode? node, Vector3 dstPos, float sec) => Add(node, Move(dstPos, sec));

    public void JoinCallback(CScriptNode? node, string funcName, CScriptNodeContent.ScriptNodeDelegate func) => Add(node, Callback(funcName, func));

    public void InsertMove(float startSec, Vector3 dstPos, float sec) => CDebug.LogError("not impl.");

    public void InsertCallback(float startSec, CScriptNodeContent.ScriptNodeDelegate func) => CDebug.LogError("not impl.");

    public void InsertDelay(float startSec, float delaySec) => CDebug.LogError("not impl.");

    private static CScriptNodeContent Move(Vector3 dstPos, float sec) => new(null) { opt = "m", _moveDstPosition = dstPos, sec = sec };

    private static CScriptNodeContent Callback(string funcName, CScriptNodeContent.ScriptNodeDelegate func) =>
        new(null) { opt = "f", _funcName = funcName, _funcCallback = func };

    private static CScriptNodeContent Delay(float sec) => new(null) { opt = "d", sec = sec };

    /// <summary>Puts the content in the node; without a node the content is dropped.</summary>
    private static CScriptNode? Add(CScriptNode? node, CScriptNodeContent content)
    {
        if (node is null)
        {
            return null;
        }
        content.pNode = node;
        node.AddContent(content);
        return node;
    }

    private CScriptNode? LastNode() => nodeList.Count > 0 ? nodeList[^1] : null;

    private CScriptNode AppendNodeWithLastNode()
    {
        var node = new CScriptNode();
        if (LastNode() is { } last)
        {
            // The last node is done but ManualUpdate has not removed it yet; this is logged, and
            // the new node is still chained to its end.
            if (last.IsFinish(passedSec))
            {
                CDebug.LogError("完成了,但是没有再ManualUpdate中移除,逻辑错了(在delegate中Append节点也会出现,比如寻路,请用Replace/Insert等代替吧)");
            }
            node.SetStartSec(last.startSec + last.maxSec);
        }
        else
        {
            // With nothing to follow, the node starts at the current clock.
            node.SetStartSec(passedSec);
        }
        nodeList.Add(node);
        return node;
    }

    /// <summary>
    /// Puts an empty node right behind theNode, starting at its end. Nodes further back keep their
    /// start times until ArrangeNodes chains them anew.
    /// </summary>
    private CScriptNode? AppendNodeAfterNode(CScriptNode theNode)
    {
        var index = nodeList.IndexOf(theNode);
        if (index < 0)
        {
            return null;
        }
        var node = new CScriptNode { bCreateInRuntime = true };
        node.SetStartSec(theNode.startSec + theNode.maxSec);
        nodeList.Insert(index + 1, node);
        return node;
    }

    public void ArrangeNodes()
    {
        for (var i = 0; i < nodeList.Count; i++)
        {
            var node = nodeList[i];
            // Lengths come first, because the next node's start is built from this node's maxSec.
            // With a first start of 0 and lengths 2, 3 and 1, the starts become 0, 2 and 5.
            node.ArrangeContents();
            if (i > 0)
            {
                node.SetStartSec(nodeList[i - 1].startSec + nodeList[i - 1].maxSec);
            }
            node.DumpContents();
        }
    }

    /// <summary>
    /// The pause flag is not read here, so a caller that honours it must skip this call while
    /// paused.
    /// </summary>
    public void ManualUpdate(float sec)
    {
        if (nodeList.Count == 0)
        {
            if (bLoop && finishNodeList.Count > 0)
            {
                foreach (var node in finishNodeList)
                {
                    // Without the reset, the kept finish flags would let the nodes pass as done
                    // without playing again.
                    node.ResetContents();
                }
                nodeList.AddRange(finishNodeList);
                finishNodeList.Clear();
                if (bDebugLogArrangeInfo)
                {
                    CDebug.Log(" ");
                    CDebug.Log("============ 执行循环 ============ ");
                }
                ArrangeNodes();
            }
            // The refill call spends no time: sec is dropped and the nodes run from 0 at the next
            // call. An idle queue is held at 0 as well, so a node appended later starts there.
            passedSec = 0f;
            return;
        }
        passedSec += sec;
        // One long step can finish several nodes, but the loop stops at the first unfinished one,
        // which keeps the order. With ends at 1 and 1.5 and the clock at 2, both leave if their
        // contents are done.
        while (nodeList.Count > 0 && nodeList[0].IsFinish(passedSec))
        {
            var node = nodeList[0];
            nodeList.RemoveAt(0);
            if (!node.bCreateInRuntime)
            {
                finishNodeList.Add(node);
            }
        }
    }

    /// <summary>The nodes that have started and are not finished, in order.</summary>
    public List<CScriptNode> GetNodes() => nodeList.FindAll(n => n.startSec <= passedSec && !n.IsFinish(passedSec));

    /// <summary>
    /// The loop setting survives; the nodes, the clock and the pause do not.
    /// </summary>
    public void Clear()
    {
        passedSec = 0f;
        nodeList.Clear();
        finishNodeList.Clear();
        bPaused = false;
    }

    public void Pause() => bPaused = true;

    public void Play() => bPaused = false;

    public void TogglePause() => bPaused = !bPaused;

    public bool IsPause() => bPaused;

    /// <summary>
    /// False for a list that has had no nodes, since at least one finished node must be kept.
    /// </summary>
    public bool IsFinish() => nodeList.Count == 0 && finishNodeList.Count > 0;

    public bool IsLoop() => bLoop;

    public void SetLoop(bool flag) => bLoop = flag;
}
