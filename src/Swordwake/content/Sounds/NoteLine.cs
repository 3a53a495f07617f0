namespace Content.Sounds;

/// <summary>
/// One bar of a tune written as text: notes like "E5:2", "G#4:4" or "Bb3:1" and rests "-:2", each
/// with its length in sixteenths. A bar that does not add up to its length is refused, so a slip in
/// a tune cannot shift every bar after it.
/// </summary>
internal static class NoteLine
{
    /// <summary>A note (MIDI number, or null for a rest) starting <c>Step</c> sixteenths into the bar, <c>Steps</c> long.</summary>
    public readonly record struct Note(int? Midi, int Step, int Steps);

    public static IReadOnlyList<Note> Parse(string bar, int stepsPerBar)
    {
        var notes = new List<Note>();
        var step = 0;
        foreach (var token in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':');
            if (colon <= 0 || !int.TryParse(token.AsSpan(colon + 1), out var steps) || steps <= 0)
                throw new FormatException($"'{token}' is not a note with a length");
            var pitch = token[..colon];
            notes.Add(new Note(pitch == "-" ? null : Midi(pitch), step, steps));
            step += steps;
        }
        if (step != stepsPerBar) throw new FormatException($"the bar '{bar}' lasts {step} sixteenths, not {stepsPerBar}");
        return notes;
    }

    /// <summary>"A4" is 69; a sharp (#) or flat (b) follows the letter, the octave comes last.</summary>
    public static int Midi(string name)
    {
        var letter = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"'{name}' is not a note"),
        };
        var i = 1;
        if (i < name.Length && name[i] == '#') { letter++; i++; }
        else if (i < name.Length && name[i] == 'b') { letter--; i++; }
        if (!int.TryParse(name.AsSpan(i), out var octave)) throw new FormatException($"'{name}' has no octave");
        return (octave + 1) * 12 + letter;
    }
}
