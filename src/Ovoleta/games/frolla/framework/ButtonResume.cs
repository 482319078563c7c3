using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla entry page's resume button.</summary>
public sealed class ButtonResume : ButtonResumeCore<FrollaCopy>
{
}
