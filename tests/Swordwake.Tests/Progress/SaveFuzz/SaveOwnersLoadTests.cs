/*
 * Writes each input to its kind's save location, loads it once through SaveLoadPath and once
 * through the owning system, and compares the two results. Outcome reduces both loads to a value
 * or a failure, so they can be checked by one rule. One scene and one SaveLoadPath serve the whole
 * run, so state kept between loads is exercised too.
 */
using Swordwake.Tests.Game.Scene;
using Swordwake.Tests.Game.Shop;
using Utils.Persistence;

namespace Swordwake.Tests.Progress.SaveFuzz;

/// <summary>
/// The fuzzed load path is the one the game takes: in the real game scene, each owner of a save file
/// reads the kept files and a share of the fuzzer's inputs from disk with the same outcome.
/// </summary>
public sealed class SaveOwnersLoadTests
{
    private const int MutatedInputs = 1500;

    [Fact]
    public void Every_owner_reads_damaged_files_as_the_fuzzed_path_does()
    {
        using var world = new GameSceneWorld(seed: 5);
        var owners = new Dictionary<SerializableEntity, Func<object>>
        {
            [SerializableEntity.Coins] = () => world.Game.coinsSystem.Load(),
            [SerializableEntity.Lives] = () => world.Game.livesSystem.Load(),
            [SerializableEntity.BestScore] = () => world.Game.scoreSystem.Load(),
            [SerializableEntity.Items] = () => world.Shop().Load(),
            [SerializableEntity.Messages] = () => world.Game.messagesSystem.Load(),
        };
        var mutator = new SaveInputMutator(seed: 99);
        // Evaluated lazily: the mutator advances as the loop runs, so a second pass over this
        // sequence would yield different mutated inputs.
        var inputs = SaveCorpusTests.Inputs().Concat(Enumerable.Range(0, MutatedInputs).Select(_ => mutator.Next()));
        var path = new SaveLoadPath();
        var compared = 0;

        foreach (var input in inputs)
        {
            File.WriteAllBytes(Path.Combine(world.Engine.Application.persistentDataPath, Persistence.save_locations[input.Kind]), input.Bytes);
            var fuzzed = Outcome(() => path.Load(input.Kind, input.Bytes));
            var game = Outcome(owners[input.Kind]);

            // Two failures agree whatever their causes; values are compared only when both loads
            // succeed.
            Assert.True(fuzzed.Failed == game.Failed && (fuzzed.Failed || SaveLoadOutcome.Same(fuzzed.Value!, game.Value!)),
                $"{input.Kind} ({input.Made}): the fuzzed path gave {fuzzed}, the game {game}");
            compared++;
        }
        // Strictly more than the mutated inputs, which proves that at least one kept file was
        // compared.
        Assert.True(compared > MutatedInputs);
    }

    private readonly record struct Loaded(object? Value, bool Failed)
    {
        public override string ToString() => Failed ? "a load failure" : SaveLoadOutcome.Show(Value!);
    }

    /// <summary>
    /// Only PersistenceLoadException becomes a failed result; another exception ends the test.
    /// </summary>
    private static Loaded Outcome(Func<object> load)
    {
        try
        {
            return new Loaded(load(), false);
        }
        catch (PersistenceLoadException)
        {
            return new Loaded(null, true);
        }
    }
}
