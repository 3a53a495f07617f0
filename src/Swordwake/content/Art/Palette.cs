using Platform.Drawing;

namespace Content.Art;

/// <summary>
/// The game's one palette. Pixel pictures are written with these letters; '.' is transparent.
/// Warm earth tones for the ground, cool blues for steel and sky, a few strong accents.
/// </summary>
public static class Palette
{
    private static readonly Dictionary<char, Color32> Colours = new()
    {
        ['.'] = Color32.Transparent,
        ['k'] = Hex("#1a1423"), // outline, near black
        ['d'] = Hex("#3b2d3f"), // deep shadow
        ['g'] = Hex("#5d5b6e"), // steel dark
        ['s'] = Hex("#9aa3b5"), // steel
        ['w'] = Hex("#e8ecf2"), // steel light / white
        ['b'] = Hex("#2d4a7a"), // blue dark
        ['B'] = Hex("#4f7fc2"), // blue
        ['c'] = Hex("#9fd0ef"), // sky light
        ['r'] = Hex("#8c2a2a"), // red dark
        ['R'] = Hex("#d04a3a"), // red
        ['o'] = Hex("#e88b3a"), // orange
        ['y'] = Hex("#f4d04a"), // gold
        ['Y'] = Hex("#fff2a8"), // gold light
        ['n'] = Hex("#5a3a26"), // brown dark
        ['N'] = Hex("#8a5a3a"), // brown
        ['t'] = Hex("#c48a5a"), // tan
        ['p'] = Hex("#f0c09a"), // skin
        ['e'] = Hex("#2f5a3a"), // green dark
        ['E'] = Hex("#4f8a4a"), // green
        ['l'] = Hex("#8fc46a"), // green light
        ['v'] = Hex("#5a3a7a"), // violet
        ['V'] = Hex("#9a6ac4"), // violet light
        ['P'] = Hex("#c98e6e"), // skin shade
        ['m'] = Hex("#2c2a40"), // night cloth dark
        ['M'] = Hex("#48456a"), // night cloth
        ['u'] = Hex("#6f6b96"), // night cloth light
        ['i'] = Hex("#e4d6f6"), // ghost pale
        ['x'] = Hex("#3e2619"), // deep earth
        ['h'] = Hex("#7fb8a4"), // far hill
        ['H'] = Hex("#a6d4c0"), // far hill light
        ['z'] = Hex("#ffffff"), // pure white
        ['q'] = Hex("#e6dcc0"), // bowstring linen
        ['a'] = Hex("#f2fbff"), // slash trail
    };

    public static Color32 Get(char key) =>
        Colours.TryGetValue(key, out var c) ? c : throw new KeyNotFoundException($"'{key}' is not a palette colour");

    public static Color ColorOf(char key) => Get(key).ToColor();

    private static Color32 Hex(string hex) => Color32.FromHex(hex);
}
