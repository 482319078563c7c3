using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>A page of the falling-block game's group tiles.</summary>
public sealed class GroupPage : GroupPageCore<VexlumeCopy>
{
}
