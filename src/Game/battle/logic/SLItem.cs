using System.Globalization;

namespace arpg2;

/// <summary>Potions: whether the bag holds one, and the healing of one.</summary>
public static class SLItem
{
    /// <summary>The bag holds at least one item of the skill's carried id (any level); false without loaded player data.</summary>
    public static bool IsItemEnought(LBattle bat, StUnit unit, StSkill skill)
    {
        if (CMain.playerData is not { } player || skill.skillCarryItemId <= 0)
        {
            return false;
        }
        return player.GetBagMgr().GetItemCount(skill.skillCarryItemId.ToString(CultureInfo.InvariantCulture)) >= 1;
    }

    /// <summary>Heals the potion's "恢复Hp"; its MP column is not applied, and the bag is left to the caller.</summary>
    public static void UseItem(LBattle bat, StUnit unit, StSkill skill)
    {
        var id = skill.skillCarryItemId.ToString(CultureInfo.InvariantCulture);
        if (CPotionEffectDesignData.GetData(id) is not { } row)
        {
            return;
        }
        var hp = CUtil.FloatParse(row.恢复Hp, 0f);
        if (hp <= 0f)
        {
            return;
        }
        var d = SLUnit.ChangeHp(bat, unit, hp, "血瓶回血");
        if (SLog.WarningsOn)
        {
            SLog.LogHpR("使用道具id:{0} 配置回血量:{1} 实际回血:{2}", id, hp, d);
        }
    }
}
