using System.Numerics;
using Engine;

namespace BasketBallName;

/// <summary>Builds the ring's colliders when it starts: twelve small spheres on a level circle.</summary>
public sealed class GoalHoop : Component
{
    public const int Spheres = 12;
    public const float SphereRadius = 0.042f, RingRadius = 1.046f, RingHeight = 2.874f;
    public static readonly Vector2 RingCentre = new(0.088f, 1.109f);

    /// <summary>The local centre of ring sphere <paramref name="i"/>, at 30 degrees a step.</summary>
    public static Vector3 SphereCentre(int i)
    {
        float a = i * 30 * MathF.PI / 180;
        return new Vector3(RingCentre.X + RingRadius * MathF.Sin(a), RingHeight, RingCentre.Y + RingRadius * MathF.Cos(a));
    }

    protected override void Start()
    {
        for (int i = 0; i < Spheres; i++)
        {
            var s = gameObject.AddComponent<SphereCollider>();
            s.radius = SphereRadius;
            s.center = SphereCentre(i);
        }
    }
}
