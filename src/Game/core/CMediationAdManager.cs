using Engine;
using Engine.Ads;

/// <summary>
/// The front of the rewarded-video service (<see cref="RewardVideo.Sdk"/>) with its one reward slot. Every request
/// ends in a callback on the main thread: where the platform has no service (the desktop), in the failure callback
/// of the next frame.
/// </summary>
public class CMediationAdManager
{
    public const string appName = "Ostavine";

    public const string userId = "user123";

    public const string scenarioId = "1233211223";

    public const int rewardAmount = 0;

    /// <summary>The application id on the mediation platform: configuration ("game.json"), never kept in the repository.</summary>
    public static string appId = string.Empty;

    /// <summary>The rewarded-video slot id: configuration, like <see cref="appId"/>.</summary>
    public static string rewardSlotId = string.Empty;

    public CMediationRewardAd? mediationRewardAd;

    public bool isInitMSDK;

    /// <summary>Whether this platform can show rewarded videos at all.</summary>
    public static bool IsAvailable => RewardVideo.Sdk.IsAvailable;

    public void InitRewardAd() => mediationRewardAd = new CMediationRewardAd(this);

    public void InitSDK()
    {
        RewardVideo.Sdk.Init(appId, appName, true);
        isInitMSDK = true;
        CDebug.Log("初始化MediationSDK");
    }

    /// <summary>Loads a new video for the slot and shows it once cached; the five callbacks report on the main thread.</summary>
    public void ShowRewardAdH(string userParam, CUtil.NormalCallbackFuncTwoParam? cbReward, CUtil.NormalCallbackFunc? cbLoadSucess,
        CUtil.NormalCallbackFunc? cbLoadFailed, CUtil.NormalCallbackFunc? cbShow, CUtil.NormalCallbackFunc? cbClose)
    {
        if (!CanRequest(cbLoadFailed) || mediationRewardAd is not { } ad)
        {
            return;
        }
        ad.SetCallbacks(cbReward, cbLoadSucess, cbLoadFailed, cbShow, cbClose);
        CDebug.Log("rewardVideoAdNotLoad");
        ad.LoadRewardAdAndShow(rewardSlotId, userParam);
    }

    public void ShowRewardAdV(string userParam, CUtil.NormalCallbackFuncTwoParam? cbReward, CUtil.NormalCallbackFunc? cbLoadSucess,
        CUtil.NormalCallbackFunc? cbLoadFailed, CUtil.NormalCallbackFunc? cbShow, CUtil.NormalCallbackFunc? cbClose)
    {
        if (!CanRequest(cbLoadFailed) || mediationRewardAd is not { } ad)
        {
            return;
        }
        ad.SetCallbacks(cbReward, cbLoadSucess, cbLoadFailed, cbShow, cbClose);
        ad.LoadRewardAdAndShow(string.Empty, userParam);
    }

    public void PreLoadRewardAdH() => PreLoad("PreLoadRewardAdH", rewardSlotId);

    public void PreLoadRewardAdV() => PreLoad("PreLoadRewardAdV", string.Empty);

    public void SetRewardAdRewardCallback(CUtil.NormalCallbackFuncTwoParam? cb)
    {
        if (CanRequest(null) && mediationRewardAd is { } ad)
        {
            ad.SetRewardCallback(cb);
        }
    }

    public void SetRewardAdLoadFailedCallback(CUtil.NormalCallbackFunc? cb)
    {
        if (CanRequest(null) && mediationRewardAd is { } ad)
        {
            ad.SetLoadFailedCallback(cb);
        }
    }

    /// <summary>Shows a toast on the main thread, from any thread.</summary>
    public static void ShowToast(string text) => MainThread.Post(() => CUI.PopupTips(text));

    /// <summary>False, with an error line and the failure callback on the next frame, when no request can be made.</summary>
    private bool CanRequest(CUtil.NormalCallbackFunc? cbLoadFailed)
    {
        string? error = null;
        if (!isInitMSDK)
        {
            error = "请先初始化MediationSDK";
        }
        else if (mediationRewardAd is null)
        {
            error = "mediationRewardAd is null, please call InitRewardAd first";
        }
        if (error is null)
        {
            return true;
        }
        CDebug.LogError(error);
        if (cbLoadFailed is not null)
        {
            MainThread.Post(() => cbLoadFailed());
        }
        return false;
    }

    private void PreLoad(string what, string slotId)
    {
        CDebug.Log(what);
        if (mediationRewardAd is { isFirstLoad: true } ad)
        {
            ad.isFirstLoad = false;
            ad.LoadRewardAd(slotId, string.Empty);
        }
    }
}
