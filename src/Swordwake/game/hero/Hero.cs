/*
 * Turns player input into strikes and enemy blows into a revive or a death, and runs the special
 * attack. Update filters input and starts the strike animation; OnAttackAnimationStart turns the
 * hero, OnAttack hits the side he now faces, and OnAttackAnimationEnd closes the strike. The body
 * sprite's flipX is the facing, true for right, and picks the enemy queue to hit.
 * SpecialAttackStarted, ReviveStarted, isDying and dead hold off strikes, enemy attacks or both
 * while a longer sequence runs, and ResetSelf clears them.
 */
using System.Collections;
using System.Numerics;
using Game.Enemies;
using Game.Fxs;
using Game.Managers;
using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;
using Platform.Input;
using Platform.Routines;
using Sounds;

namespace Game.Heroes;

/// <summary>The player's character: taps become strikes, enemies' attacks become deaths or revives.</summary>
public sealed class Hero : Behaviour
{
    public Animator Animator { get; private set; } = null!;
    private bool isAttacking;
    public bool IsAttacking => isAttacking;
    private bool isDying;
    public bool IsDying => isDying;
    /// <summary>
    /// Decides the facing and takes the death flash. Setting it does not touch equippedItems, so a
    /// new body sprite turns with the hero only once it is in that list too.
    /// </summary>
    private SpriteRenderer heroSprite = null!;
    /// <summary>The body sprite of the skin worn now; the skin changes set it.</summary>
    public SpriteRenderer HeroSprite { get => heroSprite; internal set => heroSprite = value; }
    /// <summary>
    /// True from the moment the special attack is requested until OnSpecialAttack lands it;
    /// meanwhile strikes are ignored and enemy attacks do not count.
    /// </summary>
    public bool SpecialAttackStarted { get; private set; }
    /// <summary>
    /// Set when a life is spent and cleared by OnSpecialAttackAnimationEnd or ResetSelf, so the
    /// hero can neither strike nor be hit for the whole revive.
    /// </summary>
    public bool ReviveStarted { get; private set; }
    public bool WaitingForEnemy { get; set; }
    private readonly int missAttackAnimationHash = Animator.StringToHash(HeroAnimation.MISS_ATTACK);
    private readonly int dieAnimationHash = Animator.StringToHash(HeroAnimation.DIE);
    private readonly int startGameAnimationHash = Animator.StringToHash(HeroAnimation.START_GAME);
    private readonly int specialAttackAnimationHash = Animator.StringToHash(HeroAnimation.SPECIAL_ATTACK);
    private readonly int attackAnimationHash = Animator.StringToHash(HeroAnimation.ATTACK);
    private readonly int startPositionAnimationHash = Animator.StringToHash(HeroAnimation.START_POSITION);
    private readonly int reviveAnimationHash = Animator.StringToHash(HeroAnimation.REVIVE);
    private readonly int hammerSpecialAttackHash = Animator.StringToHash(HeroAnimation.HAMMER_SPECIAL_ATTACK);
    public const string ATTACK_PARAM = HeroAnimation.IS_ATTACKING;
    private GameManager gameManagerInstance = null!;
    private FxManager? fxManagerInstance;
    /// <summary>
    /// Read by the enemies to void their attacks and end their footsteps, while isDying is what
    /// blocks strikes in Update. Die sets both, and ReviveRewarded and ResetSelf clear both.
    /// </summary>
    private bool dead;
    public bool Dead { get => dead; set => dead = value; }
    private Shader shaderGuiText = null!;
    private Shader shaderSpritesDefault = null!;
    private static readonly int is_attacking = Animator.StringToHash(ATTACK_PARAM);
    /// <summary>
    /// Reach in world units. A strike measures it along X from the field's centre, so an enemy at
    /// -0.30 is hit and one at -0.40 is missed; DestroyEnemiesOneSide measures the distance in X
    /// and Y from the hero instead.
    /// </summary>
    public const float HERO_RANGE = 0.35f;
    private readonly List<SpriteRenderer> equippedItems = new();
    public List<SpriteRenderer> EquippedItems => equippedItems;
    private readonly GameRandom random = new();
    public const int RAND_MAX = 2147483647;
    private Camera? camera;
    public bool UsingHammer { private get; set; }

    // Taps above this world height belong to the on-screen buttons.
    private const double TOP_BAND_Y = 0.7;
    private const float DEATH_FLASH_SECONDS = 0.02f;
    private const float DEATH_TO_GAME_OVER_SECONDS = 0.5f;

