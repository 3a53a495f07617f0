/*
 * Checks how the settings load from the preferences, which events they raise on the way, and when
 * they are written back. A test plants values in a MemoryPreferences and hands it to ProgressWorld
 * through the setup callback, so that they are there before the config loads. Switch events fire
 * during that load, which is why listeners go in through the beforeWake callback. Raise turns a
 * word from the test data into the matching engine notification.
 */
using Game.Systems;
using global::Platform.Services;
using Swordwake.Tests.Platform.Services;

namespace Swordwake.Tests.Progress;

public sealed class ConfigManagerTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Returns the subscribing as an action for ProgressWorld to run before waking; listeners added
    /// after the constructor returns would miss the events of loading.
    /// </summary>
    private static Action<ProgressWorld> ListenToSwitches(List<string> heard) => w =>
    {
        w.Audio.onMusicEnabled.Add(() => heard.Add("music on"));
        w.Audio.onMusicDisabled.Add(() => heard.Add("music off"));
        w.Audio.onSoundFxEnabled.Add(() => heard.Add("fx on"));
        w.Audio.onSoundFxDisabled.Add(() => heard.Add("fx off"));
    };

    [Fact]
    public void First_start_has_music_and_sounds_on_and_no_flags()
    {
        var heard = new List<string>();
        using var world = new ProgressWorld(folder, beforeWake: ListenToSwitches(heard));

        // The switches are integers, with 1 for on, while the flags are booleans.
        Assert.Equal((1, 1, false, false), (world.Config.Music, world.Config.SoundFx, world.Config.HadFirstGame, world.Config.ExtraLife));
        Assert.Equal(new[] { "music on", "fx on" }, heard);
        Assert.Equal(2, world.Config.CoinsRatio);
    }

    [Theory]
    [InlineData(0, 1, "music off", "fx on")]
    [InlineData(1, 0, "music on", "fx off")]
    [InlineData(0, 0, "music off", "fx off")]
    public void Stored_switches_raise_their_events_once_while_loading(int music, int fx, string musicEvent, string fxEvent)
    {
        var store = new MemoryPreferences();
        store.SetInt("Music", music);
        store.SetInt("SoundFx", fx);
        var heard = new List<string>();
        using var world = new ProgressWorld(folder, e => e.Preferences = store, ListenToSwitches(heard));

        // The whole list is compared, so a second event for the same switch fails the test, as
        // does a change of order: music comes before sounds.
        Assert.Equal(new[] { musicEvent, fxEvent }, heard);
        Assert.Equal((music, fx), (world.Config.Music, world.Config.SoundFx));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Flags_are_true_only_for_a_stored_one(int stored, bool read)
    {
        // Only 1 counts as true. Testing for "not zero" would let 2 and -1 through.
        var store = new MemoryPreferences();
        store.SetInt("ExtraLife", stored);
        // The key is FirstGame, though the property that reads it is HadFirstGame.
        store.SetInt("FirstGame", stored);
        using var world = new ProgressWorld(folder, e => e.Preferences = store);

        Assert.Equal((read, read), (world.Config.ExtraLife, world.Config.HadFirstGame));
    }

    [Theory]
    [InlineData("pause", true)]
    [InlineData("resume", false)]
    [InlineData("focus lost", true)]
    [InlineData("focus gained", false)]
    [InlineData("quit", true)]
    public void Settings_are_written_when_the_app_is_left(string notification, bool written)
    {
        var store = new MemoryPreferences();
        using var world = new ProgressWorld(folder, e => e.Preferences = store);
        world.Config.Music = 0;
        world.Config.HadFirstGame = true;
        // Taken after the two changes, so that writes they may cause themselves are left out of
        // the count below.
        var writesAsTheyChanged = store.Writes;

        Raise(world, notification);

        // Four writes, matching the four keys read below: leaving the app stores all the settings,
        // including SoundFx and ExtraLife, which this test never touched.
        Assert.Equal(written ? 4 : 0, store.Writes - writesAsTheyChanged);
        if (!written) return;
        Assert.Equal((0, 1, 0, 1), (store.GetInt("Music"), store.GetInt("SoundFx"), store.GetInt("ExtraLife"), store.GetInt("FirstGame")));
    }

    [Fact]
    public void Settings_written_at_quit_are_there_at_the_next_start()
    {
        // The first world is disposed before the second is built, and the two are given nothing in
        // common but the folder.
        using (var world = new ProgressWorld(folder))
        {
            world.Config.SoundFx = 0;
            world.Config.HadFirstGame = true;
            world.Engine.RaiseApplicationQuit();
        }
        using var next = new ProgressWorld(folder);

        Assert.Equal((1, 0, true), (next.Config.Music, next.Config.SoundFx, next.Config.HadFirstGame));
    }

    internal static void Raise(ProgressWorld world, string notification)
    {
        switch (notification)
        {
            // Pausing passes true but losing focus passes false; both mean that the app is being
            // left.
            case "pause": world.Engine.RaiseApplicationPause(true); break;
            case "resume": world.Engine.RaiseApplicationPause(false); break;
            case "focus lost": world.Engine.RaiseApplicationFocus(false); break;
            case "focus gained": world.Engine.RaiseApplicationFocus(true); break;
            case "quit": world.Engine.RaiseApplicationQuit(); break;
            // Makes a misspelt word in the test data fail instead of raising nothing and passing
            // as a case without writes.
            default: throw new ArgumentException(notification);
        }
    }
}
