/// <summary>Refreshes the hero bar after the player's state changed; nothing while the bar is not shown.</summary>
public static partial class CUIHelper
{
    public static void UpdatePlayerStatusVP() => CUI.GetUI<CTopHeroUI>(CUI.LAYER_ENTRY_LAYER)?.UpdatePlayerStatusVP();

    public static void UpdatePlayerStatusLevelAndExpUI() => CUI.GetUI<CTopHeroUI>(CUI.LAYER_ENTRY_LAYER)?.UpdatePlayerStatusLevelAndExpUI();

    public static void UpdatePlayerStatusHpAndMpUI() => CUI.GetUI<CTopHeroUI>(CUI.LAYER_ENTRY_LAYER)?.UpdatePlayerStatusHpAndMpUI();

    public static void UpdatePlayerBuffList() => CUI.GetUI<CTopHeroUI>(CUI.LAYER_ENTRY_LAYER)?.UpdatePlayerBuffList();
}
