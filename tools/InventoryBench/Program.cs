using System.Diagnostics;
using System.Globalization;
using Engine;

namespace InventoryBench;

/// <summary>
/// Times opening the equipment screen with its pieces in the bag, and the warehouse screen with them stored, on the
/// headless host and the real tables. One opening is the route's call and every frame until the screen's grids hold
/// the cells in view (frames back to back, so the figure is the work, not the frame clock); then the screen is
/// closed. The target is 100 ms for each; the very first opening, which also pays for compiling the code, is
/// printed apart.
/// Usage: dotnet run -c Release --project tools/InventoryBench [pieces] [rounds]
/// </summary>
public static class Program
{
    private const double TargetMs = 100.0;

    private const int MaxFrames = 600;

    /// <summary>Openings before the measured ones: the runtime compiles the hot code again, optimised, after a few calls.</summary>
    private const int WarmUpRounds = 10;

    public static int Main(string[] args)
    {
        var pieces = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var p) && p > 0 ? p : 500;
        var rounds = args.Length > 1 && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var r) && r > 0 ? r : 30;
        var folder = Directory.CreateTempSubdirectory("arpg-inventorybench-");
        try
        {
            EngineLog.WriteToStandardError = false;
            CMain.logLevel = 0;
            using var host = EngineHost.Start(new EngineHostOptions { DataFolder = folder.FullName });
            CMain.LocalTimeMode = true;
            CServerTime.SyncServerTime();
            // As the loading scene does at boot.
            CDesignData.LoadDesignData();
            CDesignData.ProcessDesignData();
            var index = CPlayerFileMgr.InitPlayerFileMgr();
            index.CreatePlayerFile("1", out var slot);
            if (CMain.LoadData(slot) != 0)
            {
                Console.Error.WriteLine("the slot does not load");
                return 1;
            }
            var player = CMain.playerData!;
            // The boot has registered the templates and made the canvas before any screen opens.
            var registered = Stopwatch.GetTimestamp();
            CTemplateRegistry.RegisterAll();
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "templates registered in {0:0.00} ms (at boot)", Stopwatch.GetElapsedTime(registered).TotalMilliseconds));
            CUI.CreateCanvas();
            Stock(player, pieces);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} pieces in the bag, {1} rounds each", player.GetBagEquipIdList().Count, rounds));
            var ok = Report("equipment screen", host, rounds, CUIHelper.CreateEquipUI, () => Open<CEquipUI>() is { } ui && Built(ui.bagListUI) && Built(ui.equipListUI), () => Open<CEquipUI>()?.Exit());
            foreach (var id in player.GetBagEquipIdList())
            {
                player.BagEquipToWarehouse(id);
            }
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} pieces in the warehouse", player.GetWareHouseEquipList().Count));
            ok &= Report("warehouse screen", host, rounds, CUIHelper.CreateWareHouseUI, () => Open<CWareHouseUI>() is { } ui && Built(ui.wareHouseListUI) && Built(ui.bagListUI), () => Open<CWareHouseUI>()?.Exit());
            return ok ? 0 : 3;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Pieces of every quality and of the first types, at spread levels, in a bag and a warehouse made big enough.</summary>
    private static void Stock(CPlayerData player, int pieces)
    {
        player.SetBagSize(pieces + 20);
        player.SetWareHouseSize(pieces + 20);
        for (var i = 0; i < pieces; i++)
        {
            player.AddBagEquipNotLimit(CEquipDefine.MakeEquipData(1 + (i % 60), 1 + (i % 9), 1 + (i % 6), false, 0, 1f));
        }
        player.SaveModuleDataImmediate();
    }

    private static T? Open<T>()
        where T : CPanel => CUI.GetUIs<T>(CUI.LAYER_UI_LAYER1).FirstOrDefault();

    /// <summary>
    /// A grid is built once its view has queued every entry and no cell in its visible range is still a
    /// placeholder (cells out of view are made as they scroll in).
    /// </summary>
    private static bool Built(CPanel? panel)
    {
        if (panel?.GetScrollViewContainer(0)?.GetScrollView(0) is not { tranScrollContent: { } content } view || view.addWaiting.Count > 0 || content.ChildCount == 0 || view.iLastVisibleItem < 0)
        {
            return false;
        }
        var last = Math.Min(view.iLastVisibleItem, content.ChildCount);
        for (var i = Math.Max(0, view.iFirstVisibleItem); i < last; i++)
        {
            if (content.GetChild(i).SceneObject.GetComponent<CScrollView.CPerpareImage>() is { bFinish: false })
            {
                return false;
            }
        }
        return true;
    }

    private static bool Report(string what, EngineHost host, int rounds, Action open, Func<bool> built, Action close)
    {
        var ms = new double[rounds];
        var frames = new int[rounds];
        var firstFrame = new double[rounds];
        var collections = new int[rounds];
        var cold = double.NaN;
        var coldJit = double.NaN;
        for (var i = -WarmUpRounds; i < rounds; i++)
        {
            var gcBefore = GC.CollectionCount(0);
            var jitBefore = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
            var start = Stopwatch.GetTimestamp();
            open();
            var n = 0;
            var first = 0.0;
            do
            {
                host.Step();
                n++;
                if (n == 2)
                {
                    first = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                }
            }
            while (!built() && n < MaxFrames);
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (i == -WarmUpRounds)
            {
                cold = elapsed;
                coldJit = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jitBefore).TotalMilliseconds;
            }
            if (i >= 0)
            {
                (ms[i], frames[i], firstFrame[i], collections[i]) = (elapsed, n, first, GC.CollectionCount(0) - gcBefore);
            }
            close();
            host.Step(2);
        }
        var worst = ms.Max();
        var order = ms.Order().ToArray();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-18} median {1,8:0.00} ms  worst {2,8:0.00} ms  frames {3}-{4}  (target {5:0} ms: {6})",
            what, order[rounds / 2], worst, frames.Min(), frames.Max(), TargetMs, worst <= TargetMs ? "met" : "NOT met"));
        var w = Array.IndexOf(ms, worst);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-18} first two frames: median {1,8:0.00} ms  worst {2,8:0.00} ms; collections in the worst round: {3}",
            string.Empty, firstFrame.Order().ElementAt(rounds / 2), firstFrame.Max(), collections[w]));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-18} the very first opening, code not yet compiled: {1:0.00} ms, of which compiling {2:0.00} ms", string.Empty, cold, coldJit));
        return worst <= TargetMs;
    }
}
