/*
 * Turns a summed attribute list, keyed by attribute name, into final values by editing the list in
 * place. InitJobAttr seeds the energy and speed entries; AttrExChange and AttrExChangeUI then run
 * the same six steps in the same order and differ in which names they leave behind. The order
 * matters, because later steps scale or read what earlier ones wrote. Percentages are in percent
 * points, so 20 means a factor of 1.2. The steps are not repeatable on one list: a second run
 * would convert attack and movement speed again.
 */
using arpg2;

/// <summary>The steps that turn the summed attribute list into the attributes a battle and the hero screens read.</summary>
public static partial class CPlayerDefine
{
    /// <summary>
    /// Decides what counts as a base attribute, both for the split in SplitAttrList and for the
    /// removal in BaseAttrToBattleAttr.
    /// </summary>
    private static readonly string[] BaseNames = [CAttrNameDefine.Vit, CAttrNameDefine.Str, CAttrNameDefine.Agi, CAttrNameDefine.Int, CAttrNameDefine.Fir];

    private static readonly (string Value, string Percent)[] BasePercents =
    [
        (CAttrNameDefine.Vit, CAttrNameDefine.VitP), (CAttrNameDefine.Str, CAttrNameDefine.StrP), (CAttrNameDefine.Agi, CAttrNameDefine.AgiP),
        (CAttrNameDefine.Int, CAttrNameDefine.IntP), (CAttrNameDefine.Fir, CAttrNameDefine.FirP),
    ];

    private static readonly (string Value, string Percent)[] MaxPercents =
    [
        (CAttrNameDefine.Hp, CAttrNameDefine.HpP), (CAttrNameDefine.Mp, CAttrNameDefine.MpP), (CAttrNameDefine.Ap, CAttrNameDefine.ApP), (CAttrNameDefine.Ep, CAttrNameDefine.EpP),
    ];

    private static readonly (string Value, string Percent)[] RecoverPercents =
    [
        (CAttrNameDefine.HpR, CAttrNameDefine.HpRP), (CAttrNameDefine.MpR, CAttrNameDefine.MpRP), (CAttrNameDefine.ApR, CAttrNameDefine.ApRP), (CAttrNameDefine.EpR, CAttrNameDefine.EpRP),
    ];

    /// <summary>
    /// Kept apart from the other pairs because SpecailBattlePercentAttrExchange can drop a
    /// percentage whose value is missing, which ApplyPercent does not.
    /// </summary>
    private static readonly (string Value, string Percent)[] SpecialPercents =
    [
        (CAttrNameDefine.FanShang, CAttrNameDefine.FanShangP), (CAttrNameDefine.JianShe, CAttrNameDefine.JianSheP), (CAttrNameDefine.GeDang, CAttrNameDefine.GeDangP),
    ];

    /// <summary>
    /// Same order as EnergyNames and ManaNames (value, its percentage, recovery, recovery
    /// percentage), since JobAttrExChange matches them by index.
    /// </summary>
    private static readonly string[] RageNames = [CAttrNameDefine.Ap, CAttrNameDefine.ApP, CAttrNameDefine.ApR, CAttrNameDefine.ApRP];

    private static readonly string[] EnergyNames = [CAttrNameDefine.Ep, CAttrNameDefine.EpP, CAttrNameDefine.EpR, CAttrNameDefine.EpRP];

    private static readonly string[] ManaNames = [CAttrNameDefine.Mp, CAttrNameDefine.MpP, CAttrNameDefine.MpR, CAttrNameDefine.MpRP];

    /// <summary>The job's energy base value and recovery under its energy kind; "攻速" and "移动速度" made present.</summary>
    public static void InitJobAttr(string jobCodeEn, OrderedDictionary<string, float> attrList)
    {
        var row = CJobSeriesDesignData.GetData(jobCodeEn);
        // An unknown job leaves the list untouched, so the two speed entries are not made either.
        if (row is null)
        {
            CDebug.LogErrorFormat("InitJobAttr error, jobCodeEn:{0}", jobCodeEn);
            return;
        }
        // Any other energy kind gives nulls and adds no energy entries; the speeds below are still
        // added.
        var (value, recover) = row.EngryCatalog switch
        {
            "魔法" => (CAttrNameDefine.Mp, CAttrNameDefine.MpR),
            "怒气" => (CAttrNameDefine.Ap, CAttrNameDefine.ApR),
            "能量" => (CAttrNameDefine.Ep, CAttrNameDefine.EpR),
            _ => (null, null),
        };
        if (value is not null && recover is not null)
        {
            AddAttrValue(attrList, value, CUtil.FloatParse(row.EngryBaseValue, 0f));
            AddAttrValue(attrList, recover, CUtil.FloatParse(row.EngryRecovery, 0f));
        }
        // Adding 0 keeps a present value and creates a missing one. BattlePercentAttrExchange
        // converts a speed only if its entry exists, so without this a character with no speed
        // bonus would end up with no speed at all instead of the default.
        AddAttrValue(attrList, CAttrNameDefine.Aspd, 0f);
        AddAttrValue(attrList, CAttrNameDefine.MoveSpd, 0f);
    }

