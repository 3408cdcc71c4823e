/*
 * Checks small save records apart from the main player flow: two global counters, the battle and
 * walking statistics, and the reduced data set of a monster. The counters live in static
 * instances, so their test clears them before and after and uses a StaticStateScope for its files.
 * The monster test needs a full PlayerScope, whose empty folder shows whether anything was
 * written.
 */
using Game.Tests.core;

namespace Game.Tests.player;

[Collection(StaticStateCollection.Name)]
public class ReservedRecordsTests
{
    [Fact]
    public void The_global_counters_start_fresh_without_a_file_and_come_back_from_theirs()
    {
        using var state = new StaticStateScope();
        // Dropped so that the values come from Load and not from an instance an earlier test left
        // behind.
        CGlobalAutoIncId.s_instance = null;
        CGlobalRecordId.s_instance = null;

        CGlobalAutoIncId.Load();
        CGlobalRecordId.Load();
        // Tuple items are evaluated left to right, so the two calls must return 1 and then 2.
        Assert.Equal((1, 2), (CGlobalAutoIncId.GetInstance().GenId(), CGlobalAutoIncId.GetInstance().GenId()));
        Assert.Equal(1, CGlobalRecordId.GetInstance().GetLastId());

        CGlobalRecordId.GetInstance().SetLastId(9);
        CGlobalAutoIncId.Save();
        CGlobalRecordId.Save();
        CGlobalAutoIncId.Load();
        CGlobalRecordId.Load();
        // Ids 1 and 2 were handed out before saving, so the reloaded counter goes on with 3.
        Assert.Equal((3, 9), (CGlobalAutoIncId.GetInstance().GenId(), CGlobalRecordId.GetInstance().GetLastId()));
        CGlobalAutoIncId.s_instance = null;
        CGlobalRecordId.s_instance = null;
    }

    [Fact]
    public void Statistics_add_to_the_battle_total_and_their_own_count()
    {
        var stat = new CPlayerStatCalc();

        stat.RecordAddBattleLose(2);
        stat.RecordAddBattleWin(1);
        stat.RecordAddWalkStep(40, true);
        stat.RecordEnterTown("Area1", "Town_ChenXi");

        // Two losses and one win add up to three battles. The 40 steps count as one walk, recorded
        // under the task counter because of the true flag.
        Assert.Equal((3, 2, 1, 1, 0), (stat.battleCount, stat.battleLoseCount, stat.battleWinCount, stat.taskWalkCount, stat.noTaskWalkCount));
        Assert.Equal(["Area1|Town_ChenXi"], stat.enterTownHistory);
        Assert.True(CPlayerStat.IsNewCommer());
    }

    [Fact]
    public void A_monster_has_only_a_hero_equipment_and_skills_and_writes_nothing()
    {
        using var scope = new PlayerScope();

        var monster = CMonsterData.CreateMonsterData("2");
        // Saving and updating are called on purpose: with no save managers registered they must
        // neither throw on the null managers nor create a folder.
        monster.TrySaveModuleData();
        monster.Update();

        Assert.Equal("2", monster.heroMgr.GetHeroJobId());
        Assert.NotNull(monster.skillMgr);
        Assert.NotNull(monster.equipWearMgr);
        Assert.Null(monster.bagMgr);
        Assert.Null(monster.taskMgr);
        Assert.Null(monster.wareHouseMgr);
        Assert.Empty(monster.saveMgrList);
        Assert.Equal(-1, monster.GetSaveSlotId());
        Assert.Null(CMain.playerData);
        Assert.Empty(Directory.GetDirectories(scope.Folder));
    }
}
