using Ads;
using global::Platform.Services;
using Swordwake.Tests.Game.Scene;

namespace Swordwake.Tests.Ads;

/// <summary>
/// The real game scene with the house ads and their display, as the headless host runs them: before
/// every frame the ads' time moves one frame on and every event they raise has landed.
/// </summary>
internal sealed class HouseAdWorld : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    public HouseAdWorld(HouseAdsOptions? options = null, int seed = 1, Action<string>? prepareData = null)
    {
        Time = new SteppedTimeProvider();
        World = new GameSceneWorld(seed, firstGamePlayed: true, prepareData,
            ads: engine => Ads = new HouseAds(options ?? new HouseAdsOptions(), engine.Logger, Time));
        World.BeforeStep = () =>
        {
            Time.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Assert.True(Ads!.WaitUntilIdle(), "the house ads' events did not land");
        };
    }

    public GameSceneWorld World { get; }
    public HouseAds Ads { get; private set; } = null!;
    public SteppedTimeProvider Time { get; }
    public AdsManager Manager => AdsManager.Instance ?? throw new InvalidOperationException("no AdsManager in the scene");
    public HouseAdScreen Screen => World.Engine.FindObjectOfType<HouseAdScreen>() ?? throw new InvalidOperationException("no house-ad display in the scene");

    /// <summary>Frames of a load at the ads' default delay, and one more for the event to be handled.</summary>
    public int LoadFrames => (int)Math.Ceiling(Ads.Options.LoadDelay.TotalSeconds / FrameSeconds) + 2;

    public void WaitForAdReady() =>
        World.RunUntil(() => Manager.IsRewardedAdAvailable(), LoadFrames, "a rewarded ad to load");

    public void WaitForAdOnScreen() =>
        World.RunUntil(() => Screen.Showing is not null && Screen.screen.activeInHierarchy, 3, "the house ad to come on the screen");

    /// <remarks>
    /// The ad's events come from the service's thread while a frame runs, and the display and the ads
    /// manager each take theirs on the main thread at their own update: the reward may land in the frame
    /// the ad goes or in the next.
    /// </remarks>
    public void WaitForReward(Func<bool> granted) =>
        World.RunUntil(granted, 2, "the ad's reward to be granted");

    public void ExpectError(string text, string reason) => World.ExpectError(text, reason);

    public void Dispose()
    {
        try
        {
            World.Dispose();
        }
        finally
        {
            Ads.Dispose();
        }
    }
}
