using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>A glowing ring that swells, floats up and fades where a special was tapped; then it is gone.</summary>
public sealed class RisingAura : Component
{
    /// <summary>Seconds the ring shows.</summary>
    public float life = 1.1f;
    /// <summary>How far (units) it floats up over its life.</summary>
    public float rise = 1.6f;
    /// <summary>Local scale at the start and at the end.</summary>
    public float fromScale = 0.3f, toScale = 1.3f;

    private Vector3 _start;
    private float _age;
    private SpriteRenderer? _ring;

    protected override void Start()
    {
        _start = transform.position;
        _ring = GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        _age += Time.deltaTime;
        float k = Math.Clamp(_age / life, 0, 1);
        float ease = 1 - (1 - k) * (1 - k);
        transform.position = _start + new Vector3(0, rise * ease, 0);
        transform.localScale = new Vector3(fromScale + (toScale - fromScale) * ease);
        if (_ring != null) _ring.color = _ring.color.WithAlpha(k < 0.5f ? 1 : 1 - (k - 0.5f) * 2);
        if (k >= 1) Destroy(gameObject);
    }
}
