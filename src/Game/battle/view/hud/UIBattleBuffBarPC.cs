namespace arpg2;

/// <summary>The desktop buff bar: its icons are "UIBattleBuffBarIconPC".</summary>
public class UIBattleBuffBarPC : UIBattleBuffBar
{
    public override UIBattleBuffBarIcon? CreateBuffBarIcon() =>
        tranIconPanel is null ? null : CUI.Create<UIBattleBuffBarIconPC>("UIBattleBuffBarIconPC", tranIconPanel);
}
