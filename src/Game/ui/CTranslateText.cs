using Engine;
using Engine.UI;

/// <summary>
/// Display texts in the current language: the design's Chinese text, or its English text from the code dictionary.
/// On an object, it puts the text laid out in Chinese into the current language when it is made.
/// </summary>
public class CTranslateText : Component
{
    public static string GetShowText(string text)
    {
        switch (CMain.lang)
        {
            case "cn":
                return text;
            case "en":
                return CCodeDictProcessData.GetShowEn(text);
            default:
                CDebug.LogErrorFormat("unkown lang :{0}", CMain.lang);
                return string.Empty;
        }
    }

    protected override void OnCreate()
    {
        if (CMain.lang == "cn" || GetComponent<Text>() is not { } text)
        {
            return;
        }
        text.Content = GetShowText(text.Content);
    }
}
