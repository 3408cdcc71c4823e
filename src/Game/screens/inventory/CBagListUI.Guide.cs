using Engine;

/// <summary>
/// The grid's guide for the socket task: while such a task is open and the socket screen is shown, an arrow sits on
/// the first cell until a cell is tapped, and the gem popup points at its mount button.
/// </summary>
public partial class CBagListUI
{
    /// <summary>A socket task is unfinished and the socket screen is open.</summary>
    public static bool IsSocketGuideOn() =>
        CMain.playerData?.IsExistEquipSlotNotFinishTask() == true && CUI.GetUI<CEquipExSlotUI>(CUI.LAYER_UI_LAYER1) is not null;

    /// <summary>The arrow of the first cell made (item numbers start at 1).</summary>
    private static void ShowFirstCellGuide(Transform? cell, int iItem)
    {
        if (iItem == 1 && cell?.SceneObject.GetComponent<CSimpleItemIcon>() is { } icon && IsSocketGuideOn())
        {
            icon.ShowGuideArrow(true);
        }
    }

    private static void HideCellGuide(CSimpleItemIcon icon)
    {
        if (IsSocketGuideOn())
        {
            icon.ShowGuideArrow(false);
        }
    }

    /// <summary>
    /// The arrow hangs under the list and follows its icon; an icon going back to the pool takes it down, or it would
    /// come back on whichever cell the pool hands that icon to next.
    /// </summary>
    private static void DropCellGuide(SceneObject go) => go.GetComponent<CSimpleItemIcon>()?.ShowGuideArrow(false);

    private static void ShowMountGuide(CGemItemDetailUI ui)
    {
        if (IsSocketGuideOn())
        {
            ui.ShowGuideArrow(true);
        }
    }
}
