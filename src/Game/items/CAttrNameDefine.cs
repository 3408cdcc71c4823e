/// <summary>The Chinese names of the attributes that the rules refer to by constant.</summary>
public static class CAttrNameDefine
{
    /// <summary>
    /// CBaseAttrData reads and writes its five fields under these five texts, and a list lacking
    /// one gives that field 0 without an error. The conversion to battle attributes looks its rows
    /// up by English codes such as "Vit" instead.
    /// </summary>
    public const string Vit = "体力";
    public const string Str = "力量";
    public const string Agi = "敏捷";
    public const string Int = "智力";
    public const string Fir = "耐力";
    public const string Hp = "生命";

    /// <summary>Mana; after the battle conversion it carries the job's energy of every kind.</summary>
    public const string Mp = "魔法";
    public const string Ap = "怒气";
    public const string Ep = "能量";
    public const string Atk = "物攻";
    public const string Def = "物防";
    public const string Matk = "魔攻";
    public const string Mdef = "魔防";
    public const string Aspd = "攻速";
    /// <summary>
    /// Built on 攻击力, the text of XAtk, not on 物攻 of Atk, so it cannot be formed from Atk by adding
    /// a suffix.
    /// </summary>
    public const string AtkP = "攻击力提升";
    public const string DefP = "防御力提升";
    public const string HpP = "最大生命提升";
    public const string MpP = "最大魔法提升";
    public const string ApP = "最大怒气提升";
    public const string EpP = "最大能量提升";
    public const string Dodge = "闪避";
    public const string VitP = "体力百分比";
    public const string StrP = "力量百分比";
    public const string AgiP = "敏捷百分比";
    public const string IntP = "智力百分比";
    public const string FirP = "耐力百分比";
    public const string HpR = "生命恢复";
    /// <summary>
    /// Begins with the whole text of HpR, so names must be compared whole; a prefix match would
    /// take one for the other.
    /// </summary>
    public const string HpRP = "生命恢复速度";
    public const string MpR = "魔法恢复";
    public const string MpRP = "魔法恢复速度";
    public const string ApR = "怒气恢复";
    public const string ApRP = "怒气恢复速度";
    public const string EpR = "能量恢复";
    public const string EpRP = "能量恢复速度";
    public const string MoveSpd = "移动速度";
    public const string XAtk = "攻击力";
    public const string XDef = "防御力";
    public const string CritDamageRate = "暴击伤害增强";
    public const string SkillRange = "攻击距离增加";
    public const string SkillRadius = "技能范围增加";
    public const string FanShang = "反伤";
    public const string FanShangP = "反伤提升";
    public const string FanShangDefP = "反伤防御力百分比";
    public const string JianShe = "溅射";
    public const string JianSheP = "溅射提升";
    public const string GeDang = "格挡";
    /// <summary>
    /// Ends in 增强 where FanShangP and JianSheP end in 提升, so no single suffix derives these names.
    /// </summary>
    public const string GeDangP = "格挡增强";
}
