using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>Little stars that fly out of a vanishing box and fade; the burst removes itself. Pindora's boxes and the tap games' objects vanish in them.</summary>
public sealed class SparkleBurst : Component
{
    public int count = 6;
    /// <summary>Seconds a sparkle lives.</summary>
    public float life = 0.5f;
    /// <summary>Speed (units per second) of the fastest sparkle.</summary>
    public float speed = 3f;
    public Sprite? sparkle;
    public Color tint = Color.white;

    private readonly List<(Transform t, Vector3 v, SpriteRenderer r)> _bits = new();
    private float _age;

    protected override void Start()
    {
        for (int i = 0; i < count; i++)
        {
            var bit = Host.CreateObject("Sparkle", transform);
            bit.transform.localPosition = Vector3.Zero;
            float angle = (i + Random.value * 0.6f) / count * MathF.Tau;
            float s = speed * (0.5f + 0.5f * Random.value);
            var r = bit.AddComponent<SpriteRenderer>();
            r.sprite = sparkle;
            r.color = tint;
            r.sortingOrder = 6;
            float size = 0.25f + 0.2f * Random.value;
            bit.transform.localScale = new Vector3(size, size, 1);
            _bits.Add((bit.transform, new Vector3(MathF.Cos(angle) * s, MathF.Sin(angle) * s, 0), r));
        }
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        _age += dt;
        if (_age >= life)
        {
            Destroy(gameObject);
            return;
        }
        float fade = 1 - _age / life;
        foreach (var (t, v, r) in _bits)
        {
            t.position += v * dt;
            t.Rotate(new Vector3(0, 0, 360 * dt));
            r.color = tint.WithAlpha(fade);
        }
    }
}
