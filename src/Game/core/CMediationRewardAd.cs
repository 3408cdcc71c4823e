/*
 * Runs one rewarded video from request to reward on behalf of CMediationAdManager. The manager
 * stores the callbacks first, then starts a load; the load listener marks the video as cached and,
 * if the request asked for it, goes straight on to ShowRewardAd. That call hands the service a
 * second listener, which turns show, close, failure and reward events into the stored callbacks.
 * Both listeners work on the same slot object, so its flags, user parameter and callbacks are the
 * state that links the steps.
 */
using System.Globalization;
using Engine;
using Engine.Ads;

/// <summary>
/// The rewarded-video slot: loads a video for each request, shows it once cached, and reports load, show, reward
/// and close. The service's listeners may run on any thread; everything they do is posted to the main thread,
/// where the slot's state lives, and each posted step reads the callbacks when it runs. A reward is granted only
/// on the verified-reward event.
/// </summary>
public class CMediationRewardAd
{
    public CUtil.NormalCallbackFuncTwoParam? rewardCB;

    public CUtil.NormalCallbackFunc? loadSuccessCB;

    public CUtil.NormalCallbackFunc? loadFailedCB;

    public CUtil.NormalCallbackFunc? showCB;

    public CUtil.NormalCallbackFunc? closeCB;

    public CMediationAdManager adManager;

    /// <summary>
    /// Cleared by the manager's PreLoad, so the two preload methods together start at most one load
    /// per slot object. LoadRewardAdAndShow ignores it.
    /// </summary>
    public bool isFirstLoad = true;

    /// <summary>
    /// Set by the cached event and cleared when a show is requested.
    /// </summary>
    public bool rewardVideoAdLoadSuccess;

    /// <summary>
    /// One-shot wish to show, set by LoadRewardAdAndShow and used up by the next cached event. A
    /// preload does not set it.
    /// </summary>
    public bool rewardVideoAdLoadAndShow;

    /// <summary>
    /// Handed to the reward callback as its first argument, then emptied.
    /// </summary>
    public string userParam = string.Empty;

    public CMediationRewardAd(CMediationAdManager adManager) => this.adManager = adManager;

    public void SetRewardCallback(CUtil.NormalCallbackFuncTwoParam? cb) => rewardCB = cb;

    public void SetLoadSucessCallback(CUtil.NormalCallbackFunc? cb) => loadSuccessCB = cb;

    public void SetLoadFailedCallback(CUtil.NormalCallbackFunc? cb) => loadFailedCB = cb;

    public void SetShowCallback(CUtil.NormalCallbackFunc? cb) => showCB = cb;

    public void SetCloseCallback(CUtil.NormalCallbackFunc? cb) => closeCB = cb;

    /// <summary>
    /// Replaces all five together, nulls included, so a request that omits a callback does not
    /// inherit the previous request's one.
    /// </summary>
    internal void SetCallbacks(CUtil.NormalCallbackFuncTwoParam? cbReward, CUtil.NormalCallbackFunc? cbLoadSucess,
        CUtil.NormalCallbackFunc? cbLoadFailed, CUtil.NormalCallbackFunc? cbShow, CUtil.NormalCallbackFunc? cbClose)
    {
        rewardCB = cbReward;
        loadSuccessCB = cbLoadSucess;
        loadFailedCB = cbLoadFailed;
        showCB = cbShow;
        closeCB = cbClose;
    }

    public void LoadRewardAdAndShow(string unitID, string userParam)
    {
        CDebug.Log("LoadRewardAdAndShow:" + unitID + "," + userParam);
        // Set before the load starts, because the cached event reads it to decide whether to show.
        rewardVideoAdLoadAndShow = true;
        this.userParam = userParam ?? string.Empty;
        LoadRewardAd(unitID, userParam ?? string.Empty);
    }

    /// <summary>
    /// Used alone, this only caches a video. The parameter goes into the service's slot and does
    /// not touch the field of the same name, which LoadRewardAdAndShow sets.
    /// </summary>
    public void LoadRewardAd(string unitID, string userParam)
    {
        CDebug.Log("LoadRewardAd:" + unitID + "," + userParam);
        var slot = new RewardVideoSlot(unitID, userParam, CMediationAdManager.rewardAmount, CMediationAdManager.userId, CMediationAdManager.scenarioId);
        RewardVideo.Sdk.Load(slot, new RewardVideoAdListener(this));
    }

    public void ShowRewardAd()
    {
        CDebug.Log("ShowRewardAd");
        // Both must hold: the slot has seen a cached event not yet spent on a show, and the
        // service itself reports ready.
        if (!rewardVideoAdLoadSuccess || !RewardVideo.Sdk.IsReady)
        {
            CDebug.LogError("请先加载广告或等广告加载完成");
            // The request that waited for this video must still hear its end.
            loadFailedCB?.Invoke();
            return;
        }
        RewardVideo.Sdk.Show(new RewardAdInteractionListener(this));
        // One cached event allows one show; a second call before the next cached event takes the
        // failure branch above.
        rewardVideoAdLoadSuccess = false;
    }

    private static void Call(CUtil.NormalCallbackFunc? cb) => cb?.Invoke();

    /// <summary>Hears one load; may be called on any thread.</summary>
    public sealed class RewardVideoAdListener(CMediationRewardAd ad) : IRewardVideoLoadListener
    {
        public CMediationRewardAd rewardAd = ad;

