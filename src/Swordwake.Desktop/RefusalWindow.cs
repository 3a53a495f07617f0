using Raylib_cs;

namespace Swordwake.Desktop;

/// <summary>
/// A small window that tells a player started from the desktop, who sees no terminal, why the game did not
/// start: it shows the lines until the player closes it, presses a key or clicks, or a few seconds pass.
/// It touches no file. Without a display nothing is shown (the line on stderr said it already).
/// </summary>
internal static class RefusalWindow
{
    private const int Width = 540;
    private const int Height = 200;
    private const int FontSize = 20;
    private const int LineHeight = 30;
    private const int ShownFrames = 60 * 8;

    private static readonly Color Backdrop = new(28, 24, 40, 255);
    private static readonly Color Words = new(244, 236, 214, 255);
    private static readonly Color Hint = new(150, 140, 160, 255);

    /// <param name="frames">How many frames to show it (the command line's --frames), else a few seconds.</param>
    /// <param name="stop">True when the window should go at once (a termination signal).</param>
    public static void Show(IReadOnlyList<string> lines, int? frames, Func<bool> stop)
    {
        using (var display = DisplayCheck.Connect(out _))
        {
            if (display is null) return;
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            RaylibFileGuard.RefuseAllWrites();
            Raylib.InitWindow(Width, Height, GameWindow.Title);
        }
        if (!Raylib.IsWindowReady()) return;
        try
        {
            Raylib.SetTargetFPS(60);
            Raylib.SetExitKey(KeyboardKey.Null);
            var left = frames ?? ShownFrames;
            while (left-- > 0 && !Raylib.WindowShouldClose() && !stop())
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Backdrop);
                var y = (Height - LineHeight * (lines.Count + 1)) / 2;
                foreach (var line in lines)
                {
                    DrawCentred(line, y, Words);
                    y += LineHeight;
                }
                DrawCentred("press any key to close", y + LineHeight / 3, Hint);
                Raylib.EndDrawing();
                if (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left)) break;
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void DrawCentred(string text, int y, Color color)
    {
        var width = Raylib.MeasureText(text, FontSize);
        Raylib.DrawText(text, (Width - width) / 2, y, FontSize, color);
    }
}
