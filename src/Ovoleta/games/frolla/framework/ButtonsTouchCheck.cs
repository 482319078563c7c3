using Engine;
using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla entry page's button dispatcher.</summary>
public sealed class ButtonsTouchCheck : ButtonsTouchCheckCore<FrollaCopy>
{
    /// <summary>The set that is hit-tested, under the name the Frolla pages give it.</summary>
    public List<GameObject?> buttonsTransforms
    {
        get => activeButtons;
        set => activeButtons = value;
    }
}
