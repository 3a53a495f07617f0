namespace Swordwake.Tests.Progress;

/// <summary>A named handler of a value-change event that writes what it hears into a shared list.</summary>
internal sealed class ValueRecorder
{
    private readonly List<string> heard;
    private readonly string name;

    public ValueRecorder(string name, List<string> heard)
    {
        this.name = name;
        this.heard = heard;
    }

    public void On(int value) => heard.Add($"{name}:{value}");
}
