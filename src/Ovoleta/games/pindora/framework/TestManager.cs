using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora developer window that unlocks groups and levels.</summary>
public sealed class TestManager : TestManagerCore<PindoraCopy>
{
}
