/*
 * Adds up frame time and turns it into a share k of CrushSeconds, which drives size and opacity
 * until the object destroys itself.
 */
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>A crush burst: it swells and fades where something broke, then goes.</summary>
public sealed class CrushEffect : Component
{
    private float _age;
    private SpriteRenderer? _r;

    protected override void Awake() => _r = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        _age += Time.deltaTime;
        float k = _age / PomzapTuning.CrushSeconds;
        if (k >= 1)
        {
            Destroy(gameObject);
            return;
        }
        // Halfway, k = 0.5 gives scale 1 and alpha 0.5.
        transform.localScale = new System.Numerics.Vector3(0.6f + 0.8f * k);
        if (_r != null) _r.color = Color.white.WithAlpha(1 - k);
    }
}
