/*
 * Translates MonoGame key numbers into engine key codes through one array, filled when the class
 * is first used, so a lookup is a bounds check and an index. InputReader sends held keys and quick
 * taps through it and drops those that come back as KeyCode.None.
 */
using Engine.Input;
using Microsoft.Xna.Framework.Input;

namespace Engine.MonoGame.Devices;

/// <summary>MonoGame's keys under the engine's key names.</summary>
internal static class KeyMap
{
    private static readonly KeyCode[] ByKey = Build();

    /// <summary>
    /// A number outside the table gives KeyCode.None instead of throwing. Slots that Build leaves
    /// alone hold the enum's zero value, so unlisted keys count as unmapped only while KeyCode.None
    /// is zero.
    /// </summary>
    public static KeyCode ToKeyCode(Keys key) => (int)key >= 0 && (int)key < ByKey.Length ? ByKey[(int)key] : KeyCode.None;

    /// <summary>Every pair of the map, for checks.</summary>
    public static IEnumerable<(Keys Key, KeyCode Code)> Pairs()
    {
        for (var i = 0; i < ByKey.Length; i++)
        {
            if (ByKey[i] != KeyCode.None)
            {
                yield return ((Keys)i, ByKey[i]);
            }
        }
    }

    private static KeyCode[] Build()
    {
        var map = new KeyCode[256];
        for (var i = 0; i < 26; i++)
        {
            // Relies on both enums numbering the letters consecutively: with i = 2, Keys.C gets
            // KeyCode.C. The digit and function key loops below need the same.
            map[(int)Keys.A + i] = KeyCode.A + i;
        }
        for (var i = 0; i < 10; i++)
        {
            map[(int)Keys.D0 + i] = KeyCode.Alpha0 + i;
            map[(int)Keys.NumPad0 + i] = KeyCode.Keypad0 + i;
        }
        for (var i = 0; i < 12; i++)
        {
            map[(int)Keys.F1 + i] = KeyCode.F1 + i;
        }
        (Keys, KeyCode)[] named =
        [
            (Keys.Space, KeyCode.Space), (Keys.Escape, KeyCode.Escape), (Keys.Enter, KeyCode.Return),
            (Keys.Back, KeyCode.Backspace), (Keys.Tab, KeyCode.Tab), (Keys.Delete, KeyCode.Delete),
            (Keys.Insert, KeyCode.Insert), (Keys.Home, KeyCode.Home), (Keys.End, KeyCode.End),
            (Keys.PageUp, KeyCode.PageUp), (Keys.PageDown, KeyCode.PageDown),
            (Keys.Up, KeyCode.UpArrow), (Keys.Down, KeyCode.DownArrow), (Keys.Left, KeyCode.LeftArrow), (Keys.Right, KeyCode.RightArrow),
            (Keys.LeftShift, KeyCode.LeftShift), (Keys.RightShift, KeyCode.RightShift),
            (Keys.LeftControl, KeyCode.LeftControl), (Keys.RightControl, KeyCode.RightControl),
            (Keys.LeftAlt, KeyCode.LeftAlt), (Keys.RightAlt, KeyCode.RightAlt),
            (Keys.OemMinus, KeyCode.Minus), (Keys.OemPlus, KeyCode.Equals), (Keys.OemComma, KeyCode.Comma),
            (Keys.OemPeriod, KeyCode.Period), (Keys.OemQuestion, KeyCode.Slash), (Keys.OemSemicolon, KeyCode.Semicolon),
            (Keys.OemQuotes, KeyCode.Quote), (Keys.OemOpenBrackets, KeyCode.LeftBracket), (Keys.OemCloseBrackets, KeyCode.RightBracket),
            (Keys.OemPipe, KeyCode.Backslash), (Keys.OemTilde, KeyCode.BackQuote),
        ];
        foreach (var (key, code) in named)
        {
            // Written last, so a pair listed here would replace a loop's entry for the same key. A
            // key numbered 256 or above would throw and leave the whole class unusable.
            map[(int)key] = code;
        }
        return map;
    }
}
