/*
 * Takes two pictures of the main scene in a window, one plain and one with the reward popup open,
 * and compares the same strip of grass in both. Both runs use the same steps to make a character
 * and enter the scene; the second adds the step that opens the popup. Measure turns the strip into
 * two numbers, one for sharpness and one for brightness.
 */
using Engine;
using Game.Tests.core;
using Game.Tests.shell;
using Game.Tests.TestSupport;
using StbImageSharp;

namespace Game.Tests.ui;

/// <summary>The reward popup over its backdrop in the main scene, drawn by the window backend: the scene round the
/// popup is blurred and darkened. Set ARPG_PICTURES to keep the picture.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BlurBackdropPictureTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("blur-picture-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private static CPlayerFileUI? List() => CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER);

    [Fact]
    public void The_scene_round_the_reward_popup_is_blurred_and_darkened()
    {
        using var scope = new ShellScope();
        var sharpPng = Path.Combine(dir, "main.png");
        var png = Path.Combine(dir, "reward-over-blur.png");
        // Builds a new list on each call, so the second run does not reuse step functions that the
        // first has already run.
        Func<bool>[] ToMainScene() =>
        [
            () => List() is { } list && list.GetScrollViewChildCount(0, 0) > 0,
            () =>
            {
                Assert.True(CMain.playerFileMgr!.CreatePlayerFile("1", out var slot));
                List()!.CreateCallback(slot);
                return true;
            },
            StepScript.Frames(30),
            () =>
            {
                CPlayerFileUITests.InRightPanel<CPlayerFileInfoUI>(List()!)!.OnClickButton(0);
                return true;
            },
            StepScript.Frames(60),
        ];
        void Boot(Func<bool>[] steps)
        {
            StepScript.Start(steps);
            CSceneNames.RegisterAll();
            SceneManager.LoadScene(CSceneNames.LoadScene);
        }

        scope.RunInWindow(_ => Boot(ToMainScene()), 220, sharpPng);
        Func<bool>[] withReward =
        [
            .. ToMainScene(),
            () =>
            {
                CUtil.ShowRewardUIWithBlurLayer([new CRewardData((int)CEnum.ITEMTYPE.STONE, "5", 1, 0, 1)]);
                return true;
            },
        ];
        scope.RunInWindow(_ => Boot(withReward), 240, png);

        // Kept before the checks, so the picture is there to look at when one of them fails.
        PictureFolder.Keep(png, "reward-over-blur.png");
        var sharp = ImageResult.FromMemory(File.ReadAllBytes(sharpPng), ColorComponents.RedGreenBlueAlpha);
        var blurred = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        // A strip of grass at the bottom left, clear of the bars and of the popup.
        var (sharpStep, sharpLight) = Measure(sharp, 200, 560, 700, 590);
        var (softStep, softLight) = Measure(blurred, 200, 560, 700, 590);
        // The largest step has to fall below half: with 80 in the sharp picture, 39 passes and 40
        // does not.
        Assert.True(softStep * 2 < sharpStep, $"not blurred: neighbour steps {softStep} against {sharpStep}");
        // The mean has to drop by more than a fifth, for example from 100 to below 80.
        Assert.True(softLight < sharpLight * 0.8, $"not darkened: {softLight} against {sharpLight}");
        Assert.Empty(scope.Log.Errors);
    }

    // The largest channel step between horizontal neighbours and the mean brightness in a box (rows counted from the top).
    private static (int Step, double Light) Measure(ImageResult img, int x0, int y0, int x1, int y1)
    {
        // The box excludes x1 and y1, but each pixel is compared with the one to its right, so
        // column x1 is read as well and must lie inside the picture. The strip above has 500 * 30
        // = 15000 pixels, and the mean divides by three channels for each. Alpha is left out of
        // both numbers.
        var step = 0;
        var sum = 0L;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var i = ((y * img.Width) + x) * 4;
                sum += img.Data[i] + img.Data[i + 1] + img.Data[i + 2];
                for (var c = 0; c < 3; c++)
                {
                    step = Math.Max(step, Math.Abs(img.Data[i + 4 + c] - img.Data[i + c]));
                }
            }
        }
        return (step, sum / (3.0 * (x1 - x0) * (y1 - y0)));
    }
}
