/*
 * Feeds hand-made logic messages to CBattle and checks what the view, the HUD and the effects make
 * of them. Enter supplies a paused battle whose HUD and effect links only record their calls;
 * tests that need real effects or sounds enter through BattleSceneScope themselves. Messages
 * travel one of two ways: pushed on renderMsgDeque and handled by DispatchDueMessages, where the
 * tickB stamp decides what is due, or given directly to DispatchMsgObject. A unit needs a spawn
 * message before others can act on its view. Recorded HUD calls are cleared just before the step
 * under test, so that set-up calls do not count.
 */
using System.Numerics;
using arpg2;
using Engine;
using Game.Tests.core;

namespace Game.Tests.battle.view;

/// <summary>The driver's handlers of the logic's messages, fed scripted messages beside a real battle.</summary>
[Collection(StaticStateCollection.Name)]
public class CBattleMessagesTests
{
    /// <summary>
    /// Rids for scripted units; they must differ from those the real battle has given out, because
    /// views are looked up by rid.
    /// </summary>
    private const int Goblin = 9001;
    private const int Other = 9002;

    /// <summary>
    /// Maximum life equals the starting life, so a Monster spawns unhurt, and a test can work out
    /// its expected life from hp alone.
    /// </summary>
    private static MsgSpawn Monster(int rid, Vector3 at, float hp = 1000f) => new()
    {
        rid = rid,
        unitType = UnitType.Monster,
        name = "哥布林战士",
        bodyRadius = 1.25f,
        position = new StPosition { pos = at, fdir = Defines.ArpgForward },
        acnClient = new Dictionary<string, float>(StringComparer.Ordinal) { ["生命"] = hp, ["最大生命值"] = hp, ["魔法"] = 0f },
        shotcutSkills = [new StSkill { name = "普攻", level = 1 }],
    };

    /// <summary>A summon of the shipped summons table, with its first skill, as the logic spawns it.</summary>
    private static MsgSpawn Summon(int rid, string name) => new()
    {
        rid = rid,
        unitType = UnitType.PlayerGhost,
        name = name,
        bodyRadius = float.Parse(CSkillSummonsDesignData.GetData(name)!.BodyRadius, System.Globalization.CultureInfo.InvariantCulture),
        position = new StPosition { pos = new Vector3(1f, 1f, 0f), fdir = Defines.ArpgForward },
        acnClient = new Dictionary<string, float>(StringComparer.Ordinal) { ["生命"] = 1f, ["最大生命值"] = 1f },
        shotcutSkills = [new StSkill { name = CSkillSummonsDesignData.GetData(name)!.Skill, level = 1 }],
    };

    /// <summary>
    /// The caller must dispose the scope. The HUD recorder is in place while the battle is entered,
    /// but the effect recorder is set afterwards, so its lists start without anything played on
    /// entry.
    /// </summary>
    private static (BattleSceneScope Scope, CBattle Battle, RecordingHudLink Hud, RecordingEffectLink Effects) Enter()
    {
        var scope = new BattleSceneScope();
        var hud = RecordingHudLink.Create();
        var battle = scope.Enter(hud);
        // The real battle goes on beside the script; its own messages are not looked at.
        battle.SetBattlePause(true);
        var effects = new RecordingEffectLink();
        battle.effects = effects;
        return (scope, battle, hud, effects);
    }

