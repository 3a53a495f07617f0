/*
 * Checks SoundBank's table against hand-written name lists, then measures how the clips themselves
 * sound. The two name arrays feed both the set comparisons and the theories, so a sound added to
 * the game has to be added here as well. Some tests read the clips' samples directly, one plays
 * each table entry through a RegistryWorld and measures what is rendered, and the last runs the
 * real game scene. The tables are made afresh on each call while the clips come from one shared
 * synthesis.
 */
using Content.Sounds;
using global::Platform.Audio;
using Sounds;
using Swordwake.Tests.Game.Scene;
using Swordwake.Tests.Platform.Audio;

namespace Swordwake.Tests.Audio;

/// <summary>The game's own table: every name the game plays, each with a clip a player can hear.</summary>
public class SoundTableTests
{
    private static readonly string[] MusicNames = { "Menu Ambiance", "Music Loop" };

    /// <summary>
    /// The order within the Enemy Hit and Enemy Step names matters: they are compared unsorted with
    /// SoundNames.ENEMY_HITS and ENEMY_STEPS. The other comparisons sort both sides first.
    /// </summary>
    private static readonly string[] EffectNames =
    {
        "Menu Click", "Menu Appear", "Game Over", "Player Death", "Sword Pulling", "Sword Pulled",
        "Power Attack Kill", "Sword Slash", "Power Attack Hit", "Enemy Hit 1", "Enemy Hit 2", "Enemy Hit 3",
        "Enemy Step 1", "Enemy Step 2", "Enemy Step 3", "Boom", "Ghost Kill", "Coin", "Equip Item",
        "Unequip Item", "Unlock Life", "Thunder Blast", "Bird Flock",
    };

    public static TheoryData<string> Names => new(MusicNames.Concat(EffectNames));

    public static TheoryData<string> Effects => new(EffectNames);

    [Fact]
    public void The_table_holds_exactly_the_names_the_game_plays_once_each_with_their_switch()
    {
        var table = SoundBank.CreateTable();

        // Sorting both sides keeps duplicates, so a name entered twice fails just as a missing one
        // does, while the table's own order stays free.
        Assert.Equal(MusicNames.Concat(EffectNames).Order(), table.Select(s => s.name).Order());
        Assert.Equal(MusicNames.Order(), table.Where(s => s.soundType == SoundType.Music).Select(s => s.name).Order());
        Assert.All(table, s => Assert.InRange(s.defaultVolume, 0.1f, 1f));
    }

    [Fact]
    public void The_names_the_game_plays_by_are_exactly_the_tables()
    {
        // IsLiteral keeps the const fields only, so the ENEMY_HITS and ENEMY_STEPS arrays are
        // passed over. The cast means a public constant that is not a string would throw here.
        var names = typeof(SoundNames).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);

