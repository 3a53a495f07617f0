using Raylib_cs;
using Swordwake.Desktop;
using Xunit;

namespace Swordwake.Tests.Desktop;

public class QuitChordTests
{
    // Each frame: whether Control is held as it is read, then the keys pressed since the last frame, in order.
    // 'C' Control pressed, 'Q' Q pressed, 'x' another key; a leading '+' means Control is held at the read.
    [Theory]
    [InlineData("+Q", true)]
    [InlineData("CQ", true)]
    [InlineData("C|Q", true)]          // the chord split across two frames, Control let go before the second
    [InlineData("+|Q", true)]          // Control held in one frame, let go with Q pressed before the next
    [InlineData("Q", false)]
    [InlineData("QC", false)]          // Q before Control
    [InlineData("C||Q", false)]        // a whole frame between them
    [InlineData("+||Q", false)]
    [InlineData("CxQ", true)]
    [InlineData("+Q|Q", true)]         // held and pressed again: the last frame is the one that counts
    [InlineData("+Q|x", false)]
    public void Q_after_Control_quits_even_across_one_frame(string frames, bool quitsInLastFrame)
    {
        var chord = new QuitChord();
        var quits = new List<bool>();
        foreach (var frame in frames.Split('|'))
        {
            chord.BeginFrame(frame.StartsWith('+'));
            foreach (var key in frame.TrimStart('+'))
                chord.Pressed(key switch { 'C' => KeyboardKey.LeftControl, 'Q' => KeyboardKey.Q, _ => KeyboardKey.X });
            quits.Add(chord.Quit);
        }
        Assert.Equal(quitsInLastFrame, quits[^1]);
        // Frames before the last quit only where Q came with Control held.
        Assert.All(quits.SkipLast(1), q => Assert.Equal(frames.StartsWith("+Q", StringComparison.Ordinal), q));
    }
}
