namespace arpg2;

/// <summary>The phone buff bar: its icons are "UIBattleBuffBarIconM".</summary>
public class UIBattleBuffBarM : UIBattleBuffBar
{
    public override UIBattleBuffBarIcon? CreateBuffBarIcon() =>
        tranIconPanel is null ? null : CUI.Create<UIBattleBuffBarIconM>("UIBattleBuffBarIconM", tranIconPanel);
}
