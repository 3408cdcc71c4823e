/*
 * Turns the stored strings of CSettingData into typed answers, looked up by the setting's key on
 * each call, so nothing is cached here. Switches test the first value against "0", while
 * selections go from a stored index to the row's entry, then to the text after "@", then to a
 * number. Missing or unreadable values end in a fallback instead of an exception. The Update
 * methods push the current answers into audio, frame rate and quality; saving a setting does not
 * do that by itself, so call them after a save.
 */
using System.Globalization;
using Engine;
using Engine.Input;

/// <summary>The typed questions the game asks of the settings, and the settings the engine carries out (frame rate, quality, muting).</summary>
public static class CSettingHelper
{
    public static bool IsMusicOpen() => IsSwitchOpen("音乐");

    public static bool IsSoundOpen() => IsSwitchOpen("音效");

    /// <summary>
    /// The default is given twice: as text for a setting without a usable entry, as a number for an
    /// entry that does not parse.
    /// </summary>
    public static int GetFrameRate() => ParseInt("帧率设置", GetSelectionSettingValue("帧率设置", "60"), 60);

    public static int GetQualityLevel() => ParseInt("画面质量", GetSelectionSettingValue("画面质量", "3"), 3);

    public static float GetBattleSpeed() => ParseFloat("战斗速度", GetSelectionSettingValue("战斗速度", "1"), 1f);

    /// <summary>
    /// The stored value is the number itself, not an index into the selection, so this bypasses
    /// GetSelectionSettingValue.
    /// </summary>
    public static float GetSkillPadPositonSensitivity()
    {
        var values = CSettingData.GetSettingData("技能轮盘灵敏度");
        // An empty value falls back quietly; ParseFloat would log it as an error.
        if (values is not { Length: > 0 } || values[0].Length == 0)
        {
            return 1f;
        }
        return ParseFloat("技能轮盘灵敏度", values[0], 1f);
    }

    public static bool IsHoldPadPositon() => IsSwitchOpen("固定摇杆位置");

    public static bool IsShowDropItemName() => IsSwitchOpen("显示掉落物品名称");

    public static bool IsAutoCast() => IsSwitchOpen("自动施法");

    public static bool IsICast() => IsSwitchOpen("智能施法");

    public static bool IsOpenPlayerAI() => IsSwitchOpen("AI自动控制");

    public static bool IsShowHpPercent() => IsSwitchOpen("显示目标血量百分比");

    public static bool IsShowFPS() => IsSwitchOpen("显示游戏帧数");

    public static bool IsHoldSkillPadPositon() => false;

    /// <summary>A switch is on when its first value is "0", the index of its first entry.</summary>
    public static bool IsSwitchOpen(string key) => CSettingData.GetSettingData(key) is { Length: > 0 } values && values[0] == "0";

    /// <summary>The value part of the chosen entry of a selection; <paramref name="defaultValue"/> when unanswered or out of range.</summary>
    public static string GetSelectionSettingValue(string key, string defaultValue)
    {
        var values = CSettingData.GetSettingData(key);
        if (values is null)
        {
            return defaultValue;
        }
        var first = values.Length > 0 ? values[0] : string.Empty;
        // An empty first value skips the parse and keeps index 0, which picks the row's first
        // entry.
        var index = 0;
        if (first.Length > 0 && !int.TryParse(first, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out index))
        {
            CDebug.LogErrorFormat("设置 {0} 的值 {1} 不是选项的序号", key, first);
            return defaultValue;
        }
        var row = CSettingDesignData.GetData(key);
        // A stored index can lie beyond the table's current entries; with 3 entries, "3" gives the
        // default, without a log line.
        if (row is null || index < 0 || index >= row.Selection.Count)
        {
            return defaultValue;
        }
        // Index "1" over the entries "a@30", "b@60" gives "60"; an entry without "@" is returned
        // whole.
        return CSettingData.ValueOf(row.Selection[index]);
    }

    /// <summary>The two keys of a quick key; an empty, missing or unknown name gives no key.</summary>
    public static KeyCode[] GetQuickKeyCode(string key)
    {
        var codes = new[] { KeyCode.None, KeyCode.None };
        var values = CSettingData.GetSettingData(key);
        if (values is null)
        {
            return codes;
        }
        // A row with one default key leaves the second code at None, and values past the second
        // are ignored.
        for (var i = 0; i < 2 && i < values.Length; i++)
        {
            // RemoveQuickKeyData stores a freed key as an empty field, so this is a normal state
            // and not logged.
            if (values[i].Length == 0)
            {
                continue;
            }
            if (!Input.TryParseKey(values[i], out codes[i]))
            {
                CDebug.LogErrorFormat("快捷键 {0} 的值 {1} 不是按键名", key, values[i]);
                // The parse writes straight into the array, so a failed one is set back to None
                // explicitly.
                codes[i] = KeyCode.None;
            }
        }
        return codes;
    }

    /// <summary>A key name as shown: digits without "Alpha", the mouse buttons by their translated names.</summary>
    public static string FormatQuickKeyString(string keyCode)
    {
        // "Alpha1" is shown as "1".
        if (keyCode.Contains("Alpha", StringComparison.Ordinal))
        {
            return keyCode.Replace("Alpha", string.Empty, StringComparison.Ordinal);
        }
        return keyCode switch
        {
            "Mouse0" => CTranslateText.GetShowText("鼠标左键"),
            "Mouse1" => CTranslateText.GetShowText("鼠标右键"),
            _ => keyCode,
        };
    }

    /// <summary>
    /// A switch without an answer, such as one whose row belongs to the other platform, counts as
    /// off and therefore mutes.
    /// </summary>
    public static void UpdateMusic() => CAudioHelper.MuteBGMusic(!IsMusicOpen());

    public static void UpdateSound() => CAudioHelper.MuteSound(!IsSoundOpen());

    public static void UpdateFrameRate() => Time.TargetFrameRate = GetFrameRate();

    public static void UpdateQualityLevel(bool applyExChange)
    {
        QualitySettings.SetQualityLevel(GetQualityLevel(), applyExChange);
        CDebug.LogFormat("QualityLevel:{0}, vSyncCount:{1}", QualitySettings.Level, Time.VSyncCount);
    }

    /// <summary>
    /// Reads the table's flag alone: unlike GetSettingData, it ignores GM mode and the platform.
    /// </summary>
    public static bool IsSettingEnable(string key) => CSettingDesignData.GetData(key) is { } row && row.Enable != "N";

    private static int ParseInt(string key, string text, int fallback)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v))
        {
            return v;
        }
        CDebug.LogErrorFormat("设置 {0} 的值 {1} 不是整数", key, text);
        return fallback;
    }

    /// <summary>
    /// The invariant culture makes "1.5" read the same under every system locale; "1,5" is refused
    /// and gives the fallback.
    /// </summary>
    private static float ParseFloat(string key, string text, float fallback)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
        {
            return v;
        }
        CDebug.LogErrorFormat("设置 {0} 的值 {1} 不是数字", key, text);
        return fallback;
    }
}
