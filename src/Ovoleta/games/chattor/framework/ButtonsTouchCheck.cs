// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Engine;
using Ovoleta.Essentials;

namespace BrenvikChattorInAppGameEssentials;

/// <summary>The Chattor entry page's button dispatcher.</summary>
public sealed class ButtonsTouchCheck : ButtonsTouchCheckCore<ChattorCopy>
{
    /// <summary>The set that is hit-tested, under the name the Chattor pages give it.</summary>
    public List<GameObject?> buttonsTransforms
    {
        get => activeButtons;
        set => activeButtons = value;
    }
}
