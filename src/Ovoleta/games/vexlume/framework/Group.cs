using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>A group tile of the falling-block game.</summary>
public sealed class Group : GroupCore<VexlumeCopy>
{
}
