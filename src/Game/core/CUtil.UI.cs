using System.Globalization;
using Engine;
using Engine.Rendering;

/// <summary>The screens' shortcuts: dialogs in one call, the reward panel, quality colours, currency, the top bar.</summary>
public static partial class CUtil
{
    public const string GoldItemDId = "1";

    public const string DiamondItemDId = "2";

    /// <summary>A message box with a plain message on layer 11; either callback may be none.</summary>
    public static CConfirmDialog MessageBox(string str, NormalCallbackFuncOneParam? okcallback, NormalCallbackFunc? cancelcallback)
    {
        var dialog = NewConfirmDialog(okcallback, cancelcallback);
        dialog.SetMsg(str);
        return dialog;
    }

    /// <summary>A message box with a rich message on layer 11.</summary>
    public static CConfirmDialog MessageBoxR(string str, NormalCallbackFuncOneParam? okcallback, NormalCallbackFunc? cancelcallback)
    {
        var dialog = NewConfirmDialog(okcallback, cancelcallback);
        dialog.SetRichMsg(str);
        return dialog;
    }

    public static CChooseItemDialog MessageBoxChooseItem(string str, NormalCallbackFuncTwoParam? okcallback, NormalCallbackFunc? cancelcallback)
    {
        var dialog = CUI.Create<CChooseItemDialog>("CChooseItemDialog", CUI.LAYER_UI_COVER);
        dialog.SetRichMsg(str);
        dialog.cbOKFunc = (p1, p2) => okcallback?.Invoke(p1, p2);
        dialog.cbCancelFunc = () => cancelcallback?.Invoke();
        return dialog;
    }

    /// <summary>The reward panel on layer 11 with the rewards (shown whatever <paramref name="forcePopupRewardUI"/> says).</summary>
    public static CRewardUI ShowRewardUI(List<CRewardData> listRewad, bool forcePopupRewardUI = false)
    {
        var ui = CUI.Create<CRewardUI>("CRewardUI", CUI.LAYER_UI_COVER);
        ui.SetRewards(listRewad);
        return ui;
    }

    /// <summary>The reward panel with the refunded upgrade materials and the returned gems as well (selling and decomposing).</summary>
    public static CRewardUI ShowRewardUI(List<CRewardData> listRewad, List<CRewardData> listUpRewad, List<CRewardData> listGemRewad)
    {
        var ui = ShowRewardUI(listRewad, false);
        ui.SetUpBackRewards(listUpRewad);
        ui.SetGemBackRewards(listGemRewad);
        return ui;
    }

    /// <summary>The reward panel over a dark backdrop, once the backdrop is ready.</summary>
    public static void ShowRewardUIWithBlurLayer(List<CRewardData> listRewad) =>
        CUI.CreateBlurLayer(CUI.LAYER_UI_COVER, () => ShowRewardUI(listRewad, false));

    public static void ShowBattleRewardUI(List<CRewardData> listRewad, int winLoseValue)
    {
    }

    /// <summary>RRGGBB in upper-case hexadecimal, no '#', no alpha.</summary>
    public static string ColorHex(Color color) => color.R8.ToString("X2", CultureInfo.InvariantCulture) + color.G8.ToString("X2", CultureInfo.InvariantCulture) + color.B8.ToString("X2", CultureInfo.InvariantCulture);

    /// <summary>The opaque colour of 0xRRGGBB.</summary>
    public static Color ColorHex(int hex) => Color.FromBytes((byte)((hex >> 16) & 0xFF), (byte)((hex >> 8) & 0xFF), (byte)(hex & 0xFF));

    public static Color ColorAlpha(Color c, byte a) => Color.FromBytes(c.R8, c.G8, c.B8, a);

    public static Color ColorAlphaF(Color c, float a) => c.WithAlpha(a);

    public static Color GetItemFrameColor(int quality) => quality switch
    {
        1 => CColorConf.itemFrameColor1,
        2 => CColorConf.itemFrameColor2,
        3 => CColorConf.itemFrameColor3,
        4 => CColorConf.itemFrameColor4,
        5 => CColorConf.itemFrameColor5,
        6 => CColorConf.itemFrameColor6,
        7 => CColorConf.itemFrameColor7,
        8 => CColorConf.itemFrameColor8,
        _ => Color.White,
    };

