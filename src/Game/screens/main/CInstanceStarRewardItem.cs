/*
 * Fills one row of a reward list: picture on the left, name above the count on the right.
 * BuildTemplate makes the row with empty texts, and OnStart fills it once from rewardData, which
 * the creator must assign before then. The reward's type decides where the picture's name comes
 * from and which quality colours the name; SetIcon does the actual picture change.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>One reward of a floor's three-star chest: its picture, name in its quality's colour and count.</summary>
public class CInstanceStarRewardItem : Component
{
    public const string TemplateName = "CInstanceStarRewardItem";

    public CRewardData? rewardData;

    public Image? imageIcon;

    public Text? txtName;

    public Text? txtCount;

    [CTemplate(TemplateName)]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root(TemplateName);
        root.SizeDelta = new Vector2(380f, 100f);
        var element = root.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = 380f;
        element.PreferredHeight = 100f;
        var ui = root.SceneObject.AddComponent<CInstanceStarRewardItem>();
        var frame = CUIBuild.Place("frame", root, new Vector2(-140f, 0f), new Vector2(90f, 90f));
        CUIBuild.Image(frame, Color.White, "ui3_item_gramebg");
        ui.imageIcon = CUIBuild.Image(CUIBuild.Stretch("imageIcon", frame), Color.White);
        ui.txtName = CUIBuild.Text(CUIBuild.Place("txtName", root, new Vector2(40f, 18f), new Vector2(250f, 44f)), string.Empty, 28, Color.White, TextAnchor.MiddleLeft);
        ui.txtCount = CUIBuild.Text(CUIBuild.Place("txtCount", root, new Vector2(40f, -22f), new Vector2(250f, 40f)), string.Empty, 26, CUIBuild.DialogTextColor, TextAnchor.MiddleLeft);
        return root.SceneObject;
    }

    protected override void OnStart()
    {
        if (rewardData is not { } reward)
        {
            return;
        }
        if (txtName is not null)
        {
            txtName.Content = reward.GetRewardName();
        }
        if (txtCount is not null)
        {
            txtCount.Content = string.Format(CultureInfo.InvariantCulture, "x{0}", reward.count);
        }
        // A type outside 1 to 10 still shows its name and count, but gets no picture and keeps the
        // template's white name.
        if (reward.rewardType is < 1 or > 10)
        {
            return;
        }
        int quality;
        switch ((CEnum.ITEMTYPE)reward.rewardType)
        {
            case CEnum.ITEMTYPE.EQUIPMENT:
                var id = reward.id ?? string.Empty;
                // An equipment id with an underscore is a packed one that carries both the type id
                // and the quality. An id without one is itself the type id.
                if (id.Contains('_', StringComparison.Ordinal))
                {
                    // An id that can't be unpacked ends here, so the row stays without a picture
                    // and its name stays white.
                    if (!CEquipDefine.UnPackMakeEquipId(id, out _, out var typeId, out var q, out _, out _))
                    {
                        return;
                    }
                    SetIcon(CEquipDefine.GetEquipImageName(typeId));
                    quality = q;
                }
                else
                {
                    SetIcon(CEquipDefine.GetEquipImageName(id));
                    // A plain type id holds no quality, so the name's colour is taken for a fixed
                    // 7.
                    quality = 7;
                }
                break;
            case CEnum.ITEMTYPE.COIN:
            case CEnum.ITEMTYPE.POTION:
                SetIcon(CItemsDesignData.GetData(reward.id)?.Image);
                if (txtName is not null)
                {
                    txtName.Color = Color.White;
                }
                // Returns rather than breaks, so the quality colour below doesn't replace the
                // white.
                return;
            case CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT:
                SetIcon(CItemsDesignData.GetData(reward.id)?.Image);
                // Here the quality comes with the reward itself, not from the item's row.
                quality = reward.quality;
                break;
            default:
                // A missing row leaves the picture as it is and gives the parser a null quality,
                // with 0 as the fallback.
                var row = CItemsDesignData.GetData(reward.id);
                SetIcon(row?.Image);
                quality = CUtil.IntParse(row?.Quality, 0);
                break;
        }
        if (txtName is not null)
        {
            txtName.Color = CUtil.GetItemNameColor(quality);
        }
    }

    private void SetIcon(string? sprite)
    {
        // An empty name keeps the current sprite, so callers can pass a failed lookup straight in.
        if (imageIcon is not null && !string.IsNullOrEmpty(sprite))
        {
            imageIcon.Sprite = CUI.GetSprite(sprite);
        }
    }
}
