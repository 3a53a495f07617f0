using System.Numerics;
using Game.Managers;
using Platform.Tweening;
using Platform.Engine;
using Platform.UI;
using Sounds;

namespace UI.Shop;

/// <summary>The shop screen; for now a board with a way back to the main menu.</summary>
public sealed class ShopUIManger : Behaviour
{
    public float fadeDuration;
    public RectTransform board = null!;
    public Vector2 boardTargetPos;
    private Vector2 boardInitPos;

    protected override void Start() => boardInitPos = board.anchoredPosition;

    public void SlideIn() => SlideIn(0f);

    public void SlideIn(float delay) =>
        board.TweenAnchorPos(boardTargetPos, fadeDuration).SetEase(Ease.Linear).SetDelay(delay);

    public void SlideOut() => board.TweenAnchorPos(boardInitPos, fadeDuration).SetEase(Ease.Linear);

    /// <summary>The board that tells the player about the extra life they now own.</summary>
    public void ShowExtraLifeBoard() { }

    public void OnBackButtonPressed()
    {
        AudioManager.Instance?.PlayButtonPressedSound();
        SlideOut();
        GameManager.Instance!.uiManager.mainMenuUIManager.SlideIn(0.1f);
    }
}
