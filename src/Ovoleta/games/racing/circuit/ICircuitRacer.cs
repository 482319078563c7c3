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

    /// <summary>Puts the racer back at a grid place; its velocity is left as it is.</summary>
    void ResetToGrid(Vector3 position, Quaternion rotation);
}
