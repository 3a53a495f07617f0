/*
 * Wakes the sound registry in a RegistryWorld, calls it by sound name and checks the outcome on
 * the sources or in the samples the mixer renders. Two clocks are moved separately: Render
 * advances the playing clips, while Run advances game time, on which tweens and timed sounds
 * depend. Clips are normally markers, a constant 0.5 for 441 frames, so loudness and length can be
 * worked out by hand. The menu ambience starts with the first frame run, so tests that run none
 * hear only what they play.
 */
using global::Platform.Audio;
using Sounds;
using Swordwake.Tests.Platform.Audio;

namespace Swordwake.Tests.Audio;

/// <summary>Playing, stopping, pausing and re-pitching the registry's sounds by name, heard through the mixer.</summary>
public class SoundPlaybackTests
{
    [Fact]
    public void The_registry_starts_the_menu_ambiance_and_asking_again_while_it_plays_does_not_restart_it()
    {
        using var world = new RegistryWorld();
        // The ambience is not playing until a frame has been run.
        world.Run(1);
        var ambiance = world.Source("Menu Ambiance");
        Assert.Equal(new[] { "Menu Ambiance" }, world.Playing);
        Assert.True(ambiance.loop);

        // 300 frames are fewer than the marker's 441, so the position read below cannot have
        // wrapped round the loop; a restart would show as zero.
        world.Render(300);
        world.Audio.PlayMenuAmbiance();
        Assert.Equal(300f / AudioMixer.SampleRate, ambiance.time, 6);

        world.Audio.StopMenuAmbiance();
        Assert.False(ambiance.isPlaying);
        world.Audio.PlayMenuAmbiance();
        Assert.True(ambiance.isPlaying);
        Assert.Equal(0f, ambiance.time);
    }

    [Theory]
    [InlineData(0, "Enemy Hit 1")]
    [InlineData(1, "Enemy Hit 2")]
    [InlineData(2, "Enemy Hit 3")]
    [InlineData(3, null)]
    [InlineData(-1, null)]
    [InlineData(7, null)]
    public void An_enemy_hit_plays_the_sound_of_its_index_and_any_other_index_plays_nothing(int index, string? sound)
    {
        // No frame is run, so the ambience has not started and Playing holds the hit alone, or
        // nothing for an index outside 0 to 2.
        using var world = new RegistryWorld();

        world.Audio.PlayEnemyHit(index, 0.6f);

        Assert.Equal(sound is null ? Array.Empty<string>() : new[] { sound }, world.Playing);
        if (sound is not null) Assert.Equal(0.6f, world.Source(sound).pitch);
    }

    /// <summary>
    /// A source steps through its clip by its pitch. At 0.5 the 441 frames last 882; at 2 it reads
    /// frames 0, 2, up to 440, which makes 221, hence the half rounded down plus one.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.35f, 1, RegistryWorld.MarkerFrames)]
    [InlineData(0.5f, 0.35f, 1, 2 * RegistryWorld.MarkerFrames)] // an octave down and twice as long
    [InlineData(2f, 0.35f, 1, RegistryWorld.MarkerFrames / 2 + 1)]
    [InlineData(1f, 0f, 1, 0)]
    [InlineData(1f, 0.35f, 0, 0)] // effects switched off
    public void A_played_sound_is_heard_for_its_length_over_pitch_at_clip_times_volume(float pitch, float volume, int soundFx, int heardFrames)
    {
        using var world = new RegistryWorld(soundFx: soundFx);
        world.Audio.PlaySound("Coin", volume, pitch, false);

        // 1764 frames outlast the longest case, 882, so every play has ended when isPlaying is
        // read.
        var pcm = world.Render(4 * RegistryWorld.MarkerFrames);

        Assert.Equal(heardFrames, AudioRig.SoundingFrames(pcm));
        // Frame 10 lies inside each audible case; with the marker at 0.5 and volume 0.35 the level
        // there is 0.175.
        if (heardFrames > 0) Assert.Equal(AudioRig.Pcm(RegistryWorld.MarkerLevel * volume), AudioRig.Left(pcm, 10));
        Assert.False(world.Source("Coin").isPlaying); // a silent play still runs its course
    }

