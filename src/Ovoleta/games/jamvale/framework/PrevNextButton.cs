using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>A Jamvale page arrow.</summary>
public sealed class PrevNextButton : PrevNextButtonCore<JamvaleCopy>
{
}
