/// <summary>
/// The red points of the main scene: one tree of named counters per loaded slot, never saved. A path is a dotted
/// text under "Main"; a parent counts the sum of its children. The rules that set the counts are in
/// CRedPointMgr.Rules.cs.
/// </summary>
public partial class CRedPointMgr
{
    public CPlayerData playerData;

    public CRedPointData mainRedPointData = null!;

    /// <summary>The registered paths.</summary>
    public HashSet<string> redpointTypeSets = new(StringComparer.Ordinal);

    public CRedPointMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        Init();
    }

    /// <summary>Builds the tree of the registered paths, then listens for level-ups.</summary>
    public void Init()
    {
        mainRedPointData = new CRedPointData(CRedPointType.Main, null, 0, true);
        foreach (var path in CRedPointType.arrInitRedPoint)
        {
            redpointTypeSets.Add(path);
            var segments = path.Split('.');
            if (segments[0] != mainRedPointData.name)
            {
                continue;
            }
            var node = mainRedPointData;
            for (var i = 1; i < segments.Length; i++)
            {
                if (!node.childrenDatas.TryGetValue(segments[i], out var child))
                {
                    child = new CRedPointData(segments[i], node, 0, true);
                    node.childrenDatas.Add(segments[i], child);
                }
                node = child;
            }
        }
        CActionListener.RegisterListener(CActionListener.ActionType.UpgradeLevel, InstanceRedpointUpdateKey);
    }

    public bool IsRegRedPoint(string redPointType) => redpointTypeSets.Contains(redPointType);

    /// <summary>The node at the path. The first segment of a longer path stands for the root and is not compared.</summary>
    public CRedPointData? GetRedPointData(string redPointType)
    {
        var segments = redPointType.Split('.');
        if (segments.Length == 1)
        {
            return segments[0] == mainRedPointData.name ? mainRedPointData : null;
        }
        var node = mainRedPointData;
        for (var i = 1; i < segments.Length; i++)
        {
            if (!node.childrenDatas.TryGetValue(segments[i], out var child))
            {
                return null;
            }
            node = child;
        }
        return node;
    }

    public CRedPointData? GetRedPointData(string redPointType, string name) =>
        GetRedPointData(redPointType) is { } node && node.childrenDatas.TryGetValue(name, out var child) ? child : null;

    public void SetRedPointCallback(string redPointType, CUtil.NormalCallbackFuncOneParam? cb, bool bCallNow)
    {
        if (GetRedPointData(redPointType) is { } node)
        {
            Hang(node, cb, bCallNow);
        }
    }

    /// <summary>Hangs the callback on the child, made as a dynamic child with count 0 when absent.</summary>
    public void SetRedPointCallback(string redPointType, string name, CUtil.NormalCallbackFuncOneParam? cb, bool bCallNow)
    {
        if (GetRedPointData(redPointType) is { } node)
        {
            Hang(CreateDyncmicChildrenData(node, name, 0)!, cb, bCallNow);
        }
    }

    /// <summary>Adds the child with the count stored as given (no callback, no recount); an existing child is returned unchanged.</summary>
    public CRedPointData? CreateDyncmicChildrenData(CRedPointData? redPointData, string name, int num)
    {
        if (redPointData is null)
        {
            return null;
        }
        if (!redPointData.childrenDatas.TryGetValue(name, out var child))
        {
            child = new CRedPointData(name, redPointData, num, false);
            redPointData.childrenDatas.Add(name, child);
        }
        return child;
    }

    public CRedPointData? CreateDyncmicChildrenData(string redPointType, string name, int num) =>
        CreateDyncmicChildrenData(GetRedPointData(redPointType), name, num);

    public void SetRedPointNum(string redPointType, int num) => GetRedPointData(redPointType)?.SetNum(num);

    public void SetRedPointNum(string redPointType, string name, int num, bool bRemoveDynamicChild)
    {
        if (GetRedPointData(redPointType, name) is not { } child)
        {
            return;
        }
        child.SetNum(num);
        if (num == 0 && bRemoveDynamicChild)
        {
            ClearDynamicChildrensData(redPointType, name);
        }
    }

    /// <summary>Removes the child, dynamic or not, without a callback or a recount.</summary>
    public void ClearDynamicChildrensData(string redPointType, string name) => GetRedPointData(redPointType)?.childrenDatas.Remove(name);

    public int GetRedPointNum(string redPointType) => GetRedPointData(redPointType)?.redPointNum ?? 0;

    public int GetRedPointNum(string redPointType, string name) => GetRedPointData(redPointType, name)?.redPointNum ?? 0;

    /// <summary>The count of the first grandchild of that name, children visited in order.</summary>
    public int GetRedPointNumByParent(string redPointType, string name) => FindGrandchild(redPointType, name)?.redPointNum ?? 0;

    /// <summary>Sets the first grandchild of that name; at 0 it is removed from its parent.</summary>
    public void SetRedPointNumByParent(string redPointType, string name, int num)
    {
        if (FindGrandchild(redPointType, name) is not { } grandchild)
        {
            return;
        }
        grandchild.SetNum(num);
        if (num == 0)
        {
            grandchild.parentData?.childrenDatas.Remove(name);
        }
    }

    public bool IsExistRedPointData(string redPointType, string name) => GetRedPointData(redPointType, name) is not null;

    public void ClearAllDynamicChildrensData(string redPointType, bool bCalcNum)
    {
        if (GetRedPointData(redPointType) is { } node)
        {
            ClearAllDynamicChildrensData(node, bCalcNum);
        }
    }

    /// <summary>
    /// Removes the dynamic leaves below the node (null: the root), without callbacks; children that have children
    /// of their own stay and are cleared below with recounts. The node is recounted when asked and a child went.
    /// </summary>
    public void ClearAllDynamicChildrensData(CRedPointData? tmpData, bool bCalcNum)
    {
        tmpData ??= mainRedPointData;
        var removed = new List<string>();
        foreach (var (childName, child) in tmpData.childrenDatas.ToList())
        {
            if (child.childrenDatas.Count > 0)
            {
                ClearAllDynamicChildrensData(child, true);
            }
            else if (!child.isReadOnlyData)
            {
                removed.Add(childName);
            }
        }
        foreach (var childName in removed)
        {
            tmpData.childrenDatas.Remove(childName);
        }
        if (removed.Count > 0 && bCalcNum)
        {
            tmpData.CalcChildrensNum();
        }
    }

    /// <summary>Like <see cref="ClearAllDynamicChildrensData(CRedPointData?, bool)"/>, for the dynamic leaves at 0 only.</summary>
    public void ClearAllDynamicChildrensDataNoUse(CRedPointData? tmpData)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        tmpData ??= mainRedPointData;
        var removed = new List<string>();
        foreach (var (childName, child) in tmpData.childrenDatas.ToList())
        {
            if (child.childrenDatas.Count > 0)
            {
                ClearAllDynamicChildrensDataNoUse(child);
            }
            else if (!child.isReadOnlyData && child.redPointNum <= 0)
            {
                removed.Add(childName);
            }
        }
        foreach (var childName in removed)
        {
            tmpData.childrenDatas.Remove(childName);
        }
        if (removed.Count > 0)
        {
            tmpData.CalcChildrensNum();
        }
        CDebug.LogFormat("RedPoint,ClearDynamicChildrenDataNoUse delete count:{1} used {0} ms", watch.ElapsedMilliseconds, removed.Count);
    }

    /// <summary>Calls every callback from the node (null: the root) down, depth first.</summary>
    public void PushRedPointData(CRedPointData? tmpData)
    {
        tmpData ??= mainRedPointData;
        CDebug.LogFormat("RedPoint.PushRedPointData, name:{0}", tmpData.name);
        tmpData.cb?.Invoke(tmpData);
        foreach (var child in tmpData.childrenDatas.Values.ToList())
        {
            PushRedPointData(child);
        }
    }

    private static void Hang(CRedPointData node, CUtil.NormalCallbackFuncOneParam? cb, bool bCallNow)
    {
        node.cb = cb;
        if (cb is not null && bCallNow)
        {
            cb(node);
        }
    }

    private CRedPointData? FindGrandchild(string redPointType, string name)
    {
        if (GetRedPointData(redPointType) is not { } node)
        {
            return null;
        }
        foreach (var child in node.childrenDatas.Values)
        {
            if (child.childrenDatas.TryGetValue(name, out var grandchild))
            {
                return grandchild;
            }
        }
        return null;
    }
}
