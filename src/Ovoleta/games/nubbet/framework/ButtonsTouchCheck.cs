// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Engine;
using Ovoleta.Essentials;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>The Nubbet entry page's button dispatcher.</summary>
public sealed class ButtonsTouchCheck : ButtonsTouchCheckCore<NubbetCopy>
{
    /// <summary>The set that is hit-tested, under the name the Nubbet pages give it.</summary>
    public List<GameObject?> buttonsTransforms
    {
        get => activeButtons;
        set => activeButtons = value;
    }
}
