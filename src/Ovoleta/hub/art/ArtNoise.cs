namespace Ovoleta.Hub;

/// <summary>
/// A fixed sequence of numbers for laying out generated art (confetti, glitter): the same picture in
/// every run, and none of the game's randomness, which comes from the host's seeded source.
/// </summary>
internal struct ArtNoise(uint seed)
{
    private uint _state = seed * 2654435761u + 1;

    /// <summary>A whole number in [0, max).</summary>
    public int Next(int max)
    {
        _state = _state * 1664525u + 1013904223u;
        return max <= 0 ? 0 : (int)((_state >> 8) % (uint)max);
    }

    /// <summary>A whole number in [min, max).</summary>
    public int Next(int min, int max) => min + Next(max - min);
}
