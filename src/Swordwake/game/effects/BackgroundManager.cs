using System.Collections;
using Game.Fxs;
using Game.Pooling;
using Platform.Drawing;
using Platform.Engine;
using Platform.Routines;
using Sounds;

namespace Game.Background;

/// <summary>
/// Chooses the scenery behind the fight (a background and a foreground picture) at wake and behind every
/// black transition, and sends flocks of birds of the matching tint. Two sunny variants are drawn; a snow
/// and a rain variant, without birds and with their weather, can be chosen with <see cref="UseBackground"/>.
/// </summary>
public sealed class BackgroundManager : Behaviour
{
    public const int GREEN_VARIANT = 0;
    public const int GOLDEN_VARIANT = 1;
    public const int SNOW_VARIANT = 2;
    public const int RAIN_VARIANT = 3;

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
    private Routine? lightning;

    private const float FLASH_SECONDS = 0.03f;
    private const float BETWEEN_FLASHES_SECONDS = 0.1f;

    /// <summary>The variant shown now.</summary>
    public int BackgroundNumber => backgroundNumber;

    /// <summary>Whether the rain variant is showing: the special attack then calls bolts down from its storm.</summary>
    public bool Raining => rainParticles is { activeInHierarchy: true };

    /// <summary>The tint of the flocks being sent; clear while none are.</summary>
    public Color ActiveColor => activeColor;

    // The pools wake before this manager in the game scene: the first flock starts here.
    protected override void Awake() => GenerateBackground();

    /// <summary>Draws one of the two sunny variants, with equal chance, and sends flocks of its tint.</summary>
    public void GenerateBackground() => UseBackground(random.Next(0, 2));

    /// <summary>Shows variant <paramref name="number"/> (0 green, 1 golden, 2 snow, 3 rain) in place of the current one.</summary>
    public void UseBackground(int number)
    {
        if (number is < GREEN_VARIANT or > RAIN_VARIANT)
        {
            Log.Warning($"no background variant {number}; the scenery stays as it is");
            return;
        }
        DeactivateFx();
        backgroundNumber = number;
        switch (number)
        {
            case GREEN_VARIANT:
                Show(background1, foreground1);
                SendFlocks(green);
                break;
            case GOLDEN_VARIANT:
                Show(background2, foreground2);
                SendFlocks(golden);
                break;
            case SNOW_VARIANT:
                Show(background3, foreground3);
                snowParticles?.SetActive(true);
                break;
            default:
                Show(background4, foreground4);
                rainParticles?.SetActive(true);
                break;
        }
    }

    /// <summary>A lightning flash over the rain variant; in any other weather nothing happens.</summary>
    public void Thunder()
    {
        if (rainParticles is not { activeInHierarchy: true }) return;
        StopRoutine(lightning);
        lightning = StartRoutine(ThunderRoutine());
    }

    private void Show(Sprite? backgroundSprite, Sprite? foregroundSprite)
    {
        SetBackground(backgroundSprite);
        if (foreground is not null && foregroundSprite is not null) foreground.sprite = foregroundSprite;
    }

    private void SendFlocks(Color tint)
    {
        var pools = GamePools.Instance;
        if (pools is null)
        {
            Log.Warning("no pools in the scene: the sky stays without birds");
            return;
        }
        activeColor = tint;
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
        // A flash still running would paint the rain sky over the new scenery.
        StopRoutine(lightning);
        lightning = null;
        GamePools.Instance?.birdPool?.Reset();
    }

    private IEnumerator ThunderRoutine()
    {
        Flash();
        yield return new WaitForSeconds(FLASH_SECONDS);
        FxManager.Instance?.thunder?.InstantiateSelf();
        AudioManager.Instance?.PlaySound(SoundNames.THUNDER_BLAST, 0.15f, 1f, false);
        SetBackground(background4);
        yield return new WaitForSeconds(BETWEEN_FLASHES_SECONDS);
        Flash();
        yield return new WaitForSeconds(FLASH_SECONDS);
        SetBackground(background4);
        lightning = null;
    }

    /// <summary>The lit sky; with flashes reduced, a dim white flash over the rain sky instead (or none, past three a second).</summary>
    private void Flash()
    {
        if (Game.Systems.PlayerOptions.Current is { FlashReduction: true })
            Game.Managers.GameManager.Instance?.uiManager?.miscUIManager?.DimFlash(FLASH_SECONDS);
        else
            SetBackground(thunderBackground);
    }

    private void SetBackground(Sprite? sprite)
    {
        if (background is not null && sprite is not null) background.sprite = sprite;
    }
}
