namespace arpg2;

/// <summary>
/// The potion rules of the skill bar's potion button, kept apart from the bar so that the bar only asks: whether the
/// selected potion warns and is used by itself at this HP, and what a confirmed use takes from the bag. The bag loses
/// a potion only once the logic has accepted its use.
/// </summary>
public static class UIBattlePotion
{
    /// <summary>The health fraction at or below which any health potion is wanted.</summary>
    public const float hpLessAniPercent = 0.25f;

    /// <summary>
    /// A health potion is wanted when what it restores fits into the missing HP, or at a quarter of the HP or less.
    /// A potion without a heal value (an empty cell) has nothing to fit: only the quarter applies, so it is not drunk
    /// at full health.
    /// </summary>
    public static bool IsWanted(string? itemDId, int hp, int maxhp)
    {
        // An id that is no number is no potion (the id test would throw on it).
        if (!int.TryParse(itemDId, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _)
            || !CItemDefine.IsHpPotionItem(itemDId) || CPotionEffectDesignData.GetData(itemDId) is not { } row)
        {
            return false;
        }
        var heal = CUtil.FloatParse(row.恢复Hp, 0f);
        return hp <= maxhp * hpLessAniPercent || (heal > 0f && heal <= maxhp - hp);
    }

    /// <summary>Whether the potion button presses itself: its switch on and the potion wanted.</summary>
    public static bool ShouldAutoUse(bool bAutoUseItem, CItemData? itemData, int hp, int maxhp) =>
        bAutoUseItem && itemData is not null && IsWanted(itemData.itemDId, hp, maxhp);

    /// <summary>
    /// Takes one potion of the selected stack from the bag, at that stack's level (the design took level 1, which
    /// fails or takes the wrong stack for any other level); false, logged, when the bag has none.
    /// </summary>
    public static bool DeductConfirmedUse(CPlayerData? player, CItemData itemData)
    {
        if (player is not null && player.DeductBagItem(itemData.itemDId, Math.Max(1, itemData.itemLevel), 1))
        {
            return true;
        }
        CDebug.LogError("正常不会出现这个错");
        return false;
    }
}
