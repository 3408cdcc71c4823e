using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

/// <summary>Small item and equipment tables for one test, and the reset of the lookups built over them.</summary>
internal static class ItemTableFixture
{
    /// <summary>Code dictionary rows: the groups start-up needs, parts, qualities, jobs and a few items.</summary>
    public static readonly string[] CodeDict =
    [
        "CA1,CA,1,体力,Vit,,体力,Vit,D", "BA1,BA,1,生命,Hp,,生命,Hp,D",
        "EP1,EP,1,武器,Weapon,,武器,Weapon,", "EP2,EP,2,副手,SecondWeapon,,副手,Off-hand,", "EP3,EP,3,头部,Head,,头部,Head,",
        "EP12,EP,12,专属,Exclusive,,专属,Exclusive,",
        "EQ1,EQ,1,粗糙,Poor,,粗糙,Poor,", "EQ2,EQ,2,普通,Normal,,普通,Normal,", "EQ4,EQ,4,精良,Rare,,精良,Rare,",
        "EPT1,EPT,1,单手,MainHand,,单手,One-handed,", "EPT2,EPT,2,双手,TwoHand,,双手,Two-handed,",
        "JOB1,JOB,1,战士,Warrior,,战士,Warrior,",
        "ITEM5,ITEM,5,铁锭,Iron,,铁锭,Iron,", "ITEM15,ITEM,15,红宝石,RedGem,,红宝石,Ruby,",
    ];

    /// <summary>Clears the lookups that are built lazily over the tables, so each test builds its own.</summary>
    public static void ResetLookups()
    {
        SEquipConfigHelper.Clear();
        SConfigKeyNameHelper.Clear();
        SWordConfigHelper.Clear();
    }

    public static void Write(DesignDataSandbox box, string file, IReadOnlyList<string> headers, params string[] rows) =>
        box.WriteTable(file, DesignDataSandbox.TableText(headers, rows));

    /// <summary>Writes the code dictionary (with <paramref name="extraCodes"/>) and loads and processes every table.</summary>
    public static void Load(DesignDataSandbox box, params string[] extraCodes)
    {
        Write(box, "code_dict", CCodeDictDesignData.arrayColumnHeader, [.. CodeDict, .. extraCodes]);
        CDesignData.LoadDesignData();
        CDesignData.ProcessDesignData();
        ResetLookups();
    }
}
