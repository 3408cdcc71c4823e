/*
 * Runs a table of named cases, each pairing effect texts with a check of what they did. For a
 * case, the theory fills the parameter rows, builds a fresh Ctx with caster, target, skill and
 * skill line, lets the case arrange extras, then enters SLSkill by the hit or the cast path and
 * runs the check. Birth effects are left to their own check, which calls the conversion itself.
 * Results are read from unit attributes, buffs, forced moves, queued spawn events and the error
 * log. Two further tests cover a summon that dies by its own cast and a missing parameter row.
 */
using System.Numerics;
using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

/// <summary>Every additional effect keyword, run once at its moment on a caster at the origin facing up and a target 3 ahead.</summary>
[Collection(DesignDataCollection.Name)]
public sealed class SLSkillEffectsTests
{
    /// <summary>
    /// Holds what one case may touch. The initialisers run in order, so the caster joins the battle
    /// before the target.
    /// </summary>
    private sealed class Ctx(SkillFixture f)
    {
        public SkillFixture F { get; } = f;

        /// <summary>
        /// The values keep different formulas apart. With 量 at 20, a share of 500 max HP heals 100
        /// (to 200) while a flat amount heals 20 (to 120); for MP the results are 50 and 30. With 值
        /// at 10, bleeding is 50 × 10% = 5 from physical and 80 × 10% = 8 from magic attack.
        /// </summary>
        public StUnit A { get; } = f.S.Add(UnitType.Player, 0f, 0f, 1f, ("最大生命值", 500f), ("生命", 100f), ("最大魔法值", 200f), ("魔法", 10f), ("物攻", 50f), ("魔攻", 80f), ("攻速", 1f));

        /// <summary>
        /// The size of 2.3 is what the scatter limit is worked out from; it yields 3.
        /// </summary>
        public StUnit D { get; } = f.S.Add(UnitType.Monster, 0f, 3f, 2.3f, ("最大生命值", 100f), ("生命", 100f));

        /// <summary>
        /// Filled by the object initialiser after the units exist, so it is set before Arrange or
        /// Check can read it.
        /// </summary>
        public StSkill Skill { get; set; } = null!;

        public StSkillLO Lo { get; } = StSkillLO.Create();

        /// <summary>
        /// Summons and shots wait in the battle's event queue with a start time, so cases inspect
        /// the queue. The cast fails if another kind of event is in it.
        /// </summary>
        public List<EventSpawn> Spawns()
        {
            var list = new List<EventSpawn>();
            F.Bat.spawnEvents.ForEachEvent(e => list.Add((EventSpawn)e));
            return list;
        }

        /// <summary>
        /// Movement is checked by its planned end point, since no time passes here. With 距 at 4, a
        /// knock back sends the target from 3 to 7, and a pull sends it from 3 to -1, beyond the
        /// caster.
        /// </summary>
        public CsActionForceMove Forced(StUnit u) => Assert.IsType<CsActionForceMove>(u.bgForceMoveAction);
    }

    /// <summary>
    /// Hit chooses the path: true for effects on arrival, false for effects on casting. Arrange
    /// runs once the skill is built and before the effects do.
    /// </summary>
    private sealed record Case(string[] Effects, bool Hit, Action<Ctx> Check, Action<Ctx>? Arrange = null, string Element = "Phy", ScopeType Scope = ScopeType.Sector);

