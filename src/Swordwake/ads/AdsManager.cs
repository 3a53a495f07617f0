using System.Collections;
using Game.Managers;
using Game.Systems;
using Platform.Engine;
using Platform.Routines;
using Platform.Services;
using UI.Systems;

namespace Ads;

/// <summary>
/// Keeps one rewarded ad loaded (a failed load is tried again after 2, 4, 8 ... 64 s of game time), shows
/// it on request and grants the reward that was asked for, once. The ad service calls back from threads
/// of its own: every event is handed to the main thread and handled in Update, in the order it came.
/// </summary>
public sealed class AdsManager : Behaviour
{
    public static AdsManager? Instance => SingleInstance.Of<AdsManager>();

    /// <summary>Registers the test device with the ad service at start.</summary>
    public bool testAds;

    /// <summary>The balance when the coin ad was asked for: where the count-up starts.</summary>
    private int coinsBeforeAd;

    /// <summary>Failed loads since the last one that worked.</summary>
    private int retryAttempt;

    public const string REWARDED_AD_UNIT_ID = AdsSettings.REWARDED_AD_UNIT_ID;

    private const int LONGEST_RETRY_EXPONENT = 6;
    private const float COUNT_UP_STEP = 0.075f;

    private readonly MainThreadQueue mainThread = new();
    private IRewardedAds? service;
    private Routine? pendingRetry;

    /// <summary>The reward of the latest request, until it is granted or its ad has gone.</summary>
    private AdType? requestedReward;

    /// <summary>
    /// The reward of an ad closed before its reward was reported. Some networks report the reward just
    /// after the ad has gone: it is still granted, once, unless a newer request has been made meanwhile.
    /// </summary>
    private AdType? closedUnrewarded;

    /// <summary>Between the service's displayed and hidden events.</summary>
    private bool adOnScreen;

    protected override void Awake() => SingleInstance.Claim(this);

    protected override void Start()
    {
        if (!SingleInstance.Holds(this)) return;
        service = Engine.Ads;
        service.SetSdkKey(AdsSettings.SDK_KEY);
        // Consent is granted at every start.
        service.SetHasUserConsent(true);
        service.Initialize();
        if (testAds) service.SetTestDeviceAdvertisingIds([AdsSettings.TEST_DEVICE_ADVERTISING_ID]);
        service.RewardedAdLoaded += OnLoadedEvent;
        service.RewardedAdLoadFailed += OnLoadFailedEvent;
        service.RewardedAdDisplayed += OnDisplayedEvent;
        service.RewardedAdHidden += OnHiddenEvent;
        service.RewardedAdDisplayFailed += OnDisplayFailedEvent;
        service.RewardedAdReceivedReward += OnRewardEvent;
        LoadRewardedAd();
    }

    protected override bool WantsUpdate => true;

    protected override void Update() => mainThread.RunPending();

    protected override void OnDestroy()
    {
        if (service is not null)
        {
            service.RewardedAdLoaded -= OnLoadedEvent;
            service.RewardedAdLoadFailed -= OnLoadFailedEvent;
            service.RewardedAdDisplayed -= OnDisplayedEvent;
            service.RewardedAdHidden -= OnHiddenEvent;
            service.RewardedAdDisplayFailed -= OnDisplayFailedEvent;
            service.RewardedAdReceivedReward -= OnRewardEvent;
        }
        SingleInstance.Release(this);
    }

    /// <summary>Shows the rewarded ad; when the service reports the reward earned, <paramref name="adType"/>'s reward is granted.</summary>
    public void ShowRewardedAd(AdType adType)
    {
        if (adType == AdType.Coins && GameManager.Instance is { } game) game.coinsSystem.TryGetCoins(out coinsBeforeAd);
        requestedReward = adType;
        closedUnrewarded = null;
        (service ?? Engine.Ads).ShowRewardedAd(REWARDED_AD_UNIT_ID);
    }

    public bool IsRewardedAdAvailable() => service?.IsRewardedAdReady(REWARDED_AD_UNIT_ID) ?? false;

