/*
 * Answers each click of its button by raising the count, rewriting the label, mirroring the knight
 * and replaying a short pop.
 */
using Platform.Engine;
using Platform.Tweening;
using Platform.UI;

namespace Content.Demo;

/// <summary>The demonstration's button: each press counts, pops the button and flips the knight round.</summary>
public sealed class DemoButton : Behaviour
{
    public Button? button;
    public Text? label;
    public Platform.Drawing.SpriteRenderer? knight;
    public int Presses { get; private set; }

    /// <summary>
    /// Runs after DemoScene.Build has set the button; without one, nothing is subscribed.
    /// </summary>
    protected override void Start() => button?.onClick.AddListener(OnPressed);

    private void OnPressed()
    {
        Presses++;
        if (label is not null) label.text = $"Pressed {Presses}";
        if (knight is not null) knight.flipX = !knight.flipX;
        transform.localScale = new System.Numerics.Vector3(1.15f, 1.15f, 1);
        transform.TweenScale(1f, 0.2f).SetEase(Ease.OutQuad);
    }
}
