namespace Engine;

/// <summary>A sound held as mono float samples in -1..1.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate = 44100)
{
    private static long _nextId;

    public long Id { get; } = Interlocked.Increment(ref _nextId);
    public string name { get; } = name;
    public float[] Samples { get; } = samples;
    public int frequency { get; } = sampleRate;
    public float length => Samples.Length / (float)frequency;
}
