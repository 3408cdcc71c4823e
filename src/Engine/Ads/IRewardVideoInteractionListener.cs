namespace Engine.Ads;

/// <summary>What happens while a video is shown; may be called on any thread.</summary>
public interface IRewardVideoInteractionListener
{
    void OnAdShow();

    void OnAdRenderFail(int code, string message);

    void OnAdVideoBarClick();

    void OnAdClose();

    void OnVideoComplete();

    void OnVideoError(int code, string message);

    void OnRewardVerify(bool verify);

    void OnRewardVerify(bool verify, RewardVerifyInfo info);

    void OnSkippedVideo();

    void OnWaterfallFillFail(string info);

    void OnAdShowFailed(int code, string message);
}
