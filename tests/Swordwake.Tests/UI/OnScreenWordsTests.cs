/*
 * Reads the text components of a built world and checks their wording. One test sweeps the texts
 * of a whole scene for a forbidden word, while the others look for required phrases in the
 * tutorial overlay and on the first help page. Inactive objects are included in the sweep and on
 * the help page, so panels need not be opened first.
 */
using System.Text.RegularExpressions;
using Content.Scenes;
using global::Platform.UI;
using Swordwake.Tests.Game.Scene;
using Swordwake.Tests.UI.MainMenu;

namespace Swordwake.Tests.UI;

/// <summary>The words on screen speak of a mouse and keys, and the help tells the turning rule as it plays.</summary>
public sealed partial class OnScreenWordsTests
{
    /// <summary>
    /// Matches tap, taps, tapped and tapping as whole words in any case; "tape" does not match,
    /// because the word boundary must follow the ending.
    /// </summary>
    [GeneratedRegex(@"\btap(s|ped|ping)?\b", RegexOptions.IgnoreCase)]
    private static partial Regex TapWord();

    private static List<Text> AllTexts(GameSceneWorld world) =>
        world.Engine.Roots.SelectMany(root => root.GetComponentsInChildren<Text>(includeInactive: true)).ToList();

    [Theory]
    [InlineData(GameScene.Name)]
    [InlineData(LoadingScene.Name)]
    public void No_text_on_any_screen_or_board_asks_for_a_tap(string firstScene)
    {
        using var world = new GameSceneWorld(firstGamePlayed: false, firstScene: firstScene);
        world.Step(2);
        var texts = AllTexts(world);

        // Assert.All passes on an empty list, so this keeps the sweep from succeeding without
        // having read a text.
        Assert.NotEmpty(texts);
        Assert.All(texts, text => Assert.False(TapWord().IsMatch(text.text), $"'{text.gameObject.name}' says \"{text.text}\""));
    }

    [Fact]
    public void The_tutorial_asks_for_a_click_and_says_that_the_hero_turns()
    {
        using var world = new GameSceneWorld(firstGamePlayed: false);
        var overlay = world.Game.uiManager.worldSpaceUIManger;

        Assert.StartsWith("CLICK", overlay.tutorialText.text, StringComparison.Ordinal);
        Assert.StartsWith("CLICK", overlay.tutorialText1.text, StringComparison.Ordinal);
        Assert.Contains("TURNS", overlay.tutorialText1.text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_first_help_page_says_the_hero_turns_at_every_strike_and_strikes_the_side_he_turns_to()
    {
        using var world = new GameSceneWorld();
        var page = world.Menu().Page(0);
        // Joining the texts with spaces lets the sentence below be found even when it runs across
        // neighbouring text components.
        var words = string.Join(" ", page.gameObject.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.text));

        Assert.Contains("At every strike the hero turns about and strikes the side he turns to", words, StringComparison.Ordinal);
        Assert.Contains("click", words, StringComparison.OrdinalIgnoreCase);
    }
}
