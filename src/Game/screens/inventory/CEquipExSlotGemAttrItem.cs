/*
 * Draws one socket row of a forging piece in one of three states: filled, open and empty, or
 * locked. A caller sets equipId and gemData and then calls InitUI for a gem, or calls SetEmpty or
 * SetLock, which both start from ClearUI. The state is kept in gemData and in the active flags of
 * the picture objects, which the query methods read back. The pick mark and the blink are separate
 * from that state, so they survive a change of it.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>One socket of the picked piece: its gem and what the gem gives, an open empty socket, or a lock.</summary>
public class CEquipExSlotGemAttrItem : Component
{
    public const string EmptyText = "可镶嵌";
    /// <summary>
    /// Serves as both the row's own height and its preferred height in a layout. Six rows with five
    /// gaps take 6 * 64 + 5 * 6 = 414 units.
    /// </summary>
    public const float RowHeight = 64f;
    public const float RowSpacing = 6f;
    private static readonly Color Picked = Color.FromBytes(226, 255, 143, 255);

    public string equipId = string.Empty;
    /// <summary>
    /// Stays -1 until set from outside; ClearUI leaves it alone, so a cleared row keeps its index.
    /// </summary>
    public int slotIndex = -1;
    public CEquipGem? gemData;
    public Image? imageGem;
    public Image? imageEmpty;
    public Image? imageLock;
    public RectTransform? tranLock;
    public Text? txtName;
    public Text? txtValue;
    public Image? imageBg;
    public Image? imageTriangle;
    public bool bIsBlinking;

    /// <summary>
    /// Reads the lock object's active flag, so whatever shows or hides tranLock also changes this
    /// answer.
    /// </summary>
    public bool IsLocked() => tranLock?.SceneObject.ActiveSelf == true;

    /// <summary>
    /// Also true for a new or just cleared row, since it only needs no gem and no lock showing.
    /// </summary>
    public bool IsEmptySocket() => gemData is null && !IsLocked();

    public void InitUI()
    {
        // Without a gem item, a valid equipId and a piece the player holds, the row keeps what it
        // showed before.
        if (gemData?.itemData is not { } item || !CUtil.ValidString(equipId) || CMain.playerData?.GetEquip(equipId) is not { } equip)
        {
            return;
        }
        imageEmpty?.SceneObject.SetActive(false);
        tranLock?.SceneObject.SetActive(false);
        SetTexts(string.Empty, string.Empty);
        // The gem's attributes depend on the piece's part. Each usable row overwrites the texts,
        // so the last one stays; name N with shown value 12 reads "N+12". With no usable row the
        // texts stay blank but the gem picture still appears.
        foreach (var row in gemData.GetGemAttrData(equip.confEquipPartId))
        {
            if (row.Length >= 2 && row[0] != "无效" && CPlayerDefine.FormatAttrNameAndValue2(row[0], CUtil.FloatParse(row[1], 0f), out var name, out var value))
            {
                SetTexts(CItemDefine.GetItemShowName(item.itemDId, item.itemLevel, 0), string.Format(CultureInfo.InvariantCulture, "{0}+{1}", name, value));
            }
        }
        if (imageGem is not null)
        {
            imageGem.Sprite = CUI.GetSprite(item.ItemImage);
            imageGem.Color = Color.White;
            imageGem.SceneObject.SetActive(true);
        }
    }

    public void SetEmpty()
    {
        // Must come first: it blanks the texts and resets the name colour, which would undo the
        // lines below.
        ClearUI();
        imageEmpty?.SceneObject.SetActive(true);
        SetTexts(EmptyText, string.Empty);
        if (txtName is not null)
        {
            txtName.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        }
    }

    public void SetLock()
    {
        ClearUI();
        tranLock?.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Drops equipId and gemData too, so set them after this call, not before.
    /// </summary>
    public void ClearUI()
    {
        gemData = null;
        equipId = string.Empty;
        SetTexts(string.Empty, string.Empty);
        if (txtName is not null)
        {
            txtName.Color = CUIBuild.TextColor;
        }
        imageGem?.SceneObject.SetActive(false);
        imageEmpty?.SceneObject.SetActive(false);
        tranLock?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The triangle's active flag is the only record of the pick, and IsChecked reads it.
    /// </summary>
    public void SetCheck(bool flag)
    {
        if (imageBg is not null)
        {
            imageBg.Color = flag ? Picked : Color.White;
        }
        imageTriangle?.SceneObject.SetActive(flag);
    }

    public bool IsChecked() => imageTriangle?.SceneObject.ActiveSelf == true;

    public void StartBlink(float delayShowTime)
    {
        // A second call while blinking adds no further blinker, and its delay is ignored.
        if (bIsBlinking)
        {
            return;
        }
        bIsBlinking = true;
        CBlinker.AddBlinker(Transform, "rect", -5f, -5f, Color.White).delayShowTime = delayShowTime;
    }

    public void StopBlink()
    {
        // Clearing the flag lets StartBlink add a blinker again.
        bIsBlinking = false;
        CBlinker.RemoveAllBlinker(Transform);
    }

    [CTemplate("CEquipExSlotGemAttrItem")]
    private static SceneObject BuildTemplate()
    {
        // Six rows (a two-handed weapon's sockets) with their spacing fit the socket block above the button.
        var root = CUIBuild.Root("CEquipExSlotGemAttrItem");
        root.SizeDelta = new Vector2(460f, RowHeight);
        root.SceneObject.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var item = root.SceneObject.AddComponent<CEquipExSlotGemAttrItem>();
        item.imageBg = CUIBuild.Image(root, Color.White);
        var pic = CUIBuild.Place("tranPicture", root, new Vector2(-180f, 0f), new Vector2(56f, 56f));
        CUIBuild.Image(pic, Color.White, "ui3_small_gem_slot_empty").RaycastTarget = false;
        // The empty, gem and lock pictures share one spot, so each state has to hide the other
        // two.
        item.imageEmpty = CUIBuild.Image(CUIBuild.Place("imageEmpty", pic, Vector2.Zero, new Vector2(52f, 52f)), Color.White.WithAlpha(0.7f), "ui3_small_gem_slot");
        item.imageGem = CUIBuild.Image(CUIBuild.Place("imageGem", pic, Vector2.Zero, new Vector2(48f, 48f)), Color.White);
        item.tranLock = CUIBuild.Place("tranLock", pic, Vector2.Zero, new Vector2(52f, 52f));
        item.imageLock = CUIBuild.Image(item.tranLock, Color.FromBytes(200, 190, 170), "ui_slot_key");
        item.txtName = CUIBuild.Text(CUIBuild.Place("txtName", root, new Vector2(-20f, 0f), new Vector2(190f, 60f)), string.Empty, 26, CUIBuild.TextColor, TextAnchor.MiddleLeft);
        item.txtValue = CUIBuild.Text(CUIBuild.Place("txtValue", root, new Vector2(150f, 0f), new Vector2(160f, 60f)), string.Empty, 24, Color.FromBytes(0, 129, 255), TextAnchor.MiddleLeft);
        item.imageTriangle = CUIBuild.Image(CUIBuild.Place("imageTriangle", root, new Vector2(-235f, 0f), new Vector2(22f, 30f)), Color.FromBytes(90, 140, 20), "ui_guide_arrow");
        item.imageTriangle.RaycastTarget = false;
        return root.SceneObject;
    }

    protected override void OnCreate()
    {
        // The template leaves these objects active; hiding them here makes a new row start
        // unlocked and unpicked.
        imageGem?.SceneObject.SetActive(false);
        imageEmpty?.SceneObject.SetActive(false);
        tranLock?.SceneObject.SetActive(false);
        imageTriangle?.SceneObject.SetActive(false);
    }

    private void SetTexts(string name, string value)
    {
        if (txtName is not null)
        {
            txtName.Content = name;
        }
        if (txtValue is not null)
        {
            txtValue.Content = value;
        }
    }
}
