using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The entry page's Start: the falling-block game's level selection.</summary>
public sealed class ButtonStart : ButtonStartCore<VexlumeCopy>
{
}