    [Fact]
    public void A_scripted_fight_reaches_its_handlers_in_queue_order_and_a_later_stamped_shot_waits()
    {
        var (scope, battle, hud, effects) = Enter();
        using var _ = scope;
        var hero = battle.pPlayer!;
        var queue = battle.plBattle!.renderMsgDeque;
        // Empties the queue of what the real battle has already sent, so that only the script is
        // dispatched and counted.
        while (queue.PopMsg() is not null)
        {
        }
        var now = CssTimeCenter.timeSinceStartup;
        queue.PushMsg(Monster(Goblin, new Vector3(3f, 4f, 0f)));
        // Stamped one second ahead but queued second: it must stay behind without holding up the
        // due messages that follow it.
        queue.PushMsg(new MsgShoot { tickB = now + 1f, srcRid = hero.logicRid, index = 0, dstRids = [Goblin] });
        queue.PushMsg(new MsgMoveSetPosition { tickB = now, rid = Goblin, curPos = new Vector3(2f, 2f, 0f), curDir = new Vector3(1f, 0f, 0f) });
        queue.PushMsg(new MsgUseSkill { tickB = now, srcRid = hero.logicRid, index = 0, dstRids = [Goblin] });
        queue.PushMsg(new MsgDamage { tickB = now, srcRid = hero.logicRid, dstRid = Goblin, dmg = 400f, skillName = "普攻" });
        queue.PushMsg(new MsgHeal { tickB = now, srcRid = Goblin, dstRid = Goblin, value = 100f, healValue = 100f, healType = HealType.Hp });
        // The name packs three parts split by underscores: skill, buff and the rid of the skill
        // use. This one is shown as buff 减速 with useSkillRid 7.
        queue.PushMsg(new MsgBuff { tickB = now, rid = Goblin, buffName = "普攻_减速_7", opt = BuffOpt.New, sec = 2f, cnt = 1, srcSkillName = "普攻" });
        queue.PushMsg(new MsgDead { tickB = now, rid = Goblin });
        hud.Calls.Clear();

        battle.DispatchDueMessages();

        var goblin = battle.GetChar(Goblin)!;
        Assert.IsType<CBattleMonster>(goblin);
        Assert.Equal(new Vector3(2f, 2f, 0f), goblin.Transform.LocalPosition);
        // 1000 of life, less 400 damage, plus 100 healing, leaves 700.
        Assert.Equal(700f, goblin.GetAttrFloat("生命"));
        Assert.Single(goblin.battleCharBuffMgr!.buffs.Values.SelectMany(l => l), b => b.buffName == "减速" && b.useSkillRid == "7");
        // Death only marks the view by its name here; the view itself can still be found by rid.
        Assert.EndsWith("(Deleting)", goblin.SceneObject.Name, StringComparison.Ordinal);
        Assert.Equal(
            ["PlayEffect " + hero.skillList[0].name + " " + hero.logicRid, "PlayBeHitEffect " + Goblin, "PlayHitEffect 普攻", "PlayBuffEffect " + Goblin],
            effects.Calls);
        // A cast has no link source; the be-hit effect knows the skill and who struck.
        Assert.Equal(["link -1", "behit 普攻 " + hero.logicRid], effects.Args);
        // The order follows the queue: the cast gives the callback and the target, the damage and
        // the heal one target update each, and the buff its own update.
        Assert.Equal(["UseSkillCallback 0", "SetMonsterTarget " + Goblin, "UpdateMonsterTarget " + Goblin, "UpdateMonsterTarget " + Goblin, "UpdateMonsterTargetBuff " + Goblin], hud.Calls);
        // The shot stamped a second later is still queued.
        Assert.Equal(1, queue.MsgCount());

        // The dead view stays listed for 5 s of battle time.
        battle.SetBattlePause(false);
        // The battle is about to run by itself, so it gets a fresh recorder and the list checked
        // above takes no more calls.
        battle.pBattleUI = RecordingHudLink.Create();
        // 4.5 s and then 5.5 s lie on either side of the 5 s limit: still listed at the first,
        // gone from both dictionary and list at the second.
        scope.Host.StepSeconds(4.5f);
        Assert.Same(goblin, battle.GetChar(Goblin));
        scope.Host.StepSeconds(1f);
        Assert.Null(battle.GetChar(Goblin));
        Assert.DoesNotContain(battle.listChars, c => c.logicRid == Goblin);
    }

