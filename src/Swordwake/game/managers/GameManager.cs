using System.Numerics;
using Ads;
using Game.Background;
using Game.Enemies;
using Game.Extra_life;
using Game.Fxs;
using Game.Heroes;
using Game.Pooling;
using Game.Systems;
using Game.Tutorials;
using Platform.Drawing;
using Platform.Engine;
using Platform.Input;
using Sounds;
using UI.Misc;

namespace Game.Managers;

/// <summary>The hub of the game scene and the controller of a run.</summary>
public sealed class GameManager : Behaviour
{
    public static GameManager? Instance => SingleInstance.Of<GameManager>();

    public Hero hero = null!;
    private bool gameStarted;
    public bool GameStarted { get => gameStarted; set => gameStarted = value; }
    public GameObject? defaultHeroSkin;
    public UIManager uiManager = null!;
    public WaveManager waveManager = null!;
    public BackgroundManager backgroundManager = null!;
    public EnemyManager enemyManager = null!;
    public ConfigManager configManager = null!;
    public CoinsSystem coinsSystem = null!;
    /// <summary>Every coin earned or spent, with why and how many, raised where it happens and before the coins file changes.</summary>
    public event Action<CoinFlow, int>? CoinsMoved;
    public ScoreSystem scoreSystem = null!;
    public LivesSystem livesSystem = null!;
    public AdsSystem adsSystem = null!;
    public MessagesSystem messagesSystem = null!;
    public Revive revive = null!;
    public bool GamePaused { get; private set; }
    private readonly GameRandom random = new();
    public bool TutorialInProgress { get; set; }
    public const float SLOW_MOTION_VALUE = 0.3f;
    public const float NORMAL_MOTION_VALUE = 1.0f;
    private int RewardedRevive { get; set; }
    public int NumberOfGames { get; set; }
    public bool HeroIsDying => hero.IsDying;

    private const int REVIVE_PRICE = 100;
    private const int AD_REWARD_COINS = 100;
    private const float KILL_BAR_FEED = 0.05f;
    private const float BAR_AFTER_RESET = 0.5f;
    private const int COIN_OFFER_PAUSE_EVERY = 5;

    /// <summary>What the player sees after a death without a spare life.</summary>
    internal enum GameOverBoard { RevivePanel, RateBoard, GameOverScreen }

    protected override void Awake()
    {
        if (!SingleInstance.Claim(this)) return;
        configManager = GetComponent<ConfigManager>()!;
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        // The back key: the board on top takes it first (the UI's focus presses its back button); otherwise
        // what it means depends on the screen (a run is paused, never lost).
        if (Input.GetKeyDown(KeyCode.Escape) && !Engine.UI.Focus.BackKeyTaken) BackKey.Press(this);
    }

    public void StartGame()
    {
        if (configManager.HadFirstGame)
        {
            Log.Info("run started");
            hero.PlayStartGameAnimation();
            uiManager.inGameUIManger.SlideIn();
            RecordCoinsAtTurnStart();
            var audio = AudioManager.Instance;
            audio?.PlayGameMusic();
            audio?.EntrySoundEffects();
            audio?.StopMenuAmbiance();
            return;
        }
        Log.Info("run started: the tutorial comes first");
        var worldSpace = uiManager.worldSpaceUIManger;
        worldSpace.FadeIn();
        worldSpace.GetComponent<Tutorial>()?.StartTutorial();
        configManager.HadFirstGame = true;
    }

    /// <summary>The game-over screen shows what the run earned against this balance.</summary>
    private void RecordCoinsAtTurnStart()
    {
        coinsSystem.TryGetCoins(out var coins);
        uiManager.gameOverUIManager.CoinsAtTurnStart = coins;
    }

    public void StartGameFromTutorial()
    {
        Log.Info("tutorial finished: the run goes on");
        uiManager.inGameUIManger.SlideIn();
        RecordCoinsAtTurnStart();
    }

    public void GameOver()
    {
        NumberOfGames += 1;
        GameStarted = false;
        SpeedUpBirds();
        uiManager.inGameUIManger.SlideOut();

        // Read before the game-over screen stores a new best.
        scoreSystem.TryLoadBest(out var best);
        var score = scoreSystem.Score;
        Log.Info(best >= 0 ? $"run ended: score {score}, best before it {best}" : $"run ended: score {score}, no best before it");
        var gameOverUI = uiManager.gameOverUIManager;
        // A build without a store page has nowhere to send a rating: the player is treated as having rated.
        var rated = messagesSystem.GameRated || !configManager.Links.HasStorePage;
        switch (ChooseGameOverBoard(best, score, RewardedRevive, rated, messagesSystem.RateMassageAvailable))
        {
            case GameOverBoard.RevivePanel:
                // The panel shows the game-over screen itself when the player declines.
                gameOverUI.ShowRevivePanel();
                return;
            case GameOverBoard.RateBoard:
                messagesSystem.ShowRateGame();
                gameOverUI.SlideIn();
                RewardedRevive = 0;
                return;
        }
        gameOverUI.SlideIn();
        RewardedRevive = 0;
        adsSystem.AddAdQueue();
        var draw = random.Next();
        if (OffersCoinReward(draw, adsSystem.AdQueue, IsRewardedAdAvailable())) gameOverUI.ShowCoinRewardAdPanel();
    }

