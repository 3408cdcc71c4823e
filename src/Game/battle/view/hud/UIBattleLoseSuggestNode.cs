using Engine;
using Engine.UI;

/// <summary>One suggestion button of a lost battle: its text and what a tap does.</summary>
public class UIBattleLoseSuggestNode : Component
{
    public Text? suggestText;
    public Image? button;

    public void SetText(string str)
    {
        if (suggestText is not null)
        {
            suggestText.Content = str;
        }
    }

    public void SetCallback(CUtil.NormalCallbackFunc? func)
    {
        if (button is null)
        {
            return;
        }
        var clicker = button.SceneObject.GetOrAddComponent<CImageClicker>();
        clicker.SetScale(0.9f);
        clicker.SetCallback((_, _) => func?.Invoke(), null);
    }
}
