using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>A points display or combo badge: it rises, swells a little and fades, then it is gone.</summary>
public sealed class ScorePopup : Component
{
    public float life = PindoraTuning.ScorePopupLife;
    public float rise = PindoraTuning.ScorePopupRise;

    private float _age;
    private Vector3 _start;
    private Vector3 _scale;
    private MeshRenderer? _renderer;
    private Color _tint;

    protected override void Start()
    {
        _start = transform.position;
        _scale = transform.localScale;
        _renderer = GetComponent<MeshRenderer>();
        _tint = _renderer?.color ?? Color.white;
    }

    protected override void Update()
    {
        _age += Time.deltaTime;
        float t = life <= 0 ? 1 : _age / life;
        if (t >= 1)
        {
            Destroy(gameObject);
            return;
        }
        // Out fast, then it hangs and fades: read at a glance, gone before the next chain.
        float eased = 1 - (1 - t) * (1 - t);
        transform.position = _start + new Vector3(0, rise * eased, 0);
        transform.localScale = _scale * (0.8f + 0.35f * MathF.Min(1, t * 4));
        if (_renderer != null) _renderer.color = _tint.WithAlpha(_tint.a * (t < 0.6f ? 1 : 1 - (t - 0.6f) / 0.4f));
    }
}
