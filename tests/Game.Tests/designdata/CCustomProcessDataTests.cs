/*
 * Checks that processing the loaded tables fills the word pools, the town function index and the
 * tips translation in table order. The tables are written first, then loaded, then processed,
 * because the indexes come from the loaded rows.
 */
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

[Collection(DesignDataCollection.Name)]
public sealed class CCustomProcessDataTests
{
    [Fact]
    public void Words_functions_and_tips_texts_are_indexed_in_table_order()
    {
        using var box = DesignDataSandbox.Empty();
        // Supplies the part and job names through which the word pools are resolved to codeEN.
        box.WriteTable("code_dict", DesignDataSandbox.TableText(CCodeDictDesignData.arrayColumnHeader,
            "CA1,CA,1,体力,Vit,,体力,Vit,D", "BA1,BA,1,生命,Hp,,生命,Hp,D", "EP1,EP,1,武器,Weapon,,武器,Weapon,", "JOB1,JOB,1,战士,Warrior,,战士,Warrior,"));
        box.WriteTable("word_list", DesignDataSandbox.TableText(CWordListDesignData.arrayColumnHeader,
            "w1,攻击,a,a,D,,,1,,1|2,",
            "w2,防御,a,a,D,,非随机词条,1,,1,武器",
            "w3,暴击,a,a,D,,,1,,1,武器|战士|未知",
            "w4,闪避,a,a,D,,当前版本禁止投放,1,,1,"));
        box.WriteTable("worldmap_town_conf", DesignDataSandbox.TableText(CWorldmapTownConfDesignData.arrayColumnHeader,
            "Town_1,Area1,城,,,商店|背包", "Town_2,Area2,城,,,商店|"));
        box.WriteTable("tips", DesignDataSandbox.Csv("Code,codeEN,showCN,showEN", "1,A,甲,first", "2,B,甲,second"));
        CDesignData.LoadDesignData();
        CDesignData.ProcessDesignData();

        // w4 names no pool either, but its kind bars it from random drawing, as w2's does.
        Assert.Equal(["w1"], CCustomProcessData.GetEquipWordListByPartCodeEn("All"));
        Assert.Equal(["w3"], CCustomProcessData.GetEquipWordListByPartCodeEn("Weapon"));
        Assert.Equal(["w3"], CCustomProcessData.GetEquipWordListByPartCodeEn("Warrior"));
        Assert.Equal(["w3"], CCustomProcessData.GetEquipWordListByPartCodeEn(string.Empty));
        Assert.Empty(CCustomProcessData.GetEquipWordListByPartCodeEn("Ring"));

        // Town_2 ends in a separator, which does not disturb its entry.
        Assert.Equal([new("Area1", "Town_1"), new("Area2", "Town_2")], CCustomProcessData.GetMapItemByFuncName("商店")!);
        Assert.Null(CCustomProcessData.GetMapItemByFuncName("仓库"));
        // Both rows show 甲; the first one wins.
        Assert.Equal("first", CCustomProcessData.GetTipsCnToEn("甲"));
    }
}
