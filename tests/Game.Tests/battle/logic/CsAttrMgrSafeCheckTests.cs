/*
 * Checks CsAttrMgr.SafeCheck, which compares the design tables with each other and logs an error
 * for each kind of mismatch. Every case starts from empty tables, fills in the rows of Consistent,
 * breaks one relation and compares the whole list of logged errors. The tables and the config
 * helpers are static, so Reset runs before and after each case to keep rows read in one from
 * reaching another.
 */
using arpg2;
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

/// <summary>The cross-checks of words, gems, parts and attributes on a small consistent set of rows, each case breaking one thing.</summary>
[Collection(DesignDataCollection.Name)]
public sealed class CsAttrMgrSafeCheckTests
{
    /// <summary>
    /// Fills the static tables with rows that SafeCheck accepts without an error, as the "nothing"
    /// case proves. A row added here must keep every relation intact, or all cases gain an extra
    /// error.
    /// </summary>
    private static void Consistent()
    {
        // The second value says how the attribute is handed out. 物攻 is marked 装备词条 and so needs a
        // word, which w_atk below supplies; 魔攻 is left blank because no word grants it.
        foreach (var (name, handout) in new[] { ("物攻", "装备词条"), ("魔攻", ""), ("体力", "神器词条"), ("破魔", "") })
        {
            CAttrValueConfDesignData.arrayDesignData[name] = new CAttrValueConfDesignDataDetail { _Key = name, Word投放 = handout };
        }
        Word("w_atk", "物攻", "武器");
        Word("w_vit", "体力", "武器", "副手");
        CEquipPartListDesignData.arrayDesignData["1"] = new CEquipPartListDesignDataDetail { _Key = "1", EquipPart = "Weapon", MaxSlot = "6" };
        CEquipPartListDesignData.arrayDesignData["2"] = new CEquipPartListDesignDataDetail { _Key = "2", EquipPart = "SecondWeapon", MaxSlot = "3" };
        // Grants are written as name+value pairs closed by semicolons, and each name used here has
        // an attribute row above.
        Gem("Weapon", "物攻+4;魔攻+4;", "体力+2;");
        Gem("SecondWeapon", "物攻+2;");
        CCodeDictProcessData.arrayEnToCn["Weapon"] = "武器";
        CCodeDictProcessData.arrayEnToCn["SecondWeapon"] = "副手";
        // A word may name a job instead of a part: it joins that job's types.
        CJobSeriesDesignData.arrayDesignData["Warrior"] = new CJobSeriesDesignDataDetail { _Key = "Warrior", EquipCatalog = "Plate" };
        CCodeDictProcessData.arrayEnToCn["Warrior"] = "战士";
        // Or the starter pool: it joins the starting pieces.
        CCodeDictProcessData.arrayCnToEn["新手"] = "Starter";
        Word("w_pen", "破魔", "战士", "新手");
    }

    /// <summary>
    /// Assigning by key replaces an existing row, so a case can call this again with w_atk to
    /// change that word instead of adding one.
    /// </summary>
    private static void Word(string key, string attr, params string[] parts) =>
        CWordListDesignData.arrayDesignData[key] = new CWordListDesignDataDetail { _Key = key, Attr = attr, EquipPart = [.. parts] };

    /// <summary>
    /// Colours not passed in are empty strings, not null. A second call for the same part replaces
    /// its whole row, including a green grant set earlier.
    /// </summary>
    private static void Gem(string part, string red, string green = "") =>
        CGemAttrDesignData.arrayDesignData[part] = new CGemAttrDesignDataDetail { _Key = part, RedGem = red, GreenGem = green, BlueGem = "", YellowGem = "", PurpleGem = "", BlackGem = "", WhiteGem = "" };

    /// <summary>
    /// Each entry pairs a case name, matched by the switch in the test, with the exact errors in
    /// order. Names missing from one table share a single multi-line message, while wrong parts
    /// give a message each.
    /// </summary>
    public static TheoryData<string, string[]> Breaks => new()
    {
        { "nothing", [] },
        { "words without attributes", ["14.战斗属性 缺少装备词条: (点开查看详细)\n暴击\n闪避\n格挡\n"] },
        { "a gem grant without an attribute, and one without a value", ["14.战斗属性 缺少宝石词条: (点开查看详细)\n破防\n吸血\n"] },
        { "a part without a gem row", ["错误的部位Key:Ring"] },
        { "a gem row of no part", ["部位 Ring 查表 错误"] },
        { "an attribute handed out as a word without its word", ["11.词条篇 缺少: (点开查看详细)\n魔攻\n"] },
        { "words naming a part the table lacks", ["不存在部件名叫: '戒指'", "不存在部件名叫: '戒指'"] },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Each_finding_is_one_error_line_listing_its_names_in_table_order(string broken, string[] errors)
    {
        // Declared outside the try, so the sandbox is still in place when the finally block resets
        // the helpers and is disposed only afterwards.
        using var box = DesignDataSandbox.Empty();
        Reset();
        try
        {
            Consistent();
            // "nothing" matches no case, which leaves the consistent rows untouched and expects an
            // empty error list.
            switch (broken)
            {
                case "words without attributes":
                    Word("w1", "暴击", "武器");
                    Word("w2", "闪避", "武器");
                    Word("w3", "格挡", "副手");
                    break;
                case "a gem grant without an attribute, and one without a value":
                    // 破防 has a value but no attribute row, and 吸血 lacks the +value part. Both end
                    // up in the same message, red before green.
                    Gem("SecondWeapon", "物攻+2;破防+1;", "吸血");
                    break;
                case "a part without a gem row":
                    CEquipPartListDesignData.arrayDesignData["9"] = new CEquipPartListDesignDataDetail { _Key = "9", EquipPart = "Ring", MaxSlot = "2" };
                    break;
                case "a gem row of no part":
                    Gem("Ring", "物攻+1;");
                    break;
                case "an attribute handed out as a word without its word":
                    // The attribute row exists already; only its handout changes, and no word
                    // carries 魔攻, so it is reported as missing.
                    CAttrValueConfDesignData.arrayDesignData["魔攻"].Word投放 = "装备词条";
                    break;
                case "words naming a part the table lacks":
                    // Both words are rewritten to name 戒指, which no table or dictionary here
                    // knows. The finding comes once per word, so the same line is expected twice.
                    Word("w_atk", "物攻", "戒指");
                    Word("w_vit", "体力", "武器", "戒指");
                    break;
            }
            using var log = EngineLog.Capture();
            CsAttrMgr.SafeCheck();
            Assert.Equal(errors, log.Errors);
        }
        finally
        {
            Reset();
        }
    }

    /// <summary>
    /// Clears what the helpers hold from the tables. isInit is lowered separately, next to the
    /// Clear of the same helper.
    /// </summary>
    private static void Reset()
    {
        SWordConfigHelper.Clear();
        SEquipConfigHelper.Clear();
        SEquipConfigHelper.isInit = false;
        SJobConfigHelper.ResetForTests();
    }
}
