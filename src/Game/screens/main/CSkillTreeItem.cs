/*
 * Builds and drives one skill icon out of two overlaid looks, active and passive, of which
 * SetPassive shows one. BuildTemplate creates both looks and the shared plate, marks and arrows;
 * the owner then sets skillDId and skillLevel and calls InitUI, which reads the skill's rows,
 * picks the look and fills in picture and level text. The methods that show, mask, check or grey
 * the node hold no rules about when that is due; the caller decides. The private passive flag
 * tells them which look's mask, frame and icon to reach, so InitUI comes before them.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// One node of a skill tree: the skill's picture in the active or the passive look, its level plate, the upgrade and
/// new marks, the mask and selection frame, and the arrow to the next node. The tree template sets
/// <see cref="skillDId"/>; the card and the character list use the same node as a skill icon.
/// </summary>
public class CSkillTreeItem : Component
{
    public static readonly Color MaxLevelColor = Color.FromBytes(241, 195, 17);

    public string skillDId = string.Empty;

    /// <summary>
    /// A copy set by the owner; InitUI prints it but does not fetch it, so it must be set first.
    /// </summary>
    public int skillLevel;

    public Text? textSkillName;

    public Text? textSkillLevel;

    public Transform? tranLevel;

    public Transform? tranUpgrade;

    public Transform? tranBlink;

    public Image? imageUp;

    public Image? imageNew;

    public CArrow? guideArrow;

    public Image? imageArrow;

    public Transform? tranActive;

    public Image? activeImageBg;

    public Image? activeImageIcon;

    public Transform? tranActiveMaskPanel;

    public Transform? tranActiveCheckPanel;

    public Transform? tranPassive;

    public Image? passiveImageBg;

    public Image? passiveImageIcon;

    public Transform? tranPassiveMaskPanel;

    public Transform? tranPassiveCheckPanel;

    public bool bIsBlinking;

    /// <summary>
    /// Which of the two looks is in use. The mask, selection frame and icon methods go by it, and
    /// its default, false, matches the active look that OnCreate leaves on.
    /// </summary>
    private bool passive;

    [CTemplate("CSkillTreeItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CSkillTreeItem");
        root.SizeDelta = new Vector2(120f, 120f);
        var item = root.SceneObject.AddComponent<CSkillTreeItem>();
        (item.tranActive, item.activeImageBg, item.activeImageIcon, item.tranActiveMaskPanel, item.tranActiveCheckPanel) = Look(root, "tranActive", "ui3_item_gramebg0");
        (item.tranPassive, item.passiveImageBg, item.passiveImageIcon, item.tranPassiveMaskPanel, item.tranPassiveCheckPanel) = Look(root, "tranPassive", "ui3_item_gramebg");
        // The blink frame lies under the level plate, so that a blinking candidate still shows its level.
        item.tranBlink = CUIBuild.Stretch("tranBlink", root);
        var level = CUIBuild.Place("tranLevel", root, new Vector2(0f, -50f), new Vector2(90f, 30f));
        CUIBuild.Image(level, Color.FromBytes(20, 20, 30, 200));
        item.tranLevel = level;
        item.textSkillLevel = CUIBuild.Text(CUIBuild.Stretch("textSkillLevel", level), string.Empty, 22, Color.White);
        item.textSkillLevel.VerticalOverflow = VerticalWrapMode.Overflow;
        item.textSkillName = CUIBuild.Text(CUIBuild.Place("textSkillName", root, new Vector2(0f, -80f), new Vector2(160f, 30f)), string.Empty, 22, Color.White);
        var up = CUIBuild.Place("tranUpgrade", root, new Vector2(50f, -50f), new Vector2(40f, 40f));
        CUIBuild.Image(up, Color.White, "ui3_button2");
        item.tranUpgrade = up;
        item.imageUp = CUIBuild.Image(CUIBuild.Place("imageUp", root, new Vector2(44f, 44f), new Vector2(32f, 32f)), Color.FromBytes(80, 230, 80));
        item.imageNew = CUIBuild.Image(CUIBuild.Place("imageNew", root, new Vector2(-44f, 44f), new Vector2(24f, 24f)), Color.FromBytes(230, 40, 40));
        var arrow = CUIBuild.Place("imageArrow", root, new Vector2(0f, -100f), new Vector2(16f, 60f));
        item.imageArrow = CUIBuild.Image(arrow, Color.White);
        item.imageArrow.RaycastTarget = false;
        // Off by default; the tree's template switches it on where the node below depends on this
        // skill.
        arrow.SceneObject.SetActive(false);
        var guide = CUI.Create<CArrow>("CArrow", root);
        guide.Transform.LocalPosition = new Vector3(0f, 90f, 0f);
        item.guideArrow = guide;
        return root.SceneObject;
    }

    /// <summary>
    /// Builds one look, its parts from back to front. The tuple's order has to match the
    /// assignments in BuildTemplate: mask and frame are both Transforms, so swapping them would
    /// still compile.
    /// </summary>
    private static (Transform, Image, Image, Transform, Transform) Look(RectTransform root, string name, string bg)
    {
        var look = CUIBuild.Stretch(name, root);
        var imageBg = CUIBuild.Image(look, Color.White, bg);
        var icon = CUIBuild.Image(CUIBuild.Place("icon", look, Vector2.Zero, new Vector2(96f, 96f)), Color.White);
        // Icon, mask and frame let the pointer through to the background image, so a masked node
        // still gets its presses.
        icon.RaycastTarget = false;
        var mask = CUIBuild.Stretch("mask", look);
        CUIBuild.Image(mask, Color.FromBytes(0, 0, 0, 160)).RaycastTarget = false;
        mask.SceneObject.SetActive(false);
        var check = CUIBuild.Place("check", look, Vector2.Zero, new Vector2(128f, 128f));
        CUIBuild.Image(check, Color.FromBytes(255, 220, 60), "rect_grow8").RaycastTarget = false;
        check.SceneObject.SetActive(false);
        return (look, imageBg, icon, mask, check);
    }

    public bool IsPassive => passive;

    /// <summary>The look of the skill: passive or active frame, its picture and "Lv.{0}"; nothing without its rows.</summary>
    public void InitUI()
    {
        // If either row is missing, the node keeps the look, picture and text it had.
        if (CSkillTreeDesignData.GetData(skillDId) is not { } tree || CSkillsDesignData.GetData(tree.Skill) is not { } skill)
        {
            return;
        }
        // Before the icon is chosen, since passive decides which look's image gets the picture.
        SetPassive(skill.AttackMode == "Passive");
        var icon = passive ? passiveImageIcon : activeImageIcon;
        if (icon is not null)
        {
            // Without an image name in the row, one is built from the id: "X_1" gives
            // "ui3_si_X_1".
            icon.Sprite = CUI.GetSprite(CUtil.Valid(tree.Image) ? tree.Image : "ui3_si_" + skillDId);
        }
        if (textSkillLevel is not null)
        {
            textSkillLevel.Content = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", skillLevel);
        }
    }

    /// <summary>
    /// Each look has its own mask and frame, and their state is not carried across, so the look
    /// must be settled before ShowMask or SetCheck is called.
    /// </summary>
    public void SetPassive(bool flag)
    {
        passive = flag;
        tranPassive?.SceneObject.SetActive(flag);
        tranActive?.SceneObject.SetActive(!flag);
    }

    public void ShowLevel(bool flag) => tranLevel?.SceneObject.SetActive(flag);

    public void SetMaxLevelColor(bool flag)
    {
        if (textSkillLevel is not null)
        {
            textSkillLevel.Color = flag ? MaxLevelColor : Color.White;
        }
    }

    /// <summary>The arrow to the next node: in colour once this skill is at its maximum, grey before.</summary>
    public void ShowPreSkillArrow(bool flag) => CUtil.SetGray(imageArrow, !flag);

    public void ShowMask(bool flag) => (passive ? tranPassiveMaskPanel : tranActiveMaskPanel)?.SceneObject.SetActive(flag);

    /// <summary>
    /// Reads the panel's own switch in the look in use; a missing panel counts as not masked.
    /// </summary>
    public bool IsMasked() => (passive ? tranPassiveMaskPanel : tranActiveMaskPanel)?.SceneObject.ActiveSelf ?? false;

    public void ShowUp(bool flag) => imageUp?.SceneObject.SetActive(flag);

    public void ShowNew(bool flag) => imageNew?.SceneObject.SetActive(flag);

    public void SetCheck(bool flag) => (passive ? tranPassiveCheckPanel : tranActiveCheckPanel)?.SceneObject.SetActive(flag);

    public bool IsChecked() => (passive ? tranPassiveCheckPanel : tranActiveCheckPanel)?.SceneObject.ActiveSelf ?? false;

    public void SetUpgradeButton(bool flag) => tranUpgrade?.SceneObject.SetActive(flag);

    public void SetGray(bool flag) => CUtil.SetGray(passive ? passiveImageIcon : activeImageIcon, flag);

    /// <summary>A bold yellow rectangle 10 units outside the node.</summary>
    public void StartBlink(float delay)
    {
        // A second call while blinking is ignored, its delay included, so going from one chosen
        // slot to another does not stack blinkers on nodes that are candidates for both.
        if (bIsBlinking || tranBlink is null)
        {
            return;
        }
        bIsBlinking = true;
        var blinker = CBlinker.AddBlinker(tranBlink, "rect", 10f, 10f, Color.FromBytes(255, 230, 0));
        blinker.delayShowTime = delay;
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

    /// <summary>
    /// Once the arrow has been moved up, the parent test fails and later calls just switch it. In
    /// the tree the grandparent is the screen's root. Hiding goes through the field and so works
    /// after the move; a node without a grandparent keeps the arrow as its child.
    /// </summary>
    public void ShowGuideArrow(bool flag)
    {
        if (guideArrow is null)
        {
            return;
        }
        guideArrow.SceneObject.SetActive(flag);
        // Above the tree: moved to the node's grandparent while it is still the node's.
        if (flag && guideArrow.Transform.Parent == Transform && Transform.Parent?.Parent is { } top)
        {
            guideArrow.Transform.SetParent(top, true);
        }
    }

    /// <summary>
    /// The start state before any data: the active look without level plate, marks or guide arrow.
    /// Mask and frame were already switched off when the template was built.
    /// </summary>
    protected override void OnCreate()
    {
        tranPassive?.SceneObject.SetActive(false);
        tranUpgrade?.SceneObject.SetActive(false);
        tranLevel?.SceneObject.SetActive(false);
        imageUp?.SceneObject.SetActive(false);
        imageNew?.SceneObject.SetActive(false);
        guideArrow?.SceneObject.SetActive(false);
    }
}
