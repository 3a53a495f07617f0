using Game.Managers;
using Game.Systems;
using Platform.Engine;
using Utils.Persistence;

namespace UI.Systems;

/// <summary>Shows the life icon while the player has a spare life.</summary>
public sealed class Lives : Behaviour
{
    /// <summary>The life icon.</summary>
    public GameObject life = null!;

    private LivesSystem livesSystem = null!;

    protected override void Awake()
    {
        livesSystem = GameManager.Instance!.livesSystem;
        try
        {
            // What the lives file holds: the life every run starts with.
            OnLivesChanged(livesSystem.Load());
        }
        catch (PersistenceLoadException e)
        {
            SaveFileWarning.Once(e, "the life icon stays as it is and the file is kept as it is");
        }
    }

    protected override void Start() => livesSystem.Subscribe(OnLivesChanged);

    protected override void OnDestroy() => livesSystem.Unsubscribe(OnLivesChanged);

    public void OnLivesChanged(int lives) => life.SetActive(lives > 0);
}
