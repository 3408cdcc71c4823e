namespace Engine.Ads;

/// <summary>What one load asks for: the slot, the reward's name and amount, and the user and scenario ids.</summary>
public sealed record RewardVideoSlot(string SlotId, string RewardName, int RewardAmount, string UserId, string ScenarioId);
