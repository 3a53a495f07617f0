using Platform.Drawing;
using Platform.Engine;
using Platform.Tweening;
using Platform.UI;

namespace UI.Loading;

/// <summary>
/// The privacy-policy board of the loading scene, on the object of its full-screen backdrop: it slides
/// the board in and out, records consent, and starts loading the game scene.
/// </summary>
public sealed class PrivacyPolicyManager : Behaviour
{
    public const string ACCEPT_PRIVACY_POLICY_KEY = "AcceptPrivacyPolicy";

    public ScenesManager scenesManager = null!;
    public RectTransform ppBoard = null!;
    private Image image = null!;
    private float boardInitialPos;
    public float fadeDuration;

    /// <summary>True from the moment the board is shown until it has slid away again.</summary>
    public bool BoardShown { get; private set; }

    protected override void Awake()
    {
        image = GetComponent<Image>()!;
        // Read in the terms the slides use, so that closing puts the board back exactly where it started.
        boardInitialPos = ppBoard.anchoredPosition.Y;
    }

    protected override void Start()
    {
        scenesManager.StartLoading();
        Log.Info("App Tracking Transparency status not queried: the platform is not iOS");
    }

    /// <summary>True once the player has accepted the policy on this device.</summary>
    public static bool HasAccepted(Platform.Services.IPreferences preferences) =>
        preferences.GetInt(ACCEPT_PRIVACY_POLICY_KEY) == 1;

    public void ShowPPBoard()
    {
        BoardShown = true;
        // The game scene waits for the player's answer instead of sweeping the board away.
        scenesManager.holdActivation = true;
        image.color = new Color(0f, 0f, 0f, 1f);
        image.raycastTarget = true;
        ppBoard.TweenAnchorPosY(0f, fadeDuration).SetEase(Ease.Linear);
    }

    public void OnCloseBoardPressed()
    {
        image.TweenFade(0f, fadeDuration);
        ppBoard.TweenAnchorPosY(boardInitialPos, fadeDuration).SetEase(Ease.Linear).OnComplete(OnBoardGone);
    }

    public void AcceptPrivacyPolicy()
    {
        Engine.Preferences.SetInt(ACCEPT_PRIVACY_POLICY_KEY, 1);
        OnCloseBoardPressed();
    }

    private void OnBoardGone()
    {
        BoardShown = false;
        image.raycastTarget = false;
        scenesManager.holdActivation = false;
        scenesManager.StartLoading();
    }
}
