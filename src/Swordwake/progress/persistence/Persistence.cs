namespace Utils.Persistence;

/// <summary>The fixed file name of every kind of saved data; the same on every device and in every language.</summary>
public static class Persistence
{
    private const string COINS_FILE = "99111105110115.os";
    private const string LIVES_FILE = "108105118101115.os";
    private const string BEST_SCORE_FILE = "981011151163211599111114101.os";
    private const string ITEMS_FILE = "105116101109115.os";
    private const string MESSAGES = "10910111511597103101115.os";

    public static readonly IReadOnlyDictionary<SerializableEntity, string> save_locations =
        new Dictionary<SerializableEntity, string>
        {
            [SerializableEntity.Coins] = COINS_FILE,
            [SerializableEntity.Lives] = LIVES_FILE,
            [SerializableEntity.BestScore] = BEST_SCORE_FILE,
            [SerializableEntity.Items] = ITEMS_FILE,
            [SerializableEntity.Messages] = MESSAGES,
        };
}
