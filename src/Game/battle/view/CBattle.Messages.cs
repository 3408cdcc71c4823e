/*
 * Turns each message of the battle logic into changes of the views, the HUD and the effects.
 * DispatchMsgObject picks the handler by class; the handler finds its view by runtime id and
 * usually gives up when there is none. OnMsgSpawn creates a view and AddChar registers it in
 * dictChars and listChars; OnMsgDead leads to RemoveChar, which fades it and, for all but the
 * player, unregisters it later. The views keep their own HP and MP, changed step by step by the
 * damage, heal and MP messages, so a skipped or repeated message would leave them wrong. The rest
 * styles the floating numbers and places the monster pointer.
 */
using System.Globalization;
using System.Numerics;
using Coms;
using Engine;
using Engine.Rendering;
using Engine.World;

namespace arpg2;

/// <summary>The handlers of the logic's messages: each message reaches its view, the HUD link or the effects link.</summary>
public partial class CBattle
{
    /// <summary>Battle seconds a dead unit's view stays before it is removed.</summary>
    public const float RemoveDelay = 5f;

    private const string NoTargetLog = "造成伤害后,应该先播放死亡,再销毁,目前是直接销毁";

    /// <summary>Hands one message to the handler of its exact class.</summary>
    public void DispatchMsgObject(MsgObject msg)
    {
        // A new message class needs its own case here; without one it ends in the default branch,
        // which logs an error and changes no view. The cases with a bare break are known messages
        // that need no drawing.
        switch (msg)
        {
            case MsgDamage m: OnMsgDamage(m); break;
            case MsgHeal m: OnMsgHeal(m); break;
            case MsgMove: break;
            case MsgGhostMove m: OnMsgGhostMove(m); break;
            case MsgMoveSetPosition m: OnMsgMoveSetPosition(m); break;
            case MsgSpawn m: OnMsgSpawn(m); break;
            case MsgBeforeSpawnPosition m: OnMsgBeforeSpawn(m); break;
            case MsgUseSkill m: OnMsgUseSkill(m); break;
            case MsgUseSkillFail m: OnMsgUseSkillFail(m); break;
            case MsgDead m: OnMsgDead(m); break;
            case MsgStopMove: break;
            case MsgUnderControl m: OnMsgUnderControl(m); break;
            case MsgMoveForDebugBlackPoint m: OnMsgBlackPoint(m); break;
            case MsgTips m: OnMsgTips(m); break;
            case MsgBattleResult m: OnMsgBattleResult(m); break;
            case MsgMpChanged m: OnMsgMpChanged(m); break;
            case MsgSkillEnterCD m: OnMsgSkillEnterCD(m); break;
            case MsgSkillEnterGCD: break;
            case MsgOrderCancelUseSkill m: OnMsgSkillCancel(m); break;
            case MsgShoot m: OnMsgShootOnly(m); break;
            case MsgBuff m: OnMsgBuff(m); break;
            case MsgCountDown m: OnMsgCountDown(m); break;
            default:
                EngineLog.Error(string.Format(CultureInfo.InvariantCulture, "未知的消息类: {0}", msg.GetType().Name));
                break;
        }
    }

