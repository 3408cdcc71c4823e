/*
 * Shows what is worn in one equipment part and keeps the id that the list's pick works with. The
 * owner sets equipPartId and equipSubPartId and then calls InitUI, which looks the piece up and
 * fills either the item icon or the empty-slot picture. Tint, cover and red point are separate
 * switches set from outside after that. The widgets come from BuildTemplate and are null-checked
 * at each use.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// One row of the forging screens' lists: the piece worn in its part (a two-handed weapon also in the off-hand
/// row) or the empty part. Kept in the UI object pool; a picked row is tinted.
/// </summary>
public class CEquipExListItem : Component
{
    public static readonly Color CheckedTint = Color.FromBytes(255, 255, 128, 255);
    private static readonly Color NameColor = Color.FromBytes(29, 29, 29);
    private static readonly Color EmptyColor = Color.FromBytes(109, 109, 109);

    /// <summary>
    /// Together with equipSubPartId this selects the part to show, so both must be set before
    /// InitUI reads them.
    /// </summary>
    public int equipPartId;
    public int equipSubPartId;
    /// <summary>
    /// Id of the piece shown, empty for an empty part. For a two-handed weapon the off-hand row
    /// holds the same id as the main-hand row.
    /// </summary>
    public string equipId = string.Empty;
    public bool bIsEmpty = true;

    /// <summary>The row's background picture.</summary>
    public Image? imgBg;
    public Transform? tranIcon;
    public CSimpleItemIcon? simpleItemIcon;
    public Image? imageSlot;
    public Text? txtName;
    public Image? imageRedPoint;
    public Image? imageNew;
    public RectTransform? tranDisable;

    /// <summary>
    /// Looks up the worn piece and redraws the row for it. It can be called again on a row that
    /// showed something else, since both branches set the id, the empty flag, the name, the icon
    /// and the slot picture.
    /// </summary>
    public void InitUI()
    {
        var player = CMain.playerData;
        var worn = player?.GetEquipWearByPartId(equipPartId, equipSubPartId);
        // An off-hand part with nothing in it borrows the main-hand weapon if that is two-handed;
        // a one-handed weapon leaves the row empty.
        if (worn is null && equipPartId == (int)CEnum.EP.SECONDWEAPON && player?.GetEquipWearByPartId((int)CEnum.EP.WEAPON, 0) is { isTwoHand: true } twoHand)
        {
            worn = twoHand;
        }
        // Cover and red point go back to their defaults first, as a reused row may still carry
        // them from its last use. The pick tint is not touched here.
        SetEnable(true);
        ShowRedPoint(false);
        if (worn is null)
        {
            bIsEmpty = true;
            equipId = string.Empty;
            simpleItemIcon?.SceneObject.SetActive(false);
            SetName(CEquipDefine.GetEquipPartShowName(equipPartId), EmptyColor);
            // The slot picture depends on the hero's job, so without a player the name is empty
            // and the picture is hidden.
            var slot = player is null ? string.Empty : CEquipDefine.GetEquipSlotImageName(equipPartId, CHeroDefine.GetHeroEquipCatalogId(player.GetHeroJobId()));
            if (imageSlot is not null)
            {
                imageSlot.SceneObject.SetActive(slot.Length > 0);
                if (slot.Length > 0)
                {
                    imageSlot.Sprite = CUI.GetSprite(slot);
                }
            }
            return;
        }
        bIsEmpty = false;
        equipId = worn.equipId ?? string.Empty;
        imageSlot?.SceneObject.SetActive(false);
        if (simpleItemIcon is not null)
        {
            simpleItemIcon.SceneObject.SetActive(true);
            // Clears the icon before the new background, picture and level text go in, so nothing
            // of the previous piece remains.
            simpleItemIcon.Reset();
            simpleItemIcon.SetBackgroundU2D("ui3_item_gramebg0");
            simpleItemIcon.SetIcon(CEquipDefine.GetIconStringId(worn));
            simpleItemIcon.SetBottomRightText(string.Format(CultureInfo.InvariantCulture, "{0}级", worn.equipLevel));
        }
        SetName(CEquipDefine.GetEquipName(worn), NameColor);
    }

    public void SetEnable(bool flag) => tranDisable?.SceneObject.SetActive(!flag);

    /// <summary>
    /// Enabled means the cover is not active; a row without a cover also counts as enabled.
    /// </summary>
    public bool IsEnable() => tranDisable?.SceneObject.ActiveSelf != true;

    /// <summary>
    /// White is the plate's untinted colour from the template, so unchecking restores the first
    /// look.
    /// </summary>
    public void SetCheck(bool flag)
    {
        if (imgBg is not null)
        {
            imgBg.Color = flag ? CheckedTint : Color.White;
        }
    }

    public void ShowRedPoint(bool flag) => imageRedPoint?.SceneObject.SetActive(flag);

    public bool IsRedPointShown() => imageRedPoint?.SceneObject.ActiveSelf == true;

    public bool IsEmpty() => bIsEmpty;

    public void HideNewPoint() => imageNew?.SceneObject.SetActive(false);

    private void SetName(string name, Color color)
    {
        if (txtName is not null)
        {
            txtName.Content = name;
            txtName.Color = color;
        }
    }

    [CTemplate("CEquipExListItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipExListItem");
        root.SizeDelta = new Vector2(350f, 140f);
        root.SceneObject.AddComponent<CanvasGroup>();
        var row = root.SceneObject.AddComponent<CEquipExListItem>();
        // A light plate: the names are dark, and the pick tints it yellow.
        row.imgBg = CUIBuild.Image(root, Color.White);
        var icon = CUIBuild.Place("tranIcon", root, new Vector2(-110f, 0f), new Vector2(110f, 110f));
        row.tranIcon = icon;
        // Shares its place with the item icon; InitUI shows one and hides the other.
        row.imageSlot = CUIBuild.Image(CUIBuild.Place("imageSlot", root, new Vector2(-110f, 0f), new Vector2(100f, 100f)), Color.White.WithAlpha(0.6f), "ui3_equip_slot_empty");
        row.imageSlot.RaycastTarget = false;
        row.simpleItemIcon = CUIObjectPool.CreateSimpleItemIcon(icon, 110f);
        var name = CUIBuild.Place("txtName", root, new Vector2(65f, 0f), new Vector2(210f, 120f));
        row.txtName = CUIBuild.Text(name, string.Empty, 26, NameColor, TextAnchor.MiddleLeft);
        row.txtName.RichText = true;
        row.imageRedPoint = CUIBuild.Image(CUIBuild.Place("imageRedPoint", root, new Vector2(155f, 50f), new Vector2(26f, 26f)), Color.FromBytes(230, 40, 30), "ui3_red_point");
        row.imageNew = CUIBuild.Image(CUIBuild.Place("imageNew", root, new Vector2(-160f, 50f), new Vector2(40f, 24f)), Color.FromBytes(240, 200, 40));
        // Stretched over the whole row to darken it. It takes no raycasts, so the cover does not
        // itself catch clicks meant for the row.
        var cover = CUIBuild.Stretch("tranDisable", root);
        CUIBuild.Image(cover, Color.FromBytes(0, 0, 0, 120)).RaycastTarget = false;
        row.tranDisable = cover;
        // A new row starts without red point, new mark or cover; the calls that switch them do so
        // later.
        row.imageRedPoint.SceneObject.SetActive(false);
        row.imageNew.SceneObject.SetActive(false);
        cover.SceneObject.SetActive(false);
        return root.SceneObject;
    }
}
