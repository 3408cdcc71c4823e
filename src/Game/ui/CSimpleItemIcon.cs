using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The item icon of every list and detail view: a background, a picture, a quality frame and texts drawn from an
/// item identity, with overlay marks the screens switch (check, disabled cover, up arrow, equipped mark, red points,
/// gem slots, a blinking outline, a guide arrow). Icons come from and go back to the UI object pool.
/// </summary>
public partial class CSimpleItemIcon : Component
{
    public const string UpgradeFormat = "<size=+4>+</size>{0}";

    public const string GemLevelFormat = "{0}级";

    public CStringId? sid;

    public Image? imgBg;

    public Image? imgContent2;

    public Image? imgContent1;

    public Image? imgBorder;

    public Image? imgCheck;

    public Image? imgEnable;

    public Image? imgUp;

    public Image? imgEquiped;

    public Image? imageTopLeftBg1;

    public Image? imageTopLeftBg2;

    public Image? imgRedPoint;

    public Image? imgRedPointNew;

    public Text? txtTop;

    public Text? txtTopRight;

    public Text? txtBottom;

    public Text? txtBottomRight;

    public Text? txtTopLeft1;

    public Text? txtTopLeft2;

    public Transform? tranGemPanel;

    public bool bIsBlinking;

    public CArrow? upgradeGuideArrow;

    public void SetCheck(bool flag) => Show(imgCheck, flag);

    /// <summary>The disabled cover shows while the item is not enabled.</summary>
    public void SetEnable(bool flag) => Show(imgEnable, !flag);

    public void SetUp(bool flag) => Show(imgUp, flag);

    public void SetRedPoint(bool flag) => Show(imgRedPoint, flag);

    public void SetRedPointNew(bool flag) => Show(imgRedPointNew, flag);

    public void SetEquiped(bool flag) => Show(imgEquiped, flag);

    public void HideForeImage() => Show(imgContent1, false);

    public void SetImageU2D(string spriteName) => SetImageU2D(CUI.GetSprite(spriteName));

    public void SetImageU2D(Sprite sprite)
    {
        if (imgContent2 is not null)
        {
            imgContent2.Sprite = sprite;
        }
    }

    public Image? SetForeImageU2D(string spriteName) => SetForeImageU2D(CUI.GetSprite(spriteName));

    public Image? SetForeImageU2D(Sprite sprite)
    {
        if (imgContent1 is null)
        {
            return null;
        }
        Show(imgContent1, true);
        imgContent1.Sprite = sprite;
        return imgContent1;
    }

    public void SetBackgroundU2D(string spriteName) => SetSprite(imgBg, spriteName);

    public void SetBoderU2D(string spriteName) => SetSprite(imgBorder, spriteName);

    public void SetBackgroundColor(Color color)
    {
        if (imgBg is not null)
        {
            imgBg.Color = color;
        }
    }

    public void SetBorderColor(Color color)
    {
        if (imgBorder is not null)
        {
            imgBorder.Color = color;
        }
    }

    public void SetTopText(string str) => SetText(txtTop, str);

    public void SetTopRightText(string str) => SetText(txtTopRight, str);

    public void SetBottomText(string str) => SetText(txtBottom, str);

    public void SetBottomRightText(string str)
    {
        SetText(txtBottomRight, str);
        FitOnOneLine(txtBottomRight);
    }

    // Counts run to ten digits: one too wide for the band is drawn smaller rather than wrapped over the picture; a
    // label that fits keeps its size.
    private static void FitOnOneLine(Text? text)
    {
        if (text is null)
        {
            return;
        }
        text.MaxSize = text.FontSize;
        text.MinSize = 12;
        text.BestFit = text.PreferredWidth > text.RectTransform.Rect.Width;
    }

    /// <summary>The text, with its background shown only when there is text.</summary>
    public void SetTopLeftText1(string? str)
    {
        SetText(txtTopLeft1, str);
        Show(imageTopLeftBg1, !string.IsNullOrEmpty(str));
    }

    public void SetTopLeftText2(string? str)
    {
        SetText(txtTopLeft2, str);
        Show(imageTopLeftBg2, !string.IsNullOrEmpty(str));
    }

    public void SetIcon(int typeId, string did) => SetIcon(new CStringId(typeId, did, string.Empty, null));

