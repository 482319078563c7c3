using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The falling-block game's music player: it follows the game's scenes and gives way to a newer tune.</summary>
public sealed class MusicController : MusicControllerCore<VexlumeCopy>
{
}
