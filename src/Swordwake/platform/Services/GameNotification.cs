namespace Platform.Services;

/// <summary>A local notification being put together before it is scheduled.</summary>
public sealed class GameNotification
{
    public string? ChannelId { get; set; }
    public string Title { get; set; } = "";
    public string Body { get; set; } = "";

    /// <summary>Local date and time of delivery; none means as soon as possible.</summary>
    public DateTime? DeliveryTime { get; set; }

    public string? SmallIcon { get; set; }
    public string? LargeIcon { get; set; }
}
