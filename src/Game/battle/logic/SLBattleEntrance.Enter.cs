using System.Globalization;
using System.Numerics;
using Engine;

namespace arpg2;

/// <summary>
/// Entering a battle: the dungeon fields of the battle, the player unit from the hero's attributes and
/// every monster of the floor, batch by batch, each with a spawn event.
/// </summary>
public static partial class SLBattleEntrance
{
    /// <summary>The most batches one floor builds.</summary>
    public const int MaxBatches = 50;

    /// <summary>The first batch enters this long after the battle starts.</summary>
    public const float FirstBatchOffset = 1f;

    /// <summary>
    /// Builds the battle from the joined floor of the loaded player. Without player data, or for a dungeon or
    /// floor the tables do not have, the error is logged and the battle gets no player (it is lost at the
    /// first step). A floor that builds no monster is logged as well; it is won at once.
    /// </summary>
    public static void Enter(LBattle bat)
    {
        if (CMain.playerData is not { } pd)
        {
            CDebug.LogError("没有玩家数据, 无法进入战斗");
            return;
        }
        var heroLevel = pd.GetHeroLevel();
        var dungeonId = pd.GetCurrInstanceId();
        var floorLevel = pd.GetCurrInstanceLevel();
        var adBuff = pd.GetHeroMgr().GetAdBuff();
        var useKey = pd.GetCurrInstanceUseKey();
        SLog.LogDungeonInfo("CPlayerData.GetInstance() 传递参数 进入 {0} {1}", dungeonId, bat.dunLevel);

        var entranceDetail = CDungeonEntranceDesignData.GetData(dungeonId);
        if (entranceDetail is null)
        {
            CDebug.LogErrorFormat("无法找到副本 {0}, 无法进入战斗", dungeonId);
            return;
        }
        var gkaDetail = SLDungeon.GetDungeonGkaDetailByLevel(entranceDetail.Name, floorLevel);
        if (gkaDetail is null)
        {
            CDebug.LogErrorFormat("副本 {0} 没有 {1} 级的关卡, 无法进入战斗", entranceDetail.Name, floorLevel);
            return;
        }
        bat.dunName = entranceDetail.Name;
        bat.dunType = entranceDetail.DungeonType;
        bat.dunDid = int.TryParse(entranceDetail._Key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var did) ? did : 0;
        bat.confMuls = SLDungeon.LoadDungeonRewardMuls(entranceDetail, gkaDetail, useKey ? 1.5f : 1f);
        bat.dunLevel = entranceDetail.DungeonType == "关卡本" ? floorLevel : heroLevel;

        var player = _CreatePlayerUnit(bat);
        player.isFilmEnhance = adBuff;
        SLPlayer.SendEventSpawn(bat, player);

        var monsters = _LoadDungeonMonsters(bat, player, entranceDetail, gkaDetail, bat.dunLevel);
        bat.dunMonsterCnt = monsters.Count;
        if (monsters.Count == 0)
        {
            CDebug.LogErrorFormat("副本 {0} 第{1}关 的配置刷不出任何怪物, 战斗直接胜利", entranceDetail.Name, gkaDetail.Level);
        }
        PushMonsters(bat, player, monsters);
    }

    /// <summary>The player unit from the hero's battle attributes: full HP and MP, at the origin facing up. Its skills come at its spawn.</summary>
    public static StUnit _CreatePlayerUnit(LBattle bat)
    {
        var pd = CMain.playerData!;
        var acn = pd.GetAllAttrList(false);
        if (SLog.WarningsOn)
        {
            foreach (var (name, value) in acn)
            {
                SLPrintHelper.PrintCanDel("传入的 玩家 真实Attr {0} = {1}", name, value);
            }
        }
        var unit = new StUnit();
        unit.attrmgr.FromAcn(acn);
        SLUnit.SetHpMpDirty(bat, unit);
        var jobId = pd.GetHeroJobId();
        unit.unitType = UnitType.Player;
        unit.name = "Player:" + CHeroDefine.GetJobShowName(jobId);
        unit.job = CHeroDefine.GetJobCodeEn(jobId);
        unit.level = pd.GetHeroLevel();
        unit.imageIndex = CHeroImageDesignData.GetData(unit.job)?.Image ?? string.Empty;
        unit.position = new StPosition();
        unit.position.SetDir(unit, Defines.ArpgForward);
        unit.spawnTickB = CssTimeCenter.timeSinceStartup;
        return unit;
    }

