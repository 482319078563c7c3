namespace Engine;

/// <summary>The engine's seeded random source; game code takes its randomness only from here.</summary>
public sealed class RandomSource
{
    private Random _rng;

    public RandomSource(int seed) => _rng = new Random(seed);

    public void Reseed(int seed) => _rng = new Random(seed);

    /// <summary>Integer in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : _rng.Next(min, max);

    /// <summary>Float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)_rng.NextDouble() * (max - min);

    public float value => (float)_rng.NextDouble();

    public void NextBytes(Span<byte> into) => _rng.NextBytes(into);
}
