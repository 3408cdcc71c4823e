/*
 * Builds and runs one settings row whose slider edits a numeric setting. The template creates the
 * labels and the track and hands them to the component; configKey has to be filled in before
 * OnStart, which reads it once to find the design row. OnStart takes the range from the first two
 * selections, loads the stored value and only then starts listening. From then on each change is
 * saved through CSettingData and passed on to saveCallback.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>A slider row between the two entries' values; the value is stored as a decimal text.</summary>
public class CSettingSlider : Component
{
    public string configKey = string.Empty;

    public Text? textName;

    public Text? textValue1;

    public Text? textValue2;

    public Slider? slider;

    public CUtil.NormalCallbackFuncTwoParam? saveCallback;

    [CTemplate("CSettingSlider")]
    private static SceneObject BuildTemplate()
    {
        var root = CSettingBuild.Row("CSettingSlider", out var name);
        var ui = root.SceneObject.AddComponent<CSettingSlider>();
        ui.textName = name;
        ui.textValue1 = CSettingBuild.Label(root, "textValue1", new Vector2(-170f, 0f), new Vector2(120f, 60f), 26, CSettingBuild.Light, TextAnchor.MiddleRight);
        ui.textValue2 = CSettingBuild.Label(root, "textValue2", new Vector2(430f, 0f), new Vector2(120f, 60f), 26, CSettingBuild.Light);
        var track = CUIBuild.Place("slider", root, new Vector2(130f, 0f), new Vector2(460f, 22f));
        CUIBuild.Image(track, Color.FromBytes(90, 70, 55));
        // Both anchors sit at x = 0 and the size delta is zero, so the fill starts with no width
        // at its parent's full height.
        var fill = RectTransform.Create("Fill", CUIBuild.Stretch("Fill Area", track));
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.SizeDelta = Vector2.Zero;
        CUIBuild.Image(fill, Color.FromBytes(240, 180, 60));
        var handle = RectTransform.Create("Handle", CUIBuild.Stretch("Handle Slide Area", track));
        handle.SizeDelta = new Vector2(44f, 44f);
        CUIBuild.Image(handle, Color.FromBytes(250, 240, 220), "ui3_button2");
        ui.slider = track.SceneObject.AddComponent<Slider>();
        ui.slider.FillRect = fill;
        ui.slider.HandleRect = handle;
        return root.SceneObject;
    }

    public void OnSliderValueChange(float value)
    {
        // The invariant culture keeps the decimal point a dot in any locale, so that Num can read
        // the text back.
        var text = value.ToString(CultureInfo.InvariantCulture);
        CSettingData.SaveSettingData(configKey, [text]);
        saveCallback?.Invoke(configKey, value);
    }

    protected override void OnStart()
    {
        // Without a design row or a slider no listener is added, and the row saves nothing.
        if (CSettingDesignData.GetData(configKey) is not { } row || slider is null)
        {
            return;
        }
        if (textName is not null)
        {
            textName.Content = row.Name;
        }
        // The range comes before the stored value, so the value is set against the right limits.
        // With fewer than two selections the slider keeps the range it has.
        if (row.Selection.Count >= 2)
        {
            Set(textValue1, CSettingData.LabelOf(row.Selection[0]));
            Set(textValue2, CSettingData.LabelOf(row.Selection[1]));
            slider.MinValue = Num(CSettingData.ValueOf(row.Selection[0]));
            slider.MaxValue = Num(CSettingData.ValueOf(row.Selection[1]));
        }
        if (CSettingData.GetSettingData(configKey) is { Length: > 0 } v)
        {
            slider.SetValueWithoutNotify(Num(v[0]));
        }
        // Added last, so setting the range and the stored value above cannot write the setting
        // back.
        slider.OnValueChanged.AddListener(OnSliderValueChange);
    }

    /// <summary>
    /// Text that does not parse counts as 0.
    /// </summary>
    private static float Num(string s) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0f;

    private static void Set(Text? text, string s)
    {
        if (text is not null)
        {
            text.Content = s;
        }
    }
}
