namespace Engine;

/// <summary>A tween of no length that only waits for its delay and then completes: a delayed call.</summary>
internal sealed class CallbackTween : Tween
{
    public CallbackTween(object? target) : base(target, 0) { }

    protected override void Apply(float k) { }
}