    /// <summary>The revive offer first (once a run, above half the best), then the rate prompt, else the plain screen.</summary>
    internal static GameOverBoard ChooseGameOverBoard(int best, int score, int rewardedRevive, bool gameRated, bool rateMessageAvailable)
    {
        if (best >= 1 && (float)score / best * 100f > 50f && rewardedRevive == 0) return GameOverBoard.RevivePanel;
        if (rewardedRevive >= 1 && score >= best && !gameRated && rateMessageAvailable) return GameOverBoard.RateBoard;
        return GameOverBoard.GameOverScreen;
    }

    /// <summary>About every other game over offers coins for an ad, never at every fifth counted one.</summary>
    internal static bool OffersCoinReward(int draw, int adQueue, bool rewardedAdAvailable) =>
        draw % 2 == 1 && adQueue % COIN_OFFER_PAUSE_EVERY != 0 && rewardedAdAvailable;

    private static bool IsRewardedAdAvailable() => AdsManager.Instance?.IsRewardedAdAvailable() ?? false;

    public void ReviveWithCoins()
    {
        // A second press on the sliding panel must not pay twice.
        if (!hero.Dead) return;
        RewardedRevive += 1;
        AudioManager.Instance?.PlayGameMusic();
        Book(CoinFlow.Revive, REVIVE_PRICE);
        coinsSystem.SpendCoins(REVIVE_PRICE);
        ResumeRevivedRun();
    }

    public void ReviveWithAd()
    {
        if (!hero.Dead) return;
        RewardedRevive += 1;
        AudioManager.Instance?.PlayGameMusic();
        ResumeRevivedRun();
    }

    private void ResumeRevivedRun()
    {
        GameStarted = true;
        uiManager.inGameUIManger.SlideIn();
        uiManager.gameOverUIManager.OnRunRevived();
        hero.ReviveRewarded();
    }

    private void ResetGame()
    {
        enemyManager.DestroyEnemies();
        scoreSystem.ResetScore();
        hero.ResetSelf();
        waveManager.RestartGame();
        uiManager.inGameUIManger.progressBar.SetProgress(BAR_AFTER_RESET);
        livesSystem.LoadCurrentLives();
        // A run left through the pause screen after a paid revive still gets its offer next time.
        RewardedRevive = 0;
    }

    public void RestartGame(Action? slideOut)
    {
        ResetGame();
        uiManager.miscUIManager.BlackBlink(OrNothing(slideOut), uiManager.inGameUIManger.SlideIn);
        StartGame();
    }

    public void ExitToMainMenu(Action? slideOut)
    {
        GamePaused = false;
        GameStarted = false;
        ResetGame();
        uiManager.miscUIManager.BlackBlink(OrNothing(slideOut), uiManager.mainMenuUIManager.SlideIn);
    }

    public void ExitToShop(Action? slideOut)
    {
        GamePaused = false;
        GameStarted = false;
        ResetGame();
        uiManager.miscUIManager.BlackBlink(OrNothing(slideOut), uiManager.shopUIManger.SlideIn);
    }

    private static Action OrNothing(Action? callback) => callback ?? Nothing;

    private static void Nothing() { }

    public void PauseGame()
    {
        GamePaused = true;
        Time.timeScale = 0f;
    }

    public void UnPauseGame()
    {
        GamePaused = false;
        Time.timeScale = 1f;
    }

    public void SlowMotion() => Time.timeScale = SLOW_MOTION_VALUE;

    public void NormalMotion() => Time.timeScale = NORMAL_MOTION_VALUE;

    public void UpdateProgressBar()
    {
        var progressBar = uiManager.inGameUIManger.progressBar;
        StartRoutine(progressBar.SwitchSprite());
        progressBar.UpdateProgress(KILL_BAR_FEED);
    }

    private void AddSpecialAttackPoints() =>
        scoreSystem.AddPoints(enemyManager.LeftEnemyQueueSize + enemyManager.RightEnemyQueueSize);

    public void SpecialAttack()
    {
        AddSpecialAttackPoints();
        ShowSpecialAttackHits();
        enemyManager.DestroyEnemies();
        SpeedUpBirds();
        AudioManager.Instance?.PlaySound(SoundNames.POWER_ATTACK_HIT, 1f, 1f, false);
    }