    /// <summary>The battle's conversion: base percentages, mana, base to battle, bonuses, special bonuses, the job.</summary>
    public static void AttrExChange(string jobCodeEn, OrderedDictionary<string, float> attrList, bool isRemove)
    {
        // isRemove does not reach the percentage steps, which get true here; it only decides
        // whether the base attributes leave the list in BaseAttrToBattleAttr. When they do, they
        // are gone before JobAttrExChange looks for them.
        BasePercentAttrExchange(attrList, true);
        // Has to come after the intelligence percentage is applied and before the next step, which
        // may remove intelligence.
        BaseAttrToSpAttr(jobCodeEn, attrList);
        BaseAttrToBattleAttr(jobCodeEn, attrList, isRemove);
        BattlePercentAttrExchange(attrList, true);
        SpecailBattlePercentAttrExchange(attrList, true);
        JobAttrExChange(jobCodeEn, attrList);
    }

    /// <summary>The hero screen's conversion: the base attributes stay until the end, then leave the view.</summary>
    public static void AttrExChangeUI(string jobCodeEn, OrderedDictionary<string, float> attrList)
    {
        // False keeps the base percentages in the view, as it does for the special ones below; the
        // battle percentages are dropped once applied.
        BasePercentAttrExchange(attrList, false);
        BaseAttrToSpAttr(jobCodeEn, attrList);
        BaseAttrToBattleAttr(jobCodeEn, attrList, false);
        BattlePercentAttrExchange(attrList, true);
        SpecailBattlePercentAttrExchange(attrList, false);
        JobAttrExChange(jobCodeEn, attrList);
        // Must stay last, because JobAttrExChange still reads the base attributes for its bonuses.
        // The table is keyed by EN codes and the list by CN names, hence the translation.
        foreach (var key in CBaseAttrToBattleAttrDesignData.GetKeys())
        {
            attrList.Remove(CCodeDictProcessData.EnToCn(key));
        }
    }

    public static void BasePercentAttrExchange(OrderedDictionary<string, float> attrList, bool isRemove)
    {
        foreach (var (value, percent) in BasePercents)
        {
            ApplyPercent(attrList, value, percent, isRemove);
        }
    }

    /// <summary>Mana from intelligence when the list has mana; "生命恢复" made present. The job is not used.</summary>
    public static void BaseAttrToSpAttr(string jobCodeEn, OrderedDictionary<string, float> attrList)
    {
        // Intelligence only raises an existing mana entry and never creates one; a missing
        // intelligence counts as 0.
        if (attrList.TryGetValue(CAttrNameDefine.Mp, out var mp))
        {
            attrList[CAttrNameDefine.Mp] = mp + (attrList.GetValueOrDefault(CAttrNameDefine.Int) * Defines.defaultIntToMpValue);
        }
        AddAttrValue(attrList, CAttrNameDefine.HpR, 0f);
    }

    /// <summary>The base attributes converted by the table and the job's main attribute; all nine battle names present after.</summary>
    public static void BaseAttrToBattleAttr(string jobEn, OrderedDictionary<string, float> attrList, bool isRemove)
    {
        // Built before the loop below takes the base names out of the list it reads.
        var baseAttr = new CBaseAttrData(attrList);
        if (isRemove)
        {
            foreach (var name in BaseNames)
            {
                attrList.Remove(name);
            }
        }
        // Goes from the job's code to its number and from there to its main attribute.
        var mainAttrEn = MainAttrEn(jobEn);
        baseAttr.BaseAttrToBattleAttr(mainAttrEn, false, false).FillAttrList(attrList);
    }

    /// <summary>Adds the conversion of <paramref name="baseAttrList"/> into <paramref name="battleAttrList"/>.</summary>
    public static void BaseAttrToBattleAttr(string jobEn, OrderedDictionary<string, float> baseAttrList, OrderedDictionary<string, float> battleAttrList) =>
        new CBaseAttrData(baseAttrList).BaseAttrToBattleAttr(MainAttrEn(jobEn), false, false).FillAttrList(battleAttrList);