        Assert.Equal(MusicNames.Concat(EffectNames).Order(), names.Order());
        Assert.Equal(EffectNames.Where(n => n.StartsWith("Enemy Hit", StringComparison.Ordinal)), SoundNames.ENEMY_HITS);
        Assert.Equal(EffectNames.Where(n => n.StartsWith("Enemy Step", StringComparison.Ordinal)), SoundNames.ENEMY_STEPS);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_name_plays_its_own_clip_on_its_own_source_heard_without_clipping(string name)
    {
        using var world = new RegistryWorld(table: SoundBank.CreateTable);
        Assert.DoesNotContain(world.Engine.Logger.Lines, l => l.StartsWith("[error]", StringComparison.Ordinal));

        world.Audio.PlaySound(name, 1f, 1f, false);

        Assert.Equal(new[] { name }, world.Playing);
        Assert.Same(world.Audio.GetClipWithName(name), world.Source(name).clip);
        var pcm = world.Render(AudioMixer.SampleRate / 4);
        // The lower bound is 1/40 s of sound within the 1/4 s rendered, so at least a tenth of it
        // must be audible.
        Assert.InRange(AudioRig.SoundingFrames(pcm), AudioMixer.SampleRate / 40, pcm.Length / 2);
        Assert.InRange(world.Engine.Audio.PeakLevel, 0.05f, 0.95f);
        Assert.Equal(0, world.Engine.Audio.ClippedSampleCount);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_short_and_begins_and_ends_without_a_click(string name)
    {
        var clip = SoundBank.Clips[name];
        var data = clip.GetData();

        Assert.InRange(clip.length, 0.05f, 4f);
        Assert.InRange(MathF.Abs(data[0]), 0f, 0.02f);
        // The end is held ten times closer to zero than the start, 0.002 against 0.02.
        Assert.InRange(MathF.Abs(data[^1]), 0f, 0.002f);
    }

    [Theory]
    [InlineData("Music Loop", 20f)]
    [InlineData("Menu Ambiance", 10f)]
    public void A_music_loop_is_long_and_joins_its_end_to_its_start_without_a_click(string name, float minimumSeconds)
    {
        var clip = SoundBank.Clips[name];
        var data = clip.GetData();
        var channels = clip.channels;

        Assert.InRange(clip.length, minimumSeconds, 60f);
        // Across the seam the wave moves no more than it does from one frame to the next inside the loop.
        var typicalStep = Enumerable.Range(1, clip.samples - 1)
            .Select(f => MathF.Abs(data[f * channels] - data[(f - 1) * channels]))
            .Order().ElementAt((int)(0.999 * (clip.samples - 1)));
        // Each channel's jump from last frame to first is held to a limit taken from the first
        // channel. That limit is the step at the 99.9% mark of the sorted steps, so with 100,000
        // steps about a hundred larger ones are ignored and a few sharp transients cannot loosen
        // it.
        for (var c = 0; c < channels; c++)
            Assert.InRange(MathF.Abs(data[c] - data[(clip.samples - 1) * channels + c]), 0f, typicalStep);
    }

    [Fact]
    public void Every_table_is_new_and_shares_the_clips_made_once()
    {
        var first = SoundBank.CreateTable();
        var second = SoundBank.CreateTable();

        // Zip pairs entries by position, so this relies on CreateTable listing its sounds in the
        // same order each time.
        Assert.All(first.Zip(second), pair => Assert.NotSame(pair.First, pair.Second));
        Assert.All(first.Zip(second), pair => Assert.Same(pair.First.clip, pair.Second.clip));
        Assert.Same(SoundBank.Clips, SoundBank.Clips);
    }

    [Fact]
    public async Task Preparing_joins_the_one_synthesis_and_a_cancelled_wait_leaves_it_running()
    {
        using var cancelled = new CancellationTokenSource();
        cancelled.Cancel();

        var waiting = SoundBank.Prepare(cancelled.Token);
        var joined = SoundBank.Prepare();

        // The token is cancelled before the call, yet the clips may already be made by an earlier
        // test, in which case the wait may simply have completed.
        Assert.True(waiting.IsCanceled || waiting.IsCompletedSuccessfully);
        // The limit turns a synthesis that never ends into a failed test instead of a hung run.
        await joined.WaitAsync(TimeSpan.FromMinutes(1));
        // Two music names and 23 effect names.
        Assert.Equal(25, SoundBank.Clips.Count);
    }

    [Fact]
    public void A_recipe_that_fails_leaves_its_sound_silent_and_says_why()
    {
        var broken = SoundRecipe.Effect("Coin", () => throw new InvalidOperationException("no oscillator"));

        // The recipe's delegate throws only when Make runs it, and Make hands the failure back as
        // text beside a silent clip instead of letting the exception out.
        var (clip, failure) = SoundBank.Make(broken);

        Assert.Equal("Coin", clip.name);
        Assert.All(clip.GetData(), v => Assert.Equal(0f, v));
        Assert.Contains("'Coin'", failure);
        Assert.Contains("no oscillator", failure);
    }

    [Fact]
    public void In_the_game_scene_the_menu_ambiance_plays_until_a_run_starts_and_the_music_with_it()
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        var audio = AudioManager.Instance!;
        // The source is looked up at each call, and Single throws if the name is missing or
        // entered twice.
        AudioSource Source(string name) => audio.sounds.Single(s => s.name == name).source!;
        world.Step();
        Assert.True(Source("Menu Ambiance").isPlaying);
        Assert.False(Source("Music Loop").isPlaying);

        world.StartRun();

        Assert.False(Source("Menu Ambiance").isPlaying);
        Assert.True(Source("Music Loop").isPlaying);
        Assert.Equal(0.5f, Source("Music Loop").volume);
    }
}
