/*
 * Turns what happens in the battle logic into messages for the view: spawns, moves, casts, shots,
 * damage, heals, stuns, cooldowns, buffs and deaths. A sender obtains a message, fills it and
 * hands it to SLBattle.SendMsg last, because from then on the message belongs to the queue. Spawn,
 * pre-spawn and death messages are constructed on the spot; the others are drawn from the battle's
 * renderMsgDeque through Take. Damage numbers pass through thin wrappers into SendDamage, which
 * filters by sign, and NewDamage, which fills the message. Units are named by rid, so the view
 * receives values and not the logic's StUnit objects.
 */
using System.Numerics;

namespace arpg2;

/// <summary>Builds the logic-to-view messages, stamps them with the battle clock and queues them for the view.</summary>
public static class SLBattleMsgHelper
{
    /// <summary>
    /// Read anew on each use, from the same clock that SLBattleEventHelper uses for shot and spawn
    /// events, so message ticks and event ticks can be compared directly.
    /// </summary>
    private static float Now => CssTimeCenter.timeSinceStartup;

    /// <summary>
    /// Gathers a snapshot of the unit at this moment: position, identity, a few attributes, skills
    /// and affixes. The unit's attributes, skills and level must be set up before the call, since
    /// nothing here refreshes the message later.
    /// </summary>
    public static void SendMsgSpawn(LBattle bat, StUnit unit)
    {
        // The message gets its own StPosition, so the logic can go on moving the unit's one
        // without altering a message still waiting in the queue.
        var position = new StPosition { pos = unit.position.pos };
        position.ForceDir(unit, unit.position.fdir);
        var msg = new MsgSpawn
        {
            tickB = Now,
            position = position,
            unitType = unit.unitType,
            job = unit.job,
            name = unit.name,
            rid = unit.rid,
            bodyRadius = unit.bodyRadius,
            zdl = unit.zdl,
            imageIndex = unit.imageIndex,
        };
        // Current life and mana are read with GetFloat, while the maxima and the other attributes
        // are read as sums with GetSumFloat. The string keys are the contract with whoever reads
        // acnClient, so a renamed key must change on both sides.
        var acn = msg.acnClient;
        acn["生命"] = SLAttr.GetFloat(unit, "生命");
        acn["最大生命值"] = SLAttr.GetSumFloat(unit, "最大生命值");
        acn["魔法"] = SLAttr.GetFloat(unit, "魔法");
        acn["最大魔法值"] = SLAttr.GetSumFloat(unit, "最大魔法值");
        acn["攻速"] = SLAttr.GetSumFloat(unit, "攻速");
        acn["等级"] = unit.level;
        // Negative sums are raised to 0 for the view here and for the next attribute: a sum of
        // -0.5 goes out as 0, while 0.5 goes out unchanged.
        acn["攻击距离增加"] = MathF.Max(0f, SLAttr.GetSumFloat(unit, "攻击距离增加"));
        acn["拾取范围"] = MathF.Max(0f, SLAttr.GetSumFloat(unit, "拾取范围"));
        foreach (var s in unit.skills)
        {
            // Separate StSkill objects go into the message, so fields the logic later sets on the
            // unit's own skills are not written into the view's list.
            var copy = new StSkill();
            copy.CopyFrom(s);
            msg.shotcutSkills.Add(copy);
        }
        // The pattern fails for null as well as for an empty list; affixStrings then keeps the
        // value it was constructed with.
        if (unit.monsterPrefixs is { Count: > 0 } affixes)
        {
            msg.affixStrings = MergeAffixes(affixes);
        }
        SLBattle.SendMsg(bat, msg);
    }

    /// <summary>Repeated affixes become graded names: two equal ones give "II", three give "III".</summary>
    public static List<string> MergeAffixes(List<string> affixes)
    {
        // A new list is built, so the unit's own affixes stay unchanged and are not shared with
        // the message.
        var list = new List<string>();
        foreach (var p in affixes)
        {
            // Remove drops the first match and reports whether there was one, so the test and the
            // removal are one step. The upgraded name goes to the end, which can change the order:
            // A, B, A gives B, AII.
            if (list.Remove(p))
            {
                list.Add(p + "II");
            }
            else if (list.Remove(p + "II"))
            {
                // III is the top grade. A fourth A finds neither A nor AII and starts again as a
                // plain A, so four give AIII, A and five give AIII, AII.
                list.Add(p + "III");
            }
            else
            {
                list.Add(p);
            }
        }
        return list;
    }

    /// <summary>
    /// Names no unit, only a spot and a body radius, so it can be sent before the unit itself is
    /// announced.
    /// </summary>
    public static void SendMsgBeforeSpawnPosition(LBattle bat, Vector3 pos, float bodyRadius) =>
        SLBattle.SendMsg(bat, new MsgBeforeSpawnPosition { tickB = Now, pos = pos, bodyRadius = bodyRadius });

