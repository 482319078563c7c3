// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>The Gillom game's persistent Back-key controller.</summary>
public sealed class QuitButtonController : QuitButtonControllerCore<GillomCopy>
{
    /// <summary>The layout objects the last back step shows, under the name the Gillom pages give the field.</summary>
    public string activateLayoutInScene
    {
        get => activatePageInScene;
        set => activatePageInScene = value;
    }
}