    public void OnMsgSpawn(MsgSpawn msg)
    {
        // The first view keeps the id. A second one would replace it in dictChars while both
        // stayed in listChars, leaving the old view out of reach of later messages.
        if (dictChars.ContainsKey(msg.rid))
        {
            CDebug.LogErrorFormat("OnMsgSpawn: rid {0} has a view already", msg.rid);
            return;
        }
        CBattleChar bc;
        var go = new SceneObject(msg.name);
        go.Transform.SetParent(Transform, false);
        switch (msg.unitType)
        {
            case UnitType.Monster:
                var monster = go.AddComponent<CBattleMonster>();
                if (msg.affixStrings is not null)
                {
                    monster.affixStrings.AddRange(msg.affixStrings);
                }
                bc = monster;
                break;
            case UnitType.Player:
                bc = go.AddComponent<CBattlePlayer>();
                break;
            case UnitType.PlayerGhost:
            case UnitType.MonsterGhost:
                bc = go.AddComponent<CBattleGhost>();
                break;
            default:
                // Nothing to draw a unit of no kind with.
                CDebug.LogErrorFormat("OnMsgSpawn: rid {0} of unit type {1}", msg.rid, msg.unitType);
                SceneObject.DestroyImmediate(go);
                return;
        }
        bc.pBattle = this;
        bc.bodyRadius = msg.bodyRadius;
        bc.zdl = msg.zdl;
        bc.unitType = msg.unitType;
        bc.logicRid = msg.rid;
        bc.logicPosition.pos = msg.position.pos;
        bc.logicPosition.ForceDir(null, msg.position.fdir);
        bc.imageIndex = msg.imageIndex;
        bc.acnClient = msg.acnClient;
        bc.job = msg.job;
        bc.skillList = msg.shotcutSkills;
        if (bc is CBattlePlayer)
        {
            pPlayer = bc;
        }
        // Init comes after the copying above so that it finds the unit's data in place, and before
        // AddChar, which makes the view reachable by id and moves it to its logic position.
        bc.Init();
        if (bc is CBattlePlayer && SConfig.CameraFollowPlayer)
        {
            bc.StealMainCameraToCharCamera();
        }
        AddChar(bc);
        if (bc == pPlayer)
        {
            bc.UpdateHpMpUI();
            // Buff messages that came before the view existed are replayed in order of arrival.
            // Remove takes the list out of the cache at the same time, so they are shown only
            // once.
            if (cacheBuffMsgBeforeBorn.Remove(bc.logicRid, out var held))
            {
                foreach (var m in held)
                {
                    ShowMsgBuff(bc, m);
                }
            }
        }
        else if (bc.IsGhost && !IsFlyingSummon(msg.name))
        {
            // A summon's own name serves as effect and sound name. Its level comes from its first
            // skill, or is 1 when it has no skills.
            var level = bc.skillList.Count > 0 ? bc.skillList[0].level : 1;
            effects.PlayEffect(msg.name, level, Vector3.Zero, bc, bc.Transform.LocalPosition, 0f, null, -1);
            effects.PlayShootSound(msg.name, level);
        }
    }

    /// <summary>A summon that flies off at once shows its effects on its flight, not where it is spawned.</summary>
    private static bool IsFlyingSummon(string? name)
    {
        // Only the keyword matters here; OnMsgSpawn uses the answer to skip the effect at the
        // spawn point, and OnMsgGhostMove plays it when the flight begins.
        SLSkill.SplitAdditionalEffectString(CSkillSummonsDesignData.GetData(name)?.SpawnLogicString, out var keyword, out _);
        return keyword == "飞行";
    }

    /// <summary>
    /// Registers the view in both collections, which must hold the same views: dictChars answers
    /// lookups by id, listChars keeps spawn order for the searches. RemoveCharNow is the
    /// counterpart and clears both.
    /// </summary>
    public void AddChar(CBattleChar bc)
    {
        dictChars[bc.logicRid] = bc;
        listChars.Add(bc);
        bc.Transform.SetParent(Transform, false);
        bc.UpdateToLogicPosition();
    }

    public void OnMsgBeforeSpawn(MsgBeforeSpawnPosition msg)
    {
        if (pPlayer)
        {
            CmBattleEffectSpawn.Create(Transform, msg.pos, msg.bodyRadius);
        }
    }

    /// <summary>
    /// Writes the logic position and the shown position together, so the view stands at the new
    /// place at once instead of drifting there from the old one.
    /// </summary>
    public void OnMsgMoveSetPosition(MsgMoveSetPosition msg)
    {
        if (GetChar(msg.rid) is not { } bc)
        {
            return;
        }
        bc.logicPosition.pos = msg.curPos;
        bc.Transform.LocalPosition = msg.curPos;
        bc.TurnDir(msg.curDir);
        if (bc is CBattlePlayer { useSkillLayer3D: { } layer } && layer)
        {
            // The aimed area rides on the hero; a finger held still must still cast where the area now is.
            layer.UpdateTouchPositionByShowingScope();
        }
    }

    public void OnMsgGhostMove(MsgGhostMove msg)
    {
        if (GetChar(msg.rid) is not { IsGhost: true } bc)
        {
            return;
        }
        var dist = Vector3.Distance(bc.Transform.LocalPosition, msg.endPos);
        // The effect gets a speed that covers the way in the given time: 12 units in 1.5 seconds
        // make 8. A time of 0 would divide by zero, so the speed is 0 then. The view itself is not
        // moved here.
        var speed = msg.time > 0f ? dist / msg.time : 0f;
        var level = bc.skillList.Count > 0 ? bc.skillList[0].level : 1;
        effects.PlayEffect(bc.SceneObject.Name, level, bc.dirRendering, bc, msg.endPos, speed, null, -1);
        effects.PlayShootSound(bc.SceneObject.Name, level);
    }

