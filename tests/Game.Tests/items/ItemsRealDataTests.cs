using Game.Tests.TestSupport;

namespace Game.Tests.items;

/// <summary>Fresh heroes on the shipped data set.</summary>
[Collection(DesignDataCollection.Name)]
public sealed class ItemsRealDataTests
{
    [Theory]
    [InlineData("1", "物攻", new[] { 1, 2, 5 })]
    [InlineData("2", "物攻", new[] { 1, 2, 5 })]
    [InlineData("3", "魔攻", new[] { 1, 2, 5 })]
    public void A_fresh_hero_of_each_job_wears_its_starting_gear_and_has_battle_attributes(string jobDId, string attack, int[] parts)
    {
        using var world = new ItemsWorld(realData: true);
        var player = world.Load(jobDId);

        var worn = player.GetEquipWearList();
        Assert.Equal(parts, worn.Select(e => e.confEquipPartId).Order());
        Assert.All(worn, e => Assert.Equal((2, 1, 0), (e.equipQuality, e.equipLevel, e.equipSlotNum)));
        Assert.Empty(player.bagMgr.GetEquipIdList());

        var list = player.GetAllAttrList(false);
        Assert.All(["生命", "魔法", attack, "物防", "魔防", "攻速", "移动速度"], name => Assert.True(list[name] > 0f, name));
        Assert.Empty(world.Scope.Log.Errors);
    }

    [Fact]
    public void A_warrior_in_starting_gear_with_one_passive_skill_matches_the_hand_computation()
    {
        using var world = new ItemsWorld(realData: true);
        var player = world.Load("1");
        // The drawn words are taken off so the sum is the tables' own.
        foreach (var equip in player.GetEquipWearList())
        {
            equip.equipWordList!.Clear();
        }
        // 钢铁之躯 at level 1: 最大生命提升 2, 防御力提升 2.
        Assert.True(player.skillMgr.AddSkill("ws_8", 1));

        var list = player.GetAllAttrList(false);

        // Warrior level 1: 体力 10, 力量 10, 敏捷 5, 智力 3, 耐力 8. Normal gear at level 1, power 1.3:
        // 单手剑 力量 1, 物攻 10; 盾牌 体力 1, 生命 8, 物防 2, 魔防 1; 板甲胸铠 体力 1, 力量 1, 耐力 1, 生命 7, 物防 2, 魔防 1.
        // Base 12, 12, 5, 3, 9; 生命 15 + 8×12 + 9 = 120, × 1.02 = 122.4; 物攻 10 + 2×12 = 34;
        // 物防 (4 + 0.3×9) × 1.02 = 6.834; 魔防 (2 + 0.1×3 + 0.2×9) × 1.02 = 4.182; 攻速 0.02×5 % + 1 = 1.001;
        // rage 100 with recovery 1 becomes 魔法 100 and 魔法恢复 1; below 100 points no quadratic bonus.
        Assert.Equal(122.4f, list["生命"], 3);
        Assert.Equal(34f, list["物攻"], 3);
        Assert.Equal(6.834f, list["物防"], 3);
        Assert.Equal(4.182f, list["魔防"], 3);
        Assert.Equal(0f, list["魔攻"]);
        Assert.Equal((100f, 1f), (list["魔法"], list["魔法恢复"]));
        Assert.Equal(1.001f, list["攻速"], 4);
        Assert.Equal(5f, list["移动速度"]);
        Assert.Equal([12f, 12f, 5f, 3f, 9f], new[] { "体力", "力量", "敏捷", "智力", "耐力" }.Select(n => list[n]));
    }
}
