using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The falling-block game's label tool: every tool draws its own labels.</summary>
public sealed class TextTool : TextToolCore<VexlumeCopy>
{
}
