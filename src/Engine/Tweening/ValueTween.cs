namespace Engine;

/// <summary>
/// A tween of one value of type <typeparamref name="T"/> from a start to an end. The start is either
/// given or read when the delay is over (a tween "to" a value starts from wherever the value is then).
/// </summary>
internal sealed class ValueTween<T> : Tween
{
    private readonly Func<T>? _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly T _to;
    private T _from;

    public ValueTween(object? target, Func<T> getter, Action<T> setter, T to, float duration, Func<T, T, float, T> lerp)
        : base(target, duration)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        _to = to;
        _from = to;
    }

    public ValueTween(object? target, T from, T to, Action<T> setter, float duration, Func<T, T, float, T> lerp)
        : base(target, duration)
    {
        _setter = setter;
        _lerp = lerp;
        _from = from;
        _to = to;
    }

    protected override void Begin()
    {
        if (_getter != null) _from = _getter();
    }

    protected override void Apply(float k) => _setter(_lerp(_from, _to, k));
}
