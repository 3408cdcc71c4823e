using Engine;
using Engine.UI;

/// <summary>The main scene's top bar: the player's gold and diamonds.</summary>
public class CTopBarUI2 : Component
{
    public Text? txtGold;

    public Text? txtDiamond;

    /// <summary>Writes the loaded player's gold and diamond counts as plain decimal texts.</summary>
    public void UpdateResourceText()
    {
        if (CMain.playerData is not { } player)
        {
            return;
        }
        if (txtGold is not null)
        {
            txtGold.Content = player.GetGold().ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (txtDiamond is not null)
        {
            txtDiamond.Content = player.GetDiamond().ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
