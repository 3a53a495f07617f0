using Platform.Engine;

namespace Ads;

/// <summary>Loads and shows rewarded ads.</summary>
public sealed class AdsManager : Behaviour
{
    public static AdsManager? Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public bool IsRewardedAdAvailable() => false;
}
