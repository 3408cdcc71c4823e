/// <summary>The facade's red-point operations, forwarded to the red-point manager.</summary>
public partial class CPlayerData
{
    /// <summary>
    /// cb may be null and is handed on as it is, together with bCallNow; the callback is never
    /// invoked from this class.
    /// </summary>
    public void SetRedPointCallback(string redPointType, CUtil.NormalCallbackFuncOneParam? cb, bool bCallNow) =>
        redPointMgr.SetRedPointCallback(redPointType, cb, bCallNow);

    public void SetRedPointCallback(string redPointType, string name, CUtil.NormalCallbackFuncOneParam? cb, bool bCallNow) =>
        redPointMgr.SetRedPointCallback(redPointType, name, cb, bCallNow);

    public void SetRedPointNum(string redPointType, int num) => redPointMgr.SetRedPointNum(redPointType, num);

    /// <summary>
    /// Only this form lets the caller decide about dynamic children; the form without a name passes
    /// no such flag.
    /// </summary>
    public void SetRedPointNum(string redPointType, string name, int num, bool bRemoveDynamicChild) =>
        redPointMgr.SetRedPointNum(redPointType, name, num, bRemoveDynamicChild);

    /// <summary>
    /// Nothing is cached in the facade: each read goes to redPointMgr, so it shows what the latest
    /// set or callback left there.
    /// </summary>
    public int GetRedPointNum(string redPointType) => redPointMgr.GetRedPointNum(redPointType);

    public int GetRedPointNum(string redPointType, string name) => redPointMgr.GetRedPointNum(redPointType, name);

    public int GetRedPointNumByParent(string redPointType, string name) => redPointMgr.GetRedPointNumByParent(redPointType, name);

    public void SetRedPointNumByParent(string redPointType, string name, int num) => redPointMgr.SetRedPointNumByParent(redPointType, name, num);

    public bool IsExistRedPointData(string redPointType, string name) => redPointMgr.IsExistRedPointData(redPointType, name);

    public void ClearAllDynamicChildrensData(string redPointType, bool bCalcNum) => redPointMgr.ClearAllDynamicChildrensData(redPointType, bCalcNum);

    public void InitRedPointData() => redPointMgr.InitRedPointData();

    /// <summary>
    /// The manager's argument is fixed to null, so code going through the facade cannot pass one of
    /// its own.
    /// </summary>
    public void PushRedPointData() => redPointMgr.PushRedPointData(null);
}