    private void LoadRewardedAd() => service?.LoadRewardedAd(REWARDED_AD_UNIT_ID);

    // The service's threads: hand over, nothing else. --------------------------------------------------

    private void OnLoadedEvent(string adUnitId, AdInfo info) => HandOver(adUnitId, OnRewardedAdLoaded);
    private void OnLoadFailedEvent(string adUnitId, AdError error) => HandOver(adUnitId, OnRewardedAdLoadFailed);
    private void OnDisplayedEvent(string adUnitId, AdInfo info) => HandOver(adUnitId, OnRewardedAdDisplayed);
    private void OnHiddenEvent(string adUnitId, AdInfo info) => HandOver(adUnitId, OnRewardedAdHidden);
    private void OnDisplayFailedEvent(string adUnitId, AdError error, AdInfo info) => HandOver(adUnitId, OnRewardedAdDisplayFailed);
    private void OnRewardEvent(string adUnitId, AdReward reward, AdInfo info) => HandOver(adUnitId, OnRewardedAdReceivedReward);

    private void HandOver(string adUnitId, Action handle)
    {
        if (string.Equals(adUnitId, REWARDED_AD_UNIT_ID, StringComparison.Ordinal)) mainThread.Post(handle);
    }

    // The main thread, in Update. ------------------------------------------------------------------

    private void OnRewardedAdLoaded() => retryAttempt = 0;

    private void OnRewardedAdLoadFailed()
    {
        retryAttempt++;
        // One retry waits at a time; game time, so a paused game holds it.
        StopRoutine(pendingRetry);
        pendingRetry = Invoke(LoadRewardedAd, MathF.Pow(2, Math.Min(LONGEST_RETRY_EXPONENT, retryAttempt)));
    }

    private void OnRewardedAdDisplayed() => adOnScreen = true;

    private void OnRewardedAdHidden()
    {
        adOnScreen = false;
        var unrewarded = requestedReward;
        // Closed without the reward: nothing is granted, and the request does not carry over.
        requestedReward = null;
        closedUnrewarded = unrewarded;
        LoadRewardedAd();
        if (unrewarded is { } type) EndedWithoutReward(type);
    }

    private void OnRewardedAdDisplayFailed()
    {
        LoadRewardedAd();
        // A second show refused while an ad is on the screen: that ad's reward is still to come.
        if (adOnScreen) return;
        var failed = requestedReward;
        requestedReward = null;
        if (failed is { } type) EndedWithoutReward(type);
    }

    private void OnRewardedAdReceivedReward()
    {
        if ((requestedReward ?? closedUnrewarded) is not { } reward)
        {
            Log.Info("ads: a reward came with no request waiting; nothing granted");
            return;
        }
        // Once: a repeated reward event finds nothing to grant.
        requestedReward = null;
        closedUnrewarded = null;
        var game = GameManager.Instance;
        if (game is null) return;
        switch (reward)
        {
            case AdType.Revive:
                game.ReviveWithAd();
                break;
            case AdType.Coins:
                game.AddAdRewardedCoin();
                StartRoutine(ChangeCoinsText(game.coinsSystem));
                break;
        }
    }

    /// <summary>Raised when a shown ad is closed or fails to display without having granted its reward.</summary>
    public Action<AdType>? onRewardedAdEndedWithoutReward;

    /// <summary>
    /// An ad that ends without its reward: the screen that asked for it takes over again (the game-over
    /// screen brings its revive panel back, so the player is never left without a screen).
    /// </summary>
    private void EndedWithoutReward(AdType type)
    {
        Log.Info($"ads: the {type} ad ended without its reward");
        onRewardedAdEndedWithoutReward?.Invoke(type);
    }

    /// <summary>The coin displays count from the balance before the ad up to the new one, one coin a step.</summary>
    private IEnumerator ChangeCoinsText(CoinsSystem coins) =>
        CoinCountUp.Run(coins, coinsBeforeAd, CoinCountUp.ShareOfBalance(coins, COUNT_UP_STEP));
}