    /// <summary>The caster's view and skill of a cast or shot; logged and null when the view or the skill is missing.</summary>
    private (CBattleChar Caster, StSkill Skill)? CasterAndSkill(string what, int srcRid, int index)
    {
        if (GetChar(srcRid) is not { } caster)
        {
            CDebug.LogErrorFormat("{0}: no view for rid {1}", what, srcRid);
            return null;
        }
        // The index comes from the message and points into the view's copy of the skill list; with
        // 4 skills, 0 to 3 are valid.
        if (index < 0 || index >= caster.skillList.Count)
        {
            CDebug.LogErrorFormat("{0}: rid {1} has no skill {2}", what, srcRid, index);
            return null;
        }
        return (caster, caster.skillList[index]);
    }

    public void OnMsgUseSkill(MsgUseSkill msg)
    {
        // The pattern fails on null, so a missing view or skill, already logged by CasterAndSkill,
        // ends the handler here.
        if (CasterAndSkill("OnMsgUseSkill", msg.srcRid, msg.index) is not var (caster, skill))
        {
            return;
        }
        var isPlayer = caster == pPlayer;
        if (isPlayer)
        {
            // A cast that roots the player for 0.5 seconds locks the joystick that long. A cast
            // with 0 unlocks it at once, which also ends a lock left by an earlier cast.
            if (msg.disableMoveSec > 0f)
            {
                pBattleUI?.SetJoystickDisabled(msg.disableMoveSec);
            }
            else
            {
                pBattleUI?.SetJoystickEnabled();
            }
        }
        effects.PlayEffect(skill.name, skill.level, caster.dirRendering, caster, Vector3.Zero, 0f, msg.dstRids, -1);
        effects.PlayShootSound(skill.name, skill.level);
        if (isPlayer)
        {
            pBattleUI?.UseSkillCallback(msg.index, msg.disableMoveSec);
        }
        // Held casts are left out because their targets become known hit by hit; OnMsgDamage sets
        // the target bar for them.
        if (!skill.holdCast && (isPlayer || caster.unitType == UnitType.PlayerGhost) && msg.dstRids.Count > 0)
        {
            // The target bar keeps the list; the message goes back to the logic.
            pBattleUI?.SetMonsterTarget([.. msg.dstRids]);
        }
    }

    /// <summary>
    /// Gives the player the joystick back, since no cast follows that would need the lock. Failed
    /// casts of other units change nothing.
    /// </summary>
    public void OnMsgUseSkillFail(MsgUseSkillFail msg)
    {
        if (GetChar(msg.srcRid) is { } bc && bc == pPlayer)
        {
            pBattleUI?.SetJoystickEnabled();
        }
    }

    /// <summary>
    /// Plays effect and sound of a single shot, without the joystick, skill button and target bar
    /// work of OnMsgUseSkill. The direction is the one carried by the message, not the caster's
    /// current facing, and linkRid is passed on where a cast passes -1.
    /// </summary>
    public void OnMsgShootOnly(MsgShoot msg)
    {
        if (CasterAndSkill("OnMsgShootOnly", msg.srcRid, msg.index) is not var (caster, skill))
        {
            return;
        }
        effects.PlayEffect(skill.name, skill.level, msg.useSkillDir, caster, Vector3.Zero, 0f, msg.dstRids, msg.linkRid);
        effects.PlayShootSound(skill.name, skill.level);
    }

