namespace Swordwake.Tests.Desktop;

/// <summary>What a game killed from outside left: its whole output lines and when it died.</summary>
/// <param name="ExitedFirst">The game ended, or never wrote the awaited line, before the kill was due.</param>
/// <param name="MarkSeenAt">When the awaited line came, if one was awaited and came.</param>
internal sealed record KilledRun(bool ExitedFirst, IReadOnlyList<string> Lines, TimeSpan KilledAt, TimeSpan? MarkSeenAt);
