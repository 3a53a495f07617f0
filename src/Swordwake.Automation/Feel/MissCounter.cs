using Game.Heroes;
using Platform.Animation;

namespace Content.Feel;

/// <summary>Counts the hero's misses: every time "Miss Attack" starts, also when it starts again over itself.</summary>
public sealed class MissCounter
{
    private static readonly int MissState = Animator.StringToHash(HeroAnimation.MISS_ATTACK);
    private bool wasMissing;
    private float lastTime;

    public int Count { get; private set; }

    public void Watch(Hero hero)
    {
        var state = hero.Animator.GetCurrentAnimatorStateInfo(0);
        var missing = state.shortNameHash == MissState;
        if (missing && (!wasMissing || state.normalizedTime < lastTime)) Count++;
        wasMissing = missing;
        lastTime = state.normalizedTime;
    }
}
