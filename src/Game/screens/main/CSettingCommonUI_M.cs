/*
 * Builds a phone settings list holding only the rows whose condition is met. OnScrollViewCreated
 * filters the rows and notes in listCondition which settings decide the filter. SaveCallback
 * refreshes the list when one of those settings changes, so the filter runs again on the stored
 * values.
 */
using Engine;

/// <summary>The phone page base: a row whose condition is not met is left out, and a change of a condition setting rebuilds the list.</summary>
public class CSettingCommonUI_M : CPanel
{
    public List<string> listCondition = [];

    public virtual List<CSettingDesignDataDetail>? GetDataList() => null;

    public virtual void SaveCallback(object? objKey, object? objValue)
    {
        if (objKey is string key && listCondition.Contains(key))
        {
            RefreshScrollView();
        }
    }

    public void RefreshScrollView() => RefreshScrollView(0, 0);

    public override List<object?> OnScrollViewCreated(int iContainer, int iScrollView)
    {
        listCondition.Clear();
        var list = new List<object?>();
        foreach (var row in GetDataList() ?? [])
        {
            if (row.Condition.Count > 1)
            {
                var shown = CSettingData.GetSettingConfigValue(row.Condition[0]);
                if (shown is { Count: > 0 })
                {
                    // Noted before the label is compared, so a row left out now can return. With a
                    // condition of X and "on" while X holds "off", the row is skipped but a change
                    // of X still rebuilds the list.
                    listCondition.Add(row.Condition[0]);
                }
                // A controlling setting without a value counts as not met.
                if (shown is not { Count: > 0 } || !shown.Contains(row.Condition[1]))
                {
                    continue;
                }
            }
            list.Add(row);
        }
        return list;
    }

    public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p) =>
        p is CSettingDesignDataDetail row ? CSettingPages.CreateWidget(row, tranParent, false, SaveCallback)?.Transform : null;

    protected override void OnStart()
    {
        CSettingPages.LayoutList(this);
        ShowScrollView(0, 0);
    }
}
