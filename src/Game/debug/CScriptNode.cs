using System.Text;
using Engine;

/// <summary>A step of a script timeline: a start time, a length and contents that run side by side.</summary>
public class CScriptNode
{
    public float startSec;

    /// <summary>The largest length of the contents.</summary>
    public float maxSec;

    public Transform? attchTransform;

    public List<CScriptNodeContent> contents = [];

    /// <summary>Inserted behind another node while playing: dropped when finished, not replayed by a loop.</summary>
    public bool bCreateInRuntime;

    public int runtimeId = CUtil.GenRuntimeId();

    /// <summary>Cached: every content has finished.</summary>
    public bool bAllContentExec100Step;

    public void SetStartSec(float startSec) => this.startSec = startSec;

    public void AddContent(CScriptNodeContent content)
    {
        contents.Add(content);
        maxSec = MathF.Max(maxSec, content.sec);
    }

    public List<CScriptNodeContent> GetContents() => contents;

    public float GetStartSec() => startSec;

    public float GetFinishSec() => startSec + maxSec;

    /// <summary>Finished once the clock is strictly past the end and every content is done; the answer is kept.</summary>
    public bool IsFinish(float passedSec)
    {
        if (!IsTimeOut(passedSec))
        {
            return false;
        }
        if (!bAllContentExec100Step)
        {
            bAllContentExec100Step = IsAllContentFinish(passedSec);
        }
        return bAllContentExec100Step;
    }

    public bool IsTimeOut(float passedSec) => startSec + maxSec < passedSec;

    public bool IsAllContentFinish(float passedSec) => contents.TrueForAll(c => c.IsFinish(passedSec));

    public bool IsMatchRunTime(float passedSec) => passedSec >= startSec;

    public void ArrangeContents()
    {
        foreach (var c in contents)
        {
            maxSec = MathF.Max(maxSec, c.sec);
        }
    }

    public void ResetContents()
    {
        bAllContentExec100Step = false;
        foreach (var c in contents)
        {
            c.ResetFinishFlags();
        }
    }

    public void DumpContents()
    {
        if (!CScriptNodeList.bDebugLogArrangeInfo)
        {
            return;
        }
        var sb = new StringBuilder();
        sb.Append("[node").Append(runtimeId).Append(" 整理后] ").Append("开始:").Append(startSec).Append(" 持续:").Append(maxSec);
        foreach (var c in contents)
        {
            sb.Append(c.opt switch
            {
                "m" when c.sec > 0f => "    [移动节点] " + c._moveDstPosition + " 时间:" + c.sec,
                "m" => "    [设位节点] " + c._moveDstPosition,
                "f" => "    [回调节点] " + c._funcName,
                "d" => "    [延时节点]  时间:" + c.sec,
                _ => "    [错误节点] opt:" + c.opt + ", 时间:" + c.sec,
            });
        }
        sb.Append(" ##");
        CDebug.Log(sb.ToString());
    }
}