    /// <summary>
    /// The floor's monsters in build order, batch after batch until the seats reach the floor's total (a
    /// closing boss batch when the floor names no boss rule), at most <see cref="MaxBatches"/> batches. All
    /// monsters of a batch share one spawn offset; the first batch comes 1 s in.
    /// </summary>
    public static List<StUnit> _LoadDungeonMonsters(LBattle bat, StUnit player, CDungeonEntranceDesignDataDetail entranceDetail, CDungeonMainstoryConfDesignDataDetail gkaDetail, int dungeonLv)
    {
        var result = new List<StUnit>();
        var key = gkaDetail._Key;
        var total = SCellParse.Float(gkaDetail.总占位Value, 0f, "dungeon floor", key, "总占位Value");
        var bossRule = SCellParse.Int(gkaDetail.首领首发, 0, "dungeon floor", key, "首领首发");
        var eliteChance = SCellParse.Float(gkaDetail.精英怪, 0f, "dungeon floor", key, "精英怪");
        var floorLevel = SCellParse.Int(gkaDetail.Level, 0, "dungeon floor", key, "Level");
        var bossPending = bossRule > 0;
        var bossLast = false;
        var seats = 0f;
        var spawnOffset = FirstBatchOffset;
        for (var b = 0; b < MaxBatches; b++)
        {
            if (bossRule > 0 || bossLast)
            {
                if (seats >= total)
                {
                    break;
                }
            }
            else if (seats >= total)
            {
                bossLast = true;
            }
            CEnum.MQ quality;
            if (bossRule == 2)
            {
                quality = CEnum.MQ.BOSSMONSTER;
            }
            else if (bossPending || bossLast)
            {
                quality = CEnum.MQ.BOSSMONSTER;
                bossPending = false;
            }
            else
            {
                bossPending = false;
                quality = b > 0 && GameRandom.Range(0f, 1f) <= eliteChance ? CEnum.MQ.RAREMONSTER : CEnum.MQ.NORMALMONSTER;
            }
            var row = gkaDetail.指定阵型ID.Length > 0
                ? SOneBatchPoolConfigHelper.GetDetail(entranceDetail.Name, gkaDetail.指定阵型ID)
                : SOneBatchPoolConfigHelper.RandomDetailWithMQ(SOneBatchPoolConfigHelper.GetDetails(entranceDetail.Name, floorLevel), quality);
            if (row is null)
            {
                break;
            }
            var batchSeats = LoadBatch(bat, result, entranceDetail, row, quality, dungeonLv, spawnOffset, out var count);
            seats += batchSeats;
            spawnOffset += SCellParse.Float(row.每只怪占用时间, 0f, "one_batch_pool", row._Key, "每只怪占用时间") * count;
        }
        return result;
    }

    /// <summary>A monster of a template at level L with the batch's body size and reward value.</summary>
    public static StUnit _CreateMonsterUnit(CMonsterPoolDesignDataDetail templateDetail, int level, float bodyRadius, float rewardMul) => new()
    {
        unitType = UnitType.Monster,
        name = templateDetail.Name,
        job = CCodeDictProcessData.CnToEn(templateDetail.Job),
        level = level,
        bodyRadius = bodyRadius,
        rewardMul = rewardMul,
        imageIndex = templateDetail.形象,
        position = new StPosition(),
        skills = [],
    };

    /// <summary>
    /// The monster's strength from its quality and job rows at its level and the floor's multipliers, its
    /// template's speeds, its affixes, and full HP; all written for good. Its reward value joins the floor's total.
    /// </summary>
    public static void _InitMonsterAttr(LBattle bat, StUnit unit, CDungeonEntranceDesignDataDetail entranceDetail, CMonsterPoolDesignDataDetail templateDetail, COneBatchPoolDesignDataDetail oneBatchPoolDetail, CEnum.MQ monsterType, int monsterLv)
    {
        var key = CCodeDictProcessData.EnumToCn("MQ", (int)monsterType) + CCodeDictProcessData.EnToCn(unit.job);
        bat.totalMonsterRewardValue += unit.rewardMul;
        var muls = bat.confMuls;
        var hpFactor = SCellParse.Float(oneBatchPoolDetail.每只怪物血量, 0f, "one_batch_pool", oneBatchPoolDetail._Key, "每只怪物血量");
        if (CDungeonMonsterGrowDesignData.CalcMonsterAttrs(key, monsterLv, hpFactor, muls.dunMonsterHpMul, muls.dunMonsterAtkMul, muls.dunMonsterDefMul) is { } attrs)
        {
            foreach (var (name, value) in attrs)
            {
                SLAttr.SetFloat(unit, name, value, -1f);
            }
        }
        var t = templateDetail._Key;
        SLAttr.SetFloat(unit, "移动速度", SCellParse.Float(templateDetail.移动速度, 0f, "monster_pool", t, "移动速度"), -1f);
        SLAttr.SetFloat(unit, "攻速", SCellParse.Float(templateDetail.攻击速度, 0f, "monster_pool", t, "攻击速度"), -1f);
        SLAttr.SetFloat(unit, "冷却缩减", SCellParse.Float(templateDetail.冷却缩减, 0f, "monster_pool", t, "冷却缩减"), -1f);
        _InitMonsterAffix(bat, unit, entranceDetail, templateDetail);
        SLAttr.SetFloat(unit, "生命", SLAttr.GetSumFloat(unit, "最大生命值"), -1f);
    }

