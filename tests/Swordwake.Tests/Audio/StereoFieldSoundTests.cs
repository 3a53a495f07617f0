/*
 * Runs the real game scene with a chosen kind of enemy and checks where each sound sits between
 * left and right. SoundLog.StartRun gives the world and a log of plays; a test takes log.Mark,
 * makes something happen, then asks the log for plays after that mark. Pans are compared with
 * StereoField's own functions, and their sign is checked separately so that a shared mistake in
 * direction would show. Two tests go on to the mixer's output, one for clipping and one for the
 * loudness of each channel.
 */
using Game.Enemies;
using Game.Managers;
using Game.Systems;
using global::Platform.Audio;
using Sounds;
using Swordwake.Tests.Game.Scene;
using static Sounds.SoundNames;

namespace Swordwake.Tests.Audio;

/// <summary>
/// The fight heard in stereo in the real game scene: a kill, a death, a footstep and a blast are heard on
/// the side they happen on, at the volume and pitch the game gives; the menu and the music stay centred.
/// </summary>
public sealed class StereoFieldSoundTests
{
    [Theory]
    [InlineData(WaveManager.EnemyType.Knight)]
    [InlineData(WaveManager.EnemyType.Monster)]
    public void Kills_on_the_right_and_on_the_left_are_heard_on_their_side_and_the_menu_and_music_stay_centred(WaveManager.EnemyType kind)
    {
        var (world, log) = SoundLog.StartRun(kind);
        using var _ = world;

        // The order is part of the test: the first enemy killed must come from the right and the
        // second from the left.
        foreach (var right in new[] { true, false })
        {
            // Taken before the kill, so that the second pass does not count the first kill's
            // sounds.
            var mark = log.Mark;
            var enemy = world.KillNextEnemy();
            Assert.Equal(right, enemy.Rotation == Enemy.FlippedRotation);

            var slash = Assert.Single(log.Of(SWORD_SLASH, mark));
            Assert.Equal(StereoField.StrikePan(right), slash.Pan);
            // Gathers every sound a death may make, so the same check serves kinds that die with
            // different sounds.
            var deathSounds = ENEMY_HITS.Append(GHOST_KILL).SelectMany(name => log.Of(name, mark)).ToList();
            Assert.NotEmpty(deathSounds);
            Assert.All(deathSounds, play =>
            {
                Assert.Equal(StereoField.PanAt(enemy.transform.position.X), play.Pan);
                Assert.True(right ? play.Pan > 0f : play.Pan < 0f, $"{play} from an enemy on the {(right ? "right" : "left")}");
            });
            // The play as logged and the live source must agree on the pan.
            Assert.Equal(slash.Pan, log.Source(SWORD_SLASH).panStereo);
        }

        var centred = log.Plays.Where(p => p.Name is MENU_CLICK or MENU_AMBIANCE or MUSIC_LOOP or SWORD_PULLING or SWORD_PULLED).ToList();
        // These two guard the check below, which would pass on an empty list.
        Assert.Contains(centred, p => p.Name == MENU_CLICK);
        Assert.Contains(centred, p => p.Name == MUSIC_LOOP);
        Assert.All(centred, play => Assert.Equal(0f, play.Pan));
    }

    [Theory]
    // the fight's one-sided sounds at the volumes the game plays them at
    [InlineData(SWORD_SLASH, 0.6f)]
    [InlineData(POWER_ATTACK_HIT, 0.6f)]
    [InlineData(ENEMY_HIT_1, 0.6f)]
    [InlineData(ENEMY_HIT_2, 0.6f)]
    [InlineData(ENEMY_HIT_3, 0.6f)]
    [InlineData(GHOST_KILL, 1f)]
    [InlineData(BOOM, 1f)]
    public void A_sound_panned_as_far_as_the_field_goes_is_not_clipped_on_its_near_side(string name, float volume)
    {
        foreach (var pan in new[] { -StereoField.MAX_PAN, StereoField.MAX_PAN })
        {
            // A new world for each side, so the clipped count starts afresh and a sound from the
            // first side cannot add to the second.
            using var world = new RegistryWorld(table: global::Content.Sounds.SoundBank.CreateTable);
            world.Audio.PlaySound(name, volume, 1f, false, pan);
            world.Render(AudioMixer.SampleRate / 2);
            Assert.Equal(0, world.Engine.Audio.ClippedSampleCount);
        }
    }

    [Fact]
    public void A_kill_on_the_right_comes_out_louder_in_the_right_channel_of_the_mix()
    {
        var (world, log) = SoundLog.StartRun(WaveManager.EnemyType.Knight);
        using var _ = world;
        // The music is centred and would add equally to both channels, hiding the difference the
        // kill makes.
        world.Game.GetComponent<ConfigManager>()!.Music = 0;
        var mixer = world.Engine.Audio;
        // Left and right samples alternate, so four times the sample rate is two seconds of sound.
        mixer.RenderFloat(new float[AudioMixer.SampleRate * 4]); // what played before the kill has gone by
        var mark = log.Mark;

        world.KillNextEnemy();
        Assert.NotEmpty(log.Of(SWORD_SLASH, mark));
        // A fifth of a second, with two samples per frame.
        var mix = new float[AudioMixer.SampleRate / 5 * 2];
        mixer.RenderFloat(mix);

        double left = 0, right = 0;
        for (var i = 0; i < mix.Length; i += 2)
        {
            // Summed squares give each channel's energy, so the 1.5 demanded below is about 1.22
            // times in amplitude.
            left += mix[i] * mix[i];
            right += mix[i + 1] * mix[i + 1];
        }
        Assert.True(right > 0.0, "the kill made no sound");
        Assert.True(right > 1.5 * left, $"right energy {right:F3}, left {left:F3}");
    }

    [Fact]
    public void A_dwarfs_blast_and_its_footsteps_are_heard_on_its_side()
    {
        var (world, log) = SoundLog.StartRun(WaveManager.EnemyType.Dwarf);
        using var _ = world;
        Dwarf? dwarf = null;
        // The front enemy may be absent or of another kind; the cast gives null for both, and the
        // run goes on until a dwarf stands there.
        world.RunUntil(() => (dwarf = world.FrontEnemy(right: true) as Dwarf) is not null, 5, "the first dwarf");
        // Footsteps play from sources on the dwarf itself, so they are read there and not from the
        // log.
        var steps = dwarf!.GetComponents<AudioSource>();
        world.RunUntil(() => steps.Any(s => s.isPlaying), 60, "the dwarf's first step");
        // Compared to two decimals only, whereas the blast's pan below must match exactly.
        Assert.All(steps.Where(s => s.isPlaying), step => Assert.Equal(StereoField.PanAt(dwarf.transform.position.X), step.panStereo, 2));
        Assert.True(steps.First(s => s.isPlaying).panStereo > 0f);
        var mark = log.Mark;

        var boom = log.RunUntilPlayed(BOOM, mark, 300);

        // Passing the play's own pitch back leaves the pitch open; only the volume and the lack of
        // looping are tested.
        SoundLog.AssertPlay(boom, 1f, boom.Pitch, loop: false);
        Assert.Equal(StereoField.PanAt(dwarf.transform.position.X), boom.Pan);
        Assert.True(boom.Pan > 0f, $"{boom} from a dwarf on the right");
    }
}
