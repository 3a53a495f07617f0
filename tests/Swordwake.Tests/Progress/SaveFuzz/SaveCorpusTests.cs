using Utils.Persistence;

namespace Swordwake.Tests.Progress.SaveFuzz;

/// <summary>
/// Save files kept because they once showed a fault of the reader, or stand for a kind of damage: each
/// named kind.outcome.what, where the kind says whose file it is and the outcome what its load must give
/// ("loads": a value the game writes back unchanged; "fails": the load failure).
/// </summary>
public sealed class SaveCorpusTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Progress", "SaveCorpus");

    private static readonly Dictionary<string, SerializableEntity> Kinds = new()
    {
        ["coins"] = SerializableEntity.Coins,
        ["lives"] = SerializableEntity.Lives,
        ["best-score"] = SerializableEntity.BestScore,
        ["items"] = SerializableEntity.Items,
        ["messages"] = SerializableEntity.Messages,
    };

    private static string[] Names() => [.. Directory.GetFiles(Folder, "*.bin").Select(f => Path.GetFileName(f)).Order()];

    public static TheoryData<string> Files() => new(Names());

    /// <summary>Every kept file as an input for its kind.</summary>
    internal static IEnumerable<SaveInput> Inputs() => Names().Select(Input);

    private static SaveInput Input(string name) =>
        new(Kinds[name.Split('.')[0]], File.ReadAllBytes(Path.Combine(Folder, name)), name);

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_kept_file_loads_as_its_name_says(string name)
    {
        var parts = name.Split('.');
        Assert.True(parts.Length == 4 && Kinds.ContainsKey(parts[0]) && parts[1] is "loads" or "fails", $"{name} is not named kind.outcome.what.bin");
        var input = Input(name);

        var outcome = SaveLoadOutcome.Of(new SaveLoadPath(), input);

        Assert.Equal(parts[1] == "loads" ? SaveLoadVerdict.Value : SaveLoadVerdict.LoadFailure, outcome.Verdict);
    }

    [Fact]
    public void The_corpus_holds_files_of_every_kind_and_both_outcomes()
    {
        var names = Names();
        foreach (var kind in Kinds.Keys)
        {
            Assert.Contains(names, n => n.StartsWith($"{kind}.loads.", StringComparison.Ordinal));
            Assert.Contains(names, n => n.StartsWith($"{kind}.fails.", StringComparison.Ordinal));
        }
    }
}
