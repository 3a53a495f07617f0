using Game.Extra_life;
using Game.Managers;
using Platform.Engine;
using Utils.Persistence;

namespace Game.Systems;

/// <summary>
/// The spare lives of the current run. Every run starts from the lives file, which only the shop's
/// extra-life check writes; a life used up in a run is never written back.
/// </summary>
public sealed class LivesSystem : Behaviour, IPersistence<int, int>
{
    public const int NO_LIVES = 0;

    /// <summary>The animation played the first time ever the player owns a life.</summary>
    public ExtraLife extraLife = null!;

    private event Action<int>? onLivesUpdated;
    private ConfigManager configManager = null!;
    private string filePath = null!;
    private int lives;

    // A file this session could not read is never written over.
    private bool fileUnreadable;

    // The count the shop's check last asked for when the file could not take it: runs start from it.
    private int? unsaved;

    /// <summary>Lives left in this run: 0 or 1 from the file, -1 after a revive bought without a life.</summary>
    public int Lives
    {
        get => lives;
        set
        {
            lives = value;
            onLivesUpdated?.Invoke(value);
            if (value < 1 || configManager.ExtraLife) return;
            extraLife.StartAnimation();
            configManager.ExtraLife = true;
        }
    }

    protected override void Awake()
    {
        filePath = Path.Combine(Engine.Application.persistentDataPath, Persistence.save_locations[SerializableEntity.Lives]);
        configManager = GameManager.Instance!.GetComponent<ConfigManager>()!;
        LoadCurrentLives();
    }

    public int Load() => SaveFile.Load(Engine.Files, filePath, NO_LIVES, SaveRecordDecoder.LoneInt32);

    public void Save(int entity) => SaveFile.Save(Engine.Files, filePath, SaveRecordEncoder.LoneInt32(entity));

    public void ConsumeLive() => Lives = lives - 1;

    public void SaveCurrentLives()
    {
        if (fileUnreadable)
        {
            unsaved = lives;
            SaveFileWarning.NotWrittenOver(filePath, "lives");
            return;
        }
        try
        {
            Save(lives);
            unsaved = null;
        }
        catch (PersistenceException e)
        {
            unsaved = lives;
            SaveFileWarning.Once(e, $"lives not saved; every run of this session starts with {lives}");
        }
    }

    public void LoadCurrentLives()
    {
        if (unsaved is { } kept)
        {
            Lives = kept;
            return;
        }
        int stored;
        try
        {
            stored = Load();
        }
        catch (PersistenceException e)
        {
            fileUnreadable = true;
            SaveFileWarning.Once(e, $"lives left at {lives} and the file is kept as it is");
            return;
        }
        fileUnreadable = false;
        Lives = stored;
    }

    public void Subscribe(Action<int> callback) => onLivesUpdated += callback;

    public void Unsubscribe(Action<int> callback) => onLivesUpdated -= callback;
}
