using System.Numerics;
using Game.Systems;
using Platform.Drawing;
using Platform.Engine;
using Platform.Services;
using Platform.Tweening;
using Platform.UI;
using Sounds;

namespace UI.Misc;

/// <summary>
/// The board of best scores kept by the local leaderboard, opened by the leaderboard buttons of the main
/// menu and the game-over screen (bound in the scene, beside their click sound) and closed by its own
/// button. The player's newest best is marked. The back key keeps its meaning while it is open.
/// </summary>
public sealed class LeaderboardBoard : Behaviour
{
    public float fadeDuration;

    /// <summary>The full-screen backdrop that holds the board and keeps touches from the screen below.</summary>
    public Image panel = null!;
    public Color panelTargetColor;
    public Color panelInitialColor = new(0f, 0f, 0f, 0f);

    public RectTransform board = null!;
    public Vector2 boardTargetPos;
    private Vector2 boardInitPos;

    /// <summary>The lines of the board, best first; entries beyond them are not shown.</summary>
    public LeaderboardRow[] rows = Array.Empty<LeaderboardRow>();

    /// <summary>Shown instead of the rows while nobody has scored.</summary>
    public GameObject emptyMessage = null!;

    // The close button acts once per showing.
    private bool shown;

    public bool Shown => shown;

    protected override void Start() => boardInitPos = board.anchoredPosition;

    public void Show()
    {
        Fill(Entries());
        shown = true;
        panel.gameObject.SetActive(true);
        Tweens.Kill(panel);
        panel.TweenColor(panelTargetColor, fadeDuration * 0.5f).SetEase(Ease.Linear);
        Tweens.Kill(board);
        board.TweenAnchorPos(boardTargetPos, fadeDuration).SetEase(Ease.Linear);
    }

    public void Hide()
    {
        if (!shown) return;
        shown = false;
        Tweens.Kill(board);
        board.TweenAnchorPos(boardInitPos, fadeDuration).SetEase(Ease.Linear);
        Tweens.Kill(panel);
        panel.TweenColor(panelInitialColor, fadeDuration).SetEase(Ease.Linear).OnComplete(() => panel.gameObject.SetActive(false));
    }

    public void OnCloseButtonPressed()
    {
        if (!shown) return;
        AudioManager.Instance?.PlayButtonPressedSound();
        Hide();
    }

    /// <summary>The best scores, best first, with the newest of them marked.</summary>
    public void Fill(IReadOnlyList<LeaderboardEntry> entries)
    {
        var newest = NewestIndex(entries);
        for (var i = 0; i < rows.Length; i++)
        {
            if (i < entries.Count) rows[i].Show(i + 1, entries[i], i == newest);
            else rows[i].Clear();
        }
        emptyMessage.SetActive(entries.Count == 0);
    }

    /// <summary>The entry submitted last: only new bests are submitted, so it is the player's newest best. Ties go to the better score.</summary>
    public static int NewestIndex(IReadOnlyList<LeaderboardEntry> entries)
    {
        var newest = -1;
        for (var i = 0; i < entries.Count; i++)
            if (newest < 0 || entries[i].Date > entries[newest].Date) newest = i;
        return newest;
    }

    private IReadOnlyList<LeaderboardEntry> Entries() =>
        LeaderboardService.Instance?.Entries ?? Engine.Leaderboard.GetEntries(LeaderboardService.LEADERBOARD);
}
