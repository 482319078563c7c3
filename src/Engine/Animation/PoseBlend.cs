using System.Numerics;

namespace Engine;

/// <summary>
/// Mixes the poses of several clips into one by their weights, track by track: a weighted mean of the
/// positions and scales and of the rotations (as turns, so that 350° and 10° meet at 0°). A track that
/// one clip alone animates takes that clip's pose as it stands, so a single clip plays exactly as keyed.
/// </summary>
internal sealed class PoseBlend
{
    private Track _position;
    private Track _scale;
    private Vector3 _firstEuler;
    private Quaternion _firstTurn;
    private Vector4 _turns;
    private float _turnWeight;
    private int _turnCount;

    public void Reset()
    {
        _position = default;
        _scale = default;
        _turns = Vector4.Zero;
        _turnWeight = 0;
        _turnCount = 0;
    }

    public void Add(AnimationClip clip, float time, float weight)
    {
        if (!(weight > 0)) return;
        if (clip.HasPosition) _position.Add(clip.PositionAt(time), weight);
        if (clip.HasScale) _scale.Add(clip.ScaleAt(time), weight);
        if (!clip.HasRotation) return;
        var euler = clip.RotationAt(time);
        var turn = MathUtil.FromEuler(euler);
        if (_turnCount++ == 0)
        {
            _firstEuler = euler;
            _firstTurn = turn;
        }
        // q and -q are the same turn; take the one on the first clip's side so they do not cancel.
        else if (Quaternion.Dot(turn, _firstTurn) < 0) turn = Quaternion.Negate(turn);
        _turns += new Vector4(turn.X, turn.Y, turn.Z, turn.W) * weight;
        _turnWeight += weight;
    }

    public void Apply(Transform target)
    {
        if (_position.Count > 0) target.localPosition = _position.Value;
        if (_scale.Count > 0) target.localScale = _scale.Value;
        if (_turnCount == 1) target.localEulerAngles = _firstEuler;
        else if (_turnCount > 1 && _turns.LengthSquared() > 1e-12f)
        {
            var mean = _turns / _turnWeight;
            target.localRotation = Quaternion.Normalize(new Quaternion(mean.X, mean.Y, mean.Z, mean.W));
        }
    }

    private struct Track
    {
        private Vector3 _sum;
        private Vector3 _first;
        private float _weight;
        public int Count;

        public void Add(Vector3 value, float weight)
        {
            if (Count++ == 0) _first = value;
            _sum += value * weight;
            _weight += weight;
        }

        public readonly Vector3 Value => Count == 1 ? _first : _sum / _weight;
    }
}
