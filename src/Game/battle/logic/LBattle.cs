namespace arpg2;

/// <summary>
/// The whole state of one battle. The battle view makes it, prepares it, advances the battle clock once
/// per rendered frame and then runs fixed steps until the steps have caught up with the clock.
/// </summary>
public partial class LBattle
{
    /// <summary>Steps run since the battle began.</summary>
    public int round;

    public BattleResult result;
    public LBattle? bat;
    public int sumKillCnt;
    public float sumMonsterRewardValue;
    public float totalMonsterRewardValue;
    public float sumKillBodys;

    /// <summary>Sweep mode: pending spawns were pulled in and every remaining monster is killed.</summary>
    public bool GMSaoDanging;

    public LBattleEventDQ spawnEvents;

    /// <summary>The same spawn events, popped shortly before they are due, for the spawn marker.</summary>
    public LBattleEventDQ spawnEventsContainerClone;

    public LBattleEventDQ skillEvents;
    public LBattleEventDQ shootEvents;
    public LBattleEventDQ deadEvents;
    public LBattleMsgDQ renderMsgDeque;
    public LBattleMsgDQ userOrderMsgDQ;
    public LBattleMsgDQ mergeRenderMsgDeque;

    /// <summary>Spawned units the death step has not removed yet, in spawn order.</summary>
    public List<StUnit> units;

    /// <summary>Every unit ever spawned by runtime id; dead units stay.</summary>
    public Dictionary<int, StUnit> dictUnits;

    /// <summary>Player units; the first is the one the orders steer.</summary>
    public List<StUnit> players;

    public List<StUnit> monsters;

    /// <summary>Summons of both sides.</summary>
    public List<StUnit> ghosts;

    public List<StUnit> alliances;
    public List<StUnit> neutrals;

    /// <summary>Orders that carry an item are refused while this is set.</summary>
    public bool dunCantUsePostion;

    public int dunDid;
    public string dunName = string.Empty;
    public string dunType = string.Empty;
    public int dunLevel;
    public SLDungeon.XmlConfigMul confMuls = new();
    public float dunStartTick;
    public float dunFinishTick;
    public int dunBatchCnt;
    public int dunMonsterCnt;
    public StStatistics statistics;

    // Lent to each cast for the enemies in its reach and for its targets; empty between casts.
    internal List<StUnit>? castAroundScratch;
    internal List<StUnit>? castTargetsScratch;

    // The cast events the cast loop is done with and the shots that landed for good, taken over by the next
    // ones (a crowd presses many casts in one step, and an area cast sends a crowd of shots at once).
    internal readonly Stack<EasyworkUseSkill> spareCastEvents = new();

    // Waits that left a unit's main slot or were replaced before they ran, for any unit's next wait: a cast
    // orders its pre-swing and back-swing in the same step.
    internal readonly Stack<CsActionWait> spareWaits = new();
    internal readonly Stack<EventShoot> spareShots = new();

    public LBattle()
    {
        spawnEvents = new LBattleEventDQ();
        spawnEventsContainerClone = new LBattleEventDQ();
        skillEvents = new LBattleEventDQ();
        shootEvents = new LBattleEventDQ();
        deadEvents = new LBattleEventDQ();
        renderMsgDeque = new LBattleMsgDQ();
        userOrderMsgDQ = new LBattleMsgDQ();
        mergeRenderMsgDeque = new LBattleMsgDQ();
        units = [];
        dictUnits = [];
        players = [];
        monsters = [];
        ghosts = [];
        alliances = [];
        neutrals = [];
        dunLevel = 1;
        statistics = new StStatistics();
    }

    public void Init() => bat = this;

    /// <summary>Builds the battle from the joined dungeon floor and the hero, then notes the start time.</summary>
    public void RunPrepare()
    {
        Enter();
        dunStartTick = CssTimeCenter.timeSinceStartup;
    }

    /// <summary>A batch run of the whole battle; kept switched off.</summary>
    public void Run() => CDebug.LogError("测试阶段,暂时关闭,避免唔开启");

    public void RunOneFrame() => SLBattle_MainLoop.One(bat ?? this);

    /// <summary>
    /// Runs the steps the clock asks for: the clock divided by the step length, in single precision and
    /// truncated, minus the steps already run. There is no cap. Returns the number of steps run.
    /// </summary>
    public int RunFramesToClock()
    {
        float exact = CssTimeCenter.timeSinceStartup / Defines.frameSec;
        var target = (int)exact;
        var ran = 0;
        while (round < target)
        {
            RunOneFrame();
            ran++;
        }
        return ran;
    }

    // The battle entrance fills the dungeon fields, the player and the monster batches here.
    partial void Enter();
}
