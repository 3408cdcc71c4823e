using System.Numerics;
using Engine;

/// <summary>What both page bases share: the rows a page lists, its template, and the widget of a row.</summary>
internal static class CSettingPages
{
    public const string Graphics = "画面设置";

    public const string Audio = "音效设置";

    public const string Game = "功能设置";

    public const string Control = "控制设置";

    /// <summary>The group's rows for this platform, in table order; rows switched off only in GM mode.</summary>
    public static List<CSettingDesignDataDetail> Rows(string group, bool pc) =>
        [.. (CSettingDesignData.GetListByIndex(group) ?? []).Where(r => r.Belong != (pc ? "移动" : "PC") && (CMain.GMSuperMode || r.Enable != "N"))];

    /// <summary>The condition's setting holds its label now.</summary>
    public static bool ConditionMet(CSettingDesignDataDetail row) =>
        row.Condition.Count < 2 || (CSettingData.GetSettingConfigValue(row.Condition[0]) is { Count: > 0 } shown && shown.Contains(row.Condition[1]));

    public static SceneObject BuildPage<T>(string name)
        where T : CPanel, new()
    {
        var root = CUIBuild.Root(name);
        root.StretchToParent();
        var page = root.SceneObject.AddComponent<T>();
        var container = CUIBuild.Stretch("list", root).SceneObject.AddComponent<CScrollViewContainer>();
        container.scrollViewPadding = Vector2.Zero;
        page.scrollViewContainers.Add(container);
        return root.SceneObject;
    }

    public static void LayoutList(CPanel page)
    {
        if (page.GetScrollViewContainer(0) is not { } container)
        {
            return;
        }
        container.SetGridLayout(1080f, 100f, 0f, 50f, 0f, 0f);
        if (container.GetScrollView(0) is { } view)
        {
            view.SetAsyncOptOnceLimit(10);
            view.SetVerticalRow(1);
        }
    }

    /// <summary>The widget of a row under <paramref name="parent"/>; none for a type this platform does not show.</summary>
    public static SceneObject? CreateWidget(CSettingDesignDataDetail row, Transform parent, bool pc, CUtil.NormalCallbackFuncTwoParam save)
    {
        switch (row.Type)
        {
            case "单选":
                var selection = CUI.Create<CSettingSelection>("CSettingSelection", parent);
                (selection.configKey, selection.saveCallback) = (row._Key, save);
                return selection.SceneObject;
            case "开关":
                var sw = CUI.Create<CSettingSwitch>("CSettingSwitch", parent);
                (sw.configKey, sw.saveCallback) = (row._Key, save);
                return sw.SceneObject;
            case "滑动":
                var slider = CUI.Create<CSettingSlider>("CSettingSlider", parent);
                (slider.configKey, slider.saveCallback) = (row._Key, save);
                return slider.SceneObject;
            case "快捷键" when pc:
                var key = CUI.Create<CSettingQuickKey>("CSettingQuickKey", parent);
                (key.configKey, key.saveCallback) = (row._Key, save);
                return key.SceneObject;
            default:
                return null;
        }
    }

    /// <summary>The reactions of the graphics and audio pages to what takes effect at once.</summary>
    public static void Apply(string key, bool quality)
    {
        switch (key)
        {
            case "帧率设置":
                CSettingHelper.UpdateFrameRate();
                break;
            case "画面质量" when quality:
                CSettingHelper.UpdateQualityLevel(false);
                break;
            case "音乐":
            case "音效":
                CSettingHelper.UpdateMusic();
                CSettingHelper.UpdateSound();
                break;
        }
    }
}
