namespace arpg2;

/// <summary>
/// The floors of a dungeon, whichever of the six floor tables its name selects, and the reward and
/// monster multipliers of a floor.
/// </summary>
public static class SLDungeon
{
    /// <summary>The reward and monster-strength multipliers of one floor.</summary>
    public class XmlConfigMul
    {
        public float dunExpRewardMul;
        public float dunGoldRewardMul;
        public float dunEquipRewardMul;
        public float dunQhStoneRewardMul;
        public float dunXlStoneRewardMul;
        public float dunGemRewardMul;
        public float dunSkillBookRewardMul;
        public float dunPotionRewardMul;
        public float dunYaoShiRewardMul;
        public float dunMonsterHpMul;
        public float dunMonsterAtkMul;
        public float dunMonsterDefMul;
    }

    /// <summary>The floor whose key is gkaKey; null for another name or a missing key.</summary>
    public static CDungeonMainstoryConfDesignDataDetail? GetDungeonGkaDetailByKey(string? dungeonName, int gkaKey) =>
        CDungeonStageTable.ByDungeonName(dungeonName)?.GetFloorByIndex(gkaKey);

    /// <summary>The first floor, in table order, of that level; null when none has it.</summary>
    public static CDungeonMainstoryConfDesignDataDetail? GetDungeonGkaDetailByLevel(string? dungeonName, int gkaLv) =>
        CDungeonStageTable.ByDungeonName(dungeonName)?.GetFloorByLevel(gkaLv);

    public static int GetDungeonGkaCount(string? dungeonName) => CDungeonStageTable.ByDungeonName(dungeonName)?.GetFloorCount() ?? 0;

    /// <summary>A new list of every floor in table order; empty for another name.</summary>
    public static List<CDungeonMainstoryConfDesignDataDetail> GetDungeonGkaDetails(string? dungeonName) =>
        CDungeonStageTable.ByDungeonName(dungeonName)?.GetFloors() ?? [];

    /// <summary>
    /// The multipliers of a floor; the nine reward multipliers are scaled by outsideUpMul (1.5 for an entry
    /// with a dungeon key). Without a floor row every multiplier is 1, so the battle keeps its drops and
    /// monster strength after the error.
    /// </summary>
    public static XmlConfigMul LoadDungeonRewardMuls(CDungeonEntranceDesignDataDetail? entranceDetail, CDungeonMainstoryConfDesignDataDetail? gkaDetail, float outsideUpMul)
    {
        if (entranceDetail is null)
        {
            CDebug.LogError("entranceDetail == null");
        }
        if (gkaDetail is null)
        {
            CDebug.LogError("gkaDetail == null");
            return new XmlConfigMul
            {
                dunExpRewardMul = 1f,
                dunGoldRewardMul = 1f,
                dunEquipRewardMul = 1f,
                dunQhStoneRewardMul = 1f,
                dunXlStoneRewardMul = 1f,
                dunGemRewardMul = 1f,
                dunSkillBookRewardMul = 1f,
                dunPotionRewardMul = 1f,
                dunYaoShiRewardMul = 1f,
                dunMonsterHpMul = 1f,
                dunMonsterAtkMul = 1f,
                dunMonsterDefMul = 1f,
            };
        }
        return new XmlConfigMul
        {
            dunExpRewardMul = Cell(gkaDetail, gkaDetail.Exp奖励倍数, "Exp奖励倍数") * outsideUpMul,
            dunGoldRewardMul = Cell(gkaDetail, gkaDetail.金币Reward倍数, "金币Reward倍数") * outsideUpMul,
            dunEquipRewardMul = Cell(gkaDetail, gkaDetail.Equip奖励倍数, "Equip奖励倍数") * outsideUpMul,
            dunQhStoneRewardMul = Cell(gkaDetail, gkaDetail.强化石Reward倍数, "强化石Reward倍数") * outsideUpMul,
            dunXlStoneRewardMul = Cell(gkaDetail, gkaDetail.洗练石Reward倍数, "洗练石Reward倍数") * outsideUpMul,
            dunGemRewardMul = Cell(gkaDetail, gkaDetail.宝石Reward倍数, "宝石Reward倍数") * outsideUpMul,
            dunSkillBookRewardMul = Cell(gkaDetail, gkaDetail.技能书Reward倍数, "技能书Reward倍数") * outsideUpMul,
            dunPotionRewardMul = Cell(gkaDetail, gkaDetail.药水Reward倍数, "药水Reward倍数") * outsideUpMul,
            dunYaoShiRewardMul = Cell(gkaDetail, gkaDetail.钥匙Reward倍数, "钥匙Reward倍数") * outsideUpMul,
            dunMonsterHpMul = Cell(gkaDetail, gkaDetail.生命MulValue, "生命MulValue"),
            dunMonsterAtkMul = Cell(gkaDetail, gkaDetail.攻击MulValue, "攻击MulValue"),
            dunMonsterDefMul = Cell(gkaDetail, gkaDetail.防御MulValue, "防御MulValue"),
        };
    }

    // An empty cell reads 0; one that is no number is logged with its place and reads 0 too.
    private static float Cell(CDungeonMainstoryConfDesignDataDetail row, string? text, string column) =>
        SCellParse.Float(text, 0f, "dungeon floor", row._Key, column);
}
