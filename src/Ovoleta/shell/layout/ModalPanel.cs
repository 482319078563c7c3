using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// Marks a panel that holds the child's attention while it shows (a level popup, a game-over card): the
/// screen's own controls around it, such as the game-list arrows, step aside until it closes.
/// </summary>
public sealed class ModalPanel : Component
{
    /// <summary>Whether a marked panel shows in the scene now.</summary>
    public static bool AnyShowing(EngineHost host) =>
        host.FindObjectsOfType<ModalPanel>().Any(p => p.gameObject.activeInHierarchy);
}
