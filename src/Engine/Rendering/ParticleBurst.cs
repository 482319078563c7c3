using System.Numerics;

namespace Engine;

/// <summary>
/// Particle-like effects drawn as one mesh of camera-facing quads: a burst of <see cref="burstCount"/>
/// particles each time the object is enabled (when <see cref="burstOnEnable"/>), and a stream of
/// <see cref="rate"/> per second while <see cref="emitting"/>. Particles fly from the object's position
/// in random directions, fall with <see cref="gravity"/>, shrink from <see cref="startSize"/> to
/// <see cref="endSize"/> and fade over their life. Works in perspective and orthographic passes alike.
/// Randomness comes from the host's seeded source.
/// </summary>
public sealed class ParticleBurst : Renderer
{
    private struct Particle
    {
        public Vector3 Position, Velocity;
        public float Age, Life, Spin, Angle;
        public Color Color;
    }

    private readonly List<Particle> _live = new();
    // Two meshes used in turn: a mesh the last frame still draws from is not written again at once,
    // which a software renderer would have to wait for.
    private readonly Mesh?[] _meshes = new Mesh?[2];
    private readonly Vector3[][] _vertices = { Array.Empty<Vector3>(), Array.Empty<Vector3>() };
    private readonly Color[][] _colors = { Array.Empty<Color>(), Array.Empty<Color>() };
    private int _turn;
    private Material? _material;
    private float _owed;
    private bool _emitting;
    private float _emittedFor;

    public int burstCount = 24;
    public bool burstOnEnable = true;
    /// <summary>Whether the stream runs; switched on, it runs for <see cref="duration"/> (when set) and then stops itself.</summary>
    public bool emitting
    {
        get => _emitting;
        set
        {
            if (value && !_emitting) _emittedFor = 0;
            _emitting = value;
        }
    }
    /// <summary>Seconds of game time the stream runs each time it is switched on; 0 runs it until it is switched off.</summary>
    public float duration;
    /// <summary>Particles per second while emitting.</summary>
    public float rate = 30f;
    public int maxParticles = 96;
    public float lifetime = 1.2f;
    public float minSpeed = 2f, maxSpeed = 6f;
    /// <summary>Particles start this far from the centre, in world units.</summary>
    public float radius;
    public Vector3 gravity = new(0, -4, 0);
    /// <summary>Extra velocity every particle gets, in world units per second.</summary>
    public Vector3 drift;
    public float startSize = 0.5f, endSize = 0.1f;
    public Color[] colors = { Color.white };
    /// <summary>The particle's picture; none draws plain squares.</summary>
    public Texture? texture;
    /// <summary>Additive glow instead of plain see-through blending.</summary>
    public bool additive = true;

    /// <summary>Particles alive now.</summary>
    public int particleCount => _live.Count;

    /// <summary>Adds <paramref name="count"/> particles at once.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && _live.Count < maxParticles; i++)
        {
            var dir = Random.onUnitSphere;
            float speed = Random.Range(minSpeed, maxSpeed);
            _live.Add(new Particle
            {
                Position = transform.position + dir * radius,
                Velocity = dir * speed + drift,
                Life = lifetime * Random.Range(0.7f, 1f),
                Spin = Random.Range(-180f, 180f),
                Angle = Random.Range(0f, 360f),
                Color = colors.Length == 0 ? Color.white : colors[Random.Range(0, colors.Length)],
            });
        }
    }

    public void Clear() => _live.Clear();

    protected internal override void OnEnable()
    {
        if (burstOnEnable) Emit(burstCount);
    }

    protected internal override void OnDisable() => _live.Clear();

    protected internal override void Update()
    {
        float dt = Time.deltaTime;
        if (_emitting)
        {
            // The last step of a timed stream emits only for the part of it inside the duration.
            float running = duration > 0 ? MathF.Min(dt, MathF.Max(0, duration - _emittedFor)) : dt;
            _emittedFor += dt;
            if (rate > 0)
            {
                _owed += rate * running;
                int n = (int)_owed;
                _owed -= n;
                Emit(n);
            }
            if (duration > 0 && _emittedFor >= duration) _emitting = false;
        }
        for (int i = _live.Count - 1; i >= 0; i--)
        {
            var p = _live[i];
            p.Age += dt;
            if (p.Age >= p.Life) { _live.RemoveAt(i); continue; }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            _live[i] = p;
        }
    }

    protected internal override void Collect(CameraPass pass)
    {
        if (_live.Count == 0) return;
        Prepare();
        _turn ^= 1;
        var mesh = _meshes[_turn]!;
        var vertices = _vertices[_turn];
        var colors = _colors[_turn];
        var right = Vector3.Transform(Vector3.UnitX, pass.WorldRotation);
        var up = Vector3.Transform(Vector3.UnitY, pass.WorldRotation);
        int n = Math.Min(_live.Count, maxParticles);
        for (int i = 0; i < maxParticles; i++)
        {
            int v = i * 4;
            if (i >= n)
            {
                vertices[v] = vertices[v + 1] = vertices[v + 2] = vertices[v + 3] = _live[0].Position;
                continue;
            }
            var p = _live[i];
            float k = p.Age / p.Life;
            float half = (startSize + (endSize - startSize) * k) / 2;
            float a = p.Angle * MathUtil.Deg2Rad;
            var r = (right * MathF.Cos(a) + up * MathF.Sin(a)) * half;
            var u = (up * MathF.Cos(a) - right * MathF.Sin(a)) * half;
            vertices[v] = p.Position - r - u;
            vertices[v + 1] = p.Position - r + u;
            vertices[v + 2] = p.Position + r + u;
            vertices[v + 3] = p.Position + r - u;
            var c = p.Color.WithAlpha(p.Color.a * (k < 0.6f ? 1 : 1 - (k - 0.6f) / 0.4f));
            colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = c;
        }
        mesh.MarkModified();
        mesh.RecalculateBounds();
        _material!.mainTexture = texture;
        pass.Commands.Add(new DrawCommand
        {
            Kind = DrawKind.Mesh,
            Mesh = mesh,
            Material = _material,
            Texture = texture,
            Color = color,
            World = Matrix4x4.Identity,
            AlphaBlend = true,
            Order = OrderKey,
        });
    }

    private void Prepare()
    {
        if (_meshes[0] != null && _vertices[0].Length == maxParticles * 4) return;
        maxParticles = Math.Max(1, maxParticles);
        var uv = new Vector2[maxParticles * 4];
        var tris = new int[maxParticles * 6];
        for (int i = 0; i < maxParticles; i++)
        {
            int v = i * 4;
            uv[v] = new Vector2(0, 0);
            uv[v + 1] = new Vector2(0, 1);
            uv[v + 2] = new Vector2(1, 1);
            uv[v + 3] = new Vector2(1, 0);
            int t = i * 6;
            (tris[t], tris[t + 1], tris[t + 2], tris[t + 3], tris[t + 4], tris[t + 5]) = (v, v + 1, v + 2, v, v + 2, v + 3);
        }
        for (int k = 0; k < 2; k++)
        {
            _vertices[k] = new Vector3[maxParticles * 4];
            _colors[k] = new Color[maxParticles * 4];
            _meshes[k] = new Mesh("particles") { vertices = _vertices[k], colors = _colors[k], uv = uv };
            _meshes[k]!.triangles = tris;
        }
        var shader = Material.FindShader(additive ? "Particles/Additive" : "Sprites/Default")!;
        _material = new Material(shader) { name = name + " particles" };
    }
}
