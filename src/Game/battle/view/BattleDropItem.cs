/*
 * Draws one piece of loot as a frame, a picture and an optional name label. OnCreate builds both
 * sprites with default art; the creator then fills rewardData, and OnStart reads it once, through
 * LookOf, to choose the tint, picture and label. A reward set after OnStart is therefore not
 * drawn. Picking is decided elsewhere: BattleDrop3D raises bCanPick some time after the landing
 * and clears it on pickup.
 */
using System.Globalization;
using System.Numerics;
using arpg2;
using Engine;
using Engine.Art;
using Engine.Rendering;
using Engine.World;

namespace Coms;

/// <summary>One dropped icon: a round frame tinted by quality and the reward's picture, with its name under it when the setting asks.</summary>
public class BattleDropItem : Component
{
    public static readonly Color LabelColor = Color.FromBytes(221, 221, 255, 255);

    public CRewardData? rewardData;
    public bool bCanPick;
    public SpriteRenderer? srBg;
    public SpriteRenderer? srItem;

    /// <summary>The name label, when one was made.</summary>
    public Text3D? label;

    /// <summary>The frame quality and picture of a reward; null picture keeps the default one.</summary>
    public static (int Quality, string? Picture) LookOf(CRewardData reward)
    {
        if (reward.rewardType == (int)CEnum.ITEMTYPE.EQUIPMENT)
        {
            var id = reward.id ?? string.Empty;
            if (!id.Contains('_', StringComparison.Ordinal))
            {
                // An equipment id without an underscore names the equipment type itself, so it is
                // looked up as it stands and gets the fixed quality 7, which also earns the pulse
                // in OnStart.
                return (7, CEquipDefine.GetEquipImageName(id));
            }
            // A composed id carries type and quality, which are unpacked here. If unpacking fails,
            // quality 0 tells OnStart to leave the default frame and picture.
            return CEquipDefine.UnPackMakeEquipId(id, out _, out var type, out var quality, out _, out _)
                ? (quality, CEquipDefine.GetEquipImageName(type))
                : (0, null);
        }
        // Quality 1 only signals that a row was found; OnStart gives non-equipment the same frame
        // colour regardless.
        return CItemsDesignData.GetData(reward.id) is { } row ? (1, row.Image) : (0, null);
    }

    protected override void OnCreate()
    {
        srBg = CUtil.NewSpriteU2D("wudi_round", Transform);
        srBg.Sprite = SBattleViewArt.Resolve("wudi_round", srBg.Sprite ?? PlaceholderArt.Missing);
        srBg.Transform.LocalScale = new Vector3(2f);
        srBg.SortingLayerName = Defines.SORT_LAYER_ITEM;
        srItem = CUtil.NewSpriteU2D("ui3_ei_jian", Transform);
        srItem.Transform.LocalScale = new Vector3(0.8f);
        srItem.SortingLayerName = Defines.SORT_LAYER_ITEM;
    }

    protected override void OnStart()
    {
        if (rewardData is not { } reward || srBg is null || srItem is null)
        {
            return;
        }
        var (quality, picture) = LookOf(reward);
        // Quality 0 skips tint, picture and pulse, yet the name label below is still tried.
        if (quality > 0)
        {
            srBg.Color = reward.rewardType == (int)CEnum.ITEMTYPE.EQUIPMENT ? CUtil.GetItemFrameColor(quality) : CColorConf.itemFrameColor1;
            if (CUtil.Valid(picture))
            {
                srItem.Sprite = SAdapter.LoadSprite(string.Empty, picture!);
            }
            if (reward.rewardType == (int)CEnum.ITEMTYPE.EQUIPMENT && quality >= 5)
            {
                // One cycle runs from full to half and back, each leg taking 1, and then repeats.
                var pulse = SceneObject.AddComponent<CmSequenceFader>();
                pulse.spr = srBg;
                pulse.repeat = true;
                pulse.AddPoint(new Vector3(1f));
                pulse.AddPoint(new Vector3(0.5f), 1f);
                pulse.AddPoint(new Vector3(1f), 1f);
            }
        }
        var name = reward.GetRewardName();
        if (!CSettingHelper.IsShowDropItemName() || string.IsNullOrEmpty(name))
        {
            return;
        }
        // Only coins carry their amount in front of the name.
        var text = reward.rewardType == (int)CEnum.ITEMTYPE.COIN
            ? string.Format(CultureInfo.InvariantCulture, "{0}{1}", CUtil.FormatNumberToEn(reward.count, 10000), name)
            : name;
        label = Helper.CreateText3D();
        if (label?.text is { } t)
        {
            label.Transform.SetParent(Transform, false);
            label.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
            t.Text = text;
            t.Color = LabelColor;
            t.FontSize = Text3D.FontSizeOf(12);
        }
    }
}
