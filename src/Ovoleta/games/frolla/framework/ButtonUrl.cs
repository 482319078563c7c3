using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>A Frolla framework button that opens a link.</summary>
public sealed class ButtonUrl : ButtonUrlCore<FrollaCopy>
{
}
