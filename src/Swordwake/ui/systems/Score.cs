using System.Globalization;
using Game.Managers;
using Game.Systems;
using Platform.Engine;
using Platform.UI;

namespace UI.Systems;

/// <summary>Shows the run's score; until the first change the text keeps its scene value.</summary>
public sealed class Score : Behaviour
{
    public const string STRING_FORMAT = "D0";

    public Text scoreText = null!;

    private ScoreSystem scoreSystem = null!;

    protected override void Start()
    {
        scoreSystem = GameManager.Instance!.scoreSystem;
        scoreSystem.Subscribe(OnScoreChanged);
    }

    protected override void OnDestroy() => scoreSystem?.Unsubscribe(OnScoreChanged);

    public void OnScoreChanged(int score) => scoreText.text = score.ToString(STRING_FORMAT, CultureInfo.InvariantCulture);
}
