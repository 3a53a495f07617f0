using Platform.Engine;
using Platform.UI;

namespace Content.Demo;

/// <summary>Counts the knight's steps: its walk animation calls <see cref="OnStep"/> at every footfall.</summary>
public sealed class SparkCounter : Behaviour
{
    public Text? label;
    public int Steps { get; private set; }

    // Called by the walk animation.
    public void OnStep()
    {
        Steps++;
        if (label is not null) label.text = $"Steps: {Steps}";
    }
}
