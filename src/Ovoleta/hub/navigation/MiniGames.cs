namespace Ovoleta.Hub;

/// <summary>
/// The app's mini-games in their order on the hub and in the game list: the scene each one opens on,
/// as the games name it, and whether a step through the game list starts it at once (the games that
/// read the start-now flag or "SetFlag"). Egg n of the hub opens game n. The app hands the list over
/// from its games' modules; the hub names no game.
/// </summary>
public static class MiniGames
{
    private static IReadOnlyList<clsGameOrder> _order = Array.Empty<clsGameOrder>();

    public static IReadOnlyList<clsGameOrder> Order => _order;

    /// <summary>Takes the app's games, in the hub's order.</summary>
    public static void Use(IEnumerable<clsGameOrder> games) => _order = games.ToArray();

    /// <summary>The scene names in order: the eggs' list and the game list share it.</summary>
    public static List<string> SceneNames() => Order.Select(e => e.SceneName).ToList();

    /// <summary>A fresh copy of the game list, for a scene's <see cref="GameOrder"/>.</summary>
    public static List<clsGameOrder> GameList() => Order.Select(e => new clsGameOrder(e.SceneName, e.isSetFalg)).ToList();
}
