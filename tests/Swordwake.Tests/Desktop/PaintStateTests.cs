/*
 * Pins down which paint states, a shader plus blending on or off, give a quad its right pixels,
 * and how the painter chooses among them. Shows answers whether one state is right for a quad,
 * Fastest picks the quickest right one, and Next decides whether to keep the current state or
 * change it. The theory tables name states by string, which State turns into the painter's own
 * values. OpaqueRegions supplies what is known of a texture's texels, and one test checks that
 * asking it doesn't bring released pixels back.
 */
using global::Platform.Drawing;
using Swordwake.Desktop;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// Which shader and blending a quad may be painted with and still show raylib's texel times tint, blended:
/// the quick ones only where the white they leave out is really white and blending off only over opaque
/// texels; small quads keep the state they find, large ones take their fastest, the plain reference none.
/// </summary>
public class PaintStateTests
{
    private static readonly Color32 White = new(255, 255, 255, 255);
    /// <summary>
    /// Opaque but not white, so skipping the tint changes the colour while blending may still be
    /// off. Rows that need a see-through tint lower its alpha.
    /// </summary>
    private static readonly Color32 Tint = new(26, 20, 35, 255);
    private static readonly Texture2D Opaque = Fill("opaque", new Color32(90, 140, 60, 255));
    private static readonly Texture2D SeeThrough = Fill("see-through", new Color32(90, 140, 60, 128));
    private static readonly Texture2D PlainWhite = Fill("white", White);
    /// <summary>
    /// White in colour but with alpha 128: leaving the texel out would lose its half transparency,
    /// so it must not pass for plain white.
    /// </summary>
    private static readonly Texture2D PaleWhite = Fill("white, half clear", new Color32(255, 255, 255, 128));
    /// <summary>
    /// One step of green short of white, which is enough to rule out the tint-only shader.
    /// </summary>
    private static readonly Texture2D OffWhite = Fill("nearly white", new Color32(255, 254, 255, 255));

