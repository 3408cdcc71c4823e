namespace Engine.Ads;

/// <summary>The outcome of a load; may be called on any thread.</summary>
public interface IRewardVideoLoadListener
{
    void OnError(int code, string message);

    void OnRewardVideoAdLoad();

    void OnRewardVideoCached();
}
