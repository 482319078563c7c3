using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>A Frolla page arrow.</summary>
public sealed class PrevNextButton : PrevNextButtonCore<FrollaCopy>
{
}
