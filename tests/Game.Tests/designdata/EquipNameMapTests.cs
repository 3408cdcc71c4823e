/*
 * Checks the lookups that turn names of equipment types, parts and items into numbers, and quality
 * numbers into names. SEquipConfigHelper and SConfigKeyNameHelper build static maps from the
 * loaded tables when first queried, so each test writes and loads its tables before asking, except
 * the one that queries too early on purpose. The maps outlive a test, and for that reason they are
 * reset before and after each one. The last theory makes the build fail and checks that nothing
 * partial remains.
 */
using arpg2;
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

[Collection(DesignDataCollection.Name)]
public sealed class EquipNameMapTests : IDisposable
{
    private static readonly IReadOnlyList<string> TypeHeaders = CEquipTypeListDesignData.arrayColumnHeader;

    private readonly DesignDataSandbox box = DesignDataSandbox.Empty();

    /// <summary>
    /// Maps built by an earlier test would otherwise answer from that test's tables.
    /// </summary>
    public EquipNameMapTests() => ItemTableFixture.ResetLookups();

    public void Dispose()
    {
        ItemTableFixture.ResetLookups();
        box.Dispose();
    }

    private void WriteTypes(params string[] rows) => ItemTableFixture.Write(box, "equip_type_list", TypeHeaders, rows);

    private void WriteParts() => ItemTableFixture.Write(box, "equip_part_list", CEquipPartListDesignData.arrayColumnHeader, "1,Weapon,0,6,1", "12,Exclusive,0,0,0");

    private void WriteItems(params string[] rows) => ItemTableFixture.Write(box, "items", CItemsDesignData.arrayColumnHeader, rows);

    [Fact]
    public void Type_names_map_to_ids_hands_and_parts_and_misses_give_the_documented_values()
    {
        WriteTypes("1,单手剑,Weapon,MainHand,Plate,,", "2,双手剑,Weapon,双手,Plate,,", "3,长弓,Weapon,TwoHand,Leather,,", "4,项坠,Necklace,,Accessory,,");
        WriteParts();
        WriteItems("1,1,金币,Coin,,,,,,,,", "15,15,红宝石,Gem,,,,,,,,");
        ItemTableFixture.Write(box, "equip_quality_list", CEquipQualityListDesignData.arrayColumnHeader, "1,Poor,0", "4,Rare,3");
        ItemTableFixture.Load(box);

        Assert.Equal(1, SEquipConfigHelper.EquipTypeCnToInt("单手剑"));
        // A miss differs by lookup: type, part and hand queries give 0, while CnToEnum gives -1.
        Assert.Equal(0, SEquipConfigHelper.EquipTypeCnToInt("不存在"));
        Assert.Equal(12, SEquipConfigHelper.EquipPartCnToInt("Exclusive"));
        // Parts are looked up by the code in their row, such as "Weapon", so the Chinese word
        // finds nothing.
        Assert.Equal(0, SEquipConfigHelper.EquipPartCnToInt("武器"));
        // Only the literal "双手" counts as two-handed; the code "TwoHand" does not.
        Assert.Equal(1, SEquipConfigHelper.EquipTypeCnToOneTwoHand("单手剑"));
        Assert.Equal(2, SEquipConfigHelper.EquipTypeCnToOneTwoHand("双手剑"));
        Assert.Equal(1, SEquipConfigHelper.EquipTypeCnToOneTwoHand("长弓"));
        Assert.Equal(1, SEquipConfigHelper.EquipTypeCnToOneTwoHand("项坠"));
        Assert.Equal(0, SEquipConfigHelper.EquipTypeCnToOneTwoHand("不存在"));

        // Items and equipment types share one name map: the gem gives its item key 15 and the bow
        // its type id 3.
        Assert.Equal(15, SConfigKeyNameHelper.CnToEnum("红宝石"));
        Assert.Equal(3, SConfigKeyNameHelper.CnToEnum("长弓"));
        Assert.Equal(-1, SConfigKeyNameHelper.CnToEnum("不存在"));
        Assert.Equal("精良", SConfigKeyNameHelper.EquipQualityToCn(4));
        // The quality table has no row 7, and the answer is then a fixed text rather than null.
        Assert.Equal("无效", SConfigKeyNameHelper.EquipQualityToCn(7));
    }

