using arpg2;
using System.Numerics;
using Engine;

/// <summary>Detail popups for reward icons, chosen by the reward's kind and placed beside the icon on layer 11.</summary>
public static partial class CUIHelper
{
    public const string DirRight = "right";
    public const string DirLeft = "left";
    public const string DirParentRight = "parentRight";
    public const string DirParentLeft = "parentLeft";

    /// <summary>Between a popup and its icon; a popup pushed to the other side sits with no gap.</summary>
    private const float Gap = 5f;

    /// <summary>The half gap between the worn and the offered piece of a comparison, in the icon's units.</summary>
    private const float CompareGap = 30f;

    /// <summary>What a tap on the icon opens for the reward; null when its kind has no popup.</summary>
    public static CCallbacker.CallbackFunc? GetClickCallback(SceneObject go, CRewardData rewardData, string dir, bool useItemGroupConfig)
    {
        if (rewardData is null)
        {
            return null;
        }
        switch ((CEnum.ITEMTYPE)rewardData.rewardType)
        {
            case CEnum.ITEMTYPE.EQUIPMENT:
                return (_, _) => CreateEquipDetailUI(go, rewardData, dir);
            case CEnum.ITEMTYPE.GEM:
                return (_, _) => CreateGemItemDetailUI(go, rewardData, dir, useItemGroupConfig);
            case CEnum.ITEMTYPE.BOOK:
                return (_, _) => CreateBookItemDetailUI(go, rewardData, dir, useItemGroupConfig);
            case CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT:
            case CEnum.ITEMTYPE.ITEMRANDOMGEM:
                return (_, _) => CreateRandomItemDetailUI(go, rewardData, dir, useItemGroupConfig);
            case CEnum.ITEMTYPE.COIN:
            case CEnum.ITEMTYPE.METAL:
            case CEnum.ITEMTYPE.CRYSTAL:
            case CEnum.ITEMTYPE.STONE:
            case CEnum.ITEMTYPE.POTION:
            case CEnum.ITEMTYPE.ITEMKEY:
            case CEnum.ITEMTYPE.ITEMCHEST:
                return (_, _) => CreateItemDetailUI(go, rewardData, dir, useItemGroupConfig);
            case CEnum.ITEMTYPE.ITEMOTHERS:
                return IsBuff(rewardData) ? (_, _) => CreateBuffItemDetailUI(go, rewardData, dir, false) : null;
            default:
                return null;
        }
    }

    /// <summary>The icon's clicker (added when missing) at press scale 0.95 opens the reward's popup.</summary>
    public static void AddItemClickHandler(SceneObject go, CRewardData rewardData, string dir, bool useItemGroupConfig)
    {
        var clicker = go.GetOrAddComponent<CImageClicker>();
        clicker.SetScale(0.95f);
        clicker.SetCallback(GetClickCallback(go, rewardData, dir, useItemGroupConfig), null);
    }

    /// <summary>For icons in scroll lists: an existing list clicker keeps its press scale and gets the new callback.</summary>
    public static void AddItemScrollViewClickHandler(SceneObject go, CRewardData rewardData, string dir, bool useItemGroupConfig) =>
        SetScrollViewCallback(go, GetClickCallback(go, rewardData, dir, useItemGroupConfig));

    /// <summary>For shop equipment: the worn piece of the same part beside the offered one. Other kinds get nothing.</summary>
    public static void AddCompareEquipClickHandler(SceneObject go, CRewardData rewardData, Vector3 pos, string dir)
    {
        if (rewardData?.rewardType != (int)CEnum.ITEMTYPE.EQUIPMENT)
        {
            return;
        }
        var clicker = go.GetOrAddComponent<CImageClicker>();
        clicker.SetScale(0.95f);
        clicker.SetCallback((_, _) => CreateCompareEquipDetailUI(go, rewardData, pos, dir), null);
    }

    public static void AddCompareEquipScrollViewClickHandler(SceneObject go, CRewardData rewardData, Vector3 pos, string dir)
    {
        if (rewardData?.rewardType != (int)CEnum.ITEMTYPE.EQUIPMENT)
        {
            return;
        }
        SetScrollViewCallback(go, (_, _) => CreateCompareEquipDetailUI(go, rewardData, pos, dir));
    }

    /// <summary>Opens the reward's popup at once, to the right; keys, chests and other rewards open nothing.</summary>
    public static void CreateDetailUI(SceneObject go, CRewardData rewardData)
    {
        switch ((CEnum.ITEMTYPE)rewardData.rewardType)
        {
            case CEnum.ITEMTYPE.EQUIPMENT:
                CreateEquipDetailUI(go, rewardData, DirRight);
                break;
            case CEnum.ITEMTYPE.COIN:
            case CEnum.ITEMTYPE.METAL:
            case CEnum.ITEMTYPE.CRYSTAL:
            case CEnum.ITEMTYPE.STONE:
            case CEnum.ITEMTYPE.POTION:
                CreateItemDetailUI(go, rewardData, DirRight, false);
                break;
            case CEnum.ITEMTYPE.GEM:
                CreateGemItemDetailUI(go, rewardData, DirRight, false);
                break;
            case CEnum.ITEMTYPE.BOOK:
                CreateBookItemDetailUI(go, rewardData, DirRight, false);
                break;
            case CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT:
            case CEnum.ITEMTYPE.ITEMRANDOMGEM:
                CreateRandomItemDetailUI(go, rewardData, DirRight, false);
                break;
        }
    }

