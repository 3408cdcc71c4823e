using Engine;
using Game.Tests.core;
using Game.Tests.shell;
using Game.Tests.TestSupport;
using StbImageSharp;

namespace Game.Tests.screens.main;

/// <summary>
/// Pictures of the world map and the dungeon screens over a played warrior, drawn by the window backend. Set
/// ARPG_PICTURES to a folder to keep them there (relative to the repository root).
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class WorldMapPictureTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("world-map-pictures-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private static bool ListWithCards() => CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER) is { } list && list.GetScrollViewChildCount(0, 0) > 0;

    private static bool CreateAndPlay()
    {
        Assert.True(CMain.playerFileMgr!.CreatePlayerFile("1", out var slot));
        CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER)!.CreateCallback(slot);
        return true;
    }

    private static bool Play()
    {
        if (CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER) is not { } list || CPlayerFileUITests.InRightPanel<CPlayerFileInfoUI>(list) is not { } info)
        {
            return false;
        }
        info.OnClickButton(0);
        return true;
    }

    private static bool InArea() => CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER) is { mapItems.Count: > 0 };

    private static readonly Dictionary<string, Func<bool>> Openers = new()
    {
        // The area view as it first opens: its picture fills the screen, so the ground under it is left out.
        ["area-view"] = () => true,
        // Back on the overview, where the area just left blinks.
        ["world-map"] = () =>
        {
            CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER)!.QuitArea();
            return true;
        },
        ["town-menu"] = () =>
        {
            var view = CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER)!;
            view.SetCheckMapItem(view.mapItems.Find(i => i.mapItemKey == "Town_ChenXi"));
            view.ShowMenu();
            return true;
        },
        ["dungeon-screen"] = () =>
        {
            CUIHelper.CreateFuncUI(CEnum.SYS.MAINDUN, "Building_ZhuXian");
            return true;
        },
        ["older-dungeon-screen"] = () =>
        {
            CMain.playerData!.GetInstance("20");
            CUIHelper.CreateInstanceUI(20, 0, "Building_ZhuXian");
            return true;
        },
    };

    public static TheoryData<string> Pictures => [.. Openers.Keys];

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_screen_is_drawn_over_the_main_scene(string name)
    {
        using var scope = new ShellScope();
        var png = Path.Combine(dir, name + ".png");
        scope.RunInWindow(_ =>
        {
            StepScript.Start(ListWithCards, CreateAndPlay, StepScript.Frames(3), Play, InArea, StepScript.Frames(20), Openers[name]);
            CSceneNames.RegisterAll();
            SceneManager.LoadScene(CSceneNames.LoadScene);
        }, 320, png);
        var shaded = Engine.MonoGame.FrameStats.PixelsShaded;

        var img = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1280, 720), (img.Width, img.Height));
        Assert.Empty(scope.Log.Errors);
        PictureFolder.AssertFill(shaded);
        PictureFolder.Keep(png, name + ".png");
    }
}
