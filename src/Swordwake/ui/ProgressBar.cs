using System.Collections;
using Game.Managers;
using Platform.Drawing;
using Platform.Engine;
using Platform.Routines;
using Platform.UI;

namespace UI.InGame;

/// <summary>The special-attack bar: kills fill it, time drains it, a full bar sets off the special attack.</summary>
public sealed class ProgressBar : Behaviour
{
    public Image fillImage = null!;
    private Sprite? defaultFillSprite;
    public Sprite? alternativeFillSprite;
    public const float LOSING_TIME = 0.25f;
    private float accTime;
    public Action? onProgressBarFull;

    private const float DRAIN_STEP = -0.015f;
    private const float VALUE_AFTER_SPECIAL_ATTACK = 0.25f;
    private static readonly WaitForSeconds FlashTime = new(0.075f);

    protected override void Awake() => defaultFillSprite = fillImage.sprite;

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        var game = GameManager.Instance;
        if (game is null || !game.GameStarted || game.TutorialInProgress) return;
        accTime += Time.deltaTime;
        if (accTime < LOSING_TIME) return;
        accTime = 0f;
        if (fillImage.fillAmount > 0f) UpdateProgress(DRAIN_STEP);
    }

    /// <summary>Adds to the bar (the image keeps it within [0, 1]); a full bar fires the special attack and drops to a quarter.</summary>
    public void UpdateProgress(float value)
    {
        fillImage.fillAmount = Math.Clamp(fillImage.fillAmount + value, 0f, 1f);
        if (fillImage.fillAmount < 1f || onProgressBarFull is null) return;
        onProgressBarFull();
        fillImage.fillAmount = VALUE_AFTER_SPECIAL_ATTACK;
    }

    public void SetProgress(float value) => fillImage.fillAmount = Math.Clamp(value, 0f, 1f);

    /// <summary>The flash after a kill; overlapping flashes each restore the default sprite on their own.</summary>
    public IEnumerator SwitchSprite()
    {
        fillImage.sprite = alternativeFillSprite;
        yield return FlashTime;
        fillImage.sprite = defaultFillSprite;
    }

    private float GetProgress() => fillImage.fillAmount;
}
