namespace arpg2;

/// <summary>One skill of one unit, as loaded from the skill tables.</summary>
public class StSkill : StObject
{
    public int index;

    /// <summary>The skill-tree id of a player's skill; empty for monster and summon skills.</summary>
    public string? did;

    public string? name;
    public int level;
    public string? attackCatalog;
    public float cd = 5f;
    public float fspd = 20f;
    public float ftime = 0.2f;
    public float costMp;
    public StScope scope = new();
    public bool holdCast;
    public float backShakeSec;
    public float preShakeSec;
    public float cdTickB = -3600f;
    public float cdTickE = -3600f;
    public float initDelayCdTick;
    public bool isRange;
    public bool isMelee;
    public bool isPhy;
    public bool isMag;
    public int multiShootCount = 1;
    public int skillCarryItemId;
    public string? castDirString;
    public string? castTargetString;
    public string? shootFangShi;
    public CsSkillConfig? skillConf;
    public string? elementCn;
    public string? rangeCn;
    public string? elementGroupCn;

    /// <summary>Takes the cached configuration of the skill's name when none is set yet.</summary>
    public void LoadConfig() => skillConf ??= SSkillConfigHelper.GetSkillConfig(name);

    /// <summary>Every field but the carried item and the configuration; the scope is copied into a fresh one.</summary>
    public void CopyFrom(StSkill other)
    {
        index = other.index;
        did = other.did;
        name = other.name;
        level = other.level;
        attackCatalog = other.attackCatalog;
        cd = other.cd;
        fspd = other.fspd;
        ftime = other.ftime;
        costMp = other.costMp;
        scope = new StScope();
        scope.CopyFrom(other.scope);
        holdCast = other.holdCast;
        backShakeSec = other.backShakeSec;
        preShakeSec = other.preShakeSec;
        cdTickB = other.cdTickB;
        cdTickE = other.cdTickE;
        initDelayCdTick = other.initDelayCdTick;
        isRange = other.isRange;
        isMelee = other.isMelee;
        isPhy = other.isPhy;
        isMag = other.isMag;
        multiShootCount = other.multiShootCount;
        castDirString = other.castDirString;
        castTargetString = other.castTargetString;
        shootFangShi = other.shootFangShi;
        elementCn = other.elementCn;
        rangeCn = other.rangeCn;
        elementGroupCn = other.elementGroupCn;
    }
}
