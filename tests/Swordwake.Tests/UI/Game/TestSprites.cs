using System.Numerics;
using Platform.Drawing;

namespace Swordwake.Tests.UI.Game;

/// <summary>Small stand-in pictures, each one its own so tests can tell them apart.</summary>
internal static class TestSprites
{
    public static Sprite Make(string name, int width = 8, int height = 8) =>
        new(new Texture2D(width, height, name), new RectInt(0, 0, width, height), new Vector2(0.5f, 0.5f), 100f, name);
}
