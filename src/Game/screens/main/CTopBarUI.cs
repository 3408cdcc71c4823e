using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The main scene's top bar: settings (0), the fold arrow (1), back to the character list (2) and, in GM mode, test
/// and shop buttons (3 to 9). It starts folded: only the settings and the arrow show.
/// </summary>
public class CTopBarUI : CPanel
{
    public const int ButtonCount = 10;

    /// <summary>Buttons from this one on show only in GM mode.</summary>
    public const int FirstGMButton = 3;

    public bool bHideMenu = true;

    [CTemplate("CTopBarUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CShellBuild.AnchoredRoot("CTopBarUI", new Vector2(1f, 1f), Vector2.Zero, new Vector2(1500f, 150f));
        root.SceneObject.AddComponent<CanvasGroup>();
        var ui = root.SceneObject.AddComponent<CTopBarUI>();
        (string Icon, string Caption)[] buttons =
        [
            ("ui3_ii_scroll_setting", "设置"), (string.Empty, string.Empty), ("ui3_ii_helm_role", "切换角色"),
            ("ui3_ii_boots_leave", "离开区域"), ("ui3_ii_gold_resource", "资源"), ("ui3_ii_chest_bag", "背包"),
            ("ui3_ii_sword_job", "职业"), ("ui3_ii_coin_sell", "出售"), ("ui3_ii_gem_shop", "商店"), ("ui3_ii_potion_ad", "广告"),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            // The GM buttons take a second row: in one row with the rest they ran under the hero strip.
            var (column, row) = i < FirstGMButton ? (i, 0) : (i - FirstGMButton, 1);
            var at = new Vector2(-80f - (column * 140f), -75f - (row * 150f));
            var item = CBarBuild.Button<CTopBarItem>("btn" + i.ToString(CultureInfo.InvariantCulture), root, at, 118f, buttons[i].Icon, buttons[i].Caption);
            var rt = (RectTransform)item.Transform;
            rt.AnchorMin = rt.AnchorMax = new Vector2(1f, 1f);
            ui.buttons.Add(item.SceneObject);
        }
        return root.SceneObject;
    }

    /// <summary>Hides button 3; applies the fold state; logs what the design data's cross-checks find.</summary>
    public void InitButton()
    {
        ShowButton(3, false);
        InitMenu();
        arpg2.CsAttrMgr.SafeCheck();
    }

    /// <summary>The arrow's horizontal scale is 1 folded and -1 unfolded; unfolded shows button 2 (and in GM mode every button from 2 on).</summary>
    public void InitMenu()
    {
        if (GetButton(1) is { } arrow)
        {
            var sign = bHideMenu ? 1f : -1f;
            var s = arrow.Transform.LocalScale;
            arrow.Transform.LocalScale = new Vector3(sign, s.Y, s.Z);
            // Text is drawn upright whatever its scale, so a mirrored glyph would only move off the button:
            // the glyph is unmirrored in place and turned by its character instead.
            if (arrow.Transform.Find("icon") is { } icon && icon.SceneObject.GetComponentInChildren<Text>() is { } glyph)
            {
                var g = icon.LocalScale;
                icon.LocalScale = new Vector3(sign, g.Y, g.Z);
                glyph.Content = bHideMenu ? CBarBuild.FoldArrow : CBarBuild.UnfoldArrow;
            }
        }
        for (var i = 2; i < buttons.Count; i++)
        {
            ShowButton(i, !bHideMenu && (CMain.GMSuperMode || i == 2) && (i != 3 || bMapButton));
        }
    }

    /// <summary>An area view is open: in GM mode button 3 leaves it.</summary>
    public bool bMapButton;

    /// <summary>Called by the world map's area view as it opens and goes.</summary>
    public void ShowMapButton(bool flag)
    {
        bMapButton = flag;
        InitMenu();
    }

    public override void OnClickButton(int index)
    {
        switch (index)
        {
            case 0:
                CUIHelper.OpenScreen("CSettingUI");
                break;
            case 1:
                bHideMenu = !bHideMenu;
                InitMenu();
                break;
            case 2:
                ArpgMainScene.GetScene()?.BackToCharListUI();
                break;
            case 3:
                CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER)?.QuitArea();
                break;
            case 4:
                CUIHelper.CreateBagResourceDebugUI();
                break;
            case 5:
                CUIHelper.CreateBagDebugUI();
                break;
            case 6:
                CDebugJobUI.CreateDebugUI();
                break;
            case 7:
                CUIHelper.OpenScreen("CItemSellUI");
                break;
            case 8:
                CUIHelper.CreateShopUI();
                break;
            case 9:
                OnAdFinished(string.Empty, string.Empty);
                break;
        }
    }

    /// <summary>The advertisement-finished handler; the GM button runs it without an advertisement.</summary>
    public void OnAdFinished(object? rewardName, object? rewardCount)
    {
        CDebug.LogFormat("rewardName:{0},rewardCount:{1}", rewardName, rewardCount);
        CTaskAdUI.CloseIfOpen();
    }

    public void OnAdFailed()
    {
        CTaskAdUI.CloseIfOpen();
        CUI.PopupTips(CTaskItem.AdFailTips);
    }

    public void OnAdShown()
    {
        CTaskAdUI.CloseIfOpen();
        CAudioHelper.StopPlayBGMusic();
    }

    public void OnAdClosed()
    {
        CTaskAdUI.CloseIfOpen();
        CAudioHelper.PlayMainBGMusic();
    }

    public bool IsButtonShown(int index) => GetButton(index) is { } b && b.ActiveSelf;

    protected override void OnStart() => InitButton();

    private SceneObject? GetButton(int index) => index >= 0 && index < buttons.Count ? buttons[index] : null;

    private void ShowButton(int index, bool flag) => GetButton(index)?.SetActive(flag);
}
