using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla level page's way back to the group pages.</summary>
public sealed class BackToGroups : BackToGroupsCore<FrollaCopy>
{
}
