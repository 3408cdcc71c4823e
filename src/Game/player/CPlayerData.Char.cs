/// <summary>The facade's wallet, stamina, advertisement, time, history and system-opening operations.</summary>
public partial class CPlayerData
{
    public bool IsHaveGold(int gold) => charMgr.IsHaveGold(gold);

    public long GetGold() => charMgr.GetGold();

    public long GetLeftAddGold() => charMgr.GetLeftAddGold();

    /// <summary>
    /// Goes straight to charMgr, so unlike ModifyGold it adds nothing to the history totals and
    /// raises no gold event here.
    /// </summary>
    public void SetGold(long gold) => charMgr.SetGold(gold);

    /// <summary>Changes the gold, adds the change to the history and raises <c>GetGold</c> or <c>UseGold</c>.</summary>
    public bool ModifyGold(int gold, bool isUpdateGoldText = true)
    {
        // A refused change returns before the history and the events, so the totals only count
        // gold that really moved.
        if (!charMgr.ModifyGold(gold))
        {
            return false;
        }
        // A change of 0 that charMgr accepts matches neither branch: the method returns true with
        // no history entry and no event.
        if (gold > 0)
        {
            charHistoryMgr.UpdateHistoryTotalGetGold(gold);
            CActionListener.Listen(CActionListener.ActionType.GetGold, gold);
        }
        else if (gold < 0)
        {
            // The total grows by a positive amount, so -500 is recorded as 500. The cast comes
            // before the minus because negating int.MinValue would overflow in int.
            charHistoryMgr.UpdateHistoryTotalUseGold(-(long)gold);
            // The event carries the signed amount, so listeners to UseGold receive -500 where the
            // history received 500.
            CActionListener.Listen(CActionListener.ActionType.UseGold, gold);
        }
        return true;
    }

    public bool IsHaveDiamond(int diamond) => charMgr.IsHaveDiamond(diamond);

    public long GetDiamond() => charMgr.GetDiamond();

    public void SetDiamond(long diamond) => charMgr.SetDiamond(diamond);

    /// <summary>
    /// Unlike ModifyGold, a diamond change is not added to the history and raises no action event
    /// from here.
    /// </summary>
    public bool ModifyDiamond(int diamond, bool isUpdateText = true) => charMgr.ModifyDiamond(diamond);

    public DateTime GetLastPlayAdTime() => charMgr.GetLastPlayAdTime();

    public void UpdateLastPlayAdTime() => charMgr.UpdateLastPlayAdTime();

    public bool GetShowAdRedPoint() => charMgr.GetShowAdRedPoint();

    public void UpdateShowAdRedPoint(bool flag) => charMgr.UpdateShowAdRedPoint(flag);

    public int GetVP() => charMgr.GetVP();

    public void SetVP(int vp) => charMgr.SetVP(vp);

    public bool ModifyVP(int vp) => charMgr.ModifyVP(vp);

    public bool IsCharLock() => charMgr.IsCharLock();

    public int GetDayUpdateHeroLevel() => timeUpdateMgr.GetDayUpdateHeroLevel();

    public void UpdateDayUpdateHeroLevel() => timeUpdateMgr.UpdateDayUpdateHeroLevel();

    public long GetHistoryTotalGetGold() => charHistoryMgr.GetHistoryTotalGetGold();

    public long GetHistoryTotalUseGold() => charHistoryMgr.GetHistoryTotalUseGold();

    public int GetHistoryTotalPlayAdCount() => charHistoryMgr.GetHistoryTotalPlayAdCount();

    public void UpdateHistoryTotalPlayAdCount(int count) => charHistoryMgr.UpdateHistoryTotalPlayAdCount(count);

    public void ClearCharHistoryData() => charHistoryMgr.ClearHistoryData();

    public bool IsSystemOpen(int systemIndex) => systemOpenMgr.IsSystemOpen(systemIndex);

    public List<int> CheckSystemOpen() => systemOpenMgr.CheckSystemOpen();
}
