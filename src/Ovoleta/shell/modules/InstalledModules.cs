namespace Ovoleta.Shell;

/// <summary>
/// The games of this build as the app hands them to the frame, in the hub's order. The frame's run-wide
/// resets, its way back from a game and its built-in resources go through them; the frame names no game.
/// </summary>
public static class InstalledModules
{
    private static IReadOnlyList<GameModule> _all = Array.Empty<GameModule>();

    public static IReadOnlyList<GameModule> All => _all;

    public static void Install(IReadOnlyList<GameModule> modules) => _all = modules;
}
