namespace Platform.Tweening;

/// <summary>One tween placed on a sequence's timeline.</summary>
internal sealed class SequenceItem
{
    public SequenceItem(Tween tween, double start, double span, double scale)
    {
        Tween = tween;
        Start = start;
        Span = span;
        Scale = scale;
    }

    public Tween Tween { get; }

    /// <summary>Sequence time at which the tween's delay starts.</summary>
    public double Start { get; }

    /// <summary>Sequence seconds from its start to its end (delay and movement, over its speed).</summary>
    public double Span { get; }

    /// <summary>The tween's own seconds per sequence second (its speed when placed).</summary>
    public double Scale { get; }

    public double End => Start + Span;
}
