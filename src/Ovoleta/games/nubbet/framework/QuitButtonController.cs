// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>The Nubbet game's persistent Back-key controller.</summary>
public sealed class QuitButtonController : QuitButtonControllerCore<NubbetCopy>
{
    /// <summary>The layout objects the last back step shows, under the name the Nubbet pages give the field.</summary>
    public string activateLayoutInScene
    {
        get => activatePageInScene;
        set => activatePageInScene = value;
    }
}
