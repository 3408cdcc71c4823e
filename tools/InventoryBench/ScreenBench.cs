using System.Diagnostics;
using System.Globalization;
using Engine;

namespace InventoryBench;

/// <summary>
/// The script of one screen's process, one step per frame (after the frame, drawn or not): the character list, a new
/// character played into the main scene with the pieces, the idle frames, the first opening, then the warm-up and
/// the measured openings, each closed again. It prints as it goes.
/// </summary>
internal sealed class ScreenBench
{
    public const double TargetMs = 100.0;

    /// <summary>Openings before the measured ones: the runtime compiles the hot code again, optimised, after a few calls.</summary>
    public const int WarmUpRounds = 10;

    /// <summary>Idle frames of the main scene before the first opening at the least (more while the game warms up).</summary>
    public const int IdleFrames = 60;

    private const int MaxIdleFrames = 1200;

    private const int MaxFrames = 600;

    private const double BootSeconds = 60;

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    private readonly string which;
    private readonly int pieces;
    private readonly int rounds;
    private readonly bool noWarmUp;
    private readonly long processStart;
    private readonly IEnumerator<bool> script;

    public ScreenBench(string which, int pieces, int rounds, bool noWarmUp, long processStart)
    {
        this.which = which;
        this.pieces = pieces;
        this.rounds = rounds;
        this.noWarmUp = noWarmUp;
        this.processStart = processStart;
        script = Script().GetEnumerator();
    }

    /// <summary>0 when both targets were met, 3 when one was not, 1 when the way to the screen failed.</summary>
    public int Result { get; private set; } = 1;

    private bool Warehouse => which == "warehouse";

    private string Label => Warehouse ? "warehouse screen" : "equipment screen";

    /// <summary>Enters the boot scene as the desktop executable does.</summary>
    public void Boot()
    {
        CSceneNames.RegisterAll();
        SceneManager.LoadScene(CSceneNames.LoadScene);
    }

    /// <summary>Runs the script to its next frame; false when it has ended.</summary>
    public bool Step() => script.MoveNext();

