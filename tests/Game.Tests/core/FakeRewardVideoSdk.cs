using Engine.Ads;

namespace Game.Tests.core;

/// <summary>A rewarded-video service that a test drives: every event it fires runs on a thread of its own, as a real service's may.</summary>
public sealed class FakeRewardVideoSdk : IRewardVideoSdk
{
    public IRewardVideoLoadListener? LoadListener { get; private set; }

    public IRewardVideoInteractionListener? ShowListener { get; private set; }

    public List<RewardVideoSlot> Loads { get; } = [];

    public bool Initialised { get; private set; }

    public bool IsAvailable => true;

    public bool IsReady { get; set; } = true;

    public RewardVideoShowInfo ShowInfo { get; } = new("12.5", "rit-1", "net");

    public void Init(string appId, string appName, bool enableLog) => Initialised = true;

    public void Load(RewardVideoSlot slot, IRewardVideoLoadListener listener)
    {
        Loads.Add(slot);
        LoadListener = listener;
    }

    public void Show(IRewardVideoInteractionListener listener) => ShowListener = listener;

    /// <summary>Runs <paramref name="fire"/> on another thread and waits for it.</summary>
    public static void OffThread(Action fire)
    {
        var thread = new Thread(() => fire());
        thread.Start();
        thread.Join();
    }
}
