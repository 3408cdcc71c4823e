/*
 * Builds and runs an on/off settings row made of two toggles in one group. OnStart calls Init,
 * which needs configKey set by then: it shows the stored state and then listens to both toggles. A
 * toggle that turns on goes through Save, which stores its text and tells saveCallback.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>A switch row: on stores "0", off stores "1".</summary>
public class CSettingSwitch : Component
{
    public const string On = "0";

    public const string Off = "1";

    public string configKey = string.Empty;

    public Text? textName;

    public Toggle? togOpen;

    public Toggle? togClose;

    public CUtil.NormalCallbackFuncTwoParam? saveCallback;

    [CTemplate("CSettingSwitch")]
    private static SceneObject BuildTemplate()
    {
        var root = CSettingBuild.Row("CSettingSwitch", out var name);
        var ui = root.SceneObject.AddComponent<CSettingSwitch>();
        ui.textName = name;
        var group = root.SceneObject.AddComponent<ToggleGroup>();
        ui.togOpen = CSettingBuild.Toggle(root, "togOpen", new Vector2(-140f, 0f), "开", out _);
        ui.togClose = CSettingBuild.Toggle(root, "togClose", new Vector2(70f, 0f), "关", out _);
        ui.togOpen.Group = group;
        ui.togClose.Group = group;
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
        // Only a stored "0" shows as on; a missing, empty or different value shows as off.
        var open = CSettingData.GetSettingData(configKey) is { Length: > 0 } v && v[0] == On;
        (open ? togOpen : togClose)?.SetIsOnWithoutNotify(true);
        // The listeners come after the state is set, so showing the stored value does not save it
        // again.
        togOpen?.OnValueChanged.AddListener(SelectOpen);
        togClose?.OnValueChanged.AddListener(SelectClose);
    }

    public void SelectOpen(bool isOn) => Save(isOn, On);

    public void SelectClose(bool isOn) => Save(isOn, Off);

    protected override void OnStart() => Init();

    private void Save(bool isOn, string value)
    {
        // Switching over changes both toggles. Only the one turned on saves, so one switch gives
        // one write and one callback.
        if (!isOn)
        {
            return;
        }
        CSettingData.SaveSettingData(configKey, [value]);
        saveCallback?.Invoke(configKey, value);
    }
}
