/// <summary>
/// One red-point counter of the tree. A change of its count calls its display callback and recounts its
/// parent, up to (not including) the root, whose count is never recounted.
/// </summary>
public class CRedPointData
{
    public string name;

    public int redPointNum;

    public CRedPointData? parentData;

    /// <summary>Children by segment name, in the order they were added.</summary>
    public OrderedDictionary<string, CRedPointData> childrenDatas = new(StringComparer.Ordinal);

    /// <summary>At most one per node; a later registration replaces it.</summary>
    public CUtil.NormalCallbackFuncOneParam? cb;

    /// <summary>True for the nodes of the registered paths; dynamic children are false.</summary>
    public bool isReadOnlyData;

    public CRedPointData(string name, CRedPointData? parentData, int redPointNum, bool isReadOnlyData)
    {
        this.name = name;
        this.parentData = parentData;
        this.redPointNum = redPointNum;
        this.isReadOnlyData = isReadOnlyData;
    }

    /// <summary>A negative count is ignored; an unchanged one calls nothing.</summary>
    public void SetNum(int newNum)
    {
        if (newNum < 0 || newNum == redPointNum)
        {
            return;
        }
        redPointNum = newNum;
        cb?.Invoke(this);
        NotifyParentNumChange();
    }

    public void NotifyParentNumChange()
    {
        if (parentData is not null && parentData.name != CRedPointType.Main)
        {
            parentData.CalcChildrensNum();
        }
    }

    /// <summary>This node's count becomes the sum of its children's; nothing happens when the sum is the count already.</summary>
    public void CalcChildrensNum()
    {
        var sum = 0;
        foreach (var child in childrenDatas.Values)
        {
            sum += child.redPointNum;
        }
        if (sum == redPointNum)
        {
            return;
        }
        CDebug.LogFormat("RedPoint.CalcChildrensNum, name:{0}, num:{1}", name, sum);
        SetNum(sum);
    }
}
