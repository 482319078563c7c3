/*
 * Runs a one-shot shower of small sprites. Play creates them as children and records their
 * velocity and spin in _bits; Update moves and fades them until life runs out, then destroys them.
 * _age links the two: negative means idle, and Play sets it to zero to start the clock.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>The won level's burst: confetti in the game's colours shoots up over the glass and flutters down.</summary>
public sealed class ConfettiBurst : Component
{
    public int count = 48;
    public float life = PindoraTuning.ConfettiLife;
    public List<Sprite> pieces = new();
    public List<Color> colours = new();

    private readonly List<(Transform t, Vector3 v, float spin, SpriteRenderer r)> _bits = new();
    private float _age = -1;

    /// <summary>Shoots the confetti; a second call starts a fresh burst.</summary>
    public void Play()
    {
        foreach (var bit in _bits) Destroy(bit.t.gameObject);
        _bits.Clear();
        // Without pictures no bit is made, while an empty colour list only leaves the bits white.
        for (int i = 0; i < count && pieces.Count > 0; i++)
        {
            var bit = Host.CreateObject("Confetti", transform);
            bit.transform.localPosition = new Vector3(Random.Range(-2.5f, 2.5f), Random.Range(-0.5f, 0.5f), 0);
            var r = bit.AddComponent<SpriteRenderer>();
            r.sprite = pieces[Random.Range(0, pieces.Count)];
            r.color = colours.Count > 0 ? colours[Random.Range(0, colours.Count)] : Color.white;
            r.sortingOrder = 8;
            float size = Random.Range(0.18f, 0.32f);
            bit.transform.localScale = new Vector3(size, size, 1);
            var v = new Vector3(Random.Range(-3f, 3f), Random.Range(5f, 10f), 0);
            _bits.Add((bit.transform, v, Random.Range(-540f, 540f), r));
        }
        _age = 0;
    }

    protected override void Update()
    {
        if (_age < 0) return;
        float dt = Time.deltaTime;
        _age += dt;
        // Opaque for the first 70% of life, then linear to zero: at 85% the alpha is 1 - 0.15 /
        // 0.3 = 0.5.
        float fade = _age < life * 0.7f ? 1 : MathF.Max(0, 1 - (_age - life * 0.7f) / (life * 0.3f));
        for (int i = 0; i < _bits.Count; i++)
        {
            var (t, v, spin, r) = _bits[i];
            // Falls like paper: gravity, then air holds it to a slow sway.
            v.Y = MathF.Max(v.Y - 12f * dt, -1.8f);
            // The cap at 1 stops a long frame from reversing the sideways speed.
            v.X *= 1 - MathF.Min(1, 1.5f * dt);
            t.position += (v + new Vector3(MathF.Sin((_age + i) * 5) * 0.6f, 0, 0)) * dt;
            t.Rotate(new Vector3(0, 0, spin * dt));
            r.color = r.color.WithAlpha(fade);
            // The tuple was copied out, so the new velocity must be stored back or gravity would
            // not build up from frame to frame.
            _bits[i] = (t, v, spin, r);
        }
        if (_age >= life)
        {
            foreach (var bit in _bits) Destroy(bit.t.gameObject);
            _bits.Clear();
            _age = -1;
        }
    }
}
