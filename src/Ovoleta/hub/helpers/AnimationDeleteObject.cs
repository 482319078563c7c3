using Engine;

namespace Ovoleta.Hub;

/// <summary>Two objects an animation refers to; nothing reads them.</summary>
public sealed class AnimationDeleteObject : Component
{
    public GameObject? Obj1, Obj2;
}
