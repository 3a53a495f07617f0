using System.Numerics;
using Platform.Drawing;
using Platform.UI;

namespace Swordwake.Tests.Desktop;

/// <summary>A button on the virtual screen and the pixels it shows there when at rest.</summary>
internal sealed record ScreenButton(string Name, Rect Rect, Color32[] Pixels)
{
    public Vector2 Centre => new(Rect.x + Rect.width / 2, Rect.y + Rect.height / 2);
}