    [Fact]
    public void Cast_shot_death_and_damage_of_a_unit_without_a_view_are_logged_and_skipped()
    {
        var (scope, battle, hud, effects) = Enter();
        using var _ = scope;
        hud.Calls.Clear();
        // Neither 777 nor 778 was ever spawned, so each handler has to cope with a lookup that
        // finds no view.
        battle.DispatchMsgObject(new MsgUseSkill { srcRid = 777, index = 0 });
        battle.DispatchMsgObject(new MsgShoot { srcRid = 777, index = 0 });
        battle.DispatchMsgObject(new MsgDead { rid = 777 });
        battle.DispatchMsgObject(new MsgDamage { srcRid = 777, dstRid = 778, dmg = 5f });
        battle.DispatchMsgObject(new MsgHeal { srcRid = 777, dstRid = 778, value = 5f });
        battle.DispatchMsgObject(new MsgUnderControl { rid = 778, sec = 1f });
        // A hero cast of a skill index the hero lacks is skipped the same way.
        battle.DispatchMsgObject(new MsgUseSkill { srcRid = battle.pPlayer!.logicRid, index = 99 });

        // Damage, heal and control aimed at 778 are checked only here, by the absence of effect
        // and HUD calls; the log lines below cover the cast, the shot, the death and the missing
        // skill.
        Assert.Empty(effects.Calls);
        Assert.Empty(hud.Calls);
        var lines = scope.Shell.Log.Lines.Select(l => l.Message).ToList();
        Assert.Contains("OnMsgUseSkill: no view for rid 777", lines);
        Assert.Contains("OnMsgShootOnly: no view for rid 777", lines);
        Assert.Contains("OnMsgDead: no view for rid 777", lines);
        Assert.Contains("OnMsgUseSkill: rid " + battle.pPlayer.logicRid + " has no skill 99", lines);
    }

