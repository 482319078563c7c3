using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The falling-block game's entry-page set-up; it sets no key prefix.</summary>
public sealed class EntryPageTool : EntryPageToolCore<VexlumeCopy>
{
}
