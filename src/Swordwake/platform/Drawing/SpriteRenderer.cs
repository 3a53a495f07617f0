using Platform.Engine;

namespace Platform.Drawing;

/// <summary>Draws a sprite at its object's transform, tinted, optionally mirrored, in sorting order.</summary>
public sealed class SpriteRenderer : Behaviour
{
    private static readonly Material SharedDefault = Material.CreateDefault();
    private Material? own;

    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public bool flipX { get; set; }
    public bool flipY { get; set; }
    public int sortingOrder { get; set; }

    /// <summary>This renderer's own material (made on first use, so changing it affects this sprite only).</summary>
    public Material material
    {
        get => own ??= new Material(sharedMaterial);
        set => own = value;
    }

    /// <summary>The material shared with other renderers until this one takes its own copy.</summary>
    public Material sharedMaterial { get; set; } = SharedDefault;

    internal Material EffectiveMaterial => own ?? sharedMaterial;
}
