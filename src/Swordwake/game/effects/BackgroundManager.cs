using System.Collections;
using Game.Fxs;
using Game.Pooling;
using Platform.Drawing;
using Platform.Engine;
using Platform.Routines;
using Sounds;

namespace Game.Background;

/// <summary>Chooses the scenery of each run, sends the flocks of birds and plays the lightning.</summary>
public sealed class BackgroundManager : Behaviour
{
    public SpriteRenderer? background;
    public SpriteRenderer? foreground;
    public Sprite? background1, background2, background3, background4;
    public Sprite? thunderBackground;
    public Sprite? foreground1, foreground2, foreground3, foreground4;
    public GameObject? rainParticles, snowParticles;
    private readonly GameRandom random = new();
    private int backgroundNumber;
    private readonly Color green = new(0.3338376f, 0.5849056f, 0.4789863f, 1f);
    private readonly Color golden = new(0.6603774f, 0.54869f, 0.4828231f, 1f);
    private Color activeColor = Color.clear;
    private Routine? birdsSpawner;

    protected override void Awake() => GenerateBackground();

    // The pools may wake after this manager; the first flock then starts here.
    protected override void Start()
    {
        if (birdsSpawner is null) StartBirds();
    }

    /// <summary>Draws one of the two sunny variants and sends flocks of its tint.</summary>
    public void GenerateBackground()
    {
        DeactivateFx();
        backgroundNumber = random.Next(0, 2);
        if (backgroundNumber == 0) Show(background1, foreground1, green);
        else Show(background2, foreground2, golden);
        StartBirds();
    }

    /// <summary>A lightning flash; only the rain variant has one.</summary>
    public void Thunder()
    {
        if (rainParticles is { activeInHierarchy: true }) StartRoutine(ThunderRoutine());
    }

    private void Show(Sprite? backgroundSprite, Sprite? foregroundSprite, Color tint)
    {
        if (background is not null && backgroundSprite is not null) background.sprite = backgroundSprite;
        if (foreground is not null && foregroundSprite is not null) foreground.sprite = foregroundSprite;
        activeColor = tint;
    }

    private void StartBirds()
    {
        var pools = GamePools.Instance;
        if (pools is null) return;
        birdsSpawner = StartRoutine(pools.SpawnBirds(activeColor));
    }

    private void DeactivateFx()
    {
        rainParticles?.SetActive(false);
        snowParticles?.SetActive(false);
        if (birdsSpawner is not null)
        {
            StopRoutine(birdsSpawner);
            birdsSpawner = null;
            activeColor = Color.clear;
        }
        GamePools.Instance?.birdPool?.Reset();
    }

    private IEnumerator ThunderRoutine()
    {
        SetBackground(thunderBackground);
        yield return new WaitForSeconds(0.03f);
        FxManager.Instance?.thunder?.InstantiateSelf();
        AudioManager.Instance?.PlaySound("Thunder Blast", 0.15f, 1f, false);
        SetBackground(background4);
        yield return new WaitForSeconds(0.1f);
        SetBackground(thunderBackground);
        yield return new WaitForSeconds(0.03f);
        SetBackground(background4);
    }

    private void SetBackground(Sprite? sprite)
    {
        if (background is not null && sprite is not null) background.sprite = sprite;
    }
}
