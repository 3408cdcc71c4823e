using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The GM resource adder: any item of the item table, or every item of one type, at a chosen level and quality
/// and in a typed count (held to 1 .. <see cref="MaxCount"/>), granted without a capacity check.
/// </summary>
public class CBagResourceDebugUI : CDebugPanel
{
    public const string AllItems = "所有";

    /// <summary>The most of one item a grant gives; a debug count beyond it only floods the bag.</summary>
    public const int MaxCount = 9999;

    public Dropdown? td1;
    public Dropdown? td2;
    public Dropdown? td3;
    public Dropdown? td4;

    public InputField? input1;

    [CTemplate("CBagResourceDebugUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CDebugBuild.Frame("CBagResourceDebugUI", new Vector2(1100f, 760f), "资源调试");
        var ui = root.SceneObject.AddComponent<CBagResourceDebugUI>();
        ui.buttons.Add(CDebugBuild.Button("Close", root, new Vector2(480f, 344f), new Vector2(110f, 56f), "关闭").SceneObject);
        ui.buttons.Add(CDebugBuild.Button("Grant", root, new Vector2(0f, -300f), new Vector2(260f, 70f), "添加", 30).SceneObject);
        var size = new Vector2(480f, 50f);
        ui.td1 = CDebugBuild.Dropdown(root, "td1", new Vector2(60f, 230f), size, "物品类型");
        ui.td2 = CDebugBuild.Dropdown(root, "td2", new Vector2(60f, 140f), size, "物品");
        ui.td3 = CDebugBuild.Dropdown(root, "td3", new Vector2(60f, 50f), size, "等级");
        ui.td4 = CDebugBuild.Dropdown(root, "td4", new Vector2(60f, -40f), size, "品质");
        CDebugBuild.Label(root, "input1Title", new Vector2(-260f, -130f), new Vector2(140f, 50f), "数量", 24, TextAnchor.MiddleRight);
        ui.input1 = CDebugBuild.Input(root, "input1", new Vector2(60f, -130f), size, "数量");
        ui.input1.ContentType = InputContentType.IntegerNumber;
        return root.SceneObject;
    }

    protected override void OnStart()
    {
        var types = (CCodeDictDesignData.GetListByIndex(CDesignData.GetItemTypePrefix()) ?? []).Where(r => r.codeENUM != "1").Select(r => r.codeENUM + "_" + r.codeCN);
        CDebugControls.Fill(td1, types);
        FillForType();
        td1?.OnValueChanged.AddListener(_ => FillForType());
    }

    public override void OnClickButton(int index)
    {
        switch (index)
        {
            case 0:
                CloseToMain();
                break;
            case 1:
                Grant();
                break;
        }
    }

    public int ItemType => CDebugControls.FirstField(CDebugControls.Chosen(td1));

    private static List<CItemsDesignDataDetail> ItemsOf(int type) =>
        CItemsDesignData.GetListByIndex(CCodeDictProcessData.GetCodeEn(CDesignData.GetItemTypePrefix(), type)) ?? [];

    /// <summary>The item, level and quality lists of the chosen item type.</summary>
    public void FillForType()
    {
        var type = ItemType;
        var items = ItemsOf(type).Select(r => r._Key + "_" + r.Item);
        CDebugControls.Fill(td2, type is (int)CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT or (int)CEnum.ITEMTYPE.ITEMRANDOMGEM ? items : [AllItems, .. items]);
        var levels = type switch
        {
            (int)CEnum.ITEMTYPE.GEM or (int)CEnum.ITEMTYPE.ITEMRANDOMGEM => 10,
            (int)CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT => 100,
            _ => 1,
        };
        CDebugControls.Fill(td3, Enumerable.Range(1, levels).Select(i => i.ToString(CultureInfo.InvariantCulture)));
        CDebugControls.Fill(td4, type == (int)CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT
            ? (CCodeDictDesignData.GetListByIndex(CDesignData.GetEquipQualityPrefix()) ?? []).Select(r => r.codeENUM + "_" + r.codeCN)
            : []);
    }

    /// <summary>The typed count held to 1 .. <see cref="MaxCount"/>; null, with a toast, when none or no number was typed.</summary>
    public int? TypedCount()
    {
        var text = input1?.Text ?? string.Empty;
        if (text.Length == 0)
        {
            CUI.PopupTips("请输入数量");
            return null;
        }
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var typed))
        {
            CUI.PopupTips("请输入数字");
            return null;
        }
        return (int)Math.Clamp(typed, 1L, MaxCount);
    }

    /// <summary>Grants the chosen item (or every item of the type) in the typed count and shows them in one reward popup.</summary>
    public void Grant()
    {
        if (CMain.playerData is not { } player || TypedCount() is not { } count)
        {
            return;
        }
        var type = ItemType;
        var chosen = CDebugControls.Chosen(td2);
        var ids = chosen == AllItems ? ItemsOf(type).Select(r => r._Key).ToList() : chosen.Length > 0 ? [chosen.Split('_')[0]] : [];
        var level = CDebugControls.Int(CDebugControls.Chosen(td3), 1);
        var qualityEntry = CDebugControls.Chosen(td4);
        var quality = qualityEntry.Length > 0 ? CDebugControls.FirstField(qualityEntry) : 0;
        var list = new List<CRewardData>();
        foreach (var id in ids)
        {
            list.Add(new CRewardData(type, id, count, quality, level));
            CDebug.LogFormat("debug add item:{0},{1},{2},{3},{4}", type, id, level, quality, count);
        }
        if (list.Count == 0)
        {
            return;
        }
        player.SendRewardsNotLimit(list);
        CUtil.ShowRewardUI(list, false);
        CUtil.UpadteTopBarUIResourceText();
    }
}
