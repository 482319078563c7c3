namespace Engine;

/// <summary>
/// Discrete bodies are swept only against static and kinematic ones; continuous bodies (bullets) are swept
/// against moving bodies too, so that a fast one cannot cross any thin body in one step.
/// </summary>
public enum CollisionDetectionMode2D { Discrete, Continuous }
