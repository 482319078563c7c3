using System.Numerics;

namespace BrenvikInApp_Jamvale;

/// <summary>One placement offset: for a world y (vertical lanes) or by its place in the list (rows, the target car).</summary>
public sealed record OffsetView(float key, Vector3 offsetVec3);