    [Fact]
    public void Two_sounds_play_together_and_playing_one_again_restarts_only_it()
    {
        using var world = new RegistryWorld();
        world.Audio.PlaySound("Coin", 1f, 1f, false);
        world.Audio.PlaySound("Boom", 1f, 1f, false);
        world.Render(200);

        world.Audio.PlaySound("Coin", 1f, 1f, false);

        Assert.Equal(0f, world.Source("Coin").time);
        Assert.Equal(200f / AudioMixer.SampleRate, world.Source("Boom").time, 6);
        // Both markers overlap at full volume, so 0.5 and 0.5 add up to 1.
        Assert.Equal(AudioRig.Pcm(2 * RegistryWorld.MarkerLevel), AudioRig.Left(world.Render(1), 0));
    }

    [Fact]
    public void A_paused_sound_is_silent_and_resumes_where_it_stopped()
    {
        const int frames = 44100;
        using var world = new RegistryWorld(table: () =>
        {
            var table = RegistryWorld.MarkerTable();
            // A constant marker sounds the same at every position; a ramp has a level that tells
            // where playback stands.
            table.Single(s => s.name == "Music Loop").clip = AudioRig.Ramp(frames);
            return table;
        });
        world.Audio.PlayGameMusic();
        world.Render(1000);

        world.Audio.PauseSound("Music Loop");
        // Renders far more than was played before the pause, so a source that kept moving silently
        // would resume at the wrong level.
        Assert.True(AudioRig.IsSilent(world.Render(5000)));

        world.Audio.UnPauseSound("Music Loop");
        var resumed = world.Render(1);
        // 1000 frames were heard, numbered from 0, so the next is frame 1000, at the music's
        // volume of 0.5.
        Assert.Equal(AudioRig.Pcm(0.5f * AudioRig.RampValue(1000, frames)), AudioRig.Left(resumed, 0));
    }

    [Theory]
    [InlineData(0f, 1f)]    // slow motion: down to nothing and back
    [InlineData(null, 0.25f)] // the revive: from where each is, down to a quarter
    public void A_table_wide_pitch_tween_reaches_every_source(float? from, float to)
    {
        using var world = new RegistryWorld();
        // Gives one source a pitch of its own, so that the tween without a start value has to
        // begin from each source's own pitch.
        world.Source("Boom").pitch = 0.6f;
        var sources = world.Audio.sounds.Select(s => s.source!).ToArray();
        // Each of the 25 entries must have its own source; a shared one would let the checks below
        // pass without reaching every sound.
        Assert.Equal(25, sources.Distinct().Count());

        if (from is { } start)
        {
            world.Audio.TweenSoundPitch(start, to, 0.5f);
            // The start value is set by the call itself, before any frame is run.
            Assert.All(sources, s => Assert.Equal(start, s.pitch));
        }
        else
        {
            world.Audio.TweenSoundPitch(to, 0.5f);
        }
        var before = sources.Select(s => s.pitch).ToArray();
        world.Run(15);
        // Part way through, each pitch must have left its start and not yet reached the target. In
        // the revive case Boom goes from 0.6 to 0.25, so it must lie between 0.251 and 0.599.
        for (var i = 0; i < sources.Length; i++)
            Assert.InRange(sources[i].pitch, Math.Min(before[i], to) + 1e-3f, Math.Max(before[i], to) - 1e-3f);
        world.Run(15);

        Assert.All(sources, s => Assert.Equal(to, s.pitch));
    }

    [Fact]
    public void At_pitch_zero_a_playing_sound_is_silent_and_holds_its_place_until_the_pitch_rises()
    {
        using var world = new RegistryWorld();
        // Lets the ambience start so that it can be stopped here; otherwise it would start in the
        // later Run and be heard in the last render.
        world.Run(1);
        world.Audio.StopMenuAmbiance();
        world.Audio.PlaySound("Coin", 1f, 1f, false);
        world.Audio.TweenSoundPitch(0f, 1f, 0.5f);

        // 2000 frames would use up the 441-frame marker several times over if it moved at all.
        Assert.True(AudioRig.IsSilent(world.Render(2000)));
        Assert.Equal(0f, world.Source("Coin").time);

        world.Run(30);
        // Run raised the pitch without moving the clip, so the whole marker is still to be heard.
        Assert.Equal(RegistryWorld.MarkerFrames, AudioRig.SoundingFrames(world.Render(4 * RegistryWorld.MarkerFrames)));
    }

