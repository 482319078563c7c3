using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The falling-block game's settings accessors of its entry page, saved after every write.</summary>
public sealed class EntryPage : EntryPageCore<VexlumeCopy>
{
}
