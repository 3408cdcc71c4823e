/*
 * Shows one slot of a combine screen as an item icon with a count, an add sign or a lock. The
 * template builds the parts and stores them in the fields. The owner fills in the item id, level
 * and counts and then calls InitUI, which clears the slot and draws the item if there is one. The
 * fields are read only when a method runs, so a changed count shows after the next CreateItemIcon.
 * A tap on the icon toggles its detail popup, and the add sign pulses from OnStart on.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>An input or output slot of the combine screens: the item with the count held against the count one operation needs, an add sign while empty, a lock while blocked.</summary>
public class CAddItemIcon : Component
{
    /// <summary>
    /// An id that fails CUtil.ValidString, such as the default, means no item: CreateItemIcon then
    /// draws nothing.
    /// </summary>
    public string itemDId = string.Empty;
    public int itemLevel = -1;
    /// <summary>
    /// Zero or less means no need, and CountText then leaves out the "/needed" part.
    /// </summary>
    public int needItemCount;
    public long currItemCount;
    public Image? imageAdd;
    public Image? imageLock;
    public Text? txtName;
    public CSimpleItemIcon? simpleItemIcon;
    public CSequenceMgrEx? seqMgr;

    [CTemplate("CAddItemIcon")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CAddItemIcon");
        root.SizeDelta = new Vector2(220f, 260f);
        var slot = root.SceneObject.AddComponent<CAddItemIcon>();
        CUIBuild.Image(CUIBuild.Place("imageFrame", root, new Vector2(0f, 30f), new Vector2(130f, 130f)), Color.FromBytes(20, 18, 26, 200), "ui3_item_gramebg");
        var icon = CUI.Create<CSimpleItemIcon>("CSimpleItemIcon", root);
        ((RectTransform)icon.Transform).AnchoredPosition = new Vector2(0f, 30f);
        slot.simpleItemIcon = icon;
        var add = CUIBuild.Place("imageAdd", root, new Vector2(0f, 30f), new Vector2(90f, 90f));
        slot.imageAdd = CUIBuild.Image(add, Color.FromBytes(255, 255, 255, 100));
        // A line of the CJK font is taller than its size: the glyph would not fit its box and be dropped.
        CUIBuild.Text(CUIBuild.Stretch("txtAdd", add), "+", 80, Color.FromBytes(40, 36, 50)).VerticalOverflow = VerticalWrapMode.Overflow;
        var lockRt = CUIBuild.Place("imageLock", root, new Vector2(0f, 30f), new Vector2(90f, 90f));
        slot.imageLock = CUIBuild.Image(lockRt, Color.FromBytes(60, 56, 70, 230));
        CUIBuild.Text(CUIBuild.Stretch("txtLock", lockRt), "锁", 50, Color.FromBytes(220, 200, 150));
        slot.txtName = CUIBuild.Text(CUIBuild.Place("txtName", root, new Vector2(0f, -95f), new Vector2(220f, 44f)), string.Empty, 28, Color.White);
        slot.txtName.RichText = true;
        return root.SceneObject;
    }

    /// <summary>
    /// The reset comes first because CreateItemIcon returns early without an item, and the slot
    /// must then show its add sign instead of the previous item.
    /// </summary>
    public void InitUI()
    {
        ResetUI();
        CreateItemIcon();
    }

    /// <summary>
    /// Resets the display only; the item id, level and counts stay, so CreateItemIcon can draw the
    /// same item again.
    /// </summary>
    public void ResetUI()
    {
        if (txtName is not null)
        {
            txtName.Content = string.Empty;
        }
        ShowItemImage(false);
        ShowAddImage(true);
        ShowLockImage(false);
    }

    public void CreateItemIcon()
    {
        // Leaves the slot as it is, so a caller that removed the item must go through InitUI to
        // clear the old picture.
        if (!CUtil.ValidString(itemDId) || simpleItemIcon is null)
        {
            return;
        }
        ShowItemImage(true);
        simpleItemIcon.Reset();
        simpleItemIcon.SetIcon(new CStringId(CItemDefine.GetItemTypeEnum(itemDId), itemDId, CItemDefine.GetItemRuntimeId(itemDId, itemLevel), null));
        if (txtName is not null)
        {
            txtName.Content = CItemDefine.GetItemShowName(itemDId, itemLevel, 0);
        }
        simpleItemIcon.SetBottomRightText(CountText());
        // The clicker is looked up before it is added, so drawing the slot again does not put a
        // second one on the same icon.
        var clicker = simpleItemIcon.SceneObject.GetComponent<CImageClicker>() ?? simpleItemIcon.SceneObject.AddComponent<CImageClicker>();
        clicker.SetScale(0.95f);
        clicker.SetCallback((_, _) => AddItemClickHandler(), null);
        ShowAddImage(false);
        // Drawing an item also takes the lock away, so a blocked slot needs ShowLockImage(true)
        // after this call, not before it.
        ShowLockImage(false);
    }

    /// <summary>The count held alone without a need; else held/needed, the held count red while short.</summary>
    public string CountText()
    {
        // With 3 held and 5 needed the result is a red 3 followed by /5; with 5 held the 5 is
        // green; with no need it is plain 3.
        var held = currItemCount.ToString(CultureInfo.InvariantCulture);
        if (needItemCount <= 0)
        {
            return held;
        }
        return string.Format(CultureInfo.InvariantCulture, currItemCount < needItemCount ? "<color=red>{0}</color>/{1}" : "<color=green>{0}</color>/{1}", held, needItemCount);
    }

    public void ShowItemImage(bool flag) => simpleItemIcon?.SceneObject.SetActive(flag);

    public void ShowAddImage(bool flag) => imageAdd?.SceneObject.SetActive(flag);

    public void ShowLockImage(bool flag) => imageLock?.SceneObject.SetActive(flag);

    public void DoAddAni()
    {
        if (seqMgr is null || imageAdd is null)
        {
            return;
        }
        var seq = seqMgr.Seq(1);
        // One round fades to 0.2 and back to 0.4 in half a second each. The sign is built with
        // alpha 100 of 255, about 0.39, so the first round starts near where later ones do.
        seq.Append(CTweenSafe.SafeDOFade(imageAdd, 0.2f, 0.5f).SetEase(CTweenSafe.EASE_LINEAR));
        seq.Append(CTweenSafe.SafeDOFade(imageAdd, 0.4f, 0.5f).SetEase(CTweenSafe.EASE_LINEAR));
        seq.SetLoops(-1, 0);
    }

    /// <summary>A tap closes an open item popup, else opens the popup of what the slot shows.</summary>
    public void AddItemClickHandler()
    {
        if (CUI.GetUI<CItemDetailUI>(CUI.LAYER_UI_COVER) is not null || CUI.GetUI<CGemItemDetailUI>(CUI.LAYER_UI_COVER) is not null)
        {
            DestroyItemDetailUI();
            return;
        }
        if (simpleItemIcon is null)
        {
            return;
        }
        // The held count is a long but the popup's item takes an int, so a larger count is capped:
        // 3,000,000,000 becomes 2,147,483,647.
        var item = new CItemData(itemDId, itemLevel, (int)Math.Min(currItemCount, int.MaxValue));
        if (CItemDefine.IsGemItem(itemDId))
        {
            CUIHelper.CreateGemItemDetailUI(simpleItemIcon.SceneObject, item, CUIHelper.DirRight, false);
        }
        else
        {
            CUIHelper.CreateItemDetailUI(simpleItemIcon.SceneObject, item, CUIHelper.DirRight, false);
        }
    }

    public static void DestroyItemDetailUI()
    {
        // Closes the popups of both kinds on the cover layer, including those another slot or
        // screen opened there.
        foreach (var ui in CUI.GetUIs<CItemDetailUI>(CUI.LAYER_UI_COVER))
        {
            SceneObject.Destroy(ui.SceneObject);
        }
        foreach (var ui in CUI.GetUIs<CGemItemDetailUI>(CUI.LAYER_UI_COVER))
        {
            SceneObject.Destroy(ui.SceneObject);
        }
    }

    protected override void OnCreate()
    {
        // The sequence manager must exist before OnStart, since DoAddAni returns without a pulse
        // when it is null.
        seqMgr = CSequenceMgrEx.Create(SceneObject);
        ResetUI();
    }

    protected override void OnStart() => DoAddAni();
}
