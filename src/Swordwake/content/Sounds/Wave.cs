namespace Content.Sounds;

/// <summary>
/// One cycle of a waveform: the value at <paramref name="phase"/> (0 to 1) for an oscillator that moves
/// <paramref name="step"/> cycles a sample (the step lets the sharp waves smooth their edges).
/// </summary>
internal delegate float Wave(double phase, double step);
