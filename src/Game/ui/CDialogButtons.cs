using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The dialogs' button indices, slider rules and material icons, used by <see cref="CDialogBase"/> and its dialogs.</summary>
internal static class CDialogButtons
{
    public const int Cancel = 0;
    public const int Ok = 1;
    public const int Minus = 2;
    public const int Plus = 3;
    public const int Cancel2 = 4;
    public const int Confirm = 5;
    public const int Ad = 6;

    public const string SliderFormat = "数量<color=#006704>{0}</color>";

    /// <summary>The label of the button at <paramref name="index"/>, when the panel has that button.</summary>
    public static Text? Label(CPanel panel, int index) =>
        index < panel.buttons.Count ? panel.buttons[index].Transform.Find("Text")?.SceneObject.GetComponent<Text>() : null;

    /// <summary>Shows or hides a button; a button shown gets its click sound (one hidden in the template had none yet).</summary>
    public static void Show(CPanel panel, int index, bool flag)
    {
        if (index < panel.buttons.Count)
        {
            panel.buttons[index].SetActive(flag);
            if (flag)
            {
                ApplySound(panel, index);
            }
        }
    }

    /// <summary>Cancel and the second Cancel sound as cancelling, OK and the single confirm button as confirming; the others keep the template's.</summary>
    public static void ApplySounds(CPanel panel)
    {
        for (var i = 0; i < panel.buttons.Count; i++)
        {
            ApplySound(panel, i);
        }
    }

    private static void ApplySound(CPanel panel, int index)
    {
        CClickerSound.ClickSoundType? type = index switch
        {
            Cancel or Cancel2 => CClickerSound.ClickSoundType.Cancel,
            Ok or Confirm => CClickerSound.ClickSoundType.Confirm,
            _ => null,
        };
        if (type is { } t && panel.GetButtonClicker(index)?.clickerSound is { } sound)
        {
            sound.SetSoundType(t);
        }
    }

    /// <summary>Minus and plus change the value by one while the slider can change and the bound is not reached.</summary>
    public static void Step(Slider? slider, int direction)
    {
        if (slider is null || !slider.Interactable)
        {
            return;
        }
        if (direction < 0 && slider.Value > slider.MinValue)
        {
            slider.Value -= 1f;
        }
        else if (direction > 0 && slider.Value < slider.MaxValue)
        {
            slider.Value += 1f;
        }
    }

    /// <summary>The count text, and minus and plus enabled exactly where they can change the value.</summary>
    public static void Refresh(CPanel panel, Slider? slider, Text? textSlider)
    {
        if (slider is null)
        {
            return;
        }
        if (textSlider is not null)
        {
            textSlider.Content = string.Format(CultureInfo.InvariantCulture, SliderFormat, slider.Value.ToString(CultureInfo.InvariantCulture));
        }
        var live = slider.Interactable;
        CUtil.SetButtonEnabled(Button(panel, Minus), live && slider.Value != slider.MinValue);
        CUtil.SetButtonEnabled(Button(panel, Plus), live && slider.Value != slider.MaxValue);
    }

    /// <summary>Bounds and value; equal whole-number bounds show the full amount on a range from 0 that cannot change.</summary>
    public static void Setup(Slider slider, float minValue, float maxValue, float value, bool wholeNumbers)
    {
        slider.Interactable = true;
        slider.WholeNumbers = wholeNumbers;
        slider.MinValue = float.MinValue;
        slider.MaxValue = maxValue;
        slider.MinValue = minValue;
        slider.Value = value;
        if (wholeNumbers && minValue == maxValue)
        {
            slider.MinValue = 0f;
            slider.Interactable = false;
        }
    }

    /// <summary>
    /// One material icon per row (item id, level, owned and needed counts); a tap opens the item popup as a child of
    /// <paramref name="owner"/>, right of the icon.
    /// </summary>
    public static void AddMaterialIcons(CPanel owner, RectTransform? iconPanel, List<string[]>? rows)
    {
        if (iconPanel is null || rows is not { Count: > 0 })
        {
            return;
        }
        iconPanel.SceneObject.SetActive(true);
        foreach (var row in rows)
        {
            var item = CUI.Create<CInstanceMatItem>("CInstanceMatItem", iconPanel);
            item.itemDId = At(row, 0);
            item.itemLevel = CUtil.IntParse(At(row, 1), -1);
            item.itemCount = CUtil.IntParse(At(row, 2), 0);
            item.needCount = CUtil.IntParse(At(row, 3), 0);
            var clicker = item.SceneObject.GetOrAddComponent<CImageClicker>();
            clicker.SetScale(0.95f);
            clicker.SetCallback((_, _) =>
            {
                var popup = CUI.Create<CItemDetailUI>("CItemDetailUI", owner.Transform);
                popup.itemData = new CItemData(item.itemDId, item.itemLevel, item.itemCount);
                popup.SetRightPosition(item.Transform, 5f, 0f);
            }, null);
        }
    }

    public static void Rebuild(params RectTransform?[] panels)
    {
        foreach (var rt in panels)
        {
            if (rt is not null)
            {
                CUtil.ForceRefreshLayout(rt);
            }
        }
    }

    public static Vector3 Up(float by) => new(0f, by, 0f);

    private static SceneObject? Button(CPanel panel, int index) => index < panel.buttons.Count ? panel.buttons[index] : null;

    private static string At(string[] row, int i) => i < row.Length ? row[i] ?? string.Empty : string.Empty;

    /// <summary>Sets a caption or text when the template has it.</summary>
    public static void SetLabel(Text? label, string str)
    {
        if (label is not null)
        {
            label.Content = str ?? string.Empty;
        }
    }
}
