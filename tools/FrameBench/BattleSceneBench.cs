using System.Numerics;
using arpg2;
using Engine;

namespace FrameBench;

/// <summary>
/// The real battle scene on the real tables: boots the game in a fresh data folder, makes a warrior, joins floor 1 of
/// the main story and, when the driver has prepared the logic, adds <see cref="Monsters"/> monsters of the floor's
/// templates on rings around the hero. Both sides are too tough to fall, so every measured frame has the same load;
/// the hero plays on auto. With <see cref="Casting"/> every monster also shows the cast of its skills in turn, one
/// every <see cref="CastEveryFrames"/> frames, through the driver's own cast handler, so effects are made en masse.
/// </summary>
public static class BattleSceneBench
{
    public const int CastEveryFrames = 30;

    public static int Monsters { get; private set; }

    public static bool Casting { get; private set; }

    /// <summary>Casts shown since the monsters were all on the field.</summary>
    public static int Casts { get; private set; }

    /// <summary>Effects alive under the battle on the last frame, at most.</summary>
    public static int PeakEffects { get; private set; }

    public static CBattle? Battle { get; private set; }

    public static void Build(int monsters, bool casting = false)
    {
        Monsters = monsters;
        Casting = casting;
        CBattle.onPrepared = AddMonsters;
        var go = new SceneObject("BattleSceneBench");
        go.AddComponent<Driver>();
        SceneManager.MarkPersistent(go);
        CSceneNames.RegisterAll();
        SceneManager.LoadScene(CSceneNames.LoadScene);
    }

    /// <summary>True once the battle runs with every monster on the field.</summary>
    public static bool Ready => Battle is { } b && b && b.listChars.Count > Monsters;

    private static void AddMonsters(CBattle battle, LBattle bat)
    {
        Battle = battle;
        SConfig.OpenPlayerAI = true;
        var templates = new[] { "gob_w", "gob_h", "gob_m" };
        var entrance = CDungeonEntranceDesignData.GetData("20")!;
        var batch = SOneBatchPoolConfigHelper.GetDetails(entrance.Name, 1)[0];
        for (var i = 0; i < Monsters; i++)
        {
            var template = CMonsterPoolDesignData.GetData(templates[i % templates.Length])!;
            var unit = SLBattleEntrance._CreateMonsterUnit(template, 10, 0.5f, 1f);
            SLBattleEntrance._InitMonsterAttr(bat, unit, entrance, template, batch, CEnum.MQ.NORMALMONSTER, 10);
            Tough(unit);
            var ring = 3f + (i % 5 * 1.5f);
            SLBattleEntrance._InitMonsterPosition(unit, new Vector3(ring, 0f, 0f), 360f * i / Monsters);
            foreach (var tid in (string[])[template.默认普攻tid, .. template.技能列表tids])
            {
                if (SMonsterSkillPoolConfigHelper.GetDetail(tid) is { } s)
                {
                    SLBattleEntrance._InitMonsterSkill(unit, s);
                }
            }
            unit.spawnTickB = 0f;
            SLMonster.SendEventSpawn(bat, unit);
        }
        bat.dunMonsterCnt += Monsters;
    }

    private static void Tough(StUnit unit)
    {
        SLAttr.SetFloat(unit, "最大生命值", 1e12f, -1f);
        SLAttr.SetFloat(unit, "生命", 1e12f, -1f);
    }

    /// <summary>Walks the boot: the character list, a new warrior played, the floor joined.</summary>
    private sealed class Driver : Component
    {
        private int stage;

        protected override void OnUpdate()
        {
            switch (stage)
            {
                case 0 when CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER) is not null:
                    if (CMain.playerFileMgr!.CreatePlayerFile("1", out var slot) && CMain.LoadData(slot) == 0)
                    {
                        ArpgMainScene.GetScene()!.CreateMainUI(true);
                        stage = 1;
                    }
                    break;
                case 1:
                    SArpgBattle.EnterFloor(SArpgBattle.MainStoryDungeonId() ?? "20", 1);
                    stage = 2;
                    break;
                case 2 when Battle is { pPlayer: not null }:
                    // The hero too: the bench measures a steady fight, not its end.
                    if (Battle.plBattle is { } bat && SLBattle.GetPlayer(bat) is { } hero)
                    {
                        Tough(hero);
                    }
                    stage = 3;
                    break;
                case 3 when Casting && Ready:
                    Cast(Battle!);
                    break;
            }
        }

        private int frame;

        /// <summary>Each monster in its turn casts its next skill at the hero, as the logic's cast message would show it.</summary>
        private void Cast(CBattle battle)
        {
            frame++;
            var hero = battle.pPlayer!;
            var n = 0;
            foreach (var bc in battle.listChars.ToArray())
            {
                n++;
                if (bc == hero || !bc || bc.unitType != UnitType.Monster || bc.skillList.Count == 0 || (frame + n) % CastEveryFrames != 0)
                {
                    continue;
                }
                var index = (frame + n) / CastEveryFrames % bc.skillList.Count;
                battle.DispatchMsgObject(new MsgUseSkill { srcRid = bc.logicRid, index = index, dstRids = [hero.logicRid] });
                Casts++;
            }
            // Counted now and then only: the count itself is not the load being measured.
            if (frame % CastEveryFrames == 0)
            {
                PeakEffects = Math.Max(PeakEffects, battle.SceneObject.GetComponentsInChildren<Coms.CmBattleEffectObject>(false).Count);
            }
        }
    }
}
