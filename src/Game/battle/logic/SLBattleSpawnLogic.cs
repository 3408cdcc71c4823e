/*
 * Brings the unit of a due spawn event into play. SLBattleSpawnLoop calls Spawn, which lists the
 * unit and then branches on its type: a player gets passive attributes and equipped skills, a
 * monster gets first-use delays, and a summon gets its starting movement. The player has to enter
 * before any monster, because SpawnMonster gives up when GetPlayer finds none. Passives come from
 * design tables and are written as unit attributes, before HP and MP are filled.
 */
using Engine;

namespace arpg2;

/// <summary>A unit entering the battle: its lists, the per-kind spawn work and the spawn message.</summary>
public static class SLBattleSpawnLogic
{
    public static void Spawn(LBattle bat, EventSpawn evt)
    {
        var unit = evt.unit;
        // Listing comes before the type switch, so a monster or summon turned away below is still
        // in both collections and is still visited by the loops over bat.units.
        bat.units.Add(unit);
        bat.dictUnits[unit.rid] = unit;
        switch (unit.unitType)
        {
            case UnitType.Monster:
                SpawnMonster(bat, unit);
                SLBattleMsgHelper.SendMsgSpawn(bat, unit);
                break;
            case UnitType.Player:
                SpawnPlayer(bat, unit);
                SLBattleMsgHelper.SendMsgSpawn(bat, unit);
                break;
            case UnitType.PlayerGhost or UnitType.MonsterGhost:
                // A negative index marks a summon that is not channelled, and it enters at once. A
                // channelled one enters only while its master still points at it; if
                // CancelHoldCast cleared that link before the spawn came due, the view is told to
                // drop the held slot instead.
                if (unit.nHoldCastIndex < 0 || unit.pMasterUnit?.pHoldCastGhost == unit)
                {
                    // The message goes out before SpawnGhost, the reverse of the two cases above,
                    // so the view learns of the summon before its start logic runs.
                    SLBattleMsgHelper.SendMsgSpawn(bat, unit);
                    SpawnGhost(bat, unit);
                }
                else
                {
                    SLog.LogLogicConfirm("持续施法Ghost在创建后,未Spawn就已经被删除了,例如使用其他技能打断");
                    SLBattleMsgHelper.SendMsgCancelUseSkill(bat, unit.pMasterUnit ?? unit, unit.nHoldCastIndex);
                }
                break;
        }
    }

    /// <summary>The passive skills become attributes, the equipped skills are loaded in slot order, and the unit joins the players.</summary>
    public static void SpawnPlayer(LBattle bat, StUnit unit)
    {
        DoSkillConvertToBattleAttr(bat, unit);
        // Without player data the unit still joins the players, only with an error logged and no
        // skills loaded.
        if (CMain.playerData is { } player)
        {
            var equipped = new List<KeyValuePair<int, (string, int)>>();
            foreach (var (slot, s) in player.GetSkillAllEquipedList())
            {
                equipped.Add(new KeyValuePair<int, (string, int)>(slot, (s.skillDId, s.skillLevel)));
            }
            SCsv.LoadPlayerRealSkills(unit, equipped);
        }
        else
        {
            CDebug.LogError("没有玩家数据, 玩家角色没有技能");
        }
        if (SLog.WarningsOn)
        {
            unit.Dump();
        }
        bat.players.Add(unit);
    }

    /// <summary>
    /// The learned passive skills (and the advertisement buff, as the passive "sp_ui_2" at one level per ten
    /// hero levels) write their attributes and buffs; then HP and MP are filled from the new maximums.
    /// </summary>
    public static void DoSkillConvertToBattleAttr(LBattle bat, StUnit unit)
    {
        if (!SLBattle.IsPlayer(unit))
        {
            return;
        }
        // Missing player data gives an empty list, so the advertisement buff below can still be
        // applied.
        var skills = CMain.playerData?.GetSkillList() ?? [];
        if (unit.isFilmEnhance > 0)
        {
            // The level rounds up: hero levels 1 to 10 give 1, level 11 gives 2.
            skills.Add(new CSkillData("sp_ui_2", (int)MathF.Ceiling(unit.level / 10f)));
        }
        foreach (var record in skills)
        {
            // A record whose tree entry or skill config is missing is skipped without a log.
            if (CSkillTreeDesignData.GetData(record.skillDId) is not { } tree
                || SSkillConfigHelper.GetSkillConfig(tree.Skill) is not { } conf)
            {
                continue;
            }
            if (conf.detail.AttackMode == "Passive" && record.skillLevel > 0)
            {
                // One unreadable skill must not stop the others. Effects are written one by one,
                // so those handled before the failing parameter stay on the unit.
                try
                {
                    DoPassiveSkillConvertToBattleAttr(bat, unit, tree.Skill, conf, record.skillLevel);
                }
                catch (Exception e) when (e is CDesignDataException or ArgumentOutOfRangeException)
                {
                    CDebug.LogErrorFormat("被动技能 {0} 的参数无法读取, 跳过", tree.Skill);
                }
            }
        }
        SLUnit.SetHpMpDirty(bat, unit);
        // Has to follow the fill above, which would otherwise overwrite the zero.
        if (SConfig.OpenSpawnZeroMp)
        {
            SLAttr.SetFloat(unit, "魔法", 0f, -1f);
        }
    }

