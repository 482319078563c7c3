namespace Engine;

/// <summary>How fog thickens with distance from the camera: linearly between a start and an end, or exponentially by a density.</summary>
public enum FogMode { Linear = 1, Exponential = 2, ExponentialSquared = 3 }
