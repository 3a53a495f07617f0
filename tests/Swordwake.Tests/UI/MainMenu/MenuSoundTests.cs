using Sounds;
using Swordwake.Tests.Game.Scene;

namespace Swordwake.Tests.UI.MainMenu;

/// <summary>The sounds of the menu's help pages and message boards: which, how loud and at what pitch.</summary>
public sealed class MenuSoundTests
{
    private const int SlideFrames = 40;

    /// <summary>Buttons pressed in turn (each waited for), and the sounds the last press must start.</summary>
    public static TheoryData<string[], (string sound, float volume, float pitch)[]> Presses => new()
    {
        { ["Help Button"], [("Menu Appear", 0.3f, 0.5f)] },
        { ["Help Button", "Next Page Button"], [("Menu Appear", 0.3f, 0.75f)] },
        { ["Help Button", "Close Button"], [("Menu Click", 0.5f, 1f)] },
        { ["Message Button"], [("Menu Click", 0.5f, 1f), ("Menu Appear", 0.3f, 0.75f)] },
        { ["Message Button", "Close Button"], [("Menu Click", 0.5f, 1f), ("Menu Appear", 0.3f, 0.75f), ("Coin", 0.35f, 1f)] },
        { ["Leaderboard Button"], [("Menu Click", 0.5f, 1f)] },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Each_control_plays_its_sounds_at_their_volume_and_pitch(string[] buttons, (string sound, float volume, float pitch)[] expected)
    {
        // A fresh install: the welcome waits behind the message icon.
        using var world = new GameSceneWorld(firstGamePlayed: true);
        var audio = AudioManager.Instance!;
        foreach (var button in buttons[..^1]) world.PressWhenReady(button, SlideFrames);
        world.Step(SlideFrames);
        foreach (var sound in audio.sounds) sound.source!.Stop();

        world.PressWhenReady(buttons[^1], SlideFrames);

        foreach (var (name, volume, pitch) in expected)
        {
            var source = audio.sounds.Single(s => s.name == name).source!;
            Assert.True(source.isPlaying, $"{name} is not playing");
            Assert.Equal(volume, source.volume, 4);
            Assert.Equal(pitch, source.pitch, 4);
            Assert.False(source.loop);
        }
    }
}
