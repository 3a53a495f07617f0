namespace Platform.Tweening;

/// <summary>A tween with no value: its callback runs when it ends (delayed calls, sequence callbacks).</summary>
internal sealed class DelayedCallTween : Tween
{
    private readonly Action callback;

    public DelayedCallTween(TweenManager manager, object? target, float seconds, Action callback)
        : base(manager, target, seconds)
    {
        this.callback = callback ?? throw new ArgumentNullException(nameof(callback));
    }

    private protected override void Capture() { }
    private protected override void Apply(double easedProgress) { }
    private protected override void ApplyEnd() => Fire(callback, "callback");
}
