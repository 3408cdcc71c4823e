namespace arpg2;

/// <summary>Battle-wide queries and the routing of messages and events into the battle's queues.</summary>
public static class SLBattle
{
    public static StUnit? GetUnit(LBattle bat, int rid) => bat.dictUnits.GetValueOrDefault(rid);

    public static StUnit? GetPlayer(LBattle bat) => bat.players.Count > 0 ? bat.players[0] : null;

    public static int GetPlayerRid(LBattle bat) => GetPlayer(bat)?.rid ?? -1;

    public static bool IsPlayer(StUnit unit) => unit.unitType == UnitType.Player;

    public static bool IsPlayer(LBattle bat, StUnit unit) => IsPlayer(unit);

    public static bool IsPlayer(LBattle bat, int rid) => rid == GetPlayerRid(bat);

    public static bool IsMonster(StUnit unit) => unit.unitType == UnitType.Monster;

    public static bool IsMonster(LBattle bat, StUnit unit) => IsMonster(unit);

    public static bool IsGhost(StUnit unit) => unit.unitType is UnitType.PlayerGhost or UnitType.MonsterGhost;

    public static bool IsGhost(LBattle bat, StUnit unit) => IsGhost(unit);

    public static bool IsBlueSide(StUnit unit) => unit.unitType is UnitType.Player or UnitType.PlayerGhost;

    public static bool IsBlueSide(LBattle bat, StUnit unit) => IsBlueSide(unit);

    public static bool IsRedSide(StUnit unit) => unit.unitType is UnitType.Monster or UnitType.MonsterGhost;

    public static bool IsRedSide(LBattle bat, StUnit unit) => IsRedSide(unit);

    /// <summary>The unit's side has nobody left to fight; always true for a unit on neither side.</summary>
    public static bool NoEnemy(LBattle bat, StUnit unit)
    {
        if (IsBlueSide(unit))
        {
            return bat.monsters.Count == 0;
        }
        if (IsRedSide(unit))
        {
            return bat.players.Count == 0;
        }
        return true;
    }

    /// <summary>
    /// Nothing left to spawn or fight, and every loaded monster or their whole reward value killed. A floor
    /// that loaded no monster at all is won by a player on the field as soon as nothing is pending,
    /// instead of running for ever.
    /// </summary>
    public static bool CheckBattleWin(LBattle bat)
    {
        if (bat.spawnEvents.EventCount() > 0 || bat.monsters.Count > 0)
        {
            return false;
        }
        if (bat.dunMonsterCnt == 0)
        {
            return bat.players.Count > 0;
        }
        return bat.sumKillCnt > 0 && (bat.sumKillCnt == bat.dunMonsterCnt || bat.sumMonsterRewardValue >= bat.totalMonsterRewardValue);
    }

    public static bool CheckBattleLose(LBattle bat) => bat.players.Count == 0;

    public static bool CheckBattleDraw(LBattle bat) => false;

    /// <summary>
    /// When the field is clear of monsters and the next spawn is more than 2 s (from battle level 5: 3 s)
    /// away, every pending monster comes that much earlier and the view counts down to the new time.
    /// </summary>
    public static void RefreshNextBatchMonstersImm(LBattle bat)
    {
        if (bat.monsters.Count > 0 || bat.spawnEvents.EventCount() == 0)
        {
            return;
        }
        var now = CssTimeCenter.timeSinceStartup;
        float lead = Math.Min(3, (bat.dunLevel / 5) + 2);
        var wait = bat.spawnEvents.FirstTickB() - now;
        if (wait <= lead)
        {
            return;
        }
        ShiftMonsterSpawns(bat.spawnEvents, lead - wait);
        SendMsg(bat, new MsgCountDown { tickB = now, startTick = bat.spawnEvents.FirstTickB() });
    }

    // Apart from the caller, so that its closure is made only when spawns move, not on every step's early return.
    private static void ShiftMonsterSpawns(LBattleEventDQ events, float shift) =>
        events.ForEachEvent(e =>
        {
            if (e is EventSpawn { unit.unitType: UnitType.Monster })
            {
                e.tickB += shift;
                e.tickE += shift;
            }
        });

    /// <summary>Moves every pending spawn veryBigSec seconds earlier.</summary>
    public static void RefreshNextBatchMonstersImm(LBattle bat, float veryBigSec)
    {
        if (bat.spawnEvents.EventCount() > 0)
        {
            bat.spawnEvents.SubTick(-veryBigSec);
        }
    }

    /// <summary>Drops every pending spawn, and its spawn marker with it.</summary>
    public static void ForceClearWaitingSpawns(LBattle bat)
    {
        bat.spawnEvents.Clear();
        bat.spawnEventsContainerClone.Clear();
    }

    public static void SendMsg(LBattle bat, MsgObject msg) => bat.renderMsgDeque.PushMsg(msg);

    public static void SendMsgMerge(LBattle bat, MsgObject msg) => bat.mergeRenderMsgDeque.PushMsg(msg);

    /// <summary>Routes an event by its exact class; an unknown class is dropped with an error.</summary>
    public static void SendEvent(LBattle bat, EventObject ev)
    {
        var type = ev.GetType();
        if (type == typeof(EventSpawn))
        {
            bat.spawnEvents.PushEvent(ev);
            bat.spawnEventsContainerClone.PushEvent(ev);
        }
        else if (type == typeof(EventShoot))
        {
            bat.shootEvents.PushEvent(ev);
        }
        else if (type == typeof(EasyworkUseSkill))
        {
            bat.skillEvents.PushEvent(ev);
        }
        else
        {
            CDebug.LogErrorFormat("未知的Event类型: {0}", type.Name);
        }
    }
}
