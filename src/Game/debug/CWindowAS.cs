using System.Globalization;
using Engine;

/// <summary>
/// The script of a <see cref="CWindowA"/>: its tabs, the items of each and their looks. A window is customised by
/// overriding the steps; the defaults make the sample window (three tabs of 11, 12 and 13 items).
/// </summary>
public class CWindowAS
{
    public CWindowA? ui;
    public string title = "标题";
    public List<string> tabTexts = [];
    public List<List<object?>> tabItemDatas = [];
    public int maxTabCount;
    public CIconEx? lastTabChecked;
    public int myLayerIndex = CUI.LAYER_UI_LAYER1;
    public bool clearOtherUIwhenOpen = true;
    public bool useExtendButtonCallback;

    /// <summary>Opens the window: tabs first (at least one view), then the items and the rest.</summary>
    public void Init()
    {
        OnInitTabDatas();
        maxTabCount = Math.Max(1, tabTexts.Count);
        tabItemDatas = [.. Enumerable.Range(0, maxTabCount).Select(_ => new List<object?>())];
        ui = CUI.Create<CWindowA>(CWindowA.Template, myLayerIndex);
        ui.script = this;
        ui.ChangeScrollViewCount(1, maxTabCount);
        ui.ShowScrollView(1, 0);
        OnInitItemDatas();
        OnInitOther();
    }

    public void AddTab(string text) => tabTexts.Add(text);

    public void SetGridSize(float width, float height, float spacingX, float spacingY, float paddingLR, float paddingTB) =>
        ui?.GetScrollViewContainer(1)?.SetGridLayout(width, height, spacingX, spacingY, paddingLR, paddingTB);

    public void ShowTab(int index) => ui?.ShowScrollView(1, index);

    public void SetTitle(string text) => title = text;

    public int GetLastScrollViewIndex() => ui?.GetScrollViewContainer(1)?.GetLastScrollViewIndex() ?? -1;

    public virtual void OnInitOther() => SetTitle("默认");

    public virtual void OnInitTabDatas()
    {
        AddTab("tab01");
        AddTab("tab02");
        AddTab("tab03");
    }

    /// <summary>Tab i holds i + 11 entries labelled from "1".</summary>
    public virtual void OnInitItemDatas()
    {
        for (var i = 0; i < tabItemDatas.Count; i++)
        {
            for (var j = 0; j < i + 11; j++)
            {
                tabItemDatas[i].Add(new CStringId(0, string.Empty, string.Empty, (j + 1).ToString(CultureInfo.InvariantCulture)));
            }
        }
    }

    /// <summary>A tab icon; the tab of the list shown last starts marked, and a tap moves the mark and shows its list.</summary>
    public virtual Transform? OnCreateTabStyle(Transform tranParent, int index, object? p)
    {
        var icon = CUI.Create<CIconEx>(CIconEx.Template, tranParent);
        icon.SetBottomText(Convert.ToString((p as CStringId)?.userdata, CultureInfo.InvariantCulture) ?? string.Empty);
        icon.SetBackgroundU2D(CUI.GetSprite("ui_element_button_tabctrl_u2d"));
        CUI.AddScrollViewClicker(icon.SceneObject, 0.95f, (_, _) => CheckTab(icon, index));
        if (index == GetLastScrollViewIndex())
        {
            Mark(icon);
        }
        return icon.Transform;
    }

    /// <summary>An icon showing the entry's label; a tap writes the label to the log.</summary>
    public virtual Transform? OnCreateItemStyle(Transform tranParent, int tabIndex, int index, object? p)
    {
        var icon = CUI.Create<CIconEx>(CIconEx.OldTemplate, tranParent);
        var label = Convert.ToString((p as CStringId)?.userdata, CultureInfo.InvariantCulture) ?? string.Empty;
        icon.SetBottomText(label);
        CUI.AddScrollViewClicker(icon.SceneObject, 0.95f, (_, _) => CDebug.Log(label));
        return icon.Transform;
    }

    private void CheckTab(CIconEx icon, int index)
    {
        if (lastTabChecked is { } old && old)
        {
            old.HideSelected();
            old.EnableClick(true);
        }
        ShowTab(index);
        Mark(icon);
    }

    private void Mark(CIconEx icon)
    {
        icon.ShowSelected();
        lastTabChecked = icon;
        icon.EnableClick(false);
    }
}