    private static Texture2D Fill(string name, Color32 colour)
    {
        var texture = new Texture2D(4, 4, name);
        Array.Fill(texture.pixels, colour);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// The default of 8 pixels makes a small quad, which may keep the state it finds. The rows for
    /// large quads pass 200.
    /// </summary>
    private static DrawCommand Quad(Texture2D texture, Color32 tint, float size = 8) =>
        DrawCommand.Aligned(texture, new RectInt(0, 0, 4, 4), 0, 0, size, size, tint);

    // States by name (the state type is the painter's own): the shader, and "opaque" for blending off.
    private const string Plain = "plain", PlainOpaque = "plain opaque", Copy = "copy", CopyOpaque = "copy opaque",
        TintOnly = "tint", TintOnlyOpaque = "tint opaque", Flash = "flash";

    /// <summary>
    /// The flag is true when blending is off. A name outside the list throws, so a misspelt table
    /// row fails instead of testing the wrong state.
    /// </summary>
    private static PaintState State(string name) => name switch
    {
        Plain => PaintState.Plain,
        PlainOpaque => new PaintState(QuadShader.Default, true),
        Copy => new PaintState(QuadShader.TexelCopy, false),
        CopyOpaque => new PaintState(QuadShader.TexelCopy, true),
        TintOnly => new PaintState(QuadShader.TintOnly, false),
        TintOnlyOpaque => new PaintState(QuadShader.TintOnly, true),
        Flash => new PaintState(QuadShader.Flash, false),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such state"),
    };

    /// <summary>
    /// The first array lists states that must show the quad right, the second states that must not;
    /// a state in neither is left untested for that row. Over plain white, texel times tint is just
    /// the tint, so tint-only is right, but with alpha 166 blending must stay on and the opaque
    /// variants are wrong.
    /// </summary>
    public static TheoryData<string, DrawCommand, string[], string[]> Quads => new()
    {
        { "an untinted opaque picture", Quad(Opaque, White), [Plain, PlainOpaque, Copy, CopyOpaque], [TintOnly, Flash] },
        { "an untinted see-through picture", Quad(SeeThrough, White), [Plain, Copy], [CopyOpaque, PlainOpaque, TintOnly] },
        { "a tinted opaque picture", Quad(Opaque, Tint), [Plain, PlainOpaque], [Copy, CopyOpaque, TintOnly] },
        { "a see-through tint over an opaque picture", Quad(Opaque, Tint with { a = 200 }), [Plain], [PlainOpaque, Copy] },
        { "a nearly white picture tinted", Quad(OffWhite, Tint), [Plain], [TintOnly, Copy] },
        { "a see-through tint over plain white", Quad(PlainWhite, Tint with { a = 166 }), [Plain, TintOnly], [TintOnlyOpaque, PlainOpaque, Copy] },
        { "an opaque tint over plain white", Quad(PlainWhite, Tint), [Plain, TintOnly, TintOnlyOpaque, PlainOpaque], [Copy] },
        { "a tint over half-clear white", Quad(PaleWhite, Tint), [Plain], [TintOnly, PlainOpaque] },
        { "a flash", Quad(Opaque, White) with { flat = true }, [Flash], [Plain, Copy, CopyOpaque, TintOnly] },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void A_quad_is_shown_right_only_in_the_states_that_give_its_very_pixels(string quad, DrawCommand command, string[] right, string[] wrong)
    {
        var regions = new OpaqueRegions();
        foreach (var state in right) Assert.True(State(state).Shows(command, regions), $"{quad}: shown right by {state}");
        foreach (var state in wrong) Assert.False(State(state).Shows(command, regions), $"{quad}: not shown right by {state}");
        var fastest = PaintState.Fastest(command, regions, fast: true);
        // The choice is checked against Shows and not against a fixed name, so another quick state
        // may be picked as long as it is right.
        Assert.True(fastest.Shows(command, regions), $"{quad}: its fastest state {fastest} shows it right");
        var plain = PaintState.Fastest(command, regions, fast: false);
        // With fast off the result is the plain state, except for a flash, which only its own
        // shader draws.
        Assert.Equal(State(command.flat ? Flash : Plain), plain);
    }

    [Fact]
    public void A_texture_that_let_its_pixels_go_is_never_taken_for_plain_white()
    {
        var texture = new Texture2D(2, 2, "white atlas");
        Array.Fill(texture.pixels, White);
        // The remake function would give white pixels again. A true answer below would therefore
        // be correct in colour, yet would mean the pixels had been rebuilt or remembered.
        texture.RemakeWith(() => Enumerable.Repeat(White, 4).ToArray());
        texture.Apply();
        texture.ReleasePixels();
        // Quad takes a 4 by 4 source, so it is narrowed to fit this 2 by 2 texture.
        var command = Quad(texture, Tint) with { source = new RectInt(0, 0, 2, 2) };
        Assert.False(new OpaqueRegions().IsPlainWhite(texture, command.source));
        // Must come after the IsPlainWhite call, since it shows that the question itself left the
        // pixels released.
        Assert.False(texture.HasPixels, "the pixels were not made again to find out");
        Assert.False(State(TintOnly).Shows(command, new OpaqueRegions()));
    }

    /// <summary>
    /// The columns are the name, the state in force, the quad, whether quick states are allowed,
    /// and the state expected next. In the second row the copy shader stays and only blending
    /// changes, because a see-through texel rules out just the opaque half of the state.
    /// </summary>
    public static TheoryData<string, string, DrawCommand, bool, string> Steps => new()
    {
        { "a small picture keeps the quick state it finds", CopyOpaque, Quad(Opaque, White), true, CopyOpaque },
        { "a small see-through picture turns blending back on only", CopyOpaque, Quad(SeeThrough, White), true, Copy },
        { "a small tinted picture after a quick one takes the plain state", Copy, Quad(Opaque, Tint), true, Plain },
        { "a small picture keeps the plain state", Plain, Quad(Opaque, White), true, Plain },
        { "a large picture takes its fastest", Plain, Quad(Opaque, White, size: 200), true, CopyOpaque },
        { "a large tint over white takes its fastest", Copy, Quad(PlainWhite, Tint with { a = 100 }, size: 200), true, TintOnly },
        { "a flash takes the flash shader", Plain, Quad(Opaque, White) with { flat = true }, true, Flash },
        { "the plain reference paints a large picture plainly", Plain, Quad(Opaque, White, size: 200), false, Plain },
        { "the plain reference leaves a quick state it finds", CopyOpaque, Quad(Opaque, White), false, Plain },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_next_state_changes_as_little_as_shows_the_quad_right(string step, string current, DrawCommand command, bool fast, string next)
    {
        // The row's name stands on both sides so that a failure message tells which step went
        // wrong.
        Assert.Equal((step, State(next)), (step, PaintState.Next(command, State(current), new OpaqueRegions(), fast)));
    }
}
