using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>A Frolla group tile.</summary>
public sealed class Group : GroupCore<FrollaCopy>
{
}
