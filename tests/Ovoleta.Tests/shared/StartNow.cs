using Engine;
using Ovoleta.Hub;

namespace Ovoleta.Tests.Shared;

/// <summary>What the game list's next and previous arrows leave behind for the next game: start at once.</summary>
public static class StartNow
{
    /// <summary>Sets the hub's start-now flag and its stored key, as the game list does before it loads a game.</summary>
    public static void Set(SettingsStore store)
    {
        NavigateScene.isFlag = true;
        store.SetInt(NavigateScene.SetFlagKey, 1);
    }
}
