namespace Platform.Services;

/// <summary>Why an ad could not be loaded or shown.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NoFill = 204;
    public const int NotInitialized = -5;
    public const int AlreadyShowing = -23;
    public const int NotReady = -24;
}
