namespace Platform.Services;

/// <summary>A channel notifications are posted on; the other channel settings are the service's defaults.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);
