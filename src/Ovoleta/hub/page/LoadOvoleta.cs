using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// The list of mini-game scenes per egg (entry k is the game of egg index k) and the skins of the skin
/// page. The one that starts last is <see cref="Instance"/>, whose list the egg scene reads; on the
/// skin page it also deals the skins the first time the app runs.
/// </summary>
public sealed class LoadOvoleta : Component
{
    public const string FirstLoadedKey = "isFirstLoaded";
    /// <summary>Skin ids 0 to 24, one per egg position of the skin page.</summary>
    public const int SkinCount = 25;

    private static LoadOvoleta? _instance;

    public List<string> miniGamesNames = new();
    public List<clsEggSkins> Skins = new();
    public bool executeStart = true;

    public static LoadOvoleta? Instance => _instance;

    /// <summary>The registered list of <paramref name="host"/>, or null.</summary>
    public static LoadOvoleta? Of(EngineHost host) => _instance is { IsDestroyed: false } l && l.Host == host ? l : null;

    protected override void Start()
    {
        if (executeStart && Settings.GetInt(FirstLoadedKey) == 0)
        {
            Settings.SetInt(FirstLoadedKey, 1);
            ReloadAllEggs();
        }
        _instance = this;
    }

    /// <summary>The first-run skin deal, over every skin the page has.</summary>
    public void ReloadAllEggs() => DealSkins(Host, SkinCount);

    /// <summary>Deals skins 0 to count−1 at random, one per position, and marks each position's number unopened.</summary>
    public static void DealSkins(EngineHost host, int count)
    {
        var left = Enumerable.Range(0, count).ToList();
        for (int i = 0; i < count; i++)
        {
            host.Settings.SetInt("SkinIndex-" + i, 0);
            int pick = host.Random.Range(0, left.Count);
            host.Settings.SetInt("SkinIndex-" + i + "SK", left[pick]);
            left.RemoveAt(pick);
        }
    }

    internal static void ResetStatics() => _instance = null;
}
