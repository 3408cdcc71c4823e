namespace arpg2;

/// <summary>
/// The spawn part of a step: each monster is announced (and placed around the player) 0.4 s before it
/// enters; an empty field pulls the next batch in; every due spawn enters.
/// </summary>
public static class SLBattleSpawnLoop
{
    /// <summary>Seconds between the spawn marker and the spawn.</summary>
    public const float WarningLead = 0.4f;

    public static void Work(LBattle bat)
    {
        var now = CssTimeCenter.timeSinceStartup;
        while (bat.spawnEventsContainerClone.PopEventBegan(now + WarningLead) is { } warned)
        {
            if (warned is EventSpawn { unit: { unitType: UnitType.Monster } unit } && SLBattle.GetPlayer(bat) is { } player)
            {
                unit.position.pos += player.position.pos;
                SLBattleMsgHelper.SendMsgBeforeSpawnPosition(bat, unit.position.pos, unit.bodyRadius);
            }
        }
        while (true)
        {
            SLBattle.RefreshNextBatchMonstersImm(bat);
            if (bat.spawnEvents.PopEventBegan(now) is not EventSpawn due)
            {
                break;
            }
            SLBattleSpawnLogic.Spawn(bat, due);
        }
    }
}
