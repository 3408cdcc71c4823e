/// <summary>Walk and battle statistics; nothing in play keeps one.</summary>
public class CPlayerStatCalc
{
    public static int noSeri;

    /// <summary>
    /// Each recorded entry is one "areaId|place id" string appended in call order, so repeated
    /// visits stay in the list as duplicates.
    /// </summary>
    public List<string> enterTownHistory = [];
    public List<string> enterCrossingHistory = [];
    public int noTaskWalkCount;
    public int taskWalkCount;
    public int battleCount;
    public int battleWinCount;
    public int battleLoseCount;
    public int battleSurrenderCount;

    /// <summary>
    /// Gives null on each call, so a caller has to check the result before it records anything.
    /// </summary>
    public static CPlayerStatCalc? GetInstance() => null;

    public void Init()
    {
    }

    /// <summary>
    /// A step count goes to just one of the two counters, so the total walked is their sum.
    /// </summary>
    public void RecordAddWalkStep(int stepCount, bool isCarryTask)
    {
        if (isCarryTask)
        {
            taskWalkCount++;
        }
        else
        {
            noTaskWalkCount++;
        }
    }

    public void RecordEnterTown(string areaId, string townId) => enterTownHistory.Add(areaId + "|" + townId);

    public void RecordEnterCrossing(string areaId, string crossingId) => enterCrossingHistory.Add(areaId + "|" + crossingId);

    /// <summary>
    /// The total moves together with the outcome. Recording 3 wins and then 2 losses leaves
    /// battleCount at 5.
    /// </summary>
    public void RecordAddBattleWin(int i)
    {
        battleCount += i;
        battleWinCount += i;
    }

    public void RecordAddBattleLose(int i)
    {
        battleCount += i;
        battleLoseCount += i;
    }

    public void RecordAddBattleSurrender(int i)
    {
        battleCount += i;
        battleSurrenderCount += i;
    }
}
