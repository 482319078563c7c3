using BrenvikFrollaInAppGameEssentials;
using Ovoleta.Games.Tap;

#pragma warning disable CS8981 // the names are the ones the game's scene data uses

namespace Frolla
{
    /// <summary>The Frolla level label of the immediate-mode interface.</summary>
    public sealed class gui_script : GuiScriptCore<FrollaCopy> { }
}
