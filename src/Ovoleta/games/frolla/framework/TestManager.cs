using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla developer window that unlocks groups and levels.</summary>
public sealed class TestManager : TestManagerCore<FrollaCopy>
{
}
