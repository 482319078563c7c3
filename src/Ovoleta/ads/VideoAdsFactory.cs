using Engine;

namespace Ovoleta.Ads;

/// <summary>
/// Makes the persistent ad object "BrenvikVideoAds" with its ad player, its AdX unit chooser, the
/// Windows plug-in's adapter and the children for the own interstitial and the no-connection page, set
/// as the shipped scene sets them. The first scene makes it; a copy in any later scene removes itself.
/// </summary>
public static class VideoAdsFactory
{
    public const string OwnInterstitialName = "Brenvik Interstitial Android";
    public const string NoConnectionName = "Brenvik No Connection";

    /// <summary>The walk order until the server's first list arrives.</summary>
    public static readonly IReadOnlyList<string> FallbackOrder = new[]
    {
        AdPriorityList.AdmobInterstitial, AdPriorityList.AdxInterstitial, AdPriorityList.BrenvikInterstitial,
    };

    private static readonly Lazy<Texture> Black = new(() =>
    {
        var t = new Texture(4, 4, "ad-backdrop-black");
        Painter.Fill(t, Color.black);
        t.Apply();
        return t;
    });

    public static AdPlayer Add(SceneBuilder scene)
    {
        var go = scene.Create(AdPlayer.ObjectName);
        var player = go.AddComponent<AdPlayer>();
        player.adOrder = FallbackOrder.ToList();
        player.blackTexture = Black.Value;
        player.VungleIdWindows = "brenvik-vungle-windows";
        player.BrenvikNoConnectionActive = true;
        go.AddComponent<AdxCodeChanger>();
        go.AddComponent<BrenvikWindowsInterstitialAdapter>();
        scene.Create<brenvikInterstitial>(OwnInterstitialName, go.transform);
        NoConnectionArt.Build(scene, scene.Create<brenvikNoConnection>(NoConnectionName, go.transform));
        return player;
    }
}