    /// <summary>
    /// The template's required affixes, then random ones from the dungeon's affix groups up to its affix
    /// count (repeats allowed); each affix word adds its first number to the attribute, then multiplies by its second.
    /// </summary>
    public static void _InitMonsterAffix(LBattle bat, StUnit unit, CDungeonEntranceDesignDataDetail entranceDetail, CMonsterPoolDesignDataDetail monsterDetail)
    {
        var required = 0;
        foreach (var affix in monsterDetail.必含词缀)
        {
            if (affix.Length > 0)
            {
                (unit.monsterPrefixs ??= []).Add(affix);
                required++;
            }
        }
        var affixCount = SCellParse.Int(entranceDetail.怪物词缀数, 0, "dungeon_entrance", entranceDetail._Key, "怪物词缀数");
        if (entranceDetail.怪物Word组.Count > 0 && affixCount > 0)
        {
            var pool = new List<CDungeonMonsterAffixPoolDesignDataDetail>();
            foreach (var group in entranceDetail.怪物Word组)
            {
                if (CDungeonMonsterAffixPoolDesignData.GetListByIndex(group) is { } rows)
                {
                    pool.AddRange(rows);
                }
            }
            if (SLog.WarningsOn)
            {
                SLog.Log("<Start>");
                for (var i = 0; i < pool.Count; i++)
                {
                    SLog.Log("随机池 {0} {1}", i + 1, pool[i]._Key);
                }
                SLog.Log("<End>");
            }
            var draws = affixCount - required;
            if (draws > 0 && pool.Count == 0)
            {
                CDebug.LogErrorFormat("副本 {0} 的怪物词缀池是空的, 无法抽取词缀", entranceDetail._Key);
            }
            for (var i = 0; i < draws && pool.Count > 0; i++)
            {
                (unit.monsterPrefixs ??= []).Add(pool[GameRandom.Range(0, pool.Count)]._Key);
            }
        }
        if (unit.monsterPrefixs is null)
        {
            return;
        }
        foreach (var affix in unit.monsterPrefixs)
        {
            if (CDungeonMonsterAffixPoolDesignData.GetData(affix) is not { } row)
            {
                CDebug.LogErrorFormat("无效的affix:'{0}'", affix);
                continue;
            }
            foreach (var word in row.Word)
            {
                ApplyAffixWord(unit, word);
            }
        }
    }

    /// <summary>The unit at (d, 0, 0) turned clockwise by the angle (relative to the player), facing the player.</summary>
    public static void _InitMonsterPosition(StUnit unit, Vector3 upPosition, float angle)
    {
        unit.position.pos = SMath.RotateDir(Defines.ArpgAxis, upPosition, angle);
        unit.position.SetDir(unit, SMath.CalcDir(unit.position.pos, Vector3.Zero));
    }

    /// <summary>One monster skill at level 1 with its cooldown and first-use delay each spread by ±20 %.</summary>
    public static void _InitMonsterSkill(StUnit unit, CMonsterSkillPoolDesignDataDetail monsterSkillDetail)
    {
        var skill = LoadSkillStruct(unit, monsterSkillDetail.技能名称, 1, unit.skills.Count, string.Empty);
        if (skill is null)
        {
            return;
        }
        var k = monsterSkillDetail._Key;
        skill.cd = SCellParse.Float(monsterSkillDetail.冷却时间, 0f, "monster_skill_pool", k, "冷却时间") * GameRandom.Range(0.8f, 1.2f);
        skill.initDelayCdTick = SCellParse.Float(monsterSkillDetail.首次释放延迟, 0f, "monster_skill_pool", k, "首次释放延迟") * GameRandom.Range(0.8f, 1.2f);
        unit.skills.Add(skill);
    }

