namespace Engine;

/// <summary>
/// A tyre's grip in one direction: the most it holds is <see cref="stiffness"/> times the load on the wheel
/// (1 grips like a tyre on dry road, 0 slides freely).
/// </summary>
public record struct WheelFrictionCurve(float stiffness);
