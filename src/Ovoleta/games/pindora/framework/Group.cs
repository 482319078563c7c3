using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>A Pindora group tile.</summary>
public sealed class Group : GroupCore<PindoraCopy>
{
}
