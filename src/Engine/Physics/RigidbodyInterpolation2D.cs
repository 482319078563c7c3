namespace Engine;

/// <summary>How a 2D body's pose is shown between physics steps.</summary>
public enum RigidbodyInterpolation2D { None, Interpolate, Extrapolate }
