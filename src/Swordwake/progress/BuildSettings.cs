using System.Reflection;

namespace Game.Systems;

/// <summary>Values fixed when the game is built: the store identifier, and where the store page and the makers' mailbox are.</summary>
public static class BuildSettings
{
    /// <summary>The game's application identifier in the store.</summary>
    public const string AndroidAppID = "com.pixelkingdom.swordwake";

    /// <summary>The links this build was made with (the build properties SwordwakeStorePage and SwordwakeSupportEmail).</summary>
    public static GameLinks Links { get; } = new(Metadata("Swordwake.StorePage"), Metadata("Swordwake.SupportEmail"));

    private static string Metadata(string key) =>
        typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == key)?.Value?.Trim() ?? "";
}
