namespace Ovoleta.Essentials;

/// <summary>
/// The level-completed popup's list of end-of-level sounds, as the popup trims it while it starts: the
/// "Game Over" sound goes on a win, the sounds without a key on a loss. The list must not play before
/// the popup's start has run, since it decides on its entries from what that start records.
/// </summary>
public interface ILevelEndSounds
{
    /// <summary>Removes the first sound with that key; a key not in the list is skipped.</summary>
    void RemoveKey(string key);

    /// <summary>Removes every sound whose key is the empty text.</summary>
    void RemoveUnnamed();
}
