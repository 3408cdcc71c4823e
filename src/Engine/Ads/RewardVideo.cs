namespace Engine.Ads;

/// <summary>The process's rewarded-video service; on the desktop there is none, so it reports not available.</summary>
public static class RewardVideo
{
    public static IRewardVideoSdk Sdk { get; set; } = UnavailableRewardVideoSdk.Instance;
}
