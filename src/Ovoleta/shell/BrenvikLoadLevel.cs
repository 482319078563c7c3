using Engine;

namespace Ovoleta.Shell;

/// <summary>Loads a mini-game from the hub and records the way back.</summary>
public sealed class BrenvikLoadLevel : Component
{
    /// <summary>The scene recorded as the way back; the game-icon control hides the hub button of this name.</summary>
    public string mainSceneName = "";
}