    private IEnumerable<bool> Script()
    {
        // The tables load on a worker: the wait is in seconds, not frames, which come back to back.
        var boot = Stopwatch.GetTimestamp();
        while (!(CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER) is { } l && l.GetScrollViewChildCount(0, 0) > 0))
        {
            if (Stopwatch.GetElapsedTime(boot).TotalSeconds > BootSeconds)
            {
                Console.Error.WriteLine("the character list did not come up (scene " + SceneManager.ActiveScene.Name + ", list " + (CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER) is { } f ? f.GetScrollViewChildCount(0, 0).ToString(Inv) + " cards" : "none") + ")");
                yield break;
            }
            yield return true;
        }
        if (!CMain.playerFileMgr!.CreatePlayerFile("1", out var slot))
        {
            Console.Error.WriteLine("no character could be made");
            yield break;
        }
        var files = CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER)!;
        files.CreateCallback(slot);
        for (var i = 0; i < 3; i++)
        {
            yield return true;
        }
        if (files.tranRightPanel?.SceneObject.GetComponentInChildren<CPlayerFileInfoUI>() is not { } info)
        {
            Console.Error.WriteLine("the new character's details did not open");
            yield break;
        }
        // Play: the slot loads and the main panels are built in this frame.
        info.OnClickButton(0);
        if (CMain.playerData is not { } player)
        {
            Console.Error.WriteLine("the character did not load");
            yield break;
        }
        // The pieces go in before the next frame, as if the save had held them: the warm-up reads the bag later.
        Stock(player);
        if (noWarmUp && CMain.instance?.GetComponent<CInventoryWarmUp>() is { } w)
        {
            SceneObject.DestroyImmediate(w);
        }
        var main = Stopwatch.GetElapsedTime(processStart).TotalMilliseconds;
        // The main panels start in the next frame, warm-up or not; the idle frames come after it.
        var panels = Stopwatch.GetTimestamp();
        yield return true;
        var panelsMs = Stopwatch.GetElapsedTime(panels).TotalMilliseconds;
        var idle = new List<double>();
        while (idle.Count < MaxIdleFrames && (idle.Count < IdleFrames || CMain.instance?.GetComponent<CInventoryWarmUp>() is { IsDone: false }))
        {
            var frame = Stopwatch.GetTimestamp();
            yield return true;
            idle.Add(Stopwatch.GetElapsedTime(frame).TotalMilliseconds);
        }
        var order = idle.Order().ToArray();
        Console.WriteLine(string.Format(Inv, "{0}: {1} pieces {2}; main scene reached {3:0} ms after this process started",
            Label, pieces, Warehouse ? "in the warehouse" : "in the bag", main));
        Console.WriteLine(string.Format(Inv, "  main scene: the panels' first frame {0:0.00} ms; then {1} idle frames before the first opening, median {2:0.00} ms, worst {3:0.00} ms{4}",
            panelsMs, idle.Count, order[order.Length / 2], order[^1], noWarmUp ? string.Empty : " (the warm-up runs in these)"));
        foreach (var frame in Openings())
        {
            yield return frame;
        }
    }

    /// <summary>Pieces of every quality and of the first types, at spread levels, in a bag (and a warehouse) made big enough.</summary>
    private void Stock(CPlayerData player)
    {
        player.SetBagSize(pieces + 20);
        player.SetWareHouseSize(pieces + 20);
        for (var i = 0; i < pieces; i++)
        {
            player.AddBagEquipNotLimit(CEquipDefine.MakeEquipData(1 + (i % 60), 1 + (i % 9), 1 + (i % 6), false, 0, 1f));
        }
        if (Warehouse)
        {
            foreach (var id in player.GetBagEquipIdList())
            {
                player.BagEquipToWarehouse(id);
            }
        }
        player.SaveModuleDataImmediate();
    }

    private static T? Open<T>()
        where T : CPanel => CUI.GetUIs<T>(CUI.LAYER_UI_LAYER1).FirstOrDefault();

    private void OpenScreen()
    {
        if (Warehouse)
        {
            CUIHelper.CreateWareHouseUI();
        }
        else
        {
            CUIHelper.CreateEquipUI();
        }
    }

    private bool Built() => CInventoryWarmUp.ScreenBuilt(Warehouse ? Open<CWareHouseUI>() : Open<CEquipUI>());

    private void Close()
    {
        if (Warehouse)
        {
            Open<CWareHouseUI>()?.Exit();
        }
        else
        {
            Open<CEquipUI>()?.Exit();
        }
    }

    /// <summary>
    /// One opening is the route's call and every frame until the screen's grids hold the cells in view, frames back
    /// to back; the first one, then <see cref="WarmUpRounds"/> unmeasured, then the measured rounds.
    /// </summary>
    private IEnumerable<bool> Openings()
    {
        var ms = new double[rounds];
        var frames = new int[rounds];
        var firstFrame = new double[rounds];
        var collections = new int[rounds];
        var cold = double.NaN;
        var coldJit = double.NaN;
        var coldFrames = 0;
        for (var i = -WarmUpRounds; i < rounds; i++)
        {
            var gcBefore = GC.CollectionCount(0);
            var jitBefore = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
            var start = Stopwatch.GetTimestamp();
            OpenScreen();
            var n = 0;
            var first = 0.0;
            do
            {
                yield return true;
                n++;
                if (n == 2)
                {
                    first = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                }
            }
            while (!Built() && n < MaxFrames);
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (i == -WarmUpRounds)
            {
                (cold, coldFrames) = (elapsed, n);
                coldJit = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jitBefore).TotalMilliseconds;
            }
            if (i >= 0)
            {
                (ms[i], frames[i], firstFrame[i], collections[i]) = (elapsed, n, first, GC.CollectionCount(0) - gcBefore);
            }
            Close();
            yield return true;
            yield return true;
        }
        var worst = ms.Max();
        var order = ms.Order().ToArray();
        Console.WriteLine(string.Format(Inv, "  first opening    {0,8:0.00} ms  of which compiling {1:0.00} ms  frames {2}  (target {3:0} ms: {4})",
            cold, coldJit, coldFrames, TargetMs, cold <= TargetMs ? "met" : "NOT met"));
        Console.WriteLine(string.Format(Inv, "  warm openings    median {0,8:0.00} ms  worst {1,8:0.00} ms  frames {2}-{3}  (target {4:0} ms: {5})",
            order[rounds / 2], worst, frames.Min(), frames.Max(), TargetMs, worst <= TargetMs ? "met" : "NOT met"));
        var w = Array.IndexOf(ms, worst);
        Console.WriteLine(string.Format(Inv, "                   first two frames: median {0,8:0.00} ms  worst {1,8:0.00} ms; collections in the worst round: {2}",
            firstFrame.Order().ElementAt(rounds / 2), firstFrame.Max(), collections[w]));
        Result = worst <= TargetMs && cold <= TargetMs ? 0 : 3;
    }
}
