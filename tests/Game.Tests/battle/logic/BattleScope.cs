/*
 * Sets up a small battle for rule tests and takes it down again. The constructor remembers the
 * process-wide switches, sets known values, fills the attribute table from the text lines and only
 * then creates and initialises the battle. Tests add units with Add, move the clock with Advance
 * and read the outcome from DrainView or the captured log. The settings are static and shared by
 * the whole process, so scopes must not overlap, and each has to be disposed.
 */
using System.Globalization;
using System.Numerics;
using arpg2;
using Engine;

namespace Game.Tests.battle.logic;

/// <summary>
/// A battle with a clean process: the battle clock, the order loop's skill-order time and the damage
/// trace are reset, the random generator is seeded, the attribute definitions below are registered
/// (the battle vocabulary with the shipped formulas and limits, attack speed without its limits so that the rules' own bounds show) and the switches the rules read are at
/// their defaults; everything is put back on dispose. Log lines are captured, not printed.
/// Use it inside the design-data collection.
/// </summary>
internal sealed class BattleScope : IDisposable
{
    // name | belongs to | combine formula | calc formula | type | default | min | max
    private static readonly string[] Definitions =
    [
        "生命||||Float|0|0|",
        "最大生命值||||Float|0|1|",
        "魔法||||Float|0|0|",
        "最大魔法值||||Float|0|0|",
        "物攻||||Float|0|0|",
        "魔攻||||Float|0|0|",
        "物防||||Float|0|0|",
        "魔防||||Float|0|0|",
        "攻速||||Float|1||",
        "移动速度||||Float|5|0.5|20",
        "冷却缩减||v+=x||Float|0|0|80",
        "闪避||v+=x||Float|0|0|75",
        "暴击几率||v+=x||Float|0|0|",
        "暴击伤害增强||v+=x||Float|0|0|",
        "元素抗性||v+=x||Float|0|0|90",
        "格挡||v+=x||Float|0|0|",
        "反伤||v+=x||Float|0|0|",
        "攻速加成|攻速|v*=(1+0.01*x)||Float|0||",
        "物攻加成|物攻|v*=(1+0.01*x)||Float|0||",
        "全攻加成|物攻,魔攻|v*=(1+0.01*x)||Float|0||",
        "物攻提升|物攻|v+=x||Float|0||",
        "攻击距离增加||v+=x||Float|0||",
        "拾取范围||v+=x||Float|0||",
        "破防||v+=x||Float|0||100",
        "破魔||v+=x||Float|0||",
        "暴击抵抗||v+=x||Float|0||",
        "节能||v+=x|v*=(1-0.01*x)|Float|0||",
        "火焰节能||v+=x|v*=(1-0.01*x)|Float|0||",
        "普通攻击伤害系数||v+=x||Float|0||",
        "伤害增强||v+=x||Float|0||",
        "伤害减免||v+=x||Float|0||90",
        "物理伤害增强||v+=x||Float|0||",
        "物理伤害减免||v+=x||Float|0||90",
        "法术伤害增强||v+=x||Float|0||",
        "法术伤害减免||v+=x||Float|0||90",
        "近战类伤害增强||v+=x||Float|0||",
        "近战类伤害减免||v+=x||Float|0||90",
        "远程类伤害增强||v+=x||Float|0||",
        "远程类伤害减免||v+=x||Float|0||90",
        "近战物理伤害增强||v+=x||Float|0||",
        "近战物理伤害减免||v+=x||Float|0||90",
        "远程物理伤害增强||v+=x||Float|0||",
        "远程物理伤害减免||v+=x||Float|0||90",
        "远程法术伤害增强||v+=x||Float|0||",
        "远程法术伤害减免||v+=x||Float|0||90",
        "受到的伤害提升||v+=x|v*=(1+0.01*x)|Float|0||",
        "易伤||v+=x|v*=(1+0.01*x)|Float|0||",
        "火属性易伤||v+=x|v*=(1+0.01*x)|Float|0||",
        "雷属性增伤||v+=x|v*=(1+0.01*x)|Float|0||",
        "被暴击几率提升||v+=x|v+=0.01*x|Float|0||",
        "暴击伤害减免||v+=x||Float|0||90",
        "斩击伤害||v+=x|v*=(1+0.01*x)|Float|0||",
        "铁壁伤害减免||v+=x|v*=(1-0.01*x)|Float|0||",
        "法术伤害吸收量||v+=x||Float|0||",
        "格挡伤害百分比||v+=x|v*=0.01*x|Float|0||100",
        "近战格挡百分比||v+=x|v*=0.01*x|Float|0||100",
        "物理格挡百分比||v+=x|v*=0.01*x|Float|0||100",
        "近战物理格挡百分比||v+=x|v*=0.01*x|Float|0||100",
        "人物等级x格挡||v+=x|v+=heroLv*x|Float|0||",
        "荆棘反伤||v+=x|v*=0.01*x|Float|0||",
        "溅射||v+=x||Float|0||",
        "伤害溅射||v+=x|v*=0.01*x|Float|0||",
        "减攻|物攻|v-=x||Float|0||",
        "减攻百分比|物攻|v-=0.01*x||Float|0||",
        "增攻百分比|物攻|v+=0.01*x||Float|0||",
        "减速|移动速度|v*=(1-0.01*x)||Float|0||",
        "被动:燃烧||||String||||",
        "被动:燃尽斩杀|||v*=(1+0.01*x)|String||||",
        "被动:高血易伤|||v*=(1+0.01*x)|String||||",
        "被动:低血加闪避线||v+=x||Float|0||",
        "被动:低血加闪避量||v+=x|v+=0.01*x|Float|0||",
        "被动:火属性暴击几率提升||v+=x|v+=0.01*x|Float|0||",
        "前摇||||Float|0|0|",
        "后摇||||Float|0|0|",
        "晕眩||||Float|0|0|",
        "格挡反伤之格挡剩余值||||Float|0||",
        "禁止转向||||Bool|0||",
        "格挡反伤||||Bool|0||",
        "无限生命||||Bool|0||",
        "火焰免疫||||Bool|0||",
        "物理免疫||||Bool|0||",
        "等级标记||||Int|3||",
        "称号||||String|无||",
        "怪名标签||push||String|||",
        "坏公式||v^=x||Float|0||",
        "固定加值|||v+=x|Float|0||",
        "固定减值|||v-=x|Float|0||",
        "百分减值|||v-=0.01*x|Float|0||",
        "斩击耗能增加值||v+=x|v+=x|Float|0||",
        "斩击耗能减少值||v+=x|v-=x|Float|0||",
        "斩击冷却缩减||v+=x||Float|0||",
        "物理冷却缩减||v+=x||Float|0||",
        "斩击攻击速度||v+=x|v*=(1+0.01*x)|Float|0||",
        "斩击对晕眩目标伤害增强||v+=x|v*=(1+0.01*x)|Float|0||",
        "免疫控制||||Float|0||",
        "流血伤害||v+=x||Float|0|0|",
        "流血最大生命值百分比||v+=x||Float|0|0|",
        "生命恢复||v+=x||Float|0||",
        "恢复最大生命值百分比||v+=x||Float|0||",
        "魔法恢复||v+=x||Float|0||",
        "受击恢复怒气值||v+=x||Float|0||",
        "最后恢复生命时间戳||||Float|0||",
        "最后恢复魔法时间戳||||Float|0||",
        "被动:导电||||String||||",
        "被动:雷电击中击晕||||String||||",
        "被动:快速射击SP贯穿几率||v+=x||Float|0||",
        "造成伤害自释放||||Bool|0||",
        "飞行完毕自释放||||Bool|0||",
    ];

