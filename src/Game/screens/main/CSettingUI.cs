/*
 * Shows the settings screen as a column of tabs beside one content panel that holds a single page.
 * OnStart runs InitMenu, which ties each tab to OpenTab and opens the first one. OpenTab marks the
 * tab, empties the content panel and creates the page found at the same index in the phone or
 * desktop list. The panel buttons are told apart by their position in the buttons list, so the
 * order in which the template adds them matters.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The settings screen: four tabs, one page at a time (the phone pages, or the desktop ones on the desktop).
/// Buttons 0 and 2 close it; 3 and 4 open the user agreement and the privacy policy.
/// </summary>
public class CSettingUI : CPanel
{
    /// <summary>
    /// The index links this array to both page arrays and to settingMenuItems: 1 is the audio tab
    /// and the audio page. An entry added or moved here has to be added or moved in the page arrays
    /// too.
    /// </summary>
    public static readonly string[] TabNames = ["画面", "音效", "功能", "控制"];

    public static readonly string[] PhonePages = ["CSettingGraphicsUI_M", "CSettingAudioUI_M", "CSettingGameUI_M", "CSettingControlUI_M"];

    public static readonly string[] DesktopPages = ["CSettingGraphicsUI", "CSettingAudioUI", "CSettingGameUI", "CSettingControlUI"];

    public CSettingMenuItem[] settingMenuItems = [];

    public Transform? tranMenuContent;

    public Transform? tranTitle;

    /// <summary>
    /// The tab marked as open; null until the first OpenTab.
    /// </summary>
    public CSettingMenuItem? checkMenuItem;

    [CTemplate("CSettingUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CSettingUI");
        root.SizeDelta = new Vector2(1560f, 960f);
        CUIBuild.Image(root, Color.White, "ui3_win_frame_bg").Type = ImageType.Sliced;
        var ui = root.SceneObject.AddComponent<CSettingUI>();
        var title = CUIBuild.Place("tranTitle", root, new Vector2(0f, 430f), new Vector2(400f, 70f));
        CUIBuild.Text(title, "设置", 44, CUIBuild.DialogTitleColor).VerticalOverflow = VerticalWrapMode.Overflow;
        ui.tranTitle = title;
        var tabs = new List<CSettingMenuItem>();
        // Tabs go down in steps of 110: y is 300, 190, 80 and -30.
        for (var i = 0; i < TabNames.Length; i++)
        {
            var tab = CUI.Create<CSettingMenuItem>("CSettingMenuItem", root);
            ((RectTransform)tab.Transform).AnchoredPosition = new Vector2(-620f, 300f - (110f * i));
            tab.SetName(TabNames[i]);
            tabs.Add(tab);
        }
        ui.settingMenuItems = [.. tabs];
        var content = CUIBuild.Place("tranMenuContent", root, new Vector2(140f, -20f), new Vector2(1120f, 800f));
        CShellBuild.OnFrame(content, Color.FromBytes(20, 20, 30, 120)).RaycastTarget = false;
        ui.tranMenuContent = content;
        // The order of these Add calls gives the indices OnClickButton switches on: 0 close, 1
        // hidden, 2 back, 3 agreement, 4 privacy.
        ui.buttons.Add(CUIBuild.PanelButton("close", root, new Vector2(720f, 430f), new Vector2(110f, 76f), "关闭", "ui3_button1").SceneObject);
        ui.buttons.Add(CUIBuild.PanelButton("unused", root, new Vector2(0f, 0f), new Vector2(10f, 10f), string.Empty).SceneObject);
        ui.buttons.Add(CUIBuild.PanelButton("back", root, new Vector2(-620f, -330f), new Vector2(220f, 76f), "返回").SceneObject);
        ui.buttons.Add(CUIBuild.PanelButton("agreement", root, new Vector2(-620f, -230f), new Vector2(220f, 60f), "用户协议", "ui3_button1").SceneObject);
        ui.buttons.Add(CUIBuild.PanelButton("privacy", root, new Vector2(-620f, -160f), new Vector2(220f, 60f), "隐私政策", "ui3_button1").SceneObject);
        // This button is never shown by the template; it holds index 1 so that back stays at 2.
        ui.buttons[1].SetActive(false);
        return root.SceneObject;
    }

    public override void OnClickButton(int index)
    {
        switch (index)
        {
            case 0:
            case 2:
                DestroySelf();
                ArpgMainScene.GetScene()?.ShowMainUI(true);
                break;
            case 3:
                CPrivacyUI.OpenPublisherLink(CSettingDefine.userAgreementUrl);
                break;
            case 4:
                CPrivacyUI.OpenPublisherLink(CSettingDefine.privacyUrl);
                break;
        }
    }

    public void InitMenu()
    {
        // Only in GM super mode does the title become clickable, and it then clears the settings
        // data.
        if (CMain.GMSuperMode && tranTitle is not null)
        {
            CImageClicker.OnLabel(tranTitle.SceneObject, CSettingData.CleanAllData);
        }
        for (var i = 0; i < settingMenuItems.Length; i++)
        {
            // A copy for each pass, because the lambda would otherwise share the loop variable.
            // After the loop that is 4, and OpenTab(4) returns without doing anything.
            var index = i;
            settingMenuItems[i].SceneObject.GetOrAddComponent<CImageClicker>().SetScale(0.95f).SetCallback((_, _) => OpenTab(index), null);
        }
        OpenTab(0);
    }

    public void SetCheckSkillListItem(CSettingMenuItem item)
    {
        // The old tab is unmarked before the new one is marked, so reopening the same tab leaves
        // it marked.
        checkMenuItem?.SetCheck(false);
        checkMenuItem = item;
        item.SetCheck(true);
    }

    /// <summary>The page shown now.</summary>
    public CPanel? Page() => tranMenuContent?.SceneObject.GetComponentsInChildren<CPanel>().FirstOrDefault(p => !p.IsDestroyed && !p.SceneObject.IsDestroyPending);

    public void OpenTab(int index)
    {
        if (index < 0 || index >= settingMenuItems.Length || tranMenuContent is null)
        {
            return;
        }
        SetCheckSkillListItem(settingMenuItems[index]);
        // The old page has to go at once, not at the end of the frame: the new one is created
        // under the same parent, and Page() takes the first live panel it finds there.
        CUtil.RemoveAllChildrenImmediate(tranMenuContent);
        var page = CUI.Create((CMain.isPlatformPC ? DesktopPages : PhonePages)[index], tranMenuContent);
        // The page is stretched to the content panel, whatever size its own template gave it.
        if (page?.Transform is RectTransform rt)
        {
            rt.StretchToParent();
        }
    }

    protected override void OnStart()
    {
        DoAniShow(0f, null);
        InitMenu();
        GetButtonClicker(0)?.clickerSound?.SetBackSoundType();
    }
}
