using System.Globalization;

/// <summary>The one-line tips of rewards and the coloured texts of equipment qualities and task conditions.</summary>
public static partial class CUtil
{
    public const string EquipQualityCondPrefix = "EquipQuality:";

    /// <summary>One popup tip per reward, in list order; rewards without a tip are skipped. No panel is shown.</summary>
    public static void ShowRewardUI2(List<CRewardData> listRewad)
    {
        foreach (var reward in listRewad)
        {
            if (reward is not null && GetPopRewardTips(reward) is { Length: > 0 } tips)
            {
                CUI.PopupTips(tips);
            }
        }
    }

    /// <summary>"获得" and the reward's name in its colour with its level (equipment), amount (coin, first) or count; empty when it has no name.</summary>
    public static string GetPopRewardTips(CRewardData rewardData)
    {
        var id = rewardData.id ?? string.Empty;
        if (rewardData.rewardType == (int)CEnum.ITEMTYPE.EQUIPMENT)
        {
            string name;
            int quality;
            int level;
            if (id.Contains('_', StringComparison.Ordinal))
            {
                if (!CEquipDefine.UnPackMakeEquipId(id, out level, out var type, out quality, out _, out _))
                {
                    return string.Empty;
                }
                name = CEquipDefine.GetEquipName(type, quality, 1);
            }
            else
            {
                name = CEquipDefine.GetEquipName(id);
                quality = (int)CEnum.EQ.ARTIFACTS;
                level = rewardData.level;
            }
            return string.Format(CultureInfo.InvariantCulture, "获得<color=#{0}>{1}</color>(等级{2})", ColorHex(GetItemNameColor(quality)), name, level);
        }
        var rewardName = rewardData.GetRewardName();
        if (rewardName.Length == 0)
        {
            return string.Empty;
        }
        var colour = ColorHex(CItemDefine.GetItemNameColor(id, rewardData.quality));
        var format = rewardData.rewardType == (int)CEnum.ITEMTYPE.COIN ? "获得<color=#00FF00>{2}</color><color=#{0}>{1}</color>" : "获得<color=#{0}>{1}</color> x{2}";
        return string.Format(CultureInfo.InvariantCulture, format, colour, rewardName, rewardData.count);
    }

    /// <summary>The quality's display name in its item-name colour.</summary>
    public static string EquipQualityIntToEquipQualityCn(int iQuality) =>
        string.Format(CultureInfo.InvariantCulture, "<color=#{0}>{1}</color>", ColorHex(GetItemNameColor(iQuality)), CEquipDefine.GetEquipQualityShowName(iQuality));

    /// <summary>"EquipQuality:" and a number becomes the quality's coloured name; any other condition stays as it is.</summary>
    public static string TranslateTaskCondParamToStringCn(string cond)
    {
        if (cond is null || !cond.StartsWith(EquipQualityCondPrefix, StringComparison.Ordinal))
        {
            return cond ?? string.Empty;
        }
        return EquipQualityIntToEquipQualityCn(EquipQualityOfCond(cond));
    }
}
