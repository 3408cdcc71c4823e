/// <summary>The phone potion row: its choices are "UIBattleItemBarIconM".</summary>
public class UIBattleItemBarM : UIBattleItemBar
{
    public override UIBattleItemBarIcon? CreateBattleItemBarIcon() =>
        tranItemPanel is null ? null : CUI.Create<UIBattleItemBarIconM>("UIBattleItemBarIconM", tranItemPanel);
}
