/// <summary>The desktop potion row: its choices are "UIBattleItemBarIconPC".</summary>
public class UIBattleItemBarPC : UIBattleItemBar
{
    public override UIBattleItemBarIcon? CreateBattleItemBarIcon() =>
        tranItemPanel is null ? null : CUI.Create<UIBattleItemBarIconPC>("UIBattleItemBarIconPC", tranItemPanel);
}