    public void OnMsgDamage(MsgDamage msg)
    {
        if (GetChar(msg.dstRid) is not { } target)
        {
            EngineLog.Info(NoTargetLog);
            return;
        }
        // Damage taken up by either shield is shown as a number but must not lower the HP.
        // PhyZhaoResist is not exempt: its damage is subtracted like a normal hit.
        if (msg.dmgNumType is not (DamageNumberType.PhyShieldResist or DamageNumberType.MagShieldResist))
        {
            target.SubAttr("生命", msg.dmg);
            if (target == pPlayer)
            {
                target.UpdateHpMpUI();
            }
        }
        if (target == pPlayer)
        {
            foreach (var reaction in target.SceneObject.GetComponentsInChildren<CmBattleEffectBeHitReaction>())
            {
                reaction.Reaction();
            }
        }
        // The cast drops the fraction for display only: a hit of 12.9 shows 12 while 12.9 leaves
        // the HP.
        PopupDamageText(target, (int)msg.dmg, msg.criPower, msg.dmgNumType);
        // Without the attacker's view the hit faces nowhere in particular.
        var attacker = GetChar(msg.srcRid);
        // The direction runs from the target toward the attacker, so the effects face the side the
        // blow came from.
        var rotation = attacker is null ? Vector3.Zero : SMath.DirToEulerAngle(SMath.CalcDir(target.Transform.LocalPosition, attacker.Transform.LocalPosition));
        // Unimportant hits skip the target's reaction effect. The skill's own hit effect and sound
        // below depend only on the skill name, so they still play.
        if (msg.dmgNumType != DamageNumberType.NotImportant)
        {
            effects.PlayBeHitEffect(msg.skillName, 1, attacker, target, rotation);
            if (msg.dmgNumType == DamageNumberType.Dod)
            {
                CAudioHelper.PlayDodgeSound();
            }
        }
        if (!string.IsNullOrEmpty(msg.skillName))
        {
            effects.PlayHitEffect(msg.skillName, target, rotation);
            effects.PlayHitSound(msg.skillName, 1);
        }
        if (target.unitType == UnitType.Monster)
        {
            // For a held cast each hit makes its target the only one on the bar. This must precede
            // the update below, which then refreshes the bar for that same monster.
            if (!string.IsNullOrEmpty(msg.skillName) && CSkillsDesignData.GetData(msg.skillName)?.HoldCast == "Y")
            {
                pBattleUI?.SetMonsterTarget([target.logicRid]);
            }
            pBattleUI?.UpdateMonsterTarget(target.logicRid);
        }
        else if (target == pPlayer)
        {
            // The effects worn by the player (a shield that flashes when struck) hear of the hit.
            foreach (var worn in target.SceneObject.GetComponentsInChildren<CmBattleEffectObject>())
            {
                worn.DoEffect();
            }
        }
    }

    public void OnMsgHeal(MsgHeal msg)
    {
        if (GetChar(msg.dstRid) is not { } target)
        {
            EngineLog.Info(NoTargetLog);
            return;
        }
        // Only HP heals touch the view's HP. The amount added is value, while the number popped up
        // is healValue; the two are separate fields and must not be swapped. Other heal types
        // still reach the HUD refresh below.
        if (msg.healType == HealType.Hp)
        {
            // A heal from another unit (a drain, a healer) changes the HP as much as a self heal; only the number is the healer's.
            target.AddAttr("生命", msg.value);
            if (msg.srcRid == msg.dstRid)
            {
                PopupHealText(target, (int)msg.healValue);
            }
        }
        if (target.unitType == UnitType.Monster)
        {
            pBattleUI?.UpdateMonsterTarget(target.logicRid);
        }
        else if (target == pPlayer)
        {
            target.UpdateHpMpUI();
        }
    }

    public void OnMsgMpChanged(MsgMpChanged msg)
    {
        if (pPlayer is not { } player || !player || player.logicRid != msg.rid)
        {
            return;
        }
        // The message carries a change, not a new total, so it is added to the view's own MP. The
        // skill buttons are checked last because they depend on the new amount.
        player.AddAttr("魔法", msg.detail);
        player.UpdateHpMpUI();
        pBattleUI?.CheckSkillEnoughMp();
    }

    public void OnMsgBuff(MsgBuff msg)
    {
        if (GetChar(msg.rid) is { } bc)
        {
            ShowMsgBuff(bc, msg);
            return;
        }
        // Messages for a unit without a view are queued per id in order of arrival, since a later
        // one may add to or remove what an earlier one started.
        if (!cacheBuffMsgBeforeBorn.TryGetValue(msg.rid, out var list))
        {
            list = [];
            cacheBuffMsgBeforeBorn[msg.rid] = list;
        }
        // Kept until the unit's picture is made; the message itself goes back to the logic.
        list.Add(msg.Copy());
    }