    /// <summary>Draws an identity by its kind; unknown kinds only change <see cref="sid"/>.</summary>
    public void SetIcon(CStringId param_sid)
    {
        sid = param_sid;
        switch ((CEnum.ITEMTYPE)param_sid.typeId)
        {
            case CEnum.ITEMTYPE.EQUIPMENT:
                DrawEquipment(param_sid);
                break;
            case CEnum.ITEMTYPE.GEM:
                DrawPlainItem(param_sid.designId);
                if (param_sid.runtimeId.Contains('_', StringComparison.Ordinal))
                {
                    SetTopLeftText2(string.Format(CultureInfo.InvariantCulture, GemLevelFormat, param_sid.runtimeId.Split('_')[1]));
                }
                break;
            case CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT:
                DrawRandomEquipment(param_sid);
                break;
            case CEnum.ITEMTYPE.COIN:
            case CEnum.ITEMTYPE.METAL:
            case CEnum.ITEMTYPE.CRYSTAL:
            case CEnum.ITEMTYPE.STONE:
            case CEnum.ITEMTYPE.POTION:
            case CEnum.ITEMTYPE.BOOK:
            case CEnum.ITEMTYPE.ITEMRANDOMGEM:
            case CEnum.ITEMTYPE.ITEMKEY:
            case CEnum.ITEMTYPE.ITEMCHEST:
            case CEnum.ITEMTYPE.ITEMOTHERS:
                DrawPlainItem(param_sid.designId);
                break;
        }
    }

    /// <summary>
    /// The row of gem slots: <paramref name="slotNum"/> empty slots, those with a mounted gem filled. A piece
    /// without gems shows no row; a gem that is not mounted (slot -1) or lies beyond the slots is left out.
    /// </summary>
    public void ShowGemSlotIcon(bool flag, List<CEquipGem>? equipGems, int slotNum)
    {
        if (tranGemPanel is null)
        {
            return;
        }
        // At once: the row must not hold last use's slots beside the new ones for the rest of the frame.
        CUtil.RemoveAllChildrenImmediate(tranGemPanel);
        if (!flag || equipGems is null || equipGems.Count == 0 || slotNum <= 0)
        {
            return;
        }
        var slots = new List<Image>(slotNum);
        for (var i = 0; i < slotNum; i++)
        {
            var slot = CUtil.NewImage("GemSlotIcon", tranGemPanel);
            slot.Sprite = CResources.SafeGetSprite("ui3_small_gem_slot_empty");
            slot.RectTransform.SizeDelta = new Vector2(GemSlotSize, GemSlotSize);
            slot.RaycastTarget = false;
            slots.Add(slot);
        }
        foreach (var gem in equipGems)
        {
            if (gem is null || gem.slotIndex < 0 || gem.slotIndex >= slotNum)
            {
                continue;
            }
            slots[gem.slotIndex].Sprite = CResources.SafeGetSprite("ui3_small_gem_slot");
        }
    }

    /// <summary>Switches the first clicker of the icon: a list clicker, else a button clicker (a drager included).</summary>
    public void EnableClick(bool flag)
    {
        if (GetComponent<CScrollViewClicker>() is { } list)
        {
            list.SetEnabled(flag);
        }
        else if (GetComponent<CImageClicker>() is { } button)
        {
            button.SetEnabled(flag);
        }
    }

    public void StartBlink(float delayShowTime)
    {
        if (bIsBlinking)
        {
            return;
        }
        bIsBlinking = true;
        var blinker = CBlinker.AddBlinker(Transform, "rect_bold", -5f, -5f, Color.White);
        blinker.delayShowTime = delayShowTime;
        blinker.isAni = true;
    }

    public void StopBlink()
    {
        if (!bIsBlinking)
        {
            return;
        }
        bIsBlinking = false;
        CBlinker.RemoveAllBlinker(Transform);
    }

