using Sounds;
using static Sounds.SoundNames;

namespace Swordwake.Tests.Audio;

/// <summary>The registry's play log: off until asked for, then every play in order with the caller's values and its frame.</summary>
public sealed class PlayLogTests
{
    [Fact]
    public void Nothing_is_recorded_until_the_log_is_started_and_starting_it_again_forgets_what_it_held()
    {
        using var world = new RegistryWorld();
        world.Audio.PlaySound(COIN, 0.35f, 1f, false);
        Assert.Null(world.Audio.PlayLog);

        world.Audio.StartPlayLog();
        world.Audio.PlaySound(COIN, 0.35f, 1f, false);
        Assert.Single(world.Audio.PlayLog!);
        world.Audio.StartPlayLog();

        Assert.Empty(world.Audio.PlayLog!);
    }

    [Fact]
    public void Each_play_is_recorded_in_order_with_the_callers_volume_pitch_and_loop_and_the_frame_it_came_in()
    {
        // Effects switched off: the source plays silently, the log keeps what the game asked for.
        using var world = new RegistryWorld(soundFx: 0);
        world.Run(1);
        world.Audio.StartPlayLog();
        world.Run(2);
        var first = world.Engine.FrameCount;

        world.Audio.PlaySound(BOOM, 1f, 0.6f, false);
        world.Audio.PlayEnemyHit(2, 0.7f);
        world.Audio.PlayEnemyHit(3, 0.7f);
        world.Run(3);
        world.Audio.PlayGameMusic();

        Assert.Equal(
            [new SoundPlay(BOOM, 1f, 0.6f, false, first), new SoundPlay(ENEMY_HIT_3, 0.6f, 0.7f, false, first), new SoundPlay(MUSIC_LOOP, 0.5f, 1f, true, first + 3)],
            world.Audio.PlayLog!);
        Assert.Equal(0f, world.Source(BOOM).volume);
    }
}
