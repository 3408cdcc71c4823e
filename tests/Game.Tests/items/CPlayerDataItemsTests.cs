/*
 * Checks the player as a whole: how job, gear and passive skills add up to battle attributes, and
 * what starting gear and resource removal leave in the stores. Each test loads a slot from
 * ItemsWorld, changes the player and reads it back. Where saving matters, Reload builds the player
 * again from what was saved, so the assertions after it cover the files and not just memory.
 */
using Game.Tests.TestSupport;

namespace Game.Tests.items;

[Collection(DesignDataCollection.Name)]
public sealed class CPlayerDataItemsTests
{
    [Fact]
    public void A_hero_sums_job_equipment_and_passive_skills_into_battle_attributes()
    {
        using var world = new ItemsWorld();
        var player = world.Load("1");
        player.skillMgr.AddSkill("ws_5", 1);
        player.skillMgr.AddSkill("ws_6", 2);

        var list = player.GetAllAttrList(false);

        // Job 体力 250, 力量 100, 敏捷 10, 智力 10, 耐力 100; poor gear: 体力 2, 力量 1, 生命 17, 物攻 6, 物防 4, 魔防 1;
        // 坚韧 level 1: 最大生命提升 10, 闪避 20; 盾墙 level 2 (shield worn): 防御力 9; rage 100, rage recovery 2.
        // 生命 (17 + 4×252 + 100) × 1.1 = 1237.5, plus ⌊2.52⌋² / 100 of it = 1287
        Assert.Equal(1287f, list["生命"], 2);
        // 物攻 (6 + 2×101) plus ⌊1.01⌋² / 100 = 210.08
        Assert.Equal(210.08f, list["物攻"], 2);
        // 物防 4 + 0.5×100 + 9 = 63, plus 1 % = 63.63; 魔防 1 + 0.5×10 + 0.25×100 + 9 = 40
        Assert.Equal(63.63f, list["物防"], 2);
        Assert.Equal(40f, list["魔防"], 3);
        Assert.Equal((100f, 2f), (list["魔法"], list["魔法恢复"]));
        Assert.Equal(1.01f, list["攻速"], 4);
        Assert.Equal(5f, list["移动速度"]);
        Assert.Equal(20f, list["闪避"], 3);
        Assert.Equal(252f, list["体力"]);
        // These names only feed other attributes, such as rage 100 showing up as 魔法 100, and are
        // gone from the finished list.
        Assert.All(["怒气", "能量", "最大生命提升", "防御力", "攻击力"], n => Assert.False(list.ContainsKey(n)));

        // Without the shield (物防 2) the shield skill adds nothing either.
        player.equipWearMgr.UnEquip(player.equipWearMgr.GetEquipIdByPartId(2, 0)!);
        // 4 - 2 from the gear plus 0.5 × 100 gives 52, and 1 % of it is 0.52. The skill's 9 is
        // missing although the skill is still learned.
        Assert.Equal(52f + 0.52f, player.GetAllAttrList(false)["物防"], 2);
    }

    [Fact]
    public void A_new_character_wears_its_starting_gear_and_keeps_what_it_cannot_wear_in_the_bag()
    {
        using var world = new ItemsWorld();
        var player = world.Load("2");

        // The hunter's sword is a warrior's weapon; its ring fits every job.
        Assert.Equal([53], player.GetEquipWearList().Select(e => e.equipTypeId));
        Assert.Equal([1], player.bagMgr.GetEquipIdList().Select(id => player.GetEquip(id)!.equipTypeId));
        Assert.Equal(2, player.equipMgr.GetEquipCount());

        // Loading again must not hand out the starting gear a second time: the count stays at 2
        // and the ring stays worn.
        player = world.Reload(player);
        Assert.Equal(2, player.equipMgr.GetEquipCount());
        Assert.Single(player.GetEquipWearList());
    }

    [Fact]
    public void Removing_the_worn_gear_empties_the_slots_and_the_store_of_it()
    {
        using var world = new ItemsWorld();
        var player = world.Load("1");
        // Saving first puts the worn gear into the files, so the reload below would bring it back
        // if its removal were not saved too.
        player.TrySaveModuleData();
        player.equipMgr.AddEquip(CEquipDefine.MakeEquipData(1, 53, 2, false, 0, 1f), out var spare);

        player.RemoveAllEquipWear();

        Assert.Empty(player.GetEquipWearList());
        Assert.Equal([spare], player.equipMgr.GetEquipIdList());
        // The wear module now stands last in the save list, and the count shows that it is not
        // listed a second time.
        Assert.Same(player.equipWearMgr, player.saveMgrList[^1]);
        Assert.Equal(14, player.saveMgrList.Count);
        player = world.Reload(player);
        Assert.Empty(player.GetEquipWearList());
        Assert.Equal([spare], player.equipMgr.GetEquipIdList());
    }

    [Fact]
    public void Removing_all_resources_writes_empty_modules_after_every_other()
    {
        using var world = new ItemsWorld();
        var player = world.Load("1");
        player.bagMgr.AddItem("15", 1, 3);
        player.wareHouseMgr.AddItem("30", 1, 1);
        // The filled modules are saved before the removal, so the empty state after the reload
        // must come from new writes.
        player.TrySaveModuleData();

        player.RemoveAllResource();

        Assert.Equal(["equip.dat", "equipwear.dat", "bag.dat", "warehouse.dat"], player.saveMgrList[^4..].Select(m => m.GetShortSaveFileName()));
        player = world.Reload(player);
        Assert.Equal(0, player.equipMgr.GetEquipCount());
        Assert.Empty(player.GetEquipWearList());
        Assert.Equal(0, player.bagMgr.GetBagUsedSize());
        Assert.Equal(0, player.wareHouseMgr.GetWareHouseUsedSize());
    }
}
