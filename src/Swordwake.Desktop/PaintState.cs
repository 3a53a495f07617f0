using Platform.Drawing;

namespace Swordwake.Desktop;

/// <summary>
/// The shader and blending a quad is painted with. Several give the very pixels raylib's texel times tint,
/// blended, gives: blending off for an opaque picture drawn untinted, the texel alone for a white tint, the
/// tint alone over plain white texels. Changing either draws what is batched so far, and each draw call
/// costs a software renderer about what filling tens of thousands of pixels does, so a small quad keeps
/// the state it finds where that state shows it right, and only a large one changes to its fastest.
/// </summary>
internal readonly record struct PaintState(QuadShader Shader, bool BlendOff)
{
    /// <summary>Quads of at least this many virtual pixels are painted in their fastest state.</summary>
    public const int LargePixels = 128 * 128;

    /// <summary>Raylib's own shader, blended: right for every quad but a flash.</summary>
    public static readonly PaintState Plain = new(QuadShader.Default, false);

    /// <summary>Whether the quad painted in this state shows exactly what it does painted plainly (a flash: with the flash shader).</summary>
    public bool Shows(in DrawCommand command, OpaqueRegions opaqueRegions)
    {
        if (BlendOff && !RenderListPainter.DrawnOpaque(command, opaqueRegions)) return false;
        if (command.flat) return Shader == QuadShader.Flash;
        return Shader switch
        {
            QuadShader.Default => true,
            QuadShader.TexelCopy => command.tint == Color32.White,
            QuadShader.TintOnly => opaqueRegions.IsPlainWhite(command.texture, OpaqueRegions.SampledRegion(command)),
            _ => false,
        };
    }

    /// <summary>The fastest state that shows the quad right, from the shaders at hand.</summary>
    /// <param name="fast">The texel-copy and tint-only shaders and blending off may be used (not for the plain reference).</param>
    public static PaintState Fastest(in DrawCommand command, OpaqueRegions opaqueRegions, bool fast)
    {
        if (command.flat) return new PaintState(QuadShader.Flash, false);
        if (!fast) return Plain;
        var blendOff = RenderListPainter.DrawnOpaque(command, opaqueRegions);
        if (command.tint == Color32.White) return new PaintState(QuadShader.TexelCopy, blendOff);
        if (opaqueRegions.IsPlainWhite(command.texture, OpaqueRegions.SampledRegion(command))) return new PaintState(QuadShader.TintOnly, blendOff);
        return new PaintState(QuadShader.Default, blendOff);
    }

    /// <summary>
    /// The state to paint the quad in after <paramref name="current"/>: the fastest for a large quad (and a
    /// flash); a small one keeps the state it finds where that shows it right, else turns blending back on,
    /// else takes the plain state, which the most quads after it can keep.
    /// </summary>
    public static PaintState Next(in DrawCommand command, PaintState current, OpaqueRegions opaqueRegions, bool fast)
    {
        var large = MathF.Abs(command.axisX.X * command.axisY.Y - command.axisX.Y * command.axisY.X) >= LargePixels;
        if (large || command.flat || !fast) return Fastest(command, opaqueRegions, fast);
        if (current.Shows(command, opaqueRegions)) return current;
        // Blending back on is one change, and leaves the shader for the quads after it.
        var blended = current with { BlendOff = false };
        return blended.Shows(command, opaqueRegions) ? blended : Plain;
    }
}
