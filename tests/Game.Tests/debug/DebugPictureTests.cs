/*
 * Renders each GM tool over the main scene in a real window and checks the resulting PNG. Openers
 * maps a picture name to the step that opens its tool, and Pictures turns those names into theory
 * rows. The test queues a script that plays a character into the main scene, switches GM mode on
 * and runs the opener, then loads the first scene to set it going.
 */
using Engine;
using Game.Tests.core;
using Game.Tests.screens.main;
using Game.Tests.shell;
using Game.Tests.TestSupport;
using StbImageSharp;

namespace Game.Tests.debug;

/// <summary>
/// Pictures of the GM tools over the main scene of a played warrior, drawn by the window backend. Set ARPG_PICTURES
/// to a folder to keep them there (relative to the repository root).
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class DebugPictureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each theory row, so each picture gets its own folder, which
    /// Dispose removes with its contents.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("debug-pictures-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>In the main scene, with GM mode switched on as the console does.</summary>
    private static bool InMainAsGm()
    {
        // Returning false keeps the script waiting on this step until the main scene is up; only
        // then is the flag set.
        if (!MainScreenPictureTests.InMain())
        {
            return false;
        }
        CMain.GMSuperMode = true;
        return true;
    }

    /// <summary>
    /// An opener returns true when its tool is ready and false to be called again. A new entry
    /// becomes a test row by itself.
    /// </summary>
    private static readonly Dictionary<string, Func<bool>> Openers = new()
    {
        ["gm-console"] = () =>
        {
            CUIHelper.CreateGMDebugUI().inputField!.Text = "hanDuRk3C";
            return true;
        },
        ["debug-job"] = () =>
        {
            CDebugJobUI.CreateDebugUI();
            return true;
        },
        ["debug-job-gems"] = () =>
        {
            if (CUI.GetUI<CDebugJobUI>(CUI.LAYER_UI_LAYER1) is not { } ui)
            {
                // The first call only creates the panel. The repeated call finds it and goes on to
                // press its gem button, which opens the picker.
                CDebugJobUI.CreateDebugUI();
                return false;
            }
            CDebugControls.Button(ui.equipGemPanel, 1)!.SceneObject.GetComponent<CImageClicker>()!.CallCallback("Click");
            return true;
        },
        ["debug-zero-gold"] = () =>
        {
            CDebugUI_SongItem.CreateDebugUI();
            return true;
        },
        ["debug-items"] = () =>
        {
            CUIHelper.CreateBagDebugUI();
            return true;
        },
        ["debug-resources"] = () =>
        {
            CUIHelper.CreateBagResourceDebugUI();
            return true;
        },
        ["debug-floors"] = () =>
        {
            CUIHelper.CreateDebugGkaUI();
            return true;
        },
        ["debug-typed-floor"] = () =>
        {
            CUIHelper.CreateInstanceDebugUI("23")!.inputField!.Text = "3";
            return true;
        },
        ["debug-fps"] = () =>
        {
            CUI.Create<CFPS>("CFPS", CUI.LAYER_DEBUG_INFO);
            return true;
        },
    };

    public static TheoryData<string> Pictures => [.. Openers.Keys];

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_tool_is_drawn_over_the_main_scene(string name)
    {
        using var scope = new ShellScope();
        var png = Path.Combine(dir, name + ".png");
        scope.RunInWindow(_ =>
        {
            // The script is registered before the scene loads, and its order matters: the opener
            // needs the main scene, GM mode and some frames to settle.
            StepScript.Start(MainScreenPictureTests.ListWithCards, MainScreenPictureTests.CreateAndPlay, StepScript.Frames(3), MainScreenPictureTests.Play, InMainAsGm, StepScript.Frames(20), Openers[name]);
            CSceneNames.RegisterAll();
            SceneManager.LoadScene(CSceneNames.LoadScene);
        }, 320, png);

        var img = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1280, 720), (img.Width, img.Height));
        Assert.Empty(scope.Log.Errors);
        // Reached only when the size and error checks passed, so a failed picture is not kept. It
        // must run before Dispose deletes the folder.
        PictureFolder.Keep(png, name + ".png");
    }
}
