// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Engine;
using Ovoleta.Essentials;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>The Zorbel entry page's button dispatcher.</summary>
public sealed class ButtonsTouchCheck : ButtonsTouchCheckCore<ZorbelCopy>
{
    /// <summary>The set that is hit-tested, under the name the Zorbel pages give it.</summary>
    public List<GameObject?> buttonsTransforms
    {
        get => activeButtons;
        set => activeButtons = value;
    }
}
