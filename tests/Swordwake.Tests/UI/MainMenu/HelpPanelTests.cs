/*
 * Drives the help panel inside a real game scene and checks where its pages stand after each turn,
 * close and fade. A page counts as shown when its anchored position equals the menu's
 * infoTargetPos, so the tests step frames until that holds and then read CurrentHelpPage. Turns
 * are made either through the named buttons or by calling the menu's slide methods directly, which
 * also reaches turns that no button offers. Each test builds its own world, so no page position
 * carries over from one to the next.
 */
using global::Platform.UI;
using Swordwake.Tests.Game.Scene;

namespace Swordwake.Tests.UI.MainMenu;

/// <summary>The help: its backdrop, its pages turned forward and back, and the ends of the page list.</summary>
public sealed class HelpPanelTests
{
    private const int PageFrames = 40;

    /// <summary>
    /// Returns only once the first page rests at its target, so callers can turn pages at once
    /// without meeting the opening slide.
    /// </summary>
    private static void OpenHelp(GameSceneWorld world)
    {
        world.Press("Help Button");
        world.RunUntilAt(world.Menu().Page(0), world.Menu().infoTargetPos, PageFrames, "the first page");
    }

    [Fact]
    public void Pages_turn_forward_and_back_and_every_page_but_the_last_has_a_way_on()
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        var menu = world.Menu();
        OpenHelp(world);
        Assert.Equal(5, menu.HelpPageCount);
        Assert.Null(world.PressableButton("Previous Page Button"));

        world.Press("Next Page Button");
        world.RunUntilAt(menu.Page(1), menu.infoTargetPos, PageFrames, "the second page");
        // The old page must already be at its final place on the frame the new one arrives, so
        // both slides have to end together.
        Assert.Equal(menu.infoFinalPos, menu.Page(0).anchoredPosition);
        Assert.Equal(1, menu.CurrentHelpPage);

        world.PressWhenReady("Previous Page Button", 10);
        world.RunUntilAt(menu.Page(0), menu.infoTargetPos, PageFrames, "the first page again");
        // Page 2 has not moved yet in this test, so its position serves as the waiting place. One
        // frame is allowed for page 1 to join it.
        world.RunUntil(() => menu.Page(1).anchoredPosition == menu.Page(2).anchoredPosition, 1, "the second page back where pages wait");
        Assert.Equal(0, menu.CurrentHelpPage);

        for (var page = 1; page < menu.HelpPageCount; page++)
        {
            world.PressWhenReady("Next Page Button", PageFrames);
            world.RunUntilAt(menu.Page(page), menu.infoTargetPos, PageFrames, $"page {page + 1}");
        }
        Assert.Equal(4, menu.CurrentHelpPage);
        Assert.Null(world.PressableButton("Next Page Button"));
        Assert.NotNull(world.PressableButton("Close Button"));
    }

    [Fact]
    public void Turning_past_either_end_keeps_the_page_where_it_is()
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        var menu = world.Menu();
        OpenHelp(world);

        menu.InfoPanelSlideBack();
        world.Step(PageFrames);
        Assert.Equal(0, menu.CurrentHelpPage);
        Assert.Equal(menu.infoTargetPos, menu.Page(0).anchoredPosition);

        // With 5 pages this asks for 7 turns from page 0, though only 4 can succeed. No frame is
        // stepped between them, so the calls also land on slides still under way.
        for (var i = 0; i < menu.HelpPageCount + 2; i++)
        {
            menu.InfoPanelSlideOut();
            menu.InfoPanelSlideIn();
        }
        world.Step(PageFrames);
        Assert.Equal(menu.HelpPageCount - 1, menu.CurrentHelpPage);
        Assert.Equal(menu.infoTargetPos, menu.Page(menu.HelpPageCount - 1).anchoredPosition);
        Assert.Equal(0, world.Engine.Logger.ErrorCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the backdrop fades with the page still on it
    public void Help_left_from_a_middle_page_opens_again_at_the_first_page_alone(bool byCloseButton)
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        var menu = world.Menu();
        OpenHelp(world);
        world.Press("Next Page Button");
        world.PressWhenReady("Next Page Button", PageFrames);
        world.RunUntilAt(menu.Page(2), menu.infoTargetPos, PageFrames, "the third page");

        if (byCloseButton) world.Press("Close Button");
        else menu.InfoPanelFadeOut();
        world.RunUntil(() => !menu.panel.activeSelf, PageFrames, "the help to close");
        world.WaitForButton("Help Button", 10);
        OpenHelp(world);

        Assert.Equal(0, menu.CurrentHelpPage);
        // A middle page left at the target would lie over the first one, so checking
        // CurrentHelpPage alone would not be enough.
        for (var page = 1; page < menu.HelpPageCount; page++)
            Assert.NotEqual(menu.infoTargetPos, menu.Page(page).anchoredPosition);
    }

    [Fact]
    public void The_backdrop_fades_in_in_half_the_time_it_takes_to_fade_out()
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        var menu = world.Menu();
        var backdrop = menu.panel.GetComponent<Image>()!;
        Assert.False(menu.panel.activeSelf);

        world.Press("Help Button");
        Assert.True(menu.panel.activeSelf);
        // RunUntil gives back the number of frames it took, which is what the two fades are
        // compared by.
        var fadeIn = world.RunUntil(() => backdrop.color == menu.panelTargetColor, PageFrames, "the backdrop to darken");
        world.RunUntilAt(menu.Page(0), menu.infoTargetPos, PageFrames, "the first page");

        menu.InfoPanelFadeOut();
        var fadeOut = world.RunUntil(() => !menu.panel.activeSelf, PageFrames, "the backdrop to clear and hide");

        Assert.Equal(menu.panelInitialColor, backdrop.color);
        // Seconds become frames at 60 a second: a fadeDuration of 0.5 would give 30, allowing a
        // fade-out of 28 to 31 frames.
        var fadeFrames = (int)MathF.Round(menu.fadeDuration * 60f);
        Assert.InRange(fadeOut, fadeFrames - 2, fadeFrames + 1);
        // The fade-in count is doubled, so being one frame off there already shifts this
        // difference by two.
        Assert.InRange(fadeOut - 2 * fadeIn, -2, 2);
    }
}
