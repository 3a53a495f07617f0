using System.Numerics;
using Game.Pooling;
using Platform.Drawing;
using Platform.Engine;
using Platform.Tweening;

namespace Game.Fxs;

/// <summary>
/// A dropped coin: it rises from a fixed height at the killed enemy's x as a flat silhouette, shows its
/// colours at the top, and its own animation sends it back to its pool.
/// </summary>
public sealed class Coin : Behaviour
{
    public float yInitialPosition;
    public float targetYPosition;
    public float animationDuration;

    private Tween? rise;
    private SpriteRenderer? spriteRenderer;
    private Shader shaderSpritesDefault = null!;
    private Shader shaderGuiText = null!;

    protected override void Awake()
    {
        spriteRenderer = GetComponentInChildren<SpriteRenderer>(true);
        shaderSpritesDefault = Shader.Find(Shader.Default.name);
        shaderGuiText = Shader.Find(Shader.FlatColor.name);
    }

    /// <summary>Keeps the killed enemy's x, jumps to the start height and rises.</summary>
    public void CreateGlide()
    {
        rise?.Kill();
        transform.position = new Vector3(transform.position.X, yInitialPosition, 0f);
        rise = transform.TweenMoveY(targetYPosition, animationDuration)
            .SetEase(Ease.Linear)
            .OnComplete(() => SetShader(shaderSpritesDefault));
    }

    /// <summary>The end of the coin's animation: back to the pool, flat again for its next rise.</summary>
    public void OnAnimationComplete()
    {
        // A coin already back on the stack must not be pushed a second time.
        if (!gameObject.activeSelf) return;
        GetComponent<PooledObject>()?.Pool.ReturnObject(gameObject);
        SetShader(shaderGuiText);
    }

    private void SetShader(Shader shader)
    {
        if (spriteRenderer is not null) spriteRenderer.material.shader = shader;
    }
}
