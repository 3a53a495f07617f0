/*
 * Reads the system clock afresh at each access.
 */
namespace Platform.Services;

/// <summary>The machine's local time.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;

    /// <summary>
    /// The offset tells apart hours repeated when clocks go back.
    /// </summary>
    public DateTimeOffset NowWithOffset => DateTimeOffset.Now;
}
