using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale pages' label renderer.</summary>
public sealed class TextTool : TextToolCore<JamvaleCopy>
{
}