    /// <summary>
    /// At 240 frames a second the moments are 72, 252 and 270 exactly. At 60, 0.675 s is 40.5
    /// frames and is reached on frame 41, which moves the last two from 63 and 68 to 64 and 69.
    /// </summary>
    [Theory]
    [InlineData(240, 0, 72, 252, 270)] // every moment falls on a frame: 0, 0.3, 1.05 and 1.125 s
    [InlineData(60, 0, 18, 64, 69)]    // 0.675 s falls between frames, so each later wait starts a half frame late
    public void The_entry_sounds_play_at_their_moments_of_game_time(int fps, int pulling, int pullingAgain, int pulled, int kill)
    {
        using var world = new RegistryWorld();
        var moments = new (string Sound, float Volume, float Pitch, int Frame)[]
        {
            ("Sword Pulling", 0.65f, 0.75f, pulling),
            ("Sword Pulling", 0.75f, 0.55f, pullingAgain),
            ("Sword Pulled", 1f, 1f, pulled),
            ("Power Attack Kill", 0.75f, 0.95f, kill),
        };
        var heardAt = new int?[moments.Length];
        void Listen(int frame)
        {
            for (var i = 0; i < moments.Length; i++)
            {
                var (sound, volume, pitch, _) = moments[i];
                var source = world.Source(sound);
                // Keeps the first frame only. Volume and pitch are compared as well because "Sword
                // Pulling" comes twice from one source and only they tell the two plays apart.
                if (heardAt[i] is null && source.isPlaying && Math.Abs(source.volume - volume) < 1e-5f && Math.Abs(source.pitch - pitch) < 1e-5f)
                    heardAt[i] = frame;
            }
        }

        world.Audio.EntrySoundEffects();
        // The first sound is played by the call itself, so it must be heard before any frame is
        // run.
        Listen(0);
        for (var frame = 1; frame <= kill + 5; frame++)
        {
            world.Run(1, 1.0 / fps);
            Listen(frame);
        }

        Assert.Equal(moments.Select(m => (int?)m.Frame), heardAt);
    }

    [Theory]
    [InlineData("play")]
    [InlineData("pause")]
    [InlineData("resume")]
    [InlineData("clip")]
    public void A_name_missing_from_the_table_is_a_key_error(string operation)
    {
        using var world = new RegistryWorld();
        // The calls are wrapped so that they run inside Assert.Throws; "clip" is served by the
        // last arm.
        Action call = operation switch
        {
            "play" => () => world.Audio.PlaySound("Sword Swipe", 1f, 1f, false),
            "pause" => () => world.Audio.PauseSound("Sword Swipe"),
            "resume" => () => world.Audio.UnPauseSound("Sword Swipe"),
            _ => () => world.Audio.GetClipWithName("Sword Swipe"),
        };
        Assert.Throws<KeyNotFoundException>(call);
    }

    [Fact]
    public void Two_entries_with_one_name_make_the_wake_fail_on_that_name()
    {
        using var world = new RegistryWorld(table: () =>
        {
            var table = RegistryWorld.MarkerTable();
            return table.Append(new Sound { name = "Coin", clip = RegistryWorld.Marker("Coin") }).ToArray();
        });
        // The registry woke in the constructor, so the error is already logged. The expectation
        // only has to be made before Dispose, where the errors are checked.
        world.ExpectError("'Coin' twice", "the table holds a name twice on purpose");

        var errors = world.Engine.Logger.Lines.Where(l => l.StartsWith("[error]", StringComparison.Ordinal)).ToList();
        Assert.Single(errors);
        Assert.Contains("'Coin' twice", errors[0]);
    }

    [Fact]
    public void Stopping_every_sound_silences_the_mix()
    {
        using var world = new RegistryWorld();
        world.Audio.PlayGameMusic();
        world.Audio.PlaySound("Boom", 1f, 1f, false);
        world.Audio.PlayEnemyHit(0, 1f);

        world.Audio.StopAllSounds();

        Assert.Empty(world.Playing);
        // 100 frames are fewer than a marker's 441, so the silence comes from the stop and not
        // from clips that ran out.
        Assert.True(AudioRig.IsSilent(world.Render(100)));
    }
}
