/*
 * Builds the item detail popup on the shared template and fills it for one item. The opener gets
 * the panel with its button row hidden, sets the item and its options, and shows the buttons it
 * wants; the start step then writes the texts and icon and sizes the popup. The item must
 * therefore be set before the start step runs. On destruction the item is handed to the close
 * callback.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The detail popup of an item: name, kind, owned count and description, with the opener's buttons.</summary>
public partial class CItemDetailUI : CPanel
{
    /// <summary>
    /// Read once in OnStart, so a later change does not refresh the texts, yet OnDestroy passes on
    /// whatever is held then. While null, nothing is filled in and the close callback stays silent.
    /// </summary>
    public CItemData? itemData;

    /// <summary>Show the picture and the description of the item's kind (a reward preview's group) instead of the item's own.</summary>
    public bool useItemGroupConfig;

    /// <summary>The quality shown for random items.</summary>
    public int quality;

    public Text? txtName;
    public Text? txtLevel;
    public Text? txtType;
    public Text? txtDesc;
    public Text? txtCount;
    public RectTransform? tranButtonPanel;
    public CSimpleItemIcon? simpleItemIcon;

    public CUtil.NormalCallbackFuncOneParam? cbCloseDetailUI;

    [CTemplate("CItemDetailUI")]
    private static SceneObject BuildTemplate()
    {
        var buttons = new List<SceneObject>();
        // The order of the labels fixes the indexes 0 to 7 that the Show methods below pass on;
        // moving a label without them would show the wrong button.
        var p = CItemDetailBuild.Build("CItemDetailUI", ["放入仓库", "取回背包", "合成", "出售", "使用", "去出售", "放入", "取回"], buttons);
        var ui = p.Root.SceneObject.AddComponent<CItemDetailUI>();
        ui.buttons = buttons;
        (ui.txtName, ui.txtLevel, ui.txtType, ui.txtCount, ui.txtDesc, ui.tranButtonPanel, ui.simpleItemIcon) = (p.Name, p.Level, p.Type, p.Count, p.Desc, p.ButtonPanel, p.Icon);
        // The shared template carries a second description text that this popup never fills.
        p.PartDesc.SceneObject.SetActive(false);
        return p.Root.SceneObject;
    }

    /// <summary>
    /// Show turns on the row as well as the one button. Call it after OnCreate, which hides them
    /// all, and before OnStart, which measures the row; a later call needs RebuildLayout too.
    /// </summary>
    public void ShowPutItemButton() => CItemDetailBuild.Show(tranButtonPanel, buttons, 0);

    public void ShowTakeItemButton() => CItemDetailBuild.Show(tranButtonPanel, buttons, 1);

    public void ShowCombineItemButton() => CItemDetailBuild.Show(tranButtonPanel, buttons, 2);

    public void ShowSellItemButton() => CItemDetailBuild.Show(tranButtonPanel, buttons, 3);

    public void ShowUseItemButton() => CItemDetailBuild.Show(tranButtonPanel, buttons, 4);

    public void ShowJumpSellItemButton() => CItemDetailBuild.Show(tranButtonPanel, buttons, 5);

    public void ShowPutSellItemButton() => CItemDetailBuild.Show(tranButtonPanel, buttons, 6);

    public void ShowTakeSellItemButton() => CItemDetailBuild.Show(tranButtonPanel, buttons, 7);

    public void SetButtonImage(int index, string sprite, Color color) => CItemDetailBuild.SetButtonImage(buttons, index, sprite, color);

    public override void OnClickButton(int index)
    {
    }

    /// <summary>Quality placeholders of a description become the quality's name or a text, in that quality's colour.</summary>
    public static string FillPlaceholders(string desc, int quality)
    {
        // The matches come from a copy taken before the loop, so rewriting desc inside it does not
        // disturb the iteration.
        foreach (Match m in Placeholder().Matches(desc.Replace(" ", string.Empty, StringComparison.Ordinal)))
        {
            var whole = m.Value;
            var inner = m.Groups[1].Value;
            // With quality 0 or less the name form is not filled here; having no colon, a plain
            // {品质名} then stays in the text as it is.
            if (inner.Contains("品质名", StringComparison.Ordinal) && quality > 0)
            {
                var name = CPlayerDefine.GetCodeShowName(CDesignData.GetEquipQualityPrefix(), quality);
                desc = desc.Replace(whole, Colored(name, quality), StringComparison.Ordinal);
                continue;
            }
            // The other form carries its own quality: {品质3:剑} gives q = 3 and becomes 剑 in the
            // colour of quality 3, whatever the quality argument is.
            var parts = inner.Split(':');
            if (parts.Length >= 2 && parts[0].Contains("品质", StringComparison.Ordinal))
            {
                var q = CUtil.IntParse(parts[0].Replace("品质", string.Empty, StringComparison.Ordinal), 0);
                desc = desc.Replace(whole, Colored(parts[1], q), StringComparison.Ordinal);
            }
        }
        return desc;
    }

    /// <summary>The description takes the height it needs and the popup grows or shrinks to hold it and its buttons.</summary>
    public void RebuildLayout()
    {
        // A description 100 high ends at 160 + 100 + 8 = 268, so the popup is 288 high, or 372
        // with the button row. An empty one adds nothing, giving 180.
        var top = CItemDetailBuild.Fit(txtDesc, CItemDetailBuild.DescTop);
        var buttonRow = tranButtonPanel?.SceneObject.ActiveSelf == true ? CItemDetailBuild.ButtonRowHeight : 0f;
        var rt = (RectTransform)Transform;
        rt.SizeDelta = new System.Numerics.Vector2(rt.SizeDelta.X, top + 20f + buttonRow);
        FixPosY();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CItemDetailBuild.HideButtons(tranButtonPanel, buttons);
        if (GetComponent<CPlatformFixSize>() is { } fontFix)
        {
            // The text's preferred height depends on its font size, so the layout is measured
            // again once the font fix is done.
            fontFix.cbFinish = RebuildLayout;
        }
    }

    protected override void OnStart()
    {
        SetBlackAsBack();
        if (itemData is not { } item)
        {
            return;
        }
        var kind = item.ItemType;
        CItemDetailBuild.SetText(txtName, CItemDefine.GetItemShowName(item.itemDId, item.itemLevel, quality));
        // Coins and potions keep the template's text colour. Random equipment takes the popup's
        // quality, other kinds the item's own, read as 0 if it does not parse.
        if (txtName is not null && kind is not ((int)CEnum.ITEMTYPE.COIN or (int)CEnum.ITEMTYPE.POTION))
        {
            txtName.Color = CUtil.GetItemNameColor(kind == (int)CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT ? quality : CUtil.IntParse(item.ItemQuality, 0));
        }
        CItemDetailBuild.SetText(txtLevel, string.Empty);
        CItemDetailBuild.SetText(txtType, kind == (int)CEnum.ITEMTYPE.COIN ? string.Empty : CItemDefine.GetItemTypeShowName(kind));
        var count = CMain.playerData?.GetAllItemCount(item.itemDId, item.itemLevel) ?? 0;
        var shown = kind == (int)CEnum.ITEMTYPE.COIN ? CUtil.FormatNumberToEn(count, 10000) : count.ToString(CultureInfo.InvariantCulture);
        CItemDetailBuild.SetText(txtCount, string.Format(CultureInfo.InvariantCulture, "{0}:{1}", CTranslateText.GetShowText("持有"), shown));
        var group = CItemDetailBuild.GroupOf(useItemGroupConfig, kind);
        if (simpleItemIcon is not null)
        {
            simpleItemIcon.SetBackgroundU2D("ui3_item_gramebg0");
            var groupImage = CUtil.ValidString(group?.Image);
            var runtime = kind == (int)CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT || groupImage ? CItemDefine.GetItemRuntimeId(item.itemDId, item.itemLevel) + "_" + quality.ToString(CultureInfo.InvariantCulture) : string.Empty;
            simpleItemIcon.SetIcon(new CStringId(kind, item.itemDId, runtime, null));
            if (groupImage)
            {
                // Comes after SetIcon so that the group's picture is the last one set.
                simpleItemIcon.SetImageU2D(group!.Image);
            }
        }
        if (item.GetConfig() is { } row)
        {
            // The group's text wins only when it is filled in; otherwise the item's own
            // description is used.
            var desc = CUtil.ValidString(group?.Describe) ? group!.Describe : row.Describe;
            CItemDetailBuild.SetText(txtDesc, FillPlaceholders(desc ?? string.Empty, quality));
        }
        // Runs even without a config row, since the popup must still be sized for its buttons.
        RebuildLayout();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (itemData is not null)
        {
            cbCloseDetailUI?.Invoke(itemData);
        }
    }

    private static string Colored(string text, int quality) =>
        string.Format(CultureInfo.InvariantCulture, "<color=#{1}>{0}</color>", text, CUtil.ColorHex(CUtil.GetItemNameColor(quality)));

    [GeneratedRegex("{([^}]+)}")]
    private static partial Regex Placeholder();
}
