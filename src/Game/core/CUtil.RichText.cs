using System.Text.RegularExpressions;
using Engine.UI;

/// <summary>Rich-text operations on the UI toolkit's text widget.</summary>
public static partial class CUtil
{
    /// <summary>Puts <paramref name="str"/> into <paramref name="ttxt"/> in the colour of the widget's first
    /// colour run; without one, plainly. The rest of the old text goes.</summary>
    public static void ReplaceColorString(Text? ttxt, string str)
    {
        if (ttxt is null)
        {
            return;
        }
        var m = ColorRunPattern().Match(ttxt.Content);
        ttxt.Content = m.Success ? "<color=#" + m.Groups[1].Value + ">" + str + "</color>" : str;
    }

    [GeneratedRegex("<color=#([^>]+)>([^<]+)</color>")]
    private static partial Regex ColorRunPattern();
}
