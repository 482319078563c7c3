using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The falling-block game copy's sample level-end script.</summary>
public sealed class ExampleScript : ExampleScriptCore<VexlumeCopy>
{
}