    public static Color GetItemNameColor(int quality) => quality switch
    {
        1 => CColorConf.itemNameColor1,
        2 => CColorConf.itemNameColor2,
        3 => CColorConf.itemNameColor3,
        4 => CColorConf.itemNameColor4,
        5 => CColorConf.itemNameColor5,
        6 => CColorConf.itemNameColor6,
        7 => CColorConf.itemNameColor7,
        8 => CColorConf.itemNameColor8,
        _ => Color.White,
    };

    public static Color GetItemBGColor(int quality) => quality switch
    {
        1 => CColorConf.itemBGColor1,
        2 => CColorConf.itemBGColor2,
        3 => CColorConf.itemBGColor3,
        4 => CColorConf.itemBGColor4,
        5 => CColorConf.itemBGColor5,
        6 => CColorConf.itemBGColor6,
        7 => CColorConf.itemBGColor7,
        8 => CColorConf.itemBGColor8,
        _ => Color.White,
    };

    public static int GetGoldItemType() => 100;

    public static bool IsGoldItem(int itemType) => itemType == 100;

    public static int GetDiamondItemType() => 101;

    public static bool IsDiamondItem(int itemType) => itemType == 101;

    public static string GetGoldItemSpriteName() => "ui2_icon_coin";

    public static string GetDiamondItemSpriteName() => "ui2_icon_diamond_noshadow";

    public static string GetGoldEmojiString() => "<sprite=1>";

    public static string GetDiamondEmojiString() => "<sprite=0>";

    /// <summary>Refreshes the gold and diamond of the top bar when it is open.</summary>
    public static void UpadteTopBarUIResourceText() => CUI.GetUI<CTopBarUI2>(CUI.LAYER_ENTRY_LAYER)?.UpdateResourceText();

    /// <summary>The tip bubble at the gold icon, with the gold item's description.</summary>
    public static void PopGoldItemTips(SceneObject go) => PopItemDescription(go, GoldItemDId);

    /// <summary>The tip bubble at the diamond icon, with the diamond item's description.</summary>
    public static void PopDiamondItemTips(SceneObject go) => PopItemDescription(go, DiamondItemDId);

    public static void AddSystemOpenAni(SceneObject go, string strMsg)
    {
    }

    public static string GetSystemNameByIndex(int systemIndex) => string.Empty;

    /// <summary>The quality number of a condition "EquipQuality:" + number; 0 for any other condition.</summary>
    public static int TranslateTaskCondParamToInt(string cond)
    {
        if (cond is null || !cond.StartsWith(EquipQualityCondPrefix, StringComparison.Ordinal))
        {
            return 0;
        }
        return EquipQualityOfCond(cond);
    }

    /// <summary>The number after the first ':' as a table cell is read (white space and a sign allowed); 0 when it is none.</summary>
    private static int EquipQualityOfCond(string cond) =>
        int.TryParse(cond.Split(':')[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var q) ? q : 0;

    private static CConfirmDialog NewConfirmDialog(NormalCallbackFuncOneParam? okcallback, NormalCallbackFunc? cancelcallback)
    {
        var dialog = CUI.Create<CConfirmDialog>("CConfirmDialog", CUI.LAYER_UI_COVER);
        dialog.cbOKFunc = p1 => okcallback?.Invoke(p1);
        dialog.cbCancelFunc = () => cancelcallback?.Invoke();
        return dialog;
    }

    private static void PopItemDescription(SceneObject go, string itemDId)
    {
        var row = CItemsDesignData.GetData(itemDId);
        var text = row is null ? string.Empty : CTranslateText.GetShowText(row.Describe.Length > 0 ? row.Describe : row.Item);
        if (text.Length == 0)
        {
            CDebug.LogErrorFormat("item {0} has no description to show", itemDId);
            return;
        }
        CUI.PopupTipsItem(go, text);
    }
}
