using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The falling-block game's tap-anywhere page: always to its level selection.</summary>
public sealed class Click : ClickCore<VexlumeCopy>
{
}
