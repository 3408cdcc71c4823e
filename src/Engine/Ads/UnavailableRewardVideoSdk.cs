namespace Engine.Ads;

/// <summary>
/// The service of a platform without one: it initialises, and every load fails at once with
/// <see cref="NotAvailableCode"/>, so a request always ends in its failure callback.
/// </summary>
public sealed class UnavailableRewardVideoSdk : IRewardVideoSdk
{
    public const int NotAvailableCode = -1;

    public const string NotAvailableMessage = "rewarded video is not available on this platform";

    public static readonly UnavailableRewardVideoSdk Instance = new();

    public bool IsAvailable => false;

    public bool IsReady => false;

    public RewardVideoShowInfo ShowInfo => RewardVideoShowInfo.None;

    public void Init(string appId, string appName, bool enableLog)
    {
    }

    public void Load(RewardVideoSlot slot, IRewardVideoLoadListener listener) => listener.OnError(NotAvailableCode, NotAvailableMessage);

    public void Show(IRewardVideoInteractionListener listener) => listener.OnAdShowFailed(NotAvailableCode, NotAvailableMessage);
}
