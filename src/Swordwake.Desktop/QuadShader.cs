namespace Swordwake.Desktop;

/// <summary>Which fragment shader the painter gives a quad (see <see cref="FragmentShader"/>).</summary>
internal enum QuadShader
{
    /// <summary>Raylib's own: texel times tint.</summary>
    Default,
    /// <summary>The flash: the shape in the tint.</summary>
    Flash,
    /// <summary>Untinted: the texel alone.</summary>
    TexelCopy,
    /// <summary>Plain white texels: the tint alone.</summary>
    TintOnly,
}
