using Engine;

namespace Ovoleta.Hub;

/// <summary>A tune and the volume it plays at (0 to 1).</summary>
public sealed class clsAudio
{
    public AudioClip? Ac;
    public float Volume = 1f;
}
