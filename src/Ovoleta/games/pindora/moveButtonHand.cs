using System.Numerics;
using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// A hint hand that glides back and forth beside a booster button, easing at both ends, until the
/// booster bar takes it away. Positions are in the parent's space: a hand on a canvas moves in canvas
/// units, one in the world in world units.
/// </summary>
public sealed class moveButtonHand : Component
{
    public Vector3 frometh;
    public Vector3 untoeth;
    public float secondsForOneLength = 1f;

    /// <summary>How far (parent units) the hand glides to the left.</summary>
    public const float GlideLength = 70f;

    private UiRect? _rect;

    protected override void Start()
    {
        _rect = GetComponent<UiRect>();
        frometh = Local;
        untoeth = frometh - new Vector3(GlideLength, 0, 0);
    }

    protected override void Update()
    {
        float w = Weight(Time.time, secondsForOneLength);
        Local = Vector3.Lerp(frometh, untoeth, w);
    }

    /// <summary>The glide's weight at time <paramref name="t"/>: smoothstep of a ping-pong over one length.</summary>
    public static float Weight(float t, float secondsForOneLength)
    {
        float x = secondsForOneLength <= 0 ? 0 : t / secondsForOneLength;
        float p = x % 2f;
        if (p < 0) p += 2;
        if (p > 1) p = 2 - p;
        return p * p * (3 - 2 * p);
    }

    /// <summary>Ends the hint: the hand's object goes.</summary>
    public void stopHandMinimize() => Destroy(gameObject);

    private Vector3 Local
    {
        get => _rect != null ? new Vector3(_rect.anchoredPosition, transform.localPosition.Z) : transform.localPosition;
        set
        {
            if (_rect != null) _rect.anchoredPosition = new Vector2(value.X, value.Y);
            else transform.localPosition = value;
        }
    }
}
