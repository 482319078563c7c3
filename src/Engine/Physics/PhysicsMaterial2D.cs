namespace Engine;

/// <summary>How a 2D collider rubs and bounces: friction from 0 up, bounciness from 0 (dead) to 1 (keeps its speed).</summary>
public sealed class PhysicsMaterial2D(string name = "Material", float friction = 0.4f, float bounciness = 0f)
{
    public static readonly PhysicsMaterial2D Default = new("Default");

    public string name { get; set; } = name;
    public float friction { get; set; } = friction;
    public float bounciness { get; set; } = bounciness;

    internal float Friction => float.IsFinite(friction) ? Math.Max(0f, friction) : Default.friction;
    internal float Bounciness => float.IsFinite(bounciness) ? Math.Clamp(bounciness, 0f, 1f) : 0f;
}