    public void ShowMsgBuff(CBattleChar bc, MsgBuff msg)
    {
        // The name is read as parts joined by underscores: for "a_b_7" the buff name is "b" and
        // the source id is "7", while the first part is not used. With fewer than three parts
        // there is no source to file the buff under, so it is logged and dropped.
        var parts = msg.buffName.Split('_');
        if (parts.Length < 3)
        {
            CDebug.LogErrorFormat("{0}MsgBuff:{1},{2}", CssTimeCenter.frameCount, msg.opt, msg.buffName);
            return;
        }
        var buffName = parts[1];
        var srcRid = parts[2];
        var skillName = msg.srcSkillName ?? string.Empty;
        if (msg.opt == BuffOpt.Remove)
        {
            effects.ClearBuffEffect(bc, skillName);
            bc.battleCharBuffMgr?.RemoveBuff(srcRid, skillName, buffName);
        }
        else if (msg.opt is BuffOpt.New or BuffOpt.AddCount)
        {
            // Only a new buff starts an effect. A further stack goes to the manager with its count
            // and time and shows its word again, but must not lay a second effect over the first.
            if (msg.opt == BuffOpt.New)
            {
                effects.PlayBuffEffect(bc, skillName);
            }
            // Summons keep no buffs and show no words: they have neither manager.
            bc.battleCharBuffMgr?.AddBuff(srcRid, skillName, buffName, msg.buffType, msg.sec, msg.cnt, msg.buffValue);
            bc.piaoZiMgr?.Add(CNormalBuffListDesignData.GetData(buffName)?.飘字 ?? string.Empty);
        }
        else
        {
            // Other operations change nothing on the view, so they leave before the HUD refresh.
            return;
        }
        if (bc.unitType == UnitType.Monster)
        {
            pBattleUI?.UpdateMonsterTargetBuff(bc.logicRid);
        }
        else if (bc == pPlayer)
        {
            pBattleUI?.RaisePlayerBuffFlag();
        }
    }

    /// <summary>
    /// Marks any unit that has a view as stunned, but locks the joystick only when that unit is the
    /// player, for the same number of seconds as the marker.
    /// </summary>
    public void OnMsgUnderControl(MsgUnderControl msg)
    {
        if (GetChar(msg.rid) is not { } bc)
        {
            EngineLog.Info("TODO: 死亡不要急着删除渲染体,做个死亡动画");
            return;
        }
        ShowStun(bc, msg.sec);
        if (bc == pPlayer)
        {
            CDebug.LogFormat("禁用 方向盘 {0}秒", msg.sec);
            pBattleUI?.SetJoystickDisabled(msg.sec);
        }
    }

    /// <summary>The stun marker under the unit, sized by its body, gone after the control time (or its own life, if shorter).</summary>
    public static CmBattleEffect_Stun? ShowStun(CBattleChar bc, float sec)
    {
        if (CmsBattlePlayEffect.Create("CmBattleEffect_Stun", bc.Transform) is not CmBattleEffect_Stun stun)
        {
            return null;
        }
        stun.Transform.LocalPosition = Vector3.Zero;
        stun.Transform.LocalScale = new Vector3(bc.bodyRadius, bc.bodyRadius, bc.bodyRadius);
        var destroy = stun.SceneObject.AddComponent<DestroySelf>();
        // The timer sits on the marker's own object, so if the marker ends earlier the timer goes
        // with it and does not fire on a destroyed object.
        stun.SceneObject.AddComponent<Coms.Timer>().SetTimer(sec, destroy.Destroy);
        return stun;
    }

    public void OnMsgBlackPoint(MsgMoveForDebugBlackPoint msg)
    {
        if (SConfig.OpenBlackPoint && GetChar(msg.rid) is { } bc)
        {
            bc.SetBlackPointPosition(msg.realPos.X, msg.realPos.Y, msg.realPos.Z);
        }
    }

    /// <summary>
    /// Cooldowns are shown on the player's skill bar only, so those of other units are ignored.
    /// </summary>
    public void OnMsgSkillEnterCD(MsgSkillEnterCD msg)
    {
        if (pPlayer is not { } player || !player || player.logicRid != msg.rid)
        {
            return;
        }
        CDebug.LogFormat("{0} OnMsgSkillEnterCD {1}", msg.rid, msg.cd);
        pBattleUI?.ShowSkillCD(msg.index, msg.cd);
    }

