using System.Numerics;
using Content.Art;
using Platform.Engine;
using Platform.UI;
using UI.GameOver;

namespace Content.Scenes;

/// <summary>The game-over screen (score and best above, play and menu below, both hidden off the screen) and the revive panel.</summary>
internal static class GameOverBuilder
{
    public const float FadeDuration = 0.3f;
    private static readonly Vector2 ButtonSize = new(100f, 28f);

    public static GameOverUIManager Build(UIFactory ui, Transform canvas)
    {
        var root = ui.FullScreen(canvas, "Game Over").gameObject;
        var screen = root.AddComponent<GameOverUIManager>();
        screen.fadeDuration = FadeDuration;

        var top = ui.Band(root.transform, "Top Elements", top: true, height: 200f);
        top.anchoredPosition = new Vector2(0f, 220f);
        screen.topElements = top;
        screen.topElemsTargetPos = Vector2.Zero;
        Heading(ui, top, "Title", "GAME OVER", -70f, 2, 'R');
        Heading(ui, top, "Score Label", "SCORE", -100f, 1, 'w');
        screen.scoreText = Heading(ui, top, "Score", "0", -116f, 2, 'w');
        Heading(ui, top, "Best Label", "BEST", -142f, 1, 'y');
        screen.bestScoreText = Heading(ui, top, "Best Score", "0", -158f, 2, 'y');

        var bottom = ui.Band(root.transform, "Bottom Elements", top: false, height: 160f);
        bottom.anchoredPosition = new Vector2(0f, -200f);
        screen.bottomElements = bottom;
        screen.bottomElemsTargetPos = Vector2.Zero;
        var play = ui.TextButton(bottom, "Play Button", "PLAY", UIFactory.BottomCentre, new Vector2(0f, 110f), ButtonSize);
        MenuBuilder.AddCooldown(play);
        play.onClick.AddListener(screen.OnPlayButtonPressed);
        var back = ui.TextButton(bottom, "Menu Button", "MENU", UIFactory.BottomCentre, new Vector2(0f, 72f), ButtonSize);
        MenuBuilder.AddCooldown(back);
        back.onClick.AddListener(screen.OnBackButtonPressed);

        // Waits below the screen until a run ends well enough to be continued.
        var panel = ui.Board(root.transform, "Revive Panel", new Vector2(0f, -400f), new Vector2(200f, 110f));
        screen.revivePanel = panel;
        screen.revivePanelTargetPos = Vector2.Zero;
        ui.Label(panel, "Title", "CONTINUE?", UIFactory.TopCentre, new Vector2(0f, -10f), new Vector2(180f, 18f), 2).color = Palette.ColorOf('k');
        var revive = ui.TextButton(panel, "Revive Button", "REVIVE 100", UIFactory.Centre, new Vector2(0f, -4f), new Vector2(120f, 24f));
        revive.onClick.AddListener(screen.OnContinueWithCoinsButtonPressed);
        screen.coinsReviveButton = revive;
        var decline = ui.TextButton(panel, "No Thanks Button", "NO THANKS", UIFactory.BottomCentre, new Vector2(0f, 10f), new Vector2(120f, 24f));
        decline.onClick.AddListener(screen.OnReviveCloseButtonPressed);
        return screen;
    }

    private static Text Heading(UIFactory ui, Component parent, string name, string content, float y, int size, char colour)
    {
        var text = ui.Label(parent, name, content, UIFactory.TopCentre, new Vector2(0f, y), new Vector2(260f, 18f), size);
        text.color = Palette.ColorOf(colour);
        text.outline = Palette.ColorOf('k');
        return text;
    }
}
