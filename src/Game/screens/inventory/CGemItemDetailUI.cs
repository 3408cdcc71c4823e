using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The detail popup of a gem (unmounted: slot index -1), with the opener's buttons.</summary>
public class CGemItemDetailUI : CPanel
{
    public CEquipGem? equipGem;

    public bool useItemGroupConfig;

    public Text? txtName;
    public Text? txtLevel;
    public Text? txtType;
    public Text? txtDesc;
    public Text? txtPartDesc;
    public Text? txtCount;
    public RectTransform? tranButtonPanel;
    public CSimpleItemIcon? simpleItemIcon;

    public CUtil.NormalCallbackFuncOneParam? cbCloseDetailUI;

    public int highLightPartId;

    [CTemplate("CGemItemDetailUI")]
    private static SceneObject BuildTemplate()
    {
        var buttons = new List<SceneObject>();
        var p = CItemDetailBuild.Build("CGemItemDetailUI", ["放入仓库", "取回背包", "合成", "出售", "镶嵌", "去出售", "卸下", "去镶嵌", "放入", "取回"], buttons);
        var ui = p.Root.SceneObject.AddComponent<CGemItemDetailUI>();
        ui.buttons = buttons;
        (ui.txtName, ui.txtLevel, ui.txtType, ui.txtCount, ui.txtDesc, ui.txtPartDesc, ui.tranButtonPanel, ui.simpleItemIcon) = (p.Name, p.Level, p.Type, p.Count, p.Desc, p.PartDesc, p.ButtonPanel, p.Icon);
        return p.Root.SceneObject;
    }

    public void ShowPutItemButton() => CItemDetailBuild.Show(tranButtonPanel, buttons, 0);

    public void ShowTakeItemButton() => CItemDetailBuild.Show(tranButtonPanel, buttons, 1);

    public void ShowCombineItemButton() => CItemDetailBuild.Show(tranButtonPanel, buttons, 2);

    public void ShowSellItemButton() => CItemDetailBuild.Show(tranButtonPanel, buttons, 3);

    /// <summary>Shows the row and the button, whose click then calls <paramref name="func"/>.</summary>
    public CImageClicker? SetUIButtonCallback(int index, CallbackFunc? func, List<object?>? paramList)
    {
        CItemDetailBuild.Show(tranButtonPanel, buttons, index);
        var clicker = GetButtonClicker(index);
        clicker?.SetCallback(func, paramList);
        return clicker;
    }

    public void SetButtonImage(int index, string sprite, Color color) => CItemDetailBuild.SetButtonImage(buttons, index, sprite, color);

    public override void OnClickButton(int index)
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CItemDetailBuild.HideButtons(tranButtonPanel, buttons);
    }

    protected override void OnStart()
    {
        SetBlackAsBack();
        if (equipGem?.itemData is not { } item)
        {
            return;
        }
        CItemDetailBuild.SetText(txtName, CItemDefine.GetItemShowName(item.itemDId, item.itemLevel, 0));
        if (txtName is not null)
        {
            txtName.Color = CUtil.GetItemNameColor(CUtil.IntParse(item.ItemQuality, 0));
        }
        CItemDetailBuild.SetText(txtLevel, string.Empty);
        CItemDetailBuild.SetText(txtType, CItemDefine.GetItemTypeShowName(item.ItemType));
        var count = CMain.playerData?.GetAllItemCount(item.itemDId, item.itemLevel) ?? 0;
        CItemDetailBuild.SetText(txtCount, string.Format(CultureInfo.InvariantCulture, "{0}:{1}", CTranslateText.GetShowText("持有"), count));
        if (simpleItemIcon is not null)
        {
            simpleItemIcon.SetBackgroundU2D("ui3_item_gramebg0");
            simpleItemIcon.SetIcon(new CStringId(item.ItemType, item.itemDId, string.Empty, null));
        }
        if (item.GetConfig() is { } row)
        {
            CItemDetailBuild.SetText(txtDesc, row.Describe ?? string.Empty);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (equipGem?.itemData is { } item)
        {
            cbCloseDetailUI?.Invoke(item);
        }
    }
}
