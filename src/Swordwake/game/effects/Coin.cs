using System.Numerics;
using Game.Pooling;
using Platform.Drawing;
using Platform.Engine;
using Platform.Tweening;

namespace Game.Fxs;

/// <summary>A dropped coin that rises from where it was placed and goes back to its pool.</summary>
public sealed class Coin : Behaviour
{
    public float yInitialPosition;
    public float targetYPosition;
    public float animationDuration;
    /// <summary>How long the coin shows at the top when its animation does not send it back itself.</summary>
    public float holdDuration = 0.3f;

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
        Tweens.Kill(transform);
        transform.position = new Vector3(transform.position.X, yInitialPosition, 0f);
        rise = transform.TweenMoveY(targetYPosition, animationDuration)
            .SetEase(Ease.Linear)
            .OnComplete(OnRiseComplete);
    }

    /// <summary>The end of the coin's animation: back to the pool, flat again for its next rise.</summary>
    public void OnAnimationComplete()
    {
        // Already back in the pool (the animation and the fallback may both end it).
        if (!gameObject.activeSelf) return;
        GetComponent<PooledObject>()?.Pool.ReturnObject(gameObject);
        SetShader(shaderGuiText);
    }

    private void OnRiseComplete()
    {
        SetShader(shaderSpritesDefault);
        Tweens.DelayedCall(holdDuration, OnAnimationComplete, transform);
    }

    private void SetShader(Shader shader)
    {
        if (spriteRenderer is not null) spriteRenderer.material.shader = shader;
    }
}
