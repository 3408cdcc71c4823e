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
        /// <summary>The nine drop multipliers, in the form the kill roll reads them.</summary>
        public CsDungeonRewardMul rewardMuls = new();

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
                rewardMuls = new CsDungeonRewardMul
                {
                    expMul = 1f,
                    goldMul = 1f,
                    equipMul = 1f,
                    qhStoneMul = 1f,
                    xlStoneMul = 1f,
                    gemMul = 1f,
                    skillBookMul = 1f,
                    hpPotionMul = 1f,
                    yaoshiMul = 1f,
                },
                dunMonsterHpMul = 1f,
                dunMonsterAtkMul = 1f,
                dunMonsterDefMul = 1f,
            };
        }
        return new XmlConfigMul
        {
            rewardMuls = new CsDungeonRewardMul
            {
                expMul = Cell(gkaDetail, gkaDetail.Exp奖励倍数, "Exp奖励倍数") * outsideUpMul,
                goldMul = Cell(gkaDetail, gkaDetail.金币Reward倍数, "金币Reward倍数") * outsideUpMul,
                equipMul = Cell(gkaDetail, gkaDetail.Equip奖励倍数, "Equip奖励倍数") * outsideUpMul,
                qhStoneMul = Cell(gkaDetail, gkaDetail.强化石Reward倍数, "强化石Reward倍数") * outsideUpMul,
                xlStoneMul = Cell(gkaDetail, gkaDetail.洗练石Reward倍数, "洗练石Reward倍数") * outsideUpMul,
                gemMul = Cell(gkaDetail, gkaDetail.宝石Reward倍数, "宝石Reward倍数") * outsideUpMul,
                skillBookMul = Cell(gkaDetail, gkaDetail.技能书Reward倍数, "技能书Reward倍数") * outsideUpMul,
                hpPotionMul = Cell(gkaDetail, gkaDetail.药水Reward倍数, "药水Reward倍数") * outsideUpMul,
                yaoshiMul = Cell(gkaDetail, gkaDetail.钥匙Reward倍数, "钥匙Reward倍数") * outsideUpMul,
            },
            dunMonsterHpMul = Cell(gkaDetail, gkaDetail.生命MulValue, "生命MulValue"),
            dunMonsterAtkMul = Cell(gkaDetail, gkaDetail.攻击MulValue, "攻击MulValue"),
            dunMonsterDefMul = Cell(gkaDetail, gkaDetail.防御MulValue, "防御MulValue"),
        };
    }

    // An empty cell reads 0; one that is no number is logged with its place and reads 0 too.
    private static float Cell(CDungeonMainstoryConfDesignDataDetail row, string? text, string column) =>
        SCellParse.Float(text, 0f, "dungeon floor", row._Key, column);
}
