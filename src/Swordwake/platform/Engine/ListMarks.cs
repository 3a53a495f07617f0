namespace Platform.Engine;

/// <summary>Which of the engine's lists a behaviour wants or stands on (see Engine), one bit each.</summary>
[Flags]
internal enum ListMarks : byte
{
    None = 0,
    WantsUpdate = 1,
    InUpdaters = 2,
    InStartList = 4,
    StartParked = 8,
}
