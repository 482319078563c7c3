using System.Numerics;
using Engine;

namespace CarRace;

/// <summary>
/// What the race controller needs of a racer, the player's kart or a computer driver: the flag that
/// holds or releases it, and its place on the start grid.
/// </summary>
public interface ICircuitRacer
{
    /// <summary>Racing allowed; the controller sets it to release or hold the racer.</summary>
    bool startRace { get; set; }

    Transform transform { get; }

    /// <summary>
    /// Puts the racer back at a grid place for a new stage, at rest, its reactions over and, for a
    /// computer driver, heading for the first checkpoint.
    /// </summary>
    void ResetToGrid(Vector3 position, Quaternion rotation);
}

/// <summary>What every racer does alike: its placing on the track and its spin-out on an obstacle.</summary>
internal static class Racers
{
    /// <summary>Moves a racer's object and its body to a place; velocities stay as they are.</summary>
    public static void PlaceAt(Component racer, Vector3 position, Quaternion rotation)
    {
        racer.transform.position = position;
        racer.transform.rotation = rotation;
        var body = racer.GetComponent<Rigidbody>();
        if (body == null) return;
        body.position = position;
        body.rotation = rotation;
    }

    /// <summary>Moves a racer and its body to a place and stops it there, its kart's effects over.</summary>
    public static void Rest(Component racer, KartController? kart, Vector3 position, Quaternion rotation)
    {
        PlaceAt(racer, position, rotation);
        kart?.ResetMotion();
        var body = racer.GetComponent<Rigidbody>();
        if (body == null) return;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
    }

    /// <summary>Two turns in 3 s with a heavy penalty; the driver's own inputs pause meanwhile.</summary>
    public static System.Collections.IEnumerator SpinOut(KartController? kart, Action<bool> reacting)
    {
        reacting(true);
        kart?.Spin(3);
        kart?.SpeedPenalty(0.8f, 5, 0.5f);
        yield return new WaitForSeconds(3);
        reacting(false);
    }
}
