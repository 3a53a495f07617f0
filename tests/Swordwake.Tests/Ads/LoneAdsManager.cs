using Ads;
using global::Platform.Engine;
using global::Platform.Services;
using Swordwake.Tests.Platform.Core;
using Swordwake.Tests.Worlds;

namespace Swordwake.Tests.Ads;

using Engine = global::Platform.Engine.Engine;

/// <summary>An AdsManager on its own, with a scripted ad service: enough for its set-up and its retries.</summary>
internal sealed class LoneAdsManager : IDisposable
{
    public LoneAdsManager(bool testAds = false)
    {
        errors = new ErrorWatch(Engine.Logger);
        Engine.Ads = Ads;
        Manager = Engine.Build(() => new GameObject(Engine, "Ads").AddComponent<AdsManager>());
        Manager.testAds = testAds;
        Engine.Run(1);
    }

    public Engine Engine { get; } = TestWorld.New();
    public ScriptedRewardedAds Ads { get; } = new();
    public AdsManager Manager { get; }

    /// <summary>Fails the current load and returns the game seconds until the manager asks for the next one.</summary>
    public double FailAndTimeTheRetry(int maxFrames)
    {
        var loads = Ads.LoadRequests;
        Ads.LoadFailed();
        Engine.Run(1);
        var failedAt = Engine.Time.timeAsDouble;
        for (var frame = 0; frame < maxFrames && Ads.LoadRequests == loads; frame++) Engine.Run(1);
        Assert.True(Ads.LoadRequests == loads + 1, $"no single retry within {maxFrames} frames ({Ads.LoadRequests - loads} loads)");
        return Engine.Time.timeAsDouble - failedAt;
    }

    public void Dispose()
    {
        Component.Destroy(Manager.gameObject);
        Engine.Run(1);
        errors.Check();
    }

    private readonly ErrorWatch errors;

    /// <summary>Says this test expects the manager to log an error holding <paramref name="text"/>; the test fails if it never comes.</summary>
    public void ExpectError(string text, string reason) => errors.Expect(text, reason);
}
