using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>What the level-start button does: the board of a level built, its session started, the camera onto it, the "Field" page.</summary>
public static class PomzapLevelStart
{
    public static void Open(EngineHost host, int level)
    {
        LevelProfile.main = PomzapLevels.Get(level);
        FieldAssistant.main!.CreateField();
        SessionAssistant.main?.StartSession(LevelProfile.main.target, LevelProfile.main.limitation);
        FieldCamera.main?.ShowField();
        UIServer.main?.ShowPage("Field");
    }

    /// <summary>
    /// Where quitting a level leads: the level list. Until the map is built the way out of a level is the
    /// way back to the hub.
    /// </summary>
    public static void ShowList(EngineHost host)
    {
        if (host.FindObjectOfType<Shell.BrenvikController>() is { } leave) leave.exit();
    }
}
