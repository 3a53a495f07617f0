using System.Numerics;
using Ads;
using Game.Background;
using Game.Extra_life;
using Game.Heroes;
using Game.Systems;
using Platform.Engine;
using UI.Misc;

namespace Game.Managers;

/// <summary>The hub of the game scene and the controller of a run.</summary>
public sealed class GameManager : Behaviour
{
    public static GameManager? Instance { get; private set; }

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

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        configManager = GetComponent<ConfigManager>()!;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void StartGame() { }
    public void StartGameFromTutorial() { }
    public void GameOver() { }
    public void ReviveWithCoins() { }
    public void ReviveWithAd() { }
    public void RestartGame(Action slideOut) { }
    public void ExitToMainMenu(Action slideOut) { }
    public void ExitToShop(Action slideOut) { }
    public void PauseGame() { }
    public void UnPauseGame() { }
    public void UpdateProgressBar() { }
    public void SpecialAttack() { }
    public void AddCoins(Vector3 position) { }
    public void AddAdRewardedCoin() { }
    public void SlowMotion() { }
    public void NormalMotion() { }
}
