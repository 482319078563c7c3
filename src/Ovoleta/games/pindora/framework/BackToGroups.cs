using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora level page's way back to the group pages.</summary>
public sealed class BackToGroups : BackToGroupsCore<PindoraCopy>
{
}
