namespace Engine;

/// <summary>The engine's seeded random source; game code takes its randomness only from here.</summary>
public sealed class RandomSource
{
    private Random _rng;

    public RandomSource(int seed) => _rng = new Random(seed);

    /// <summary>Draws from a given generator: a test that needs one exact draw brings its own.</summary>
    public RandomSource(Random generator) => _rng = generator;

    public void Reseed(int seed) => _rng = new Random(seed);

    /// <summary>Integer in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : _rng.Next(min, max);

    /// <summary>Float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)_rng.NextDouble() * (max - min);

    public float value => (float)_rng.NextDouble();

    /// <summary>A direction of length 1, every way equally likely.</summary>
    public System.Numerics.Vector3 onUnitSphere
    {
        get
        {
            // Even in height and in angle about the axis: that spreads points evenly over the sphere.
            float z = (float)(_rng.NextDouble() * 2 - 1);
            float a = (float)(_rng.NextDouble() * 2 * Math.PI);
            float r = MathF.Sqrt(MathF.Max(0, 1 - z * z));
            return new System.Numerics.Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
        }
    }

    public void NextBytes(Span<byte> into) => _rng.NextBytes(into);
}
