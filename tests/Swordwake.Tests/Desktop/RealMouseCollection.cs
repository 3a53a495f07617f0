namespace Swordwake.Tests.Desktop;

/// <summary>
/// Tests that move the display's one real mouse run alone, after every other test: a window another test
/// opens meanwhile could come up over the clicked one and take its clicks.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealMouseCollection
{
    public const string Name = "Real mouse";
}
