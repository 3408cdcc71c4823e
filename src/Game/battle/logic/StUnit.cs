namespace arpg2;

/// <summary>
/// One unit of a battle. Its creator sets the kind, names, level, size, position and skills; the
/// constructor draws the runtime id and makes the attribute store and the buff manager.
/// </summary>
public class StUnit : StObject
{
    public int rid;
    public UnitType unitType;
    public string name = string.Empty;
    public string job = string.Empty;
    public int level;
    public string imageIndex = string.Empty;

    /// <summary>Size in battle units; skill reaches are multiples of it.</summary>
    public float bodyRadius;

    /// <summary>Combat power; nothing in the battle sets it.</summary>
    public float zdl;

    /// <summary>A monster's drop multiplier and kill value.</summary>
    public float rewardMul;

    /// <summary>Before the unit enters: a monster's delay after the battle start; afterwards: the clock at which it entered.</summary>
    public float spawnTickB;

    /// <summary>The unit's skills; a skill's index is its position here.</summary>
    public List<StSkill> skills = [];

    public StPosition position = new();

    /// <summary>For a summon, the unit that summoned it.</summary>
    public StUnit? pMasterUnit;

    /// <summary>For a summon, the cast line that made it.</summary>
    public StSkillLO? pBelongsToSkillLO;

    /// <summary>A monster's affix names; null when it has none.</summary>
    public List<string>? monsterPrefixs;

    public CsAction? runningAction;
    public CsAction? flyAction;
    public CsAction? forceMoveAction;
    public CsAction? alwaysSamePositionAction;
    public CsAction? bgRunningAction;
    public CsAction? bgFlyAction;
    public CsAction? bgForceMoveAction;
    public CsAction? bgAlwaysSamePositionAction;

    // Actions that left the main slot, taken again by the next of their kind: a monster out of reach orders
    // a new approach every step. (Waits are kept by the battle: a cast leaves two at once.)
    internal CsActionMoveCloseTarget? spareCloseIn;
    internal CsActionMove? spareMove;
    internal CsActionUseSkill? spareUseSkill;

    public CsAttrMgr attrmgr;

    /// <summary>A summon that dies by itself when the clock reaches <see cref="killTickE"/>.</summary>
    public bool autoKill;

    public float killTickE;
    public bool dead;

    /// <summary>The summon of the unit's current held cast.</summary>
    public StUnit? pHoldCastGhost;

    /// <summary>Skill index of the current held cast; -1 when none.</summary>
    public int nHoldCastIndex;

    public CsBuffMgr buffMgr;

    /// <summary>Above 0 when the player entered with the video-advertisement buff.</summary>
    public int isFilmEnhance;

    public StUnit()
    {
        bodyRadius = Defines.defaultBodyRadius;
        attrmgr = new CsAttrMgr();
        buffMgr = new CsBuffMgr();
        nHoldCastIndex = -1;
        rid = SLBattleRuntimeId.GenRuntimeId();
    }

    /// <summary>One spawn line on the battle log.</summary>
    public void Dump()
    {
        if (!SLog.WarningsOn)
        {
            return;
        }
        var affixes = string.Empty;
        if (monsterPrefixs is not null)
        {
            foreach (var p in monsterPrefixs)
            {
                affixes += p + " ";
            }
        }
        SLog.LogSpawnInfo("[刷怪] {0}{1} {2} Lv.{3} {9} 出现时间:{4} 技能数:{5} 战斗力:{6} 身材:{7} >> {8}",
            unitType, rid, name, level, spawnTickB, skills.Count, zdl, bodyRadius, attrmgr.DumpMonster(), affixes);
    }
}
