using System.Text;
using Raylib_cs;

namespace Swordwake.Desktop;

/// <summary>
/// A fragment shader of the painter's own over raylib's default vertex shader, which feeds fragTexCoord
/// and fragColor (the quad's tint). Raylib's default fragment shader multiplies texel, a colour uniform and
/// tint; where one of those is plain white the product is the other exactly, and Mesa's software renderer
/// fills pixels of a shader that only copies a texel, or only the tint, markedly faster.
/// </summary>
internal sealed unsafe class FragmentShader : IDisposable
{
    /// <summary>The white flash: the sprite's shape in its tint colour.</summary>
    public const string Flash = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = vec4(fragColor.rgb, fragColor.a * texture(texture0, fragTexCoord).a); }
        """;

    /// <summary>An untinted picture: the texel as it is.</summary>
    public const string TexelCopy = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    /// <summary>A tinted picture of plain white texels: the tint alone.</summary>
    public const string TintOnly = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private Shader shader;

    public FragmentShader(string source)
    {
        var bytes = Encoding.UTF8.GetBytes(source + "\0");
        fixed (byte* p = bytes)
        {
            // No vertex code: raylib's default vertex shader.
            shader = Raylib.LoadShaderFromMemory(null, (sbyte*)p);
        }
        // A shader that fails to build comes back as raylib's default one.
        IsValid = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
    }

    /// <summary>False when the driver refused it (the painter then does without).</summary>
    public bool IsValid { get; private set; }

    public Shader Shader => shader;

    public void Dispose()
    {
        if (!IsValid) return;
        IsValid = false;
        Raylib.UnloadShader(shader);
    }
}
