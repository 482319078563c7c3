using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>A Pindora touch button that opens a link.</summary>
public sealed class TouchButtonUrl : TouchButtonUrlCore<PindoraCopy>
{
}
