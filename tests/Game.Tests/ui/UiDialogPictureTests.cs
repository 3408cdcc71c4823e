/*
 * Renders two interface scenes to PNG files and checks their pixels, so a widget that is laid out
 * but not painted fails. Each test passes Capture a setup callback that opens its widgets and adds
 * a draw pass noting their world rectangles. Capture loads the design data, builds the scene over
 * a grass floor and returns the decoded image. Distinct then counts the colours inside those
 * rectangles, and At reads a single pixel near the corner. The interface hangs on static fields,
 * which Capture saves and restores around the run.
 */
using Engine;
using Engine.MonoGame;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.designdata;
using Game.Tests.TestSupport;
using StbImageSharp;

namespace Game.Tests.ui;

/// <summary>
/// Draws the message box with its quantity slider and a stack of toasts offscreen with the window backend (under
/// xvfb or SDL's offscreen driver). With GAME_SCREENSHOTS set to a folder the pictures are also copied there.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class UiDialogPictureTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder, and Dispose removes it
    /// together with the picture.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("ui-dialog-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_dialog_picture_shows_the_panel_its_slider_row_and_its_buttons()
    {
        var boxes = new Dictionary<string, Rect>();
        var img = Capture("ui-dialog.png", 12, host =>
        {
            var dialog = CUtil.MessageBox("确定要购买 生命药水 吗?\n拖动滑块或点击 + - 选择数量。", null, null);
            dialog.SetTitle("购买");
            dialog.ShowItemIcon([new CRewardData((int)CEnum.ITEMTYPE.POTION, "30", 1, 0, 1)]);
            dialog.ShowSlider(1, 20, 5);
            dialog.SetOkButtonText("购买");
            // The rectangles are read while drawing and overwritten by key each frame, so those
            // left are from the last frame drawn.
            host.AddDrawPass(101, _ =>
            {
                boxes["Panel"] = dialog.contentPanel!.WorldRect;
                boxes["Slider"] = dialog.sliderPanel!.WorldRect;
                boxes["Buttons"] = dialog.buttonPanel!.WorldRect;
            });
        });

        // The limits count distinct colours: a plain filled rectangle would give 1, while smoothed
        // text and textured art give many.
        Assert.True(Distinct(img, boxes["Slider"]) > 40, "the slider row is nearly flat");
        Assert.True(Distinct(img, boxes["Buttons"]) > 40, "the buttons are nearly flat");
        Assert.True(Distinct(img, boxes["Panel"]) > 300, "the panel is nearly flat");
        var (r, g, b) = At(img, 20, 20);
        Assert.True(r < 60 && g < 60 && b < 60, $"the backdrop is not dark: {r} {g} {b}");
    }

    [Fact]
    public void The_toast_picture_shows_the_stack_above_the_columns_place()
    {
        var boxes = new List<Rect>();
        var img = Capture("ui-toasts.png", 72, host =>
        {
            // The toasts of a purchase that failed, over the scene.
            CUI.PopupTips("金币不足");
            CUI.PopupTips("获得 <color=#FFD700>生命药水</color> x5");
            CUI.PopupTips("获得 [img:Item_Gold] 1200");
            CUI.PopupTips("背包已满,请先整理背包");
            host.AddDrawPass(101, _ =>
            {
                // A list grows where a dictionary overwrites: without the clear, the toasts of all
                // 72 frames would pile up and the count of 4 below would fail.
                boxes.Clear();
                if (CUI.GetUI<CPopupTipsContainer3>(CUI.LAYER_TIPS) is { } column)
                {
                    boxes.AddRange(column.SceneObject.GetComponentsInChildren<CPopupTips>().Select(t => ((RectTransform)t.Transform).WorldRect));
                }
            });
        });

        Assert.Equal(4, boxes.Count);
        // Sorted from the bottom up, so each toast is compared with the one just below it. With
        // that one's top at 300, the next may start at 292 but not at 291.
        var ordered = boxes.OrderBy(b => b.YMin).ToList();
        for (var i = 1; i < ordered.Count; i++)
        {
            // Older toasts climb at most 6 units a frame, so they may still close in on the one below.
            Assert.True(ordered[i].YMin >= ordered[i - 1].YMax - 8f, "the toasts overlap");
        }
        Assert.All(boxes, b => Assert.True(Distinct(img, b) > 20, "a toast is nearly flat"));
        var (r, g, bl) = At(img, 20, 20);
        // Green has to lead both other channels, as it does in the floor tint 64, 92, 70: here the
        // scene must show through, where the dialog test expects it darkened.
        Assert.True(g > 30 && g > r && g > bl, $"the grass does not show: {r} {g} {bl}");
    }

    private Result Capture(string name, int frames, Action<EngineHost> setup)
    {
        var png = Path.Combine(dir, name);
        // Taken before the scene replaces them and put back in the finally, so a drawing that
        // throws does not leave its objects in the statics.
        var previous = (CMain.instance, CMain.resources, CUI.canvas, CUIObjectPool.objectPool);
        using (DesignDataSandbox.RealData())
        {
            CDesignData.LoadDesignData();
            CDesignData.ProcessDesignData();
            // Reset once the tables are loaded and again in the finally, so lookups are not
            // carried over from one set of tables to the next.
            ItemTableFixture.ResetLookups();
            try
            {
                Snapshot.Capture(Width, Height, host =>
                {
                    CMain.resources = null;
                    CUIObjectPool.objectPool = null;
                    new SceneObject("CMain").AddComponent<CMain>();
                    CUIObjectPool.CreateUIObjectPool();
                    var canvas = CUI.CreateCanvas()!;
                    var floor = CUIBuild.Stretch("Floor", canvas.GetLayer(CUI.LAYER_ENTRY_LAYER)!);
                    CUIBuild.Image(floor, Color.FromBytes(64, 92, 70), "scene_bg_grass").Type = ImageType.Simple;
                    setup(host);
                }, frames, png);
            }
            finally
            {
                (CMain.instance, CMain.resources, CUI.canvas, CUIObjectPool.objectPool) = previous;
                ItemTableFixture.ResetLookups();
            }
        }
        // An unset or empty variable skips the copy. The folder has to exist already, since
        // File.Copy does not create it.
        if (Environment.GetEnvironmentVariable("GAME_SCREENSHOTS") is { Length: > 0 } keep)
        {
            File.Copy(png, Path.Combine(keep, name), overwrite: true);
        }
        return new Result(ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha));
    }

    /// <summary>The pixel at x, y counted from the bottom row, as the renderer counts.</summary>
    private static (int R, int G, int B) At(Result img, int x, int yUp)
    {
        // Rows are stored top first with 4 bytes a pixel, so the row is flipped: at 1280 x 720, x
        // 20 and yUp 20 give row 699 and byte (699 * 1280 + 20) * 4 = 3578960.
        var i = (((img.Image.Height - 1 - yUp) * img.Image.Width) + x) * 4;
        return (img.Image.Data[i], img.Image.Data[i + 1], img.Image.Data[i + 2]);
    }

    private static int Distinct(Result img, Rect area)
    {
        var seen = new HashSet<int>();
        // The area is clipped to the picture, its lower edge rounded down and its upper edge up,
        // so partly covered pixels count. An area wholly outside gives 0.
        for (var y = Math.Max(0, (int)area.YMin); y < Math.Min(img.Image.Height, (int)MathF.Ceiling(area.YMax)); y++)
        {
            for (var x = Math.Max(0, (int)area.XMin); x < Math.Min(img.Image.Width, (int)MathF.Ceiling(area.XMax)); x++)
            {
                var (r, g, b) = At(img, x, y);
                // Red, green and blue are packed into one int and alpha is left out, so pixels
                // that differ only in alpha count as one colour.
                seen.Add((r << 16) | (g << 8) | b);
            }
        }
        return seen.Count;
    }

    private sealed record Result(ImageResult Image);
}
