using System.Numerics;
using Platform.Animation;
using Platform.Engine;

namespace Game.Fxs;

/// <summary>A one-shot effect that plays its animation once when asked.</summary>
public class Fx : Behaviour
{
    /// <summary>The one state of an effect's animator.</summary>
    public const string FX_ANIMATION_STATE = "Fx Animation";

    private Animator? animator;
    private readonly int fxAnimationHash = Animator.StringToHash(FX_ANIMATION_STATE);

    protected override void Awake() => animator = GetComponent<Animator>();

    public void InstantiateSelf()
    {
        Activate();
        StartAnimation();
    }

    public void InstantiateSelf(Vector3 position)
    {
        transform.position = position;
        InstantiateSelf();
    }

    public void Activate() => gameObject.SetActive(true);

    /// <summary>Plays the effect from its first frame, also when it is still playing from the last use.</summary>
    public void StartAnimation()
    {
        animator ??= GetComponent<Animator>();
        if (animator is not null && animator.HasState(0, fxAnimationHash)) animator.Play(fxAnimationHash, 0, 0f);
    }

    /// <summary>The end of a scene effect's animation switches it off; pooled effects go back through their pool.</summary>
    public void DestroySelf() => gameObject.SetActive(false);
}
