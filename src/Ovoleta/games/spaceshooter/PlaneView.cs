using System.Numerics;
using Engine;
using static RazaridozeGame.TemplateSounds;

namespace Ovoleta.Games.Arcade.SpaceShooter;

/// <summary>
/// Shows its owner flat on the screen: it stands at the owner's x and, as its height on the screen, the
/// owner's z, turned by the owner's heading; the owner's height below the plane does not move it.
/// </summary>
public sealed class PlaneView : Component
{
    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var owner = transform.parent;
        if (owner == null) return;
        var p = owner.position;
        var f = Vector3.Transform(Vector3.UnitZ, owner.rotation);
        float yaw = MathF.Atan2(f.X, f.Z);
        transform.position = new Vector3(p.X, p.Z, 0);
        // What is still rising from below the plane shows smaller until it arrives.
        transform.localScale = Vector3.One * Math.Clamp(1 + p.Y * 0.05f, 0.3f, 1);
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -yaw);
    }

    /// <summary>Where a point of the play plane shows: x across, z up the screen.</summary>
    public static Vector3 Picture(Vector3 p) => new(p.X, p.Z, 0);

    /// <summary>A burst shown where a point of the play plane shows.</summary>
    public static void Play(ParticleBurst? ps, Vector3 at)
    {
        if (ps == null || ps.gameObject.IsBeingDestroyed) return;
        ps.transform.position = Picture(at);
        ps.Emit(ps.burstCount);
    }
}
