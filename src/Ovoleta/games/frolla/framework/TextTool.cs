using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla pages' label renderer.</summary>
public sealed class TextTool : TextToolCore<FrollaCopy>
{
}
