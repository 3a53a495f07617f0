namespace Swordwake.Tests.Soak;

/// <summary>
/// Tests that read the garbage collector's counts, heap size or latest collection run alone, after every
/// other test: those figures are the whole process's, and any test running beside them moves them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeProcessCollectorCollection
{
    public const string Name = "Whole-process collector";
}