    /// <summary>
    /// The words in an effect's brackets name parameter rows, not values; the theory gives them
    /// numbers, such as 距 4 and 速 8. The dictionary is shared by the cases, so an entry must keep
    /// its state in the Ctx it receives.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["charge"] = new(["施法冲锋(距,速)"], false, c => Assert.Equal((new Vector3(0f, 4f, 0f), 8f), (c.Forced(c.A).dstPoint, c.Forced(c.A).speed))),
        ["charge at speed 0"] = new(["施法冲锋(距,零)"], false, c => Assert.Null(c.A.bgForceMoveAction)),
        ["back step"] = new(["施法后撤(距,速)"], false, c => Assert.Equal(new Vector3(0f, -4f, 0f), c.Forced(c.A).dstPoint)),
        ["blink"] = new(["施法瞬移(距)"], false, c =>
        {
            var m = c.Forced(c.A);
            Assert.Equal(new Vector3(0f, 4f, 0f), m.dstPoint);
            // A blink is a forced move too, just one that lasts next to no time.
            Assert.Equal(0.00001f, m.tickE - m.tickB, 6);
        }),
        ["buff on the target, twice, two stacks at most"] = new(["施法上BUFF(物攻提升,秒,值,层)", "施法上BUFF(物攻提升,秒,值,层)", "施法上BUFF(物攻提升,秒,值,层)"], false, c =>
        {
            // Buffs are stored under the skill's name, an underscore and the buff's name, so the
            // same skill adds stacks to one entry.
            var b = c.D.buffMgr.dict["技_物攻提升"];
            Assert.Equal((BuffType.Buff, 2, c.Lo.rid), (b.buffType, b.buffCount, b.skillRid));
            // Three casts stop at two stacks of 10 each, and the target has no 物攻 of its own: 2 ×
            // 10 = 20.
            Assert.Equal(20f, SLAttr.GetSumFloat(c.D, "物攻"));
        }),
        ["a cast keyword with extra text runs nothing"] = new(["施法上BUFF1(物攻提升,秒,值,层)"], false, c => Assert.Empty(c.D.buffMgr.dict)),
        ["shield"] = new(["施法上护盾(法术伤害吸收量,秒,值)"], false, c => Assert.Equal(10f, SLAttr.GetSumFloat(c.D, "法术伤害吸收量"))),
        ["buff the master: not built"] = new(["施法给宿主上BUFF(物攻提升,秒,值)"], false, c => NotBuilt(c, 2)),
        ["stack on the master: not built"] = new(["施法给宿主叠加BUFF(物攻提升,秒,值,层)"], false, c => NotBuilt(c, 3)),
        ["summon after the pre-swing, linked to a channel"] = new(["施法召唤SP(精灵,秒)"], false, c =>
        {
            var e = Assert.Single(c.Spawns());
            // The spawn waits for the pre-swing of 0.25.
            Assert.Equal(("精灵", 0.25f, UnitType.PlayerGhost), (e.unit.name, e.tickB, e.unit.unitType));
            // The end of life is 3, not 3.25: the pre-swing does not extend it.
            Assert.Equal(3f, e.unit.killTickE);
            Assert.Same(e.unit, c.A.pHoldCastGhost);
            Assert.Same(c.Lo, e.unit.pBelongsToSkillLO);
        }, c =>
        {
            // Marks the skill as a channel; the check then expects the caster to hold the summon
            // in pHoldCastGhost.
            c.Skill.holdCast = true;
            SLAttr.SetFloat(c.A, "前摇", 0.25f, -1f);
        }),
        ["place a summon on the target"] = new(["施法放置SP(精灵,秒)"], false, c =>
        {
            var e = Assert.Single(c.Spawns());
            // No pre-swing is set in this case, so the spawn is due at 0, at the target's place
            // instead of the caster's.
            Assert.Equal((new Vector3(0f, 3f, 0f), 0f), (e.unit.position.pos, e.tickB));
        }),
        ["buff sprite at the caster"] = new(["施法召唤BUFSP(精灵,秒)"], false, c => Assert.Equal(Vector3.Zero, Assert.Single(c.Spawns()).unit.position.pos)),
        ["fan of five across a sector"] = new(["施法同时射出(精灵,五)"], false, c =>
        {
            var dirs = c.Spawns().Select(e => e.unit.position.fdir).ToList();
            Assert.Equal(5, dirs.Count);
            // The first shot flies straight ahead; the others must differ from it and from each
            // other.
            Assert.Equal(Defines.ArpgForward, dirs[0]);
            Assert.Equal(5, dirs.Distinct().Count());
            // The dot product of unit vectors is the cosine of their angle, so at least cos 30°
            // (about 0.866) means within 30 degrees on either side. The small margins absorb
            // rounding.
            Assert.All(dirs, d => Assert.InRange(Vector3.Dot(d, Defines.ArpgForward), MathF.Cos(MathF.PI / 6f) - 1e-4f, 1.0001f));
        }),
        ["fan on a round skill fires nothing"] = new(["施法同时射出(精灵,五)"], false, c => Assert.Empty(c.Spawns()), Scope: ScopeType.Round),
        ["scatter limit from the target's size"] = new(["施法同时射出(精灵,一,散射命中数限制)"], false, c =>
        {
            Assert.Single(c.Spawns());
            Assert.Equal(3, c.Lo.sameSkillHitSameTargetLimit);
        }),
        ["volley over the back-swing"] = new(["施法连续射出(精灵,秒,四)"], false, c =>
            Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f], c.Spawns().Select(e => MathF.Round(e.tickB, 4)).ToArray()),
            c =>
            {
                // Four shots share the back-swing of 0.4, so they are 0.1 apart, and the first
                // leaves when the pre-swing of 0.1 ends: 0.1, 0.2, 0.3, 0.4.
                c.Skill.backShakeSec = 0.4f;
                SLAttr.SetFloat(c.A, "前摇", 0.1f, -1f);
            }),
        ["use item"] = new(["施法使用道具"], false, c => Assert.Equal(150f, SLAttr.GetFloat(c.A, "生命")), c =>
        {
            // The skill's item id must match the potion row written next; its 50 lifts health from
            // 100 to 150.
            c.Skill.skillCarryItemId = 30;
            SkillFixture.Potion("30", 50f);
        }),
        ["blocked damage: recognised, nothing"] = new(["累计格挡值转换为伤害"], false, c =>
        {
            Assert.Equal(100f, SLAttr.GetFloat(c.A, "生命"));
            // The log must stay empty as well, so the keyword passes with neither an effect nor a
            // complaint.
            Assert.Empty(c.F.S.Log.Errors);
        }),
        ["timed attribute on the caster"] = new(["施法上限时属性(物攻提升,秒,值)"], false, c => Assert.Equal(60f, SLAttr.GetSumFloat(c.A, "物攻"))),
        ["bounce"] = new(["弹射(次)"], false, c => Assert.Equal((1, 3), (c.Lo.sameSkillHitSameTargetLimit, c.Lo.ejectionCount))),
        ["heal a share of max HP"] = new(["施法回血(恢复最大生命值百分比,量)"], false, c => Assert.Equal(200f, SLAttr.GetFloat(c.A, "生命"))),
        ["heal an amount"] = new(["施法回血(恢复生命,量)"], false, c => Assert.Equal(120f, SLAttr.GetFloat(c.A, "生命"))),
        ["heal of an unknown mode"] = new(["施法回血(恢复别的,量)"], false, c => Assert.Equal(100f, SLAttr.GetFloat(c.A, "生命"))),
        ["restore a share of max MP"] = new(["施法回魔(恢复最大魔法百分比,量)"], false, c => Assert.Equal(50f, SLAttr.GetFloat(c.A, "魔法"), 4)),
        ["restore an amount of MP"] = new(["施法回魔(恢复魔法,量)"], false, c => Assert.Equal(30f, SLAttr.GetFloat(c.A, "魔法"))),
        ["conductive passive charges the caster"] = new([], false, c =>
        {
            // The skill has no effect texts; the caster's passive and the Lighting element cause
            // this. The key starts with the passive's name instead of the skill's, and the 15 in
            // the passive's brackets becomes the bonus.
            var b = c.A.buffMgr.dict["导电_雷属性增伤"];
            Assert.Equal((BuffType.Debuff, 1), (b.buffType, b.buffCount));
            Assert.Equal(15f, SLAttr.GetSumFloat(c.A, "雷属性增伤"));
        }, c => SLAttr.SetString(c.A, "被动:导电", "被动:导电(3,15,2)", -1f), Element: "Lighting"),
        ["knock back"] = new(["击中击退(距,速)"], true, c => Assert.Equal(new Vector3(0f, 7f, 0f), c.Forced(c.D).dstPoint)),
        ["knock back of an immune target"] = new(["击中击退(距,速)"], true, c => Assert.Null(c.D.bgForceMoveAction), Immune),
        ["push: not built"] = new(["击中推怪"], true, c => Assert.Equal(2, c.F.S.Log.Errors.Count())),
        ["stun"] = new(["击中击晕(秒)"], true, c => Assert.Equal(3f, SLAttr.GetSumFloat(c.D, "晕眩"))),
        ["stun of an immune target"] = new(["击中击晕(秒)"], true, c => Assert.Equal(0f, SLAttr.GetSumFloat(c.D, "晕眩")), Immune),
        ["pull"] = new(["击中拉怪(距,速)"], true, c => Assert.Equal(new Vector3(0f, -1f, 0f), c.Forced(c.D).dstPoint)),
        ["debuff, keyword found inside a longer one"] = new(["前击中上DEBUFF后(易伤,秒,值,层)"], true, c =>
        {
            // Hit keywords are found anywhere in the text, whereas a cast keyword with one extra
            // character runs nothing. Renaming a hit effect so that it contains another keyword
            // would therefore trigger it.
            Assert.Equal(BuffType.Debuff, c.D.buffMgr.dict["技_易伤"].buffType);
            Assert.Equal(10f, SLAttr.GetSumFloat(c.D, "易伤"));
        }),
        ["crit debuff without a critical hit"] = new(["击中暴击上DEBUFF(易伤,秒,值)"], true, c => Assert.Empty(c.D.buffMgr.dict)),
        ["crit debuff on a critical hit"] = new(["击中暴击上DEBUFF(易伤,秒,值)"], true, c => Assert.Equal(10f, SLAttr.GetSumFloat(c.D, "易伤")), c => c.Lo.isCriMade = true),
        ["bleeding from physical attack"] = new(["击中上DOT(流血攻击力伤害,秒,值)"], true, c => Assert.Equal(5f, SLAttr.GetSumFloat(c.D, "流血伤害"), 4)),
        ["bleeding from magic attack"] = new(["击中上DOT(流血攻击力伤害,秒,值)"], true, c => Assert.Equal(8f, SLAttr.GetSumFloat(c.D, "流血伤害"), 4), Element: "Fire"),
        ["crit bleeding converts its own name"] = new(["击中暴击上DOT(流血攻击力百分比,秒,值)"], true, c => Assert.Equal(5f, SLAttr.GetSumFloat(c.D, "流血伤害"), 4), c => c.Lo.isCriMade = true),
        ["crit bleeding without a critical hit"] = new(["击中暴击上DOT(流血攻击力百分比,秒,值)"], true, c => Assert.Equal(0f, SLAttr.GetSumFloat(c.D, "流血伤害"))),
        ["place a summon on the hit target"] = new(["击中放置SP(精灵,秒)"], true, c =>
        {
            // The hit path spawns at the target's place as well, but here the facing is also fixed
            // to the forward direction.
            var e = Assert.Single(c.Spawns());
            Assert.Equal((new Vector3(0f, 3f, 0f), Defines.ArpgForward), (e.unit.position.pos, e.unit.position.fdir));
        }),
        ["thunder passive stuns"] = new([], true, c => Assert.Equal(2f, SLAttr.GetSumFloat(c.D, "晕眩")),
            c => SLAttr.SetString(c.A, "被动:雷电击中击晕", "被动:雷电击中击晕(100,2)", -1f), Element: "Lighting"),
        ["thunder passive on an immune target"] = new([], true, c => Assert.Equal(0f, SLAttr.GetSumFloat(c.D, "晕眩")),
            c =>
            {
                SLAttr.SetString(c.A, "被动:雷电击中击晕", "被动:雷电击中击晕(100,2)", -1f);
                // Immunity is added on top of the same passive, so the missing stun can come from
                // nothing else.
                Immune(c);
            }, Element: "Lighting"),
        ["birth: attribute, complex passive and buff"] = new(["出生上被动(物攻提升,值)", "出生上复杂被动(被动:燃烧,秒,值)", "出生上BUFF(易伤,秒,值)"], false, c =>
        {
            // Birth effects belong to spawning, not to a cast, so the check runs the conversion on
            // the caster itself.
            SLBattleSpawnLogic.DoPassiveSkillConvertToBattleAttr(c.F.Bat, c.A, c.Skill.name!, c.Skill.skillConf!, 1);
            Assert.Equal(60f, SLAttr.GetSumFloat(c.A, "物攻"));
            // The parameter names are replaced by their values in the stored text: 秒 becomes 3 and
            // 值 becomes 10.
            Assert.Equal("被动:燃烧(3,10)", SLAttr.GetString(c.A, "被动:燃烧"));
            // No skill line is involved, so the buff carries 0 as its skill id; without a stack
            // parameter it has one stack.
            Assert.Equal((0, 1), (c.A.buffMgr.dict["技_易伤"].skillRid, c.A.buffMgr.dict["技_易伤"].buffCount));
        }),
    };

    /// <summary>
    /// Cases hold delegates, so just their names travel as theory data and the test looks each one
    /// up again.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void An_effect_does_what_its_keyword_says(string name)
    {
        var k = Cases[name];
        using var f = new SkillFixture();
        // The rows must exist before the effects run, because an effect whose row is missing is
        // skipped.
        foreach (var (key, value) in new[] { ("距", 4f), ("速", 8f), ("零", 0f), ("秒", 3f), ("值", 10f), ("层", 2f), ("次", 3f), ("量", 20f), ("一", 1f), ("四", 4f), ("五", 5f) })
        {
            SkillFixture.Param(key, value);
        }
        SkillFixture.Summon("精灵");
        var c = new Ctx(f) { Skill = SkillFixture.Skill(element: k.Element, scope: k.Scope, effects: k.Effects) };
        k.Arrange?.Invoke(c);
        // Arrival takes the source, target and skill from a shoot record; casting takes them as
        // arguments. Cases with a birth effect enter neither path.
        if (k.Hit)
        {
            SLSkill.ArrivedMakeAdditionalEffect(f.Bat, new StShoot { skill = c.Skill, srcUnit = c.A, dstUnit = c.D, skillLO = c.Lo }, c.Lo);
        }
        else if (!k.Effects.Any(e => e.StartsWith("出生", StringComparison.Ordinal)))
        {
            SLSkill.CastMakeAdditionalEffect(f.Bat, c.Skill, c.A, [c.D], c.Lo, null);
        }
        k.Check(c);
    }

    [Fact]
    public void A_summon_that_frees_itself_after_casting_dies_after_its_cast()
    {
        using var f = new SkillFixture();
        SkillFixture.Summon("自爆", dead: "施法完毕自释放");
        var master = f.S.Add(UnitType.Player);
        var ghost = f.S.Add(UnitType.PlayerGhost);
        // The name ties the ghost to the summon row above, where its way of dying is set.
        ghost.name = "自爆";
        ghost.pMasterUnit = master;
        SLSkill.CastMakeAdditionalEffect(f.Bat, SkillFixture.Skill(), ghost, [master], StSkillLO.Create(), null);
        // The master casts as well, to show that a unit other than such a summon survives its
        // cast.
        SLSkill.CastMakeAdditionalEffect(f.Bat, SkillFixture.Skill(), master, [ghost], StSkillLO.Create(), null);
        Assert.True(ghost.dead);
        Assert.False(master.dead);
    }

    [Fact]
    public void An_effect_whose_parameter_row_is_missing_is_skipped_alone()
    {
        using var f = new SkillFixture();
        SkillFixture.Param("次", 2f);
        var a = f.S.Add(UnitType.Player);
        var lo = StSkillLO.Create();
        // The first effect names a row that does not exist; it is logged and skipped, and the
        // second still sets 2 bounces.
        SLSkill.CastMakeAdditionalEffect(f.Bat, SkillFixture.Skill(effects: ["施法冲锋(没有,没有)", "弹射(次)"]), a, [a], lo, null);
        Assert.Equal(2, lo.ejectionCount);
        Assert.Null(a.bgForceMoveAction);
        Assert.Contains(f.S.Log.Errors, e => e.Contains("没有", StringComparison.Ordinal));
    }

    private static void Immune(Ctx c) => SLAttr.SetFloat(c.D, "免疫控制", 1f, -1f);

    /// <summary>
    /// Expects no buff on either unit and an exact number of errors, so one more logged line on
    /// this path breaks the case.
    /// </summary>
    private static void NotBuilt(Ctx c, int errors)
    {
        Assert.Empty(c.A.buffMgr.dict);
        Assert.Empty(c.D.buffMgr.dict);
        Assert.Equal(errors, c.F.S.Log.Errors.Count());
    }
}