    public void OnMsgSkillCancel(MsgOrderCancelUseSkill msg)
    {
        if (GetChar(msg.rid) is not { } bc)
        {
            return;
        }
        // Effects already set up for the cast are cleared on any unit; only the player also has a
        // skill button to reset.
        bc.ClearEffectSetuped();
        if (bc == pPlayer)
        {
            pBattleUI?.CancelUseSkillCallback(msg.skillIndex);
        }
    }

    public void OnMsgDead(MsgDead msg)
    {
        if (GetChar(msg.rid) is not { } bc)
        {
            CDebug.LogErrorFormat("OnMsgDead: no view for rid {0}", msg.rid);
            return;
        }
        if (bc == pPlayer)
        {
            bc.UpdateHpMpUI();
        }
        else if (bc.unitType == UnitType.Monster)
        {
            // Loot, then the kill reports, then removal: the drop needs the view's position, and
            // the reports need its name unchanged.
            if (msg.rewards is not null)
            {
                DropMonsterItems(bc, msg.rewards);
            }
            // Read before RemoveChar appends "(Deleting)" to it; with the suffix, the listeners
            // would receive a name that no kill goal knows.
            var name = bc.SceneObject.Name;
            CActionListener.Listen(CActionListener.ActionType.KillMonster, name, 1);
            CActionListener.Listen(CActionListener.ActionType.KillInstanceMonster, CMain.playerData?.GetCurrInstanceId() ?? string.Empty, name, 1);
        }
        RemoveChar(bc);
    }

    /// <summary>Experience is granted at once and shown in the pickup tips; everything else lies on the ground.</summary>
    public void DropMonsterItems(CBattleChar bc, List<CRewardData> rewards)
    {
        var player = CMain.playerData;
        // Levels are noted before any reward is granted, so that the comparison after the loop can
        // tell whether the experience raised them.
        var level = player?.GetHeroLevel() ?? 0;
        var jobLevel = player?.GetHeroJobLevel() ?? 0;
        var gotExp = false;
        var at = bc.Transform.LocalPosition;
        foreach (var reward in rewards)
        {
            if (reward is null)
            {
                continue;
            }
            // An item whose preceding task is unfinished is left out altogether. Equipment is
            // exempt, and without player data the check is skipped.
            if (reward.rewardType != (int)CEnum.ITEMTYPE.EQUIPMENT && player is not null && !player.IsItemPreTaskFinish(reward.id ?? string.Empty))
            {
                continue;
            }
            // The coin kind with id "3" is the experience; it never becomes an icon.
            if (reward.rewardType == (int)CEnum.ITEMTYPE.COIN && reward.id == "3")
            {
                player?.SendRewards([reward]);
                pBattleUI?.PopPickItemTips(reward);
                gotExp = true;
                continue;
            }
            CDebug.LogWarningFormat("DropItem {0}, Count:{1}", reward.id, reward.count);
            // Nothing is granted yet: the reward travels with the icon, and BattleDrop3D grants it
            // on pickup.
            battleDrop3D?.DropItem(at, reward);
        }
        if (gotExp && player is not null)
        {
            pBattleUI?.SetLevelAndExp(player.GetHeroLevel(), player.GetHeroExp());
            // Compared once after all rewards, so a monster that lifts the hero from level 10 to
            // 12 plays the effect and sound a single time. A rise of the job level alone is
            // enough.
            if ((player.GetHeroLevel() > level || player.GetHeroJobLevel() > jobLevel) && pPlayer)
            {
                effects.PlayLevelUpEffect(pPlayer!);
                CAudioHelper.PlayLevelUpSound();
            }
        }
    }

