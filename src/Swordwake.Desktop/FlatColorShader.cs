using System.Text;
using Raylib_cs;

namespace Swordwake.Desktop;

/// <summary>
/// The white flash: draws a sprite's shape in its tint colour. The tint arrives as the vertex colour,
/// so switching sprites never needs a uniform.
/// </summary>
internal sealed unsafe class FlatColorShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = vec4(fragColor.rgb, fragColor.a * texture(texture0, fragTexCoord).a); }
        """;

    private Shader shader;

    public FlatColorShader()
    {
        var source = Encoding.UTF8.GetBytes(Fragment + "\0");
        fixed (byte* p = source)
        {
            // No vertex code: raylib's default vertex shader feeds fragTexCoord and fragColor.
            shader = Raylib.LoadShaderFromMemory(null, (sbyte*)p);
        }
        // A shader that fails to build comes back as raylib's default one, which would draw no flash.
        IsValid = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
    }

    /// <summary>False when the driver refused it (the painter then uses white silhouettes).</summary>
    public bool IsValid { get; private set; }

    public Shader Shader => shader;

    public void Dispose()
    {
        if (!IsValid) return;
        IsValid = false;
        Raylib.UnloadShader(shader);
    }
}
