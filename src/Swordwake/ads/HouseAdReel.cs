using System.Numerics;
using Platform.Drawing;
using Platform.Engine;
using Platform.UI;

namespace Ads;

/// <summary>
/// The moving pictures of the house ad, on real time from the moment it appears: the hero's strikes, the
/// hammer bobbing in its turning burst of light with twinkles about it, and the call to action blinking.
/// </summary>
public sealed class HouseAdReel : Behaviour
{
    public Image hero = null!;
    public Sprite?[] heroFrames = Array.Empty<Sprite?>();
    public float heroFrameDuration = 0.15f;

    public RectTransform hammer = null!;
    public Vector2 hammerRest;
    public float hammerBob = 4f;
    public float hammerPeriod = 1.2f;

    public Image rays = null!;
    public Sprite?[] rayFrames = Array.Empty<Sprite?>();
    public float rayFrameDuration = 0.3f;

    public Image[] sparkles = Array.Empty<Image>();
    public float sparklePeriod = 0.8f;

    public Text callToAction = null!;
    public Color callColour, callBlinkColour;
    public float blinkPeriod = 0.5f;

    private float clock;

    protected override void OnEnable()
    {
        clock = 0f;
        Show();
    }

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        clock += Time.unscaledDeltaTime;
        Show();
    }

    private void Show()
    {
        if (heroFrames.Length > 0) hero.sprite = heroFrames[Frame(heroFrameDuration, heroFrames.Length)];
        if (rayFrames.Length > 0) rays.sprite = rayFrames[Frame(rayFrameDuration, rayFrames.Length)];
        var bob = MathF.Round(hammerBob * MathF.Sin(MathF.Tau * clock / hammerPeriod));
        hammer.anchoredPosition = hammerRest + new Vector2(0f, bob);
        // The twinkles take turns, each lit for its share of the period.
        for (var i = 0; i < sparkles.Length; i++)
            sparkles[i].enabled = Frame(sparklePeriod / sparkles.Length, sparkles.Length) == i;
        callToAction.color = Frame(blinkPeriod / 2f, 2) == 0 ? callColour : callBlinkColour;
    }

    private int Frame(float duration, int count) => duration <= 0f ? 0 : (int)(clock / duration) % count;
}
