/*
 * Draws one cell of the worn equipment list and keeps its state for the host. The host sets
 * equipPartId and equipSubPartId, then calls InitUI, which looks up the worn piece and fills
 * either the item side or the empty-slot side. Each branch undoes what the other changed, so
 * InitUI can be called again after equipment changes. The check colour and the blinking are
 * separate from it and are driven by the host.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>One cell of the worn list: the piece worn in its part, the main-hand piece greyed over an off hand that a two-handed weapon fills, or the empty slot.</summary>
public class CEquipListItem : Component
{
    private static readonly Color NameColor = Color.FromBytes(29, 29, 29);
    private static readonly Color EmptyColor = Color.FromBytes(109, 109, 109);
    private static readonly Color NamePlateColor = Color.FromBytes(236, 226, 204);

    public int equipPartId;
    public int equipSubPartId;
    /// <summary>
    /// Empty for an empty slot. In an off-hand cell covered by a two-handed weapon it holds the
    /// main-hand piece's id.
    /// </summary>
    public string equipId = string.Empty;
    public Image? imageBg;
    public Image? imageSlot;
    public Text? txtName;
    public CSimpleItemIcon? simpleItemIcon;
    public RectTransform? tranDisable;
    public bool bIsBlinking;
    public bool bIsEmpty;

    public void InitUI()
    {
        // Lifts the cover left by an earlier call; only the two-handed case below puts it back.
        SetDiable(false);
        var player = CMain.playerData;
        var worn = player?.GetEquipWearByPartId(equipPartId, equipSubPartId);
        // Applies only when the off hand itself has no piece. The cell then shows the weapon from
        // main-hand slot 0 under the cover, so IsEmpty is false and IsDiable is true; a host has
        // to ask both to recognise a borrowed piece.
        if (worn is null && equipPartId == (int)CEnum.EP.SECONDWEAPON && player?.GetEquipWearByPartId((int)CEnum.EP.WEAPON, 0) is { isTwoHand: true } twoHand)
        {
            worn = twoHand;
            SetDiable(true);
        }
        if (worn is null)
        {
            bIsEmpty = true;
            equipId = string.Empty;
            simpleItemIcon?.SceneObject.SetActive(false);
            if (txtName is not null)
            {
                txtName.Content = CEquipDefine.GetEquipPartShowName(equipPartId);
                txtName.Color = EmptyColor;
            }
            // Without a player there is no hero job to choose a picture by, so the name is empty
            // and the slot keeps its present sprite.
            var slot = player is null ? string.Empty : CEquipDefine.GetEquipSlotImageName(equipPartId, CHeroDefine.GetHeroEquipCatalogId(player.GetHeroJobId()));
            if (imageSlot is not null && slot.Length > 0)
            {
                imageSlot.Sprite = CUI.GetSprite(slot);
            }
            imageSlot?.SceneObject.SetActive(true);
            return;
        }
        bIsEmpty = false;
        equipId = worn.equipId ?? string.Empty;
        imageSlot?.SceneObject.SetActive(false);
        if (simpleItemIcon is not null)
        {
            simpleItemIcon.SceneObject.SetActive(true);
            // Clears what the icon showed for the previous piece before the new frame, picture and
            // level are set.
            simpleItemIcon.Reset();
            simpleItemIcon.SetBackgroundU2D("ui3_item_gramebg0");
            simpleItemIcon.SetIcon(CBagListUI.EquipCell(worn));
            simpleItemIcon.SetBottomRightText(string.Format(CultureInfo.InvariantCulture, "{0}级", worn.equipLevel));
        }
        if (txtName is not null)
        {
            txtName.Content = CEquipDefine.GetEquipName(worn);
            txtName.Color = NameColor;
        }
    }

    public void SetDiable(bool flag) => tranDisable?.SceneObject.SetActive(flag);

    /// <summary>
    /// A cell without a cover object counts as not disabled.
    /// </summary>
    public bool IsDiable() => tranDisable?.SceneObject.ActiveSelf == true;

    public bool IsEmpty() => bIsEmpty;

    public void SetCheck(bool flag)
    {
        if (imageBg is not null)
        {
            imageBg.Color = flag ? Color.FromBytes(255, 255, 128) : Color.White;
        }
    }

    public void StartBlink(float delayShowTime)
    {
        // Keeps a second call from adding another blinker; its delay is ignored until StopBlink
        // has run.
        if (bIsBlinking)
        {
            return;
        }
        bIsBlinking = true;
        CBlinker.AddBlinker(Transform, "rect_bold", -13f, -13f, Color.White).delayShowTime = delayShowTime;
    }

    public void StopBlink()
    {
        // Removes blinkers only if StartBlink set the flag, and clears the flag so that blinking
        // can start again.
        if (bIsBlinking)
        {
            CBlinker.RemoveAllBlinker(Transform);
            bIsBlinking = false;
        }
    }

    [CTemplate("CEquipListItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipListItem");
        root.SizeDelta = new Vector2(300f, 115f);
        var item = root.SceneObject.AddComponent<CEquipListItem>();
        item.imageBg = CUIBuild.Image(root, Color.White, "ui3_list_item_bg");
        var icon = CUIBuild.Place("tranIcon", root, new Vector2(-92f, 0f), new Vector2(100f, 100f));
        // Shares its centre with the item icon, which works because InitUI shows just one of the
        // two.
        var slot = CUIBuild.Place("imageSlot", root, new Vector2(-92f, 0f), new Vector2(90f, 90f));
        item.imageSlot = CUIBuild.Image(slot, Color.White.WithAlpha(0.6f), "ui3_equip_slot_empty");
        item.imageSlot.RaycastTarget = false;
        item.simpleItemIcon = CUIObjectPool.CreateSimpleItemIcon(icon, 100f);
        // A light plate under the name: the dark name colour reads on it, not on the dark cell.
        var plate = CUIBuild.Place("imageNamePlate", root, new Vector2(50f, 0f), new Vector2(176f, 64f));
        CUIBuild.Image(plate, NamePlateColor).RaycastTarget = false;
        var name = CUIBuild.Place("txtName", root, new Vector2(56f, 0f), new Vector2(160f, 64f));
        item.txtName = CUIBuild.Text(name, string.Empty, 24, NameColor, TextAnchor.MiddleLeft);
        var cover = CUIBuild.Stretch("tranDisable", root);
        // The cover greys the whole cell but lets pointer input pass through to what is under it.
        CUIBuild.Image(cover, Color.FromBytes(0, 0, 0, 140)).RaycastTarget = false;
        item.tranDisable = cover;
        return root.SceneObject;
    }
}
