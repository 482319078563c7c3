using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The falling-block game's level-end sound list.</summary>
public sealed class AudioController : AudioControllerCore<VexlumeCopy>
{
}