    public static CItemDetailUI CreateItemDetailUI(SceneObject go, CRewardData rewardData, string dir, bool useItemGroupConfig) =>
        CreateItemDetailUI(go, ItemOf(rewardData), dir, useItemGroupConfig);

    /// <summary>Beside the icon ("right", "left") or beside the icon's parent ("parentRight", "parentLeft"); any other side stays where the template puts it.</summary>
    public static CItemDetailUI CreateItemDetailUI(SceneObject go, CItemData itemData, string dir, bool useItemGroupConfig)
    {
        var ui = CUI.Create<CItemDetailUI>("CItemDetailUI", CUI.LAYER_UI_COVER);
        ui.itemData = itemData;
        ui.useItemGroupConfig = useItemGroupConfig;
        var parent = go.Transform.Parent ?? go.Transform;
        switch (dir)
        {
            case DirRight:
                ui.SetRightPosition(go.Transform, Gap, 0f);
                break;
            case DirParentRight:
                ui.SetRightPosition(parent, Gap, 0f);
                break;
            case DirLeft:
                ui.SetLeftPosition(go.Transform, -Gap, 0f);
                break;
            case DirParentLeft:
                ui.SetLeftPosition(parent, -Gap, 0f);
                break;
        }
        return ui;
    }

    public static CItemDetailUI CreateRandomItemDetailUI(SceneObject go, CRewardData rewardData, string dir, bool useItemGroupConfig) =>
        CreateRandomItemDetailUI(go, ItemOf(rewardData), rewardData.quality, dir, useItemGroupConfig);

    public static CItemDetailUI CreateRandomItemDetailUI(SceneObject go, CItemData itemData, int quality, string dir, bool useItemGroupConfig)
    {
        var ui = CUI.Create<CItemDetailUI>("CItemDetailUI", CUI.LAYER_UI_COVER);
        ui.itemData = itemData;
        ui.quality = quality;
        ui.useItemGroupConfig = useItemGroupConfig;
        Place(ui, go, dir);
        return ui;
    }

    public static CGemItemDetailUI CreateGemItemDetailUI(SceneObject go, CRewardData rewardData, string dir, bool useItemGroupConfig) =>
        CreateGemItemDetailUI(go, ItemOf(rewardData), dir, useItemGroupConfig);

    /// <summary>The gem as an unmounted one (slot index -1).</summary>
    public static CGemItemDetailUI CreateGemItemDetailUI(SceneObject go, CItemData itemData, string dir, bool useItemGroupConfig)
    {
        var ui = CUI.Create<CGemItemDetailUI>("CGemItemDetailUI", CUI.LAYER_UI_COVER);
        ui.equipGem = new CEquipGem(itemData, -1);
        ui.useItemGroupConfig = useItemGroupConfig;
        Place(ui, go, dir);
        return ui;
    }

    public static CItemDetailUI CreateBookItemDetailUI(SceneObject go, CRewardData rewardData, string dir, bool useItemGroupConfig)
    {
        var ui = CUI.Create<CItemDetailUI>("CItemDetailUI", CUI.LAYER_UI_COVER);
        ui.itemData = ItemOf(rewardData);
        ui.useItemGroupConfig = useItemGroupConfig;
        Place(ui, go, dir);
        return ui;
    }

    /// <summary>A buff reward's id is "BUFF_" and its level; an id without the level piece shows level 0.</summary>
    public static CBuffItemDetailUI CreateBuffItemDetailUI(SceneObject go, CRewardData rewardData, string dir, bool useItemGroupConfig)
    {
        var pieces = (rewardData.id ?? string.Empty).Split('_');
        var ui = CUI.Create<CBuffItemDetailUI>("CBuffItemDetailUI", CUI.LAYER_UI_COVER);
        ui.skillLevel = pieces.Length > 1 ? CUtil.IntParse(pieces[1], 0) : 0;
        Place(ui, go, dir);
        return ui;
    }

    /// <summary>Nothing opens for a reward that gives no equipment record.</summary>
    public static CEquipDetailUI? CreateEquipDetailUI(SceneObject go, CRewardData rewardData, string dir) =>
        RewardDataToEquipData(rewardData) is { } equipData ? CreateEquipDetailUI(go, equipData, dir) : null;

    public static CEquipDetailUI CreateEquipDetailUI(SceneObject go, CEquipData equipData, string dir)
    {
        var ui = CUI.Create<CEquipDetailUI>("CEquipDetailUI", CUI.LAYER_UI_COVER);
        ui.equipData = equipData;
        Place(ui, go, dir);
        return ui;
    }

