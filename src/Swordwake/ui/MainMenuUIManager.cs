using System.Numerics;
using Game.Managers;
using Platform.Engine;
using Platform.Tweening;
using Platform.UI;
using Sounds;

namespace UI.MainMenu;

/// <summary>The main menu: a top and a bottom group that slide away when the player leaves, a message icon and its boards.</summary>
public sealed class MainMenuUIManager : Behaviour
{
    public float fadeDuration;
    public RectTransform topElements = null!, bottomElements = null!;
    public Vector2 topElemsTargetPos, bottomElemsTargetPos;
    private Vector2 topElemsInitPos, bottomElemsInitPos;
    public Button messageButton = null!;
    private bool wasMessageActive;
    public GameObject welcomeBoard = null!, welcomeBackBoard = null!;

    protected override void Start()
    {
        bottomElemsInitPos = bottomElements.anchoredPosition;
        topElemsInitPos = topElements.anchoredPosition;
    }

    public void OnPlayButtonPressed()
    {
        AudioManager.Instance?.PlayButtonPressedSound();
        SlideOut();
        GameManager.Instance!.StartGame();
    }

    public void OnShopButtonPressed()
    {
        AudioManager.Instance?.PlayButtonPressedSound();
        SlideOut();
        GameManager.Instance!.uiManager.shopUIManger.SlideIn(0.1f);
    }

    public void SlideOut()
    {
        Slide(bottomElements, bottomElemsTargetPos, 0f);
        Slide(topElements, topElemsTargetPos, 0f);
        wasMessageActive = messageButton.gameObject.activeSelf;
        messageButton.gameObject.SetActive(false);
    }

    public void SlideIn() => SlideIn(0f);

    /// <summary>Brings the menu back after <paramref name="delay"/> seconds; the message icon returns at once, as it was.</summary>
    public void SlideIn(float delay)
    {
        AudioManager.Instance?.PlayMenuAmbiance();
        Slide(bottomElements, bottomElemsInitPos, delay);
        Slide(topElements, topElemsInitPos, delay);
        messageButton.gameObject.SetActive(wasMessageActive);
    }

    /// <summary>Shows the message icon; every callback handed in runs when it is pressed.</summary>
    public void DisplayMessageIcon(Action callback)
    {
        messageButton.gameObject.SetActive(true);
        messageButton.onClick.AddListener(callback);
    }

    public void ShowWelcomeBoard() => ShowBoard(welcomeBoard);
    public void ShowWelcomeBackBoard() => ShowBoard(welcomeBackBoard);

    public void OnWelcomeBordCloseButtonPressed() => CloseBoard(welcomeBoard);
    public void OnWelcomeBackBordCloseButtonPressed() => CloseBoard(welcomeBackBoard);

    private static void ShowBoard(GameObject board)
    {
        AudioManager.Instance?.PlayButtonPressedSound();
        board.SetActive(true);
    }

    /// <summary>Closing a message board hands out its 100 coins.</summary>
    private static void CloseBoard(GameObject board)
    {
        AudioManager.Instance?.PlayButtonPressedSound();
        board.SetActive(false);
        GameManager.Instance!.AddAdRewardedCoin();
    }

    private void Slide(RectTransform group, Vector2 to, float delay) =>
        group.TweenAnchorPos(to, fadeDuration).SetEase(Ease.Linear).SetDelay(delay);
}
