using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// Keeps an egg on a page gently rocking, each egg on its own beat, and makes it hop when it is pressed,
/// so that the page feels alive and a tap is answered at once.
/// </summary>
/// <remarks>
/// The rock moves an egg's tip a fraction of a pixel a frame, so it steps <see cref="RockSteps"/> times a
/// second (every egg at the same moments) rather than every frame: the frames between the steps draw the
/// page exactly as the one before, and the window shows them from its kept picture instead of drawing
/// every egg again. A hop, quick and large, moves every frame.
/// </remarks>
public sealed class EggWobble : Component
{
    /// <summary>How many times a second the rock moves: its steps stay under a pixel at the tip in a full-HD window.</summary>
    public const float RockSteps = 30;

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
        float t = MathF.Floor(Time.time * RockSteps) / RockSteps;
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