    /// <summary>Fades the view out; any view but the player's leaves the lists and the scene 5 s of battle time later.</summary>
    public void RemoveChar(CBattleChar bc)
    {
        // Set at once because the view stays in listChars during the delay; the target searches
        // skip it from this moment on.
        bc.dying = true;
        // The player's view is faded like the others but stays registered, so pPlayer and lookups
        // by its id keep working after death.
        if (bc != pPlayer)
        {
            bc.SceneObject.Name += "(Deleting)";
            bc.SceneObject.AddComponent<Coms.Timer>().SetTimer(RemoveDelay, () => RemoveCharNow(bc));
        }
        if (bc.IsGhost)
        {
            // A summon is drawn only by its attached effects: they go with its death, not 5 s later with the view.
            DestroyChildren(bc.sprImage);
            DestroyChildren(bc.dirImage);
            bc.DestroyBlackPoint();
            return;
        }
        FadeOut(bc.sprImage);
        var scaler = bc.SceneObject.AddComponent<CmSequenceScaler>();
        var s = bc.Transform.LocalScale;
        // Over the same 0.2 seconds as the fade, the view grows from its current scale to 2.5
        // times that, so it seems to burst.
        scaler.points.AddRange([s, s * 2.5f]);
        scaler.secs.AddRange([0f, 0.2f]);
        bc.piaoZiMgr?.DeadDettch();
        FadeOut(bc.dirImage);
        foreach (var stun in bc.SceneObject.GetComponentsInChildren<CmBattleEffect_Stun>())
        {
            stun.sprs.ForEach(FadeOut);
        }
        bc.DestroyBlackPoint();
    }

    private static void DestroyChildren(SpriteRenderer? image)
    {
        if (image is null || !image)
        {
            return;
        }
        // Counts down so that the indices still to visit stay valid even if a child leaves the
        // list when destroyed.
        for (var i = image.Transform.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.Destroy(image.Transform.GetChild(i).SceneObject);
        }
    }

    private static void FadeOut(SpriteRenderer? spr)
    {
        if (spr is null || !spr)
        {
            return;
        }
        var fader = spr.SceneObject.AddComponent<CmSequenceFader>();
        fader.spr = spr;
        // Goes from full to nothing between 0 and 0.2 seconds; points and secs pair up by position
        // and must stay equal in length.
        fader.points.AddRange([new Vector3(1f, 1f, 1f), Vector3.Zero]);
        fader.secs.AddRange([0f, 0.2f]);
    }

    private void RemoveCharNow(CBattleChar bc)
    {
        dictChars.Remove(bc.logicRid);
        listChars.Remove(bc);
        SceneObject.Destroy(bc.SceneObject);
    }

    public void OnMsgCountDown(MsgCountDown msg) => pBattleUI?.SetProgressSpeedUp(msg.startTick);

    public void OnMsgTips(MsgTips msg)
    {
        var text = CTipsCode.GetTipsMsg(msg.stringIndex);
        if (!string.IsNullOrEmpty(text))
        {
            CUI.PopupTips(text);
        }
    }

    /// <summary>A damage number on the text layer at the view, styled by the target and the kind of hit.</summary>
    public void PopupDamageText(CBattleChar bc, int value, float criPower, DamageNumberType dntype)
    {
        // The damage-spread switch changes the numbers, not whether they are shown.
        if (damageTextLayer3D is null)
        {
            return;
        }
        // Only the number's look depends on the target and hit; its place is the view's position
        // at this moment.
        var (text, color, size, fade, sort) = DamageTextStyle(bc == pPlayer, value, criPower, dntype);
        damageTextLayer3D.PopupText(bc.Transform.LocalPosition, text, color, fade, size, sort);
    }

    public void PopupHealText(CBattleChar bc, int value)
    {
        if (damageTextLayer3D is null)
        {
            return;
        }
        var onPlayer = bc == pPlayer;
        // Heals on the player are larger and green, on others smaller and gray. Digits are grouped
        // here whatever the number setting says.
        damageTextLayer3D.PopupText(bc.Transform.LocalPosition, "+" + value.ToString("N0", CultureInfo.InvariantCulture), onPlayer ? CColorConf.green : CColorConf.gray, 3, onPlayer ? 0.75f : 0.5f, 0);
    }

