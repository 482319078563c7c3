using System.Numerics;

namespace Engine;

/// <summary>
/// Shakes a local position in the view plane (x and y) and brings it back: the position jumps between
/// <c>vibrato</c> points around its start, each roughly opposite the last (turned by up to
/// <c>randomness</c> degrees either way), their distance falling from <c>strength</c> to nothing.
/// The points are drawn from the host's seeded source when the shake begins.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private readonly Transform _transform;
    private readonly float _strength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private readonly bool _snapping;
    private readonly RandomSource _random;
    private Vector3 _from;
    private Vector3[] _points = Array.Empty<Vector3>();

    public ShakeTween(Transform transform, float duration, float strength, int vibrato, float randomness, bool snapping, RandomSource random)
        : base(transform, duration)
    {
        _transform = transform;
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
        _randomness = randomness;
        _snapping = snapping;
        _random = random;
        SetEase(Ease.Linear);
    }

    protected override void Begin()
    {
        _from = _transform.localPosition;
        _points = new Vector3[_vibrato];
        float angle = _random.Range(0f, 360f);
        for (int i = 0; i < _vibrato - 1; i++)
        {
            if (i > 0) angle += 180f + _random.Range(-_randomness, _randomness);
            float reach = _strength * (1f - (float)i / _vibrato);
            float rad = angle * MathF.PI / 180f;
            _points[i] = new Vector3(MathF.Cos(rad) * reach, MathF.Sin(rad) * reach, 0);
        }
        // The last point is the start itself, so the shake ends where it began.
        _points[_vibrato - 1] = Vector3.Zero;
    }

    protected override void Apply(float k)
    {
        if (k >= 1f || k <= 0f) { _transform.localPosition = _from; return; }
        float pos = k * _vibrato;
        int seg = Math.Min(_vibrato - 1, (int)pos);
        var a = seg == 0 ? Vector3.Zero : _points[seg - 1];
        var offset = Vector3.Lerp(a, _points[seg], pos - seg);
        if (_snapping) offset = new Vector3(MathF.Round(offset.X), MathF.Round(offset.Y), 0);
        _transform.localPosition = _from + offset;
    }
}
