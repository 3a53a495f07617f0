/*
 * Repeats a save in a fresh folder, killing it one file step later each round, until a round gets
 * through unharmed. FaultyFileSystem counts the steps and reports in Killed whether it struck. One
 * test does this to a coin pickup in a running game, the other to SaveFile.Save with each kind of
 * record.
 */
using Game.Shop;
using global::Platform.Services;
using Swordwake.Tests.Platform.Services;
using Utils.Persistence;

namespace Swordwake.Tests.Progress;

/// <summary>
/// A save killed at any step of its file work leaves the old record or the new one, never a
/// shortened file; the next start reads it, and the next save goes through.
/// </summary>
public sealed class InterruptedSaveTests
{
    [Fact]
    public void A_coin_pickup_killed_at_every_step_leaves_the_old_balance_readable()
    {
        var interrupted = 0;
        for (var step = 1; ; step++)
        {
            using var folder = new TempFolder();
            var coinsFile = folder.File(Persistence.save_locations[SerializableEntity.Coins]);
            File.WriteAllBytes(coinsFile, SaveRecordEncoder.Coins(new SerializableCoins(10)));
            var files = new FaultyFileSystem();
            bool completed;
            using (var world = new ProgressWorld(folder, e => e.Files = files))
            {
                var heard = new List<string>();
                world.Coins.Subscribe(new ValueRecorder("h", heard).On);
                // Building the world may already have used some steps, so the kill is set relative
                // to the count so far: step 1 is the first one the pickup makes.
                files.KillAtStep = files.Steps + step;

                world.Coins.AddCoins(5);

                completed = !files.Killed;
                // Handlers hear of the 15 only if the save went through; a killed save must stay
                // silent.
                Assert.Equal(completed ? new[] { "h:15" } : Array.Empty<string>(), heard);
            }

            // Killed rounds must all keep the old 10, even those killed at a late step.
            Assert.Equal(completed ? 15 : 10, SaveRecordDecoder.Coins(new MemoryStream(File.ReadAllBytes(coinsFile))));
            // The next run starts from that record and saves over whatever the killed save left behind.
            using (var next = new ProgressWorld(folder))
            {
                next.Coins.AddCoins(1);
                Assert.Equal(completed ? 16 : 11, next.Coins.Coins);
            }
            // A round without a kill means that step lies beyond the last one of the save, so
            // every step has been tried.
            if (completed) break;
            interrupted++;
        }
        // Create, write, flush, close and rename at the least.
        Assert.True(interrupted >= 5, $"only {interrupted} steps were interrupted");
    }

    public static TheoryData<string> Records => new() { "lone integer", "coins", "items", "messages" };

    /// <summary>
    /// Makes two clearly different records of one kind from a number. Version 1 gives a single item
    /// or a one-letter time, version 30 gives thirty of them, so these records also grow in length.
    /// Item states run through 0, 1 and 2 in turn.
    /// </summary>
    private static byte[] Encode(string kind, int version) => kind switch
    {
        "lone integer" => SaveRecordEncoder.LoneInt32(version),
        "coins" => SaveRecordEncoder.Coins(new SerializableCoins(version)),
        "items" => SaveRecordEncoder.Items(new SerializableItems(
            Enumerable.Range(0, version).ToDictionary(i => $"Item {i}", i => (ShopItemState)(i % 3)))),
        _ => SaveRecordEncoder.Messages(new SerializableMessages(version > 1, true, false, new string('x', version))),
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Every_record_killed_mid_save_is_the_old_or_the_new_one_to_the_byte(string kind)
    {
        var old = Encode(kind, 1);
        var replacement = Encode(kind, 30);
        for (var step = 1; ; step++)
        {
            using var folder = new TempFolder();
            var path = folder.File("record.os");
            File.WriteAllBytes(path, old);
            // No world is involved here, so the steps count from the start of the save itself.
            var files = new FaultyFileSystem(step);

            var failure = Record.Exception(() => SaveFile.Save(files, path, replacement));

            var found = File.ReadAllBytes(path);
            if (!files.Killed)
            {
                Assert.Null(failure);
                Assert.Equal(replacement, found);
                return;
            }
            // The kill must reach the caller as the save's own exception type, with the old bytes
            // untouched.
            Assert.IsType<PersistenceSaveException>(failure);
            Assert.Equal(old, found);
        }
    }
}
