namespace Utils.Persistence;

/// <summary>The record of the messages file.</summary>
[Serializable]
public sealed class SerializableMessages
{
    public SerializableMessages(bool gameRated, bool welcomeMessage, bool welcomeShopMessage, string? timeForReward)
    {
        GameRated = gameRated;
        WelcomeMessage = welcomeMessage;
        WelcomeShopMessage = welcomeShopMessage;
        TimeForReward = timeForReward;
    }

    public bool GameRated { get; }
    public bool WelcomeMessage { get; }
    public bool WelcomeShopMessage { get; }

    /// <summary>When the welcome-back reward falls due, as local date-and-time text, or "not set".</summary>
    public string? TimeForReward { get; }
}