    /// <summary>Text, colour, size, fade and sort order of a damage number.</summary>
    public static (string Text, Color Color, float Size, int Fade, int Sort) DamageTextStyle(bool onPlayer, int value, float criPower, DamageNumberType type)
    {
        // The setting groups digits: 12345 becomes "12,345" with it and stays "12345" without.
        var number = SConfig.UseWestNumberAsDamageText ? value.ToString("N0", CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
        // The prefix grows with the critical power: 4.2 gives the first character, 3.5 the second
        // and 2 the last. It is used only in the critical arms below.
        var prefix = criPower >= 4f ? "爆" : criPower >= 3f ? "瀑" : "曝";
        // A critical hit without positive power fails this guard and falls to the default arm, a
        // plain black number.
        var cri = type == DamageNumberType.Cri && criPower > 0f;
        // Numbers on the player have fixed sizes by kind and sort order 0; the amount of damage
        // plays no part.
        if (onPlayer)
        {
            return type switch
            {
                DamageNumberType.NormalDamage => (number, CColorConf.red, 1.2f, 5, 0),
                DamageNumberType.Cri when cri => (prefix + number, CColorConf.red, 1.4f, 5, 0),
                DamageNumberType.Dod => ("闪避", CColorConf.lightBlue, 1f, 3, 0),
                DamageNumberType.Splash or DamageNumberType.NotImportant => (number, CColorConf.lightRed, 1.65f, 2, 0),
                DamageNumberType.PhyShieldResist => ("格挡" + number, CColorConf.lightlightBlue, 0.8f, 3, 0),
                DamageNumberType.PhyZhaoResist => ("格挡" + number, CColorConf.lightlightBlue, 1f, 3, 0),
                DamageNumberType.MagShieldResist => ("吸收" + number, CColorConf.lightlightBlue, 1f, 3, 0),
                DamageNumberType.FanShang => ("反伤" + number, CColorConf.grayWhite, 0.8f, 2, 0),
                _ => (number, CColorConf.black, 1f, 1, 0),
            };
        }
        // On other units size and sort order rise with the damage: 999 gives 1 and 100, 1000 gives
        // 1.3 and 150, 10000 gives 1.6 and 200, 100000 gives 1.9 and 250. A critical hit of 12345
        // thus has size 1.6 * 1.35 = 2.16 and order 201, above normal hits of its tier but below
        // the next tier.
        var (g, s) = value > 99999 ? (1.9f, 250) : value > 9999 ? (1.6f, 200) : value >= 1000 ? (1.3f, 150) : (1f, 100);
        return type switch
        {
            DamageNumberType.NormalDamage => (number, CColorConf.white, g, 1, s),
            DamageNumberType.Cri when cri => (prefix + number, CColorConf.yellow, g * 1.35f, 1, s + 1),
            DamageNumberType.Dod => ("闪避", CColorConf.gray, 0.8f, 1, s),
            DamageNumberType.Splash or DamageNumberType.LiuXue => (number, CColorConf.white, g * 0.8f, 1, s),
            DamageNumberType.FanShang => (number, CColorConf.grayWhite, g * 0.8f, 1, s),
            DamageNumberType.NotImportant => (number, CColorConf.grayWhite, g * 0.8f, 2, s),
            _ => (number, CColorConf.black, 1f, 1, s),
        };
    }

    /// <summary>The monster pointer: at the view's edge toward the nearest monster while that monster is off screen.</summary>
    public void UpdateMonsterPointer()
    {
        if (monsterPointer3D is null)
        {
            return;
        }
        if (pPlayer is not CBattlePlayer player || !player || FindClientNearest() is not { } nearest)
        {
            monsterPointer3D.Hide();
            return;
        }
        var p = player.Transform.LocalPosition;
        var m = nearest.Transform.LocalPosition;
        // The point of the monster's body that faces the player. With the player at (0, 0) and a
        // monster of radius 1 at (10, 0), it is (9, 0). Using it instead of the centre hides the
        // pointer as soon as the body's edge comes into view.
        var e = m + (SMath.CalcDir(m, p) * nearest.bodyRadius);
        if (!player.GetPlayerCameraViewport(out var c00, out var c01, out var c10, out var c11))
        {
            monsterPointer3D.Hide();
            return;
        }
        // The corners are in world space; the driver sits at the origin.
        foreach (var (a, b) in new[] { (c00, c01), (c00, c10), (c01, c11), (c10, c11) })
        {
            // The line from the player to that point is tested against the four view edges in
            // turn, and the first crossing places the pointer. If the right edge lies at x = 8,
            // the line to (9, 0) crosses it at (8, 0).
            if (CUtil.TryGetIntersection(p, e, a, b, out var cross))
            {
                monsterPointer3D.SetDir(SMath.CalcDir(p, e));
                monsterPointer3D.SetPosition(cross);
                monsterPointer3D.Show();
                return;
            }
        }
        // No edge is crossed, so the near side of the monster is on screen and needs no pointer.
        monsterPointer3D.Hide();
    }
}