    /// <summary>
    /// Percentages of the maxima, flat then percent bonuses on both attacks and both defences, recovery speeds,
    /// attack speed to a multiplier, movement speed to a speed, and the reflection from defence.
    /// </summary>
    public static void BattlePercentAttrExchange(OrderedDictionary<string, float> attrList, bool isRemove)
    {
        // These run before JobAttrExChange renames rage and energy, so each energy kind is scaled
        // by its own percentage.
        foreach (var (value, percent) in MaxPercents)
        {
            ApplyPercent(attrList, value, percent, isRemove);
        }
        // The shared flat attack is always consumed, whatever isRemove says, and goes only to
        // attacks already listed. It comes before the percentage so that it is scaled too: attack
        // 100, flat 20 and 10 percent give (100 + 20) * 1.1 = 132.
        if (attrList.Remove(CAttrNameDefine.XAtk, out var xatk))
        {
            AddIfPresent(attrList, CAttrNameDefine.Atk, xatk);
            AddIfPresent(attrList, CAttrNameDefine.Matk, xatk);
        }
        if (attrList.TryGetValue(CAttrNameDefine.AtkP, out var atkP))
        {
            MulIfPresent(attrList, CAttrNameDefine.Atk, 1f + (atkP * 0.01f));
            MulIfPresent(attrList, CAttrNameDefine.Matk, 1f + (atkP * 0.01f));
            if (isRemove)
            {
                attrList.Remove(CAttrNameDefine.AtkP);
            }
        }
        // Same order as for attack: flat defence first, then the percentage over the sum.
        if (attrList.Remove(CAttrNameDefine.XDef, out var xdef))
        {
            AddIfPresent(attrList, CAttrNameDefine.Def, xdef);
            AddIfPresent(attrList, CAttrNameDefine.Mdef, xdef);
        }
        if (attrList.TryGetValue(CAttrNameDefine.DefP, out var defP))
        {
            MulIfPresent(attrList, CAttrNameDefine.Def, 1f + (defP * 0.01f));
            MulIfPresent(attrList, CAttrNameDefine.Mdef, 1f + (defP * 0.01f));
            if (isRemove)
            {
                attrList.Remove(CAttrNameDefine.DefP);
            }
        }
        foreach (var (value, percent) in RecoverPercents)
        {
            ApplyPercent(attrList, value, percent, isRemove);
        }
        // The entry changes meaning here, from percent points to a multiplier: 25 becomes 0.25
        // plus the default attack speed, and 0 becomes the default itself.
        if (attrList.TryGetValue(CAttrNameDefine.Aspd, out var aspd))
        {
            attrList[CAttrNameDefine.Aspd] = (aspd * 0.01f) + Defines.defaultAttackSpeed;
        }
        // Percent points become an actual speed: 10 gives the default movement speed times 1.1.
        if (attrList.TryGetValue(CAttrNameDefine.MoveSpd, out var move))
        {
            attrList[CAttrNameDefine.MoveSpd] = Defines.defaultMoveSpeed * (1f + (move * 0.01f));
        }
        // Uses defence after its flat and percent bonuses: 200 defence at 5 percent adds 10
        // reflection. Without a defence entry the second test is not reached, so the percentage
        // stays in the list.
        if (attrList.TryGetValue(CAttrNameDefine.Def, out var def) && attrList.Remove(CAttrNameDefine.FanShangDefP, out var fanShangDefP))
        {
            AddAttrValue(attrList, CAttrNameDefine.FanShang, def * fanShangDefP * 0.01f);
        }
    }

    /// <summary>Percentages of reflection, splash and block; the percent name goes whether or not its value was there.</summary>
    public static void SpecailBattlePercentAttrExchange(OrderedDictionary<string, float> attrList, bool isRemove)
    {
        // Runs after the battle percentages, so reflection gained from defence is scaled as well.
        foreach (var (value, percent) in SpecialPercents)
        {
            if (attrList.TryGetValue(value, out var v) && attrList.TryGetValue(percent, out var p))
            {
                attrList[value] = v * (1f + (p * 0.01f));
            }
            if (isRemove)
            {
                attrList.Remove(percent);
            }
        }
    }

