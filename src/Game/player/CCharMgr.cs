/// <summary>The module "char.dat": wallet, stamina, advertisement times, the lock, and the write counters of the other modules.</summary>
public class CCharMgr : CBaseSaveMgr
{
    public CPlayerData playerData;

    public CCharSaveData charSaveData;

    /// <summary>Set by every change of gold or diamonds; the red points read and clear it once per frame.</summary>
    public bool bCoinChange;

    public CCharMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        charSaveData = new CCharSaveData(CUtil.GetDeviceId());
        UseRecord(playerData, "char.dat", () => ref charSaveData, countsWrites: false);
    }

    protected override void OnRecordLoaded()
    {
        charSaveData.arrayUnqueSaveId ??= [];
        charSaveData.charData ??= new CCharData();
    }

    /// <summary>No change makes the wallet or stamina negative: such a value is damage, and the first gain would wrap it.</summary>
    protected override string? CheckSaveObject(object saveObject) =>
        base.CheckSaveObject(saveObject) ?? (saveObject is CCharSaveData { charData: { } d }
            ? d.gold < 0 ? $"the gold is {d.gold}"
            : d.diamond < 0 ? $"the diamonds are {d.diamond}"
            : d.vp < 0 ? $"the stamina is {d.vp}"
            : null
            : null);

    public long GetSaveUnqueIdByFileName(string name) => charSaveData.arrayUnqueSaveId.TryGetValue(name, out var id) ? id : 0;

    public void UpdateSaveUnqueIdByFileName(string name, long saveUnqueId)
    {
        charSaveData.arrayUnqueSaveId[name] = saveUnqueId;
        SaveData();
    }

    public bool GetCoinChangeFlag() => bCoinChange;

    public void SetCoinChangeFlag(bool flag) => bCoinChange = flag;

    public long GetGold() => charSaveData.charData.gold;

    public long GetLeftAddGold() => charSaveData.charData.maxGold - charSaveData.charData.gold;

    public bool IsHaveGold(int gold) => charSaveData.charData.gold >= gold;

    public void SetGold(long gold)
    {
        charSaveData.charData.gold = gold;
        CoinChanged();
    }

    /// <summary>Adds a signed amount: never below 0 (a larger payment fails whole), never above the cap.</summary>
    public bool ModifyGold(int gold)
    {
        var data = charSaveData.charData;
        if (!Added(data.gold, data.maxGold, gold, out var value))
        {
            return false;
        }
        data.gold = value;
        CoinChanged();
        return true;
    }

    // Room is checked before the sum, which near the cap would pass the largest value and turn negative.
    private static bool Added(long have, long max, int amount, out long value)
    {
        value = max - have >= amount ? have + amount : max;
        return value >= 0;
    }

    public long GetDiamond() => charSaveData.charData.diamond;

    public bool IsHaveDiamond(int diamond) => charSaveData.charData.diamond >= diamond;

    public void SetDiamond(long diamond)
    {
        charSaveData.charData.diamond = diamond;
        CoinChanged();
    }

    public bool ModifyDiamond(int diamond)
    {
        var data = charSaveData.charData;
        if (!Added(data.diamond, data.maxDiamond, diamond, out var value))
        {
            return false;
        }
        data.diamond = value;
        CoinChanged();
        return true;
    }

    public DateTime GetLastPlayAdTime() => charSaveData.charData.lastPlayAdTime;

    public void UpdateLastPlayAdTime()
    {
        charSaveData.charData.lastPlayAdTime = CServerTime.GetServerTime();
        SaveData();
    }

    public bool GetShowAdRedPoint() => charSaveData.charData.bShowAdRedPoint;

    public void UpdateShowAdRedPoint(bool flag)
    {
        if (charSaveData.charData.bShowAdRedPoint == flag)
        {
            return;
        }
        charSaveData.charData.bShowAdRedPoint = flag;
        SaveData();
    }

    public int GetVP() => charSaveData.charData.vp;

    public void SetVP(int vp)
    {
        charSaveData.charData.vp = vp;
        SaveData();
    }

    /// <summary>Adds a signed amount: spending more than there is fails whole, gains stop at the cap.</summary>
    public bool ModifyVP(int vp)
    {
        var current = GetVP();
        int value;
        if (CCharDefine.maxVP - current >= vp)
        {
            value = current + vp;
            if (value < 0)
            {
                return false;
            }
        }
        else
        {
            value = CCharDefine.maxVP;
        }
        SetVP(value);
        return true;
    }

    public DateTime GetVPUpdateTime() => charSaveData.charData.lastVPUpdateTime;

    public void UpdateVPUpdateTime()
    {
        charSaveData.charData.lastVPUpdateTime = CServerTime.GetServerTime();
        SaveData();
    }

    /// <summary>Regeneration: one point per whole 864 s since the last one; the remainder is dropped.</summary>
    public bool UpdateVP()
    {
        var now = CServerTime.GetServerTime();
        var span = (now - GetVPUpdateTime()).TotalSeconds;
        if (span < CCharDefine.addSeconds)
        {
            return false;
        }
        var periods = span > int.MaxValue ? 2485513 : (int)Math.Floor(span) / CCharDefine.addSeconds;
        if (periods < 1)
        {
            return false;
        }
        // Periods times one point each, capped inside.
        ModifyVP(periods * CCharDefine.addVP);
        UpdateVPUpdateTime();
        CDebug.LogFormat("UpdateVP, nowTime:{0}, passedTime:{1}, nowVP:{2}", now, span, GetVP());
        return true;
    }

    public bool IsCharLock() => charSaveData.isLock;

    private void CoinChanged()
    {
        SaveData();
        bCoinChange = true;
    }
}
