using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// What the item workshop screens share: the order of reward previews, the slide-in of a screen's halves and the
/// tab strip that swaps gem combining, gem decomposing and equipment decomposing.
/// </summary>
public static class CWorkshop
{
    public const string GemCombineTemplate = "CGemCombineUI";

    public const string GemDecomposeTemplate = "CGemDecomposeUI";

    public const string EquipDecomposeTemplate = "CEquipDecomposeUI";

    /// <summary>A workshop screen's window: frame, title and the back button as button 0.</summary>
    public static T BuildRoot<T>(string name, string title)
        where T : CPanel, new()
    {
        var root = CUIBuild.Root(name);
        root.SizeDelta = new Vector2(1820f, 1000f);
        CUIBuild.Image(root, Engine.Rendering.Color.White, "ui3_win_frame_bg").Type = ImageType.Sliced;
        var ui = root.SceneObject.AddComponent<T>();
        CUIBuild.Text(CUIBuild.Place("Title", root, new Vector2(0f, 450f), new Vector2(600f, 70f)), title, 44, CUIBuild.DialogTitleColor).Bold = true;
        ui.buttons.Add(CUIBuild.PanelButton("Back", root, new Vector2(820f, 450f), new Vector2(150f, 70f), "返回").SceneObject);
        return ui;
    }

    /// <summary>Our own tab names; the design names the screens, not their tabs.</summary>
    public static readonly string[] TabNames = ["宝石合成", "宝石分解", "装备分解"];

    /// <summary>The three tab buttons along the screen's top edge; <paramref name="chosen"/> is drawn chosen.</summary>
    public static CShopTabCtrlItem[] BuildTabs(Transform root, int chosen)
    {
        var strip = CUIBuild.Place("tranTabs", root, new Vector2(-560f, 450f), new Vector2(660f, 80f));
        var items = new CShopTabCtrlItem[TabNames.Length];
        for (var i = 0; i < items.Length; i++)
        {
            var tab = CUI.Create<CShopTabCtrlItem>("CShopTabCtrlItem", strip);
            ((RectTransform)tab.Transform).AnchoredPosition = new Vector2(-220f + (220f * i), 0f);
            tab.SetName(TabNames[i]);
            tab.SetCheck(i == chosen);
            items[i] = tab;
        }
        return items;
    }

    /// <summary>Each tab button runs <paramref name="changeTab"/> with its index.</summary>
    public static void BindTabs(CShopTabCtrlItem?[] items, Action<int> changeTab)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i] is not { } item)
            {
                continue;
            }
            var index = i;
            item.SceneObject.GetOrAddComponent<CImageClicker>().SetCallback((_, _) => changeTab(index), null);
        }
    }

    /// <summary>Stable: kind up, quality down, level down, design id up as text.</summary>
    public static List<CRewardData> SortRewards(IEnumerable<CRewardData> rewards) =>
        [.. rewards.OrderBy(r => r.rewardType)
            .ThenByDescending(r => r.quality)
            .ThenByDescending(r => r.level)
            .ThenBy(r => r.id ?? string.Empty, StringComparer.Ordinal)];

    /// <summary>
    /// One half slides in while the whole screen fades in once: both halves share the screen's canvas group, which
    /// takes no taps until the slide is over.
    /// </summary>
    public static void DoUIAniShow(CPanel screen, Transform tran, string dir, float delayShow, CUtil.NormalCallbackFunc? cb)
    {
        var (start, over) = dir switch
        {
            "left" => (new Vector3(-200f, 0f, 0f), new Vector3(20f, 0f, 0f)),
            "right" => (new Vector3(200f, 0f, 0f), new Vector3(-20f, 0f, 0f)),
            "up" => (new Vector3(0f, 200f, 0f), new Vector3(0f, -20f, 0f)),
            "bottom" => (new Vector3(0f, -200f, 0f), new Vector3(0f, 20f, 0f)),
            _ => (Vector3.Zero, Vector3.Zero),
        };
        var p = tran.Position;
        tran.Position = p + start + over;
        var mgr = screen.SceneObject.GetComponent<CSequenceMgrEx>() ?? CSequenceMgrEx.Create(screen.SceneObject);
        var group = screen.SceneObject.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var seq = mgr.Auto();
        seq.AppendInterval(delayShow);
        seq.AppendCallback(() => group.Alpha = 0.5f);
        seq.Append(CTweenSafe.SafeDOMove(tran, p + over, 0.2f));
        seq.Join(CTweenSafe.SafeDOFade(group, 1f, 0.05f));
        seq.Append(CTweenSafe.SafeDOMove(tran, p, 0.02f));
        seq.AppendCallback(() =>
        {
            group.BlocksRaycasts = true;
            cb?.Invoke();
        });
    }

    /// <summary>
    /// Draws the chosen tab and opens its screen without a slide-in. Every screen of layer 8 is closed by its own
    /// closing step first, so grids hand their icons back and a hidden caller is not left behind half-closed.
    /// Returns false when the tab is the chosen one already (nothing happens then).
    /// </summary>
    public static bool ChangeTab(CShopTabCtrlItem?[] items, ref CShopTabCtrlItem? checkTabCtrlItem, int index, string redPointKey)
    {
        var item = index >= 0 && index < items.Length ? items[index] : null;
        if (item is not null && item == checkTabCtrlItem)
        {
            return false;
        }
        SetCheck(ref checkTabCtrlItem, item);
        var template = index switch
        {
            0 => GemCombineTemplate,
            1 => GemDecomposeTemplate,
            2 => EquipDecomposeTemplate,
            _ => null,
        };
        if (template is not null)
        {
            CloseLayer(CUI.LAYER_UI_LAYER1);
            CUtil.NormalCallbackFuncOneParam opened = screen => Mark(screen);
            switch (index)
            {
                case 0:
                    CUIHelper.CreateGemCombineUI(opened);
                    break;
                case 1:
                    CUIHelper.CreateGemDecomposeUI(opened);
                    break;
                default:
                    CUIHelper.CreateEquipDecomposeUI(opened);
                    break;
            }
        }
        CMain.playerData?.ClearAllDynamicChildrensData(redPointKey, true);
        return true;
    }

    /// <summary>Draws the previous tab unchosen and the new one chosen, and records it.</summary>
    public static void SetCheck(ref CShopTabCtrlItem? checkTabCtrlItem, CShopTabCtrlItem? item)
    {
        checkTabCtrlItem?.SetCheck(false);
        item?.SetCheck(true);
        checkTabCtrlItem = item;
    }

    /// <summary>
    /// Closes every panel of the layer through its own closing step (its public Exit, else its own destruction),
    /// then removes what is left, such as backdrops.
    /// </summary>
    public static void CloseLayer(int layer)
    {
        if (CUI.canvas?.GetLayer(layer) is not { } tran)
        {
            return;
        }
        foreach (var panel in tran.SceneObject.GetComponentsInChildren<CPanel>().Where(p => p.Transform.Parent == tran && !p.SceneObject.IsDestroyPending).ToList())
        {
            if (panel.GetType().GetMethod("Exit", Type.EmptyTypes) is { } exit)
            {
                exit.Invoke(panel, null);
            }
            else
            {
                panel.DestroySelf();
            }
        }
        CUtil.RemoveAllChildren(tran);
    }

    private static void Mark(object? screen)
    {
        if (screen is not null)
        {
            CLateBound.Set(screen, "bChangeUI", true);
        }
    }
}
