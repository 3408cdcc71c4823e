namespace Engine.Ads;

/// <summary>What the service reports with a verified reward; logged, never trusted for the reward itself.</summary>
public sealed record RewardVerifyInfo(
    string RewardName,
    int RewardAmount,
    string TradeId,
    bool Verify,
    bool VerifyByMediationS2S,
    string NetworkName,
    int Reason,
    int ErrorCode,
    string ErrorMsg,
    int RewardType,
    float RewardPropose);
