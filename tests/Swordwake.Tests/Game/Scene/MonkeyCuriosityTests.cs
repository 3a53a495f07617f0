/*
 * Checks which menu button MonkeyCuriosity picks when a single screen is still unseen, and that it
 * picks none once the record is complete.
 */
using Content.Autoplay;
using Platform.Engine;

namespace Swordwake.Tests.Game.Scene;

/// <summary>The random player's curiosity on the real menu: of the buttons there, it heads for the way to a screen it has not seen.</summary>
public sealed class MonkeyCuriosityTests
{
    /// <summary>
    /// Extra life and rate-us are reached through another screen, so the expected button is the
    /// first step towards them: the shop and a fight.
    /// </summary>
    [Theory]
    [InlineData(ScreenCensus.Shop, "Shop Button")]
    [InlineData(ScreenCensus.ExtraLife, "Shop Button")]
    [InlineData(ScreenCensus.Leaderboard, "Leaderboard Button")]
    [InlineData(ScreenCensus.Options, "Options Button")]
    [InlineData(ScreenCensus.Help, "Help Button")]
    [InlineData(ScreenCensus.Fight, "Play Button")]
    [InlineData(ScreenCensus.RateUs, "Play Button")]
    public void At_the_menu_the_curious_hands_press_the_way_to_the_one_screen_not_seen_and_any_button_once_all_are_seen(string unseen, string way)
    {
        using var world = new GameSceneWorld();
        var buttons = new MonkeyButtons();
        world.RunUntil(() => buttons.Find(world.Engine, "Play Button") is not null, 600, "the menu's play button");
        // Marks each screen but one as seen once, which leaves a single goal and so a single right
        // button.
        var seen = ScreenCensus.All.Where(screen => screen != unseen).ToDictionary(screen => screen, _ => 1);
        var curiosity = new MonkeyCuriosity(seen, Array.Empty<string>());
        var pressable = buttons.Pressable(world.Engine);
        Assert.True(pressable.Count > 1, "the menu shows more than one button");

        Assert.Equal(way, curiosity.WayOn(pressable, new GameRandom(1))?.gameObject.name);
        // The curiosity was built with this same dictionary and must notice the change without
        // being built again. Null means it has no preference left.
        seen[unseen] = 1;
        Assert.Null(curiosity.WayOn(pressable, new GameRandom(1)));
    }
}
