using Engine;

namespace Ovoleta.Shell;

/// <summary>Whether the network counts as available: the platform's reachability, read at most every 5 s.</summary>
public static class BVNetwork
{
    public static bool BVNetworkStatus = true;
    /// <summary>Real time since start after which the next call asks the platform again.</summary>
    public static float BVNetworkTimeRecheck;
    /// <summary>Set by <see cref="BVOffline"/>; nothing reads it.</summary>
    public static float BVNetworkTime;

    private static bool _asked;

    internal static void Reset()
    {
        _asked = false;
        BVNetworkStatus = true;
        BVNetworkTimeRecheck = 0;
        BVNetworkTime = 0;
    }

    public static bool BVOnline(EngineHost host)
    {
        float now = host.Time.realtimeSinceStartup;
        // The first call of a run always asks, even at real time zero.
        if (now > BVNetworkTimeRecheck || !_asked)
        {
            _asked = true;
            BVNetworkStatus = host.Web.internetReachability != NetworkReachability.NotReachable;
            BVNetworkTimeRecheck = now + 5f;
        }
        return BVNetworkStatus;
    }

    /// <summary>Notes a failing network for 30 s.</summary>
    public static void BVOffline(EngineHost host)
    {
        float until = host.Time.realtimeSinceStartup + 30f;
        if (until > BVNetworkTime) BVNetworkTime = until;
    }
}
