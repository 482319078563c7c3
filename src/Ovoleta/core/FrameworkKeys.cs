namespace Ovoleta.Essentials;

/// <summary>The app-wide keys the framework copies share; they go to the store without a game's prefix.</summary>
public static class FrameworkKeys
{
    /// <summary>1 while the player is on the way back from a game to its level manager.</summary>
    public const string HomeButtonPressedInGame = "HomeButtonPressedInGame";
    public const string SoundsActive = "SoundsActive";
    public const string MusicActive = "MusicActive";
}
