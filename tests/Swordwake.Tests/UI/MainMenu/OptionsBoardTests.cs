/*
 * Exercises the options board from its buttons through to what each setting changes: label text,
 * audio gains, screen flashes, camera shake and stored preferences. OpenBoard leads most tests in
 * through the gear, and PressTimes then steps a setting to the value under test. Effects are
 * measured on the running scene, by rendering audio or reading the white screen and camera offsets
 * frame by frame. The restart test builds two worlds in turn over one folder, so the second can
 * know the settings only from what the first stored.
 */
using Game.Systems;
using global::Platform.Effects;
using global::Platform.Services;
using global::Platform.UI;
using Sounds;
using Swordwake.Tests.Audio;
using Swordwake.Tests.Game.Scene;
using Swordwake.Tests.Platform.Services;
using UI.MainMenu;

namespace Swordwake.Tests.UI.MainMenu;

/// <summary>The options board behind the gear, in the real scene: every option says what it is set to, does it, and is still set after a restart.</summary>
public sealed class OptionsBoardTests
{
    private const int SlideFrames = 20;

    private static OptionsBoard Board(GameSceneWorld world) => world.Game.uiManager.mainMenuUIManager.optionsBoard!;

    private static PlayerOptions Options(GameSceneWorld world) => world.Game.GetComponent<PlayerOptions>()!;

    /// <summary>
    /// The board is two presses deep: the gear first reveals the button that opens it. Each press
    /// waits until its button is ready.
    /// </summary>
    private static void OpenBoard(GameSceneWorld world)
    {
        world.PressWhenReady("Options Button", SlideFrames);
        world.PressWhenReady("More Options Button", SlideFrames);
        Assert.True(Board(world).IsShown);
    }

    private static void PressTimes(GameSceneWorld world, string button, int times)
    {
        for (var i = 0; i < times; i++) world.Press(button);
    }

    /// <summary>
    /// Volumes move by 10% and stop at both ends, so 12 presses down still read 0% and one press up
    /// from full stays 100%. Shake goes round in three steps, so its third press is back at FULL.
    /// </summary>
    [Theory]
    [InlineData("Music Down Button", 1, "Music Value", "90%")]
    [InlineData("Music Down Button", 10, "Music Value", "0%")]
    [InlineData("Music Down Button", 12, "Music Value", "0%")]
    [InlineData("Effects Down Button", 3, "Effects Value", "70%")]
    [InlineData("Effects Up Button", 1, "Effects Value", "100%")]
    [InlineData("Flash Button", 1, "Flash Button", "REDUCED")]
    [InlineData("Flash Button", 2, "Flash Button", "FULL")]
    [InlineData("Shake Button", 1, "Shake Button", "HALF")]
    [InlineData("Shake Button", 2, "Shake Button", "OFF")]
    [InlineData("Shake Button", 3, "Shake Button", "FULL")]
    [InlineData("Fullscreen Button", 1, "Fullscreen Button", "ON")]
    [InlineData("Pixel Perfect Button", 1, "Pixel Perfect Button", "ON")]
    public void Each_button_clicks_and_the_board_says_the_new_value(string button, int presses, string shownOn, string shown)
    {
        using var world = new GameSceneWorld();
        OpenBoard(world);
        var log = SoundLog.Start(world);
        // Marked after the board is open, so the clicks made on the way in are not counted.
        var mark = log.Mark;

        PressTimes(world, button, presses);

        // Each press must click even when the value cannot move: 12 presses down give 12 clicks,
        // though the last two change nothing.
        Assert.Equal(presses, log.Since(mark).Count(p => p.Name == SoundNames.MENU_CLICK));
        // For volumes the text sits on a separate value label, while the other options show it on
        // the button itself.
        var text = world.Engine.Behaviours.First(b => b.gameObject.name == shownOn).GetComponentInChildren<Text>()!;
        Assert.Equal(shown, text.text);
    }

