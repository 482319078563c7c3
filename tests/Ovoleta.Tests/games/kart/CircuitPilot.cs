using System.Numerics;
using CarRace;
using Engine;

namespace Ovoleta.Tests.Games.Racing.Circuit;

/// <summary>
/// Where a child steers on the circuit: at the checkpoint the kart must reach next, or round the side of
/// a tyre stack or a bomb that lies on the way there.
/// </summary>
public static class CircuitPilot
{
    /// <summary>The next checkpoint, or the nearer side of the first obstacle close to the line there.</summary>
    public static Vector3 Aim(EngineHost host, CircuitManager manager, Transform kart) => Aim(host, kart, manager.GetNextCheckPointPos());

    /// <summary>
    /// The middle of the road a little ahead of the kart (a bend is followed rather than cut across), or
    /// the nearer side of the first obstacle close to the line there.
    /// </summary>
    public static Vector3 AimAlongRoad(EngineHost host, Transform kart, float ahead = 12)
    {
        var track = KartTrack.Main;
        return Aim(host, kart, track.At(track.Nearest(kart.position) + ahead, 0));
    }

    /// <summary>The goal, or the nearer side of the first obstacle close to the line there.</summary>
    public static Vector3 Aim(EngineHost host, Transform kart, Vector3 goal)
    {
        var from = kart.position;
        var line = Flat(goal - from);
        float length = line.Length();
        if (length < 0.01f) return goal;
        line /= length;
        Vector3? best = null;
        float nearest = float.MaxValue;
        foreach (var pass in host.FindObjectsOfType<AvoidancePoint>())
        {
            var obstacle = pass.transform.parent;
            if (obstacle == null || !obstacle.gameObject.activeInHierarchy || !obstacle.gameObject.CompareTag("Obstacle")) continue;
            var off = Flat(obstacle.position - from);
            float along = Vector3.Dot(off, line);
            if (along < 0 || along > MathF.Min(length, 14) || (off - along * line).Length() > 2.2f || along > nearest) continue;
            var side = pass.transform.position;
            if (best is { } other && along == nearest && Vector3.Distance(other, from) + Vector3.Distance(other, goal) <= Vector3.Distance(side, from) + Vector3.Distance(side, goal)) continue;
            (best, nearest) = (side, along);
        }
        return best ?? goal;
    }

    /// <summary>How far a point lies off the kart's nose, in degrees (positive: to the right).</summary>
    public static float Bearing(Transform kart, Vector3 target)
    {
        var local = Vector3.Transform(target - kart.position, Quaternion.Inverse(kart.rotation));
        return MathF.Atan2(local.X, local.Z) * KartController.RadToDeg;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
