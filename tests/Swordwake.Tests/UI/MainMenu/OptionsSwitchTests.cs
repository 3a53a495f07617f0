/*
 * Checks that each on/off switch for music and sound shows the sprites that match its setting, and
 * that a press reaches both the setting and the store. Each test builds its own GameSceneWorld,
 * reads the sprites a switch shows now through Pictures, and compares them with the pair
 * MusicPictures or SoundPictures picks from the menu's own fields. The tests come at the link from
 * three sides: values stored beforehand, presses on the switches, and direct writes to the config
 * manager.
 */
using Game.Systems;
using global::Platform.Drawing;
using global::Platform.Engine;
using global::Platform.UI;
using Sounds;
using Swordwake.Tests.Game.Scene;
using UI.MainMenu;

namespace Swordwake.Tests.UI.MainMenu;

/// <summary>The music and sound switches of the options and the pause menu: their pictures follow the stored settings, and pressing them writes the settings.</summary>
public sealed class OptionsSwitchTests
{
    /// <summary>
    /// Reads both sprites as one tuple, so a single Assert.Equal covers the idle and the pressed
    /// picture together. A key without an Image or a Button fails here with a null reference.
    /// </summary>
    private static (Sprite? normal, Sprite? pressed) Pictures(GameObject key) =>
        (key.GetComponent<Image>()!.sprite, key.GetComponent<Button>()!.spriteState.pressedSprite);

    /// <summary>
    /// Only 1 counts as on; any other value picks the off pair.
    /// </summary>
    private static (Sprite? normal, Sprite? pressed) MusicPictures(MainMenuUIManager menu, int music) =>
        music == 1 ? (menu.onMusicButtonSprite, menu.pressedOnMusicButtonSprte) : (menu.offMusicButtonSprite, menu.pressedOffMusicButtonSprte);

    private static (Sprite? normal, Sprite? pressed) SoundPictures(MainMenuUIManager menu, int sound) =>
        sound == 1 ? (menu.onSoundFxButtonSprite, menu.pressedOnSoundFxButtonSprte) : (menu.offSoundFxButtonSprite, menu.pressedOffSoundFxButtonSprte);

    [Fact]
    public void The_menu_listens_to_the_audio_switches_before_the_settings_are_loaded()
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        // The position in this list stands for the order in which the behaviours are set up, so
        // the test compares indexes rather than watching events.
        var order = world.Engine.Behaviours.ToList();
        int IndexOf<T>() => order.FindIndex(b => b is T);

        Assert.True(IndexOf<AudioManager>() < IndexOf<MainMenuUIManager>());
        Assert.True(IndexOf<MainMenuUIManager>() < IndexOf<ConfigManager>());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void The_switches_show_the_stored_settings_from_the_first_frame(int music, int sound)
    {
        // The values go in through the callback so that they are in the store when the game reads
        // its settings.
        using var world = new GameSceneWorld(firstGamePlayed: true, prepareSettings: store =>
        {
            store.SetInt(ConfigManager.MUSIC_KEY, music);
            store.SetInt(ConfigManager.SOUND_FX_KEY, sound);
        });
        var menu = world.Menu();

        Assert.Equal(MusicPictures(menu, music), Pictures(menu.musicButton));
        Assert.Equal(SoundPictures(menu, sound), Pictures(menu.soundFxButton));
        // Opening the options must leave the pictures as they were, so both pairs are compared
        // again.
        world.Press("Options Button");
        Assert.Equal(MusicPictures(menu, music), Pictures(menu.musicButton));
        Assert.Equal(SoundPictures(menu, sound), Pictures(menu.soundFxButton));

        // The pause menu's switches, which listen only after the settings are read, show them too.
        var hud = world.Game.uiManager.inGameUIManger;
        Assert.Equal(music == 1 ? (hud.onMusicButtonSprite, hud.pressedOnMusicButtonSprte) : (hud.offMusicButtonSprite, hud.pressedOffMusicButtonSprte),
            Pictures(hud.musicButton));
        Assert.Equal(sound == 1 ? (hud.onSoundFxButtonSprite, hud.pressedOnSoundFxButtonSprte) : (hud.offSoundFxButtonSprite, hud.pressedOffSoundFxButtonSprte),
            Pictures(hud.soundFxButton));
    }

    [Theory]
    [InlineData("Music Button", ConfigManager.MUSIC_KEY)]
    [InlineData("Sound Fx Button", ConfigManager.SOUND_FX_KEY)]
    public void A_switch_turns_its_setting_off_and_on_and_the_setting_is_stored_when_the_app_is_left(string name, string key)
    {
        // No settings are prepared, so the test relies on both starting at 1: the first press must
        // give 0 and the second 1.
        using var world = new GameSceneWorld(firstGamePlayed: true);
        var menu = world.Menu();
        var config = world.Game.configManager;
        int Setting() => key == ConfigManager.MUSIC_KEY ? config.Music : config.SoundFx;
        (Sprite?, Sprite?) Expected(int value) => key == ConfigManager.MUSIC_KEY ? MusicPictures(menu, value) : SoundPictures(menu, value);
        var switchKey = key == ConfigManager.MUSIC_KEY ? menu.musicButton : menu.soundFxButton;
        world.Press("Options Button");

        world.Press(name);
        Assert.Equal(0, Setting());
        Assert.Equal(Expected(0), Pictures(switchKey));
        world.Engine.RaiseApplicationPause(true);
        // The fallback is the opposite of the expected value, so a key that was never written
        // would give 1 and fail.
        Assert.Equal(0, world.Preferences.GetInt(key, 1));

        world.Press(name);
        Assert.Equal(1, Setting());
        Assert.Equal(Expected(1), Pictures(switchKey));
        // The second round leaves by losing focus instead of pausing, so each way out has to store
        // the setting.
        world.Engine.RaiseApplicationFocus(false);
        Assert.Equal(1, world.Preferences.GetInt(key, 0));
    }

    [Fact]
    public void The_switch_pictures_follow_a_setting_changed_elsewhere()
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        var menu = world.Menu();
        var config = world.Game.configManager;

        config.Music = 0;
        config.SoundFx = 0;
        Assert.Equal(MusicPictures(menu, 0), Pictures(menu.musicButton));
        Assert.Equal(SoundPictures(menu, 0), Pictures(menu.soundFxButton));

        // Only music goes back on; sound stays at 0, which shows that a change to one setting
        // leaves the other switch's pictures alone.
        config.Music = 1;
        Assert.Equal(MusicPictures(menu, 1), Pictures(menu.musicButton));
        Assert.Equal(SoundPictures(menu, 0), Pictures(menu.soundFxButton));
    }
}
