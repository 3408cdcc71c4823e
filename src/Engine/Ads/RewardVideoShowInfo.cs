namespace Engine.Ads;

/// <summary>The estimated eCPM, the network's slot id and the network's name of a shown ad.</summary>
public sealed record RewardVideoShowInfo(string Ecpm, string NetworkSlotId, string NetworkName)
{
    public static readonly RewardVideoShowInfo None = new(string.Empty, string.Empty, string.Empty);
}
