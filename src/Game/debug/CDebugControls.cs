using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// How the debug tools find and bind their controls by the fixed child names: "Button1" onward with a
/// "ButtonText", a "ValueText", and drop-down entries of the form number, "_", name.
/// </summary>
internal static class CDebugControls
{
    public static Transform? Button(Transform? panel, int number) => panel?.Find("Button" + number.ToString(CultureInfo.InvariantCulture));

    /// <summary>Makes the button clickable; a new binding replaces the old one.</summary>
    public static void Bind(Transform? button, Action onClick)
    {
        if (button is null)
        {
            return;
        }
        var clicker = button.SceneObject.GetComponent<CImageClicker>() ?? button.SceneObject.AddComponent<CImageClicker>();
        clicker.SetCallback((_, _) => onClick(), null);
    }

    public static void Bind(Transform? panel, int number, Action onClick) => Bind(Button(panel, number), onClick);

    public static Text? ButtonText(Transform? button) => button?.Find("ButtonText")?.SceneObject.GetComponent<Text>();

    public static void SetButtonText(Transform? panel, int number, string text)
    {
        if (ButtonText(Button(panel, number)) is { } t)
        {
            t.Content = text;
        }
    }

    public static string GetButtonText(Transform? panel, int number) => ButtonText(Button(panel, number))?.Content ?? string.Empty;

    public static Text? ValueText(Transform? panel) => panel?.Find("ValueText")?.SceneObject.GetComponent<Text>();

    public static int GetValue(Transform? panel) => Int(ValueText(panel)?.Content, 0);

    /// <summary>The integer of a text, or <paramref name="fallback"/> for any text that is none (typed texts are never trusted).</summary>
    public static int Int(string? text, int fallback) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : fallback;

    public static void SetValue(Transform? panel, int value)
    {
        if (ValueText(panel) is { } t)
        {
            t.Content = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The number before the first "_" of an entry (0 when it is none).</summary>
    public static int FirstField(string? entry) => Int((entry ?? string.Empty).Split('_')[0], 0);

    /// <summary>The text of the chosen entry; empty when the list has none.</summary>
    public static string Chosen(Dropdown? list) => list is { Value: >= 0 } d && d.Value < d.Options.Count ? d.Options[d.Value].Text : string.Empty;

    public static void Fill(Dropdown? list, IEnumerable<string> entries)
    {
        if (list is null)
        {
            return;
        }
        list.ClearOptions();
        list.AddOptions(entries);
        list.SetValueWithoutNotify(0);
    }

    /// <summary>GM mode or a log line saying what was refused.</summary>
    public static bool InGmMode(string what)
    {
        if (CMain.GMSuperMode)
        {
            return true;
        }
        CDebug.LogWarningFormat("{0} opens only in GM mode", what);
        return false;
    }
}
