using Platform.Services;
using Raylib_cs;

namespace Swordwake.Desktop;

/// <summary>The system clipboard through the open window (Raylib needs the window for it).</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