    [Fact]
    public void The_defaults_keep_the_game_as_it_was()
    {
        using var world = new GameSceneWorld();
        var options = Options(world);

        // Volumes are held as whole steps from 0 to 10, so 10 here matches a group gain of 1
        // below.
        Assert.Equal((10, 10, false, PlayerOptions.SHAKE_FULL, false), (options.MusicVolume, options.EffectsVolume, options.FlashReduction, options.ShakeStrength, options.Fullscreen));
        Assert.Equal(1f, world.Engine.Audio.GroupGain(AudioManager.MUSIC_GROUP));
        Assert.Equal(1f, world.Engine.Audio.GroupGain(AudioManager.EFFECTS_GROUP));
        Assert.Equal(1f, CameraShaker.Of(world.Engine)!.strength);
    }

    /// <summary>The mix of one sound from the same point of its clip, so two renders differ only by the gains.</summary>
    private static float[] MixOf(GameSceneWorld world, string sound)
    {
        AudioManager.Instance!.sounds.Single(s => s.name == sound).source!.time = 0.05f;
        var mix = new float[2048];
        world.Engine.Audio.RenderFloat(mix);
        return mix;
    }

    [Theory]
    [InlineData(SoundNames.MUSIC_LOOP, "Music Down Button", true)]
    [InlineData(SoundNames.MENU_AMBIANCE, "Music Down Button", true)]
    [InlineData(SoundNames.THUNDER_BLAST, "Effects Down Button", false)]
    public void A_volume_step_scales_its_own_sounds_on_the_output_and_leaves_the_others(string sound, string button, bool music)
    {
        using var world = new GameSceneWorld();
        OpenBoard(world);
        var audio = AudioManager.Instance!;
        // The limiter would ease loud moments; here only the gains may differ between the two mixes.
        world.Engine.Audio.limiter = false;
        // Silences the scene's own sounds so that the mix holds only the one being tested. The
        // same is done before the second mix.
        audio.StopAllSounds();
        audio.PlaySound(sound, 1f, 1f, true);
        var full = MixOf(world, sound);
        // Guards the comparison below, which would also succeed on two silent mixes.
        Assert.True(full.Max(MathF.Abs) > 0.01f, $"{sound} is heard at full volume");

        // Four steps down from 10 leave 6, which is where the 0.6 in the checks comes from.
        PressTimes(world, button, 4);
        audio.StopAllSounds();
        audio.PlaySound(sound, 1f, 1f, true);
        var lower = MixOf(world, sound);

        for (var i = 0; i < full.Length; i++) Assert.Equal(full[i] * 0.6f, lower[i], 3);
        // The group that was not touched must stay at 1, which shows the two volumes are
        // independent.
        Assert.Equal(music ? 0.6f : 1f, world.Engine.Audio.GroupGain(AudioManager.MUSIC_GROUP), 4);
        Assert.Equal(music ? 1f : 0.6f, world.Engine.Audio.GroupGain(AudioManager.EFFECTS_GROUP), 4);
    }

    /// <summary>
    /// All five flashes asked for must show at full strength. With reduction on, two of them are
    /// dropped and the rest peak at a third.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 5)]
    [InlineData(true, 1f / 3f, 3)]
    public void Reduced_flashes_are_a_third_as_bright_and_never_more_than_three_a_second(bool reduced, float brightest, int flashes)
    {
        using var world = new GameSceneWorld();
        OpenBoard(world);
        if (reduced) world.Press("Flash Button");
        var misc = world.Game.uiManager.miscUIManager;

        var started = 0;
        var highest = 0f;
        var wasDark = true;
        for (var frame = 0; frame < 80; frame++)
        {
            // Five flashes asked for within one second, each over before the next.
            if (frame % 14 == 0 && frame < 70) misc.WhiteBlink();
            world.Step();
            var alpha = misc.whiteScreen.color.a;
            highest = MathF.Max(highest, alpha);
            // Counts only the change from dark to lit, so a flash lasting many frames adds one. It
            // relies on the screen going dark between flashes.
            if (wasDark && alpha > 0.01f) started++;
            wasDark = alpha <= 0.01f;
        }

        Assert.Equal(brightest, highest, 3);
        Assert.Equal(flashes, started);
    }