    // Kept so that a reset can call off a special attack still waiting for a strike to end.
    private Routine? specialAttackRoutine;
    private Routine? deathRoutine;

    public delegate Enemy? NoParamDelegate();

    protected override void Awake()
    {
        Animator = GetComponent<Animator>()!;
        shaderGuiText = Shader.FlatColor;
        shaderSpritesDefault = Shader.Default;
        heroSprite = GetComponentInChildren<SpriteRenderer>()!;
        equippedItems.Add(heroSprite);
        camera = Engine.MainCamera;
    }

    protected override void Start()
    {
        gameManagerInstance = GameManager.Instance!;
        fxManagerInstance = FxManager.Instance;
        // A plain assignment, so it replaces any handler set before: a full bar then leads
        // straight to the special attack.
        gameManagerInstance.uiManager.inGameUIManger.progressBar.onProgressBarFull = SpecialAttackWrapper;
    }

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        if (!gameManagerInstance.GameStarted || gameManagerInstance.GamePaused) return;
        if (!StrikeRequested()) return;
        // Tested after the input is read and without storing it, so a tap made during one of these
        // states is lost, not played later.
        if (isDying || SpecialAttackStarted || WaitingForEnemy || ReviveStarted) return;
        Attack();
    }

    /// <summary>A tap below the top band, or a keyboard or gamepad strike key.</summary>
    private bool StrikeRequested()
    {
        if (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.GamepadSouth)) return true;
        if (!Input.GetMouseButtonDown(0)) return false;
        // Looks again when Awake found no camera. With none at all, pointer taps are ignored but
        // the keys above still work.
        camera ??= Engine.MainCamera;
        if (camera is null) return false;
        var world = camera.ScreenToWorldPoint(Input.mousePosition);
        return (double)world.Y <= TOP_BAND_Y;
    }

    private void Attack()
    {
        var state = Animator.GetCurrentAnimatorStateInfo(0);
        // A tap during a strike restarts it at once (and turns the hero again), except in the tutorial.
        if (state.shortNameHash == attackAnimationHash && !gameManagerInstance.TutorialInProgress)
            Animator.Play(attackAnimationHash, 0, 0f);
        else
            Animator.SetBool(is_attacking, true);
    }

    public void OnAttackAnimationStart()
    {
        isAttacking = true;
        FlipEquippedItems();
    }

    public void OnAttack()
    {
        if (heroSprite.flipX) AttackToRight();
        else AttackToLeft();
    }

    private void AttackToLeft()
    {
        BindQueues();
        AttackToSide(peekLeft, popLeft, fxManagerInstance?.swordDustLeft, StereoField.StrikePan(right: false));
    }

    private void AttackToRight()
    {
        BindQueues();
        AttackToSide(peekRight, popRight, fxManagerInstance?.swordDustRight, StereoField.StrikePan(right: true));
    }

    /// <summary>
    /// The manager the four delegates below were made for. They are null until BindQueues has run,
    /// so each method that uses them calls it first; a different manager instance makes it bind
    /// again.
    /// </summary>
    private EnemyManager? boundQueues;
    private NoParamDelegate peekLeft = null!, popLeft = null!, peekRight = null!, popRight = null!;

    /// <summary>The queues' operations as delegates, made once for the enemy manager rather than at every strike.</summary>
    private void BindQueues()
    {
        var enemies = gameManagerInstance.enemyManager;
        if (ReferenceEquals(enemies, boundQueues)) return;
        boundQueues = enemies;
        peekLeft = enemies.PeekEnemyFromLeft;
        popLeft = enemies.PopEnemyFromLeft;
        peekRight = enemies.PeekEnemyFromRight;
        popRight = enemies.PopEnemyFromRight;
    }

    /// <summary>
    /// Both delegates must belong to the same queue, because the enemy judged by peek is the one
    /// pop removes.
    /// </summary>
    private void AttackToSide(NoParamDelegate peek, NoParamDelegate pop, Fx? swordDust, float strikePan)
    {
        var enemy = peek();
        swordDust?.Activate();
        swordDust?.StartAnimation();
        // Only the front enemy counts, measured from the centre of the field.
        if (enemy is not null && MathF.Abs(enemy.transform.position.X) <= HERO_RANGE)
        {
            // Taken off the queue before it dies, so the next strike meets the enemy behind it and
            // not one still flashing.
            pop();
            enemy.StopAnimations();
            enemy.Die();
            gameManagerInstance.scoreSystem.AddPoint();
            gameManagerInstance.UpdateProgressBar();
            // Scales a random integer to a fraction for the pitch: a fraction of 0.5 gives 0.5 +
            // 0.5 × 0.5 = 0.75.
            var fraction = GameRandom.ToFraction(random.Next(RAND_MAX));
            AudioManager.Instance?.PlaySound(SoundNames.SWORD_SLASH, 0.6f, 0.5f + 0.5f * fraction, false, strikePan);
            return;
        }
        Animator.Play(missAttackAnimationHash, 0, HeroAnimation.MISS_START);
        AudioManager.Instance?.PlaySound(SoundNames.POWER_ATTACK_HIT, 0.6f, 1f, false, strikePan);
    }

    public void OnAttackAnimationEnd()
    {
        isAttacking = false;
        Animator.SetBool(is_attacking, false);
    }

    public void Die()
    {
        var lives = gameManagerInstance.livesSystem;
        // With one life or more the blow costs a life and dead stays false; only at zero does the
        // code below end the run. ReviveStarted is set first, so a second enemy arriving during
        // the revive cannot take another life.
        if (lives.Lives >= 1)
        {
            ReviveStarted = true;
            lives.ConsumeLive();
            gameManagerInstance.revive.StartAnimation(Revive);
            return;
        }
        var audio = AudioManager.Instance;
        audio?.StopGameMusic();
        audio?.PlayGameOver();
        audio?.PlaySound(SoundNames.PLAYER_DEATH, 0.6f, 1f, false);
        isDying = true;
        deathRoutine = StartRoutine(ChangeShader());
        fxManagerInstance?.ShakeCamera();
        dead = true;
        gameManagerInstance.uiManager.miscUIManager.WhiteBlink();
    }

    /// <summary>
    /// Flashes the body for 0.02 s, starts the death animation, and calls GameOver 0.5 s later,
    /// about 0.52 s after the blow.
    /// </summary>
    private IEnumerator ChangeShader()
    {
        var material = heroSprite.material;
        material.shader = shaderGuiText;
        yield return new WaitForSeconds(DEATH_FLASH_SECONDS);
        material.shader = shaderSpritesDefault;
        Animator.Play(dieAnimationHash, 0, 0f);
        yield return new WaitForSeconds(DEATH_TO_GAME_OVER_SECONDS);
        gameManagerInstance.GameOver();
    }

    /// <summary>
    /// Brings the hero back after a death has already been carried out, hence the flags cleared
    /// here that Die's own revive never set. Unlike Die, it takes a life without looking at the
    /// count.
    /// </summary>
    public void ReviveRewarded()
    {
        ReviveStarted = true;
        gameManagerInstance.livesSystem.ConsumeLive();
        gameManagerInstance.revive.StartAnimation(Revive);
        dead = false;
        isAttacking = false;
        isDying = false;
        Animator.SetBool(is_attacking, false);
    }

    /// <summary>
    /// Passed to the revive as its callback, so it runs when that sequence ends. ReviveStarted
    /// stays true through the animation played here.
    /// </summary>
    private void Revive() => Animator.Play(UsingHammer ? hammerSpecialAttackHash : reviveAnimationHash, 0, 0f);

    public void OnReviveAttack()
    {
        AudioManager.Instance?.PlaySound(SoundNames.POWER_ATTACK_HIT, 1f, 1f, false);
        BindQueues();
        if (heroSprite.flipX) DestroyEnemiesOneSide(peekRight, popRight);
        else DestroyEnemiesOneSide(peekLeft, popLeft);
    }

    /// <summary>
    /// Kills from the front of one queue until it is empty or its front enemy is out of range.
    /// Enemies behind that one are not examined, even if nearer. Each kill scores a point but,
    /// unlike a strike, does not call UpdateProgressBar.
    /// </summary>
    private void DestroyEnemiesOneSide(NoParamDelegate peek, NoParamDelegate pop)
    {
        var heroPosition = transform.position;
        for (var enemy = peek(); enemy is not null; enemy = peek())
        {
            var position = enemy.transform.position;
            var distance = Vector2.Distance(new Vector2(position.X, position.Y), new Vector2(heroPosition.X, heroPosition.Y));
            if (distance > HERO_RANGE) return;
            pop()?.Die();
            gameManagerInstance.scoreSystem.AddPoint();
        }
    }

    public void DestroyAllEnemiesInRange()
    {
        BindQueues();
        DestroyEnemiesOneSide(peekLeft, popLeft);
        DestroyEnemiesOneSide(peekRight, popRight);
    }

    public void SpecialAttackWrapper() => specialAttackRoutine = StartRoutine(SpecialAttack());

    private IEnumerator SpecialAttack()
    {
        // Set before the wait below, so no new strike can restart the attack animation and prolong
        // it.
        SpecialAttackStarted = true;
        AudioManager.Instance?.TweenSoundPitch(0f, 1f, 0.5f);
        // A strike in progress finishes first.
        yield return new WaitUntil(() => Animator.GetCurrentAnimatorStateInfo(0).shortNameHash != attackAnimationHash);
        FlipEquippedItems();
        if (UsingHammer)
        {
            Animator.Play(hammerSpecialAttackHash, 0, 0f);
        }
        else
        {
            // Only the attack without the hammer slows time here; NormalMotion sets the scale
            // back.
            Time.timeScale = GameManager.SLOW_MOTION_VALUE;
            Animator.Play(specialAttackAnimationHash, 0, 0f);
        }
        // The wait is over, so ResetSelf has nothing left to call off.
        specialAttackRoutine = null;
    }

    public void OnSpecialAttack()
    {
        gameManagerInstance.SpecialAttack();
        gameManagerInstance.uiManager.miscUIManager.WhiteBlink();
        var waves = gameManagerInstance.waveManager;
        waves.ShortBreak = true;
        SpecialAttackStarted = false;
        // The next enemy comes from the side the hero's next strike will face.
        waves.ChangingSideFlag = !heroSprite.flipX;
    }

    /// <summary>
    /// Also closes a revive, which is why ReviveStarted is cleared here: from now on strikes and
    /// enemy attacks count again.
    /// </summary>
    public void OnSpecialAttackAnimationEnd()
    {
        ReviveStarted = false;
        isAttacking = false;
        Animator.SetBool(is_attacking, false);
    }

    public void ThunderRoutine() => gameManagerInstance.backgroundManager.Thunder();

    public void ShakeScreen() => fxManagerInstance?.ShakeCamera();

    public void ShakeScreenSpecialAttack() => fxManagerInstance?.ShakeCameraSpecialAttack();

    public void SlowMotion()
    {
        AudioManager.Instance?.TweenSoundPitch(0f, 1f, 0.5f);
        Time.timeScale = GameManager.SLOW_MOTION_VALUE;
    }

    public void NormalMotion() => Time.timeScale = GameManager.NORMAL_MOTION_VALUE;

    /// <summary>
    /// Opens the gate in Update, which ignores input until GameStarted is true.
    /// </summary>
    public void StartGame() => gameManagerInstance.GameStarted = true;

    public void PlayStartGameAnimation() => Animator.Play(startGameAnimationHash, 0, 0f);

    public void PlayEntryAnimation() => Animator.Play(startGameAnimationHash, 0, 0f);

    public void ResetSelf()
    {
        // A special attack still waiting for a strike must not turn up later in the menu.
        StopRoutine(specialAttackRoutine);
        specialAttackRoutine = null;
        // Nor a death on its way to the game-over screen (the run left through the pause screen at that moment).
        if (deathRoutine is not null)
        {
            StopRoutine(deathRoutine);
            deathRoutine = null;
            // Stopping the routine during its flash skips the line that puts the default shader
            // back, so it is done here.
            heroSprite.material.shader = shaderSpritesDefault;
        }
        dead = false;
        isAttacking = false;
        isDying = false;
        SpecialAttackStarted = false;
        ReviveStarted = false;
        // Sets every sprite to face left instead of toggling it, which brings the list back in
        // step; the first strike then turns the hero right.
        foreach (var item in equippedItems) item.flipX = false;
        Animator.SetBool(is_attacking, false);
        Animator.Play(startPositionAnimationHash, 0, 0f);
    }

    public void SetSprite(Sprite sprite) => heroSprite.sprite = sprite;

    /// <summary>Adds a worn sprite to those that turn with the hero; a sprite already listed is not added twice.</summary>
    public void EquipItem(SpriteRenderer item)
    {
        // A sprite listed twice would be flipped twice per turn and so never appear to turn.
        if (equippedItems.Contains(item)) return;
        equippedItems.Add(item);
    }

    /// <summary>Takes a sprite off the list of those that turn with the hero; nothing happens when it is not listed.</summary>
    public void UnequipItem(SpriteRenderer item) => equippedItems.Remove(item);

    private void FlipEquippedItems()
    {
        // Toggles each sprite by itself, so they face the same way only if they agreed before. An
        // item has to match the body's flipX when it is added.
        foreach (var item in equippedItems) item.flipX = !item.flipX;
    }
}
