namespace Platform.Drawing;

/// <summary>The two ways a sprite is drawn: its own pixels, or its shape filled with the tint (the white flash).</summary>
public sealed class Shader
{
    private Shader(string name) => this.name = name;

    public string name { get; }

    public static readonly Shader Default = new("Sprites/Default");
    public static readonly Shader FlatColor = new("Sprites/FlatColor");

    /// <summary>Finds a shader by name; unknown names give the default one.</summary>
    public static Shader Find(string name) => name == FlatColor.name ? FlatColor : Default;

    public override string ToString() => name;
}

/// <summary>What a renderer draws with. A renderer's own copy lets one sprite flash alone.</summary>
public sealed class Material
{
    public Material(Shader shader) => this.shader = shader;
    public Material(Material source) => shader = source.shader;

    public Shader shader { get; set; }

    public static Material CreateDefault() => new(Shader.Default);
}
