namespace Engine.Ads;

/// <summary>
/// An ad-mediation service for rewarded videos. Its listeners may be called on any thread; callers post what
/// reaches game code to the main thread (<see cref="MainThread.Post"/>).
/// </summary>
public interface IRewardVideoSdk
{
    /// <summary>Whether this platform can show rewarded videos at all.</summary>
    bool IsAvailable { get; }

    void Init(string appId, string appName, bool enableLog);

    /// <summary>Starts loading a video for the slot; the listener hears the outcome.</summary>
    void Load(RewardVideoSlot slot, IRewardVideoLoadListener listener);

    /// <summary>A loaded video can be shown now.</summary>
    bool IsReady { get; }

    void Show(IRewardVideoInteractionListener listener);

    /// <summary>What the log may say about the ad being shown.</summary>
    RewardVideoShowInfo ShowInfo { get; }
}
