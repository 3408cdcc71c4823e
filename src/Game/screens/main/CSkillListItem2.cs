/*
 * Builds and drives one square skill slot, used both as a fixed place in a bar and as the copy
 * that follows the pointer. The owner sets skillNo, skillDId and skillLevel and calls InitUI,
 * which picks what to show from the id alone. ClearUI empties the slot but remembers the old id,
 * so that a following refill can be compared with it. The unequip button acts on the player data
 * directly and then reports to the owner through unEquipCallback.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// One slot of the skill screen's bar (slots 2 to 5), and the floating copy while a node or a slot is dragged:
/// the skill's picture or the add hint of an empty slot, the slot number, a selection frame and an unequip button.
/// </summary>
public class CSkillListItem2 : Component
{
    public string skillDId = string.Empty;

    public int skillLevel;

    public int skillNo;

    public Image? imageBg;

    public Image? imgIcon;

    public Image? imgAddIcon;

    public Transform? tranNo;

    public Text? txtName;

    public bool bIsBlinking;

    public Transform? tranBlink;

    public RectTransform? tranRect;

    public Transform? tranUnEquip;

    public Transform? tranCheckPanel;

    public CUtil.NormalCallbackFunc? unEquipCallback;

    /// <summary>
    /// The id held just before the last ClearUI. CSkillListUI2.SetSkillListItemData compares it
    /// with the new id to decide whether the change animation plays.
    /// </summary>
    public string tmpSkillDId = string.Empty;

    private Text? txtNo;

    [CTemplate("CSkillListItem2")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CSkillListItem2");
        root.SizeDelta = new Vector2(120f, 120f);
        var item = root.SceneObject.AddComponent<CSkillListItem2>();
        item.imageBg = CUIBuild.Image(root, Color.White, "ui3_item_gramebg0");
        item.imgIcon = CUIBuild.Image(CUIBuild.Place("imgIcon", root, Vector2.Zero, new Vector2(96f, 96f)), Color.White);
        item.imgIcon.RaycastTarget = false;
        var add = CUIBuild.Place("imgAddIcon", root, Vector2.Zero, new Vector2(60f, 60f));
        // Only the plus shows; the image is the fading target.
        item.imgAddIcon = CUIBuild.Image(add, new Color(1f, 1f, 1f, 0f));
        item.imgAddIcon.RaycastTarget = false;
        CUIBuild.Text(CUIBuild.Stretch("plus", add), "+", 64, Color.FromBytes(230, 220, 200)).VerticalOverflow = VerticalWrapMode.Overflow;
        // CSkillListUI2.DoAddAni looks this group up and fades it, which takes the plus along as a
        // child; a slot without the group is left out of the animation.
        add.SceneObject.AddComponent<CanvasGroup>();
        var no = CUIBuild.Place("tranNo", root, new Vector2(-42f, 42f), new Vector2(36f, 36f));
        CUIBuild.Image(no, Color.FromBytes(30, 30, 40, 220)).RaycastTarget = false;
        item.txtNo = CUIBuild.Text(CUIBuild.Stretch("txtNo", no), string.Empty, 24, Color.White);
        item.tranNo = no;
        item.txtName = CUIBuild.Text(CUIBuild.Place("txtName", root, new Vector2(0f, -76f), new Vector2(160f, 30f)), string.Empty, 22, Color.White);
        item.tranBlink = CUIBuild.Stretch("tranBlink", root);
        // The area a dragged copy is tested against. It is stretched over the slot just like
        // tranBlink, which serves as the area of the copy.
        item.tranRect = CUIBuild.Stretch("tranRect", root);
        var check = CUIBuild.Place("tranCheckPanel", root, Vector2.Zero, new Vector2(128f, 128f));
        CUIBuild.Image(check, Color.FromBytes(255, 220, 60), "rect_grow8").RaycastTarget = false;
        check.SceneObject.SetActive(false);
        item.tranCheckPanel = check;
        var unEquip = CUIBuild.PanelButton("tranUnEquip", root, new Vector2(0f, 96f), new Vector2(110f, 50f), "卸下", "ui3_button1");
        unEquip.SceneObject.SetActive(false);
        item.tranUnEquip = unEquip;
        return root.SceneObject;
    }

    public bool IsEmpty => skillDId.Length == 0;

    /// <summary>With the skill's tree row: the picture, the hint hidden; an empty slot shows the hint.</summary>
    public void InitUI()
    {
        if (txtNo is not null)
        {
            // Slots are numbered from 2 in the player data but shown from 1, so slot 2 reads "1"
            // and slot 5 reads "4".
            txtNo.Content = (skillNo - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // There are three outcomes: a known id shows its picture, an empty id shows the add hint,
        // and an id without a design row shows neither, because the lines below hide the picture
        // and switch the hint on only for an empty id.
        if (CSkillTreeDesignData.GetData(skillDId) is { } row && skillDId.Length > 0)
        {
            imgAddIcon?.SceneObject.SetActive(false);
            if (imgIcon is not null)
            {
                imgIcon.Sprite = CUI.GetSprite(CUtil.Valid(row.Image) ? row.Image : "ui3_si_" + skillDId);
                imgIcon.SceneObject.SetActive(true);
            }
            return;
        }
        imgAddIcon?.SceneObject.SetActive(skillDId.Length == 0);
        imgIcon?.SceneObject.SetActive(false);
    }

    public void ClearUI()
    {
        // The id must be saved before it is wiped. Two clears in a row leave an empty string here,
        // so a refill after that counts as a change even when the same skill returns.
        tmpSkillDId = skillDId;
        skillLevel = 0;
        skillDId = string.Empty;
        imgIcon?.SceneObject.SetActive(false);
        // Since a refresh of the bar clears each slot, the button has to be shown again after the
        // refresh, as OnSlotTap does.
        tranUnEquip?.SceneObject.SetActive(false);
        imgAddIcon?.SceneObject.SetActive(true);
    }

    /// <summary>Follows the pointer (the floating copy).</summary>
    public void UpdateDragPostion(Vector2 screenPoint)
    {
        // The pointer position is converted into the parent's space because LocalPosition is
        // relative to the parent. If the parent is no RectTransform or the conversion fails, the
        // copy stays where it was.
        if (Transform.Parent is RectTransform parent && parent.ScreenPointToLocalPoint(screenPoint, out var local))
        {
            Transform.LocalPosition = new Vector3(local, 0f);
        }
    }

    public void HideName() => txtName?.SceneObject.SetActive(false);

    public void HideNo() => tranNo?.SceneObject.SetActive(false);

    public void SetCheck(bool flag) => tranCheckPanel?.SceneObject.SetActive(flag);

    public bool IsChecked() => tranCheckPanel?.SceneObject.ActiveSelf ?? false;

    /// <summary>A bold yellow rectangle 5 units outside the slot.</summary>
    public void StartBlink(float delay)
    {
        // One blinker at a time: the flag is set only when a blinker is added and reset only when
        // it is removed.
        if (bIsBlinking || tranBlink is null)
        {
            return;
        }
        bIsBlinking = true;
        CBlinker.AddBlinker(tranBlink, "rect", 5f, 5f, Color.FromBytes(255, 230, 0)).delayShowTime = delay;
    }

    public void StopBlink()
    {
        if (!bIsBlinking || tranBlink is null)
        {
            return;
        }
        bIsBlinking = false;
        CBlinker.RemoveAllBlinker(tranBlink);
    }

    public void ShowUnEquipButton(bool flag) => tranUnEquip?.SceneObject.SetActive(flag);

    public bool IsUnEquipShown() => tranUnEquip?.SceneObject.ActiveSelf ?? false;

    protected override void OnCreate()
    {
        if (tranUnEquip is not null)
        {
            var clicker = tranUnEquip.SceneObject.AddComponent<CImageClicker>();
            clicker.SetCallback((_, _) => UnEquip(), null);
        }
    }

    private void UnEquip()
    {
        // Without player data, or when the player refuses, the slot keeps its content and the
        // owner is not told. On success the data has already changed when the callback runs, so
        // the owner can redraw from it.
        if (CMain.playerData is { } player && player.UnEquipSkill(skillNo))
        {
            ClearUI();
            unEquipCallback?.Invoke();
        }
    }
}
