using Game.Managers;
using Platform.Engine;
using UI.Misc;
using Utils.Persistence;

namespace Game.Systems;

/// <summary>
/// The one-time welcome, the welcome-back reward due 25 hours after the last one was collected, the
/// one-time shop welcome and the rate prompt. The flags live in memory and reach their file as each one
/// changes (a game killed or cut off from its display loses none), and again when the app is paused,
/// loses focus or quits.
/// </summary>
public sealed class MessagesSystem : Behaviour, IPersistence<SerializableMessages, SerializableMessages>
{
    public const int NUMBER_OF_PLAYED_GAMES_FOR_RATE = 3;
    public const string NOT_SET = "not set";
    public const int HOURS_TO_WELCOME_BACK = 25;

    /// <summary>The screens' holder, taken from the game manager at start.</summary>
    public UIManager uiManager = null!;

    private string filePath = null!;

    // A file that could not be read is never overwritten by this run.
    private bool loaded;

    private bool gameRated;
    private bool welcomeMessage;
    private bool welcomeShopMessage;

    public bool GameRated
    {
        get => gameRated;
        set => Keep(ref gameRated, value);
    }

    /// <summary>True once three games have ended since start or since the last rate prompt.</summary>
    public bool RateMassageAvailable => GameManager.Instance!.NumberOfGames >= NUMBER_OF_PLAYED_GAMES_FOR_RATE;

    public bool WelcomeMessage
    {
        get => welcomeMessage;
        private set => Keep(ref welcomeMessage, value);
    }

    public bool WelcomeShopMessage
    {
        get => welcomeShopMessage;
        set => Keep(ref welcomeShopMessage, value);
    }

    /// <summary>When the welcome-back reward falls due, as date-and-time text with its offset from UTC, or "not set".</summary>
    public string? TimeForReward { get; private set; } = NOT_SET;

    protected override void Awake()
    {
        filePath = Path.Combine(Engine.Application.persistentDataPath, Persistence.save_locations[SerializableEntity.Messages]);
        SerializableMessages record;
        try
        {
            record = Load();
        }
        catch (PersistenceLoadException e)
        {
            SaveFileWarning.Once(e, "no messages offered and the file is kept as it is");
            return;
        }
        gameRated = record.GameRated;
        welcomeMessage = record.WelcomeMessage;
        welcomeShopMessage = record.WelcomeShopMessage;
        TimeForReward = record.TimeForReward;
        loaded = true;
    }

    protected override void Start()
    {
        uiManager = GameManager.Instance!.uiManager;
        if (!loaded) return;
        if (!WelcomeMessage) DisplayMessageIcon(ShowWelcomeMessage);
        if (WelcomeBackDue()) DisplayMessageIcon(ShowWelcomeBackMessage);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveMessages();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) SaveMessages();
    }

    protected override void OnApplicationQuit() => SaveMessages();

    public SerializableMessages Load() =>
        SaveFile.Load(Engine.Files, filePath, new SerializableMessages(false, false, false, NOT_SET), SaveRecordDecoder.Messages);

    public void Save(SerializableMessages entity) => SaveFile.Save(Engine.Files, filePath, SaveRecordEncoder.Messages(entity));

    public void ShowRateGame()
    {
        uiManager.gameOverUIManager.ShowRateUsBoard();
        GameManager.Instance!.NumberOfGames = 0;
    }

    /// <summary>
    /// The welcome or welcome-back board was closed: the next reward is due in 25 hours. Written at once,
    /// beside the reward's coins, so that a game killed before it is left cannot hand the reward out again.
    /// </summary>
    public void InitializeTimeForReward()
    {
        TimeForReward = RewardTime.Write(Engine.Clock.NowWithOffset.AddHours(HOURS_TO_WELCOME_BACK));
        SaveMessages();
    }

    public void ShowWelcomeMessage()
    {
        uiManager.mainMenuUIManager.ShowWelcomeBoard();
        WelcomeMessage = true;
    }

    public void ShowWelcomeBackMessage() => uiManager.mainMenuUIManager.ShowWelcomeBackBoard();

    public void DisplayMessageIcon(Action callback) => uiManager.mainMenuUIManager.DisplayMessageIcon(callback);

    /// <summary>
    /// Whether the stored due time has passed. A due time further ahead than one whole wait can only come
    /// from a clock that was wrong when it was written (or a file from another calendar): it counts as due,
    /// so such a clock never holds the reward back for good. Text that cannot be read offers nothing and
    /// stays as it is.
    /// </summary>
    internal bool WelcomeBackDue()
    {
        if (TimeForReward == NOT_SET) return false;
        var now = Engine.Clock.NowWithOffset;
        if (!RewardTime.TryRead(TimeForReward, now.Offset, out var due))
        {
            Log.Info($"welcome-back time \"{LoggedText.FromFile(TimeForReward)}\" cannot be read here; no reward offered");
            return false;
        }
        if (due - now <= TimeSpan.FromHours(HOURS_TO_WELCOME_BACK)) return due < now;
        Log.Info($"the welcome-back time lies more than {HOURS_TO_WELCOME_BACK} hours ahead of the clock; the reward counts as due");
        return true;
    }

    /// <summary>A flag that changes is written at once.</summary>
    private void Keep(ref bool flag, bool value)
    {
        if (flag == value) return;
        flag = value;
        SaveMessages();
    }

    private void SaveMessages()
    {
        if (!loaded)
        {
            SaveFileWarning.NotWrittenOver(filePath, "messages");
            return;
        }
        try
        {
            Save(new SerializableMessages(GameRated, WelcomeMessage, WelcomeShopMessage, TimeForReward));
        }
        catch (PersistenceSaveException e)
        {
            SaveFileWarning.Once(e, "messages not saved; the game goes on with the flags in memory");
        }
    }
}
