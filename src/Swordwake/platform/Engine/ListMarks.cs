namespace Platform.Engine;

/// <summary>Which of the engine's lists a behaviour stands on (see Engine), one bit each.</summary>
[Flags]
internal enum ListMarks : byte
{
    None = 0,
    InUpdaters = 1,
    InStartList = 2,
    StartParked = 4,
}
