namespace Utils.Persistence;

/// <summary>The kinds of saved data, one save file each.</summary>
public enum SerializableEntity
{
    Coins,
    Lives,
    BestScore,
    Items,
    Messages,
}
