namespace Ads;

/// <summary>The ad service's configuration values of this build. The SDK key is never written to the log.</summary>
public static class AdsSettings
{
    /// <summary>86 letters, digits, '_' and '-'.</summary>
    public const string SDK_KEY = "05Aa66ALL9-BqKWEgRKEgMeN6UjKKHcuHkhJDGCqTZZvkD9M_BbBJEwk3jrZCqvtETlJAUPrm80bg6XImveUlc";

    /// <summary>16 lowercase hex digits.</summary>
    public const string REWARDED_AD_UNIT_ID = "946ebb9d4a7de386";

    /// <summary>The test device's advertising id, 8-4-4-4-12 hex digits.</summary>
    public const string TEST_DEVICE_ADVERTISING_ID = "4A5EA27E-7BCE-4435-B897-A10496DCA535";
}