    /// <summary>
    /// Position and direction come from the caller and not from unit.position; the unit supplies
    /// only its rid.
    /// </summary>
    public static void SendMsgMoveSetPosition(LBattle bat, StUnit unit, Vector3 curPos, Vector3 curDir)
    {
        var msg = Take<MsgMoveSetPosition>(bat);
        msg.rid = unit.rid;
        msg.curPos = curPos;
        msg.curDir = curDir;
        SLBattle.SendMsg(bat, msg);
    }

    public static void SendMsgGhostMove(LBattle bat, StUnit unit, Vector3 dstPosition, float moveTime, bool isForceMove) =>
        SendTimedMove<MsgGhostMove>(bat, unit, dstPosition, moveTime, isForceMove);

    public static void SendMsgMove(LBattle bat, StUnit unit, Vector3 dstPosition, float moveTime, bool isForceMove) =>
        SendTimedMove<MsgMove>(bat, unit, dstPosition, moveTime, isForceMove);

    /// <summary>
    /// Shared body of the two timed moves, which differ only in message type. The MsgTimedMove
    /// constraint gives access to the common fields, and new() is demanded by Take. The duration
    /// travels beside the start stamp; no end tick is worked out here.
    /// </summary>
    private static void SendTimedMove<T>(LBattle bat, StUnit unit, Vector3 dstPosition, float moveTime, bool isForceMove)
        where T : MsgTimedMove, new()
    {
        var msg = Take<T>(bat);
        msg.tickB = Now;
        msg.rid = unit.rid;
        msg.time = moveTime;
        msg.endPos = dstPosition;
        msg.isForceMove = isForceMove;
        SLBattle.SendMsg(bat, msg);
    }

    /// <summary>
    /// The stopping point is read from the unit, so the logic must have updated unit.position
    /// before calling this.
    /// </summary>
    public static void SendMsgStopMove(LBattle bat, StUnit unit)
    {
        var msg = Take<MsgStopMove>(bat);
        msg.rid = unit.rid;
        msg.stopOnPos = unit.position.pos;
        SLBattle.SendMsg(bat, msg);
    }

    /// <summary>The targets' runtime ids in order, leaving out ground-point dummies.</summary>
    public static void SendMsgUseSkill(LBattle bat, StUnit unit, StSkill skill, List<StUnit>? targets, float preShakeAndbackShake)
    {
        var msg = Take<MsgUseSkill>(bat);
        msg.tickB = Now;
        msg.index = skill.index;
        msg.srcRid = unit.rid;
        msg.disableMoveSec = preShakeAndbackShake;
        // Null targets add no ids, and the cast is still announced.
        if (targets is not null)
        {
            // An area cast names a crowd: room for all at once instead of growing the list step by step.
            msg.dstRids.EnsureCapacity(targets.Count);
            foreach (var t in targets)
            {
                // Dummies have no unit for the view to look up. With three targets of which one is
                // Unknow, two ids go out, so dstRids can be shorter than targets and its indexes
                // need not match.
                if (t.unitType != UnitType.Unknow)
                {
                    msg.dstRids.Add(t.rid);
                }
            }
        }
        SLBattle.SendMsg(bat, msg);
    }

    public static void SendMsgUseSkillFail(LBattle bat, StUnit unit, StSkill skill)
    {
        var msg = Take<MsgUseSkillFail>(bat);
        msg.tickB = Now;
        msg.index = skill.index;
        msg.srcRid = unit.rid;
        SLBattle.SendMsg(bat, msg);
    }

    /// <summary>
    /// Announces one shot at one target, taking ids instead of units.
    /// </summary>
    public static void SendMsgShootOnly(LBattle bat, int srcRid, int targetRid, StSkill skill, Vector3 startShootPos, Vector3 startShootDir, float delay, int linkRid)
    {
        var msg = Take<MsgShoot>(bat);
        // The stamp lies in the future when delay is positive: at clock 100 with a delay of 0.3 it
        // is 100.3.
        msg.tickB = Now + delay;
        msg.index = skill.index;
        msg.srcRid = srcRid;
        msg.useSkillDir = startShootDir;
        msg.useSkillPos = startShootPos;
        msg.linkRid = linkRid;
        // Adds without clearing, as SendMsgUseSkill does, so both depend on Take delivering a
        // message whose dstRids is empty.
        msg.dstRids.Add(targetRid);
        SLBattle.SendMsg(bat, msg);
    }

