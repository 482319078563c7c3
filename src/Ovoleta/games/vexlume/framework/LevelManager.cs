using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The falling-block game's level-manager page and its progress model.</summary>
public sealed class LevelManager : LevelManagerCore<VexlumeCopy>
{
}
