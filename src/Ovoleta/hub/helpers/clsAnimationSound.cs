using Engine;

namespace Ovoleta.Hub;

/// <summary>A sound tied to an animation state by the state's name.</summary>
public sealed class clsAnimationSound
{
    public string AnimationName = "";
    public AudioClip? Clip;
    public int stringHash;
}
