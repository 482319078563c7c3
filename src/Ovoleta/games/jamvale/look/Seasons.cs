using BrenvikInAppGameEssentials_Jamvale;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>
/// The season of the current level group. Until the seasons dress the board, applying one gives every
/// block the plain car of the loader's templates.
/// </summary>
public sealed class Seasons : Component
{
    public static Seasons? instance;

    protected override void Awake() => instance = this;

    /// <summary>"SUMMER", "AUTUMN", "WINTER" or "SPRING": the season stored for the current group.</summary>
    public static string GetCurrentSeason()
    {
        var host = Grid.instance?.Host;
        if (host == null) return "SUMMER";
        return LevelManager.GetSeasonGroup(host.Settings, LevelManager.GetCurrentGroup(host.Settings));
    }

    /// <summary>Recreates the car of every block of the board.</summary>
    public static void SetSeason()
    {
        if (Constructor.instance is not { } loader || Grid.instance is not { } grid) return;
        loader.ClearCarsView();
        foreach (var b in grid.blocks.ToArray())
            if (b != null && !b.IsDestroyed) loader.SetCarViewSeason(b);
    }
}
