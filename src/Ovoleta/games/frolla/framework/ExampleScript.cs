using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla copy's template game script.</summary>
public sealed class ExampleScript : ExampleScriptCore<FrollaCopy>
{
}
