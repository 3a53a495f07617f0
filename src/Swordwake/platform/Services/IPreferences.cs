namespace Platform.Services;

/// <summary>The preferences store: named integers that outlive the app.</summary>
public interface IPreferences
{
    bool HasKey(string key);

    /// <summary>The stored value, or <paramref name="defaultValue"/> when the key is absent.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores the value; it is on disk when this returns.</summary>
    void SetInt(string key, int value);
}
