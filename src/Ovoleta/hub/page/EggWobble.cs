using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// Keeps an egg on a page gently rocking, each egg on its own beat, and makes it hop when it is pressed,
/// so that the page feels alive and a tap is answered at once.
/// </summary>
public sealed class EggWobble : Component
{
    public Quaternion restRotation = Quaternion.Identity;
    public Vector3 restScale = Vector3.One;
    /// <summary>Degrees either way.</summary>
    public float amplitude = 5f;
    public float phase;
    private float _hop = -1;

    protected override void Start()
    {
        restRotation = transform.rotation;
        restScale = transform.localScale;
    }

    protected override void Update()
    {
        float t = Time.time;
        float angle = MathF.Sin(t * 1.7f + phase) * amplitude;
        var squash = Vector3.One;
        if (_hop >= 0)
        {
            _hop += Time.deltaTime;
            float k = _hop / 0.35f;
            if (k >= 1) _hop = -1;
            else
            {
                float s = MathF.Sin(k * MathF.PI);
                squash = new Vector3(1 + 0.12f * s, 1 + 0.12f * s, 1 + 0.12f * s);
                angle += MathF.Sin(k * MathF.PI * 4) * 10;
            }
        }
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathUtil.Deg2Rad) * restRotation;
        transform.localScale = restScale * squash;
    }

    protected override void OnMouseDown() => _hop = 0;
}
