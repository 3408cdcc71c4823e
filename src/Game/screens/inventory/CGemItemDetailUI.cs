using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The detail popup of a gem (unmounted: slot index -1): what it gives on each part that can hold it, the part
/// of <see cref="highLightPartId"/> in yellow, and the opener's buttons.
/// </summary>
public class CGemItemDetailUI : CPanel
{
    public CEquipGem? equipGem;

    public bool useItemGroupConfig;

    public Text? txtName;
    public Text? txtLevel;
    public Text? txtType;
    public Text? txtDesc;
    public Text? txtPartDesc;

    /// <summary>The second column of the part lines, shown only when one column would run off the screen.</summary>
    public Text? txtPartDescRight;
    public Text? txtCount;
    public RectTransform? tranButtonPanel;
    public CSimpleItemIcon? simpleItemIcon;

    public CUtil.NormalCallbackFuncOneParam? cbCloseDetailUI;

    public int highLightPartId;

    public CArrow? guideArrow;

    public const int MountButton = 4;

    private string partDescText = string.Empty;

    [CTemplate("CGemItemDetailUI")]
    private static SceneObject BuildTemplate()
    {
        var buttons = new List<SceneObject>();
        var p = CItemDetailBuild.Build("CGemItemDetailUI", ["放入仓库", "取回背包", "合成", "出售", "镶嵌", "去出售", "卸下", "去镶嵌", "放入", "取回"], buttons);
        var ui = p.Root.SceneObject.AddComponent<CGemItemDetailUI>();
        ui.buttons = buttons;
        (ui.txtName, ui.txtLevel, ui.txtType, ui.txtCount, ui.txtDesc, ui.txtPartDesc, ui.tranButtonPanel, ui.simpleItemIcon) = (p.Name, p.Level, p.Type, p.Count, p.Desc, p.PartDesc, p.ButtonPanel, p.Icon);
        ui.txtPartDescRight = CItemDetailBuild.PartColumn(p.Root, p.PartDesc, "txtPartDescRight");
        // The arrow points at the mount button (4), the fifth in the row.
        ui.guideArrow = CUI.Create<CArrow>("CArrowDown", p.ButtonPanel);
        ((RectTransform)ui.guideArrow.Transform).AnchoredPosition = new Vector2(0f, 70f);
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

    /// <summary>
    /// Shown, the arrow leaves the popup for the layer's parent (keeping its place on screen), so it draws above
    /// every popup of the layer.
    /// </summary>
    public void ShowGuideArrow(bool flag)
    {
        if (guideArrow is null || !guideArrow)
        {
            return;
        }
        guideArrow.SceneObject.SetActive(flag);
        if (flag && guideArrow.Transform.IsChildOf(Transform) && Transform.Parent?.Parent is { } above)
        {
            guideArrow.Transform.SetParent(above, true);
            // Out of the popup it no longer moves with it: it follows the mount button through the popup's layout.
            if (GetButtonClicker(MountButton) is { } mount)
            {
                guideArrow.FollowTarget(mount.Transform, false, Vector3.Zero);
            }
        }
    }

    /// <summary>The gem's bonus on every part that can hold it, one line per attribute, in the table's part order.</summary>
    public static string PartDescText(CEquipGem gem, int highLightPartId)
    {
        var text = new StringBuilder();
        if (gem.itemData is not { } item)
        {
            return string.Empty;
        }
        foreach (var key in CGemAttrDesignData.arrayDesignData.Keys)
        {
            var part = CEquipDefine.GetEquipPartEnumByCodeEn(key);
            if (!CEquipDefine.IsEquipPartCanMountGem(part, item.itemDId))
            {
                continue;
            }
            foreach (var pair in gem.GetGemAttrData(part))
            {
                if (pair.Length != 2 || pair[0] == "无效" || !FormatAttr(pair[0], pair[1], out var name, out var value))
                {
                    continue;
                }
                var line = string.Format(CultureInfo.InvariantCulture, "{0}: {1}+{2}", CEquipDefine.GetEquipPartShowName(part), name, value);
                text.Append(part == highLightPartId ? "<color=yellow>" + line + "</color>" : line).Append('\n');
            }
        }
        return text.ToString();
    }

    private static bool FormatAttr(string attr, string valueText, out string name, out string value) =>
        float.TryParse(valueText, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? CPlayerDefine.FormatAttrNameAndValue2(attr, number, out name, out value)
            : CPlayerDefine.FormatAttrNameAndValue2(attr, valueText, out name, out value);

    /// <summary>
    /// The description and the part lines take the height they need; the popup grows to hold them. Part lines
    /// that would carry the popup off the screen (a gem that fits every part with three attributes) are laid
    /// out in two columns, split where a part's lines begin.
    /// </summary>
    public void RebuildLayout()
    {
        var top = CItemDetailBuild.DescTop;
        top = CItemDetailBuild.Fit(txtDesc, top);
        var buttons = tranButtonPanel?.SceneObject.ActiveSelf == true ? CItemDetailBuild.ButtonRowHeight : 0f;
        var partsTop = top;
        CItemDetailBuild.SetColumns(txtPartDesc, txtPartDescRight, partDescText, 0);
        top = CItemDetailBuild.Fit(txtPartDesc, partsTop);
        var scale = Transform.LossyScale.Y;
        var lines = partDescText.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (scale > 0f && (top + 20f + buttons) * scale > Screen.Height && lines.Length > 1 && txtPartDescRight is not null)
        {
            CItemDetailBuild.SetColumns(txtPartDesc, txtPartDescRight, partDescText, SplitAtPart(lines));
            top = MathF.Max(CItemDetailBuild.Fit(txtPartDesc, partsTop), CItemDetailBuild.Fit(txtPartDescRight, partsTop));
        }
        var rt = (RectTransform)Transform;
        rt.SizeDelta = new Vector2(rt.SizeDelta.X, top + 20f + buttons);
        FixPosY();
    }

    /// <summary>The line index nearest the half where a new part's lines begin (the half itself when none does).</summary>
    public static int SplitAtPart(string[] lines)
    {
        var half = (lines.Length + 1) / 2;
        var best = half;
        var distance = int.MaxValue;
        for (var i = 1; i < lines.Length; i++)
        {
            if (PartOf(lines[i]) != PartOf(lines[i - 1]) && Math.Abs(i - half) < distance)
            {
                best = i;
                distance = Math.Abs(i - half);
            }
        }
        return best;
    }

    private static string PartOf(string line)
    {
        var colon = line.IndexOf(": ", StringComparison.Ordinal);
        return colon < 0 ? line : line[..colon];
    }

    public override void OnClickButton(int index)
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CItemDetailBuild.HideButtons(tranButtonPanel, buttons);
        guideArrow?.SceneObject.SetActive(false);
        if (GetComponent<CPlatformFixSize>() is { } fontFix)
        {
            fontFix.cbFinish = RebuildLayout;
        }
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
        var group = CItemDetailBuild.GroupOf(useItemGroupConfig, item.ItemType);
        if (simpleItemIcon is not null)
        {
            simpleItemIcon.SetBackgroundU2D("ui3_item_gramebg0");
            simpleItemIcon.SetIcon(new CStringId(item.ItemType, item.itemDId, string.Empty, null));
            if (CUtil.ValidString(group?.Image))
            {
                simpleItemIcon.SetImageU2D(group!.Image);
            }
        }
        if (item.GetConfig() is { } row)
        {
            CItemDetailBuild.SetText(txtDesc, (CUtil.ValidString(group?.Describe) ? group!.Describe : row.Describe) ?? string.Empty);
        }
        partDescText = PartDescText(equipGem, highLightPartId);
        RebuildLayout();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // An arrow that left the popup would stay behind pointing at a button that is gone.
        if (guideArrow is not null && guideArrow && !guideArrow.Transform.IsChildOf(Transform))
        {
            SceneObject.Destroy(guideArrow.SceneObject);
        }
        if (equipGem?.itemData is { } item)
        {
            cbCloseDetailUI?.Invoke(item);
        }
    }
}
