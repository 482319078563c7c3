using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The falling-block game's level-completed panel and its level-end contract.</summary>
public sealed class LevelCompleted : LevelCompletedCore<VexlumeCopy>
{
}