    /// <summary>
    /// These field initialisers run before the constructor's body, so they hold the values from
    /// before the scope changed anything.
    /// </summary>
    private readonly int oldLogLevel = CMain.logLevel;
    private readonly bool oldStdErr = EngineLog.WriteToStandardError;
    private readonly (uint, uint, uint, uint) oldRandom = GameRandom.State;
    private readonly bool oldPlayerAi = SConfig.OpenPlayerAI;
    private readonly bool oldDamageFloat = SConfig.OpenDamageFloat;
    private readonly bool oldInfiniteMp = SConfig.OpenInfiniteMp;
    private readonly bool oldBlackPoint = SConfig.OpenBlackPoint;

    public BattleScope(int logLevel = 1, int seed = 12345)
    {
        CMain.logLevel = logLevel;
        EngineLog.WriteToStandardError = false;
        GameRandom.InitState(seed);
        SConfig.OpenPlayerAI = false;
        SConfig.OpenDamageFloat = true;
        SConfig.OpenInfiniteMp = false;
        SConfig.OpenBlackPoint = false;
        // Empties the attribute table, so the loop below starts from nothing and only the listed
        // definitions are known to the battle.
        ResetStatics();
        foreach (var line in Definitions)
        {
            var row = Definition(line);
            // Stored by name: a second line with the same name would silently replace the first.
            CsAttrValueConfHelper.allRows[row.attrName] = row;
        }
        // Started before the battle is created, so lines logged by its Init are captured as well.
        Log = EngineLog.Capture();
        Bat = new LBattle();
        Bat.Init();
    }

    public LogCapture Log { get; }

    public LBattle Bat { get; }

