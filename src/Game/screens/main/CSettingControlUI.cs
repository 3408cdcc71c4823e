/*
 * Lists the desktop control rows and captures a new key for one field at a time. A tapped field
 * arrives through SaveCallback and becomes checkQuckKeyItem; OnUpdate then watches for a key press
 * and passes its name to SaveQuickKey. That method frees the key elsewhere, stores it, updates the
 * field's text and ends the wait.
 */
using Engine;
using Engine.Input;

/// <summary>
/// The desktop control page: a tapped key field waits (blinking) for the next key; Backspace clears it. A key
/// already bound elsewhere in the group is taken from there first, so one key drives at most one field.
/// </summary>
public class CSettingControlUI : CSettingCommonUI
{
    /// <summary>
    /// The field waiting for a key, or null when none is; change it through SetCheckQuickKeyItem so
    /// the blinking follows.
    /// </summary>
    public CSettingQuickKeyItem? checkQuckKeyItem;

    [CTemplate("CSettingControlUI")]
    private static SceneObject BuildTemplate() => CSettingPages.BuildPage<CSettingControlUI>("CSettingControlUI");

    public override List<CSettingDesignDataDetail>? GetDataList() => CSettingPages.Rows(CSettingPages.Control, true);

    public override void SaveCallback(object? objKey, object? objValue)
    {
        base.SaveCallback(objKey, objValue);
        if (objValue is CSettingQuickKeyItem item)
        {
            // A second tap on the waiting field cancels the wait and leaves its key as it was.
            SetCheckQuickKeyItem(item == checkQuckKeyItem ? null : item);
        }
    }

    public void SetCheckQuickKeyItem(CSettingQuickKeyItem? item)
    {
        checkQuckKeyItem?.StopBlink();
        checkQuckKeyItem = item;
        item?.StartBlink(0f);
    }

    public void SaveQuickKey(string keyCode)
    {
        if (checkQuckKeyItem is not { } item)
        {
            return;
        }
        if (keyCode.Length > 0)
        {
            // Must come before the row's values are read below: if the key sat in this row's other
            // field, reading earlier would write the old binding back.
            CSettingData.RemoveQuickKeyData(keyCode, out var freed);
            if (freed.Length > 0)
            {
                UpdateQuickKey(freed);
            }
        }
        var values = CSettingData.QuickKeyFields(CSettingData.GetSettingData(item.configKey));
        // An index outside the stored fields changes no value.
        if (item.keyIndex >= 0 && item.keyIndex < values.Count)
        {
            values[item.keyIndex] = keyCode;
        }
        CSettingData.SaveSettingData(item.configKey, [.. values]);
        if (item.txtValue is not null)
        {
            item.txtValue.Content = CSettingHelper.FormatQuickKeyString(keyCode);
        }
        SetCheckQuickKeyItem(null);
    }

    /// <summary>Shows a row's stored keys again.</summary>
    public void UpdateQuickKey(string configkey)
    {
        // A row without a widget needs no redraw; it reads the stored keys when it starts.
        if (arrayConditionObject.TryGetValue(configkey, out var widget) && widget.GetComponent<CSettingQuickKey>() is { } row)
        {
            row.Init();
        }
    }

    protected override void OnUpdate()
    {
        if (checkQuckKeyItem is null || !Input.AnyKeyDown)
        {
            return;
        }
        foreach (var key in Input.HeldKeys)
        {
            // Keys held since an earlier frame are passed over, and so are the two main mouse
            // buttons, or the tap that picks a field could be bound to it.
            if (!Input.GetKeyDown(key) || key is KeyCode.Mouse0 or KeyCode.Mouse1)
            {
                continue;
            }
            SaveQuickKey(key == KeyCode.Backspace ? string.Empty : Input.KeyName(key));
            // One press fills one field, so further keys pressed in the same frame are ignored.
            return;
        }
    }
}
