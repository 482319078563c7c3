using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>The start popup's Start: the current level's board is built, its session started, the camera onto it, the "Field" page.</summary>
public sealed class StarLevelButton : Component
{
    public const string FieldPage = "Field";

    public void OnClick()
    {
        if (CPanel.uiAnimation > 0) return;
        if (LevelProfile.main is not { } level)
        {
            Log.Warning("Start with no level chosen: nothing to build");
            return;
        }
        FieldAssistant.main?.CreateField();
        SessionAssistant.main?.StartSession(level.target, level.limitation);
        FieldCamera.main?.ShowField();
        UIServer.main?.ShowPage(FieldPage);
    }
}
