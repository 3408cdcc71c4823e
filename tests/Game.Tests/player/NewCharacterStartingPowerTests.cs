using Engine;
using Game.Tests.core;

namespace Game.Tests.player;

/// <summary>
/// New characters made on the shipped data: the starting pieces still draw a random word each, but the life
/// and attack a character starts with stay those of its job, in the order the job picker promises.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class NewCharacterStartingPowerTests
{
    private const int Seeds = 50;

    [Fact]
    public void Every_new_character_starts_within_15_percent_of_its_jobs_life_and_attack()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        CMain.playerFileMgr = CPlayerFileMgr.InitPlayerFileMgr();
        var starter = CCustomProcessData.GetEquipWordListByPartCodeEn(CEquipDefine.initEquipWordPoolCodeEn).ToHashSet();
        var lives = new Dictionary<string, List<float>>();
        foreach (var (job, attack) in (ReadOnlySpan<(string, string)>)[("1", "物攻"), ("2", "物攻"), ("3", "魔攻")])
        {
            lives[job] = [];
            var wordSets = new HashSet<string>();
            for (var seed = 1; seed <= Seeds; seed++)
            {
                GameRandom.InitState(seed);
                Assert.True(CMain.playerFileMgr.CreatePlayerFile(job, out var slot));
                Assert.Equal(0, CMain.LoadData(slot));
                var player = CMain.playerData!;
                var worn = player.GetEquipWearList();
                var withWords = player.GetAllAttrList(false);
                // The typical character of the job: the same pieces without their words.
                var words = worn.SelectMany(e => e.equipWordList!).ToList();
                Assert.Equal(worn.Count, words.Count);
                wordSets.Add(string.Join(",", words.Select(w => w.equipWordDId + ":" + w.quality)));
                foreach (var equip in worn)
                {
                    equip.equipWordList = [];
                }
                var typical = player.GetAllAttrList(false);
                foreach (var name in (string[])["生命", attack])
                {
                    Assert.True(typical[name] > 0, $"job {job}: {name} {typical[name]}");
                    var off = Math.Abs(withWords[name] - typical[name]) / typical[name];
                    Assert.True(off <= 0.15f, $"job {job}, seed {seed}: {name} {withWords[name]} against {typical[name]}");
                }
                Assert.All(words, w => Assert.Contains(w.equipWordDId, starter));
                lives[job].Add(withWords["生命"]);
                Assert.True(CMain.playerFileMgr.DeletePlayerFile(slot));
            }
            // The words are still drawn at random.
            Assert.True(wordSets.Count > Seeds / 2, $"job {job}: only {wordSets.Count} word sets");
        }
        // 战士 survives best, 法师 least: the weakest warrior outlives the strongest hunter, and so on.
        Assert.True(lives["1"].Min() > lives["2"].Max(), $"warrior {lives["1"].Min()} against hunter {lives["2"].Max()}");
        Assert.True(lives["2"].Min() > lives["3"].Max(), $"hunter {lives["2"].Min()} against mage {lives["3"].Max()}");
    }
}
