namespace Engine;

/// <summary>How a 2D body moves: pushed by the world, only where the game puts it, or not at all.</summary>
public enum RigidbodyType2D { Dynamic, Kinematic, Static }
