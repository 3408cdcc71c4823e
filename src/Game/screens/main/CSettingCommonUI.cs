/*
 * Builds a desktop settings list from the rows a subclass returns in GetDataList, and keeps
 * conditional rows in step with the setting they depend on. OnStart lays out and shows scroll view
 * 0, whose rows come from OnScrollViewCreated and whose widgets come from OnScrollItemCreated. Two
 * dictionaries lead from a changed setting to its dependent row and on to that row's widget, which
 * SaveCallback shows or hides.
 */
using Engine;

/// <summary>The desktop page base: every row is listed; a row whose condition is not met is hidden and shown in place when it is.</summary>
public class CSettingCommonUI : CPanel
{
    /// <summary>
    /// Keyed by the controlling setting, not by the dependent row; holds one row per setting.
    /// </summary>
    public Dictionary<string, CSettingDesignDataDetail> arrayCondition = [];

    public Dictionary<string, SceneObject> arrayConditionObject = [];

    public virtual List<CSettingDesignDataDetail>? GetDataList() => null;

    public virtual void SaveCallback(object? objKey, object? objValue)
    {
        if (objKey is not string key || !arrayCondition.TryGetValue(key, out var row) || !arrayConditionObject.TryGetValue(row._Key, out var widget))
        {
            return;
        }
        // The condition is read from stored settings, so a widget must save its value before it
        // reports the change.
        widget.SetActive(IsVisable(row._Key));
        GetScrollViewContainer(0)?.GetScrollView(0)?.SetViewScroll();
    }

    public bool IsVisable(string key) => CSettingDesignData.GetData(key) is { } row && CSettingPages.ConditionMet(row);

    public override List<object?> OnScrollViewCreated(int iContainer, int iScrollView)
    {
        arrayCondition.Clear();
        var list = new List<object?>();
        foreach (var row in GetDataList() ?? [])
        {
            if (row.Condition.Count > 1)
            {
                arrayCondition[row.Condition[0]] = row;
            }
            list.Add(row);
        }
        return list;
    }

    public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p)
    {
        if (p is not CSettingDesignDataDetail row || CSettingPages.CreateWidget(row, tranParent, true, SaveCallback) is not { } widget)
        {
            return null;
        }
        if (row.Type != "滑动")
        {
            arrayConditionObject[row._Key] = widget;
        }
        if (!IsVisable(row._Key))
        {
            // Hidden rather than skipped, so that SaveCallback has a widget to show later.
            widget.SetActive(false);
        }
        return widget.Transform;
    }

    protected override void OnStart()
    {
        CSettingPages.LayoutList(this);
        ShowScrollView(0, 0);
    }
}
