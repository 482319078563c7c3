using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The falling-block game's way from a level page back to the group pages.</summary>
public sealed class BackToGroups : BackToGroupsCore<VexlumeCopy>
{
}
