/*
 * Plays sounds through the AudioManager of a RegistryWorld and reads back what was set on each
 * sound's source. The Plays dictionary names the calls under test, and the first theory runs them
 * under different settings of the music and effects switches. The later tests change a switch or
 * the music volume after a sound has started, which shows what reaches a sound already playing and
 * what waits for its next play. The last theory checks the switch events themselves, with
 * Subscribe and Unsubscribe mapping a SwitchEvent to the matching registry call.
 */
using Sounds;

namespace Swordwake.Tests.Audio;

/// <summary>A sound's volume is the caller's volume times its switch, read at every play.</summary>
public class SoundVolumeTests
{
    /// <summary>The registry's named plays and what each must set on its sound's source.</summary>
    private static readonly Dictionary<string, (Action<AudioManager> Play, string Sound, float Volume, float Pitch, bool Loop)> Plays = new()
    {
        ["game music"] = (a => a.PlayGameMusic(), "Music Loop", 0.5f, 1f, true),
        ["menu ambiance"] = (a => a.PlayMenuAmbiance(), "Menu Ambiance", 1f, 1f, true),
        ["button"] = (a => a.PlayButtonPressedSound(), "Menu Click", 0.5f, 1f, false),
        ["game over"] = (a => a.PlayGameOver(), "Game Over", 0.45f, 1f, false),
        ["coin"] = (a => a.PlaySound("Coin", 0.35f, 1f, false), "Coin", 0.35f, 1f, false),
        ["bird flock"] = (a => a.PlaySound("Bird Flock", 0.125f, 0.8f, false), "Bird Flock", 0.125f, 0.8f, false),
        ["enemy hit 2"] = (a => a.PlayEnemyHit(1, 0.7f), "Enemy Hit 2", 0.6f, 0.7f, false),
    };

    /// <summary>
    /// Each row gives the play, the music switch, the effects switch and the resulting volume.
    /// Music follows the first switch only and effects the second only: "enemy hit 2" asks for 0.6,
    /// so with effects at 0 it gets 0, and with music at 0 it keeps 0.6.
    /// </summary>
    [Theory]
    [InlineData("game music", 1, 1, 0.5f)]
    [InlineData("game music", 0, 1, 0f)]
    [InlineData("game music", 1, 0, 0.5f)]
    [InlineData("menu ambiance", 0, 1, 0f)]
    [InlineData("menu ambiance", 1, 0, 1f)]
    [InlineData("button", 1, 1, 0.5f)]
    [InlineData("button", 1, 0, 0f)]
    [InlineData("button", 0, 1, 0.5f)]
    [InlineData("game over", 1, 1, 0.45f)]
    [InlineData("coin", 1, 1, 0.35f)]
    [InlineData("coin", 1, 0, 0f)]
    [InlineData("coin", 0, 1, 0.35f)]
    [InlineData("bird flock", 1, 1, 0.125f)]
    [InlineData("enemy hit 2", 1, 0, 0f)]
    [InlineData("enemy hit 2", 0, 1, 0.6f)]
    public void A_play_sets_volume_to_its_switch_times_the_callers_volume(string play, int music, int soundFx, float volume)
    {
        using var world = new RegistryWorld(music, soundFx);
        // PlayEnemyHit counts from zero, so index 1 is "Enemy Hit 2"; its second argument is the
        // pitch, and the volume of 0.6 comes from the method.
        var expected = Plays[play];

        expected.Play(world.Audio);

        var source = world.Source(expected.Sound);
        // Holds for the rows with a volume of 0 too: a switched-off sound is still started, only
        // silently.
        Assert.True(source.isPlaying);
        Assert.Equal(volume, source.volume, 5);
        Assert.Equal(expected.Pitch, source.pitch, 5);
        Assert.Equal(expected.Loop, source.loop);
    }

    [Fact]
    public void Switching_effects_on_does_not_raise_an_effect_already_playing_but_the_next_play_is_heard()
    {
        using var world = new RegistryWorld(soundFx: 0);
        world.Audio.PlaySound("Coin", 0.35f, 1f, false);
        Assert.Equal(0f, world.Source("Coin").volume);

        // The volume was worked out when the coin was played, so turning the switch on leaves the
        // running source at 0.
        world.Config.SoundFx = 1;
        Assert.True(world.Source("Coin").isPlaying);
        Assert.Equal(0f, world.Source("Coin").volume);

        // The replay reads the switch again: 0.35 times 1.
        world.Audio.PlaySound("Coin", 0.35f, 1f, false);
        Assert.Equal(0.35f, world.Source("Coin").volume, 5);
    }

