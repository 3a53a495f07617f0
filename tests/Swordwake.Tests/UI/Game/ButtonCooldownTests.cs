/*
 * Checks that ButtonCooldown makes a button unusable for cooldownTime and then gives it back. Both
 * tests put the two components on one image and move time with scene.Tick; the second also stops
 * the time scale to show which clock the wait follows.
 */
using Platform.UI;
using Swordwake.Tests.Platform.UI;
using Utils.Buttons;

namespace Swordwake.Tests.UI.Game;

public class ButtonCooldownTests
{
    [Fact]
    public void A_second_press_within_the_cooldown_is_impossible_and_the_button_comes_back_after_it()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var image = scene.ImageBox(canvas.gameObject, "play", 100, 100, 60, 30);
        var button = image.gameObject.AddComponent<Button>();
        var cooldown = image.gameObject.AddComponent<ButtonCooldown>();
        cooldown.cooldownTime = 0.5f;
        var presses = 0;
        button.onClick.AddListener(() => presses++);
        // The cooldown hangs on the same click as the counter, so the first press itself shuts out
        // the second.
        button.onClick.AddListener(cooldown.StartCooldown);
        var at = image.GetScreenRect().center;

        scene.Tap(at);
        scene.Tap(at);
        Assert.Equal(1, presses);
        Assert.False(button.interactable);
        // A press made in code is refused too, not just a tap.
        Assert.False(button.Press());

        scene.Tick(30);
        Assert.True(button.interactable);
        scene.Tap(at);
        Assert.Equal(2, presses);
    }

    [Fact]
    public void The_cooldown_waits_on_game_time()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var image = scene.ImageBox(canvas.gameObject, "play", 100, 100, 60, 30);
        var button = image.gameObject.AddComponent<Button>();
        var cooldown = image.gameObject.AddComponent<ButtonCooldown>();
        cooldown.cooldownTime = 0.5f;

        cooldown.StartCooldown();
        scene.Engine.Time.timeScale = 0f;
        // Twice the ticks that ended the cooldown above change nothing while game time stands
        // still.
        scene.Tick(60);
        Assert.False(button.interactable);

        scene.Engine.Time.timeScale = 1f;
        scene.Tick(31);
        Assert.True(button.interactable);
    }
}
