using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// What the framework core needs of the hub, which gives it as the assembly loads (before any scene is
/// built): the core builds the games' entry pages and honours the game list's start-now request, but it
/// may not name the hub. Until the hub has given them, an entry page gets no arrows and never starts at once.
/// </summary>
public static class HubLink
{
    /// <summary>Adds the game list's next-game and previous-game arrows to a scene.</summary>
    public static Action<SceneBuilder> AddGameListControls { get; set; } = _ => { };

    /// <summary>Whether the game list asked the game to skip its menu and start at once; taking it clears the request.</summary>
    public static Func<bool> TakeStartNow { get; set; } = () => false;
}
