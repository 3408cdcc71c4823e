/*
 * Checks the indexes CCustomProcessData builds over towns and equipment words, where order and
 * repeats must survive. The fixture writes both tables, loads the set, and the lookups are
 * compared as ordered lists.
 */
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

[Collection(DesignDataCollection.Name)]
public sealed class CCustomProcessDataOrderTests
{
    [Fact]
    public void Repeated_entries_are_kept_in_text_order_and_an_unknown_pool_name_files_under_the_empty_code()
    {
        using var box = DesignDataSandbox.Empty();
        ItemTableFixture.Write(box, "worldmap_town_conf", CWorldmapTownConfDesignData.arrayColumnHeader,
            "Town_A,Area1,甲,,,商店|商店", "Town_B,Area2,乙,,,商店");
        // w1 names no pool and lands in All. w3 names one known and one unknown pool, so it is
        // filed under SecondWeapon and under the empty code.
        ItemTableFixture.Write(box, "word_list", CWordListDesignData.arrayColumnHeader,
            "w1,暴击几率,,,P,,,1,,1,", "w2,闪避,,,P,,,1,,1,武器|战士", "w3,格挡,,,D,,固定值,1,,1,副手|无此部位", "w4,节能,,,P,,,1,,1,武器");
        ItemTableFixture.Load(box);

        Assert.Equal([new("Area1", "Town_A"), new("Area1", "Town_A"), new("Area2", "Town_B")], CCustomProcessData.GetMapItemByFuncName("商店")!);
        Assert.Equal(["w1"], CCustomProcessData.GetEquipWordListByPartCodeEn("All"));
        Assert.Equal(["w2", "w4"], CCustomProcessData.GetEquipWordListByPartCodeEn("Weapon"));
        Assert.Equal(["w3"], CCustomProcessData.GetEquipWordListByPartCodeEn("SecondWeapon"));
        Assert.Equal(["w3"], CCustomProcessData.GetEquipWordListByPartCodeEn(string.Empty));
        Assert.Same(CCustomProcessData.GetEquipWordListByPartCodeEn("Weapon"), CCustomProcessData.GetEquipWordListByPartCodeEn("Weapon"));
        // A known pool returns its stored list; a missing one gives a new list per call.
        Assert.NotSame(CCustomProcessData.GetEquipWordListByPartCodeEn("Ring"), CCustomProcessData.GetEquipWordListByPartCodeEn("Ring"));
    }
}
