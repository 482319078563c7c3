using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>A Frolla touch button that opens a link.</summary>
public sealed class TouchButtonUrl : TouchButtonUrlCore<FrollaCopy>
{
}