    public static void SendMsgDamageNormal(LBattle bat, StUnit unitA, StUnit unitD, float dmgValue, string? skillName)
    {
        // Damage of exactly 1 is only logged for diagnosis; it is still sent below.
        if (dmgValue == 1f)
        {
            CDebug.LogTempFormat("伤害1???????????? {0}", skillName);
        }
        SendDamage(bat, unitA, unitD, dmgValue, skillName, DamageNumberType.NormalDamage, 0f);
    }

    public static void SendMsgDamageCri(LBattle bat, StUnit unitA, StUnit unitD, float criPower, float dmgValue, string? skillName) =>
        SendDamage(bat, unitA, unitD, dmgValue, skillName, DamageNumberType.Cri, criPower);

    /// <summary>A dodge shows its number even when it is 0.</summary>
    public static void SendMsgDamageDodge(LBattle bat, StUnit unitA, StUnit unitD, float dmgValue, string? skillName)
    {
        // Goes straight to NewDamage because SendDamage would drop the 0. Other values take the
        // normal route, so a negative one is still logged and not shown.
        if (dmgValue == 0f)
        {
            SLBattle.SendMsg(bat, NewDamage(bat, unitA, unitD, dmgValue, skillName, DamageNumberType.Dod, 0f));
            return;
        }
        SendDamage(bat, unitA, unitD, dmgValue, skillName, DamageNumberType.Dod, 0f);
    }

    /// <summary>
    /// Like the wrappers after it down to SendMsgDamageNotImportant, this only picks the
    /// DamageNumberType and passes 0 as criPower; the sign rules of SendDamage apply to them all.
    /// </summary>
    public static void SendMsgDamageSplash(LBattle bat, StUnit unitA, StUnit unitD, float dmgValue, string? skillName) =>
        SendDamage(bat, unitA, unitD, dmgValue, skillName, DamageNumberType.Splash, 0f);

    public static void SendMsgDamageGeDang(LBattle bat, StUnit unitA, StUnit unitD, float dmgValue, string? skillName) =>
        SendDamage(bat, unitA, unitD, dmgValue, skillName, DamageNumberType.PhyShieldResist, 0f);

    public static void SendMsgDamageGeDangZhao(LBattle bat, StUnit unitA, StUnit unitD, float dmgValue, string? skillName) =>
        SendDamage(bat, unitA, unitD, dmgValue, skillName, DamageNumberType.PhyZhaoResist, 0f);

    public static void SendMsgDamageXiShou(LBattle bat, StUnit unitA, StUnit unitD, float dmgValue, string? skillName) =>
        SendDamage(bat, unitA, unitD, dmgValue, skillName, DamageNumberType.MagShieldResist, 0f);

    public static void SendMsgDamageFanShang(LBattle bat, StUnit unitA, StUnit unitD, float dmgValue, string? skillName) =>
        SendDamage(bat, unitA, unitD, dmgValue, skillName, DamageNumberType.FanShang, 0f);

    public static void SendMsgDamageLiuXue(LBattle bat, StUnit unitA, StUnit unitD, float dmgValue, string? skillName) =>
        SendDamage(bat, unitA, unitD, dmgValue, skillName, DamageNumberType.LiuXue, 0f);

    public static void SendMsgDamageNotImportant(LBattle bat, StUnit unitA, StUnit unitD, float dmgValue, string? skillName) =>
        SendDamage(bat, unitA, unitD, dmgValue, skillName, DamageNumberType.NotImportant, 0f);

    /// <summary>Only a positive requested heal is shown.</summary>
    public static void SendMsgHealSelf(LBattle bat, StUnit unitA, float hpDelta, float healValue)
    {
        // The test looks at healValue and not at hpDelta, so a heal of 50 that changes life by 0
        // is still sent, with both numbers in the message.
        if (healValue > 0f)
        {
            var msg = Take<MsgHeal>(bat);
            msg.tickB = Now;
            msg.value = hpDelta;
            msg.healValue = healValue;
            msg.srcRid = unitA.rid;
            msg.dstRid = unitA.rid;
            msg.healType = HealType.Hp;
            SLBattle.SendMsg(bat, msg);
        }
    }

    /// <summary>
    /// Carries the unit's current position along with the duration, so the view can halt it where
    /// the logic has it.
    /// </summary>
    public static void SendMsgStun(LBattle bat, StUnit unit, float stunSec)
    {
        var msg = Take<MsgUnderControl>(bat);
        msg.rid = unit.rid;
        msg.stopOnPos = unit.position.pos;
        msg.sec = stunSec;
        msg.ctrlType = UnderControlType.Stun;
        SLBattle.SendMsg(bat, msg);
    }

