/*
 * Shows one action's two key fields on desktop and reports which field was tapped. The creator
 * sets configKey and saveCallback before OnStart runs Init, which fills the fields from the stored
 * keys. A tap goes from the field's clicker through SelectCallback to the page, with the field
 * itself as the value. Init can run again later to show changed bindings.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>A quick-key row of the desktop: two key fields; a tap on a field lets it wait for a key.</summary>
public class CSettingQuickKey : Component
{
    public string configKey = string.Empty;

    public CUtil.NormalCallbackFuncTwoParam? saveCallback;

    public Text? textName;

    /// <summary>
    /// Array position equals the field's keyIndex and the position of its key in the stored values.
    /// </summary>
    public CSettingQuickKeyItem[] settingQuickKeyItems = [];

    [CTemplate("CSettingQuickKey")]
    private static SceneObject BuildTemplate()
    {
        var root = CSettingBuild.Row("CSettingQuickKey", out var name);
        var ui = root.SceneObject.AddComponent<CSettingQuickKey>();
        ui.textName = name;
        var items = new List<CSettingQuickKeyItem>();
        // The fields are centred at x = -100 and x = 180; each is 240 wide, which leaves a gap of
        // 40.
        for (var i = 0; i < 2; i++)
        {
            var item = CUI.Create<CSettingQuickKeyItem>("CSettingQuickKeyItem", root);
            ((RectTransform)item.Transform).AnchoredPosition = new Vector2(-100f + (280f * i), 0f);
            items.Add(item);
        }
        ui.settingQuickKeyItems = [.. items];
        return root.SceneObject;
    }

    public void Init()
    {
        if (CSettingDesignData.GetData(configKey) is not { } row)
        {
            return;
        }
        if (textName is not null)
        {
            textName.Content = row.Name;
        }
        var values = CSettingData.GetSettingData(configKey) ?? [];
        for (var i = 0; i < settingQuickKeyItems.Length; i++)
        {
            var item = settingQuickKeyItems[i];
            item.keyIndex = i;
            item.configKey = configKey;
            item.selectCallback = SelectCallback;
            // Missing stored values show as blank: with one key stored, field 0 shows it and field
            // 1 is empty.
            var text = i < values.Length ? CSettingHelper.FormatQuickKeyString(values[i]) : string.Empty;
            // A fixed key moves to the read-only label, loses its background and gets no clicker,
            // so it cannot be picked for rebinding.
            if (row.AllowModify == "N")
            {
                item.imageBg?.SceneObject.SetActive(false);
                Set(item.txtReadOnlyValue, text);
                Set(item.txtValue, string.Empty);
                continue;
            }
            Set(item.txtValue, text);
            Set(item.txtReadOnlyValue, string.Empty);
            // Init runs again whenever the page frees a key from this row; the check keeps one
            // clicker per field.
            if (item.SceneObject.GetComponent<CScrollViewClicker>() is null)
            {
                // The lambda needs its own copy, because the loop variable is shared and would be
                // 2 by the time of a tap, which SelectCallback rejects.
                var index = i;
                CUI.AddScrollViewClicker(item.SceneObject, 0.95f, (_, _) => item.selectCallback?.Invoke(index));
            }
        }
    }

    public void SelectCallback(object? index)
    {
        if (index is int i && i >= 0 && i < settingQuickKeyItems.Length)
        {
            saveCallback?.Invoke(configKey, settingQuickKeyItems[i]);
        }
    }

    protected override void OnStart() => Init();

    private static void Set(Text? text, string s)
    {
        if (text is not null)
        {
            text.Content = s;
        }
    }
}
