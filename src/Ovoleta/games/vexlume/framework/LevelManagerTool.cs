using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The falling-block game's level-manager scene set-up; it sets no key prefix.</summary>
public sealed class LevelManagerTool : LevelManagerToolCore<VexlumeCopy>
{
}
