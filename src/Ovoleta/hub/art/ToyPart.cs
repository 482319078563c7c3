using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>What a toy part is made of: a ball (an ellipsoid), a box or a rod (a cylinder along y).</summary>
public enum ToyShape { Ball, Box, Rod }

/// <summary>
/// One part of a toy in toy units (a toy stands about 10 high, its feet at y = 0, its face towards -z):
/// the centre, the half sizes along x, y and z, a tilt about z in degrees and a colour. The 3D toy and
/// its picture in the collection are both drawn from these parts.
/// </summary>
public readonly record struct ToyPart(ToyShape Shape, Vector3 Centre, Vector3 Half, Color Color, float Tilt = 0);
