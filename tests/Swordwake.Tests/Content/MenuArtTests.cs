/*
 * Checks the menu's key pictures against their pressed twins and the paired keys against each
 * other, by size, by where the drawing begins and pixel by pixel. Keys feeds the names to the twin
 * test, and Pixels turns a sprite into text so that two can be compared whole.
 */
using Content.Art;

namespace Swordwake.Tests.Content;

/// <summary>The main menu's pictures: every key has a pressed twin of its size that looks different, and each switch's two states differ.</summary>
public sealed class MenuArtTests
{
    private static readonly Lazy<GameArt> Art = new(GameArt.Build);

    public static TheoryData<string> Keys() => new(
    [
        "menu-options-closed", "menu-options-open", "menu-shop", "menu-leaderboard", "menu-help", "menu-message",
        "menu-music-on", "menu-music-off", "menu-sound-on", "menu-sound-off", "menu-next", "menu-previous", "menu-close",
    ]);

    /// <summary>
    /// Reads row by row: in a sprite 10 wide, index 23 is column 3 of row 2. The text carries no
    /// size, so sizes need their own check.
    /// </summary>
    private static string Pixels(string name)
    {
        var sprite = Art.Value.Sprite(name);
        var r = sprite.rect;
        return string.Join(",", Enumerable.Range(0, r.width * r.height).Select(i => ArtPixels.At(sprite, i % r.width, i / r.width)));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_key_has_a_pressed_twin_of_its_size_that_looks_sunk(string name)
    {
        var normal = Art.Value.Sprite(name);
        var pressed = Art.Value.Sprite(name + "-pressed");

        Assert.Equal((MenuPictures.KeySize, MenuPictures.KeySize), (normal.rect.width, normal.rect.height));
        Assert.Equal((normal.rect.width, normal.rect.height), (pressed.rect.width, pressed.rect.height));
        Assert.NotEqual(Pixels(name), Pixels(name + "-pressed"));
        // Sunk: the pressed key's top rows are empty.
        Assert.Equal(2, ArtPixels.Bounds(pressed)!.Value.top);
        // The normal key begins in row 0, so the pressed one's 2 is a real drop of two pixels.
        Assert.Equal(0, ArtPixels.Bounds(normal)!.Value.top);
    }

    [Theory]
    [InlineData("menu-music-on", "menu-music-off")]
    [InlineData("menu-sound-on", "menu-sound-off")]
    [InlineData("menu-options-closed", "menu-options-open")]
    [InlineData("menu-next", "menu-previous")]
    public void The_two_states_of_a_key_look_different(string one, string other) =>
        Assert.NotEqual(Pixels(one), Pixels(other));
}
