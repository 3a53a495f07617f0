using Game.Enemies;
using Game.Fxs;
using Game.Managers;
using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;

namespace Game.Heroes;

/// <summary>The player's character: taps become strikes, enemies' attacks become deaths or revives.</summary>
public sealed class Hero : Behaviour
{
    public Animator Animator { get; private set; } = null!;
    private bool isAttacking;
    public bool IsAttacking => isAttacking;
    private bool isDying;
    public bool IsDying => isDying;
    private SpriteRenderer heroSprite = null!;
    public SpriteRenderer HeroSprite => heroSprite;
    public bool SpecialAttackStarted { get; private set; }
    public bool ReviveStarted { get; private set; }
    public bool WaitingForEnemy { get; set; }
    private bool dead;
    public bool Dead { get => dead; set => dead = value; }
    public const float HERO_RANGE = 0.35f;
    private readonly List<SpriteRenderer> equippedItems = new();
    public List<SpriteRenderer> EquippedItems => equippedItems;
    public const int RAND_MAX = 2147483647;
    public bool UsingHammer { private get; set; }

    public delegate Enemy? NoParamDelegate();

    public void PlayStartGameAnimation() { }
    public void PlayEntryAnimation() { }
    public void ResetSelf() { }
    public void ReviveRewarded() { }
    public void Die() { }
    public void SetSprite(Sprite sprite) => heroSprite.sprite = sprite;
    public void SpecialAttackWrapper() { }
}
