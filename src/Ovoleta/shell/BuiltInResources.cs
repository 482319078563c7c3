using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The resources built into the app: the frame version text, the fallback house-ad pictures and the
/// promotion spots' pictures, then those each game's module registers.
/// </summary>
public static class BuiltInResources
{
    public const string FrameVersion = "15.2";

    public static void Register(EngineHost host)
    {
        host.Resources.RegisterText("BGPversion", FrameVersion + "\n");
        foreach (var app in HouseAdArt.Apps)
            foreach (bool landscape in new[] { false, true })
            {
                var name = CallJavaBridge.BuiltInPrefix + HouseAdArt.FileName(app.Id, landscape);
                host.Resources.Register(name, () => HouseAdArt.Make(app.Id, landscape).EncodeToPNG(host.Images));
            }
        Promo.SpotArt.Register(host);
        foreach (var game in InstalledModules.All) game.RegisterResources(host);
    }
}
