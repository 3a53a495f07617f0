namespace Platform.Tweening;

/// <summary>A tween of one value of type <typeparamref name="T"/>, read and written through a getter and a setter.</summary>
public sealed class Tween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private bool hasFrom;

    internal Tween(TweenManager manager, object? target, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(manager, target, duration)
    {
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.lerp = lerp;
        EndValue = end;
        StartValue = default!;
    }

    /// <summary>The value the tween starts from: taken when it begins, unless given by <see cref="From"/>.</summary>
    public T StartValue { get; private set; }
    public T EndValue { get; }

    /// <summary>Starts from <paramref name="value"/> (set when the tween begins) instead of the current value.</summary>
    public Tween<T> From(T value)
    {
        if (HasStarted) throw new InvalidOperationException("the tween has already begun");
        StartValue = value;
        hasFrom = true;
        return this;
    }

    private protected override void Capture()
    {
        if (!hasFrom) StartValue = getter();
    }

    private protected override void Apply(double easedProgress) => setter(lerp(StartValue, EndValue, (float)easedProgress));

    private protected override void ApplyEnd() => setter(EndValue);
}
