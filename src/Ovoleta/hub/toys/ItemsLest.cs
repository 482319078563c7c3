using Engine;

namespace Ovoleta.Hub;

/// <summary>The toys' pictures and sounds by id, kept for the whole run from the first scene that holds it.</summary>
public sealed class ItemsLest : Component
{
    private static ItemsLest? _instance;

    public List<clsItemsList> List = new();

    public static ItemsLest? Instance => _instance;

    public static ItemsLest? Of(EngineHost host) => _instance is { IsDestroyed: false } l && l.Host == host ? l : null;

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
