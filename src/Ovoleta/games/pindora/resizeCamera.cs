using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>Kept for the scene objects that carry it; the field camera does the fitting.</summary>
public sealed class resizeCamera : Component
{
}