    /// <summary>
    /// The worn piece of the same part left of the line x = pos.x - 30 (scaled) and the offered piece right of it,
    /// both at the icon's height; a single popup on <paramref name="dir"/> when nothing is worn there.
    /// </summary>
    public static void CreateCompareEquipDetailUI(SceneObject go, CRewardData rewardData, Vector3 pos, string dir)
    {
        if (RewardDataToEquipData(rewardData) is not { } offered)
        {
            return;
        }
        // The worn pieces live in the wear manager of the loaded hero.
        var worn = CMain.playerData?.GetEquipWearByPartId(offered.confEquipPartId, 0);
        if (worn is null)
        {
            CreateEquipDetailUI(go, offered, dir);
            return;
        }
        var iconScale = go.Transform.LossyScale.X;
        var y = go.Transform.Position.Y;
        var left = CUI.Create<CEquipDetailUI>("CEquipDetailUI", CUI.LAYER_UI_COVER);
        left.equipData = worn;
        left.SetEquiped();
        var x = pos.X - (CompareGap * iconScale * left.Transform.LossyScale.X);
        left.SetLeftPosition(x, y, 0f, 0f);
        var right = CUI.Create<CEquipDetailUI>("CEquipDetailUI", CUI.LAYER_UI_COVER);
        right.equipData = offered;
        right.SetRightPosition(x, y, 0f, 0f);
    }

    /// <summary>
    /// The equipment record a reward shows: the one it carries; an artifact by design id (quality 7, the reward's
    /// level, the row's words); a made piece by its packed id; null for anything that does not convert.
    /// </summary>
    public static CEquipData? RewardDataToEquipData(CRewardData rewardData)
    {
        if (rewardData?.userData is CEquipData carried)
        {
            return carried;
        }
        var id = rewardData?.id;
        if (string.IsNullOrEmpty(id))
        {
            return null;
        }
        if (id.Contains('_', StringComparison.Ordinal))
        {
            if (!CEquipDefine.UnPackMakeEquipId(id, out var level, out var typeId, out var quality, out _, out _))
            {
                return null;
            }
            return new CEquipData
            {
                equipLevel = level,
                equipTypeId = typeId,
                equipQuality = quality,
                equipBaseAttrData = new CBaseAttrData(),
                equipAttrData = new CBattleAttrData(),
                equipWordList = [],
            };
        }
        if (CEquipSssDesignData.GetData(id) is not { } row)
        {
            return null;
        }
        var equipTypeId = SConfigKeyNameHelper.CnToEnum(row.EquipType);
        if (equipTypeId == -1)
        {
            return null;
        }
        var equip = new CEquipData(id)
        {
            equipTypeId = equipTypeId,
            equipQuality = (int)CEnum.EQ.ARTIFACTS,
            equipLevel = rewardData!.level,
            equipBaseAttrData = new CBaseAttrData(),
            equipAttrData = new CBattleAttrData(),
            equipWordList = [],
        };
        foreach (var cell in row.Word)
        {
            foreach (var (name, value) in SCsv.ConvertCsvCellList(cell) ?? [])
            {
                if (SWordConfigHelper.GetWordConfig(name) is not { } word)
                {
                    continue;
                }
                var quality = (int)value > 0 ? -1 : word.pDetail is { Quality.Count: > 0 } ? CEquipWord.PreviewQuality : -1;
                equip.equipWordList.Add(new CEquipWord(word.sKey, quality, equip.equipLevel) { equipDId = id });
            }
        }
        return equip;
    }

    /// <summary>Closes the equipment, item and gem popups of layer 11; buff popups stay.</summary>
    public static void DestroyDetailUI()
    {
        foreach (var ui in DetailUIs())
        {
            SceneObject.Destroy(ui.SceneObject);
        }
    }

    public static bool IsOpenDetailUI() => DetailUIs().Any();

    private static IEnumerable<CPanel> DetailUIs() =>
        CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER).Cast<CPanel>()
            .Concat(CUI.GetUIs<CItemDetailUI>(CUI.LAYER_UI_COVER))
            .Concat(CUI.GetUIs<CGemItemDetailUI>(CUI.LAYER_UI_COVER));

    private static bool IsBuff(CRewardData rewardData) => (rewardData.id ?? string.Empty).Contains("BUFF", StringComparison.Ordinal);

    private static CItemData ItemOf(CRewardData rewardData) => new(rewardData.id ?? string.Empty, rewardData.level, rewardData.count);

    /// <summary>Right of the icon for "right", left of it for any other side.</summary>
    private static void Place(CPanel ui, SceneObject go, string dir)
    {
        if (dir == DirRight)
        {
            ui.SetRightPosition(go.Transform, Gap, 0f);
        }
        else
        {
            ui.SetLeftPosition(go.Transform, -Gap, 0f);
        }
    }

    private static void SetScrollViewCallback(SceneObject go, CCallbacker.CallbackFunc? cb)
    {
        if (go.GetComponent<CScrollViewClicker>() is { } clicker)
        {
            clicker.SetCallback(cb, null);
            return;
        }
        CUI.AddScrollViewClicker(go, 0.95f, cb);
    }
}
