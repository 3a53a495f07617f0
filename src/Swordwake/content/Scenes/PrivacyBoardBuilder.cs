using System.Numerics;
using Content.Art;
using Platform.Drawing;
using Platform.Engine;
using Platform.UI;
using UI.Loading;
using Utils.ScreenUtils;

namespace Content.Scenes;

/// <summary>
/// The privacy-policy board of the loading scene: a full-screen backdrop (transparent and letting taps
/// through until the board is shown) and the board below the screen, which slides up to the centre.
/// </summary>
internal static class PrivacyBoardBuilder
{
    public const float FadeDuration = 0.35f;
    /// <summary>
    /// One full virtual screen height below the resting position, so the board starts out of view
    /// whatever its own height, as long as that is no more than the screen's.
    /// </summary>
    public const float BoardHiddenY = -ScreenInfo.VirtualHeight;
    public static readonly Vector2 BoardSize = new(244f, 290f);

    /// <summary>The whole policy, for players who want to read more: a page shipped in the game's folder, opened in the browser.</summary>
    public const string PolicyPage = "privacy.html";
    public static readonly string PolicyUrl = Platform.Services.DesktopUrlOpener.ShippedPage(PolicyPage);

    public static readonly string PolicyText =
        "Swordwake keeps everything on this device. Your coins, best scores, items and settings are saved " +
        "in the game's own folder and nowhere else.\n\n" +
        "The game sends nothing over the network: no account, no tracking, no analytics. The leaderboard, " +
        "the reminder and the reward videos are all part of the game itself.\n\n" +
        "Removing the game's folder removes every trace of it.\n\n" +
        $"Full policy: <link=\"{PolicyUrl}\">privacy.html</link>, in the game's folder\n" +
        $"Questions: see <link=\"{PolicyUrl}\">the same page</link>";

    public static PrivacyPolicyManager Build(UIFactory ui, Transform canvas, ScenesManager scenesManager)
    {
        var backdrop = ui.FullScreen(canvas, "Privacy Policy").gameObject;
        var backdropImage = ui.Picture(backdrop, sprite: null);
        backdropImage.color = new Color(0f, 0f, 0f, 0f);

        var board = ui.Board(backdrop.transform, "Privacy Board", new Vector2(0f, BoardHiddenY), BoardSize);

        var title = ui.Label(board, "Title", "PRIVACY POLICY", UIFactory.TopCentre, new Vector2(0f, -12f), new Vector2(200f, 20f), 2);
        title.color = Palette.ColorOf('y');
        title.outline = Palette.ColorOf('k');

        var textBox = ui.Box(board, "Policy Text", UIFactory.TopCentre, new Vector2(0f, -40f), new Vector2(BoardSize.X - 28f, 196f));
        var text = textBox.gameObject.AddComponent<RichText>();
        text.text = PolicyText;
        text.fontSize = 1;
        text.wordWrap = true;
        text.alignment = TextAnchor.UpperLeft;
        text.color = Palette.ColorOf('w');
        text.linkColor = Palette.ColorOf('Y');
        // The text itself takes the tap, so that a tap on a link can open it.
        text.raycastTarget = true;
        textBox.gameObject.AddComponent<OpenHyperlink>().pLinkText = text;

        var manager = backdrop.AddComponent<PrivacyPolicyManager>();
        manager.scenesManager = scenesManager;
        manager.ppBoard = board;
        manager.fadeDuration = FadeDuration;
        backdrop.AddComponent<PrivacyPolicyPrompt>().privacyPolicyManager = manager;

        var buttonsY = new Vector2(0f, 16f);
        var notNow = ui.TextButton(board, "Not Now Button", "NOT NOW", UIFactory.BottomCentre, buttonsY + new Vector2(-56f, 0f), new Vector2(96f, 24f), ButtonRole.Refusal);
        notNow.backButton = true;
        notNow.onClick.AddListener(manager.OnCloseBoardPressed);
        var accept = ui.TextButton(board, "Accept Button", "ACCEPT", UIFactory.BottomCentre, buttonsY + new Vector2(56f, 0f), new Vector2(96f, 24f), ButtonRole.Primary);
        accept.focusFirst = true;
        accept.onClick.AddListener(manager.AcceptPrivacyPolicy);
        return manager;
    }
}