    /// <summary>The job's quadratic bonuses of life, defence and the main attack; rage and energy become the mana names.</summary>
    public static void JobAttrExChange(string jobCodeEn, OrderedDictionary<string, float> attrList)
    {
        var row = CJobSeriesDesignData.GetData(jobCodeEn);
        // Without a row nothing is converted, and rage and energy entries keep their own names.
        if (row is null)
        {
            CDebug.LogErrorFormat("JobAttrExChange error, jobCodeEn:{0}", jobCodeEn);
            return;
        }
        // Applied after all percentages, so the bonus grows the already scaled value.
        QuadraticBonus(attrList, CAttrNameDefine.Vit, CAttrNameDefine.Hp);
        QuadraticBonus(attrList, CAttrNameDefine.Fir, CAttrNameDefine.Def);
        // Intelligence raises magic attack, agility and strength raise physical attack; any other
        // main attribute gives no attack bonus.
        switch (CCodeDictProcessData.CnToEnum(row.JobMainAttr))
        {
            case (int)CEnum.CA.INT:
                QuadraticBonus(attrList, CAttrNameDefine.Int, CAttrNameDefine.Matk);
                break;
            case (int)CEnum.CA.AGI:
                QuadraticBonus(attrList, CAttrNameDefine.Agi, CAttrNameDefine.Atk);
                break;
            case (int)CEnum.CA.STR:
                QuadraticBonus(attrList, CAttrNameDefine.Str, CAttrNameDefine.Atk);
                break;
        }
        // Null for a mana job or an unknown kind, whose mana entries then stay as they are.
        var sources = row.EngryCatalog switch
        {
            "怒气" => RageNames,
            "能量" => EnergyNames,
            _ => null,
        };
        if (sources is not null)
        {
            for (var i = 0; i < ManaNames.Length; i++)
            {
                if (attrList.TryGetValue(sources[i], out var v))
                {
                    // Replaces rather than adds: a rage job with 100 rage and 50 mana ends with
                    // 100 under the mana name.
                    attrList[ManaNames[i]] = v;
                }
                else if (attrList.ContainsKey(ManaNames[i]))
                {
                    // Clears mana that has no counterpart in the job's own energy; a name absent
                    // from both stays absent.
                    attrList[ManaNames[i]] = 0f;
                }
            }
        }
        // Done for each energy kind, mana included, and only after the copy above has read these
        // entries.
        foreach (var name in RageNames)
        {
            attrList.Remove(name);
        }
        foreach (var name in EnergyNames)
        {
            attrList.Remove(name);
        }
    }

    /// <summary>Every base attribute into the first list, every other entry into the second, in input order.</summary>
    public static void SplitAttrList(OrderedDictionary<string, float> attrList, out OrderedDictionary<string, float> baseAttrList, out OrderedDictionary<string, float> battleAttrList)
    {
        // Both lists are new, so later changes to them do not touch the input.
        baseAttrList = new OrderedDictionary<string, float>(StringComparer.Ordinal);
        battleAttrList = new OrderedDictionary<string, float>(StringComparer.Ordinal);
        foreach (var (name, value) in attrList)
        {
            (Array.IndexOf(BaseNames, name) >= 0 ? baseAttrList : battleAttrList).Add(name, value);
        }
    }

    /// <summary>The EN code of the job's main base attribute ("Str" for a warrior).</summary>
    private static string MainAttrEn(string jobEn) =>
        CHeroDefine.GetHeroMainAttrEn(CHeroDefine.GetJobEnum(jobEn).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Needs both entries: 200 with 15 percent becomes 230. If the value is missing, the percentage
    /// stays in the list even when isRemove is true.
    /// </summary>
    private static void ApplyPercent(OrderedDictionary<string, float> attrList, string value, string percent, bool isRemove)
    {
        if (attrList.TryGetValue(value, out var v) && attrList.TryGetValue(percent, out var p))
        {
            attrList[value] = v * (1f + (p * 0.01f));
            if (isRemove)
            {
                attrList.Remove(percent);
            }
        }
    }

    /// <summary>
    /// Unlike AddAttrValue, does not create a missing entry, so a shared bonus cannot give a
    /// character an attack or defence it did not have.
    /// </summary>
    private static void AddIfPresent(OrderedDictionary<string, float> attrList, string name, float value)
    {
        if (attrList.TryGetValue(name, out var v))
        {
            attrList[name] = v + value;
        }
    }

    private static void MulIfPresent(OrderedDictionary<string, float> attrList, string name, float factor)
    {
        if (attrList.TryGetValue(name, out var v))
        {
            attrList[name] = v * factor;
        }
    }

    /// <summary>Every full 100 points of the source add (n² / 100) of the target; read as 0 when absent, written only when present.</summary>
    private static void QuadraticBonus(OrderedDictionary<string, float> attrList, string source, string target)
    {
        if (!attrList.TryGetValue(target, out var t))
        {
            return;
        }
        // Only full hundreds count: 250 points give n = 2, so a target of 1000 gains 4 percent and
        // becomes 1040, while 99 points add nothing.
        var n = (int)MathF.Floor(attrList.GetValueOrDefault(source) / 100f);
        attrList[target] = t + (n * n / 100f * t);
    }
}