        public void OnError(int code, string message) => MainThread.Post(() =>
        {
            Call(rewardAd.loadFailedCB);
            CDebug.LogError("OnRewardVideoAdLoadError-- code : " + code.ToString(CultureInfo.InvariantCulture) + "--message : " + message);
        });

        public void OnRewardVideoAdLoad() => MainThread.Post(() => CDebug.Log("OnRewardVideoAdLoad"));

        public void OnRewardVideoCached() => MainThread.Post(() =>
        {
            // Runs before the loaded flag is set below, so the callback cannot count on
            // ShowRewardAd succeeding from inside it.
            Call(rewardAd.loadSuccessCB);
            CDebug.Log("OnRewardVideoAdCached");
            rewardAd.rewardVideoAdLoadSuccess = true;
            if (rewardAd.rewardVideoAdLoadAndShow)
            {
                // Cleared before showing, so a video cached later by a plain load is not shown by
                // itself.
                rewardAd.rewardVideoAdLoadAndShow = false;
                rewardAd.ShowRewardAd();
            }
        });
    }

    /// <summary>Hears one shown video; may be called on any thread.</summary>
    public sealed class RewardAdInteractionListener(CMediationRewardAd ad) : IRewardVideoInteractionListener
    {
        public CMediationRewardAd rewardAd = ad;

        public void OnAdShow()
        {
            // Read inside the service's own call, not in the posted step, so the logged values are
            // those at the moment of the show event.
            var info = RewardVideo.Sdk.ShowInfo;
            MainThread.Post(() =>
            {
                Call(rewardAd.showCB);
                CDebug.Log("CMediationRewardAd show");
                CDebug.Log("ecpm:" + info.Ecpm + ",  ritID:" + info.NetworkSlotId + ",  adnName:" + info.NetworkName);
                rewardAd.rewardVideoAdLoadSuccess = false;
            });
        }

        public void OnAdRenderFail(int code, string message) => Failed("code : " + code.ToString(CultureInfo.InvariantCulture) + "--message = " + message);

        public void OnAdVideoBarClick() => MainThread.Post(() => CDebug.Log("OnAdVideoBarClick"));

        public void OnAdClose() => MainThread.Post(() =>
        {
            // Reported with or without a reward, so closing is no proof that one was earned.
            Call(rewardAd.closeCB);
            CDebug.Log("OnAdClose");
            rewardAd.rewardVideoAdLoadSuccess = false;
        });

        public void OnVideoComplete() => MainThread.Post(() => CDebug.Log("OnVideoComplete"));

        public void OnVideoError(int code, string message) =>
            Failed("play error code:" + code.ToString(CultureInfo.InvariantCulture) + ",errMsg:" + message);

        /// <summary>
        /// Only logs, even when verify is true; the overload with the details is the one that
        /// grants.
        /// </summary>
        public void OnRewardVerify(bool verify) => MainThread.Post(() => CDebug.Log("verify:" + (verify ? "True" : "False")));

        public void OnRewardVerify(bool verify, RewardVerifyInfo info) => MainThread.Post(() =>
        {
            CDebug.Log(string.Concat(
                "OnRewardVerify, rewardName : ", info.RewardName,
                ", rewardAmount : ", info.RewardAmount.ToString(CultureInfo.InvariantCulture),
                ", tradeId : ", info.TradeId,
                ", verify : ", info.Verify ? "True" : "False",
                ", verifyByMediationS2S : ", info.VerifyByMediationS2S ? "True" : "False",
                ", adnName : ", info.NetworkName,
                ", reason : ", info.Reason.ToString(CultureInfo.InvariantCulture),
                ", errorCode : ", info.ErrorCode.ToString(CultureInfo.InvariantCulture),
                ", errorMsg : ", info.ErrorMsg,
                ", rewardType : ", info.RewardType.ToString(CultureInfo.InvariantCulture),
                ", rewardPropose : ", info.RewardPropose.ToString(CultureInfo.InvariantCulture)));
            // The argument decides, while info.Verify is only logged: false here ends the step
            // without any callback, whatever info says.
            if (!verify)
            {
                return;
            }
            CDebug.Log(rewardAd.userParam);
            var taken = rewardAd.userParam;
            // Emptied before the callback runs, so a callback that starts a new request keeps its
            // parameter: with "a" taken and "b" requested inside, the field still holds "b"
            // afterwards.
            rewardAd.userParam = string.Empty;
            rewardAd.rewardCB?.Invoke(taken, 0);
        });

        public void OnSkippedVideo() => MainThread.Post(() => CDebug.Log("expressrewardAd OnSkippedVideo for Android"));

        public void OnWaterfallFillFail(string info) => Failed("fillFailMessageInfo:" + info);

        public void OnAdShowFailed(int code, string message) =>
            Failed("OnAdShowFailed Errcode:" + code.ToString(CultureInfo.InvariantCulture) + ", errMsg:" + message);

        /// <summary>
        /// Failures while showing share the load-failure callback, so it can still arrive after the
        /// load-success callback of the same request.
        /// </summary>
        private void Failed(string line) => MainThread.Post(() =>
        {
            Call(rewardAd.loadFailedCB);
            CDebug.Log(line);
        });
    }
}
