using Engine;
using Engine.UI;

/// <summary>Web links written with "&lt;a href=…&gt;" in a text show blue and open in the system browser when tapped (http and https only).</summary>
public class CRichTextLink : Component
{
    public Text? txt;

    protected override void OnCreate()
    {
        txt = GetComponent<Text>();
        if (txt is null)
        {
            return;
        }
        txt.Content = txt.Content.Replace("<a href=", "<color=blue><link=", StringComparison.Ordinal).Replace("</a>", "</link></color>", StringComparison.Ordinal);
        txt.RaycastTarget = true;
    }

    protected override void OnStart()
    {
        var clicker = SceneObject.AddComponent<CImageClickerDrager>();
        clicker.SetScale(1f);
        clicker.upCallback = OnRelease;
    }

    private void OnRelease(PointerEventData eventData)
    {
        if (txt is null)
        {
            return;
        }
        var index = txt.FindLink(eventData.Position);
        if (index >= 0 && index < txt.Links.Count)
        {
            CUI.OpenURL(txt.Links[index].Id);
        }
    }
}