    [Fact]
    public void A_query_before_the_tables_are_loaded_does_not_leave_the_maps_empty_for_later()
    {
        // These queries run against empty tables. If they marked the maps as built, the empty
        // result would last and the queries after the load would still miss.
        Assert.Equal(0, SEquipConfigHelper.EquipTypeCnToInt("单手剑"));
        Assert.Equal(-1, SConfigKeyNameHelper.CnToEnum("单手剑"));

        WriteTypes("1,单手剑,Weapon,MainHand,Plate,,");
        WriteParts();
        ItemTableFixture.Write(box, "code_dict", CCodeDictDesignData.arrayColumnHeader, ItemTableFixture.CodeDict);
        CDesignData.LoadDesignData();
        CDesignData.ProcessDesignData();

        // The test does not reset the lookups after the early queries, so a hit here shows that
        // the maps were built anew.
        Assert.Equal(1, SEquipConfigHelper.EquipTypeCnToInt("单手剑"));
        Assert.Equal(1, SConfigKeyNameHelper.CnToEnum("单手剑"));
    }

    /// <summary>
    /// Each entry holds a label, the type rows and the item rows. In the third, the keys "7" and
    /// "07" differ as text but are the same number, so they collide only once parsed.
    /// </summary>
    public static TheoryData<string, string[], string[]> BadNameTables => new()
    {
        { "two types with one name", ["1,单手剑,Weapon,MainHand,Plate,,", "2,单手剑,Weapon,MainHand,Plate,,"], ["1,1,金币,Coin,,,,,,,,"] },
        { "an item named like a type", ["1,单手剑,Weapon,MainHand,Plate,,"], ["1,1,单手剑,Coin,,,,,,,,"] },
        { "two item keys of one number", ["1,单手剑,Weapon,MainHand,Plate,,"], ["7,7,甲,Coin,,,,,,,,", "07,7,乙,Coin,,,,,,,,"] },
        { "a type key that is no number", ["x,单手剑,Weapon,MainHand,Plate,,"], ["1,1,金币,Coin,,,,,,,,"] },
    };

    [Theory]
    [MemberData(nameof(BadNameTables))]
    public void A_bad_name_table_is_logged_and_leaves_no_half_filled_map(string why, string[] types, string[] items)
    {
        _ = why;
        WriteTypes(types);
        WriteParts();
        WriteItems(items);
        ItemTableFixture.Load(box);
        using var log = EngineLog.Capture();

        // Both queries run before the assertions because the maps are built on demand, and it is
        // the build that logs the errors.
        var typeId = SEquipConfigHelper.EquipTypeCnToInt("单手剑");
        var nameId = SConfigKeyNameHelper.CnToEnum("金币");

        Assert.NotEmpty(log.Errors);
        Assert.False(SConfigKeyNameHelper.isInit);
        Assert.Empty(SConfigKeyNameHelper.dictCnToEnum);
        Assert.Equal(-1, nameId);
        // The type map fails only when the type rows themselves are bad. An item that clashes with
        // a type breaks just the shared name map, so this part is conditional.
        if (!SEquipConfigHelper.isInit)
        {
            Assert.Equal(0, typeId);
            Assert.Empty(SEquipConfigHelper.equipTypeCnToInt);
            Assert.Empty(SEquipConfigHelper.equipPartCnToInt);
        }
        // The next query tries again and reports again, instead of answering from a partial build.
        var before = log.Errors.Count();
        SConfigKeyNameHelper.CnToEnum("金币");
        Assert.True(log.Errors.Count() > before);
    }
}
