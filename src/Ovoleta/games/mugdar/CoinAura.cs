/*
 * Animates a short-lived mark from its own clock. Start stores the scale that Update grows from,
 * and Update destroys the whole object once life has passed.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>A mark on a tapped coin: it grows and fades, then goes.</summary>
public sealed class CoinAura : Component
{
    public float life = 1.2f;
    private float _age;
    private MeshRenderer? _renderer;
    private Vector3 _scale;

    protected override void Start()
    {
        _renderer = GetComponent<MeshRenderer>();
        _renderer?.OwnMaterials();
        _scale = transform.localScale;
    }

    protected override void Update()
    {
        _age += Time.deltaTime;
        float k = Math.Clamp(_age / life, 0, 1);
        // With life 1.2 and an age of 0.6, k is 0.5: scale 1.175, alpha 0.5.
        transform.localScale = _scale * (1 + 0.35f * k);
        if (_renderer?.sharedMaterial is { } m) m.color = m.color.WithAlpha(1 - k);
        if (_age >= life) Destroy(gameObject);
    }
}
