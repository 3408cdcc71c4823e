using Engine;
using Engine.UI;

/// <summary>One choice of the potion row: the potion's picture.</summary>
public class UIBattleItemBarIcon : Component
{
    public Image? imageIcon;
}
