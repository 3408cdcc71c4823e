/*
 * Draws one reward in a fixed order: OnCreate finds the child objects, the creator sets rewardData
 * and the options, and OnStart then runs ShowItem and PlayItemAni once. ShowItem picks by reward
 * type how the icon's id and its corner label are made, and leaves the result in itemIcon. The
 * other methods work on that icon, so before the drawing, or for a reward that draws nothing,
 * SetCount and SetCheck have no effect.
 */
using System.Globalization;
using System.Numerics;
using Coms;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The reward icon: one reward drawn as an item icon with its count (times <see cref="initRate"/>), level or tag,
/// popping in after <see cref="delayAniTime"/> with the item sound. Set <see cref="rewardData"/> before the icon
/// first runs; it draws itself once.
/// </summary>
public class CRewardItem : Component
{
    public const string IconBackground = "ui3_item_gramebg0";

    public const string BuffBackground = "ui3_item_gramebg";

    public CRewardData? rewardData;

    /// <summary>
    /// Seconds the icon stays invisible before it pops in; a list can stagger its items with it.
    /// </summary>
    public float delayAniTime;

    /// <summary>Kept for the templates; nothing reads it.</summary>
    public bool deepBackground;

    /// <summary>
    /// When false, the icon appears at once at full size and without the sound.
    /// </summary>
    public bool playItemAni = true;

    /// <summary>The count multiplier of the first drawing; back to 1 afterwards.</summary>
    public int initRate = 1;

    public Transform? tranIconPanel;

    public SceneObject? goTips;

    public CustomRichText? textTips;

    public CSimpleItemIcon? itemIcon;

    public CSequenceMgrEx? seqMgr;

    /// <summary>The same icon as <see cref="itemIcon"/>, for the dialogs that read it by this name.</summary>
    public CSimpleItemIcon? icon => itemIcon;

    [CTemplate("CRewardItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CRewardItem");
        root.SizeDelta = new Vector2(120f, 120f);
        root.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 120f;
        root.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight = 120f;
        root.SceneObject.AddComponent<CanvasGroup>();
        CUIBuild.Stretch("tranIconPanel", root);
        var tips = CUIBuild.Place("goTips", root, new Vector2(-30f, 44f), new Vector2(64f, 32f));
        CUIBuild.Image(tips, Color.FromBytes(170, 40, 30, 230));
        var text = CUI.Create<CustomRichText>("CustomRichText", tips);
        ((RectTransform)text.Transform).StretchToParent();
        text.SceneObject.Name = "textTips";
        root.SceneObject.AddComponent<CRewardItem>();
        return root.SceneObject;
    }

    /// <summary>The count label: empty below 2, gold in the short form from 10000 up.</summary>
    public void SetCount(int count)
    {
        if (itemIcon is null)
        {
            return;
        }
        // Tests the number as passed in: 1 shows nothing, 2 shows "2". Only coins take the short
        // form, so 12000 of another item is written out in full.
        if (count < 2)
        {
            itemIcon.SetBottomRightText(string.Empty);
            return;
        }
        itemIcon.SetBottomRightText(rewardData?.rewardType == (int)CEnum.ITEMTYPE.COIN
            ? CUtil.FormatNumberToEn(count, 10000)
            : count.ToString(CultureInfo.InvariantCulture));
    }

    public void SetCheck(bool flag) => itemIcon?.SetCheck(flag);

    /// <summary>
    /// Reads the check mark's own active flag, so it is false as long as no icon or mark exists.
    /// </summary>
    public bool IsChecked() => itemIcon?.imgCheck is { } check && check.SceneObject.ActiveSelf;

    /// <summary>A glow frame in <paramref name="color"/> around the icon, or none.</summary>
    public void ShowGrow(bool flag, Color color)
    {
        // The frame belongs on the icon's background; the item itself serves when there is none
        // yet.
        var target = itemIcon?.imgBg?.SceneObject ?? SceneObject;
        var grow = target.GetComponent<CImageGrowCom>();
        if (!flag)
        {
            if (grow is not null)
            {
                // The glow picture has an object of its own, which has to go as well as the
                // component that refers to it.
                if (grow.growImg is { } glow && glow)
                {
                    SceneObject.Destroy(glow.SceneObject);
                }
                SceneObject.Destroy(grow);
            }
            return;
        }
        // A glow already there is kept as it is, so a second call does not change its colour.
        if (grow is not null)
        {
            return;
        }
        grow = target.AddComponent<CImageGrowCom>();
        grow.growWidth = CImageGrowCom.GROW_WIDTH.GROW8;
        grow.growColor = color;
    }

    /// <summary>Shows the tag with <paramref name="text"/>.</summary>
    public void ShowTips(string text)
    {
        goTips?.SetActive(true);
        textTips?.SetRichText(text);
    }

    protected override void OnCreate()
    {
        seqMgr = CSequenceMgrEx.Create(this);
        // Both children are found by the names the template gives them, so a rename has to be made
        // in both places.
        tranIconPanel = Transform.Find("tranIconPanel");
        goTips = Transform.Find("goTips")?.SceneObject;
        textTips = goTips?.GetComponentInChildren<CustomRichText>();
        // The tag starts hidden. CRewardUI calls ShowTips right after creating the item and relies
        // on this having run by then; if it ran later, it would hide the tag again.
        goTips?.SetActive(false);
    }

