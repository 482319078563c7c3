using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale copy's template game script.</summary>
public sealed class ExampleScript : ExampleScriptCore<JamvaleCopy>
{
}
