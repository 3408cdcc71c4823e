/*
 * Shows a setting as a row of radio buttons and stores the chosen position as text. The creator
 * sets configKey and saveCallback first; OnStart then creates a button per entry, marks the stored
 * one and only afterwards attaches the listeners. A button switched on calls SelectCallback, which
 * saves the index and then tells the page.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>A selection row: one radio button per entry; the chosen entry's index is stored.</summary>
public class CSettingSelection : Component
{
    public string configKey = string.Empty;

    public Text? textName;

    public RectTransform? tranSelectionPanel;

    /// <summary>
    /// Shared by the row's buttons, so that switching one on switches the others off.
    /// </summary>
    public ToggleGroup? toggleGroup;

    public CUtil.NormalCallbackFuncTwoParam? saveCallback;

    [CTemplate("CSettingSelection")]
    private static SceneObject BuildTemplate()
    {
        var root = CSettingBuild.Row("CSettingSelection", out var name);
        var ui = root.SceneObject.AddComponent<CSettingSelection>();
        ui.textName = name;
        var panel = CUIBuild.Place("tranSelectionPanel", root, new Vector2(140f, 0f), new Vector2(800f, 80f));
        var row = panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        // Together with the two settings below, this leaves each button at its own size instead of
        // stretching it over the panel.
        row.ChildForceExpandWidth = false;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        ui.tranSelectionPanel = panel;
        ui.toggleGroup = panel.SceneObject.AddComponent<ToggleGroup>();
        return root.SceneObject;
    }

    public List<CSettingSelectionItem> Items() => tranSelectionPanel?.SceneObject.GetComponentsInChildren<CSettingSelectionItem>() ?? [];

    public void SelectCallback(object? index)
    {
        // Invariant text, to match the comparison in OnStart: picking the third entry stores "2".
        // What is stored is the position, so reordering a row's entries changes what a saved value
        // means.
        var value = Convert.ToString(index, CultureInfo.InvariantCulture) ?? string.Empty;
        // Saved before the callback, because the page checks conditions and applies settings from
        // the stored value.
        CSettingData.SaveSettingData(configKey, [value]);
        saveCallback?.Invoke(configKey, value);
    }

    protected override void OnStart()
    {
        // An unknown key leaves the row without a name or buttons.
        if (CSettingDesignData.GetData(configKey) is not { } row || tranSelectionPanel is null)
        {
            return;
        }
        if (textName is not null)
        {
            textName.Content = row.Name;
        }
        // Null when nothing is stored; it matches no index, so no button starts switched on.
        var stored = CSettingData.GetSettingData(configKey) is { Length: > 0 } v ? v[0] : null;
        var items = new List<CSettingSelectionItem>();
        for (var i = 0; i < row.Selection.Count; i++)
        {
            var item = CUI.Create<CSettingSelectionItem>("CSettingSelectionItem", tranSelectionPanel);
            item.selectionIndex = i;
            if (item.txtSelection is not null)
            {
                item.txtSelection.Content = CSettingData.LabelOf(row.Selection[i]);
            }
            item.selectCallback = SelectCallback;
            if (item.toggle is not null)
            {
                item.toggle.Group = toggleGroup;
                if (stored == i.ToString(CultureInfo.InvariantCulture))
                {
                    // Set silently, since showing the stored choice is not a change to save.
                    item.toggle.SetIsOnWithoutNotify(true);
                }
            }
            items.Add(item);
        }
        // A separate pass, so that each button has its group and starting state before any of them
        // can report a change.
        foreach (var item in items)
        {
            item.Listen();
        }
    }
}
