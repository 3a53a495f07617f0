namespace Game.Systems;

/// <summary>Values fixed when the game is built: where the store page and the makers' mailbox are.</summary>
public static class BuildSettings
{
    /// <summary>The game's application identifier in the store.</summary>
    public const string AndroidAppID = "com.pixelkingdom.swordwake";

    /// <summary>The store page is this address followed by the application identifier.</summary>
    public const string StorePageAddress = "market://details?id=";

    /// <summary>Where the contact button's e-mails go.</summary>
    public const string SupportEmail = "support@swordwake.example";
}
