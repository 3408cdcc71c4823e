using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

/// <summary>
/// Small world tables through the real reader, with the spawn-pool indexes emptied before and after, so the
/// static indexes of one test never leak into the next. Use it inside the design-data collection.
/// </summary>
internal sealed class WorldFixture : IDisposable
{
    public static readonly string[] CodeDictRows =
    [
        "CA1,CA,1,体力,Vit,,体力,Vit,D", "BA1,BA,1,生命,Hp,,生命,Hp,D",
        "JOB1,JOB,1,战士,Warrior,,战士,Warrior,", "JOB2,JOB,2,猎人,Hunter,,猎人,Hunter,", "JOB3,JOB,3,法师,Mage,,法师,Mage,",
        "MQ1,MQ,1,普通怪物,NormalMonster,,普通怪物,Normal monster,", "MQ2,MQ,2,精英怪物,RareMonster,,精英怪物,Elite monster,",
        "MQ3,MQ,3,首领怪物,BossMonster,,首领怪物,Boss,",
    ];

    private readonly bool realData;

    private WorldFixture(DesignDataSandbox box, bool realData)
    {
        Box = box;
        this.realData = realData;
        ResetHelpers();
    }

    public DesignDataSandbox Box { get; }

    public static WorldFixture Empty() => new(DesignDataSandbox.Empty(), false);

    public static WorldFixture RealData() => new(DesignDataSandbox.RealData(), true);

    /// <summary>Loads and processes the tables written, with the code dictionary's job and quality rows; fixtures only.</summary>
    public void Load()
    {
        if (realData)
        {
            throw new InvalidOperationException("the real data set is loaded as it is");
        }
        Box.WriteTable("code_dict", DesignDataSandbox.TableText(CCodeDictDesignData.arrayColumnHeader, CodeDictRows));
        LoadAsIs();
    }

    public void LoadAsIs()
    {
        CDesignData.LoadDesignData();
        CDesignData.ProcessDesignData();
    }

    public void Table(string fileName, IReadOnlyList<string> headers, params string[] rows) => Box.WriteTable(fileName, DesignDataSandbox.TableText(headers, rows));

    public void Dispose()
    {
        ResetHelpers();
        Box.Dispose();
    }

    private static void ResetHelpers()
    {
        SFormationPoolConfigHelper.ResetForTests();
        SMonsterPoolConfigHelper.ResetForTests();
        SMonsterSkillPoolConfigHelper.ResetForTests();
        SOneBatchPoolConfigHelper.ResetForTests();
    }
}
