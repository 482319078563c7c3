using Engine;

namespace Ovoleta.Hub;

/// <summary>The game list's next and previous step between games.</summary>
public sealed class NavigateScene : Component
{
    /// <summary>Raised for a game that is to skip its own menu and start at once; the game clears it when it reads it.</summary>
    public static bool isFlag;
}
