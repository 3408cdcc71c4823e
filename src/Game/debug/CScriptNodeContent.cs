using System.Numerics;

/// <summary>One thing a timeline node does: a move ("m"), a callback ("f"), a delay ("d") or nothing yet ("n").</summary>
public class CScriptNodeContent
{
    /// <summary>Answering false ends the player's pass for this frame.</summary>
    public delegate bool ScriptNodeDelegate(CScriptNode theNode);

    public int runtimeId = CUtil.GenRuntimeId();

    public CScriptNode? pNode;

    public string opt = "n";

    public float sec;

    public Vector3 _moveDstPosition;

    public bool _moveFinished;

    public string _funcName = "请命名函数";

    public ScriptNodeDelegate? _funcCallback;

    public bool _funcExeced;

    public CScriptNodeContent(CScriptNode? node)
    {
        pNode = node;
    }

    /// <summary>How far into the content the clock is, 0 to 1; a content without length is complete at once.</summary>
    public float CalcPercent(float passedSec)
    {
        if (sec <= 0f)
        {
            // Dividing by a zero length would give NaN at the node's start, which never compares as done.
            return 1f;
        }
        return Math.Clamp((passedSec - (pNode?.startSec ?? 0f)) / sec, 0f, 1f);
    }

    public bool IsFinish(float passedSec) => opt switch
    {
        "m" => _moveFinished,
        "f" => _funcExeced,
        _ => CalcPercent(passedSec) >= 1f,
    };

    public void ResetFinishFlags()
    {
        _moveFinished = false;
        _funcExeced = false;
    }
}
