/// <summary>Display texts in the current language: the design's Chinese text, or its English text from the code dictionary.</summary>
public static class CTranslateText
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
}