    [Fact]
    public void Reduced_lightning_never_lights_the_whole_sky()
    {
        using var world = new GameSceneWorld();
        OpenBoard(world);
        world.Press("Flash Button");
        var background = world.Game.backgroundManager;
        background.rainParticles!.SetActive(true);
        var sky = background.background!;
        var misc = world.Game.uiManager.miscUIManager;

        background.Thunder();
        var highest = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            world.Step();
            // Checked on each frame, since the bright sky could otherwise appear briefly and be
            // gone by the end.
            Assert.NotSame(background.thunderBackground, sky.sprite);
            highest = MathF.Max(highest, misc.whiteScreen.color.a);
        }
        // The lower bound proves the lightning still flashed at all. The upper one is a third plus
        // a little room for float rounding.
        Assert.InRange(highest, 0.01f, 1f / 3f + 1e-4f);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0f)]
    public void The_shake_strength_scales_every_shake_of_the_camera(int presses, float factor)
    {
        using var world = new GameSceneWorld();
        OpenBoard(world);
        PressTimes(world, "Shake Button", presses);
        var shaker = CameraShaker.Of(world.Engine)!;

        shaker.ShakeOnce(4f, 10f, 0.05f, 0.5f, System.Numerics.Vector3.One, System.Numerics.Vector3.One);
        var moved = 0f;
        for (var frame = 0; frame < 12; frame++)
        {
            world.Step();
            // Adds up the raw offsets of the running shakes, before the strength is applied. With
            // HALF, a raw X of 0.2 must reach the camera as 0.1.
            var made = shaker.Shakes.Aggregate(System.Numerics.Vector3.Zero, (sum, s) => sum + s.PositionOffset);
            Assert.Equal(made.X * factor, shaker.ShakeOffset.X, 4);
            Assert.Equal(made.Y * factor, shaker.ShakeOffset.Y, 4);
            moved = MathF.Max(moved, made.Length());
        }
        // Needed above all for a factor of 0, where the comparisons would also hold if no shake
        // had happened.
        Assert.True(moved > 0.1f, "the shake moves the camera before the strength is applied");
    }

    [Fact]
    public void Every_option_is_still_set_after_a_restart_on_the_same_data_folder()
    {
        // Declared before both worlds so that it outlives them and the second finds the files of
        // the first.
        using var folder = new TempFolder();
        // Gives the engine preferences kept in files in the shared folder. Both worlds must use
        // it, or the second would have nothing to read back.
        void RealPreferences(global::Platform.Engine.Engine engine, string _) =>
            engine.Preferences = new FilePreferences(new DesktopFileSystem(), () => folder.Path);

        // The block disposes of the first world before the second is built, as a real restart
        // would.
        using (var first = new GameSceneWorld(installStores: RealPreferences))
        {
            OpenBoard(first);
            PressTimes(first, "Music Down Button", 3);
            PressTimes(first, "Effects Down Button", 5);
            first.Press("Flash Button");
            first.Press("Shake Button");
            first.Press("Fullscreen Button");
            first.Press("Pixel Perfect Button");
        }

        using var second = new GameSceneWorld(installStores: RealPreferences);
        var options = Options(second);
        // Three steps down from 10 leave 7 for music, and five leave 5 for effects. The other
        // options were pressed once each.
        Assert.Equal((7, 5, true, PlayerOptions.SHAKE_HALF, true, true),
            (options.MusicVolume, options.EffectsVolume, options.FlashReduction, options.ShakeStrength, options.Fullscreen, options.PixelPerfect));
        // The stored value must also reach the mixer at start, without the board being opened.
        Assert.Equal(0.7f, second.Engine.Audio.GroupGain(AudioManager.MUSIC_GROUP), 4);
        Assert.True(second.Engine.Screen.WholeScaleOnly && second.Engine.Screen.Fullscreen);
        // The music on/off setting has a key of its own, and lowering the volume must not switch
        // it off.
        Assert.Equal(1, second.Engine.Preferences.GetInt(ConfigManager.MUSIC_KEY, 1));
    }
}
