/*
 * Runs the preferences store against real files in a temporary folder. Calling Open again makes a
 * new store over the same folder, which stands for the next start of the game, so what it reads
 * must have come from the file. Tests of bad input plant a file first, bind a LogCapture, and then
 * look at the values, the log lines and the copy kept under ".damaged-1".
 */
using System.Text;
using global::Platform.Services;

namespace Swordwake.Tests.Platform.Services;

/// <summary>
/// xUnit makes a new instance for each test case, so every case has its own empty folder and
/// Dispose removes it afterwards.
/// </summary>
public sealed class FilePreferencesTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private FilePreferences Open() => new(new DesktopFileSystem(), () => folder.Path);

    private string PrefsFile => folder.File(FilePreferences.FileName);

    [Fact]
    public void Values_outlive_the_store_and_absent_keys_give_the_default()
    {
        var first = Open();
        first.SetInt("Music", 0);
        first.SetInt("SoundFx", 1);
        // A second value for the same key replaces the first, and the sign must survive the trip
        // through the file.
        first.SetInt("Music", -7);

        var second = Open();

        Assert.True(second.HasKey("Music"));
        Assert.Equal(-7, second.GetInt("Music"));
        Assert.Equal(1, second.GetInt("SoundFx", 5));
        Assert.False(second.HasKey("ExtraLife"));
        Assert.Equal(5, second.GetInt("ExtraLife", 5));
    }

    /// <summary>
    /// Contents from which no setting can be recovered, so the default is the one right answer for
    /// "Music".
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", Array.Empty<byte>() },
        { "no header", Encoding.UTF8.GetBytes("Music=0\n") },
        { "not a number", Encoding.UTF8.GetBytes("swordwake-preferences 1\nMusic=loud\n") },
        { "no equals sign", Encoding.UTF8.GetBytes("swordwake-preferences 1\nMusic\n") },
        { "cut in the header", Encoding.UTF8.GetBytes("swordwake-prefe") },
        { "not text", new byte[] { 0xFF, 0xFE, 0x00, 0x81, 0xC3 } },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_gives_the_defaults_a_log_line_and_is_kept_aside(string damage, byte[] contents)
    {
        File.WriteAllBytes(PrefsFile, contents);
        using var log = new LogCapture();

        var store = Open();
        var music = store.GetInt("Music", 1);
        // Writes a new file where the damaged one was, so the copy checked below must have been
        // set aside before this write.
        store.SetInt("SoundFx", 0);

        Assert.Equal(1, music);
        Assert.Contains(log.Logger.Lines, l => l.Contains(PrefsFile) && l.Contains("could not be read"));
        Assert.True(File.Exists(PrefsFile + ".damaged-1"), $"the {damage} file was not kept");
        Assert.Equal(contents, File.ReadAllBytes(PrefsFile + ".damaged-1"));
        // A fresh store proves that the new file is readable again after the damage.
        Assert.Equal(0, Open().GetInt("SoundFx", 1));
    }

    [Fact]
    public void An_unchanged_value_is_not_written_again()
    {
        var store = Open();
        store.SetInt("Music", 1);
        // Sets the file's time far back, so that any rewrite would show as a newer time. Comparing
        // two writes made moments apart could miss one.
        File.SetLastWriteTimeUtc(PrefsFile, DateTime.UnixEpoch);

        store.SetInt("Music", 1);

        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(PrefsFile));
    }

    /// <summary>
    /// The file holds one "key=value" per line. Key "a=b" would give "a=b=1", where the key's end
    /// is unclear, and "two\nlines" would be torn over two lines.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a=b")]
    [InlineData("two\nlines")]
    public void Keys_that_would_break_the_file_are_refused(string key)
    {
        Assert.Throws<ArgumentException>(() => Open().SetInt(key, 1));
    }

    [Fact]
    public void The_data_folder_is_asked_for_at_first_use()
    {
        var engine = new global::Platform.Engine.Engine(new global::Platform.Engine.Logger(null));
        var store = engine.Preferences;
        // Set after the store was taken from the engine: a store that asked for its path when it
        // was made would miss this folder.
        engine.Application.persistentDataPath = folder.Path;

        store.SetInt("FirstGame", 1);

        Assert.True(File.Exists(PrefsFile));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_kept_aside_is_never_written_over()
    {
        var damaged = Encoding.UTF8.GetBytes("Music=loud");
        File.WriteAllBytes(PrefsFile, damaged);
        using var log = new LogCapture();
        var store = new FilePreferences(new NoKeepingAsideFileSystem(), () => folder.Path);

        store.SetInt("Music", 0);

        // The bytes on disk are the sole copy of the player's file here, so they must stay. The
        // new value still holds in memory for this run, as the next check shows, and the log tells
        // that it was not written.
        Assert.Equal(damaged, File.ReadAllBytes(PrefsFile));
        Assert.Equal(0, store.GetInt("Music", 1));
        Assert.Contains(log.Logger.Lines, l => l.Contains(PrefsFile) && l.Contains("not written"));
    }

    /// <summary>
    /// Each form holds Music 0, SoundFx 1 and FirstGame 1, so one expected result serves them all.
    /// The last also has "+1", which must be read as 1.
    /// </summary>
    public static TheoryData<string, string> ReadableForms => new()
    {
        { "Windows line ends", "swordwake-preferences 1\r\nMusic=0\r\nSoundFx=1\r\nFirstGame=1\r\n" },
        { "spaces around the equals sign", "swordwake-preferences 1\nMusic = 0\nSoundFx= 1\nFirstGame =1\n" },
        { "blanks at the ends and tabs", "swordwake-preferences 1 \n  Music\t=\t0  \n\tSoundFx=1\nFirstGame=1\t\n" },
        { "empty lines, no line end at the end", "swordwake-preferences 1\r\n\r\nMusic=0\r\n   \r\nSoundFx=1\nFirstGame=1" },
        { "a byte-order mark", "\uFEFFswordwake-preferences 1\r\nMusic=0\r\nSoundFx=+1\r\nFirstGame=1\r\n" },
    };

    [Theory]
    [MemberData(nameof(ReadableForms))]
    public void A_file_edited_by_hand_is_read_whole_and_written_back_in_the_game_s_own_form(string form, string contents)
    {
        File.WriteAllText(PrefsFile, contents);
        using var log = new LogCapture();

        var store = Open();
        // The defaults are the opposite of what the file holds, so a setting that was skipped
        // cannot pass for one that was read.
        var read = (store.GetInt("Music", 1), store.GetInt("SoundFx", 0), store.GetInt("FirstGame", 0));
        store.SetInt("ExtraLife", 1);

        Assert.True(read == (0, 1, 1), $"{form}: read as {read}");
        Assert.DoesNotContain(log.Logger.Lines, l => l.Contains(PrefsFile));
        Assert.False(File.Exists(PrefsFile + ".damaged-1"), form);
        // Settings keep their order from the file, the new key goes last, and blanks, empty lines,
        // carriage returns and the byte-order mark are gone.
        Assert.Equal("swordwake-preferences 1\nMusic=0\nSoundFx=1\nFirstGame=1\nExtraLife=1\n", File.ReadAllText(PrefsFile));
    }

    public static TheoryData<string, string, string> FilesWithOneBadLine => new()
    {
        { "not a number", "swordwake-preferences 1\nMusic=0\nSoundFx=loud\nFirstGame=1\n", "line 3 (\"SoundFx\")" },
        { "no equals sign", "swordwake-preferences 1\r\nMusic=0\r\nSoundFx\r\nFirstGame=1\r\n", "line 3" },
        { "no key", "swordwake-preferences 1\nMusic=0\n=0\nFirstGame=1\n", "line 3" },
        { "too large", "swordwake-preferences 1\nMusic=0\nSoundFx=99999999999\nFirstGame=1\n", "line 3 (\"SoundFx\")" },
        { "cut short", "swordwake-preferences 1\nMusic=0\nFirstGame=1\nSoundFx=", "line 4 (\"SoundFx\")" },
        { "a key with a control character", "swordwake-preferences 1\nMusic=0\nSound\u001b[2JFx=x\nFirstGame=1\n", "line 3" },
    };

    [Theory]
    [MemberData(nameof(FilesWithOneBadLine))]
    public void A_line_that_cannot_be_read_loses_only_its_own_setting(string damage, string contents, string told)
    {
        File.WriteAllText(PrefsFile, contents);
        using var log = new LogCapture();

        var store = Open();
        // 7 appears in none of the files, so getting it for "SoundFx" proves that the default was
        // used.
        var read = (store.GetInt("Music", 1), store.GetInt("SoundFx", 7), store.GetInt("FirstGame", 0));

        Assert.True(read == (0, 7, 1), $"{damage}: read as {read}");
        // Three reads must give a single log line about the file, not one for each read.
        var line = Assert.Single(log.Logger.Lines, l => l.Contains(PrefsFile));
        Assert.Contains($"{told} could not be read", line);
        // An escape character from the file would reach the terminal of whoever reads the log, so
        // the key that holds it is left out.
        Assert.DoesNotContain('\u001b', line);
        // The bad line is kept word for word in the copy, along with the rest of the file.
        Assert.Equal(contents, File.ReadAllText(PrefsFile + ".damaged-1"));
        // The next start finds the settings that were read, with no change made in between.
        var next = Open();
        Assert.Equal((0, 7, 1), (next.GetInt("Music", 1), next.GetInt("SoundFx", 7), next.GetInt("FirstGame", 0)));
    }
}
