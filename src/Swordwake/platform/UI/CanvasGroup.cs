using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// Controls everything below it at once: <see cref="alpha"/> multiplies their opacity, and it can
/// make buttons unpressable or let touches pass through. A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alphaValue = 1f;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;
}
