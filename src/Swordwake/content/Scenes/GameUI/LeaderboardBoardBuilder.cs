/*
 * Builds the best-scores board once, in its closed state, and returns the LeaderboardBoard
 * component wired to all it needs. Build makes a root that carries the component, a full-screen
 * panel under it and the board inside that panel; Row and Cell then make the lines of the table.
 * The builder only sets up objects, colours and positions, and fills in no scores. The panel is
 * switched off at the end, while the root above it stays active.
 */
using System.Numerics;
using Content.Art;
using Platform.Engine;
using Platform.UI;
using UI.Misc;

namespace Content.Scenes;

/// <summary>
/// The board of best scores, above every screen: a dimming backdrop that holds a board waiting below the
/// screen, with a heading, ten lines (place, score, date; the newest best in gold and marked "NEW") and
/// its own close button.
/// </summary>
internal static class LeaderboardBoardBuilder
{
    public const float FadeDuration = 0.3f;
    public const int RowCount = 10;
    /// <summary>
    /// Where the board is created, well below its resting place; Build hands the component the
    /// on-screen position separately as the target.
    /// </summary>
    public static readonly Vector2 HiddenPos = new(0f, -420f);

    private static readonly Vector2 BoardSize = new(224f, 300f);
    /// <summary>
    /// Rows step down from here by RowHeight: index 0 lies at -62 and index 9 at -62 - 9 * 17 =
    /// -215. Rows are 14 high, so 3 pixels stay free between them.
    /// </summary>
    private const float FirstRowY = -62f;
    private const float RowHeight = 17f;

    public static LeaderboardBoard Build(UIFactory ui, Transform canvas)
    {
        var root = ui.FullScreen(canvas, "Leaderboard Board").gameObject;
        var leaderboard = root.AddComponent<LeaderboardBoard>();
        leaderboard.fadeDuration = FadeDuration;

        var panel = ui.FullScreen(root.transform, "Leaderboard Panel").gameObject;
        var backdrop = panel.AddComponent<Image>();
        backdrop.sprite = ui.Sprite("white");
        leaderboard.panelTargetColor = Palette.ColorOf('k').WithAlpha(0.7f);
        // Derived from the target colour, which must therefore be set first. The two differ only
        // in alpha, 0 against 0.7, so going from one to the other changes the dimming and not the
        // hue.
        leaderboard.panelInitialColor = leaderboard.panelTargetColor.WithAlpha(0f);
        backdrop.color = leaderboard.panelInitialColor;
        leaderboard.panel = backdrop;

        var board = ui.Board(panel.transform, "Board", HiddenPos, BoardSize);
        leaderboard.board = board;
        leaderboard.boardTargetPos = new Vector2(0f, 6f);

        var trophy = ui.Box(board, "Trophy", UIFactory.TopCentre, new Vector2(0f, -10f), new Vector2(26f, 24f)).gameObject;
        ui.Picture(trophy, ui.Sprite("menu-trophy")).preserveAspect = true;
        ui.Title(board, "Title", "BEST SCORES", UIFactory.TopCentre, new Vector2(0f, -36f), 200f);

        // The array index is the place minus one, and the array has exactly RowCount entries, none
        // of them null after the loop.
        leaderboard.rows = new LeaderboardRow[RowCount];
        for (var i = 0; i < RowCount; i++) leaderboard.rows[i] = Row(ui, board, i);

        // This message shares the space of the rows. It is left active while each row is built
        // inactive, so the board starts out in the state that fits an empty table.
        var empty = ui.Label(board, "No Scores", "No scores yet.\n\nPlay a run and set the first best!", UIFactory.TopCentre,
            new Vector2(0f, -100f), new Vector2(180f, 60f), 1);
        empty.alignment = TextAnchor.UpperCenter;
        empty.color = Palette.ColorOf('w');
        leaderboard.emptyMessage = empty.gameObject;

        var close = ui.TextButton(board, "Close Button", "CLOSE", UIFactory.BottomCentre, new Vector2(0f, 12f), new Vector2(96f, 26f));
        close.backButton = true;
        close.onClick.AddListener(leaderboard.OnCloseButtonPressed);
        // Only the panel is switched off, and the board goes with it as its child. The component
        // sits on the root, so it stays on an active object.
        panel.SetActive(false);
        return leaderboard;
    }

    private static LeaderboardRow Row(UIFactory ui, RectTransform board, int index)
    {
        var rect = ui.Box(board, $"Row {index + 1}", UIFactory.TopCentre, new Vector2(0f, FirstRowY - index * RowHeight), new Vector2(200f, 14f));
        var row = rect.gameObject.AddComponent<LeaderboardRow>();
        row.normalColor = Palette.ColorOf('w');
        row.newestColor = Palette.ColorOf('y');
        // Columns are given as left edge and width within the 200-pixel row: rank 0 to 22, score
        // 28 to 84, date 98 to 162, mark 168 to 200. Widening one means moving those after it.
        // Rank and score align right so that their digits line up.
        row.rankText = Cell(ui, rect, "Rank", 0f, 22f, TextAnchor.MiddleRight);
        row.scoreText = Cell(ui, rect, "Score", 28f, 56f, TextAnchor.MiddleRight);
        row.dateText = Cell(ui, rect, "Date", 98f, 64f, TextAnchor.MiddleLeft);
        // The mark's text and colours are fixed here, and the row receives only its game object,
        // so it can be shown or hidden but needs no filling in.
        var mark = Cell(ui, rect, "New", 168f, 32f, TextAnchor.MiddleLeft);
        mark.text = "NEW";
        mark.color = Palette.ColorOf('R');
        mark.outline = Palette.ColorOf('k');
        row.newestMark = mark.gameObject;
        rect.gameObject.SetActive(false);
        return row;
    }

    private static Text Cell(UIFactory ui, RectTransform row, string name, float left, float width, TextAnchor alignment)
    {
        var text = ui.Label(row, name, "", new Vector2(0f, 0.5f), new Vector2(left, 0f), new Vector2(width, 14f), 1);
        text.alignment = alignment;
        // Without this, a text wider than its cell could break onto a second line, for which a row
        // 14 pixels high has no room.
        text.wordWrap = false;
        return text;
    }
}
