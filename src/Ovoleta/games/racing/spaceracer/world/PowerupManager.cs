namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>The one running power-up of a race.</summary>
public static class PowerupManager
{
    /// <summary>Ends the running power-up, if any; called when the race is over.</summary>
    public static void CancelAllPowerups() { }
}
