/*
 * Draws one screen per test case in a real window and checks the saved picture. Openers maps a
 * picture name to the step that brings its screen up, and its keys are the theory's cases, so a
 * new entry is a new test. A script first takes the game from the character list into the main
 * scene with ListWithCards, CreateAndPlay, Play and InMain, then runs the opener. A step that
 * returns false is asked again later, so a step can act in one call and check the outcome in the
 * next.
 */
using Engine;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.shell;
using Game.Tests.TestSupport;
using StbImageSharp;

namespace Game.Tests.screens.main;

/// <summary>
/// Pictures of the main scene's screens over a played warrior, drawn by the window backend. Set ARPG_PICTURES to a
/// folder to keep them there (relative to the repository root).
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class MainScreenPictureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each case gets its own folder,
    /// and Dispose removes it with the picture in it. A picture to be kept has to be copied out
    /// before the test ends.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("main-screen-pictures-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Asks for at least one child in the scroll view as well as the list, because the list can be
    /// up while it still has no cards.
    /// </summary>
    internal static bool ListWithCards() => CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER) is { } list && list.GetScrollViewChildCount(0, 0) > 0;

    /// <summary>
    /// Finds the list without a null check, so it relies on ListWithCards having passed first. The
    /// new slot goes through the list's own callback, as if the list had made it.
    /// </summary>
    internal static bool CreateAndPlay()
    {
        Assert.True(CMain.playerFileMgr!.CreatePlayerFile("1", out var slot));
        var list = CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER)!;
        list.CreateCallback(slot);
        return true;
    }

    /// <summary>
    /// The info panel shows up in the list some time after the slot is made. Until then this
    /// returns false and presses nothing.
    /// </summary>
    internal static bool Play()
    {
        if (CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER) is not { } list || CPlayerFileUITests.InRightPanel<CPlayerFileInfoUI>(list) is not { } info)
        {
            return false;
        }
        info.OnClickButton(0);
        return true;
    }

    internal static bool InMain() => CMain.playerData is not null && CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER) is not null;

    /// <summary>
    /// An opener returns true once its screen is asked for and false while something it needs is
    /// missing. Code ahead of a return false can run more than once, so it has to bear repeating.
    /// </summary>
    private static readonly Dictionary<string, Func<bool>> Openers = new()
    {
        ["reward-screen"] = () =>
        {
            CUtil.ShowRewardUI(
                [
                    new((int)CEnum.ITEMTYPE.COIN, "1", 25000, 0, 1), new((int)CEnum.ITEMTYPE.METAL, "5", 12, 0, 1),
                    new((int)CEnum.ITEMTYPE.GEM, "15", 2, 0, 3), new((int)CEnum.ITEMTYPE.POTION, "30", 5, 0, 1),
                ],
                [new((int)CEnum.ITEMTYPE.CRYSTAL, "10", 6, 0, 1)],
                [new((int)CEnum.ITEMTYPE.GEM, "16", 1, 0, 2)]);
            return true;
        },
        ["shop-desktop"] = () =>
        {
            CUIHelper.CreateShopUI();
            return true;
        },
        ["shop-goods"] = () =>
        {
            // The design stocks no shop; these entries show how goods, a dear price and a sold-out entry look.
            var p = CMain.playerData!;
            // With 5000 gold the prices of 100 and 300 are within reach and 1234567 is not, which
            // gives the dear price its own look. The entry with storeCount 0 is the sold-out one.
            // Gold and stock are set before the shop is created, so it opens with them.
            p.SetGold(5000);
            p.shopMgr.shopSaveData.shopDatas = new()
            {
                [(int)CEnum.ITEMTYPE.METAL] =
                [
                    new() { rewardData = new CRewardData((int)CEnum.ITEMTYPE.METAL, "5", 1, 0, 1), price = 300, storeCount = 5 },
                    new() { rewardData = new CRewardData((int)CEnum.ITEMTYPE.METAL, "6", 1, 0, 1), price = 1234567, storeCount = 5 },
                    new() { rewardData = new CRewardData((int)CEnum.ITEMTYPE.METAL, "7", 1, 0, 1), price = 100, storeCount = 0 },
                    new() { rewardData = new CRewardData((int)CEnum.ITEMTYPE.EQUIPMENT, "5_21_2_-1_0", 1, 2, 5), price = 100, storeCount = 1 },
                    new() { rewardData = new CRewardData((int)CEnum.ITEMTYPE.GEM, "15", 1, 0, 3), price = 100, storeCount = 1 },
                    new() { rewardData = new CRewardData((int)CEnum.ITEMTYPE.POTION, "30", 1, 0, 1), price = 100, storeCount = 1 },
                ],
            };
            CUIHelper.CreateShopUI();
            return true;
        },
        ["hero-desktop"] = () =>
        {
            CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!.OnClickButton(0);
            return true;
        },
        ["skill-screen"] = () =>
        {
            CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!.OnClickButton(2);
            return true;
        },
        ["task-screen"] = () =>
        {
            // After the slot's first day check, which makes the day's tasks and deals their rewards.
            if (CMain.playerData!.GetTimeUpdateMgr().timeUpdateSaveData.timeUpdateData.lastDayUpdateTime.Date != CServerTime.GetServerTime().Date)
            {
                // Only the dates are compared, so a check made at any hour of the server's current
                // day will do.
                return false;
            }
            CUI.GetUI<CLeftBarUI>(CUI.LAYER_ENTRY_LAYER)!.OnClickButton(1);
            return true;
        },
        ["privacy-consent"] = () =>
        {
            CUI.Create<CPrivacyUI>("CPrivacyUI", CUI.LAYER_UI_COVER);
            return true;
        },
        ["settings-phone"] = () =>
        {
            CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER)!.OnClickButton(0);
            return true;
        },
        ["settings-game"] = () =>
        {
            // The game tab, whose switch names are the longest.
            if (CUI.GetUI<CSettingUI>(CUI.LAYER_UI_LAYER1) is not { } ui)
            {
                // Opens the screen and gives up this call. The next call finds the screen and goes
                // on from there, so it is not opened twice.
                CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER)!.OnClickButton(0);
                return false;
            }
            if (ui.checkMenuItem is null)
            {
                // No tab is checked yet, so the screen is not ready to be switched to another one.
                return false;
            }
            if (ui.Page() is not CSettingGameUI_M page)
            {
                // Switches the tab and waits a call for its page. This picture wants the
                // CSettingGameUI_M page, while the desktop one below looks for CSettingGameUI
                // behind the same tab number.
                ui.OpenTab(2);
                return false;
            }
            // Scrolled down to the last row, as a player's drag would.
            page.GetScrollViewContainer(0)!.GetScrollView(0)!.SetLastVisibleItemIndex(page.OnScrollViewCreated(0, 0).Count);
            return true;
        },
        ["settings-desktop"] = () =>
        {
            // Opens the screen, then, once it is up, its control tab with the desktop's key rows.
            if (CUI.GetUI<CSettingUI>(CUI.LAYER_UI_LAYER1) is not { } ui)
            {
                CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER)!.OnClickButton(0);
                return false;
            }
            if (ui.checkMenuItem is null)
            {
                return false;
            }
            // Nothing is checked after the switch; the page has the remaining frames of the run to
            // appear.
            ui.OpenTab(3);
            return true;
        },
        ["settings-functions-desktop"] = () =>
        {
            // The function tab scrolled to its end, whose longest row name is drawn smaller on its one line.
            if (CUI.GetUI<CSettingUI>(CUI.LAYER_UI_LAYER1) is not { } ui)
            {
                CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER)!.OnClickButton(0);
                return false;
            }
            if (ui.checkMenuItem is null)
            {
                return false;
            }
            if (ui.Page() is not CSettingGameUI page)
            {
                ui.OpenTab(2);
                return false;
            }
            if (page.SceneObject.GetComponentInChildren<ScrollRect>() is not { } list || page.SceneObject.GetComponentsInChildren<CSettingSwitch>().Count < 5)
            {
                // The rows arrive after the page. Scrolling before at least five switches exist
                // could leave the list short of its real end.
                return false;
            }
            // Zero is the bottom of the list and one is its top.
            list.VerticalNormalizedPosition = 0f;
            return true;
        },
        ["shop-screen"] = () =>
        {
            CUIHelper.CreateShopUI();
            return true;
        },
    };

    public static TheoryData<string> Pictures => [.. Openers.Keys];

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_screen_is_drawn_over_the_main_scene(string name)
    {
        using var scope = new ShellScope();
        // The suffix of the name decides the platform, so it is part of an entry's setup:
        // shop-desktop runs with the PC flag, shop-goods without it.
        if (name.EndsWith("-desktop", StringComparison.Ordinal))
        {
            // As a desktop player starts the game: the flag comes from the configuration, before the canvas is made
            // with the desktop's smaller scale.
            scope.WriteGameConfig("""{ "IsPlatformPC": true }""");
        }
        var png = Path.Combine(dir, name + ".png");
        scope.RunInWindow(_ =>
        {
            // The script is set up before the first scene loads, so its first step is already
            // waiting when the character list appears. The frame pauses give the screens time to
            // build between steps.
            StepScript.Start(ListWithCards, CreateAndPlay, StepScript.Frames(3), Play, InMain, StepScript.Frames(20), Openers[name]);
            CSceneNames.RegisterAll();
            SceneManager.LoadScene(CSceneNames.LoadScene);
        }, 320, png);
        // The counter is static, so its value is taken right after the run it belongs to.
        var shaded = Engine.MonoGame.FrameStats.PixelsShaded;

        var img = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1280, 720), (img.Width, img.Height));
        // A picture can look right although something failed and was only logged, so the log has
        // to be free of errors too.
        Assert.Empty(scope.Log.Errors);
        PictureFolder.AssertFill(shaded);
        PictureFolder.Keep(png, name + ".png");
    }
}
