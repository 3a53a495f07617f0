using System.Globalization;

namespace Game.Systems;

/// <summary>
/// How the welcome-back reward's due time is kept as text: ISO 8601 with its offset from UTC, the same in
/// every language and calendar, so a change of language or time zone moves it by nothing. Files from
/// earlier versions of the game hold the local time in the pattern of the language it was written in;
/// they are still read, in the current language's pattern and then the invariant one.
/// </summary>
internal static class RewardTime
{
    /// <summary>The round-trip pattern: "2025-03-11T11:00:00.0000000+01:00".</summary>
    public const string Pattern = "o";

    public static string Write(DateTimeOffset due) => due.ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>
    /// The due time <paramref name="text"/> holds. A time in the old form carries no offset: it is the local
    /// time of the device, read with <paramref name="localOffset"/>, as the game always compared it.
    /// </summary>
    public static bool TryRead(string? text, TimeSpan localOffset, out DateTimeOffset due)
    {
        if (DateTimeOffset.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out due)) return true;
        foreach (var culture in new[] { CultureInfo.CurrentCulture, CultureInfo.InvariantCulture })
        {
            if (!DateTime.TryParse(text, culture, DateTimeStyles.None, out var local)) continue;
            due = new DateTimeOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), localOffset);
            return true;
        }
        return false;
    }
}
