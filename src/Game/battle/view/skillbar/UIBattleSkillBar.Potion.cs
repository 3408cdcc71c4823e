namespace arpg2;

/// <summary>The potion button's warning and automatic use, on the rules of <see cref="UIBattlePotion"/>.</summary>
public partial class UIBattleSkillBar
{
    /// <summary>The warning glow on the potion button while its potion is wanted at this HP.</summary>
    public virtual void ShowItemSkillHpLessAni(int hp, int maxhp)
    {
        if (itemSkilBarIcon is not { } icon || !icon)
        {
            return;
        }
        if (icon.itemData is not { } item || !UIBattlePotion.IsWanted(item.itemDId, hp, maxhp))
        {
            icon.RemoveHpLessAni();
            return;
        }
        if (!icon.IsInHpLessAni())
        {
            icon.DoHpLessAni();
        }
    }

    /// <summary>Presses the potion button when its switch is on and the potion is wanted; the bag pays on confirmation only.</summary>
    public virtual void AutoUseItem(int hp, int maxhp)
    {
        if (itemSkilBarIcon is not { } icon || !icon || icon.itemData is null)
        {
            return;
        }
        if (UIBattlePotion.ShouldAutoUse(icon.bAutoUseItem, icon.itemData, hp, maxhp))
        {
            OnClickSkillHandler(icon, null);
        }
    }

    partial void CheckPotionHealth(int hp, int maxhp, bool autoUse)
    {
        ShowItemSkillHpLessAni(hp, maxhp);
        if (autoUse)
        {
            AutoUseItem(hp, maxhp);
        }
    }
}
