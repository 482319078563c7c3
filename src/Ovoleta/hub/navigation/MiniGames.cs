namespace Ovoleta.Hub;

/// <summary>
/// The app's mini-games in their order on the hub and in the game list: the scene each one opens on,
/// as the games name it, and whether a step through the game list starts it at once (the games that
/// read the start-now flag or "SetFlag"). Egg n of the hub opens game n.
/// </summary>
public static class MiniGames
{
    public static readonly IReadOnlyList<clsGameOrder> Order = new[]
    {
        new clsGameOrder("Pindora_InApp_Entry_Page", true),
        new clsGameOrder("Vexlume_Entry_Page", true),
        new clsGameOrder("InApp_Entry_Page", true),
        new clsGameOrder("Pomzap", true),
        new clsGameOrder("Frolla_InApp_Entry_Page", true),
        new clsGameOrder("Nubbet_InApp_Entry_Page", true),
        new clsGameOrder("Gillom_InApp_Entry_Page", true),
        new clsGameOrder("Chattor_InApp_Entry_Page", true),
        new clsGameOrder("Zorbel_InApp_Entry_Page", true),
        new clsGameOrder("15 Puzzle", false),
        new clsGameOrder("2048", false),
        new clsGameOrder("2048 Colour", false),
        new clsGameOrder("Memory", false),
        new clsGameOrder("CD_Main", false),
        new clsGameOrder("Kart Circuit", false),
        new clsGameOrder("Boat Circuit", false),
        new clsGameOrder("Space Racer", false),
        new clsGameOrder("Tobsel", false),
        new clsGameOrder("Air Hockey", true),
        new clsGameOrder("Thornhold", false),
        new clsGameOrder("Spinnard", false),
        new clsGameOrder("Space Shooter VXN", false),
        new clsGameOrder("Acornix", false),
        new clsGameOrder("Basketball", false),
        new clsGameOrder("Rotator", false),
        new clsGameOrder("Mugdar", true),
        new clsGameOrder("Painting", false),
        new clsGameOrder("Endless Flyer", false),
        new clsGameOrder("Endless Racer", false),
        new clsGameOrder("BQ Bird", false),
    };

    /// <summary>The scene names in order: the eggs' list and the game list share it.</summary>
    public static List<string> SceneNames() => Order.Select(e => e.SceneName).ToList();

    /// <summary>A fresh copy of the game list, for a scene's <see cref="GameOrder"/>.</summary>
    public static List<clsGameOrder> GameList() => Order.Select(e => new clsGameOrder(e.SceneName, e.isSetFalg)).ToList();
}
