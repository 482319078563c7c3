using Engine;

namespace Ovoleta.Hub;

/// <summary>Carried by cameras in the scene data; it does nothing.</summary>
public sealed class ResizeCamera : Component
{
}