    [Fact]
    public void A_heal_from_another_unit_reaches_the_views_hp_without_a_number_and_the_hud_is_refreshed()
    {
        var (scope, battle, hud, _) = Enter();
        using var __ = scope;
        var hero = battle.pPlayer!;
        battle.DispatchMsgObject(Monster(Goblin, new Vector3(3f, 0f, 0f), hp: 1000f));
        battle.DispatchMsgObject(Monster(Other, new Vector3(-3f, 0f, 0f)));
        battle.DispatchMsgObject(new MsgDamage { srcRid = hero.logicRid, dstRid = Goblin, dmg = 600f });
        // Counted after the damage, because a hit by the hero adds a number of its own; any growth
        // from here on would come from the heal.
        var numbers = battle.damageTextLayer3D!.Transform.ChildCount;
        hud.Calls.Clear();

        battle.DispatchMsgObject(new MsgHeal { srcRid = Other, dstRid = Goblin, value = 250f, healValue = 250f, healType = HealType.Hp });

        // 1000 - 600 + 250 = 650.
        Assert.Equal(650f, battle.GetChar(Goblin)!.GetAttrFloat("生命"));
        Assert.Equal(numbers, battle.damageTextLayer3D.Transform.ChildCount);
        Assert.Equal(["UpdateMonsterTarget " + Goblin], hud.Calls);

        // On the hero: its view follows the logic's heal, and the HP read-out is refreshed.
        var hp = hero.GetAttrFloat("生命");
        hud.Calls.Clear();
        battle.DispatchMsgObject(new MsgHeal { srcRid = Other, dstRid = hero.logicRid, value = 40f, healValue = 40f, healType = HealType.Hp });
        Assert.Equal(hp + 40f, hero.GetAttrFloat("生命"));
        Assert.Equal(["UpdateHpMpUI"], hud.Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hit_shows_its_number_whether_or_not_damage_is_spread(bool spread)
    {
        var (scope, battle, _, _) = Enter();
        using var __ = scope;
        // The setting is static and outlives the test, so the old value is put back in the finally
        // block even when an assertion fails.
        var saved = SConfig.OpenDamageFloat;
        try
        {
            SConfig.OpenDamageFloat = spread;
            battle.DispatchMsgObject(Monster(Goblin, new Vector3(3f, 0f, 0f)));
            var numbers = battle.damageTextLayer3D!.Transform.ChildCount;

            battle.DispatchMsgObject(new MsgDamage { srcRid = battle.pPlayer!.logicRid, dstRid = Goblin, dmg = 120f });

            Assert.Equal(880f, battle.GetChar(Goblin)!.GetAttrFloat("生命"));
            // The count is read right after the dispatch with no frame in between, so the number
            // must exist at once in both modes.
            Assert.Equal(numbers + 1, battle.damageTextLayer3D.Transform.ChildCount);
        }
        finally
        {
            SConfig.OpenDamageFloat = saved;
        }
    }

    [Fact]
    public void Shield_absorption_leaves_hp_and_an_unknown_message_class_is_logged_and_dropped()
    {
        var (scope, battle, _, effects) = Enter();
        using var _ = scope;
        battle.DispatchMsgObject(Monster(Goblin, new Vector3(3f, 0f, 0f)));
        battle.DispatchMsgObject(new MsgDamage { srcRid = battle.pPlayer!.logicRid, dstRid = Goblin, dmg = 80f, dmgNumType = DamageNumberType.PhyShieldResist });
        battle.DispatchMsgObject(new MsgDamage { srcRid = battle.pPlayer.logicRid, dstRid = Goblin, dmg = 5f, dmgNumType = DamageNumberType.NotImportant });
        battle.DispatchMsgObject(new MsgObject());

        // The 80 taken by the shield leaves life alone and only the 5 counts: 1000 - 5 = 995.
        Assert.Equal(995f, battle.GetChar(Goblin)!.GetAttrFloat("生命"));
        // Two hits arrived but just one be-hit effect was played.
        Assert.Single(effects.Calls, c => c.StartsWith("PlayBeHitEffect", StringComparison.Ordinal));
        // The bare base class matches no handler, so it ends in the log with its class name and no
        // exception.
        Assert.Contains(scope.Shell.Log.Lines, l => l.Message == "未知的消息类: MsgObject");
    }

    [Fact]
    public void A_hero_buff_sent_before_the_heros_spawn_is_shown_after_it_and_a_monsters_stays_held()
    {
        using var scope = new BattleSceneScope();
        var battle = scope.Enter();
        battle.SetBattlePause(true);
        var buff = new MsgBuff { rid = 5555, buffName = "技能_护盾_1", opt = BuffOpt.New, sec = 3f, cnt = 1, srcSkillName = "技能" };
        // No view has rid 5555 yet, so the buff is kept in cacheBuffMsgBeforeBorn under that rid
        // until a hero with it spawns.
        battle.DispatchMsgObject(buff);
        battle.DispatchMsgObject(new MsgBuff { rid = Goblin, buffName = "技能_护盾_1", opt = BuffOpt.New });
        // A second hero view stands in for a hero spawned after its buff.
        var spawn = Monster(5555, Vector3.Zero);
        // The unit type makes the difference: a spawn of type Player collects the buff held for
        // its rid, while the Monster spawn below leaves its own in the cache.
        spawn.unitType = UnitType.Player;
        var previous = battle.pPlayer;
        battle.DispatchMsgObject(spawn);

        Assert.Single(battle.GetChar(5555)!.battleCharBuffMgr!.buffs.Values.SelectMany(l => l), b => b.buffName == "护盾");
        Assert.False(battle.cacheBuffMsgBeforeBorn.ContainsKey(5555));
        battle.DispatchMsgObject(Monster(Goblin, Vector3.One));
        Assert.Empty(battle.GetChar(Goblin)!.battleCharBuffMgr!.buffs);
        Assert.True(battle.cacheBuffMsgBeforeBorn.ContainsKey(Goblin));
        // Spawning a unit of type Player also makes it the battle's current hero, so pPlayer no
        // longer refers to the earlier view.
        Assert.NotSame(previous, battle.pPlayer);
    }

    [Fact]
    public void Handled_messages_go_back_to_the_logic_and_what_the_view_keeps_of_them_stays_its_own()
    {
        var (scope, battle, hud, _) = Enter();
        using var _ = scope;
        var hero = battle.pPlayer!;
        var queue = battle.plBattle!.renderMsgDeque;
        while (queue.PopMsg() is not null)
        {
        }
        battle.DispatchMsgObject(Monster(Goblin, new Vector3(3f, 0f, 0f)));
        var now = CssTimeCenter.timeSinceStartup;
        // TakeMsg hands out a message object that may have been used before. These come from the
        // queue rather than from new, so the test can follow the same objects on their way back.
        var cast = queue.TakeMsg<MsgUseSkill>();
        cast.tickB = now;
        cast.srcRid = hero.logicRid;
        cast.dstRids.Add(Goblin);
        queue.PushMsg(cast);
        // A buff of a unit whose picture is not made yet waits in the view.
        var buff = queue.TakeMsg<MsgBuff>();
        buff.tickB = now;
        buff.rid = 5555;
        buff.buffName = "技能_护盾_1";
        buff.opt = BuffOpt.New;
        buff.sec = 3f;
        buff.cnt = 1;
        buff.srcSkillName = "技能";
        queue.PushMsg(buff);
        var later = queue.TakeMsg<MsgShoot>();
        // Not due for another second, so it stays queued and must not be handed out again while it
        // waits.
        later.tickB = now + 1f;
        queue.PushMsg(later);

        battle.DispatchDueMessages();

        // Both handled ones are back; the shot not yet due is not.
        Assert.Equal(2, queue.ReturnedCount);
        Assert.NotSame(later, queue.TakeMsg<MsgShoot>());
        var again = queue.TakeMsg<MsgUseSkill>();
        // The same object comes back with an empty target list. Handlers therefore must copy
        // whatever they want to keep, because the next user of the message overwrites it.
        Assert.Same(cast, again);
        Assert.Empty(again.dstRids);
        // Writing another target into the reused message shows that the HUD's targets do not
        // change with it: they still hold only Goblin.
        again.dstRids.Add(Other);
        Assert.Equal([Goblin], hud.Targets);
        var buffAgain = queue.TakeMsg<MsgBuff>();
        Assert.Same(buff, buffAgain);
        // Overwrites the reused message while the view still holds the buff for 5555. Had the view
        // kept the message itself, the spawn below would show 减速 with rid 2 instead of 护盾 with rid
        // 1.
        buffAgain.buffName = "技能_减速_2";
        var spawn = Monster(5555, Vector3.Zero);
        spawn.unitType = UnitType.Player;
        battle.DispatchMsgObject(spawn);
        Assert.Single(battle.GetChar(5555)!.battleCharBuffMgr!.buffs.Values.SelectMany(l => l), b => b.buffName == "护盾" && b.useSkillRid == "1");
    }

    [Theory]
    [InlineData("多重射击SP", false)]
    [InlineData("快速射击SP", false)]
    [InlineData("捕兽夹SP", true)]
    [InlineData("火雨SP", true)]
    public void A_summon_shows_its_cast_effects_and_sound_where_it_is_spawned_unless_it_flies_off(string name, bool atSpawn)
    {
        var (scope, battle, _, effects) = Enter();
        using var _ = scope;
        battle.DispatchMsgObject(Summon(9100, name));

        // The first two summons fly, so both recorders must still be empty after the spawn; the
        // other two have already played their effect and sound.
        Assert.Equal(atSpawn ? ["PlayEffect " + name + " 9100"] : [], effects.Calls);
        Assert.Equal(atSpawn ? ["shoot " + name] : [], effects.Sounds);
        // A flying one shows them on its flight.
        battle.DispatchMsgObject(new MsgGhostMove { rid = 9100, time = 0.3f, endPos = new Vector3(6f, 1f, 0f) });
        // The newest entry is read. For a flying summon it can only come from the move, since
        // nothing was recorded at its spawn.
        Assert.Equal("PlayEffect " + name + " 9100", effects.Calls[^1]);
        Assert.Equal("shoot " + name, effects.Sounds[^1]);
    }

    [Fact]
    public void A_summons_attached_effects_go_with_its_death_not_with_its_view_five_seconds_later()
    {
        // Entered without the recording effect link, because this test looks for the real effect
        // components in the scene.
        using var scope = new BattleSceneScope();
        var battle = scope.Enter();
        battle.SetBattlePause(true);
        battle.DispatchMsgObject(Summon(9100, "火雨SP"));
        var rain = battle.GetChar(9100)!;
        scope.Shell.Step();
        // The boss's fire ring rides on its summon, not on the battle layer.
        var ring = Assert.Single(rain.sprImage!.SceneObject.GetComponentsInChildren<Coms.CmBattleEffect_HuoHuan>());
        Assert.Equal(36, ring.SceneObject.GetComponentsInChildren<Coms.CmBattleEffect_HuoQiangHuo>().Count);
        Assert.DoesNotContain(battle.Transform.Children, c => c.SceneObject.Name == "CmBattleEffect_HuoHuan");

        battle.DispatchMsgObject(new MsgDead { rid = 9100 });
        scope.Shell.Step();

        // The reference turns false once the component is destroyed, while the dead unit's view is
        // still listed: the effect goes first, the view later.
        Assert.False(ring);
        Assert.Same(rain, battle.GetChar(9100));
        Assert.Empty(scope.Shell.Log.Errors);
    }

    /// <summary>
    /// Critical hits get a word before the number and their size times 1.35: 1.6 × 1.35 = 2.16 and
    /// 1.3 × 1.35 = 1.755. The word does not simply rise with the multiplier, as 3.5 with 12345
    /// gives 瀑 but 4 with 1234 gives 爆. A dodge drops its 50 and shows only the word.
    /// </summary>
    [Theory]
    [InlineData(false, 12345, 3.5f, DamageNumberType.Cri, "瀑12345", 1.6f * 1.35f, 201)]
    [InlineData(false, 1234, 4f, DamageNumberType.Cri, "爆1234", 1.3f * 1.35f, 151)]
    [InlineData(false, 120000, 0f, DamageNumberType.NormalDamage, "120000", 1.9f, 250)]
    [InlineData(true, 50, 0f, DamageNumberType.Dod, "闪避", 1f, 0)]
    [InlineData(true, 80, 0f, DamageNumberType.PhyShieldResist, "格挡80", 0.8f, 0)]
    public void Damage_numbers_take_their_text_size_and_order_from_the_target_and_the_kind(bool onPlayer, int value, float cri, DamageNumberType type, string text, float size, int sort)
    {
        var style = CBattle.DamageTextStyle(onPlayer, value, cri, type);
        Assert.Equal((text, sort), (style.Text, style.Sort));
        // Compared to four decimals, since the expected size is itself a rounded float product.
        Assert.Equal(size, style.Size, 4);
    }

    [Fact]
    public void A_cast_and_a_hit_play_their_skills_sounds_and_a_kill_that_levels_the_hero_up_plays_the_level_up_sound()
    {
        using var scope = new BattleSceneScope();
        var battle = scope.Enter(RecordingHudLink.Create());
        battle.SetBattlePause(true);
        var device = new RecordingAudioDevice();
        // Set after the battle is entered, so sounds played on the way in are not in the list
        // compared below.
        Engine.Audio.AudioOutput.Device = device;
        var hero = battle.pPlayer!;
        var skill = hero.skillList[0].name;
        var row = CSkillSoundDesignData.GetData(skill)!;
        // An empty volume cell in the sound table means full volume, 1; filled cells are parsed
        // the same way on every locale.
        float Volume(string cell) => cell.Length == 0 ? 1f : float.Parse(cell, System.Globalization.CultureInfo.InvariantCulture);

        battle.DispatchMsgObject(new MsgUseSkill { srcRid = hero.logicRid, index = 0, dstRids = [] });
        battle.DispatchMsgObject(Monster(Goblin, new Vector3(3f, 0f, 0f)));
        battle.DispatchMsgObject(new MsgDamage { srcRid = hero.logicRid, dstRid = Goblin, dmg = 10f, skillName = skill });
        // A second hit in the same moment does not sound again.
        battle.DispatchMsgObject(new MsgDamage { srcRid = hero.logicRid, dstRid = Goblin, dmg = 10f, skillName = skill });

        // Exactly two clips for three messages: the cast, then the first hit. The repeated hit
        // adds none because no time has passed since the first.
        Assert.Equal([row.ShootSound, row.HitSound], device.Plays.Select(p => p.Clip));
        Assert.Equal(Volume(row.发射音量), device.Plays[0].Volume, 3);
        Assert.Equal(Volume(row.命中音量), device.Plays[1].Volume, 3);

        var level = scope.Player.GetHeroLevel();
        // The reward has to be large enough to raise the hero's level, or neither the sound nor
        // the effect checked below would appear.
        battle.DispatchMsgObject(new MsgDead { rid = Goblin, rewards = [new CRewardData((int)CEnum.ITEMTYPE.COIN, "3", 1_000_000, 0, 1)] });

        Assert.True(scope.Player.GetHeroLevel() > level);
        Assert.Equal("sound_level_up", device.Plays[^1].Clip);
        Assert.Single(hero.SceneObject.GetComponentsInChildren<Coms.CmBattleEffectLevelUp>());
    }

    [Fact]
    public void A_shield_worn_by_the_hero_flashes_when_the_hero_is_hit_and_a_hit_on_a_monster_leaves_it_alone()
    {
        var (scope, battle, _, _) = Enter();
        using var __ = scope;
        var hero = battle.pPlayer!;
        battle.DispatchMsgObject(Monster(Goblin, new Vector3(3f, 0f, 0f)));
        var shield = Templates.Instantiate("CmBattleEffect_DunFan", hero.sprImage!.Transform)!.GetComponent<Coms.CmBattleEffect_DunFan>()!;
        var reaction = hero.SceneObject.AddComponent<Coms.CmBattleEffectBeHitReaction>();
        var glow = new SceneObject("glow");
        glow.Transform.SetParent(hero.Transform, false);
        var tween = glow.AddComponent<Coms.CmSequenceScaler>();
        // Two keyframes: scale 0.5 at 0 s and scale 2 at 0.1 s.
        tween.points.AddRange([Vector3.One * 0.5f, Vector3.One * 2f]);
        tween.secs.AddRange([0f, 0.1f]);
        reaction.tweeners.Add(tween);
        scope.Shell.Step();
        Assert.True(shield.bEnableEffect);
        // A scale of 3 lies outside the tween's 0.5 to 2, so it stays only as long as nothing
        // restarts the tween.
        glow.Transform.LocalScale = Vector3.One * 3f;

        battle.DispatchMsgObject(new MsgDamage { srcRid = hero.logicRid, dstRid = Goblin, dmg = 10f });
        // The hero strikes here and is not struck, so neither the shield's fader nor the hit
        // reaction may start.
        Assert.Null(shield.effectFader);
        Assert.Equal(Vector3.One * 3f, glow.Transform.LocalScale);

        battle.DispatchMsgObject(new MsgDamage { srcRid = Goblin, dstRid = hero.logicRid, dmg = 10f });
        Assert.NotNull(shield.effectFader);
        // The hero's hit reaction plays again from its first keyframe.
        Assert.Equal(Vector3.One * 0.5f, glow.Transform.LocalScale);
    }

    [Fact]
    public void An_aimed_area_that_moves_with_the_hero_is_where_the_skill_is_cast_when_the_finger_lifts()
    {
        var (scope, battle, _, _) = Enter();
        using var __ = scope;
        var hero = (CBattlePlayer)battle.pPlayer!;
        var layer = hero.useSkillLayer3D!;
        // The touch below is 3 units from the hero, well inside the range and limit radius of 6,
        // so the aim is expected exactly where the finger is.
        layer.SetRangeShape(0, new Coms.StShape { shapeType = Coms.ShapeType.Round, radius = 6f });
        layer.SetLimitShape(0, new Coms.StShape { shapeType = Coms.ShapeType.Round, radius = 6f });
        layer.SetSkillShape(0, new Coms.StShape { shapeType = Coms.ShapeType.Round, radius = 2f });
        layer.OnShowSkillScope(0);
        var at = hero.Transform.Position;
        layer.FixShadeAndRenders(at + new Vector3(3f, 0f, 0f));
        Assert.True(Vector3.Distance(at + new Vector3(3f, 0f, 0f), layer.lastTouchPosition) < 1e-3f);

        // The hero walks on while the finger holds still: the area goes along, and so does the aim.
        battle.DispatchMsgObject(new MsgMoveSetPosition { rid = hero.logicRid, curPos = hero.Transform.LocalPosition + new Vector3(0f, 2f, 0f), curDir = Vector3.UnitY });

        var area = layer.ing.showingScopeRender!.Transform.Position;
        Assert.True(Vector3.Distance(at + new Vector3(3f, 2f, 0f), area) < 1e-3f, area.ToString());
        // The stored touch point has to follow the drawn area; if it stayed behind, the skill
        // would land 2 units from the area the player sees.
        Assert.True(Vector3.Distance(area, layer.lastTouchPosition) < 1e-3f, layer.lastTouchPosition.ToString());
    }
}
