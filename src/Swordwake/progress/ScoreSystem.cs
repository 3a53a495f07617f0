using Game.Managers;
using Platform.Engine;
using Utils.Persistence;

namespace Game.Systems;

/// <summary>The run's score and the stored best score. The game-over screen decides when the best is beaten.</summary>
public sealed class ScoreSystem : Behaviour, IPersistence<int, int>
{
    /// <summary>The best score when none has been stored yet, so that any finished run beats it.</summary>
    public const int NO_BEST_SCORE = -1;

    private event Action<int>? onScoreUpdated;
    private string filePath = null!;

    /// <summary>The current run's score; setting it directly tells no one.</summary>
    public int Score { get; set; }

    protected override void Awake() =>
        filePath = Path.Combine(Engine.Application.persistentDataPath, Persistence.save_locations[SerializableEntity.BestScore]);

    public int Load() => SaveFile.Load(Engine.Files, filePath, NO_BEST_SCORE, SaveRecordDecoder.LoneInt32);

    /// <summary>
    /// The best score for the game-over decisions. An unreadable file counts as no best for this run, is
    /// logged, and is never written over (the caller must not save when this returns false).
    /// </summary>
    public bool TryLoadBest(out int best)
    {
        try
        {
            best = Load();
            return true;
        }
        catch (PersistenceException e)
        {
            SaveFileWarning.Once(e, "no best score is shown or stored and the file is kept as it is");
            best = NO_BEST_SCORE;
            return false;
        }
    }

    public void Save(int entity) => SaveFile.Save(Engine.Files, filePath, SaveRecordEncoder.LoneInt32(entity));

    public void ResetScore()
    {
        Score = 0;
        onScoreUpdated?.Invoke(Score);
    }

    /// <summary>One kill by the hero's strike; the spawn pacing follows the score.</summary>
    public void AddPoint()
    {
        Score++;
        onScoreUpdated?.Invoke(Score);
        GameManager.Instance!.waveManager.ComputeTimeRanges();
    }

    /// <summary>The special attack's points, all at once; the pacing stays as it is.</summary>
    public void AddPoints(int value)
    {
        Score += value;
        onScoreUpdated?.Invoke(Score);
    }

    public void Subscribe(Action<int> callback) => onScoreUpdated += callback;

    public void Unsubscribe(Action<int> callback) => onScoreUpdated -= callback;
}
