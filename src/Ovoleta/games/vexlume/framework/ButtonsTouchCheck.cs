using Engine;
using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The falling-block game's entry-page dispatcher; the game list's direct start goes into "Vexlume_Game".</summary>
public sealed class ButtonsTouchCheck : ButtonsTouchCheckCore<VexlumeCopy>
{
    /// <summary>The set that is hit-tested, under the name the pages give it.</summary>
    public List<GameObject?> buttonsTransforms
    {
        get => activeButtons;
        set => activeButtons = value;
    }
}
