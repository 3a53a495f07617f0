using Content.Sounds;

namespace Swordwake.Tests.Audio;

/// <summary>Tunes are written as text bars; a slip must be refused, not shift the rest of the tune.</summary>
public class NoteLineTests
{
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("G#4", 68)]
    [InlineData("Bb3", 58)]
    [InlineData("E6", 88)]
    [InlineData("C-1", 0)]
    public void Note_names_are_midi_numbers(string name, int midi) => Assert.Equal(midi, NoteLine.Midi(name));

    [Fact]
    public void A_bar_lists_its_notes_and_rests_where_they_start()
    {
        var notes = NoteLine.Parse("E5:2 -:2 G#4:4 A4:8", 16);

        Assert.Equal(new NoteLine.Note[] { new(76, 0, 2), new(null, 2, 2), new(68, 4, 4), new(69, 8, 8) }, notes);
    }

    [Theory]
    [InlineData("E5:2 A4:2")]          // too short
    [InlineData("A5:8 E5:4 C5:4 D5:1")] // too long
    [InlineData("A5:8 E5 C5:4")]        // a note without a length
    [InlineData("H5:16")]               // not a note
    [InlineData("A:16")]                // no octave
    [InlineData("A5:0 A5:16")]          // an empty note
    public void A_bar_that_does_not_add_up_or_cannot_be_read_is_refused(string bar) =>
        Assert.Throws<FormatException>(() => NoteLine.Parse(bar, 16));
}
