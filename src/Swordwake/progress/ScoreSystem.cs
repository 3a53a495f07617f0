using Platform.Engine;

namespace Game.Systems;

/// <summary>The run's score and the stored best score.</summary>
public sealed class ScoreSystem : Behaviour
{
    public int Score { get; set; }
    public int Load() => -1;
    public void Save(int entity) { }
    public void ResetScore() { }
    public void AddPoint() { }
    public void AddPoints(int value) { }
    public void Subscribe(Action<int> callback) { }
    public void Unsubscribe(Action<int> callback) { }
}