    /// <summary>Only the player's skill bar shows cooldowns.</summary>
    public static void SendMsgSkillEnterCD(LBattle bat, StUnit unit, int skillIndex, float sec)
    {
        // Checked before Take, so for other units no message is drawn from the deque and then left
        // unsent.
        if (SLBattle.IsPlayer(unit))
        {
            var msg = Take<MsgSkillEnterCD>(bat);
            msg.tickB = Now;
            msg.rid = unit.rid;
            msg.index = skillIndex;
            msg.cd = sec;
            SLBattle.SendMsg(bat, msg);
        }
    }

    /// <summary>
    /// Carries no skill index, unlike SendMsgSkillEnterCD, because it concerns the unit and not one
    /// skill.
    /// </summary>
    public static void SendMsgSkillEnterGCD(LBattle bat, StUnit unit, float sec)
    {
        if (SLBattle.IsPlayer(unit))
        {
            var msg = Take<MsgSkillEnterGCD>(bat);
            msg.tickB = Now;
            msg.rid = unit.rid;
            msg.gcd = sec;
            SLBattle.SendMsg(bat, msg);
        }
    }

    /// <summary>
    /// Has no player check, so cancelled casts of monsters reach the view too.
    /// </summary>
    public static void SendMsgCancelUseSkill(LBattle bat, StUnit unit, int skillIndex)
    {
        var msg = Take<MsgOrderCancelUseSkill>(bat);
        msg.tickB = Now;
        msg.rid = unit.rid;
        msg.skillIndex = skillIndex;
        SLBattle.SendMsg(bat, msg);
    }

    /// <summary>Only a real change of the player's MP is shown.</summary>
    public static void SendMsgMpChanged(LBattle bat, StUnit unit, float delta)
    {
        // Spending and gaining both pass, since only an exact 0 is held back; the sign of delta
        // tells them apart.
        if (delta != 0f && SLBattle.IsPlayer(unit))
        {
            var msg = Take<MsgMpChanged>(bat);
            msg.tickB = Now;
            msg.rid = unit.rid;
            msg.detail = delta;
            SLBattle.SendMsg(bat, msg);
        }
    }

    /// <summary>
    /// Passes its arguments on unfiltered, zero durations and counts included; opt tells the view
    /// what happened to the buff.
    /// </summary>
    public static void SendMsgBuff(LBattle bat, StUnit unit, string buffName, BuffType buffType, BuffOpt opt, float sec, int count, float buffValue, string? skillName, int skillLevel)
    {
        var msg = Take<MsgBuff>(bat);
        msg.tickB = Now;
        msg.rid = unit.rid;
        msg.buffName = buffName;
        msg.buffType = buffType;
        msg.opt = opt;
        msg.sec = sec;
        msg.cnt = count;
        msg.buffValue = buffValue;
        msg.srcSkillName = skillName;
        msg.srcSkillLevel = skillLevel;
        SLBattle.SendMsg(bat, msg);
    }

    /// <summary>
    /// The rewards list is handed over without a copy here, so the caller should not refill it
    /// afterwards; null is accepted.
    /// </summary>
    public static void SendMsgDead(LBattle bat, StUnit unit, List<CRewardData>? rewards) =>
        SLBattle.SendMsg(bat, new MsgDead { tickB = Now, rid = unit.rid, rewards = rewards });

    // A damage number of 0 shows nothing; a negative one is a heal sent the wrong way.
    private static void SendDamage(LBattle bat, StUnit unitA, StUnit unitD, float dmgValue, string? skillName, DamageNumberType type, float criPower)
    {
        // NaN satisfies neither comparison, so it is neither shown nor logged.
        if (dmgValue > 0f)
        {
            SLBattle.SendMsg(bat, NewDamage(bat, unitA, unitD, dmgValue, skillName, type, criPower));
        }
        else if (dmgValue < 0f)
        {
            CDebug.LogErrorFormat("伤害如果为负值,应该使用Heal {0}", dmgValue);
        }
    }

    /// <summary>
    /// Kept apart from SendDamage so that a dodge of 0 can be built without the sign filter. It
    /// only fills the message; the caller must send it.
    /// </summary>
    private static MsgDamage NewDamage(LBattle bat, StUnit unitA, StUnit unitD, float dmgValue, string? skillName, DamageNumberType type, float criPower)
    {
        var msg = Take<MsgDamage>(bat);
        msg.tickB = Now;
        msg.dmg = dmgValue;
        msg.srcRid = unitA.rid;
        msg.dstRid = unitD.rid;
        msg.skillName = skillName;
        msg.dmgNumType = type;
        msg.criPower = criPower;
        return msg;
    }

    // The view hands most messages back once it has shown them; they go out again from here.
    private static T Take<T>(LBattle bat)
        where T : MsgObject, new() => bat.renderMsgDeque.TakeMsg<T>();
}
