using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>
/// Gives the scene its field container: every object named "Container" or "Container0" to "Container3",
/// inactive ones too, is switched on and named "Container". It runs when the scene wakes, before the clock
/// and the spawner start and look the container up.
/// </summary>
public abstract class SwitchContainersCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    /// <summary>The names the switch accepts.</summary>
    public static readonly string[] Names = { "Container", "Container0", "Container1", "Container2", "Container3" };

    protected override void Awake() => Switch();

    public void Switch()
    {
        foreach (var o in Host.AllObjects().Where(o => Array.IndexOf(Names, o.name) >= 0).ToList())
        {
            o.SetActive(true);
            o.name = "Container";
        }
    }
}
