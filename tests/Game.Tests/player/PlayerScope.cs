using Engine;
using Engine.Crypto;
using Game.Tests.core;

namespace Game.Tests.player;

/// <summary>
/// One test's player world: a fresh data folder, a headless host on a manual clock, a fixed time zone (UTC+8,
/// no daylight saving) and a game clock set to <see cref="Start"/>. The root object is in the scene, so each
/// stepped frame runs the real per-frame road. Every static it touches is put back on dispose.
/// </summary>
public sealed class PlayerScope : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 4, 12, 0, 0);

    public static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test+8", TimeSpan.FromHours(8), "Test+8", "Test+8");

    private readonly StaticStateScope state;
    private readonly TimeZoneInfo previousZone = CServerTime.localTimeZone;
    private readonly Func<DateTime> previousNow = CServerTime.deviceUtcNow;
    private readonly string previousVersion = CGameVersion.version;
    private readonly string[] previousUrls = CServerTime.urlList;
    private readonly float previousTimeOut = CServerTime.timeOut;

    public PlayerScope(int logLevel = 1, string? key = null)
    {
        state = new StaticStateScope(logLevel);
        if (key is not null)
        {
            SerializeHelper.UseKeyForTests(key);
        }
        Clock = new ManualClock();
        Host = EngineHost.Start(new EngineHostOptions { Clock = Clock, DataFolder = state.Folder, Seed = 7 });
        CServerTime.localTimeZone = Zone;
        CServerTime.deviceUtcNow = () => TimeZoneInfo.ConvertTimeToUtc(Start, Zone);
        ResetRoot();
        SetGameTime(Start);
        Root = new SceneObject("CMain").AddComponent<CMain>();
    }

    public ManualClock Clock { get; }

    public EngineHost Host { get; }

    public CMain Root { get; }

    public ThreadLog Log => state.Log;

    public string Folder => state.Folder;

    /// <summary>Synchronises the game clock to <paramref name="time"/> now.</summary>
    public static void SetGameTime(DateTime time)
    {
        CMain.startServerTime = time;
        CMain.fixPassedTime = Time.RealTimeSinceStartup;
    }

    /// <summary>The physical path of a logical save name.</summary>
    public string PathOf(string logical)
    {
        SerializeHelper.UnPackFileDirAndName(logical, out var dir, out var file);
        return dir.Length == 0 ? Path.Combine(Folder, Md5Hex.Of(file)) : Path.Combine(Folder, Md5Hex.Of(dir), Md5Hex.Of(file));
    }

    /// <summary>A slot index holding one entry for <paramref name="slot"/>, and a facade loaded from it.</summary>
    public CPlayerData LoadSlot(int slot = 0, string jobDId = "1", bool initData = true)
    {
        var index = CMain.playerFileMgr ??= new CPlayerFileMgr();
        if (index.GetPlayerFileData(slot) is null)
        {
            index.playerFileSaveData.playerFiles.Add(new CPlayerFileData(jobDId) { saveSlotId = slot, level = 1 });
        }
        var result = initData ? CMain.LoadData(slot) : LoadWithoutInit(slot);
        Assert.Equal(0, result);
        return CMain.playerData!;
    }

    public void Dispose()
    {
        ResetRoot();
        CMain.instance = null;
        Host.Dispose();
        CServerTime.localTimeZone = previousZone;
        CServerTime.deviceUtcNow = previousNow;
        CServerTime.urlList = previousUrls;
        CServerTime.timeOut = previousTimeOut;
        CGameVersion.version = previousVersion;
        state.Dispose();
    }

    private static int LoadWithoutInit(int slot)
    {
        CMain.ClearData();
        var result = CPlayerData.GetInstance().LoadData(slot);
        if (result < 0)
        {
            CMain.ClearData();
        }
        return result;
    }

    private static void ResetRoot()
    {
        CMain.playerData = null;
        CMain.playerFileMgr = null;
        CMain.GMSuperMode = false;
        CMain.LocalTimeMode = false;
        CMain.startServerTime = DateTime.MinValue;
        CMain.fixPassedTime = 0f;
        CActionListener.Clear();
    }
}