    /// <summary>One spawn event per monster, in build order.</summary>
    public static void PushMonsters(LBattle bat, StUnit player, List<StUnit> monsterUnits)
    {
        foreach (var unit in monsterUnits)
        {
            SLMonster.SendEventSpawn(bat, unit);
        }
    }

    /// <summary>Nothing: an older entrance step kept by name.</summary>
    public static void __OLD_CODE__()
    {
    }

    // One batch of the row: its monsters appended to the list; the seats it takes, and the monsters it built.
    private static float LoadBatch(LBattle bat, List<StUnit> result, CDungeonEntranceDesignDataDetail entranceDetail, COneBatchPoolDesignDataDetail row, CEnum.MQ quality, int level, float spawnOffset, out int count)
    {
        const string table = "one_batch_pool";
        var k = row._Key;
        var templates = SMonsterPoolConfigHelper.RandomGetBatchTemplates(row);
        var min = SCellParse.Int(row.最小怪物数, 0, table, k, "最小怪物数");
        var max = SCellParse.Int(row.最大怪物数, 0, table, k, "最大怪物数");
        var n = max >= min ? GameRandom.Range(min, max + 1) : min;
        var baseAngle = GameRandom.Range(0f, 360f);
        var body = SCellParse.Float(row.怪物大小, Defines.defaultBodyRadius, table, k, "怪物大小");
        var reward = SCellParse.Float(row.每只怪奖励, 0f, table, k, "每只怪奖励");
        var seat = SCellParse.Float(row.每只怪物占位, 0f, table, k, "每只怪物占位");
        var angleFrom = SCellParse.Float(row.开始角度, 0f, table, k, "开始角度");
        var angleTo = SCellParse.Float(row.结束角度, 0f, table, k, "结束角度");
        var distanceFrom = SCellParse.Float(row.最小距离, 0f, table, k, "最小距离");
        var distanceTo = SCellParse.Float(row.最大距离, 0f, table, k, "最大距离");
        var seats = 0f;
        count = n;
        for (var i = 0; i < n; i++)
        {
            // The batch's seats count even for a monster its pool cannot make, so a broken row still ends the floor.
            seats += seat;
            var template = SOneBatchPoolConfigHelper.RandomMonsterWithDetail(row, templates, out _);
            if (template is null)
            {
                continue;
            }
            var unit = _CreateMonsterUnit(template, level, body, reward);
            _InitMonsterAttr(bat, unit, entranceDetail, template, row, quality, unit.level);
            var angle = baseAngle + GameRandom.Range(angleFrom, angleTo);
            var distance = GameRandom.Range(distanceFrom, distanceTo);
            _InitMonsterPosition(unit, new Vector3(distance, 0f, 0f), angle);
            if (template.默认普攻tid.Length > 0 && SMonsterSkillPoolConfigHelper.GetDetail(template.默认普攻tid) is { } basic)
            {
                _InitMonsterSkill(unit, basic);
            }
            foreach (var tid in template.技能列表tids)
            {
                if (SMonsterSkillPoolConfigHelper.GetDetail(tid) is { } s)
                {
                    _InitMonsterSkill(unit, s);
                }
            }
            unit.spawnTickB = spawnOffset;
            result.Add(unit);
        }
        return seats;
    }

    // "name(add,mul)": the attribute's sum plus add, then times mul, written for good.
    private static void ApplyAffixWord(StUnit unit, string word)
    {
        CUtil.SplitStringAsFunctionString(word, out var name, out var parameters);
        if (name.Length == 0 || parameters is not { Length: >= 2 })
        {
            CDebug.LogErrorFormat("怪物词条格式错误, 跳过: '{0}'", word);
            return;
        }
        var add = CUtil.SafeFloatParse(parameters[0], 0f);
        var mul = CUtil.SafeFloatParse(parameters[1], 1f);
        var old = SLAttr.GetSumFloat(unit, name);
        SLAttr.SetFloat(unit, name, old + add, -1f);
        var mid = SLAttr.GetSumFloat(unit, name);
        SLog.LogAffix("在怪物词条上+一个值 {0}:{1}+{2}->{3}", name, old, add, mid);
        SLAttr.SetFloat(unit, name, mid * mul, -1f);
        SLog.LogAffix("在怪物词条上*一个值 {0}:{1}*{2}->{3}", name, mid, mul, SLAttr.GetSumFloat(unit, name));
    }
}