    /// <summary>A definition from one line of the list above.</summary>
    public static CsAttrValueConfRow Definition(string line)
    {
        // Empty columns are kept by the split, so the indexes stay fixed; a line with fewer than
        // eight columns fails with an index error. A line such as "移动速度||||Float|5|0.5|20" reads
        // as a float with default 5, held between 0.5 and 20.
        var c = line.Split('|');
        var type = c[4];
        // Only the default that matches the type is filled: an Int line with 3 gives an integer
        // default of 3 and leaves the float at 0 and the string null. A limit counts as set when
        // its column holds text, so "0" is a real minimum while an empty column, which also parses
        // to 0, is none. Several owners are separated by commas.
        return new CsAttrValueConfRow
        {
            attrName = c[0],
            belongsTo = c[1].Length == 0 ? [] : c[1].Split(','),
            combineFormula = c[2],
            calcFormula = c[3],
            valueType = type,
            defaultFloatValue = type == "Float" ? Number(c[5]) : 0f,
            defaultIntValue = type == "Int" ? (int)Number(c[5]) : 0,
            defaultBoolValue = type == "Bool" && Number(c[5]) > 0f,
            defaultStringValue = type == "String" ? c[5] : null,
            limitMin = c[6].Length > 0,
            minFloatValue = Number(c[6]),
            limitMax = c[7].Length > 0,
            maxFloatValue = Number(c[7]),
        };
    }

    /// <summary>A unit of the battle (listed in units, by id, and in its side's list) with permanent attributes.</summary>
    public StUnit Add(UnitType type, float x = 0f, float y = 0f, float body = 1f, params (string Name, float Value)[] attrs)
    {
        var unit = New(type, x, y, body, attrs);
        Bat.units.Add(unit);
        // Keyed by the unit's own id, the same object as in the list, so a change made through
        // either is seen in both.
        Bat.dictUnits[unit.rid] = unit;
        // Ghosts of both sides share one list. A unit of a type not named here is found only in
        // units and by id.
        switch (type)
        {
            case UnitType.Player:
                Bat.players.Add(unit);
                break;
            case UnitType.Monster:
                Bat.monsters.Add(unit);
                break;
            case UnitType.PlayerGhost or UnitType.MonsterGhost:
                Bat.ghosts.Add(unit);
                break;
        }
        return unit;
    }

    /// <summary>A unit outside the battle's lists.</summary>
    public static StUnit New(UnitType type, float x = 0f, float y = 0f, float body = 1f, params (string Name, float Value)[] attrs)
    {
        // The name is the type and the x position, such as "Monster@3", so two units of one type
        // at the same x share it; tell units apart by rid.
        var unit = new StUnit { unitType = type, name = type + "@" + x.ToString(CultureInfo.InvariantCulture), bodyRadius = body };
        unit.position.pos = new Vector3(x, y, 0f);
        unit.position.fdir = Defines.ArpgForward;
        foreach (var (name, value) in attrs)
        {
            // The last argument, -1, makes the value permanent, so advancing the clock does not
            // end it.
            SLAttr.SetFloat(unit, name, value, -1f);
        }
        return unit;
    }

    /// <summary>Advances the battle clock as one rendered frame does.</summary>
    public static void Advance(float seconds) => CssTimeCenter.AddDeltaTime(seconds);

    /// <summary>Every message the view would take at the current clock, in order.</summary>
    public List<MsgObject> DrainView()
    {
        var list = new List<MsgObject>();
        // Popping takes messages off the queue until none is due, so a second call at the same
        // clock returns only what was queued in between. Messages due later stay until the clock
        // has been advanced.
        while (Bat.renderMsgDeque.PopMsgBegan(CssTimeCenter.timeSinceStartup) is { } m)
        {
            list.Add(m);
        }
        return list;
    }

    public void Dispose()
    {
        // The capture ends first, so nothing logged during the rest of the clean-up lands in it.
        Log.Dispose();
        ResetStatics();
        // The table is left empty rather than refilled, so a later user has to register its own
        // definitions.
        CsAttrValueConfHelper.allRows.Clear();
        // Restores the exact generator state, not just a seed, so draws after the scope continue
        // as if it had not run.
        GameRandom.State = oldRandom;
        SConfig.OpenPlayerAI = oldPlayerAi;
        SConfig.OpenDamageFloat = oldDamageFloat;
        SConfig.OpenInfiniteMp = oldInfiniteMp;
        SConfig.OpenBlackPoint = oldBlackPoint;
        EngineLog.WriteToStandardError = oldStdErr;
        CMain.logLevel = oldLogLevel;
    }

    private static void ResetStatics()
    {
        // Called at both ends of the scope: the battle starts with a fresh clock and empty tables,
        // and leaves none of its own state to the next test.
        CssTimeCenter.ResetForTests();
        SLBattleMsgLoop.ResetForTests();
        SLBattleCalc.ResetForTests();
        CsAttrValueConfHelper.allRows.Clear();
    }

    /// <summary>
    /// An empty column counts as 0. The invariant culture reads "0.5" alike on all machines, and
    /// text that is not a number throws.
    /// </summary>
    private static float Number(string text) => text.Length == 0 ? 0f : float.Parse(text, CultureInfo.InvariantCulture);
}
