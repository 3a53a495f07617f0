using System.Globalization;
using Platform.Engine;
using Platform.Services;
using Platform.UI;

namespace Ads;

/// <summary>
/// The house-ad service's own display: while the service shows an ad, a full-screen board above every
/// screen catches every touch and runs the advertisement, a countdown and, when the countdown has run
/// out, a close button. Closing earlier (when the ad allows it) earns nothing. The service's show and
/// close events come from its own thread and are handed to the main thread first.
/// </summary>
public sealed class HouseAdScreen : Behaviour
{
    public GameObject screen = null!;
    public GameObject countdown = null!;
    public Text countdownText = null!;
    public Image progressFill = null!;
    public Text rewardText = null!;
    public Button closeButton = null!;
    public Button skipButton = null!;

    private readonly MainThreadQueue mainThread = new();
    private HouseAds? service;
    private HouseAdShow? current;
    // The countdown's texts change once a second; they are made again only then.
    private (int seconds, bool finished)? shownCountdown;

    /// <summary>The ad on the screen, if any.</summary>
    public HouseAdShow? Showing => current;

    protected override void Awake()
    {
        screen.SetActive(false);
        // Other ad services draw their ads themselves.
        service = Engine.Ads as HouseAds;
        if (service is null) return;
        service.ShowStarted += OnShowStarted;
        service.ShowEnded += OnShowEnded;
    }

    protected override void OnDestroy()
    {
        if (service is null) return;
        service.ShowStarted -= OnShowStarted;
        service.ShowEnded -= OnShowEnded;
    }

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        // The ad runs on real time: a paused game does not stop it.
        current?.Advance(Time.unscaledDeltaTime);
        mainThread.RunPending();
        if (current is not null) Refresh(current);
    }

    public void OnCloseButtonPressed() => current?.Close();

    public void OnSkipButtonPressed() => current?.Close();

    public void OnPlayNowButtonPressed() => current?.Click();

    private void OnShowStarted(HouseAdShow show) => mainThread.Post(() => Open(show));

    private void OnShowEnded(HouseAdShow show) => mainThread.Post(() => Close(show));

    private void Open(HouseAdShow show)
    {
        current = show;
        Refresh(show);
        screen.SetActive(true);
    }

    private void Close(HouseAdShow show)
    {
        if (!ReferenceEquals(current, show)) return;
        current = null;
        screen.SetActive(false);
    }

    private void Refresh(HouseAdShow show)
    {
        var finished = show.Finished;
        countdown.SetActive(!finished);
        closeButton.gameObject.SetActive(finished);
        skipButton.gameObject.SetActive(!finished && show.AllowEarlyClose);
        progressFill.fillAmount = show.Duration > 0 ? show.Elapsed / show.Duration : 1f;
        var seconds = show.SecondsLeft;
        if (shownCountdown == (seconds, finished)) return;
        shownCountdown = (seconds, finished);
        countdownText.text = seconds.ToString(CultureInfo.InvariantCulture);
        rewardText.text = finished ? "REWARD READY!" : $"REWARD IN {seconds} S";
    }
}