    /// <summary>The special attack visibly reaches every living enemy on the field before the field is cleared.</summary>
    private void ShowSpecialAttackHits()
    {
        var pools = GamePools.Instance;
        if (pools is null) return;
        var raining = backgroundManager.Raining;
        var field = enemyManager.EnemiesParent;
        for (var i = 0; i < field.childCount; i++)
        {
            var enemy = field.GetChild(i).GetComponent<Enemy>();
            if (enemy is null || enemy.IsDead) continue;
            var position = enemy.transform.position;
            pools.ShowSpecialAttackHit(position, rightSide: position.X > 0f, raining);
        }
    }

    private static void SpeedUpBirds()
    {
        var birds = GamePools.Instance?.birdPool?.GetPooledObjects();
        if (birds is null) return;
        for (var i = 0; i < birds.childCount; i++) birds.GetChild(i).GetComponent<Bird>()?.SpeedUp();
    }

    public void AddCoins(Vector3 position)
    {
        var draw = random.Next();
        if (draw % configManager.CoinsRatio != 0) return;
        AudioManager.Instance?.PlaySound(SoundNames.COIN, 0.35f, 1f, false);
        SpawnCoin(position);
        Book(CoinFlow.Pickup, 1);
        coinsSystem.AddCoins(1);
    }

    private static void SpawnCoin(Vector3 position)
    {
        var pool = GamePools.Instance?.coinPool;
        if (pool is null) return;
        var coin = pool.GetObject();
        coin.transform.position = position;
        coin.GetComponent<Coin>()?.CreateGlide();
    }

    /// <summary>The hundred coins of a watched ad, or of a welcome board when <paramref name="flow"/> says so.</summary>
    public void AddAdRewardedCoin(CoinFlow flow = CoinFlow.AdReward)
    {
        AudioManager.Instance?.PlaySound(SoundNames.COIN, 0.35f, 1f, false);
        Book(flow, AD_REWARD_COINS);
        coinsSystem.AddCoins(AD_REWARD_COINS);
    }

    /// <summary>Tells whoever follows the coins that some change hands, before they reach the file.</summary>
    public void Book(CoinFlow flow, int amount) => CoinsMoved?.Invoke(flow, amount);

    // Skins and equipment ---------------------------------------------------------------------------

    public void EquipItem(SpriteRenderer item) => hero.EquipItem(item);

    public void UnequipItem(SpriteRenderer item) => hero.UnequipItem(item);

    /// <summary>The name of the skin the hero wears now ("Knight" for the default skin).</summary>
    public string GetHeroSkin() => hero.HeroSprite.gameObject.name;

    /// <summary>Puts the hero from the default skin into <paramref name="heroSkin"/>, taking the worn pieces along.</summary>
    public void ChangeHeroSkin(GameObject heroSkin)
    {
        DeactivateSkins();
        var source = hero.transform.GetChild(0).GetChild(0);
        MoveWornItems(source, heroSkin.transform.GetChild(0), source.childCount - 1);
        WearSkin(heroSkin);
    }

    /// <summary>Puts the hero back into the default skin, taking the worn pieces along.</summary>
    public void ChangeHeroSkin()
    {
        var skin = defaultHeroSkin!;
        DeactivateSkins();
        var bound = hero.transform.GetChild(1).GetChild(0).childCount - 1;
        MoveWornItems(hero.HeroSprite.transform.GetChild(0), skin.transform.GetChild(0), bound);
        WearSkin(skin);
    }

    private void DeactivateSkins()
    {
        var skins = hero.transform;
        for (var i = 0; i < skins.childCount; i++) skins.GetChild(i).gameObject.SetActive(false);
    }

    /// <summary>
    /// Every piece worn in the source container is worn at the same place of the target instead. The
    /// places from <paramref name="bound"/> on (the weapon's, last) stay as they are. The skins are already
    /// switched off here, so a piece counts as worn by its own active flag.
    /// </summary>
    private void MoveWornItems(Transform source, Transform target, int bound)
    {
        for (var i = 0; i < bound; i++)
        {
            var from = source.GetChild(i).gameObject;
            if (!from.activeSelf) continue;
            hero.UnequipItem(from.GetComponent<SpriteRenderer>()!);
            from.SetActive(false);
            var to = target.GetChild(i).gameObject;
            to.SetActive(true);
            hero.EquipItem(to.GetComponent<SpriteRenderer>()!);
        }
    }

    private void WearSkin(GameObject skin)
    {
        skin.SetActive(true);
        hero.HeroSprite = skin.GetComponent<SpriteRenderer>()!;
    }
}