    protected override void OnStart()
    {
        ShowItem();
        PlayItemAni();
        initRate = 1;
    }

    private void ShowItem()
    {
        if (rewardData is not { } r || tranIconPanel is null)
        {
            return;
        }
        var kind = (CEnum.ITEMTYPE)r.rewardType;
        var did = r.id ?? string.Empty;
        switch (kind)
        {
            case CEnum.ITEMTYPE.EQUIPMENT:
                // Equipment gets an empty runtime id, its own data going along in userData, and
                // the corner shows the level instead of a count.
                NewIcon(new CStringId(r.rewardType, did, string.Empty, r.userData));
                itemIcon!.SetBottomRightText(string.Format(CultureInfo.InvariantCulture, "{0}级", r.level));
                break;
            case CEnum.ITEMTYPE.GEM:
            case CEnum.ITEMTYPE.BOOK:
                NewIcon(new CStringId(r.rewardType, did, CItemDefine.GetItemRuntimeId(did, r.level), r.userData));
                OwnCountLabel(r);
                break;
            case CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT:
            case CEnum.ITEMTYPE.ITEMRANDOMGEM:
                // A random item's id joins id, level and quality: "7", 3 and 2 become "7_3_2".
                NewIcon(new CStringId(r.rewardType, did, string.Join("_", did, r.level, r.quality), r.userData));
                OwnCountLabel(r);
                break;
            case CEnum.ITEMTYPE.COIN:
            case CEnum.ITEMTYPE.METAL:
            case CEnum.ITEMTYPE.CRYSTAL:
            case CEnum.ITEMTYPE.STONE:
            case CEnum.ITEMTYPE.POTION:
            case CEnum.ITEMTYPE.ITEMKEY:
            case CEnum.ITEMTYPE.ITEMCHEST:
                NewIcon(new CStringId(r.rewardType, did, CItemDefine.GetItemRuntimeId(did, r.level), r.userData));
                // Here the product is tested, unlike in OwnCountLabel: a count of 1 at rate 2
                // shows "2" here, but nothing on a gem.
                SetCount(r.count * initRate);
                break;
            case CEnum.ITEMTYPE.ITEMOTHERS:
                // Other items are drawn only when the id contains "BUFF" in capitals. Without it
                // itemIcon stays null, and PlayItemAni then skips both pop-in and sound.
                if (did.Contains("BUFF", StringComparison.Ordinal))
                {
                    ShowBuffIcon();
                }
                break;
            default:
                CDebug.LogErrorFormat("item type:{0} not defined", r.rewardType.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    private void NewIcon(CStringId sid)
    {
        itemIcon = CUI.Create<CSimpleItemIcon>("CSimpleItemIcon", tranIconPanel);
        ((RectTransform)itemIcon.Transform).StretchToParent();
        // The icon's own drawing may change the background after this (plain items take the light one).
        itemIcon.SetBackgroundU2D(IconBackground);
        itemIcon.SetIcon(sid);
    }

    /// <summary>Gems, books and random items test their own count, the label shows it multiplied.</summary>
    private void OwnCountLabel(CRewardData r) =>
        itemIcon!.SetBottomRightText(r.count > 1 ? (r.count * initRate).ToString(CultureInfo.InvariantCulture) : string.Empty);

    /// <summary>The advertisement buff: the picture of its skill tree row on the plain frame.</summary>
    private void ShowBuffIcon()
    {
        itemIcon = CUI.Create<CSimpleItemIcon>("CSimpleItemIcon", tranIconPanel);
        ((RectTransform)itemIcon.Transform).StretchToParent();
        itemIcon.SetBackgroundU2D(BuffBackground);
        itemIcon.SetBorderColor(new Color(0f, 0f, 0f, 0f));
        itemIcon.SetBottomRightText(string.Empty);
        // The picture comes from one fixed skill row, whatever the reward's own id. A missing row
        // leaves just the frame, and a row without a valid image falls back to a name built from
        // its skill.
        if (CSkillTreeDesignData.GetData(CTopHeroUI.AdBuffSkillId) is { } row)
        {
            itemIcon.SetImageU2D(CUtil.Valid(row.Image) ? row.Image : "ui3_si_" + row.Skill);
        }
    }

    private void PlayItemAni()
    {
        // Checked before anything is hidden, so an item that is not animated keeps its full alpha
        // and scale.
        if (!playItemAni || itemIcon is null || seqMgr is null)
        {
            return;
        }
        // The fade works on the icon's own group, not the root's, so a tag does not fade with it;
        // the scale is the root's and moves both.
        var group = itemIcon.SceneObject.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0f;
        Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var self = Transform;
        // After the delay the icon jumps to half alpha with the sound, then fades to 1 while
        // growing from 0.5 to 1, both within 0.15 s. The end scale is a fixed 1, so a scale set by
        // the creator does not survive.
        seqMgr.Auto()
            .AppendInterval(delayAniTime)
            .AppendCallback(() =>
            {
                group.Alpha = 0.5f;
                CAudioHelper.PlayItemGetSound();
            })
            .Append(CTweenSafe.SafeDOFade(group, 1f, 0.15f).SetEase(CTweenSafe.EASE_OUTEXPO))
            .Join(CTweenSafe.SafeDOScale(self, 1f, 0.15f).SetEase(CTweenSafe.EASE_OUTEXPO));
    }
}
