using Coms;
using Engine;
using Engine.Input;

/// <summary>
/// The small row from which the player picks the potion kind the potion button uses; the kind in use is not offered.
/// It goes at the next release of the primary pointer, after a click on a choice has been handled.
/// </summary>
public class UIBattleItemBar : Component
{
    public Transform? tranItemPanel;
    public CUtil.NormalCallbackFuncOneParam? selectItemCB;

    private int touchesHeld;

    // The release that opened the bar (the change button clicks on release) is not the next release.
    private int openedFrame = -1;

    protected override void OnCreate() => openedFrame = Time.FrameCount;

    public void InitUI(SortedDictionary<int, CItemData> itemList, int itemSubType)
    {
        if (tranItemPanel is not null)
        {
            CUtil.RemoveAllChildrenImmediate(tranItemPanel);
        }
        foreach (var (kind, stack) in itemList)
        {
            if (itemSubType == -1 || itemSubType != kind)
            {
                CreateBattleItemBarIcon(kind, stack);
            }
        }
    }

    public void CreateBattleItemBarIcon(int itemSubType, CItemData itemData)
    {
        if (CItemsDesignData.GetData(itemData.itemDId) is not { } row || CreateBattleItemBarIcon() is not { } icon)
        {
            return;
        }
        if (icon.imageIcon is not null)
        {
            icon.imageIcon.Sprite = SAdapter.LoadSprite(string.Empty, row.Image);
        }
        icon.SceneObject.GetOrAddComponent<CImageClicker>().SetCallback((_, _) => selectItemCB?.Invoke(itemSubType), null);
    }

    public virtual UIBattleItemBarIcon? CreateBattleItemBarIcon() => null;

    protected override void OnUpdate()
    {
        var touches = Input.Touches.Count;
        var released = Input.GetKeyUp(KeyCode.Mouse0) || touches < touchesHeld;
        touchesHeld = touches;
        if (released && Time.FrameCount != openedFrame)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
