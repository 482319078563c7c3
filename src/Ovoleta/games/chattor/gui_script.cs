// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikChattorInAppGameEssentials;
using Ovoleta.Games.Tap;

#pragma warning disable CS8981 // the names are the ones the game's scene data uses

namespace Chattor
{
    /// <summary>The Chattor level label of the immediate-mode interface.</summary>
    public sealed class gui_script : GuiScriptCore<ChattorCopy> { }
}