    /// <summary>The guide arrow above the icon; inside a list it hangs under the list and follows the icon.</summary>
    public void ShowGuideArrow(bool flag)
    {
        if (!flag)
        {
            upgradeGuideArrow?.SceneObject.SetActive(false);
            return;
        }
        if (upgradeGuideArrow is null || !upgradeGuideArrow)
        {
            upgradeGuideArrow = CUI.Create<CArrow>("CArrowDown", Transform);
            // The ring circles the icon; the arrow stands above it, pointing down.
            upgradeGuideArrow.Transform.LocalPosition = Vector3.Zero;
        }
        upgradeGuideArrow.SceneObject.SetActive(true);
        if (upgradeGuideArrow.Transform.Parent == Transform && GetComponentInParent<CScrollViewContainer>() is { } container)
        {
            var offset = upgradeGuideArrow.Transform.Position - Transform.Position;
            upgradeGuideArrow.Transform.SetParent(container.Transform, true);
            upgradeGuideArrow.FollowTarget(Transform, true, offset);
        }
    }

    /// <summary>A fresh look; the top text, background, picture and frame are left as they are.</summary>
    public void Reset()
    {
        SetCheck(false);
        SetEnable(true);
        SetUp(false);
        SetRedPoint(false);
        SetRedPointNew(false);
        SetEquiped(false);
        HideForeImage();
        SetTopRightText(string.Empty);
        SetBottomRightText(string.Empty);
        SetBottomText(string.Empty);
        SetTopLeftText1(string.Empty);
        SetTopLeftText2(string.Empty);
        ShowGemSlotIcon(false, null, 0);
    }

    protected override void OnCreate()
    {
        SetCheck(false);
        SetEnable(true);
        SetUp(false);
        SetEquiped(false);
        Show(imageTopLeftBg1, false);
        Show(imageTopLeftBg2, false);
        SetRedPoint(false);
        SetRedPointNew(false);
        upgradeGuideArrow?.SceneObject.SetActive(false);
    }

    private static void Show(Component? part, bool flag) => part?.SceneObject.SetActive(flag);

    private static void SetText(Text? text, string? str)
    {
        if (text is not null)
        {
            text.Content = str ?? string.Empty;
        }
    }

    private static void SetSprite(Image? image, string spriteName)
    {
        if (image is not null)
        {
            image.Sprite = CUI.GetSprite(spriteName);
        }
    }

    private void DrawEquipment(CStringId id)
    {
        SetBackgroundU2D("ui3_item_gramebg0");
        var q = 0;
        if (!id.designId.Contains('_', StringComparison.Ordinal))
        {
            q = 7;
            SetPicture(CEquipDefine.GetEquipImageName(id.designId));
        }
        else if (CEquipDefine.UnPackEquipGroupId(id.designId, out _, out var typeId, out var quality))
        {
            q = quality;
            SetPicture(CEquipDefine.GetEquipImageName(typeId));
        }
        SetQualityFrame(q);
        if (id.userdata is CEquipData equip)
        {
            if (equip.equipUpgradeLevel > 0)
            {
                SetTopLeftText1(string.Format(CultureInfo.InvariantCulture, UpgradeFormat, equip.equipUpgradeLevel));
            }
            ShowGemSlotIcon(true, equip.equipGemList, equip.equipSlotNum);
        }
    }

    private void DrawRandomEquipment(CStringId id)
    {
        SetBackgroundU2D("ui3_item_gramebg0");
        SetPicture(CItemsDesignData.GetData(id.designId)?.Image);
        if (!id.runtimeId.Contains('_', StringComparison.Ordinal))
        {
            SetQualityFrame(1);
            return;
        }
        var parts = id.runtimeId.Split('_');
        SetQualityFrame(parts.Length < 3 || parts[2].Length == 0 ? 1 : CUtil.SafeIntParse(parts[2], 1));
    }

    private void DrawPlainItem(string designId)
    {
        SetBackgroundU2D("ui3_item_gramebg");
        SetBorderColor(Color.FromBytes(0, 0, 0, 0));
        SetPicture(CItemsDesignData.GetData(designId)?.Image);
    }

    /// <summary>Quality 7 has a frame of its own, shown white; every other quality tints the common frame.</summary>
    private void SetQualityFrame(int q)
    {
        if (q == 7)
        {
            SetBoderU2D("ui3_item_frame_quality7");
            SetBorderColor(Color.White);
        }
        else
        {
            SetBoderU2D("ui3_item_frame_quality0");
            SetBorderColor(CUtil.GetItemFrameColor(q));
        }
    }

    /// <summary>An empty name leaves the picture as it was.</summary>
    private void SetPicture(string? spriteName)
    {
        if (!string.IsNullOrEmpty(spriteName))
        {
            SetImageU2D(spriteName);
        }
    }
}
