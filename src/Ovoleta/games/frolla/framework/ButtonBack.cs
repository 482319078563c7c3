using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla options set's way back to the entry set.</summary>
public sealed class ButtonBack : ButtonBackCore<FrollaCopy>
{
}
