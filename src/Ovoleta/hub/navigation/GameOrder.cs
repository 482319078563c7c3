using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// The ordered game list of the run: the first one to start keeps its object across scene loads and
/// serves every next/previous control; a copy in a scene loaded later removes its whole object.
/// </summary>
public sealed class GameOrder : Component
{
    private static GameOrder? _instance;

    public List<clsGameOrder> GameListOrder = new();

    /// <summary>The list that started first in the run and still exists, or null.</summary>
    public static GameOrder? Instance => _instance is { IsDestroyed: false } g ? g : null;

    /// <summary>The list of <paramref name="host"/>; a list of another host in the same process does not count.</summary>
    public static GameOrder? Of(EngineHost host) => Instance is { } g && g.Host == host ? g : null;

    protected override void Start()
    {
        if (Of(Host) != null)
        {
            Destroy(gameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
    }

    internal static void ResetStatics() => _instance = null;
}