    /// <summary>
    /// Walks the skill's effects and acts on three keywords; others are ignored. Parameter 0 is
    /// read as plain text and names the attribute or buff, while the later ones are read for the
    /// given skill level. Parameter errors are left to the caller to catch.
    /// </summary>
    public static void DoPassiveSkillConvertToBattleAttr(LBattle bat, StUnit unit, string skillName, CsSkillConfig skillConf, int skillLevel)
    {
        foreach (var ae in skillConf.additionalEffectConfigs)
        {
            switch (ae.aeKeyword)
            {
                case "出生上被动":
                    {
                        var name = ae.GetParamConfStr(0);
                        var value = ae.GetParamFloat(1, skillLevel);
                        SLog.LogInitPassiveSkill("角色'{0}' 被动技能:{1} 插入角色属性:{2} 值:{3}", unit.name, skillName, name, value);
                        SLAttr.SetFloat(unit, name, value, -1f);
                        break;
                    }
                case "出生上复杂被动":
                    {
                        var name = ae.GetParamConfStr(0);
                        var parts = new List<string>(ae.GetParamCount());
                        for (var i = 1; i < ae.GetParamCount(); i++)
                        {
                            parts.Add(ae.GetParamString(i, skillLevel));
                        }
                        // Packs the remaining parameters behind the name: X with 5 and 0.2 becomes
                        // "X(5,0.2)".
                        var text = name + "(" + string.Join(",", parts) + ")";
                        SLog.LogInitPassiveSkill("角色'{0}' 复杂被动技能:{1} 插入角色属性String:{2} 值:{3}", unit.name, skillName, name, text);
                        SLAttr.SetString(unit, name, text, -1f);
                        break;
                    }
                case "出生上BUFF":
                    SLSkill.DoSpecial_BornUpBuff(bat, unit, skillName, ae.GetParamConfStr(0), ae.GetParamFloat(1, skillLevel), ae.GetParamFloat(2, skillLevel));
                    break;
            }
        }
    }

    /// <summary>Without a player the monster stays listed but never joins the monsters (and so never acts).</summary>
    public static void SpawnMonster(LBattle bat, StUnit unit)
    {
        if (SLBattle.GetPlayer(bat) is not { } player)
        {
            CDebug.LogError("怪物的刷出, 必须在玩家角色出现后");
            return;
        }
        unit.spawnTickB = CssTimeCenter.timeSinceStartup;
        // Delays are set before the monster joins bat.monsters, so its skills are already held
        // back when it is listed.
        Spawn_InitFixSkillDelay(bat, unit, player);
        if (SLog.WarningsOn)
        {
            unit.Dump();
        }
        bat.monsters.Add(unit);
    }

    /// <summary>
    /// The summon is listed first, so it counts as a ghost even when its design row gives it no
    /// start logic.
    /// </summary>
    public static void SpawnGhost(LBattle bat, StUnit unit)
    {
        bat.ghosts.Add(unit);
        DoGhostSpawnLogic(bat, unit);
    }

    /// <summary>A summon's start: flying ahead ("飞行") or sitting on its master ("重合跟随").</summary>
    public static void DoGhostSpawnLogic(LBattle bat, StUnit unit)
    {
        // Leaving here also skips the death-logic test below, so a row with an empty spawn string
        // never sets the release flag.
        if (CSkillSummonsDesignData.GetData(unit.name) is not { } row || row.SpawnLogicString.Length == 0)
        {
            return;
        }
        if (row.DeadLogicString.Contains("飞行完毕自释放", StringComparison.Ordinal))
        {
            SLAttr.SetBool(unit, "飞行完毕自释放", true, -1f);
        }
        SLSkill.SplitAdditionalEffectString(row.SpawnLogicString, out var keyword, out var parameters);
        switch (keyword)
        {
            case "飞行":
                SLGhost.SpawnFly(bat, unit, parameters);
                break;
            // A summon without a master matches no case and starts with no movement.
            case "重合跟随" when unit.pMasterUnit is { } master:
                SLGhost.SpawnAlwaysSamePosition(bat, unit, master);
                break;
        }
    }

    /// <summary>Each skill is held back until its first-use delay after the spawn.</summary>
    public static void Spawn_InitFixSkillDelay(LBattle bat, StUnit unit, StUnit player)
    {
        var now = CssTimeCenter.timeSinceStartup;
        foreach (var s in unit.skills)
        {
            // The start is set back so that the window keeps the full cooldown length: at clock
            // 100, with a cooldown of 10 and a delay of 3, it runs from 93 to 103 and the skill is
            // free after 3 seconds.
            s.cdTickB = now - (s.cd - s.initDelayCdTick);
            s.cdTickE = now + s.initDelayCdTick;
        }
    }

    /// <summary>A placement in front of the player by job; nothing calls it.</summary>
    public static void Spawn_InitMonsterPosition(LBattle bat, StUnit unit, StUnit player)
    {
        var dir = SMath.RotateDir(Defines.ArpgAxis, Defines.ArpgForward, GameRandom.Range(30f, 150f));
        // The job range is added to a base of 5: Warrior 8 to 11, Mage 11 to 14, Hunter 14 to 17,
        // any other job exactly 5.
        var distance = 5f + unit.job switch
        {
            "Warrior" => GameRandom.Range(3f, 6f),
            "Mage" => GameRandom.Range(6f, 9f),
            "Hunter" => GameRandom.Range(9f, 12f),
            _ => 0f,
        };
        unit.position.pos = player.position.pos + (dir * distance);
        unit.position.SetDir(unit, SMath.CalcDir(unit.position.pos, player.position.pos));
    }

    public static void Spawn_InitMonsterPosition2(LBattle bat, StUnit unit, StUnit player)
    {
    }
}
