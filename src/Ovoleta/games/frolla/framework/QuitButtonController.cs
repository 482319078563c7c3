using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla game's persistent Back-key controller.</summary>
public sealed class QuitButtonController : QuitButtonControllerCore<FrollaCopy>
{
    /// <summary>The layout objects the last back step shows, under the name the Frolla pages give the field.</summary>
    public string activateLayoutInScene
    {
        get => activatePageInScene;
        set => activatePageInScene = value;
    }
}
