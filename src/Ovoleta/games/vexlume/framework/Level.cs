using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>A level tile of the falling-block game, naming its number object and its stars.</summary>
public sealed class Level : LevelTileCore
{
}
