using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale developer window that unlocks groups and levels.</summary>
public sealed class TestManager : TestManagerCore<JamvaleCopy>
{
}