    [Fact]
    public void Switching_music_on_while_it_plays_brings_it_to_its_default_volume_and_the_next_start_sets_half()
    {
        using var world = new RegistryWorld(music: 0);
        world.Entry("Music Loop").defaultVolume = 0.8f; // unlike the 0.5 it is played at, so the two show apart
        // The main menu's music switch callbacks, as the menu subscribes them.
        world.Audio.SubscribeOnMusicEnabled(() => world.Audio.SetMusicVolume(1));
        // Both callbacks have to be in place before Config.Music changes below, since setting it
        // raises the events that run them.
        world.Audio.SubscribeOnMusicDisabled(() => world.Audio.SetMusicVolume(0));

        world.Audio.PlayGameMusic();
        Assert.Equal(0f, world.Source("Music Loop").volume);

        // Raises the enabled event, whose callback sets the music volume to 1: 0.8 times 1 is 0.8.
        world.Config.Music = 1;
        Assert.Equal(0.8f, world.Source("Music Loop").volume, 5);

        // A new start ignores defaultVolume and takes the 0.5 that PlayGameMusic asks for.
        world.Audio.PlayGameMusic();
        Assert.Equal(0.5f, world.Source("Music Loop").volume, 5);

        // The volume drops to 0 without stopping the source, so the loop carries on and can be
        // brought back by volume alone.
        world.Config.Music = 0;
        Assert.Equal(0f, world.Source("Music Loop").volume);
        Assert.True(world.Source("Music Loop").isPlaying);
    }

    [Fact]
    public void The_music_volume_moves_the_music_sounds_only()
    {
        using var world = new RegistryWorld();
        world.Audio.PlayGameMusic();
        world.Audio.PlaySound("Coin", 0.35f, 1f, false);

        world.Audio.SetMusicVolume(0.5f);

        Assert.Equal(world.Entry("Music Loop").defaultVolume * 0.5f, world.Source("Music Loop").volume, 5);
        // Menu Ambiance was never started here, so SetMusicVolume has to reach music sounds
        // whether or not they are playing.
        Assert.Equal(world.Entry("Menu Ambiance").defaultVolume * 0.5f, world.Source("Menu Ambiance").volume, 5);
        Assert.Equal(0.35f, world.Source("Coin").volume, 5);
    }

    [Theory]
    [InlineData(SwitchEvent.MusicOn)]
    [InlineData(SwitchEvent.MusicOff)]
    [InlineData(SwitchEvent.FxOn)]
    [InlineData(SwitchEvent.FxOff)]
    public void Setting_a_switch_raises_its_own_event_and_a_removed_callback_hears_nothing(SwitchEvent which)
    {
        // The on and off cases start from the same settings, so one of each pair assigns the value
        // already held; the event must be raised even then.
        using var world = new RegistryWorld();
        var heard = new List<SwitchEvent>();
        // Listens to all four events, so a switch that also raised a neighbour's event would leave
        // a second entry in the list. Each pass has its own e for the callback to capture.
        foreach (var e in Enum.GetValues<SwitchEvent>()) Subscribe(world.Audio, e, () => heard.Add(e));
        var removed = 0;
        void Removed() => removed++;
        Subscribe(world.Audio, which, Removed);
        // Passing Removed again makes an equal delegate, as delegates compare by target and
        // method, so it matches the one subscribed above.
        Unsubscribe(world.Audio, which, Removed);

        switch (which)
        {
            case SwitchEvent.MusicOn: world.Config.Music = 1; break;
            case SwitchEvent.MusicOff: world.Config.Music = 0; break;
            case SwitchEvent.FxOn: world.Config.SoundFx = 1; break;
            case SwitchEvent.FxOff: world.Config.SoundFx = 0; break;
        }

        Assert.Equal(new[] { which }, heard);
        Assert.Equal(0, removed);
    }

    public enum SwitchEvent { MusicOn, MusicOff, FxOn, FxOff }

    /// <summary>
    /// A new SwitchEvent value needs a case here, in Unsubscribe and in the theory's own switch,
    /// because the theory subscribes to every value of the enum.
    /// </summary>
    private static void Subscribe(AudioManager audio, SwitchEvent e, Action callback)
    {
        switch (e)
        {
            case SwitchEvent.MusicOn: audio.SubscribeOnMusicEnabled(callback); break;
            case SwitchEvent.MusicOff: audio.SubscribeOnMusicDisabled(callback); break;
            case SwitchEvent.FxOn: audio.SubscribeOnFxEnabled(callback); break;
            case SwitchEvent.FxOff: audio.SubscribeOnFxDisabled(callback); break;
        }
    }

    private static void Unsubscribe(AudioManager audio, SwitchEvent e, Action callback)
    {
        switch (e)
        {
            case SwitchEvent.MusicOn: audio.UnsubscribeOnMusicEnabled(callback); break;
            case SwitchEvent.MusicOff: audio.UnsubscribeOnMusicDisabled(callback); break;
            case SwitchEvent.FxOn: audio.UnsubscribeOnFxEnabled(callback); break;
            case SwitchEvent.FxOff: audio.UnsubscribeOnFxDisabled(callback); break;
        }
    }
}
