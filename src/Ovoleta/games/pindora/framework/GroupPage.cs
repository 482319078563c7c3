using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>A Pindora page of group tiles.</summary>
public sealed class GroupPage : GroupPageCore<PindoraCopy>
{
}
