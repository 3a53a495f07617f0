namespace Platform.Services;

/// <summary>
/// The most a data file may hold. A longer one is damaged (nothing the game writes comes near), and is
/// refused before it is read, so a huge file costs neither memory nor time.
/// </summary>
public static class DataFileLimits
{
    /// <summary>A save file holds one record of a few dozen bytes (the items file grows with the shop).</summary>
    public const int SaveFile = 64 * 1024;

    /// <summary>The settings, the scores and the reminders: a few lines each.</summary>
    public const int TextStore = 1024 * 1024;
}
